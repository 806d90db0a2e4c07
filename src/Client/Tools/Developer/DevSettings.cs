using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternfall.Client;

/// <summary>Which of the developers' tools a run opens.</summary>
public enum DevMode
{
    /// <summary>None: the game as players see it.</summary>
    Off,

    /// <summary>The game, with the overlay, the log window and the console.</summary>
    Game,

    /// <summary>The battle debug scene.</summary>
    Battle,

    /// <summary>The scene of test behaviours and the resource downloader.</summary>
    Tests,
}

/// <summary>
/// The values that a developer sets for the tools, read from "dev.json" in the data folder. A missing file is
/// written with the defaults; a file that cannot be read is a line in the log, and the defaults are used.
/// </summary>
[OutlivesSession]
public sealed class DevSettings
{
    public const string FileName = "dev.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>What the run was started with.</summary>
    public static DevMode Mode { get; set; }

    /// <summary>The values in use; the defaults until <see cref="Load"/>.</summary>
    public static DevSettings Current { get; private set; } = new();

    /// <summary>The logging facade's switch.</summary>
    public bool EnableSystem { get; set; } = true;

    /// <summary>The battle client's switches; a saved-start battle passes the first to the simulation.</summary>
    public bool EnableHostDebug { get; set; }
    public bool EnableHostLog { get; set; }
    public bool HostLogToFile { get; set; }

    /// <summary>The step that the overlay's "ResetGuide" writes into the tutorial's counter.</summary>
    public ulong m_iGuideStepCount { get; set; }

    /// <summary>Each floating text draws its developer panel.</summary>
    public bool m_bGUIShow { get; set; }

    /// <summary>The battle debug scene's configuration, its widgets' places and its check service.</summary>
    public BattleDebugSettings BattleDebug { get; set; } = new();

    /// <summary>The test scene's values: the downloader's base addresses and the hashing test's file.</summary>
    public DevTestsSettings Tests { get; set; } = new();

    /// <summary>Reads the file of a data folder, writing it first when it is missing.</summary>
    public static DevSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            Current = new();
            WriteAtomically(path, JsonSerializer.Serialize(Current, Format));
            return Current;
        }
        try
        {
            Current = JsonSerializer.Deserialize<DevSettings>(File.ReadAllText(path), Format) ?? new();
        }
        catch (Exception exception) when (exception is JsonException or IOException or NotSupportedException)
        {
            Log.Warning($"{FileName} cannot be read, so the tools use their defaults: {exception.Message}");
            Current = new();
        }
        return Current;
    }

    /// <summary>Replaces a file in one step, so that a crash leaves the old one or the new one, never neither.</summary>
    public static void WriteAtomically(string path, string text)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }
}
