/*
 * Shows the loot of the open guild chapter, takes a member's application for an item, lets the
 * leader hand it to someone waiting, and lists past hand-outs. The loot panels draw from
 * LabourData and the player's guild data, which must be filled before they are shown. Rows report
 * clicks through delegates that their panel sets; the panel sends the request, and its callback
 * redraws from that shared data without reading the reply itself. The loot panel writes the picked
 * entry to bootyData before it opens the queue panel, and a hand-out there refreshes both. The
 * record panel instead fills logData from the reply it is given.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The loot of the open chapter: what is left of each item, who waits for it, and the player's application.</summary>
[Panel(
    PanelID.LabourInsBooty,
    "UiLabour/UiLabourInstance/UiLabourInstanceBooty",
    "UiLabour/UiLabourInstance/UiLabourInstanceBootyItem"
)]
public sealed class UiLabourInsBooty : PanelBase
{
    private const int ReplaceAsk = 833;
    private const float RowX = -9;
    /// <summary>
    /// Rows are placed by hand from this height downwards, a step apart: 10.77, then -94.23, then
    /// -199.23.
    /// </summary>
    private const float FirstRowY = 10.77f;
    private const float RowStep = 105;

    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject mBootyItem => field ??= Template("UiLabourInstanceBootyItem");
    private ScrollView mScroll => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    public readonly List<UiLabourInsBootyItem> items = [];
    /// <summary>
    /// The chapter id that the rows were built for, compared with mOpenId to decide between a
    /// refresh and a rebuild. It starts at 0, so the first show of a chapter such as 301 builds
    /// them.
    /// </summary>
    public int nowShowID;
    /// <summary>
    /// The loot index of the application in progress. It is kept in a field because the confirm
    /// dialog calls SendLootSorder back without arguments.
    /// </summary>
    public int index;

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScroll.Owner);
        UpdateItem();
    }

    /// <summary>
    /// Redraws the list after a show, an application or a hand-out. Rows are destroyed and copied
    /// again only when the chapter has changed; otherwise the existing ones reread the model in
    /// place.
    /// </summary>
    public void UpdateItem()
    {
        if (nowShowID == Model.mOpenId)
        {
            items.ForEach(item => item.UpdateUI());
            return;
        }
        // ToList takes a snapshot, so that destroying children cannot disturb the collection being
        // walked.
        foreach (var child in mGrid.Children.ToList())
            child.Destroy();
        // The list must be emptied together with the grid, or the next refresh would call UpdateUI
        // on destroyed rows.
        items.Clear();
        nowShowID = Model.mOpenId;
        var chapter = Table<InstanceChapterData>.me.Require(Model.mOpenId);
        for (int i = 0; i < chapter.DropGroup.Length; i++)
        {
            // Each position in DropGroup gets its own row. The id names the item, while the index
            // names the position and is what requests and waiting lists use, so the two are not
            // interchangeable.
            var row = mBootyItem.Copy(mGrid).Require<UiLabourInsBootyItem>();
            row.Owner.LocalPosition = new(RowX, FirstRowY - RowStep * i, 0);
            (row.id, row.index) = (chapter.DropGroup[i], i);
            // Needs id and index to be set already, since it looks up the item by one and the
            // waiting list by the other.
            row.UpdateUI();
            // Setting the delegates after the first draw is fine, because the row reads them at
            // the moment of a click.
            row.SendMsg = SendQing;
            row.ShowXiangQing = XiangQingBtn;
            items.Add(row);
        }
    }

    /// <summary>
    /// Applies for a loot entry. The player's record has room for one application, whichever
    /// chapter it belongs to, so an existing one brings up a question first and the request goes
    /// out only on confirmation.
    /// </summary>
    public void SendQing(int lootIndex)
    {
        index = lootIndex;
        if (UserData.Player.Labour.InstanceData.LootsOrder is null)
            SendLootSorder();
        else
            PanelManage.me.ShowCommonTips_3(StringManager.GetById(ReplaceAsk), ErrorID.Def, SendLootSorder);
    }

    /// <summary>
    /// Sends the chapter as OpenCid, its id less 300, so chapter 301 goes out as 1.
    /// </summary>
    public void SendLootSorder() => Model.SendLabourLootSorder(MsgBack, Model.OpenCid, index);

    /// <summary>
    /// The entry has to be stored before the panel opens, because the queue panel reads bootyData
    /// as it is shown.
    /// </summary>
    public void XiangQingBtn(int id, int lootIndex)
    {
        (Model.bootyData.id, Model.bootyData.index) = (id, lootIndex);
        Game.Open(PanelID.LabourInsBootyDetail);
    }

    /// <summary>
    /// Redraws whatever the reply holds; the new state is taken from the shared data, not from the
    /// argument.
    /// </summary>
    public void MsgBack(List<MsgData> reply) => UpdateItem();
}

/// <summary>A loot row's apply button: the row's loot index.</summary>
public delegate void ClickSendMsg(int index);

/// <summary>A loot row's details button, or a queue row's hand-out button: an item id or nothing, and an index or a pid.</summary>
public delegate void ClickXiangQing(int id, int index);

/// <summary>One loot item: how many the guild holds, how many wait for it, and the player's application.</summary>
public sealed class UiLabourInsBootyItem : UiCommon
{
    private const int Shard = 9;
    /// <summary>
    /// From here to AlreadyApplied the constants are text ids for StringManager, not states of the
    /// row.
    /// </summary>
    private const int Apply = 834;
    private const int Applied = 838;
    private const int Left = 835;
    private const int Waiting = 836;
    private const int WaitingEnd = 837;
    private const int Queue = 841;
    private const int HandOut = 842;
    private const int AlreadyApplied = 855;

    private Sprite mkuang => field ??= Child<Sprite>("TuBiao/Kuang");
    private Sprite mIcon => field ??= Child<Sprite>("TuBiao/Icon");
    private Sprite mDi => field ??= Child<Sprite>("TuBiao/Di");
    private Label mName => field ??= Child<Label>("Name");
    private Label Des => field ??= Child<Label>("Des");
    private SceneObject xiangXi => field ??= Child("XiangXi");
    private SceneObject shenqing => field ??= Child("ShenQing");
    private Label btnShow => field ??= Child<Label>("ShenQing/Label");
    private Label btnShow1 => field ??= Child<Label>("XiangXi/Label");
    private Sprite btn => field ??= Child<Sprite>("ShenQing");
    private SceneObject suiPian => field ??= Child("TuBiao/SuiPian");

    public ClickSendMsg? SendMsg;
    public ClickXiangQing? ShowXiangQing;
    /// <summary>
    /// What the hold tip shows. Its count is the player's own from the bag, unlike the guild's
    /// count in the description.
    /// </summary>
    public Item? mItemData;
    public int id;
    /// <summary>
    /// Whether the player's application is for this very row; recomputed on each draw and used to
    /// stop a second request.
    /// </summary>
    public bool isShenQing;
    public int index;

    protected override void Init()
    {
        shenqing.OnClick(OnApplyClick);
        xiangXi.OnClick(() => ShowXiangQing?.Invoke(id, index));
        // The item is read when the cell is pressed, so the tip follows the last draw. It relies
        // on UpdateUI having run before the first press.
        Child("TuBiao").OnPress((cell, isDown) => HoldTips.OfItem(mItemData!, cell, isDown));
    }

    public override void UpdateUi() => UpdateUI();

    /// <summary>
    /// Draws the row from id and index, which the panel must set first. The button starts out as
    /// not applied for and is switched over at the end if the player's application matches.
    /// </summary>
    public void UpdateUI()
    {
        EnsureInit();
        isShenQing = false;
        var row = Table<ItemData>.me.Require(id);
        suiPian.Active = row.ItemType == Shard;
        ParameterDef.SetItemAtlasAndIcon(mIcon, row.Icon);
        mkuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        // Qualities count from 1 and the array from 0, so quality 3 takes entry 2. A quality of 0
        // is raised to 1 and takes entry 0 instead of falling before the array.
        mDi.SpriteName = GameData.m_BgQuality[Math.Max(row.Quality, 1) - 1];
        mName.Text = row.Name;
        var model = DataManager.getLabourData();
        var chapter = model.mInsChapterData;
        // Stock is looked up by item id and the queue by loot index. A missing entry in either
        // counts as 0.
        int count = chapter.LootsTable.GetValueOrDefault(id);
        int waiting = chapter.LootsOrderList.GetValueOrDefault(index)?.Length ?? 0;
        mItemData = new() { item = row, count = UiBagData.me.GetDrugCountById(id) };
        btnShow.Text = StringManager.GetById(Apply);
        btn.SpriteName = "Button13";
        Des.Text =
            $"{StringManager.GetById(Left)}{count}{StringManager.GetById(Waiting)}{waiting}{StringManager.GetById(WaitingEnd)}";
        // Everyone can open the queue, but the button promises handing out only to the leader.
        btnShow1.Text = StringManager.GetById(model.isHuiZhang ? HandOut : Queue);
        // An application matches only if chapter and index both agree, since each chapter numbers
        // its loot from 0. The stored chapter is the short number, so 1 becomes 301 before it is
        // compared.
        if (
            UserData.Player.Labour.InstanceData.LootsOrder is { } order
            && order.Chapter + LabourData.ChapterBase == model.mOpenId
            && order.Index == index
        )
        {
            btnShow.Text = StringManager.GetById(Applied);
            btn.SpriteName = "Button12";
            isShenQing = true;
        }
    }

    /// <summary>
    /// A row already applied for answers with a tip and sends nothing; the others pass their index
    /// to the panel.
    /// </summary>
    private void OnApplyClick()
    {
        if (isShenQing)
            PanelManage.me.ShowCommonTips(StringManager.GetById(AlreadyApplied));
        else
            SendMsg?.Invoke(index);
    }
}

/// <summary>The members who wait for one loot item; the leader hands it to one of them.</summary>
[Panel(
    PanelID.LabourInsBootyDetail,
    "UiLabour/UiLabourInstance/UiLabourInstanceBootyDetails",
    "UiLabour/UiLabourInstance/UiLabourInstanceBootyDetailsItem"
)]
public sealed class UiLabourInsBootyDetail : PanelBase
{
    private const int CountBefore = 839;
    private const int CountAfter = 840;
    private const float RowX = -1.8f;
    private const float FirstRowY = -40;
    private const float RowStep = 88;

    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScroll => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject itemPre => field ??= Template("UiLabourInstanceBootyDetailsItem");
    private Label sqNum => field ??= Child<Label>("ShenQingRenShu");
    private Label itemName => field ??= Child<Label>("Name");
    private Sprite mDi => field ??= Child<Sprite>("TuBiao/Di");
    private Sprite mIcon => field ??= Child<Sprite>("TuBiao/Icon");
    private Sprite mKuang => field ??= Child<Sprite>("TuBiao/Kuang");

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScroll.Owner);
        UpdateUI();
    }

    /// <summary>
    /// Draws the item in bootyData and its queue. It runs on show and again after a hand-out, so
    /// the queue and its count follow the model.
    /// </summary>
    public void UpdateUI()
    {
        var row = Table<ItemData>.me.Require(Model.bootyData.id);
        ParameterDef.SetItemAtlasAndIcon(mIcon, row.Icon);
        mKuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        mDi.SpriteName = GameData.m_BgQuality[Math.Max(row.Quality, 1) - 1];
        itemName.Text = row.Name;
        // The queue is keyed by loot index, not item id. No entry means nobody waits, which gives
        // an empty list and a count of 0.
        int[] pids = Model.mInsChapterData.LootsOrderList.GetValueOrDefault(Model.bootyData.index) ?? [];
        AddItem(pids);
        sqNum.Text = $"{StringManager.GetById(CountBefore)}{pids.Length}{StringManager.GetById(CountAfter)}";
    }

    /// <summary>
    /// Rebuilds the queue from nothing each time, in the order of the pids, with rows at -40, -128,
    /// -216 and so on.
    /// </summary>
    public void AddItem(int[] pids)
    {
        foreach (var child in mGrid.Children.ToList())
            child.Destroy();
        foreach (var (i, pid) in pids.Index())
        {
            var row = itemPre.Copy(mGrid).Require<UiLabourInsBootyDeItem>();
            row.Owner.LocalPosition = new(RowX, FirstRowY - RowStep * i, 0);
            row.UpdateUI(pid);
            // Without this the row's delegate stays null and a click does nothing. The row hides
            // its button on the same isHuiZhang flag, so the two conditions should change
            // together.
            if (Model.isHuiZhang)
                row.FenPeiMsg = SendFenpeiMsg;
        }
    }

    /// <param name="index">Not used: the entry is the one on show.</param>
    public void SendFenpeiMsg(int index, int pid) =>
        Model.SendLabourLootsDist(CallBack, Model.OpenCid, Model.bootyData.index, pid);

    /// <summary>
    /// The loot list behind shows stock and queue lengths too, so it is redrawn along with this
    /// panel.
    /// </summary>
    public void CallBack(List<MsgData> reply)
    {
        UpdateUI();
        PanelManage.Get<UiLabourInsBooty>().UpdateItem();
    }
}

/// <summary>A member waiting for loot, with the leader's button to hand it over.</summary>
public sealed class UiLabourInsBootyDeItem : UiCommon
{
    private Sprite mKuang => field ??= Child<Sprite>("Head/Frame");
    private Sprite mIcon => field ??= Child<Sprite>("Head/Head");
    private Label mName => field ??= Child<Label>("Name");
    private Label mLevel => field ??= Child<Label>("Level");
    private SceneObject fenpei => field ??= Child("FenPei");

    public ClickXiangQing? FenPeiMsg;
    public int pid;

    /// <summary>
    /// The delegate is shared with the loot rows, so its first argument has no use here and is
    /// passed as 0; the pid is what counts.
    /// </summary>
    protected override void Init() => fenpei.OnClick(() => FenPeiMsg?.Invoke(0, pid));

    public override void UpdateUi() => UpdateUI(pid);

    public void UpdateUI(int queued)
    {
        EnsureInit();
        // Stored before the member lookup, so the button carries the right pid even when Members
        // has no such entry and the head, name and level are left untouched.
        pid = queued;
        if (UserData.Player.Labour.Members.TryGetValue(queued, out var member))
        {
            mKuang.SpriteName = UserData.me.GetFrameHead(member.Frame);
            // Head 1000 with sex 0 has its own sprite name; other combinations go through the
            // common head lookup.
            if (member is { HeadPort: 1000, Sex: 0 })
                mIcon.SpriteName = "C0000_nv";
            else
                ParameterDef.SetHeadAtlasAndIcon(mIcon, UserData.me.GetHeadPort(member.HeadPort));
            mName.Text = member.Nick;
            mLevel.Text = $"Lv.{member.TeamLevel}";
        }
        fenpei.Active = DataManager.getLabourData().isHuiZhang;
    }
}

/// <summary>The loot that the guild has handed out, newest first.</summary>
[Panel(
    PanelID.LabourInsAllotRecordPanel,
    "UiLabour/UiLabourInstance/UiUiLabourInstanceAllotRecord",
    "UiLabour/UiLabourInstance/UiUiLabourInstanceAllotRecordItem"
)]
public sealed class UiLabourInsAllotRecordPanel : PanelBase
{
    private const int DraggableFrom = 5;

    private SceneObject allotItem => field ??= Template("UiUiLabourInstanceAllotRecordItem");
    private OptimizeScroll myScoll => field ??= Child<OptimizeScroll>("List/ScrollView/Grid");
    private ScrollView mScroll => field ??= Child<ScrollView>("List/ScrollView");

    private static LabourData Model => DataManager.getLabourData();

    /// <summary>
    /// The trailing space is part of the child's name in this lookup, so trimming it would search
    /// for a different child.
    /// </summary>
    protected override void Initimp() => m_clostBtn = Child("ButtonClose ");

    /// <summary>
    /// Fills the list from the reply passed in by the caller. A reply without a log message changes
    /// nothing, and each log message replaces the entries held before.
    /// </summary>
    public void UpdateUi(List<MsgData> data)
    {
        foreach (var log in data.ReadAll<LabourInsLootsLogMsg>(MsgId.ACK_LABOUR_INSTANCE_LOOTS_LOG))
        {
            Model.logData.Clear();
            Model.logData.AddRange(log.LootsLog);
            // Sorting has to come before SetData, which takes the list in its present order.
            Model.logData.StableSort(Utils.CompareBySeverTime);
            myScoll.SetData<LabourInstanceOrder>(ItemSet, Model.logData, allotItem);
            mScroll.ResetPosition();
            // Dragging is off for a short list: 4 entries stay put, 5 can be scrolled.
            mScroll.Enabled = Model.logData.Count >= DraggableFrom;
        }
    }

    private void ItemSet(SceneObject row, int index, LabourInstanceOrder entry) =>
        row.Require<UiLabourInsAllotItem>().UpdateUI(entry);
}

/// <summary>One hand-out of the log: the item, to whom, how, and when.</summary>
public sealed class UiLabourInsAllotItem : UiCommon
{
    private const int ByLeader = 851;
    private const int ByWaiting = 852;
    private const int DateFormat = 860;
    private const int Equip = 101;
    private const int Gift = 8;
    private const int SelectGift = 21;
    private const int RandomGift = 20;

    private Label mName => field ??= Child<Label>("Name");
    private Sprite mIcon => field ??= Child<Sprite>("TuBiao/Icon");
    private Sprite mDi => field ??= Child<Sprite>("TuBiao/Di");
    private Sprite mKuang => field ??= Child<Sprite>("TuBiao/Kuang");
    private Label mDes => field ??= Child<Label>("Des");
    private Label mTime => field ??= Child<Label>("Time");
    private SceneObject pSuiPian => field ??= Child("TuBiao/SuiPian");

    /// <summary>
    /// Does nothing because a row cannot draw itself without its log entry; ItemSet supplies that
    /// through UpdateUI.
    /// </summary>
    public override void UpdateUi() { }

    public void UpdateUI(LabourInstanceOrder data)
    {
        EnsureInit();
        // An item missing from the table is allowed: it gets an empty icon name, no shard mark and
        // quality 1.
        var row = Table<ItemData>.me.GetById(data.Item);
        ParameterDef.SetItemAtlasAndIcon(mIcon, row?.Icon ?? "");
        // The mark shows for types outside this list, so type 9 has it and type 101 does not. Null
        // is listed so that an unknown item goes without.
        pSuiPian.Active = row?.ItemType is not (Equip or Gift or SelectGift or RandomGift or null);
        int quality = Math.Max(row?.Quality ?? 1, 1);
        mDi.SpriteName = GameData.m_BgQuality[quality - 1];
        mKuang.SpriteName = CardUtils.getQualityBoxName(quality);
        // A member who has left is not named, rather than keeping the name that a reused row showed.
        mName.Text = UserData.Player.Labour.Members.TryGetValue(data.PID, out var member) ? member.Nick : "";
        mDes.Text = StringManager.GetById(data.PresidentOrder ? ByLeader : ByWaiting);
        var time = Utils.GetTime(data.ReceiveTime);
        // The date's layout comes from the text table, while the time is appended in 24-hour form.
        mTime.Text = $"{time.ToString(StringManager.GetById(DateFormat), CultureInfo.InvariantCulture)}{time:HH:mm}";
    }
}

/// <summary>A panel of the mode that shows only its template.</summary>
[Panel(PanelID.LabourInsCount, "UiLabour/UiLabourInstance/UiLabourInstanceCount")]
public sealed class UiLabourInsCount : PanelBase
{
    protected override void Initimp() => m_clostBtn = Child("ButtonClose");
}
