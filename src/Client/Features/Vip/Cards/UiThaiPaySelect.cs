namespace Lanternfall.Client;

/// <summary>The Thai edition's choice between the phone's store and a points wallet; the edition can hide the store.</summary>
[Panel(PanelID.ThaiPaySelectPanel, "UiThai/UiSelectionMethodThai")]
public sealed class UiThaiPaySelect : PanelBase
{
    private SceneObject molObj => field ??= Child("Mol");
    private SceneObject googleObj => field ??= Child("Google");

    protected override void Initimp()
    {
        m_clostBtn = Child("Close");
        googleObj.OnClick(OnGooglePayClick);
        molObj.OnClick(OnMolPayClick);
    }

    protected override void onShow()
    {
        base.onShow();
        molObj.Active = UiPaySelect.IsMolOpen();
        googleObj.Active = Game.Ins.ThaiisUseGoogle;
    }

    /// <summary>Nothing follows a choice yet.</summary>
    public void OnGooglePayClick() { }

    /// <summary>Nothing follows a choice yet.</summary>
    public void OnMolPayClick() { }
}
