/*
 * Lets the player pick a count of one chosen good and buy it with the points of the current chest.
 * The shop fills UiShopBuyData before opening the dialog; onShow then resets the count, reads the
 * good and computes the price. Taps and holds change buyNum and call UpdateNeedCoin, which redraws
 * the price and decides isCanBuy. OnBuyClick sends the request that fits the chest, and MsgBack
 * closes the dialog, refreshes the shop and shows the gains.
 */
namespace Lanternfall.Client;

/// <summary>
/// The buy dialog of a chest's points shop: the good, a count from 1 to 9999 by taps or a hold, its price in points
/// and, in the glory shop, the need item that pays for it when glory is short.
/// </summary>
[Panel(PanelID.ChestBuyPanel, "UiShop/UiChestShopBuy")]
public sealed class UIChestBuyPanel : PanelBase
{
    private const long MostAtOnce = 9999;
    private const int Fewest = 1;
    /// <summary>
    /// Seconds a button must be held for each jump of HoldStride units.
    /// </summary>
    private const float HoldStep = 0.5f;
    private const int HoldStride = 5;
    private const int AsManyAsMay = 1156;
    private const int ArtifactPiece = 1424;
    private const int ArtifactEssence = 1426;
    private const int EnchantKind = 1444;
    private const int ShortOfGlory = 1445;
    private const int ShortOfPoints = 1152;
    private const string BuySound = "Audios/ui/U_0011";

    /// <summary>
    /// Each of these properties looks up its child on first use and keeps it, so the path has to
    /// match the prefab's hierarchy.
    /// </summary>
    private Label lblName => field ??= Child<Label>("WuPinTu/MingCheng");
    private Sprite sprKuang => field ??= Child<Sprite>("WuPinTu/TuPian/Kuang");
    private Sprite sprIcon => field ??= Child<Sprite>("WuPinTu/TuPian/Tu");
    private Sprite sprDi => field ??= Child<Sprite>("WuPinTu/TuPian/Di");
    private Label lblbuyNum => field ??= Child<Label>("ShuMu/JiaGe");
    private Label lblNeedCoin => field ??= Child<Label>("WuPinTu/JiaGe/JiaGe");
    private SceneObject objSuiPian => field ??= Child("WuPinTu/TuPian/SuiPian");
    private Label desc => field ??= Child<Label>("WuPinTu/JieShao/JieShao");
    private Label lblEquippro => field ??= Child<Label>("WuPinTu/EquipPos");
    private Sprite needItem1Icon => field ??= Child<Sprite>("WuPinTu/JiaGe/JinQianBiao");
    private Sprite needItem2Icon => field ??= Child<Sprite>("WuPinTu/JiaGe/JinQianBiao1");
    private Label lblNeedCoin2 => field ??= Child<Label>("WuPinTu/JiaGe/JiaGe1");
    private Sprite talent => field ??= Child<Sprite>("WuPinTu/TuPian/ZiZhi");
    private SceneObject getTipBtn => field ??= Child("WuPinTu/TuPian");
    private SceneObject objZhiZi => field ??= Child("WuPinTu/ZiZhi");
    private Sprite sprZhizi => field ??= Child<Sprite>("WuPinTu/ZiZhi/Num0");
    private SceneObject textObj => field ??= Child("WuPinTu/ZiZhi1");
    private SceneObject star => field ??= Child("WuPinTu/Star");
    private SceneObject xiangou => field ??= Child("WuPinTu/XianGou");

    /// <summary>
    /// The good as read in UpdateIcon; UpdateTipHandle needs it, so it must run afterwards.
    /// </summary>
    private ItemData? mData;
    private long maxNum = MostAtOnce;
    private int minNum = Fewest;
    private long buyNum = Fewest;
    /// <summary>
    /// The price label's colour from the prefab, taken once in Initimp before anything turns it
    /// red, and restored when the price can be met.
    /// </summary>
    private Color _color;
    /// <summary>
    /// Time held since the last press, release or jump; both buttons share it.
    /// </summary>
    private float time;
    private bool isPressNext;
    private bool isPressPre;
    /// <summary>
    /// Result of the last UpdateNeedCoin, so each change of buyNum has to be followed by that call.
    /// </summary>
    private bool isCanBuy;
    private bool isArtifact;

    /// <summary>
    /// Looked up on each use, because the chest on show can change between openings of the dialog.
    /// </summary>
    private static ChestDataBase Chest => DataManager.getChestManager().GetNowChesetData();

    public override void OnCloseBtnClick()
    {
        // Clearing the chosen item makes the chest's getPosId and getSinglePrice fall back to 0,
        // so anything that needs the good must read it before the dialog closes.
        SetVisible(false);
        UiShopBuyData.me.m_itemData = null;
        getTipBtn.OnClick(null);
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        Child("ShuMu/Jian").OnClick(OnPreClick);
        Child("ShuMu/Jian").OnPress((_, down) => OnPrePress(down));
        Child("ShuMu/Jia").OnClick(OnNextClick);
        Child("ShuMu/Jia").OnPress((_, down) => OnNextPress(down));
        Child("Button").OnClick(OnBuyClick);
        _color = lblNeedCoin.Color;
        star.Active = xiangou.Active = objZhiZi.Active = false;
    }

    protected override void onShow()
    {
        // The panel is shown again for other goods, so count, limits and hold state start afresh
        // before the price is worked out from them.
        base.onShow();
        (maxNum, minNum, buyNum, time, isPressNext, isPressPre) = (MostAtOnce, Fewest, Fewest, 0, false, false);
        UpdateIcon();
        UpdateNeedCoin();
        UpdateTipHandle();
    }

    /// <summary>In the artifact chest's shop the good's picture opens the tip of the artifact that it belongs to.</summary>
    public void UpdateTipHandle() =>
        getTipBtn.OnClick(
            Chest.isArtifact && mData is { ItemType: not (int)ENUM_ITEMTYPE.ArtifactExp } ? OnGoToTipHandle : null
        );

    private void OnGoToTipHandle(SceneObject go) => Game.Open(PanelID.ArtifactBuyTip);

    protected override void onHide()
    {
        base.onHide();
        // A hold ends with the dialog.
        (isPressNext, isPressPre, time) = (false, false, 0);
    }

    public void UpdateIcon()
    {
        var buy = UiShopBuyData.me;
        mData = buy.m_itemData;
        // With no good chosen, the previous picture and texts stay untouched.
        if (mData is null)
            return;
        sprDi.SpriteName = GameData.BgQualityOf(mData.Quality);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(mData.Quality);
        needItem1Icon.SpriteName = buy.moneyIconName;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, buy.iconName);
        lblName.Text = buy.name;
        objSuiPian.Active = false;
        desc.Text = buy.desc;
        UpdateShow(mData);
    }

    /// <summary>The good's kind line; a piece of an artifact also shows its fragment mark and aptitude.</summary>
    public void UpdateShow(ItemData itemData)
    {
        // Both marks are switched off first, since the last good shown may have been an artifact
        // piece; only that case turns the aptitude on again.
        textObj.Active = false;
        talent.Owner.Active = false;
        switch ((ENUM_ITEMTYPE)itemData.ItemType)
        {
            case ENUM_ITEMTYPE.ArtifactExp:
                lblEquippro.Text = StringManager.GetById(ArtifactEssence);
                break;
            case ENUM_ITEMTYPE.ArtifactPiece:
                talent.Owner.Active = true;
                // A piece's id is its artifact's id with one more digit, so integer division finds
                // the artifact: 70050 / 10 = 7005. A missing artifact counts as quality 0.
                talent.SpriteName = Utils.ArtifactTalent(
                    Table<ArtifactTableData>.me.GetById(itemData.Id / 10)?.Quality ?? 0
                );
                objSuiPian.Active = true;
                lblEquippro.Text = "【" + StringManager.GetById(ArtifactPiece) + "】";
                break;
            case ENUM_ITEMTYPE.Enchant:
                lblEquippro.Text = "【" + StringManager.GetById(EnchantKind) + "】";
                break;
        }
    }

    public void UpdateNeedCoin()
    {
        var chest = Chest;
        isArtifact = chest.isArtifact;
        lblbuyNum.Text = $"{buyNum}";
        // Only the artifact shop has need items; for the enchant chest row stays null and the
        // second price is hidden.
        var row = isArtifact ? Table<ArtifactShopData>.me.GetById(chest.getPosId()) : null;
        // A need item id of -1 means none, and an id without an item row is also treated as none,
        // which lets the Require call below succeed.
        bool second = row is { NeedItemId: not -1 } && Table<ItemData>.me.GetById(row.NeedItemId) is not null;
        lblNeedCoin2.Owner.Active = needItem2Icon.Owner.Active = second;
        if (second)
        {
            ParameterDef.SetItemAtlasAndIcon(needItem2Icon, Table<ItemData>.me.Require(row!.NeedItemId).Icon);
            lblNeedCoin2.Text = $"{(long)row.NeedItemNum * buyNum}";
            lblNeedCoin2.Color =
                UiBagData.me.GetDrugCountById(row.NeedItemId) < row.NeedItemNum ? Utils.getRedColor() : _color;
        }
        // buyNum is a long, so the product is computed in 64 bits and cannot overflow an int
        // price. At 120 points each, 9999 units come to 1199880.
        long price = buyNum * chest.getSinglePrice();
        lblNeedCoin.Text = $"{price}";
        bool enough = chest.getMyCoin() >= price;
        lblNeedCoin.Color = enough ? _color : Utils.getRedColor();
        // Points alone are enough; otherwise the chest's need item may still allow the purchase.
        isCanBuy = enough || chest.Is2CanNeed();
    }

    public void OnNextClick()
    {
        // The count is raised first and then pulled back: at 9999 it becomes 10000, returns to
        // 9999 and the limit tip appears.
        if (++buyNum > maxNum)
        {
            buyNum = maxNum;
            PanelManage.me.ShowCommonTips(StringManager.GetById(AsManyAsMay), ErrorID.Def);
        }
        UpdateNeedCoin();
    }

    public void OnPreClick()
    {
        buyNum = Math.Max(minNum, buyNum - 1);
        UpdateNeedCoin();
    }

    /// <summary>
    /// A hold does not start when the count is already at its limit, and both press and release
    /// restart the timer.
    /// </summary>
    private void OnNextPress(bool down) => (isPressNext, time) = (down && buyNum != maxNum, 0);

    private void OnPrePress(bool down) => (isPressPre, time) = (down && buyNum != minNum, 0);

    public override void update()
    {
        base.update();
        // Without a hold there is nothing to do, so the price is not recomputed on idle frames.
        if (!isPressNext && !isPressPre)
            return;
        time += Clock.UnscaledDelta;
        if (time < HoldStep)
            return;
        time = 0;
        // One jump, kept within the limits: 1 goes to 6 and then 11, 9996 goes to 9999, and 4
        // going down ends at 1. If both buttons are held, the plus button wins.
        buyNum = Math.Max(Math.Min(buyNum + (isPressNext ? HoldStride : -HoldStride), maxNum), minNum);
        UpdateNeedCoin();
    }

    public void OnBuyClick()
    {
        if (!isCanBuy)
        {
            PanelManage.me.ShowCommonTips(
                StringManager.GetById(isArtifact ? ShortOfGlory : ShortOfPoints),
                ErrorID.Def
            );
            return;
        }
        // The request carries the shop row's id, read now while the good is still chosen.
        int at = Chest.getPosId();
        // The two shops have separate endpoints and name the position differently, itemIndex for
        // glory and addr for enchant points. The cast to int loses nothing, as buyNum stays
        // between 1 and 9999.
        if (isArtifact)
            HttpMgr.SendMsg(ReqURL.EXCHANGE_SHOP, [("itemIndex", at), ("count", (int)buyNum)], MsgBack);
        else
            HttpMgr.SendMsg(ReqURL.ENCHANT_SHOP, [("addr", at), ("count", (int)buyNum)], MsgBack);
    }

    private void MsgBack(List<MsgData> reply)
    {
        OnCloseBtnClick();
        var gains = PurchaseGains(reply);
        // A new god gets his own presentation, and the return leaves out the purchase sound and
        // the reward window.
        if (reply.NewGod() is { } god)
        {
            UiGetNewGodTalk.Present(god.Card.Id);
            return;
        }
        AudioManager.me.Play(BuySound, AudioManager.ChannelName.Sound);
        Chest.acBack?.Invoke();
        // Comes after acBack, because the shop's refresh sets the depth of this same scroll view.
        GameUIManager.me.SetTopPanelDepth(PanelManage.Get<UIEnchantShop>().ScrollView, 0);
        // The window opens even when the reply lists no gains, and without its own sound, since
        // the purchase sound has just been played.
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
        mDepthCount += 2;
        PanelManage.Get<UIMailReward>().RaiseOverOpener();
    }

    /// <summary>
    /// What a purchase gave: items, coins and diamonds from 1 up, stamina and team experience whatever the change, each
    /// piece of equipment and each hero apart; a god is presented on his own, and a hero already owned is his stones.
    /// </summary>
    public static List<Item> PurchaseGains(IEnumerable<MsgData> reply) =>
        reply.TaskGains(itemsFrom: 1, coinsFrom: 1, appendsEquipment: true, skipsGods: true);
}
