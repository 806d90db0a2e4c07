namespace Lanternfall.Play;

/// <summary>Turns the trials hall's strip as a player does: one drag an entry to the left or the right at a time.</summary>
internal static class TrialsHallStrip
{
    private const int LastEntry = 9;
    private const int MostDrags = 8;

    public static void TurnTo(Playthrough game, UiActivityMainScene hall, int entry, float settle = 1)
    {
        for (var turn = 0; turn < MostDrags && hall.m_curActivityId != entry; turn++)
        {
            int next = hall.m_curActivityId < entry ? hall.m_curActivityId + 1 : hall.m_curActivityId - 1;
            game.Drag(
                Playthrough.CentreOf(hall.m_SrollView.Items[Math.Clamp(next, 0, LastEntry)]),
                Playthrough.CentreOf(hall.m_SrollView.Items[hall.m_curActivityId])
            );
            game.Wait(settle);
        }
    }

    /// <summary>From the hub, turns the trials hall to the entry and goes in by its button.</summary>
    public static UiActivityMainScene Enter(Playthrough game, int entry)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        TurnTo(game, hall, entry);
        game.Until(() => hall.m_curActivityId == entry && hall.m_GotoBtn.Active, "the entry centred");
        game.Click(hall.m_GotoBtn);
        return hall;
    }
}
