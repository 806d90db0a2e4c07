namespace Lanternfall.Client;

/// <summary>
/// What may go into a recycling slot: the recycling centre's current tab's candidates, each with what is still free.
/// The smelting panel borrows it for its own slots.
/// </summary>
[Panel(PanelID.EquipRongLianSelect, "UiEquip2/UiEquipSelect", "UiEquip2/UiEquipSelectItem", "UiEquip2/UiEquipSelect")]
public sealed class UiEquipRongLianSelect : PanelBase
{
    private const int DragsFrom = 5;

    /// <summary>The pieces tab's own empty text; the artifact list's title would read wrongly there.</summary>
    private const int NoArtifactPieces = 9520;

    public int num;

    /// <summary>While set, the list is the smelting panel's unworn pieces, and a choice goes to its slot.</summary>
    public bool ForSmelting { get; private set; }

    /// <summary>The tab whose candidates show.</summary>
    public TapType Tab => ForSmelting ? TapType.equip : Relife._tapType;

    private OptimizeScroll mScoll => field ??= Child<OptimizeScroll>("Down/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("Down/ScrollView");
    private SceneObject m_EquipItem => field ??= Template("UiEquipSelectItem");
    private Label titleLable => field ??= Child<Label>("Top/Title");
    private Label tip => field ??= Child<Label>("Down/tips");

    private static UiRelifeData Relife => DataManager.getRelifiData();

    protected override void Initimp() => m_clostBtn = Child("CloseButton");

    public static void OpenForSmelting()
    {
        PanelManage.Get<UiEquipRongLianSelect>().ForSmelting = true;
        Game.Open(PanelID.EquipRongLianSelect);
    }

    protected override void onHide()
    {
        base.onHide();
        ForSmelting = false;
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetTopPanelDepth(mScrollView.Owner, 0);
        GameUIManager.me.SetTopPanelDepth(m_clostBtn!, 0);
        UpdateUINew();
    }

    public void UpdateUINew()
    {
        List<Item> list = ForSmelting
            ? [.. PanelManage.Get<UiEquipRongLianPanel>().getList().OrderBy(piece => piece.Fp)]
            : Relife.GetNewList(true);
        num = list.Count;
        mScrollView.Enabled = num >= DragsFrom;
        mScoll.SetData<Item>(ItemSet, list, m_EquipItem);
        UpdateTip(list);
        mScrollView.ResetPosition();
    }

    public void ItemSet(SceneObject cell, int index, Item entry)
    {
        if (Tab != TapType.heroRelife)
            cell.Require<UiEquipRongLianSelectItem>().UpdateShow(entry, num >= DragsFrom);
    }

    public void UpdateTip(List<Item> list)
    {
        tip.Owner.Active = list.Count == 0;
        if (list.Count > 0 || Tab == TapType.heroRelife)
        {
            UpdateTitle();
            return;
        }
        tip.Text = StringManager.GetById(
            Tab switch
            {
                TapType.suiPian => 1286,
                TapType.fumoResove => 1287,
                TapType.equip => 1288,
                TapType.cailiao => 1289,
                TapType.artifact => 1450,
                _ => NoArtifactPieces,
            }
        );
        UpdateTitle();
    }

    public void UpdateTitle()
    {
        titleLable.Text = StringManager.GetById(
            Tab switch
            {
                TapType.suiPian => 1251,
                TapType.heroRelife => 1273,
                TapType.fumoResove => 1277,
                TapType.equip => 1280,
                TapType.cailiao => 1290,
                TapType.artifact => 1452,
                _ => 1453,
            }
        );
    }
}
