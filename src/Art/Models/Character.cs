using System.Xml.Linq;

namespace Lanternfall.Art;

public enum CharacterKind
{
    Hero,
    God,
    Monster,

    /// <summary>Moves like a fighter but has no card: the guide, the sheep, the stand-in.</summary>
    Extra,
    Prop,
}

/// <summary>A part of the kit in its wearer's colours.</summary>
public readonly record struct WornPart(XElement Part, Swatches Swatches);

/// <summary>The one description from which a character's model, portrait and head icon are all made.</summary>
public sealed class Character
{
    /// <summary>The colours that "part:a:b" replaces, in that order.</summary>
    private static readonly string[] Recolorable = ["main", "second"];

    public Character(XElement source, CastLibrary library)
    {
        Source = source;
        Library = library;
        Kind = Enum.Parse<CharacterKind>(source.Name.LocalName);
        Swatches = Swatches.Common.With(source.Parent ?? source).With(source);
        Parts = [.. source.Words("wears").Select(Wear), new(source, Swatches)];
        Face = source.Element("Face") is { } face ? FaceTraits.Read(face, Build) : null;
    }

    public XElement Source { get; }
    public CastLibrary Library { get; }
    public CharacterKind Kind { get; }
    public Swatches Swatches { get; }

    /// <summary>The parts that it wears, and last the description itself, which may hold shapes of its own.</summary>
    public IReadOnlyList<WornPart> Parts { get; }

    /// <summary>Null where the face is not a person's.</summary>
    public FaceTraits? Face { get; }

    public string Name => Source.Required("name");

    /// <summary>From 0 (slight) to about 1.3 (burly).</summary>
    public float Build => Source.Number("build");

    public float Size => Source.Number("size", 1);

    /// <summary>How finely its round shapes are divided; the file sets the usual figure.</summary>
    public float Detail => Source.Number("detail", Source.Parent?.Number("detail", 1) ?? 1);

    public MoveSet Moves => Library.FindMoves(Source.Required("moves"), Source);

    public IReadOnlyList<ClipPlan> Clips =>
        Kind switch
        {
            CharacterKind.God => ClipPlan.God,
            CharacterKind.Prop => ClipPlan.Prop,
            _ => ClipPlan.Fighter,
        };

    /// <summary>The drawings of one layer, in the order worn.</summary>
    public IEnumerable<WornPart> Layer(string layer) =>
        from worn in Parts
        from drawing in worn.Part.Elements("Drawing")
        where drawing.Text("layer") == layer
        select new WornPart(drawing, worn.Swatches);

    private WornPart Wear(string entry)
    {
        var words = entry.Split(':');
        var part = Library.FindPart(words[0]) ?? throw Source.Fault($"Unknown part '{words[0]}'.");
        var swatches = Recolorable
            .Zip(words[1..])
            .Aggregate(Swatches, (all, swap) => all.With(swap.First, Swatches.Mix(swap.Second, Source)));
        return new(part, swatches);
    }
}
