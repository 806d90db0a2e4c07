namespace Lanternfall.Client;

/// <summary>The tabs of the counters' screen, which also index the tab backgrounds.</summary>
public enum ShopType
{
    PuTong = 0,
    JingJiChang = 1,
    GongHui = 2,
    YiJi = 3,
    Seaway = 4,
    GaoJi = 5,
    RongLian = 6,
    Null = 7,
}

/// <summary>One tab of the counters' screen. All tabs draw into the same widgets, and take turns owning the goods.</summary>
public abstract class Shop
{
    private const string PictureFolder = "UiTexUseCode/Shop/";

    public ShopType mBgType = ShopType.Null;
    public SceneObject Root = null!;
    public readonly List<SceneObject> ShopItemArr = [];

    public abstract void Init(SceneObject root, SceneObject item);

    /// <summary>Puts the tab's background on the screen.</summary>
    public virtual void onShow()
    {
        var name = GameData.m_ShopBg[(int)mBgType];
        if (ResourceManager.GetTexture(PictureFolder + name, name) is { } texture)
            Root.Require<Picture>("PuTong").Texture = texture;
    }

    public abstract void UpdateUiFromShop();

    public void ClearItems()
    {
        foreach (var cell in ShopItemArr)
            cell.Destroy();
        ShopItemArr.Clear();
    }
}
