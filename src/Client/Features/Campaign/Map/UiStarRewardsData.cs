namespace Lanternfall.Client;

public sealed class UiStarRewardsData
{
    /// <summary>For each chapter that the map has shown, the stars of its cleared stages.</summary>
    public readonly Dictionary<int, List<int>> startCount = [];

    public readonly List<MsgData> myListItem = [];
}

public static partial class DataManager
{
    public static UiStarRewardsData getStarRewardsData() => Model<UiStarRewardsData>();
}
