/*
 * Checks that StringManager picks and formats text by edition, and that counted words agree with
 * their number. StringManager and the string table are static, so Use sets both for a test, and
 * Dispose puts back the earlier rows and the CHINA edition.
 */
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class StringManagerTests : TableTest
{
    /// <summary>
    /// Read in a field initializer, before a test can call Use, so that Dispose has the earlier
    /// rows to restore.
    /// </summary>
    private readonly List<StringTableData> _realStrings = Table<StringTableData>.me.GetAllDataList();

    /// <summary>
    /// CHINA and MALAYSIA return StrValue as stored, and CHINATAIWAN returns StrValueTranslate as
    /// stored; French takes the translation too but turns "/0" into a space. While the table is
    /// empty a lookup logs no error, so id 3 is the only one reported.
    /// </summary>
    [Theory]
    [InlineData(EReleaseVersion.CHINA, "source/0text")]
    [InlineData(EReleaseVersion.MALAYSIA, "source/0text")]
    [InlineData(EReleaseVersion.CHINATAIWAN, "two/0words")]
    [InlineData(EReleaseVersion.French, "two words")]
    public void TheEditionPicksTheTextOnceTheTableHasLoaded(EReleaseVersion edition, string expected)
    {
        Use(edition, []);
        Assert.Equal("", StringManager.GetById(StringIndex.Name1462));

        Table<StringTableData>.me.Fill([
            new()
            {
                Id = 1462,
                StrValue = "source/0text",
                StrValueTranslate = "two/0words",
            },
        ]);
        Assert.Equal(expected, StringManager.GetById(StringIndex.Name1462));
        Assert.Equal("", StringManager.GetById(3));
        Assert.Equal(["The string table has no text 3."], Errors);
    }

    /// <summary>
    /// The first word is chosen when the whole value is 1, so 11 takes the plural and the text "01"
    /// the singular. A value that is not a number is printed itself in place of either word.
    /// </summary>
    [Theory]
    [InlineData("{0} {0:day|days} ago", 1, "1 day ago")]
    [InlineData("{0} {0:day|days} ago", 0, "0 days ago")]
    [InlineData("{0} {0:day|days} ago", 2, "2 days ago")]
    [InlineData("{0} {0:loss|losses} in a row", 1L, "1 loss in a row")]
    [InlineData("{0} {0:loss|losses} in a row", 11L, "11 losses in a row")]
    [InlineData("Opened in {0} {0:hour|hours}", "01", "Opened in 01 hour")]
    [InlineData("{0:N0} {0:coin|coins}", 12345, "12,345 coins")]
    [InlineData("{0:0.0}%", 0.5, "0.5%")]
    [InlineData("Named {0:one|other}", "Wren", "Named Wren")]
    public void WordsAfterACountAgreeWithIt(string text, object count, string expected)
    {
        Use(EReleaseVersion.French, [new() { Id = 1462, StrValueTranslate = text }]);
        Assert.Equal(expected, StringManager.Format(1462, count));
    }

    [Fact]
    public void TheCountedWordsOfTheServerAgreeWithTheirCount()
    {
        Assert.Equal("1 time", CountedWords.Counted(1, "time", "times"));
        Assert.Equal("5 times", CountedWords.Counted(5, "time", "times"));
        Assert.Equal("0 times", CountedWords.Counted(0, "time", "times"));
    }

    public override void Dispose()
    {
        Use(EReleaseVersion.CHINA, _realStrings);
        base.Dispose();
    }

    private static void Use(EReleaseVersion edition, List<StringTableData> strings)
    {
        StringManager.ReleaseInstance();
        StringManager.Edition = edition;
        Table<StringTableData>.me.Fill(strings);
    }
}
