using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>The sea map with its island markers, and the keeper of the longest name who can be made to hold them.</summary>
internal static class HeldSea
{
    /// <summary>
    /// Logs in ready to sail and goes to sea: the map, the sea as the island map shows it, and every island's marker
    /// in island order.
    /// </summary>
    public static (UISeaRoutePanel Map, SeawayData Sea, IslandsItem[] Markers) Enter(Playthrough game)
    {
        game.LogIn(prepare: VoyageScenarios.Ready);
        var map = VoyageScenarios.EnterSea(game);
        var sea = IslandScenarios.IslandMap(game);
        IslandsItem[] markers =
        [
            .. map.Root.GetAllInChildren<IslandsItem>(includeInactive: true).OrderBy(marker => marker.IslandId),
        ];
        return (map, sea, markers);
    }

    /// <summary>The island at this place in the sea held by a keeper of the longest name: the widest marker.</summary>
    public static IslandInfo HeldByLongestName(int index) =>
        new()
        {
            ID = (byte)(index + 1),
            PID = 900 + index,
            Nick = "WMWMWM",
            TeamLevel = 99,
            HeadPort = 1001,
        };
}
