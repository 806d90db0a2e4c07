namespace Lanternfall.Client;

/// <summary>Asks a new keeper for a name.</summary>
[Panel(PanelID.LoginSelectRolePanel, "Team/UiTeamName")]
public sealed class UiLoginSelectRole : PanelBase
{
    private const int DepthOffset = 20;
    private const int NameNotConfirmed = 5004;

    private TextInput Name => field ??= Child<TextInput>("Input");
    private SceneObject RandomButton => field ??= Child("SuiJiButton");

    protected override void Initimp()
    {
        Name.Accepts = UiModify.OnValidation;
        Name.Limit = NickRules.Longest(Game.Ins.eReleaseVersion);
        RandomButton.OnClick(OnRandomBtnClick);
        Child("QueDingButton").OnClick(OnSureBtnClick);
    }

    protected override void onShow()
    {
        RandomButton.Active = Game.Ins.eReleaseVersion != EReleaseVersion.THAILAND;
        Name.Value = RandomButton.Active
            ? DataManager.getLoginData().GetRandomNick(DataManager.getLoginData().mRole)
            : "";
        RaiseOverAll(DepthOffset);
    }

    private void OnRandomBtnClick() => Name.Value = DataManager.getLoginData().GetRandomNick(1);

    private void OnSureBtnClick()
    {
        GuideManager.me.DataeyeStep(GuideTypeData.V9);
        if (UiTeamInfoData.IsAllowedNick(Name.Value))
            HttpMgr.SendMsg(ReqURL.CHANGE_NICK, [("nick", Name.Value)], onTeamChangeNickConfirmHandle);
    }

    private void onTeamChangeNickConfirmHandle(List<MsgData> reply)
    {
        if (reply.ReadAll<RandNick>(MsgId.ACK_RAND_NICK).LastOrDefault() is not { } accepted)
        {
            GameData.ShowTips(StringManager.GetById(NameNotConfirmed));
            return;
        }

        UserData.Player.User.Nick = accepted.Nick;
        Hide();
        PanelManage.Get<UiMain>().showGuide();
        PlatformReports.ReportNaming();
    }
}
