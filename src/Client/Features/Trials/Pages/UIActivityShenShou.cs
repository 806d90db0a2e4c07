/*
 * Builds one item for each lair found in the stage table, holding a card with a reward preview and
 * a detail view with the stage rows; SetState shows one and hides the other. Initimp copies and
 * binds the items, while sweeps and purchases refresh through UpdateRefTimes, which recounts the
 * shared attempts and redraws one lair. A click on an unlocked card records the lair in m_Index,
 * which later refreshes and battles rely on. Battles and sweeps pass the checks in TrialStages
 * first. Lairs count from 0 here, but from 1 in stage ids and in UiActivityData.
 */
using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// The beast lairs: up to three lairs of six stages, which share three attempts a day and those bought with diamonds,
/// as many a day as the VIP level allows.
/// </summary>
[Panel(PanelID.ActivityGodAnimalPanel, "UiActivity/UiShenYuanLaoLong", "UiActivity/newGodItem 1")]
public sealed class UIActivityShenShou : PanelBase
{
    /// <summary>
    /// Caps CountLairs. Initimp indexes m_itemTitle without a bounds check, so a higher cap needs a
    /// title for each added lair.
    /// </summary>
    public const int MostLairs = 3;
    /// <summary>
    /// Each lair's detail view must hold a row and a picture for every number from 1 to this. It
    /// must stay below 10, as OnSelectPassHandle reads a single digit from the row's name.
    /// </summary>
    public const int StagesPerLair = 6;
    private const int Group = 80000;
    /// <summary>
    /// Equals StageOf(0, 1). CountLairs starts here, and a purchase sends this id whichever lair is
    /// open.
    /// </summary>
    private const int FirstStage = 80101;
    private const int LairStep = 100;
    private const int Kind = 8;
    private const int PriceRow = 1;

    private const int StaminaCost = 70;
    private const int AttemptsLeft = 71;
    private const int LockedAtLevel = 73;
    private const int OpensAt = 455;
    private const int BuyAsk = 722;
    private const int BuyDiamonds = 723;
    private const int BuyToday = 724;
    private const int BuyTimes = 725;
    private const int NoPurchasesLeft = 726;
    private const int FirstLairName = 10035;
    private const float TipSeconds = 2;
    private const float PreviewScale = 0.8f;
    private const int PreviewColumns = 4;
    private const int PreviewDepthRaise = 4;
    private static readonly Vector2 PreviewStep = new(75, 70);
    private static readonly (int X, int Y) TipLift = (0, 40);

    /// <summary>A row's name is "NanDu" and its stage's number.</summary>
    private const int DigitAt = 5;

    /// <summary>The picture of each lair, after "UiTexUseCode/Activity/".</summary>
    private static readonly int[] PictureCodes = [100001, 100003, 100002];

    /// <summary>What each lair shows as its rewards.</summary>
    private static readonly int[][] m_arr =
    [
        [2101, 2102, 5001],
        [5099, 5003],
        [5001, 5002, 5003],
    ];

    private static readonly string[] m_itemTitle = ["Trial2/ShenShou1", "Trial2/ShenShou2", "Trial2/ShenShou3"];

    private Picture m_tex => field ??= Child<Picture>("Bg");
    private SceneObject m_scrollView => field ??= Child("ScrollViewBody/ScrollView");
    private SceneObject m_scrollViewGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label challageTimesLbl => field ??= Child<Label>("CiShu");
    private SceneObject BuyChallageTimes => field ??= Child("GouMaiButton");
    private SceneObject m_itemPrefab => field ??= Template("newGodItem 1");

    /// <summary>
    /// Cards and detail views share the lair as their index. Both arrays are empty until Initimp
    /// sizes them to the lairs found.
    /// </summary>
    private SceneObject[] m_MainViews = [];
    private SceneObject[] m_Details = [];

    /// <summary>
    /// The lair opened last, from 0. It stays 0 until a card is clicked, so it does not prove that
    /// a detail view is showing.
    /// </summary>
    public int m_Index { get; private set; }
    /// <summary>
    /// The count taken by the last UpdateRefTimes, against which battles and sweeps are checked.
    /// ShowAttempts writes only the label and leaves this as it was.
    /// </summary>
    public int refTimes { get; private set; }

    private static Player Player => UserData.Player;
    private static UiActivityData Selection => DataManager.getActivityData();

    /// <summary>
    /// Takes the lair from 0 and the stage from 1: lair 1, stage 3 gives 80000 + 100 * 2 + 3 =
    /// 80203.
    /// </summary>
    public static int StageOf(int lair, int stage) => Group + LairStep * (lair + 1) + stage;

    /// <summary>
    /// A lair opens with its first stage; its other stages are checked against their own levels in
    /// InitPass.
    /// </summary>
    public static int OpenLevel(int lair) => Table<InstanceData>.me.Require(StageOf(lair, 1)).NeedLevel;

    public static bool isOpen(int lair) => Player.TeamLevel >= OpenLevel(lair);

    /// <summary>
    /// Adds the extra attempts, kept under Kind, to the daily ones and subtracts those used, kept
    /// under Group. With 3 daily, 1 extra and 4 used, 0 are left.
    /// </summary>
    public static int AttemptsToday() =>
        GameData.m_GodTimes + UserData.me.GetRelationExtTimes(Kind) - UserData.me.GetRelationRefTimes(Group);

    /// <summary>Purchases of attempts that the VIP level allows a day.</summary>
    public static int GetBuyTimes() =>
        Table<VipData>.me.GetAllDataList().FirstOrDefault(row => row.Level == Player.Vip)?.Animal ?? 0;

    public static int NextPrice()
    {
        var prices = Table<SystemRefreshCostData>.me.Require(PriceRow).NeedMoney;
        // Each purchase today moves one price along, and past the end the last price stays. With
        // three prices and five purchases the index is min(5, 2) = 2. The row needs at least one
        // price.
        return prices[Math.Min(UserData.me.GetRelationResetTimes(Group), prices.Length - 1)];
    }

    /// <summary>Counts the lairs that the stage table holds: three stages of each, one hundred apart.</summary>
    public static int CountLairs()
    {
        var (found, id) = (0, FirstStage);
        while (Table<InstanceData>.me.GetById(id) is not null)
        {
            found++;
            // After every third stage found, the id jumps to the next lair: 80101, 80102, 80103,
            // then 80201. The walk ends at the first missing id.
            id = found % 3 == 0 ? FirstStage + LairStep * (found / 3) : id + 1;
        }
        // Integer division drops a lair with fewer than three of these stages: five found stages
        // count as one lair.
        return Math.Min(found / 3, MostLairs);
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        PanelTools.SetTexture(m_tex, "UiTexUseCode/Trial2/BgTrial");
        _ = m_scrollView;
        var lairs = CountLairs();
        m_MainViews = new SceneObject[lairs];
        m_Details = new SceneObject[lairs];
        foreach (var k in Enumerable.Range(0, lairs))
        {
            var item = m_itemPrefab.Copy(m_scrollViewGrid);
            item.Name = "ShenShou" + k;
            item.Require<Sprite>("BiaoTi").SpriteName = m_itemTitle[k];
            item.Require<Label>("BiaoTi/Label").Text = StringManager.GetById(FirstLairName + k);
            var card = m_MainViews[k] = item.Require("YiJiJieMian");
            var code = k < PictureCodes.Length ? PictureCodes[k] : PictureCodes[0] + k;
            PanelTools.SetTexture(card.Require<Picture>("Tu"), $"UiTexUseCode/Activity/{code}");
            m_Details[k] = item.Require("ErJiJieMian");
            // The card and detail view must already be in their arrays, because InitItemView
            // reaches both through UpdateRefTimes and SetState.
            InitItemView(item, k, Game.Ins.mBagItemPrefab);
            _ = new TrianBtn(card.Require("Tu"), k, OnClickHandle);
        }
        m_scrollViewGrid.Get<Grid>()?.Reposition();
        BuyChallageTimes.OnClick(OnBuyClickHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(m_scrollView);
        UiInstanceDesc.UpdateExtDrop();
        foreach (var k in Enumerable.Range(0, m_MainViews.Length))
        {
            GameUIManager.me.SetUIPanelDepth(m_MainViews[k].Require("ScrollViewBody"));
            UpdateRefTimes(k);
        }
        foreach (var detail in m_Details)
            GameUIManager.me.SetUIPanelDepth(detail.Require("ScrollViewBody/ScrollView"));
        GuideManager.me.ActivityTextTips();
        // Set on every show, since the selection is shared with the activity panels, which write
        // their own index to it.
        Selection.mFirstIndex = m_Index + 1;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
    }

    /// <summary>
    /// The card's TrianBtn passes the lair as k and −1 as b, which is ignored here.
    /// </summary>
    public void OnClickHandle(int k, int b)
    {
        if (!isOpen(k))
        {
            PanelManage.me.ShowCommonTips(StringManager.Format(LockedAtLevel, OpenLevel(k)));
            return;
        }
        // The previous lair is folded before the new one unfolds. When the same lair is clicked
        // again the second call wins, so its detail view stays open; the reverse order would close
        // it.
        SetState(true, m_Index);
        m_Index = k;
        SetState(false, k);
        Selection.mFirstIndex = k + 1;
        InitPass(k);
    }

    /// <summary>
    /// True shows the lair's card and hides its detail view; false does the opposite.
    /// </summary>
    public void SetState(bool show, int k)
    {
        m_MainViews[k].Active = show;
        m_Details[k].Active = !show;
    }

    /// <summary>
    /// The attempts are common to all lairs, so k only selects whose lock and rows are redrawn. The
    /// buy button appears only when the count is exactly 0.
    /// </summary>
    public void UpdateRefTimes(int k)
    {
        refTimes = AttemptsToday();
        challageTimesLbl.Text = StringManager.GetById(AttemptsLeft) + refTimes;
        BuyChallageTimes.Active = refTimes == 0;
        UpdateIsOpenUi(k);
        InitPass(k);
    }

    /// <summary>A lair's card is drawn in grey until the team reaches its level.</summary>
    public void UpdateIsOpenUi(int k) => m_MainViews[k].Require<Picture>("Tu").Grey = !isOpen(k);

    /// <summary>What the stage panel writes after a sweep from its own screen.</summary>
    public void ShowAttempts(int left) => challageTimesLbl.Text = StringManager.GetById(AttemptsLeft) + left;

    public void OnSweepInstanceHandle(int k, int number)
    {
        var id = StageOf(k, number);
        // With a record, the VIP and star rule comes first and shows its own tip, so a refused
        // player is not also asked about stamina or attempts.
        if (Player.Instance.Instances.TryGetValue(id, out var stars) && !TrialStages.MaySweep(stars))
            return;
        if (TrialStages.Admits(id, refTimes))
            TrialStages.Sweep(id, OnUpdateReftimesHandle);
    }

    /// <summary>
    /// TrialStages.SweepOnce subscribes this anew for each sweep, so it removes the subscription
    /// before it recounts and redraws the lair opened last.
    /// </summary>
    public bool OnUpdateReftimesHandle(EventArgs? _)
    {
        GlobalEventSet.me.removeEvent((int)eEventType.UpdateXiuXingZhiDiEvent);
        UpdateRefTimes(m_Index);
        return true;
    }

    /// <summary>Offers one more attempt for diamonds, while the VIP level allows.</summary>
    public void OnBuyClickHandle()
    {
        var (bought, allowed) = (UserData.me.GetRelationResetTimes(Group), GetBuyTimes());
        // With 2 allowed and 2 bought, 0 remain and only the tip shows. A VIP level without a
        // table row allows 0, so it ends here too.
        if (allowed - bought < 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoPurchasesLeft));
            return;
        }
        var text =
            StringManager.GetById(BuyAsk)
            + NextPrice()
            + StringManager.GetById(BuyDiamonds)
            + StringManager.GetById(BuyToday)
            + (allowed - bought)
            + StringManager.GetById(BuyTimes);
        PanelManage.me.ShowCommonTips_3(text, ErrorID.Def, OnOkCallBack, null, isClose: true);
    }

    public void OnOkCallBack() => HttpMgr.SendMsg(ReqURL.GODANIMAL_BUY_TIMES, [("id", FirstStage)], OnBuyTimesHandle);

    /// <summary>
    /// Stores the purchase count from the reply under Group, the last entry winning if there are
    /// several, then recounts so that the label, buy button and rows follow.
    /// </summary>
    private void OnBuyTimesHandle(List<MsgData> reply)
    {
        foreach (var resets in reply.ReadAll<InstanceResetTime>(MsgId.ACK_HIGH_INSTANCE_RESET_TIMES))
            Player.Instance.HighInstanceResetTimes[Group] = resets.Value;
        UpdateRefTimes(m_Index);
    }

    private void InitItemView(SceneObject item, int k, SceneObject template)
    {
        var card = m_MainViews[k];
        card.Require("mask").Active = false;
        item.Require<Label>("XinXi/TiLi").Text =
            StringManager.GetById(StaminaCost) + Table<InstanceData>.me.Require(StageOf(k, 1)).ConsumeVigour;
        var preview = k < m_arr.Length ? m_arr[k] : [];
        // OfType drops any id for which Item.Of yields null, so the preview closes up without a
        // gap.
        var cells = card.Require("ScrollViewBody")
            .Fill(
                template,
                preview.Select(id => Item.Of(id, 1)).OfType<Item>(),
                (BagItem cell, Item shown) => cell.InitShow(shown)
            );
        foreach (var (i, cell) in cells.Index())
        {
            cell.Owner.LocalScale = new(PreviewScale, PreviewScale, 1);
            cell.Owner.OnPress(onRewardPressHandle);
            // Four cells to a row, filled from the left: cell 5 is in column 1 of row 1, at x = 75
            // - 20 = 55 and y = -70.
            cell.Owner.LocalPosition = new(
                i % PreviewColumns * PreviewStep.X - 20,
                -(i / PreviewColumns) * PreviewStep.Y,
                0
            );
            foreach (var widget in cell.Owner.GetAllInChildren<Widget>())
                widget.Depth += PreviewDepthRaise;
        }
        UpdateRefTimes(k);
        SetState(true, k);
    }

    /// <summary>
    /// Runs on every refresh, so each row sets its lock, label and click handler again and follows
    /// a team level that has risen since.
    /// </summary>
    private void InitPass(int k)
    {
        var rows = m_Details[k].Require("ScrollViewBody/ScrollView/Grid/UiInsItem");
        foreach (var number in Enumerable.Range(1, StagesPerLair))
        {
            var row = rows.Require("NanDu" + number);
            var id = StageOf(k, number);
            var stage = Table<InstanceData>.me.Require(id);
            var level = row.Require<Label>("DengJi");
            var picture = rows.Require<Sprite>("TuJi/Tu" + number);
            var isLocked = Player.TeamLevel < stage.NeedLevel;
            row.Require<Label>("Name").Text = stage.Name;
            // Each stage is led by a beast of its own, and its head tells the rows apart.
            TrialStages.ShowBossHead(picture, stage);
            level.Owner.Active = picture.Grey = isLocked;
            if (isLocked)
            {
                (level.Color, level.Text) = (Utils.getRedColor(), StringManager.Format(OpensAt, stage.NeedLevel));
                row.OnClick(() => onShowTipPower(stage));
                // A locked row skips ShowRecord, so its stars and sweep button must be hidden
                // here.
                row.Require("Star").Active = row.Require("Button").Active = false;
                continue;
            }

            row.OnClick(() => OnSelectPassHandle(row));
            // One star is enough to show the sweep button; MaySweep applies the stricter VIP and
            // star rule when it is clicked.
            var button = TrialStages.ShowRecord(row, id, stars => stars >= 1);
            if (button.Active)
                _ = new TrianBtn(button, k, number, OnSweepInstanceHandle);
        }
    }

    /// <summary>A preview item's tip, held for as long as the item is pressed, a little above it.</summary>
    private static void onRewardPressHandle(SceneObject go, bool pressed)
    {
        if (!pressed)
        {
            PanelManage.Visible<UiItemTips>()?.Hide();
            return;
        }
        // A cell without an item shows no tip.
        if (go.Require<BagItem>().ItemData is not { } shown)
            return;
        var owned = UiBagData.me.GetItemDataById(shown.item.Id)?.count ?? 0;
        PanelManage.Get<UiItemTips>().Display(owned, shown.item, go, TipLift.X, TipLift.Y);
    }

    private static void onShowTipPower(InstanceData stage) =>
        GameData.ShowTips(StringManager.Format(LockedAtLevel, stage.NeedLevel), TipSeconds);

    private void OnSelectPassHandle(SceneObject row)
    {
        // Row "NanDu3" has '3' at index 5, which gives stage 3. The lair comes from m_Index, set
        // when its card was clicked.
        var number = row.Name[DigitAt] - '0';
        var id = StageOf(m_Index, number);
        // Checked before anything is closed or written, so a refusal leaves the panel and the
        // selection as they were.
        if (!TrialStages.Admits(id, refTimes))
            return;
        Game.Close(PanelID.ActivityMainScenePanel);
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_GodAnimal;
        Selection.mSecondIndex = number;
        TrialStages.OpenStage(id, GridType.GodAnimalGrid);
    }
}
