namespace Lanternfall.Client;

/// <summary>One row of a shop's achievement rewards.</summary>
public sealed class AchievementData
{
    public int id;
    public required Item item;
    public int needCoin;

    /// <summary>The count that the achievement asks for.</summary>
    public int tiaoJian;

    public string decs = "";
}

/// <summary>What the reward screen shows.</summary>
public sealed class UiRewardBaseData : IFeatureModel
{
    public List<Item> mItemList = [];
    public List<Item> mItemCountList = [];

    public void Init() => (mItemList, mItemCountList) = ([], []);
}

/// <summary>An item that dropped in a battle.</summary>
public sealed class DropData
{
    public int Id;
    public int Num;
}

/// <summary>A hero's row on the battle result.</summary>
public sealed class LevelAndExp
{
    public required CardLevelAndExp levelAndExp;
    public required CardTableData data;
}

public static partial class DataManager
{
    public static UiRewardBaseData getRewardBaseData() => Model<UiRewardBaseData>();
}
