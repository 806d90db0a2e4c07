using System.Globalization;

namespace Lanternfall.Client;

/// <summary>An island that another player holds: holder, kind, what a robbery takes, the defence, and the two attacks.</summary>
[Panel(PanelID.SeaRobIsland, "UiSeaway/UiSeawayIslandDetails", "UiBagItem", "UiArena/UiArenaTipsItem")]
public sealed class UISeaRobIslandPanel : PanelBase
{
    private const int None = 93;
    private const int NotEnoughDiamonds = 17;
    private const int NotEnoughCoins = 284;
    private const int AlreadyHolding = 524;
    private const int HoldingSpent = 525;
    private const int FreeLeft = 1119;
    private const int NoRobberiesLeft = 1085;
    private const int RobbedOut = 1104;
    private static readonly int[] Kinds = [766, 765, 1111, 1112];
    private const float HeadStep = 55;
    private const float HeadScale = 0.7f;

    private Label Name => field ??= Child<Label>("Name");
    private Label DengJi => field ??= Child<Label>("DengJi");
    private Label GongHui => field ??= Child<Label>("GongHui");
    private Label IslandType => field ??= Child<Label>("IslandType");
    private SceneObject Goods => field ??= Child("WuPin/Grid");
    private ScrollView Lineup => field ??= Child<ScrollView>("ZhenRong");
    private SceneObject Heads => field ??= Child("ZhenRong/Grid");
    private Label Price => field ??= Child<Label>("NeedCoin/Label");
    private Sprite Currency => field ??= Child<Sprite>("NeedCoin/Sprite");
    private Label Power => field ??= Child<Label>("ZhanDouLi/ZhanDouLi");
    private SceneObject HeadTemplate => field ??= Template("UiArenaTipsItem");

    private readonly ClientIslandInfo mIsland = new();
    private bool isCanRob = true;
    private readonly List<SceneObject> _objList = [];

    private static SeawayData Sea => DataManager.getSeawayData();
    private static Seaway Counters => UserData.Player.Seaway;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("QiangDuoButton").OnClick(OnRobBtnClick);
        Child("GuanBiButton").OnClick(OnZhanLingClick);
    }

    protected override void onShow()
    {
        base.onShow();
        Subscribe(true);
        // The heads are made afresh for each island, so that a larger defence has one for every card.
        BuildHeads();
        FillHeads();
        GameUIManager.me.SetUIPanelDepth(Lineup.Owner);
        Lineup.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        Subscribe(false);
    }

    public override void OnCloseBtnClick()
    {
        Sea.cards.Clear();
        SetVisible(false);
    }

    private void Subscribe(bool on)
    {
        mIsland.OnIslandInfoChanged -= ChangedName;
        mIsland.OnIslandInfoChanged -= ChangedLevel;
        mIsland.OnIslandInfoChanged -= ChangedLabour;
        mIsland.OnIslandInfoChanged -= ChangedRobContent;
        mIsland.OnIslandInfoChanged -= ChangeType;
        if (!on)
            return;
        mIsland.OnIslandInfoChanged += ChangedName;
        mIsland.OnIslandInfoChanged += ChangedLevel;
        mIsland.OnIslandInfoChanged += ChangedLabour;
        mIsland.OnIslandInfoChanged += ChangedRobContent;
        mIsland.OnIslandInfoChanged += ChangeType;
    }

    public void CheckData(IslandInfo newInfo)
    {
        mIsland.ChenckInfoData(newInfo);
        UpdateNeedDiamond(newInfo.ID - 1);
    }

    private void ChangedName(IslandInfo info) => Name.Text = info.Nick;

    private void ChangedLevel(IslandInfo info) => DengJi.Text = "Lv." + info.TeamLevel;

    private void ChangedLabour(IslandInfo info) =>
        GongHui.Text = info.Labour == "" ? StringManager.GetById(None) : info.Labour;

    private void ChangeType(IslandInfo info)
    {
        if (info.Type < Kinds.Length)
            IslandType.Text = StringManager.GetById(Kinds[info.Type]);
    }

    private void ChangedRobContent(IslandInfo info)
    {
        if (Goods.ShowItems(SeaGoods.Of(info.RobReward), 0.7f).Count > 0)
            After(0.01f, () => Goods.Get<Grid>()?.Reposition());
    }

    private void BuildHeads()
    {
        foreach (var head in _objList)
            head.Destroy();
        _objList.Clear();
        Sea.cards.Clear();
        for (int i = 0; i < Sea.Cards.Count; i++)
        {
            var head = HeadTemplate.Copy(Heads);
            head.Active = true;
            (head.LocalPosition, head.LocalScale) = (new(HeadStep * i, 0, 0), new(HeadScale, HeadScale, 0));
            _objList.Add(head);
            if (head.Get<GridItem>() is { } slot)
                Sea.cards.Add(slot);
        }
    }

    private void FillHeads()
    {
        var pvp = Sea._pvpData;
        Power.Text = UserData.me.getPowerStr(pvp?.TotalFP ?? 0);
        for (int i = 0; i < Sea.Cards.Count && i < _objList.Count; i++)
        {
            var card = Sea.Cards[i];
            if (Table<CardTableData>.me.GetById(card.Id) is not { } row)
                continue;
            var head = _objList[i];
            string place =
                pvp?.Helpers is { } helpers && helpers.Contains(card) ? "ZhenRongWeiZhi/YuanZhu"
                : pvp?.Animals?.Contains(card) == true ? "ZhenRongWeiZhi/YuanZhu"
                : card.Type == 1 ? "ZhenRongWeiZhi/ZhuLi"
                : "ZhenRongWeiZhi/ShenShou";
            if (head.Get<GridItem>() is { } slot)
                slot.UpdateEnemyDis(new() { card = card, data = row });
            head.Find("WeiZhi")?.Get<Sprite>()?.SpriteName = place;
            head.Find("LvLabel")?.Get<Label>()?.Text = card.Type == 2 ? "" : "Lv" + card.Level;
            head.Name = card.Id + "|" + card.Level;
        }
    }

    private void UpdateNeedDiamond(int islandid)
    {
        int n = Counters.RobIslandTimes;
        bool diamonds = Sea.IslandCoinOrDio(islandid);
        var label = Price;
        Currency.Owner.Active = n is >= 2 and <= 5;
        switch (n)
        {
            case 0 or 1:
                label.Text = StringManager.Format(FreeLeft, 2 - n);
                (label.Owner.LocalPosition, label.FontSize) = (new(-65, -195, 0), 25);
                break;
            case <= 5:
                label.Text = SeawayRules
                    .PriceAt(diamonds ? SeawayRules.DiamondIslandRobPrices : SeawayRules.CoinIslandRobPrices, n)
                    .ToString(CultureInfo.InvariantCulture);
                (label.Owner.LocalPosition, label.FontSize) = (new(-5, -195, 0), 25);
                Currency.SpriteName = diamonds ? "common20" : "common22";
                break;
            default:
                label.Text = "[FF001AFF]" + StringManager.GetById(NoRobberiesLeft);
                (label.Owner.LocalPosition, label.FontSize) = (new(-60, -195, 0), 20);
                break;
        }
        long price = Utils.TryReadAmount(label.Text, out long read) ? read : 0;
        var player = UserData.Player;
        isCanRob = (diamonds ? player.Diamond : player.Coin) >= price;
    }

    private void OnRobBtnClick()
    {
        if (Counters.RobIslandTimes > 5)
            PanelManage.me.ShowCommonTips(StringManager.GetById(RobbedOut));
        else if (isCanRob)
            OpenGridIslandDefend();
        else
            PanelManage.me.ShowCommonTips(
                StringManager.GetById(Sea.IslandCoinOrDio(mIsland.info.ID - 1) ? NotEnoughDiamonds : NotEnoughCoins)
            );
    }

    private void OpenGridIslandDefend() => OpenAttack(robType: 2);

    private void OnZhanLingClick()
    {
        if (Counters.CaptureIslandTime < SeawayData.ISLAND_HAVE_TIME)
            OpenGrid();
        else
            PanelManage.me.ShowCommonTips(StringManager.GetById(HoldingSpent));
    }

    private void OpenGrid()
    {
        if (Sea.ishaveMyIsland)
            PanelManage.me.ShowCommonTips(StringManager.GetById(AlreadyHolding));
        else
            OpenAttack(robType: 0);
    }

    private static void OpenAttack(int robType)
    {
        Sea.robType = robType;
        Sea.showPanelID = PanelID.GridEscortAttackLand;
        DataManager.getGridData().m_gridType = GridType.EscortLandGrid;
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_SeawayLand;
        Game.Open(PanelID.GridEscortAttackLand);
    }
}
