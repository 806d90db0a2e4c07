/*
 * Drives the widgets of one offer and sends its purchase. UpdateUi picks the offer's array out of
 * a day's row, paints the goods and calls ShowValue, which fills in prices, discount and the
 * remaining count. A click on the button checks the limit and the VIP level before it sends the
 * request, and the reply goes to the activity model and then to the owner's callback. ShowValue
 * can be called alone to refresh the numbers, but does nothing until UpdateUi has stored an array.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// One offer of the VIP offers: its goods, list and sale prices, discount, the world's stock and sales, and what the
/// player may still buy. An offer array is type, id, count, list price, sale price, limit, VIP level and stock.
/// </summary>
public sealed class LimitVipItem
{
    private const int NeedsVip = 907;
    private const int ListPrice = 872;
    private const int SalePrice = 895;
    private const int Stock = 896;
    private const int Discount = 897;
    private const int TooLowVip = 862;
    private const float TipSeconds = 2;
    private const int TipX = 0;
    private const int TipY = 40;
    private const int DayKey = 100;
    private const int HeroQuality = 4;

    private readonly Action? backDo;
    private readonly int id;
    private readonly Label buyNum;
    private readonly Label Name;
    private readonly Label value;
    private readonly Label sValue;
    private readonly Label mLeft;
    private readonly Label zeKou;
    private readonly Label num;
    private readonly Label? needVip;

    /// <summary>Kept and never used: the offer's button is reached as <see cref="btnSpr"/>.</summary>
    public SceneObject? btn;

    private readonly Sprite icon;
    private readonly Sprite kuang;
    private readonly Sprite di;
    private readonly SceneObject tuBiao;
    private readonly Sprite btnSpr;
    private readonly SceneObject[] stars;
    private LimitVipData? mData;
    private Item? m_Item;
    /// <summary>
    /// Stays empty until the first UpdateUi; the list patterns in ShowValue and OnBuyClick then
    /// fail to match, so both return early.
    /// </summary>
    private int[] itemData = [];

    public LimitVipItem(int id, SceneObject obj, Action? callbackDo)
    {
        (this.id, backDo) = (id, callbackDo);
        buyNum = obj.Require<Label>("BuyNum");
        Name = obj.Require<Label>("Name");
        value = obj.Require<Label>("YuanJia");
        sValue = obj.Require<Label>("XianJia");
        mLeft = obj.Require<Label>("XianGou");
        zeKou = obj.Require<Label>("ZheKou/Label");
        num = obj.Require<Label>("TuBiao/ShuLiang");
        // The VIP label is looked up just for offer 1, so for offer 0 this stays null and UpdateUi
        // skips the text.
        needVip = id == 1 ? obj.Require<Label>("NeedVip/Label") : null;
        tuBiao = obj.Require("TuBiao");
        icon = obj.Require<Sprite>("TuBiao/Icon");
        kuang = obj.Require<Sprite>("TuBiao/Kuang");
        di = obj.Require<Sprite>("TuBiao/Di");
        btnSpr = obj.Require<Sprite>("Button");
        stars = [.. Enumerable.Range(0, 6).Select(n => obj.Require($"Stars/StarClone{n}"))];
        obj.Require("Button").OnClick(OnBuyClick);
        tuBiao.OnPress((_, isDown) => OnItemPress(isDown));
    }

    /// <summary>
    /// Joins row and offer into one key for the purchase counts: offer 1 of the row with RId 3
    /// gives 1 + 3 * 100 = 301. Before a row is set it is the bare offer id.
    /// </summary>
    private int Key => id + (mData?.RId ?? 0) * DayKey;

    public void UpdateUi(LimitVipData? data, bool isFrom)
    {
        if (data is null)
            return;
        mData = data;
        itemData = id == 0 ? data.Item1 : data.Item2;
        if (needVip is not null && itemData.Length > 6)
            needVip.Text = StringManager.Format(NeedsVip, itemData[6]);
        SetIcon(Utils.RewardItem(itemData));
        ShowValue(isFrom);
    }

    /// <summary>Whether the player may still buy this offer of the sale's first row.</summary>
    public bool IsBuy()
    {
        // The answer is read from the label, so the offer is repainted first. Passing true leaves
        // the stock and sales text as it was.
        UpdateUi(Table<LimitVipData>.me.GetById(1), true);
        // The label reads remaining/limit, so a leading 0 means used up: "0/5" gives false, while
        // "2/5" and "10/10" give true.
        return !buyNum.Text.StartsWith('0');
    }

    public void ShowValue(bool isFrom)
    {
        // Needs at least eight entries; with fewer, the labels keep their old text.
        if (itemData is not [_, _, var count, var list, var sale, var limit, _, var stock, ..])
            return;
        // The array holds prices per unit, so both are multiplied by the count to price the whole
        // bundle.
        value.Text = StringManager.Format(ListPrice, $"{list * count}");
        sValue.Text = StringManager.Format(SalePrice, $"{sale * count}");
        if (!isFrom)
            mLeft.Text = StringManager.Format(
                Stock,
                stock,
                DataManager.getNewActivityData().LimitVIPCount.GetValueOrDefault(Key)
            );
        // Percent taken off, with the paid share truncated first: list 300 and sale 100 give 33.3,
        // cut to 33, so 67% off. A list price of 0 shows 0% instead of dividing by zero.
        int off = list == 0 ? 0 : 100 - (int)(sale * 100f / list);
        zeKou.Text = StringManager.Format(Discount, off.ToString(CultureInfo.InvariantCulture) + "%");
        var bought = UserData.Player.Event.LimitItemVIPCount;
        // No entry under the key means nothing was bought yet, so the full limit is shown.
        buyNum.Text = bought.TryGetValue(Key, out int done) ? $"{limit - done}/{limit}" : $"{limit}/{limit}";
        btnSpr.SpriteName = buyNum.Text.StartsWith('0') ? "ButtonHui" : "Button14";
    }

    private void SetIcon(Item? item)
    {
        m_Item = item;
        if (item is null)
            return;
        // A card whose hero row is missing falls through and is painted as a plain item below.
        if (item.IsCard && Table<CardTableData>.me.GetById(item.item.Id) is { } hero)
        {
            (Name.Text, Name.Color) = (hero.CardName, DataManager.getEquipStrengthData().NameColor(1));
            ParameterDef.SetHeadAtlasAndIcon(icon, CardArt.GetCardIconName(hero.Id, hero.Card2DFigure));
            kuang.SpriteName = CardUtils.getQualityBoxName(HeroQuality);
            di.SpriteName = GameData.m_BgQuality[3];
            num.Text = "";
            // Lights the stars from the left: a hero with Star 4 gets indexes 0 to 3, and the
            // other two go dark.
            foreach (var (star, n) in stars.Select((star, n) => (star, n)))
                star.Active = n < hero.Star;
            return;
        }
        (Name.Text, Name.Color) = (item.item.Name, DataManager.getEquipStrengthData().NameColor(item.item.Quality));
        ParameterDef.SetItemAtlasAndIcon(icon, item.item.Icon);
        kuang.SpriteName = CardUtils.getQualityBoxName(item.item.Quality);
        di.SpriteName = GameData.BgQualityOf(item.item.Quality);
        num.Text = item.count >= 1 ? $"{item.count}" : "";
        foreach (var star in stars)
            star.Active = false;
    }

    private void OnBuyClick()
    {
        if (mData is null || itemData is not [_, _, _, _, _, var limit, var vip, ..])
            return;
        var bought = UserData.Player.Event.LimitItemVIPCount;
        // At the limit the click ends silently; without an entry the purchase count is not
        // checked.
        if (bought.TryGetValue(Key, out int done) && done >= limit)
            return;
        // Applies to both offers, although offer 1 alone displays its level.
        if (UserData.Player.Vip < vip)
        {
            GameData.ShowTips(StringManager.GetById(TooLowVip), TipSeconds);
            return;
        }
        HttpMgr.SendMsg(
            ReqURL.LIMIT_ITEM_VIP,
            [("dayid", mData.RId), ("addr", id), ("rewardParam", mData.RewardParam)],
            CallBack
        );
    }

    private void CallBack(List<MsgData> reply)
    {
        // The model takes the reply before the callback runs, because the callback redraws the
        // offers from the stored counts.
        UiNewActivityData.MsgBack(reply);
        backDo?.Invoke();
    }

    private void OnItemPress(bool isDown)
    {
        if (m_Item is not null)
            HoldTips.OfItem(m_Item, tuBiao, isDown, TipX, TipY);
    }
}
