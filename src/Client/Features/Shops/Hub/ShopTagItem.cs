/*
 * Draws one shop of the hub from its model and opens that shop on a click. Init must come first,
 * then setType and UpdateTagShow at each showing of the panel, so one tag can serve different
 * shops in turn. Texts, lock and dot are read from the model at each update.
 */
namespace Lanternfall.Client;

/// <summary>One shop's tag in the hub: its keeper, name and description, a lock while closed, a dot when due.</summary>
public sealed class ShopTagItem
{
    private const string PictureFolder = "UiTexUseCode/Shop/";

    public NewShopType shopType;

    private SceneObject gameObj = null!;
    private Label shopName = null!;
    private Label shopDecs = null!;
    private Picture shopIcon = null!;
    private Picture shopTagIcon = null!;
    private SceneObject redPoint = null!;
    private SceneObject suo = null!;
    private string iconStr = "";

    private ShopPanelDataBase Model => DataManager.getShopDataManager().getSingleDataBase(shopType);

    public SceneObject Owner => gameObj;

    public void Init(SceneObject obj)
    {
        gameObj = obj;
        shopName = obj.Require<Label>("Title/Label");
        shopDecs = obj.Require<Label>("MiaoShu/Label");
        shopIcon = obj.Require<Picture>("MiaoShu/TuBiao");
        shopTagIcon = obj.Require<Picture>("Title/BG");
        redPoint = obj.Require("RedPoint");
        suo = obj.Require("Lock");
        obj.OnClick(OnClick);
    }

    public void setType(NewShopType type) => shopType = type;

    public void UpdateTagShow()
    {
        var model = Model;
        (shopName.Text, shopDecs.Text) = (model.getShopName(), model.getShopDesc());
        suo.Active = !model.IsOpen();
        // The dot needs an open shop, so a closed one shows its lock alone and its model isn't
        // asked for a red point.
        redPoint.Active = !suo.Active && model.RedPoint();
        // Both picture names end in the same shop number, so comparing the one decides for the
        // other too, and an unchanged shop loads nothing.
        if (iconStr == model.shopIcon)
            return;

        if (ResourceManager.Load<Texture>(PictureFolder + model.shopIcon) is { } picture)
            shopIcon.Texture = picture;
        iconStr = model.shopIcon;
        if (ResourceManager.Load<Texture>(PictureFolder + model.shopTagIcon) is { } plate)
            shopTagIcon.Texture = plate;
    }

    public void OnClick()
    {
        // Asked again at the click, as the shop may have opened or closed since the tag was drawn.
        if (Model.IsOpen())
            DataManager.getShopDataManager().OpenShop(shopType);
    }

    public void DestoryObj() => gameObj.Destroy();
}
