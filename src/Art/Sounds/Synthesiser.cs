/*
 * Renders a score into samples that alternate between left and right. Render plays each distinct
 * note, mixes it into the two sides, adds the echo from Reverberate and lets Level set the volume.
 * Level has to come last, since its gain depends on the finished mix, echo included.
 */
namespace Lanternfall.Art;

/// <summary>Plays a score into stereo samples, in a small hall, at the same loudness as every other sound.</summary>
internal static class Synthesiser
{
    private const float TargetLevel = 0.16f;
    private const float HighestPeak = 0.8f;

    /// <summary>The span over which the ear judges loudness, in samples of both sides.</summary>
    private const int LoudnessSpan = Sound.SampleRate / 2;

    /// <summary>
    /// Delays in samples. They differ so that the repeats of the separate lines do not fall
    /// together.
    /// </summary>
    private static readonly int[] EchoLengths = [1423, 1663, 1907, 2153];
    private static readonly int[] DiffusionLengths = [241, 563];

    public static float[] Render(Score score)
    {
        var frames = (int)(score.Seconds * Sound.SampleRate);
        float[][] sides = [new float[frames], new float[frames]];
        Dictionary<(Instrument, int, float), float[]> played = [];
        foreach (var note in score.Notes)
        {
            // Gain and pan are left out of the key because Mix applies them, so equal notes share
            // one array, which must not be changed after Play.
            var key = (note.Instrument, note.Pitch, note.Seconds);
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = note.Instrument.Play(440 * float.Exp2((note.Pitch - 69) / 12f), note.Seconds);
            // Keeps the summed power of both sides equal at any pan: -1 gives left 1 and right 0,
            // and 0 gives each about 0.707.
            var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            Mix(sides[0], samples, note.Start, note.Gain * left);
            Mix(sides[1], samples, note.Start, note.Gain * right);
        }

        var stereo = new float[2 * frames];
        for (var side = 0; side < 2; side++)
        {
            // The right side's delay lines are 37 samples longer, so the two echoes differ and the
            // room sounds wide.
            var echo = Reverberate(sides[side], spread: 37 * side, score.Loops);
            for (var i = 0; i < frames; i++)
                stereo[2 * i + side] = sides[side][i] + score.Room * echo[i];
        }
        Level(stereo, score.Loudness);
        return stereo;
    }

    // What rings past the end of a loop is heard at its start.
    private static void Mix(float[] track, float[] samples, float start, float gain)
    {
        var first = (int)(start * Sound.SampleRate);
        for (var i = 0; i < samples.Length; i++)
            track[(first + i) % track.Length] += samples[i] * gain;
    }

    private static float[] Reverberate(float[] dry, int spread, bool loops)
    {
        const float Feedback = 0.76f;
        const float Dullness = 0.35f;

        // A loop enters with the echo of its own last seconds.
        var lead = loops ? Math.Min(dry.Length, 2 * Sound.SampleRate) : 0;
        float[] input = [.. dry[^lead..], .. dry];
        var wet = new float[input.Length];
        foreach (var length in EchoLengths)
        {
            var (line, filtered) = (new float[length + spread], 0f);
            for (var i = 0; i < input.Length; i++)
            {
                // The slot holds what was written one line length ago. It has to be read before
                // the new value overwrites it through the reference.
                ref var delayed = ref line[i % line.Length];
                wet[i] += delayed / 2;
                filtered = float.Lerp(delayed, filtered, Dullness);
                // Feedback must stay below 1 for the echo to die away. The filter mixes in 0.35 of
                // its previous output, so each pass loses some treble.
                delayed = input[i] + filtered * Feedback;
            }
        }
        foreach (var length in DiffusionLengths)
            Diffuse(wet, new float[length + spread]);
        // Cuts off the lead, so the echo is as long as the dry signal and lines up with it.
        return wet[lead..];
    }

    /// <summary>
    /// An all-pass filter, applied in place: it smears echoes in time without favouring any pitch.
    /// The output uses the value just stored in the line, so the order of these steps matters.
    /// </summary>
    private static void Diffuse(float[] signal, float[] line)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[i % line.Length];
            line[i % line.Length] = signal[i] + delayed / 2;
            signal[i] = delayed - line[i % line.Length] / 2;
        }
    }

    private static void Level(float[] samples, float loudness)
    {
        // The root mean square of the loudest span. A last span that is cut short is still divided
        // by the full length, so it counts as quieter.
        var loudest = samples.Chunk(LoudnessSpan).Max(span => MathF.Sqrt(span.Sum(x => x * x) / LoudnessSpan));
        // Takes the smaller of two gains, so that a sharp peak limits a quiet sound. A level of
        // 0.08 with a peak of 0.5 allows 2 and 1.6, so 1.6 is used, times the score's loudness.
        var gain = loudness * Math.Min(TargetLevel / loudest, HighestPeak / samples.Max(Math.Abs));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
