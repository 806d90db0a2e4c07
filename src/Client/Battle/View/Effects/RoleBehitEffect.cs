namespace Lanternfall.Client;

/// <summary>Shows an effect on a role that a skill hits, for a while, on one of its mounts or where that mount was.</summary>
public sealed class RoleBehitEffect(
    float delay,
    float duation,
    string effect,
    EffectPlacementType placement,
    string anchor
) : RoleTimedEffect(delay, duation)
{
    private PooledEffect? goEff;

    /// <summary>A mount of the hit role's model, found as the attacker's are.</summary>
    public static SceneObject? GetAnchor(SceneObject model, string anchor) => RolePlayEffect.GetAnchor(model, anchor);

    public override void PlaceEffect()
    {
        var split = effect.LastIndexOf('/') + 1;
        if (PooledEffect.Take(effect[..split], effect[split..]) is not { } taken)
            return;
        goEff = taken;
        if (placement is not (EffectPlacementType.Anchor or EffectPlacementType.AnchorNoFollow))
        {
            // It stays where the pool left it, and goes back at the end like any other.
            Debuger.LogError($"No support for EffectPlacementType:{placement} in RoleBehitEffect.");
            return;
        }
        var mount = RolePlayEffect.GetAnchorOrModel(Owner, anchor);
        goEff = placement == EffectPlacementType.Anchor ? taken.AttachTo(mount) : taken.PlaceAt(mount);
    }

    protected override void OnDestroy() => goEff?.Release();
}
