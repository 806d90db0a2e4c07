using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class StringManagerTests : TableTest
{
    private readonly List<StringTableData> _realStrings = Table<StringTableData>.me.GetAllDataList();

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
