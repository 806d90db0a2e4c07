using System.Text;

namespace Lanternfall.Client;

/// <summary>Changes the keeper's name.</summary>
[Panel(PanelID.TeamNameRandomPanel, "Team/UiModifyNick")]
public sealed class UiModify : PanelBase
{
    private const int AskToRename = 177;
    private const int NameHint = 5005;

    private TextInput mNick => field ??= Child<TextInput>("Input");

    /// <summary>Confirm, cancel and a random name.</summary>
    private SceneObject[] mBtnList =>
        field ??= [.. Enumerable.Range(1, 3).Select(n => Child($"ModifyTeamBT/Button{n}"))];
    private SceneObject RandomButton => mBtnList[2];
    private Label Hint => field ??= Child<Label>("Hint");

    private static int LongestName => NickRules.Longest(Game.Ins.eReleaseVersion);

    /// <summary>A name takes Latin letters and digits, Chinese characters and Thai.</summary>
    public static bool OnValidation(Rune typed) => NickRules.Allows(typed);

    public void SetName(string name) => mNick.Value = name;

    protected override void Initimp()
    {
        mIsCanEase = true;
        mNick.Accepts = OnValidation;
        foreach (var button in mBtnList)
            button.OnClick(buttonClick);
        // The cancel button is also the panel's close button, which the framework wires to the same hiding.
        m_clostBtn = mBtnList[1];
    }

    protected override void onShow()
    {
        base.onShow();
        SetName(UserData.Player.User.Nick);
        mNick.Limit = LongestName;
        Hint.Text = StringManager.Format(NameHint, LongestName);
        RandomButton.Active = Game.Ins.eReleaseVersion != EReleaseVersion.THAILAND;
    }

    /// <summary>The buttons' one handler: confirm, cancel, or a random name, by which was clicked.</summary>
    private void buttonClick(SceneObject button)
    {
        switch (Array.IndexOf(mBtnList, button))
        {
            case 1:
                Hide();
                break;
            case 2:
                SetName(DataManager.getLoginData().GetRandomNick(UserData.Player.User.Sex));
                break;
            default:
                PanelManage.me.ShowCommonTips_2(StringManager.GetById(AskToRename), OnOkHandle);
                break;
        }
    }

    private void OnOkHandle() => DataManager.getTeamInfoData().ChangeNickConfirm(mNick.Value);
}
