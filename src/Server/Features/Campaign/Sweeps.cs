/*
 * Serves two requests: one wins a stage several times without a battle, the other buys back its
 * spent attempts for the day with diamonds. A sweep hands trial, practice and lair ids to their
 * own classes. For a campaign stage it checks entry for all the wins together, pays them through
 * Stages, then draws and grants each win's loot in turn.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Wins a cleared stage again without a battle, and sells a stage's attempts back.</summary>
internal static class Sweeps
{
    /// <summary>No hero fights in a sweep, so their experience comes as this potion.</summary>
    private const int Potion = 2001;

    [Route(ReqURL.INSTANCE_SWEEPNTM)]
    private static void Sweep(PlayerCall call, int id, [Range(1, StageRules.MostSweeps)] int n)
    {
        if (Trials.IsTrial(id))
        {
            Trials.Sweep(call, id, n);
            return;
        }
        if (PracticeGround.IsPractice(id))
        {
            PracticeGround.Sweep(call, id, n);
            return;
        }
        if (GodLairs.IsLair(id))
        {
            GodLairs.Sweep(call, id, n);
            return;
        }
        var player = call.Player;
        var stage = Stages.Named(id);
        Refuse.Unless(
            StageRules.CanSweep(player.Instance.Instances.GetValueOrDefault(id), player.Vip),
            "Win this stage with three stars to sweep it."
        );
        Refuse.If(
            n > 1 && player.Vip < StageRules.VipToSweepMany,
            $"Sweeping many times at once opens at VIP{StageRules.VipToSweepMany}."
        );
        Stages.CheckEntry(call, stage, n);
        // Read before Pay, which raises StageWon for each win and so lets StageWins add to this
        // count. With 7 earlier wins and n of 3, the draws use 7, 8 and 9.
        int won = StageWins.Count(call, id);
        Stages.Pay(call, stage, n);

        var battles = Enumerable.Range(0, n).ToDictionary(index => index, index => Plunder(call, stage, won + index));
        call.Send(MsgId.ACK_SWEEP_RESULT, new SweepResult { Result = battles });
        // The division drops the remainder, but at least one potion is given: 3 wins of 50
        // experience with a potion worth 100 give 1.
        call.Bag.GainExtra(Potion, Math.Max(1, n * stage.Exp / Table<ItemData>.me.Require(Potion).Value));
    }

    [Route(ReqURL.INSTANCE_RESET)]
    private static void Reset(PlayerCall call, int id)
    {
        var progress = call.Player.Instance;
        var stage = Stages.Named(id);
        Refuse.If(progress.DailyInstanceTimes.GetValueOrDefault(id) < stage.DailyTimes, "Attempts are still left.");

        int resets = progress.HighInstanceResetTimes.GetValueOrDefault(id);
        Refuse.Unless(
            resets < call.Player.Allowances().HighInstance,
            "Your VIP level allows no more resets of this stage today."
        );
        // The price follows the resets already made today, so it is taken before the count goes
        // up.
        call.Wallet.Spend(Currency.Diamond, StageRules.ResetPrice(resets));

        progress.DailyInstanceTimes.Remove(id);
        progress.HighInstanceResetTimes[id] = resets + 1;
        call.Send(MsgId.ACK_REFTIME_CHANGE, new InstanceReset { RefId = id });
        call.Send(MsgId.ACK_HIGH_INSTANCE_RESET_TIMES, new InstanceResetTime { Value = resets + 1 });
    }

    /// <summary>
    /// Rolls without the first-clear gifts. The owned ids are copied before the grant, so the
    /// equipment listed afterwards is only what this win added.
    /// </summary>
    private static SweepResultSingle Plunder(PlayerCall call, InstanceData stage, int win)
    {
        var loot = StageLoot.Roll(stage, StageWins.ChanceOf(call, stage, win), boost: DropBoosts.For(call.Now, stage));
        var pieces = call.Player.Bag.Equip;
        var owned = pieces.Keys.ToHashSet();
        call.Grant(loot.All);
        return new()
        {
            coin = stage.Coin,
            exp = stage.Exp,
            item = StageLoot.Pack([.. loot.All.Where(reward => reward.Type == RewardType.Item)]),
            equip = [.. pieces.Values.Where(piece => !owned.Contains(piece.Id))],
        };
    }
}
