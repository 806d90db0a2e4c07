using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The wishing dial: fourteen prizes round a board and a highlight that runs round it to the one won, the round's hero
/// in the middle, the log of wishes, one wish (free once a day) or five. The model sends the requests and calls the page
/// as the replies come.
/// </summary>
[Panel(PanelID.DialMain, "UiOperate/UIDial")]
public sealed class UIDial : PanelBase
{
    public const int allCount = 14;

    private const int EndsIn = 962;
    private const int WishLine = 1122;
    private const string StepSound = "Audios/ui/U_0036";
    private const string RewardSound = "Audios/ui/U_0011";
    private const string Background = "UiTexUseCode/Mission/BgMission";
    private const int Stars = 4;

    /// <summary>A path runs its first steps fast and its last ones slow.</summary>
    private const int FastSteps = 20;

    private const int SlowSteps = 6;

    /// <summary>Slots 2, 5, 7 and 9 show the round's hero when the server names no hero of their own.</summary>
    private static readonly int[] HeroSlots = [2, 5, 7, 9];

    /// <summary>The local positions of the slots: slot n at place n − 1.</summary>
    private Vector3[] vecPos = [];

    private SceneObject effectSmall => field ??= Child("ZhuanPan/Highlight");
    private BagItem[] slots =>
        field ??= [.. Enumerable.Range(1, allCount).Select(n => Child<BagItem>($"ZhuanPan/UiBagItem{n}"))];
    private SceneObject[] objStars =>
        field ??= [.. Enumerable.Range(1, Stars).Select(n => Child($"ZhuanPan/Item1/Star/Star{n}"))];
    private Sprite heroHead => field ??= Child<Sprite>("ZhuanPan/Item1/Head");
    private Label heroName => field ??= Child<Label>("ZhuanPan/Item1/HeroName");
    private SceneObject codexButton => field ??= Child("ZhuanPan/Item1/TuJianButton");
    private Label endTime => field ??= Child<Label>("TimePill/EndTime");
    private ScrollView logView => field ??= Child<ScrollView>("Log/ScrollView");
    private Label logLabel => field ??= Child<Label>("Log/ScrollView/LogLabel");
    private SceneObject normalBlock => field ??= Child("NormalDial");
    private SceneObject freeMark => field ??= Child("NormalDial/Free");
    private SceneObject costObject => field ??= Child("NormalDial/Cost");
    private Label costLabel => field ??= Child<Label>("NormalDial/Cost/Label");
    private SceneObject fiveBlock => field ??= Child("HighDial");
    private Label fiveCostLabel => field ??= Child<Label>("HighDial/Cost/Label");
    private SceneObject fiveResult => field ??= Child("FiveResult");
    private ScrollView fiveView => field ??= Child<ScrollView>("FiveResult/ScrollView");
    private Label fiveLabel => field ??= Child<Label>("FiveResult/ScrollView/FiveLabel");

    private ClickArea backColiider => field ??= Child("ButtonBack").GetOrAdd<ClickArea>();
    private ClickArea coinCollider => field ??= Child("TopMoney/CoinSprite/JiaSprite").GetOrAdd<ClickArea>();
    private ClickArea diamondCollider => field ??= Child("TopMoney/DiamoadSprite/JiaSprite").GetOrAdd<ClickArea>();
    private ClickArea vigourC0llider => field ??= Child("TopMoney/VigourSprite/JiaSprite").GetOrAdd<ClickArea>();

    /// <summary>The back button and the three "+" of the currency bar, locked while the dial turns.</summary>
    private ClickArea[] lockedAreas => field ??= [backColiider, coinCollider, diamondCollider, vigourC0llider];

    /// <summary>The slots still to visit in the running path.</summary>
    public List<int> pList { get; private set; } = [];

    /// <summary>A path is running.</summary>
    public bool canRoll { get; private set; }

    /// <summary>The slot where the dial rested when the last wish was made.</summary>
    private int lastTemp;

    /// <summary>How many of the five results the sequence has started.</summary>
    public int fiveIndex { get; private set; }

    private bool isSkip;
    private float ncountTime;
    private int countIndex;
    private int[] param_1 = [0, 0, 0, 0];
    private static readonly float[] param_2 = [0, 0.05f, 0.1f, 0.3f];
    private float param_five_wait = 1;
    private bool canwait;

    private static UiDialData Model => DataManager.getDialData();
    private static ConfEvent? Round => DataManager.getNewActivityData().cfDail;
    private static int RestingSlot => UserData.Player.Event.Roulette.Index;

    /// <summary>The slot that the highlight stands on, for a scenario.</summary>
    public int HighlightedSlot => Array.IndexOf(vecPos, effectSmall.LocalPosition) + 1;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        ResourceManager.SetTexture(Child<Picture>("BgMission"), Background, "BgMission");
        vecPos = [.. slots.Select(slot => slot.Owner.LocalPosition)];
        Child("NormalDial/Button").OnClick(NormalDialClickHandle);
        Child("HighDial/Button").OnClick(HighDialClickHandle);
        Child("FiveResult/SkipButton").OnClick(FiveSkipClickHandle);
        codexButton.OnClick(OpenTuJianPanel);
        foreach (var slot in slots)
            slot.Owner.OnPress((cell, isPressed) => OnItemPress(slot, isPressed));
        _ = lockedAreas;
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(logView.Owner);
        GameUIManager.me.SetUIPanelDepth(fiveView.Owner);
        SetShowFivePanel(false);
        UpdateDailyTime();
        canRoll = false;
        UpdateTimePoint();
        Model.SendPanelOpen();
        Model.SendRoulItemInfo();
        ResetPosition();
        if (Round is { } round)
        {
            costLabel.Text = round.NeedDiamond.ToString(CultureInfo.InvariantCulture);
            fiveCostLabel.Text = (5 * round.NeedDiamond).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void onHide()
    {
        base.onHide();
        canRoll = false;
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        HoldTips.Hide();
        Lock(false);
    }

    public void SetShowFivePanel(bool show)
    {
        fiveResult.Active = show;
        normalBlock.Active = fiveBlock.Active = !show;
    }

    public void UpdateDailyTime()
    {
        var isFree = Model.GetDailyTime() >= 1;
        freeMark.Active = isFree;
        costObject.Active = !isFree;
    }

    public void UpdateTimePoint()
    {
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
    }

    public void UpdateActivityTime()
    {
        var left = DataManager.getNewActivityData().GetActiviyEndTime(ActivityType.Dial) - ServerTime.Now;
        endTime.Text = StringManager.GetById(EndsIn) + Utils.GetTimeActivity(left);
    }

    public void ResetPosition() => SetPosition(RestingSlot);

    public void SetPosition(int p)
    {
        if (p >= 1 && p <= vecPos.Length)
            effectSmall.LocalPosition = vecPos[p - 1];
    }

    /// <summary>Draws the slots as the server names them, and the stars of the round's hero.</summary>
    public void UpdateIconInfo(RoulItemInfo[] info)
    {
        var heroId = Round?.CardId ?? 0;
        for (var k = 1; k <= allCount && k <= info.Length; k++)
        {
            var entry = info[k - 1];
            var item = entry.RewardType switch
            {
                3 => Utils.CreateClientItem(1, entry.Id, entry.ItemName, entry.Icon, 3, showName: true, quality: 1),
                2 => HeroItem(heroId, isCard: true),
                _ when HeroSlots.Contains(k) => HeroItem(heroId, isCard: false, CountOf(entry.DropId)),
                _ => Table<DropItemData>.me.GetById(entry.DropId) is { Items: [var first, ..] }
                    ? Item.Of(first, CountOf(entry.DropId), showName: true)
                    : null,
            };
            var slot = slots[k - 1];
            slot.Owner.Active = item is not null;
            if (item is null)
                continue;
            if (entry.RewardType == 3)
            {
                slot.mSpriteIcon.SpriteName = entry.Icon;
                ParameterDef.SetHeadAtlasFromIcon(slot.mSpriteIcon, entry.Icon, bIsGrey: false);
            }
            slot.InitShow(item, true, BagItem.BagItemPanelType.Default);
            slot.MyNameLabel.Owner.Active = true;
            slot.MyNameLabel.Text = entry.ItemName;
        }
        SetFirstStar(heroId);
    }

    private static Item? HeroItem(int heroId, bool isCard, int count = 1)
    {
        if (Table<CardTableData>.me.GetById(heroId) is null)
            return null;
        var hero = Item.OfCard(heroId, isCard);
        hero.count = count;
        return hero;
    }

    /// <summary>The count of the first prize of a drop list, which the slot shows.</summary>
    private static int CountOf(int dropId) => Table<DropItemData>.me.GetById(dropId)?.Count.FirstOrDefault(1) ?? 1;

    /// <summary>The round's hero in the middle: his cell, his name and the mark of his stars.</summary>
    private void SetFirstStar(int heroId)
    {
        var hero = Table<CardTableData>.me.GetById(heroId);
        heroHead.SpriteName = hero is null ? "" : Item.OfCard(heroId).item.Icon;
        heroName.Text = hero?.CardName ?? "";
        for (var n = 1; n <= Stars; n++)
            objStars[n - 1].Active = hero?.Star == n;
    }

    /// <summary>
    /// The slots from the one after <paramref name="from"/> round to <paramref name="to"/>: two turns, or three when the
    /// dial must pass its first slot to get there, so that a path is 28 to 41 steps long.
    /// </summary>
    public static List<int> PathOf(int from, int to)
    {
        var turns = from > to ? 3 : 2;
        return
        [
            .. Enumerable
                .Range(from + 1, to + turns * allCount - from)
                .Select(i => i % allCount == 0 ? allCount : i % allCount),
        ];
    }

    /// <summary>Where the phases of a path of <paramref name="length"/> steps begin, and its end.</summary>
    public static int[] PhasesOf(int length) => [0, FastSteps, length - SlowSteps, length];

    /// <summary>The wait after step <paramref name="step"/> of a path whose phases begin at <paramref name="bounds"/>.</summary>
    public static float DelayAt(int step, int[] bounds)
    {
        var phase = 1;
        while (phase < 3 && step >= bounds[phase])
            phase++;
        return param_2[phase];
    }

    public void BeginRoll() => StartPath(RestingSlot);

    private void StartPath(int won)
    {
        pList = PathOf(lastTemp, won);
        canRoll = true;
        ncountTime = 0;
        countIndex = 0;
        param_1 = PhasesOf(pList.Count);
    }

    /// <summary>Plays the five results one after another, with a pause between; the end pops up what they won.</summary>
    public void BeginRollFive()
    {
        if (fiveIndex == 0)
        {
            isSkip = false;
            fiveLabel.Text = "";
            SetShowFivePanel(true);
        }
        else
        {
            UpdateFiveShow();
            UpdateLogs();
            if (fiveIndex > 4)
            {
                fiveIndex = 0;
                Lock(false);
                if (DataManager.getRewardBaseData().mItemList.Count > 0)
                    OpenRewards(() => SetShowFivePanel(false));
                return;
            }
        }
        StartPath(Model.m_FiveRoulettes[fiveIndex].Index);
        fiveIndex++;
    }

    public override void update()
    {
        base.update();
        if (canRoll)
        {
            ncountTime -= Clock.Delta;
            Lock(true);
            if (Model.m_DialType == DialRollType.Five && isSkip)
            {
                canRoll = canwait = false;
                fiveIndex = 5;
                BeginRollFive();
                ResetPosition();
                return;
            }
            if (ncountTime <= 0)
            {
                ncountTime = DelayAt(countIndex, param_1);
                AudioManager.PlaySound(StepSound);
                SetPosition(pList[countIndex]);
                countIndex++;
                if (countIndex >= pList.Count)
                {
                    canRoll = false;
                    if (Model.m_DialType == DialRollType.Five)
                        (canwait, param_five_wait) = (true, 1);
                    else
                        PlayDrawOver();
                }
            }
        }
        if (canwait)
        {
            if (param_five_wait > 0)
                param_five_wait -= Clock.Delta;
            else
            {
                param_five_wait = 0;
                canwait = false;
                BeginRollFive();
            }
        }
    }

    private void PlayDrawOver()
    {
        UpdateLogs();
        Lock(false);
        if (DataManager.getRewardBaseData().mItemList.Count > 0)
            OpenRewards(null);
    }

    private static void OpenRewards(Action? closed)
    {
        var popUp = PanelManage.Get<UIRewardBase>();
        popUp.ClearUI();
        UIRewardBase.Open([.. DataManager.getRewardBaseData().mItemList], closed);
    }

    private void Lock(bool locked)
    {
        foreach (var area in lockedAreas)
            area.Enabled = !locked;
    }

    /// <summary>
    /// The log from its oldest line round the ring. While five wishes play, the lines of the results not yet shown
    /// stay hidden.
    /// </summary>
    public void UpdateLogs()
    {
        var ring = Model.logs;
        var first = Math.Clamp(Model.firstIndex, 0, ring.Length);
        var tail = Model.m_DialType == DialRollType.One ? first : first + fiveIndex - 5;
        var lines = ring[first..].Concat(ring[..Math.Clamp(tail, 0, first)]).Where(line => line != "");
        logLabel.Text = string.Join("\n", lines);
        logView.ResetPosition();
        if (logLabel.Size.Y > logView.Panel.Size.Y)
            logView.ScrollTo(Pivot.Bottom);
    }

    private void UpdateFiveShow()
    {
        fiveResult.Active = true;
        fiveLabel.Text = string.Join(
            "\n",
            Enumerable
                .Range(1, Math.Min(fiveIndex, Model.m_FiveRoulettes.Length))
                .Select(i =>
                    StringManager.Format(WishLine, Utils.ConvertToChinese("0" + i)) + Model.m_FiveRoulettes[i - 1].Info
                )
        );
    }

    private void NormalDialClickHandle()
    {
        if (canRoll)
            return;
        lastTemp = RestingSlot;
        Model.SendClickRoll(Model.GetDailyTime() < 1 ? UiDialData.Paid : UiDialData.Free);
    }

    private void HighDialClickHandle()
    {
        if (canRoll)
            return;
        lastTemp = RestingSlot;
        Model.SendClickRoll(UiDialData.FiveWishes);
    }

    private void FiveSkipClickHandle() => isSkip = true;

    private void OpenTuJianPanel()
    {
        if (canRoll || Round is not { } round)
            return;
        DataManager.getHeroTuJianData().InitCardData(round.CardId);
        LeaveFor(PanelID.HeroTuJian);
    }

    /// <summary>A hero of one shows the hero's tip; anything else the item's tip with what the bag holds of it.</summary>
    private static void OnItemPress(BagItem slot, bool isPressed)
    {
        if (!isPressed || slot.ItemData is not { } item)
            HoldTips.Hide();
        else if (item is { IsCard: true, count: 1 })
            HoldTips.OfItem(item, slot.Owner, isPressed);
        else
            PanelManage
                .Get<UiItemTips>()
                .Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, slot.Owner, 0, TipLift, isTrue: true);
    }

    private const int TipLift = 40;
}
