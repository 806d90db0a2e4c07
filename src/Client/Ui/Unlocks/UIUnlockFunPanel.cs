namespace Lanternfall.Client;

/// <summary>Announces a system that has just opened. A click anywhere closes it.</summary>
[Panel(PanelID.UnlockFunPanel, "guide/UiUnlock")]
public sealed class UIUnlockFunPanel : PanelBase
{
    private const int DepthOffset = 10;
    private const string PlainIcon = "lantern";

    private Label mLable => field ??= Child<Label>("WenZi");
    private Sprite Icon => field ??= Child<Sprite>("Icon");
    private ScaleTween IconPop => field ??= Child<ScaleTween>("Icon");

    private Action? mBack;

    /// <param name="back">Runs when it is closed.</param>
    public void setlable(string text, Action? back, string icon = "")
    {
        (mLable.Text, mBack) = (text, back);
        Icon.SpriteName = icon == "" ? PlainIcon : icon;
        IconPop.Restart();
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        mBack?.Invoke();
    }

    protected override void Initimp()
    {
        m_IsCanSetDepth = true;
        m_clostBtn = Child("Bg");
    }

    protected override void onShow()
    {
        RaiseOverAll(DepthOffset);
        GuideManager.me.SendToSeverSave();
    }
}
