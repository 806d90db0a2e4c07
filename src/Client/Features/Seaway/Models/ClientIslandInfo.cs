/*
 * Holds what is known of one island on the sea map and tells listeners which part of it has moved
 * on. A map listing brings identity only and enters through ChenckInfoData; a full record enters
 * through CheckIslandData, which copies the identity, passes the record on to ChenckInfoData and
 * then goes through the state group by group. Each group is copied before its event goes out, so a
 * listener finds its own group up to date, while groups further down still hold the earlier
 * values.
 */
namespace Lanternfall.Client;

/// <summary>
/// The view of one island: the last identity record accepted, and a working copy of its state into which each newer
/// record is copied, with one event for each kind of change. Arrays and lineups compare by identity.
/// </summary>
public sealed class ClientIslandInfo
{
    public delegate void OnIslandInfoChangedHandle(IslandInfo info);

    public delegate void OnRobBoatTimesChanedHandle(Island island);

    public delegate void OnRobLogChangedHandle(Island island);

    public delegate void OnDefengLogChangedHandle(Island island);

    public delegate void OnRobCoinChangedHandle(Island island);

    public delegate void OnRobItemsChangedHandle(Island island);

    public delegate void OnProduceCoinChangedHandle(Island island);

    public delegate void OnPvpChangedHandle(Island island);

    public delegate void OnFpChangedHandle(Island island);

    public delegate void OnLabourChangedHandle(Island island);

    public delegate void OnFilterChangedHandle(Island island);

    public event OnIslandInfoChangedHandle? OnIslandInfoChanged;

    /// <summary>
    /// Starts as a blank record, so it can be read before the first reply. After a full merge it
    /// refers to the whole Island record, since CheckIslandData passes that on.
    /// </summary>
    public IslandInfo info = new();

    /// <summary>The working copy; never replaced.</summary>
    public readonly Island island = new();

    /// <summary>A plain field, which subscribers combine directly.</summary>
    public OnRobBoatTimesChanedHandle? OnRobBoatTimesChanged;

    public event OnRobLogChangedHandle? OnRobLogChanged;
    public event OnDefengLogChangedHandle? OnDefengLogChanged;

    private OnRobCoinChangedHandle? _onRobCoinChanged;

    /// <summary>Declared for its listeners, whom it keeps; nothing raises it.</summary>
    public event OnRobCoinChangedHandle? OnRobCoinChanged
    {
        add => _onRobCoinChanged += value;
        remove => _onRobCoinChanged -= value;
    }

    public event OnRobItemsChangedHandle? OnRobItemsChanged;
    public event OnProduceCoinChangedHandle? OnProduceCoinChanged;
    public event OnPvpChangedHandle? OnPvpChanged;
    public event OnFpChangedHandle? OnFpChanged;
    public event OnLabourChangedHandle? OnLabourChanged;
    public event OnFilterChangedHandle? OnFilterChanged;

    /// <summary>Set when the identity record is replaced; the island marker clears it once it has redrawn.</summary>
    public bool isChanged;

    // Each event can be raised by hand; the views raise them through the checks below.
    public void IslandChanged(IslandInfo info) => OnIslandInfoChanged?.Invoke(info);

    /// <summary>
    /// These raisers hand over the working copy as it stands; they compare and copy nothing, so a
    /// listener redraws from the values merged last.
    /// </summary>
    public void RobLogChanged() => OnRobLogChanged?.Invoke(island);

    public void DefendLogChanged() => OnDefengLogChanged?.Invoke(island);

    public void RobItemsChanged() => OnRobItemsChanged?.Invoke(island);

    public void ProduceCoinChanged() => OnProduceCoinChanged?.Invoke(island);

    public void PvpChanged() => OnPvpChanged?.Invoke(island);

    public void FpChanged() => OnFpChanged?.Invoke(island);

    public void RobTimesChanged() => OnRobBoatTimesChanged?.Invoke(island);

    public void LabourChanged() => OnLabourChanged?.Invoke(island);

    public void FileterChanged() => OnFilterChanged?.Invoke(island);

    /// <summary>
    /// Compares references, not fields: a record read anew counts as a change even if its values
    /// are the same, and the same object passed twice does nothing. The working copy is left alone,
    /// so after a map listing it still has the identity of the last full record.
    /// </summary>
    public void ChenckInfoData(IslandInfo newInfo)
    {
        if (ReferenceEquals(newInfo, info))
            return;
        info = newInfo;
        OnIslandInfoChanged?.Invoke(newInfo);
        // Set after the event, so the flag stands once the listeners have returned, even if one of
        // them cleared it.
        isChanged = true;
    }

    public void CheckIslandData(Island newisland)
    {
        var kept = island;
        (kept.ID, kept.PID, kept.Nick, kept.TeamLevel, kept.HeadPort, kept.Type) = (
            newisland.ID,
            newisland.PID,
            newisland.Nick,
            newisland.TeamLevel,
            newisland.HeadPort,
            newisland.Type
        );
        // Raised between identity and state: a listener here that reads the working copy sees the
        // new owner and name, but the earlier logs, coins and lineup.
        ChenckInfoData(newisland);
        // Copied without an event, so a view that counts down to it has to read it for itself.
        kept.LeaveTime = newisland.LeaveTime;
        // Two nulls count as the same log and raise nothing; going from null to an array, or back,
        // raises the event.
        if (!ReferenceEquals(kept.RobLog, newisland.RobLog))
        {
            kept.RobLog = newisland.RobLog;
            OnRobLogChanged?.Invoke(kept);
        }
        if (!ReferenceEquals(kept.DefendLog, newisland.DefendLog))
        {
            kept.DefendLog = newisland.DefendLog;
            OnDefengLogChanged?.Invoke(kept);
        }
        if (!ReferenceEquals(kept.RobContent, newisland.RobContent))
        {
            kept.RobContent = newisland.RobContent;
            OnRobItemsChanged?.Invoke(kept);
        }
        // The four amounts form one group: if only GuardCoin goes from 0 to 200, all four are
        // copied and one event is raised, not four.
        bool produced =
            kept.ProduceCoin != newisland.ProduceCoin
            || kept.GuardCoin != newisland.GuardCoin
            || kept.ProduceDiamond != newisland.ProduceDiamond
            || kept.GuardDiamond != newisland.GuardDiamond;
        if (produced)
        {
            (kept.ProduceCoin, kept.GuardCoin, kept.ProduceDiamond, kept.GuardDiamond) = (
                newisland.ProduceCoin,
                newisland.GuardCoin,
                newisland.ProduceDiamond,
                newisland.GuardDiamond
            );
            OnProduceCoinChanged?.Invoke(kept);
        }
        if (!ReferenceEquals(kept.PVP, newisland.PVP))
        {
            kept.PVP = newisland.PVP;
            OnPvpChanged?.Invoke(kept);
        }
        if (kept.FP != newisland.FP)
        {
            kept.FP = newisland.FP;
            OnFpChanged?.Invoke(kept);
        }
        if (kept.RobBoatTimes != newisland.RobBoatTimes)
        {
            kept.RobBoatTimes = newisland.RobBoatTimes;
            OnRobBoatTimesChanged?.Invoke(kept);
        }
        // Name and id change together under one event. The ordinal comparison makes a change of
        // letter case count as a new name.
        if (
            kept.LabourID != newisland.LabourID
            || !string.Equals(kept.Labour, newisland.Labour, StringComparison.Ordinal)
        )
        {
            (kept.Labour, kept.LabourID) = (newisland.Labour, newisland.LabourID);
            OnLabourChanged?.Invoke(kept);
        }
        if (kept.Filter != newisland.Filter)
        {
            kept.Filter = newisland.Filter;
            OnFilterChanged?.Invoke(kept);
        }
        // Copied last and without an event, so listeners called above still read the earlier time.
        if (kept.TakeTime != newisland.TakeTime)
            kept.TakeTime = newisland.TakeTime;
    }
}
