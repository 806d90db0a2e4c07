namespace Lanternfall.Client;

/// <summary>The children of the shared buy dialog "UiShop/UiShopBuy", which the shops, the counters and the sale fill each their own way.</summary>
public abstract class ShopBuyDialogBase : PanelBase
{
    protected Sprite icon => field ??= Child<Sprite>("WuPinTu/TuPian/Tu");
    protected Sprite Kuang => field ??= Child<Sprite>("WuPinTu/TuPian/Kuang");
    protected Sprite Di => field ??= Child<Sprite>("WuPinTu/TuPian/Di");
    protected SceneObject suiPian => field ??= Child("WuPinTu/TuPian/SuiPian");
    protected Label ItemNum => field ??= Child<Label>("WuPinTu/TuPian/ItemNum");
    protected Label nameLabel => field ??= Child<Label>("WuPinTu/MingCheng");
    protected Label valueLabel => field ??= Child<Label>("WuPinTu/JiaGe/JiaGe");
    protected Sprite moneyIcon => field ??= Child<Sprite>("WuPinTu/JiaGe/JinQianBiao");
    protected Label buyCount => field ??= Child<Label>("WuPinTu/GouMaiShuLiang");
    protected Label haveCount => field ??= Child<Label>("WuPinTu/YongYou");
    protected Label equipPos => field ??= Child<Label>("WuPinTu/EquipPos");
    protected SceneObject itemsDis => field ??= Child("WuPinTu/JieShao/QiTa");
    protected Label desc => field ??= Child<Label>("WuPinTu/JieShao/QiTa/WenZi");
    protected SceneObject equipDis => field ??= Child("WuPinTu/JieShao/Equip");
    protected Label m_itemProperty => field ??= Child<Label>("WuPinTu/JieShao/Equip/ShuXing");
    protected SceneObject sureBtn => field ??= Child("Button");
    protected SceneObject pFanHuiObj => field ??= Child("FanHui");

    /// <summary>Shows the back row in place of the buy button, or the other way round.</summary>
    public void ShowFanHui(bool isRt) => (pFanHuiObj.Active, sureBtn.Active) = (isRt, !isRt);
}
