/*
 * Shows an island held by another player and starts a robbery or a capture of it. While the panel
 * is shown, handlers on mIsland redraw the holder's texts, the kind and the goods; CheckData hands
 * mIsland new data and then works out what a robbery costs. The defenders' heads are built on show
 * from Sea.Cards, and _objList keeps them in the same order. Both attack buttons check their own
 * limits and end in OpenAttack, which leaves the kind of attack in shared state before it opens
 * the grid panel.
 */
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
    /// <summary>
    /// Indexed by the island's Type, so the order matters: type 0 takes string 766 and type 3 takes
    /// string 1112.
    /// </summary>
    private static readonly int[] Kinds = [766, 765, 1111, 1112];
    private const float HeadStep = 55;
    private const float HeadScale = 0.7f;

    /// <summary>The height of the button row, where the price stands between the two buttons.</summary>
    private const float PriceRow = -222;
    private const int HeadStars = 6;
    private const int StarSpacing = 15;
    private static readonly Vector3 StarsAt = new(0, -25, 0);
    private const string Aid = "ZhenRongWeiZhi/YuanZhu";
    private const string Main = "ZhenRongWeiZhi/ZhuLi";
    private const string God = "ZhenRongWeiZhi/ShenShou";

    private Label Name => field ??= Child<Label>("Name");
    private Label DengJi => field ??= Child<Label>("DengJi");
    private Label GongHui => field ??= Child<Label>("GongHui");
    private Label IslandType => field ??= Child<Label>("IslandType");
    private SceneObject Goods => field ??= Child("WuPin/Grid");
    private SceneObject NothingToTake => field ??= Child("WuPin/WuShouYi");
    private ScrollView Lineup => field ??= Child<ScrollView>("ZhenRong");
    private SceneObject Heads => field ??= Child("ZhenRong/Grid");
    private Label Price => field ??= Child<Label>("NeedCoin/Label");
    private Sprite Currency => field ??= Child<Sprite>("NeedCoin/Sprite");
    private Label Power => field ??= Child<Label>("ZhanDouLi/ZhanDouLi");
    private SceneObject HeadTemplate => field ??= Template("UiArenaTipsItem");

    private readonly ClientIslandInfo mIsland = new();
    /// <summary>
    /// Set by UpdateNeedDiamond and read by OnRobBtnClick. It says whether the balance covers the
    /// price, not whether any robberies are left.
    /// </summary>
    private bool isCanRob = true;
    /// <summary>
    /// The copied heads stay here after a hide, until the next BuildHeads destroys them.
    /// </summary>
    private readonly List<SceneObject> _objList = [];

    private static SeawayData Sea => DataManager.getSeawayData();
    private static Seaway Counters => UserData.Player.Seaway;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("QiangDuoButton").OnClick(OnRobBtnClick);
        // GuanBiButton runs the capture attack; the close button is ButtonClose, above.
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
        // Comes after the heads are built, so that the scroll position is reset for the new row
        // and not for the one before it.
        Lineup.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        Subscribe(false);
    }

    public override void OnCloseBtnClick()
    {
        // Sea.cards holds the GridItem slots of the heads, while Sea.Cards holds the defenders
        // themselves. Only the slots are dropped here.
        Sea.cards.Clear();
        SetVisible(false);
    }

    private void Subscribe(bool on)
    {
        // Removing every handler first keeps a second show from adding them twice, which would run
        // each redraw twice per change. Removing one that is not there does nothing. A new handler
        // has to be added to both lists.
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
        // Island IDs count from 1, but the lookup of the island's currency takes a number from 0,
        // so island 1 is passed as 0.
        UpdateNeedDiamond(newInfo.ID - 1);
    }

    private void ChangedName(IslandInfo info) => Name.Text = info.Nick;

    private void ChangedLevel(IslandInfo info) => DengJi.Text = "Lv." + info.TeamLevel;

    private void ChangedLabour(IslandInfo info) =>
        GongHui.Text = info.Labour == "" ? StringManager.GetById(None) : info.Labour;

    private void ChangeType(IslandInfo info)
    {
        // A type past the end of Kinds leaves the earlier text in place.
        if (info.Type < Kinds.Length)
            IslandType.Text = AsTitle(StringManager.GetById(Kinds[info.Type]));
    }

    /// <summary>
    /// The island's kind heads the holder's card, so it begins with a capital; the small and great islands' words
    /// are also said inside the question that offers to take them, where they stand in lower case.
    /// </summary>
    private static string AsTitle(string kind) =>
        kind.Length > 0 && char.IsLower(kind[0]) ? char.ToUpperInvariant(kind[0]) + kind[1..] : kind;

    private void ChangedRobContent(IslandInfo info)
    {
        bool any = Goods.ShowItems(SeaGoods.Of(info.RobReward), 0.7f, withTips: false).Count > 0;
        // An island held for less than a period has yielded nothing a robber could take.
        NothingToTake.Active = !any;
        // The grid is arranged 0.01 seconds later, not in this call, and is looked up only then,
        // so a missing Grid is passed over.
        if (any)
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
            // Each copy is placed by its index: the first three heads stand at x 0, 55 and 110.
            var head = HeadTemplate.Copy(Heads);
            head.Active = true;
            (head.LocalPosition, head.LocalScale) = (new(HeadStep * i, 0, 0), new(HeadScale, HeadScale, 0));
            _objList.Add(head);
            // A head without a GridItem still joins _objList but not Sea.cards, so an index into
            // one list need not fit the other.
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
            // A card with no table row is skipped, and its head keeps the look of the template.
            // The index still moves on, so later heads stay matched to their cards.
            if (Table<CardTableData>.me.GetById(card.Id) is { } row)
                FillHead(_objList[i], card, row, pvp);
        }
    }

    /// <summary>Draws one defender's head: its place in the lineup, frame, portrait, aptitude, level, profession and stars.</summary>
    private void FillHead(SceneObject head, Net.Card card, CardTableData row, PvpData? pvp)
    {
        // The order of the tests decides: a helper or an animal gets the Aid sign even if its type
        // is HeroType. Only cards in neither list are split by type into Main and God.
        head.Require<Sprite>("WeiZhi").SpriteName =
            pvp?.Helpers is { } helpers && helpers.Contains(card) ? Aid
            : pvp?.Animals?.Contains(card) == true ? Aid
            : card.Type == RoleData.HeroType ? Main
            : God;
        head.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(card.Quality);
        ParameterDef.SetHeadAtlasAndIcon(
            head.Require<Sprite>("TouXiang"),
            Utils.GetCard2DFigurelName(card.Id, card.Foster, false)
        );
        if (head.Find("ZiZhi/Num0")?.Get<Sprite>() is { } talent)
        {
            talent.Owner.Active = true;
            Utils.TalentShow(new() { card = card, data = row }, talent);
        }
        var stars = head.Require("Stars");
        stars.Active = true;
        head.Require<Label>("LvLabel").Text = card.Type == RoleData.GodType ? "" : "Lv" + card.Level;
        head.Require<Sprite>("ProIcon").SpriteName = CardUtils.GetProfIconName(row.CardProf);
        CardUtils.CardStarView(
            [.. Enumerable.Range(0, HeadStars).Select(k => stars.Require($"StarClone{k}"))],
            card.Star,
            stars,
            StarsAt,
            pivot: 1,
            StarSpacing
        );
        // The name carries data: card 1203 at level 45 becomes "1203|45", which DisPlayEnemyDis
        // splits and parses when the head is pressed. Both ends use the invariant culture, and a
        // change to the format must be made in both.
        head.Name =
            card.Id.ToString(CultureInfo.InvariantCulture) + "|" + card.Level.ToString(CultureInfo.InvariantCulture);
        head.OnPress(DisPlayEnemyDis);
    }

    /// <summary>While a head is held, the hero's tip stands beside it, read from the head's name "id|level".</summary>
    public void DisPlayEnemyDis(SceneObject go, bool state)
    {
        var parts = go.Name.Split('|');
        var row = Table<CardTableData>.me.Require(int.Parse(parts[0], CultureInfo.InvariantCulture));
        HoldTips.OfHero(row, int.Parse(parts[1], CultureInfo.InvariantCulture), go, state);
    }

    private void UpdateNeedDiamond(int islandid)
    {
        int n = Counters.RobIslandTimes;
        bool diamonds = Sea.IslandCoinOrDio(islandid);
        var label = Price;
        // The currency icon goes only with a real price, which is asked from the third robbery to
        // the sixth, when 2 to 5 have been made.
        Currency.Owner.Active = n is >= 2 and <= 5;
        switch (n)
        {
            case 0 or 1:
                // With no robbery made this shows 2 free ones left, and with one made it shows 1.
                label.Text = StringManager.Format(FreeLeft, 2 - n);
                (label.Owner.LocalPosition, label.FontSize) = (new(-65, PriceRow, 0), 25);
                break;
            case <= 5:
                label.Text = SeawayRules
                    .PriceAt(diamonds ? SeawayRules.DiamondIslandRobPrices : SeawayRules.CoinIslandRobPrices, n)
                    .ToString(CultureInfo.InvariantCulture);
                (label.Owner.LocalPosition, label.FontSize) = (new(-5, PriceRow, 0), 25);
                Currency.SpriteName = diamonds ? "common20" : "common22";
                break;
            default:
                label.Text = "[FF001AFF]" + StringManager.GetById(NoRobberiesLeft);
                (label.Owner.LocalPosition, label.FontSize) = (new(-60, PriceRow, 0), 20);
                break;
        }
        // The price is read back from the label, so the label must be written first and its
        // wording takes part in the decision. Text that cannot be read as an amount counts as a
        // price of 0.
        long price = Utils.TryReadAmount(label.Text, out long read) ? read : 0;
        var player = UserData.Player;
        isCanRob = (diamonds ? player.Diamond : player.Coin) >= price;
    }

    private void OnRobBtnClick()
    {
        // The limit is tested before the money, and it matches the switch in UpdateNeedDiamond,
        // where more than 5 robberies reach the default case. Change both together.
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
        // A capture passes two gates: the count of captures must be below ISLAND_HAVE_TIME, and
        // then OpenGrid requires that the player holds no island yet.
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
        // The kind is 2 for a robbery and 0 for a capture. All of this shared state is written
        // before the panel opens, so that it is in place when the panel starts.
        Sea.robType = robType;
        Sea.showPanelID = PanelID.GridEscortAttackLand;
        DataManager.getGridData().m_gridType = GridType.EscortLandGrid;
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_SeawayLand;
        Game.Open(PanelID.GridEscortAttackLand);
    }
}
