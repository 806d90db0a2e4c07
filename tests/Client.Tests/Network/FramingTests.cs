/*
 * Checks how a reply is cut into messages at its carriage returns, and which message ids the
 * global handlers claim once they are loaded.
 */
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class FramingTests
{
    /// <summary>
    /// An expected 7a is the id and the last character before the closing brace. A piece is dropped
    /// when its id is blank, negative, not preceded by a space or not followed by a comma. Of two
    /// messages 102 the later is kept, and it moves behind 7 and 9.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"MsgId\": 7,a}\r\n{\"MsgId\":  9 ,b}\r\n", "7a 9b")]
    [InlineData("{\"MsgId\":7,a}\r{\"MsgId\": ,b}\r\r{\"MsgId\": 9}\r{\"MsgId\": -4,c}", "")]
    [InlineData("{\"MsgId\": 102,a}\r{\"MsgId\": 7,b}\r{\"MsgId\": 102,c}\r{\"MsgId\": 9,d}", "7b 9d 102c")]
    public void A_reply_is_cut_into_messages(string reply, string expected) =>
        Assert.Equal(
            expected,
            string.Join(' ', HttpMgr.SplitMessages(reply).Select(m => $"{(int)m.MsgId}{m.Data[^2]}"))
        );

    /// <summary>
    /// A word in place of the id throws, so message 7 is lost as well.
    /// </summary>
    [Fact]
    public void An_id_that_is_no_number_spoils_the_whole_reply() =>
        Assert.Throws<FormatException>(() => HttpMgr.SplitMessages("{\"MsgId\": 7,a}\r{\"MsgId\": seven,b}"));

    [Fact]
    public void Global_handlers_take_their_own_ids_and_leave_the_rest_to_the_callers()
    {
        DataTrigger.Load();
        var triggers = DataTriggerMgr.me;
        List<Net.MsgId> free = [];
        foreach (var id in Enum.GetValues<Net.MsgId>().Where(id => id < Net.MsgId.MAX))
        {
            // Registering fails for an id that has a handler, which makes it a probe; a free id is
            // given back at once.
            if (!triggers.RegTrigger(id, _ => { }))
                continue;
            free.Add(id);
            triggers.UnregTrigger(id);
        }

        // The count is of the ids taken: those below MAX less the free ones.
        Assert.Equal(167, Enum.GetValues<Net.MsgId>().Count(id => id < Net.MsgId.MAX) - free.Count);
        Assert.All(
            [Net.MsgId.ACK_ARENA_TOP50, Net.MsgId.ACK_EXPD_WINCOUNT, Net.MsgId.ACK_ARTIFACT_DECOMPOSE],
            id => Assert.Contains(id, free)
        );
    }
}
