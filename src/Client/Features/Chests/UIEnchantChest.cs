/*
 * Shows the current chest and passes the player's taps on to the chest manager or to the preview
 * and shop panels. Each showing fetches the manager and calls UpdateData, which reads the chest
 * model, builds the prize cells if needed and fills them. The arrows change the manager's current
 * chest, and the manager then calls UpdateData again on the visible page, so one panel serves both
 * chests.
 */
namespace Lanternfall.Client;

/// <summary>The page of a chest: its picture, four of its prizes, its two draws, and the ways to its preview and shop.</summary>
[Panel(PanelID.UIEnchantPanel, "UiShop/UiEnchantChest", BagItem.TemplateName)]
public sealed class UIEnchantChest : PanelBase
{
    private const int Odds = 4;
    private const int ArtifactTab = 5;

    private Label title => field ??= Child<Label>("Title/Label");
    private SceneObject ItemTemplate => field ??= Template(BagItem.TemplateName);
    private Sprite exchangeIcon => field ??= Child<Sprite>("JiFenDuiHuan/Button/Background");
    private Label exchangeLabel => field ??= Child<Label>("JiFenDuiHuan/Button/Label");
    private Sprite previewIcon => field ??= Child<Sprite>("JiangLiYuLan/Button/Background");
    private Label previewLabel => field ??= Child<Label>("JiangLiYuLan/Button/Label");
    private Label onePrice => field ??= Child<Label>("DaKaiYiCi/ZuanShi/Count");
    private Label tenHint => field ??= Child<Label>("DaKaiShiCi/TiShi/WenZi");
    private Label tenPrice => field ??= Child<Label>("DaKaiShiCi/ZuanShi/Count");
    private Sprite chestPicture => field ??= Child<Sprite>("BaoXiang/Sprite");
    private SceneObject redPoint => field ??= Child("DaKaiYiCi/Button/RedPoint");
    private SceneObject arrows => field ??= Child("LeftOrRightBtn");
    private SceneObject grid => field ??= Child("YuLan/ScrollViewList/grid");
    private SceneObject oddsView => field ??= Child("YuLan/ScrollViewList");

    /// <summary>
    /// Cells are created once and refilled for each chest, in the order of getJilvIds.
    /// </summary>
    private readonly List<BagItem> jilvList = [];
    private UIChestManager chestManager = null!;
    private ChestDataBase dataBase = null!;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("JiFenDuiHuan/Button").OnClick(ExchangeHandle);
        Child("JiangLiYuLan/Button").OnClick(PreViewHandle);
        Child("DaKaiYiCi/Button").OnClick(OnButtonRollOne);
        Child("DaKaiShiCi/Button").OnClick(OnButtonRollTen);
        Child("LeftOrRightBtn/LeftClick").OnClick(PreChangeHandle);
        Child("LeftOrRightBtn/RightClick").OnClick(NextChangeHandle);
    }

    public void OnButtonRollOne() => chestManager.OnRollOne();

    public void OnButtonRollTen() => chestManager.OnRollTen();

    public void PreChangeHandle() => chestManager.OpenPre();

    public void NextChangeHandle() => chestManager.OpenNext();

    protected override void onShow()
    {
        base.onShow();
        // Fetched before UpdateData, which reads the current chest through it; the button handlers
        // use it as well.
        chestManager = DataManager.getChestManager();
        UpdateData();
    }

    /// <summary>Back to the bag, its artifact tab shows again, with what the draws brought.</summary>
    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        // Only a bag that is already visible is refreshed; closing the page does not open one.
        if (PanelManage.Visible<UIBag>() is { } bag)
            bag.InitClick(ArtifactTab);
    }

    public void UpdateData()
    {
        // Has to come first, because the prize cells and the red point read the dataBase that it
        // sets.
        getManger();
        // True only before the cells exist: the list goes from 0 to 4 in one step, so later
        // refreshes reuse them.
        if (jilvList.Count <= 2)
            InitJilv();
        UpdateJiLvData();
        GameUIManager.me.SetUIPanelDepth(Root);
        // IsRed is true once a single draw was made today, so the negation shows the point while
        // the free draw is still open.
        redPoint.Active = !dataBase.IsRed();
        GameUIManager.me.SetUIPanelDepth(oddsView);
    }

    /// <summary>The chest on show, and the parts of the page that its model fixes.</summary>
    private void getManger()
    {
        dataBase = chestManager.GetNowChesetData();
        // Without this unlock the arrows are hidden, and the page offers no way to change to the
        // other chest.
        arrows.Active = Unlocks.IsOpen(SystemUnlockType.AttactArtifact);
        title.Text = dataBase.getChestName();
        chestPicture.SpriteName = dataBase.boxName;
        previewIcon.SpriteName = dataBase.rewardIcon;
        previewLabel.Text = dataBase.rewardName;
        exchangeLabel.Text = dataBase.exchangeBtnName;
        exchangeIcon.SpriteName = dataBase.exhachangeBtnIcon;
        tenHint.Text = dataBase.shilianwenzi;
        tenPrice.Text = $"{dataBase.shilianCoin}";
        // Shows the word for free until today's first single draw, and the diamond price
        // afterwards.
        onePrice.Text = dataBase.GetOnePrice();
    }

    /// <summary>The four cells of the odds list, made at the first refresh.</summary>
    private void InitJilv()
    {
        for (int i = 0; i < Odds; i++)
            jilvList.Add(PanelTools.AddChild(grid, ItemTemplate).Get<BagItem>()!);
    }

    private void UpdateJiLvData()
    {
        foreach (var (i, cell) in jilvList.Index())
        {
            // Pairs cell i with prize id i, so getJilvIds must return at least as many ids as
            // there are cells. An id that yields no item leaves its cell as it is.
            if (Item.Of(dataBase.getJilvIds()[i], Item.Uncounted, showName: true) is not { } item)
                continue;
            cell.InitShow(item, true, BagItem.BagItemPanelType.Default);
            // The handler captures this refresh's item, so it is set again each time the cells are
            // filled; otherwise a cell would show the tip of the previous chest's prize.
            cell.Owner.OnPress((go, pressed) => onTipsPressHandle(item, go, pressed));
            // Five cells fit in a row, so all four lie in the first: x is 10, 150, 290 and 430,
            // and y is -10.
            cell.Owner.LocalPosition = new((i % 5) * 140 + 10, -(i / 5) * 80 - 10, 0);
        }
    }

    /// <summary>
    /// Shows the item's tip, with the number held in the bag, while the finger is down and hides it
    /// on release. Static, so that the preview's cells can use it too.
    /// </summary>
    public static void onTipsPressHandle(Item item, SceneObject go, bool pressed)
    {
        if (pressed)
            PanelManage.Get<UiItemTips>().Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, go);
        else
            HoldTips.Hide();
    }

    private void PreViewHandle() => Game.Open(PanelID.EnchantPreview);

    private void ExchangeHandle() => Game.Open(PanelID.EnchantShop);
}
