namespace Lanternfall.Client;

/// <summary>The loot on a result panel.</summary>
public static class DropGrid
{
    /// <summary>More cells than this shrink to the same width.</summary>
    private const float CellsThatFit = 7;

    private const float FadeInterval = 1;
    private const int FirstGodItem = 5100;
    private const int GodTipLift = 120;

    /// <summary>
    /// Fills a grid with the drops, which fade in one by one after the given first cell, and then the god that was won,
    /// if asked.
    /// </summary>
    public static void ShowDrops(this SceneObject grid, UiWinData won, bool withGod = true, Item? first = null)
    {
        var drops = won.DropItems.Select(drop => Item.Of(drop.Id, drop.Num, showName: true));
        FadeInItems(grid, first is null ? drops : drops.Prepend(first));
        if (withGod && won.DropCard is { } god)
            AddGod(grid, Table<CardTableData>.me.Require(god.Id));
        Settle(grid);
    }

    /// <summary>The same for drops that a panel has made into items itself, with no god among them.</summary>
    public static void ShowDrops(this SceneObject grid, IEnumerable<Item?> drops)
    {
        FadeInItems(grid, drops);
        Settle(grid);
    }

    private static void FadeInItems(SceneObject grid, IEnumerable<Item?> drops)
    {
        foreach (var (i, cell) in grid.ShowItems(drops).Index())
            FadeIn(cell, $"bagitem{i}", i * FadeInterval);
    }

    private static void Settle(SceneObject grid)
    {
        grid.Get<Grid>()?.Reposition();
        var scale = Math.Min(1, CellsThatFit / grid.Children.Count);
        grid.LocalScale = new(scale, scale, 1);
    }

    private static void AddGod(SceneObject grid, CardTableData god)
    {
        // The sixth digit of a god's id picks the item that stands for it.
        var token = Table<ItemData>.me.Require(FirstGodItem + ($"{god.Id}"[5] - '0')).Clone();
        token.Name = god.CardName;

        var cell = PanelTools.Template(BagItem.TemplateName).Copy(grid).Require<BagItem>();
        cell.InitShow(
            new()
            {
                item = token,
                count = 1,
                ShowName = true,
            }
        );
        cell.godData = god;
        cell.Owner.OnPress((_, isPressed) => OnGodCardPress(cell, god, isPressed));
        FadeIn(cell, "GodCard", 0);
    }

    private static void FadeIn(BagItem cell, string name, float delay)
    {
        cell.Owner.Name = name;
        cell.Owner.Add(
                new AlphaTween
                {
                    From = 0,
                    To = 1,
                    Delay = delay,
                }
            )
            .Restart();
    }

    private static void OnGodCardPress(BagItem cell, CardTableData god, bool isPressed)
    {
        if (!isPressed)
        {
            HoldTips.Hide();
            return;
        }
        var description = UiHeadTips.Describe(god);
        PanelManage
            .Get<UiHeadTips>()
            .GodDisplay(god.CardName, god.Level, description, god.Id, cell.Owner, cell.Quality, GodTipLift);
    }
}
