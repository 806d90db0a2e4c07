/*
 * Runs the sign-in page, which has three parts sharing the player's Event data: the month's day
 * cells, the luxury rows and the cumulative reward. Day and luxury data are fetched on demand; the
 * reply handlers store the lists, rebuild the cells or rows, and hand over to the refresh methods,
 * which can run again without rebuilding. RefreshSignItemUi decides which day can be signed, and
 * OnRewardFinish handles the replies to both the daily and the cumulative claim. While the page is
 * open, update watches for the calendar's day to change and asks for the list again.
 */
namespace Lanternfall.Client;

/// <summary>
/// The sign-in page: the month's calendar, signed one cell a day in order; the luxury rows that a purchase opens for
/// the day; and the cumulative reward of every so many sign-ins.
/// </summary>
[Panel(PanelID.SignPanel, "UiOperate/UISign", "UiOperate/UiSignItem", "UiOperate/UiSignItem2", "UiBagItem")]
public sealed class UISign : PanelBase
{
    private const int SignedCount = 901;
    private const string DailyTab = "QianDao";
    private const string EffectPool = "UIPrefab/UiEquip2/";
    private const string EffectName = "3DModel";
    private const int TotalCells = 3;
    private const int DiamondsName = 173;
    private const int CoinsName = 174;
    private const int TipX = -60;
    private static readonly Vector3 EffectOffset = new(-1.6f, 10, 0);

    /// <summary>
    /// A moment of the server's clock safely past the calendar's turn: the server has turned the day too by then, and
    /// its reply carries the new day's marks.
    /// </summary>
    private const int DaySettles = 2;

    /// <summary>The calendar's day that the cells on the page were drawn for.</summary>
    private int shownDay;

    /// <summary>
    /// Null until the first reply. ShowDays compares the month of its first entry with the current
    /// month to decide whether it is still usable.
    /// </summary>
    private List<SignDayData>? m_SignList;
    /// <summary>
    /// Cells in calendar order: the cell at index k - 1 belongs to bit k of MonthCheckIn.
    /// </summary>
    private readonly List<SignItem> pSignItemList = [];
    /// <summary>
    /// One-based place of the cell in turn, worked out by RefreshSignItemUi; it is also the day
    /// number that the claim sends.
    /// </summary>
    private int currentindex;
    /// <summary>
    /// The effect borrowed from the pool, or null when none is out.
    /// </summary>
    private SceneObject? texiao;
    /// <summary>
    /// Empty means that the rows must be fetched; the luxury tab and UpdateHighSignList both test
    /// for it.
    /// </summary>
    private List<BestSignInfo> m_BestSignInfoList = [];
    /// <summary>
    /// Built together with _gameList: one holds the row logic, the other the scene objects to
    /// destroy on a rebuild.
    /// </summary>
    private readonly List<HighSignItem> _highSighData = [];
    private readonly List<SceneObject> _gameList = [];
    private readonly List<TotalItem> _totalitemList = [];
    private readonly List<SceneObject> _topList = [];

    private SceneObject DayCellTemplate => field ??= Template("UiSignItem");
    private SceneObject LuxuryRowTemplate => field ??= Template("UiSignItem2");
    private SceneObject RewardCellTemplate => field ??= Template("UiBagItem");

    private SceneObject DayBlock => field ??= Child("ScrollViewBody");
    private ScrollView DayScroll => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject DayGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label CountLabel => field ??= Child<Label>("ScrollViewBody/Count");
    private SceneObject EffectTexture => field ??= Child("ScrollViewBody/Effect");
    private Toggle DailyTabToggle => field ??= Child<Toggle>("Tabs/" + DailyTab);
    private Toggle LuxuryTabToggle => field ??= Child<Toggle>("Tabs/HaoHua");
    private SceneObject DailyRedPoint => field ??= Child("Tabs/" + DailyTab + "/RedPoint");
    private SceneObject LuxuryRedPoint => field ??= Child("Tabs/HaoHua/RedPoint");
    private SceneObject LuxuryBlock => field ??= Child("HaoHuaBody");
    private ScrollView LuxuryScroll => field ??= Child<ScrollView>("HaoHuaBody/ScrollView");
    private SceneObject LuxuryGrid => field ??= Child("HaoHuaBody/ScrollView/Grid");
    private ScrollView TotalScroll => field ??= Child<ScrollView>("LeiJiQianDao/Scroll View");
    private SceneObject TotalClaim => field ??= Child("LeiJiQianDao/LingQu");
    private Label TotalCount => field ??= Child<Label>("LeiJiQianDao/Count");
    private SceneObject[] TotalCellObjects =>
        field ??= [.. Enumerable.Range(1, TotalCells).Select(n => Child($"LeiJiQianDao/Scroll View/Grid/Item{n}"))];

    private static Net.Event Events => UserData.Player.Event;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        DailyTabToggle.Owner.OnClick(() => OnSlecetSignHandle(DailyTabToggle.Owner));
        LuxuryTabToggle.Owner.OnClick(() => OnSlecetSignHandle(LuxuryTabToggle.Owner));
        TotalClaim.OnClick(OnGetTotalReward);
        // Hidden until UpdateCanGetState has compared the counts.
        TotalClaim.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(TotalScroll.Owner);
        GameUIManager.me.SetUIPanelDepth(DayScroll.Owner);
        ShowBlock(daily: true);
        // Set before the first update, so that the page does not take its own opening for a change
        // of day and fetch the list twice.
        shownDay = DayNow;
        ShowDays();
        // The cells are built on the first showing. CreatTotalList ends in UpdateTopListData, so
        // both branches redraw the block.
        if (_totalitemList.Count == TotalCells)
            UpdateTopListData();
        else
            CreatTotalList();
    }

    /// <summary>Redraws the month's cells, or asks for the month's list when it has not come yet.</summary>
    private void ShowDays()
    {
        int month = SignInRules.CalendarOf(ServerTime.Now).Month;
        // The pattern fails for a null list and for an empty one, so both lead to the request, as
        // does a list of another month.
        if (m_SignList is [var first, ..] && first.Mon == month)
            RefreshSignItemUi();
        else
            HttpMgr.SendMsg(ReqURL.SIGN_INFORMATION, OnSignDetailsHandle);
    }

    /// <summary>
    /// Taking DaySettles off the clock makes this value change two clock units after the calendar
    /// does.
    /// </summary>
    private static int DayNow => SignInRules.DayOf(ServerTime.Now - DaySettles);

    /// <summary>
    /// A page left open as the calendar's day turns shows the new day: the month's list is asked for again, and its
    /// reply, with the day's marks the server turned, lights the cell to sign today.
    /// </summary>
    public override void update()
    {
        base.update();
        if (DayNow == shownDay)
            return;
        // Stored before the request goes out; otherwise each further update would send another one
        // until the reply came.
        shownDay = DayNow;
        HttpMgr.SendMsg(ReqURL.SIGN_INFORMATION, OnNewDay);
    }

    /// <summary>
    /// Besides the day cells, a new day also redraws the cumulative block and the red points.
    /// </summary>
    private void OnNewDay(List<MsgData> reply)
    {
        OnSignDetailsHandle(reply);
        UpdateTopListData();
    }

    /// <summary>
    /// Gives the effect back to the pool while the page is hidden, and leaves the daily tab
    /// selected.
    /// </summary>
    protected override void onHide()
    {
        base.onHide();
        ReturnEffect();
        ShowBlock(daily: true);
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>A tab's click; with no tab, as the city asks on each of its showings, the luxury rows are fetched anew.</summary>
    public void OnSlecetSignHandle(SceneObject? tab)
    {
        if (tab is null)
        {
            // Emptied before the request, so a click on the luxury tab in the meantime asks for
            // the list and does not draw the old one.
            m_BestSignInfoList = [];
            HttpMgr.SendMsg(ReqURL.SIGN_HIGHINFO, OnOpenHighSignInfo, quiet: true);
            return;
        }
        if (tab.Name == DailyTab)
        {
            ShowBlock(daily: true);
            // A refused or lost list leaves no cells to refresh: the tab asks for it again, as the showing does.
            ShowDays();
            GameUIManager.me.SetUIPanelDepth(DayScroll.Owner);
            return;
        }
        ShowBlock(daily: false);
        GameUIManager.me.SetUIPanelDepth(LuxuryScroll.Owner);
        if (m_BestSignInfoList.Count > 0)
            UpdateHighSignList();
        else
            HttpMgr.SendMsg(ReqURL.SIGN_HIGHINFO, OnOpenHighSignInfo);
    }

    /// <summary>Redraws the cumulative block from the player's count, after a claim or the server's news.</summary>
    public void UpdateTopListData()
    {
        // The count, the claim button and the red points are redrawn even when the table has no
        // row for TotalId; the cells then keep their earlier rewards.
        var total = Events.TotalCheckIn;
        TotalCount.Text = $"({total.TotalCount}/{total.DrawCount})";
        if (Table<TotalSignData>.me.GetById(total.TotalId) is { } row)
        {
            int[][] rewards = [row.Reward1, row.Reward2, row.Reward3];
            // Pairs the three rewards with the cells in order; a reward that yields no item hides
            // its cell.
            foreach (var (cell, reward) in _totalitemList.Zip(rewards))
                cell.UpdateUI(Utils.RewardItem(reward), 0);
        }
        UpdateCanGetState();
        UpdateRedPoint();
    }

    /// <summary>Redraws the luxury rows from the player's states of the day.</summary>
    public void UpdateHighSignList()
    {
        // The list can be empty while rows still exist, after a call with no tab; indexing it
        // below would then fail.
        if (m_BestSignInfoList.Count == 0)
            return;
        // BestCheckIn is keyed from 1, so row 0 reads key 1. A row without an entry gets the
        // default value, 0.
        foreach (var (row, index) in _highSighData.Select((row, index) => (row, index)))
            row.UpdateUI(m_BestSignInfoList[index], Events.BestCheckIn.GetValueOrDefault(index + 1), 0, index);
        UpdateRedPoint();
    }

    /// <summary>
    /// Sets the toggles along with the blocks, so that the tabs agree with the page when code, and
    /// not a click, switches it.
    /// </summary>
    private void ShowBlock(bool daily)
    {
        (DayBlock.Active, LuxuryBlock.Active) = (daily, !daily);
        (DailyTabToggle.Value, LuxuryTabToggle.Value) = (daily, !daily);
    }

    private void OnSignDetailsHandle(List<MsgData> reply)
    {
        // A reply without this message changes nothing, so the cells on the page stay.
        foreach (var month in reply.ReadAll<SignDayMsg>(MsgId.ACK_EVENT_CHECKIN_INFO))
        {
            m_SignList = [.. month.CheckInfo];
            UpdateSignView();
        }
    }

    /// <summary>Makes the month's cells. A new month's list replaces the cells of the old one.</summary>
    private void UpdateSignView()
    {
        // EffectTexture may be sitting under a day cell, so it goes back to DayBlock before the
        // cells are cleared; otherwise it would go with them.
        ReturnEffect();
        DayGrid.Clear();
        pSignItemList.Clear();
        // Stops at the first entry whose month is 0. A list of 31 entries with 0 from the 29th on
        // gives 28 cells.
        foreach (var day in m_SignList!.TakeWhile(day => day.Mon != 0))
        {
            var cell = DayCellTemplate.Copy(DayGrid).Require<SignItem>();
            cell.Owner.Active = true;
            cell.UpdateItemUi(day);
            // The lambda holds this pass's own cell, so a press shows the tip of the day it was
            // bound for.
            cell.Owner.OnPress((_, isDown) => OnSignItemPressHandle(cell, isDown));
            pSignItemList.Add(cell);
        }
        DayGrid.Require<Grid>().Reposition();
        RefreshSignItemUi();
    }

    /// <summary>
    /// Bit k of MonthCheckIn marks cell k as signed, and the SignedToday mask tells whether today
    /// is done. Counting starts at 1 when today is open, else at 0, and adds one per signed cell.
    /// With 4 signed and today open it reaches 5: cell 5 gets the effect and the click, and the
    /// label says 4. After signing, 0 + 5 gives 5 again, now the last signed cell, and the label
    /// says 5.
    /// </summary>
    private void RefreshSignItemUi()
    {
        uint bits = Events.MonthCheckIn;
        bool isUnsigned = (bits & SignInRules.SignedToday) == 0;
        currentindex = isUnsigned ? 1 : 0;
        foreach (var (cell, index) in pSignItemList.Select((cell, index) => (cell, index + 1)))
        {
            bool isSigned = (bits & (1u << index)) != 0;
            cell.RefreshUi(isSigned);
            // Takes the click off each cell first, so that the one signed last does not keep its
            // handler.
            cell.Owner.OnClick(null);
            if (isSigned)
                currentindex++;
        }
        int n = pSignItemList.Count;
        // Guards the indexing further down. With 30 cells all signed and today open, the value is
        // 31; with none signed and today marked done, it is 0; a page without cells ends here too.
        if (currentindex < 1 || currentindex > n)
        {
            // Every cell is signed, or none is and today is: no cell answers, and no effect shows.
            Debuger.LogError($"Error UISign.RefreshSignItemUi:currentindex({currentindex}),pSignItemList({n})");
            ReturnEffect();
            // currentindex is out of range here, so the signed cells are counted straight from
            // bits 1 to n.
            CountLabel.Text = StringManager.Format(
                SignedCount,
                Enumerable.Range(1, n).Count(i => (bits & (1u << i)) != 0)
            );
            return;
        }
        var current = pSignItemList[currentindex - 1];
        // With today signed, currentindex equals the number of signed cells and goes into the
        // label as it is.
        if (!isUnsigned)
        {
            ReturnEffect();
            CountLabel.Text = StringManager.Format(SignedCount, currentindex);
        }
        else
        {
            // Borrowed once and kept across refreshes; ReturnEffect sets it to null, so the next
            // open day borrows again. The check below covers a pool that gives nothing.
            texiao ??= ResourcesPoolMgr.me.InstantiateSeaObjectFromPathName(EffectPool, EffectName);
            EffectTexture.Active = true;
            EffectTexture.SetParent(current.Owner);
            EffectTexture.LocalPosition = EffectOffset;
            if (texiao is not null)
            {
                texiao.SetParent(EffectTexture);
                (texiao.LocalPosition, texiao.LocalScale) = (Vector3.Zero, Vector3.One);
                texiao.Active = true;
            }
            current.Owner.OnClick(OnRewardHandle);
            // The current cell is not signed yet, so the count is one less than its place.
            CountLabel.Text = StringManager.Format(SignedCount, currentindex - 1);
        }
        DayScroll.ResetPosition();
    }

    /// <summary>
    /// May be called with no effect out: the pool step is skipped and the texture is just parked
    /// under DayBlock and hidden. Clearing the field keeps the same object from being returned
    /// twice.
    /// </summary>
    private void ReturnEffect()
    {
        if (texiao is not null)
            ResourcesPoolMgr.me.SeawayProcessInstantiateObjectDead(texiao, EffectPool);
        texiao = null;
        EffectTexture.SetParent(DayBlock);
        EffectTexture.Active = false;
    }

    /// <summary>
    /// Bound to the current cell alone, so currentindex is in range when it is sent as the day.
    /// </summary>
    private void OnRewardHandle() => HttpMgr.SendMsg(ReqURL.SIGN_DAY, [("day", currentindex)], OnRewardFinish);

    /// <summary>
    /// Serves the daily sign and the cumulative claim alike. The cells and red points are redrawn
    /// before the reward window opens, and the window opens even with no gains.
    /// </summary>
    private void OnRewardFinish(List<MsgData> reply)
    {
        RefreshSignItemUi();
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.DailyCheck);
        var gains = reply.TaskGains(keepsStarPrize: true);
        UpdateRedPoint();
        UIMailReward.Open(gains, evenEmpty: true);
    }

    private void CreatTotalList()
    {
        _totalitemList.Clear();
        _topList.Clear();
        // Adds the cells in the order Item1 to Item3, which UpdateTopListData relies on when it
        // pairs them with Reward1 to Reward3.
        foreach (var cell in TotalCellObjects)
        {
            var item = new TotalItem();
            item.InitData(cell);
            _totalitemList.Add(item);
            _topList.Add(cell);
        }
        UpdateTopListData();
    }

    private void UpdateCanGetState()
    {
        var total = Events.TotalCheckIn;
        GameUIManager.me.SetUIPanelDepth(TotalClaim);
        // The button appears once the count reaches the target: hidden at 6 of 7, shown at 7 of 7.
        TotalClaim.Active = total.TotalCount >= total.DrawCount;
    }

    private void OnGetTotalReward()
    {
        HttpMgr.SendMsg(ReqURL.TOTAL_SINGTIME, OnRewardFinish);
        UpdateTopListData();
    }

    /// <summary>
    /// Replaces the list and rebuilds the rows, so that the number of rows matches the list again.
    /// </summary>
    private void OnOpenHighSignInfo(List<MsgData> reply)
    {
        foreach (var groups in reply.ReadAll<BestSignMsg>(MsgId.ACK_EVENT_BEST_CHECKIN_INFO))
        {
            m_BestSignInfoList = [.. groups.CheckInfo];
            CreatBestSignView();
        }
    }

    /// <summary>
    /// Destroys the old row objects and makes new ones. _highSighData must not outgrow
    /// m_BestSignInfoList, since UpdateHighSignList uses a row's index to read the list.
    /// </summary>
    private void CreatBestSignView()
    {
        _gameList.ForEach(row => row.Destroy());
        _gameList.Clear();
        _highSighData.Clear();
        for (int index = 0; index < m_BestSignInfoList.Count; index++)
        {
            var rowObject = LuxuryRowTemplate.Copy(LuxuryGrid);
            rowObject.Active = true;
            var row = new HighSignItem();
            // The row's product number is its place plus FirstLuxuryProduct. UpdateHighSignList is
            // passed as the refresh, so one row's claim redraws the whole group.
            row.Init(rowObject, RewardCellTemplate, index + SignInRules.FirstLuxuryProduct, UpdateHighSignList);
            _highSighData.Add(row);
            _gameList.Add(rowObject);
        }
        UpdateHighSignList();
        LuxuryGrid.Require<Grid>().Reposition();
    }

    /// <summary>
    /// The daily point shows while today is unsigned, the luxury one follows CheckHighSign, and the
    /// activity panel's own point is updated when that panel is visible.
    /// </summary>
    private void UpdateRedPoint()
    {
        DailyRedPoint.Active = (Events.MonthCheckIn & SignInRules.SignedToday) == 0;
        LuxuryRedPoint.Active = DataManager.getNewActivityData().CheckHighSign();
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.DailyCheck);
    }

    private static void OnSignItemPressHandle(SignItem cell, bool isDown)
    {
        // Letting go hides the tip before the data is looked at, whatever the kind of reward.
        if (!isDown)
        {
            HoldTips.Hide();
            return;
        }
        var day = cell.m_data;
        if (day is null)
            return;
        switch ((SignInKind)day.Type)
        {
            // This tip shows how many the player holds, while the diamond and coin tip below shows
            // the amount the day gives. An item or hero that its table lacks shows no tip.
            case SignInKind.Item when Table<ItemData>.me.GetById(day.ItemId) is { } item:
                PanelManage
                    .Get<UiItemTips>()
                    .Display(UiBagData.me.GetDrugCountById(day.ItemId), item, cell.Owner, TipX);
                break;
            // Both currencies share one call; the name and the icon are what differ between them.
            case SignInKind.Diamonds or SignInKind.Coins:
                bool isDiamonds = day.Type == (int)SignInKind.Diamonds;
                PanelManage
                    .Get<UiItemTips>()
                    .Display(
                        day.Count,
                        StringManager.GetById(isDiamonds ? DiamondsName : CoinsName),
                        0,
                        "",
                        0,
                        isDiamonds ? "ZuanShi01" : "JinBi01",
                        Utils.CurrencyItemType,
                        cell.Owner,
                        1,
                        TipX,
                        0
                    );
                break;
            case SignInKind.Hero when Table<CardTableData>.me.GetById(day.ItemId) is { } hero:
                // The hero is shown at the level in its own table row.
                HoldTips.OfHero(hero, hero.Level, cell.Owner, isPressed: true);
                break;
        }
    }
}

/// <summary>The kinds of a calendar cell's reward.</summary>
public enum SignInKind
{
    /// <summary>
    /// These numbers are compared with SignDayData.Type through a cast, so they must stay equal to
    /// the values the calendar data carries. A type outside 1 to 4 matches no case, so its cell
    /// keeps the template's icon and has no tip.
    /// </summary>
    Item = 1,
    Diamonds = 2,
    Hero = 3,
    Coins = 4,
}
