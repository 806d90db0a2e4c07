/*
 * Runs the screens around one guild boss: the panel shown before the fight, the popup that buys
 * assists, and the rules popup. UpdateUI fills the boss panel from table rows and LabourData,
 * while onShow starts a countdown that update runs down and OnFightClick checks. The support popup
 * keeps the chosen number in times, asks for consent, and sends the request from the question's
 * callback. Its reply handler then refreshes its own figure and, when the boss panel is visible,
 * the helpers there, since both read the same chapter data.
 */
namespace Lanternfall.Client;

/// <summary>
/// The boss that the player has taken for a fight: its health, its drops and monsters, the chapter's attack bonus,
/// and a minute to start the fight in. Leaving by the close button lets the boss go.
/// </summary>
[Panel(
    PanelID.LabourInsDesc,
    "UiLabour/UiLabourInstance/UiLabourInstanceDesc",
    "UiBagItem",
    "UiLabour/UiLabourInstance/UiLabourInstanceZhuLiItem",
    "grid/UiGridEnemyItem"
)]
public sealed class UiLabourInsDesc : PanelBase
{
    private const int AttackBonus = 847;
    private const int MinuteOver = 1462;
    private const int LockSeconds = 60;
    private const float StartDelay = 0.1f;
    private const float TipGuard = 2;
    private const float EnemyScale = 0.7f;

    /// <summary>
    /// These lookups run at the first read and are then kept, so a renamed node in the template has
    /// to be matched in the path here.
    /// </summary>
    private Label chaperName => field ??= Child<Label>("FuBenMingCheng");
    private Label chaperDes => field ??= Child<Label>("FuBenMiaoShu");
    private ProgressBar bossHp => field ??= Child<ProgressBar>("ShengYuXueLiang");
    private SceneObject dropItemGrid => field ??= Child("DiaoLuo/ScrollView/Grid");
    private SceneObject dropItemPref => field ??= Template("UiBagItem");
    private SceneObject bossScroll => field ??= Child("BossIcon/ScrollView/Grid");
    private SceneObject enemyItem => field ??= Template("UiGridEnemyItem");
    private SceneObject assistGrid => field ??= Child("ZhuLiWanJia/ScrollView/Grid");
    private SceneObject assistPref => field ??= Template("UiLabourInstanceZhuLiItem");
    private Label mZhuLi => field ??= Child<Label>("GongJiJiaCheng");
    private SceneObject noZhuLi => field ??= Child("WanJiaWenZi");
    private Label labelTiming => field ??= Child<Label>("ZhanDouButton/JiShi");
    private Picture m_tex => field ??= Child<Picture>("BgPic");

    /// <summary>
    /// Whole seconds left to start the fight. OnFightClick refuses below 1, so this value, not
    /// canBeginTiming, decides whether the fight can open.
    /// </summary>
    public int timingIndex;
    private float timeCount;
    private bool canBeginTiming;

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("ZhanDouButton").OnClick(OnFightClick);
        Child("ZhuLiButton").OnClick(OnZhuLiClick);
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Mission/BgMission", "BgMission");
    }

    protected override void onShow()
    {
        base.onShow();
        // The count begins a moment after the panel shows, through BeginTiming, which also
        // restores the full 60 seconds when the panel is shown again.
        Game.Ins.InvokeFun(BeginTiming, StartDelay);
        foreach (var grid in (SceneObject[])[assistGrid, bossScroll, dropItemGrid])
            GameUIManager.me.SetUIPanelDepth(grid.Parent!);
    }

    /// <summary>Shows the boss of a slot of the chapter panel.</summary>
    public void UpdateUI(CheckPointItem slot)
    {
        var row = Table<InstanceData>.me.Require(slot.id);
        // GetDropItem has to come before AddBossDropItem, which draws whatever Model.DropItems
        // holds at that point.
        Model.GetDropItem(row);
        AddBossDropItem();
        chaperName.Text = row.Name;
        chaperDes.Text = row.Desc;
        // The slot holds the opposite share to the bar's: a slot value of 0.25 fills the bar to
        // 0.75.
        bossHp.Value = 1 - slot.Value;
        var group = Table<MonsterGroupData>.me.Require(row.Step1);
        // UpdateBossList reads Model.bossIds, so GetEnemyId has to run for this group first.
        Model.GetEnemyId(group);
        UpdateBossList(group);
        UpdateZhuLiList();
    }

    private void BeginTiming()
    {
        canBeginTiming = true;
        timingIndex = LockSeconds;
        timeCount = 0;
        labelTiming.Text = $"{timingIndex}";
    }

    public override void update()
    {
        if (!IsVisible() || !canBeginTiming)
            return;
        // Frame time adds up until a second is full; then one is taken off the count and the
        // surplus is dropped. A frame of 2.5 seconds therefore lowers the count by one.
        timeCount += Clock.Delta;
        if (timeCount < 1)
            return;
        timeCount = 0;
        timingIndex--;
        labelTiming.Text = $"{timingIndex}";
        // Stopping at 0 keeps the label from going negative and leaves timingIndex at a value that
        // OnFightClick refuses.
        if (timingIndex <= 0)
            canBeginTiming = false;
    }

    private void OnFightClick()
    {
        if (timingIndex < 1)
        {
            GameData.ShowTips(StringManager.GetById(MinuteOver), TipGuard);
            return;
        }
        // The grid type is set before the panel opens, so the mode is in place when the panel
        // starts.
        DataManager.getGridData().m_gridType = GridType.LabourIns;
        Game.Open(PanelID.GridLabourInstance);
    }

    private static void OnZhuLiClick() => Game.Open(PanelID.LabourInsSupport);

    private void AddBossDropItem()
    {
        // ToList takes a copy, so destroying children can't disturb the loop over them.
        foreach (var child in dropItemGrid.Children.ToList())
            child.Destroy();
        foreach (var (k, item) in Model.DropItems.Values.Index())
        {
            var cell = dropItemPref.Copy(dropItemGrid);
            // Cells stand 90 apart from -312 on: the third one, k = 2, gets x = -132.
            cell.LocalPosition = new(-312 + 90 * k, -40, 0);
            cell.Require<BagItem>().InitShow(item);
            cell.OnPress((pressed, isDown) => OnItemPress(item, pressed, isDown));
        }
    }

    private static void OnItemPress(Item item, SceneObject cell, bool isPressed)
    {
        if (!isPressed)
            HoldTips.Hide();
        else
            PanelManage.Get<UiItemTips>().Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, cell);
    }

    private void UpdateBossList(MonsterGroupData group)
    {
        foreach (var child in bossScroll.Children.ToList())
            child.Destroy();
        foreach (var (k, id) in Model.bossIds.Index())
        {
            var cell = enemyItem.Copy(bossScroll);
            cell.LocalScale = new(EnemyScale, EnemyScale, 1);
            cell.LocalPosition = new(-308 + 90 * k, -49.6f, 0);
            // The boss mark is set on a clone, so it doesn't reach the row that the table
            // returned.
            var row = Table<CardTableData>.me.Require(id).Clone();
            // Boss1 counts positions from 1 while k starts at 0: Boss1 = 3 marks the entry with k
            // = 2.
            row.IsBoss = group.Boss1 == k + 1;
            Card card = new()
            {
                data = row,
                card = new Net.Card
                {
                    Id = id,
                    Quality = group.Quality,
                    Star = group.Star,
                    Level = group.Level,
                },
            };
            cell.Require<GridItem>().UpdateEnemyDis(card);
        }
    }

    /// <summary>
    /// Rebuilds the helper rows from the chapter data. UpdateUI calls it for a newly chosen boss,
    /// and the support popup calls it after a purchase.
    /// </summary>
    public void UpdateZhuLiList()
    {
        foreach (var child in assistGrid.Children.ToList())
            child.Destroy();
        var fight = Model.mInsChapterData.InstanceData;
        mZhuLi.Text = $"{StringManager.GetById(AttackBonus)}{fight.Assist}%";
        noZhuLi.Active = fight.AssistList.Count == 0;
        var members = UserData.Player.Labour.Members;
        foreach (var (k, (pid, count)) in fight.AssistList.Index())
        {
            var row = assistPref.Copy(assistGrid);
            row.LocalPosition = new(-115.3f, -20 - 35 * k, 0);
            // AssistList is keyed by player id; the nickname comes from the guild's member list.
            if (members.TryGetValue(pid, out var member))
                row.Require<Label>("Name").Text = member.Nick;
            row.Require<Label>("ShuLiang").Text = $"{count}";
        }
    }

    /// <summary>
    /// Sends the quit request with the open chapter's cid and ignores the reply. OnFightClick
    /// doesn't pass through here, so starting the fight sends no quit.
    /// </summary>
    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        HttpMgr.SendMsg(ReqURL.LABOUR_FORGEQUIT, [("cid", Model.OpenCid)], _ => { });
    }
}

/// <summary>Buys the chapter's attack bonus for diamonds, one or ten assists at a time.</summary>
[Panel(PanelID.LabourInsSupport, "UiLabour/UiLabourInstance/UiLabourInstanceSupport")]
public sealed class UiLabourInsSupport : PanelBase
{
    private const int Current = 848;
    private const int AskOne = 849;
    private const int AskTen = 850;
    private const int AtTop = 968;
    private const int TenTooMany = 969;
    private const int NoDiamonds = 17;
    private const int MostAssist = 30;
    /// <summary>
    /// 20 is the cap of 30 less ten, so a purchase of ten is allowed at 20 and refused at 21.
    /// </summary>
    private const int TenAllowedUpTo = 20;
    /// <summary>
    /// Diamonds for one assist, so ten cost 500.
    /// </summary>
    private const int Price = 50;

    private Label nAddEffect => field ??= Child<Label>("DangQianZhuli");

    // What one and ten assists add: the template's own words.
    private Label oneTimeEffect => field ??= Child<Label>("ZhuLiYiCi/Effect");
    private Label tenTimesEffect => field ??= Child<Label>("ZhuLiShiCi/Effect");

    /// <summary>
    /// Carries the chosen number from Ask to SendMSG, which takes no arguments.
    /// </summary>
    public int times;

    private static LabourData Model => DataManager.getLabourData();
    private static int Assist => Model.mInsChapterData.InstanceData.Assist;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("ZhuLiYiCi/Button").OnClick(OnOneTimeClick);
        Child("ZhuLiShiCi/Button").OnClick(OnTenTimeClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    public void UpdateUI() => nAddEffect.Text = $"{StringManager.GetById(Current)}{Assist}%";

    private void OnOneTimeClick()
    {
        if (Assist == MostAssist)
            PanelManage.me.ShowCommonTips(StringManager.GetById(AtTop));
        else
            Ask(1, AskOne);
    }

    private void OnTenTimeClick()
    {
        if (Assist > TenAllowedUpTo)
            PanelManage.me.ShowCommonTips(StringManager.GetById(TenTooMany));
        else
            Ask(10, AskTen);
    }

    private void Ask(int count, int question)
    {
        times = count;
        PanelManage.me.ShowCommonTips_3(StringManager.GetById(question), ErrorID.Def, SendMSG);
    }

    private void SendMSG()
    {
        // The cost is checked when the callback runs, not when the button is clicked, so it uses
        // the diamonds held at that time. With times = 10, 499 diamonds are too few and 500 are
        // enough.
        if (UserData.Player.Diamond < Price * times)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoDiamonds));
            return;
        }
        Model.SendLabourAssist(CallBack, Model.OpenCid, times);
    }

    /// <summary>
    /// The reply isn't read here: both refreshes take their values from the chapter data in
    /// LabourData.
    /// </summary>
    private void CallBack(List<MsgData> reply)
    {
        UpdateUI();
        PanelManage.Visible<UiLabourInsDesc>()?.UpdateZhuLiList();
    }
}

/// <summary>The rules of the guild instance, as its template words them.</summary>
[Panel(PanelID.LabourInsRulePanel, "UiLabour/UiLabourInstance/UiLabourInstanceRule")]
public sealed class UiLabourInsRulePanel : PanelBase
{
    private ScrollView mScroll => field ??= Child<ScrollView>("GuiZeShuoMing/ScrollView");

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScroll.Owner);
    }
}
