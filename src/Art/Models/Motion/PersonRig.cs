using static Lanternfall.Art.Geometry;

namespace Lanternfall.Art;

/// <summary>Two arms and two legs that reach for the pose's hands and feet. Parts are modelled round their own bone.</summary>
public sealed class PersonRig : Rig
{
    private const string WeaponBone = "RightGrip";
    private const float ArmBone = 0.185f;
    private const float LegBone = 0.225f;

    /// <summary>The share of the body's turn that the head follows; for the rest it keeps its eyes on the foe.</summary>
    private const float HeadFollow = 0.3f;

    /// <summary>A key that overshoots must not turn the weapon inside out.</summary>
    private static readonly Vector3 Smallest = new(0.02f);

    private PersonRig()
        : base([
            ("Hips", "Body"),
            ("Chest", "Hips"),
            ("Head", "Chest"),
            ("Hair", "Head"),
            ("Cape", "Chest"),
            ("Tail", "Hips"),
            ("RightArm", "Chest"),
            ("RightForearm", "RightArm"),
            ("RightGrip", "RightForearm"),
            ("RightThigh", "Hips"),
            ("RightShin", "RightThigh"),
            ("RightFoot", "RightShin"),
            ("LeftArm", "Chest"),
            ("LeftForearm", "LeftArm"),
            ("LeftGrip", "LeftForearm"),
            ("LeftThigh", "Hips"),
            ("LeftShin", "LeftThigh"),
            ("LeftFoot", "LeftShin"),
        ]) { }

    public static PersonRig Shared { get; } = new();

    protected override Vector3 Middle => new(0, 0.7f, 0);

    public override bool Scales(int bone) => base.Scales(bone) || Names[bone] == WeaponBone;

    protected override void SolveLimbs(Pose pose, Vector3 sway, Matrix4x4[] locals)
    {
        var body = pose[Channel.Body];
        var hips = Turn(body * 0.6f) * Matrix4x4.CreateTranslation(new Vector3(0, 0.52f, 0) + pose[Channel.Hips]);
        var chest = Turn(body) * Matrix4x4.CreateTranslation(Vector3.Transform(new(0, 0.1f, 0), hips));
        var neck = Vector3.Transform(new(0, 0.35f, 0), chest);
        var head =
            Matrix4x4.CreateTranslation(0, 0.25f, 0.01f)
            * Turn(pose[Channel.Head] + body * HeadFollow)
            * Matrix4x4.CreateTranslation(neck);
        Matrix4x4[] placed =
        [
            Matrix4x4.Identity,
            hips,
            chest,
            head,
            TurnAbout(new(0, 0.2f, -0.15f), sway * 0.5f) * head,
            TurnAbout(new(0, 0.3f, -0.08f), sway) * chest,
            TurnAbout(new(0, 0.03f, -0.1f), sway * new Vector3(0.6f, 2, 1)) * hips,
            .. Arm(chest, 1, pose[Channel.Right], pose[Channel.RightAim]),
            .. Leg(hips, 1, pose[Channel.RightFoot]),
            .. Arm(chest, -1, pose[Channel.Left], pose[Channel.LeftAim]),
            .. Leg(hips, -1, pose[Channel.LeftFoot]),
        ];
        for (var bone = 1; bone < placed.Length; bone++)
        {
            Matrix4x4.Invert(placed[Parents[bone]], out var toParent);
            locals[bone] = placed[bone] * toParent;
        }
        var grip = IndexOf(WeaponBone);
        locals[grip] =
            Matrix4x4.CreateScale(Vector3.Max(Vector3.One + pose[Channel.RightSize], Smallest)) * locals[grip];
    }

    private static Matrix4x4[] Arm(Matrix4x4 chest, int side, Vector3 hand, Vector3 aim)
    {
        var shoulder = Vector3.Transform(new(side * 0.15f, 0.25f, 0), chest);
        var (upper, lower, end) = Reach(shoulder, chest.Translation + hand, ArmBone, new(side, -0.6f, -0.5f), -1);
        var grip = Turn(new(0, aim.Y, 0)) * Turn(aim with { Y = 0 }) * Matrix4x4.CreateTranslation(end);
        return [upper, lower, grip];
    }

    private static Matrix4x4[] Leg(Matrix4x4 hips, int side, Vector3 foot)
    {
        var joint = Vector3.Transform(new(side * 0.08f, -0.03f, 0), hips);
        var (upper, lower, ankle) = Reach(joint, foot + new Vector3(0, 0.06f, 0), LegBone, new(side * 0.25f, 0, 1), 1);

        // A planted foot lies flat however the knee bends; a lifted one points its toes.
        var pitch = Math.Clamp(foot.Y * 300, 0, 50) - Math.Clamp(foot.Y * foot.Z * 600, 0, 110);
        return [upper, lower, Turn(new(pitch, side * 12, 0)) * Matrix4x4.CreateTranslation(ankle)];
    }

    /// <summary>Two equal bones, each hanging along its own -y, that bend towards the pole to reach a target.</summary>
    /// <param name="front">1 when the limb's front is on the side of the pole (a knee), -1 when opposite (an elbow).</param>
    private static (Matrix4x4 Upper, Matrix4x4 Lower, Vector3 End) Reach(
        Vector3 root,
        Vector3 target,
        float bone,
        Vector3 pole,
        int front
    )
    {
        var direction = Direction(target - root);
        var distance = MathF.Min(Vector3.Distance(root, target), bone * 1.99f);
        var bend = Direction(pole - direction * Vector3.Dot(pole, direction));
        var joint = root + direction * distance / 2 + bend * MathF.Sqrt(bone * bone - distance * distance / 4);
        var end = root + direction * distance;
        var hinge = Vector3.Cross(bend, direction) * front;
        return (Segment(root, joint, hinge), Segment(joint, end, hinge), end);
    }

    private static Matrix4x4 Segment(Vector3 from, Vector3 to, Vector3 hinge)
    {
        var up = Direction(from - to);
        return Matrix4x4.CreateWorld(from, -Vector3.Cross(hinge, up), up);
    }
}
