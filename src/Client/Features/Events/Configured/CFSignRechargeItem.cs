namespace Lanternfall.Client;

/// <summary>A product of the single-recharge event: its price as the goal, the times counted, and recharge or claim.</summary>
public sealed class CFSignRechargeItem : ConfiguredRewardRow
{
    private const int NotBought = 0;
    private const int Price = 1402;
    private const int RechargeText = 1403;
    private const int TimesText = 1404;

    /// <summary>The times counted against the limit, where the other rows show their progress.</summary>
    private Label times = null!;

    private Sprite btnState = null!;
    private ConsumGift mData = new();

    protected override Sprite ButtonWidget
    {
        get => btnState;
        set => btnState = value;
    }
    protected override ConsumGift Gift
    {
        get => mData;
        set => mData = value;
    }

    protected override RewardRecord? Record => null;

    public override void Init(SceneObject obj, Action<BagItem, bool> c)
    {
        base.Init(obj, c);
        programSlider.Owner.Active = false;
        times = obj.Require<Label>("Times");
        times.Owner.Active = true;
    }

    protected override string GoalText =>
        StringManager.Format(Price, Table<ProductData>.me.GetById(mData.Id)?.Price ?? 0);

    protected override string ClaimPath => ReqURL.CF_SINGLECHARGE;

    /// <summary>The server's status is the state itself; a product it has not sent is not bought yet.</summary>
    public override void UpdateState()
    {
        var status = Records.SingleReward.GetValueOrDefault(mData.Id);
        state = status?.Status ?? NotBought;
        switch (state)
        {
            case Claimed:
                ShowButton(858, "ButtonHui");
                break;
            case Claimable:
                ShowButton(859, "Button14");
                break;
            case NotBought:
                ShowButton(RechargeText, "Button13");
                break;
        }
        times.Text = $"{StringManager.GetById(TimesText)}{status?.Count ?? 0}/{mData.Count}";
    }

    protected override void OnBtnClick()
    {
        if (state == NotBought)
        {
            DataManager.getNewActivityData().isFromSinglePay = true;
            PanelManage.Get<UiVip>().SetisInDetails(true);
            Game.Open(PanelID.VipPanel);
        }
        else if (state == Claimable)
        {
            SetCallBack();
            HttpMgr.SendMsg(ClaimPath, [("productId", mData.Id)], UiNewActivityData.MsgBack);
        }
    }

    protected override void SetCallBack() => PanelManage.Get<UiCfSingleRecharge>().SetCallBack();
}
