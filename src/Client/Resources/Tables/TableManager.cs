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
        m_listLoadTables.AddRange(TableCatalogue.All.Select(table => new TableLoad(table)));
        if (!ResourceLoadConfig.IsUseBundle() && Assets.Files.Locate(DigestsFile) is { } digests)
            TableDigests.Expect(File.ReadAllText(digests));
        yield return ProcessVersionInfo();

        Debuger.Log($"iLoadTableCount({GetLoadTablesCount()})");
        yield return LoadTables();
        m_listLoadTables.Clear();
        GameData.Ins.mIsCsvLoadingComplete = true;

        yield return LoginResPreLoad.me.PreLoad();
        ResourceLoadConfig.SaveVerFile();
        if (GameData.Ins.mIsCsvLoadingComplete && GameData.Ins.numThreads == 0)
            ObserverEvent.SendEvent(eEventType.LoadCsvComplete);
    }

    public int GetLoadTablesCount() => m_listLoadTables.Count;

    private IEnumerator ProcessVersionInfo()
    {
        if (ResourceLoadConfig.IsUseBundle())
        {
            m_VersionCtrl.StartUp();
            yield return Wait.Until(m_VersionCtrl.IsEnd);
            Debuger.Log("ProcessVersionInfo:");
        }
        yield return Wait.Seconds(0.01f);
    }

    private IEnumerator LoadTables()
    {
        // A frame for each built-in file would hold the start for seconds. This still shows the bar moving.
        const int TablesPerFrame = 20;
        foreach (var batch in m_listLoadTables.Chunk(TablesPerFrame))
        {
            foreach (var table in batch)
            {
                yield return table.DeSerializeNow();
                ObserverEvent.SendEvent(eEventType.LoadCsvProgress);
            }
            yield return null;
        }
    }
}
