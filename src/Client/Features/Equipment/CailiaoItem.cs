/*
 * Holds one material choice for a refinement and shows what it adds to the chance. UpdateShow
 * fills the cell and Reset empties it, each setting mData and rate together. A click on a filled
 * cell takes its id out of the shared refine data; a click on an empty one records the slot there
 * and opens the material list.
 */
namespace Lanternfall.Client;

/// <summary>One of the four material cells of the refine tab: empty with a plus, or a material with its chance.</summary>
public sealed class CailiaoItem(SceneObject cell, int slot, Action updateRate)
{
    private const int AlreadyCertain = 1088;

    private readonly BagItem item = cell.Require<BagItem>("Item");
    private readonly SceneObject plus = cell.Require("JiaHao");
    private readonly Label lblSucrate = cell.Require<Label>("Rate");

    /// <summary>The material in the slot; null when it is empty.</summary>
    public ItemData? mData;

    public int index => slot;
    public float rate;

    public void Bind() => cell.OnClick(OnItemClick);

    public void Reset()
    {
        mData = null;
        rate = 0;
        item.Owner.Active = false;
        plus.Active = true;
        lblSucrate.Text = "+0%";
    }

    public void UpdateShow(ItemData chosen, EquipmentRefinement? row, int refineLevel)
    {
        mData = chosen;
        // A null row or a level past the end of RefinementBase gives 0, and the rate is then 0
        // instead of a division by zero. A value of 50 on a basis of 200 gives 0.25, shown as
        // +25.00%.
        int basis = row?.RefinementBase.ElementAtOrDefault(refineLevel) ?? 0;
        rate = basis <= 0 ? 0 : (float)chosen.Value / basis;
        item.Owner.Active = true;
        plus.Active = false;
        item.InitShow(Item.Of(chosen.Id, 1)!, showOrhideCount: false);
        lblSucrate.Text = $"+{rate * 100:0.00}%";
    }

    private void OnItemClick()
    {
        var model = DataManager.getEquipRefineData();
        if (mData is not null)
        {
            model.itemIds.Remove(mData.Id);
            Reset();
            updateRate();
            return;
        }
        // The rate is a fraction, so 1 is certainty. A filled cell has returned above and can
        // still be emptied then.
        if (model.refineRate >= 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(AlreadyCertain));
            return;
        }
        model.clIndex = slot;
        Game.Open(PanelID.EquipRefineSelectItem);
    }
}
