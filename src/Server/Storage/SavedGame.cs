using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lanternfall.Server;

/// <summary>One account's game: the record that the client knows, and what features keep to themselves.</summary>
internal sealed class SavedGame
{
    /// <summary>What every player has; a game that lacks one was damaged outside the game.</summary>
    private static readonly PropertyInfo[] PlayerParts =
    [
        .. typeof(Player)
            .GetProperties()
            .Where(part => !part.PropertyType.IsValueType && part.GetIndexParameters() is []),
    ];

    private readonly Dictionary<Type, object> _inUse = [];

    public Player Player { get; set; } = new();
    public Dictionary<string, JsonElement> Features { get; set; } = [];

    public T Feature<T>()
        where T : class, new()
    {
        if (!_inUse.TryGetValue(typeof(T), out object? state))
            _inUse[typeof(T)] = state = Features.TryGetValue(typeof(T).Name, out var json) ? Read<T>(json) : new T();
        return (T)state;
    }

    /// <summary>Whether a feature has state here, without making it.</summary>
    public bool Has<T>() => _inUse.ContainsKey(typeof(T)) || Features.ContainsKey(typeof(T).Name);

    /// <summary>The game of a save, or null if it is damaged.</summary>
    public static SavedGame? TryRead(byte[] json)
    {
        try
        {
            var game = SaveJson.Read<SavedGame>(json);
            bool isWhole =
                game.Player is not null
                && game.Features is not null
                && PlayerParts.All(part => part.GetValue(game.Player) is not null);
            return isWhole ? game : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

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

    /// <summary>This game, with the features' state made ready to be written.</summary>
    public SavedGame Packed()
    {
        foreach (var (type, state) in _inUse)
            Features[type.Name] = JsonSerializer.SerializeToElement(state, SaveJson.Options);
        return this;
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
}

/// <summary>How a saved game is written and read, made when the server is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SavedGame))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
