namespace Lanternfall.Engine;

/// <summary>A piece of audio. Its samples are made when first asked for, so a silent run makes none.</summary>
/// <param name="render">Makes the samples: left and right in turn, -1 to 1. It may be called on any thread.</param>
public sealed class Sound(string name, float seconds, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(render);

    public string Name => name;
    public float Seconds => seconds;
    public float[] Samples => _samples.Value;
    public bool IsRendered => _samples.IsValueCreated;
}
