using static Lanternfall.Client.EffectPlacementType;

namespace Lanternfall.Client;

/// <summary>Where a script puts an effect. An "Anchor" is the attacker's mount, and "NoFollow" leaves it behind.</summary>
public enum EffectPlacementType
{
    Anchor,
    TargetAnchor,
    AnchorNoFollow,
    TargetAnchorNoFollow,
    TargetsCenter,
    SceneCenter,
    CameraCenter,
}

/// <summary>An effect as a line of a script asks for it.</summary>
public sealed class RolePlayEffect(string name, EffectPlacementType placement, string anchor)
{
    private static readonly Quaternion HalfTurn = Rotations.FromEuler(0, 180, 0);

    public string Path => ResourcePathDefine.EffectPath + name;

    private bool Follows => placement is EffectPlacementType.Anchor or TargetAnchor;

    public List<PooledEffect> Place(SkillProcessData firing)
    {
        var (attacker, targets) = (firing.attacker, firing.skillTargets);
        IEnumerable<PooledEffect?> made = placement switch
        {
            EffectPlacementType.Anchor or AnchorNoFollow => [PlaceOn(attacker)],
            TargetAnchor or TargetAnchorNoFollow => targets.Select(PlaceOn),
            TargetsCenter => targets is [] ? [] : [PlaceAmong(attacker, targets)],
            SceneCenter => [Take()?.PlaceAt(Vector3.Zero, Quaternion.Identity)],
            _ => [Take()?.AttachTo(BattleClientScene.GetInstance().GetBattleCamera().Owner)],
        };
        List<PooledEffect> placed = [.. made.OfType<PooledEffect>()];
        foreach (var effect in placed)
            Reverse(effect.Object, attacker.IsEnemy);
        if (placed is [])
            Debuger.LogError($"effect {Path} not exist");
        return placed;
    }

    public List<PooledEffect> PlaceOnVictim(ClientRole victim)
    {
        if (placement is EffectPlacementType.Anchor or AnchorNoFollow)
            return PlaceOn(victim) is { } effect ? [effect] : [];
        Debuger.LogError($"No support for EffectPlacementType:{placement} in RoleBehitEffect.");
        return [];
    }

    /// <summary>The parts under an effect's child "reverse" face the other way when an enemy uses it.</summary>
    private static void Reverse(SceneObject effect, bool isEnemy)
    {
        foreach (var part in effect.Find("reverse")?.Children ?? [])
        {
            var kept =
                part.Get<DataValueCtrl>() ?? part.Add(new DataValueCtrl { m_localEulerAngles = part.LocalEuler });
            var original = kept.m_localEulerAngles;
            part.LocalEuler = original;
            var yaw = original.Y;
            if (isEnemy)
                part.Turn(new(0, Math.Abs(yaw) <= 0.01f ? -180 : -2 * yaw, 0));
        }
    }

    private PooledEffect? Take() =>
        PooledEffect.FromScript(name, onEffectLayer: placement is not (TargetAnchor or CameraCenter));

    private PooledEffect? PlaceOn(ClientRole role) =>
        Follows ? Take()?.AttachTo(GetAnchor(role)) : Take()?.PlaceAt(GetAnchor(role));

    private PooledEffect? PlaceAmong(ClientRole attacker, ClientRole[] targets)
    {
        var facing = attacker.IsEnemy && !targets[0].IsEnemy ? HalfTurn : Quaternion.Identity;
        return Take()?.PlaceAt(targets.Centre(target => target.model.Position), facing);
    }

    private SceneObject GetAnchor(ClientRole role)
    {
        if (role.FindBone(anchor) is not { } bone)
        {
            Debuger.LogWarning(
                $"Anchor {anchor} has not been found in model {role.model.Name}. the default anchor has been applied."
            );
            return role.model;
        }
        if (anchor is Mounts.Top or Mounts.Feet)
            bone.ResetRotation();
        return anchor == Mounts.Ground ? ParameterDef.GetAnchorNewBoneDummy(bone, Mounts.UprightGround) : bone;
    }
}
