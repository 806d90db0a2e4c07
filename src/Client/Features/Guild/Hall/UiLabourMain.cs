/*
 * Shows the player's guild and a row for each member, and leads on to the guild's other screens.
 * UpdateUiFromLabour is the centre: it sorts the model's member list, destroys the old rows, makes
 * new ones through AddItem and fills the guild's labels. Two lists are kept beside each other, one
 * with each row's object for clearing, one with the rows whose worship button UpdateMoBaiBtn may
 * switch later. A press on a row or its worship button first writes the member into the shared
 * guild model and then opens the next panel, so that order must hold.
 */
namespace Lanternfall.Client;

/// <summary>The guild hall: the guild's record and one row for each member, online first.</summary>
[Panel(PanelID.LabourPanel, "UiLabour/UiLabourMain", "UiLabour/UiLabourMainItem")]
public sealed class UiLabourMain : PanelBase
{
    private const string Background = "UiTexUseCode/Mission/BgMission";
    private const int IdCaption = 23;
    private const int MembersCaption = 24;
    private const int ExpCaption = 25;
    private const int LevelCaption = 26;
    private const int ContributionCaption = 27;
    private const int Online = 32;
    private const int AtTheLimit = 33;
    private const int LowerLevel = 34;
    private const int Times = 725;
    private const int QuitAsk = 727;
    private const int JoinsPerDay = 5;
    private const int RowsInView = 3;
    private const float RowStep = 90;

    /// <summary>The keeper's own default head, drawn from a sprite of each sex.</summary>
    private const int KeeperHead = 1000;

    private SceneObject redPointMgr => field ??= Child("BtnGongHuiGuanLi/RedPoint");
    private SceneObject WorshipBtn => field ??= Child("MoBaiButton");
    private SceneObject redPointMoBai => field ??= WorshipBtn.Require("RedPoint");
    private SceneObject MgrBtn => field ??= Child("BtnGongHuiGuanLi");
    private SceneObject GonghuiQuit => field ??= Child("BtnTuiChuGongHui");
    private Sprite Icon => field ??= Child<Sprite>("GongHuiMingZi/TuBiao/Icon");
    private Label Name => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiName");
    private Label GonghuiId => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiId");
    private Label GongHuiIdShu => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiIdShu");
    private Label GonghuiMum => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiMeberNum");
    private Label GongHuiMeberShu => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiMeberShu");
    private Label JianSheDu => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiJianSheDu");
    private Label GongHuiJianSheShu => field ??= Child<Label>("GongHuiMingZi/MingZi/GongHuiJianSheShu");
    private Label GongHuiDengJi => field ??= Child<Label>("GongHuiMingZi/MingZi/DengJi");
    private Label XuanYanNerRong => field ??= Child<Label>("GongHuiXuanYan/XuanYanNeiRong/NeiRong");
    private SceneObject pLabourTip => field ??= Child("UiLabourTips");
    private ScrollView ScrollView => field ??= Child<ScrollView>("GongHuiChengYuan/ScrollViewBody/ScrollView");
    private SceneObject iconParent => field ??= Child("GongHuiChengYuan/ScrollViewBody/ScrollView/Grid");
    private SceneObject ItemPrefab => field ??= Template("UiLabourMainItem");

    private readonly List<SceneObject> LabourItemArr = [];
    private readonly List<LabourItem> labourItems = [];
    /// <summary>
    /// Counts the rows during a rebuild. It gives each row its place and afterwards serves as the
    /// member count.
    /// </summary>
    private int index;

    private static Labour Guild => UserData.Player.Labour;
    private static LabourData Model => DataManager.getLabourData();

    /// <summary>
    /// This is the live list, not a copy: a rebuild empties it and fills it with new objects.
    /// </summary>
    public IReadOnlyList<SceneObject> Rows => LabourItemArr;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetTexture(Child<Picture>("BgPic"), Background, "BgMission");
        MgrBtn.OnClick(OnMgrClick);
        GonghuiQuit.OnClick(OnQuitLabour);
        WorshipBtn.OnClick(OnWorshipClick);
        Child("BtnGongHuiLog").OnClick(OnLogClick);
        Child("GongHuiMingZi/GuiZeButton").OnClick(OnHelpClick);
        Child("UiLabourTips/Sprite").OnClick(OnHelpClick);
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(ScrollView.Owner);
        Raise(pLabourTip);
        UpdateUiFromLabour();
    }

    /// <summary>
    /// Works out both marks again from the model without touching the rows, so it can be called on
    /// its own.
    /// </summary>
    public void CheckRedPoint()
    {
        redPointMgr.Active = Model.CheckMgrRedPoint();
        redPointMoBai.Active = Model.CheckMoBaiRedPoint();
    }

    public void UpdateUiFromLabour()
    {
        CheckRedPoint();
        var player = UserData.Player;
        // A member of profession 0 sees the quit button, and one of any other profession the
        // management button. If the player is not among the members, both buttons stay as they
        // were.
        if (Guild.Members.GetValueOrDefault(player.User.Pid) is { } self)
            (MgrBtn.Active, GonghuiQuit.Active) = (self.Profession != 0, self.Profession == 0);

        ClearItems();
        index = 0;
        // Sorts the model's own list in place. The comparer puts y before x to get a descending
        // order, and members equal in all three values keep their former order.
        Model.LabourMemList.StableSort(CompareMembersByTime);
        // ClearItems empties only the list of row objects. Without this line UpdateMoBaiBtn would
        // go on to touch rows that have been destroyed.
        labourItems.Clear();
        foreach (var member in Model.LabourMemList)
        {
            AddItem(
                index,
                member.HeadPort,
                member.Nick,
                member.TeamLevel,
                member.Profession,
                member.OnlineState,
                member.LastOnlineTime,
                member.Pid,
                member.Sex,
                player.User.Pid,
                member.DailyExp,
                member.Frame
            );
            index++;
        }
        // With three rows or fewer the list cannot be scrolled, so it is also put back to the
        // start; otherwise it could stay stuck at an offset from a longer list.
        ScrollView.Enabled = index > RowsInView;
        if (index <= RowsInView)
            ScrollView.ResetPosition();

        Name.Text = Guild.Name;
        Icon.SpriteName = GuildIcons.Of(Guild.Icon);
        GonghuiId.Text = StringManager.GetById(IdCaption);
        GongHuiIdShu.Text = $"{Guild.Id}";
        GonghuiMum.Text = StringManager.GetById(MembersCaption);
        // By now index equals the number of rows made: 12 members of at most 30 read "12/30".
        GongHuiMeberShu.Text = $"{index}/{Guild.MaxLimit}";
        JianSheDu.Text = StringManager.GetById(ExpCaption);
        GongHuiJianSheShu.Text = $"{Guild.Exp}";
        GongHuiDengJi.Text = StringManager.GetById(LevelCaption) + Guild.Level;
        XuanYanNerRong.Text = Guild.Claim;
    }

    public void ClearItems()
    {
        foreach (var row in LabourItemArr)
            row.Destroy();
        LabourItemArr.Clear();
    }

    /// <summary>Online first, then the higher level, then the one seen last.</summary>
    public static int CompareMembersByTime(LabourMember x, LabourMember y) =>
        (y.OnlineState, y.TeamLevel, y.LastOnlineTime).CompareTo((x.OnlineState, x.TeamLevel, x.LastOnlineTime));

    /// <summary>"3 days ago" and the like.</summary>
    public static string getLastOnlineTime(long lastOnlineTime)
    {
        // The first arm that fits wins, and each shows whole units: 65 days give 2 in text 950, 26
        // hours give 1 in text 951, 90 minutes give 1 in text 952. If the stored time is ahead of
        // the server's, the span is negative, no earlier arm fits, and the last shows 0.
        var span = Utils.GetTime(ServerTime.Now) - Utils.GetTime(lastOnlineTime);
        return span switch
        {
            { Days: >= 30 } => StringManager.Format(950, span.Days / 30),
            { Days: >= 1 } => StringManager.Format(951, span.Days),
            { Hours: >= 1 } => StringManager.Format(952, span.Hours),
            { Minutes: >= 1 } => StringManager.Format(953, span.Minutes),
            _ => StringManager.Format(954, Math.Max(0, span.Seconds)),
        };
    }

    /// <summary>The hall's worship limit: what the player's VIP level allows.</summary>
    public static int GetMaxDaily() =>
        Table<VipData>.me.GetAllDataList().FirstOrDefault(row => row.Level == UserData.Player.Vip)?.Labour ?? 0;

    /// <summary>
    /// Shows or hides the buttons after the count of worships has changed, without a rebuild. It
    /// reaches only the rows in labourItems, which excludes the player's own row and members of a
    /// lower level. A VIP level missing from the table gives a limit of 0, which hides the buttons
    /// while no worship has been made.
    /// </summary>
    public void UpdateMoBaiBtn()
    {
        foreach (var row in labourItems)
            row.UpdateWroShipBtn(Guild.DailyWorship != GetMaxDaily());
    }

    /// <summary>One member's row, at its place in the list.</summary>
    public void AddItem(
        int index,
        int headport,
        string nick,
        int teamLv,
        byte zhiwu,
        byte IfOnline,
        long lastTime,
        long pid,
        int sex,
        long playerPid,
        int dailyExp,
        int frameId
    )
    {
        var row = ItemPrefab.Copy(iconParent);
        // Rows stand 90 apart from the top: index 0 at 90, 1 at 0, 2 at -90.
        row.LocalPosition = new(3, 90 - RowStep * index, 0);
        LabourItemArr.Add(row);
        var item = row.Require<LabourItem>();
        row.OnClick(() => OnLabourPopHandler(item));
        item.ItemName.Text = nick;
        // Keep this a bare number, because OnLabourPopHandler reads the level back from the label.
        item.Lv.Text = $"{teamLv}";
        (item.time, item.mPid, item.isOnline) = (lastTime, pid, IfOnline);
        item.m_frameHead.SpriteName = UserData.me.GetFrameHead(frameId);
        item.TeamLevel = teamLv;
        item.labourDailyExp.Text = StringManager.GetById(ContributionCaption);
        item.JinRiGongXian.Text = $"{dailyExp}";
        // The default head depends on the member's sex, where 0 takes the "_nv" sprite. Other
        // heads are looked up by their number.
        if (headport == KeeperHead)
            item.IconSp.SpriteName = sex != 0 ? "C0000" : "C0000_nv";
        else
            ParameterDef.SetHeadAtlasAndIcon(item.IconSp, KeeperHeads.SpriteOf(headport));

        if (teamLv < UserData.Player.TeamLevel)
            item.UpdateWroShipBtn(false);
        else
        {
            item.UpdateWroShipBtn(true);
            labourItems.Add(item);
        }
        // This settles the button for all rows but the player's own, whatever the level test set
        // before: it shows while today's worships differ from the limit. On a member of a lower
        // level a press leads to the tip in OnItemWorshipClick.
        item.UpdateWroShipBtn(Guild.DailyWorship != GetMaxDaily());
        // Nobody worships themselves: the button is hidden after the general rule has run, and the
        // row leaves labourItems so that UpdateMoBaiBtn cannot bring it back.
        if (pid == playerPid)
        {
            item.UpdateWroShipBtn(false);
            labourItems.Remove(item);
        }

        item.ZhiWei.Text = ProfessionText(zhiwu);
        if (IfOnline == 1)
            item.IfOnline.Text = StringManager.GetById(Online);
        else
        {
            item.IfOnline.Text = getLastOnlineTime(lastTime);
            Model.time = lastTime;
        }
        // The handler gets the pressed button and finds the row among its parents, unlike the
        // row's own click above, which captures the item.
        item.pMoBai.OnClick(OnItemWorshipClick);
    }

    /// <summary>
    /// Values other than 1 and 2, 0 among them, take text 28.
    /// </summary>
    public static string ProfessionText(byte profession) =>
        profession switch
        {
            2 => StringManager.GetById(30),
            1 => StringManager.GetById(29),
            _ => StringManager.GetById(28),
        };

    /// <summary>
    /// Copies what the row shows into the model before the panel opens. The name, level, profession
    /// and head come from the row's labels and sprite, the rest from its fields.
    /// </summary>
    private static void OnLabourPopHandler(LabourItem row)
    {
        var model = Model;
        model.nick = row.ItemName.Text;
        model.lv = Utils.ToInt(row.Lv.Text, 0);
        model.zhiwu = row.ZhiWei.Text;
        model.icon = row.IconSp.SpriteName;
        (model.pid, model.time, model.ifOnLine) = (row.mPid, row.time, row.isOnline);
        Game.Open(PanelID.LabourMgrPopPanel);
    }

    /// <summary>
    /// The prompt joins two texts around the joins left today: after 2 joins it shows 5 - 2 = 3.
    /// Nothing is sent until OnTipsBack runs.
    /// </summary>
    private void OnQuitLabour() =>
        PanelManage.me.ShowCommonTips_3(
            StringManager.GetById(QuitAsk)
                + (JoinsPerDay - UserData.Player.DailyTimes.LabourJoinTimes)
                + StringManager.GetById(Times),
            ErrorID.Def,
            OnTipsBack
        );

    /// <summary>
    /// Takes off the handler of a closed prompt and asks to quit. The hall stays until the answer: a quit takes it
    /// down with the guild's screens, and a refusal leaves the keeper in it, where hiding it first had left a window
    /// with nothing in it.
    /// </summary>
    private static void OnTipsBack()
    {
        ObserverEvent.RemoveEvent(eEventType.PormoptCloseMsg);
        Model.GetLabourQuit();
    }

    /// <summary>
    /// The panel's labels are filled by UpdateUi alone, so it must follow the opening.
    /// </summary>
    private void OnWorshipClick(SceneObject go) =>
        Game.Open<UiLabourWorship>().UpdateUi(Guild.DailyWorship, Guild.WorshipIncome);

    /// <summary>A row's worship button: the row is the member behind the pressed button.</summary>
    private static void OnItemWorshipClick(SceneObject go)
    {
        if (go.GetInParents<LabourItem>() is not { } row)
            return;
        // The limit is tested before the level, so at the limit its tip appears whatever the
        // member's level. A member of the player's own level may be worshipped.
        if (Guild.DailyWorship == GetMaxDaily())
            PanelManage.me.ShowCommonTips(StringManager.GetById(AtTheLimit));
        else if (row.TeamLevel >= UserData.Player.TeamLevel)
        {
            // Set before the panel opens, because the confirmation reads this id from the model.
            Model.mWorshipPid = row.mPid;
            Game.Open(PanelID.LabourWorshipGetPanel);
        }
        else
            PanelManage.me.ShowCommonTips(StringManager.GetById(LowerLevel));
    }

    private static void OnMgrClick() => Game.Open(PanelID.LabourMgrPanel);

    private static void OnLogClick() => Game.Open(PanelID.LabourLogPanel);

    /// <summary>
    /// The rules button and the sprite inside the tip share this handler, so pressing the open tip
    /// closes it.
    /// </summary>
    private void OnHelpClick() => pLabourTip.Active = !pLabourTip.Active;
}
