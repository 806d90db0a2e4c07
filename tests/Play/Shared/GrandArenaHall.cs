using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Comes to the Grand Arena's hall as a keeper whose heroes stand at their height.</summary>
internal static class GrandArenaHall
{
    /// <summary>
    /// Logs in at team level 45 with every hero at level 80 and at the top star and quality, with what else the
    /// account is given, and goes in from the trials hall.
    /// </summary>
    public static UiArenaOnlinePanel EnterAtFullStrength(Playthrough game, Action<PlayerCall>? more = null)
    {
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(45);
            more?.Invoke(call);
            foreach (var id in call.Player.Cards.Keys.ToList())
                call.Player.Cards[id] = NewCards.Raised(id, 80, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
        });
        TrialsHallStrip.Enter(game, HallEntry.GrandArena);
        return game.Panel<UiArenaOnlinePanel>();
    }
}
