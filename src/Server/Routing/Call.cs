using System.Runtime.CompilerServices;
using Lanternfall.Battle;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Server;

/// <summary>One request: its moment, its reply, and the saved state that it may change.</summary>
public class Call
{
    private readonly Dictionary<long, PlayerCall> _opened;

    /// <summary>The shared states that the request asked for, each with the bytes that it was read from.</summary>
    private readonly Dictionary<Type, (object State, byte[]? Read)> _world;

    /// <summary>The shared states that the request only looked at, each with the bytes that it was read from.</summary>
    private readonly Dictionary<Type, (object State, byte[]? Read)> _peeked;

    /// <summary>The moment of the request; the GM's shift of the clock is added when it is first asked for.</summary>
    private readonly StrongBox<(long Seconds, bool Shifted)> _now;

    internal Call(ServerOptions options, SaveFile saves, Random random, BattleRunner battles)
    {
        (Options, Saves, Random, Battles) = (options, saves, random, battles);
        _now = new((options.Time.GetUtcNow().ToUnixTimeSeconds(), false));
        (Reply, _opened, _world, _peeked) = (new(), [], [], []);
    }

    private protected Call(Call request)
    {
        (Options, Saves, Random, Battles) = (request.Options, request.Saves, request.Random, request.Battles);
        (KeyCheck, WrongKeys, Games, Worlds) = (request.KeyCheck, request.WrongKeys, request.Games, request.Worlds);
        IsLoginVouched = request.IsLoginVouched;
        _now = request._now;
        (Reply, _opened, _world, _peeked) = (request.Reply, request._opened, request._world, request._peeked);
        SavedWorlds = request.SavedWorlds;
    }

    /// <summary>Unix seconds, from the injected clock. It stands still during the request, unless a GM moves it.</summary>
    public long Now
    {
        get
        {
            // The shift is a shared state like any other, so the next request takes it as this one left it.
            if (!_now.Value.Shifted)
                _now.Value = (_now.Value.Seconds + PeekWorld<ClockShift>().Seconds, true);
            return _now.Value.Seconds;
        }
    }

    public Random Random { get; }
    public Reply Reply { get; }

    internal ServerOptions Options { get; }

    /// <summary>The key of a login, checked before the request's turn.</summary>
    internal KeyCheck? KeyCheck { get; init; }

    /// <summary>The account service of another world has checked this login's key, which this world cannot.</summary>
    internal bool IsLoginVouched { get; init; }

    /// <summary>The count of wrong login keys by name, for a login whose key is checked in its turn.</summary>
    internal WrongKeys? WrongKeys { get; init; }
    internal SaveFile Saves { get; }

    /// <summary>Where games are taken from without reading them, for the requests of the players.</summary>
    internal GameCache? Games { get; init; }

    /// <summary>Where shared states are taken from without reading them, for the requests of the players.</summary>
    internal WorldCache? Worlds { get; init; }

    /// <summary>
    /// The shared states that the request asked for or looked at, each as its save holds it once the request is saved:
    /// null for one that it does not hold yet.
    /// </summary>
    internal List<(Type Type, object State, byte[]? Saved)> SavedWorlds { get; } = [];
    internal BattleRunner Battles { get; }

    public void Send(MsgId id, object record) => Reply.Add(id, record);

    /// <summary>
    /// Computes a battle between two lineups, such as an arena fight, and waits for it. The client replays it from the
    /// same record and compares its own result with this one.
    /// </summary>
    /// <exception cref="ArgumentException">The record's <c>BattleType</c> is not that of a battle between lineups.</exception>
    public PVPBattleResultData Fight(PVPServerBattleData sides)
    {
        var type = (BattleType)sides.BattleType;
        if (!Enum.IsDefined(type) || ServerBattle.HasMonsterWaves(type))
            throw new ArgumentException($"{type} is not a battle between lineups.", nameof(sides));
        return Battles.Fight(() => ServerBattle.InputOf(sides, type), ServerBattle.PvpResultOf);
    }

    /// <summary>
    /// Computes a battle against monsters, replaying the inputs that the player recorded in <c>Manuals</c>, and
    /// waits for it. The record is left as it was.
    /// </summary>
    /// <param name="callAnimalStep">The recorded step in which the player's god entered, or 0.</param>
    /// <param name="rolesByStation">Puts the card of station i at <c>Roles[i]</c>, and null where none stands.</param>
    /// <exception cref="ArgumentException">The record's <c>BattleType</c> is not that of a battle against monsters.</exception>
    public PVEBattleResultData Fight(PVEServerBattleData sides, int callAnimalStep = 0, bool rolesByStation = false)
    {
        var type = (BattleType)sides.BattleType;
        if (!Enum.IsDefined(type) || !ServerBattle.HasMonsterWaves(type) || type == BattleType.BattleType_FakeBattle)
            throw new ArgumentException($"{type} is not a battle against monsters.", nameof(sides));
        return Battles.Fight<PVEBattleResultData>(
            () => ServerBattle.InputOf(sides, type, callAnimalStep: callAnimalStep),
            rolesByStation ? ServerBattle.PveResultByStation : ServerBattle.PveResultOf
        );
    }

    /// <summary>State that all accounts share, such as a ladder. It is saved with the request, under the class's name.</summary>
    public T World<T>()
        where T : class, new()
    {
        if (!_world.TryGetValue(typeof(T), out var world))
        {
            if (!_peeked.Remove(typeof(T), out world))
                world = Fetch<T>();
            _world[typeof(T)] = world;
        }
        return (T)world.State;
    }

    /// <summary>
    /// A shared state to look at, as <see cref="World{T}"/> gives it, but not written out nor compared when the
    /// request saves, so that a look costs nothing. Nothing may be changed through it: what is to change is asked for
    /// with <see cref="World{T}"/>, which gives the same state.
    /// </summary>
    public T PeekWorld<T>()
        where T : class, new()
    {
        if (_world.TryGetValue(typeof(T), out var world))
            return (T)world.State;
        if (!_peeked.TryGetValue(typeof(T), out world))
            _peeked[typeof(T)] = world = Fetch<T>();
        return (T)world.State;
    }

    /// <summary>A shared state as the last request left it, or as its save holds it.</summary>
    private (object State, byte[]? Read) Fetch<T>()
        where T : class, new()
    {
        if (Worlds?.Take(typeof(T), Saves.WorldsVersion) is { } kept)
        {
            if (Options.CheckSaves)
                CheckSaved<T>(kept.State, kept.Saved);
            return kept;
        }
        var read = Saves.ReadWorld(typeof(T).Name);
        return (read is null ? new T() : SaveJson.Read<T>(read), read);
    }

    /// <summary>Moves the server's clock ahead, for every account and for good.</summary>
    internal void MoveClock(long seconds)
    {
        long now = Now;
        World<ClockShift>().Seconds += seconds;
        _now.Value = (now + seconds, true);
    }

    /// <summary>Loads an account's game. It is saved with the request, and what it sends joins this reply.</summary>
    /// <exception cref="Refusal">The game cannot be read. It is left as it is, and its owner is told so.</exception>
    internal PlayerCall Open(Account account) =>
        TryOpen(account) ?? throw new Refusal(Login.DamagedSave, RefusalId.SessionLost);

    /// <summary>Like <see cref="Open(Account)"/>, or null for a game that cannot be read.</summary>
    internal PlayerCall? TryOpen(Account account)
    {
        if (_opened.TryGetValue(account.Pid, out var player))
            return player;
        if ((Games?.Take(account.Pid, account.Saved) ?? Saves.ReadGame(account.Pid)) is not { } game)
            return null;
        game.Begin();
        return _opened[account.Pid] = new PlayerCall(this, game) { Saved = account.Saved };
    }

    /// <summary>The games that this request opened, with the mark of the save that holds each as it stands now.</summary>
    internal IEnumerable<(long Pid, long Saved, SavedGame Game)> OpenedGames =>
        _opened.Select(opened => (opened.Key, opened.Value.Saved, opened.Value.Game));

    internal PlayerCall? Open(string name) => Saves.FindByName(name) is { } account ? Open(account) : null;

    /// <summary>Writes what the request changed of the games that it opened, and the shared state that it asked for.</summary>
    internal void Save()
    {
        foreach (var (pid, player) in _opened)
        {
            var changes = player.Game.Changes();
            if (changes.Count > 0)
            {
                foreach (var part in changes)
                    Saves.WritePart(pid, part);
                player.Saved = Saves.MarkSaved(pid);
                player.Raise(new GameWritten());
            }
            if (Options.CheckSaves)
                CheckSaved(pid, player.Game);
        }
        // Most requests only look at the shared states that their listeners ask for: those are left as they are.
        SavedWorlds.Clear();
        foreach (var (type, (state, read)) in _world)
        {
            var written = SaveJson.Write(state);
            if (read is null || !written.AsSpan().SequenceEqual(read))
                Saves.WriteWorld(type.Name, written);
            SavedWorlds.Add((type, state, written));
        }
        // A state only looked at is as it was read, or as new if the save does not hold it yet.
        foreach (var (type, (state, read)) in _peeked)
            SavedWorlds.Add((type, state, read));
    }

    /// <summary>
    /// Fails if a shared state as it was kept for this request holds other than what its save holds, or, kept as one
    /// that the save does not hold, is no longer new.
    /// </summary>
    private void CheckSaved<T>(object state, byte[]? saved)
        where T : class, new()
    {
        var stored = Saves.ReadWorld(typeof(T).Name);
        if (
            (saved is null) != (stored is null)
            || !SaveJson.Write(state).AsSpan().SequenceEqual(stored ?? SaveJson.Write(new T()))
        )
            throw new InvalidOperationException(
                $"The shared state {typeof(T).Name} kept for this request differs from its save."
            );
    }

    /// <summary>Fails if a game as it is kept for the next request holds other than what its save holds.</summary>
    private void CheckSaved(long pid, SavedGame game)
    {
        // Parts are written by the one serializer, so equal states are written as the same bytes, and a member that
        // was never written holds its initial value.
        var saved = Saves.ReadParts(pid).ToDictionary(part => part.Name, part => part.Body);
        List<string> differing = [];
        foreach (var part in game.AllParts())
        {
            if (!saved.Remove(part.Name, out var body) && !SavedGame.Initial.TryGetValue(part.Name, out body))
                differing.Add(part.Name);
            else if (!body.AsSpan().SequenceEqual(part.Stored))
                differing.Add(part.Name);
        }
        differing.AddRange(saved.Keys);
        if (differing.Count > 0)
            throw new InvalidOperationException(
                $"The game of {pid} kept for the next request differs from its save in {string.Join(", ", differing)}."
            );
    }
}

/// <summary>How far GM commands have moved the server's clock ahead of the injected one.</summary>
internal sealed class ClockShift
{
    public long Seconds { get; set; }
}
