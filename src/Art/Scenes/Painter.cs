/*
 * Walks a tree of elements and draws it on a canvas. PaintChildren hands each child to Paint,
 * which handles mirroring, repeats, chance and placement and then lets Figure choose the drawing
 * by element name; groups, used pictures and scatters lead back to PaintChildren. Simple shapes go
 * through Cover, which turns attributes into a paint. A single random generator runs through the
 * whole walk, so the order of elements and of draws decides the result.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Paints a ground or a backdrop from its elements; docs/scenes.md describes them.</summary>
internal sealed partial class Painter(SceneLibrary library, SKCanvas canvas)
{
    private const int Seed = 11;

    /// <summary>
    /// Shares of the alpha from the centre of a glow to its rim: an alpha of 0.5 gives 0.5, 0.21,
    /// 0.06 and 0.
    /// </summary>
    private static readonly float[] GlowFalloff = [1, 0.42f, 0.12f, 0];

    /// <summary>
    /// The fixed seed makes a new painter repeat the same picture for the same elements.
    /// </summary>
    private readonly Random _random = new(Seed);

    public void PaintChildren(XElement element, Swatches swatches)
    {
        foreach (var child in element.Elements())
            Paint(child, swatches);
    }

    /// <summary>Paints an element once for each of its repeats and mirror images.</summary>
    private void Paint(XElement element, Swatches outer)
    {
        var swatches = outer.With(element);
        var (at, scale, step) = (element.Triple("at"), element.Triple("scale", Vector3.One), element.Triple("step"));
        // Runs for -1 and 1 when mirrored, otherwise for 1 alone. Both sides roll their own
        // chances, so they can differ.
        for (var side = element.Flag("mirror") ? -1 : 1; side <= 1; side += 2)
        for (var copy = 0; copy < element.Count("repeat", 1); copy++)
        {
            if (!Happens(element.Number("chance", 1)))
                continue;
            canvas.Save();
            // Comes before Move, so the position is mirrored too: 'at' 10 with step 5 and three
            // copies gives 10, 15 and 20, and -10, -15 and -20 on the other side.
            canvas.Scale(side, 1);
            Move(at + step * copy, element.Number("turn") + element.Number("stepTurn") * copy, scale);
            Figure(element, swatches);
            canvas.Restore();
        }
    }

    private void Figure(XElement element, Swatches swatches)
    {
        switch (element.Name.LocalName)
        {
            case "Group":
                PaintChildren(element, swatches);
                break;
            case "Use":
                // The picture's children are painted with the colours in force at the place of
                // use.
                PaintChildren(library.PartOf(element, "Picture"), swatches);
                break;
            case "Scatter":
                PaintScatter(element, swatches);
                break;
            case "Rect":
                var (box, round) = (Box(element), element.Number("round"));
                Cover(element, swatches, box, paint => canvas.DrawRoundRect(box, round, round, paint));
                break;
            case "Oval" or "Glow":
                // Half sizes, measured from the centre. Cover tells a glow from an oval by the
                // element's name.
                var size = element.Triple("size");
                SKRect oval = new(-size.X, -size.Y, size.X, size.Y);
                Cover(element, swatches, oval, paint => canvas.DrawOval(oval, paint));
                break;
            case "Path":
                PaintPath(element, swatches, element.Required("d"));
                break;
            case "Ridge":
                PaintRidge(element, swatches);
                break;
            case "Paving":
                PaintPaving(element, swatches);
                break;
            case "Rosette":
                PaintRosette(element, swatches);
                break;
            default:
                throw element.Fault($"Unknown figure <{element.Name}>.");
        }
    }

    private void PaintScatter(XElement element, Swatches swatches)
    {
        var clearing = element.Triple("clear");
        // Sorting by Y lets lower copies cover those behind them. It also gathers all copies
        // before the first is painted, so their placing uses up its random numbers ahead of the
        // children's.
        foreach (var copy in Scatter.Of(element, swatches, _random).OrderBy(copy => copy.Place.Y))
        {
            // 'clear' holds the half axes of an empty oval round the origin. With (4, 2) a copy at
            // (2, 1) measures 0.71 and is left out, while one at (4, 1) measures 1.12 and stays.
            if (clearing != default && new Vector2(copy.Place.X / clearing.X, copy.Place.Y / clearing.Y).Length() < 1)
                continue;
            canvas.Save();
            Move(copy.Place, copy.Spin, copy.Scale);
            PaintChildren(element, copy.Swatches);
            canvas.Restore();
        }
    }

    private void PaintPath(XElement element, Swatches swatches, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline) ?? throw element.Fault($"'{outline}' is not a path.");
        // Tight bounds leave out control points off the curve, so the gradient fits the visible
        // shape.
        Cover(element, swatches, path.TightBounds, paint => canvas.DrawPath(path, paint));
    }

    /// <summary>Draws a figure with the paint that its attributes ask for.</summary>
    private static void Cover(XElement element, Swatches swatches, SKRect bounds, Action<SKPaint> draw)
    {
        var isGlow = element.Name == "Glow";
        var colors = swatches.Read(element, "fill");
        if (colors is [])
            throw element.Fault($"<{element.Name}> needs 'fill'.");
        var alphas = element.Numbers("alpha") is [_, ..] given ? given : [1];
        // A glow uses just the first alpha given and always ends up with several stops, hence a
        // radial shader.
        if (isGlow)
            alphas = [.. GlowFalloff.Select(share => share * alphas[0])];
        // The shorter list repeats its last value: one colour with alphas 1 and 0 fades out, and
        // two colours with one alpha share it.
        SKColor[] stops =
        [
            .. Enumerable
                .Range(0, Math.Max(colors.Length, alphas.Length))
                .Select(i => colors[Math.Min(i, colors.Length - 1)].ToSkia(alphas[Math.Min(i, alphas.Length - 1)])),
        ];

        var (line, blur) = (element.Number("line"), element.Number("blur"));
        using var shader = stops.Length > 1 ? Gradient(stops, bounds, isGlow || element.Flag("radial")) : null;
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Color = shader is null ? stops[0] : SKColors.White,
            Shader = shader,
            MaskFilter = softness,
            BlendMode = element.Choice("blend", isGlow ? SKBlendMode.Plus : SKBlendMode.SrcOver),
            IsStroke = line > 0,
            StrokeWidth = line,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        draw(paint);
    }

    /// <summary>
    /// The radial form is a unit circle stretched over the bounds, so it turns oval with them. The
    /// corners of a box lie outside it and take the last stop. The linear form runs from top to
    /// bottom.
    /// </summary>
    private static SKShader Gradient(SKColor[] stops, SKRect bounds, bool radial) =>
        radial
            ? SKShader.CreateRadialGradient(
                default,
                1,
                stops,
                null,
                SKShaderTileMode.Clamp,
                SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY)
            )
            : SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), stops, SKShaderTileMode.Clamp);

    /// <summary>
    /// The upper left corner comes first: PaintPaving walks from Top to Bottom and would draw
    /// nothing the other way round.
    /// </summary>
    private static SKRect Box(XElement element) =>
        element.Points("box") is [var from, var to]
            ? new(from.X, from.Y, to.X, to.Y)
            : throw element.Fault("'box' takes two corners.");

    /// <summary>
    /// Changes the canvas without saving it, so callers wrap it in Save and Restore.
    /// </summary>
    private void Move(Vector3 place, float turn, Vector3 scale)
    {
        canvas.Translate(place.X, place.Y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale.X, scale.Y);
    }

    /// <summary>
    /// A chance of 1 or more takes no random number, so certain elements leave the sequence for
    /// later ones untouched.
    /// </summary>
    private bool Happens(float chance) => chance >= 1 || _random.NextSingle() < chance;
}
