namespace Lanternfall.Client;

/// <summary>The bodies of press handlers that show a tip on the press and hide it on the release.</summary>
public static class HoldTips
{
    private const int HeroTipLift = 120;

    private static UiItemTips tips => PanelManage.Get<UiItemTips>();
    private static UiHeadTips tipscard => PanelManage.Get<UiHeadTips>();

    /// <summary>The hero tip for a whole hero, and the item tip for anything else.</summary>
    /// <param name="x">The offset the caller gives the item tip, which places itself beside the cell all the same.</param>
    /// <param name="y">The same.</param>
    public static void OfItem(Item item, SceneObject cell, bool isPressed, int x = 0, int y = 0)
    {
        if (!isPressed)
            Hide();
        else if (item is { IsCard: true, count: 1 })
        {
            var hero = Table<CardTableData>.me.Require(item.item.Id);
            OfHero(hero, hero.Level, cell, isPressed);
        }
        else
            tips.Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, cell, x, y);
    }

    public static void OfHero(CardTableData hero, int level, SceneObject cell, bool isPressed)
    {
        if (isPressed)
            tipscard.Display(hero, level, cell, HeroTipLift);
        else
            Hide();
    }

    public static void Hide()
    {
        PanelManage.Visible<UiItemTips>()?.Hide();
        PanelManage.Visible<UiHeadTips>()?.Hide();
    }
}
