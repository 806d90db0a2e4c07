using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>The picture that is projected onto a model's head. It is clear wherever the skin shows.</summary>
public static class FacePicture
{
    public const int Pixels = 256;

    /// <summary>The picture's width in the units of a drawing.</summary>
    private const float Span = 128;
    private const string FringeShadow = "M-61-61H61V12Q46-6 0-3Q-46-6-61 12Z";

    public static void Draw(SKCanvas canvas, Character character, Mood mood = Mood.Calm)
    {
        using Pen pen = new(canvas);
        using var centred = pen.Place(Pixels / 2f, Pixels / 2f, Pixels / Span, Pixels / Span);
        DrawingReader drawings = new(pen, character);
        if (character.Face is { } traits)
        {
            if (character.Layer("hair").Any(worn => !worn.Part.Flag("matte")))
                pen.Fill(pen.Path(FringeShadow), Pigment.Rgb(0xb04858), 0.2f);
            DrawPerson(pen, new(pen, traits.In(mood), character.Swatches));

            // A model's face is shorter than a portrait's, so its marks are pressed to fit.
            using var pressed = pen.Place(-2.5f, 11, 1, 0.74f);
            drawings.DrawLayer("marks");
        }
        drawings.DrawLayer(mood == Mood.Hurt ? "hurt" : "eyes");
        drawings.DrawLayer("face");
    }

    private static void DrawPerson(Pen pen, Features features)
    {
        foreach (var side in (int[])[-1, 1])
        {
            using (pen.Place(side * 35, 35, 0.8f, 0.7f))
                features.DrawBlush();
            using var eye = pen.Place(side * 25, 17, side * 0.98f, 1.3f);
            features.DrawBrow();
            features.DrawEye(side);
        }
        pen.Line(pen.Path("M.5 29L0 30.5"), features.SkinLine, 1.2f, 0.6f);
        using var mouth = pen.Place(0, 39, 0.66f, 0.6f);
        features.DrawMouth(weight: 1.6f);
    }
}
