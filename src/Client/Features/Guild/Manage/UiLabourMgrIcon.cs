namespace Lanternfall.Client;

/// <summary>Chooses one of the six guild icons. The choice goes with the next save or foundation.</summary>
[Panel(PanelID.LabourMgrIconPanel, "UiLabour/UiLabourIcon")]
public sealed class UiLabourMgrIcon : PanelBase
{
    private readonly int[] labourIndexArr = [1, 2, 3, 4, 5, 6];

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        foreach (var (position, suffix) in labourIndexArr.Index())
            Child($"TuBiaoGroup/TuBiao{suffix}").OnClick(() => Choose(position));
    }

    private void Choose(int icon)
    {
        Hide();
        UserData.Player.Labour.Icon = icon;
        PanelManage.Get<UiLabourCreat>().UpdateLabourIcon();
        PanelManage.Get<UiLabourMgrSet>().UpdateLabourIcon();
    }
}
