/*
 * Draws one row per entry of LabourData's sorted member list and rebuilds them all whenever it is
 * shown or a member change is answered. Tapping a row copies its member into LabourData's fields
 * before the popup opens, and the change handler later uses the pid stored there.
 */
namespace Lanternfall.Client;

/// <summary>Every member, leaders first, with when each was last online; a tap opens the member popup.</summary>
[Panel(
    PanelID.LabourMgrMemberPanel,
    "UiLabour/UiLabourMgrMemberManagement",
    "UiLabour/UiLabourMgrMemberManagementItem"
)]
public sealed class UiLabourMember : PanelBase
{
    private const int DateFormat = 21;
    private const int RowsInView = 4;
    private const float RowStep = 100;

    private SceneObject Grid => field ??= Child("ChengYuanGuanLi/ScrollViewBody/ScrollView/Grid");
    private ScrollView ScrollView => field ??= Child<ScrollView>("ChengYuanGuanLi/ScrollViewBody/ScrollView");
    private SceneObject RowTemplate => field ??= Template("UiLabourMgrMemberManagementItem");

    private readonly List<SceneObject> LabourItemArr = [];
    private int index;

    public IReadOnlyList<SceneObject> Rows => LabourItemArr;

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        Raise(ScrollView.Owner);
        UpdateUiFromLabour();
    }

    public void UpdateUiFromLabour()
    {
        // Old rows are destroyed before the list is cleared, since the list holds the references
        // needed to remove them.
        foreach (var row in LabourItemArr)
            row.Destroy();
        LabourItemArr.Clear();
        index = 0;
        foreach (var member in DataManager.getLabourData().LabourMemList)
        {
            var row = RowTemplate.Copy(Grid);
            // Rows are placed by hand, 100 apart going down: y is 90 for the first, -10 for the
            // second and -110 for the third.
            row.LocalPosition = new(-110, 90 - RowStep * index, 0);
            var item = row.Require<LabourMemberItem>();
            item.Show(
                member,
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    StringManager.GetById(DateFormat),
                    Utils.GetTime(member.LastOnlineTime)
                )
            );
            // The item is declared inside the loop, so each row's action keeps its own member.
            row.OnClick(() => OnLabourPopHandler(item));
            LabourItemArr.Add(row);
            index++;
        }
        // Scrolling is off with 4 rows and on with 5.
        ScrollView.Enabled = index > RowsInView;
    }

    private static void OnLabourPopHandler(LabourMemberItem row)
    {
        var model = DataManager.getLabourData();
        model.nick = row.ItemName.Text;
        // Level, name and rank are read back from the labels as shown; a level text that is not a
        // number should give the fallback 0.
        model.lv = Utils.ToInt(row.Lv.Text, 0);
        model.zhiwu = row.Zhiwu.Text;
        model.icon = row.IconSp.SpriteName;
        (model.pid, model.time, model.ifOnLine) = (row.Pid, row.time, row.isOnline);
        // Opened last, once the model holds the whole selection.
        Game.Open(PanelID.LabourMgrPopPanel);
    }
}

/// <summary>One member of the member list.</summary>
public sealed class LabourMemberItem : UiCommon
{
    public Sprite IconSp => field ??= Child<Sprite>("Head/Head");
    public Label Lv => field ??= Child<Label>("Lv");
    public Label ItemName => field ??= Child<Label>("ItemName");
    public Label Zhiwu => field ??= Child<Label>("Zhiwu");
    public Label TimeLabel => field ??= Child<Label>("TimeLabel");
    public long Pid;
    public long time;
    public byte isOnline;

    protected override void Init() { }

    public void Show(LabourMember member, string lastOnline)
    {
        ParameterDef.SetHeadAtlasAndIcon(IconSp, KeeperHeads.SpriteOf(member.HeadPort, member.Sex));
        (Pid, time, isOnline) = (member.Pid, member.LastOnlineTime, member.OnlineState);
        Lv.Text = $"{member.TeamLevel}";
        ItemName.Text = member.Nick;
        TimeLabel.Text = lastOnline;
        // Any other profession leaves the label with the text it already had.
        if (member.Profession is 0 or 1 or 2)
            Zhiwu.Text = UiLabourMain.ProfessionText(member.Profession);
    }
}
