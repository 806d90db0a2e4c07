namespace Lanternfall.Client;

/// <summary>Announces a new team level, with what it has raised.</summary>
[Panel(PanelID.TeamUpdatePanel, "Team/UiTeamUpdate")]
public sealed class UiTeamUpdate : PanelBase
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

    /// <summary>The rows of what the level raises, in the order of <see cref="SetTeamData"/>.</summary>
    private static readonly string[] Rises = ["Dengji", "TiLi", "TiLiHuiFu", "YingXiongDengJiShangXian", "godAnimal"];

    private SceneObject m_godLabel => field ??= Child("XinXi/godAnimal");
    private Label[] Befores => field ??= [.. Rises.Select(row => Child<Label>($"XinXi/{row}/Before"))];
    private Label[] Afters => field ??= [.. Rises.Select(row => Child<Label>($"XinXi/{row}/After"))];
    private SceneObject[] Arrows => field ??= [.. Rises.Select(row => Child($"XinXi/{row}/Arrow"))];

    /// <summary>The colours of a new value that has risen, as the template gives them.</summary>
    private Color[] RisenColours => field ??= [.. Afters.Select(after => after.Color)];

    /// <param name="_curvigour">The stamina now, with <paramref name="_addvigour"/> in it.</param>
    public void SetTeamData(int _prevlv, int _curlv, int _curvigour, int _addvigour)
    {
        var (before, now) = (Table<LevelData>.me.Require(_prevlv), Table<LevelData>.me.Require(_curlv));
        ShowRise(0, _prevlv, _curlv);
        ShowRise(1, before.Vigour_Max, now.Vigour_Max);
        ShowRise(2, _curvigour - _addvigour, _curvigour);
        ShowRise(3, before.CardLvl_Max, now.CardLvl_Max);
        ShowRise(4, before.AnimalLvl_Max, now.AnimalLvl_Max);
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
    }

    /// <summary>Writes a row's two values; a figure that the level leaves as it was shows once, with no arrow.</summary>
    private void ShowRise(int row, int before, int now)
    {
        var risen = RisenColours[row];
        (Befores[row].Text, Afters[row].Text) = ($"{before}", $"{now}");
        bool changed = before != now;
        Befores[row].Owner.Active = changed;
        Arrows[row].Active = changed;
        Afters[row].Color = changed ? risen : Befores[row].Color;
    }
}
