namespace Lanternfall.Battle.Host;

/// <summary>The simulation's log. It is silent unless <see cref="InitData.log"/> is set.</summary>
internal static class HostDebuger
{
    private static InitData? Listener => BattleHostImpl.me.initData is { log: true } data ? data : null;

    public static void Log(string message) => Listener?.Log?.Invoke(message);

    /// <summary>Builds the text only if somebody listens.</summary>
    public static void Log<T>(string label, T value) => Listener?.Log?.Invoke($"{label}{value}");

    public static void LogWarning(string message) => Listener?.LogWarning?.Invoke("Warning;" + message);

    public static void LogError(string message) => Listener?.LogError?.Invoke("Error:" + message);
}
