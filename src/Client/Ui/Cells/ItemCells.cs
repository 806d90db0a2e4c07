namespace Lanternfall.Client;

public static class ItemCells
{
    /// <summary>
    /// Fills a grid or a row with item cells that show their tips while held, or take no press at all without
    /// <paramref name="withTips"/>. Null entries are skipped.
    /// </summary>
    public static List<BagItem> ShowItems(
        this SceneObject parent,
        IEnumerable<Item?> items,
        float scale = 1,
        bool withTips = true
    ) =>
        parent.Fill(
            PanelTools.Template(BagItem.TemplateName),
            items.OfType<Item>(),
            (BagItem cell, Item item) =>
            {
                cell.Owner.LocalScale = new(scale, scale, 1);
                if (withTips)
                    cell.ShowWithTips(item);
                else
                    cell.InitShow(item, true, BagItem.BagItemPanelType.Default);
            }
        );

    /// <summary>Dresses the three sprites of an <c>ItemFrame</c> that is no <see cref="BagItem"/>.</summary>
    public static void ShowFace(ItemData item, Sprite icon, Sprite frame, Sprite ground)
    {
        ParameterDef.SetItemAtlasAndIcon(icon, item.Icon);
        frame.SpriteName = CardUtils.getQualityBoxName(item.Quality);
        ground.SpriteName = GameData.BgQualityOf(item.Quality);
    }

    /// <summary>The same for a table's reward columns: <c>Prizes.ShowRewards([row.Reward1, row.Reward2])</c>.</summary>
    public static List<BagItem> ShowRewards(this SceneObject parent, IEnumerable<int[]> rewards, float scale = 1) =>
        parent.ShowItems(rewards.Where(reward => reward.Length > 0).Select(Utils.RewardItem), scale);
}
