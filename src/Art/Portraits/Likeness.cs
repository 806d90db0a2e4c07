using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>The pictures of a character. Heroes are drawn from the kit; everything else is a snapshot of its model.</summary>
public static class Likeness
{
    private const float SnapshotYaw = 32;
    private const float LargestSnapshot = 800;

    // What each picture shows, in the units of a drawing.
    private static readonly SKRect PortraitView = new(-111, -146, 111, 150);
    private static readonly SKRect HeadView = new(-85, -92, 89, 82);

    private static readonly SKRect FullView = new(0, 0, 300, 300);

    private static readonly Vector3[] Sparkles =
    [
        new(-90, -92, 7),
        new(-78, 20, 5),
        new(92, -122, 7),
        new(90, -60, 5),
        new(84, 48, 6),
        new(-96, -36, 3.5f),
    ];

    /// <summary>The card: the character before a glow of its own colour, 360 by 480.</summary>
    public static Artwork Portrait(Character character) =>
        Framed(
            PortraitView,
            360,
            pen =>
            {
                DrawBackdrop(pen, character.Swatches["theme"], PortraitView);
                DrawHalo(pen);
                DrawCharacter(pen, character, PortraitView, "card");
            }
        );

    /// <summary>The portrait with nothing behind it.</summary>
    public static Artwork Cutout(Character character) =>
        Framed(PortraitView, 360, pen => DrawCharacter(pen, character, PortraitView, "card"));

    /// <summary>The face on a rounded square of 80.</summary>
    public static Artwork Head(Character character) =>
        Framed(
            HeadView,
            80,
            pen =>
            {
                pen.Canvas.ClipPath(pen.Trace(path => path.AddRoundRect(HeadView, 14, 14)), antialias: true);
                DrawBackdrop(pen, character.Swatches["theme"], HeadView);
                DrawCharacter(pen, character, HeadView, "head");
            }
        );

    /// <summary>The whole of the model on a clear square of 480.</summary>
    public static Artwork FullLength(Character character) =>
        Framed(FullView, 480, pen => DrawSnapshot(pen, character, FullView, new(0, 0.98f, -0.05f), 2.55f));

    internal static SKBitmap NewBitmap(int width, int height)
    {
        SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>
    /// A likeness paints on any thread, so that a list flung into view paints the ones coming next beside the game: a
    /// person is drawn, and a creature is a snapshot of its model from the rasteriser of its own, which works on
    /// buffers of its own and only reads the descriptions, as a model worked out ahead does.
    /// </summary>
    private static Artwork Framed(SKRect view, float width, Action<Pen> draw)
    {
        var scale = width / view.Width;
        return Artwork.FromDrawing(
            new(width, MathF.Round(view.Height * scale)),
            canvas =>
            {
                using Pen pen = new(canvas);
                using var placed = pen.Place(-view.Left * scale, -view.Top * scale, scale, scale);
                canvas.ClipRect(view);
                draw(pen);
            },
            paintsAnywhere: true
        );
    }

    private static void DrawBackdrop(Pen pen, Vector3 theme, SKRect view)
    {
        pen.Fill(
            pen.Trace(path => path.AddRect(view)),
            pen.Fade(view.Top, view.Bottom, theme.Darken(0.42f), theme, Vector3.Lerp(theme, theme.Gleam(0.7f), 0.6f))
        );
        pen.Glow(0, 0, 130, 130, theme.Gleam(0.4f), 0.7f);
    }

    private static void DrawHalo(Pen pen)
    {
        pen.Fill(pen.Oval(0, -10, 86, 86), Vector3.One, 0.1f);
        pen.Line(pen.Oval(0, -10, 96, 96), Vector3.One, 1.2f, 0.3f);
        var star = pen.Path("M0-1Q.13-.13 1 0Q.13.13 0 1Q-.13.13-1 0Q-.13-.13 0-1Z");
        foreach (var sparkle in Sparkles)
            using (pen.Place(sparkle.X, sparkle.Y, sparkle.Z, sparkle.Z))
                pen.Fill(star, Vector3.One, 0.75f);
    }

    /// <param name="framing">Names the attributes of the Framing element that aim the snapshot.</param>
    private static void DrawCharacter(Pen pen, Character character, SKRect view, string framing)
    {
        if (character is { Kind: CharacterKind.Hero or CharacterKind.Extra, Face: { } traits })
        {
            new PersonPortrait(pen, character, traits).Draw();
            return;
        }
        var frame =
            character.Parts.Select(worn => worn.Part.Element("Framing")).LastOrDefault(found => found is not null)
            ?? throw character.Source.Fault($"'{character.Name}' needs <Framing> for its pictures.");
        DrawSnapshot(pen, character, view, frame.Triple(framing), frame.Number(framing + "Span"));
    }

    private static void DrawSnapshot(Pen pen, Character character, SKRect view, Vector3 focus, float span)
    {
        var scale = MathF.Min(MathF.Abs(pen.Canvas.TotalMatrix.ScaleX), LargestSnapshot / view.Height);
        SKSizeI pixels = new((int)MathF.Ceiling(view.Width * scale), (int)MathF.Ceiling(view.Height * scale));
        using var snapshot = ModelSnapshot.Take(
            character,
            character.Moves.FindPose("stance"),
            pixels,
            focus,
            span,
            SnapshotYaw
        );
        using var image = SKImage.FromBitmap(snapshot);
        pen.Canvas.DrawImage(image, view, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
