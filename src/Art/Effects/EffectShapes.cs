using System.Xml.Linq;
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Paints the shapes of effects, each in the three colours of whoever uses it.</summary>
internal static class EffectShapes
{
    private const float Side = 100;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Paints = ["fill", "stroke", "stop-color"];
    private static readonly Dictionary<string, Texture> Painted = [];

    /// <summary>The texture of a layer's shape. Faults are found now; the pixels are made when first drawn.</summary>
    public static Texture Paint(XElement layer, string element, Swatches colors)
    {
        var shape = EffectLibrary.Shape(layer.Required("shape"), layer);
        var main = colors.Mix("main", layer);
        XElement drawing = new(
            Svg + "svg",
            new XAttribute("viewBox", "-50 -50 100 100"),
            new XAttribute("width", Side),
            new XAttribute("height", Side),
            new XAttribute("fill", Hex(main)),
            shape.Elements().SelectMany(part => Expand(part, element, colors))
        );
        var svg = drawing.ToString(SaveOptions.DisableFormatting);
        if (Painted.TryGetValue(svg, out var painted))
            return painted;

        var (pixels, halo) = (shape.Count("pixels", 128), shape.Number("halo"));
        return Painted[svg] = new(pixels, pixels, Draw)
        {
            Name = shape.Required("name"),
            Mipmapped = shape.Text("pixels") is null,
        };

        // The glow is part of the picture, which saves drawing a second, larger layer under it.
        void Draw(SKCanvas canvas)
        {
            var artwork = Artwork.FromSvg(svg);
            canvas.Scale(pixels / Side);
            if (halo > 0)
            {
                using var glow = SKImageFilter.CreateDropShadow(0, 0, halo, halo, main.ToSkia());
                using SKPaint paint = new() { ImageFilter = glow };
                canvas.SaveLayer(paint);
            }
            artwork.Draw(canvas);
            canvas.RestoreToCount(1);
            Soften(canvas, shape.Triple("softEnds") / Side);
        }
    }

    /// <summary>Fades out a share of the top (x) and of the bottom (y), so that a standing shape has no cut edge.</summary>
    private static void Soften(SKCanvas canvas, Vector3 ends)
    {
        using var mask = SKShader.CreateLinearGradient(
            default,
            new(0, Side),
            [SKColors.Empty, SKColors.White, SKColors.White, SKColors.Empty],
            [0, ends.X, 1 - ends.Y, 1],
            SKShaderTileMode.Clamp
        );
        using SKPaint paint = new() { Shader = mask, BlendMode = SKBlendMode.DstIn };
        canvas.DrawPaint(paint);
    }

    /// <summary>Plain SVG for a part: colours by value, other shapes in place, and a copy for each turn of "around".</summary>
    private static IEnumerable<XElement> Expand(XElement part, string element, Swatches colors)
    {
        var used = part.Text("shape") is { } name
            ? EffectLibrary.Shape(name.Replace("{element}", element), part)
            : null;
        XElement plain = new(
            Svg + (used is null ? part.Name.LocalName : "g"),
            part.Attributes()
                .Where(attribute => attribute.Name.LocalName is not ("shape" or "around"))
                .Select(Coloured),
            (used ?? part).Elements().SelectMany(child => Expand(child, element, colors))
        );
        var copies = part.Count("around", 1);
        return copies == 1
            ? [plain]
            : Enumerable
                .Range(0, copies)
                .Select(i => new XElement(
                    Svg + "g",
                    new XAttribute("transform", $"rotate({360 * i / copies})"),
                    plain
                ));

        XAttribute Coloured(XAttribute attribute) =>
            Paints.Contains(attribute.Name.LocalName) && attribute.Value != "none" && !attribute.Value.StartsWith("url")
                ? new(attribute.Name, Hex(colors.Mix(attribute.Value, part)))
                : attribute;
    }

    private static string Hex(Vector3 color) => new Color(color.X, color.Y, color.Z).ToString()[..7];
}
