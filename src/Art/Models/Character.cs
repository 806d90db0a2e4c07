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
public sealed class Character(XElement source, CastLibrary library)
{
    /// <summary>The colours that "part:a:b" replaces, in that order.</summary>
    private static readonly string[] Recolorable = ["main", "second"];

    public XElement Source => source;
    public CastLibrary Library => library;
    public CharacterKind Kind => Enum.Parse<CharacterKind>(Source.Name.LocalName);
    public Swatches Swatches => field ??= Swatches.Common.With(Source.Parent ?? Source).With(Source);

    /// <summary>The parts that it wears, and last the description itself, which may hold shapes of its own.</summary>
    public IReadOnlyList<WornPart> Parts => field ??= [.. Source.Words("wears").Select(Wear), new(Source, Swatches)];

    /// <summary>Null where the face is not a person's.</summary>
    public FaceTraits? Face => Source.Element("Face") is { } face ? FaceTraits.Read(face, Build) : null;

    public string Name => Source.Required("name");

    /// <summary>From 0 (slight) to about 1.3 (burly).</summary>
    public float Build => Source.Number("build");

    public float Size => Source.Number("size", 1);

    /// <summary>How finely its round shapes are divided; the file sets the usual figure.</summary>
    public float Detail => Source.Number("detail", Source.Parent?.Number("detail", 1) ?? 1);

    public MoveSet Moves => Library.FindMoves(Source.Required("moves"), Source);

    /// <summary>
    /// The clips of its kind, or those of them that "clips" names: one who never fights, such as the guide, has no fall,
    /// blow or hurt to show when a gesture is chosen at random.
    /// </summary>
    public IReadOnlyList<ClipPlan> Clips =>
        field ??= Source.Words("clips") is { Length: > 0 } named
            ? [.. KindClips.Where(plan => named.Contains(plan.Name))]
            : KindClips;

    private IReadOnlyList<ClipPlan> KindClips =>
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
