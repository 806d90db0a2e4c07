namespace Lanternfall.Engine;

/// <summary>Plays one sound at a time, and any number of short ones over it, at a shared volume and pitch.</summary>
public sealed class AudioChannel
{
    private Voice? _voice;

    /// <summary>The sound given to <see cref="Play"/> last.</summary>
    public Sound? Sound => _voice?.Sound;

    /// <summary>From 0, silent, to 1, full; a larger volume plays at full.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The playing speed; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }
    public bool Muted { get; set; }
    public bool Paused { get; set; }
    public bool IsPlaying => _voice is { IsDone: false } && !Paused;

    /// <summary>Replaces the channel's sound, and ends a pause.</summary>
    public void Play(Sound sound)
    {
        _voice?.Stop();
        Paused = false;
        _voice = Audio.Start(new(this, sound, gain: 1, mayLoop: true));
    }

    /// <summary>Plays a sound once, over whatever is playing.</summary>
    public void PlayOver(Sound sound, float gain = 1) => Audio.Start(new(this, sound, gain, mayLoop: false));

    public void Stop()
    {
        foreach (var voice in Audio.Voices.Where(voice => voice.Channel == this))
            voice.Stop();
    }
}
