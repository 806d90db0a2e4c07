namespace Lanternfall.Client;

public sealed class UiStarRewardsData
{
    /// <summary>For each chapter that the map has shown, the stars of its cleared stages.</summary>
    public readonly Dictionary<int, List<int>> startCount = [];

    public readonly List<MsgData> myListItem = [];

    /// <summary>A reward row's template, as a reference that nothing here uses.</summary>
    public SceneObject? pRewardItem;

    public static void NoteOpenedChests(List<MsgData> reply)
    {
        foreach (var opened in reply.ReadAll<InstanceStarMsg>(MsgId.ACK_STAR_PRIZE))
            UserData.Player.Instance.StarPrize[opened.Id] = (int)opened.Value;
    }
}

public static partial class DataManager
{
    public static UiStarRewardsData getStarRewardsData() => Model<UiStarRewardsData>();
}
