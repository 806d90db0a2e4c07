/*
 * Routes messages of three levels to the engine's log through one shared method, where a single
 * switch forwards or drops them.
 */
namespace Lanternfall.Client;

/// <summary>The client's own log: the engine's, behind a switch.</summary>
public static class Debuger
{
    public static bool EnableLog { get; set; } = true;

    public static void Log(string message) => Write(Engine.Log.Info, message);

    public static void LogWarning(string message) => Write(Engine.Log.Warning, message);

    public static void LogError(string message) => Write(Engine.Log.Error, message);

    private static void Write(Action<string> log, string message)
    {
        // The caller has already built the message, so switching off spares only the output.
        if (EnableLog)
            log(message);
    }
}
