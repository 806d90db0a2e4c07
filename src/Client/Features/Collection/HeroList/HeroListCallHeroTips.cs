using SkiaSharp;

namespace Lanternfall.Client;

/// <summary>The golden rim that marks a hero who can be recruited. One picture serves every such cell of the list.</summary>
public sealed class HeroListCallHeroTips : Behaviour
{
    private const int Width = 408;
    private const int Height = 124;
    private const float Rim = 6;
    private const float Corner = 18;

    private Texture? texture;

    /// <summary>Shows the rim on a cell's picture.</summary>
    public void SetTexture(Picture picture) => picture.Texture = texture ??= Paint();

    private static Texture Paint()
    {
        Texture rim = new(Width, Height);
        rim.Repaint(
            new(0, 0, Width, Height),
            canvas =>
            {
                canvas.Clear();
                SKRect edge = new(Rim * 2, Rim * 2, Width - Rim * 2, Height - Rim * 2);
                using SKPaint paint = new()
                {
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = Rim * 2,
                    Color = new(0xFF, 0xB2, 0x2E, 0x70),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Rim),
                };
                canvas.DrawRoundRect(edge, Corner, Corner, paint);
                (paint.StrokeWidth, paint.Color, paint.MaskFilter) = (2.5f, new(0xFF, 0xE3, 0x8A), null);
                canvas.DrawRoundRect(edge, Corner, Corner, paint);
            }
        );
        return rim;
    }
}
