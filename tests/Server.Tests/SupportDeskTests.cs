/*
 * Sends messages to the support desk and reads back the board that the desk keeps for an account.
 * The replies are JSON with a status and data, unlike the game's own messages, so the helpers
 * build the form, parse the reply and pick out the texts. The session in the client decides whose
 * board may be read, and the uid in the form has to agree with it.
 */
using System.Text.Json.Nodes;

namespace Lanternfall.Server.Tests;

public sealed class SupportDeskTests : ServerTest
{
    /// <summary>
    /// The uid and text are escaped because they may hold spaces, control characters or signs that
    /// would split the form; the game is put in as it stands.
    /// </summary>
    private string Form(string uid, string text = "", string game = "vorn") =>
        $"uid={Uri.EscapeDataString(uid)}&game={game}&text={Uri.EscapeDataString(text)}";

    private JsonNode Ask(string path, string form, string? retryKey = null) =>
        JsonNode.Parse(Client.PostText(path, form, retryKey))!;

    private static string[] Texts(JsonNode reply) =>
        [.. reply["data"]!["letters"]!.AsArray().Select(letter => (string)letter!["text"]!)];

    [Fact]
    public void TheDeskKeepsAKeepersMessagesWithTheAccountAndShowsThemToThatKeeperAlone()
    {
        string uid = FirstLogin.Uid;
        // Moves the clock off its starting value, so the time on the letter must come from the
        // moment of sending.
        Clock.Seconds += 180;
        var sent = Ask(SupportPaths.Send, Form(uid, "  The lantern in the bag will not light.  "), "first");
        Assert.Equal("ok", (string?)sent["status"]);
        Assert.Equal(["The lantern in the bag will not light."], Texts(sent));
        Assert.Equal(Clock.Seconds, (long)sent["data"]!["letters"]![0]!["time"]!);

        // The same request sent again after a lost reply is kept once.
        Ask(SupportPaths.Send, Form(uid, "  The lantern in the bag will not light.  "), "first");
        // After a restart the board can only come from what was stored, and it must still hold the
        // message once.
        Restart();
        Assert.Equal(["The lantern in the bag will not light."], Texts(Ask(SupportPaths.Board, Form(uid))));

        // The whole reply is kept as text, so any trace that a refused message leaves on the board
        // would show.
        string before = Client.PostText(SupportPaths.Board, Form(uid));
        foreach (
            var (form, why) in (ValueTuple<string, string>[])
                [
                    (Form(uid, "   "), "Write your message first."),
                    (Form(uid, new string('a', SupportPaths.LongestText + 1)), "at most 500 characters"),
                    (Form(uid, "a\u0007b"), "cannot be sent"),
                    (Form("someone-else", "Let me read theirs."), "another keeper's account"),
                    (Form(uid, "Hello", game: "other"), "serves another game"),
                    (Form(uid, "Hello") + "&text=twice", "sent twice"),
                ]
        )
        {
            var refused = Ask(SupportPaths.Send, form);
            Assert.Equal("fail", (string?)refused["status"]);
            Assert.Contains(why, (string?)refused["data"]!["msg"]);
        }
        Assert.Equal(before, Client.PostText(SupportPaths.Board, Form(uid)));

        // Another keeper's session reads its own board, and may not name the first keeper.
        var other = Client.LogIn("tern", "5150");
        Assert.Empty(Texts(Ask(SupportPaths.Board, Form(other.Uid))));
        Assert.Contains("another keeper's account", (string?)Ask(SupportPaths.Board, Form(uid))["data"]!["msg"]);
        Client.Sid = "not-a-session";
        Assert.Contains("session has ended", (string?)Ask(SupportPaths.Board, Form(uid))["data"]!["msg"]);
    }

    [Fact]
    public void ANewMessageBeyondTheLastFiftyLetsTheOldestGo()
    {
        // Sends 51 notes where 50 are kept, so only Note 1 is dropped and the board runs from Note
        // 2 to Note 51, oldest first.
        for (int i = 1; i <= SupportPaths.LettersKept + 1; i++)
            Ask(SupportPaths.Send, Form(FirstLogin.Uid, $"Note {i}"));
        var kept = Texts(Ask(SupportPaths.Board, Form(FirstLogin.Uid)));
        Assert.Equal(SupportPaths.LettersKept, kept.Length);
        Assert.Equal(("Note 2", "Note 51"), (kept[0], kept[^1]));
    }
}
