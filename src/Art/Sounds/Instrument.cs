using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>A voice made of sine partials and a band of noise around the note, under one envelope.</summary>
internal sealed class Instrument(XElement description)
{
    private const float Step = 1f / Sound.SampleRate;
    private const float HighestAudible = 16000;
    private const float VibratoRate = 5.2f;

    private readonly float[] _levels = description.Numbers("partials");
    private readonly float[] _ratios = description.Numbers("ratios");
    private readonly float _attack = description.Number("attack", 0.004f);
    private readonly float _decay = description.Number("decay", float.PositiveInfinity);
    private readonly float _damping = description.Number("damping");
    private readonly float _vibrato = description.Number("vibrato");
    private readonly float _chorus = description.Number("chorus");
    private readonly float _bend = description.Number("bend");
    private readonly float _bendTime = description.Number("bendTime", 0.1f);
    private readonly float _noise = description.Number("noise");
    private readonly float _noiseFocus = description.Number("focus", 1);

    /// <summary>How long a note rings on after it ends, in seconds.</summary>
    public float Release { get; } = description.Number("release", 0.1f);

    /// <summary>The samples of one note, with its release.</summary>
    public float[] Play(float hertz, float seconds)
    {
        var samples = new float[(int)((seconds + Release) * Sound.SampleRate)];
        var pitches = Pitches(hertz, samples.Length);
        for (var partial = 0; partial < _levels.Length; partial++)
        {
            var ratio = partial < _ratios.Length ? _ratios[partial] : partial + 1;
            if (hertz * ratio > HighestAudible)
                continue;
            float[] detunings = _chorus > 0 ? [1 - _chorus, 1 + _chorus] : [1];
            foreach (var detuning in detunings)
                AddPartial(samples, pitches, ratio * detuning, _levels[partial] / detunings.Length, _damping * partial);
        }
        if (_noise > 0)
            AddNoise(samples, pitches);

        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Envelope(i * Step, seconds);
        return samples;
    }

    private float Envelope(float time, float seconds)
    {
        var ending = 1 - Math.Max(time - seconds, 0) / Release;
        return Math.Min(time / _attack, 1) * MathF.Exp(-time / _decay) * ending * ending;
    }

    // A note starts bent by some semitones and glides home, and its vibrato sets in late, as a singer's does.
    private float[] Pitches(float hertz, int count)
    {
        var pitches = new float[count];
        for (var i = 0; i < count; i++)
        {
            var time = i * Step;
            var wobble = _vibrato * Math.Min(time * 2, 1) * MathF.Sin(MathF.Tau * VibratoRate * time);
            pitches[i] = hertz * float.Exp2((_bend * MathF.Exp(-time / _bendTime) + wobble) / 12);
        }
        return pitches;
    }

    private static void AddPartial(float[] samples, float[] pitches, float ratio, float level, float damping)
    {
        var (phase, fade) = (0f, MathF.Exp(-damping * Step));
        for (var i = 0; i < samples.Length && level > 1e-4f; i++, level *= fade)
        {
            samples[i] += level * MathF.Sin(MathF.Tau * phase);
            phase += pitches[i] * ratio * Step;
            phase -= (int)phase;
        }
    }

    // White noise through a state-variable filter that follows the pitch. Its level is the same at any pitch.
    private void AddNoise(float[] samples, float[] pitches)
    {
        Random hiss = new(samples.Length);
        var (low, band) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var cutoff = Math.Min(MathF.Tau * pitches[i] * Step, 0.9f);
            low += cutoff * band;
            band += cutoff * (2 * hiss.NextSingle() - 1 - low - band / _noiseFocus);
            samples[i] += _noise * band / MathF.Sqrt(cutoff * _noiseFocus);
        }
    }
}
