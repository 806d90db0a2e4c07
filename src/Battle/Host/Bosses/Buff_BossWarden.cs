namespace Lanternfall.Battle.Host;

/// <summary>Summons guards, and is shielded until the last of them falls.</summary>
internal sealed class Buff_BossWarden : BossBuff
{
    private readonly Counter stepCounter = new(first: 1, interval: 4);
    private readonly Counter showDanger = new(first: 3, interval: 4);
    private readonly Counter fireBigCounter = new(first: 2, interval: 2);
    private readonly Buff? buffWudi;

    public Buff_BossWarden(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff) => buffWudi = BuffFactory.New(BuffIds.WardenShield, Boss);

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
            FireNow(SkillSlot.Big);
    }

    private void Apply_Nightfang1()
    {
        if (FindMinion() is not { } guard)
            return;

        Summon(guard);
        if (buffWudi is not null && Boss.FindBuffIndex(buffWudi) < 0)
            buffWudi.TryAttach(Boss);
        Battle.me.ResetShotQueue();
    }
}
