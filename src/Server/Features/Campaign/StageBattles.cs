using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// A campaign battle is fought on the client, and its stars are taken on trust. But only the battle that was started
/// last is paid, and only once. A defeat costs nothing, and neither does a battle that is never finished.
/// </summary>
internal static class StageBattles
{
    [Route(ReqURL.INSTANCE_START)]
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
        var stage = Stages.Named(type, cid, index);
        Stages.CheckEntry(call, stage);
        var lineup = call.Player.Embattle = Lineups.Checked(call, heros, animals, ba, helps);
        var loot = StageLoot.Roll(
            stage,
            StageWins.ChanceOfNext(call, stage),
            isFirstClear: !call.Player.HasCleared(stage.Id),
            boost: DropBoosts.For(call.Now, stage)
        );
        call.State<StageBattle>().Started = new(stage.Id, [.. lineup.Heros.Where(id => id != 0)], loot);
        SendStart(call, stage, lineup, loot);
    }

    /// <summary>
    /// Hands the client a stage battle to fight: the player's lineup against the stage's waves, with a seed of its own,
    /// and what a win drops.
    /// </summary>
    internal static void SendStart(PlayerCall call, InstanceData stage, EmbattleBase lineup, StageLoot loot)
    {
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

    [Route(ReqURL.INSTANCE_FINISH)]
    private static void Finish(PlayerCall call, [Range(0, StageRules.AllStars)] int star, int type, int cid, int index)
    {
        var stage = Stages.Named(type, cid, index);
        var state = call.State<StageBattle>();
        var battle = state.Started;
        Refuse.Unless(battle?.StageId == stage.Id, "That battle is already over.");
        state.Started = null;

        call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = star });
        if (star == 0)
            return;

        // A sweep since the start may have used up the attempts.
        Stages.CheckEntry(call, stage);
        Stages.Record(call.Player, stage.Id, star);
        Stages.Pay(call, stage);
        call.Grant(battle.Loot.All);
        foreach (int hero in battle.Heroes)
            call.Cards.GainExp(call.Cards[hero], stage.Exp);
    }

    private sealed record StartedBattle(int StageId, int[] Heroes, StageLoot Loot);

    private sealed class StageBattle
    {
        public StartedBattle? Started { get; set; }
    }
}
