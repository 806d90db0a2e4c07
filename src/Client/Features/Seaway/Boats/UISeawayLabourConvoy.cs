/*
 * Lists the guild members who may escort the boat and sends an invitation to the one picked.
 * UpdateItem takes the guards, keeps a sorted copy in laitems and hands it to the scroll list,
 * whose callback ItemSet passes each guard to the row's UISeawayLabourConvoyItem. The row writes
 * its labels and remembers the guard's Pid, which its button sends as the invitation. The callback
 * left with the seaway data before sending then hides the panel, while the close button leads back
 * to the route page.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The guild's members who may escort the boat, ready ones first, by power and then by wins.</summary>
[Panel(PanelID.SeaLabourConvoy, "UiSeaway/UiSeawayLabourConvoy", "UiSeaway/UiSeawayLabourConvoyItem")]
public sealed class UISeawayLabourConvoy : PanelBase
{
    /// <summary>
    /// The click area behind a row is on only above this count: off with 6 guards, on with 7.
    /// </summary>
    private const int ManyGuards = 6;

    /// <summary>How far each filling lifts the list's panel.</summary>
    private const int ListLift = 2;

    private OptimizeScroll myScoll => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private Grid grid => field ??= Child<Grid>("ScrollViewBody/ScrollView/Grid");
    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject item => field ??= Template("UiSeawayLabourConvoyItem");
    private List<SeawayGuard> laitems = [];

    protected override void Initimp() => m_clostBtn = Child("AnchorTopLeft/ButtonBack");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetTopPanelDepth(ScrollView.Owner, 0);
    }

    /// <summary>
    /// Works on a copy, so the caller's sequence keeps its order. The sort is stable: guards that
    /// the comparison holds equal stay in the order they came.
    /// </summary>
    public static List<SeawayGuard> Sorted(IEnumerable<SeawayGuard> guards)
    {
        List<SeawayGuard> sorted = [.. guards];
        sorted.StableSort(Utils.SeawayLabour);
        return sorted;
    }

    public void UpdateItem(SeawayGuard[] guards)
    {
        // Set before the list is filled, because ItemSet reads both the count and the row's guard
        // from this field.
        laitems = Sorted(guards);
        myScoll.SetData<SeawayGuard>(ItemSet, laitems, item);
        // The rows are laid out first, so that the scroll position is reset against their new
        // places.
        grid.Reposition();
        ScrollView.ResetPosition();
        // The lift is added to the present depth, and a view without a DrawPanel is left alone.
        ScrollView.Owner.Get<DrawPanel>()?.Depth += ListLift;
    }

    private void ItemSet(SceneObject row, int index, SeawayGuard data)
    {
        if (row.Find("Bg/Spritebg")?.Get<ClickArea>() is { } area)
            area.Enabled = laitems.Count > ManyGuards;
        // The index must lie within laitems, the same list that was handed to the scroll.
        row.Require<UISeawayLabourConvoyItem>().InitShow(laitems[index]);
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        // The route page is noted as the one to show before it is opened.
        DataManager.getSeawayData().showPanelID = PanelID.SeaLuXian;
        Game.Open(PanelID.SeaLuXian);
    }
}

/// <summary>A member of the convoy list: record, today's escorts, state and power, and the invitation.</summary>
public sealed class UISeawayLabourConvoyItem : UiCommon
{
    private const int Invite = 1102;
    private const int Won = 542;
    private const int Today = 543;
    private const int Success = 544;
    private const int Power = 152;
    private const int Ready = 545;
    private const int GuardingPrefix = 546;
    private const int GuardingSuffix = 774;
    private const int Unavailable = 547;

    private Label nameLab => field ??= Child<Label>("Name");
    private Label levelLab => field ??= Child<Label>("Level");
    private Sprite icon => field ??= Child<Sprite>("Head/Head");
    private Label winTimes => field ??= Child<Label>("Wins");
    private Label todayTimes => field ??= Child<Label>("Today");
    private Label chengonglvLab => field ??= Child<Label>("Rate");
    private Label stateLab => field ??= Child<Label>("State");
    private Label fpLab => field ??= Child<Label>("Power");
    private SceneObject ShenQingBtn => field ??= Child("ShenQingBtn");
    private Label lblBtn => field ??= Child<Label>("ShenQingBtn/Label");

    /// <summary>
    /// The guard now shown in the row, set by InitShow. The click reads it at that moment, so a
    /// refilled row invites its new guard.
    /// </summary>
    public long Pid;

    protected override void Init() => ShenQingBtn.OnClick(ShenQingClick);

    public void InitShow(SeawayGuard guard)
    {
        // The row may be filled before its own start has run, so the button's handler is made sure
        // of first.
        EnsureInit();
        lblBtn.Text = StringManager.GetById(Invite);
        Pid = guard.PID;
        nameLab.Text = guard.Nick;
        levelLab.Text = guard.TeamLevel.ToString(CultureInfo.InvariantCulture);
        icon.SpriteName = ShipItem.HeadSprite(guard.HeadPort);
        winTimes.Text = StringManager.GetById(Won) + guard.WinTimes;
        stateLab.Text = StateString(guard.State, guard.Target);
        todayTimes.Text = StringManager.GetById(Today) + guard.DailyGuard + "/" + SeawayRules.GuardsADay;
        chengonglvLab.Text = StringManager.GetById(Success) + Rate(guard.Nick, guard.WinTimes, guard.LoseTimes);
        fpLab.Text = StringManager.GetById(Power) + UserData.me.getPowerStr(guard.FP);
    }

    /// <summary>The share of escort fights won, as a whole per cent; the debug log notes how it was reached.</summary>
    public static string Rate(string nick, int wins, int losses)
    {
        // Tested before the losses, so a member with no fights at all gets 0% and the division
        // below never meets a zero sum.
        if (wins == 0)
        {
            Debuger.Log(nick + "----------------------------WinTimes==0---------------------------");
            return "0%";
        }
        if (losses == 0)
        {
            Debuger.Log(nick + "----------------------------LoseTimes==0---------------------------");
            return "100%";
        }
        // The cast keeps the fraction that whole-number division would drop: 2 wins and 1 loss
        // give 2 / 3f, about 0.667, shown as 67%.
        float ratio = wins / (float)(wins + losses);
        Debuger.Log(
            nick
                + "---------------------------"
                + wins.ToString(CultureInfo.InvariantCulture)
                + "/"
                + losses.ToString(CultureInfo.InvariantCulture)
                + "/"
                + ratio.ToString(CultureInfo.InvariantCulture)
        );
        // Rounded to a whole number, so 999 wins and 1 loss, 99.9, read as 100% too.
        return (ratio * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// Besides giving the text, this shows or hides the invite button: only state 0 offers it. An
    /// unlisted state gives an empty text and leaves the button as it stands.
    /// </summary>
    private string StateString(int state, string target)
    {
        switch (state)
        {
            case 0:
                ShenQingBtn.Active = true;
                return StringManager.GetById(Ready);
            case 1:
                ShenQingBtn.Active = false;
                return StringManager.GetById(GuardingPrefix) + target + StringManager.GetById(GuardingSuffix);
            case 2:
                ShenQingBtn.Active = false;
                return StringManager.GetById(Unavailable);
            default:
                return "";
        }
    }

    private void ShenQingClick()
    {
        // The callback is registered before the message goes out, so it is in place when the reply
        // comes.
        DataManager.getSeawayData().Once(ClosePanel);
        DataManager.getSeawayData().SendInviteGuardMsg(Pid);
    }

    private void ClosePanel()
    {
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.SeaLabourConvoy, null, false);
        PanelManage.me.getPanelById(PanelID.SeaLabourConvoy)?.SetVisible(false);
    }
}
