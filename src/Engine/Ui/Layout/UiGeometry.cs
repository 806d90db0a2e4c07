namespace Lanternfall.Engine.Ui;

/// <summary>Where widgets are: on the canvas (design units from the window's centre), on the screen, and in each other.</summary>
public static class UiGeometry
{
    public static Vector2 Flat(this Vector3 point) => new(point.X, point.Y);

    /// <summary>Sets x and y of the local position and keeps z.</summary>
    public static void Place(this SceneObject target, Vector2 position) =>
        target.LocalPosition = new(position, target.LocalPosition.Z);

    /// <summary>From an object's own space to the canvas.</summary>
    public static Matrix3x2 ToCanvas(this SceneObject target) =>
        Flatten(target.WorldMatrix) * (UiRoot.Size.Y / UiRoot.WorldHeight);

    /// <summary>A point of the canvas in an object's own space, or null when the object is scaled to nothing.</summary>
    public static Vector2? FromCanvas(this SceneObject target, Vector2 point) =>
        Matrix3x2.Invert(target.ToCanvas(), out var inverse) ? Vector2.Transform(point, inverse) : null;

    /// <summary>The object's widget, or without a sized one all that it shows, in its own space.</summary>
    public static Rect LocalBounds(this SceneObject target) =>
        target.Widget is { HasArea: true } widget ? widget.Bounds : target.ContentBounds() ?? default;

    /// <summary>The same on the canvas.</summary>
    public static Rect CanvasBounds(this SceneObject target) => target.LocalBounds().Transformed(target.ToCanvas());

    /// <summary>The same in pixels from the bottom left of the screen.</summary>
    public static Rect ScreenBounds(this SceneObject target) => UiRoot.ToScreen(target.CanvasBounds());

    /// <summary>What the active widgets below an object cover, in its own space; null when there are none.</summary>
    public static Rect? ContentBounds(this SceneObject target) => ContentBounds(target, Matrix3x2.Identity);

    /// <summary>Whether layout counts it: it is active, and has not been destroyed in this frame.</summary>
    internal static bool TakesRoom(this SceneObject target) => target is { Active: true, IsDoomed: false };

    internal static Matrix3x2 ToParent(this SceneObject target)
    {
        var matrix = Flatten(
            Matrix4x4.CreateScale(target.LocalScale) * Matrix4x4.CreateFromQuaternion(target.LocalRotation)
        );
        matrix.Translation = target.LocalPosition.Flat();
        return matrix;
    }

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private static Rect? ContentBounds(SceneObject parent, in Matrix3x2 toResult)
    {
        Rect? bounds = null;
        for (var i = 0; i < parent.ChildList.Count; i++)
        {
            var child = parent.ChildList[i];
            if (!child.TakesRoom())
                continue;
            var matrix = child.ToParent() * toResult;
            var widget = child.Widget;
            if (widget is { HasArea: true } and not DrawPanel { FillsWindow: true })
                bounds = widget.Bounds.Transformed(matrix).Union(bounds);
            if (widget is not DrawPanel { Clip: true })
                bounds = ContentBounds(child, matrix)?.Union(bounds) ?? bounds;
        }
        return bounds;
    }
}
