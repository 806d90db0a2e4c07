namespace Lanternfall.Client;

/// <summary>
/// A prompt with one button. The handler of <see cref="eEventType.PormoptCloseMsg"/> belongs to the question on screen:
/// confirming runs it once, and any other end of the question drops it.
/// </summary>
[Panel(PanelID.PromptPanel2, "UiPromopt2")]
public sealed class UiPrompt2 : PanelBase
{
    private const int DepthOffset = 25;

    private Label label => field ??= Child<Label>("Sprite/TipsLabel");

    private ErrorID errorId;
    private bool _isAsking;

    public void SetPromopt2(string _prompt, ErrorID _id)
    {
        DropQuestion();
        (label.Text, errorId, _isAsking) = (_prompt, _id, true);
    }

    /// <summary>Closing answers nothing: no code, no event.</summary>
    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Sprite/ButtonClose");
        Child("Sprite/ButtonConfirm").OnClick(OnClose);
    }

    protected override void onShow() => RaiseOverAll(DepthOffset);

    protected override void onHide()
    {
        base.onHide();
        DropQuestion();
    }

    private void DropQuestion()
    {
        if (_isAsking)
            ObserverEvent.RemoveEvent(eEventType.PormoptCloseMsg);
        _isAsking = false;
    }

    private void OnClose()
    {
        switch (errorId)
        {
            case ErrorID.E_TO_LOGIN:
                ReturnToLogin();
                break;
            case ErrorID.E_TO_COINHAND:
                Hide();
                Game.TryOpen(PanelID.ChangeToCoin);
                break;
            default:
                _isAsking = false;
                Hide();
                ObserverEvent.SendEventOnce(eEventType.PormoptCloseMsg);
                break;
        }
    }

    private static void ReturnToLogin()
    {
        if (BattleClientSystem.GetInstance is { } battle)
        {
            battle.OnEventBattleExit();
            BattleClient.me.QuitBattle();
        }
        PanelManage.me.HideAll();
        // A battle's change of wave may have faded the screen to black, and the battle that would lift it is gone.
        UIMask.Drop();
        PanelManage.me.ClearOpenPanels();
        GameData.m_HostServerURL = null;
        SdkPluginUser.getInstance().login();
        LoginFlow.BeginAgain();
        PanelManage.me.ClearOpenPanels();
    }
}
