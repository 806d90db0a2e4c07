namespace Lanternfall.Engine;

/// <summary>What is playing. The engine only keeps the time; a host with a sound device mixes each voice that starts.</summary>
public static class Audio
{
    private static readonly List<Voice> Playing = [];

    public static IReadOnlyList<Voice> Voices => Playing;

    public static event Action<Voice>? Started;

    internal static Voice Start(Voice voice)
    {
        Playing.Add(voice);
        Started?.Invoke(voice);
        return voice;
    }

    internal static void Advance()
    {
        foreach (var voice in Playing)
            voice.Advance(Clock.UnscaledDelta);
        Playing.RemoveAll(static voice => voice.IsDone);
    }

    internal static void Clear()
    {
        Playing.ForEach(voice => voice.Stop());
        Playing.Clear();
    }
}

/// <summary>One playing of a sound. A mixer may read it from its own thread.</summary>
public sealed class Voice(AudioChannel channel, Sound sound, float gain, bool mayLoop)
{
    private float _elapsed;

    public AudioChannel Channel => channel;
    public Sound Sound => sound;
    public float Volume => channel.Muted ? 0 : channel.Volume * gain;
    public bool Loops => mayLoop && channel.Loop;

    /// <summary>Whether it was cut off. Otherwise a mixer plays it to its last sample.</summary>
    public bool IsStopped { get; private set; }

    public bool IsDone => IsStopped || (!Loops && _elapsed >= sound.Seconds);

    internal void Stop() => IsStopped = true;

    internal void Advance(float seconds)
    {
        if (!channel.Paused)
            _elapsed += seconds * channel.Pitch;
        if (Loops && sound.Seconds > 0)
            _elapsed %= sound.Seconds;
    }
}
