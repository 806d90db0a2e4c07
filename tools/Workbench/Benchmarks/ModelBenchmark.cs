/*
 * Takes the heroes and monsters from the cast and times, one character after another, building the
 * heroes' models and painting heads and portraits. The figures are yielded lazily, so each is
 * measured only when the caller asks for it.
 */
using Lanternfall.Art;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>Builds every hero's model, face and pictures. Times are medians: the first hero of each weapon also bakes its clips.</summary>
internal sealed class ModelBenchmark : IBenchmark
{
    public IEnumerable<Figure> Measure()
    {
        var heroes = Cast.Library.Characters.Where(character => character.Kind == CharacterKind.Hero).ToList();
        yield return new("model.build_ms", Median(heroes, BuildWithFace), "ms");
        // Three indices make a triangle; these builds are counted, not timed.
        yield return new(
            "model.triangles_max",
            heroes.Max(hero => CharacterShape.Build(hero).Mesh.Indices.Count / 3),
            "triangles"
        );
        // The likeness is composed inside the lambda, so its cost counts along with the painting.
        yield return new("model.head_ms", Median(heroes, hero => Paint(Likeness.Head(hero))), "ms");
        yield return new("model.portrait_ms", Median(heroes, hero => Paint(Likeness.Portrait(hero))), "ms");

        var monsters = Cast.Library.Characters.Where(character => character.Kind == CharacterKind.Monster).ToList();
        yield return new("model.monster_head_ms", Median(monsters, monster => Paint(Likeness.Head(monster))), "ms");
    }

    /// <summary>
    /// Reading the bitmap brings the face's texture into the timed work.
    /// </summary>
    private static void BuildWithFace(Character hero) =>
        _ = ModelTemplate.Build(hero).Require<SkinnedVisual>(ModelTemplate.SkinName).SharedMaterial.Texture!.Bitmap;

    private static void Paint(Artwork art) => ArtSheet.Paint(art, 1).Dispose();

    /// <summary>
    /// Each character is timed once, in list order, so a one-off cost falls on whichever comes
    /// first.
    /// </summary>
    private static double Median(List<Character> characters, Action<Character> work) =>
        characters.ConvertAll(character => Timings.MillisecondsOf(() => work(character))).Median();
}
