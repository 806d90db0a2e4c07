/*
 * Shows the held island and lets the player collect its yield, choose which boats it robs and
 * change its defence. The page keeps its own copy, mIsland, and its handlers write the labels when
 * that copy reports a change; CheckIsland feeds it from the shared seaway data. Handlers are
 * therefore attached in onShow before the first check and taken off in onHide. Each update counts
 * down the hold and the yield period, asks the server for fresh data at the turn of a period and
 * leaves the page when the hold ends. While the page shows, parts of the sea scene are switched
 * off and kept in a list for their return.
 */
using System.Collections;
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The player's island: the hold's time left, its yield per period and so far, its defence and its robbing of boats.</summary>
[Panel(PanelID.SeaMyIsland, "UiSeaway/UiSeawayIsland", "UiBagItem")]
public sealed class UIMyIslandPanel : PanelBase
{
    private const int NextYield = 536;
    private static readonly int[] Filters = [537, 538, 539, 540, 541];
    private const int RefreshAt = 745;
    private const int PerPeriod = 746;
    private const int DiamondsGathered = 747;
    /// <summary>
    /// The scene parts this page switched off. Only these are switched on again, so a part that was
    /// already hidden stays hidden.
    /// </summary>
    private readonly List<SceneObject> _resting = [];
    private const int DiamondsEach = 748;
    private const int CoinsGathered = 749;
    private const int CoinsEach = 750;
    private const int NothingGained = 504;
    /// <summary>
    /// The robbing section shows for indexes 0 to 8; from 9 on it is hidden.
    /// </summary>
    private const int RobbingIslands = 9;
    /// <summary>
    /// Seconds that must pass after a request for fresh data before update may send the next.
    /// </summary>
    private const float RefreshPause = 2;
    private const float CellScale = 0.6f;

    private SceneObject RobSection => field ??= Child("QiangDuo/NeiRong");
    private SceneObject WuPin => field ??= Child("QiangDuo/NeiRong/WuPin");
    private SceneObject NoGoods => field ??= Child("QiangDuo/NeiRong/Label");
    private Label FilterLabel => field ??= Child<Label>("QiangDuo/NeiRong/PinZhi");
    private Label RobbedToday => field ??= Child<Label>("QiangDuo/NeiRong/JinRiCiShu/CiShu");
    private SceneObject Next => field ??= Child("QiangDuo/NeiRong/YouButton");
    private SceneObject Previous => field ??= Child("QiangDuo/NeiRong/ZuoButton");
    private SceneObject CollectGoods => field ??= Child("QiangDuo/NeiRong/ShouQuButton");
    private Label Produced => field ??= Child<Label>("ChanKuang/Bg");
    private Label Yield => field ??= Child<Label>("ChanKuang/ChanLiang");
    private Label Caption1 => field ??= Child<Label>("ChanKuang/Bg/WenZi2");
    private Label Caption2 => field ??= Child<Label>("ChanKuang/Bg/Label1");
    private SceneObject DiamondIcon => field ??= Child("ChanKuang/ZuanShi");
    private SceneObject CoinIcon => field ??= Child("ChanKuang/JinBi");
    private Label PeriodLabel => field ??= Child<Label>("ChanKuang/ShiJian");
    private Label HoldLabel => field ??= Child<Label>("ZhanDaoShiJian");
    private Label PowerLabel => field ??= Child<Label>("ZhenRong/ZhanLi");
    private Sprite God => field ??= Child<Sprite>("ShenShouIcon");
    private GridItem[] cards =>
        field ??= [.. Enumerable.Range(1, 5).Select(n => Child<GridItem>($"FangShouZhenRongGrid/{n}/UiGridItem1"))];
    private SceneObject CellTemplate => field ??= Template("UiBagItem");

    private readonly ClientIslandInfo mIsland = new();
    /// <summary>
    /// The filter last chosen here, 1 to 5. It moves with the click and does not wait for the
    /// reply.
    /// </summary>
    private int quality;
    private long RobislandCD;
    private int productCoinCD;
    private bool isSendMessage;
    /// <summary>
    /// The hold label's own colour, taken before update first changes it; it serves for the last
    /// ten minutes.
    /// </summary>
    private Color _color;
    private readonly Vector3 pos = new(52, 0, 0);

    private static SeawayData Sea => DataManager.getSeawayData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        // No real count is -1, so even a 0 in the first data differs from what the copy holds.
        mIsland.island.RobBoatTimes = -1;
        mIsland.island.ProduceCoin = -1;
        _color = HoldLabel.Color;
        Child("GuiZeButton").OnClick(() => Game.Open(PanelID.SeaIslandRule));
        Child("ShouDaoJiLuButton").OnClick(() => Sea.SendIslandDefendLogMsg());
        Child("QiangDuo/NeiRong/JiLuButton").OnClick(() => Sea.SendIslandRobLogMsg());
        Child("ZhenRong/TiaoZhengButton").OnClick(AdjustLineup);
        CollectGoods.OnClick(() => Collect(Sea.SendGetIslandRobMsg));
        Child("ChanKuang/LingQuButton").OnClick(() => Collect(Sea.SendGetIslandProductMsg));
        // Hidden from the start; the handlers on this page do not show it again.
        CollectGoods.Active = false;
        // The arrows stop at the ends: from 5 the next is still 5, and from 1 the previous is
        // still 1.
        Next.OnClick(() => SendFilter(Math.Min(quality + 1, 5)));
        Previous.OnClick(() => SendFilter(Math.Max(quality - 1, 1)));
    }

    protected override void onShow()
    {
        Sea.showPanelID = PanelID.SeaMyIsland;
        base.onShow();
        // Must come before CheckIsland, whose changes are what fill most of the labels.
        Subscribe(true);
        CalmTheSea(true);
        CheckIsland();
        // Read after the check, so the arrows step from the filter in the newest data.
        quality = mIsland.island.Filter;
        int index = Sea.mIslandIndex;
        bool diamonds = Sea.IslandCoinOrDio(index);
        DiamondIcon.Active = diamonds;
        CoinIcon.Active = !diamonds;
        // A diamond island's yield needs no island data and is written here. A coin island's
        // depends on its info, so TeamLevelChanged writes it and only the captions are set here.
        if (diamonds)
        {
            Yield.Text =
                SeawayData.ProductDiomand(0, null, index == SeawayRules.GreatDiamondIsland)
                + StringManager.GetById(PerPeriod);
            (Caption1.Text, Caption2.Text) = (
                StringManager.GetById(DiamondsGathered),
                StringManager.GetById(DiamondsEach)
            );
        }
        else
            (Caption1.Text, Caption2.Text) = (StringManager.GetById(CoinsGathered), StringManager.GetById(CoinsEach));
        RobSection.Active = index < RobbingIslands;
    }

    protected override void onHide()
    {
        base.onHide();
        Subscribe(false);
        // A page shown again may ask for data at once, without waiting out the pause.
        isSendMessage = false;
        CalmTheSea(false);
    }

    /// <summary>
    /// The page stands over the sea with the camera close above the island: the sea's rolling wave crests, drawn
    /// for the map's distance, would cross the page's panels there as long bright strokes, and in a wide window the
    /// corners of the quay, the fishing skiff and the islands beside it would show at the page's edges; they rest
    /// while it shows, so the island stands alone on the water.
    /// </summary>
    private void CalmTheSea(bool calm)
    {
        if (calm)
        {
            // Model names count from 1 and the index from 0: index 0 keeps the model ending in 1.
            string mine = IslandModel + (Sea.mIslandIndex + 1).ToString(CultureInfo.InvariantCulture);
            // Only active parts are gathered, so a second call while the page shows adds nothing
            // twice. A missing scene root or part is passed over.
            _resting.AddRange([
                .. Scenes
                    .Find("Sea")
                    ?.Children.Where(child => child.Active && child.Name.StartsWith("Waves", StringComparison.Ordinal))
                    ?? [],
                .. SetAside.Select(Scenes.Find).OfType<SceneObject>().Where(part => part.Active),
                .. Scenes.Find(Islands)?.Children.Where(island => island.Active && island.Name != mine) ?? [],
            ]);
            foreach (var part in _resting)
                part.Active = false;
            return;
        }
        foreach (var part in _resting)
            part.Active = true;
        // Emptied after the return, so hiding twice, as AdjustLineup can bring about, does not
        // switch on parts that something else has hidden since.
        _resting.Clear();
    }

    /// <summary>The parts of the sea's scene beside the islands that the page sets aside.</summary>
    private static readonly string[] SetAside = ["Harbour", "FishingSkiff"];

    private const string Islands = "daoyu1";
    private const string IslandModel = "HD002_searoutes_daoyu_";

    /// <summary>
    /// Reached by the back button and also from update when the hold runs out.
    /// </summary>
    public override void OnCloseBtnClick()
    {
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.SeaMyIsland, GameData.SeaWaySceneName, false);
        SetVisible(false);
    }

    /// <summary>
    /// Takes the handlers off before putting them on, so showing the page twice in a row does not
    /// make each change run its handler twice.
    /// </summary>
    private void Subscribe(bool on)
    {
        mIsland.OnFilterChanged -= FilterChanged;
        mIsland.OnPvpChanged -= PvpChanged;
        mIsland.OnFpChanged -= FpChanged;
        mIsland.OnProduceCoinChanged -= ProduceCoinChanged;
        mIsland.OnRobItemsChanged -= RobItemsChanged;
        mIsland.OnRobBoatTimesChanged -= RobBoatTimesChanged;
        mIsland.OnIslandInfoChanged -= TeamLevelChanged;
        if (!on)
            return;
        mIsland.OnFilterChanged += FilterChanged;
        mIsland.OnPvpChanged += PvpChanged;
        mIsland.OnFpChanged += FpChanged;
        mIsland.OnProduceCoinChanged += ProduceCoinChanged;
        mIsland.OnRobItemsChanged += RobItemsChanged;
        mIsland.OnRobBoatTimesChanged += RobBoatTimesChanged;
        mIsland.OnIslandInfoChanged += TeamLevelChanged;
    }

    public void CheckIsland()
    {
        // A negative index means there is no island to look up, and the copy keeps what it has.
        if (Sea.mIslandIndex >= 0)
            mIsland.CheckIslandData(Sea.Islands[Sea.mIslandIndex].island);
    }

    public override void update()
    {
        base.update();
        RobislandCD = mIsland.island.LeaveTime - ServerTime.Now;
        // The hold is over: the page closes and the labels below are not written with a spent
        // time.
        if (RobislandCD <= 0)
        {
            OnCloseBtnClick();
            return;
        }
        // Green above 600 seconds, the label's own colour below; at exactly 600 it stays as it is.
        // The comparison with the present colour spares setting it anew on each update.
        if (RobislandCD > 600 && HoldLabel.Color == _color)
            HoldLabel.Color = new(0, 1, 0, 1);
        else if (RobislandCD < 600 && HoldLabel.Color != _color)
            HoldLabel.Color = _color;
        HoldLabel.Text = Utils.GetTimeDiffFormatString(RobislandCD);
        // What is left of the running period. Were the period 3600 seconds and 7300 gone since the
        // last taking, 7300 % 3600 is 100 and 3500 remain. On an exact multiple the full period
        // shows, not 0.
        productCoinCD = (int)(
            SeawayData.ISLAND_PRODUCT_TIME - (ServerTime.Now - mIsland.island.TakeTime) % SeawayData.ISLAND_PRODUCT_TIME
        );
        PeriodLabel.Text = StringManager.Format(NextYield, Utils.GetTimeDiffFormatStringChina(productCoinCD));
        // The turn of a period is recognised by the wording of the finished label, so a change to
        // text 745 or to the time format changes when the request is sent. The flag keeps the
        // updates that follow from repeating it.
        if (PeriodLabel.Text.Contains(StringManager.GetById(RefreshAt), StringComparison.Ordinal) && !isSendMessage)
        {
            Sea.SendMyIslandMsg();
            isSendMessage = true;
            Game.Ins.StartRoutine(Unblock());
        }
    }

    private IEnumerator Unblock()
    {
        yield return Wait.Seconds(RefreshPause);
        isSendMessage = false;
    }

    private void AdjustLineup()
    {
        // Gives the sea its parts back and detaches the handlers before the line-up page opens.
        onHide();
        DataManager.getGridData().m_gridType = GridType.EscortLandDefend;
        Sea.showPanelID = PanelID.SeaZhenRongGrid;
        Game.Open(PanelID.SeaZhenRongGrid);
    }

    private void Collect(Action collect)
    {
        // Attached before the request is sent, so the reward is shown when the reply comes.
        Sea.MsgBackDo += ShowReward;
        collect();
    }

    private void SendFilter(int next)
    {
        // Kept at once, so two quick clicks from 2 ask for 3 and then 4 even if no reply has come
        // between them.
        quality = next;
        Sea.SendSetIslandFilterMsg(quality);
    }

    private void FilterChanged(Island island)
    {
        FilterLabel.Text = island.Filter is >= 1 and <= 5 ? StringManager.GetById(Filters[island.Filter - 1]) : "";
        // The arrows move one step at a time, so leaving an end passes through 2 or 4, which bring
        // the hidden arrow back. A filter of 3 needs no change.
        switch (island.Filter)
        {
            case 1:
                Previous.Active = false;
                break;
            case 2:
                Previous.Active = true;
                break;
            case 4:
                Next.Active = true;
                break;
            case 5:
                Next.Active = false;
                break;
        }
    }

    private void PvpChanged(Island island)
    {
        // All are hidden first, so a smaller line-up leaves no card of the earlier one behind.
        foreach (var slot in cards)
            slot.Owner.Active = false;
        God.Owner.Active = false;
        int next = 0;
        foreach (var card in island.PVP.Cards.OfType<Net.Card>())
        {
            // A card without a table row, or beyond the last slot, is skipped; next does not move,
            // so the shown cards stay without gaps.
            if (card.Type == 1 && next < cards.Length && Table<CardTableData>.me.GetById(card.Id) is { } row)
            {
                cards[next].Owner.Active = true;
                cards[next++].UpdateEnemyDis(new() { card = card, data = row });
            }
            else if (card.Type == 2)
            {
                God.Owner.Active = true;
                ParameterDef.SetHeadAtlasAndIcon(God, Utils.GetCard2DFigurelName(card.Id, card.Foster, false));
            }
        }
    }

    private void FpChanged(Island island) => PowerLabel.Text = UserData.me.getPowerStr(island.FP);

    /// <summary>
    /// The sum of the island's own and its guard's gathering, in diamonds or coins by the kind of
    /// island.
    /// </summary>
    private void ProduceCoinChanged(Island island) =>
        Produced.Text = (
            Sea.IslandCoinOrDio(Sea.mIslandIndex)
                ? island.ProduceDiamond + island.GuardDiamond
                : island.ProduceCoin + island.GuardCoin
        ).ToString(CultureInfo.InvariantCulture);

    private void RobItemsChanged(Island island)
    {
        WuPin.Clear();
        int made = 0;
        foreach (var item in SeaGoods.Of(island.RobContent))
        {
            var cell = CellTemplate.Copy(WuPin);
            cell.Active = true;
            cell.LocalScale = new(CellScale, CellScale, 1);
            // Cells stand 52 apart: the first is moved by 0, the second by 52, the third by 104.
            cell.LocalPosition += made++ * pos;
            cell.Require<BagItem>().InitShow(item, true, BagItem.BagItemPanelType.Default);
        }
        NoGoods.Active = made == 0;
    }

    private void RobBoatTimesChanged(Island island) =>
        RobbedToday.Text = island.RobBoatTimes + "/" + SeawayRules.IslandBoatRobberiesADay;

    private void TeamLevelChanged(IslandInfo info)
    {
        // A diamond island's yield was already written in onShow and must not be replaced by the
        // coin figure.
        if (Sea.IslandCoinOrDio(Sea.mIslandIndex))
            return;
        Yield.Text = SeawayData.ProductDiomand(1, info, false) + StringManager.GetById(PerPeriod);
    }

    private void ShowReward()
    {
        if (DataManager.getMailData().mItemList.Count == 0)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NothingGained));
            return;
        }
        // The list is copied, so the reward window does not share the mail data's own.
        UIMailReward.Open([.. DataManager.getMailData().mItemList], withSound: false);
        CheckIsland();
    }
}
