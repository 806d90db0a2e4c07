namespace Lanternfall.Client.Tests;

/// <summary>
/// The saved start and the resource test's local list replace their files in one step, through a file beside them:
/// a write that fails leaves the old file as it was.
/// </summary>
public sealed class OneStepWriteTests : ShellTest, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("one-step").FullName;
    private readonly string _before = Runtime.DataFolder;

    public OneStepWriteTests() => Runtime.DataFolder = _folder;

    public static TheoryData<string> Files => [NewBattleDebug.FileName, RemoteResourceManager.LocalListFile];

    private static void Write(string file)
    {
        if (file == NewBattleDebug.FileName)
            NewBattleDebug.me.WirteData();
        else
            RemoteResourceManager.me.SaveReslistLocal();
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_failed_write_leaves_the_old_file_and_a_written_one_leaves_nothing_beside_it(string file)
    {
        var path = Path.Combine(_folder, file);
        File.WriteAllText(path, "old");
        // The file beside it cannot be made, so the write fails before the old file is touched.
        var beside = Directory.CreateDirectory(Path.Combine(_folder, $".{file}.{Environment.ProcessId}.tmp"));

        Assert.NotNull(Record.Exception(() => Write(file)));
        Assert.Equal("old", File.ReadAllText(path));

        beside.Delete();
        Write(file);
        Assert.NotEqual("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder));
    }

    void IDisposable.Dispose()
    {
        Runtime.DataFolder = _before;
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }
}
