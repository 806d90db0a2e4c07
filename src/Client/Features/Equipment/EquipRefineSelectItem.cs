/*
 * Lists the bag's refining materials and hands the chosen one to the shared refine data. onShow
 * reads the bag anew and turns the Empty mark on when nothing is found; Fill draws a row and ties
 * its click to OnChooseItem. A choice hides the panel and reports back through the shared data's
 * updateUi callback.
 */
namespace Lanternfall.Client;

/// <summary>The refining materials that the bag holds, to choose one for the refine tab's cell.</summary>
[Panel(PanelID.EquipRefineSelectItem, "UiEquip2/EquipRefineSelectItem", "UiBagItem")]
public sealed class EquipRefineSelectItem : PanelBase
{
    private const int NoneLeft = 1087;

    private OptimizeScroll List => field ??= Child<OptimizeScroll>("ScrollView/Grid");
    private SceneObject ItemTemplate => field ??= Template("UiBagItem");
    private SceneObject Empty => field ??= Child("Empty");

    protected override void Initimp() => m_clostBtn = Child("ButtonBack");

    protected override void onShow()
    {
        base.onShow();
        var materials = BagList.me.OfKind(ENUM_ITEMTYPE.Refine).ToList();
        Empty.Active = materials.Count == 0;
        List.SetData<Item>(Fill, materials, ItemTemplate);
    }

    private void Fill(SceneObject cell, int index, Item material)
    {
        var bag = cell.Require<BagItem>();
        bag.InitShow(material);
        bag.MyNameLabel.Owner.Active = true;
        bag.MyNameLabel.Text = material.item.Name;
        cell.OnClick(() => OnChooseItem(material));
    }

    /// <summary>A material of which every unit is in a cell already cannot be chosen again.</summary>
    private void OnChooseItem(Item material)
    {
        var model = DataManager.getEquipRefineData();
        // With 3 units held and 3 already in cells the choice is refused; with 2 in cells it goes
        // through.
        if (material.count <= model.getItemNum(material.item.Id))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoneLeft));
            return;
        }
        Hide();
        model.itemIds.Add(material.item.Id);
        model.itemData = material.item;
        // Comes last, so that itemIds and itemData already hold the choice when the callback runs;
        // with no callback set, the choice is only stored.
        model.updateUi?.Invoke();
    }
}
