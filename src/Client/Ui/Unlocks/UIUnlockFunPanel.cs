namespace Lanternfall.Client;

/// <summary>Announces a system that has just opened. A click anywhere closes it.</summary>
[Panel(PanelID.UnlockFunPanel, "guide/UiUnlock")]
public sealed class UIUnlockFunPanel : PanelBase, IGivesNews
{
    private const int DepthOffset = 10;

    private Label mLable => field ??= Child<Label>("WenZi");

    /// <summary>Kept for the team level at the announcement; nothing reads it.</summary>
    public int mCurLevel;

    private Action? mBack;

    /// <param name="back">Runs when it is closed.</param>
    public void setlable(string text, Action? back) => (mBack, mLable.Text) = (back, text);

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
        GuideManager.me.SendToSeverSave(false);
        News.MakeWay();
    }

    protected override void onHide()
    {
        base.onHide();
        News.MakeWay();
    }

    public void StayOnTop() => RaiseOverAll(DepthOffset);
}
