using Lanternfall.Engine;

namespace Lanternfall.Play;

/// <summary>What a player who is done with a screen must always find: the city's own buttons, or a back or close.</summary>
public static class WayOut
{
    public static void Shows(Playthrough game)
    {
        if (HasOne(game))
            return;
        game.Until(
            () => HasOne(game),
            "a way out, the city or a back or close that a click reaches, over "
                + string.Join(", ", game.VisiblePanels.Select(panel => panel.GetType().Name))
        );
    }

    public static bool HasOne(Playthrough game)
    {
        if (PanelManage.Visible<UiMain>() is { } city && game.CanClick(city.m_heroBtn))
            return true;
        return Pointer.TopmostReachable(EscapeKey.IsCloseOrBack) is not null;
    }
}
