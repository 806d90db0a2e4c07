using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lanternfall.Rules.Messages;

/// <summary>Reads and writes message records. Keys are member names, case included; unknown keys are ignored.</summary>
/// <remarks>
/// A record made with <c>new</c> has empty strings, collections and sub-records, so whatever the server builds is
/// complete. A record that is read holds only what the text says: a missing key leaves its member zero or null.
/// </remarks>
public static class MsgJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipInitialValues } },
    };

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T JsonDeserializeObject<T>(string velue) =>
        JsonSerializer.Deserialize<T>(velue, Options)
        ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    public static string JsonSerializeObject<T>(T tObj) => JsonSerializer.Serialize<object?>(tObj, Options);

    /// <summary>One message of a reply: the record, with its framing in front.</summary>
    public static string Frame(MsgId id, string path, object record) =>
        FrameJson(id, path, JsonSerializeObject(record));

    /// <summary>The same, for a record that is already written as a JSON object.</summary>
    public static string FrameJson(MsgId id, string path, string json)
    {
        string members = json[1..];
        string separator = members == "}" ? "" : ",";
        string url = JsonSerializeObject("/" + path);

        // Clients find the id by searching for the key with this very blank, and read up to the comma.
        return $"{{\"Netcode\":{{\"MsgId\": {(int)id},\"ReqURL\":{url}}}{separator}{members}";
    }

    private static void SkipInitialValues(JsonTypeInfo info)
    {
        bool isMessage = info.Kind == JsonTypeInfoKind.Object && info.Type.Namespace == typeof(NetMsg).Namespace;
        bool wantsConstructor =
            info.ConstructorAttributeProvider?.IsDefined(typeof(JsonConstructorAttribute), false) ?? false;
        if (isMessage && !wantsConstructor)
            info.CreateObject = () => RuntimeHelpers.GetUninitializedObject(info.Type);
    }
}
