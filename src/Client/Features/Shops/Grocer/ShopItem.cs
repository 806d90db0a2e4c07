namespace Lanternfall.Client;

/// <summary>The goods cell of the tabbed shops, which the grocer's list also uses. Its owners fill its fields.</summary>
public sealed class ShopItem : UiCommon
{
    public Sprite ItemIcon = null!;
    public Sprite BgBox = null!;
    public Label nameLabel = null!;
    public Sprite MoneyIcon = null!;
    public Label ValueLabel = null!;
    public Label numsLabel = null!;
    public Sprite Di = null!;
    public SceneObject suiPian = null!;
    public SceneObject mSellTag = null!;

    public Rules.Tables.ItemData? mItemData;

    /// <summary>The place of the goods in the shop's record.</summary>
    public int index;

    /// <summary>The currency of the price, a <see cref="CurrencyType"/> value.</summary>
    public int type;

    /// <summary>The cell's item entry and quality; the cell's owners leave them alone.</summary>
    public Item? ItemData;

    public int Quality;

    /// <summary>The quantity as the shop's record gives it, or the grocer's count.</summary>
    public int m_SellNum;

    public int smeltId;
}
