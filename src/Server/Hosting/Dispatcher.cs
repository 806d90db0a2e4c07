namespace Lanternfall.Server;

/// <summary>
/// Answers requests one at a time, in the order they came. Each is applied whole or not at all, and its reply exists only
/// once it is committed. Requests that wait while one is answered are answered together, each in a savepoint of one
/// transaction, so that one write to the disk commits them all; a request that fails is undone alone. What is slow but
/// touches no save, such as hashing a key, is done before a request waits.
/// </summary>
internal sealed class Dispatcher : IDisposable
{
    /// <summary>The most requests that one commit waits for.</summary>
    private const int MostInACommit = 50;

    private readonly ServerOptions options;
    private readonly SaveFile saves;
    private readonly BattleRunner battles;
    private readonly Random _random;
    private readonly WrongKeys _wrongKeys;
    private readonly GameCache _games = new();
    private readonly WorldCache _worlds = new();
    private long _changesElsewhere;
    private readonly TurnQueue _waiting;

    /// <summary>For a world without the account service: checks a service login's key in the service's world.</summary>
    private readonly Func<IReadOnlyDictionary<string, string>, Task>? _vouch;

    /// <param name="wrongKeys">Shared with the world whose account service vouches for this one's logins.</param>
    /// <param name="vouch">Throws a refusal for a service login whose key the service did not issue last.</param>
    public Dispatcher(
        ServerOptions options,
        SaveFile saves,
        BattleRunner battles,
        WrongKeys? wrongKeys = null,
        Func<IReadOnlyDictionary<string, string>, Task>? vouch = null
    )
    {
        (this.options, this.saves, this.battles, _vouch) = (options, saves, battles, vouch);
        _random = options.Seed is { } seed ? new Random(seed) : new Random();
        _wrongKeys = wrongKeys ?? new(options.Time);
        _waiting = new("Requests", MostInACommit, AnswerTogether);
    }

    /// <summary>The count of wrong login keys by name, which another world may share.</summary>
    public WrongKeys WrongKeys => _wrongKeys;

    public async Task<string> Answer(string path, IReadOnlyDictionary<string, string> parameters, string? retryKey)
    {
        try
        {
            var route = Find(path, parameters);
            var keyCheck = KeyCheck.Before(saves, _wrongKeys, path, parameters);
            bool vouched = false;
            if (_vouch is not null && path == ReqURL.LOGIN && parameters.ContainsKey("fid"))
            {
                await _vouch(parameters);
                vouched = true;
            }
            Turn turn = new(call => Run(call, route, path, parameters, retryKey), keyCheck, vouched);
            _waiting.Add(turn);
            return await turn.Done.Task;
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

    public void Dispose() => _waiting.Dispose();

    /// <summary>Answers requests that waited together, in their order, once their commit is through.</summary>
    private void AnswerTogether(List<Turn> group)
    {
        Exception?[] failures;
        try
        {
            failures = saves.TransactEach([.. group.Select(turn => (Action)(() => Answer(turn)))]);
        }
        catch (Exception error)
        {
            // The commit failed, so nothing of the group was kept.
            foreach (var turn in group)
                turn.Done.TrySetException(error);
            return;
        }
        foreach (var (turn, failure) in group.Zip(failures))
        {
            if (failure is not null)
            {
                turn.Done.TrySetException(failure);
                continue;
            }
            turn.Done.TrySetResult(turn.Reply!);
        }
    }

    /// <summary>
    /// Answers a request in its savepoint, and keeps its games for the next request, also of the same commit. Should the
    /// commit fail, the save no longer holds what they were written as, so they are not used.
    /// </summary>
    private void Answer(Turn turn)
    {
        if (saves.ChangesElsewhere != _changesElsewhere)
        {
            // A hand has edited the file, so the games kept may no longer be what it holds.
            _changesElsewhere = saves.ChangesElsewhere;
            _games.Clear();
            _worlds.Clear();
        }
        Call call = new(options, saves, _random, battles)
        {
            KeyCheck = turn.KeyCheck,
            IsLoginVouched = turn.IsLoginVouched,
            WrongKeys = _wrongKeys,
            Games = _games,
            Worlds = _worlds,
        };
        turn.Answer(call);
        _games.Keep(call.OpenedGames);
        _worlds.Keep(call.SavedWorlds, saves.WorldsVersion);
    }

    /// <summary>
    /// Does the work of a service beside the game in its turn, in a savepoint of its own like a game request: what it
    /// changed is kept, and its result returned, once the commit is through. If it throws, nothing is kept.
    /// </summary>
    public async Task<T> AnswerService<T>(Func<Call, T> work)
    {
        T result = default!;
        Turn turn = new(
            call =>
            {
                result = work(call);
                call.Save();
                return "";
            },
            null
        );
        _waiting.Add(turn);
        await turn.Done.Task;
        return result;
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
        if (path != Routes.Gm)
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
        player.Raise(new RequestDone());
        call.Save();
        string reply = call.Reply.ToText(path);
        key?.Keep(reply);
        return reply;
    }
}

/// <summary>A request that waits for its turn, and then for the commit that keeps it.</summary>
internal sealed class Turn(Func<Call, string> work, KeyCheck? keyCheck, bool isLoginVouched = false)
{
    public KeyCheck? KeyCheck { get; } = keyCheck;
    public bool IsLoginVouched { get; } = isLoginVouched;
    public TaskCompletionSource<string> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public string? Reply { get; private set; }

    public void Answer(Call call) => Reply = work(call);
}
