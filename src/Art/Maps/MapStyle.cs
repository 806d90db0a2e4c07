using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>How one chapter's map looks: its land's entry in "art/maps/lands.xml", changed by the chapter's own.</summary>
internal sealed class MapStyle
{
    public const string Folder = "art/maps/";

    private static readonly Vector3 EliteTint = Pigment.Rgb(0xf0c4ec);

    /// <summary>From the most general to the most particular.</summary>
    private readonly XElement[] _layers;
    private readonly Swatches _swatches;

    public MapStyle(XElement lands, string theme, int chapter, bool isElite)
    {
        var land =
            lands.Elements("Land").FirstOrDefault(each => each.Text("name") == theme)
            ?? throw lands.Fault($"There is no land '{theme}'.");
        var own = land.Elements("Chapter").Where(each => each.Count("number", 0) == chapter);
        XElement[] place = [lands, land, .. own];
        var skyName = place.Select(layer => layer.Text(isElite ? "eliteSky" : "sky")).Last(name => name is not null);
        var sky =
            lands.Elements("Sky").FirstOrDefault(each => each.Text("name") == skyName)
            ?? throw land.Fault($"There is no sky '{skyName}'.");

        IsElite = isElite;
        _layers = [lands, sky, .. place[1..]];
        _swatches = _layers.Aggregate(Swatches.Common, (swatches, layer) => swatches.With(layer));
    }

    public bool IsElite { get; }

    /// <summary>A colour by its name, or as written. See <see cref="Swatches"/>.</summary>
    public Vector3 this[string colour] => _swatches.Mix(colour, _layers[^1]);

    /// <summary>The colour of something on the ground, over which an elite chapter casts its gloom.</summary>
    public Vector3 Lit(string colour) => IsElite ? this[colour] * EliteTint : this[colour];

    public string[] Words(string attribute) =>
        _layers.LastOrDefault(layer => layer.Text(attribute) is not null)?.Words(attribute) ?? [];

    public bool Has(string feature) => _layers.Any(layer => layer.Words("with").Contains(feature));
}
