using System.Collections;

namespace Lanternfall.Client;

/// <summary>Loads all tables behind the loading screen. Files are fetched in turn, and parsed on the thread pool.</summary>
[OutlivesSession]
public sealed class TableManager : Singleton<TableManager>
{
    private const string DigestsFile = $"{TableFile.Folder}/{TableDigests.FileName}";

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

    /// <summary>One table file a step, each announced once it is handed to its parse.</summary>
    private IEnumerator LoadTables()
    {
        foreach (var table in m_listLoadTables)
        {
            yield return table.Loading();
            ObserverEvent.SendEvent(eEventType.LoadCsvProgress);
            yield return null;
        }
    }
}
