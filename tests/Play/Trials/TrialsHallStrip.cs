namespace Lanternfall.Play;

/// <summary>The trials hall's entries, in the order its strip stands them.</summary>
internal static class HallEntry
{
    public const int Sea = 0;
    public const int Expedition = 1;
    public const int Trials = 2;
    public const int Arena = 3;
    public const int Practice = 4;
    public const int Lairs = 5;
    public const int Tourney = 6;
    public const int Tower = 7;
    public const int GrandArena = 8;
    public const int WorldBoss = 9;
}

/// <summary>Turns the trials hall's strip as a player does: one drag an entry to the left or the right at a time.</summary>
internal static class TrialsHallStrip
{
    private const int MostDrags = 8;

    public static void TurnTo(Playthrough game, UiActivityMainScene hall, int entry, float settle = 1)
    {
        for (var turn = 0; turn < MostDrags && hall.m_curActivityId != entry; turn++)
        {
            int next = hall.m_curActivityId < entry ? hall.m_curActivityId + 1 : hall.m_curActivityId - 1;
            game.Drag(
                Playthrough.CentreOf(hall.m_SrollView.Items[Math.Clamp(next, 0, HallEntry.WorldBoss)]),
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
