using System.Text;

namespace Lanternfall.Client;

/// <summary>Changes the keeper's name.</summary>
[Panel(PanelID.TeamNameRandomPanel, "Team/UiModifyNick")]
public sealed class UiModify : PanelBase
{
    private const int AskToRename = 177;
    private const int NameHint = 5005;

    private TextInput mNick => field ??= Child<TextInput>("Input");
    private SceneObject RandomButton => field ??= Child("ModifyTeamBT/Button3");
    private Label Hint => field ??= Child<Label>("Hint");

    private static int LongestName => NickRules.Longest(Game.Ins.eReleaseVersion);

    /// <summary>A name takes Latin letters and digits, Chinese characters and Thai.</summary>
    public static bool OnValidation(Rune typed) => NickRules.Allows(typed);

    public void SetName(string name) => mNick.Value = name;

    protected override void Initimp()
    {
        mIsCanEase = true;
        mNick.Accepts = OnValidation;
        m_clostBtn = Child("ModifyTeamBT/Button2");
        Child("ModifyTeamBT/Button1").OnClick(OnConfirmClick);
        RandomButton.OnClick(() => SetName(DataManager.getLoginData().GetRandomNick(UserData.Player.User.Sex)));
    }

    protected override void onShow()
    {
        base.onShow();
        SetName(UserData.Player.User.Nick);
        mNick.Limit = LongestName;
        Hint.Text = StringManager.Format(NameHint, LongestName);
        RandomButton.Active = Game.Ins.eReleaseVersion != EReleaseVersion.THAILAND;
    }

    private void OnConfirmClick() => PanelManage.me.ShowCommonTips_2(StringManager.GetById(AskToRename), OnOkHandle);

    private void OnOkHandle() => DataManager.getTeamInfoData().ChangeNickConfirm(mNick.Value);
}
