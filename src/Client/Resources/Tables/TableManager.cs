using System.Collections;
using System.Diagnostics;

namespace Lanternfall.Client;

/// <summary>Loads all tables behind the loading screen. Files are fetched in turn, and parsed on the thread pool.</summary>
[OutlivesSession]
public sealed class TableManager : Singleton<TableManager>
{
    private const string DigestsFile = $"{TableFile.Folder}/{TableDigests.FileName}";

    /// <summary>How long the load sequence hands over table files before it lets the loading screen draw a frame.</summary>
    private static readonly TimeSpan WorkInAFrame = TimeSpan.FromMilliseconds(4);

    private readonly VersionResourceCtrl m_VersionCtrl = new();
    private readonly List<TableLoad> m_listLoadTables = [];

    /// <summary>Blocks until no parse is running, so that a stepped clock does not outrun the workers.</summary>
    public static void Settle() => SpinWait.SpinUntil(static () => Volatile.Read(ref GameData.Ins.numThreads) == 0);

    /// <summary>The load sequence. Its first step registers the tables, so their count is known once it has started.</summary>
    public IEnumerator Init()
    {
        GameData.Ins.mIsCsvLoadingComplete = false;
        foreach (var table in TableCatalogue.All)
            AddLoadTable(new TableFileLoad(table).DeSerializeNow, table.Name);
        if (!ResourceLoadConfig.IsUseBundle() && Assets.Files.Locate(DigestsFile) is { } digests)
            TableDigests.Expect(File.ReadAllText(digests));
        yield return Game.Ins.starupStartTask(ProcessVersionInfo());

        Debuger.Log($"iLoadTableCount({GetLoadTablesCount()})");
        StartStages.Mark("tables registered");
        yield return LoadTables();
        m_listLoadTables.Clear();
        GameData.Ins.mIsCsvLoadingComplete = true;
        StartStages.Mark("tables handed over");

        yield return Game.Ins.starupStartTask(LoginResPreLoad.me.PreLoad());
        StartStages.Mark("login preload done");
        ResourceLoadConfig.SaveVerFile();
        if (GameData.Ins.mIsCsvLoadingComplete && GameData.Ins.numThreads == 0)
            ObserverEvent.SendEvent(eEventType.LoadCsvComplete);
    }

    public void AddLoadTable(TableLoad.InitLoad action, string strName) => m_listLoadTables.Add(new(action, strName));

    public int GetLoadTablesCount() => m_listLoadTables.Count;

    public IEnumerator ProcessVersionInfo()
    {
        if (ResourceLoadConfig.IsUseBundle())
        {
            const float PollSeconds = 0.1f;
            m_VersionCtrl.StartUp();
            while (!m_VersionCtrl.IsEnd())
                yield return Wait.Seconds(PollSeconds);
            Debuger.Log("ProcessVersionInfo:");
        }
        yield return Wait.Seconds(0.01f);
    }

    /// <summary>
    /// The table files in turn, each announced once it is handed to its parse. A reading task that has ended lets the
    /// next one start in the same frame: a frame for each of the 119 files would hold the start for two seconds at 60
    /// frames a second, for work that takes milliseconds. Handing them all over in one frame would hold the loading
    /// screen still while they are read, so the sequence goes on in the next frame once a few milliseconds of a frame's
    /// work have passed, and the bar moves as the files are handed over.
    /// </summary>
    private IEnumerator LoadTables()
    {
        var (frame, work) = (Clock.Frame, Stopwatch.StartNew());
        foreach (var table in m_listLoadTables)
        {
            yield return table.Loading();
            ObserverEvent.SendEvent(eEventType.LoadCsvProgress);
            // A reading task that waited for its download has let frames pass already.
            if (Clock.Frame != frame)
                (frame, work) = (Clock.Frame, Stopwatch.StartNew());
            else if (work.Elapsed >= WorkInAFrame)
            {
                yield return null;
                (frame, work) = (Clock.Frame, Stopwatch.StartNew());
            }
        }
    }
}
