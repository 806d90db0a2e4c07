/*
 * Holds three tourney panels that inform the player: the rewards of the current standing, a
 * preview of the divisions, and the rules. The reward panel builds its cells on show, today's
 * before the week's, and keeps both sets in one list. The division preview ties its entries to
 * table rows by position, so the order of m_lDposnames decides both the marker's place and the
 * title shown on a press. The rules panel merely raises its scroll view.
 */
namespace Lanternfall.Client;

/// <summary>Today's and this week's reward of the player's standing.</summary>
[Panel(PanelID.TourneyRewardPanel, "UiTourney/UiTourneyReward")]
public sealed class UITourneyReward : PanelBase
{
    private const int TodayHeading = 789;
    private const int WeekHeading = 790;

    private SceneObject m_todayReward => field ??= Child("JinRiReward");
    private SceneObject m_weekReward => field ??= Child("BenZhouReward");
    private Label m_todayName => field ??= Child<Label>("JinRiJiangLi");
    private Label m_weekName => field ??= Child<Label>("BenZhouJiangLi");

    /// <summary>The cells of both areas, made by the last show.</summary>
    private List<BagItem>? m_Rearditems;

    private static UiItemTips tips => PanelManage.Get<UiItemTips>();

    private static UiTourneyData Model => DataManager.getTourneyData();

    protected override void Initimp() => m_clostBtn = Child("HeiDi");

    protected override void onShow()
    {
        base.onShow();
        ShowTodayReward();
        ShowWeekReward();
        m_todayName.Text = Model.mDposName + StringManager.GetById(TodayHeading);
        m_weekName.Text = Model.mDposName + StringManager.GetById(WeekHeading);
    }

    /// <summary>
    /// Destroys the cells of both areas, not just today's, since they share one list. Calling this
    /// alone therefore leaves the week's area without its cells until ShowWeekReward runs.
    /// </summary>
    public void ShowTodayReward()
    {
        m_Rearditems ??= [];
        m_Rearditems.ForEach(cell => cell.Owner.Destroy());
        m_Rearditems.Clear();
        m_Rearditems.AddRange(
            UITourneyMain.PlaceRewards(m_todayReward, Model.GetTodayRewardData(), clear: false, onPressTips)
        );
    }

    /// <summary>Asked for after the day's cells are built, since both queries fill the model's one list.</summary>
    public void ShowWeekReward()
    {
        // Adds to the list without clearing it, so that today's cells stay listed and the next
        // show can destroy them too.
        m_Rearditems ??= [];
        m_Rearditems.AddRange(
            UITourneyMain.PlaceRewards(m_weekReward, Model.GetWeekRewardData(), clear: false, onPressTips)
        );
    }

    /// <summary>The item's tip with the amount in the bag while a cell is held.</summary>
    public void onPressTips(SceneObject go, bool b)
    {
        // Release hides the tip whatever the object. A press on something without a cell or an
        // item does nothing.
        if (!b)
            tips.Hide();
        else if (go.Get<BagItem>()?.ItemData?.item is { } item)
            tips.Display(UiBagData.me.GetDrugCountById(item.Id), item, go, 0, 0, false);
    }
}

/// <summary>The eight divisions with a marker on the player's; holding one shows its title and bonuses.</summary>
[Panel(PanelID.TourneyDposLookPanel, "UiTourney/UiTourneyLevelCheck", "Effect/UI_Effect/UI_Effect_Tourney_TaiZi")]
public sealed class UITourneyLevelPreview : PanelBase
{
    private SceneObject m_Effect => field ??= Template("UI_Effect_Tourney_TaiZi");
    private Label m_lpos => field ??= Child<Label>("DangQianDangWei/DuanWei");
    private SceneObject m_gTips => field ??= Child("UiTourneyTitleTips");
    private Label m_lTipsName => field ??= Child<Label>("UiTourneyTitleTips/ChengHao");
    private Label m_lTipsProperty1 => field ??= Child<Label>("UiTourneyTitleTips/ShuXing1");
    private Label m_lTipsProperty2 => field ??= Child<Label>("UiTourneyTitleTips/ShuXing2");
    private SceneObject[] Entries => field ??= [.. m_lDposnames.Select(name => Child(name))];
    /// <summary>
    /// Index 0 belongs to division 1, as in m_lDposnames.
    /// </summary>
    private SceneObject[] Dots => field ??= [.. m_lDposnames.Select(name => Child(name + "/Dian"))];

    /// <summary>The entries of divisions 1 to 8.</summary>
    public string[] m_lDposnames { get; } =
    ["QingTong3", "QingTong2", "QingTong1", "BaiYin2", "BaiYin1", "HuangJin", "ZuanShi", "WangZhe"];

    private SceneObject? m_EffectGo;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        m_gTips.Active = false;
        foreach (var entry in Entries)
            entry.OnPress(onPressHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        // A player without a Top entry is shown in the lowest division.
        var division = UserData.Player.Tourney.Top?.DPos ?? TourneyGrades.LowestDivision;
        m_lpos.Text = "【" + (Table<TourneyRewardData>.me.GetById(division)?.GradeName ?? "") + "】";
        // One marker is made on the first show and moved to another dot on later ones.
        m_EffectGo ??= PanelTools.AddChild(Root, m_Effect);
        // Division 1 takes Dots[0] and division 8 takes Dots[7]. A division outside that range,
        // such as 9, yields null and leaves the marker where it is.
        if (Dots.ElementAtOrDefault(division - 1) is { } dot)
        {
            m_EffectGo.SetParent(dot);
            m_EffectGo.LocalPosition = Vector3.Zero;
        }
    }

    public void onPressHandle(SceneObject go, bool state)
    {
        m_gTips.Active = state;
        if (!state)
            return;
        // The entry's name gives the division: QingTong3 is at index 0 and gives 1, WangZhe gives
        // 8. A name not in the list gives -1 + 1 = 0. Without a row for the id, all three labels
        // end up empty.
        var row = Table<FrameTeamData>.me.GetById(Array.IndexOf(m_lDposnames, go.Name) + 1);
        m_lTipsName.Text = row?.FrameName ?? "";
        m_lTipsProperty1.Text = row is { Property1: not 0 } ? Bonus(row.Property1, row.Value1) : "";
        // A property of 0 means no bonus. When the first bonus is missing, the second moves up to
        // the first line, so that no gap is left above it.
        if (row is not { Property2: not 0 })
            m_lTipsProperty2.Text = "";
        else if (m_lTipsProperty1.Text == "")
            (m_lTipsProperty1.Text, m_lTipsProperty2.Text) = (Bonus(row.Property2, row.Value2), "");
        else
            m_lTipsProperty2.Text = Bonus(row.Property2, row.Value2);
    }

    /// <summary>
    /// Puts the property's name before the amount, so a value of 5 ends in "+5".
    /// </summary>
    private static string Bonus(int property, int value) => UserData.me.GetpropertyById(property) + "+" + value;
}

/// <summary>The rules of the tourney, which come with the template.</summary>
[Panel(PanelID.TourneyRulePanel, "UiTourney/UiTourneyRule")]
public sealed class UITourneyRule : PanelBase
{
    private ScrollView m_scollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        Raise(m_scollView.Owner);
    }
}
