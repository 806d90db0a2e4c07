namespace Lanternfall.Client;

/// <summary>The recycling centre's confirmation: what its OK and cancel do depends on what is pending.</summary>
[Panel(PanelID.UIRelifeTip, "UiEquip2/TipsRelife")]
public sealed class TipRelife : PanelBase
{
    public new readonly int id = (int)PanelID.UIRelifeTip;

    /// <summary>Left unset: the buttons are bound by their paths.</summary>
    public SceneObject? sureBtn;
    public SceneObject? cancelBtn;

    private Label tipLable => field ??= Child<Label>("Label");

    /// <summary>The choice that a confirmation of a protected hero's shard holds back.</summary>
    private Action? suipian;

    private static UiRelifeData Relife => DataManager.getRelifiData();
    private static UIReLifeMaster Centre => PanelManage.Get<UIReLifeMaster>();

    protected override void Initimp()
    {
        Child("QueDing").OnClick(OnSureBtn);
        Child("QuXiao").OnClick(OnCancleBtn);
        tipLable.Text = "";
    }

    protected override void onShow()
    {
        base.onShow();
        // Over the choosing list too, which stands at the top depth: one step above the last panel would leave the
        // buttons under that list.
        RaiseOverAll(0);
    }

    public void SetString(string text) => tipLable.Text = text;

    public void SetAct(Action action) => suipian = action;

    public void OnSureBtn()
    {
        switch (Relife._sType)
        {
            case SusType.suipianshouji:
                suipian?.Invoke();
                break;
            case SusType.suipianA or SusType.cailiaoD:
                Centre.SendMSG();
                break;
            case SusType.heroRelifFpG:
                Centre.HeroSendMsg();
                break;
        }
        SetVisible(false);
    }

    public void OnCancleBtn()
    {
        switch (Relife._sType)
        {
            case SusType.heroRelifFpG:
                Relife._tempCard = null;
                Centre.ChaK(false, null);
                break;
            case SusType.suipianA or SusType.cailiaoD:
                Relife._itemList.Clear();
                Centre.Reset();
                break;
        }
        SetVisible(false);
    }

    /// <summary>Asks first: the text, then the panel over everything.</summary>
    public static void Ask(string text, SusType pending, Action? choice = null)
    {
        Relife._sType = pending;
        var tip = PanelManage.Get<TipRelife>();
        tip.SetString(text);
        if (choice is not null)
            tip.SetAct(choice);
        Game.Open(PanelID.UIRelifeTip);
    }
}
