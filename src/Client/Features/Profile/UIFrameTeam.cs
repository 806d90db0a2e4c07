namespace Lanternfall.Client;

/// <summary>Lists every portrait frame, the worn one first, and sums what the held ones give.</summary>
[Panel(PanelID.FrameTeamPanel, "Team/UiTeamFrameMain", "Team/UiTeamFrameItem")]
public sealed class UIFrameTeam : PanelBase
{
    /// <summary>The properties that are summed, in the order shown: armour, attack, resistance, health and crit.</summary>
    private static readonly (int Property, int Name)[] Totals = [(2, 110), (1, 109), (3, 111), (4, 197), (6, 114)];

    private SceneObject RowTemplate => field ??= Template("UiTeamFrameItem");
    private ScrollView m_gScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject m_gGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label desLable => field ??= Child<Label>("ShuXing/GongJi");
    private SceneObject NoBonus => field ??= Child("ShuXing/None");

    public void ShowGridList()
    {
        var frames = Table<FrameTeamData>.me.GetAllDataList().OrderByDescending(UiFrameData.IsWorn).ToList();
        m_gGrid.Fill(RowTemplate, frames, (UIFrameTeamItem row, FrameTeamData frame) => row.ShowView(frame));
        m_gScrollView.ResetPosition();
        desLable.Text = SetString(frames.Where(UiFrameData.IsHeld));
        NoBonus.Active = desLable.Text == "";
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
    }

    protected override void onShow()
    {
        base.onShow();
        ShowGridList();
    }

    private static string SetString(IEnumerable<FrameTeamData> held)
    {
        var amounts = held.SelectMany(UiFrameData.BonusesOf).ToLookup(bonus => bonus.Property, bonus => bonus.Value);
        var totals = Totals
            .Where(total => amounts.Contains(total.Property))
            .Select(total => $"{StringManager.GetById(total.Name)} +{amounts[total.Property].Sum()}");
        return string.Join("   ", totals);
    }
}
