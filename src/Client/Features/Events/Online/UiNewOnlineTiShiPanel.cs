namespace Lanternfall.Client;

/// <summary>Asks before a priced draw of the lucky lanterns: the second button draws, the first only closes.</summary>
[Panel(PanelID.NewOnLineThiShi, "UiOperate/UiOnlineRewardTiShi")]
public sealed class UiNewOnlineTiShiPanel : PanelBase
{
    private ErrorID errorId;
    private Action? mBackFUnc;
    private Action? mCancleBackFUnc;

    /// <summary>Kept as the opener gives it; the prompt closes on either button all the same.</summary>
    public bool IsClose { get; private set; } = true;

    private Label Message => field ??= Child<Label>("ShowLbl");

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        Child("Button1").OnClick(GotoChongZhi);
        Child("Button2").OnClick(OnClose);
    }

    public void SetPromopt3(string _prompt, ErrorID _id, Action? back, Action? cancleAct, bool isClose)
    {
        (errorId, mBackFUnc, mCancleBackFUnc, IsClose) = (_id, back, cancleAct, isClose);
        Message.Text = _prompt;
    }

    private void OnClose()
    {
        Hide();
        if (errorId == ErrorID.E_TO_COINHAND)
            Game.Open(PanelID.ChangeToCoin);
        mBackFUnc?.Invoke();
    }

    private void GotoChongZhi()
    {
        Hide();
        mCancleBackFUnc?.Invoke();
    }
}
