/*
 * Draws the parts of a face from its traits and swatches, with y growing downwards. The caller
 * places the pen before each call and mirrors it for the left eye; the side passed to DrawEye must
 * agree with that mirroring, as it decides which eye is covered or winks and where the light
 * falls. DrawEye chooses between a wince, a shut eye and an open one, and DrawOpenEye clips
 * DrawIris to the white. No call changes any state here, so order matters only for what covers
 * what.
 */
namespace Lanternfall.Art;

/// <summary>Draws a person's eye, brow and mouth, each round the origin. The eye's outer corner is towards +x.</summary>
internal sealed class Features(Pen pen, FaceTraits traits, Swatches swatches)
{
    private static readonly Vector3 Lash = Swatches.Common["ink"];
    private static readonly Vector3 LidShadow = Pigment.Rgb(0x4a2c78);
    private static readonly Vector3 Throat = Pigment.Rgb(0x86243c);
    private static readonly Vector3 Tongue = Pigment.Rgb(0xf5808a);
    private static readonly Vector3 Rose = Pigment.Rgb(0xff6a6e);

    /// <summary>The colour of the lines on skin.</summary>
    public Vector3 SkinLine { get; } = Vector3.Lerp(swatches["skin"], Pigment.Rgb(0x8a2a30), 0.6f).Darken(0.5f);

    /// <param name="side">-1 for the eye on the left of the picture, which is drawn mirrored; 1 for the other.</param>
    public void DrawEye(int side)
    {
        if (traits.Gaze == Gaze.OneEyed && side < 0)
            return;
        // A wince shuts both eyes and Shut does too, but a wink shuts only the one on the right of
        // the picture.
        if (traits.Gaze == Gaze.Wince)
            pen.Line(pen.Path("M15-7L-11 2 14 8"), Lash, 3.4f);
        else if (traits.Gaze == Gaze.Shut || (traits.Gaze == Gaze.Wink && side > 0))
            DrawShutEye();
        else
            DrawOpenEye(side);
    }

    public void DrawBrow(float alpha = 1)
    {
        // The brow rides above the eye: EyeHeight 13 puts y at -15.05. A frown of 7 then lowers
        // the inner end to -8.05 and lifts the outer one to -18.55; a negative frown does the
        // reverse.
        var (y, frown) = (-4 - traits.EyeHeight * 0.85f, traits.Frown);
        var stroke = Strand.Through(
            3 + traits.Jaw * 3,
            -14,
            y + frown,
            -5,
            y - 4 + frown * 0.4f,
            8,
            y - 5 - frown * 0.3f,
            18,
            y - frown * 0.5f
        );
        var brow = (stroke with { Peak = 0.75f }).Outline(pen);
        var hair = swatches["hair"];
        // Jaw is tested first, so a heavy face keeps its brows near the hair's colour whatever its
        // skin.
        pen.Fill(
            brow,
            hair.Darken(
                traits.Jaw >= 1 ? 0.1f
                : swatches["skin"].Brightness() < 0.8f ? 0.95f
                : 0.55f
            ),
            alpha
        );
        pen.Line(brow, hair.Darken(0.7f), 0.6f, alpha);
    }

    public void DrawBlush()
    {
        // Jaw 0 gives 0.5, Jaw 1 gives 0.2, and from about 1.27 the floor of 0.12 holds. The
        // skin's brightness scales the result afterwards, so it can still end below the floor.
        pen.Glow(0, 0, 18, 11, Rose, MathF.Max(0.12f, 0.5f - traits.Jaw * 0.3f) * swatches["skin"].Brightness());
        if (traits.HasLashes)
            pen.Line(pen.Path("M-4-2l-2 4M1-2l-2 4M6-2l-2 4"), Pigment.Rgb(0xd8505e), 0.9f, 0.5f);
    }

    /// <summary>
    /// Weight thickens the main strokes to make up for a caller that shrinks the mouth: the model's
    /// face scales it by 0.66 and 0.6 and passes 1.6, which comes out near 1.
    /// </summary>
    public void DrawMouth(float weight)
    {
        switch (traits.Mouth)
        {
            case Mouth.Grin:
                DrawOpenMouth("M-12-3Q0 0 13-5Q10 9 1 9Q-8 9-12-3Z", "M-14-6H14V0Q0 5-14 1Z", weight);
                break;
            case Mouth.Open:
                DrawOpenMouth("M-9-4Q0-2 9-4Q9 11 0 11Q-9 11-9-4Z", "M-14-6H14V-2Q0 1-14-2Z", weight);
                break;
            case Mouth.Cat:
                pen.Line(pen.Path("M-10-1Q-5 6 0 0Q5 6 10-1"), SkinLine, 1.4f * weight);
                break;
            case not Mouth.None:
                var lips = Strand.Through(2 * weight, LipCurve(traits.Mouth)).Outline(pen);
                pen.Line(pen.Path("M-3 7H3"), SkinLine, 1.2f, 0.3f);
                pen.Fill(lips, SkinLine);
                pen.Line(lips, SkinLine, 0.4f);
                break;
        }
    }

    /// <summary>
    /// Four x, y pairs from the left corner to the right. Corners with a smaller y than the middle
    /// turn up, as in the default smile; Smirk lifts only the right one.
    /// </summary>
    private static float[] LipCurve(Mouth mouth) =>
        mouth switch
        {
            Mouth.Smirk => [-8, 1, -2, 3, 6, 2, 11, -4],
            Mouth.Firm => [-9, 2, -3, 0, 4, 0, 9, 1.5f],
            Mouth.Soft => [-7, 0, -3, 3, 3, 3, 7, -0.5f],
            _ => [-10, -2, -5, 4, 5, 4, 10, -2.5f],
        };

    private void DrawOpenMouth(string shape, string teeth, float weight)
    {
        var mouth = pen.Path(shape);
        pen.Fill(mouth, Throat);
        // The teeth and tongue are wider or lower than the mouth and rely on this clip to be cut
        // to its shape. It must end before the outline is drawn, or the outer half of that line
        // would be lost.
        using (pen.Inside(mouth))
        {
            pen.Fill(pen.Oval(1, 10, 8, 6), Tongue);
            pen.Fill(pen.Path(teeth), Vector3.One);
        }
        pen.Line(mouth, SkinLine, 1.2f * weight);
    }

    private void DrawShutEye()
    {
        pen.Fill(Strand.Through(4.6f, -14, 5, -6, -6, 9, -6, 18, 5).Outline(pen), Lash);
        if (traits.HasLashes)
            pen.Fill(pen.Path("M13 0L22 0 17 5Z"), Lash);
    }

    private void DrawOpenEye(int side)
    {
        // The upper lid moves about twice as far as the lower: EyeHeight 13 gives a top of -13 and
        // a bottom of 11.24.
        var (top, bottom, slant) = (-traits.EyeHeight, 5 + traits.EyeHeight * 0.48f, traits.Slant);
        var (inner, outer) = (top * 1.1f + slant * 0.5f, top * 1.2f - slant * 0.4f);
        // Left open so that it serves twice: as the upper edge of the white and, in DrawIris, as
        // the line of the lid's shadow.
        var lid = $"M-14 2C-11 {inner} 9 {outer} 17 {-2 - slant}";
        var white = pen.Path($"{lid}C16 {bottom * 0.6f} 11 {bottom} 2 {bottom}C-6 {bottom} -11 {bottom * 0.8f} -14 2Z");
        pen.Fill(white, Pigment.Rgb(0xfffdfa));
        // The iris is often taller than the opening: at EyeHeight 13 it reaches down to 13.58,
        // past the bottom at 11.24, and the clip tucks it behind the lid.
        using (pen.Inside(white))
            DrawIris(side, lid);

        var lash = Strand.Through(
            traits.HasLashes ? 4.8f : 4,
            -15.5f,
            3,
            -11,
            inner - 1,
            9,
            outer - 1,
            19,
            -1 - slant
        ) with
        {
            Peak = 1.5f,
        };
        pen.Fill(lash.Outline(pen), Lash);
        pen.Line(lash.Outline(pen), Lash, 0.6f);
        pen.Fill(pen.Path($"M12 {-6 - slant}L19 {-2 - slant}L14.5 {bottom * 0.6f}L15 {-1 - slant}Z"), Lash);
        if (traits.HasLashes)
        {
            // Taken from the lash's own curve, so the flick stays attached at any eye height or
            // slant.
            var root = Geometry.Bezier(lash.Curve, 0.72f);
            pen.Fill(
                pen.Path($"M{root.X} {root.Y}L23 {-8 - slant}L17 {-1 - slant}ZM{root.X - 4} {root.Y - 1}l9 -5.5 -3 7Z"),
                Lash
            );
        }
        pen.Fill(
            Strand.Through(1.5f, -6, bottom, 0, bottom + 1, 6, bottom + 0.6f, 12, bottom - 2).Outline(pen),
            SkinLine
        );
        pen.Fill(
            Strand
                .Through(1.2f, -10, top * 0.7f - 3, -4, top - 4, 5, top - 4.5f, 12, top * 0.8f - 4 - slant * 0.5f)
                .Outline(pen),
            SkinLine,
            0.5f
        );
    }

    private void DrawIris(int side, string lid)
    {
        var color = swatches["eye"];
        // The 0.5 moves each iris outwards, while the 0.6 cancels the mirroring and moves both to
        // the left of the picture.
        var (x, y) = (0.5f - side * 0.6f, 0.8f);
        var (width, height) = (6.2f + traits.EyeHeight * 0.29f, 5.5f + traits.EyeHeight * 0.56f);
        var iris = pen.Oval(x, y, width, height);
        pen.Fill(iris, pen.Fade(y - height, y + height, color.Darken(0.8f), color, color.Lighten(0.55f)));
        pen.Line(iris, color.Darken(0.8f), 1.1f);
        pen.Fill(pen.Oval(x, y + height * 0.58f, width * 0.62f, height * 0.3f), color.Lighten(0.7f), 0.85f);
        pen.Fill(pen.Oval(x, y - 0.6f, width * 0.4f, height * 0.46f), color.Darken(0.9f));
        // The stroke is centred on the lid and the caller's clip hides its upper half, which
        // leaves a shadow about 4 deep. It comes before the glints so that they stay bright.
        pen.Line(pen.Path(lid), LidShadow, 8, 0.3f);

        // The glints undo the mirroring, so that both eyes catch the same light.
        pen.Fill(pen.Oval(x - side * width * 0.42f, y - height * 0.32f, width * 0.33f, height * 0.25f), Vector3.One);
        pen.Fill(pen.Oval(x + side * width * 0.48f, y + height * 0.36f, 1.4f, 1.4f), Vector3.One);
    }
}
