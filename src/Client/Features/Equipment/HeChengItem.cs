namespace Lanternfall.Client;

/// <summary>A side of the composing dialog: the material of one result (type 0) with its count, or the result itself.</summary>
public sealed class HeChengItem
{
    private BagItem cell = null!;
    private Label name = null!;
    private int _type;

    public void Init(SceneObject obj, int type)
    {
        cell = obj.Require<BagItem>("Item");
        name = obj.Require<Label>("Name");
        _type = type;
    }

    public void UpdateItem()
    {
        if (DataManager.getEquipRefineData().synthData is not { } recipe)
            return;
        var (id, count) = _type == 0 ? (recipe.Id, recipe.Count) : (recipe.ResultItemId, 1);
        if (Item.Of(id, count) is not { } item)
            return;
        cell.InitShow(item);
        name.Text = item.item.Name;
    }
}
