using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>The Taiwanese passport service's requests, its replies and what the device keeps of them.</summary>
public static class TwPassport
{
    public const string Success = "1001";
    public const string TrialKey = "try_uid";
    public const string UidKey = "uid";
    public const string NameKey = "userName";
    public const string PasswordKey = "userPwd";
    public const string Site = "2";

    private const string Pages = "mobile/user/";

    /// <summary>This data folder's device id, made once at random.</summary>
    public static string DeviceId
    {
        get
        {
            const string Key = "deviceUniqueIdentifier";
            if (!Settings.Has(Key))
                Settings.Set(Key, Guid.NewGuid().ToString("N"));
            return Settings.GetString(Key);
        }
    }

    public static string Digest(string text) => Utils.SHA1HashStringForUTF8String(text);

    /// <summary>A GET of a passport page, each value escaped once; one of each page at a time.</summary>
    public static void Ask(string page, (string Name, string Value)[] values, Action<string> reply) =>
        HttpMgr.SendMsgStr(
            SDKParams.TW_Passport_URL + Pages + page,
            "get",
            [.. values.Select(value => new UrlParam(value.Name, Utils.ToBase64(value.Value)))],
            text => reply(text),
            holdsAddress: true
        );

    /// <summary>The reply, if it is a JSON object; its success is "1001", as a number or a text.</summary>
    public static JsonObject? Read(string text) => PhoneAccount.Read(text);

    public static bool IsSuccess(JsonObject reply) => $"{reply["result"]}" == Success;

    /// <summary>Shows the reply's message; a reply without one shows nothing.</summary>
    public static void Tell(JsonObject reply)
    {
        if (reply["msg"] is { } message)
            PanelManage.me.ShowCommonTips($"{message}");
    }

    /// <summary>Remembers the passport for the account panel: its name, and its password in protected storage.</summary>
    public static void Remember(string name, string password)
    {
        Settings.Set(NameKey, name);
        ProtectedStore.Set(PasswordKey, password);
    }
}
