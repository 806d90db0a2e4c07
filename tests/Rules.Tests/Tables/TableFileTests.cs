/*
 * Checks the binary table format: what Export writes, that Load reads it back, and that a bad file
 * is refused and leaves the table as it was. Several tests take the bytes of Stages from FileOf
 * and cut, damage or extend them before handing them to Load. A refusal shows as false from Load,
 * with an error in the log that TableTest captures.
 */
using System.Formats.Nrbf;
using System.Text.Json;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

public sealed class TableFileTests : TableTest
{
    /// <summary>
    /// Each read builds a new table. Fill sorts by id, so 10101, with its non-ASCII name, is the
    /// first record written.
    /// </summary>
    private static Table<InstanceData> Stages =>
        TableOf(
            new InstanceData { Id = 10102, Name = "Tidewrack Steps" },
            new InstanceData
            {
                Id = 10101,
                Name = "Đèn lồng 灯",
                DropIcon = [201, 202],
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileHasTheMembersThatOtherReadersExpect(bool isScrambled)
    {
        FileScrambler.s_bCsvIsEncryptData = isScrambled;
        var file = FileOf(Stages);

        // Scrambling inverts each byte and adds two at the end, so dropping those and inverting
        // again gives the plain form that NrbfDecoder, an independent reader, accepts. The flag
        // stays set because Load is given the scrambled file below.
        byte[] plain = isScrambled ? [.. file[..^2].Select(value => (byte)~value)] : file;
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(plain));
        Assert.Equal(["datas", "count", "hasLoaded"], root.MemberNames);
        Assert.Equal((2, true), (root.GetInt32("count"), root.GetBoolean("hasLoaded")));
        var first = (ClassRecord)((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("datas")!).GetArray()[0]!;
        Assert.Equal("BattleClient.InstanceData", first.TypeName.FullName);
        Assert.Equal(["<Id>k__BackingField", "<Name>k__BackingField"], first.MemberNames.Take(2));
        Assert.Equal("Đèn lồng 灯", first.GetString("<Name>k__BackingField"));

        Table<InstanceData> loaded = new();
        Assert.True(loaded.Load("Instance", file));
        Assert.Equal([201, 202], loaded.Require(10101).DropIcon);
    }

    [Fact]
    public void EveryColumnOfEveryTableSurvivesItsFile()
    {
        // Repeats are dropped by name and then by store, so an entry listed twice cannot make up
        // the number.
        Assert.Equal(119, TableCatalogue.All.DistinctBy(table => table.Name).DistinctBy(table => table.Store).Count());
        foreach (var (name, shared) in TableCatalogue.All)
        {
            var (written, read) = (NewStore(shared), NewStore(shared));
            var columns = shared.RecordType.GetProperties();
            // Column i holds i + 1, so a number read into the wrong column shows up; an array in
            // third place gets "3|7".
            var cells = columns.Select((column, i) => CellFor(column.PropertyType, i + 1));
            var row = string.Join('\t', cells);
            var source = Path.Combine(Folder, "source.tsv");
            File.WriteAllLines(source, [string.Join('\t', columns.Select(column => column.Name)), row, row]);
            ((dynamic)written).LoadDirectly(source, false);

            Assert.True(read.Load(name, FileOf(written)));
            Assert.Equal(2, read.GetAllData().Count);
            Assert.Equal(JsonSerializer.Serialize(written.GetAllData()), JsonSerializer.Serialize(read.GetAllData()));
        }

        static ITable NewStore(ITable like) => (ITable)Activator.CreateInstance(like.GetType())!;
        static string CellFor(Type type, int seed) =>
            type == typeof(bool) ? "true"
            : type.IsArray ? $"{seed}|7"
            : $"{seed}";
    }

    [Fact]
    public void ACutOrForeignFileIsANamedErrorAndChangesNothing()
    {
        var good = FileOf(Stages);
        // Takes each length from 0 to one byte short of the whole, then a complete file of another
        // record type. Each must log one error naming the table, and the record with id 7 must
        // stay.
        var bad = Enumerable.Range(0, good.Length).Select(length => good[..length]).ToList();
        bad.Add(FileOf(TableOf(new ItemData { Id = 1 })));

        var table = TableOf(new InstanceData { Id = 7 });
        Assert.All(bad, file => Assert.False(table.Load("Instance", file)));
        Assert.Equal(bad.Count, Errors.Count(error => error.Contains("\"Instance\"")));
        Assert.Equal(7, Assert.Single(table.GetAllDataList()).Id);
    }

    [Fact]
    public void NoDamageThrowsOrTakesMuchMemory()
    {
        var good = FileOf(Stages);
        Random chance = new(1);
        for (var round = 0; round < 20 * good.Length; round++)
        {
            // Each byte in turn, and a few more. Small values are the codes of other kinds of record.
            byte[] file = [.. good];
            // The first pass sets each byte to 0x7F, later passes to a random value from a fixed
            // seed. Passes also change 0, 1, 2 or 3 further bytes in turn: pass 5 changes 5 % 4 =
            // 1.
            file[round % file.Length] = round < file.Length ? (byte)0x7F : (byte)chance.Next(256);
            for (var more = round / file.Length % 4; more > 0; more--)
                file[chance.Next(file.Length)] = (byte)chance.Next(20);

            // Load's result is ignored, because a file with, say, one changed letter in a name can
            // still load. The counter only grows, so garbage collection cannot hide an allocation
            // above the 4 MiB allowed for each load.
            var before = GC.GetAllocatedBytesForCurrentThread();
            new Table<InstanceData>().Load("Instance", file);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        }
    }

    /// <summary>
    /// The length lies six bytes before the class name: four for itself, one for the kind and one
    /// for the name's length. The run of nulls supplies as many entries as the length claims, so
    /// the two agree and the refusal has to come from the file's size.
    /// </summary>
    [Fact]
    public void ATinyFileCannotClaimABillionEmptyRecords()
    {
        const byte RunOfNulls = 14;
        var billion = BitConverter.GetBytes(1_000_000_000);
        var empty = FileOf(TableOf<LevelData>());
        byte[] file = [.. empty[..^1], RunOfNulls, .. billion, empty[^1]];

        // The length comes before the element's kind and the length of its class name.
        billion.CopyTo(file, empty.AsSpan().LastIndexOf("LevelData"u8) - 6);

        Assert.False(new Table<LevelData>().Load("Level", file));
        Assert.Contains("longer than the file", Assert.Single(Errors));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ACountBeyondTheRecordsIsRefused(int count)
    {
        using MemoryStream file = new();
        // Written from a StoredTable directly, so that the count can disagree with the one record.
        TableFile.Write(file, new StoredTable<LevelData>([new()], count, HasLoaded: true));

        Assert.False(new Table<LevelData>().Load("Level", file.ToArray()));
    }

    [Fact]
    public void ListsNestedWithoutEndDoNotOverflowTheStack()
    {
        const int HeaderLength = 17;
        byte[] listOfOneString = [17, 2, 0, 0, 0, 1, 0, 0, 0];
        // Each list promises one element and the next list fills that place, so the file nests
        // 100,000 deep. A stack overflow would end the whole test process, so the reader has to
        // limit its depth.
        var nested = Enumerable.Repeat(listOfOneString, 100_000).SelectMany(record => record);

        Assert.False(new Table<InstanceData>().Load("Instance", [.. FileOf(Stages)[..HeaderLength], .. nested]));
        Assert.Contains("nested too deeply", Assert.Single(Errors));
    }

    [Fact]
    public void LoadingTheSameFileAgainKeepsTheRecords()
    {
        var file = FileOf(Stages);
        Table<InstanceData> table = new();
        table.Load("Instance", file);
        var stage = table.Require(10101);

        // This is a copy of the array, so Load has to recognise the file by its content. The
        // record objects then stay the same for code that already holds them.
        table.Load("Instance", [.. file]);
        Assert.Same(stage, table.GetById(10101));

        // Fill must make the table forget the file it loaded last, or the next load would be
        // skipped and the count stay 0.
        table.Fill([]);
        table.Load("Instance", file);
        Assert.Equal(2, table.count);
    }
}
