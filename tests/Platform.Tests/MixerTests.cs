/*
 * A short sound with known samples is played through a Mixer, and the left channel of its output
 * is compared with figures worked out by hand. Play hands the newest voice to the mixer, and each
 * call of NextLeft moves the voices on, so the order of the calls is part of each test.
 */
namespace Lanternfall.Platform.Tests;

[Collection("Engine")]
public sealed class MixerTests
{
    /// <summary>
    /// Left and right samples alternate: the left rises from 0.1 to 0.4 and the right is silent.
    /// </summary>
    private static readonly Sound Ramp = new("Ramp", 1, () => [0.1f, 0, 0.2f, 0, 0.3f, 0, 0.4f, 0]);

    private readonly Mixer _mixer = new();

    /// <summary>
    /// Half pitch takes half steps and blends neighbours: 0.1, 0.15, 0.2. A volume of 10 sounds the
    /// same as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0, 0 })]
    [InlineData(0.5f, 1, true, new[] { 0.05f, 0.1f, 0.15f, 0.2f, 0.05f, 0.1f })]
    [InlineData(1, 0.5f, false, new[] { 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f })]
    [InlineData(10, 1, false, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0, 0 })]
    public void AVoiceFollowsItsChannel(float volume, float pitch, bool loop, float[] left)
    {
        Play(
            new()
            {
                Volume = volume,
                Pitch = pitch,
                Loop = loop,
            }
        );
        Assert.Equal(left, NextLeft(6), (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void APauseKeepsThePlaceAndAStopEndsALoop()
    {
        var channel = Play(new() { Loop = true });
        NextLeft(1);
        channel.Paused = true;
        Assert.Equal([0, 0], NextLeft(2));
        channel.Paused = false;
        Assert.Equal([0.2f], NextLeft(1));
        channel.Stop();
        // The frames just after the stop are thrown away; only what follows must be silent.
        NextLeft(4);
        Assert.Equal([0, 0], NextLeft(2));
    }

    [Fact]
    public void ManyVoicesAddUpWithoutOverflowing()
    {
        for (var i = 0; i < 5; i++)
            Play(new());
        var left = NextLeft(4);
        Assert.Equal(0.5f, left[0], 1e-5f);
        // Five times 0.4 would be 2, so the sum has to be held down to at most 1.
        Assert.InRange(left[3], 0.9f, 1);
    }

    private AudioChannel Play(AudioChannel channel)
    {
        channel.Play(Ramp);
        // The voice that Play has just started is the last in the list.
        _mixer.Add(Audio.Voices[^1]);
        return channel;
    }

    private float[] NextLeft(int frames)
    {
        var output = new float[2 * frames];
        _mixer.Mix(output);
        return [.. output.Where((_, index) => index % 2 == 0)];
    }
}
