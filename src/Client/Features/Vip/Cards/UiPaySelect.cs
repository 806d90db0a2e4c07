namespace Lanternfall.Client;

/// <summary>A choice between paying through the phone's store and paying with a points wallet.</summary>
[Panel(PanelID.PaySelectPanel, "UiVip/UiSelectionMethod")]
public sealed class UiPaySelect : PanelBase
{
    private SceneObject molObj => field ??= Child("Mol");

    protected override void Initimp()
    {
        m_clostBtn = Child("Close");
        Child("Google").OnClick(OnGooglePayClick);
        molObj.OnClick(OnMolPayClick);
    }

    protected override void onShow()
    {
        base.onShow();
        molObj.Active = IsMolOpen();
    }

    /// <summary>The wallet is offered where the zone takes it, from the team level that the edition sets.</summary>
    public static bool IsMolOpen() => GameData.Ins.isOpenMol && UserData.Player.TeamLevel >= Game.Ins.ThaiMolLevel;

    /// <summary>Nothing follows a choice yet.</summary>
    public void OnGooglePayClick() { }

    /// <summary>Nothing follows a choice yet.</summary>
    public void OnMolPayClick() { }
}
