/*
 * Shows the rewards of a dig or claim one after another. OnRollCardBack parses the reply and opens
 * the panel, and showing it lays out hidden cells and starts the first flight. When a cell lands,
 * OnAnimationBack adds a light for a fine entry and DelayExec starts the next, until the OK button
 * appears. The pooled cells, TargetPos and the entries share one index, and m_indexLoop marks the
 * cell in flight.
 */
namespace Lanternfall.Client;

/// <summary>What a treasure dig or claim gave: the entries fly in one after another, the fine ones light up, then OK.</summary>
[Panel(
    PanelID.LabourTreasureCallReward,
    "UiCallReward",
    BagItem.TemplateName,
    BlueLight,
    PurpleLight,
    OrangeLight,
    FlashTemplate
)]
public sealed class UiLabourTreasureCallReward : PanelBase
{
    private const string BlueLight = "Effect/UI_Effect/Card_Effect2_blue";
    private const string PurpleLight = "Effect/UI_Effect/Card_Effect2_purple";
    private const string OrangeLight = "Effect/UI_Effect/Card_Effect2_orange";
    private const string FlashTemplate = "Effect/UI_Effect/Card_Effect2_blue_shanguang";
    private const string FlySound = "Audios/ui/U_0027";
    private const int Title = 11056;
    private const int PerLine = 5;
    private const float Step = 120;

    private static readonly Vector3 OneStart = new(0, -153, 0);
    /// <summary>
    /// Relative to the shifted parent: 250 - 250 and -261 + 100 give (0, -161), so many entries fly
    /// in from nearly the same spot as a single one.
    /// </summary>
    private static readonly Vector3 ManyStart = new(250, -261, 0);
    private static readonly Vector3 ManyOrigin = new(-250, 100, 0);

    private SceneObject mItem => field ??= Template(BagItem.TemplateName);
    private SceneObject m_effectBlue => field ??= Template(BlueLight);
    private SceneObject m_effectPurple => field ??= Template(PurpleLight);
    private SceneObject m_effectOrange => field ??= Template(OrangeLight);
    private SceneObject m_effectBlueStartAnimation => field ??= Template(FlashTemplate);
    private SceneObject mItemParent => field ??= Child("Items");
    private SceneObject m_okBtn => field ??= Child("Acbuttons/QueDing");
    private SceneObject m_BiaoTiObj => field ??= Child("BiaoTi");
    private Label TitleLabel => field ??= Child<Label>("BiaoTi/Label");

    private readonly List<BagItem> items = [];
    private readonly List<Vector3> TargetPos = [];
    private readonly List<SceneObject> m_effectes = [];
    private SceneObject? m_glowGo;
    private int m_indexLoop;

    private static List<Item> Entries => DataManager.getLabourTreaCallData().mDropItem;

    /// <summary>The call buttons of the summoning reward panel that this one grew from; nothing here reads them.</summary>
    public static readonly string[] buttonsname = ["ButtonAC1", "Button2AC", "ButtonAC2", "ButtonAC3", "ButtonAC4"];
    public string buttonname = "";
    public string clickbuttonname = "";
    public int m_times;
    public int m_type;
    public bool isClose;

    /// <summary>Cleared on every parse and showing; nothing here reads it.</summary>
    public bool m_bIsStartCardRoll;

    /// <summary>
    /// The OK button doubles as the sign that the last entry has landed, or that there was none.
    /// </summary>
    public bool IsDone => m_okBtn.Active;

    /// <summary>Shows what the reply gave.</summary>
    public static void OnRollCardBack(List<MsgData> jsonData)
    {
        // The entries must be filled before the panel opens, because onShow reads them at once.
        DataManager.getLabourTreaCallData().OnGetReward(jsonData);
        PanelManage.Get<UiLabourTreasureCallReward>().m_bIsStartCardRoll = false;
        Game.Open(PanelID.LabourTreasureCallReward);
    }

    protected override void Initimp()
    {
        Child("DiTu").Active = false;
        Child("AnchorRight/XiaoXi").Active = false;
        Child("BiaoTi2").Active = false;
        m_okBtn.OnClick(OnButtonQueDing);
        m_okBtn.LocalPosition = m_okBtn.LocalPosition with { X = 0 };
        m_BiaoTiObj.Active = false;
        Child("Label").Active = m_okBtn.Active = Child("Acbuttons/ZhaoHuan").Active = false;
        TitleLabel.Text = StringManager.GetById(Title);
    }

    protected override void onShow()
    {
        base.onShow();
        m_bIsStartCardRoll = false;
        // The pool may hold more cells than this reply needs; without this the extra ones would
        // still show old rewards.
        foreach (var item in items)
            item.Owner.Active = false;
        // Lights are copied anew for each fine entry, so those of the last showing are destroyed,
        // not reused.
        foreach (var light in m_effectes)
            light.Destroy();
        m_effectes.Clear();
        ShowReward();
        m_BiaoTiObj.Active = true;
        // One flash is kept and moved about. It is made after ShowReward has started the first
        // flight, which is why OnAnimationBack allows for null.
        m_glowGo ??= m_effectBlueStartAnimation.Copy(mItemParent);
        m_glowGo.Active = false;
    }

    protected override void onHide()
    {
        base.onHide();
        PanelManage.Visible<UiItemTips>()?.Hide();
        // Closing may interrupt a flight. ExecAnimation adds new tweens to a reused cell, so old
        // ones must not stay to run beside them.
        foreach (var item in items)
        {
            item.Owner.Get<EffectMoveTween>()?.RemoveNow();
            item.Owner.Get<EffectRotateTween>()?.RemoveNow();
            item.Owner.Get<EffectScaleTween>()?.RemoveNow();
        }
    }

    public void setState(bool state) => isClose = state;

    public void initReward() => ShowReward();

    public void ShowReward()
    {
        TargetPos.Clear();
        m_okBtn.Active = false;
        bool isOne = Entries.Count == 1;
        var start = isOne ? OneStart : ManyStart;
        mItemParent.LocalPosition = isOne ? Vector3.Zero : ManyOrigin;
        for (int i = 0; i < Entries.Count; i++)
        {
            // Takes cell i from the pool or adds a new one, so afterwards the pool has at least as
            // many cells as there are entries.
            var cell = GetPoolObject(i) ?? NewCell();
            cell.Owner.Active = false;
            TargetPos.Add(new(Step * (i % PerLine), 30 - Step * (i / PerLine), 0));
            cell.Owner.LocalPosition = start;
            cell.InitShow(Entries[i], true, BagItem.BagItemPanelType.Default);
            var entry = Entries[i];
            cell.Owner.OnPress((go, pressed) => onRewardPressHandle(go, pressed, entry));
        }
        m_indexLoop = 0;
        // With no entries no landing would ever show the button, and ExecAnimation would index an
        // empty list.
        if (Entries.Count == 0)
            m_okBtn.Active = true;
        else
            ExecAnimation();
    }

    public BagItem? GetPoolObject(int index) => index < items.Count ? items[index] : null;

    private BagItem NewCell()
    {
        var cell = mItem.Copy(mItemParent).Require<BagItem>();
        items.Add(cell);
        return cell;
    }

    /// <summary>
    /// Flies in the cell at m_indexLoop, which must be below TargetPos.Count.
    /// </summary>
    public void ExecAnimation()
    {
        var cell = items[m_indexLoop];
        // The scale is set to zero before the cell is activated, so it does not appear at full
        // size ahead of its flight.
        cell.Owner.LocalScale = Vector3.Zero;
        cell.WhiteMask.Active = true;
        cell.Owner.Active = true;
        var move = cell.Owner.Add<EffectMoveTween>();
        // The callback is set before Init starts the move, so the landing finds it in place.
        move.Onback = OnAnimationBack;
        cell.Owner.Add<EffectRotateTween>();
        cell.Owner.Add<EffectScaleTween>();
        move.Init(TargetPos[m_indexLoop]);
        AudioManager.me.Play(FlySound, AudioManager.ChannelName.TiShi);
    }

    public void OnAnimationBack(SceneObject go)
    {
        // The landed object is matched to its cell; one that belongs to no entry of this reply is
        // ignored and does not move the sequence on.
        int index = items.FindIndex(item => item.Owner == go);
        if (index < 0 || index >= Entries.Count)
            return;
        var target = TargetPos[index];
        // Qualities 3 to 5 have a light; others give null and pass straight to the next flight.
        var light = Entries[index].item.Quality switch
        {
            3 => m_effectBlue,
            4 => m_effectPurple,
            5 => m_effectOrange,
            _ => null,
        };
        if (light is not null && m_glowGo is not null)
        {
            // Switching it off and on lets the flash start over when a second fine entry lands.
            m_glowGo.Active = false;
            m_glowGo.Active = true;
            m_glowGo.LocalPosition = target;
            var glow = light.Copy(mItemParent);
            glow.LocalPosition = target;
            foreach (var widget in glow.GetAllInChildren<Widget>(includeInactive: true))
                widget.Depth = 1;
            m_effectes.Add(glow);
        }
        DelayExec();
    }

    public void DelayExec()
    {
        // With three entries the index passes through 1 and 2, each starting a flight, and at 3
        // the button appears.
        m_indexLoop++;
        if (m_indexLoop < TargetPos.Count)
            ExecAnimation();
        else
            m_okBtn.Active = true;
    }

    private static void onRewardPressHandle(SceneObject go, bool b, Item entry)
    {
        // A single card shows the hero's tip, and both press and release are passed on to it.
        // Other entries open an item tip on press and hide the held tip on release.
        if (entry is { IsCard: true, count: 1 })
        {
            var hero = Table<CardTableData>.me.Require(entry.item.Id);
            HoldTips.OfHero(hero, hero.Level, go, b);
        }
        else if (b)
        {
            // The tip gets the bag's count less this reward: 12 held and 5 gained gives 7. A bag
            // count of 0 stays 0 and does not turn negative.
            int held = UiBagData.me.GetDrugCountById(entry.item.Id);
            PanelManage.Get<UiItemTips>().Display(held > 0 ? held - entry.count : 0, entry.item, go);
        }
        else
            HoldTips.Hide();
    }

    public void OnButtonQueDing() => Hide();
}
