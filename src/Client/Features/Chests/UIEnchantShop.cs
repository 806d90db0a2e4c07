/*
 * Shows the goods that the current chest sells for points and opens the buy dialog for the one
 * tapped. Each showing registers UpdateMyCoin as the chest's purchase callback and rebuilds the
 * list from getData, one EnchantShopItem per good. A tap copies the good into UiShopBuyData, which
 * the dialog and the chest models read. The manager also calls UpdateList when the player changes
 * chest with the shop already created.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The points shop of the chest now shown: its goods in three columns with their prices, and the points held.</summary>
[Panel(PanelID.EnchantShop, "UiShop/UiEnchantShop", "UiShop/UiEnchantShopItem")]
public sealed class UIEnchantShop : PanelBase
{
    /// <summary>
    /// The list scrolls only above this count: nine goods fill three rows of three, and the tenth
    /// starts a fourth.
    /// </summary>
    private const int ScrollsFrom = 9;
    private const int Quantity = 42;
    private const int Units = 43;
    private const int Owned = 44;
    private const int OwnedNone = 90;

    private Sprite rewardItem1 => field ??= Child<Sprite>("Amount/Enchant");
    private SceneObject GoodsTemplate => field ??= Template("UiEnchantShopItem");
    private Sprite rewardItem2 => field ??= Child<Sprite>("Amount/Enchant2");
    private Label myCoin => field ??= Child<Label>("Amount/Number");
    private Label myCoin2 => field ??= Child<Label>("Amount/Number2");
    private ScrollView mView => field ??= Child<ScrollView>("Scroll View");

    /// <summary>The goods' scroll view, which takes a depth of its own over the panel.</summary>
    public SceneObject ScrollView => mView.Owner;
    private SceneObject grid => field ??= Child("Scroll View/grid");
    private Label shopTitle => field ??= Child<Label>("Title/Label");
    private Label shopDes => field ??= Child<Label>("Label");

    private readonly List<EnchantShopItem> Items = [];
    /// <summary>
    /// Counts the cells really made and gives the grid place, so a good without an item row leaves
    /// no gap.
    /// </summary>
    private int itemIndex;
    /// <summary>
    /// Counts the ids in the chest's list, including those for which AddItem made no cell.
    /// </summary>
    private int datasCount;

    private static ChestDataBase Chest => DataManager.getChestManager().GetNowChesetData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        UpdateMyCoin();
        UpdateList();
        GameUIManager.me.SetTopPanelDepth(ScrollView, 0);
    }

    /// <summary>The shop stands over all panels, its goods over it; a purchase lifts its reward over both.</summary>
    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(0);
        UpdateMyCoin();
        // Stored on the model of the chest on show, where the buy dialog finds it after a
        // purchase.
        Chest.acBack = UpdateMyCoin;
        UpdateList();
        // Repeated after UpdateMyCoin, which also sets this view's depth, so that the goods end up
        // above the shop.
        GameUIManager.me.SetTopPanelDepth(ScrollView, 0);
    }

    public void UpdateMyCoin()
    {
        GameUIManager.me.SetUIPanelDepth(ScrollView);
        var chest = Chest;
        myCoin.Text = $"{chest.getMyCoin()}";
        rewardItem1.SpriteName = chest.shopTitleIcon1;
        // The first row with a need item decides which second balance is shown; the enchant chest
        // has none, so its second icon and number are hidden.
        var needs = chest.isArtifact
            ? Table<ArtifactShopData>.me.GetAllDataList().Find(row => row.NeedItemId != -1)
            : null;
        myCoin2.Owner.Active = rewardItem2.Owner.Active = needs is not null;
        if (needs is not null && Table<ItemData>.me.GetById(needs.NeedItemId) is { } item)
        {
            ParameterDef.SetItemAtlasAndIcon(rewardItem2, item.Icon);
            myCoin2.Text = $"{UiBagData.me.GetDrugCountById(item.Id)}";
        }
    }

    public void UpdateList()
    {
        // Old cells go first, and the counters below restart with them, so that the new goods are
        // placed from the top left.
        ClearList();
        mView.ResetPosition();
        (itemIndex, datasCount) = (0, 0);
        var chest = Chest;
        shopTitle.Text = chest.shopName;
        shopDes.Text = chest.shopDes;
        // k is the place in getData, which AddItem needs to find the matching second price.
        foreach (var (k, id) in chest.getData().Index())
        {
            AddItem(id, k);
            datasCount++;
        }
        mView.Enabled = datasCount > ScrollsFrom;
    }

    public void ClearList()
    {
        foreach (var item in Items)
            item.Owner.DestroyNow();
        Items.Clear();
    }

    public void AddItem(int id, int indexCout)
    {
        // An id without an item row is skipped. itemIndex then stays put, while the caller's k
        // moves on and keeps later goods paired with their own rows.
        if (Table<ItemData>.me.GetById(id) is not { } row)
            return;
        var chest = Chest;
        var cell = PanelTools.AddChild(grid, GoodsTemplate).Get<EnchantShopItem>()!;
        // Three columns: itemIndex 4 is column 1 of row 1, at x 250 and y -150.
        cell.Owner.LocalPosition = new((itemIndex % 3) * 270 - 20, 10 - (itemIndex / 3) * 160, 0);
        cell.Owner.OnClick(() => OnItemClick(cell));
        var value = Table<ItemValueData>.me.GetById(id);
        // The price comes from the column of the shop's own currency, and is 0 if the item has no
        // value row.
        int price = chest.isArtifact ? value?.GloryCoin ?? 0 : value?.EnchantCoin ?? 0;
        // Repeats the stable sort of ArtifectChesetData.getData and takes the row at the same
        // place. Both must use the same order, or a good would show another good's need item.
        ArtifactShopData? second = chest.isArtifact
            ? Table<ArtifactShopData>
                .me.GetAllDataList()
                .Order(Comparer<ArtifactShopData>.Create(ArtifectChesetData.CompareByArtifact))
                .ElementAtOrDefault(indexCout)
            : null;
        cell.Show(row, price, chest.shopTitleIcon1, chest.isArtifact, second);
        Items.Add(cell);
        itemIndex++;
    }

    private static void OnItemClick(EnchantShopItem cell)
    {
        // Filled completely before the dialog opens, because its onShow reads the good, icon, name
        // and texts from here.
        var buy = UiShopBuyData.me;
        var row = cell.mItemData;
        (buy.m_itemData, buy.mId, buy.type, buy.pos, buy.nums) = (row, row.Id, 10, cell.enchnatId, 0);
        (buy.iconName, buy.name, buy.desc, buy.moneyIconName) = (
            cell.ItemIcon.SpriteName,
            row.Name,
            row.Desc,
            cell.MoneyIcon.SpriteName
        );
        // Reads back the number that Show wrote into the label; a text that is not a whole number
        // gives 0.
        buy.value = int.TryParse(cell.ValueLabel.Text, CultureInfo.InvariantCulture, out int price) ? price : 0;
        buy.buyCount = StringManager.GetById(Quantity) + $"{cell.m_SellNum}" + StringManager.GetById(Units);
        (buy.KuangQuality, buy.DiQuality) = (CardUtils.getQualityBoxName(row.Quality), cell.Di.SpriteName);
        // A good missing from the bag gets a text of its own instead of a count.
        buy.haveCount = UiBagData.me.GetItemDataById(row.Id) is { } held
            ? StringManager.GetById(Owned) + $"{held.count}" + StringManager.GetById(Units)
            : StringManager.GetById(OwnedNone);
        Game.Open(PanelID.ChestBuyPanel);
        // Raised only after opening, and only if the panel exists, so that the dialog stands above
        // the shop, which raised itself when it was shown.
        if (PanelManage.me.getPanel(PanelID.ChestBuyPanel) is { } dialog)
            GameUIManager.me.SetTopPanelDepth(dialog.Root, 0);
    }
}

/// <summary>A good of a chest's points shop: its icon, name, price and, in the glory shop, its second price.</summary>
public sealed class EnchantShopItem : UiCommon
{
    public Sprite ItemIcon => field ??= Child<Sprite>("TuPian/Icon");
    public Sprite BgBox => field ??= Child<Sprite>("TuPian/Kuang");
    public Sprite Di => field ??= Child<Sprite>("TuPian/Di");
    public Label nameLabel => field ??= Child<Label>("Name");
    public Sprite MoneyIcon => field ??= Child<Sprite>("Price/Icon");
    public Label ValueLabel => field ??= Child<Label>("Price/Label");
    public Sprite MoneyIcon2 => field ??= Child<Sprite>("Price2/Icon");
    public Label ValueLabe2 => field ??= Child<Label>("Price2/Label");
    public Label numsLabel => field ??= Child<Label>("TuPian/Num");
    public Sprite talent => field ??= Child<Sprite>("TuPian/ZiZhi");
    public SceneObject suipian => field ??= Child("TuPian/SuiPian");

    public ItemData mItemData = null!;
    public int m_SellNum;
    public int enchnatId;

    /// <summary>
    /// Fills the cell from the item row and the price found by the shop. The second argument is
    /// null outside the artifact shop, which hides the second price.
    /// </summary>
    public void Show(ItemData row, int price, string pointsIcon, bool isArtifact, ArtifactShopData? second)
    {
        (mItemData, enchnatId, m_SellNum) = (row, row.Id, price);
        ParameterDef.SetItemAtlasAndIcon(ItemIcon, row.Icon);
        Di.SpriteName = GameData.BgQualityOf(row.Quality);
        BgBox.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        MoneyIcon.SpriteName = pointsIcon;
        nameLabel.Text = row.Name;
        numsLabel.Owner.Active = false;
        ValueLabel.Text = $"{price}";
        // In the artifact shop each good that is not ArtifactExp counts as a piece and gets the
        // fragment and aptitude marks.
        bool piece = isArtifact && row.ItemType != (int)ENUM_ITEMTYPE.ArtifactExp;
        suipian.Active = talent.Owner.Active = piece;
        // Dividing by 10 turns the piece's id into its artifact's id, for example 70060 into 7006;
        // a missing artifact counts as quality 0.
        if (piece)
            talent.SpriteName = Utils.ArtifactTalent(Table<ArtifactTableData>.me.GetById(row.Id / 10)?.Quality ?? 0);
        // The second price needs both an id other than -1 and an existing item row; the second
        // condition keeps the Require below from meeting a missing row.
        bool needs = second is { NeedItemId: not -1 } && Table<ItemData>.me.GetById(second.NeedItemId) is not null;
        MoneyIcon2.Owner.Active = ValueLabe2.Owner.Active = needs;
        if (needs)
        {
            ParameterDef.SetItemAtlasAndIcon(MoneyIcon2, Table<ItemData>.me.Require(second!.NeedItemId).Icon);
            // Amount for a single unit; the buy dialog multiplies it by the chosen count.
            ValueLabe2.Text = $"{second.NeedItemNum}";
        }
    }
}
