namespace Lanternfall.Server;

/// <summary>
/// The games that the last requests left, as objects, so that the next request of the same account need not read its
/// save again. An entry is used only while the save still bears the mark that it had when the entry was kept, and a
/// mark is never given twice; a request takes its games out, and only one that went through puts them back, so a game
/// that a failed request changed is never used again, and one whose commit failed no longer matches the save.
/// </summary>
internal sealed class GameCache
{
    /// <summary>Beyond this many accounts, the cache starts again.</summary>
    private const int MostGames = 1000;

    private readonly Dictionary<long, (long Saved, SavedGame Game)> _games = [];

    /// <summary>The game of a save, taken out of the cache, if it is there as the save holds it now.</summary>
    public SavedGame? Take(long pid, long saved)
    {
        if (!_games.Remove(pid, out var kept))
            return null;
        return kept.Saved == saved ? kept.Game : null;
    }

    public void Clear() => _games.Clear();

    /// <summary>Keeps the games of a request that has committed, as it saved them.</summary>
    public void Keep(IEnumerable<(long Pid, long Saved, SavedGame Game)> games)
    {
        foreach (var (pid, saved, game) in games)
        {
            if (_games.Count >= MostGames && !_games.ContainsKey(pid))
                _games.Clear();
            _games[pid] = (saved, game);
        }
    }
}
