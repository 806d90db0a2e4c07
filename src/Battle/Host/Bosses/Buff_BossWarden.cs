/*
 * Ties a shield to the summoned guards. Round starts drive the summons in rounds 1, 5 and 9, the
 * warnings in 3, 7 and 11, and the big skill in even rounds. Apply_Nightfang1 puts the shield on,
 * and onEvent takes it off when a death leaves one fighter alive in the enemy camp.
 */
namespace Lanternfall.Battle.Host;

/// <summary>Summons guards, and is shielded until the last of them falls.</summary>
internal sealed class Buff_BossWarden : BossBuff
{
    private readonly int dangerFirst = 3;
    private readonly int dangerInterval = 4;
    private readonly Counter showDanger;
    private readonly Counter stepCounter = new(first: 1, interval: 4);
    private readonly Counter fireBigCounter = new(first: 2, interval: 2);
    private readonly Buff? buffWudi;

    /// <summary>Kept empty: the guards belong to the battle, and nothing reads them back from here.</summary>
    private readonly List<Role> callMonsters = [];

    public Buff_BossWarden(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff)
    {
        showDanger = new(first: dangerFirst, interval: dangerInterval);
        buffWudi = BuffFactory.New(BuffIds.WardenShield, Boss);
    }

    /// <summary>
    /// RoundStart must stay in the list, because base.onEvent turns it into the OnRoundStart call
    /// that runs the summons and the skill.
    /// </summary>
    private static readonly BattleEventType[] Kinds = [BattleEventType.RoundStart, BattleEventType.RoleDeath];

    public override IReadOnlyList<BattleEventType> Hears => Kinds;

    public override void onEvent(BattleEvent evt)
    {
        base.onEvent(evt);
        if (evt is BattleEvent_RoleDeath && buffWudi is not null && Battle.me.AnimyCamp.AliveCount() == 1)
            Boss.RemoveBuff(buffWudi, isCanTriggerBuff: true);
    }

    protected override void OnRoundStart()
    {
        if (stepCounter.Try())
            Apply_Nightfang1();
        WarnIfDue(showDanger);
        if (fireBigCounter.Try())
            ReleaseNightfangSkill();
    }

    private void ReleaseNightfangSkill() => FireNow(SkillSlot.Big);

    private void Apply_Nightfang1()
    {
        callMonsters.Clear();
        if (FindMinion() is not { } guard)
            return;

        Summon(guard);
        // The one shield object is reused, so it is attached only if the boss no longer carries
        // it, as after its guards have fallen.
        if (buffWudi is not null && Boss.FindBuffIndex(buffWudi) < 0)
            buffWudi.TryAttach(Boss);
        Battle.me.ResetShotQueue();
    }
}
