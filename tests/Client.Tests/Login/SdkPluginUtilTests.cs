/*
 * Checks the text helpers that split a plugin's result message into entries and turn parameters
 * into text and lists. A null or unmatched input gives an empty result and does not throw.
 */
namespace Lanternfall.Client.Tests;

public sealed class SdkPluginUtilTests
{
    [Theory]
    // message, then the entries it splits into
    [InlineData("""code=2&msg={"uid":"u7"}&info=x""", """code:2 msg:{"uid":"u7"} info:x""")]
    [InlineData("code=7&msg=", "code:7 msg:")]
    // Both patterns are greedy: the split falls at the last mark.
    [InlineData("code=1&msg=a&msg=b", "code:1&msg=a msg:b")]
    [InlineData("code=0&msg=a&info=b&info=c", "code:0 msg:a&info=b info:c")]
    [InlineData("nonsense", "")]
    [InlineData(null, "")]
    public void A_result_message_splits_into_its_code_its_text_and_perhaps_more(string? message, string entries) =>
        Assert.Equal(
            entries,
            string.Join(' ', SdkPluginUtil.stringToDictionary(message).Select(entry => $"{entry.Key}:{entry.Value}"))
        );

    [Fact]
    public void Parameter_texts_keep_their_order_and_escape_nothing()
    {
        // The & inside the second value is written bare, so the text cannot be told from one with
        // a separate piece b.
        Assert.Equal(
            "type=1&accountId=a&b",
            SdkPluginUtil.dictionaryToString([new("type", "1"), new("accountId", "a&b")])
        );
        Assert.Equal("", SdkPluginUtil.dictionaryToString(null));
        // Keys and values alternate in one flat list, and a piece without = is dropped.
        Assert.Equal(["uid", "7", "name", "x"], SdkPluginUtil.stringToSimapleDictionary("uid=7&bare&name=x"));
        Assert.Empty(SdkPluginUtil.stringToSimapleDictionary(null));
        Assert.Equal("a&b", SdkPluginUtil.ListToString(SdkPluginUtil.StringToList("a&b")));
    }
}
