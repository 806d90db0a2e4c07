using System.Collections;

namespace Lanternfall.Client;

/// <summary>Fetches one table's file, from the built-in content or from its bundle, and queues its parse into the store.</summary>
internal sealed class TableFileLoad(TableEntry table)
{
    private const float BundlePollSeconds = 0.1f;

    /// <summary>Fetches the table's bundle. The store itself is shared with the server, which has no bundles.</summary>
    private readonly TableResourceCtrl m_ResourceCtrl = new();

    private string Damaged => $"The game's table \"{table.Name}\" is damaged or missing.";

    public IEnumerator DeSerializeNow(string name)
    {
        if (!ResourceLoadConfig.IsUseBundle())
        {
            var path = $"{TableFile.Folder}/{name}{TableFile.Extension}";
            Debuger.Log($"filename:{path}");
            ProcessTableDataFile(ReadBuiltIn(path));
        }
        else
        {
            m_ResourceCtrl.StartUp(name);
            while (!m_ResourceCtrl.IsEnd())
                yield return Wait.Seconds(BundlePollSeconds);
            var resource = m_ResourceCtrl.GetTableResource();
            ProcessTableDataFile(resource?.mainData<byte[]>());
            if (resource?.TextContent is { } content)
                ResourceLoadConfig.SaveDownloadToLocal(ResourceLoadType.Table, name, content);
        }
    }

    private static byte[]? ReadBuiltIn(string path)
    {
        try
        {
            return Assets.ReadBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>
    /// A missing file goes the way of a damaged one: the parse fails, and logs the table's name. The loading screen then
    /// says so, and goes no further: a game without a table's rows would only look as if it worked.
    /// </summary>
    private void ProcessTableDataFile(byte[]? bytesData)
    {
        var game = GameData.Ins;
        Interlocked.Increment(ref game.numThreads);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                if (!table.Store.Load(table.Name, bytesData ?? []))
                    StartFault.Note(Damaged);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                StartFault.Note(Damaged);
            }
            finally
            {
                Interlocked.Decrement(ref game.numThreads);
            }
        });
    }
}
