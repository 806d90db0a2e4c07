/*
 * Parses one sound element into timed notes and works out how long the sound lasts. The
 * constructor reads the chords and the tempo, then runs Read over each Part, which turns tokens
 * into notes with the help of PitchOf. With chords, the parts repeat and the length is a whole
 * number of bars; without them, each part plays once and the length follows from the notes.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <param name="Pitch">In semitones, with middle C at 60.</param>
/// <param name="Pan">-1 is left, 1 is right.</param>
internal readonly record struct Note(
    Instrument Instrument,
    float Start,
    float Seconds,
    int Pitch,
    float Gain,
    float Pan
);

/// <summary>The notes of one sound. The notation is in docs/sound.md.</summary>
internal sealed class Score
{
    private const string Rest = ".";
    /// <summary>
    /// Lengthens the note before it by one step; after a rest it is just more silence.
    /// </summary>
    private const string Hold = "-";
    private const float RoomTail = 0.6f;

    private static readonly Dictionary<char, int> Semitones = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    private readonly string[] _chords;
    private readonly float _beat;
    private readonly float _barBeats;

    public Score(XElement sound, Func<XElement, Instrument> instrumentOf)
    {
        _chords = Tokens(sound.Element("Chords")?.Value ?? "");
        // Seconds to a beat: 0.5 at 120 bpm. The default of 60 makes a beat one second, so beats
        // can be read as seconds.
        _beat = 60 / sound.Number("bpm", 60);
        _barBeats = sound.Number("bar", 4);
        Loops = _chords.Length > 0;
        Room = sound.Number("room", 0.15f);
        Loudness = sound.Number("loudness", 1);
        // Must come after the chords, beat, bar and Loops are set, because Read and PitchOf use
        // them. The spread runs the lazy Read to its end here, so faults in the notation surface
        // in the constructor.
        Notes = [.. sound.Elements("Part").SelectMany(part => Read(part, instrumentOf(part)))];
        if (Notes.Count == 0)
            throw sound.Fault("A sound needs a note.");
        // Four chords of 4 beats at 120 bpm last 8 seconds, whatever still rings by then. Other
        // sounds last until the latest release has ended, with time for the echo if there is any.
        Seconds = Loops
            ? _chords.Length * _barBeats * _beat
            : Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release) + (Room > 0 ? RoomTail : 0);
    }

    public IReadOnlyList<Note> Notes { get; }
    public float Seconds { get; }

    /// <summary>A score with chords is music: its parts repeat to fill the bars, and its end runs into its start.</summary>
    public bool Loops { get; }

    /// <summary>How much echo it has, from 0 to 1.</summary>
    public float Room { get; }

    /// <summary>Against the level that all sounds are brought to.</summary>
    public float Loudness { get; }

    private IEnumerable<Note> Read(XElement part, Instrument instrument)
    {
        var tokens = Tokens(part.Value);
        var step = part.Number("step", 1);
        // 'at' is in beats, while 'from' counts bars from 1: from="3" with 4 beats to the bar
        // starts at beat 8.
        var first = part.Number("at") + (part.Number("from", 1) - 1) * _barBeats;
        // 'to' names the last bar that is played. From bar 3 to bar 4 with a step of 0.5 gives (16
        // - 8) / 0.5 = 16 steps.
        var count = Loops
            ? (int)MathF.Round((part.Number("to", _chords.Length) * _barBeats - first) / step)
            : tokens.Length;
        // The test for tokens keeps an empty part from dividing by zero in the remainder below.
        for (var index = 0; index < count && tokens.Length > 0; index++)
        {
            var token = tokens[index % tokens.Length];
            if (token is Rest or Hold)
                continue;

            // Counts the holds up to the end of the pattern and does not wrap round, so holds at
            // its start do not lengthen its last note.
            var steps = 1 + tokens.Skip(index % tokens.Length + 1).TakeWhile(next => next == Hold).Count();
            var beat = first + index * step;
            foreach (var name in token.Split('+'))
            {
                var pitch = PitchOf(name, beat, part) + part.Count("transpose", 0);
                yield return new(
                    instrument,
                    beat * _beat,
                    steps * step * _beat,
                    pitch,
                    part.Number("gain", 1),
                    part.Number("pan")
                );
            }
        }
    }

    private int PitchOf(string name, float beat, XElement part)
    {
        // A single digit is a tone of the chord whose bar the beat falls in. The small addition
        // keeps a beat that rounding left just below a bar line out of the bar before.
        if (name is [>= '1' and <= '9' and var degree] && Loops)
            return ChordTone(_chords[(int)(beat / _barBeats + 1e-3f)], degree - '1', part);
        // C4 gives 0 + 12 * 5 = 60 and Bb3 gives 10 + 12 * 4 = 58.
        if (name is [_, .., >= '0' and <= '9' and var octave])
            return SemitoneOf(name[..^1], part) + 12 * (octave - '0' + 1);
        throw part.Fault($"'{name}' is not a note.");
    }

    // The root, third and fifth of the chord, and the same again in the octaves above.
    private static int ChordTone(string chord, int index, XElement part)
    {
        const int LowestRoot = 43;
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        // Brings each root into 43 to 54, so that parts stay in one register as the chords change:
        // G gives 43 and Am gives 45. Adding 48 first keeps the remainder from going negative.
        var root = LowestRoot + (SemitoneOf(chord.TrimEnd('m'), part) + 48 - LowestRoot) % 12;
        return root + triad[index % 3] + 12 * (index / 3);
    }

    private static int SemitoneOf(string name, XElement part) =>
        name is [_] or [_, '#' or 'b'] && Semitones.TryGetValue(name[0], out var natural)
            ? natural
                + name[1..] switch
                {
                    "#" => 1,
                    "b" => -1,
                    _ => 0,
                }
            : throw part.Fault($"'{name}' is not a note or a chord.");

    /// <summary>
    /// Bar lines only separate tokens and have no effect on the timing.
    /// </summary>
    private static string[] Tokens(string text) =>
        text.Split([' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
}
