namespace Lanternfall.Client;

/// <summary>Swings an object to and fro along one direction, less and less.</summary>
public sealed class CameraShakeClient : Behaviour
{
    private Waveform waveform;
    private float delay;
    private float startTime;
    private float duation;
    private float count;
    private float amplitude;

    /// <summary>In degrees: 0 is sideways, 90 up and down.</summary>
    private float angle;

    private float time;

    /// <summary>What it has added to the position. It keeps no rest position, which a second shake would spoil.</summary>
    private Vector3 _offset;

    /// <summary>The turn it holds the object to while a sine shake runs, and leaves it with.</summary>
    private Quaternion? originRotation;

    public enum Waveform
    {
        SineWave,
        TriangularWave,
    }

    /// <param name="count">The number of full swings.</param>
    /// <param name="angle">In degrees: 0 is sideways, 90 up and down.</param>
    public static CameraShakeClient Begin(
        SceneObject go,
        Waveform waveform,
        float delay,
        float duation,
        float count,
        float amplitude,
        float angle
    ) =>
        go.Add(
            new CameraShakeClient
            {
                waveform = waveform,
                delay = delay,
                duation = duation,
                count = count,
                amplitude = amplitude,
                angle = angle,
            }
        );

    /// <summary>Starts the shake again from now, about where the object is now.</summary>
    public void Shake()
    {
        startTime = Clock.Time;
        (_offset, originRotation) = (Vector3.Zero, Owner.LocalRotation);
    }

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time < startTime)
            return;
        originRotation ??= Owner.LocalRotation;

        // It follows the battle's speed and its pause, but not a script's slow motion.
        time += Clock.Scale == 0 ? 0 : Clock.UnscaledDelta * BattleClient.me.SpeedFactor;
        var isOver = time > duation;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var offset = isOver ? Vector3.Zero : new Vector3(cos, sin, 0) * amplitude * Swing();
        Owner.LocalPosition += offset - _offset;
        _offset = offset;
        if (waveform == Waveform.SineWave || isOver)
            Owner.LocalRotation = originRotation.Value;
        if (isOver)
            RemoveNow();
    }

    private float Swing()
    {
        if (waveform == Waveform.SineWave)
            return (1 - time / duation) * MathF.Sin(MathF.Tau * count * time / duation);

        var peaks = 2 * count;
        var place = (Clock.Time - startTime) / duation * peaks;
        return float.Lerp(Peak(MathF.Floor(place)), Peak(MathF.Ceiling(place)), place % 1);

        float Peak(float index) => (1 - index / peaks) * (index % 2 == 0 ? -1 : 1);
    }
}
