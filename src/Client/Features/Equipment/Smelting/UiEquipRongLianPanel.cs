/*
 * Runs the smelting screen from the choice of pieces to the display of the gains. The chosen
 * pieces are held in the shared model's equipList, which getList, the one-key fill and the smelt
 * request read. A piece comes in by hand through UpdateSingleItem or in bulk through
 * OnOneKeyClick, and both end in UpdateReward, which redraws the estimate. OnRongLianClick sends
 * the list, and MsgBack empties the screen through Reset before it shows what was gained. Initimp
 * has to bind the slots before Reset or a fill touches them.
 */
namespace Lanternfall.Client;

/// <summary>
/// Smelting: five slots of spare equipment, filled by hand or with the five weakest pieces by one key, an estimate of
/// what they melt into, the smelt itself, its rules and the way to the exchange. No screen opens it; the recycling
/// centre's smelting tab does the same.
/// </summary>
[Panel(PanelID.EquipRongLian, "UiEquip2/UiEquipRongLian", "UiBagItem")]
public sealed class UiEquipRongLianPanel : PanelBase
{
    private const int Slots = 5;
    /// <summary>
    /// Highest quality that the one-key fill accepts; UpdateSingleItem does not test it, so this
    /// limit does not apply to a piece handed over there.
    /// </summary>
    private const int Finest = 3;
    private const float CellScale = 0.9f;
    private const float CellStep = 80;
    private const int NothingInSlots = 1081;
    private const int OnlyFinerPieces = 1083;

    private readonly RongLianItem[] items = [.. Enumerable.Range(0, Slots).Select(_ => new RongLianItem())];
    /// <summary>
    /// Cells for the melted items, kept and reused: cell k shows entry k of Model.items, and cells
    /// beyond that count are hidden, not destroyed.
    /// </summary>
    private readonly List<BagItem> ronglianGet = [];
    private BagItem? mCoinReward;
    private BagItem? mRefineReward;
    private BagItem? mUpStarReward;

    /// <summary>The candidates of the last one-key fill.</summary>
    public List<Equip> sortList = [];

    /// <summary>
    /// Raised by Reset and lowered once sortList has been collected and sorted.
    /// </summary>
    public bool isSort;

    private SceneObject rulePanel => field ??= Child("UiEquipRongLianRule");
    private SceneObject ItemTemplate => field ??= Template("UiBagItem");
    private SceneObject objbagitemsParent => field ??= Child("RongLian/HuoDe/Number1");
    private SceneObject CoinParent => field ??= Child("RongLian/HuoDe/Number2");
    private SceneObject RefineParent => field ??= Child("RongLian/HuoDe/Number3");
    private SceneObject StarParent => field ??= Child("RongLian/HuoDe/Number4");

    private static UiEquipRefineData Model => DataManager.getEquipRefineData();

    protected override void Initimp()
    {
        // The scene names count from 1 and the slots from 0, so Team1 belongs to items[0]. Each
        // slot gets the two callbacks so that a change in one can refresh the estimate and the
        // effects of all five.
        for (int n = 1; n <= Slots; n++)
            items[n - 1].Init(Child($"RongLian/Bong/Team{n}"), n - 1, UpdateReward, SetEffect);
        // The model carries this delegate, so a piece can be delivered to the panel by code that
        // holds just the model.
        Model.UpdateSingleItem = UpdateSingleItem;
        Child("RongLian/YiJian").OnClick(OnOneKeyClick);
        Child("RongLian/Rong").OnClick(OnRongLianClick);
        Child("UiEquipRongLianRule/ButtonClose").OnClick(OpenRulePanel);
        Child("RongLian/GuiZe").OnClick(OpenRulePanel);
        Child("RongLian/ShangDian").OnClick(OnOpenShop);
        m_clostBtn = Child("RongLian/CloseButton");
        rulePanel.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        Reset();
    }

    public void Reset()
    {
        // Hides the reward cells directly instead of recomputing an estimate for no pieces.
        isSort = true;
        foreach (var slot in items)
            slot.Reset();
        // OfType drops the nulls, since the three single reward cells do not exist until their
        // first estimate.
        foreach (var cell in ronglianGet.Concat([mCoinReward, mRefineReward, mUpStarReward]).OfType<BagItem>())
            cell.Owner.Active = false;
        Model.equipList.Clear();
    }

    /// <summary>The unworn pieces not in a slot yet.</summary>
    public List<Equip> getList() => [.. EquipList.me.Unworn.Where(piece => !Model.equipList.Contains(piece))];

    public void UpdateSingleItem(Equip equipment)
    {
        // The model's rongheIndex names the slot to fill and must lie from 0 to 4; the estimate
        // follows once the slot has taken the piece.
        items[Model.rongheIndex].UpdateShow(equipment);
        UpdateReward();
    }

    public void SetEffect()
    {
        foreach (var slot in items)
            slot.setEffect();
    }

    /// <summary>The five weakest pieces, each in the slot of its place; a finer one leaves its slot empty.</summary>
    public void OnOneKeyClick()
    {
        // Has to come before getList, which leaves out what equipList holds: pieces now in the
        // slots become candidates again. Reset also raises isSort, so each press collects and
        // sorts anew.
        Reset();
        if (isSort)
        {
            sortList = getList();
            sortList.StableSort((x, y) => Utils.CompareByResolveEquip(x, y));
            isSort = false;
        }
        Model.equipList.Clear();
        for (int i = 0; i < sortList.Count && i < Slots; i++)
        {
            // The place in the sorted list is also the slot. With sorted qualities 1, 2, 4, 3, 3,
            // slots 0, 1, 3 and 4 are filled and slot 2 stays empty; a sixth candidate does not
            // move up.
            if (sortList[i].EquipDatas.Quality <= Finest)
                items[i].UpdateShow(sortList[i]);
        }
        // Tells a bag with nothing but finer pieces among the first five from an empty one, which
        // gets no tip.
        if (Model.equipList.Count == 0 && sortList.Count > 0)
            PanelManage.me.ShowCommonTips(StringManager.GetById(OnlyFinerPieces));
        UpdateReward();
    }

    /// <summary>The estimate, by the same rule that the stand-in pays by.</summary>
    public void UpdateReward()
    {
        // Its result is not taken here: it runs first for what it leaves in the model, before the
        // star and refine cells read their amounts.
        Model.getRefineReward();
        UpdateGetItem();
        UpdateGetUpStar();
        UpdateGetCoin();
        UpdateGetRefine();
    }

    public void UpdateGetItem()
    {
        Model.getItems();
        // Grows the pool to the number of entries and never shrinks it, so a later, longer
        // estimate reuses the earlier cells.
        while (ronglianGet.Count < Model.items.Count)
            ronglianGet.Add(NewCell(objbagitemsParent));
        foreach (var cell in ronglianGet.Skip(Model.items.Count))
            cell.Owner.Active = false;
        foreach (var (k, (id, count)) in Model.items.Index())
        {
            // Smelting points, and an id for which Item.Of gives null, are drawn as a points
            // entry. Cells stand 80 apart from x = 50, so the third is at 210.
            var entry = id == UiEquipRefineData.SmeltPointsItemId ? Points(count) : Item.Of(id, count) ?? Points(count);
            Show(ronglianGet[k], entry, new(50 + CellStep * k, -50));
        }
    }

    public void UpdateGetUpStar() => ShowOrHide(ref mUpStarReward, StarParent, Model.UpStarRewardCoin, Points);

    public void UpdateGetCoin() => ShowOrHide(ref mCoinReward, CoinParent, Model.getRongLianCoin(), Coins);

    public void UpdateGetRefine() => ShowOrHide(ref mRefineReward, RefineParent, Model.RefineRewardCoin, Points);

    private void ShowOrHide(ref BagItem? cell, SceneObject parent, long amount, Func<int, Item> entry)
    {
        // The ref parameter stores the new cell in the caller's field, so each currency gets one
        // cell, made at the first estimate even when the amount is 0 and then hidden. The amount
        // must fit an int, which the entry takes.
        cell ??= NewCell(parent);
        cell.Owner.Active = amount != 0;
        if (amount != 0)
            Show(cell, entry((int)amount), new(50, -50));
    }

    private BagItem NewCell(SceneObject parent)
    {
        var cell = ItemTemplate.Copy(parent);
        cell.LocalScale = new(CellScale, CellScale, CellScale);
        var bag = cell.Require<BagItem>();
        // Bound once per cell. The handler reads the cell's item when pressed, so a reused cell
        // gives the tip of what it shows now.
        cell.OnPress((_, pressed) => OnItemPress(bag, pressed));
        return bag;
    }

    private static void Show(BagItem cell, Item entry, Vector2 at)
    {
        cell.Owner.LocalPosition = new(at, 0);
        cell.Owner.Active = true;
        cell.InitShow(entry, showOrhideCount: true);
    }

    private static Item Points(int count) =>
        Utils.CreateClientItem(
            count,
            UiEquipRefineData.SmeltPointsItemId,
            StringManager.GetById(1082),
            "RongLianBi01",
            Utils.CurrencyItemType,
            false,
            1
        );

    private static Item Coins(int count) =>
        Utils.CreateClientItem(count, 100002, StringManager.GetById(577), "JinBi01", Utils.CurrencyItemType, false, 1);

    public void OnItemPress(BagItem cell, bool pressed)
    {
        if (cell.ItemData is { } item)
            HoldTips.OfItem(item, cell.Owner, pressed);
    }

    /// <summary>Five fields in the order the pieces went in, then 0 for the empty slots.</summary>
    public void OnRongLianClick()
    {
        if (Model.equipList.Count == 0)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NothingInSlots));
            return;
        }
        // Fields follow the list, not the slots: pieces with ids 12 and 7 give "12-7-0-0-0"
        // whichever slots they lie in.
        string equips = string.Join(
            '-',
            Enumerable.Range(0, Slots).Select(i => i < Model.equipList.Count ? $"{Model.equipList[i].equip.Id}" : "0")
        );
        Debuger.Log(equips);
        HttpMgr.SendMsg(ReqURL.EQUIP_SMELT, [("equips", equips)], MsgBack);
    }

    public void MsgBack(List<MsgData> messages)
    {
        // Empties equipList too, so another press on smelt before a new fill gets the tip instead
        // of sending the same ids again.
        Reset();
        SmeltReply.Show(SmeltReply.SmeltGains(messages));
    }

    /// <summary>The rules are opened by <see cref="OpenRulePanel"/>; this handler is bound to nothing and does nothing.</summary>
    public void OnRuleClick() { }

    public void OpenRulePanel()
    {
        // Bound to both the rules button and the close button, so one toggle serves both; the
        // depths are set just when the rules open.
        rulePanel.Active = !rulePanel.Active;
        if (!rulePanel.Active)
            return;
        GameUIManager.me.SetTopPanelDepth(rulePanel, 0);
        GameUIManager.me.SetTopPanelDepth(rulePanel.Require("ScrollViewBody/ScrollView"), 0);
    }

    public void OnOpenShop()
    {
        if (SystemUnlockShowData.me.CanOpen(SystemUnlockType.EquipDecomposeOpen, isShowTip: true))
            Game.Open(PanelID.EquipRongLianShop);
    }
}
