/*
 * Renders a character into a bitmap on the processor, with a small triangle rasteriser and a depth
 * buffer. Take paints the face picture, builds the shape and sets up the view; Draw then projects
 * the vertices and hands Fill two triangles per model triangle, one of the body and one of the
 * outline hull. Fill finds the visible pixels and gets the body's colours from Shade, which reads
 * the face picture through FaceAt. An instance holds the buffers of one picture at twice the
 * wanted size, and the final shrinking smooths its edges.
 */
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>
/// Draws a posed model without a graphics card, lit and outlined as the game draws it. Portraits of creatures are made
/// this way, so that they exist in a headless run and cannot differ from their models.
/// </summary>
public sealed class ModelSnapshot
{
    private const int Oversample = 2;
    private const int IconHeight = 200;
    private const float CloseUpDetail = 2;
    /// <summary>
    /// Draw turns the normals by the view before they meet the lights, so yaw turns the model under
    /// lights that stay put. The picture flips X and larger Z is nearer the eye: this light comes
    /// from the upper left in front, the rim light from the upper right, slightly behind.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new(0.52f, 0.62f, 0.58f));
    private static readonly Vector3 RimLight = new(-0.85f, 0.5f, -0.1f);

    private readonly int _width,
        _height;
    private readonly SKColor[] _pixels,
        _face;
    private readonly float[] _nearest;
    /// <summary>
    /// Serves as row length and as limit in both directions, so the face picture has to be square.
    /// </summary>
    private readonly int _faceSize;

    private ModelSnapshot(int width, int height, SKBitmap face)
    {
        (_width, _height, _face, _faceSize) = (width, height, face.Pixels, face.Width);
        _pixels = new SKColor[width * height];
        _nearest = new float[width * height];
        Array.Fill(_nearest, float.MinValue);
    }

    /// <param name="focus">The point of the model that comes in the middle.</param>
    /// <param name="span">The width that is seen, in the model's units.</param>
    /// <param name="yaw">How far the model is turned to the right of the picture, in degrees.</param>
    public static SKBitmap Take(
        Character character,
        Pose pose,
        SKSizeI size,
        Vector3 focus,
        float span,
        float yaw,
        Vector3 sway = default
    )
    {
        using var face = Likeness.NewBitmap(FacePicture.Pixels, FacePicture.Pixels);
        using (SKCanvas canvas = new(face))
            FacePicture.Draw(canvas, character);
        ModelSnapshot snapshot = new(size.Width * Oversample, size.Height * Oversample, face);
        var shape = CharacterShape.Build(character, size.Height > IconHeight ? CloseUpDetail : 1);
        // The leftmost matrix applies first: the focus moves to the origin before the turns, so it
        // stays in the middle of the picture.
        var view = Matrix4x4.CreateTranslation(-focus) * Geometry.Turn(new(0, -yaw, 0)) * Geometry.Turn(new(6, 0, 0));
        snapshot.Draw(shape.Posed(pose, sway), shape.Mesh.Indices, view, snapshot._width / span);

        using var large = Likeness.NewBitmap(snapshot._width, snapshot._height);
        large.Pixels = snapshot._pixels;
        return large.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private void Draw(ShapeVertex[] vertices, List<int> indices, Matrix4x4 view, float scale)
    {
        // In enlarged pixels: at a scale of 100 the first term is 0.9, so the minimum of 2.2
        // holds, about one pixel after shrinking.
        var outlineWidth = MathF.Max(scale * 0.009f, 1.1f * Oversample);
        var body = new Vector3[vertices.Length];
        var hull = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = Vector3.Transform(vertices[i].Position, view);
            var push = Vector3.TransformNormal(vertices[i].Outline, view);
            // Written back into the given array, so a second Draw with the same array would turn
            // the normals twice.
            vertices[i].Normal = Vector3.TransformNormal(vertices[i].Normal, view);
            body[i] = new(_width / 2f - place.X * scale, _height / 2f - place.Y * scale, place.Z);
            // Subtracted because the projection flips X and Y. The lower Z puts the hull behind
            // the body, so it shows only where it sticks out.
            hull[i] =
                body[i]
                - Geometry.Direction(push with { Z = 0 }) * push.Length() * outlineWidth
                - new Vector3(0, 0, 0.022f);
        }
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var shade = vertices[a].Shade;
            var outline = shade * shade * 0.3f + new Vector3(0.1f, 0.045f, 0.12f);
            Fill(body[a], body[b], body[c], weights => Shade(vertices[a], vertices[b], vertices[c], weights));
            // Two corners are swapped, so Fill keeps the hull triangles that face away and the
            // hull cannot cover the body in front of it.
            Fill(hull[a], hull[c], hull[b], _ => outline);
        }
    }

    /// <summary>Fills a triangle if it faces the eye, asking for a colour by the weights of its corners.</summary>
    private void Fill(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Vector3> color)
    {
        var area = Vector3.Cross(b - a, c - a).Z;
        // Also drops triangles of no area, by which the next steps would divide.
        if (area <= 0)
            return;
        var low = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new(_width - 1, _height - 1, 0));
        // How the corner weights change per pixel. With a (0,0), b (4,0) and c (0,4) the area is
        // 16, and the pixel (1,2) gets the weights 0.25, 0.25 and 0.5.
        var perX = new Vector3(b.Y - c.Y, c.Y - a.Y, a.Y - b.Y) / area;
        var perY = new Vector3(c.X - b.X, a.X - c.X, b.X - a.X) / area;
        Vector3 depths = new(a.Z, b.Z, c.Z);
        for (var y = (int)low.Y; y <= high.Y; y++)
        for (var x = (int)low.X; x <= high.X; x++)
        {
            var weights = Vector3.UnitX + perX * (x - a.X) + perY * (y - a.Y);
            var depth = Vector3.Dot(weights, depths);
            // The small tolerance keeps rounding from leaving gaps along shared edges. At equal
            // depth the earlier triangle stays.
            if (Vector3.LessThanAny(weights, new(-1e-4f)) || depth <= _nearest[y * _width + x])
                continue;
            _nearest[y * _width + x] = depth;
            _pixels[y * _width + x] = color(weights).ToSkia();
        }
    }

    private Vector3 Shade(in ShapeVertex a, in ShapeVertex b, in ShapeVertex c, Vector3 weights)
    {
        var normal = Geometry.Direction(a.Normal * weights.X + b.Normal * weights.Y + c.Normal * weights.Z);
        var uv = a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z;
        // Weights can be slightly below zero at an edge; without Abs a dark channel could turn
        // negative and its square root below become NaN.
        var here = a with { Color = Vector3.Abs(a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z) };
        var facing = Vector3.Dot(normal, Light);
        // The narrow range makes a hard edge between shade and light, with the midpoint at 0.295.
        var lit = Geometry.SmoothStep(0.27f, 0.32f, facing);
        var color = Vector3.Lerp(here.Shade, here.Color, lit);
        var gleam = Vector3.SquareRoot(here.Color);
        switch (here.Finish)
        {
            case Finish.Glow:
                return color;
            case Finish.Face:
                var paint = FaceAt(uv);
                return color * (1 - paint.W) + paint.AsVector3();
            case Finish.Hair:
                // A shiny band that narrows along uv.X: its middle runs from 0.98 to 1.03 and its
                // half width from 0.07 to 0.015 as uv.X goes from 0 to 1.
                var band = Geometry.SmoothStep(
                    0.012f,
                    -0.012f,
                    MathF.Abs(uv.Y - 0.98f - 0.05f * uv.X) - 0.07f + 0.055f * uv.X
                );
                color = Vector3.Lerp(color, gleam * 0.95f + new Vector3(0.16f), band * (0.35f + 0.6f * lit));
                break;
            case Finish.Metal:
                color += new Vector3(0.22f * Geometry.SmoothStep(0.86f, 0.89f, facing));
                break;
        }
        // Strong where the surface turns edge-on to the eye and also faces the rim light. Glow and
        // Face have returned before this.
        var rim = (1 - MathF.Abs(normal.Z)) * Geometry.SmoothStep(-0.1f, 0.6f, Vector3.Dot(normal, RimLight));
        return Vector3.Lerp(
            color,
            gleam * new Vector3(1, 0.9f, 0.85f) + new Vector3(0.3f, 0.16f, 0.08f),
            0.8f * Geometry.SmoothStep(0.56f, 0.62f, rim)
        );
    }

    /// <summary>The face picture between its pixels, with the colour multiplied by the alpha.</summary>
    private Vector4 FaceAt(Vector2 uv)
    {
        // Pixel centres lie at halves, hence the shift. The limit of size - 2 leaves a right and a
        // lower neighbour to read.
        var place = Vector2.Clamp(uv * _faceSize - new Vector2(0.5f), Vector2.Zero, new(_faceSize - 2));
        var index = (int)place.Y * _faceSize + (int)place.X;
        var upper = Vector4.Lerp(Texel(index), Texel(index + 1), place.X % 1);
        var lower = Vector4.Lerp(Texel(index + _faceSize), Texel(index + _faceSize + 1), place.X % 1);
        return Vector4.Lerp(upper, lower, place.Y % 1);
    }

    private Vector4 Texel(int index)
    {
        var texel = _face[index];
        // Multiplied before FaceAt blends, so the hidden colour of clear pixels cannot tint the
        // edges. Full red at alpha 128 gives about (0.5, 0, 0, 0.5).
        return new Vector4(texel.Red, texel.Green, texel.Blue, 255) / 255 * (texel.Alpha / 255f);
    }
}
