using System.Collections;
using System.Globalization;
using System.Text;
using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

/// <summary>
/// The lucky reels: each roll costs diamonds and wins more, which five reels spell out. The rolls of a round depend on
/// the VIP level; once they are made, the page names the level that gives more.
/// </summary>
[Panel(PanelID.XiMeiFuLi, "UiOperate/UiXiMeiFuLi")]
public sealed class UiCfRollDiamondPanel : PanelBase
{
    private const int Reels = 5;
    private const int TopVip = 14;
    private const int Dates = 974;
    private const int TooFewDiamonds = 863;
    private const int NotRunning = 971;
    private const int MoreRollsAt = 972;
    private const int AllRollsMade = 973;
    private const float SpinSeconds = 1.5f;
    private const float StopSeconds = 0.3f;
    private const float ReelsSettleDrop = 12;
    private const string RewardSound = "Audios/ui/U_0011";
    private static readonly Vector3 TopVipTextAt = new(268, -151, 0);
    private static readonly Vector3 VipTextAt = new(266, -108, 0);

    /// <summary>The five reels: the ten thousands on the first, the units on the last.</summary>
    private UiCfRollDiamondItem[] items =>
        field ??= [.. Enumerable.Range(1, Reels).Select(n => Child<UiCfRollDiamondItem>($"JiangLi/Parent/Num{n}"))];

    /// <summary>Never used.</summary>
    public new readonly PanelID id;

    private SceneObject scroll => field ??= Child("JiangLi");
    private ScrollView showResultScroll => field ??= Child<ScrollView>("Log/ScrollView");
    private Label leftNum => field ??= Child<Label>("RollBlock/LeftNum");
    private Label needDiamond => field ??= Child<Label>("RollBlock/NeedDiamond");
    private Label myDiamond => field ??= Child<Label>("RollBlock/MyDiamond");
    private Label maxDiamond => field ??= Child<Label>("RollBlock/MaxDiamond");
    private Label leftTime => field ??= Child<Label>("TimePill/LeftTime");

    /// <summary>The same label as <see cref="dataTimeLab"/>; never written.</summary>
    private Label activityTime => field ??= Child<Label>("DateLabel");

    private Label labelLog => field ??= Child<Label>("Log/ScrollView/LogLabel");

    /// <summary>The clipping panel of the log's scroll view.</summary>
    private DrawPanel logPanel => showResultScroll.Panel;

    private SceneObject obj1 => field ??= Child("RollBlock");
    private SceneObject obj2 => field ??= Child("NoRolls");
    private Label tishi => field ??= Child<Label>("NoRolls/Tishi");
    private Label tishi2 => field ??= Child<Label>("NoRolls/TextOrigin/Tishi2");
    private SceneObject labObj => field ??= Child("NoRolls/Title");
    private SceneObject chongZhi => field ??= Child("NoRolls/ChongZhi");
    private Label dataTimeLab => field ??= Child<Label>("DateLabel");
    private SceneObject effect => field ??= Child("Machine/Effect");
    private SceneObject mask => field ??= Child("Mask");

    /// <summary>The reels settle into place once each result is shown.</summary>
    private Tween? posTween;

    /// <summary>A roll may be sent.</summary>
    private bool isClick = true;

    /// <summary>The page is on screen and plays its results.</summary>
    private bool isShowReward = true;

    private readonly float waitTime = 0.4f;

    private SceneObject ReelsParent => field ??= Child("JiangLi/Parent");
    private Vector3 reelsAtRest;

    /// <summary>The cost of the next roll: the number that its label shows, 0 while it shows none.</summary>
    private int cost =>
        int.TryParse(needDiamond.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int shown) ? shown : 0;

    private static UiNewActivityData Events => DataManager.getNewActivityData();
    private static MEventData? Entry => Events.activityIds.GetValueOrDefault((int)ActivityType.CfXiMei);

    /// <summary>The reels' digits, for a scenario that reads the win.</summary>
    public IEnumerable<int> ReelDigits => items.Select(reel => reel.index);

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        _ = activityTime;
        mask.Active = false;
        chongZhi.OnClick(() => OnChongZhiClick(chongZhi));
        Child("RollBlock/RollButton").OnClick(OnRollButtonClick);
    }

    protected override void onShow()
    {
        base.onShow();
        effect.Active = false;
        isClick = true;
        GameUIManager.me.SetUIPanelDepth(scroll);
        GameUIManager.me.SetUIPanelDepth(showResultScroll.Owner);
        UpdateLabelShow();
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
        UpdateLogs();
        isShowReward = true;
        var (start, end) = (Utils.GetTime(Entry?.startTime ?? 0), Utils.GetTime(Entry?.endTime ?? 0));
        dataTimeLab.Text = StringManager.Format(Dates, start.Month, start.Day, end.Month, end.Day);
    }

    /// <summary>Closing shows the last win on the reels at once; a result under way plays on without its pop-up.</summary>
    public override void OnCloseBtnClick()
    {
        Hide();
        isShowReward = false;
        for (var i = 0; i < Reels; i++)
        {
            items[i].isPlay = false;
            ShowResults(i, Events.getValue);
        }
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    /// <summary>The rolls left, or the level that gives more once they are made.</summary>
    public void UpdateLabelShow()
    {
        var allowed = times();
        var used = UserData.Player.Event.CnfFineSister;
        var vip = UserData.Player.Vip;
        obj1.Active = used != allowed;
        obj2.Active = used == allowed;
        if (used == allowed)
        {
            var isTop = vip >= TopVip;
            tishi2.Text = StringManager.GetById(isTop ? AllRollsMade : MoreRollsAt);
            tishi2.Owner.LocalPosition = isTop ? TopVipTextAt : VipTextAt;
            tishi.Owner.Active = labObj.Active = chongZhi.Active = !isTop;
            tishi.Text = $"VIP{SlotMachineRules.NextVipWithMoreRolls(vip) ?? TopVip}";
            return;
        }
        leftNum.Text = $"{allowed - used}";
        myDiamond.Text = $"{UserData.Player.Diamond}";
        if (Events.cfXiMei?.Reward2.GetValueOrDefault(used + 1) is { } step)
        {
            needDiamond.Text = $"{step.NDiamond}";
            maxDiamond.Text = $"{step.MDiamond}";
        }
    }

    /// <summary>The rolls that a round allows at the player's VIP level.</summary>
    public int times() => SlotMachineRules.RollsAllowed(UserData.Player.Vip);

    private void OnRollButtonClick(SceneObject go)
    {
        if (!isClick)
            return;
        var isOpen = Entry?.CheckActivityOpen() == true;
        if (isOpen && UserData.Player.Diamond >= cost)
            HttpMgr.SendMsg(ReqURL.CFGFINESISTER, MsgBack);
        else
            PanelManage.me.ShowCommonTips(StringManager.GetById(isOpen ? TooFewDiamonds : NotRunning), ErrorID.Def);
    }

    private void MsgBack(List<MsgData> listData)
    {
        isClick = false;
        var gains = DataManager.getMailData().mItemList;
        gains.Clear();
        DataManager.getCallRewardData().mCardList.Clear();
        foreach (var message in listData)
            switch (message.MsgId)
            {
                case MsgId.ACK_DIAMOND when message.Read<BaseNetData>().Changed is > 0 and var net:
                    Utils.AddToArrayList(
                        Utils.CreateClientItem(
                            net + cost,
                            100001,
                            StringManager.GetById(578),
                            "ZuanShi01",
                            Utils.DiamondItemType,
                            showName: true,
                            quality: 1
                        ),
                        gains,
                        isReapt: false
                    );
                    break;
                case MsgId.ACK_EVENT_FINESISTERINFO:
                    var info = message.Read<DialInfo>();
                    (Events.logs, Events.firstIndex) = (info.Info, info.First);
                    break;
                case MsgId.ACK_EVENT_FINESISTER:
                    var roll = message.Read<FineSister>();
                    (Events.getValue, UserData.Player.Event.CnfFineSister) = (roll.Reward, roll.Times);
                    break;
            }
        CallBack();
    }

    /// <summary>Spins every reel; the result plays on the game, so it ends even if the page hides.</summary>
    private void CallBack()
    {
        foreach (var reel in items)
            reel.isPlay = true;
        mask.Active = true;
        Routine.Start(Game.Ins, showRes());
    }

    private IEnumerator showRes()
    {
        yield return Wait.Seconds(SpinSeconds);
        for (var i = 0; i < Reels && isShowReward; i++)
            ShowResults(i, Events.getValue);
        PlayPosTween();
        yield return Wait.Seconds(StopSeconds);
        if (isShowReward)
        {
            effect.Active = false;
            effect.Active = true;
        }
        yield return Wait.Seconds(waitTime);
        UpdateLabelShow();
        UpdateLogs();
        if (isShowReward)
        {
            isClick = true;
            AudioManager.PlaySound(RewardSound);
            UIMailReward.Open(DataManager.getMailData().mItemList.ToList(), evenEmpty: true, withSound: false);
        }
        mask.Active = false;
        PanelManage.Visible<UiMain>()?.RefreshRedPoint();
    }

    /// <summary>From its beginning, a short drop of the reels back into place.</summary>
    private void PlayPosTween()
    {
        posTween?.Stop();
        if (posTween is null)
            reelsAtRest = ReelsParent.LocalPosition;
        ReelsParent.LocalPosition = reelsAtRest + Vector3.UnitY * ReelsSettleDrop;
        posTween = ReelsParent.MoveLocalTo(reelsAtRest, StopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Reel i stops on its digit of the win: the ten thousands on the first, the units on the last.</summary>
    private void ShowResults(int i, int Num)
    {
        var place = 10000;
        for (var k = 0; k < i; k++)
            place /= 10;
        items[i].isPlay = false;
        items[i].ResState(Num % (10 * place) / place);
    }

    /// <summary>The log from its first line round to the one before it, the newest at the bottom.</summary>
    private void UpdateLogs()
    {
        if (Events.logs is not { } logs)
            return;
        labelLog.Text = LogText(logs, Events.firstIndex);
        showResultScroll.ResetPosition();
        if (labelLog.Size.Y > logPanel.Size.Y)
            showResultScroll.ScrollTo(Pivot.Bottom);
    }

    /// <summary>
    /// The log's lines in a ring from <paramref name="first"/>, empty ones left out. Every line but the one at
    /// <paramref name="first"/> starts on a new line of its own, so the text begins with a break when that one is empty.
    /// </summary>
    public static string LogText(string?[] logs, int first)
    {
        first = Math.Clamp(first, 0, logs.Length);
        var text = new StringBuilder();
        for (var i = first; i < logs.Length; i++)
            if (!string.IsNullOrEmpty(logs[i]))
                (i == first ? text : text.Append('\n')).Append(logs[i]);
        for (var i = 0; i < first; i++)
            if (!string.IsNullOrEmpty(logs[i]))
                text.Append('\n').Append(logs[i]);
        return text.ToString();
    }

    private void UpdateActivityTime()
    {
        var diff = (Entry?.endTime ?? 0) - ServerTime.Now;
        leftTime.Text = Utils.GetTimeActivity(diff);
        if (diff <= 0)
            Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    private void OnChongZhiClick(SceneObject go)
    {
        Hide();
        PanelManage.Get<UiVip>().SetisInDetails(!go.Name.Contains("Vip"));
        isShowReward = false;
        Game.Open(PanelID.VipPanel);
    }
}
