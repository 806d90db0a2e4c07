/*
 * Checks reading tables from tab-separated text, with its column order, short rows, bad cells and
 * enums, and the export from text to binary. The first line names the columns, and the Load helper
 * writes the text to the test's folder so that it is read as a real file.
 */
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class TextTableTests : TableTest
{
    [Fact]
    public void ColumnsMayComeInAnyOrderAndRowsMayBeShort()
    {
        // A backslash and n in a cell become a line break, the blank line is skipped, and the
        // unknown column is ignored. The last row has 2 of 6 values, so it loads with a warning,
        // and its id sorts it first.
        var table = Load<CardTableData>(
            "Desc\tId\tUnknown\tIsBoss\tModelScale\tSkillSeq\r\na\\nb\t2\tx\tTRUE\t1.5\t1|2\r\n\r\n \t1\n"
        );

        Assert.Equal([1, 2], table.datas.Select(card => card?.Id));
        var boss = table.Require(2);
        Assert.Equal(("a\nb", true, 1.5f), (boss.Desc, boss.IsBoss, boss.ModelScale));
        Assert.Equal([1, 2], boss.SkillSeq);
        Assert.Contains("names(6),values(2)_ \t1", Warnings);
    }

    [Theory]
    [InlineData("seven")]
    [InlineData("99999999999")]
    public void ABadCellNamesItsLineAndColumn(string cell)
    {
        var error = Assert.Throws<FormatException>(() => Load<LevelData>($"Id\tExp\n1\t5\n2\t{cell}\n"));
        Assert.Equal($"LevelData, line 3: \"{cell}\" does not fit the column Exp.", error.Message);
    }

    /// <summary>
    /// Enum.Parse would accept "2" and "Exp, TiLiItem", so the cell has to match one member's name
    /// exactly, including case.
    /// </summary>
    [Theory]
    [InlineData("Exp", true)]
    [InlineData("2", false)]
    [InlineData("exp", false)]
    [InlineData("Exp, TiLiItem", false)]
    public void AnEnumCellNamesAMember(string cell, bool isMember)
    {
        const string text = "Id\tKind\n1\t";
        if (isMember)
            Assert.Equal(ENUM_ITEMTYPE.Exp, Load<KindRow>(text + cell).Require(1).Kind);
        else
            Assert.Throws<FormatException>(() => Load<KindRow>(text + cell));
    }

    [Fact]
    public void ATableWithoutIdsIsExportedInTextOrderWithItsEmptyEntries()
    {
        var source = Path.Combine(Folder, "RandNick.tsv");
        File.WriteAllText(source, "FirstN\tLastN\nWick\t\nAsh\tby\n");
        new Table<RandNickData>().SerializeNow(source, Folder);

        Table<RandNickData> table = new();
        table.Load("RandNick", File.ReadAllBytes(Path.Combine(Folder, "CsvDataBytes", "RandNick.bytes")));
        // GetRecordCount takes in two empty entries besides the two rows; count and GetAllDataList
        // leave them out. The empty cell after Wick is read as null.
        Assert.Equal((4, 2, true), (table.GetRecordCount(), table.count, table.hasLoaded));
        Assert.Equal([("Wick", null), ("Ash", "by")], table.GetAllDataList().Select(row => (row.FirstN, row.LastN)));
    }

    [Fact]
    public void AMissingTextIsLogged()
    {
        Assert.False(new Table<LevelData>().LoadDirectly("Csv/Nothing", bIsResource: true));
        Assert.Equal(["Table<LevelData> Load Failed."], Errors);
    }

    public sealed class KindRow
    {
        public int Id { get; set; }
        public ENUM_ITEMTYPE Kind { get; set; }
    }

    private Table<T> Load<T>(string text)
        where T : class, new()
    {
        var path = Path.Combine(Folder, "table.tsv");
        File.WriteAllText(path, text);
        Table<T> table = new();
        table.LoadDirectly(path, bIsResource: false);
        return table;
    }
}
