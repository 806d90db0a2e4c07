/*
 * Turns a character's XML drawing elements into strokes and fills on one pen. DrawLayer hands each
 * drawing of a named layer to Read with its colours; Read adds the element's own swatches, sets
 * its transform and calls Draw for each copy. Draw picks the shape by the element's name and goes
 * back to Read for nested elements, so transforms and swatches build up on the way down. Path,
 * Oval and Strand end in Paint, which colours them.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Draws the Drawing elements of the kit; docs/characters.md describes them.</summary>
internal sealed class DrawingReader(Pen pen, Character character)
{
    private static readonly Vector3[] GoldLeaf =
    [
        Pigment.Rgb(0xfff6c4),
        Pigment.Rgb(0xf8cd62),
        Pigment.Rgb(0xd48a2a),
        Pigment.Rgb(0xf3bd58),
    ];
    private static readonly Vector3 GoldLine = Pigment.Rgb(0x5a2c14);

    public void DrawLayer(string layer)
    {
        foreach (var (drawing, swatches) in character.Layer(layer))
            Read(drawing, swatches);
    }

    private void Read(XElement element, Swatches outer)
    {
        var swatches = outer.With(element);
        var (at, scale) = (element.Triple("at"), element.Triple("scale", Vector3.One));
        // With the flag, side -1 is painted after side 1 and covers it where they overlap.
        foreach (var side in element.Flag("mirror") ? [1, -1] : (int[])[1])
            for (var copy = 0; copy < element.Count("repeat", 1); copy++)
            {
                // The mirror is set before the placing, so it flips the position too: with at.X
                // 10, step.X 4 and copy 2, side 1 lands at 18 and side -1 at -18. Both transforms
                // end with the copy, so the next one starts afresh.
                using var mirrored = pen.Place(0, 0, side);
                var place = at + element.Triple("step") * copy;
                using var placed = pen.Place(
                    place.X,
                    place.Y,
                    scale.X,
                    scale.Y,
                    element.Number("turn") + element.Number("stepTurn") * copy
                );
                Draw(element, swatches);
            }
    }

    private void Draw(XElement element, Swatches swatches)
    {
        var size = element.Triple("size");
        switch (element.Name.LocalName)
        {
            case "Drawing" or "Group":
                foreach (var child in element.Elements())
                    Read(child, swatches);
                break;
            case "Use":
                // A library part is drawn with the swatches of the element that uses it. A missing
                // part and a part without a Drawing child raise the same fault.
                Read(
                    character.Library.FindPart(element.Required("part"))?.Element("Drawing")
                        ?? throw element.Fault($"Unknown drawing '{element.Text("part")}'."),
                    swatches
                );
                break;
            case "Path":
                Paint(element, swatches, pen.Path(element.Required("d")));
                break;
            case "Oval":
                Paint(element, swatches, pen.Oval(0, 0, size.X, size.Y));
                break;
            case "Strand":
                Paint(element, swatches, Strand.Read(element).Outline(pen));
                break;
            case "Glow":
                pen.Glow(
                    0,
                    0,
                    size.X,
                    size.Y,
                    swatches.Mix(element.Required("fill"), element),
                    element.Number("alpha", 0.7f)
                );
                break;
            case "Hair":
                var depth = element.Number("shade");
                var tip = Vector3.Lerp(swatches["tip"], swatches["hair"], 0.35f);
                new HairMass(pen, [.. Strand.ReadAll(element)]).Draw(
                    swatches["hair"].Darken(depth),
                    tip.Darken(depth * 0.6f),
                    130
                );
                break;
            default:
                throw element.Fault($"Unknown drawing element <{element.Name}>.");
        }
    }

    /// <summary>"paint" shades and outlines a shape in one colour; "fill" and "line" say exactly what to use.</summary>
    private void Paint(XElement element, Swatches swatches, SKPath path)
    {
        // The coats go on in the order paint, fill, line, and an element may have several. Alpha
        // reaches fill and line, not paint.
        var alpha = element.Number("alpha", 1);
        var box = path.TightBounds;
        if (swatches.Read(element, "paint") is [var color])
        {
            var isGold = color == Swatches.Common["gold"];
            Vector3[] shades = isGold
                ? GoldLeaf
                : [color.Lighten(0.2f), color, color.Darken(0.16f), color.Darken(0.36f)];
            // The gradient slants by 0.4 of the shorter side: in a box 100 wide and 50 high it
            // ends 20 to the right of its start. The added 2 keeps its ends apart when the box has
            // no height.
            pen.Fill(
                path,
                pen.Fade(
                    new SKPoint(box.Left, box.Top),
                    new SKPoint(box.Left + MathF.Min(box.Width, box.Height) * 0.4f, box.Bottom + 2),
                    [.. shades.Select(shade => shade.ToSkia())]
                )
            );
            pen.Line(path, isGold ? GoldLine : color.Darken(0.76f), element.Number("edge", 1.6f));
        }
        var fill = swatches.Read(element, "fill");
        if (fill.Length == 1)
            pen.Fill(path, fill[0], alpha);
        else if (fill.Length > 1)
            pen.Fill(path, pen.Fade(box.Top, box.Bottom, fill), alpha);
        if (swatches.Read(element, "line") is [var line])
            pen.Line(path, line, element.Number("edge", 1.4f), alpha);
    }
}
