namespace Lanternfall.Art;

/// <summary>How a surface takes the light.</summary>
public enum Finish
{
    Cloth,
    Face,
    Hair,
    Metal,
    Glow,
    Skin,
}

/// <param name="Outline">Where the outline is pushed; its length scales the outline's width.</param>
/// <param name="Uv">On a face, the place in its picture. On hair: x across the lock, y the angle down from the crown.</param>
public record struct ShapeVertex(
    Vector3 Position,
    Vector3 Normal,
    Vector3 Outline,
    Vector3 Color,
    Vector2 Uv,
    int Bone,
    Finish Finish
)
{
    /// <summary>The colour away from the light: violet under cool colours, rose under warm ones.</summary>
    public readonly Vector3 Shade
    {
        get
        {
            if (Finish == Finish.Glow)
                return Color;
            var warmth = Color.X - Color.Z;
            if (Finish is Finish.Skin or Finish.Face && warmth > 0.1f)
                return Color * new Vector3(0.93f, 0.74f, 0.74f);
            var tint = Vector3.Lerp(
                new(0.72f, 0.68f, 0.88f),
                new(0.86f, 0.64f, 0.72f),
                Math.Clamp(warmth * 2.2f, 0, 1)
            );
            return Color * Vector3.Lerp(Vector3.One, Color, 0.3f) * tint + new Vector3(0.02f, 0.01f, 0.05f);
        }
    }
}

/// <summary>A grid of quads, which is what every shape is made of. Seen from outside, columns run towards +x when rows run up and the face looks along +z.</summary>
/// <param name="Point">The corner at a row and column, both counted up to and including their totals.</param>
public sealed record Patch(int Rows, int Columns, Func<int, int, Vector3> Point)
{
    /// <summary>The colour of a whole quad, so that trim has a crisp edge.</summary>
    public Func<int, int, Vector3> Color { get; init; } = (_, _) => Vector3.One;

    /// <summary>Each quad is lit flat.</summary>
    public bool Faceted { get; init; }

    /// <summary>The surface has free edges, round which the outline must reach.</summary>
    public bool Open { get; init; }

    public bool InsideOut { get; init; }

    /// <summary>A last touch to the vertex at a row and column.</summary>
    public Func<int, int, ShapeVertex, ShapeVertex>? Retouch { get; init; }
}

/// <summary>Where and how the next surface is laid down.</summary>
/// <param name="Ink">The width of the outline, 1 being usual.</param>
public readonly record struct Brush(
    Matrix4x4 Transform,
    Swatches Swatches,
    string Bone = "",
    Finish Finish = Finish.Cloth,
    float Ink = 1
)
{
    public bool IsMirrored => Transform.GetDeterminant() < 0;

    public Brush Within(Matrix4x4 local) => this with { Transform = local * Transform };
}
