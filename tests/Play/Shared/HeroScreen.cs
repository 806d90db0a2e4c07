namespace Lanternfall.Play;

/// <summary>Reaches a hero's screen as a player does, from the city.</summary>
internal static class HeroScreen
{
    /// <summary>Opens a hero from the city's heroes button and its tap on the list.</summary>
    public static UiCard Open(Playthrough game, int hero)
    {
        game.ClickText("Heroes");
        var list = game.Panel<UiListhero>();
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        game.Click(list.GetAppointHero(hero)!);
        var screen = game.Panel<UiCard>();
        Assert.Equal(hero, UiCardData.me.card.card.Id);
        return screen;
    }
}
