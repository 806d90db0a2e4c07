/*
 * Shows the player's own data and leads to the panels that change it. Initimp wires the buttons
 * and hides those the platform's SDK does not support, while onShow fills every label from
 * UserData. UpdateRedPoint, UpdateHead and UpdateNick each redraw one part, so that the reply
 * handlers of UiTeamInfoData and UiFrameData can refresh a visible page without showing it again.
 */
namespace Lanternfall.Client;

/// <summary>The keeper's own page: level, name, head and guild, and the ways to the settings.</summary>
[Panel(PanelID.TeamInfoPanel, "Team/UiTeamInfo")]
public sealed class UiTeamInfo : PanelBase
{
    private const int NoGuild = 93;
    private const int AskToChangeAccount = 1398;
    private const string ChangeAccount = "ChangeAcount";
    private const string BindAccount = "accountBind";
    private const string CustomerService = "getCustomService";
    private const int KeeperHead = 1000;
    private const int Female = 0;
    private const string FemaleKeeper = "C0000_nv";

    /// <summary>
    /// Each part is looked up by its path at first use and then kept in the property's backing
    /// field, so the paths have to match the object names in the prefab.
    /// </summary>
    private Label TeamLevel => field ??= Child<Label>("Info/lvLabel");
    private Label TeamExp => field ??= Child<Label>("Info/expLabel");
    private ProgressBar teamLevelSlider => field ??= Child<ProgressBar>("Info/ZhanDuiJIngYanTiao");
    private Label HeroLevelLimit => field ??= Child<Label>("Info/lvLimtLabel");
    private Label UserID => field ??= Child<Label>("Info/uIdLabel");
    private Label Sociaty => field ??= Child<Label>("Info/soLabel");
    private Label SociatyID => field ??= Child<Label>("Info/sIdLabel");
    private Label Nick => field ??= Child<Label>("TextureNick/nickLabel");
    private Sprite Icon => field ??= Child<Sprite>("GridUpItem/TouXiang");
    private Sprite HeadFrame => field ??= Child<Sprite>("GridUpItem");
    private SceneObject NickBtn => field ??= Child("TeamInfoButtons/Button1");
    private SceneObject IconBtn => field ??= Child("TeamInfoButtons/Button2");
    private SceneObject ChangeFrameBtn => field ??= Child("TeamInfoButtons/Button3");
    private SceneObject SetBtn => field ??= Child("SheZhiButton");
    private SceneObject DuihuanBtn => field ??= Child("DuiHuanMaButton");
    private SceneObject QieHuanObj => field ??= Child("GengHuanButton");

    /// <summary>
    /// GetNewFrame also stores the present number of owned frames in frameLengh, so each redraw of
    /// the dot renews that count too.
    /// </summary>
    public void UpdateRedPoint() =>
        ChangeFrameBtn.Require("RedPoint").Active = DataManager.getFrameData().GetNewFrame();

    public void UpdateNick() => Nick.Text = UserData.Player.User.Nick;

    /// <summary>The keeper's own head 1000 as a woman has a portrait of her own, and keeps the frame shown.</summary>
    public void UpdateHead()
    {
        var user = UserData.Player.User;
        // Both values must match: head 1000 with another sex goes on to GetHeadPort like any other
        // head.
        if (user is { HeadPort: KeeperHead, Sex: Female })
        {
            Icon.SpriteName = FemaleKeeper;
            return;
        }
        HeadFrame.SpriteName = UserData.me.GetFrameHead(user.Frame);
        ParameterDef.SetHeadAtlasAndIcon(Icon, UserData.me.GetHeadPort());
    }

    /// <summary>
    /// The main panel has a red dot of its own on the portrait, which is refreshed here because the
    /// page may have changed what it depends on.
    /// </summary>
    public override void OnCloseBtnClick()
    {
        Hide();
        PanelManage.Get<UiMain>().RefreshTouXiangRedPoint();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("TeamInfoButtons/ButtonBack");
        // Without mMultiplatform the SDK is not asked, and the button keeps the visibility it
        // already has.
        if (Game.Ins.mMultiplatform)
            QieHuanObj.Active = SdkPluginUser.getInstance().isFunctionSupported(ChangeAccount);
        IconBtn.OnClick(() => SwitchTo(PanelID.TeamNameHeadPanel));
        NickBtn.OnClick(() => SwitchTo(PanelID.TeamNameRandomPanel));
        SetBtn.OnClick(() => SwitchTo(PanelID.UISystemSetPanel));
        DuihuanBtn.OnClick(() => SwitchTo(PanelID.TeamExchangePanel));
        ChangeFrameBtn.OnClick(() => SwitchTo(PanelID.FrameTeamPanel));
        QieHuanObj.OnClick(OnChangeAcountHandle);
        BindSdkButton("AccountButton", BindAccount);
        BindSdkButton("HelpButton", CustomerService);
    }

    protected override void onShow()
    {
        base.onShow();
        var player = UserData.Player;
        var level = Table<LevelData>.me.Require(player.TeamLevel);
        TeamLevel.Text = $"{player.TeamLevel}";
        TeamExp.Text = $"{player.TeamExp}/{level.Exp}";
        // The cast comes before the division to keep the fraction: 150 of 600 gives 0.25. A level
        // whose Exp is 0 shows a full bar instead of dividing by zero.
        teamLevelSlider.Value = level.Exp > 0 ? (float)player.TeamExp / level.Exp : 1;
        HeroLevelLimit.Text = $"{level.CardLvl_Max}";
        UserID.Text = $"{player.User.Pid}";

        // Guild id 0 stands for no guild, and the name and id labels then both show the same text.
        var none = StringManager.GetById(NoGuild);
        (Sociaty.Text, SociatyID.Text) =
            player.Labour.Id == 0 ? (none, none) : (player.Labour.Name, $"{player.Labour.Id}");
        UpdateRedPoint();
        UpdateHead();
        UpdateNick();
    }

    /// <summary>
    /// This only asks. The change itself is in ChangeAcountAc, handed to the dialog as its
    /// callback.
    /// </summary>
    private static void OnChangeAcountHandle()
    {
        Debuger.Log("OnChangeAcountHandle Sucess");
        PanelManage.me.ShowCommonTips_3(StringManager.GetById(AskToChangeAccount), ErrorID.Def, ChangeAcountAc);
    }

    private static void ChangeAcountAc()
    {
        Debuger.Log("ChangeAcountAc Sucess");
        // The flag is tested first, so the SDK is left alone where mMultiplatform is off.
        if (!Game.Ins.mMultiplatform || !SdkPluginUser.getInstance().isFunctionSupported(ChangeAccount))
            return;
        Debuger.Log("ChangeAcount here");
        SdkPluginUser.getInstance().callFunction(ChangeAccount);
    }

    /// <summary>A button of the platform's SDK shows only where it would do something.</summary>
    private void BindSdkButton(string path, string function)
    {
        // Visibility is settled here, when the button is wired, and not again at each showing.
        Child(path).Active = SdkPluginUser.getInstance().isFunctionSupported(function);
        Child(path).OnClick(() => SdkPluginUser.TryCall(function));
    }

    private static void SwitchTo(PanelID panelId) =>
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, panelId, null, true);
}
