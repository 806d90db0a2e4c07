/*
 * Wraps a canvas in short calls for making paths and shaders and for filling or stroking them.
 * Path, Trace, Fade and Radiate register what they make through Keep, and it stays valid until
 * Dispose. The Fill and Line overloads all end in Draw, which sets up one shared paint anew for
 * each call. Place and Inside change the canvas itself, so their results must be disposed of in
 * reverse order, as nested using statements do.
 */
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Short words for drawing on a canvas. Dispose of it to free the paths and shaders that it made.</summary>
internal sealed class Pen(SKCanvas canvas) : IDisposable
{
    private readonly List<IDisposable> _made = [];
    /// <summary>
    /// Shared by all drawing; antialiasing and round ends stay fixed, while Draw sets the rest.
    /// </summary>
    private readonly SKPaint _paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public SKCanvas Canvas => canvas;

    /// <summary>
    /// Leaves the canvas alone, which belongs to the caller.
    /// </summary>
    public void Dispose()
    {
        _made.ForEach(made => made.Dispose());
        _paint.Dispose();
    }

    public SKPath Path(string data) =>
        Keep(SKPath.ParseSvgPathData(data) ?? throw new InvalidDataException($"Bad path '{data}'."));

    /// <summary>
    /// Width and height are half sizes, measured from the centre (x, y).
    /// </summary>
    public SKPath Oval(float x, float y, float width, float height) =>
        Trace(path => path.AddOval(new(x - width, y - height, x + width, y + height)));

    public SKPath Trace(Action<SKPathBuilder> draw)
    {
        using SKPathBuilder path = new();
        draw(path);
        return Keep(path.Detach());
    }

    /// <summary>An even gradient between two points.</summary>
    public SKShader Fade(SKPoint from, SKPoint to, params SKColor[] colors) =>
        Keep(SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp));

    public SKShader Fade(float top, float bottom, params Vector3[] colors) =>
        Fade(new SKPoint(0, top), new SKPoint(0, bottom), [.. colors.Select(color => color.ToSkia())]);

    public SKShader Radiate(SKPoint centre, float radius, params SKColor[] colors) =>
        Keep(SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp));

    public void Fill(SKPath path, Vector3 color, float alpha = 1) => Draw(path, color.ToSkia(alpha), null, 0);

    /// <summary>
    /// With a shader the paint's colour contributes just its alpha, so white carries the opacity.
    /// </summary>
    public void Fill(SKPath path, SKShader shader, float alpha = 1) => Draw(path, Vector3.One.ToSkia(alpha), shader, 0);

    public void Line(SKPath path, Vector3 color, float width, float alpha = 1) =>
        Draw(path, color.ToSkia(alpha), null, width);

    public void Line(SKPath path, SKShader shader, float width) => Draw(path, SKColors.White, shader, width);

    /// <summary>
    /// Draws a unit circle in squeezed space, which makes the round gradient an oval. The last stop
    /// keeps the hue at alpha 0, so the rim fades without changing colour.
    /// </summary>
    public void Glow(float x, float y, float width, float height, Vector3 color, float alpha)
    {
        using var squeezed = Place(x, y, width, height);
        Fill(
            Oval(0, 0, 1, 1),
            Radiate(default, 1, color.ToSkia(), color.ToSkia(0.46f), color.ToSkia(0.13f), color.ToSkia(0)),
            alpha
        );
    }

    /// <summary>Moves, turns and scales all drawing until the result is disposed of.</summary>
    public SKAutoCanvasRestore Place(float x, float y, float scaleX = 1, float scaleY = 1, float turn = 0)
    {
        SKAutoCanvasRestore restore = new(canvas);
        // Points are scaled first, then turned, then moved: Place(10, 0, 2, 2, 90) takes (1, 0)
        // through (2, 0) and (0, 2) to (10, 2).
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scaleX, scaleY);
        return restore;
    }

    /// <summary>Keeps all drawing inside the path until the result is disposed of.</summary>
    public SKAutoCanvasRestore Inside(SKPath path)
    {
        SKAutoCanvasRestore restore = new(canvas);
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    private void Draw(SKPath path, SKColor color, SKShader? shader, float lineWidth)
    {
        _paint.Color = color;
        _paint.Shader = shader;
        // A width of 0 means a fill, so Line needs a width above 0 to stroke.
        _paint.Style = lineWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = lineWidth;
        canvas.DrawPath(path, _paint);
    }

    private T Keep<T>(T made)
        where T : IDisposable
    {
        _made.Add(made);
        return made;
    }
}
