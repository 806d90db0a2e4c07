using static Lanternfall.Art.Geometry;

namespace Lanternfall.Art;

/// <summary>The basic shapes, uncoloured.</summary>
public static class Solids
{
    /// <summary>Turns a profile about the y axis.</summary>
    /// <param name="profile">Radius, height and shift along z of each ring, from bottom to top.</param>
    /// <param name="gaps">Half the opening at the front in degrees, spread evenly over the rings.</param>
    public static Patch Lathe(Vector3[] profile, int sides, float[]? gaps = null) =>
        new(
            profile.Length - 1,
            sides,
            (row, column) =>
            {
                var gap = gaps is { Length: > 0 } ? Along(gaps, row / (profile.Length - 1f)) : 0;
                var angle = float.Lerp(gap, 360 - gap, (float)column / sides);
                var ring = profile[row];
                return new(ring.X * Sin(angle), ring.Y, ring.X * Cos(angle) + ring.Z);
            }
        );

    /// <summary>Its seam is at the back.</summary>
    public static Patch Ball(Vector3 radii, int sides, int rows) =>
        new(
            rows,
            sides,
            (row, column) =>
            {
                float around = 180 + 360f * column / sides,
                    up = 180f * row / rows;
                return radii * new Vector3(Sin(up) * Sin(around), -Cos(up), Sin(up) * Cos(around));
            }
        );

    /// <summary>A ring lying flat round the y axis.</summary>
    public static Patch Ring(float radius, float width, int sides, int rows) =>
        new(
            rows,
            sides,
            (row, column) =>
            {
                float around = 360f * column / sides,
                    through = 360f * row / rows;
                var reach = radius + width * Cos(through);
                return new(reach * Sin(around), width * Sin(through), reach * Cos(around));
            }
        );

    /// <summary>A box that stands on the origin.</summary>
    public static Patch Box(Vector3 size) =>
        new(
            3,
            4,
            (row, column) =>
            {
                var reach = row is 0 or 3 ? 0 : MathF.Sqrt(0.5f);
                return size
                    * new Vector3(reach * Sin(45 + 90 * column), row < 2 ? 0 : 1, reach * Cos(45 + 90 * column));
            }
        )
        {
            Faceted = true,
        };

    /// <summary>Draws an oval section along a path. All functions take 0..1 along it.</summary>
    /// <param name="thickness">The section's depth as a share of its width.</param>
    /// <param name="facing">The way that the broad side looks.</param>
    public static Patch Sweep(
        Func<float, Vector3> path,
        Func<float, float> width,
        float thickness,
        Func<float, Vector3> facing,
        int rows,
        int sides
    )
    {
        var rings = new (Vector3 Centre, Vector3 Across, Vector3 Out)[rows + 1];
        var previous = Vector3.Zero;
        for (var row = 0; row <= rows; row++)
        {
            var t = (float)row / rows;
            var tangent = Direction(path(MathF.Min(1, t + 0.01f)) - path(MathF.Max(0, t - 0.01f)));
            var across = Direction(Vector3.Cross(tangent, facing(t)));
            // Where the path swings through its facing, the section would otherwise turn over and pinch.
            previous = across = Vector3.Dot(across, previous) < 0 ? -across : across;
            rings[row] = (path(t), across * width(t), Vector3.Cross(across, tangent) * width(t) * thickness);
        }
        return new(
            rows,
            sides,
            (row, column) =>
            {
                var angle = 360f * column / sides;
                return rings[row].Centre + rings[row].Out * Cos(angle) + rings[row].Across * Sin(angle);
            }
        );
    }

    /// <summary>A polygon in the xy plane, bevelled on both sides. Rows 0 and 3 are its inner panels.</summary>
    /// <param name="panel">The share of the plate that stays flat; at 0 the bevels meet in a point.</param>
    public static Patch Plate(Vector3[] outline, float thickness, float panel)
    {
        var low = outline.Aggregate(Vector3.Min);
        var size = outline.Aggregate(Vector3.Max) - low;
        var centre = low + size / 2;
        var bevel = MathF.Min(size.X, size.Y) * (1 - panel);
        var inset = panel == 0 ? Vector3.Zero : new Vector3(1 - bevel / size.X, 1 - bevel / size.Y, 1);
        var area = outline.Select((corner, i) => Vector3.Cross(corner, outline[(i + 1) % outline.Length]).Z).Sum();
        return new(
            4,
            outline.Length,
            (row, column) =>
            {
                var corner = outline[column % outline.Length];
                var inner = row is 0 or 4 ? Vector3.Zero : (corner - centre) * inset;
                return row == 2 ? corner : centre + inner + Vector3.UnitZ * (row < 2 ? -thickness : thickness);
            }
        )
        {
            Faceted = true,
            InsideOut = area < 0,
        };
    }
}
