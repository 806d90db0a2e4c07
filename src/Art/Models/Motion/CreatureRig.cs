/*
 * Poses a creature by turning each bone about a fixed pivot in model space, with no reaching for
 * targets. The pivots are read from the joints element once, at construction. Solve in the base
 * fills slot 0 and then calls SolveLimbs for the rest, and ToModelSpace later chains each bone
 * onto its parent.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>
/// Bones that turn about pivots which the creature's Joints element places. Parts are modelled where they stand, and
/// a creature uses only the bones that it needs.
/// </summary>
public sealed class CreatureRig(XElement joints)
    : Rig([
        ("Chest", "Body"),
        ("Head", "Chest"),
        ("Jaw", "Head"),
        ("Tail", "Chest"),
        ("RightArm", "Chest"),
        ("RightLeg", "Body"),
        ("RightWing", "Chest"),
        ("LeftArm", "Chest"),
        ("LeftLeg", "Body"),
        ("LeftWing", "Chest"),
    ])
{
    /// <summary>
    /// Carries a right-hand pivot to the left: (0.2, 0.5, 0.1) becomes (-0.2, 0.5, 0.1).
    /// </summary>
    private static readonly Vector3 MirroredPlace = new(-1, 1, 1);
    /// <summary>
    /// Reflecting a turn across the x = 0 plane keeps its pitch and flips yaw and roll, so the one
    /// Wings channel beats both wings symmetrically.
    /// </summary>
    private static readonly Vector3 MirroredTurn = new(1, -1, -1);

    /// <summary>
    /// Without a head joint, the head turns about the chest's pivot.
    /// </summary>
    private readonly Vector3 _head = joints.Triple("head", joints.Triple("chest"));
    private readonly Vector3 _jaw = joints.Triple("jaw");
    private readonly Vector3 _tail = joints.Triple("tail");
    private readonly Vector3 _arm = joints.Triple("arm");
    private readonly Vector3 _leg = joints.Triple("leg");
    private readonly Vector3 _wing = joints.Triple("wing");

    protected override Vector3 Middle { get; } = joints.Triple("chest");

    protected override void SolveLimbs(Pose pose, Vector3 sway, Matrix4x4[] locals)
    {
        // Order must match the bone list given to the base, since position alone ties a matrix to
        // its bone. Only the chest takes the Hips shift; the legs hang from Body and so stay put.
        Matrix4x4[] limbs =
        [
            Geometry.TurnAbout(Middle, pose[Channel.Body]) * Matrix4x4.CreateTranslation(pose[Channel.Hips]),
            Geometry.TurnAbout(_head, pose[Channel.Head]),
            Geometry.TurnAbout(_jaw, pose[Channel.Jaw]),
            Geometry.TurnAbout(_tail, sway * new Vector3(-0.6f, 2, 2)),
            Geometry.TurnAbout(_arm, pose[Channel.Right]),
            Geometry.TurnAbout(_leg, pose[Channel.RightFoot]),
            Geometry.TurnAbout(_wing, pose[Channel.Wings]),
            Geometry.TurnAbout(_arm * MirroredPlace, pose[Channel.Left]),
            Geometry.TurnAbout(_leg * MirroredPlace, pose[Channel.LeftFoot]),
            Geometry.TurnAbout(_wing * MirroredPlace, pose[Channel.Wings] * MirroredTurn),
        ];
        limbs.CopyTo(locals, 1);
    }
}
