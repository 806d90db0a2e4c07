namespace Lanternfall.Client;

/// <summary>What a closed star chest holds, shown while it is pressed.</summary>
[Panel(PanelID.InstanceBoxTips, "instance/InstanceBaoXiangTips", BagItem.TemplateName)]
public sealed class UiInstanceBoxTips : PanelBase
{
    private static readonly Vector2 Padding = new(24, 40);

    private Sprite Bg => field ??= Child<Sprite>("Bg");
    private Grid Cells => field ??= Child<Grid>("gridPos/Grid");

    public void UpdateUIList(List<Item> items)
    {
        Show();
        Cells.Owner.ShowItems(items);
        var rows = (items.Count - 1) / Cells.PerLine + 1;
        Bg.Size = Cells.Cell * new Vector2(Math.Min(items.Count, Cells.PerLine), rows) + Padding;
    }
}
