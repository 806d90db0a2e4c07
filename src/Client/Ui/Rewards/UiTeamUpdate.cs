namespace Lanternfall.Client;

/// <summary>Announces a new team level, with what it has raised.</summary>
[Panel(PanelID.TeamUpdatePanel, "Team/UiTeamUpdate")]
public sealed class UiTeamUpdate : PanelBase, IGivesNews
{
    public const string Fanfare = "Audios/ui/U_0005";

    private const int DepthOffset = 10;

    /// <summary>The step to record while a stage is the last one cleared.</summary>
    private static readonly (int Stage, GuideTypeData Step)[] Milestones =
    [
        (10101, GuideTypeData.V21),
        (10102, GuideTypeData.V28),
        (10103, GuideTypeData.V34),
        (10105, GuideTypeData.V59),
        (10106, GuideTypeData.V65),
        (10109, GuideTypeData.V87),
    ];

    private SceneObject m_godLabel => field ??= Child("XinXi/godAnimal");

    // Each row's value before the level and after it.
    private Label TeamLv => field ??= Before("Dengji");
    private Label NextTeamLv => field ??= After("Dengji");
    private Label VigourLimit => field ??= Before("TiLi");
    private Label NextVigourLimit => field ??= After("TiLi");
    private Label VigourReturn => field ??= Before("TiLiHuiFu");
    private Label NextVigourReturn => field ??= After("TiLiHuiFu");
    private Label HeroLvLimit => field ??= Before("YingXiongDengJiShangXian");
    private Label NextHeroLvLimit => field ??= After("YingXiongDengJiShangXian");
    private Label GodLvLimit => field ??= Before("godAnimal/ShenShouDengJiShangXian");
    private Label NextGodLvLimit => field ??= After("godAnimal/ShenShouDengJiShangXian");

    /// <param name="_curvigour">The stamina now, with <paramref name="_addvigour"/> in it.</param>
    public void SetTeamData(int _prevlv, int _curlv, int _curvigour, int _addvigour)
    {
        var (before, now) = (Table<LevelData>.me.Require(_prevlv), Table<LevelData>.me.Require(_curlv));
        ShowRise(TeamLv, NextTeamLv, _prevlv, _curlv);
        ShowRise(VigourLimit, NextVigourLimit, before.Vigour_Max, now.Vigour_Max);
        ShowRise(VigourReturn, NextVigourReturn, _curvigour - _addvigour, _curvigour);
        ShowRise(HeroLvLimit, NextHeroLvLimit, before.CardLvl_Max, now.CardLvl_Max);
        ShowRise(GodLvLimit, NextGodLvLimit, before.AnimalLvl_Max, now.AnimalLvl_Max);
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        foreach (var (stage, step) in Milestones)
            if (UserData.Player.HasCleared(stage) && !UserData.Player.HasCleared(stage + 1))
                GuideManager.me.DataeyeStep(step);

        // After a task, newly opened systems wait until its reward has been seen.
        var isFromTask = GameData.Ins.m_TeamUpdteFrom == TeamUpdtaFromType.Task;
        GameData.Ins.m_TeamUpdteFrom = TeamUpdtaFromType.Null;
        if (isFromTask)
            PanelManage.Get<UiTaskReward>().WaitClose(SystemUnlockShowData.me.ShowSystemOpen);
        else
            SystemUnlockShowData.me.ShowSystemOpen();
    }

    protected override void Initimp()
    {
        m_IsCanSetDepth = true;
        m_clostBtn = Child("ButtonQueDing");
    }

    protected override void onShow()
    {
        RaiseOverAll(DepthOffset);
        m_godLabel.Active = Unlocks.IsOpen(SystemUnlockType.GodSystemOpen);
        News.MakeWay();
    }

    protected override void onHide()
    {
        base.onHide();
        News.MakeWay();
    }

    public void StayOnTop() => RaiseOverAll(DepthOffset);

    private Label Before(string row) => Child<Label>($"XinXi/{row}/Before");

    private Label After(string row) => Child<Label>($"XinXi/{row}/After");

    /// <summary>Writes a row's old value and its new one, also where the level leaves it as it was.</summary>
    private static void ShowRise(Label before, Label after, int was, int now) =>
        (before.Text, after.Text) = ($"{was}", $"{now}");
}
