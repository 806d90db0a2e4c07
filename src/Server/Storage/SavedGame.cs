using System.Buffers;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lanternfall.Server;

/// <summary>A piece of a saved game as it is stored: its name and its JSON.</summary>
internal sealed record SavedPart(string Name, byte[] Body);

/// <summary>
/// One account's game: the record that the client knows, and what features keep to themselves. It is stored in parts:
/// the record's numbers and texts together, each of its records and collections apart, and each feature's state apart.
/// A request writes back only the parts that it reached, and of those only the ones it changed, so a game that holds a
/// thousand letters costs a change of one coin no more than a new game does.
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

    /// <summary>The record's parts as a new game writes them.</summary>
    public static IReadOnlyDictionary<string, byte[]> Initial =>
        field ??= new SavedGame().AllParts().ToDictionary(part => part.Name, part => part.Body);

    private readonly Dictionary<Type, object> _inUse = [];

    /// <summary>Each part as the save holds it now.</summary>
    private readonly Dictionary<string, byte[]> _stored = [];

    /// <summary>The record's members that the request has reached so far.</summary>
    private readonly HashSet<string> _used = [];

    /// <summary>The features whose state the request has asked for.</summary>
    private readonly HashSet<Type> _usedFeatures = [];

    /// <summary>Read from the older form of the save, one document, so that every part is to be written.</summary>
    private bool _writeAll;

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
            _stored[part.Name] = part.Body;
        }
        _writeAll = false;
        Begin();
        return changed;
    }

    /// <summary>Every part of the game as it stands, to compare a game kept in memory with its save.</summary>
    public List<SavedPart> AllParts()
    {
        Player.NoteUse(null);
        try
        {
            return [.. Pieces(all: true).Select(piece => new SavedPart(piece.Name, Written(piece).ToArray()))];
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
            if (all || noted is null || _used.Contains(noted))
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
            SavedGame game = new() { Player = head is null ? new() : SaveJson.Read<Player>(head.Body) };
            foreach (var (name, body) in parts)
            {
                if (name.StartsWith(MemberPrefix, StringComparison.Ordinal))
                {
                    // A member that this version no longer has is left out, as a key that a document no longer has.
                    if (Members.TryGetValue(name[MemberPrefix.Length..], out var member))
                        member.Info.Set!(
                            game.Player,
                            JsonSerializer.Deserialize(body, member.Info.PropertyType, SaveJson.Options)
                        );
                }
                else if (name.StartsWith(FeaturePrefix, StringComparison.Ordinal))
                    game.Features[name[FeaturePrefix.Length..]] = JsonSerializer.Deserialize<JsonElement>(body);
                game._stored[name] = body;
            }
            return game.IsWhole() ? game : null;
        }
        catch (JsonException)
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
