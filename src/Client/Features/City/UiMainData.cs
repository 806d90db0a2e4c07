namespace Lanternfall.Client;

/// <summary>The messages of the hub's chat strip, and the purchases that its purse is still to celebrate.</summary>
public sealed class UiMainData : IFeatureModel
{
    // The stored switches of the strip's channels.
    public const string WorldKey = "world";
    public const string LabourKey = "labour";
    public const string SystemKey = "system";

    private const int StripLines = 4;

    /// <summary>The first replies bring the channels' history, which is no news.</summary>
    private const int SkippedReplies = 2;

    private int num;

    public bool IfCoinSure { get; set; }
    public bool IfVigourSure { get; set; }
    public bool isShowWorld { get; set; } = true;
    public bool isShowLabour { get; set; } = true;
    public bool isShowSystem { get; set; } = true;

    /// <summary>Refreshes the chat panel, while that is open.</summary>
    public Action? isUpdate { get; set; }

    /// <summary>Oldest first.</summary>
    public List<ChatData> chatList { get; private set; } = [];

    public void Init()
    {
        chatList = [];
        GetSystemSet();
    }

    public void GetSystemSet() =>
        (isShowWorld, isShowLabour, isShowSystem) = (IsOn(WorldKey), IsOn(LabourKey), IsOn(SystemKey));

    /// <summary>Merges the messages of a chat reply, and empties <paramref name="system"/>.</summary>
    public void UpdateChatListData(IReadOnlyList<ChatData> world, IReadOnlyList<ChatData> guild, List<ChatData> system)
    {
        if (num < SkippedReplies)
        {
            num++;
            return;
        }
        if (world.Count + guild.Count + system.Count == 0)
            return;

        chatList.AddRange(isShowWorld ? world : []);
        chatList.AddRange(isShowLabour ? guild : []);
        chatList.AddRange(isShowSystem ? system : []);
        chatList.StableSort(Utils.CompareChatByTime);
        chatList.RemoveRange(0, Math.Max(chatList.Count - StripLines, 0));
        system.Clear();
        PanelManage.Get<UiMain>().UpdateChat();
    }

    /// <summary>Swells the amounts that a purchase has changed, on the first purse to ask.</summary>
    public void CelebratePurchases(Label coins, Label stamina, Label diamonds) =>
        CelebratePurchases(PulseOf(coins), PulseOf(stamina), PulseOf(diamonds));

    /// <summary>Restarts the pulse of the figures that a purchase changed, and takes the marks of the purchase.</summary>
    public void CelebratePurchases(ScaleTween coins, ScaleTween stamina, ScaleTween diamonds)
    {
        if (IfCoinSure)
            Array.ForEach([coins, diamonds], pulse => pulse.Restart());
        if (IfVigourSure)
            Array.ForEach([stamina, diamonds], pulse => pulse.Restart());
        IfCoinSure = IfVigourSure = false;
    }

    private static ScaleTween PulseOf(Label amount) => amount.Owner.Require<ScaleTween>();

    private static bool IsOn(string channel) => Settings.GetInt(channel, 1) == 1;
}

public static partial class DataManager
{
    public static UiMainData getUiMainData() => Model<UiMainData>();
}
