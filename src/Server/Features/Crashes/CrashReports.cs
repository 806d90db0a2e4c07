namespace Lanternfall.Server;

/// <summary>Keeps the client's crash reports in a file beside the saves.</summary>
internal static class CrashReports
{
    private const string FileName = "crashes.log";
    private const int MaxFileBytes = 1024 * 1024;
    private const int MaxText = 64 * 1024;

    /// <summary>It opens no player: a crash can come before the login, and news in this reply would never be read.</summary>
    [Route(ReqURL.CRASH_REPORT)]
    private static void Report(
        Call call,
        [MaxLength(MaxText)] string condition,
        [MaxLength(MaxText)] string trace,
        [MaxLength(256)] string model = "",
        string type = ""
    )
    {
        FileInfo file = new(Path.Combine(call.Options.DataFolder, FileName));
        if (file is { Exists: true, Length: > MaxFileBytes })
            File.Move(file.FullName, file.FullName + ".old", overwrite: true);

        var time = DateTimeOffset.FromUnixTimeSeconds(call.Now);
        File.AppendAllText(file.FullName, $"{time:u} {type} {model}\n{condition}\n{Uri.UnescapeDataString(trace)}\n\n");
        DataFolder.KeepPrivate(file.FullName);
    }
}
