/*
 * Builds shapes from four-cornered quads in the current widget's own space. Boxes and nine-slices
 * end in the gradient Quad, which cuts to Crop, while Pie adds its corners itself. Use must come
 * before a shape's first corner, since it closes the batch under way and marks where a kept
 * widget's run of that texture begins.
 */
namespace Lanternfall.Engine.Ui;

internal sealed partial class UiPainter
{
    public void Box(Rect area, Color color) => Quad(SpriteAtlas.Find(Artwork.White, 1), area, color);

    public void Quad(in TextureRegion region, Rect area, Color color) => Quad(region, area, color, color);

    public void Quad(in TextureRegion region, Rect area, Color top, Color bottom)
    {
        var shown = Crop?.Intersect(area) ?? area;
        if (shown.IsEmpty)
            return;
        // The art is cut in proportion: if the crop leaves the right half of an area, only
        // fractions 0.5 to 1 are sampled across.
        var min = region.At((shown.Min - area.Min) / area.Size);
        var max = region.At((shown.Max - area.Min) / area.Size);
        Use(region.Texture);
        var lower = Shade(bottom);
        var upper = top == bottom ? lower : Shade(top);
        AddCorner(shown.Min, min, lower);
        AddCorner(new(shown.Min.X, shown.Max.Y), new(min.X, max.Y), upper);
        AddCorner(shown.Max, max, upper);
        AddCorner(new(shown.Max.X, shown.Min.Y), new(max.X, min.Y), lower);
    }

    /// <summary>Stretches the middle of the art and keeps its borders, which shrink only when they have no room.</summary>
    public void NineSlice(in TextureRegion region, Rect area, Artwork art, Color color)
    {
        Vector2 low = new(art.Slice.Left, art.Slice.Bottom);
        Vector2 high = new(art.Slice.Right, art.Slice.Top);
        // Each axis shrinks alone: borders of 10 and 10 in a width of 15 get 0.75, so 7.5 each and
        // no middle. The inner Max avoids dividing by zero.
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * squeeze, area.Max - high * squeeze, area.Max];
        ReadOnlySpan<Vector2> fractions = [Vector2.Zero, low / art.Size, Vector2.One - high / art.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            var part = region.Part(new(fractions[x].X, fractions[y].Y), new(fractions[x + 1].X, fractions[y + 1].Y));
            Quad(part, new(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y)), color);
        }
    }

    /// <summary>A sector from the top: clockwise for positive turns. Each eighth of a turn is one triangle.</summary>
    public void Pie(in TextureRegion region, Rect area, float turns, Color color)
    {
        Use(region.Texture);
        var shade = Shade(color);
        // Stays fractional: 0.3 turns gives 2.4 eighths, so three passes, the last ending at 2.4.
        var eighths = Math.Abs(turns) * 8;
        for (var i = 0; i < eighths; i++)
        {
            var end = OnRim(Math.Min(i + 1, eighths));
            // Corners go in fours, so the end is repeated to make a triangle.
            foreach (var fraction in (ReadOnlySpan<Vector2>)[new(0.5f), OnRim(i), end, end])
                AddCorner(area.At(fraction), region.At(fraction), shade);
        }

        Vector2 OnRim(float eighth)
        {
            var (x, y) = MathF.SinCos(MathF.CopySign(eighth, turns) * MathF.PI / 4);
            // Dividing by the larger part moves the point from the circle to the square's rim: one
            // eighth lands on the corner (1, 1).
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
