namespace Lanternfall.Client;

/// <summary>A timer that its owner polls. It fires once for each <see cref="Reset"/>.</summary>
public sealed class TimePoint
{
    private float startTime;
    private float realstartTime;

    /// <summary>The wait of the last <see cref="Reset"/>, in seconds.</summary>
    public float delay { get; private set; }

    /// <summary>It has fired, or has not been set.</summary>
    public bool hasTriggerd { get; private set; } = true;

    public void Reset(float delay) =>
        (hasTriggerd, this.delay, startTime, realstartTime) = (
            false,
            delay,
            Clock.Time + delay,
            Clock.UnscaledTime + delay
        );

    public bool Try() => Fire(Clock.Time >= startTime);

    /// <summary>The same, by the clock that runs on while the game is paused.</summary>
    public bool TryReal() => Fire(Clock.UnscaledTime >= realstartTime);

    public void Disable() => hasTriggerd = true;

    private bool Fire(bool isDue)
    {
        var fires = isDue && !hasTriggerd;
        hasTriggerd |= fires;
        return fires;
    }
}
