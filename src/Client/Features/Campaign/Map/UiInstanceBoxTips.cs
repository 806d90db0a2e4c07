namespace Lanternfall.Client;

/// <summary>What a closed star chest holds, shown while it is pressed.</summary>
[Panel(PanelID.InstanceBoxTips, "instance/InstanceBaoXiangTips", BagItem.TemplateName)]
public sealed class UiInstanceBoxTips : PanelBase
{
    private const int PerRow = 6;
    private const int CellWidth = 100;
    private const int RowHeight = 120;
    private const int Edge = 20;
    private const int OneRowHeight = 170;

    private Sprite Bg => field ??= Child<Sprite>("Bg");
    private Grid Cells => field ??= Child<Grid>("gridPos/Grid");

    /// <summary>The frame: six cells a row, as wide as a short list and as high as its rows.</summary>
    public static (Vector2 Frame, Vector2 FirstCell) Layout(int count)
    {
        var width = count <= PerRow ? count * CellWidth + Edge : PerRow * CellWidth + Edge;
        var height = (count - 1) / PerRow * RowHeight + OneRowHeight;
        return (new(width, height), new((Edge - width) / 2 + CellWidth / 2, (height - OneRowHeight) / 2));
    }

    public void UpdateUIList(List<Item> items)
    {
        Show();
        Cells.Owner.ShowItems(items);
        var (frame, firstCell) = Layout(items.Count);
        Bg.Size = frame;
        Cells.Owner.LocalPosition = new(firstCell, 0);
    }
}
