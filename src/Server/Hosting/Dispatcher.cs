namespace Lanternfall.Server;

/// <summary>
/// Answers requests one at a time. Each is one transaction, committed before its reply exists. A request waits for its
/// turn without holding a thread, and what is slow but touches no save, such as hashing a key, is done before it.
/// </summary>
internal sealed class Dispatcher(ServerOptions options, SaveFile saves, BattleRunner battles)
{
    private readonly Random _random = options.Seed is { } seed ? new Random(seed) : new Random();
    private readonly WrongKeys _wrongKeys = new(options.Time);
    private readonly SemaphoreSlim _turn = new(1);
    private readonly GameCache _games = new();

    public async Task<string> Answer(string path, IReadOnlyDictionary<string, string> parameters, string? retryKey)
    {
        try
        {
            var route = Find(path, parameters);
            var keyCheck = KeyCheck.Before(saves, _wrongKeys, path, parameters);
            await _turn.WaitAsync();
            try
            {
                Call? call = null;
                string reply = saves.Transact(() =>
                    Run(
                        call = new(options, saves, _random, battles) { KeyCheck = keyCheck, Games = _games },
                        route,
                        path,
                        parameters,
                        retryKey
                    )
                );
                _games.Keep(call!.OpenedGames);
                return reply;
            }
            finally
            {
                _turn.Release();
            }
        }
        catch (Refusal refusal)
        {
            return refusal.ToReply(path);
        }
        catch (OverflowException)
        {
            return new Refusal("That amount is too large.", RefusalId.BadRequest).ToReply(path);
        }
        catch (Exception error)
        {
            options.LogError($"The server failed on \"{path}\": {error}");
            return new Refusal("Something went wrong on the server. Nothing was changed.").ToReply(path);
        }
    }

    /// <summary>Saves all that the work changed, or nothing if it throws.</summary>
    public Reply Transact(Action<Call> work) =>
        saves.Transact(() =>
        {
            Call call = new(options, saves, _random, battles);
            work(call);
            call.Save();
            return call.Reply;
        });

    private Route Find(string path, IReadOnlyDictionary<string, string> parameters)
    {
        if (path != ReqURL.GM)
            return Routes.Find(path)
                ?? throw new Refusal("The server does not know this request.", RefusalId.BadRequest);

        Refuse.Unless(options.AllowGm, "GM commands are switched off. Start with --gm to allow them.");
        return Routes.FindGm(parameters.GetValueOrDefault("action", ""))
            ?? throw new Refusal("There is no such GM command.");
    }

    /// <summary>A request that was answered before gets that reply again, and changes nothing.</summary>
    private static string Run(
        Call call,
        Route route,
        string path,
        IReadOnlyDictionary<string, string> parameters,
        string? retryKey
    )
    {
        if (!route.NeedsSession)
        {
            route.Run(call, parameters);
            call.Save();
            return call.Reply.ToText(path);
        }

        var player = Sessions.Resume(call, parameters.GetValueOrDefault("sid", ""));
        var key = RetryKey.Of(player, path, parameters, retryKey);
        if (key?.EarlierReply() is { } earlier)
            return earlier;

        player.Raise(new PlayerArrived());
        route.Run(player, parameters);
        call.Save();
        string reply = call.Reply.ToText(path);
        key?.Keep(reply);
        return reply;
    }
}
