using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art.Tests;

public sealed class LetteringTests
{
    private static readonly LetteringSource Source = new(new IconSource());

    /// <summary>
    /// A number is laid glyph after glyph, each after the whole width of the one before: a glyph's ink, rim included,
    /// fills its width, so the glyphs stand rim to rim, and nothing of the rim is cut off at an edge.
    /// </summary>
    [Fact]
    public void A_glyph_of_a_number_is_as_wide_as_its_rimmed_ink()
    {
        var glyphs = Source.Names.Where(name => name.StartsWith("Number/Number", StringComparison.Ordinal)).ToList();
        Assert.Equal(5 * 12, glyphs.Count);
        foreach (var name in glyphs)
        {
            var (left, right, edges) = Ink(Source.Find(name)!, scale: 4);
            Assert.True(left <= 1.5f && right <= 1.5f, $"{name} has {left} and {right} px to spare");
            Assert.True(edges < 24, $"{name} is cut off at an edge ({edges})");
        }

        // A word keeps its room on both sides.
        var (wordLeft, wordRight, _) = Ink(Source.Find("Battle/Number/Other/ZhongDu")!, scale: 4);
        Assert.True(wordLeft >= 4 && wordRight >= 4);
    }

    /// <summary>The blank room on each side in pixels of the art, and the strongest alpha on its outer columns.</summary>
    private static (float Left, float Right, int Edges) Ink(Artwork art, int scale)
    {
        var (width, height) = ((int)art.Size.X * scale, (int)art.Size.Y * scale);
        using SKBitmap bitmap = new(width, height);
        using (SKCanvas canvas = new(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            art.Draw(canvas);
        }
        var alpha = Enumerable
            .Range(0, width)
            .Select(x => Enumerable.Range(0, height).Max(y => (int)bitmap.GetPixel(x, y).Alpha))
            .ToArray();
        var first = Array.FindIndex(alpha, a => a > 8);
        var last = Array.FindLastIndex(alpha, a => a > 8);
        return ((float)first / scale, (float)(width - 1 - last) / scale, Math.Max(alpha[0], alpha[^1]));
    }
}
