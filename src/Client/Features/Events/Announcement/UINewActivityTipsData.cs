namespace Lanternfall.Client;

/// <summary>The events that the day's announcement still has to show, first the one on show.</summary>
public sealed class UINewActivityTipsData
{
    public List<MEventData> activityList { get; } = [];
}

public static partial class DataManager
{
    public static UINewActivityTipsData getUiNewActivityTipsssData() => Model<UINewActivityTipsData>();
}
