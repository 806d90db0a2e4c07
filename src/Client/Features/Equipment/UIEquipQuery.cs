namespace Lanternfall.Client;

/// <summary>The equipment codex: every piece of the equipment table, one slot type at a time, best quality first.</summary>
[Panel(PanelID.EquipQuery, "UIEquip2/UiEquipQuery", "UIEquip2/UiEquipQueryItem")]
public sealed class UIEquipQuery : PanelBase
{
    private static readonly string[] TabNames = ["1WuQi", "2YiFu", "3ShiPin", "4XieZi"];

    public int showType = 1;
    private IReadOnlyList<EquipmentData> allEquip = [];
    private List<EquipmentData> AllList = [];
    private readonly List<EquipmentData> showAllList = [];

    private OptimizeScroll mScoll => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject RowTemplate => field ??= Template("UiEquipQueryItem");

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        allEquip = Table<EquipmentData>.me.GetAllDataList();
        showType = 1;
        AllList = [.. allEquip.OrderByDescending(row => row.Quality)];
        foreach (string name in TabNames)
            Child($"BiaoQian/{name}").OnClick(OnSelectTabClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdataUI();
    }

    public void UpdataUI()
    {
        mScoll.SetData<EquipmentData>(InitItem, ShowEquip(showType), RowTemplate);
        mScrollView.ResetPosition();
        UpdataBtn();
    }

    public List<EquipmentData> ShowEquip(int type)
    {
        showAllList.Clear();
        showAllList.AddRange(AllList.Where(row => row.Type == type));
        return showAllList;
    }

    private static void InitItem(SceneObject cell, int index, EquipmentData row) =>
        cell.GetOrAdd<UIEquipQueryItem>().Show(row);

    private void UpdataBtn()
    {
        foreach (string name in TabNames)
        {
            bool chosen = name[0] - '0' == showType;
            Child($"BiaoQian/{name}/Liang").Active = chosen;
            Child($"BiaoQian/{name}/Hui").Active = !chosen;
        }
    }

    private void OnSelectTabClick(SceneObject button)
    {
        showType = button.Name[0] - '0';
        UpdataUI();
    }
}
