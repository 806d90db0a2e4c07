namespace Lanternfall.Client;

public static class ItemCells
{
    /// <summary>Fills a grid or a row with item cells that show their tips while held. Null entries are skipped.</summary>
    public static List<BagItem> ShowItems(this SceneObject parent, IEnumerable<Item?> items, float scale = 1) =>
        parent.Fill(
            PanelTools.Template(BagItem.TemplateName),
            items.OfType<Item>(),
            (BagItem cell, Item item) =>
            {
                cell.Owner.LocalScale = new(scale, scale, 1);
                cell.ShowWithTips(item);
            }
        );

    /// <summary>The same for a table's reward columns: <c>Prizes.ShowRewards([row.Reward1, row.Reward2])</c>.</summary>
    public static List<BagItem> ShowRewards(this SceneObject parent, IEnumerable<int[]> rewards, float scale = 1) =>
        parent.ShowItems(rewards.Where(reward => reward.Length > 0).Select(Utils.RewardItem), scale);
}
