using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>A message that the keeper sent to the support desk, and when the desk took it.</summary>
public sealed record SupportLetter(long Time, string Text);

/// <summary>
/// The customer-service SDK as the desktop plays it: "OpenChat" opens the screen to write to the support desk,
/// "OpenBoardMessage" the board of the messages sent. The desk is on the game's own server and knows the keeper by the
/// game's session, so the application's key and secret, which a hosted desk would ask for, are not sent anywhere.
/// </summary>
public static class DesktopSupport
{
    public const string OpenChat = "OpenChat";
    public const string OpenBoardMessage = "OpenBoardMessage";

    /// <summary>A call of the SDK's class: the application's key and secret, the keeper's uid, the game's code, the activity.</summary>
    public static void Call(string method, object?[] arguments)
    {
        if (arguments is not [string, string, string uid, string game, not null])
            throw new ArgumentException(
                $"{method} takes the application's key and secret, the keeper's uid, the game's code and the activity."
            );
        switch (method)
        {
            case OpenChat:
                UiSupportChat.Open(uid, game);
                break;
            case OpenBoardMessage:
                UiSupportBoard.Open(uid, game);
                break;
            default:
                throw new MissingMethodException(UiMain.KefuSdkClass, method);
        }
    }

    /// <summary>Sends a message to the desk: the reply lists every message kept, or gives the desk's reason.</summary>
    public static void Send(
        string uid,
        string game,
        string text,
        Action<List<SupportLetter>> kept,
        Action<string> refused
    ) => Ask(SupportPaths.Send, [("uid", uid), ("game", game), ("text", text)], kept, refused);

    /// <summary>Asks the desk for the messages that it keeps for the keeper.</summary>
    public static void Board(string uid, string game, Action<List<SupportLetter>> kept, Action<string> refused) =>
        Ask(SupportPaths.Board, [("uid", uid), ("game", game)], kept, refused);

    private static void Ask(string path, UrlParam?[] args, Action<List<SupportLetter>> kept, Action<string> refused) =>
        HttpMgr.SendMsgStr(
            GameData.Ins.hostURL + path,
            "post",
            args,
            text => Read(text, kept, refused),
            withSession: true,
            holdsAddress: true
        );

    private static void Read(string text, Action<List<SupportLetter>> kept, Action<string> refused)
    {
        var reply = PhoneAccount.Read(text);
        if (reply?["data"] is not JsonObject data)
        {
            refused(StringManager.GetById(UiSupportChat.Unreadable));
            return;
        }
        if ($"{reply["status"]}" != "ok")
        {
            refused($"{data["msg"]}");
            return;
        }
        List<SupportLetter> letters = [];
        foreach (var letter in data["letters"] as JsonArray ?? [])
        {
            if (letter?["time"]?.GetValueKind() == System.Text.Json.JsonValueKind.Number && letter["text"] is { } words)
                letters.Add(new(letter["time"]!.GetValue<long>(), $"{words}"));
        }
        kept(letters);
    }
}
