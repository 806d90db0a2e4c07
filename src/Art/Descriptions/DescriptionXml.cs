/*
 * Loads description files and turns their attributes into strings, numbers, enums and vectors.
 * Load keeps the file and line of each element, and Fault reads them back, so that an
 * InvalidDataException can point at the bad place. The readers build on Text, which gives null for
 * a missing attribute; those with a fallback then return it, but throw for a number or enum name
 * that is present and malformed.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Reads the attributes of an art description. A bad value is reported with its file and line.</summary>
public static class DescriptionXml
{
    /// <exception cref="InvalidDataException">The file is not well-formed XML. The message names it.</exception>
    public static XElement Load(string path)
    {
        try
        {
            // Without these two options Fault would have no line number or file name to report.
            return XDocument.Load(path, LoadOptions.SetLineInfo | LoadOptions.SetBaseUri).Root!;
        }
        catch (XmlException fault)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}({fault.LineNumber}): {fault.Message}", fault);
        }
    }

    /// <summary>The entries of all the description files in a folder of the content.</summary>
    public static IEnumerable<XElement> ReadFolder(string folder) =>
        Assets.Files.List(folder, ".xml").SelectMany(file => Load(Assets.Files.Locate(file)!).Elements());

    public static InvalidDataException Fault(this XElement element, string message) =>
        new($"{Path.GetFileName(element.BaseUri)}({((IXmlLineInfo)element).LineNumber}): {message}");

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// Only a missing attribute throws here; one that is present but empty is returned as it is.
    /// </summary>
    public static string Required(this XElement element, string name) =>
        element.Text(name) ?? throw element.Fault($"<{element.Name}> needs '{name}'.");

    public static string[] Words(this XElement element, string name) =>
        element.Text(name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// The match is exact, so "True" or "1" counts as false and raises no fault.
    /// </summary>
    public static bool Flag(this XElement element, string name) => element.Text(name) == "true";

    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Text(name) is { } text ? element.Parse(text) : fallback;

    /// <summary>
    /// The cast cuts off any fraction, so "2.9" gives 2.
    /// </summary>
    public static int Count(this XElement element, string name, int fallback) => (int)element.Number(name, fallback);

    public static float[] Numbers(this XElement element, string name) => [.. element.Words(name).Select(element.Parse)];

    public static T Choice<T>(this XElement element, string name, T fallback)
        where T : struct, Enum
    {
        // Only a missing attribute gives the fallback; an unknown word throws below, so a
        // misspelling does not pass for the default.
        if (element.Text(name) is not { } text)
            return fallback;
        return Enum.TryParse<T>(text, ignoreCase: true, out var value)
            ? value
            : throw element.Fault($"Unknown {name} '{text}'.");
    }

    /// <summary>"x,y,z", "x,y" with z at 0, or one number for all three.</summary>
    public static Vector3 Triple(this XElement element, string name, Vector3 fallback = default) =>
        element.Text(name) is { } text ? element.ParseTriple(text) : fallback;

    /// <summary>Triples with spaces between them.</summary>
    public static Vector3[] Points(this XElement element, string name) =>
        element.Words(name) is { Length: > 0 } words
            ? [.. words.Select(element.ParseTriple)]
            : throw element.Fault($"<{element.Name}> needs '{name}'.");

    /// <summary>
    /// The number of commas picks the form: "2" gives (2, 2, 2), "1,2" gives (1, 2, 0), and four
    /// parts throw.
    /// </summary>
    public static Vector3 ParseTriple(this XElement element, string text) =>
        text.Split(',') switch
        {
            [var all] => new(element.Parse(all)),
            [var x, var y] => new(element.Parse(x), element.Parse(y), 0),
            [var x, var y, var z] => new(element.Parse(x), element.Parse(y), element.Parse(z)),
            _ => throw element.Fault($"'{text}' is not a point."),
        };

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign whatever the machine's language.
    /// </summary>
    private static float Parse(this XElement element, string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw element.Fault($"'{text}' is not a number.");
}
