namespace Lanternfall.Client;

/// <summary>Tells the player that the patron's shop has opened its doors to them, and leads there.</summary>
[Panel(PanelID.UIHighShopTip, "UiShop/UiHighShop")]
public sealed class UIHighShopTips : PanelBase
{
    private const int HasClosed = 5720;

    private SceneObject goToBtn => field ??= Child("Button");
    private SceneObject closeBtn => field ??= Child("ButtonClose");

    protected override void Initimp()
    {
        m_clostBtn = closeBtn;
        goToBtn.OnClick(OnGoToHandle);
    }

    public override void OnCloseBtnClick() => OnBackHandle();

    private void OnGoToHandle()
    {
        Hide();
        var shops = DataManager.getShopDataManager();
        if (!shops.getSingleDataBase(NewShopType.GAOJISHOP).IsOpen())
        {
            GameData.ShowTips(StringManager.GetById(HasClosed));
            return;
        }
        // The screens give way once the shop can show: a refused stock leaves the player where the tip found them.
        shops.OpenShop(NewShopType.GAOJISHOP, PanelManage.me.HideAll);
    }

    private void OnBackHandle() => Hide();
}
