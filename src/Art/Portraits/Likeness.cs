using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>The pictures of a character. Heroes are drawn from the kit; everything else is a snapshot of its model.</summary>
public static class Likeness
{
    private const float SnapshotYaw = 24;

    // What each picture shows, in the units of a drawing.
    private static readonly SKRect PortraitView = new(-111, -146, 111, 150);
    private static readonly SKRect HeadView = new(-78, -74, 82, 86);

    private static readonly Vector3[] Sparkles = [new(-90, -92, 7), new(-78, 20, 5), new(92, -122, 7), new(90, -60, 5), new(84, 48, 6), new(-96, -36, 3.5f)];

    public static SKSizeI HeadSize { get; } = new(160, 160);
    public static SKSizeI PortraitSize { get; } = new(540, 720);
    public static SKSizeI FullLengthSize { get; } = new(720, 720);

    /// <summary>The card: the character before a glow of its own colour, three wide to four high.</summary>
    public static SKBitmap Portrait(Character character) =>
        Paint(PortraitSize, PortraitView, pen =>
        {
            DrawBackdrop(pen, character.Swatches["theme"], PortraitView);
            DrawHalo(pen);
            DrawCharacter(pen, character, PortraitSize, PortraitView, "card");
        });

    /// <summary>The portrait with nothing behind it.</summary>
    public static SKBitmap Cutout(Character character) =>
        Paint(PortraitSize, PortraitView, pen => DrawCharacter(pen, character, PortraitSize, PortraitView, "card"));

    public static SKBitmap Head(Character character) =>
        Paint(HeadSize, HeadView, pen =>
        {
            pen.Canvas.ClipPath(pen.Trace(path => path.AddRoundRect(HeadView, 14, 14)), antialias: true);
            DrawBackdrop(pen, character.Swatches["theme"], HeadView);
            DrawCharacter(pen, character, HeadSize, HeadView, "head");
        });

    /// <summary>The whole of a model, with nothing behind it.</summary>
    public static SKBitmap FullLength(Character character) =>
        ModelSnapshot.Take(character, character.Moves.FindPose("stance"), FullLengthSize, new(0, 0.95f, -0.1f), 2.4f, SnapshotYaw * 1.5f);

    internal static SKBitmap NewBitmap(int width, int height)
    {
        SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static SKBitmap Paint(SKSizeI size, SKRect view, Action<Pen> draw)
    {
        var bitmap = NewBitmap(size.Width, size.Height);
        using SKCanvas canvas = new(bitmap);
        using Pen pen = new(canvas);
        canvas.Scale(size.Width / view.Width);
        canvas.Translate(-view.Left, -view.Top);
        draw(pen);
        return bitmap;
    }

    private static void DrawBackdrop(Pen pen, Vector3 theme, SKRect view)
    {
        pen.Fill(pen.Trace(path => path.AddRect(view)), pen.Fade(view.Top, view.Bottom, theme.Darken(0.42f), theme, theme.Lighten(0.3f)));
        pen.Glow(0, 0, 130, 130, theme.Lighten(0.75f), 0.7f);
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
    private static void DrawCharacter(Pen pen, Character character, SKSizeI size, SKRect view, string framing)
    {
        if (character is { Kind: CharacterKind.Hero or CharacterKind.Extra, Face: { } traits })
        {
            new PersonPortrait(pen, character, traits).Draw();
            return;
        }
        var frame = character.Parts.Select(worn => worn.Part.Element("Framing")).LastOrDefault(found => found is not null)
            ?? throw character.Source.Fault($"'{character.Name}' needs <Framing> for its pictures.");
        var pose = character.Moves.FindPose("stance");
        using var snapshot = ModelSnapshot.Take(character, pose, size, frame.Triple(framing), frame.Number(framing + "Span"), SnapshotYaw);
        using var image = SKImage.FromBitmap(snapshot);
        pen.Canvas.DrawImage(image, view, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
