/*
 * Lets the player set a quantity for the offer chosen in the mall and sends the purchase. The
 * offer arrives through ShopPointPanelData.shopPointItem, which the clicked cell sets before this
 * panel opens. Taps and holds change buyNum, and UpdateNeedCoin then repaints the total and renews
 * isCanBuy, the flag OnBuyClick tests. The reply goes to MsgBack, which closes the panel, presents
 * the gains and refreshes the mall list if it is visible.
 */
namespace Lanternfall.Client;

/// <summary>How many of a points-mall offer to buy; holding a step button steps by five every half second.</summary>
[Panel(PanelID.ShopPointBuyPanel, "UiShop/UiShopJiFenBuy")]
public sealed class UiShopPointBuyPanel : PanelBase
{
    private const int Limited = 1;
    private const int MostAtOnce = 9999;
    private const int HoldStep = 5;
    private const float HoldSeconds = 0.5f;
    private const int NotEnoughPoints = 1152;
    private const int HeroKind = 1153;
    private const int BeastKind = 1154;
    private const int ItemKind = 1155;
    private const int AsManyAsAllowed = 1156;
    private const int StarCount = 6;
    private const string RewardSound = "Audios/ui/U_0011";

    private Label lblName => field ??= Child<Label>("WuPinTu/MingCheng");
    private Sprite sprDi => field ??= Child<Sprite>("WuPinTu/TuPian/Di");
    private Sprite sprKuang => field ??= Child<Sprite>("WuPinTu/TuPian/Kuang");
    private Sprite sprIcon => field ??= Child<Sprite>("WuPinTu/TuPian/Tu");
    private SceneObject objSuiPian => field ??= Child("WuPinTu/TuPian/SuiPian");
    private SceneObject objLimit => field ??= Child("WuPinTu/XianGou");
    private Label lblLimitNum => field ??= Child<Label>("WuPinTu/XianGou/CiShu");
    private Label desc => field ??= Child<Label>("WuPinTu/JieShao/JieShao");
    private Label lblEquippro => field ??= Child<Label>("WuPinTu/EquipPos");
    private SceneObject objZhiZi => field ??= Child("WuPinTu/ZiZhi");
    private Sprite sprZhizi => field ??= Child<Sprite>("WuPinTu/ZiZhi/Num0");
    private SceneObject textObj => field ??= Child("WuPinTu/ZiZhi1");
    private Label lblbuyNum => field ??= Child<Label>("ShuMu/JiaGe");
    private Label lblNeedCoin => field ??= Child<Label>("WuPinTu/JiaGe/JiaGe");
    private SceneObject[] stars =>
        field ??= [.. Enumerable.Range(0, StarCount).Select(n => Child($"WuPinTu/Star/StarClone{n}"))];

    private Color _color;
    /// <summary>
    /// Upper bound of buyNum: the remaining purchases of a limited offer, otherwise MostAtOnce.
    /// </summary>
    private long maxNum;
    private readonly int minNum = 1;
    private long buyNum = 1;
    /// <summary>
    /// False from the moment a purchase is sent until resetClick or Reset sets it again, so a quick
    /// second click sends nothing.
    /// </summary>
    private bool iscanClick = true;
    private float time;
    private bool isPressNext;
    private bool isPressPre;
    private bool isCanBuy;

    private static ShopPointPanelData Mall => DataManager.getShopPointPanelData();
    /// <summary>
    /// Null while no cell is chosen or the chosen cell has no row; the readers below handle both.
    /// </summary>
    private static ShopPointData? Row => Mall.shopPointItem?.mData;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        var minus = Child("ShuMu/Jian");
        minus.OnClick(OnPreClick);
        // The button has both handlers: a tap changes the count by one, while holding it lets
        // update step by HoldStep.
        minus.OnPress((_, pressed) => OnPrePress(pressed));
        var plus = Child("ShuMu/Jia");
        plus.OnClick(OnNextClick);
        plus.OnPress((_, pressed) => OnNextPress(pressed));
        Child("Button").OnClick(OnBuyClick);
        _color = lblNeedCoin.Color;
    }

    protected override void onShow()
    {
        base.onShow();
        // Reset comes first, because UpdateIcon prints the maxNum it computes and UpdateNeedCoin
        // prices the buyNum it sets back to 1.
        Reset();
        UpdateIcon();
        UpdateNeedCoin();
    }

    public override void update()
    {
        base.update();
        if (!isPressNext && !isPressPre)
            return;
        // Unscaled time keeps the repeat rate the same when the game's time scale changes.
        time += Clock.UnscaledDelta;
        if (time < HoldSeconds)
            return;
        time = 0;
        // Holding plus from 1 gives 6, 11, 16; with a maximum of 8 it gives 6 and then 8, as the
        // next line clamps the result.
        buyNum += isPressNext ? HoldStep : -HoldStep;
        buyNum = Math.Max(Math.Min(buyNum, maxNum), minNum);
        UpdateNeedCoin();
    }

    public void Reset()
    {
        iscanClick = true;
        var cell = Mall.shopPointItem;
        // The limit is taken from the text the cell shows, not computed again, so both views
        // agree. An offer that isn't limited, or a text that doesn't parse, gets MostAtOnce.
        maxNum = Row?.LimitType == Limited && long.TryParse(cell?.LeftText, out long left) ? left : MostAtOnce;
        buyNum = 1;
        time = 0;
        isPressNext = isPressPre = false;
    }

    public void UpdateIcon()
    {
        if (Mall.shopPointItem is not { mData: { } row } cell)
            return;
        (sprDi.SpriteName, sprKuang.SpriteName, sprIcon.SpriteName) = (
            cell.Di.SpriteName,
            cell.Kuang.SpriteName,
            cell.Icon.SpriteName
        );
        lblName.Text = cell.Name;
        objSuiPian.Active = cell.HasFragmentMark;
        objLimit.Active = cell.IsLimited;
        // Reads as remaining over total, such as 3/5; objLimit, set above, decides whether it is
        // seen.
        lblLimitNum.Text = $"{maxNum}/{row.LimitCount}";
        desc.Text = cell.desc;
        UpdateShow(row);
    }

    /// <summary>
    /// Fills the part of the dialog that depends on the kind of goods. The kind label and textObj
    /// are cleared first, so that they don't carry over from the offer shown before.
    /// </summary>
    public void UpdateShow(ShopPointData row)
    {
        lblEquippro.Text = "";
        textObj.Active = false;
        switch (row.CommodityType)
        {
            case 9:
                objZhiZi.Active = false;
                // An id without an equipment row falls back to type 0 for the slot name.
                var type = Table<EquipmentData>.me.GetById(row.CommodityId)?.Type ?? 0;
                lblEquippro.Text = $"【{DataManager.getEquipStrengthData().GetEquipType(type)}】";
                ShowStars(0);
                break;
            case 7:
                lblEquippro.Text = $"【{StringManager.GetById(ItemKind)}】";
                objZhiZi.Active = false;
                ShowStars(0);
                break;
            case 6 when Table<CardTableData>.me.GetById(row.CommodityId) is { } card:
                objZhiZi.Active = textObj.Active = true;
                sprZhizi.SpriteName = Utils.GetgodTalentIcon(card.Id);
                lblEquippro.Text = $"【{StringManager.GetById(card.Type == 1 ? HeroKind : BeastKind)}】";
                // A card id above 10000 shows no stars; any other shows the card's own count.
                ShowStars(row.CommodityId > 10000 ? 0 : card.Star);
                break;
        }
    }

    public void UpdateNeedCoin()
    {
        lblbuyNum.Text = $"{buyNum}";
        // buyNum is a long, so the product is computed as one: 200 units at 300 points make 60000.
        // Without a row the total is 0.
        long total = buyNum * (Row?.VipCoin ?? 0);
        lblNeedCoin.Text = $"{total}";
        isCanBuy = UserData.Player.VipCoin >= total;
        lblNeedCoin.Color = isCanBuy ? _color : Utils.getRedColor();
    }

    public void resetClick() => iscanClick = true;

    private void ShowStars(int count)
    {
        // Sets each star both ways, so a lower count also turns off stars left from before: a
        // count of 3 lights indices 0 to 2 and darkens 3 to 5.
        for (int i = 0; i < stars.Length; i++)
            stars[i].Active = i < count;
    }

    private void OnNextClick()
    {
        // The count is raised first and put back if it passes the maximum, so the tip appears only
        // on a tap made at the limit.
        if (++buyNum > maxNum)
        {
            buyNum = maxNum;
            PanelManage.me.ShowCommonTips(StringManager.GetById(AsManyAsAllowed));
        }
        UpdateNeedCoin();
    }

    private void OnPreClick()
    {
        buyNum = Math.Max(buyNum - 1, minNum);
        UpdateNeedCoin();
    }

    private void OnNextPress(bool pressed)
    {
        // A hold doesn't start when the count is already at its bound; the release arrives as
        // false and ends it.
        isPressNext = pressed && buyNum != maxNum;
        // Clearing the timer makes the first step come a full HoldSeconds after the press.
        time = 0;
    }

    private void OnPrePress(bool pressed)
    {
        isPressPre = pressed && buyNum != minNum;
        time = 0;
    }

    private void OnBuyClick()
    {
        // Relies on the flag from the last UpdateNeedCoin, so every change of buyNum must be
        // followed by that call.
        if (!isCanBuy)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotEnoughPoints));
            return;
        }
        if (!iscanClick || Row is not { } row)
            return;
        // Cleared before sending, so that further clicks are ignored while the request is on its
        // way.
        iscanClick = false;
        Game.Ins.InvokeFun(resetClick, 1);
        HttpMgr.SendMsg(ReqURL.VMALL_BUY, [("addr", row.Id), ("count", buyNum)], MsgBack);
    }

    private void MsgBack(List<MsgData> messages)
    {
        // Closes this panel before a result window opens.
        OnCloseBtnClick();
        var gains = PurchaseGains(messages);
        // A new god gets his own presentation in place of the reward window, so the gains list is
        // shown only in the other branch.
        if (messages.NewGod() is { } beast)
            UiGetNewGodTalk.Present(beast.Card.Id);
        else
        {
            AudioManager.PlaySound(RewardSound);
            UIMailReward.Open(gains, evenEmpty: true, withSound: false);
        }
        // Repaints the cells and the balance behind the dialog; a mall panel that isn't visible is
        // skipped.
        PanelManage.Visible<UiShopPointPanel>()?.UpdateItemList();
    }

    /// <summary>
    /// What a purchase gave: items whatever the change, coins and diamonds from 1 up, stamina and team experience, each
    /// piece of equipment and each hero apart; a god is presented on his own, and a hero already owned is his stones.
    /// </summary>
    public static List<Item> PurchaseGains(IEnumerable<MsgData> reply) =>
        reply.TaskGains(coinsFrom: 1, appendsEquipment: true, skipsGods: true);
}
