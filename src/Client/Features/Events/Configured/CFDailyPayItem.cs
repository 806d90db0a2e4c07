/*
 * Drives one row of the daily recharge page, whose goal is either today's amount or a number of
 * recharged days. UpdateRewardData stores the tier and fills the cells and goal text; UpdateState
 * compares the tier with the player's daily record and sets the state, progress text and button.
 * OnBtnClick acts on that state, so a click before the first UpdateState does nothing.
 */
namespace Lanternfall.Client;

/// <summary>
/// A goal of the configured daily recharge: type 1 today's amount, type 2 the days recharged. Its button stays: it leads
/// to the recharge list while the goal is not met.
/// </summary>
public sealed class CFDailyPayItem : ConfiguredRewardRow
{
    private const int OneDay = 1;
    private const int GoRecharge = 271;
    private const int ManyDaysHint = 992;
    private const string RechargeSprite = "Button14";

    private ConsumGift m_data = new();
    private Sprite btnState = null!;
    private Label? m_label;

    /// <summary>1 for today's goal, 2 for the days' goal.</summary>
    public int type { get; private set; } = OneDay;

    /// <summary>Today's goal is reached; the page counts down to the next day meanwhile.</summary>
    public bool IsChongZhi { get; private set; }

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => m_data;
        set => m_data = value;
    }

    protected override string CellPath => "ScrollViewBody/Scroll View/Grid/UiBagItem";

    /// <summary>
    /// The label sits on JinDu itself here, not on a child of a progress bar.
    /// </summary>
    protected override string ProgramPath => "JinDu";

    /// <summary>
    /// UpdateState reads the daily record itself, because the two goals use different counters of
    /// it.
    /// </summary>
    protected override RewardRecord? Record => null;

    protected override string GoalText => StringManager.Format(type == OneDay ? 869 : 870, $"{m_data.Count}");

    protected override string ClaimPath => ReqURL.CFG_DAILY_RECHARGE;

    public override void Init(SceneObject obj, Action<BagItem, bool> c)
    {
        base.Init(obj, c);
        m_label = obj.Find<Label>("Hint");
    }

    public void UpdateRewardData(ConsumGift data, int rowType)
    {
        // Set before the base call, because GoalText picks its text by type. The base class's
        // method, not this class's override, runs next and ends in UpdateState, so a row filled
        // this way gets its state at once.
        type = rowType;
        base.UpdateRewardData(data);
        if (type != OneDay && m_label is not null)
            m_label.Text = StringManager.Format(ManyDaysHint, data.Count);
    }

    /// <summary>The rows' state waits for the page's refresh, which comes after the server's.</summary>
    public override void UpdateRewardData(ConsumGift data)
    {
        Gift = data;
        foreach (var cell in items)
            cell.Owner.Active = false;
        foreach (var (i, reward) in data.Reward.Take(items.Length).Index())
        {
            UpdateShow(i, Utils.RewardItem(reward));
            items[i].Owner.Active = true;
        }
        TiaoJian.Text = GoalText;
    }

    public override void UpdateState()
    {
        var daily = Records.CnfDailyRecharge ?? new DailRewardRecord();
        IsChongZhi = false;
        var progress = type == OneDay ? daily.Count : daily.Num;
        // Both goals share one bit field: bit 0 marks today's reward as claimed, bit 1 the days'
        // reward. With a days' goal of 3 and Num 2 the label reads 2/3 and the state is NotMet; at
        // Num 3 it is Claimable until bit 1 is set.
        var bit = type == OneDay ? 0 : 1;
        program.Text = $"{progress}/{m_data.Count}";
        if (progress >= m_data.Count)
        {
            IsChongZhi = type == OneDay;
            state = Utils.getBitValue(bit, daily.Bit) ? Claimed : Claimable;
            if (type != OneDay && state == Claimable)
                Debuger.Log($"{daily.Bit}");
        }
        else
            state = NotMet;
        switch (state)
        {
            case NotMet:
                ShowButton(GoRecharge, RechargeSprite);
                break;
            case Claimed:
                ShowButton(858, "ButtonHui");
                break;
            default:
                ShowButton(859, "Button14");
                break;
        }
    }

    protected override void OnBtnClick()
    {
        if (state == NotMet)
        {
            PanelManage.Get<UiCfDailyPayPanel>().ClosePanel();
            PanelManage.Get<UiVip>().SetisInDetails(!btn.Name.Contains("Vip"));
            Game.Open(PanelID.VipPanel);
        }
        else if (state == Claimable)
        {
            // Registered before the request goes out, so the redraw is in place when the reply
            // comes.
            SetCallBack();
            HttpMgr.SendMsg(ClaimPath, [("daytype", type)], UiNewActivityData.MsgBack);
        }
    }

    protected override void SetCallBack() => PanelManage.Get<UiCfDailyPayPanel>().SetCallBack();
}
