using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>
/// The client's side of the phone-account service: its requests, and the account that the last success stored. The
/// password and the login key are kept in protected storage, and no log line holds them.
/// </summary>
public static class PhoneAccount
{
    public const string GuestKind = "2";
    public const string PhoneKind = "1";
    public const string Failed = "0";

    /// <summary>The machine's model, as the service is told it.</summary>
    public static string Device => $"{Environment.MachineName} ({RuntimeInformation.OSArchitecture})";

    public static string Os => RuntimeInformation.OSDescription;

    /// <summary>Whether an account is stored, and of which kind.</summary>
    public static string? StoredKind =>
        Settings.Has(SDKParams.PLAYER_GUEST_LOGIN_TAG) ? Settings.GetString(SDKParams.PLAYER_GUEST_LOGIN_TAG) : null;

    public static string Guid => Settings.GetString(SDKParams.PLAYER_LOGIN_GUID_TAG);
    public static string Phone => Settings.GetString(SDKParams.PLAYER_LOGIN_PHONE_TAG);
    public static string Password => ProtectedStore.Get(SDKParams.PLAYER_LOGIN_PASS_TAG);
    public static string Key => ProtectedStore.Get(SDKParams.PLAYER_LOGIN_KEY_TAG);
    public static string LoginTime => Settings.GetString(SDKParams.PLAYER_LOGIN_TIMESTAMP_TAG);

    /// <summary>Sends a request of the service, each value escaped once. The same request twice in flight is one.</summary>
    /// <param name="onLost">Hears of a request that got no answer, of which the player has been told.</param>
    public static void Send(
        string path,
        (string Name, string Value)[] values,
        Action<string> reply,
        Action? onLost = null
    )
    {
        var url = SDKParams.CN_HOST + PhoneServicePath + path;
        HttpMgr.SendMsgStr(
            url,
            "get",
            [.. values.Select(value => new UrlParam(value.Name, Utils.ToBase64(value.Value)))],
            text => reply(text),
            onLost,
            holdsAddress: true
        );
    }

    /// <summary>The service lies under the game host's "account/".</summary>
    public const string PhoneServicePath = "account/";

    /// <summary>The reply's members, or null if it is not a JSON object.</summary>
    public static JsonObject? Read(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public static string Member(JsonObject reply, string name) => reply[name]?.ToString() ?? "";

    /// <summary>
    /// Keeps an account reply if it is the success expected, else shows the service's reason.
    /// </summary>
    /// <returns>Whether it was kept.</returns>
    public static bool Keep(string text, string success, string kind, string phone, string pass)
    {
        var reply = Read(text);
        if (reply is null || Member(reply, "Id") != success)
        {
            if (reply is not null)
                ErrorManager.me.LonginSystemHandler(text);
            return false;
        }
        string[] members = ["GUID", "Key", "LoginTime"];
        if (members.Any(name => Member(reply, name) == "") || phone == "" || pass == "")
            return false;
        Settings.Set(SDKParams.PLAYER_GUEST_LOGIN_TAG, kind);
        Settings.Set(SDKParams.PLAYER_LOGIN_GUID_TAG, Member(reply, "GUID"));
        ProtectedStore.Set(SDKParams.PLAYER_LOGIN_KEY_TAG, Member(reply, "Key"));
        Settings.Set(SDKParams.PLAYER_LOGIN_TIMESTAMP_TAG, Member(reply, "LoginTime"));
        Settings.Set(SDKParams.PLAYER_LOGIN_PHONE_TAG, phone);
        ProtectedStore.Set(SDKParams.PLAYER_LOGIN_PASS_TAG, pass);
        return true;
    }
}
