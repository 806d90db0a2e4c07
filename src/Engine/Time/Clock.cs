namespace Lanternfall.Engine;

/// <summary>The frame's clocks, in seconds since the start. They move only in <see cref="Runtime.Step"/>.</summary>
public static class Clock
{
    /// <summary>A stall longer than this counts as this much game time, so that nothing leaps across the screen.</summary>
    public const float LongestFrame = 1 / 3f;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>Game time.</summary>
    public static float Time => (float)ExactTime;

    public static float UnscaledTime => (float)ExactUnscaledTime;

    /// <summary>Unscaled, and with stalls counted in full.</summary>
    public static float RealTime => (float)ExactRealTime;

    /// <summary>The device's date and time. A scenario puts its own here.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    internal static double ExactTime { get; private set; }
    internal static double ExactUnscaledTime { get; private set; }

    /// <summary>
    /// <see cref="RealTime"/> in double precision. A whole second measured on the single-precision clock lasts a frame
    /// more or less depending on how long the process has run; on this one it does not.
    /// </summary>
    public static double ExactRealTime { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        ExactTime += Delta;
        ExactUnscaledTime += UnscaledDelta;
        ExactRealTime += realSeconds;
    }

    internal static void Reset()
    {
        (Scale, Frame, Delta, UnscaledDelta) = (1, 0, 0, 0);
        ExactTime = ExactUnscaledTime = ExactRealTime = 0;
    }
}
