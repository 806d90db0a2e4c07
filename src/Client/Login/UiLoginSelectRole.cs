namespace Lanternfall.Client;

/// <summary>Asks a new keeper for a name.</summary>
[Panel(PanelID.LoginSelectRolePanel, "Team/UiTeamName")]
public sealed class UiLoginSelectRole : PanelBase
{
    internal const int DepthOffset = 20;

    private TextInput input => field ??= Child<TextInput>("Input");
    private SceneObject m_objSuiJiButton => field ??= Child("SuiJiButton");

    protected override void Initimp()
    {
        // The field keeps to its own limit; how long a name may be is the server's word, and its refusal says why.
        input.Accepts = UiModify.OnValidation;
        m_objSuiJiButton.OnClick(OnRandomBtnClick);
        Child("QueDingButton").OnClick(OnSureBtnClick);
    }

    protected override void onShow()
    {
        // It opens under the clicks that move the guide's lines on: until the pointer leaves that spot, and for a moment
        // after a run of clicks, a press is taken as meant for the line, so the name cannot be signed unread.
        var shield = Root.GetOrAdd<FreshShield>();
        shield.HoldsWhileStill = true;
        shield.Renew();
        m_objSuiJiButton.Active = Game.Ins.eReleaseVersion != EReleaseVersion.THAILAND;
        input.Value = m_objSuiJiButton.Active
            ? DataManager.getLoginData().GetRandomNick(DataManager.getLoginData().mRole)
            : "";
        RaiseOverAll(DepthOffset);
    }

    private void OnRandomBtnClick() => input.Value = DataManager.getLoginData().GetRandomNick(1);

    private void OnSureBtnClick()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V9);
        if (UiTeamInfoData.IsAllowedNick(input.Value))
            ChangeNickConfirm(input.Value);
    }

    private void ChangeNickConfirm(string nick) =>
        HttpMgr.SendMsg(ReqURL.CHANGE_NICK, [("nick", nick)], onTeamChangeNickConfirmHandle);

    private void onTeamChangeNickConfirmHandle(List<MsgData> reply)
    {
        // A reply without the accepted nick still ends the naming, with the nick as it was.
        foreach (var accepted in reply.ReadAll<RandNick>(MsgId.ACK_RAND_NICK))
            UserData.Player.User.Nick = accepted.Nick;
        Hide();
        GuideManager.me.OnNamed();
        PanelManage.Get<UiMain>().showGuide();
        PlatformReports.ReportNaming();
    }
}
