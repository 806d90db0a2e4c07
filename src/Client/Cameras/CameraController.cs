namespace Lanternfall.Client;

/// <summary>Makes its object follow a camera anchor, after everything else has moved.</summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Mirrors the anchor's direction in z. With a model, mirror its stand-in instead.</summary>
    public bool mirror { get; set; }

    /// <summary>The anchor. With none, the object is left alone.</summary>
    public SceneObject? target { get; set; }

    /// <summary>The model that carries the anchor. When set, the place comes from the two stand-ins.</summary>
    public SceneObject? tranModel { get; set; }

    /// <summary>Stands in for the model, and takes its local pose.</summary>
    public SceneObject? tranChangeModel { get; set; }

    /// <summary>The inverse of the model's scale, x negated when mirrored; only the drawing aids read it.</summary>
    public Vector3 vecScale { get; set; } = Vector3.One;

    /// <summary>Stands in for the anchor, below <see cref="tranChangeModel"/>.</summary>
    public SceneObject? tranChangeCamera { get; set; }

    /// <summary>The drawing aids' marker, made by <see cref="DrawChangeCamera"/>.</summary>
    public SceneObject? objDrawChange { get; set; }

    private const float AidLength = 10;
    private const float AidCube = 0.2f;
    private const float AidWidth = 0.02f;

    protected override void OnLateFrame()
    {
        if (!target.Exists())
            return;

        if (tranModel.Exists())
        {
            CopyLocalPose(tranModel, tranChangeModel);
            CopyLocalPose(target, tranChangeCamera);
            Owner.Position = (tranChangeCamera.Exists() ? tranChangeCamera : target).Position;
            Owner.Rotation = target.Rotation;
            return;
        }

        (Owner.Position, Owner.Rotation) = (target.Position, target.Rotation);
        if (mirror)
            Owner.LookAt(Owner.Position + target.Forward * new Vector3(1, 1, -1));
    }

    /// <summary>
    /// A drawing aid, for looking at a skill camera in a developer's view; the game never calls it. Keeps a marker
    /// "DrawChange" where the stand-by camera is, turned as the camera would be, with a yellow line 10 units back
    /// along its view and a yellow cube of 0.2 at its place.
    /// </summary>
    public void DrawChangeCamera()
    {
        if (!tranChangeCamera.Exists())
            return;
        objDrawChange ??= new SceneObject("DrawChange", Owner.Parent);
        (objDrawChange.Position, objDrawChange.Rotation) = (
            tranChangeCamera.Position,
            target?.Rotation ?? Quaternion.Identity
        );
        ClearAids(objDrawChange);
        var place = objDrawChange.Position;
        DrawLine(objDrawChange, place, place - objDrawChange.Forward * AidLength, Color.Yellow);
        DrawCube(objDrawChange, place, AidCube, Color.Yellow);
    }

    /// <summary>
    /// A drawing aid: in blue, a line along the anchor's view and a small cube at the anchor's local place carried
    /// through the model's matrix and the scale of <see cref="vecScale"/>.
    /// </summary>
    public void DrawMatrixChange()
    {
        if (!target.Exists() || !tranModel.Exists() || objDrawChange is null)
            return;
        var place = Vector3.Transform(target.LocalPosition, Matrix4x4.CreateScale(vecScale) * tranModel.WorldMatrix);
        DrawLine(objDrawChange, place, place + target.Forward * AidLength, Color.Blue);
        DrawCube(objDrawChange, place, AidCube, Color.Blue);
    }

    /// <summary>A coloured line between two points of the world, below an aid's marker.</summary>
    public static void DrawLine(SceneObject aid, Vector3 from, Vector3 to, Color color) =>
        Stroke(aid, "Line", color, [from, to]);

    /// <summary>The edges of a coloured cube about a point of the world, below an aid's marker.</summary>
    public static void DrawCube(SceneObject aid, Vector3 centre, float size, Color color)
    {
        var h = size / 2;
        Vector3 Corner(int x, int y, int z) => centre + new Vector3(x, y, z) * h;
        // One stroke along all twelve edges, three of them twice.
        int[][] route =
        [
            [-1, -1, -1],
            [1, -1, -1],
            [1, -1, 1],
            [-1, -1, 1],
            [-1, -1, -1],
            [-1, 1, -1],
            [1, 1, -1],
            [1, 1, 1],
            [-1, 1, 1],
            [-1, 1, -1],
            [1, 1, -1],
            [1, -1, -1],
            [1, -1, 1],
            [1, 1, 1],
            [-1, 1, 1],
            [-1, -1, 1],
        ];
        Stroke(aid, "Cube", color, [.. route.Select(c => Corner(c[0], c[1], c[2]))]);
    }

    private static void Stroke(SceneObject aid, string name, Color color, Vector3[] points)
    {
        var line = new SceneObject(name, aid).Add(
            new LineVisual
            {
                StartColor = color,
                EndColor = color,
                StartWidth = AidWidth,
                EndWidth = AidWidth,
            }
        );
        line.PointCount = points.Length;
        points.CopyTo(line.Points);
    }

    private static void ClearAids(SceneObject aid)
    {
        foreach (var stroke in aid.Children.ToArray())
            stroke.DestroyNow();
    }

    private static void CopyLocalPose(SceneObject from, SceneObject? to)
    {
        if (to.Exists())
            (to.LocalPosition, to.LocalRotation) = (from.LocalPosition, from.LocalRotation);
    }
}
