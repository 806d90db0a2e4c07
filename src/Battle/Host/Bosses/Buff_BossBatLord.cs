namespace Lanternfall.Battle.Host;

/// <summary>Summons bats, and every other round feeds on those still alive to power its big skill.</summary>
internal sealed class Buff_BossBatLord(BuffData data, Role caster, Buff? casterBuff)
    : BossBuff(data, caster, casterBuff)
{
    private readonly Counter stepCounter = new(first: 1, interval: 3);
    private readonly Counter showDanger = new(first: BuffTicksPerRound, interval: 2 * BuffTicksPerRound);
    private readonly Counter skillCounter = new(first: 2 * BuffTicksPerRound, interval: 2 * BuffTicksPerRound);
    private List<Role> LitleMonsters = [];

    public override void onStep()
    {
        WarnIfDue(showDanger);
        if (skillCounter.Try())
            ReaseBigSkill();
    }

    protected override void OnRoundStart()
    {
        if (stepCounter.Try())
            Apply_BianFu();
    }

    private void Apply_BianFu()
    {
        if (FindMinion() is not { } bat)
            return;

        LitleMonsters = Summon(bat);
        Battle.me.ResetShotQueue();
    }

    private void ReaseBigSkill()
    {
        var hasFed = false;
        foreach (var bat in LitleMonsters)
        {
            if (bat.isAlive)
            {
                Sacrifice(bat);
                hasFed = true;
            }
            bat.LeaveBattle();
            Battle.me.RemoveRole(bat.roleIndex);
        }

        if (hasFed)
            ForceBigSkill();
        LitleMonsters.Clear();
    }

    private void Sacrifice(Role bat)
    {
        new BattleEvent_CallMonster(Boss).post();
        ResultQueue.me.PushOutBase(bat, new OutSacrifice());
        bat.DrainHp();
        bat.Death();
    }
}
