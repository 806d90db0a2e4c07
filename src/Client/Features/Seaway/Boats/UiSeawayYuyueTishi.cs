namespace Lanternfall.Client;

/// <summary>Stands before the route choice outside the double-cargo hours: go on now, or wait for them.</summary>
[Panel(PanelID.SeawayYuYueTip, "UiSeaway/UiSeawayYuYue")]
public sealed class UiSeawayYuyueTishi : PanelBase
{
    public Action? gotoGrid;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("ShiJian/Time2/Button").OnClick(OnYuYueClickClick);
        Child("ShiJian/Time1/Button").OnClick(OnCloseBtnClick);
    }

    private void OnYuYueClickClick()
    {
        gotoGrid?.Invoke();
        Hide();
    }

    public override void OnCloseBtnClick() => Hide();
}

/// <summary>The rules of voyages and robbing boats.</summary>
[Panel(PanelID.SeaBoatRule, "UiSeaway/UiSeawayCarryRule")]
public sealed class UISeaBoatRule : PanelBase
{
    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    public override void OnCloseBtnClick() => SetVisible(false);
}

/// <summary>The rules of islands.</summary>
[Panel(PanelID.SeaIslandRule, "UiSeaway/UiSeawayIslandRule")]
public sealed class UISeaIslandRule : PanelBase
{
    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    public override void OnCloseBtnClick() => SetVisible(false);
}
