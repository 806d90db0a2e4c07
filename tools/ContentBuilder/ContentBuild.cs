/*
 * Builds the game's content from the design, the hand-written tables, the texts and the skill
 * sources. BuildAll gathers the tables in one TableSet, exports them together and then writes a
 * script for each role, while BuildStrings renews only the string table in an existing output.
 * Both take their texts from ReadStrings, so the two ways give the same string rows.
 */
using Lanternfall.Rules;

namespace Lanternfall.ContentBuilder;

/// <summary>Turns the sources under <paramref name="source"/> into table files and skill scripts.</summary>
public sealed class ContentBuild(string source, string output)
{
    private const string StringTableName = "StringTable";

    /// <summary>
    /// Tables must be added before Export, since it is called once and what is added later would
    /// not be in it. The scripts are written from the same World as the tables.
    /// </summary>
    public void BuildAll()
    {
        World world = new(Path.Combine(source, "data", "design"));
        TableSet tables = new();
        Expand(world, tables);
        tables.AddHandWritten(Path.Combine(source, "data"));
        tables.Add(ReadStrings());
        tables.Export(output);

        ScriptWriter scripts = new(Path.Combine(source, "skills"), world);
        // File.WriteAllText does not make folders, so this comes before the loop. It does nothing
        // when the folder exists.
        Directory.CreateDirectory(Path.Combine(output, SkillScripts.Folder));
        foreach (var role in world.Roles)
            File.WriteAllText(SkillScripts.PathOf(output, role.Script), scripts.Write(role));
        new OpeningRecording(source, output).Write();
    }

    /// <summary>
    /// Works through the shared Table&lt;StringTableData&gt;.me and replaces what it held.
    /// </summary>
    public void BuildStrings()
    {
        Table<StringTableData>.me.Fill(ReadStrings());
        Table<StringTableData>.me.Export(TableFile.PathOf(output, StringTableName));
        // The digest follows the export because it has to match the new file. Only the string
        // table is named.
        TableDigests.Write(output, [StringTableName]);
    }

    /// <summary>
    /// The expanders share one design and one TableSet. RecyclingTables is given the tables alone
    /// and comes after the others, so an expander added below it would run too late for it.
    /// </summary>
    private static void Expand(World world, TableSet tables)
    {
        new RoleTables(world, tables).Expand();
        new SkillTables(world, tables).Expand();
        new PassiveTables(world, tables).Expand();
        new BuffTables(world, tables).Expand();
        new HeroRankTables(world, tables).Expand();
        new HeroTrainingTables(world, tables).Expand();
        new BeastTables(world, tables).Expand();
        new EquipmentTables(world, tables).Expand();
        new ArtifactTables(world, tables).Expand();
        new TeamTables(world, tables).Expand();
        new CampaignTables(world, tables).Expand();
        new TrialTables(world, tables).Expand();
        new ActivityInstanceTables(world, tables).Expand();
        new PracticeTables(world, tables).Expand();
        new LairTables(world, tables).Expand();
        new GuildInstanceTables(world, tables).Expand();
        new EventTables(world, tables).Expand();
        new RecyclingTables(tables).Expand();
    }

    /// <summary>
    /// Both value columns get the same text. Name is made from the id, so row 12 is called Name12.
    /// </summary>
    private IEnumerable<StringTableData> ReadStrings() =>
        Sheet
            .Read<StringRow>(Path.Combine(source, "text", "strings.tsv"))
            .Select(row => new StringTableData
            {
                Id = row.id,
                Name = $"Name{row.id}",
                StrValue = row.text,
                StrValueTranslate = row.text,
            });

    private sealed class StringRow
    {
        public int id { get; init; }
        public string text { get; init; } = "";
    }
}
