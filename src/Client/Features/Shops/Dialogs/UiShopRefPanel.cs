/*
 * Shows the price and refresh number of the shop now on display, and asks the shop manager to
 * refresh it on confirmation. Each showing hands Hide to the manager as the action for the reply,
 * so the confirm button itself does not close the dialog.
 */
namespace Lanternfall.Client;

/// <summary>Confirms a paid refresh of the shown shop's stock. It closes when the refresh has come back.</summary>
[Panel(PanelID.NewShopRefPanel, "UiShop/UiShopRefresh")]
public sealed class UiShopRefPanel : PanelBase
{
    private SceneObject sureBtn => field ??= Child("Button");
    private Label diamondLabel => field ??= Child<Label>("diamondCount");
    private Label countLabel => field ??= Child<Label>("shuaxinCount");
    private Sprite diamondIcon => field ??= Child<Sprite>("Bg/TuBiao");

    private static ShopDataManager Shops => DataManager.getShopDataManager();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Button1");
        sureBtn.OnClick(SureRefClick);
    }

    protected override void onShow()
    {
        base.onShow();
        Shops.AddRefItemBackAction(Hide);
        UpdateUI();
    }

    /// <summary>
    /// Reads the manager afresh at each call. A shop without a record, or without a currency entry,
    /// is priced from a blank one instead of failing on null.
    /// </summary>
    public void UpdateUI()
    {
        var model = Shops.GetNowShowShopDataBase();
        var shop = model.getShopData() ?? new();
        diamondIcon.SpriteName = Utils.getCurrencyIconName((int)model.currencyType);
        countLabel.Text = $"{shop.RefNum}";
        diamondLabel.Text = $"{ShopClock.RefreshPrice(model.getCurrencyType() ?? new(), shop)}";
    }

    private void SureRefClick() => Shops.RefShopItemDatas();
}
