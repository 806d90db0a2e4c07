/*
 * Paints a portrait from back to front, so that later shapes cover earlier ones. Draw starts with
 * the tilted back layer, goes on to the upright cape, shoulders and body, and ends with the tilted
 * head. DrawHead lays skin, eyes, nose, beard, mouth, marks and brows under the hair, and gear
 * over it. The character's own layers come through the drawing reader, while the built-in shapes
 * bend with the traits, mainly Jaw and Young.
 */
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Draws a person from the chest up. The origin lies between the eyes; a face is about 106 units wide.</summary>
internal sealed class PersonPortrait(Pen pen, Character character, FaceTraits traits)
{
    private const string Scalp = "M-55 10C-72-30-66-90 0-91C66-90 72-30 56 10C54-20 44-48 0-52C-44-48-53-20-55 10Z";
    private const float NeckHeight = 55;

    private readonly DrawingReader _drawings = new(pen, character);
    private readonly Features _features = new(pen, traits, character.Swatches);
    private readonly Vector3 _skin = character.Swatches["skin"];

    /// <summary>
    /// Y grows downwards, so a heavier jaw hangs lower: Jaw 1 gives 71, or 66 when young. The mouth
    /// is placed from this value too and follows the chin.
    /// </summary>
    private float Chin => 66 + traits.Jaw * 5 - (traits.Young ? 5 : 0);

    public void Draw()
    {
        using (TiltHead())
            _drawings.DrawLayer("back");
        // Scales the width alone; height stays at 1. Jaw 1 makes the body 1.17 times as wide, but
        // a young person gets 0.94 whatever the jaw.
        using (pen.Place(0, traits.Young ? -10 : -4, traits.Young ? 0.94f : 1 + traits.Jaw * 0.17f))
        {
            _drawings.DrawLayer("cape");
            DrawShoulders();
            _drawings.DrawLayer("body");
        }
        using (TiltHead())
            DrawHead();
    }

    private SKAutoCanvasRestore TiltHead()
    {
        // Turns about the point (0, 55) by moving there, turning and moving back. Disposing of the
        // result undoes the second move as well. A tilt of 10 shifts the point between the eyes
        // about 9.6 to the right.
        var restore = pen.Place(0, NeckHeight, turn: traits.Tilt);
        pen.Canvas.Translate(0, -NeckHeight);
        return restore;
    }

    private void DrawShoulders()
    {
        var cloth = character.Swatches["main"];
        var trunk = pen.Path("M-19 80L-62 97Q-78 103-82 126L-88 175H88L82 126Q78 103 62 97L19 80Z");
        // The four colours spread evenly from 80 to 175, with the middle two near 112 and 143.
        pen.Fill(trunk, pen.Fade(80, 175, cloth.Lighten(0.12f), cloth, cloth.Darken(0.2f), cloth.Darken(0.4f)));
        pen.Line(trunk, cloth.Darken(0.78f), 2);
        var fold = Strand.Through(7, 58, 112, 54, 130, 56, 150, 58, 175);
        pen.Fill(fold.Outline(pen), cloth.Darken(0.78f), 0.4f);
        pen.Fill(fold.Mirrored().Outline(pen), cloth.Darken(0.78f), 0.4f);
        pen.Line(pen.Path("M29 86L62 99Q76 105 80 126"), Pigment.Rgb(0xffe0a8), 2, 0.6f);

        // Drawn after the trunk to lie over the collar, and before the head, which covers its
        // upper end.
        var neck = pen.Path("M-14 40V72Q-14 82-25 86L0 116 25 86Q14 82 14 72V40Z");
        pen.Fill(neck, _skin);
        pen.Fill(pen.Path("M-14 40V70Q0 88 14 80V40Z"), _skin.Flush());
        pen.Line(neck, _features.SkinLine, 1.5f);
        pen.Line(pen.Path("M5 95L15 91M-5 95L-15 91"), _skin.Flush(), 1.4f);
    }

    private void DrawHead()
    {
        List<Strand> locks = [.. character.Layer("hair").SelectMany(worn => Strand.ReadAll(worn.Part))];
        // Without locks there is no scalp shape either, so a bald head gets no hair shadow from
        // it.
        HairMass hair = new(pen, locks, locks.Count > 0 ? pen.Path(Scalp) : null);
        DrawSkin(hair);
        OverEachEye(_features.DrawEye);
        DrawNose();
        _drawings.DrawLayer("beard");
        using (pen.Place(3, Chin - 20, 1 + traits.Jaw * 0.15f, 1 + traits.Jaw * 0.15f))
            _features.DrawMouth(weight: 1);
        _drawings.DrawLayer("marks");
        OverEachEye(_ => _features.DrawBrow());
        // Max throws on an empty list, so this check has to stay around it.
        if (locks.Count > 0)
        {
            // The lowest lock tip, kept within 30 to 90: a tip at 140 counts as 90, one at -20 as
            // 30.
            var longest = locks.Max(strand => strand.Curve[^1].Y);
            hair.Draw(character.Swatches["hair"], character.Swatches["tip"], Math.Clamp(longest, 30, 90));
            // One matte part takes the shine off all the hair.
            if (!character.Layer("hair").Any(worn => worn.Part.Flag("matte")))
                hair.DrawShine(character.Swatches["hair"]);
        }

        // Brows show faintly through the fringe, or the face would lose its expression.
        OverEachEye(side => _features.DrawBrow(side < 0 && traits.Gaze == Gaze.OneEyed ? 0 : 0.5f));
        _drawings.DrawLayer("gear");
    }

    private void DrawSkin(HairMass hair)
    {
        // Ears go first, so the face covers their inner edges.
        var ears = pen.Path("M51 2Q64-6 63 10Q61 26 49 29ZM-51 2Q-64-6-63 10Q-61 26-49 29Z");
        pen.Fill(ears, _skin);
        pen.Line(ears, _features.SkinLine, 1.4f);
        pen.Line(pen.Path("M55 8Q60 6 56 20M-55 8Q-60 6-56 20"), _skin.Flush(), 2.4f);

        // The chin runs from 3 - point to 3 + point: from -1 to 7 at Jaw 0, from -7 to 13 at Jaw
        // 1.
        var (jaw, chin, point) = (traits.Jaw * 6, Chin, 4 + traits.Jaw * 6);
        var face = pen.Path(
            $"M-53-30C-55 0-53 {22 + jaw} {-43 - jaw * 0.4f} {38 + jaw}C-34 {50 + jaw} {-10 - point} {chin - 3} {3 - point} {chin}"
                + $"Q3 {chin + 2} {3 + point} {chin}C{14 + point} {chin - 3} 37 {50 + jaw} {45 + jaw * 0.4f} {37 + jaw}C54 {22 + jaw} 55 0 53-30C52-92-52-92-53-30Z"
        );
        pen.Fill(face, _skin);
        using (pen.Inside(face))
        {
            pen.Fill(pen.Path("M44-80Q64 20 14 78H70V-80Z"), _skin.Flush(), 0.6f);
            // The hair's shapes, shifted down and sideways, make its shadow on the skin; the clip
            // keeps that inside the face.
            using (pen.Place(2, 7))
                foreach (var shape in hair.Shapes)
                    pen.Fill(shape, _skin.Flush());
            foreach (var cheek in (int[])[-28, 34])
                using (pen.Place(cheek, 30))
                    _features.DrawBlush();
        }
        // Stroked after the clip has ended, or the outer half of the line would be cut off.
        pen.Line(face, _features.SkinLine, 1.6f);
    }

    private void DrawNose()
    {
        if (traits.Jaw > 0.3f)
        {
            pen.Fill(pen.Path("M5 16L9 33 3 36Z"), _skin.Flush());
            pen.Line(pen.Path("M8.5 31L9 33 4 36"), _features.SkinLine, 1.2f, 0.8f);
        }
        else
        {
            pen.Fill(pen.Path("M5 26L7.5 32 3.5 34Z"), _features.SkinLine, 0.5f);
        }
        pen.Fill(pen.Oval(2, 29, 1.3f, 2), Vector3.One, 0.55f);
    }

    /// <summary>The head is turned a little, so the far eye is the narrower.</summary>
    private void OverEachEye(Action<int> draw)
    {
        // The negative scale mirrors the drawing, so one eye shape serves both sides. The callback
        // gets -1 for the picture's left and 1 for its right.
        using (pen.Place(-23, 9, -1.04f, 1.04f))
            draw(-1);
        using (pen.Place(28, 9, 0.97f, 1.04f))
            draw(1);
    }
}
