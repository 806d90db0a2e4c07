/*
 * Lists the equipment table by slot type in a scroll list. Initimp sorts a copy of the whole table
 * once; after that each show or tab click goes through UpdataUI, which filters that copy by
 * showType, fills the rows and lights the chosen tab.
 */
namespace Lanternfall.Client;

/// <summary>The equipment codex: every piece of the equipment table, one slot type at a time, best quality first.</summary>
[Panel(PanelID.EquipQuery, "UIEquip2/UiEquipQuery", "UIEquip2/UiEquipQueryItem")]
public sealed class UIEquipQuery : PanelBase
{
    private static readonly string[] TabNames = ["1WuQi", "2YiFu", "3ShiPin", "4XieZi"];

    public int showType = 1;
    private IReadOnlyList<EquipmentData> allEquip = [];
    private List<EquipmentData> AllList = [];
    /// <summary>
    /// One list reused for every tab and cleared at each call of ShowEquip.
    /// </summary>
    private readonly List<EquipmentData> showAllList = [];

    /// <summary>The type tabs in type order; the first character of each name is its type.</summary>
    private SceneObject[] selectBtn => field ??= [.. TabNames.Select(name => Child($"BiaoQian/{name}"))];
    private OptimizeScroll mScoll => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject RowTemplate => field ??= Template("UiEquipQueryItem");

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        allEquip = Table<EquipmentData>.me.GetAllDataList();
        showType = 1;
        // Sorting a copy leaves the table's own list in its order.
        AllList = [.. allEquip];
        // Filtering keeps this order, so no tab has to sort again; rows that compare equal stay in
        // table order.
        AllList.StableSort(Utils.EquipChaXun);
        foreach (var button in selectBtn)
            button.OnClick(OnSelectTabClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdataUI();
    }

    public void UpdataUI()
    {
        Raise(mScrollView.Owner);
        mScoll.SetData<EquipmentData>(InitItem, ShowEquip(showType), RowTemplate);
        mScrollView.ResetPosition();
        UpdataBtn();
    }

    public List<EquipmentData> ShowEquip(int type)
    {
        showAllList.Clear();
        showAllList.AddRange(AllList.Where(row => row.Type == type));
        // Returns the shared list itself, so the next call changes what an earlier caller still
        // holds.
        return showAllList;
    }

    /// <summary>
    /// A cell that already has the item component keeps it and is only given another row.
    /// </summary>
    private static void InitItem(SceneObject cell, int index, EquipmentData row) =>
        cell.GetOrAdd<UIEquipQueryItem>().Show(row);

    private void UpdataBtn()
    {
        foreach (var button in selectBtn)
        {
            // The digit that opens the node's name is the type: "3ShiPin" gives '3' - '0' = 3.
            // This works for single digits only.
            bool chosen = button.Name[0] - '0' == showType;
            button.Require("Liang").Active = chosen;
            button.Require("Hui").Active = !chosen;
        }
    }

    private void OnSelectTabClick(SceneObject button)
    {
        showType = button.Name[0] - '0';
        UpdataUI();
    }
}
