namespace Lanternfall.Client;

/// <summary>
/// The tower: the state that the tower's screen plays next, the requests of its boxes, sweep and top list, and the
/// answers that its panels ask for. The run itself is the player's <see cref="Tower"/> record.
/// </summary>
public sealed partial class QianCengTaData
{
    /// <summary>What the tower's screen does next; <see cref="None"/> when nothing is due.</summary>
    public const int None = -1;

    public const int ShowFloor = 0;
    public const int Climb = 1;
    public const int ShowBox = 2;
    public const int ClimbAfterBox = 3;
    public const int OfferBuffs = 4;
    public const int BoxAndBuffs = 5;
    public const int OfferSweep = 6;
    public const int SweepBuffs = 7;
    public const int SweepBoxes = 8;

    /// <summary>The sweep is offered from this sweep limit on.</summary>
    public const int SweepFrom = 5;

    public const int BoxEvery = 5;
    public const int BuffsEvery = 3;
    public const int BoxAndBuffsEvery = 15;

    public int stateIndex { get; set; } = None;

    /// <summary>The player's tower record as of the last <see cref="UpdateTowerData"/>.</summary>
    public Tower clientTower { get; private set; } = new();

    /// <summary>While set, the tower scene chooses no state as it loads: whoever set it has chosen one.</summary>
    public bool IsFromActivity { get; set; }

    /// <summary>Cleared when a tower fight starts.</summary>
    public bool isInitSceneCs { get; set; }

    /// <summary>The step of the sweep panel: 0 rewards, 1 buffs, 2 boxes.</summary>
    public int sweepIndex { get; set; }

    public void UpdateTowerData() => clientTower = UserData.Player.Tower;

    public bool GetIsBoss() => clientTower.OneceProgress % BoxEvery == 0;

    /// <summary>Chooses what the tower's screen shows next, from the run's record.</summary>
    /// <param name="isFromActivity">The player is entering the tower, rather than coming back to it.</param>
    public void UpdatePanelState(bool isFromActivity)
    {
        IsFromActivity = isFromActivity;
        UpdateTowerData();
        stateIndex = ShowFloor;
        var tower = clientTower;
        if (tower.OneceProgress == 1)
        {
            if (tower.HardProgress < SweepFrom)
                return;
            if (!tower.SweepDone)
            {
                (sweepIndex, stateIndex) = (0, OfferSweep);
                return;
            }
        }
        if (tower.SweepDone && !tower.SweepBuffDone)
        {
            (sweepIndex, stateIndex) = (1, SweepBuffs);
            return;
        }
        if (tower.SweepDone && !tower.SweepBoxDone)
        {
            (sweepIndex, stateIndex) = (2, SweepBoxes);
            return;
        }

        var passed = tower.OneceProgress - 1;
        var (won, declined, opened) = (tower.PreviousResult, tower.BuffCancel, tower.FreeBox);
        if (isFromActivity)
            stateIndex =
                IsMultiple(passed, BoxAndBuffsEvery) && won && !declined ? BoxAndBuffs
                : IsMultiple(passed, BoxAndBuffsEvery) && won && declined && !opened ? ShowBox
                : IsMultiple(passed, BoxEvery) && won && !opened ? ShowBox
                : IsMultiple(passed, BuffsEvery) && !declined ? OfferBuffs
                : ShowFloor;
        else if (won)
            stateIndex =
                IsMultiple(passed, BoxAndBuffsEvery) && !declined ? BoxAndBuffs
                : IsMultiple(passed, BoxEvery) && !opened ? ShowBox
                : IsMultiple(passed, BoxEvery) ? ClimbAfterBox
                : IsMultiple(passed, BuffsEvery) && !declined ? OfferBuffs
                : Climb;
        else
            return;
        IsFromActivity = true;
    }

    private static bool IsMultiple(int floor, int n) => floor % n == 0;
}

public static partial class DataManager
{
    public static QianCengTaData getQCTdata() => Model<QianCengTaData>();
}
