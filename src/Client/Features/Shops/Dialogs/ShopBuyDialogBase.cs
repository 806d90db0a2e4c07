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
    protected Label desc => field ??= Child<Label>(GroupedDescription ? "WuPinTu/JieShao/QiTa/WenZi" : Plain + "WenZi");
    protected SceneObject equipDis => field ??= Child(GroupedDescription ? "WuPinTu/JieShao/Equip" : Plain + "equip");
    protected Label m_itemProperty =>
        field ??= Child<Label>(GroupedDescription ? "WuPinTu/JieShao/Equip/ShuXing" : Plain + "ShuXing");
    protected SceneObject sureBtn => field ??= Child("Button");
    protected SceneObject pClothObj => field ??= Child("ButtonClose");
    protected SceneObject pFanHuiObj => field ??= Child("FanHui");

    private const string Plain = "WuPinTu/JieShao/";

    /// <summary>
    /// The description and the equipment's properties sit in the groups "QiTa" and "Equip", or, for the counters'
    /// dialogs, in the plain parts beside them ("WenZi", "equip", "ShuXing"). The template carries both.
    /// </summary>
    protected virtual bool GroupedDescription => true;

    /// <summary>Shows the back row in place of the buy button, or the other way round.</summary>
    public void ShowFanHui(bool isRt) => (pFanHuiObj.Active, sureBtn.Active) = (isRt, !isRt);

    /// <summary>A piece's base property, then its two added properties at nothing.</summary>
    protected static string EquipText(EquipmentData equip)
    {
        var texts = DataManager.getEquipStrengthData();
        return texts.ShowPropertyToChinese(equip.BaseAttrProperty, equip.BaseAttrValue)
            + "    \n\n"
            + texts.ShowPropertyToChinese(equip.AddadAttr1, 0)
            + "\n"
            + texts.ShowPropertyToChinese(equip.AddadAttr2, 0);
    }
}
