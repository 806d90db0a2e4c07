namespace Lanternfall.Client;

/// <summary>
/// The view of one boat: each newer record of it is compared with the one kept, what differs is copied, and one event
/// is raised for each kind of change, so that a marker or a panel redraws only that.
/// </summary>
public sealed class ClientBoat
{
    public delegate void OnClearBoatHandle();

    public delegate void ShowInfoHandle(Boat boat);

    public bool isChangedAll;

    public event OnClearBoatHandle? OnClearBoat;

    public delegate void OnPidChangedHandle(Boat boat);

    public event OnPidChangedHandle? OnPidChanged;

    public delegate void OnHeadIconChangedHandle(Boat boat);

    public event OnHeadIconChangedHandle? OnHeadIconChanged;

    public delegate void OnNickChangedHandle(Boat boat);

    public event OnNickChangedHandle? OnNickChanged;

    public delegate void OnTeamLevelChangedHandle(Boat boat);

    public event OnTeamLevelChangedHandle? OnTeamLevelChanged;

    public delegate void OnRollTimesChangedHandle(Boat boat);

    public event OnRollTimesChangedHandle? OnRollTimesChanged;

    public delegate void OnQualityChangedHandle(Boat boat);

    public event OnQualityChangedHandle? OnQualityChanged;

    public delegate void OnSailTimeChangedHandle(Boat boat);

    public event OnSailTimeChangedHandle? OnSailTimeChanged;

    public delegate void OnSeawayChangedHandle(Boat boat);

    public event OnSeawayChangedHandle? OnSeawayChanged;

    public delegate void OnStateChangedHandle(Boat boat);

    public event OnStateChangedHandle? OnStateChanged;

    public delegate void OnLogChangedHandle(Boat boat);

    public event OnLogChangedHandle? OnLogChanged;

    public delegate void OnRobTimesChangedHandle(Boat boat);

    public event OnRobTimesChangedHandle? OnRobTimesChanged;

    public delegate void OnPvpChangedHandle(Boat boat);

    public event OnPvpChangedHandle? OnPvpChanged;

    public delegate void OnContentChangedHandle(Boat boat);

    public event OnContentChangedHandle? OnContentChanged;

    public delegate void OnLabourChangedHandle(Boat boat);

    public event OnLabourChangedHandle? OnLabourChanged;

    public delegate void OnBuffChangedHandle(Boat boat);

    public event OnBuffChangedHandle? OnBuffChanged;

    public delegate void OnLeftChangedHandle(Boat boat);

    private OnLeftChangedHandle? onLeftChanged;

    /// <summary>Takes its listeners, but the check never raises it: what is left aboard is read with the content.</summary>
    public event OnLeftChangedHandle? OnLeftChanged
    {
        add => onLeftChanged += value;
        remove => onLeftChanged -= value;
    }

    public event ShowInfoHandle? ShowInfo;

    /// <summary>The record kept; null while the slot is free.</summary>
    public Boat? boat = new();

    public void Init(Boat newboat) => boat = newboat;

    public void ClearBoat() => OnClearBoat?.Invoke();

    public static bool isChanged(int[]? content, int[] _content) =>
        Enumerable.Range(0, 4).Any(slot => SeawayRules.At(content, slot) != SeawayRules.At(_content, slot));

    /// <summary>Merges a new version of the boat. A first record, or one of another owner, counts as changed in every field.</summary>
    public void CheckBoat(Boat newBoat)
    {
        isChangedAll = false;
        if (boat is null)
            (boat, isChangedAll) = (newBoat, true);
        var kept = boat;
        if (kept.PID != newBoat.PID || isChangedAll)
        {
            // A slot that takes another owner's boat takes all that describes the owner.
            (kept.PID, kept.Frame, kept.LabourID, kept.FP, kept.RobbedBy) = (
                newBoat.PID,
                newBoat.Frame,
                newBoat.LabourID,
                newBoat.FP,
                newBoat.RobbedBy
            );
            isChangedAll = true;
            OnPidChanged?.Invoke(newBoat);
        }
        if (kept.HeadPort != newBoat.HeadPort || isChangedAll)
        {
            kept.HeadPort = newBoat.HeadPort;
            OnHeadIconChanged?.Invoke(newBoat);
        }
        if (kept.Nick != newBoat.Nick || isChangedAll)
        {
            kept.Nick = newBoat.Nick;
            OnNickChanged?.Invoke(newBoat);
        }
        if (kept.TeamLevel != newBoat.TeamLevel || isChangedAll)
        {
            kept.TeamLevel = newBoat.TeamLevel;
            OnTeamLevelChanged?.Invoke(newBoat);
        }
        if (kept.Quality != newBoat.Quality || isChangedAll)
        {
            kept.Quality = newBoat.Quality;
            OnQualityChanged?.Invoke(newBoat);
        }
        if (kept.RollTimes != newBoat.RollTimes || isChangedAll)
        {
            kept.RollTimes = newBoat.RollTimes;
            OnRollTimesChanged?.Invoke(newBoat);
        }
        if (kept.Seaway != newBoat.Seaway || isChangedAll)
        {
            kept.Seaway = newBoat.Seaway;
            OnSeawayChanged?.Invoke(newBoat);
        }
        // The kept buff's Equals is a change test: true when the new one differs in kind or amount.
        if (kept.Buff is null || kept.Buff.Equals(newBoat.Buff) || isChangedAll)
        {
            kept.Buff = newBoat.Buff;
            OnBuffChanged?.Invoke(newBoat);
        }
        kept.GuardPID = newBoat.GuardPID;
        kept.SailTime = newBoat.SailTime;
        OnSailTimeChanged?.Invoke(newBoat);
        kept.Left = newBoat.Left;
        if (kept.State != newBoat.State || isChangedAll)
        {
            kept.State = newBoat.State;
            OnStateChanged?.Invoke(newBoat);
        }
        if (kept.Content is null || isChanged(kept.Content, newBoat.Content) || isChangedAll)
        {
            kept.Content = newBoat.Content;
            OnContentChanged?.Invoke(newBoat);
        }
        if (!ReferenceEquals(kept.Log, newBoat.Log) || isChangedAll)
        {
            kept.Log = newBoat.Log;
            OnLogChanged?.Invoke(newBoat);
        }
        if (kept.RobTimes != newBoat.RobTimes || isChangedAll)
        {
            kept.RobTimes = newBoat.RobTimes;
            OnRobTimesChanged?.Invoke(newBoat);
        }
        if (!ReferenceEquals(kept.PVP, newBoat.PVP) || isChangedAll)
        {
            kept.PVP = newBoat.PVP;
            OnPvpChanged?.Invoke(newBoat);
        }
        if (kept.Labour != newBoat.Labour || isChangedAll)
        {
            kept.Labour = newBoat.Labour;
            OnLabourChanged?.Invoke(newBoat);
        }
        ShowInfo?.Invoke(newBoat);
    }
}
