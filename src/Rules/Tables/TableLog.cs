namespace Lanternfall.Rules.Tables;

/// <summary>Where the tables report. The client points these at its own log; they may be called on any thread.</summary>
public static class TableLog
{
    public static Action<string> Info { get; set; } = _ => { };
    public static Action<string> Warning { get; set; } = _ => { };
    public static Action<string> Error { get; set; } = Console.Error.WriteLine;

    internal static void LoadFailed(string table, Exception error)
    {
        Warning($"Ex:{error.Message}");
        Error($"The table \"{table}\" could not be loaded: {error.Message}");
    }
}
