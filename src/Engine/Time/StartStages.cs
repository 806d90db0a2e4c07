using System.Diagnostics;

namespace Lanternfall.Engine;

/// <summary>
/// Times the stages of the start, from the process's own start, for finding where the way to the login goes. It logs
/// only when the environment variable <see cref="Variable"/> is set, and costs nothing otherwise.
/// </summary>
public static class StartStages
{
    public const string Variable = "LANTERNFALL_START_STAGES";

    private static readonly bool IsOn = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };
    private static readonly DateTime Began = IsOn ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    /// <summary>Logs the time since the process started, and the frame, as a stage is reached.</summary>
    public static void Mark(string stage)
    {
        if (IsOn)
            Log.Info(
                $"Start stage: {stage} at {(DateTime.UtcNow - Began).TotalMilliseconds:F0} ms, frame {Clock.Frame}"
            );
    }
}
