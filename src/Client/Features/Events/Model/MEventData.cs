using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

/// <summary>One running or announced event: its row of the event table, and when it ends.</summary>
public sealed class MEventData
{
    /// <summary>The row of the table, or for a configured event a row made from its name row.</summary>
    public EventData mData = new();

    /// <summary>Server seconds; <see cref="EventWindow.Endless"/> for no end, 0 while unset.</summary>
    public long endTime;

    /// <summary>Server seconds; set only for a configured event.</summary>
    public long startTime;

    /// <summary>The entry of a configured event of this kind.</summary>
    public void SetData(ActivityType type, ConfEvent confevent)
    {
        mData = new EventData();
        var kind = ConfiguredKinds.Of(type);
        var nameRow = kind is null ? null : GetEventData(kind.NameRow);
        if (kind is not null)
            (mData.DisplayOrder, mData.ImageId) = (kind.Order, kind.Image);
        mData.Type = (int)type;
        mData.Condition = EventWindow.Configured;
        (startTime, endTime) = (confevent.StartTime, confevent.EndTime);
        mData.Desc = confevent.Desc;
        if (nameRow is not null)
            (mData.Name, mData.ImageId) = (nameRow.Name, nameRow.ImageId);
    }

    /// <summary>The first row of the table of this type.</summary>
    public static EventData? GetEventData(int type) =>
        Table<EventData>.me.GetAllDataList().FirstOrDefault(row => row.Type == type);

    public bool CheckActivityOpen() =>
        mData.Condition == EventWindow.Configured
            ? startTime <= ServerTime.Now && ServerTime.Now < endTime
            : EventWindow.IsOpen(mData, ServerTime.Now, Bases);

    public void SetEndTime()
    {
        if (
            mData.Condition
            is EventWindow.Always
                or EventWindow.FixedDates
                or EventWindow.FromCreation
                or EventWindow.FromOpening
        )
            endTime = EventWindow.EndOf(mData, Bases);
    }

    private static EventWindow.Bases Bases => new(UserData.Player.User.CreateTime, UserData.Player.OpenTime);
}

/// <summary>A reward row of the power contest, and whether the player has claimed it.</summary>
public sealed class MEventFpData
{
    public EventFpData mData = new();

    public bool isGet;
}
