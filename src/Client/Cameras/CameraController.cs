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

    /// <summary>Stands in for the anchor, below <see cref="tranChangeModel"/>.</summary>
    public SceneObject? tranChangeCamera { get; set; }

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

    private static void CopyLocalPose(SceneObject from, SceneObject? to)
    {
        if (to.Exists())
            (to.LocalPosition, to.LocalRotation) = (from.LocalPosition, from.LocalRotation);
    }
}
