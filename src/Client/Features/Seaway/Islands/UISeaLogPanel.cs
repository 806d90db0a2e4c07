/*
 * Shows sea battle records as a scrolling list. On show, the panel copies and sorts the logs held
 * by the seaway data, and ItemSet passes each one to its row with the click handler. The row takes
 * its wording from TextOf and its age from AgeText, then builds a cell for each kind of goods.
 * Rows can be filled again with another record, so UpdateUI clears the old goods first.
 */
namespace Lanternfall.Client;

/// <summary>A set of sea battle records, newest first: who won, against whom, how long ago, and the goods.</summary>
[Panel(PanelID.SeaLog, "UiSeaway/UiSeawayRecord", "UiSeaway/UiSeawayRecordItem")]
public sealed class UISeaLogPanel : PanelBase
{
    private const int NoReplays = 940;
    /// <summary>
    /// Scrolling is off with 4 records and on from 5.
    /// </summary>
    private const int Draggable = 5;

    private OptimizeScroll Rows => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject Empty => field ??= Child("WuYouJian");
    private SceneObject RowTemplate => field ??= Template("UiSeawayRecordItem");

    private List<SeawayLog> showlog = [];

    protected override void Initimp() => m_clostBtn = Child("AnchorTopLeft/ButtonBack");

    public override void OnCloseBtnClick() => SetVisible(false);

    protected override void onShow()
    {
        base.onShow();
        // Missing logs count as an empty list, which brings up the empty notice below. The sort
        // makes a new list and leaves the stored logs in their order.
        showlog = [.. (DataManager.getSeawayData().logdatas?.Log ?? []).OrderByDescending(log => log.Time)];
        Rows.Fill<UiSeawayRecordItem, SeawayLog>(RowTemplate, showlog, ItemSet);
        ScrollView.ResetPosition();
        GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        Empty.Active = showlog.Count == 0;
    }

    private void ItemSet(UiSeawayRecordItem row, SeawayLog log)
    {
        row.UpdateUI(log, ItemClickHandle);
        ScrollView.Enabled = showlog.Count >= Draggable;
    }

    /// <summary>
    /// Whatever battle the row hands over, the click ends in the same tip.
    /// </summary>
    private static void ItemClickHandle(PVPServerBattleData battle) =>
        GameData.ShowTips(StringManager.GetById(NoReplays), 2);
}

/// <summary>One sea battle record.</summary>
public sealed class UiSeawayRecordItem : UiCommon
{
    public delegate void OnClickDelegate(PVPServerBattleData battle);

    /// <summary>
    /// Each pair holds an age limit in seconds, itself excluded, and the text for ages below it. A
    /// limit is also the unit of the next pair, so the order must stay ascending.
    /// </summary>
    private static readonly (int Before, int After)[] Seconds = [(60, 548), (3600, 549), (86400, 550), (2592000, 551)];
    private const int LongAgo = 552;
    private const int KeptCaption = 14701;

    private SceneObject[] WinOrLose => field ??= [Child("Win"), Child("Lose")];
    private SceneObject HuiFangBtn => field ??= Child("HuiFangBtn");
    private Label xinxi => field ??= Child<Label>("XinXi");
    private SceneObject ShouYi => field ??= Child("ShouYi");
    private SceneObject wupin => field ??= Child("ShouYi/WuPin");
    private Label time => field ??= Child<Label>("Time");
    private Label shouyiLab => field ??= Child<Label>("ShouYi/Label");

    private bool isShowContent;
    private OnClickDelegate? OnClick;
    private SeawayLog? currentLog;
    private readonly Vector3 pos = new(50, 0, 0);

    protected override void Init() => HuiFangBtn.OnClick(OnClickHandle);

    private void OnClickHandle()
    {
        // Before the first UpdateUI there is no record, and a click does nothing.
        if (currentLog is not null)
            OnClick?.Invoke(currentLog.PvpCache);
    }

    /// <summary>
    /// 0 shows the win mark and 1 the lose mark; any other number hides both.
    /// </summary>
    public void setWin(int type)
    {
        for (int i = 0; i < WinOrLose.Length; i++)
            WinOrLose[i].Active = i == type;
    }

    /// <summary>The message and caption of a record, by its kind, outcome and side; null keeps what is shown.</summary>
    public static (string? Message, int? Caption, bool Replay) TextOf(SeawayLog log, bool hasGoods)
    {
        // Puts the opponent's name between two texts; Format below fills level and name into
        // places within one text.
        string Joined(int first, int second) =>
            StringManager.GetById(first)
            + SeaKeeperName.Of(log.TargetLevel, log.TargetNick)
            + StringManager.GetById(second);
        string Format(int id) => StringManager.Format(id, log.TargetLevel, log.TargetNick);
        // Arms are tried from the top, so those with a condition must stand before the plain ones
        // of the same pattern. A lost defence at place 3 has caption 554 with goods and none
        // without.
        return (log.BattlePlace, log.IsWin, log.IsAttacker) switch
        {
            (1, true, true) => (Joined(553, 775), 554, false),
            (1, true, false) => (Joined(509, 776), null, false),
            (1, false, true) => (Joined(553, 777), null, false),
            (1, false, false) => (Joined(509, 778), 556, false),
            (2, true, true) => (Joined(558, 566), 555, true),
            (2, true, false) => (Joined(557, 567), null, true),
            (2, false, true) => (Joined(558, 568), null, true),
            (2, false, false) => (Joined(557, 569), 556, true),
            (3, true, true) when log.TargetNick == "" => (StringManager.GetById(560), null, false),
            (3, true, true) => (Joined(559, 561), null, true),
            (3, true, false) => (Joined(557, 562), null, true),
            (3, false, true) => (Joined(558, 563), null, true),
            (3, false, false) when hasGoods => (Joined(557, 779), 554, true),
            (3, false, false) => (Joined(557, 565), null, true),
            (4, true, true) => (Format(1089), 1093, true),
            // A kept island's goods have a caption of their own: 1094 reads "Shard" for the recycling slots.
            (4, true, false) => (Format(1090), KeptCaption, true),
            (4, false, true) => (Format(1091), null, true),
            (4, false, false) => (Format(1092), 1095, true),
            _ => (null, null, true),
        };
    }

    public static string AgeText(long age)
    {
        // Below a minute the seconds are shown undivided: 59 gives 59 with text 548.
        if (age < Seconds[0].Before)
            return age + StringManager.GetById(Seconds[0].After);
        for (int i = 1; i < Seconds.Length; i++)
        {
            // Whole-number division drops the rest: an age of 7199 is below 86400 and gives 7199 /
            // 3600 = 1 with text 550.
            if (age < Seconds[i].Before)
                return age / Seconds[i - 1].Before + StringManager.GetById(Seconds[i].After);
        }
        // Reached from 2592000 seconds on, where no number is shown.
        return StringManager.GetById(LongAgo);
    }

    public void UpdateUI(SeawayLog log, OnClickDelegate clickhandle)
    {
        EnsureInit();
        (OnClick, currentLog) = (clickhandle, log);
        HuiFangBtn.Active = true;
        // Content that is null or holds only zero counts is treated as no goods; TextOf needs this
        // for its caption.
        isShowContent = log.Content is { } goods && goods.Any(count => count >= 1);
        var (message, caption, replay) = TextOf(log, isShowContent);
        if (message is not null)
            xinxi.Text = message;
        if (caption is { } id)
            shouyiLab.Text = StringManager.GetById(id);
        HuiFangBtn.Active = replay;
        // For a place outside 1 to 4 the marks stay as they were.
        if (log.BattlePlace is >= 1 and <= 4)
            setWin(log.IsWin ? 0 : 1);
        time.Text = AgeText(ServerTime.Now - log.Time);
        // Hidden until the cells are built, so a record without goods does not show those of the
        // row's earlier record.
        ShouYi.Active = false;
        if (!isShowContent)
            return;
        // Removes the cells of the record the row showed before; the new ones start again at 0 and
        // stand 50 apart.
        wupin.Clear();
        int made = 0;
        foreach (var item in SeaGoods.Of(log.Content))
        {
            var cell = PanelTools.Template(BagItem.TemplateName).Copy(wupin);
            cell.Active = true;
            (cell.LocalScale, cell.LocalPosition) = (new(0.5f, 0.5f, 1), made++ * pos);
            cell.Require<BagItem>().InitShow(item, true, BagItem.BagItemPanelType.Default);
        }
        ShouYi.Active = true;
    }
}
