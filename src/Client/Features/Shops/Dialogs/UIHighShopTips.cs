namespace Lanternfall.Client;

/// <summary>Tells the player that the patron's shop has opened its doors to them, and leads there.</summary>
[Panel(PanelID.UIHighShopTip, "UiShop/UiHighShop")]
public sealed class UIHighShopTips : PanelBase, IGivesNews
{
    private const int HasClosed = 5720;

    /// <summary>Over a lesson, the invitation lies this far above the panels.</summary>
    private const int DepthOffset = 10;

    private SceneObject goToBtn => field ??= Child("Button");
    private SceneObject closeBtn => field ??= Child("ButtonClose");

    protected override void Initimp()
    {
        m_clostBtn = closeBtn;
        goToBtn.OnClick(OnGoToHandle);
    }

    public override void OnCloseBtnClick() => OnBackHandle();

    protected override void onShow()
    {
        base.onShow();
        News.MakeWay();
    }

    protected override void onHide()
    {
        base.onHide();
        News.MakeWay();
    }

    /// <summary>A lesson that is on waits under the invitation until it is read.</summary>
    public void StayOnTop() => RaiseOverAll(DepthOffset);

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
