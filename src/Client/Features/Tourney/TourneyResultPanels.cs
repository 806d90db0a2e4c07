/*
 * Shows how a tourney fight ended, and announces a change of division or a coming series.
 * TourneyResultPanel holds the flow for both results: onShow hides the groups and titles, starts
 * the coin roll, picks what to show from the outcome and series type, and ends with ShowNewTitle.
 * UITourneyWin and UITourneyFail supply the scene objects and IsWin. The model's isHaveNewFram
 * flag is shared with UITourneyPromotion: whichever panel names the new title lowers it. The two
 * announcement panels get their texts through InitTitleContent.
 */
namespace Lanternfall.Client;

/// <summary>
/// What a tourney fight brought: the coins rolling up, and the streak and points, or the running series with its marks
/// and, when this fight decided it, the heading of its outcome. Next leads back to the hall with the scene cleared.
/// </summary>
public abstract class TourneyResultPanel(string plainGroup) : PanelBase
{
    private const int WinsInARow = 786;
    private const int Points = 787;
    private const int LossesInARow = 788;
    private const float RollSeconds = 2;
    private const int Games = 3;
    /// <summary>
    /// These two are compared with the model's mBonType; a value that is neither means, while the
    /// outcome is 0, a fight outside a series.
    /// </summary>
    private const int PromotionSeries = 1;
    private const int StaySeries = -1;

    /// <summary>
    /// Looked up below the group name given to the constructor, thus "winGroup/ChangShu" for a win
    /// and "Bg/ChangShu" for a loss.
    /// </summary>
    private Label m_lComboWinCount => field ??= Child<Label>(plainGroup + "/ChangShu");
    private Label m_lWinScore => field ??= Child<Label>(plainGroup + "/JiFen");
    private SceneObject[][] PromotionMarks => field ??= MarksOf("JinJiSai");
    private SceneObject[][] StayMarks => field ??= MarksOf("BaoJiSai");

    private NumberRolling? numRoll;

    protected static UiTourneyData Model => DataManager.getTourneyData();

    /// <summary>Whether the panel closes a won fight.</summary>
    protected abstract bool IsWin { get; }

    /// <summary>The streak and points of a fight outside any series.</summary>
    protected abstract SceneObject PlainGroup { get; }
    protected abstract SceneObject PromotionGroup { get; }
    protected abstract SceneObject StayGroup { get; }
    protected abstract SceneObject PlainTitle { get; }
    protected abstract SceneObject PromotionTitle { get; }
    protected abstract SceneObject StayTitle { get; }

    /// <summary>The tourney coins that the fight brought.</summary>
    protected abstract Label CoinLabel { get; }

    /// <summary>Escape goes on as Next does, as it leaves every other result.</summary>
    public override SceneObject? EscapeTarget => Child("ButtonNext");

    protected override void Initimp()
    {
        Child("CountButton").OnClick(OnStatistics);
        Child("ButtonNext").OnClick(OnNext);
    }

    protected override void onShow()
    {
        base.onShow();
        // Hidden first because the panel may still show the choice of an earlier fight; the switch
        // below turns on just what applies now.
        PlainGroup.Active = PromotionGroup.Active = StayGroup.Active = false;
        PlainTitle.Active = PromotionTitle.Active = StayTitle.Active = false;
        // The roller is added to the label once and reused on later shows.
        numRoll ??= CoinLabel.Owner.Add<NumberRolling>();
        numRoll.TweenValueTo(CoinLabel.Owner, Model.TourneyCoin, 0, RollSeconds);

        var (outcome, series) = (Model.IsPromtionOrStayed(), Model.mBonType);
        // Outcome 0 means this fight decided no series. So (0, 1) shows the plain title over the
        // promotion marks, (0, -1) the plain title over the stay marks, and (0, 0) the streak and
        // points.
        switch (outcome, series)
        {
            case (0, PromotionSeries):
                Show(PlainTitle, PromotionGroup, PromotionMarks);
                break;
            case (0, StaySeries):
                Show(PlainTitle, StayGroup, StayMarks);
                break;
            case (0, _):
                PlainTitle.Active = PlainGroup.Active = true;
                // The streak comes from this fight's result, the points from the player's current
                // score, which counts as 0 without a Top entry.
                var result = Model.mTourneyFightResultData;
                // Each count is followed by its words, which agree with it: "1 loss in a row", "2 losses in a row".
                m_lComboWinCount.Text = IsWin
                    ? StringManager.Format(WinsInARow, result.ComboWinTimes)
                    : StringManager.Format(LossesInARow, result.ComboLoseTimes);
                // The points that this fight changed, with their sign, beside the hall's total.
                m_lWinScore.Text = StringManager.Format(Points, UserData.Player.Tourney.Top?.CurScore ?? 0);
                break;
            case (_, PromotionSeries):
                Show(PromotionTitle, PromotionGroup, PromotionMarks);
                break;
            // Takes a decided outcome with any series type other than promotion, so StaySeries
            // isn't tested by name here.
            default:
                Show(StayTitle, StayGroup, StayMarks);
                break;
        }
        // Runs for every outcome, since it also clears the title labels and puts the plain group
        // back in its place.
        ShowNewTitle();
    }

    private const int NewTitle = 794;
    private const int NewTitleEnd = 795;
    private const int AllHeroes = 888;

    /// <summary>How far the streak and points rise to make room for a title's two lines.</summary>
    private const float TitleRoom = 20;

    private Label m_lNick => field ??= Child<Label>("ChengHao");
    private Label m_lNickProperty => field ??= Child<Label>("ShuXing");
    /// <summary>
    /// The plain group's own position, read once before the first shift. Later shows start from it,
    /// so two new titles in a row raise the group by 20 both times, not by 20 and then 40.
    /// </summary>
    private Vector3? plainAt;

    /// <summary>
    /// A title this fight brought is named here, with what it gives every hero, unless the division changed: the
    /// change-of-division panel names it then.
    /// </summary>
    private void ShowNewTitle()
    {
        var division = UserData.Player.Tourney.Top?.DPos ?? 0;
        var title = Table<FrameTeamData>.me.GetById(division);
        plainAt ??= PlainGroup.LocalPosition;
        // Needs all three: a new title, the same division as before, and a row for it. The last
        // part is what lets title be used without a null check further down.
        var named = Model.isHaveNewFram && Model.mPrevDpos == division && title is not null;
        PlainGroup.LocalPosition = named ? plainAt.Value + new Vector3(0, TitleRoom, 0) : plainAt.Value;
        if (!named)
        {
            // The flag is left raised here, so that UITourneyPromotion can still name a title that
            // came with a change of division.
            m_lNick.Text = m_lNickProperty.Text = "";
            return;
        }
        m_lNick.Text = StringManager.GetById(NewTitle) + title!.FrameName + StringManager.GetById(NewTitleEnd);
        // A pair whose property is 0 is no bonus and is filtered out. With only one left, Join
        // adds no separator; with none, the line stays empty instead of showing the heading alone.
        var bonuses = ((int, int)[])[(title.Property1, title.Value1), (title.Property2, title.Value2)];
        var given = bonuses
            .Where(bonus => bonus.Item1 != 0)
            .Select(bonus => UserData.me.GetpropertyById(bonus.Item1) + "+" + bonus.Item2);
        m_lNickProperty.Text = given.Any() ? StringManager.GetById(AllHeroes) + string.Join("  ", given) : "";
        // Lowered once the title has been named, so that the next result doesn't announce it
        // again.
        Model.isHaveNewFram = false;
    }

    /// <summary>
    /// Used for running and decided series alike; the callers differ just in the title they pass.
    /// </summary>
    private void Show(SceneObject title, SceneObject group, SceneObject[][] marks)
    {
        title.Active = group.Active = true;
        var games = Model.mBonResult;
        // Bounded by both lengths: two recorded games touch two marks, and results beyond the
        // third are ignored. Marks without a result aren't touched.
        for (var n = 0; n < Math.Min(games.Length, Games); n++)
            UITourneyMain.ShowMark(marks[n], games[n]);
    }

    /// <summary>
    /// The outer index is the game, from 0, while the scene's nodes are named from 1, so marks[0]
    /// comes from "JieGuo/1". ShowMark receives the inner three in this order: Kong, Sheng, Bai.
    /// </summary>
    private SceneObject[][] MarksOf(string group) =>
        [
            .. Enumerable
                .Range(1, Games)
                .Select(n =>
                    (SceneObject[])
                        [
                            Child($"{group}/JieGuo/{n}/Kong"),
                            Child($"{group}/JieGuo/{n}/Sheng"),
                            Child($"{group}/JieGuo/{n}/Bai"),
                        ]
                ),
        ];

    private static void OnStatistics()
    {
        // Set before the statistics panel opens, so that the value is already there when it shows.
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Tourney;
        Game.Open(PanelID.LabourInsBattleFinishStatsPanel);
    }

    private void OnNext()
    {
        // This panel is hidden and the way back cleared before the switch to the hall starts.
        Hide();
        // The fight's screen is over: going back from the main panel must not lead into it again.
        Game.Ins.BackJumpInitNull();
        Game.Ins.SwitchPanel(
            SwitchPanelType.SwitchPanelAndClearScene,
            PanelID.TourneyMainPanel,
            GameData.DefSceneName,
            true
        );
    }
}

/// <summary>
/// Supplies the won fight's objects to the shared flow. The name given to the constructor must
/// match the path of m_gWin, because the streak and points labels are searched below it while
/// PlainGroup switches it on and off.
/// </summary>
[Panel(PanelID.TourneyWinPanel, "UiTourney/UiTourneyWin")]
public sealed class UITourneyWin() : TourneyResultPanel("winGroup")
{
    private SceneObject m_gWin => field ??= Child("winGroup");
    private SceneObject m_gPromotionWin => field ??= Child("JinJiSai");
    private SceneObject m_gStayedWin => field ??= Child("BaoJiSai");
    private SceneObject m_gWinTitle => field ??= Child("Sprite_title/Sprite_wenzi");
    private SceneObject m_gPromotionWinTitle => field ??= Child("Sprite_title/Sprite_JinJi");
    private SceneObject m_gStayedWinTitle => field ??= Child("Sprite_title/Sprite_BaoJi");
    private Label coinObj => field ??= Child<Label>("Gold/Label");

    protected override bool IsWin => true;
    protected override SceneObject PlainGroup => m_gWin;
    protected override SceneObject PromotionGroup => m_gPromotionWin;
    protected override SceneObject StayGroup => m_gStayedWin;
    protected override SceneObject PlainTitle => m_gWinTitle;
    protected override SceneObject PromotionTitle => m_gPromotionWinTitle;
    protected override SceneObject StayTitle => m_gStayedWinTitle;
    protected override Label CoinLabel => coinObj;
}

/// <summary>
/// The lost fight's counterpart: IsWin is false, so the streak text counts losses. Here "Bg" is
/// both the constructor's group name and the path of PlainGroup, and the two must stay equal.
/// </summary>
[Panel(PanelID.TourneyFailPanel, "UiTourney/UiTourneyFail")]
public sealed class UITourneyFail() : TourneyResultPanel("Bg")
{
    private SceneObject m_gFail => field ??= Child("Bg");
    private SceneObject m_gpromotionFail => field ??= Child("JinJiSai");
    private SceneObject m_gStayedFail => field ??= Child("BaoJiSai");
    /// <summary>
    /// The title paths start with "Sprite_tile" here and with "Sprite_title" in the win panel; a
    /// path has to match its own template.
    /// </summary>
    private SceneObject m_gFailTitle => field ??= Child("Sprite_tile/Sprite_wenzi");
    private SceneObject m_gpromotionFailTitle => field ??= Child("Sprite_tile/Sprite_JinJi");
    private SceneObject m_gStayedFailTitle => field ??= Child("Sprite_tile/Sprite_BaoJi");
    private Label coinobj => field ??= Child<Label>("Gold/Label");

    protected override bool IsWin => false;
    protected override SceneObject PlainGroup => m_gFail;
    protected override SceneObject PromotionGroup => m_gpromotionFail;
    protected override SceneObject StayGroup => m_gStayedFail;
    protected override SceneObject PlainTitle => m_gFailTitle;
    protected override SceneObject PromotionTitle => m_gpromotionFailTitle;
    protected override SceneObject StayTitle => m_gStayedFailTitle;
    protected override Label CoinLabel => coinobj;
}

/// <summary>The division went up or down: its emblem, the new name, and a title newly won.</summary>
[Panel(PanelID.TourneyPromotionPanel, "UiTourney/UiTourneyInfo")]
public sealed class UITourneyPromotion : PanelBase
{
    private const int PromotedHeading = 791;
    private const int PromotedText = 792;
    private const int TextEnd = 793;
    private const int NewTitle = 794;
    private const int NewTitleEnd = 795;
    private const int DemotedHeading = 796;
    private const int DemotedText = 797;
    private const int Promotion = 1;
    private const int Demotion = 2;

    private Label m_lContent => field ??= Child<Label>("WenZi");
    private Label m_lNick => field ??= Child<Label>("ChengHao");
    private Label m_lTitle => field ??= Child<Label>("BiaoTi");
    private Picture m_sSrprite => field ??= Child<Picture>("icon");

    /// <summary>
    /// Read afresh on each use, so it follows the player's current division, or the lowest one
    /// without a Top entry.
    /// </summary>
    private static TourneyRewardData? Row =>
        Table<TourneyRewardData>.me.GetById(UserData.Player.Tourney.Top?.DPos ?? TourneyGrades.LowestDivision);

    protected override void Initimp() => Child("Button").OnClick(Hide);

    protected override void onShow()
    {
        base.onShow();
        // Without a row the picture keeps the texture it had.
        if (Row is { } row)
            m_sSrprite.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Tourney/" + row.GradeIcon);
    }

    /// <summary>
    /// Takes 1 for a promotion and 2 for a demotion; any other index leaves the three labels as
    /// they are. A missing row gives an empty division name between the two text parts.
    /// </summary>
    public void InitTitleContent(int index)
    {
        var name = Row?.GradeName ?? "";
        var model = DataManager.getTourneyData();
        switch (index)
        {
            case Promotion:
                m_lTitle.Text = StringManager.GetById(PromotedHeading);
                m_lContent.Text = StringManager.GetById(PromotedText) + name + StringManager.GetById(TextEnd);
                // Falls back to id 0 here, unlike Row, which falls back to the lowest division.
                var title = Table<FrameTeamData>.me.GetById(UserData.Player.Tourney.Top?.DPos ?? 0);
                m_lNick.Text =
                    model.isHaveNewFram && title is not null
                        ? StringManager.GetById(NewTitle) + title.FrameName + StringManager.GetById(NewTitleEnd)
                        : "";
                // Lowered after the title text is built, and also when no row was found.
                model.isHaveNewFram = false;
                break;
            case Demotion:
                m_lTitle.Text = StringManager.GetById(DemotedHeading);
                m_lContent.Text = StringManager.GetById(DemotedText) + name + StringManager.GetById(TextEnd);
                // Removes a title that an earlier promotion may have left on the label.
                m_lNick.Text = "";
                break;
        }
    }
}

/// <summary>A promotion or stay series is about to begin.</summary>
[Panel(PanelID.TourneyPromotionBeforePanel, "UiTourney/UiTourneyPrompt")]
public sealed class UITourneyTips : PanelBase
{
    private const int PromotionHeading = 798;
    private const int PromotionText = 799;
    private const int StayHeading = 800;
    private const int StayText = 801;

    private Label m_lContent => field ??= Child<Label>("WenZi");
    private Label m_lTitle => field ??= Child<Label>("BiSaiLeiXing");

    protected override void Initimp() => Child("Button").OnClick(Hide);

    /// <summary>
    /// Here 1 stands for a promotion series and 2 for a stay series, unlike the result panels,
    /// where a stay series is -1. Other values change nothing.
    /// </summary>
    public void InitTitleContent(int index)
    {
        switch (index)
        {
            case 1:
                (m_lTitle.Text, m_lContent.Text) = (
                    StringManager.GetById(PromotionHeading),
                    StringManager.GetById(PromotionText)
                );
                break;
            case 2:
                (m_lTitle.Text, m_lContent.Text) = (
                    StringManager.GetById(StayHeading),
                    StringManager.GetById(StayText)
                );
                break;
        }
    }
}
