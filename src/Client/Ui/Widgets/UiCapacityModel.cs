using SkiaSharp;

namespace Lanternfall.Client;

/// <summary>The radar of a card's five ratings, drawn into the square picture on its object.</summary>
public sealed class UiCapacityModel : Behaviour
{
    private const int Pixels = 384;
    private const float RimPixels = 5;

    /// <summary>The part of the picture's width from its centre to a corner of the highest rating.</summary>
    private const float Reach = 0.48f;

    private static readonly SKColor FillColor = new(0xFF, 0xB2, 0x2E, 0x90);
    private static readonly SKColor RimColor = new(0xFF, 0xE3, 0x8A);

    /// <summary>The highest rating.</summary>
    public int m_propertyNums = 6;

    private Picture txModelTexture => field ??= Child<Picture>();
    private SceneObject Dots => field ??= Child("SkillPointParent");

    /// <summary>Where the ratings put the corners, clockwise from the top. The highest rating is 1 from the centre.</summary>
    public static Vector2[] Corners(int[] ratings, int highest) =>
        [
            .. ratings.Select(
                (rating, i) =>
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / ratings.Length);
                    return new Vector2(sin, cos) * rating / highest;
                }
            ),
        ];

    /// <param name="b">Whether each corner gets a dot.</param>
    public void Init(int[] datas, bool b)
    {
        var corners = Corners([.. datas.Take(Dots.Children.Count)], m_propertyNums);
        txModelTexture.Texture ??= new(Pixels, Pixels);
        txModelTexture.Texture.Repaint(new(0, 0, Pixels, Pixels), canvas => Paint(canvas, corners));
        Dots.Active = b;
        foreach (var (dot, corner) in Dots.Children.Zip(corners))
            dot.LocalPosition = new(corner * txModelTexture.Size * Reach, 0);
    }

    private static void Paint(SKCanvas canvas, Vector2[] corners)
    {
        using SKPathBuilder outline = new();
        outline.AddPoly(
            [.. corners.Select(c => new SKPoint(Pixels * (0.5f + c.X * Reach), Pixels * (0.5f - c.Y * Reach)))],
            true
        );
        using var shape = outline.Detach();
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Color = FillColor,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.DrawPath(shape, paint);
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, RimPixels, RimColor);
        canvas.DrawPath(shape, paint);
    }
}
