using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// A trial is fought on the client, as a campaign battle is, and its stars are taken on trust. Only the battle that
/// was started last is paid, once, and only when it is won: a defeat sends no attempt and costs nothing.
/// </summary>
internal static class TrialBattles
{
    [Route(ReqURL.TRIAL_START)]
    private static void Start(
        PlayerCall call,
        int type,
        int cid,
        int index,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        var stage = Trials.Named(type, cid, index);
        Trials.CheckEntry(call, stage);
        var lineup = call.Player.Embattle = Lineups.Checked(call, heros, animals, ba, helps);
        var state = call.State<TrialState>();
        var loot = StageLoot.Roll(
            stage,
            StageWins.ChanceOf(call, stage, state.Wins.GetValueOrDefault(stage.Id)),
            isFirstClear: !call.Player.HasCleared(stage.Id)
        );
        state.Started = new(stage.Id, [.. lineup.Heros.Where(id => id != 0)], loot);

        int[] waves = [stage.Step1, stage.Step2, stage.Step3];
        PVEServerBattleData sides = new()
        {
            Self = BattleCards.Of(lineup, call.Player),
            MonsterGroup = [.. waves.Take(stage.StepCount)],
            Seed = (ulong)call.Random.NextInt64(),
        };
        call.Send(
            MsgId.ACK_START_INSTANCE,
            new PVEBattleClientStartMsg
            {
                InstanceId = stage.Id,
                PveStruct = sides,
                DropPacks = loot.ToPacks(stage.Coin),
            }
        );
    }

    [Route(ReqURL.TRIAL_FINISH)]
    private static void Finish(PlayerCall call, int type, int cid, int index, [Range(0, StageRules.AllStars)] int star)
    {
        var stage = Trials.Named(type, cid, index);
        var state = call.State<TrialState>();
        var battle = state.Started;
        Refuse.Unless(battle?.StageId == stage.Id, "That battle is already over.");
        if (star == 0)
        {
            state.Started = null;
            call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = 0 });
            return;
        }

        // A sweep since the start may have used up the attempts or the stamina.
        Trials.CheckEntry(call, stage);
        state.Started = null;
        Trials.Pay(call, stage);
        call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = star });
        Trials.Record(call.Player, stage.Id, star);
        state.Wins[stage.Id] = state.Wins.GetValueOrDefault(stage.Id) + 1;
        call.Grant(battle.Loot.All);
        foreach (int hero in battle.Heroes)
            call.Cards.GainExp(call.Cards[hero], stage.Exp);
    }

    /// <summary>Wins a trial again without a battle, at the price of a battle won.</summary>
    public static void Sweep(PlayerCall call, int id, int n)
    {
        var player = call.Player;
        var stage = Trials.Named(id);
        int stars = player.Instance.Instances.GetValueOrDefault(id);
        Refuse.If(player.Vip < Trials.VipToSweep, $"Sweeping trials opens at VIP {Trials.VipToSweep}.");
        Refuse.Unless(
            StageRules.CanSweep(stars, player.Vip),
            $"Win this trial with three stars to sweep it, or reach VIP {StageRules.VipToSweepWithoutStars}."
        );
        Refuse.If(
            n > 1 && player.Vip < StageRules.VipToSweepMany,
            $"Sweeping many times at once opens at VIP {StageRules.VipToSweepMany}."
        );
        Trials.CheckEntry(call, stage, n);
        Trials.Pay(call, stage, n);

        var state = call.State<TrialState>();
        var battles = Enumerable.Range(0, n).ToDictionary(index => index, _ => Plunder(call, stage, state));
        call.Send(MsgId.ACK_SWEEP_RESULT, new SweepResult { Result = battles });
    }

    private static SweepResultSingle Plunder(PlayerCall call, InstanceData stage, TrialState state)
    {
        int won = state.Wins.GetValueOrDefault(stage.Id);
        state.Wins[stage.Id] = won + 1;
        var loot = StageLoot.Roll(stage, StageWins.ChanceOf(call, stage, won));
        call.Grant(loot.All);
        return new()
        {
            coin = stage.Coin,
            exp = stage.Exp,
            item = StageLoot.Pack([.. loot.All.Where(reward => reward.Type == RewardType.Item)]),
            equip = [],
        };
    }

    private sealed record StartedBattle(int StageId, int[] Heroes, StageLoot Loot);

    private sealed class TrialState
    {
        public StartedBattle? Started { get; set; }

        /// <summary>How often each stage was won, so that a battle given up and started again shows the same drops.</summary>
        public Dictionary<int, int> Wins { get; set; } = [];
    }
}
