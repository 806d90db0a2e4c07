namespace Lanternfall.Client;

/// <summary>Cuts between the view of the whole field and a role's own close-up camera.</summary>
public static class SwitchCamera
{
    private const string EffectCameraName = "CameraEffect";
    private const float BackOff = 0.8f;

    public static bool IsCloseUp => Rig.Get<CameraController>()?.target is not null;

    private static BattleClientScene Scene => BattleClientScene.GetInstance();
    private static SceneObject Rig => Scene.GetBattleCamera().Owner.Parent ?? Scene.GetSceneCameraAnchor();

    public static void ToSkillCamera(ClientRole role)
    {
        MoveGodAnimalCamera(false);
        var (model, mirror) = (role.model, role.IsEnemy);

        // A boss is often a minion's model enlarged. The camera backs off by part of that, so that it fits and still looms.
        var standIn = ParameterDef.GetTransformSingleChild(role.Station, "ChangeModel");
        standIn.LocalScale = RoleReset.Scale(mirror, float.Lerp(1, role.data.ModelScale, BackOff));

        var follower = Rig.GetOrAdd<CameraController>();
        follower.target = role.FindBone(Mounts.SkillCamera) ?? model;
        follower.mirror = mirror;
        follower.tranModel = model;
        follower.tranChangeModel = standIn;
        follower.tranChangeCamera = ParameterDef.GetTransformSingleChild(standIn, "ChangeCamera");
        EffectCameraShow();
    }

    public static void ToSceneCamera()
    {
        MoveGodAnimalCamera(true);
        var follower = Rig.GetOrAdd<CameraController>();
        (follower.target, follower.mirror) = (null, false);
        Rig.ResetPose();
        Rig.Turn(new(0, 180, 0));
        Scene.GetSceneCameraAnchor().Find<Camera>(EffectCameraName)?.Enabled = false;
    }

    private static void MoveGodAnimalCamera(bool toDestination)
    {
        if (BattleClient.me.battleModeType == BattleModeType.GodAnimalBattle)
            Scene.SwitchGodAnimalCamera(toDestination);
    }

    /// <summary>A view of the effects from above, which lies under the battle's picture.</summary>
    private static void EffectCameraShow()
    {
        var holder = ParameterDef.GetTransformSingleChild(Scene.GetSceneCameraAnchor(), EffectCameraName);
        (holder.Position, holder.Euler) = (new(0, 20, -10), new(75, 0, 0));
        var camera = holder.GetOrAdd<Camera>();
        (camera.Near, camera.Far, camera.Order) = (0.1f, 30, -2);
        camera.LayerMask = 1 << ParameterDef.LAYER_EFFECT;
        camera.Enabled = true;
    }
}
