using System.Collections.Concurrent;

namespace Lanternfall.Platform;

/// <summary>Adds voices up into one stereo signal. Voices may arrive on any thread; one thread mixes.</summary>
public sealed class Mixer
{
    /// <summary>Above this level the sum is bent smoothly towards 1, where cutting it off would crackle.</summary>
    private const float Knee = 0.8f;

    private readonly ConcurrentQueue<Playback> _arriving = [];
    private readonly List<Playback> _playing = [];

    /// <summary>Makes the sound's samples first, if need be, which can take a while.</summary>
    public void Add(Voice voice) => _arriving.Enqueue(new(voice, voice.Sound.Samples));

    /// <summary>Fills the buffer with the next stretch of sound, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        while (_arriving.TryDequeue(out var playback))
            _playing.Add(playback);

        output.Clear();
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (!_playing[i].AddTo(output))
                _playing.RemoveAt(i);
        }
        foreach (ref var sample in output)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private sealed class Playback(Voice voice, float[] samples)
    {
        private double _position;
        private float _gain = voice.IsStopped ? 0 : voice.Volume;

        /// <returns>False once there is nothing more to come.</returns>
        public bool AddTo(Span<float> output)
        {
            var (stopped, loops, pitch) = (voice.IsStopped, voice.Loops, MathF.Max(0, voice.Channel.Pitch));
            if (voice.Channel.Paused)
                return !stopped;

            // The gain glides across the buffer, because a jump in it is heard as a click.
            var (from, to) = (_gain, stopped ? 0 : voice.Volume);
            var frames = samples.Length / 2;
            for (var i = 0; i < output.Length; i += 2, _position += pitch)
            {
                if (_position >= frames && (!loops || frames == 0))
                    return false;
                _position %= frames;
                var frame = (int)_position;
                var next = loops ? (frame + 1) % frames : Math.Min(frame + 1, frames - 1);
                var (between, gain) = ((float)(_position - frame), float.Lerp(from, to, (float)i / output.Length));
                output[i] += gain * float.Lerp(samples[2 * frame], samples[2 * next], between);
                output[i + 1] += gain * float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between);
            }
            _gain = to;
            return !stopped;
        }
    }
}
