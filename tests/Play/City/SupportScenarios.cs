/*
 * Drives both ends of support in one played session: the hub opens the board and the chat in turn,
 * two messages are sent, and the board is read again. The steps build on each other, since the
 * empty board has to be read before anything is sent and the final rows are exactly the two
 * messages typed in the chat. Sends and board readings that depend on the desk wait on
 * `UntilAnswered` first.
 */
namespace Lanternfall.Play;

public sealed class SupportScenarios
{
    [Fact]
    public Task Support_writes_to_the_desk_and_the_feedback_button_shows_what_was_sent() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var hub = game.Panel<UiMain>();

            // The board begins empty, and says that nobody answers here.
            game.Click(hub.Root.Require("AnchorTopLeft/FanKuiButton"));
            // Kept for the second visit too, so the scenario relies on the board being the same
            // panel when it is reopened.
            var board = game.Panel<UiSupportBoard>();
            game.UntilAnswered();
            game.Read("You have not written to support yet.");
            game.Read("nobody is there to read your messages or answer them");
            game.Click(board.Root.Require("Close"));

            game.Click(hub.Root.Require("AnchorTopRight/ButtonKeFu"));
            var chat = game.Panel<UiSupportChat>();
            game.Read("nobody is there to read your messages or answer them");

            // An empty message is the desk's to refuse, and the field stops at the desk's limit.
            game.Click(chat.Root.Require("Send"));
            game.UntilAnswered();
            game.Read("Write your message first.");
            var field = chat.Root.Require<TextInput>("Message");
            // Types 20 characters more than the limit, so an exact match with `LongestText` proves
            // that the surplus was cut off.
            game.Type(chat.Root.Require("Message"), new string('x', Net.SupportPaths.LongestText + 20));
            Assert.Equal(Net.SupportPaths.LongestText, field.Value.Length);
            // Clears the filler so that the real message starts from an empty field.
            field.Value = "";

            game.Type(chat.Root.Require("Message"), "The tea in my bag went cold.");
            game.Click(chat.Root.Require("Send"));
            game.UntilAnswered();
            game.Read("Sent at");
            Assert.Equal("", field.Value);
            game.Type(chat.Root.Require("Message"), "And the lantern flickers.");
            // The second message goes out by the Return key, where the first used the Send button,
            // so both ways of sending are covered.
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Press(Key.Escape);
            game.Until(() => !game.IsShowing<UiSupportChat>(), "the chat to close");
            // Counted only once the chat has closed, as an open chat may still hold handles.
            Assert.Equal(0, DesktopClasses.OpenHandles);

            // The board lists both, newest first, each with its time.
            game.Click(hub.Root.Require("AnchorTopLeft/FanKuiButton"));
            game.UntilAnswered();
            var rows = board.Root.Require("Body/ScrollView/Grid").Children.ToList();
            Assert.Equal(
                ["And the lantern flickers.", "The tea in my bag went cold."],
                rows.Select(row => row.Require<Label>("Text").Text)
            );
            Assert.All(
                rows,
                row => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", row.Require<Label>("Time").Text)
            );
            Assert.False(board.Root.Require("Empty").Active);
            game.Press(Key.Escape);
            game.Until(() => !game.IsShowing<UiSupportBoard>(), "the board to close");
            game.Panel<UiMain>();
        });
}
