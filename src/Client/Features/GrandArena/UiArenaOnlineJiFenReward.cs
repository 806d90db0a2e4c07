/*
 * Lists the day's point rewards as rows and sends their claims. The first opening builds the rows;
 * every opening then runs UpdateList, which sorts the reward data and hands each row its entry,
 * from which the row works out its state. The rows share the model's JiFenNum: UpdateList sets it
 * to zero and each claimable row adds one, so refreshing a row on its own would count it twice.
 */
namespace Lanternfall.Client;

/// <summary>The Grand Arena's point rewards of the day, claimed one by one or all at once; claimed rows go last.</summary>
[Panel(PanelID.ArenaOnlineJifen, "UiGloryPeak/UiGloryPeakIntegral", "UiGloryPeak/UiGloryPeakIntegralItem", "UiBagItem")]
public sealed class UiArenaOnlineJiFenReward : PanelBase
{
    private SceneObject RowTemplate => field ??= Template("UiGloryPeakIntegralItem");
    private SceneObject IconTemplate => field ??= Template("UiBagItem");
    private Grid grid => field ??= Child<Grid>("Reward/Scroll View/Grid");
    private ScrollView view => field ??= Child<ScrollView>("Reward/Scroll View");

    /// <summary>
    /// A row belongs to a place in the list, not to a reward: UpdateShow gives it another id
    /// whenever the order changes.
    /// </summary>
    private readonly List<ArenaOnlineJifenItem> items = [];

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("ButtonLingQu").OnClick(OnGetRewardAll);
    }

    private static void OnGetRewardAll() => Model.SendGetAllReward();

    protected override void onShow()
    {
        base.onShow();
        if (items.Count == 0)
            CreatList();
        UpdateList();
        Raise(view.Owner);
        // Stays false while the panel is up; onHide sets it back to true.
        Model.isCanMove = false;
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
    }

    public void UpdateList()
    {
        Model.JiFenNum = 0;
        var rows = Table<GloryPointData>.me.GetAllDataList().ToList();
        // Sorts the copy made by ToList, so the table's own list keeps its order.
        rows.StableSort(Utils.CompareByArenaOnlineJifen);
        foreach (var (item, row) in items.Zip(rows))
            item.UpdateShow(row);
    }

    private void CreatList()
    {
        foreach (var _ in Table<GloryPointData>.me.GetAllDataList())
            items.Add(new ArenaOnlineJifenItem(PanelTools.AddChild(grid.Owner, RowTemplate), IconTemplate));
        grid.Reposition();
    }
}

/// <summary>A point reward's row: what it needs, what it pays, and its claim.</summary>
public sealed class ArenaOnlineJifenItem
{
    private const int TooEarly = 866;
    private const int Ready = 337;
    private const int Claimed = 858;
    private const int Needs = 1412;
    /// <summary>
    /// Coins, glory coins and one item are the most a row pays; a further kind in UpdateShow needs
    /// this raised, or its icon is dropped.
    /// </summary>
    private const int Icons = 3;

    private readonly Label desc;
    private readonly Label mJifen;
    private readonly Label needJifen;
    private readonly Label btnState;
    private readonly Sprite sprbtnState;
    private readonly BagItem[] bagitems;
    public int id { get; private set; }
    public int state { get; private set; }

    public ArenaOnlineJifenItem(SceneObject row, SceneObject iconTemplate)
    {
        desc = row.Require<Label>("ShuoMing/ShuoMing");
        mJifen = row.Require<Label>("JingDu/DangQianJinDu");
        needJifen = row.Require<Label>("JingDu/XuQiuJinDu");
        btnState = row.Require<Label>("ButtonLingQu/LingQu");
        sprbtnState = row.Require<Sprite>("ButtonLingQu");
        sprbtnState.Owner.OnClick(OngetReward);
        var grid = row.Require<Grid>("Reward/Scroll View/Grid");
        bagitems =
        [
            .. Enumerable.Range(0, Icons).Select(_ => PanelTools.AddChild(grid.Owner, iconTemplate).Require<BagItem>()),
        ];
        grid.Reposition();
    }

    public void UpdateShow(GloryPointData data)
    {
        var online = UserData.Player.CrossArena;
        id = data.Id;
        desc.Text = StringManager.Format(Needs, $"{data.NeedPoint}");
        (mJifen.Text, needJifen.Text) = ($"{online.Value}", $"{data.NeedPoint}");
        // Sets the state that the button's sprite and the claimable count below read, so it comes
        // first.
        updateBtnState(data);
        UpdateBtnState();
        if (state == 1)
            DataManager.getArenaOnlineData().JiFenNum++;
        List<Item> rewards = [];
        if (data.Coin != 0)
            rewards.Add(Utils.CurrencyItem(RewardType.Coin, data.Coin));
        if (data.GloryCoin != 0)
            rewards.Add(Utils.CurrencyItem(RewardType.GloryCoin, data.GloryCoin));
        if (data.Item != 0 && Item.Of(data.Item, data.ItemCount) is { } item)
            rewards.Add(item);
        // Kinds that pay nothing are not in the list, so icons fill from the first slot: with no
        // coins, 50 glory coins and an item, slots 0 and 1 show and slot 2 hides.
        for (var i = 0; i < Icons; i++)
        {
            bagitems[i].Owner.Active = i < rewards.Count;
            if (i < rewards.Count)
                bagitems[i].ShowWithTips(rewards[i]);
        }
    }

    /// <summary>The row's state, 0 too few points, 1 claimable, 2 claimed, and the button's label for it.</summary>
    public void updateBtnState(GloryPointData data)
    {
        var online = UserData.Player.CrossArena;
        // Points are compared first, so a row short of them is 0 whatever its claimed bit says.
        // With NeedPoint 100, 99 points give 0, while 100 give 1, or 2 once the bit is set.
        state =
            online.Value < data.NeedPoint ? 0
            : online.DailyRewardBitSet.Get(data.Id) ? 2
            : 1;
        btnState.Text = StringManager.GetById(
            state switch
            {
                0 => TooEarly,
                1 => Ready,
                _ => Claimed,
            }
        );
    }

    /// <summary>The button's face for the row's state.</summary>
    public void UpdateBtnState() =>
        sprbtnState.SpriteName = state switch
        {
            0 => "Button13",
            1 => "Button14",
            _ => "ButtonHui",
        };

    private void OngetReward()
    {
        // The button is clickable in every state, so this check keeps early and repeated claims
        // from being sent.
        if (state == 1)
            DataManager.getArenaOnlineData().SendMsgGetReward(id);
    }
}
