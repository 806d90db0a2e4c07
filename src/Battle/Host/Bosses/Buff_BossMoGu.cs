namespace Lanternfall.Battle.Host;

/// <summary>The mushroom: it has energy only just after an attacker has set off its trigger.</summary>
internal sealed class Buff_BossMoGu(BuffData data, Role caster, Buff? casterBuff) : BossBuff(data, caster, casterBuff)
{
    public override void onStep() => LoseEnergy();

    public override IReadOnlyList<BattleEventType> Hears => TriggerKinds;

    public override void onEvent(BattleEvent evt) => ReleaseSkill(evt);

    private void ReleaseSkill(BattleEvent evt)
    {
        if (trigger?.Try(evt, this) == true && Boss.CanAttack && evt.GetAttacker() is not null)
            ReleaseBigSkill();
    }

    /// <summary>Fills the energy, so that the big-skill queue takes the boss's big skill.</summary>
    private void ReleaseBigSkill() => FillEnergy();
}
