/*
 * Draws the player's tourney standing from the data in Tourney and ties the buttons to model
 * requests or other panels. Showing the panel asks the server for the player's own data;
 * UpdateViewByData paints the result and is public so that it can be called from outside. It runs
 * SetDefendGrid, ShowReward and ShowChallageTimes, which replace what they drew before and can
 * also be called alone. ShowMark, WinRate and PlaceRewards are static and use no panel state. The
 * animation class at the end runs by itself on its own timer.
 */
using System.Globalization;
using Lanternfall.Client.SLG;

namespace Lanternfall.Client;

/// <summary>
/// The tourney's hall: the division with its emblem, points, place, fights and the running series; the three entered
/// heroes, today's reward and the attempts left; and the ways to the lineup, a match and the tourney's other screens.
/// </summary>
[Panel(PanelID.TourneyMainPanel, "UiTourney/UiTourneyMian", "grid/UiGridItem1")]
public sealed class UITourneyMain : PanelBase
{
    /// <summary>
    /// String id put before a place number; for place 0 the texts of the next two ids are joined
    /// instead.
    /// </summary>
    private const int Place = 785;
    private const int PlaceCaption = 783;
    private const int Unranked = 784;
    private const int Places = 3;
    private const float CellX = 20;
    private const float CellSpan = 85;
    private const float CellY = -10;
    private const float CellScale = 0.6f;
    private const float RewardSpan = 90;
    private const float RewardX = -120;
    private const string EmblemFolder = "UiTexUseCode/Tourney/";

    private SceneObject HeroCellTemplate => field ??= Template("UiGridItem1");
    private Picture m_tex => field ??= Child<Picture>("BgPic");
    private SceneObject m_gMathcUp => field ??= Child("JinJiSai");
    private SceneObject m_gMatchUpGo => field ??= Child("JinJiSai/JinJi");
    private SceneObject m_gMatchDownGo => field ??= Child("JinJiSai/BaoJi");
    /// <summary>
    /// One row for each game of a series. The order inside a row is a contract with ShowMark, which
    /// picks by index: 0 not played, 1 won, 2 lost.
    /// </summary>
    private SceneObject[][] SeriesMarks =>
        field ??= [
            .. Enumerable
                .Range(1, Places)
                .Select(n =>
                    (SceneObject[])
                        [Child($"JinJiSai/{n}/Kong"), Child($"JinJiSai/{n}/Sheng"), Child($"JinJiSai/{n}/Sprite")]
                ),
        ];
    private Label m_lCurScore => field ??= Child<Label>("DangQianJiFen/JiFen");
    private Label m_lUpScore => field ??= Child<Label>("JinJiJiFen/JiFen");
    private SceneObject m_sTourneyLevelMask => field ??= Child("UI_Effect_Tourney_LiuGuang");
    private Picture m_sTourneyLevelSp => field ??= Child<Picture>("UI_Effect_Tourney_LiuGuang/DuanWeiTuBiao");
    private Label m_lTourneyLevelLb => field ??= Child<Label>("DuanWei");
    private Label m_lTourneyRank => field ??= Child<Label>("PaiMing");
    private Label m_lTourneyMatchTotalCount => field ??= Child<Label>("ChangShu/ChangShu");
    private Label m_lTourneyMatchSucCount => field ??= Child<Label>("ShengChangShu/ChangShu");
    private Label m_lTourneymatchRate => field ??= Child<Label>("ShengLv/ChangShu");
    private SceneObject m_gGridGo => field ??= Child("ZhenRongGrid");
    private SceneObject m_gRewardGo => field ??= Child("JiangLiGrid");
    private Label m_lChallageTimes => field ??= Child<Label>("TiaoZhanCiShu/CiShu");
    private SceneObject m_gChallageBugBtn => field ??= Child("TiaoZhanCiShu/BuyButton");
    private SceneObject m_gAdjustBtn => field ??= Child("TiaoZhengButton");
    private SceneObject m_gChallageMatchingBtn => field ??= Child("PiPeiButton");
    private SceneObject m_gLevelPreviewBtn => field ??= Child("DuanWeiChaKanButton");
    private SceneObject m_gRankBtn => field ??= Child("PaiHangButton");
    private SceneObject m_gRewardBtn => field ??= Child("JiangLiButton");
    private SceneObject m_gRuleBtn => field ??= Child("GuiZeButton");

    /// <summary>
    /// Cells made by SetDefendGrid, kept so that the next redraw can destroy just these and leave
    /// the grid's other children alone.
    /// </summary>
    private readonly List<SceneObject> m_Items = [];
    private readonly List<BagItem> m_Rearditems = [];

    private static UiTourneyData Model => DataManager.getTourneyData();
    private static Tourney Tourney => UserData.Player.Tourney;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        m_tex.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Mission/BgMission");
        m_gAdjustBtn.OnClick(OnAdjust);
        m_gChallageMatchingBtn.OnClick(() => Model.MatchStartToServer());
        m_gRankBtn.OnClick(Model.GetTopToServer);
        m_gChallageBugBtn.OnClick(Model.BuyCountToServer);
        m_gRewardBtn.OnClick(() => Game.Open(PanelID.TourneyRewardPanel));
        m_gRuleBtn.OnClick(() => Game.Open(PanelID.TourneyRulePanel));
        m_gLevelPreviewBtn.OnClick(() => Game.Open(PanelID.TourneyDposLookPanel));
        Child("Shop").OnClick(OnShop);
        m_gChallageBugBtn.Active = false;
        GlobalEventSet.SubscribeEvent(eEventType.TourneyAdjustFinish, OnFinishAdjustCallback, -1);
    }

    protected override void onShow()
    {
        base.onShow();
        GuideManager.me.ActivityTextTips();
        // The standing is not painted here, so the labels keep their earlier text until
        // UpdateViewByData runs.
        Model.GetSelfInfoToServer();
    }

    /// <summary>The standing, the lineup, the reward and the attempts; then the notices of the model.</summary>
    public void UpdateViewByData()
    {
        // A missing standing is replaced by an empty one, so the lines below can read it without
        // null checks.
        var top = Tourney.Top ?? new();
        m_lCurScore.Text = $"{top.Score}";
        m_lTourneyRank.Text =
            top.Pos != 0
                ? StringManager.GetById(Place) + top.Pos
                : Utils.StringAdd(StringManager.GetById(PlaceCaption), StringManager.GetById(Unranked));
        // Division 0 is read as the lowest one. If the table has no row for the id, the name and
        // emblem are blanked, so those of an earlier draw do not stay.
        var row = Table<TourneyRewardData>.me.GetById(top.DPos == 0 ? TourneyGrades.LowestDivision : top.DPos);
        m_lTourneyLevelLb.Text = row?.GradeName ?? "";
        m_sTourneyLevelSp.Texture = row is null ? null : ResourceManager.Load<Texture>(EmblemFolder + row.GradeIcon);
        m_lTourneyMatchTotalCount.Text = $"{top.PlayTimes}";
        m_lTourneyMatchSucCount.Text = $"{top.WinTimes}";
        // The division is done in double, so 2 wins in 3 fights give "66.7%" and not 0; the
        // invariant culture keeps the point as decimal mark.
        m_lTourneymatchRate.Text = WinRate(top.WinTimes, top.PlayTimes);

        SetDefendGrid();
        ShowReward();
        ShowChallageTimes();
        Model.GetPromotionOrStayed();
        Model.ShowPromotionOrStayedBeforeTip();

        var series = top.Bon ?? new();
        var isSeries = series.Type != 0;
        // Points and series take turns: type 0 shows both point blocks, another type hides them.
        // The parents are switched, so whatever else sits in a block goes with its number.
        m_lCurScore.Owner.Parent!.Active = m_lUpScore.Owner.Parent!.Active = !isSeries;
        m_gMathcUp.Active = isSeries;
        if (isSeries)
        {
            // Type 1 lights the first heading and other nonzero types the second, so one of the
            // two is on during a series.
            m_gMatchUpGo.Active = series.Type == 1;
            m_gMatchDownGo.Active = series.Type != 1;
            // The smaller length keeps the loop inside the three rows of marks when the result
            // holds more entries.
            for (var n = 0; n < Math.Min(series.Result.Length, Places); n++)
                ShowMark(SeriesMarks[n], series.Result[n]);
        }
        // Has to come after the series switch, which turns this block on outside a series; in the
        // top division it must end up hidden in both cases.
        if (top.DPos == TourneyGrades.TopDivision)
            m_lUpScore.Owner.Parent!.Active = false;
    }

    /// <summary>Shows the one mark of a game: not played, won or lost.</summary>
    public static void ShowMark(SceneObject[] marks, int result)
    {
        // Turning the marks off first leaves one lit, whatever an earlier draw had shown.
        foreach (var mark in marks)
            mark.Active = false;
        // Results other than 0 and 1, negative ones included, take the last mark, so the array
        // needs at least three entries.
        marks[
            result switch
            {
                0 => 0,
                1 => 1,
                _ => 2,
            }
        ].Active = true;
    }

    /// <summary>Wins over fights as a percentage with one decimal; none fought is "0.0%".</summary>
    public static string WinRate(int wins, int fights) =>
        (fights == 0 ? 0 : (double)wins / fights * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    public void SetDefendGrid()
    {
        Debuger.Log("SetDefendGrid:" + string.Join(",", Tourney.ReadyCards));
        // Called on a data update and after the lineup's confirm, so the earlier cells must go or
        // the new ones would lie over them.
        m_Items.ForEach(cell => cell.Destroy());
        m_Items.Clear();
        foreach (var (i, id) in Tourney.ReadyCards.Index())
        {
            // A skipped place leaves a gap, because x comes from the place and not from the number
            // of cells drawn: with place 1 empty, the others sit at 20 and 190.
            if (id == 0 || CardList.me.GetSingleCard(id) is not { } hero)
                continue;
            var cell = PanelTools.AddChild(m_gGridGo, HeroCellTemplate);
            cell.Name = "herocard" + i;
            cell.LocalScale = new(CellScale, CellScale, 1);
            cell.LocalPosition = new(CellX + CellSpan * i, CellY, 0);
            m_Items.Add(cell);
            var item = cell.Require<GridCardItem>();
            item.Card = hero;
            item.SetHead(hero.GetCard2DFigurelName(), hero.card.Quality, hero.card.Level);
            item.SetStars(hero.card.Star);
            item.SetCLickBattle(false);
        }
    }

    public void ShowReward()
    {
        m_Rearditems.ForEach(cell => cell.Owner.Destroy());
        m_Rearditems.Clear();
        // No clearing is asked for, since the cells of the last draw were destroyed just above.
        m_Rearditems.AddRange(PlaceRewards(m_gRewardGo, Model.GetTodayRewardData(), clear: false));
    }

    /// <summary>Lays reward cells three to a row's width, the fourth over the first, as the reward screens do.</summary>
    /// <param name="press">The cells' press handler; without one a cell shows its hold tip.</param>
    public static List<BagItem> PlaceRewards(
        SceneObject parent,
        List<Item> items,
        bool clear,
        Action<SceneObject, bool>? press = null
    )
    {
        if (clear)
            parent.Clear();
        List<BagItem> cells = [];
        foreach (var (i, item) in items.Index())
        {
            var cell = PanelTools.AddChild(parent, PanelTools.Template(BagItem.TemplateName)).Require<BagItem>();
            if (press is null)
                cell.ShowWithTips(item);
            else
            {
                cell.InitShow(item, true, BagItem.BagItemPanelType.Default);
                cell.Owner.OnPress(press);
            }
            // x runs -120, -30, 60 and then starts again at -120, while y stays 0.
            cell.Owner.LocalPosition = new(i % 3 * RewardSpan + RewardX, 0, 0);
            cells.Add(cell);
        }
        return cells;
    }

    public void ShowChallageTimes()
    {
        m_lChallageTimes.Text = $"{Tourney.TodayTimes}";
        // Both must hold: a VIP value of at least 1 and no attempt left. With one attempt
        // remaining the button is hidden.
        m_gChallageBugBtn.Active = UserData.Vip.Tourney >= 1 && Tourney.TodayTimes <= 0;
    }

    private bool OnFinishAdjustCallback(SLG.EventArgs? args)
    {
        if (IsVisible())
            SetDefendGrid();
        return true;
    }

    private void OnAdjust()
    {
        // The hall gives way to the lineup panel, whose confirm goes back and fires
        // TourneyAdjustFinish, handled above.
        Hide();
        Game.Open(PanelID.GridTourneyGrid);
    }

    /// <summary>Gives way to the tourney's shop once it can show: a refused stock leaves the tourney on screen.</summary>
    private void OnShop() => DataManager.getShopDataManager().OpenShop(NewShopType.Tourney, Hide);
}

/// <summary>Plays the shine over the division's emblem again every few seconds, on the unscaled clock.</summary>
public sealed class TourneyAnimationDelay : Behaviour
{
    private const float Every = 5;
    private const string ClipName = "UI_Effect_Tourney_LiuGuang";

    private WidgetTween[] mAnimation = [];
    private float mNoted;

    protected override void OnStart()
    {
        // Tweens are gathered once, inactive ones included, so parts switched off at the start are
        // restarted too. Without the child the array stays empty and OnFrame merely keeps its
        // time.
        mAnimation = Owner.Find(ClipName) is { } clip
            ? [.. clip.GetAllInChildren<WidgetTween>(includeInactive: true)]
            : [];
        mNoted = Clock.UnscaledTime;
    }

    protected override void OnFrame()
    {
        // Restarts on the first frame past five seconds and counts on from that frame, so lateness
        // adds up: noted at 0 and restarted at 5.1, it next restarts after 10.1.
        if (Clock.UnscaledTime - mNoted <= Every)
            return;
        mNoted = Clock.UnscaledTime;
        foreach (var tween in mAnimation)
            tween.Restart();
    }
}
