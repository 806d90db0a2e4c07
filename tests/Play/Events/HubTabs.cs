namespace Lanternfall.Play;

/// <summary>The event hub's tabs, which may lie past the strip's end.</summary>
internal static class HubTabs
{
    /// <summary>Pages the strip until the tab of this name can be clicked, and clicks it.</summary>
    public static void ChooseTab(this Playthrough game, string name)
    {
        var hub = game.Panel<UiActionPanel>();
        game.Until(() => hub.Tabs.Any(tab => NameOf(tab) == name), $"the tab \"{name}\"");
        var chosen = hub.Tabs.First(tab => NameOf(tab) == name);
        for (var step = 0; step < hub.Tabs.Count && !game.CanClick(chosen.Owner); step++)
            game.Click<UiActionPanel>("Strip/jianTouRight1");
        game.Click(chosen.Owner);
    }

    private static string NameOf(SingleActivityData tab) => tab.Owner.Require<Label>("Name").Text;
}
