/*
 * Indexes the XML entries of the effects folder and builds the template for a resource path on
 * request. The entries and the path index are each made once, on first use, and then kept. Load
 * looks up the path, reads that effect's file again, fills in its placeholders and hands it to
 * EffectReader, while Shape finds shapes among the kept entries.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Turns the descriptions in content/effects into templates. See docs/effects.md.</summary>
public static class EffectLibrary
{
    private const string AnyElement = "{element}";

    private static readonly Lazy<List<XElement>> Descriptions = new(() =>
        [
            .. Assets
                .Files.List("effects", ".xml")
                .SelectMany(file => Read(file).Elements().Select(entry => Filed(entry, file))),
        ]
    );

    /// <summary>
    /// Two effects that come to the same path, ignoring case, make ToDictionary throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, (XElement Effect, XElement? Element)>> ByPath = new(() =>
        All("Effect").SelectMany(Variants).ToDictionary(StringComparer.OrdinalIgnoreCase)
    );

    /// <summary>The resource path of each effect.</summary>
    public static IEnumerable<string> Paths => ByPath.Value.Keys;

    public static SceneObject? Load(string path)
    {
        if (!ByPath.Value.TryGetValue(path, out var found))
            return null;

        // Read afresh and filled in in place, because a copy of an element forgets its line.
        var effect = Read(found.Effect.Annotation<string>()!)
            .Elements()
            .ElementAt(found.Effect.ElementsBeforeSelf().Count());
        foreach (var attribute in effect.DescendantsAndSelf().Attributes())
            attribute.Value = Fill(attribute.Value, found.Element);

        // The element's colours go in before the effect's own, which can therefore build on them
        // or replace them.
        var colors = found.Element is null ? Swatches.Common : Swatches.Common.With(found.Element);
        return new EffectReader(effect, found.Element?.Text("element") ?? "", colors.With(effect)).Read();
    }

    internal static XElement Shape(string name, XElement user) =>
        All("Shape").FirstOrDefault(shape => shape.Text("name") == name)
        ?? throw user.Fault($"Unknown shape '{name}'.");

    private static IEnumerable<XElement> All(string kind) => Descriptions.Value.Where(entry => entry.Name == kind);

    private static XElement Read(string file) => DescriptionXml.Load(Assets.Files.Locate(file)!);

    private static XElement Filed(XElement entry, string file)
    {
        // Load reads the file again by this name, then finds the entry by its position among its
        // siblings.
        entry.AddAnnotation(file);
        return entry;
    }

    /// <summary>An effect with the element in its name stands for one effect of each element.</summary>
    private static IEnumerable<KeyValuePair<string, (XElement, XElement?)>> Variants(XElement effect)
    {
        var path = effect.Parent!.Required("folder") + effect.Required("name");
        // Without the placeholder there is one variant, paired with the first Element entry of the
        // same "element" value, or with null if none matches.
        IEnumerable<XElement?> elements = path.Contains(AnyElement)
            ? All("Element").AsEnumerable<XElement?>()
            : [All("Element").FirstOrDefault(element => element.Text("element") == effect.Text("element"))];
        return elements.Select(element => KeyValuePair.Create(Fill(path, element), (effect, element)));
    }

    /// <summary>
    /// Each attribute of the Element entry replaces its own name in braces: element="fire" turns
    /// "{element}Bolt" into "fireBolt". With no entry the text stays as it is.
    /// </summary>
    private static string Fill(string text, XElement? element) =>
        (element?.Attributes() ?? []).Aggregate(
            text,
            (filled, value) => filled.Replace($"{{{value.Name}}}", value.Value)
        );
}
