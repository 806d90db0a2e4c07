/*
 * Shows one cell of the cumulative sign-in reward. UISign calls InitData once to find the parts
 * and bind the press, then UpdateUI with the item of the current reward step; the item is kept so
 * that holding the cell can show its tip through EventsItem.ShowTips.
 */
namespace Lanternfall.Client;

/// <summary>One reward of the cumulative sign-in: the bare count, and the tip while held. An empty reward hides it.</summary>
public sealed class TotalItem
{
    private SceneObject? _cell;
    private Sprite? pIcon;
    private Label? pCountLabel;
    private Sprite? pKuang;
    private Sprite? pDi;
    private Item? _data;

    public void InitData(SceneObject cell)
    {
        _cell = cell;
        pIcon = cell.Require<Sprite>("Icon");
        pCountLabel = cell.Require<Label>("Shu");
        pKuang = cell.Require<Sprite>("Kuang");
        pDi = cell.Require<Sprite>("Di");
        // The handler reads _data when pressed, so this one binding serves later rewards too.
        cell.OnPress((_, isDown) => onTipsPressHandle(isDown));
    }

    public void UpdateUI(Item? item, int state)
    {
        _data = item;
        // A null item hides the cell and leaves the old icon and count in place; the next item
        // overwrites them.
        _cell!.Active = item is not null;
        if (item is null)
            return;
        ParameterDef.SetItemAtlasAndIcon(pIcon!, item.item.Icon);
        pCountLabel!.Text = $"{item.count}";
        pKuang!.SpriteName = CardUtils.getQualityBoxName(item.item.Quality);
        pDi!.SpriteName = BagItem.BaseOf(item.item.Quality);
    }

    private void onTipsPressHandle(bool isDown)
    {
        if (_data is not null)
            EventsItem.ShowTips(_data, _cell!, isDown);
    }
}
