namespace Lanternfall.Battle.Host;

/// <summary>An aura: its targets carry its follow-up buff for as long as it lasts. It has no use for a trigger.</summary>
internal sealed class BuffArna(BuffData data, Role caster, Buff? casterBuff, Role? casterroot)
    : Buff(data, caster, casterBuff, casterroot)
{
    public override void OnAttached(Role role)
    {
        base.OnAttached(role);
        BuffAttachedReleaseBuffToTargets();
    }

    public override void OnDetached(Role role)
    {
        base.OnDetached(role);
        RemoveBuffWhenRoleDeath();
    }

    /// <summary>Gives the follow-up buff to every role that the aura aims at.</summary>
    public void BuffAttachedReleaseBuffToTargets()
    {
        if (data.BuffType != BuffType.Aura)
            return;
        foreach (var target in SelectTargets())
        {
            if (target is null)
                HostDebuger.LogWarning($"Aura {data.Id} aims at an attacker, but {suffer} has not been hit.");
            else
                TryAddBuffTo(target);
        }
    }

    /// <summary>Takes the follow-up buffs that this aura gave back from the roles that it aims at now.</summary>
    /// <returns>Whether the buff is an aura, and so looked for them.</returns>
    public bool RemoveBuffWhenRoleDeath()
    {
        if (data.BuffType != BuffType.Aura)
            return false;
        foreach (var target in SelectTargets())
            target?.RemoveBuffByCaster(suffer, this);
        return true;
    }

    private static readonly BattleEventType[] Kinds = [BattleEventType.RoleEnterBattle];

    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    public override EventAddress Address => EventAddress.Everyone;

    public override void onEvent(BattleEvent evt)
    {
        if (
            evt is BattleEvent_RoleEnterBattle { role: var newcomer }
            && newcomer.camp == GetTargetCamp()
            && newcomer.FindBuffById(data.ReleaseBuffId) is null
        )
            TryAddBuffTo(newcomer);
    }

    public void TryAddBuffTo(Role target) =>
        BuffFactory.New(data.ReleaseBuffId, suffer, casterBuff: this)?.TryAttach(target);

    public Camp? GetTargetCamp() =>
        data.TargetCamp switch
        {
            TargetCamp.Foe => suffer.foeCamp,
            TargetCamp.Friend => suffer.camp,
            _ => null,
        };
}
