namespace Lanternfall.Battle.Host;

/// <summary>Raises zombies, and fires its small skill every other round while any of them stands.</summary>
internal sealed class Buff_BossSummoner(BuffData data, Role caster, Buff? casterBuff)
    : BossBuff(data, caster, casterBuff)
{
    private readonly Counter showDanger = new(first: 4, interval: 5);
    private readonly Counter refreshMonsterCounter = new(first: 1, interval: 5);
    private readonly Counter fireBigCounter = new(first: 2, interval: 2);

    protected override void OnRoundStart()
    {
        WarnIfDue(showDanger);
        if (refreshMonsterCounter.Try())
            Apply_SangShi();
        if (fireBigCounter.Try())
            ReleaseBugSkill();
    }

    private void Apply_SangShi()
    {
        if (FindMinion() is { } zombie)
            Summon(zombie);
    }

    private void ReleaseBugSkill()
    {
        if (Boss.camp.AliveCount() != 1)
            FireNow(SkillSlot.Small);
    }
}
