/*
 * Shows one guild member and sends rank changes for that member. The panel takes no arguments:
 * onShow reads the picked member from the shared LabourData model, so the model must be filled
 * before the panel opens. UpdateUiFromLabour writes the labels, then weighs the viewer's
 * Profession against the member's title to choose which buttons show. Each button goes through
 * Change, which hides the panel and hands the member's pid and an action number to the model.
 */
namespace Lanternfall.Client;

/// <summary>A member picked in a list, with the rank changes that the viewer's own rank allows.</summary>
[Panel(PanelID.LabourMgrPopPanel, "UiLabour/UiLabourMgrMemberManagementPopup")]
public sealed class UiLabourMgrPop : PanelBase
{
    /// <summary>
    /// These five are StringManager text ids; the three titles serve for comparison, not display.
    /// </summary>
    private const int Online = 32;
    private const int DateFormat = 21;
    private const int MemberTitle = 28;
    private const int ManagerTitle = 29;
    private const int LeaderTitle = 30;

    private Sprite Icon => field ??= Child<Sprite>("TouXiang/TuBiao/Icon");
    private Label Level => field ??= Child<Label>("TouXiang/XinXi/Level");
    private Label Nick => field ??= Child<Label>("TouXiang/XinXi/MingZi");
    private Label Title => field ??= Child<Label>("TouXiang/XinXi/ZhiWu");
    private Label TimeLabel => field ??= Child<Label>("TimeLabel");
    private SceneObject LastTimeLabel => field ??= Child("LastTimeLabel");
    private SceneObject ShengHuiBtn => field ??= Child("ButtonGrounp/ShengHuiBtn");
    private SceneObject TichuHuiBtn => field ??= Child("ButtonGrounp/TichuHuiBtn");
    private SceneObject ShengFuhuiBtn => field ??= Child("ButtonGrounp/ShengFuhuiBtn");
    private SceneObject PutongBtn => field ??= Child("ButtonGrounp/PuTongBtn");

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        ShengHuiBtn.OnClick(() => Change(2));
        TichuHuiBtn.OnClick(() => Change(3));
        ShengFuhuiBtn.OnClick(() => Change(1));
        PutongBtn.OnClick(() =>
        {
            // Raised before Change, so the flag already stands when GetLabourChange runs.
            Model.isJiangji = true;
            Change(0);
        });
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUiFromLabour();
    }

    public void UpdateUiFromLabour()
    {
        var model = Model;
        Icon.SpriteName = model.icon;
        Level.Text = $"{model.lv}";
        Nick.Text = model.nick;
        Title.Text = model.zhiwu;
        LastTimeLabel.Active = true;
        // A value other than 0 or 1 leaves the time label's text as it was.
        if (model.ifOnLine == 1)
            TimeLabel.Text = StringManager.GetById(Online);
        else if (model.ifOnLine == 0)
            TimeLabel.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                StringManager.GetById(DateFormat),
                Utils.GetTime(model.time)
            );
        foreach (var button in (SceneObject[])[ShengHuiBtn, TichuHuiBtn, ShengFuhuiBtn, PutongBtn])
            button.Active = true;

        // Null when the viewer's Pid is not among the members; the pattern test below treats that
        // like an unknown rank.
        var viewer = UserData.Player.Labour.Members.GetValueOrDefault(UserData.Player.User.Pid)?.Profession;
        string title = model.zhiwu;
        // Rank is recognised by its displayed text, so zhiwu must equal the StringManager entry
        // exactly.
        bool isMember = title == StringManager.GetById(MemberTitle);
        bool isManager = title == StringManager.GetById(ManagerTitle);
        bool isLeader = title == StringManager.GetById(LeaderTitle);
        if (viewer is not (0 or 1 or 2) || !(isMember || isManager || isLeader))
            return;
        // Viewer 2 facing a manager gets every button but ShengFuhuiBtn; viewer 1 facing a plain
        // member gets only TichuHuiBtn; viewer 0 gets none.
        ShengHuiBtn.Active = viewer == 2 && !isLeader;
        TichuHuiBtn.Active = viewer == 2 && !isLeader || viewer == 1 && isMember;
        ShengFuhuiBtn.Active = viewer == 2 && isMember;
        PutongBtn.Active = viewer == 2 && isManager;
    }

    private void Change(int action)
    {
        Hide();
        Model.GetLabourChange(Model.pid, action);
    }
}
