namespace Lanternfall.Server;

/// <summary>The guild mines keep no state yet: the mining screen asks, and is answered with nothing to read.</summary>
internal static class GuildMines
{
    [Route(ReqURL.MINE_INFO)]
    private static void Info(PlayerCall call) { }

    [Route(ReqURL.MINE_SEARCH)]
    private static void Search(PlayerCall call) { }
}
