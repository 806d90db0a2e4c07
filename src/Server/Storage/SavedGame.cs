using System.Buffers;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lanternfall.Server;

/// <summary>A piece of a saved game as it is stored: its name and its JSON, or null for a piece to be dropped.</summary>
internal sealed record SavedPart(string Name, byte[]? Body)
{
    public byte[] Stored => Body ?? throw new InvalidOperationException($"The part {Name} is to be dropped.");
}

/// <summary>
/// One account's game: the record that the client knows, and what features keep to themselves. It is stored in parts:
/// the record's numbers and texts together, each of its records and collections apart, and each feature's state apart.
/// A request writes back only the parts that it reached, and of those only the ones it changed, so a game that holds a
/// thousand letters costs a change of one coin no more than a new game does. The large collections (the bag's items,
/// equipment and artifacts, and the letters) keep each entry in a part of its own, and a request compares and writes
/// only the entries that it reached, so that using one item costs as much in a bag of ten thousand as in a small one.
/// </summary>
internal sealed class SavedGame
{
    /// <summary>The part that holds the record's numbers and texts.</summary>
    public const string Head = "Player";

    private const string MemberPrefix = "Player.";
    private const string FeaturePrefix = "Features.";

    /// <summary>What every player has; a game that lacks one was damaged outside the game.</summary>
    private static readonly PropertyInfo[] PlayerParts =
    [
        .. typeof(Player)
            .GetProperties()
            .Where(part => !part.PropertyType.IsValueType && part.GetIndexParameters() is []),
    ];

    private static readonly JsonTypeInfo PlayerInfo = SaveJson.Options.GetTypeInfo(typeof(Player));

    /// <summary>How the head is written: the record without the members that are stored apart.</summary>
    private static readonly JsonTypeInfo HeadInfo = new JsonSerializerOptions(SaveJson.Options)
    {
        TypeInfoResolver = SaveJson.Options.TypeInfoResolver!.WithAddedModifier(info =>
        {
            if (info.Type != typeof(Player))
                return;
            foreach (var member in info.Properties.Where(IsPartOfItsOwn).ToList())
                info.Properties.Remove(member);
        }),
    }.GetTypeInfo(typeof(Player));

    /// <summary>
    /// The members stored apart, by their name in the save, each with the name that the record notes when it is used,
    /// or null for one whose use is not noted: that one is compared at every save.
    /// </summary>
    private static readonly Dictionary<string, (JsonPropertyInfo Info, string? Noted)> Members = PlayerInfo
        .Properties.Where(IsPartOfItsOwn)
        .ToDictionary(member => member.Name, member => (member, NotedNameOf(member)));

    /// <summary>The collections whose entries are stored one to a part, in the members that hold them.</summary>
    private static readonly EntryMap[] EntryMaps =
    [
        .. Members.SelectMany(member =>
            member
                .Value.Info.PropertyType.GetProperties()
                .Where(map =>
                    map.PropertyType.IsGenericType && map.PropertyType.GetGenericTypeDefinition() == typeof(NotedMap<,>)
                )
                .Select(map =>
                    EntryMap.Of(member.Value.Info, map, $"{MemberPrefix}{member.Key}.{map.Name}{EntrySeparator}")
                )
        ),
    ];

    /// <summary>Between a collection's part name and the key of one of its entries.</summary>
    private const char EntrySeparator = '/';

    /// <summary>How a member that holds such collections is written: without them.</summary>
    private static readonly JsonSerializerOptions ShellOptions = new(SaveJson.Options)
    {
        TypeInfoResolver = SaveJson.Options.TypeInfoResolver!.WithAddedModifier(info =>
        {
            if (!EntryMaps.Any(map => map.Holder == info.Type))
                return;
            foreach (var member in info.Properties.Where(member => EntryMap.IsEntryMap(member.PropertyType)).ToList())
                info.Properties.Remove(member);
        }),
    };

    /// <summary>The record's parts as a new game writes them.</summary>
    public static IReadOnlyDictionary<string, byte[]> Initial =>
        field ??= new SavedGame().AllParts().ToDictionary(part => part.Name, part => part.Stored);

    private readonly Dictionary<Type, object> _inUse = [];

    /// <summary>Each part as the save holds it now.</summary>
    private readonly Dictionary<string, byte[]> _stored = [];

    /// <summary>The record's members that the request has reached so far.</summary>
    private readonly HashSet<string> _used = [];

    /// <summary>The features whose state the request has asked for.</summary>
    private readonly HashSet<Type> _usedFeatures = [];

    /// <summary>Read from the older form of the save, one document, so that every part is to be written.</summary>
    private bool _writeAll;

    /// <summary>Each collection stored by entries, as it was when last written, by its part name.</summary>
    private readonly Dictionary<string, object> _entryMapsSeen = [];

    /// <summary>The keys of the entries that the save holds, by the part name of their collection.</summary>
    private readonly Dictionary<string, HashSet<string>> _storedKeys = [];

    /// <summary>The collections read whole from their member, as the save kept them before entries had parts of their own.</summary>
    private readonly HashSet<string> _readWhole = [];

    public Player Player { get; set; } = new();
    public Dictionary<string, JsonElement> Features { get; set; } = [];

    public T Feature<T>()
        where T : class, new()
    {
        _usedFeatures.Add(typeof(T));
        if (!_inUse.TryGetValue(typeof(T), out object? state))
            _inUse[typeof(T)] = state = Features.TryGetValue(typeof(T).Name, out var json) ? Read<T>(json) : new T();
        return (T)state;
    }

    /// <summary>
    /// The JSON that the save holds of a member of the record that is stored apart, or null if it holds none yet. It
    /// is the same array until the member is written anew, so it tells whether the member has changed since.
    /// </summary>
    public byte[]? StoredMember(string member) => _stored.GetValueOrDefault(MemberPrefix + member);

    /// <summary>Reads the record without reaching it: what is read so is not compared when the request saves.</summary>
    public T Peek<T>(Func<Player, T> read)
    {
        Player.NoteUse(null);
        try
        {
            return read(Player);
        }
        finally
        {
            Player.NoteUse(_used);
        }
    }

    /// <summary>A feature's state without reaching it, as <see cref="Peek"/> reads the record.</summary>
    public T PeekFeature<T>()
        where T : class, new()
    {
        if (_inUse.TryGetValue(typeof(T), out object? state))
            return (T)state;
        // A state that the save does not hold is not kept, so that it is written only once it is reached.
        if (!Features.TryGetValue(typeof(T).Name, out var json))
            return new T();
        var read = Read<T>(json);
        _inUse[typeof(T)] = read;
        return read;
    }

    /// <summary>Whether a feature has state here, without making it.</summary>
    public bool Has<T>() => _inUse.ContainsKey(typeof(T)) || Features.ContainsKey(typeof(T).Name);

    /// <summary>Starts a request on this game: from now on, what it reaches is noted, to be compared when it saves.</summary>
    public void Begin()
    {
        _used.Clear();
        _usedFeatures.Clear();
        Player.NoteUse(null);
        foreach (var map in EntryMaps)
            map.ClearNotes(Player);
        Player.NoteUse(_used);
    }

    /// <summary>
    /// The parts that differ from what the save holds, among those that the request reached, made ready to be
    /// written; from then on they count as saved.
    /// </summary>
    public List<SavedPart> Changes()
    {
        // Writing reads every member it writes, which is no use by the request.
        Player.NoteUse(null);
        List<SavedPart> changed = [];
        foreach (var piece in Pieces(all: _writeAll))
        {
            var written = Written(piece);
            if (_stored.TryGetValue(piece.Name, out var stored) && stored.AsSpan().SequenceEqual(written))
                continue;
            SavedPart part = new(piece.Name, written.ToArray());
            changed.Add(part);
            _stored[part.Name] = part.Stored;
        }
        foreach (var map in EntryMaps)
            EntryChanges(map, changed);
        _writeAll = false;
        _readWhole.Clear();
        Begin();
        return changed;
    }

    /// <summary>The entries of a collection that differ from what the save holds, among those that the request reached.</summary>
    private void EntryChanges(EntryMap map, List<SavedPart> changed)
    {
        var current = map.Reach(Player)!;
        var storedKeys = StoredKeys(map);
        // A collection put in the place of another, or read whole, is compared whole.
        var whole =
            _writeAll
            || _readWhole.Contains(map.Prefix)
            || !ReferenceEquals(_entryMapsSeen.GetValueOrDefault(map.Prefix), current)
            || map.NotedAll(current);
        _entryMapsSeen[map.Prefix] = current;
        IEnumerable<string> keys = whole ? [.. map.Keys(current).Union(storedKeys)] : map.NotedKeys(current);
        foreach (var key in keys)
        {
            var name = map.Prefix + key;
            if (map.Entry(current, key) is not { } entry)
            {
                if (storedKeys.Remove(key))
                {
                    _stored.Remove(name);
                    changed.Add(new(name, null));
                }
                continue;
            }
            var written = Written(new(name, entry.Value, entry.Type));
            if (_stored.TryGetValue(name, out var stored) && stored.AsSpan().SequenceEqual(written))
                continue;
            SavedPart part = new(name, written.ToArray());
            changed.Add(part);
            _stored[name] = part.Stored;
            storedKeys.Add(key);
        }
    }

    private HashSet<string> StoredKeys(EntryMap map)
    {
        if (!_storedKeys.TryGetValue(map.Prefix, out var keys))
            _storedKeys[map.Prefix] = keys = [];
        return keys;
    }

    /// <summary>Every part of the game as it stands, to compare a game kept in memory with its save.</summary>
    public List<SavedPart> AllParts()
    {
        Player.NoteUse(null);
        try
        {
            List<SavedPart> parts =
            [
                .. Pieces(all: true).Select(piece => new SavedPart(piece.Name, Written(piece).ToArray())),
            ];
            foreach (var map in EntryMaps)
            {
                var current = map.Reach(Player)!;
                foreach (var key in map.Keys(current))
                {
                    var entry = map.Entry(current, key)!.Value;
                    parts.Add(new(map.Prefix + key, Written(new(map.Prefix + key, entry.Value, entry.Type)).ToArray()));
                }
            }
            return parts;
        }
        finally
        {
            Player.NoteUse(_used);
        }
    }

    /// <summary>A part to be written: the head, a member of the record, or a feature's state.</summary>
    private readonly record struct Piece(string Name, object? Value, Type Type);

    private IEnumerable<Piece> Pieces(bool all)
    {
        yield return new(Head, Player, typeof(Player));
        foreach (var (name, (info, noted)) in Members)
        {
            if (all || noted is null || _used.Contains(noted) || HoldsReadWhole(name))
                yield return new(MemberPrefix + name, info.Get!(Player), info.PropertyType);
        }
        foreach (var (type, state) in _inUse)
        {
            if (all || _usedFeatures.Contains(type))
                yield return new(FeaturePrefix + type.Name, state, type);
        }
        if (!all)
            yield break;
        HashSet<string> made = [.. _inUse.Keys.Select(type => type.Name)];
        foreach (var (name, json) in Features.Where(feature => !made.Contains(feature.Key)))
            yield return new(FeaturePrefix + name, json, typeof(JsonElement));
    }

    /// <summary>Whether a member holds a collection that was read whole, so that it is written again without it.</summary>
    private bool HoldsReadWhole(string member) =>
        _readWhole.Count > 0
        && _readWhole.Any(map => map.StartsWith($"{MemberPrefix}{member}.", StringComparison.Ordinal));

    /// <summary>Where parts are written, again and again, so that one that has not changed costs no new memory.</summary>
    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? _scratch;

    /// <summary>The JSON of a part, valid until the next part is written on this thread.</summary>
    private static ReadOnlySpan<byte> Written(Piece piece)
    {
        var (buffer, writer) = _scratch ??= NewScratch();
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        if (piece.Name == Head)
            JsonSerializer.Serialize(writer, piece.Value, HeadInfo);
        else if (piece.Name.StartsWith(MemberPrefix, StringComparison.Ordinal))
            JsonSerializer.Serialize(writer, piece.Value, piece.Type, ShellOptions);
        else
            JsonSerializer.Serialize(writer, piece.Value, piece.Type, SaveJson.Options);
        writer.Flush();
        return buffer.WrittenSpan;

        static (ArrayBufferWriter<byte>, Utf8JsonWriter) NewScratch()
        {
            ArrayBufferWriter<byte> buffer = new(4096);
            return (buffer, new Utf8JsonWriter(buffer));
        }
    }

    /// <summary>The game of a save that is stored in parts, or null if it is damaged.</summary>
    public static SavedGame? TryRead(IReadOnlyList<SavedPart> parts)
    {
        try
        {
            var head = parts.FirstOrDefault(part => part.Name == Head);
            SavedGame game = new() { Player = head is null ? new() : SaveJson.Read<Player>(head.Stored) };
            List<(EntryMap Map, string Key, byte[] Body)> entries = [];
            foreach (var (name, body) in parts)
            {
                var stored = body ?? [];
                if (EntryMaps.FirstOrDefault(map => name.StartsWith(map.Prefix, StringComparison.Ordinal)) is { } map)
                    entries.Add((map, name[map.Prefix.Length..], stored));
                else if (name.StartsWith(MemberPrefix, StringComparison.Ordinal))
                {
                    // A member that this version no longer has is left out, as a key that a document no longer has.
                    if (Members.TryGetValue(name[MemberPrefix.Length..], out var member))
                        member.Info.Set!(
                            game.Player,
                            JsonSerializer.Deserialize(stored, member.Info.PropertyType, SaveJson.Options)
                        );
                }
                else if (name.StartsWith(FeaturePrefix, StringComparison.Ordinal))
                    game.Features[name[FeaturePrefix.Length..]] = JsonSerializer.Deserialize<JsonElement>(stored);
                game._stored[name] = stored;
            }
            game.Player.NoteUse(null);
            foreach (var map in EntryMaps)
            {
                // A game without the member is damaged, which is told below.
                if (map.Reach(game.Player) is not { } current)
                    continue;
                var own = entries.Where(entry => entry.Map == map).ToList();
                // A save of the older layout keeps the entries inside their member: they move into parts of their own
                // when the game is next written. Where the entries have parts, those are what the save holds.
                if (own.Count == 0)
                {
                    if (map.Keys(current).Any())
                        game._readWhole.Add(map.Prefix);
                }
                else
                    map.Clear(current);
                foreach (var (_, key, body) in own)
                {
                    map.Put(current, key, body);
                    game.StoredKeys(map).Add(key);
                }
                map.ClearNotes(game.Player);
                game._entryMapsSeen[map.Prefix] = current;
            }
            return game.IsWhole() ? game : null;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The game of a save in its older form, one document, or null if it is damaged.</summary>
    public static SavedGame? TryRead(byte[] json)
    {
        try
        {
            var game = SaveJson.Read<SavedGame>(json);
            if (game.Player is null || game.Features is null || !game.IsWhole())
                return null;
            game._writeAll = true;
            return game;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool IsWhole() => PlayerParts.All(part => part.GetValue(Player) is not null);

    private static T Read<T>(JsonElement json)
    {
        try
        {
            return json.Deserialize<T>(SaveJson.Options) ?? throw new JsonException("A feature's state is null.");
        }
        catch (JsonException)
        {
            throw new Refusal(Login.DamagedSave, RefusalId.SessionLost);
        }
    }

    private static bool IsPartOfItsOwn(JsonPropertyInfo member) =>
        !member.PropertyType.IsValueType && member.PropertyType != typeof(string);

    /// <summary>The name that the record notes when the member is read, found by reading it once.</summary>
    private static string? NotedNameOf(JsonPropertyInfo member)
    {
        HashSet<string> used = [];
        Player probe = new();
        probe.NoteUse(used);
        member.Get!(probe);
        return used.SingleOrDefault();
    }
}

/// <summary>Unlike a message, a save that lacks a key keeps that member's initial value, so members can be added freely.</summary>
internal static class SaveJson
{
    /// <summary>A game's shape is known when the server is built, so it is not looked up at each request; the features' own states are.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SaveJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static T Read<T>(byte[] json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The save is empty.");

    public static byte[] Write(object state) => JsonSerializer.SerializeToUtf8Bytes(state, Options);

    public static byte[] Write(object? state, Type type) => JsonSerializer.SerializeToUtf8Bytes(state, type, Options);
}

/// <summary>How a saved game is written and read, made when the server is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SavedGame))]
// The states and rows that the listeners of every request reach, each compared with its save at the end of it.
[JsonSerializable(typeof(SeaVoyage))]
[JsonSerializable(typeof(ArenaClock))]
[JsonSerializable(typeof(FrameIds))]
[JsonSerializable(typeof(GrandWeek))]
[JsonSerializable(typeof(GuildWishes))]
[JsonSerializable(typeof(LastSeen))]
[JsonSerializable(typeof(PowerContest.Rounds))]
[JsonSerializable(typeof(ConfiguredEvents.Seen))]
[JsonSerializable(typeof(BossBoard))]
[JsonSerializable(typeof(GrandLadder))]
[JsonSerializable(typeof(ClockShift))]
[JsonSerializable(typeof(RankData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
