/*
 * Shows a hint text and, from its button, hands the player over to the VIP page. A caller supplies
 * the text through SetVipDes, and update copies it into the label later, so the text can be set
 * before the widgets are bound. The button sets up UiVip first and only then opens it.
 */
namespace Lanternfall.Client;

/// <summary>Says that a higher VIP level lifts a limit, and leads to the VIP pages at a suggested level.</summary>
[Panel(PanelID.VipTishiPanel, "UiVip/UiVipTiShi")]
public sealed class UiVipTiShi : PanelBase
{
    private string vipLimitDes = "";

    private Label showLbl => field ??= Child<Label>("ShowLbl");

    public string SetVipDes(string text) => vipLimitDes = text;

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        Child("ButtonBack").OnClick(OnCashHandle);
        showLbl.Text = "";
    }

    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(25);
    }

    public override void update()
    {
        // An empty text is skipped, so the label keeps what it last showed.
        if (vipLimitDes != "")
            showLbl.Text = vipLimitDes;
    }

    private void OnCashHandle()
    {
        Hide();
        var vip = PanelManage.Get<UiVip>();
        vip.SetisInDetails(false);
        vip.SetVipTishi(true);
        vip.SetSaoDang(PanelManage.me.isSaoDang);
        PanelManage.me.HideAll();
        Game.Open(PanelID.VipPanel);
    }
}
