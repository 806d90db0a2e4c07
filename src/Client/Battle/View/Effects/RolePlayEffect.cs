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

/// <summary>
/// Shows an effect of a skill for a while: on the attacker, on each target, among the targets, in the middle of the
/// field or before the camera. The effects go back to the pool when the time is over, or sooner if the role goes.
/// </summary>
public sealed class RolePlayEffect(
    SkillProcessData skillProcessData,
    float delay,
    float duation,
    string effect,
    EffectPlacementType placement,
    string anchor,
    bool reversed
) : RoleTimedEffect(delay, duation)
{
    private static readonly Quaternion HalfTurn = Rotations.FromEuler(0, 180, 0);

    public const string ReverseNode = "reverse";

    /// <summary>How the stations of the player's camp are named; the enemy's begin "Monster".</summary>
    private const string OwnStationPrefix = "Player";

    private readonly List<PooledEffect> goEffs = [];
    private PooledEffect? currentEffect;
    private SceneObject? reverse;

    /// <summary>The script asked for it to be turned round. The side of the attacker decides that, not the flag.</summary>
    public bool isReversed { get; } = reversed;

    public IReadOnlyList<PooledEffect> Placed => goEffs;

    /// <summary>The folder of the effect in the pool, up to and with its last '/'.</summary>
    public string GetEffectPath() => effect[..(effect.LastIndexOf('/') + 1)];

    public string GetEffectName() => effect[(effect.LastIndexOf('/') + 1)..];

    /// <summary>
    /// A mount of a model: the model itself or the first of its parts of that name, shown or not. The ground mount gets
    /// an upright child, so that an effect on it stands straight.
    /// </summary>
    public static SceneObject? GetAnchor(SceneObject model, string anchor)
    {
        if ((model.Name == anchor ? model : model.FindByName(anchor)) is not { } bone)
            return null;
        if (anchor is Mounts.Top or Mounts.Feet)
            bone.ResetRotation();
        return anchor == Mounts.Ground ? ParameterDef.GetAnchorNewBoneDummy(bone, Mounts.UprightGround) : bone;
    }

    /// <summary>The same, or the model itself, with a warning, when it has no such mount.</summary>
    public static SceneObject GetAnchorOrModel(SceneObject model, string anchor)
    {
        if (GetAnchor(model, anchor) is { } found)
            return found;
        Debuger.LogWarning(
            $"Anchor {anchor} has not been found in model {model.Name}. the default anchor has been applied."
        );
        return model;
    }

    public override void PlaceEffect()
    {
        goEffs.Clear();
        var (attacker, targets) = (skillProcessData.attacker, skillProcessData.presentTargets);
        IEnumerable<PooledEffect?> made = placement switch
        {
            EffectPlacementType.Anchor or AnchorNoFollow => [PlaceOn(attacker)],
            TargetAnchor or TargetAnchorNoFollow => targets.Select(PlaceOn),
            TargetsCenter => targets is [] ? [] : [PlaceAmong(attacker, targets)],
            SceneCenter => [Take()?.AttachTo(ObjectsPoolMgr.me.GetPoolContainObject())],
            CameraCenter => [Take()?.AttachTo(BattleClientScene.GetInstance().GetBattleCamera().Owner)],
            _ => Unsupported(),
        };
        foreach (var placed in made.OfType<PooledEffect>())
        {
            goEffs.Add(placed);
            currentEffect = placed;
        }
        if (goEffs is [])
            Debuger.LogError($"effect {effect} not exist");
        else
            Reverse();
    }

    /// <summary>The parts under the effect's child "reverse" face the other way when the enemy uses it.</summary>
    public void Reverse()
    {
        reverse = currentEffect?.Object.Find(ReverseNode);
        if (reverse is null)
            return;
        ReverseInit(reverse);
        if (skillProcessData.attacker.Station.Name.StartsWith(OwnStationPrefix, StringComparison.Ordinal))
            return;
        foreach (var part in reverse.Children)
        {
            var yaw = part.LocalEuler.Y;
            part.Turn(new(0, Math.Abs(yaw) <= 0.01f ? -180 : -2 * yaw, 0));
        }
    }

    /// <summary>Puts the parts back as they were first seen, whoever turned them since.</summary>
    public static void ReverseInit(SceneObject reverse)
    {
        foreach (var part in reverse.Children)
        {
            var kept =
                part.Get<DataValueCtrl>() ?? part.Add(new DataValueCtrl { m_localEulerAngles = part.LocalEuler });
            part.LocalEuler = kept.m_localEulerAngles;
        }
    }

    protected override void OnDestroy() => goEffs.ForEach(placed => placed.Release());

    private IEnumerable<PooledEffect?> Unsupported()
    {
        Debuger.LogError($"No support for EffectPlacementType:{placement}");
        return [];
    }

    private PooledEffect? Take() =>
        PooledEffect.Take(
            GetEffectPath(),
            GetEffectName(),
            onEffectLayer: placement is not (TargetAnchor or CameraCenter)
        );

    private PooledEffect? PlaceOn(ClientRole role)
    {
        var mount = GetAnchorOrModel(role.model, anchor);
        var follows = placement is EffectPlacementType.Anchor or TargetAnchor;
        return follows ? Take()?.AttachTo(mount) : Take()?.PlaceAt(mount);
    }

    private PooledEffect? PlaceAmong(ClientRole attacker, ClientRole[] targets)
    {
        var facing = attacker.IsEnemy && !targets[0].IsEnemy ? HalfTurn : Quaternion.Identity;
        return Take()?.PlaceAt(targets.Centre(target => target.model.Position), facing);
    }
}
