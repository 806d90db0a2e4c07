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

    private Label TeamLevel => field ??= Child<Label>("Info/lvLabel");
    private Label TeamExp => field ??= Child<Label>("Info/expLabel");
    private ProgressBar ExpBar => field ??= Child<ProgressBar>("Info/ZhanDuiJIngYanTiao");
    private Label HeroLevelLimit => field ??= Child<Label>("Info/lvLimtLabel");
    private Label UserID => field ??= Child<Label>("Info/uIdLabel");
    private Label Sociaty => field ??= Child<Label>("Info/soLabel");
    private Label SociatyID => field ??= Child<Label>("Info/sIdLabel");
    private Label Nick => field ??= Child<Label>("TextureNick/nickLabel");
    private Sprite Icon => field ??= Child<Sprite>("GridUpItem/TouXiang");
    private Sprite HeadFrame => field ??= Child<Sprite>("GridUpItem");
    private SceneObject NewFrameBadge => field ??= Child("TeamInfoButtons/Button3/RedPoint");

    public void UpdateRedPoint() => NewFrameBadge.Active = DataManager.getFrameData().GetNewFrame();

    public void UpdateNick() => Nick.Text = UserData.Player.User.Nick;

    public void UpdateHead()
    {
        HeadFrame.SpriteName = UserData.me.GetFrameHead(UserData.Player.User.Frame);
        ParameterDef.SetHeadAtlasAndIcon(Icon, UserData.me.OwnHead);
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        PanelManage.Get<UiMain>().RefreshTouXiangRedPoint();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("TeamInfoButtons/ButtonBack");
        Child("TeamInfoButtons/Button1").OnClick(() => Game.TryOpen(PanelID.TeamNameRandomPanel));
        Child("TeamInfoButtons/Button2").OnClick(() => Game.TryOpen(PanelID.TeamNameHeadPanel));
        Child("TeamInfoButtons/Button3").OnClick(() => Game.TryOpen(PanelID.FrameTeamPanel));
        Child("SheZhiButton").OnClick(() => Game.Open(PanelID.UISystemSetPanel));
        Child("DuiHuanMaButton").OnClick(() => Game.Open(PanelID.TeamExchangePanel));
        BindSdkButton("GengHuanButton", ChangeAccount, OnChangeAcountHandle);
        BindSdkButton("AccountButton", BindAccount, () => SdkPluginUser.TryCall(BindAccount));
        BindSdkButton("HelpButton", CustomerService, () => SdkPluginUser.TryCall(CustomerService));
    }

    protected override void onShow()
    {
        base.onShow();
        var player = UserData.Player;
        var level = Table<LevelData>.me.Require(player.TeamLevel);
        TeamLevel.Text = $"{player.TeamLevel}";
        TeamExp.Text = $"{player.TeamExp}/{level.Exp}";
        ExpBar.Value = level.Exp > 0 ? (float)player.TeamExp / level.Exp : 1;
        HeroLevelLimit.Text = $"{level.CardLvl_Max}";
        UserID.Text = $"{player.User.Pid}";

        var none = StringManager.GetById(NoGuild);
        (Sociaty.Text, SociatyID.Text) =
            player.Labour.Id == 0 ? (none, none) : (player.Labour.Name, $"{player.Labour.Id}");
        UpdateRedPoint();
        UpdateHead();
        UpdateNick();
    }

    private static void OnChangeAcountHandle()
    {
        Debuger.Log("OnChangeAcountHandle Sucess");
        PanelManage.me.ShowCommonTips_3(StringManager.GetById(AskToChangeAccount), ErrorID.Def, ChangeAcountAc);
    }

    private static void ChangeAcountAc()
    {
        Debuger.Log("ChangeAcountAc Sucess");
        if (Game.Ins.mMultiplatform && SdkPluginUser.TryCall(ChangeAccount))
            Debuger.Log("ChangeAcount here");
    }

    /// <summary>A button of the platform's SDK shows only where it would do something.</summary>
    private void BindSdkButton(string path, string function, Action handler)
    {
        Child(path).Active = SdkPluginUser.getInstance().isFunctionSupported(function);
        Child(path).OnClick(handler);
    }
}
