namespace Lanternfall.Client;

/// <summary>
/// Cuts between the view of the whole field and a role's own close-up camera once its delay is over. The camera stays
/// as it was cut until the next cut.
/// </summary>
public sealed class SwitchCamera : Behaviour
{
    private const string EffectCameraName = "CameraEffect";

    public float duation;
    public float delay;
    public SkillExp_SwitchCamera.SwitchTo switchto;
    public bool mirror;

    private float startTime;
    private float endTime;
    private SceneObject? m_objEffectCamera;

    /// <summary>
    /// False as well while the rig has no CameraController yet, as before the first cut.
    /// </summary>
    public static bool IsCloseUp => Rig.Get<CameraController>()?.target is not null;

    private static BattleClientScene Scene => BattleClientScene.GetInstance();
    /// <summary>
    /// The camera's parent is moved, not the camera itself. A camera without a parent falls back to
    /// the scene's camera anchor.
    /// </summary>
    private static SceneObject Rig => Scene.GetBattleCamera().Owner.Parent ?? Scene.GetSceneCameraAnchor();

    /// <param name="model">The model of the role whose close-up it is.</param>
    public static SwitchCamera ToSkillCamera(SceneObject model, float delay, float duation, bool mirror) =>
        model.Add(
            new SwitchCamera
            {
                delay = delay,
                duation = duation,
                mirror = mirror,
                switchto = SkillExp_SwitchCamera.SwitchTo.SkillCamera,
            }
        );

    public static SwitchCamera ToSceneCamera(SceneObject model, float delay, float duation) =>
        model.Add(
            new SwitchCamera
            {
                delay = delay,
                duation = duation,
                switchto = SkillExp_SwitchCamera.SwitchTo.SceneCamera,
            }
        );

    protected override void OnStart() => (startTime, endTime) = (Clock.Time + delay, Clock.Time + delay + duation);

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        Exec();
        Remove();
    }

    /// <summary>
    /// Makes the cut at once, without regard to the delay. The component must be on the model by
    /// then, since the close-up takes Owner as its subject.
    /// </summary>
    public void Exec()
    {
        if (switchto == SkillExp_SwitchCamera.SwitchTo.SkillCamera)
            ToSkillCamera();
        else
            ToSceneCamera();
    }

    public void ToSkillCamera()
    {
        MoveGodAnimalCamera(false);
        var model = Owner;
        var anchor = GetAnchor(model, Mounts.SkillCamera);
        var follower = Rig.GetOrAdd<CameraController>();
        follower.target = anchor;
        follower.mirror = mirror;
        follower.tranModel = model;
        var size = model.LocalScale;
        // Undoes the model's scale. A mirrored model at (-1.5, 1.5, 1.5) gives -1 / -1.5 for X and
        // 1 / 1.5 for the rest, so about 0.67 on each axis. No part of the scale may be 0, as it
        // is divided by.
        follower.vecScale = new((mirror ? -1 : 1) / size.X, 1 / size.Y, 1 / size.Z);

        // The stand-ins carry the model's pose and the camera mount's, without the model's own scale.
        var standIn = ParameterDef.GetTransformSingleChild(model.Parent ?? model, "ChangeModel");
        (standIn.LocalPosition, standIn.LocalRotation) = (model.LocalPosition, model.LocalRotation);
        // Only the mirroring is left in the scale: (-1, 1, 1) when mirrored, otherwise (1, 1, 1).
        standIn.LocalScale = RoleReset.Scale(mirror, 1);
        var mount = ParameterDef.GetTransformSingleChild(standIn, "ChangeCamera");
        (mount.LocalPosition, mount.LocalRotation, mount.LocalScale) = (
            anchor.LocalPosition,
            anchor.LocalRotation,
            anchor.LocalScale
        );
        follower.tranChangeModel = standIn;
        follower.tranChangeCamera = mount;
        EffectCameraShow();
    }

    public void ToSceneCamera()
    {
        // The opposite flag to the one that the close-up passes, so each cut undoes the other's
        // move.
        MoveGodAnimalCamera(true);
        var follower = Rig.GetOrAdd<CameraController>();
        (follower.target, follower.mirror) = (null, false);
        Rig.ResetPose();
        // Turn adds to the present rotation, so the pose has to be reset first. Otherwise a second
        // cut to the field would turn the rig by another 180 degrees.
        Rig.Turn(new(0, 180, 0));
        EffectCameraHide();
    }

    /// <summary>The model's own camera mount, or the model itself.</summary>
    public static SceneObject GetAnchor(SceneObject model, string anchor) =>
        model.FindByName(anchor, includeInactive: false) ?? model;

    private static void MoveGodAnimalCamera(bool toDestination)
    {
        // Other battle modes leave that camera alone.
        if (BattleClient.me.battleModeType == BattleModeType.GodAnimalBattle)
            Scene.SwitchGodAnimalCamera(toDestination);
    }

    /// <summary>A view of the effects from above, which lies under the battle's picture.</summary>
    public void EffectCameraShow()
    {
        m_objEffectCamera = ParameterDef.GetTransformSingleChild(Scene.GetSceneCameraAnchor(), EffectCameraName);
        (m_objEffectCamera.Position, m_objEffectCamera.Euler) = (new(0, 20, -10), new(75, 0, 0));
        var camera = m_objEffectCamera.GetOrAdd<Camera>();
        (camera.Near, camera.Far, camera.FieldOfView, camera.Order) = (0.1f, 30, 60, -2);
        // A mask with the single bit of the effect layer, so this camera draws nothing else. For a
        // layer numbered 3, the shift would give 8.
        camera.LayerMask = 1 << ParameterDef.LAYER_EFFECT;
        camera.Enabled = true;
    }

    public void EffectCameraHide()
    {
        // Looks the camera up by name, as the instance that ends a close-up is usually not the one
        // that began it. Finding none is fine: a cut to the field may come before any close-up.
        m_objEffectCamera = Scene.GetSceneCameraAnchor().Find(EffectCameraName);
        m_objEffectCamera?.Get<Camera>()?.Enabled = false;
    }
}
