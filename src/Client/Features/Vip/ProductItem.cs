/*
 * Fills one product's cell in two steps. UpdateUi keeps the product and draws what does not depend
 * on purchases: the icon, name, price and mask. RefreshUi then reads the kept product to draw the
 * bonus, so it does nothing until UpdateUi has run, and can be called again after a purchase.
 */
namespace Lanternfall.Client;

/// <summary>One product of the VIP panel's gem counter: its icon, name, price and bonus.</summary>
public sealed class ProductItem : UiCommon
{
    private const int Currency = 266;
    private const int RepeatBonus = 267;
    private const int Diamonds = 268;
    private const int FirstBonus = 269;
    private const int CardDaily = 880;

    public ProductData? m_data;

    private Sprite pIcon => field ??= Child<Sprite>("Icon");
    private Label pName => field ??= Child<Label>("Name");
    private Label pRMB => field ??= Child<Label>("PriceTag/RMB");
    private Label pDesc => field ??= Child<Label>("Bonus/Desc");
    private SceneObject pBonus => field ??= Child("Bonus");
    private SceneObject pMask => field ??= Child("Mask");

    public void UpdateUi(ProductData product)
    {
        m_data = product;
        pIcon.SpriteName = product.ProductIcon;
        pName.Text = GameData.Ins.IsInStoreReview ? product.TemporaryName : product.ProductName;
        pRMB.Text = UiVipData.PriceText(product.Price) + StringManager.GetById(Currency);
        var vip = DataManager.getVipData();
        // Coming from the sign panel, the mask lies on products other than the one asked for;
        // otherwise its state is left alone.
        if (vip.payFrom == PayFropPanel.SignPanel)
            pMask.Active = product.Id != vip.payTypeFromSign;
    }

    /// <summary>Redraws the bonus from the purchases made.</summary>
    public void RefreshUi()
    {
        if (m_data is not { } product)
            return;
        var (normal, high) = MonthCards.DailyDiamonds(Game.Ins.eReleaseVersion);
        switch (product.ProductType)
        {
            case MonthCards.NormalType:
                pDesc.Text = StringManager.Format(CardDaily, normal);
                break;
            case MonthCards.HighType:
                pDesc.Text = StringManager.Format(CardDaily, high);
                break;
            default:
                pBonus.Active = Game.Ins.eReleaseVersion != EReleaseVersion.Vietnam;
                // A product already bought shows its repeat bonus, or no text when that is 0; with
                // a PlusDiamond of 30 the text is entry 267, 30 and entry 268. One never bought
                // shows FirstDiamond instead.
                pDesc.Text = UserData.Player.Product.ContainsKey(product.Id)
                    ? product.PlusDiamond == 0
                        ? ""
                        : StringManager.GetById(RepeatBonus)
                            + $"{product.PlusDiamond}"
                            + StringManager.GetById(Diamonds)
                    : StringManager.GetById(FirstBonus) + $"{product.FirstDiamond}" + StringManager.GetById(Diamonds);
                break;
        }
    }
}
