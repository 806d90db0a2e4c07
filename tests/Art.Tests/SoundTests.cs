using Lanternfall.Engine;

namespace Lanternfall.Art.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_never_clips_and_ends_without_a_click()
    {
        foreach (var path in SoundLibrary.Paths)
        {
            var sound = SoundLibrary.Load(path)!;
            var samples = sound.Samples;
            var peak = samples.Max(Math.Abs);
            Assert.True(samples.All(float.IsFinite) && peak is > 0.1f and < 0.95f, $"{path} peaks at {peak}.");
            Assert.Equal(sound.Seconds, samples.Length / 2f / Sound.SampleRate, 0.001f);

            // A short sound ends in silence, as it began. Music runs on into its start.
            Assert.True(Math.Abs(samples[^2] - samples[0]) < 0.03f, $"{path} ends with a jump.");
        }
    }
}
