namespace Lanternfall.Battle.Host;

/// <summary>The skeleton king: every third round it replaces its soldiers and fires its big skill.</summary>
internal sealed class Buff_BossKuLouWang(BuffData data, Role caster, Buff? casterBuff)
    : BossBuff(data, caster, casterBuff)
{
    private readonly Counter stepCounter = new(first: 3, interval: 3);
    private readonly List<Role> list_SangShi = [];

    protected override void OnRoundStart()
    {
        if (!stepCounter.Try())
            return;

        ApplyLittleMonster();
        ReleaseBigSkill();
    }

    private void ReleaseBigSkill() => FireNow(SkillSlot.Big);

    /// <summary>A soldier rises without a show of its own.</summary>
    private static void PlayBirthAni(Role role) { }

    private void ApplyLittleMonster()
    {
        if (FindMinion() is not { } soldier)
            return;

        // The old soldiers vanish all at once, without leaving the field first.
        foreach (var station in MinionStations)
            Battle.me.RemoveRole(station);
        foreach (var role in Summon(soldier))
        {
            list_SangShi.Add(role);
            PlayBirthAni(role);
        }
    }
}
