namespace Lanternfall.Client;

/// <summary>The guild's front screen: its notice in a bubble that comes and goes, and the ways into the guild.</summary>
[Panel(PanelID.LabourMainNew, "UiLabour/UiLabourMain2")]
public sealed class UiLabourMainNewPanel : PanelBase
{
    private const int InstanceLocked = 600;
    private const int InstanceFromLevel = 2;
    private const float HiddenSeconds = 10;
    private const float ShownSeconds = 5;
    private const float ShowAtOnce = 15;

    private SceneObject datingRedPoint => field ??= Child("GongHuiDaTing/RedPoint");
    private SceneObject xunbaoRedPoint => field ??= Child("GongHuiTreasure/RedPoint");
    private SceneObject kejiRedPoint => field ??= Child("GongHuiSkill/RedPoint");
    private SceneObject labourGongGao => field ??= Child("GongHuiXuanYan/GongGao");
    private Label labourText => field ??= Child<Label>("GongHuiXuanYan/GongGao/GongGao");

    /// <summary>Seconds since the bubble was last hidden.</summary>
    public float time;

    /// <summary>Seconds that the bubble has been shown.</summary>
    public float showTime;

    public bool IsNoticeShown => labourGongGao.Active;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("GongHuiDaTing").OnClick(OnLabourMainClick);
        Child("GongHuiTreasure").OnClick(OnXunBaoClick);
        Child("GongHuiSkill").OnClick(OnKeJiClick);
        Child("GongHuiShop").OnClick(OnShopClick);
        Child("InstanceButton").OnClick(OnInstanceClick);
        Child("GongHuiXuanYan").OnClick(OnGongGaoClick);
        labourText.Text = "";
    }

    protected override void onShow()
    {
        base.onShow();
        DataManager.getLabourData().GetLabourOpenMsg(0);
        time = ShowAtOnce;
    }

    public void CheckRedPoint()
    {
        var model = DataManager.getLabourData();
        labourText.Text = UserData.Player.Labour.Claim ?? "";
        xunbaoRedPoint.Active = model.CheckTreamsureRedPoint();
        kejiRedPoint.Active = model.CheckKeJiRedPoint();
        datingRedPoint.Active = model.CheckRedPointForDaTing();
    }

    public override void update()
    {
        base.update();
        time += Clock.Delta;
        if (time >= HiddenSeconds)
        {
            labourGongGao.Active = true;
            showTime = 0;
        }
        if (!labourGongGao.Active)
            return;
        time = 0;
        showTime += Clock.Delta;
        if (showTime >= ShownSeconds)
            labourGongGao.Active = false;
    }

    private void OnLabourMainClick() => LeaveFor(PanelID.LabourPanel);

    private void OnXunBaoClick() => LeaveFor(PanelID.LabourTreasurePanel);

    private static void OnKeJiClick() => Game.Open(PanelID.LabourSkillPanel);

    /// <remarks>
    /// The hub gives way only once the shop can show: a stock that is refused, or a shop that is shut, leaves it on
    /// screen, where hidden before the answer it would leave the player with no way back.
    /// </remarks>
    private void OnShopClick() => DataManager.getShopDataManager().OpenShop(NewShopType.LABOURSHOP, Hide);

    private void OnInstanceClick()
    {
        if (UserData.Player.Labour.Level < InstanceFromLevel)
            GameData.ShowTips(StringManager.GetById(InstanceLocked), 2);
        else
        {
            Hide();
            Game.Open(PanelID.LabourInsMainPanel);
        }
    }

    private void OnGongGaoClick() => time = ShowAtOnce;
}
