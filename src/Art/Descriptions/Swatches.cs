using System.Collections.Immutable;
using System.Globalization;
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>
/// The named colours of a description. A colour is written as a name or "#rrggbb", and may be followed by
/// "-30" (30 % darker) or "+30" (30 % lighter).
/// </summary>
public sealed class Swatches
{
    private readonly ImmutableDictionary<string, Vector3> _colors;

    private Swatches(ImmutableDictionary<string, Vector3> colors) => _colors = colors;

    /// <summary>The colours that every description knows.</summary>
    public static Swatches Common { get; } =
        new Swatches(ImmutableDictionary<string, Vector3>.Empty)
            .With("white", Vector3.One)
            .With("cream", Pigment.Rgb(0xfff4e2))
            .With("gold", Pigment.Rgb(0xf7c45a))
            .With("steel", Pigment.Rgb(0xd2def2))
            .With("iron", Pigment.Rgb(0x6a7498))
            .With("wood", Pigment.Rgb(0x8a5540))
            .With("leather", Pigment.Rgb(0x6b3f30))
            .With("ink", Pigment.Rgb(0x2a1226))
            .With("glow", Pigment.Rgb(0xffd879));

    public Vector3 this[string name] => _colors[name];

    public Swatches With(string name, Vector3 color) => new(_colors.SetItem(name, color));

    /// <summary>Adds the element's colors="name=colour ..."; each may build on those before it.</summary>
    public Swatches With(XElement element)
    {
        var swatches = this;
        foreach (var pair in element.Words("colors"))
        {
            if (pair.Split('=') is not [var name, var color])
                throw element.Fault($"'{pair}' is not name=colour.");
            swatches = swatches.With(name, swatches.Mix(color, element));
        }
        return swatches;
    }

    public Vector3[] Read(XElement element, string attribute) =>
        [.. element.Words(attribute).Select(word => Mix(word, element))];

    /// <param name="source">The element to blame for a bad colour.</param>
    public Vector3 Mix(string text, XElement source)
    {
        var sign = text.IndexOfAny(['+', '-']);
        if (sign < 0)
            return Find(text, source);
        if (!int.TryParse(text.AsSpan(sign + 1), CultureInfo.InvariantCulture, out var percent))
            throw source.Fault($"'{text}' is not a colour.");
        var color = Find(text[..sign], source);
        return text[sign] == '+' ? color.Lighten(percent / 100f) : color.Darken(percent / 100f);
    }

    private Vector3 Find(string name, XElement source)
    {
        if (name is ['#', .. var digits] && int.TryParse(digits, NumberStyles.HexNumber, null, out var hex))
            return Pigment.Rgb(hex);
        return _colors.TryGetValue(name, out var color) ? color : throw source.Fault($"Unknown colour '{name}'.");
    }
}
