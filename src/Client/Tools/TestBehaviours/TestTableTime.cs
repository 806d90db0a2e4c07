using System.Collections;

namespace Lanternfall.Client;

/// <summary>Times the reading of the buff table and lookups in it, and reads the scene table over several frames.</summary>
public sealed class TestTableTime : Behaviour
{
    public const string BuffTextTable = "Csv/Buff";
    public const string SceneTable = "SceneConfig";
    private const int Lookups = 1000;

    private static readonly int[] TimedIds = [101, 102, 103240111, 39994001, 101];

    private IDisposable? _drawing;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private void Draw()
    {
        if (ScreenGui.Button(new(10, 100, 150, 30), "LoadTable"))
            LoadTable();
        if (ScreenGui.Button(new(10, 150, 150, 30), "TestTime"))
            TestTime();
        if (ScreenGui.Button(new(10, 200, 150, 30), "DeSerialize"))
            StartRoutine(DeSerialize());
        if (ScreenGui.Button(new(10, 250, 150, 30), "LastDeSerialize"))
            LastDeSerialize();
    }

    /// <summary>Asks the buff table to load its text table from disk, which the game does not ship.</summary>
    public static void LoadTable()
    {
        if (!Table<BuffTableData>.me.hasLoaded)
            Table<BuffTableData>.me.LoadDirectly(BuffTextTable, bIsResource: false);
    }

    public static void TestTime()
    {
        var timer = ComputeTimeCtrl.me;
        timer.Start("listData");
        var records = Table<BuffTableData>.me.datas;
        timer.Stop();
        Log.Info("listData:" + records.Count);
        if (records.Count == 0)
            return;
        foreach (var id in TimedIds)
        {
            timer.Start("TableTime(" + id + ")");
            for (var i = 0; i < Lookups; i++)
                Table<BuffTableData>.me.GetById(id);
            timer.Stop();
        }
    }

    /// <summary>Reads the scene table's file and gives it to the table a frame later, as a reading in steps would.</summary>
    public static IEnumerator DeSerialize()
    {
        if (Assets.Files.Locate($"{TableFile.Folder}/{TableDigests.FileName}") is { } digests)
            TableDigests.Expect(File.ReadAllText(digests));
        var file = Assets.ReadBytes($"{TableFile.Folder}/{SceneTable}{TableFile.Extension}");
        yield return null;
        if (file is null || !Table<SceneConfigData>.me.Load(SceneTable, file))
            Log.Warning($"Table<{nameof(SceneConfigData)}> cannot be read from its file.");
    }

    public static void LastDeSerialize()
    {
        var table = Table<SceneConfigData>.me;
        Log.Info("count:" + table.count);
        if (table.count == 0)
            return;
        Log.Info("datas.Length:" + table.datas.Count);
    }
}
