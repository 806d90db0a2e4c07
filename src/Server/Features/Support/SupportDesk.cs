using System.Text.Json.Nodes;

namespace Lanternfall.Server;

/// <summary>The messages that a keeper wrote to the support desk, oldest first.</summary>
internal sealed class SupportLetters
{
    public List<SupportLetter> Sent { get; set; } = [];
}

internal sealed class SupportLetter
{
    public long Time { get; set; }

    public string Text { get; set; } = "";

    /// <summary>The key of the request that brought it, so that a request sent again after a lost reply keeps it once.</summary>
    public string RetryKey { get; set; } = "";
}

/// <summary>
/// The customer-service desk that the desktop's support screens write to, as <see cref="SupportPaths"/> describes it:
/// it keeps a keeper's messages with the account, and lists them. Nobody on this server reads or answers them.
/// </summary>
internal sealed class SupportDesk(Action<string> logError)
{
    /// <summary>The game's code, as the hub names its game to the desk.</summary>
    public const string GameCode = "vorn";

    private const int LongestText = SupportPaths.LongestText;

    public static bool Serves(string path) => path is SupportPaths.Send or SupportPaths.Board;

    public async Task<string> Answer(
        Dispatcher world,
        string path,
        IReadOnlyDictionary<string, string> form,
        string? retryKey
    )
    {
        try
        {
            var letters = await world.AnswerService(call =>
            {
                var keeper = Keeper(call, form);
                var kept = keeper.State<SupportLetters>().Sent;
                if (path == SupportPaths.Send)
                    Keep(keeper, kept, Read(form, "text"), retryKey ?? "");
                return kept.Select(letter => (letter.Time, letter.Text)).ToList();
            });
            JsonArray list = [];
            foreach (var (time, text) in letters)
                list.Add(new JsonObject { ["time"] = time, ["text"] = text });
            return Reply("ok", new JsonObject { ["letters"] = list });
        }
        catch (Exception refusal) when (refusal is Refusal or ServiceRefusal)
        {
            return Refused(refusal.Message);
        }
        catch (Exception error)
        {
            logError($"The support desk failed on \"{path}\": {error}");
            return Refused("Something went wrong on the server. Nothing was changed.");
        }
    }

    public static string Refused(string why) => Reply("fail", new JsonObject { ["msg"] = why });

    /// <summary>The keeper of the session, who must be the keeper that the screen names.</summary>
    private static PlayerCall Keeper(Call call, IReadOnlyDictionary<string, string> form)
    {
        ServiceRefusal.Unless(Read(form, "game") == GameCode, "This support desk serves another game.");
        var keeper = Sessions.Resume(call, Read(form, "sid"));
        ServiceRefusal.Unless(
            Read(form, "uid") == keeper.Player.Uid,
            "These messages belong to another keeper's account."
        );
        return keeper;
    }

    private static void Keep(PlayerCall keeper, List<SupportLetter> kept, string text, string retryKey)
    {
        if (retryKey != "" && kept.Exists(letter => letter.RetryKey == retryKey))
            return;
        text = text.Trim();
        ServiceRefusal.Unless(text != "", "Write your message first.");
        ServiceRefusal.Unless(
            text.Length <= LongestText,
            $"A message to the support desk has at most {LongestText} characters."
        );
        ServiceRefusal.Unless(
            !text.Any(letter => char.IsControl(letter) && letter != '\n'),
            "That message holds characters that cannot be sent."
        );
        kept.Add(
            new()
            {
                Time = keeper.Now,
                Text = text,
                RetryKey = retryKey,
            }
        );
        if (kept.Count > SupportPaths.LettersKept)
            kept.RemoveRange(0, kept.Count - SupportPaths.LettersKept);
    }

    private static string Read(IReadOnlyDictionary<string, string> form, string name) =>
        form.GetValueOrDefault(name, "");

    private static string Reply(string status, JsonObject data) =>
        new JsonObject { ["status"] = status, ["data"] = data }.ToJsonString();
}
