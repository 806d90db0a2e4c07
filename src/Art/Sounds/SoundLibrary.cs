/*
 * Finds the sound for a resource path and builds it on first request. Load searches the
 * descriptions for one that answers to the path, parses it into a Score with the instruments it
 * names, and keeps the resulting Sound for later calls. Descriptions and instruments are read
 * once, when first needed.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Every "Audios/" sound, from the scores in content/sound.</summary>
public static class SoundLibrary
{
    public const string Folder = "Audios/";

    /// <summary>A name that ends in this stands for all that begin like it.</summary>
    private const char Wildcard = '*';

    private static readonly Lazy<XElement[]> Descriptions = new(() => [.. DescriptionXml.ReadFolder("sound")]);

    /// <summary>
    /// Two instruments with the same name make ToDictionary throw at the first lookup.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Instrument>> Instruments = new(() =>
        All("Instrument").ToDictionary(element => element.Required("name"), element => new Instrument(element))
    );

    /// <summary>
    /// Keyed by description and not by path, so all names that a score answers to share one Sound,
    /// made with the path that was asked for first.
    /// </summary>
    private static readonly Dictionary<XElement, Sound> Made = [];

    /// <summary>The resource path of each score.</summary>
    public static IEnumerable<string> Paths => All("Sound").Select(sound => Folder + sound.Required("name"));

    public static Sound? Load(string path)
    {
        // The first match in the order of the descriptions wins, which matters where a wildcard
        // overlaps another name.
        if (All("Sound").FirstOrDefault(sound => Answers(sound, path)) is not { } description)
            return null;
        if (Made.TryGetValue(description, out var made))
            return made;

        Score score = new(description, InstrumentOf);
        // The score is parsed at once, so its faults show up in Load, while rendering is left to
        // the function handed to Sound.
        return Made[description] = new(path, score.Seconds, () => Synthesiser.Render(score));
    }

    private static IEnumerable<XElement> All(string kind) => Descriptions.Value.Where(element => element.Name == kind);

    private static bool Answers(XElement sound, string path) =>
        sound
            .Words("also")
            .Append(sound.Required("name"))
            .Any(name =>
                name.EndsWith(Wildcard)
                    ? path.StartsWith(Folder + name.TrimEnd(Wildcard), StringComparison.OrdinalIgnoreCase)
                    : path.Equals(Folder + name, StringComparison.OrdinalIgnoreCase)
            );

    private static Instrument InstrumentOf(XElement part) =>
        Instruments.Value.GetValueOrDefault(part.Required("on"))
        ?? throw part.Fault($"There is no instrument '{part.Text("on")}'.");
}
