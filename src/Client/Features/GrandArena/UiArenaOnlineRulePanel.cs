/*
 * Lays out the arena's reward bands and rule texts in one scroll view. The first show builds the
 * rows from two tables, the all-server bands first and the own-server bands below them, and later
 * shows only scroll back to the top. For each band getItemDatas packs the rewards into one shared
 * array, and a ruleRewardItem copies them into a fresh row at once. Because the tables decide how
 * many rows there are, the second heading and the two closing texts are placed from a running
 * height.
 */
namespace Lanternfall.Client;

/// <summary>The Grand Arena's rules: the weekly purses of both rankings by band, and how the duels go.</summary>
[Panel(PanelID.ArenaOnlineRule, "UiGloryPeak/UiGloryPeakRule", "UiGloryPeak/Rankings")]
public sealed class UiArenaOnlineRulePanel : PanelBase
{
    private const int Slots = 4;

    private SceneObject RowTemplate => field ??= Template("Rankings");
    private SceneObject QuanQu => field ??= Child("ScrollViewBody/ScrollView/QuanQu");
    private SceneObject AllServer => field ??= Child("ScrollViewBody/ScrollView/QuanQu/AllServer");
    private SceneObject MyServer => field ??= Child("ScrollViewBody/ScrollView/QuanQu/MyServer");
    private SceneObject ZhanDouGuiZe => field ??= Child("ScrollViewBody/ScrollView/QuanQu/ZhanDouGuiZe");
    private SceneObject ShuoMing2 => field ??= Child("ScrollViewBody/ScrollView/QuanQu/ShuoMing2");
    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    private bool b;
    /// <summary>
    /// One buffer serves all the bands: getItemDatas overwrites it, so a row must be filled from it
    /// before the next band is read.
    /// </summary>
    private readonly RewarditemInfo[] itemdatas = new RewarditemInfo[Slots];

    /// <summary>One reward of a band: whether the slot is used, how many, and its icon.</summary>
    public record struct RewarditemInfo(bool b, int count, string icon);

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        DataManager.getArenaOnlineData().isCanMove = false;
        Raise(View.Owner);
        // The rows stay in the scroll view after a hide, so building them on each show would add
        // them again.
        if (!b)
            CreatItem();
        b = true;
        View.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        DataManager.getArenaOnlineData().isCanMove = true;
    }

    /// <summary>
    /// Packs the rewards to the left, leaving out those that are zero. With no coins, 50 diamonds,
    /// 20 glory coins and no item, slot 0 holds the diamonds, slot 1 the glory coins, and slots 2
    /// and 3 stay unused. The four kinds at most fill the four slots, so a fifth kind needs a
    /// larger Slots and a template to match.
    /// </summary>
    public void getItemDatas(int coin, int diamond, int glorycoin, int itemid, int count)
    {
        Array.Fill(itemdatas, default);
        var slot = 0;
        void Put(int amount, string icon) => itemdatas[slot++] = new(true, amount, icon);
        if (coin != 0)
            Put(coin, "JinBi01");
        if (diamond != 0)
            Put(diamond, "ZuanShi01");
        if (glorycoin != 0)
            Put(glorycoin, "RongYaoBi01");
        // An id that the item table does not know takes no slot.
        if (itemid != 0 && Table<ItemData>.me.GetById(itemid) is { } item)
            Put(count, item.Icon);
    }

    private void CreatItem()
    {
        AllServer.LocalPosition = new(-227, 50.2f, 0);
        // The running height, lowered by 50 for each row. The first row lands at -73 + 100 = 27,
        // the second at -23.
        float c = -73;
        foreach (var row in Table<GloryIntData>.me.GetAllDataList())
        {
            getItemDatas(row.WeekCoin, row.WeekDiamond, row.WeekGloryCoin, row.Item, row.ItemCount);
            var go = PanelTools.AddChild(QuanQu, RowTemplate);
            _ = new ruleRewardItem(go, itemdatas, row);
            go.LocalPosition = new(0, c + 100, 0);
            c -= 50;
        }
        // The heading takes the place that one more all-server row would have had. After three
        // rows c is -223, so it stands at -123 and the first own-server row at -173, one step
        // below.
        MyServer.LocalPosition = new(-227, c + 100, 0);
        foreach (var row in Table<GloryLanData>.me.GetAllDataList())
        {
            getItemDatas(row.WeekCoin, row.WeekDiamond, row.WeekGloryCoin, row.Item, row.ItemCount);
            var go = PanelTools.AddChild(QuanQu, RowTemplate);
            _ = new ruleRewardItem(go, itemdatas, row);
            go.LocalPosition = new(0, c + 50, 0);
            c -= 50;
        }
        // The loop has already stepped past the last row, so c + 50 is one step below that row,
        // and the second text goes one step lower still.
        ZhanDouGuiZe.LocalPosition = new(-299, c + 50, 0);
        ShuoMing2.LocalPosition = new(-299, c, 0);
    }

    /// <summary>The sprite of a currency by its kind: 1 coins, 2 diamonds, 3 glory coins; empty for any other.</summary>
    public static string getCurrentyIcon(int type) =>
        type switch
        {
            1 => "JinBi01",
            2 => "ZuanShi01",
            3 => "RongYaoBi01",
            _ => "",
        };
}

/// <summary>A band's row of the Grand Arena's rules: its ranks and up to four rewards.</summary>
public sealed class ruleRewardItem
{
    private const int Band = 875;

    /// <summary>An all-server band: its icons are sprite names as they stand.</summary>
    public ruleRewardItem(SceneObject go, UiArenaOnlineRulePanel.RewarditemInfo[] datas, GloryIntData glorydata)
    {
        Fill(go, datas, glorydata.LevelTop, glorydata.LevelBottom, (sprite, icon) => sprite.SpriteName = icon);
    }

    /// <summary>An own-server band: its icons go through the item icons' look-up.</summary>
    public ruleRewardItem(SceneObject go, UiArenaOnlineRulePanel.RewarditemInfo[] datas, GloryLanData glorydata)
    {
        Fill(go, datas, glorydata.LevelTop, glorydata.LevelBottom, ParameterDef.SetItemAtlasAndIcon);
    }

    /// <summary>
    /// Does the work of both constructors, which differ in how an icon is set. Nothing of the array
    /// is kept, which lets the caller refill it for the next band.
    /// </summary>
    private static void Fill(
        SceneObject row,
        UiArenaOnlineRulePanel.RewarditemInfo[] datas,
        int top,
        int bottom,
        Action<Sprite, string> setIcon
    )
    {
        // A band of a single rank shows one number: 1 to 1 gives "1", 2 to 3 gives "2-3".
        var band = top == bottom ? $"{top}" : $"{top}-{bottom}";
        row.Require<Label>("Label").Text = StringManager.Format(Band, band);
        for (var n = 1; n <= datas.Length; n++)
        {
            // The template counts its slots from Item1, the array from 0.
            var slot = row.Require($"Item{n}");
            var info = datas[n - 1];
            slot.Active = info.b;
            if (!info.b)
                continue;
            slot.Require<Label>("Num").Text = $"{info.count}";
            setIcon(slot.Require<Sprite>("ItemIcon"), info.icon);
        }
    }
}
