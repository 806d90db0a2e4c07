/*
 * Checks Table's lookups by id, row, number column and text column, and the filling of skill
 * descriptions. The tables come from TableOf, whose Fill sorts and indexes the records.
 */
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class TableLookupTests : TableTest
{
    /// <summary>
    /// The extreme ids catch a comparison by subtraction, since int.MinValue - int.MaxValue wraps
    /// to 1 and would sort the wrong way. The second record with id 5 stays in the list, but the
    /// index keeps the first and logs a warning.
    /// </summary>
    [Fact]
    public void RecordsAreOrderedByIdAndTheFirstOfAnIdWins()
    {
        var table = TableOf<ItemData>(
            new() { Id = int.MaxValue },
            new() { Id = 5, Name = "first" },
            new() { Id = 5, Name = "second" },
            new() { Id = int.MinValue }
        );

        Assert.Equal([int.MinValue, 5, 5, int.MaxValue], table.GetAllDataList().Select(item => item.Id));
        Assert.True(table.CompareT(table.GetDataByRow(0), table.GetDataByRow(3)) < 0);
        Assert.Equal("first", table.Require(5).Name);
        Assert.Contains("Error InitIndex:ContainsKey ID(5),type(ItemData)", Warnings);
        Assert.Null(table.GetById(6));
        Assert.Null(table.GetDataByRow(4));
        Assert.Equal(["Error GetDataByRow iRow(4),type(ItemData)"], Errors);
    }

    [Fact]
    public void ASearchFindsEveryValueAndNoOtherInTablesOfAnySize()
    {
        for (var size = 0; size < 9; size++)
        {
            // Levels are 0, 2, 4 and so on, and the probes cover the hits, the gaps and both ends.
            // With size 3 they run from -1 to 6: 4 is found, 5 and 6 are not.
            var table = TableOf([.. Enumerable.Range(0, size).Select(i => new VipData { Level = 2 * i })]);
            for (var level = -1; level <= 2 * size; level++)
            {
                int? expected = level % 2 == 0 && level < 2 * size ? level : null;
                Assert.Equal(expected, table.GetByStrId(level, "Level")?.Level);
            }
            Assert.Null(table.GetByStrId(0, "NoSuchColumn"));
            Assert.Null(table.GetById(0));
        }
    }

    [Fact]
    public void OnlyTextKeysAreFound()
    {
        var table = TableOf<SceneConfigData>(
            new() { Id = 1, SceneName = "Quay" },
            new() { Id = 2, SceneName = "Pier" }
        );

        Assert.Equal(2, table.GetByKey("SceneName", "Pier")?.Id);
        Assert.False(table.ContainsKey("SceneName", "pier"));
        Assert.False(table.ContainsKey("Id", 1));
    }

    /// <summary>
    /// Values go in one after another over the whole text, so one may bring in the next
    /// placeholder: "[1]" becomes "[2]%", then "5%". A placeholder without a value stays.
    /// </summary>
    [Theory]
    [InlineData("Deals [1], then [1] and [2]", "10|20", "Deals 10, then 10 and 20")]
    [InlineData("[1]", "[2]%|5", "5%")]
    [InlineData("[1] and [3]", "1", "1 and [3]")]
    public void DescriptionsAreFilledInOrder(string text, string values, string expected) =>
        Assert.Equal(expected, new SkillTableData { Desc = text, DescValue = values.Split('|') }.GetNewDesc());
}
