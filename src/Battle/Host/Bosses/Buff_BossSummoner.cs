/*
 * Works from round starts: zombies are raised in rounds 1, 6 and 11, later raisings are warned of
 * two rounds ahead, and the small skill comes due in even rounds. Summon replaces whoever holds
 * the other stations, and FireNow does not wait for energy.
 */
namespace Lanternfall.Battle.Host;

/// <summary>Raises zombies, and fires its small skill every other round while any of them stands.</summary>
internal sealed class Buff_BossSummoner : BossBuff
{
    private readonly int dangerFirst = 4;
    private readonly int dangerInvertal = 5;
    private readonly Counter showDanger;
    private readonly Counter refreshMonsterCounter = new(first: 1, interval: 5);
    private readonly Counter fireBigCounter = new(first: 2, interval: 2);
    private readonly List<Role> list_SangShi = [];

    public Buff_BossSummoner(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff) => showDanger = new(first: dangerFirst, interval: dangerInvertal);

    protected override void OnRoundStart()
    {
        WarnIfDue(showDanger);
        if (refreshMonsterCounter.Try())
            Apply_SangShi();
        // Tried after the raising, so in round 6, when both are due, the new zombies already
        // stand.
        if (fireBigCounter.Try())
            ReleaseBugSkill();
    }

    private void Apply_SangShi()
    {
        list_SangShi.Clear();
        if (FindMinion() is not { } zombie)
            return;

        foreach (var role in Summon(zombie))
        {
            list_SangShi.Add(role);
            PlayBirthAni(role);
        }
    }

    /// <summary>A zombie rises without a show of its own.</summary>
    private static void PlayBirthAni(Role role) { }

    private void ReleaseBugSkill()
    {
        // A count of 1 means the boss stands alone; the turn is then lost, and the next comes two
        // rounds later.
        if (Boss.camp.AliveCount() != 1)
            FireNow(SkillSlot.Small);
    }
}
