/*
 * Plays out a draw as a chain of single flights over a pool of reused cells. onShow calls
 * ShowReward, which fills Revealed and lays out the cells; ExecAnimation flies cell m_indexLoop,
 * OnAnimationBack handles its landing, and DelayExec steps to the next until Finish brings up the
 * buttons. A hero breaks the chain: the panel hides with isClose set, so the next onShow keeps the
 * cells, and ResumeAfterShowcase moves on. Drawing again goes through DrawRequest, whose reply
 * opens the panel anew.
 */
using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The reveal of a draw: one cell for each thing drawn, flying in turn to its place with a spin and a flash, and a
/// light by its quality. A new hero stops the reveal for the hall's show and the showcase, and the reveal goes on when
/// the showcase closes. At the end the player draws again or goes back.
/// </summary>
[Panel(
    PanelID.CallRewardPanel,
    "UiCallReward",
    BagItem.TemplateName,
    BlueLight,
    PurpleLight,
    OrangeLight,
    GlowTemplate
)]
public sealed class UiCallReward : PanelBase
{
    /// <summary>
    /// The value less one is the index into LightTemplates: Orange (3) takes the third template.
    /// None has no template and must be turned away before that lookup, as AddLight does.
    /// </summary>
    public enum Light
    {
        None,
        Blue,
        Purple,
        Orange,
    }

    /// <summary>
    /// A path fetched with Template is also listed in the Panel attribute above, so a new effect
    /// goes in both places.
    /// </summary>
    private const string BlueLight = "Effect/UI_Effect/Card_Effect2_blue";
    private const string PurpleLight = "Effect/UI_Effect/Card_Effect2_purple";
    private const string OrangeLight = "Effect/UI_Effect/Card_Effect2_orange";
    private const string GlowTemplate = "Effect/UI_Effect/Card_Effect2_blue_shanguang";
    private const string FlySound = "Audios/ui/U_0027";
    private const string DiamondIcon = "common20";
    private const string CopperIcon = "common35";
    private const string GoldenIcon = "common36";
    private const int NotEnoughDiamonds = 17;
    /// <summary>
    /// Text id of the batch title; its one argument is the batch number, counted from 1.
    /// </summary>
    private const int BatchOf = 965;
    private const int LogLine = 964;
    private const int EnchantPoints = 1354;
    private const int GloryPoints = 1459;
    private const int VipSelection = 4;
    private const int SixtyBatches = 10;
    private const float CellScale = 1.4f;
    private const int ItemTipLift = 40;

    /// <summary>
    /// Six places in a ring around (0, 190), the point from which the cells of this layout fly out.
    /// Draw i takes place i % 6, so each batch of the sixty draws lands where the one before it
    /// stood.
    /// </summary>
    private static readonly Vector3[] m_vipCallPos =
    [
        new(-7, 334, 0),
        new(122, 273, 0),
        new(128, 121, 0),
        new(9, 43, 0),
        new(-121, 106, 0),
        new(-128, 257, 0),
    ];

    /// <summary>The colour of a log line by the item's quality band; qualities above 5 take their band's colour.</summary>
    private static readonly string[] QualityColours =
    [
        "[000fff]",
        "[ffffff]",
        "[20ff00]",
        "[2020ff]",
        "[6000a0]",
        "[ff8000]",
    ];

    /// <summary>
    /// Indexed by BandOf, for qualities above 5.
    /// </summary>
    private static readonly string[] BandColours = ["[58a8ff]", "[c890ff]", "[ffb040]"];

    /// <summary>
    /// This and the lookups like it run at the first read and keep what they found.
    /// </summary>
    private SceneObject Items => field ??= Child("Items");
    private SceneObject ItemTemplate => field ??= Template(BagItem.TemplateName);
    private SceneObject GlowItemTemplate => field ??= Template(GlowTemplate);

    /// <summary>By <see cref="Light"/>, from Blue.</summary>
    private SceneObject[] LightTemplates =>
        field ??= [Template(BlueLight), Template(PurpleLight), Template(OrangeLight)];
    private SceneObject m_vipCallPanel => field ??= Child("DiTu");
    private SceneObject m_BiaoTiObj => field ??= Child("BiaoTi");
    private SceneObject m_BiaoTIObj2 => field ??= Child("BiaoTi2");
    private Label m_ShikongTimesXIanshi => field ??= Child<Label>("BiaoTi2/Label");
    private SceneObject XiaoXiGo => field ??= Child("AnchorRight/XiaoXi");
    private Label LogLabel => field ??= Child<Label>("AnchorRight/XiaoXi/ScrollViewBody/ScrollView/Log");
    private ScrollView LogScroll => field ??= Child<ScrollView>("AnchorRight/XiaoXi/ScrollViewBody/ScrollView");
    private Label mCoinLbl => field ??= Child<Label>("Label");
    private Sprite m_Icontype => field ??= Child<Sprite>("Label/IconTepy");
    public SceneObject m_okBtn => field ??= Child("Acbuttons/QueDing");
    private SceneObject m_callBtn => field ??= Child("Acbuttons/ZhaoHuan");
    private Label mBtnLbl => field ??= Child<Label>("Acbuttons/ZhaoHuan/Label");
    private SceneObject m_passBtn => field ??= Child("Acbuttons/PassButton");

    /// <summary>
    /// The pool of cells. It only grows, so after a larger draw it holds more cells than Revealed
    /// has entries; loops over a reveal must go by Revealed.Count.
    /// </summary>
    private readonly List<BagItem> items = [];
    /// <summary>
    /// Where each cell lands, with the same indexes as Revealed.
    /// </summary>
    private readonly List<Vector3> TargetPos = [];
    /// <summary>
    /// The lights added so far in this reveal. They are hidden between batches and destroyed when a
    /// new reveal starts.
    /// </summary>
    private readonly List<SceneObject> m_effectes = [];
    /// <summary>
    /// The log's totals by item id, built up batch by batch.
    /// </summary>
    private readonly Dictionary<int, Item> diDropItems = [];
    private SceneObject? m_glowGo;
    /// <summary>
    /// Index of the cell in flight, or of the last one that landed. DelayExec raises it before it
    /// flies the next.
    /// </summary>
    public int m_indexLoop;
    /// <summary>
    /// Owns the kind and size of the draw and the flag for one under way; m_type, m_times and
    /// m_bIsStartCardRoll only pass through to it, so there is one copy of each.
    /// </summary>
    private readonly DrawRequest _draw;

    public UiCallReward() => _draw = new(OnRollCardBack, OnRollCardRefused);

    public int m_type
    {
        get => _draw.m_type;
        set => _draw.m_type = value;
    }

    public int m_times
    {
        get => _draw.m_times;
        set => _draw.m_times = value;
    }
    /// <summary>
    /// While true, onShow keeps the cells, lights and buttons as they are instead of starting a new
    /// reveal. A hero's landing, the return from the showcase and a refused draw set it; Finish,
    /// GuideBackExec, confirm and a new draw clear it.
    /// </summary>
    public bool isClose;

    public bool m_bIsStartCardRoll
    {
        get => _draw.m_bIsStartCardRoll;
        set => _draw.m_bIsStartCardRoll = value;
    }
    /// <summary>
    /// How many batches of six ClearBatch has taken off the screen; Finish sets it back to 0.
    /// </summary>
    public int shiCount;

    /// <summary>Counts the reveals, so that a cell still flying from one that was skipped goes no further.</summary>
    private int chain;

    /// <summary>Every cell has landed, and confirm and draw-again wait for the player.</summary>
    public bool Finished => IsVisible() && m_okBtn.Active && !isClose;

    private static UiCallRewardData Draws => DataManager.getCallRewardData();
    /// <summary>
    /// Lives in the shared reward data and is refilled by ShowReward. Its indexes match those of
    /// items and TargetPos.
    /// </summary>
    private static List<Item> Revealed => Draws._tempDropItem;
    private bool IsSixty => m_type == 2 && m_times == 60;

    private static int Held(int itemId) => UiBagData.me.GetDrugCountById(itemId);

    public int GetChallengePropCount(int id) => Held(id);

    /// <summary>Where an item is won, as the summoning hall shows it.</summary>
    public static void onItemClickHandle(int id) => UiCallHero.onItemClickHandle(id);

    /// <summary>The light of a hero by its first talent: blue for 1, violet for 2 and 3, gold for 4 and 5.</summary>
    public static Light TalentLight(int heroId) =>
        Table<CardTableData>.me.GetById(heroId)?.Talent is [var talent, ..]
            ? talent switch
            {
                1 => Light.Blue,
                2 or 3 => Light.Purple,
                4 or 5 => Light.Orange,
                _ => Light.None,
            }
            : Light.None;

    /// <summary>
    /// Only these exact qualities light up: 7 gives violet, while 8 gives None and so neither light
    /// nor glow.
    /// </summary>
    private static Light QualityLight(int quality) =>
        quality switch
        {
            4 => Light.Blue,
            7 => Light.Purple,
            11 => Light.Orange,
            _ => Light.None,
        };

    protected override void Initimp()
    {
        // Its Confirm is the way out of the results, so Escape does what Confirm does.
        m_clostBtn = m_okBtn;
        m_callBtn.OnClick(OnButtonZhaoHuan);
        m_passBtn.OnClick(OnPassHandle);
        XiaoXiGo.Active = false;
        m_vipCallPanel.Active = false;
    }

    /// <summary>
    /// Serves both a new reveal and the return to a stopped one. What stands above the isClose
    /// check runs for both; what stands below it wipes the last reveal and starts the next.
    /// </summary>
    protected override void onShow()
    {
        base.onShow();
        Raise(LogScroll.Owner);
        // Cleared on every showing, a refused draw's included, because OnButtonZhaoHuan ignores
        // clicks while it is set.
        m_bIsStartCardRoll = false;
        m_glowGo ??= PanelTools.AddChild(Items, GlowItemTemplate);
        m_glowGo.Active = false;
        if (isClose)
            return;

        m_BiaoTiObj.Active = false;
        mCoinLbl.Owner.Active = false;
        m_okBtn.Active = false;
        m_callBtn.Active = false;
        m_passBtn.Active = false;
        foreach (var cell in items)
            cell.Owner.Active = false;
        PanelTools.DestroyObject(m_effectes);
        m_effectes.Clear();
        if (IsSixty)
            m_passBtn.Active = true;
        m_BiaoTIObj2.Active = IsSixty;
        mBtnLbl.Text = Draws.mButtonName;
        // The text was worked out by the last update. Apart from selection 2, which update writes
        // to the label itself, the label takes a new text only here.
        mCoinLbl.Text = Draws.mShowCoin;
        ShowReward();
        m_BiaoTiObj.Active = m_type == 2 && m_times == 6;
    }

    protected override void onHide()
    {
        base.onHide();
        HoldTips.Hide();
        // A cell still on its way must not go on moving, or report a landing, while the panel is
        // hidden.
        foreach (var cell in items)
            StopFlight(cell.Owner);
    }

    public override void update()
    {
        base.update();
        int golden = Held(UiCallHero.GoldenSummons);
        int copper = Held(UiCallHero.CopperSummons);
        int selection = Draws.mSelectId;
        m_Icontype.SpriteName = selection switch
        {
            2 => golden >= 1 ? GoldenIcon : DiamondIcon,
            3 => golden >= 10 ? GoldenIcon : DiamondIcon,
            >= 4 and <= 8 => DiamondIcon,
            _ => CopperIcon,
        };
        // Works out the price text for the next draw. Selections 4 to 8 have no case, so their
        // text stays as it was set elsewhere.
        switch (selection)
        {
            case 3:
                // The subtraction comes before the joining of text: 23 golden items give "13/10",
                // what is left after ten more draws. With fewer than 10 the price in diamonds is
                // shown instead.
                Draws.mShowCoin = golden >= 10 ? golden - 10 + "/10" : $" {UiCallHero.GrandTenPrice}";
                break;
            case 2:
                Draws.mShowCoin = golden >= 1 ? golden + "/1" : $" {UiCallHero.GrandPrice}";
                mCoinLbl.Text = Draws.mShowCoin;
                break;
            case 1:
                Draws.mShowCoin = copper - 10 + "/10";
                break;
            case 0:
                Draws.mShowCoin = copper - 1 + "/1";
                break;
        }
    }

    /// <summary>
    /// Lays out the cells and starts the first flight. It relies on onShow having hidden the whole
    /// pool, since it touches only as many cells as there are entries.
    /// </summary>
    public void ShowReward()
    {
        TargetPos.Clear();
        diDropItems.Clear();
        Revealed.Clear();
        // Copper and golden summoning items among the drops get no cell, so Revealed can be
        // shorter than mDropItem, or empty.
        Revealed.AddRange(
            Draws.mDropItem.Where(entry => entry.item.Id is not (UiCallHero.CopperSummons or UiCallHero.GoldenSummons))
        );

        bool vip = Draws.mSelectId == VipSelection;
        m_vipCallPanel.Active = vip;
        // The point the cells fly from, set together with the shift of their parent: one for the
        // ring, one for a single cell, one for the grid. The targets below are relative to that
        // shift.
        Vector3 start;
        (start, Items.LocalPosition) =
            vip ? (new(0, 190, 0), new(0, -190, 0))
            : Revealed.Count == 1 ? (new(0, -153, 0), new(30, 0, 0))
            : (new Vector3(250, -261, 0), new Vector3(-250, 100, 0));

        foreach (var (i, entry) in Revealed.Index())
        {
            // The pool has run out, so it grows by one; earlier cells are used again with their
            // new entry.
            if (i == items.Count)
            {
                var made = PanelTools.AddChild(Items, ItemTemplate).Get<BagItem>()!;
                items.Add(made);
            }
            var cell = items[i];
            cell.Owner.Active = false;
            // The grid has five columns, 150 apart, and rows 190 apart: entry 7 is in column 2 of
            // row 1, at x = 2 * 150 - 30 = 270 and y = 40 - 190 = -150.
            TargetPos.Add(vip ? m_vipCallPos[i % 6] : new((i % 5) * 150 - 30, 40 - (i / 5) * 190, 0));
            cell.Owner.LocalPosition = start;
            cell.Owner.LocalScale = new(CellScale, CellScale, 1);
            cell.InitShow(entry, true, BagItem.BagItemPanelType.Default);
            cell.Owner.OnPress((go, pressed) => onRewardPressHandle(entry, go, pressed));
        }
        // Each cell lands at the size it starts with; its art is painted for that while the first ones fly. The white
        // mask is painted before the first one flies: a flying cell goes without art that is still painting, and one
        // without its mask would show what it holds before it has landed, and before a new hero's show.
        UiRoot.PrepareArt(Items, hidden: true);
        // With nothing to reveal items may be empty too, so the mask is not looked up;
        // ExecAnimation then goes straight to Finish.
        var painting = Revealed.Count > 0 ? UiRoot.PrepareArt(items[0].WhiteMask, hidden: true) : Task.CompletedTask;
        m_indexLoop = 0;
        // From here on, callbacks that hold an older number are ignored.
        int reveal = ++chain;
        if (painting.IsCompleted)
            ExecAnimation();
        else
            Routine.Start(Root, FlyWhenPainted(painting, reveal));
    }

    private IEnumerator FlyWhenPainted(Task painting, int reveal)
    {
        yield return Wait.For(painting);
        // While the mask was being painted the reveal may have been replaced or the panel hidden,
        // and then this start is dropped.
        if (reveal == chain && IsVisible())
            ExecAnimation();
    }

    /// <summary>
    /// Flies the cell at m_indexLoop, or finishes when there is none left. The next flight is
    /// started by this one's landing, so one cell is in the air at a time.
    /// </summary>
    public void ExecAnimation()
    {
        if (m_indexLoop >= Revealed.Count)
        {
            Finish();
            return;
        }
        var cell = items[m_indexLoop];
        var target = TargetPos[m_indexLoop];
        // Copied to a local so that the callback compares the number at take-off with the one at
        // landing; reading the field in both places would always match.
        int reveal = chain;
        cell.Owner.LocalScale = new(CellScale, CellScale, 1);
        cell.WhiteMask.Active = true;
        // The name waits for the landing, so that it does not spin with the cell over those that have landed.
        cell.MyNameLabel.Owner.Active = false;
        cell.Owner.Active = true;
        var move = cell.Owner.Add<EffectMoveTween>();
        move.Onback = landed =>
        {
            if (reveal == chain)
                OnAnimationBack(landed);
        };
        move.Init(target);
        cell.Owner.Add<EffectRotateTween>();
        cell.Owner.Add<EffectScaleTween>();
        AudioManager.me.Play(FlySound, AudioManager.ChannelName.TiShi);
    }

    /// <summary>
    /// Handles a landing: shows the name and the light, then either flies the next cell or stops
    /// for a new hero.
    /// </summary>
    public void OnAnimationBack(SceneObject cell)
    {
        // The index comes from the cell itself. A cell outside the pool, or one beyond this
        // reveal's entries, is ignored.
        int index = items.FindIndex(item => item.Owner == cell);
        if (index < 0 || index >= Revealed.Count)
            return;
        var entry = Revealed[index];
        var target = TargetPos[index];
        items[index].MyNameLabel.Owner.Active = entry.ShowName;
        // AddLight comes first in the condition, so the light is added even without a glow. One
        // glow serves the whole reveal: it is switched off, moved and switched on again at the new
        // place.
        if (AddLight(QualityLight(entry.item.Quality), target) && m_glowGo is not null)
        {
            m_glowGo.Active = false;
            m_glowGo.LocalPosition = target;
            m_glowGo.Active = true;
        }

        if (!entry.IsCard)
        {
            DelayExec();
            return;
        }
        Debuger.Log($"A new hero is revealed: {entry.item.Id}");
        // Set before Hide, so that the next onShow finds it and keeps the cells that have landed.
        // DelayExec is not called on this path; ResumeAfterShowcase does that later.
        isClose = true;
        Hide();
        // Added while the panel is hidden, so it is already in place when the reveal comes back. A
        // hero can carry this light besides the one for its quality.
        AddLight(TalentLight(entry.item.Id), target);
        PanelManage.Get<UiCallHero>().showGetCardEffect(entry.item.Id);
    }

    /// <summary>
    /// Opens the reveal of a draw whose reply has just been read. A reveal that a new hero stopped, and whose show the
    /// player walked away from (by a screen that stayed open over the hall, or out of the hall), is done with: its show
    /// would hand over this draw's hero, and a showing that took this one for the showcase's return would keep the old
    /// cells on screen without confirm or draw-again.
    /// </summary>
    public static void OpenForNewDraw()
    {
        PanelManage.Get<UiCallReward>().isClose = false;
        UiCallHero.HallShow?.Stop();
        Game.Open(PanelID.CallRewardPanel);
    }

    /// <summary>The showcase has closed: the reveal goes on with the next cell.</summary>
    public void ResumeAfterShowcase()
    {
        // Must be true before the panel opens, or onShow would start the reveal again from the
        // first cell.
        isClose = true;
        Game.Open(PanelID.CallRewardPanel);
        // A one-time flag: the reveal ends here with only the confirm button, and the remaining
        // cells are not flown.
        if (Draws.isShowAgainBtn)
        {
            Draws.isShowAgainBtn = false;
            GuideBackExec();
        }
        else
            DelayExec();
    }

    /// <summary>
    /// Steps to the next cell or, past the last one, finishes. OnPassHandle uses it too, by first
    /// setting the index one short of where it wants to go on.
    /// </summary>
    public void DelayExec()
    {
        m_indexLoop++;
        if (m_indexLoop < TargetPos.Count)
        {
            ExecAnimation();
            // The first cell of a new batch has just taken off. At index 6 this clears cells 0 to
            // 5, so the new cell is not among those hidden.
            if (IsSixty && m_indexLoop % 6 == 0)
                ClearBatch();
            return;
        }
        Finish();
    }

    /// <summary>
    /// Clears the finished batch off the screen and adds it to the log. The first call has shiCount
    /// 0 and m_indexLoop 6: it hides cells 0 to 5, titles the screen as batch 2 and logs batch 1.
    /// </summary>
    private void ClearBatch()
    {
        for (int i = shiCount * 6; i < shiCount * 6 + 6 && i < items.Count; i++)
            items[i].Owner.Active = false;
        m_BiaoTiObj.Active = false;
        XiaoXiGo.Active = true;
        foreach (var light in m_effectes)
            light.Active = false;
        m_ShikongTimesXIanshi.Text = StringManager.Format(BatchOf, shiCount + 2);
        shiCount++;
        // Reached when the tenth batch starts, after which there is nothing left to skip.
        if (shiCount > 8)
            m_passBtn.Active = false;
        UpdateLogs(m_indexLoop / 6);
    }

    /// <summary>
    /// Ends the reveal and hands control to the player. Clearing isClose makes Finished true, and
    /// lets the next opening start a new reveal.
    /// </summary>
    private void Finish()
    {
        mCoinLbl.Owner.Active = true;
        m_okBtn.Active = true;
        m_okBtn.LocalPosition = new(176, -313, 0);
        m_callBtn.Active = true;
        m_passBtn.Active = false;
        isClose = false;
        Debuger.LogWarning("2---------------------------------");
        if (GuideManager.me.m_curStep == (ulong)GuideType.CallCardCoin)
            GuideManager.me.callCardFinish();
        else if (GuideManager.me.m_curStep == (ulong)GuideType.CallCardDiamond)
            GuideManager.me.callCardFinish2();
        shiCount = 0;
    }

    /// <summary>
    /// Ends the reveal with confirm alone, moved towards the middle because draw-again is hidden.
    /// </summary>
    public void GuideBackExec()
    {
        Debuger.LogWarning("1---------------------------------");
        mCoinLbl.Owner.Active = false;
        m_okBtn.Active = true;
        m_okBtn.LocalPosition = new(-29.64f, -313, 0);
        m_callBtn.Active = false;
        m_passBtn.Active = false;
        isClose = false;
    }

    /// <summary>
    /// Puts a copy of the light's template at the given place and records it for clearing. Returns
    /// false for None, which also keeps the glow away in OnAnimationBack.
    /// </summary>
    private bool AddLight(Light light, Vector3 at)
    {
        if (light == Light.None)
            return false;
        var made = PanelTools.AddChild(Items, LightTemplates[(int)light - 1]);
        made.LocalPosition = at;
        made.Active = true;
        foreach (var widget in made.GetAllInChildren<Widget>(includeInactive: true))
            widget.Depth = 1;
        m_effectes.Add(made);
        return true;
    }

    /// <summary>
    /// Repeats the draw that mSelectId stands for, after checking on the client that the player can
    /// pay.
    /// </summary>
    public void OnButtonZhaoHuan()
    {
        if (m_bIsStartCardRoll)
            return;
        isClose = false;
        // The switch below gives the draw's type and size, whether it can be paid for, and which
        // hint to show if not. Selection 4 repeats six draws if the last draw was of six, and
        // sixty otherwise, for which 3600 diamonds are enough. Without box data the price counts
        // as int.MaxValue. An unknown selection gives type 0 and nothing is sent.
        var player = UserData.Player;
        (int type, int times, bool allowed, bool copperMissing) = Draws.mSelectId switch
        {
            0 => (1, 1, Held(UiCallHero.CopperSummons) >= 1, true),
            1 => (1, 10, Held(UiCallHero.CopperSummons) >= 10, true),
            2 => (2, 1, Held(UiCallHero.GoldenSummons) >= 1 || player.Diamond >= UiCallHero.GrandPrice, false),
            3 => (2, 10, player.Diamond > UiCallHero.GrandTenPrice - 1 || Held(UiCallHero.GoldenSummons) >= 10, false),
            4 when m_times == 6 => (2, 6, player.Diamond >= (Draws.m_souBoxData?.NeedDiamond ?? int.MaxValue), false),
            4 => (2, 60, player.Diamond > 3599, false),
            5 => (3, 1, player.Diamond >= 80, false),
            6 => (3, 10, player.Diamond >= 680, false),
            7 => (4, 1, player.Diamond >= 100, false),
            8 => (4, 10, player.Diamond >= 880, false),
            _ => (0, 0, false, false),
        };
        if (type == 0)
            return;
        if (!allowed)
        {
            if (copperMissing)
                onItemClickHandle(UiCallHero.CopperSummons);
            else
                GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        // The sixty draws start over with the title of batch 1 and without the log of the last
        // run.
        if (Draws.mSelectId == VipSelection && times == 60)
        {
            m_BiaoTIObj2.Active = true;
            XiaoXiGo.Active = false;
            m_ShikongTimesXIanshi.Text = StringManager.Format(BatchOf, 1);
        }
        Hide();
        ProcessSendMsg(type, times);
        if (Draws.mSelectId == VipSelection && times == 60)
        {
            Draws.isShiKongShiLian = false;
            Draws.mCardList.Clear();
        }
    }

    public void ProcessSendMsg(int iType, int iTimes) => _draw.ProcessSendMsg(iType, iTimes);

    public void OnBagOverFlowHandle() => _draw.OnBagOverFlowHandle();

    /// <summary>
    /// Draws must take in the reply before the panel opens, because onShow goes on to ShowReward,
    /// which reads the drops from there.
    /// </summary>
    public void OnRollCardBack(List<MsgData> reply)
    {
        Draws.OnGetReward(reply);
        Hide();
        Game.Open(PanelID.CallRewardPanel);
    }

    /// <summary>The server refused the draw again: the reveal comes back as it was, so the player can go back.</summary>
    private void OnRollCardRefused()
    {
        // True only around the opening: onShow then keeps the old cells and buttons, and a later
        // opening is a new reveal again.
        isClose = true;
        Game.Open(PanelID.CallRewardPanel);
        isClose = false;
    }

    /// <summary>
    /// Initimp makes confirm the panel's close button, so this is where its click arrives.
    /// </summary>
    public override void OnCloseBtnClick() => OnButtonQueDing();

    /// <summary>
    /// Leaves the results for the screen that fits the draw: the VIP panel for type 2 with 6 or 60
    /// draws, the enchant panel for types 3 and 4, and the hall for the rest, such as type 2 with
    /// 10 draws.
    /// </summary>
    public void OnButtonQueDing()
    {
        Draws.mCardList.Clear();
        isClose = false;
        Hide();
        if (m_type == 2 && m_times is 6 or 60)
        {
            XiaoXiGo.Active = false;
            m_ShikongTimesXIanshi.Text = "";
            Game.TryOpen(PanelID.UIVipDrawPanel);
        }
        else if (m_type is 3 or 4)
        {
            XiaoXiGo.Active = false;
            // FirstOrDefault lets an empty list pass as the default value instead of throwing.
            var points = m_type == 4 ? Draws._artifactScore : Draws._enchantScore;
            Game.TryOpen(PanelID.UIEnchantPanel);
            PanelManage.me.ShowCommonTips(
                StringManager.Format(m_type == 4 ? GloryPoints : EnchantPoints, points.FirstOrDefault()),
                ErrorID.Def
            );
        }
        else
            Game.Open(PanelID.CallHeroPanel);
    }

    /// <summary>The sixty draws' title, before the first round flies in.</summary>
    public void ShowBatchTitle(string text)
    {
        m_BiaoTiObj.Active = false;
        m_BiaoTIObj2.Active = true;
        m_ShikongTimesXIanshi.Text = text;
    }

    /// <summary>
    /// Skips the sixty draws to their last batch. The running flight is cut off first, then cell 54
    /// takes off and the log is rebuilt for the whole draw.
    /// </summary>
    public void OnPassHandle()
    {
        Draws.isShiKongShiLian = true;
        // One short of 54, the first cell of the tenth batch, because DelayExec adds one before it
        // flies.
        m_indexLoop = 53;
        // With 60 cells this hides 0 to 54. Cell 54 belongs to the last batch, but ExecAnimation
        // shows it again at its take-off.
        for (int i = 0; i <= items.Count - 6 && i < items.Count; i++)
            items[i].Owner.Active = false;
        foreach (var cell in items)
            StopFlight(cell.Owner);
        // Must come before DelayExec: the stopped flight's callback holds the old number and is
        // ignored, while the new flight takes the new one.
        chain++;
        DelayExec();
        m_ShikongTimesXIanshi.Text = StringManager.Format(BatchOf, SixtyBatches);
        // Batches seen so far are in the totals, and DelayExec has just added the ninth through
        // ClearBatch. Without this they would be counted twice by the loop below.
        diDropItems.Clear();
        for (int batch = 1; batch <= SixtyBatches; batch++)
            AddBatch(batch);
        WriteLog();
        XiaoXiGo.Active = true;
        m_passBtn.Active = false;
    }

    /// <summary>Adds batch <paramref name="k"/> (draws 6k - 6 to 6k - 1) to the log's totals, and writes the log again.</summary>
    public void UpdateLogs(int k)
    {
        AddBatch(k);
        WriteLog();
    }

    /// <summary>
    /// Adds to what is there, so a batch must be passed once per log. Batch 2 covers draws 6 to 11;
    /// a short last batch stops at the end of Revealed.
    /// </summary>
    private void AddBatch(int k)
    {
        for (int i = Math.Max(0, 6 * k - 6); i < 6 * k && i < Revealed.Count; i++)
        {
            var entry = Revealed[i];
            // A first find goes in as a new Item, not as the entry itself: adding later counts to
            // the entry would change Revealed, whose counts the item tips use.
            if (diDropItems.TryGetValue(entry.item.Id, out var total))
                total.count += entry.count;
            else
                diDropItems[entry.item.Id] = new Item
                {
                    item = entry.item,
                    count = entry.count,
                    IsCard = entry.IsCard,
                };
        }
    }

    private void WriteLog()
    {
        // Heroes come first, then items of type 1, then the rest. The whole text is written anew
        // each time, since a new batch can change the count on any line.
        LogLabel.Text = string.Join(
            "\n",
            diDropItems
                .Values.OrderBy(entry =>
                    entry.IsCard ? 0
                    : entry.item.ItemType == 1 ? 1
                    : 2
                )
                .Select(entry =>
                    StringManager.GetById(LogLine)
                    + QualityColour(entry.item.Quality)
                    + "  "
                    + entry.item.Name
                    + "[-]  *  "
                    + entry.count
                )
        );
        LogScroll.ResetPosition();
        LogScroll.SetDragAmount(0, 0);
    }

    /// <summary>
    /// Quality 3 takes the fourth colour and a negative one the first; 6 falls to BandOf and its
    /// first band.
    /// </summary>
    private static string QualityColour(int quality) =>
        quality <= 5 ? QualityColours[Math.Max(quality, 0)] : BandColours[BandOf(quality)];

    /// <summary>Qualities 6 and above fall in the bands of the quality frames: blue, violet and gold.</summary>
    private static int BandOf(int quality) =>
        quality switch
        {
            < 7 => 0,
            < 11 => 1,
            _ => 2,
        };

    /// <summary>
    /// Shows a tip while the cell is held and hides it on release. A single hero gets the hero tip;
    /// anything else gets the item tip, with the number held less the number won: 12 held and 5 won
    /// give 7, and the result does not go below 0.
    /// </summary>
    private void onRewardPressHandle(Item entry, SceneObject cell, bool pressed)
    {
        if (!pressed)
        {
            HoldTips.Hide();
            return;
        }
        if (entry is { IsCard: true, count: 1 })
        {
            var hero = Table<CardTableData>.me.Require(entry.item.Id);
            HoldTips.OfHero(hero, hero.Level, cell, true);
        }
        else
            PanelManage
                .Get<UiItemTips>()
                .Display(Math.Max(0, Held(entry.item.Id) - entry.count), entry.item, cell, 0, ItemTipLift, false);
    }

    /// <summary>
    /// Takes off whichever of the three tweens the cell has, so that a cell at rest can be passed
    /// too. It is done at once because OnPassHandle starts a new flight right after.
    /// </summary>
    private static void StopFlight(SceneObject cell)
    {
        cell.Get<EffectMoveTween>()?.RemoveNow();
        cell.Get<EffectRotateTween>()?.RemoveNow();
        cell.Get<EffectScaleTween>()?.RemoveNow();
    }
}
