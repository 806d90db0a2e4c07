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
    private const float HoldStep = 0.5f;
    private const int HoldStride = 5;
    private const int AsManyAsMay = 1156;
    private const int ArtifactPiece = 1424;
    private const int ArtifactEssence = 1426;
    private const int EnchantKind = 1444;
    private const int ShortOfGlory = 1445;
    private const int ShortOfEnchant = 6626;
    private const string BuySound = "Audios/ui/U_0011";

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

    private ItemData? mData;
    private long buyNum = Fewest;
    private Color _color;
    private float time;
    private bool isPressNext;
    private bool isPressPre;
    private bool isCanBuy;
    private bool isArtifact;

    private static ChestDataBase Chest => DataManager.getChestManager().GetNowChesetData();

    public override void OnCloseBtnClick()
    {
        SetVisible(false);
        UiShopBuyData.me.m_itemData = null;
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
    }

    protected override void onShow()
    {
        base.onShow();
        (buyNum, time, isPressNext, isPressPre) = (Fewest, 0, false, false);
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
        mData = UiShopBuyData.me.m_itemData;
        if (mData is null)
            return;
        sprDi.SpriteName = BagItem.BaseOf(mData.Quality);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(mData.Quality);
        needItem1Icon.SpriteName = Chest.shopTitleIcon1;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, mData.Icon);
        lblName.Text = mData.Name;
        objSuiPian.Active = false;
        desc.Text = mData.Desc;
        talent.Owner.Active = false;
        lblEquippro.Text = (ENUM_ITEMTYPE)mData.ItemType switch
        {
            ENUM_ITEMTYPE.ArtifactExp => StringManager.GetById(ArtifactEssence),
            ENUM_ITEMTYPE.ArtifactPiece => "【" + StringManager.GetById(ArtifactPiece) + "】",
            ENUM_ITEMTYPE.Enchant => "【" + StringManager.GetById(EnchantKind) + "】",
            _ => "",
        };
        if (mData.ItemType == (int)ENUM_ITEMTYPE.ArtifactPiece)
        {
            talent.Owner.Active = objSuiPian.Active = true;
            talent.SpriteName = Utils.ArtifactTalent(Table<ArtifactTableData>.me.GetById(mData.Id / 10)?.Quality ?? 0);
        }
    }

    public void UpdateNeedCoin()
    {
        var chest = Chest;
        isArtifact = chest.isArtifact;
        lblbuyNum.Text = $"{buyNum}";
        var row = isArtifact ? Table<ArtifactShopData>.me.GetById(chest.getPosId()) : null;
        bool second = row is { NeedItemId: not -1 } && Table<ItemData>.me.GetById(row.NeedItemId) is not null;
        lblNeedCoin2.Owner.Active = needItem2Icon.Owner.Active = second;
        if (second)
        {
            ParameterDef.SetItemAtlasAndIcon(needItem2Icon, Table<ItemData>.me.Require(row!.NeedItemId).Icon);
            lblNeedCoin2.Text = $"{(long)row.NeedItemNum * buyNum}";
            lblNeedCoin2.Color =
                UiBagData.me.GetDrugCountById(row.NeedItemId) < row.NeedItemNum ? Utils.getRedColor() : _color;
        }
        long price = buyNum * chest.getSinglePrice();
        lblNeedCoin.Text = $"{price}";
        bool enough = chest.getMyCoin() >= price;
        lblNeedCoin.Color = enough ? _color : Utils.getRedColor();
        isCanBuy = enough || chest.Is2CanNeed();
    }

    public void OnNextClick()
    {
        if (++buyNum > MostAtOnce)
        {
            buyNum = MostAtOnce;
            PanelManage.me.ShowCommonTips(StringManager.GetById(AsManyAsMay), ErrorID.Def);
        }
        UpdateNeedCoin();
    }

    public void OnPreClick()
    {
        buyNum = Math.Max(Fewest, buyNum - 1);
        UpdateNeedCoin();
    }

    private void OnNextPress(bool down) => (isPressNext, time) = (down && buyNum != MostAtOnce, 0);

    private void OnPrePress(bool down) => (isPressPre, time) = (down && buyNum != Fewest, 0);

    public override void update()
    {
        base.update();
        if (!isPressNext && !isPressPre)
            return;
        time += Clock.UnscaledDelta;
        if (time < HoldStep)
            return;
        time = 0;
        buyNum = Math.Clamp(buyNum + (isPressNext ? HoldStride : -HoldStride), Fewest, MostAtOnce);
        UpdateNeedCoin();
    }

    public void OnBuyClick()
    {
        if (!isCanBuy)
        {
            PanelManage.me.ShowCommonTips(
                StringManager.GetById(isArtifact ? ShortOfGlory : ShortOfEnchant),
                ErrorID.Def
            );
            return;
        }
        int at = Chest.getPosId();
        if (isArtifact)
            HttpMgr.SendMsg(ReqURL.EXCHANGE_SHOP, [("itemIndex", at), ("count", (int)buyNum)], MsgBack);
        else
            HttpMgr.SendMsg(ReqURL.ENCHANT_SHOP, [("addr", at), ("count", (int)buyNum)], MsgBack);
    }

    private void MsgBack(List<MsgData> reply)
    {
        OnCloseBtnClick();
        DataManager.getCallRewardData().mCardList.Clear();
        AudioManager.me.Play(BuySound, AudioManager.ChannelName.Sound);
        Chest.acBack?.Invoke();
        UIMailReward.Open(reply.Gains());
    }
}
