using System.Text;

namespace Lanternfall.Client;

/// <summary>
/// The battle check log: while it is open, what a checked battle logs goes to one file under "BattleCheckLog/" in the
/// data folder, a line for each call. Opening a file begins it anew; a call while it is closed writes nothing.
/// </summary>
public static class Logger
{
    public const string Folder = "BattleCheckLog";
    public const string ServerLog = "Server.log";
    public const string ClientLog = "Client.log";

    private static StreamWriter? _writer;

    /// <summary>The file now being written, or null.</summary>
    public static string? OpenPath { get; private set; }

    public static void Open(string fileName)
    {
        Close();
        var folder = Directory.CreateDirectory(Path.Combine(Runtime.DataFolder, Folder));
        OpenPath = Path.Combine(folder.FullName, fileName);
        try
        {
            _writer = new(OpenPath, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (IOException error)
        {
            Engine.Log.Warning($"The battle check log cannot be written: {error.Message}");
            OpenPath = null;
        }
    }

    public static void Log(string message) => Write("", message);

    public static void LogWarning(string message) => Write("Warning: ", message);

    public static void LogError(string message) => Write("Error: ", message);

    public static void Close()
    {
        _writer?.Dispose();
        (_writer, OpenPath) = (null, null);
    }

    private static void Write(string level, string message) => _writer?.WriteLine(level + message);
}
