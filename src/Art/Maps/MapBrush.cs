/*
 * Wraps the drawing calls of Skia so that the painters can work with points, colours and widths in
 * plan units. Shapes and lines pass through PathOf, which builds a native path that the calling
 * method disposes. Paints, shaders and effects likewise live for one call only, so nothing is kept
 * between strokes.
 */
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>The few strokes that a map is painted with.</summary>
internal static class MapBrush
{
    extension(Random chance)
    {
        /// <summary>A point anywhere across the picture, between two heights.</summary>
        public Vector2 Spot(float top, float bottom) =>
            new(chance.Between(-MapPlan.Bleed.X, MapPlan.View.X + MapPlan.Bleed.X), chance.Between(top, bottom));
    }

    extension(SKCanvas canvas)
    {
        // Both ends of the gradient have the same colour, so the heights 0 and 1 have no effect.
        public void Fill(IEnumerable<Vector2> outline, SKColor colour) => canvas.Fill(outline, 0, 1, colour, colour);

        /// <summary>Fills a shape with colours that follow each other from one height to another.</summary>
        public void Fill(IEnumerable<Vector2> outline, float top, float bottom, params SKColor[] colours)
        {
            using var path = PathOf(outline, isClosed: true);
            // Without positions the colours are evenly spaced. Clamping continues the first colour
            // above the top and the last below the bottom, so the shape may reach beyond both.
            using var shader = SKShader.CreateLinearGradient(
                new(0, top),
                new(0, bottom),
                colours,
                SKShaderTileMode.Clamp
            );
            using SKPaint paint = new() { Shader = shader, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }

        /// <summary>The same for a band across the whole picture.</summary>
        public void Band(float top, float bottom, params SKColor[] colours)
        {
            var (left, right) = (-MapPlan.Bleed.X, MapPlan.View.X + MapPlan.Bleed.X);
            canvas.Fill([new(left, top), new(right, top), new(right, bottom), new(left, bottom)], top, bottom, colours);
        }

        /// <param name="dashes">The lengths of a dash and a gap, for a line of planks or stones.</param>
        public void Stroke(IEnumerable<Vector2> line, SKColor colour, float width, float[]? dashes = null)
        {
            using var path = PathOf(line, isClosed: false);
            // Skia wants an even number of lengths here, a dash and a gap by turns.
            using var effect = dashes is null ? null : SKPathEffect.CreateDash(dashes, 0);
            using SKPaint paint = new()
            {
                Color = colour,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width,
                StrokeJoin = SKStrokeJoin.Round,
                PathEffect = effect,
            };
            canvas.DrawPath(path, paint);
        }

        public void Oval(Vector2 centre, float width, float height, SKColor colour)
        {
            using SKPaint paint = new() { Color = colour, IsAntialias = true };
            // Skia takes radii, so the oval is twice as wide and high as the arguments say.
            canvas.DrawOval(centre.X, centre.Y, width, height, paint);
        }

        public void Glow(Vector2 centre, float width, float height, Vector3 colour, float strength)
        {
            // The shares lie at 0, 1/3, 2/3 and 1 of the radius. A strength of 0.5 gives alphas of
            // 0.5, 0.24, 0.065 and 0, so the glow has no visible rim.
            SKColor[] falloff = [.. ((float[])[1, 0.48f, 0.13f, 0]).Select(share => colour.ToSkia(share * strength))];
            // The gradient is a circle of radius 1 at the origin; this matrix stretches it to the
            // oval and moves it to the centre.
            var squash = SKMatrix.CreateScaleTranslation(width, height, centre.X, centre.Y);
            using var shader = SKShader.CreateRadialGradient(default, 1, falloff, null, SKShaderTileMode.Clamp, squash);
            using SKPaint paint = new() { Shader = shader };
            canvas.DrawOval(centre.X, centre.Y, width, height, paint);
        }

        public void Within(IEnumerable<Vector2> outline, Action draw)
        {
            // The clip lasts until the restore is disposed, even if the drawing throws, and
            // changes to the canvas matrix made inside are undone with it.
            using var path = PathOf(outline, isClosed: true);
            using SKAutoCanvasRestore restore = new(canvas);
            canvas.ClipPath(path, antialias: true);
            draw();
        }
    }

    /// <summary>
    /// A positive distance moves down the screen. The result is lazy and is computed again at each
    /// enumeration.
    /// </summary>
    public static IEnumerable<Vector2> Lowered(this IEnumerable<Vector2> points, float by) =>
        points.Select(point => point + Vector2.UnitY * by);

    private static SKPath PathOf(IEnumerable<Vector2> points, bool isClosed)
    {
        using SKPathBuilder path = new();
        path.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), isClosed);
        return path.Detach();
    }
}
