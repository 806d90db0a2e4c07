namespace Lanternfall.Client;

/// <summary>Shows an effect on a role that a skill hits, for a while, on one of its mounts or where that mount was.</summary>
public sealed class RoleBehitEffect(
    float delay,
    float duation,
    string effect,
    EffectPlacementType placement,
    string anchor
) : TimedStep(delay, duation)
{
    private PooledEffect? goEff;

    protected override void Begin() => PlaceEffect();

    public void PlaceEffect()
    {
        var split = effect.LastIndexOf('/') + 1;
        if (PooledEffect.Take(effect[..split], effect[split..]) is not { } taken)
            return;
        if (placement is not (EffectPlacementType.Anchor or EffectPlacementType.AnchorNoFollow))
        {
            Debuger.LogError($"No support for EffectPlacementType:{placement} in RoleBehitEffect.");
            taken.Release();
            return;
        }
        var mount = RolePlayEffect.GetAnchorOrModel(Owner, anchor);
        goEff = placement == EffectPlacementType.Anchor ? taken.AttachTo(mount) : taken.PlaceAt(mount);
    }

    protected override void OnDestroy() => goEff?.Release();
}
