namespace Lanternfall.Client;

/// <summary>A side of the composing dialog: the material of one result (type 0) with its count, or the result itself.</summary>
public sealed class HeChengItem
{
    private Sprite sprIcon = null!;
    private Sprite sprKuang = null!;
    private Sprite sprDi = null!;
    private Label lblNum = null!;
    private Label lblName = null!;
    private int type;

    public void Init(SceneObject obj, int _type)
    {
        sprIcon = obj.Require<Sprite>("Sprite");
        sprKuang = obj.Require<Sprite>("Kuang");
        sprDi = obj.Require<Sprite>("Di");
        lblNum = obj.Require<Label>("itemNum");
        lblName = obj.Require<Label>("itemName");
        type = _type;
    }

    /// <summary>The material side shows what one result takes, whatever number the dialog has chosen.</summary>
    public void UpdateItem()
    {
        if (DataManager.getEquipRefineData().synthData is not { } synthData)
            return;
        var (id, amount) = type == 0 ? (synthData.Id, $"{synthData.Count}") : (synthData.ResultItemId, "1");
        if (Table<ItemData>.me.GetById(id) is not { } row)
            return;
        ItemCells.ShowFace(row, sprIcon, sprKuang, sprDi);
        lblName.Text = row.Name;
        lblNum.Text = amount;
    }
}
