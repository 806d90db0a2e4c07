using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// The four levels of the chosen activity, each with the team level that opens it, and the attempts left today, which
/// all the activities share. An open level loads its stage into the stage panel with the trials' lineup.
/// </summary>
[Panel(PanelID.ActivityDescPanel, "UiActivityInstance/UiActivityInstanceDesc")]
public sealed class UiActivityDesc : PanelBase
{
    /// <summary>A level is "NanDu" and its digit, the sixth character.</summary>
    private const string LevelName = "NanDu";

    private const int AttemptsLeft = 61;
    private const int AtLevel = 62;
    private const int OpensAtLevel = 63;
    private const int NoneLeft = 65;
    private const float TipSeconds = 2;

    /// <summary>The levels' backgrounds, level 1 first.</summary>
    private static readonly string[] mBgSpriteName =
    [
        "Difficulty/Difficulty_0004",
        "Difficulty/Difficulty_0003",
        "Difficulty/Difficulty_0002",
        "Difficulty/Difficulty_0001",
    ];

    private SceneObject[] Levels =>
        field ??= [.. Enumerable.Range(1, ActivityInstanceRules.Levels).Select(level => Child($"{LevelName}{level}"))];

    private Label Times => field ??= Child<Label>("times/WenZi");

    /// <summary>The attempts left today, as this panel last counted them.</summary>
    public int mReftimes { get; private set; }

    private static Player Player => UserData.Player;
    private static UiActivityData Selection => DataManager.getActivityData();

    /// <summary>What is left today of the attempts that all the activities share.</summary>
    public static int AttemptsToday() =>
        Table<InstanceData>.me.Require(ActivityInstanceRules.First).DailyTimes
        - UserData.me.GetRelationRefTimes(ActivityInstanceRules.First);

    protected override void Initimp()
    {
        foreach (var (index, level) in Levels.Index())
            level.Require<Sprite>("Bg").SpriteName = mBgSpriteName[index];
        _ = Times;
        Child("Bg/AnchorTopLeft/ButtonBack").OnClick(OnBack);
    }

    protected override void onShow()
    {
        base.onShow();
        mReftimes = AttemptsToday();
        Times.Text = StringManager.GetById(AttemptsLeft) + mReftimes;
        foreach (var (index, level) in Levels.Index())
        {
            var stage = Table<InstanceData>.me.Require(ActivityInstanceRules.StageOf(Selection.mFirstIndex, index + 1));
            level.Require<Label>("NanDuXinXi/KaiQiDengJi").Text = StringManager.Format(AtLevel, stage.NeedLevel);
            var background = level.Require<Sprite>("Bg");
            var isLocked = Player.TeamLevel < stage.NeedLevel;
            background.SpriteName = mBgSpriteName[index];
            background.Grey = isLocked;
            background.Owner.OnClick(isLocked ? () => onShowTip(level) : () => OnSelectPassHandle(level));
        }
    }

    /// <summary>A locked level says at which team level it opens.</summary>
    public void onShowTip(SceneObject go)
    {
        var stage = Table<InstanceData>.me.Require(ActivityInstanceRules.StageOf(Selection.mFirstIndex, DigitOf(go)));
        GameData.ShowTips(StringManager.Format(OpensAtLevel, stage.NeedLevel), TipSeconds);
        GlobalEventSet.SubscribeEvent(eEventType.PormoptCloseMsg, onTipsBack);
    }

    /// <summary>Loads the level's stage and opens the stage panel, while attempts are left today.</summary>
    public void OnSelectPassHandle(SceneObject go)
    {
        if (mReftimes == 0)
        {
            GameData.ShowTips(StringManager.GetById(NoneLeft), TipSeconds);
            GlobalEventSet.SubscribeEvent(eEventType.PormoptCloseMsg, onTipsBack);
            return;
        }
        Selection.mSecondIndex = DigitOf(go);
        var stage = DataManager.getInstaceDescData();
        stage.curretInstanceId = ActivityInstanceRules.StageOf(Selection.mFirstIndex, Selection.mSecondIndex);
        stage.UpdateInstanceData();
        Hide();
        DataManager.getGridData().m_gridType = GridType.TrialGrid;
        Game.Open(PanelID.InstanceDescPanel);
    }

    /// <summary>Back to the activity list, which is the page before this one, so that its own back leads on.</summary>
    public void OnBack()
    {
        GlobalEventSet.RemoveEvent(eEventType.PormoptCloseMsg);
        Hide();
        Game.GoBack(PanelID.ActivityDescPanel);
    }

    public bool onTipsBack(EventArgs? args)
    {
        GlobalEventSet.RemoveEvent(eEventType.PormoptCloseMsg);
        return true;
    }

    private static int DigitOf(SceneObject level) => level.Name[LevelName.Length] - '0';
}
