/*
 * Pictures the cast in three ways. CastModelSheet poses each model and photographs it in a Studio,
 * and CastClipSheet uses the same Photograph to sample clips over time. CastPortraitSheet needs no
 * models: it paints the artworks that Likeness gives through ArtSheet. All three hand labelled
 * pictures to ContactSheet.
 */
using Lanternfall.Art;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Every model in its stance, a sheet for each kind.</summary>
internal sealed class CastModelSheet : ISheet
{
    private static readonly Studio Studio = new(250, 270) { Eye = new(2.7f, 1.9f, 4), LookAt = new(0, 0.95f, 0) };

    /// <summary>
    /// Grouping photographs the whole cast before the first sheet comes out, so all those pictures
    /// are in memory together.
    /// </summary>
    public IEnumerable<(string Name, SKBitmap Picture)> Draw() =>
        from character in Cast.Library.Characters
        group (character.Name, Photograph(Studio, character, "idle", 0)) by character.Kind into kind
        select ($"Models-{kind.Key}", ContactSheet.Of(kind, columns: 8));

    /// <summary>
    /// Poses a copy and destroys it once the picture is taken, so what Assets.Load returned is not
    /// posed. The model must have a ClipPlayer that holds the named clip.
    /// </summary>
    public static SKBitmap Photograph(Studio studio, Character character, string clip, float time)
    {
        var model = Assets.Load<SceneObject>($"Actor/{character.Name}")!.Copy();
        model.Require<ClipPlayer>()[clip]!.Clip.Pose(model, time);
        var picture = studio.Photograph(model);
        model.DestroyNow();
        return picture;
    }
}

/// <summary>A strip of frames for each clip, a sheet for each way of moving.</summary>
internal sealed class CastClipSheet : ISheet
{
    /// <summary>
    /// Also the number of columns, which gives each clip exactly one row. It must stay above one,
    /// since the times are divided by one less.
    /// </summary>
    private const int Frames = 12;
    private static readonly Studio Studio = new(150, 130) { Eye = new(5, 2.3f, 3.2f), LookAt = new(0, 1.05f, 0) };

    /// <summary>
    /// The first character with a given Moves name stands for all who share it.
    /// </summary>
    public IEnumerable<(string Name, SKBitmap Picture)> Draw() =>
        from character in Cast.Library.Characters.DistinctBy(character => character.Moves.Name)
        select ($"Clips-{character.Moves.Name}", ContactSheet.Of(Strips(character), Frames));

    /// <summary>
    /// Dividing by one less than the frame count puts the last frame at the clip's very end: a clip
    /// of 1.1 seconds is shown at 0, 0.1, 0.2 and so on up to 1.1.
    /// </summary>
    private static IEnumerable<(string Label, SKBitmap Picture)> Strips(Character character) =>
        from clip in character.Clips
        from frame in Enumerable.Range(0, Frames)
        let time = clip.Length * frame / (Frames - 1)
        select ($"{clip.Name} {time:0.00}", CastModelSheet.Photograph(Studio, character, clip.Name, time));
}

/// <summary>Every portrait and head icon.</summary>
internal sealed class CastPortraitSheet : ISheet
{
    public IEnumerable<(string Name, SKBitmap Picture)> Draw()
    {
        // Made a list because it is gone through once for each group of sheets below. Gods appear
        // in all three: among the heads, at full length, and in the portraits of their kind.
        var characters = Cast.Library.Characters.Where(character => character.Kind != CharacterKind.Prop).ToList();
        yield return ("Heads", Sheet(characters, Likeness.Head, scale: 1.2f, columns: 14));
        yield return (
            "Gods",
            Sheet(
                characters.Where(character => character.Kind == CharacterKind.God),
                Likeness.FullLength,
                scale: 0.75f,
                columns: 5
            )
        );
        foreach (var kind in characters.GroupBy(character => character.Kind))
            yield return ($"Portraits-{kind.Key}", Sheet(kind, Likeness.Portrait, scale: 0.6f, columns: 8));
    }

    private static SKBitmap Sheet(
        IEnumerable<Character> characters,
        Func<Character, Artwork> likeness,
        float scale,
        int columns
    ) =>
        ContactSheet.Of(
            characters.Select(character => (character.Name, ArtSheet.Paint(likeness(character), scale))),
            columns
        );
}
