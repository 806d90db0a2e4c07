/*
 * Runs small hand-written sheets through TableSet over one generated item row, to pin down how
 * cells merge and how mistakes are reported.
 */
namespace Lanternfall.Content.Tests;

public sealed class HandWrittenTableTests : ContentTest, IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each gets its own folder, which Dispose
    /// removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sheets").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_sheet_adds_rows_and_amends_only_the_cells_that_it_fills()
    {
        // Row 1 leaves Desc empty and so keeps "Kept"; row 2 is new and stops before Name, which
        // stays empty.
        Build("Item.shops.tsv", "# A comment\nId\tDesc\tName\n1\t\tRenamed\n2\tShort row\n");

        Assert.Equal(
            [(1, "Renamed", "Kept"), (2, "", "Short row")],
            Table<ItemData>.me.GetAllDataList().Select(item => (item.Id, item.Name, item.Desc))
        );
    }

    [Theory]
    [InlineData("Itme.tsv", "Id\n1", "Itme.tsv: There is no table \"Itme\".")]
    [InlineData("Item.tsv", "Id\tColour\n1\tred", "Item.tsv(1): ItemData has no column \"Colour\".")]
    [InlineData("Item.tsv", "#\nId\tValue\n2\tten", "Item.tsv(3): \"ten\" does not fit the column Value.")]
    [InlineData("Item.tsv", "Id\n2\t3", "Item.tsv(2): The row has 2 cells for 1 columns.")]
    [InlineData("Item.tsv", "Id\tName\n2\tOne\n2\tOther", "Item.tsv(3): Name of 2 is also set in")]
    public void A_mistake_names_file_and_line(string file, string text, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Build(file, text)).Message);

    /// <summary>
    /// The generated row goes in before the sheet, so that the sheet has something to amend.
    /// </summary>
    private void Build(string file, string text)
    {
        File.WriteAllText(Path.Combine(_folder, file), text);
        TableSet tables = new();
        tables.Add(
            new ItemData
            {
                Id = 1,
                Name = "Generated",
                Desc = "Kept",
            }
        );
        tables.AddHandWritten(_folder);
        tables.Export(_folder);
    }
}
