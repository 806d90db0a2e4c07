/*
 * Turns a line of points into quads for the draw list. A subclass's Draw passes its points to
 * DrawRibbon, which joins each neighbouring pair with one quad, so n points give n - 1 quads.
 */
namespace Lanternfall.Engine;

/// <summary>A band through points in world space that faces the camera. The texture's x runs from start to end.</summary>
public abstract class RibbonVisual : Visual
{
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    protected void DrawRibbon(DrawList list, ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 2)
            return;
        var corners = list.AddWorldQuads(points.Length - 1, SharedMaterial, points[points.Length / 2]);
        var halfScale = SizeFactor / 2;
        for (var i = 0; i < points.Length; i++)
        {
            var along = (float)i / (points.Length - 1);
            var heading = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            // Zero when the points coincide or the heading runs along the view. It is then left at
            // zero, which pinches the band there, since dividing by its length would give NaN.
            var side = Vector3.Cross(list.Viewpoint.Forward, heading);
            if (side != Vector3.Zero)
                side *= float.Lerp(StartWidth, EndWidth, along) * halfScale / side.Length();

            var color = Color.Lerp(StartColor, EndColor, along);
            var top = Corner(points[i] + side, new(along, 0), color);
            var bottom = Corner(points[i] - side, new(along, 1), color);
            // Each inner point closes quad i - 1 and opens quad i: point 1 fills corners 2 to 5.
            if (i > 0)
                (corners[4 * i - 2], corners[4 * i - 1]) = (top, bottom);
            if (i < points.Length - 1)
                (corners[4 * i], corners[4 * i + 1]) = (bottom, top);
        }
    }
}
