namespace Lanternfall.Client;

/// <summary>The game's own set-up of the battle host: its tables, its skill scripts and its log.</summary>
public static class HostHelper
{
    /// <summary>
    /// The set-up that the game hands to the host before each battle. The host's log stays silent unless
    /// <paramref name="bLogToFile"/> is set, and then goes to the battle log file, named for a local run when
    /// <paramref name="islocal"/> is set.
    /// </summary>
    public static InitData DefaultInitData(bool bLogToFile, bool islocal)
    {
        var dataFolder = Path.TrimEndingDirectorySeparator(Runtime.DataFolder);
        var logDirectory = Path.GetFullPath(Path.Combine(dataFolder, "..", ".."));
        var data = HostSetup.Of(ExpGroupSetMgr.me.GetFileContent, Log.Info, Log.Warning, Log.Error);
        (data.debug, data.log) = (bLogToFile, bLogToFile);
        data.tablePath = dataFolder + "/Resources_old/Csv/";
        data.expPath = dataFolder + "/Resources/Csv/SkillExp/";
        data.logPath = logDirectory;
        if (bLogToFile)
        {
            (data.Log, data.LogWarning, data.LogError) = (Logger.Log, Logger.LogWarning, Logger.LogError);
            Logger.Open(islocal ? "Client_local" : Logger.ClientLog);
        }
        return data;
    }
}
