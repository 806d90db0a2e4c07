/*
 * Leads a sweep through three stages whose flags sit on the tower record. Sweep pays all floors at
 * once and offers the first set of buffs; NextBuffs brings the further sets and ends that stage;
 * OpenBoxes then sells openings until it is told to end. Buying within a set goes through
 * TowerBuffs. While IsOpen holds, TowerFights refuses both battles and jumps. The flags start
 * afresh when TowerRun makes the day's new record.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// At floor 1 a keeper whose best run passed five floors or more may sweep: the floors up to the sweep limit pass as
/// wins of three stars, each swept box is opened once for free, and then come the buffs of the swept floors, one set
/// for every three, and the boxes, which may be opened more for diamonds.
/// </summary>
internal static class TowerSweeps
{
    public const int NextSet = 0;
    public const int EndStep = 1;
    private const int OneBox = 0;
    private const int EveryBox = 1;
    private const int EndBoxes = 2;

    /// <summary>
    /// SweepDone means that the floors are paid, not that the sweep is over: the buff and box
    /// stages must both end as well.
    /// </summary>
    public static bool IsOpen(Tower tower) => tower.SweepDone && !(tower.SweepBuffDone && tower.SweepBoxDone);

    [Route(ReqURL.TOWER_SWEEP)]
    private static void Sweep(PlayerCall call)
    {
        var tower = TowerRun.Of(call);
        Refuse.If(tower.SweepDone, "This run has been swept already.");
        Refuse.Unless(tower.OneceProgress == 1, "A sweep starts only at the foot of the tower.");
        Refuse.If(tower.HardProgress < TowerRun.SweepStep, "Climb five floors in one run to sweep.");

        int floors = tower.HardProgress;
        for (int floor = 1; floor <= floors; floor++)
        {
            tower.OneceGetStar += StageRules.AllStars;
            // The same rates as in TowerFights.Win, written out here, so a change to one must be
            // made in both. Floor 4 pays 300 * 4 = 1200 coins.
            call.Wallet.Gain(Currency.Tower, 10 * StageRules.AllStars + floor);
            call.Wallet.Gain(Currency.Coin, 300 * floor);
            // This free opening is not counted in SweepDiamondBox, so the first paid one still
            // costs the lowest step of the price row.
            if (floor % TowerFloors.BossEvery == 0)
                TowerBoxes.Open(call, floor);
        }
        tower.OneceProgress = floors + 1;
        // With FreeBox and BuffCancel set as well, the last swept floor gives no second free box
        // and no offer of its own.
        tower.PreviousResult = true;
        (tower.FreeBox, tower.BuffCancel) = (true, true);
        // Needs the new progress and stars in place, as it records the best run from them.
        TowerRun.Won(call, tower);
        (tower.SweepDone, tower.SweepBuffMax, tower.SweepBoxMax) = (true, floors / 3, floors / TowerFloors.BossEvery);
        // Ten floors give 10 / 3 = 3 sets and 10 / 5 = 2 boxes. The buff stage is skipped if no
        // set is due.
        tower.SweepBuffDone = tower.SweepBuffMax == 0;
        tower.SweepDiamondBox = [];
        call.Send(
            MsgId.ACK_TOWER_SWEEPDONE,
            new TowerSweepDone
            {
                Status = true,
                MaxBox = tower.SweepBoxMax,
                MaxBuff = tower.SweepBuffMax,
            }
        );
        // Sets count from 1, so the last one has SweepBuffIndex equal to SweepBuffMax.
        if (!tower.SweepBuffDone)
            TowerBuffs.Offer(call, tower, index: 1);
        TowerRun.SendFloor(call, tower);
        TowerRun.SendAll(call);
    }

    [Route(ReqURL.TOWER_SWEEP_BUFF)]
    private static void NextBuffs(PlayerCall call, [Range(NextSet, EndStep)] int mode)
    {
        var tower = TowerRun.Of(call);
        Refuse.Unless(tower.SweepDone && !tower.SweepBuffDone, "The sweep has no buffs to offer now.");
        if (mode == NextSet)
        {
            Refuse.If(tower.SweepBuffIndex >= tower.SweepBuffMax, "That was the last set of buffs.");
            // Replaces the current set, so what was not bought from it is gone.
            TowerBuffs.Offer(call, tower, tower.SweepBuffIndex + 1);
            return;
        }
        // The stage can end only from the last set, though nothing has to be bought.
        Refuse.If(tower.SweepBuffIndex < tower.SweepBuffMax, "More buffs are still to come.");
        tower.SweepBuffDone = true;
        tower.Buff = [];
        call.Send(MsgId.ACK_TOWER_SWEEPBUFFDONE, new SweepDone { Status = true });
    }

    /// <param name="num">The box for one opening, or how many more openings every box gets.</param>
    [Route(ReqURL.TOWER_SWEEP_BOX)]
    private static void OpenBoxes(PlayerCall call, int num, [Range(OneBox, EndBoxes)] int mode)
    {
        var tower = TowerRun.Of(call);
        Refuse.Unless(tower.SweepDone && tower.SweepBuffDone && !tower.SweepBoxDone, "The sweep has no boxes now.");
        var opened = tower.SweepDiamondBox;
        switch (mode)
        {
            case OneBox:
                Refuse.Unless(num >= 1 && num <= tower.SweepBoxMax, "There is no such box.");
                Refuse.If(
                    opened.GetValueOrDefault(num) >= tower.MaxBoxNum,
                    "This box has been opened as often as it can be."
                );
                // The price goes by the paid openings so far, so it is read before OpenOnce raises
                // the count.
                call.Wallet.Spend(Currency.Diamond, TowerBoxes.PriceOf(opened.GetValueOrDefault(num)));
                OpenOnce(call, opened, num);
                break;
            case EveryBox:
                Refuse.Unless(num >= 1 && num <= tower.MaxBoxNum, "That is not a number of openings.");
                // Lists each opening with its price step, leaving out those past the limit. With
                // num 3 and a limit of 10, a box opened 9 times gets step 9 alone, and an unopened
                // one gets 0, 1 and 2. ToList fixes the list before the loop below changes the
                // counts that it is built from.
                var due = Enumerable
                    .Range(1, tower.SweepBoxMax)
                    .SelectMany(box =>
                        Enumerable
                            .Range(opened.GetValueOrDefault(box), num)
                            .Where(count => count < tower.MaxBoxNum)
                            .Select(count => (box, count))
                    )
                    .ToList();
                Refuse.If(due.Count == 0, "Every box has been opened as often as it can be.");
                // The whole batch is paid in one sum before any box is opened.
                call.Wallet.Spend(Currency.Diamond, due.Sum(opening => TowerBoxes.PriceOf(opening.count)));
                foreach (var (box, _) in due)
                    OpenOnce(call, opened, box);
                break;
            // The range on mode leaves EndBoxes for this case; it ends the sweep, and IsOpen turns
            // false.
            default:
                tower.SweepBoxDone = true;
                break;
        }
        call.Send(MsgId.ACK_TOWER_SWEEPBOXDONE, new SweepBoxDone { Status = tower.SweepBoxDone, Num = opened });
    }

    private static void OpenOnce(PlayerCall call, Dictionary<int, int> opened, int box)
    {
        opened[box] = opened.GetValueOrDefault(box) + 1;
        // Box 2 is that of floor 10, and its contents grow with the floor.
        TowerBoxes.Open(call, box * TowerFloors.BossEvery);
    }
}
