using System.Runtime.InteropServices;
using RectangleF = System.Drawing.RectangleF;

namespace Lanternfall.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum Wipe
{
    ColorAndDepth,

    /// <summary>Draws over the cameras before it.</summary>
    Depth,
    Nothing,
}

/// <summary>Where a camera is and how it is turned, in world space.</summary>
public readonly record struct Viewpoint(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    /// <summary>The right and up axes, turned anticlockwise on the screen.</summary>
    public (Vector3 Right, Vector3 Up) Rolled(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return (Right * cos + Up * sin, Up * cos - Right * sin);
    }
}

/// <summary>
/// Looks along its object's z axis, whatever its scale. A screen point is in pixels from the bottom left of the screen
/// or target, and its z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Active = [];
    private static readonly RectangleF Whole = new(0, 0, 1, 1);

    /// <summary>The first active camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Active.Find(camera => camera.Owner.Tag == MainTag);

    /// <summary>Higher orders draw later, and so on top.</summary>
    public float Order { get; set; }

    /// <summary>One bit for each layer that it sees.</summary>
    public int LayerMask { get; set; } = ~0;
    public Wipe Wipe { get; set; }

    /// <summary>Transparent unless set, which on the screen is black.</summary>
    public Color Background { get; set; }

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The part of the target that it draws to, in fractions from the bottom left.</summary>
    public RectangleF Viewport { get; set; } = Whole;
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float HalfHeight { get; set; } = 1;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// How far the view is moved across its own plane, in shares of its width and height, without turning the camera:
    /// a positive y shows what stood above the top edge, and what stood at the middle sits lower on the screen.
    /// </summary>
    public Vector2 Shift { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    public RectangleF PixelArea
    {
        get
        {
            var (width, height) = (Target?.Width ?? Screen.Width, Target?.Height ?? Screen.Height);
            return new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect => PixelArea.Width / PixelArea.Height;
    public bool CoversTarget => Wipe == Wipe.ColorAndDepth && Viewport == Whole;
    public bool SeesFog => Fog.Enabled && !Orthographic && Target is null;

    public Viewpoint Viewpoint
    {
        get
        {
            var turn = Owner.Rotation;
            return new(
                Owner.Position,
                Vector3.Transform(Vector3.UnitX, turn),
                Vector3.Transform(Vector3.UnitY, turn),
                Vector3.Transform(Vector3.UnitZ, turn)
            );
        }
    }

    /// <summary>From world space to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation))
        * (
            Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * HalfHeight * Aspect, 2 * HalfHeight, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    float.DegreesToRadians(FieldOfView),
                    Aspect,
                    Near,
                    Far
                )
        )
        * Matrix4x4.CreateTranslation(Vector3.Zero) with
        {
            M41 = -2 * Shift.X,
            M42 = -2 * Shift.Y,
        };

    /// <summary>The active cameras by <see cref="Order"/>; equal ones in the order they were enabled.</summary>
    public static ReadOnlySpan<Camera> InOrder()
    {
        // An insertion sort: it is stable, allocates nothing, and the list is nearly always in order already.
        var cameras = CollectionsMarshal.AsSpan(Active);
        for (var i = 1; i < cameras.Length; i++)
        {
            for (var j = i; j > 0 && cameras[j].Order < cameras[j - 1].Order; j--)
                (cameras[j], cameras[j - 1]) = (cameras[j - 1], cameras[j]);
        }
        return cameras;
    }

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    /// <summary>As <see cref="WorldToScreen"/>, with x and y from 0 to 1 across the viewport.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Owner.Position, Quaternion.Inverse(Owner.Rotation));
        return new(new Vector2(local.X, local.Y) / SizeSeenAt(local.Z) + new Vector2(0.5f) - Shift, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = (new Vector2(point.X - 0.5f, point.Y - 0.5f) + Shift) * SizeSeenAt(point.Z);
        return Owner.Position + Vector3.Transform(new Vector3(across, point.Z), Owner.Rotation);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var (point, area) = (WorldToViewport(world), PixelArea);
        return new(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var area = PixelArea;
        return ViewportToWorld(new((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z));
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray RayThrough(Vector2 point)
    {
        var start = ScreenToWorld(new(point, Near));
        return new(start, Vector3.Normalize(ScreenToWorld(new(point, Near + 1)) - start));
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private Vector2 SizeSeenAt(float distance)
    {
        // A point in the camera's own plane has no projection; a tiny distance keeps the result finite.
        distance = distance == 0 ? 1e-6f : distance;
        var half = Orthographic ? HalfHeight : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new(2 * half * Aspect, 2 * half);
    }
}
