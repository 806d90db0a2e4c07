namespace Lanternfall.Client;

/// <summary>What an item is, how many the player has, and what it sells for.</summary>
[Panel(PanelID.ItemTips, "UiTips/UiItemTips")]
public sealed class UiItemTips : TipPanel
{
    private const int OwnedSuffix = 43;
    private const int OwnedPrefix = 44;
    private const int NeedsLevel = 179;
    private const int TypePrefix = 180;
    private const int BaseAttribute = 988;
    private const int GroceriesName = 1142;

    private const int PreviewLevel = 70;
    private const float HeightBesideText = 142;
    private const float PriceRowHeight = 36;

    private Label Title => field ??= Child<Label>("MingCheng");
    private Label ItemType => field ??= Child<Label>("LeiXing");
    private Label Amount => field ??= Child<Label>("YongYouShuLiang");
    private Label NeedLevel => field ??= Child<Label>("XuQiuDengJi");
    private Label Desc => field ??= Child<Label>("MiaoShu");
    private SceneObject Divider => field ??= Child("Divider");
    private Label Price => field ??= Child<Label>("ChuShouJiaGe/JiaGe");
    private SceneObject chushouJiage => field ??= Child("ChuShouJiaGe");
    private Sprite Icon => field ??= Child<Sprite>("DaoJu/Tu");
    private Sprite Kuang => field ??= Child<Sprite>("DaoJu/Kuang");
    private Sprite Di => field ??= Child<Sprite>("DaoJu/Di");
    private SceneObject suiPian => field ??= Child("DaoJu/SuiPian");
    private SceneObject colliderClose => field ??= Child("Sprite");

    /// <summary>The description being built.</summary>
    private string descStr = "";

    /// <summary>The base of the lowest quality, which the tip shows in place of the cells' own.</summary>
    private const string LowestBase = "itemquality/pinzhi_bg";

    /// <summary>Shows a row of the item table beside its cell.</summary>
    /// <param name="amount">How many the player has.</param>
    /// <param name="x">Accepted, and does not move the tip: it goes beside its cell.</param>
    /// <param name="y">The same.</param>
    /// <param name="isTrue">Leaves out the amount, level and price of sundries, and shows them for everything else.</param>
    public void Display(int amount, ItemData _data, SceneObject go, int x = 0, int y = 0, bool isTrue = false)
    {
        var isGroceries = (ENUM_ITEMTYPE)_data.ItemType == ENUM_ITEMTYPE.Groceries;
        descStr = _data.Desc + AttributePreview(_data);
        Fill(amount, _data, descStr, isBare: isTrue && isGroceries);
        if (isTrue && !isGroceries && !IsMoney(_data))
            Amount.Owner.Active = true;
        if (isGroceries)
            ItemType.Text = StringManager.GetById(TypePrefix) + StringManager.GetById(GroceriesName);
        ShowAt(PlaceBeside(go));
    }

    /// <summary>Shows something that has no row, at an offset from its cell.</summary>
    public void Display(
        int amount,
        string title,
        int level,
        string desc,
        int price,
        string iconStr,
        int itemtype,
        SceneObject go,
        int quality,
        int x,
        int y
    )
    {
        ItemData row = new()
        {
            Name = title,
            NeedLevel = level,
            SellCoin = price,
            Icon = iconStr,
            ItemType = itemtype,
            Quality = quality,
        };
        Fill(amount, row, desc, isBare: false);
        ShowAt(CanvasPointOf(go) + new Vector2(x, y) + Card.Size * new Vector2(-0.5f, 0.5f));
    }

    protected override void Initimp() => colliderClose.OnClick(Hide);

    private static string AttributePreview(ItemData row)
    {
        if (
            (ENUM_ITEMTYPE)row.ItemType != ENUM_ITEMTYPE.Equip
            || Table<EquipmentData>.me.GetById(row.Id) is not { } gear
        )
            return "";
        return $"\n{StringManager.GetById(BaseAttribute)}\n[96E650]{At(1)}\n(Lv.{PreviewLevel}{At(PreviewLevel)})[-]";

        string At(int level) =>
            DataManager
                .getEquipStrengthData()
                .ConvertAttTypeToChinese(gear.BaseAttrProperty, gear.BaseAttrValue + (level - 1) * gear.BaseAttrGrowth);
    }

    private void Fill(int amount, ItemData row, string description, bool isBare)
    {
        var isMoney = IsMoney(row);
        var kind = isMoney ? ENUM_ITEMTYPE.HuoBi : (ENUM_ITEMTYPE)row.ItemType;
        var hasDetails = !isMoney && !isBare;
        NeedLevel.Owner.Active = chushouJiage.Active = hasDetails;
        Amount.Owner.Active = hasDetails && kind != ENUM_ITEMTYPE.Equip;
        suiPian.Active = kind == ENUM_ITEMTYPE.EquipPicec;

        Title.Text = row.Name;
        ItemType.Text = StringManager.GetById(TypePrefix) + GameData.GetDesc(kind);
        Amount.Text = $"({StringManager.GetById(OwnedPrefix)}{amount}{StringManager.GetById(OwnedSuffix)})";
        NeedLevel.Text = StringManager.GetById(NeedsLevel) + row.NeedLevel;
        Price.Text = $"{row.SellCoin}";
        Desc.Text = description;
        ItemCells.ShowFace(row, Icon, Kuang, Di);
        Di.SpriteName = row.Quality == 1 ? LowestBase : BagItem.BaseOf(row.Quality);

        Divider.Active = description != "";
        var textHeight = description == "" ? -20 : Desc.Height;
        Card.Height = HeightBesideText + textHeight + (hasDetails ? PriceRowHeight : 0);
    }

    private static bool IsMoney(ItemData row) => row.ItemType is >= Utils.CurrencyItemType and <= Utils.PrizeItemType;

    /// <summary>
    /// The centre of the card whose bottom right corner is the top right corner of the cell's first sprite, about the
    /// cell's own point: moved right by the sprite and the card where it would leave the screen's left side, and down
    /// by both where it would leave the top.
    /// </summary>
    private Vector2 PlaceBeside(SceneObject go)
    {
        var sprite = go.Get<Sprite>() ?? go.GetInChildren<Sprite>();
        var (w, h) = sprite is null
            ? (0f, 0f)
            : (sprite.Owner.CanvasBounds().Width, sprite.Owner.CanvasBounds().Height);
        var (W, H) = (Card.Width, Card.Height);
        var at = CanvasPointOf(go);
        var (x, y) = (at.X + w / 2, at.Y + h / 2);
        if (x - W < UiRoot.Canvas.Min.X)
            x += w + W;
        if (y + H > UiRoot.Canvas.Max.Y)
            y -= h + H;
        return new(x - W / 2, y + H / 2);
    }
}
