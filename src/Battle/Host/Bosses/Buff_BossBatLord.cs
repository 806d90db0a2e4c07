/*
 * Runs a cycle of summoning and feeding on two clocks. Round starts drive the summons, while
 * onStep counts ticks for the warnings and the feedings. LitleMonsters links the two: a summon
 * fills it, and a feeding kills the bats still alive, empties it and queues the big skill.
 */
namespace Lanternfall.Battle.Host;

/// <summary>Summons bats, and every other round feeds on those still alive to power its big skill.</summary>
internal sealed class Buff_BossBatLord : BossBuff
{
    private readonly int dangerFirst = 1;
    private readonly int dangerInterval = 2;
    private readonly Counter showDanger;
    private readonly Counter stepCounter = new(first: 1, interval: 3);
    /// <summary>
    /// Counted in ticks, since onStep tries it: feedings fall after 2, 4 and 6 rounds' worth of
    /// ticks, and warnings after 1, 3 and 5.
    /// </summary>
    private readonly Counter skillCounter = new(first: 2 * BuffTicksPerRound, interval: 2 * BuffTicksPerRound);
    private readonly List<Role> LitleMonsters = [];

    /// <summary>How many bats the last feeding took.</summary>
    private int xianjiMonsterCount;

    public Buff_BossBatLord(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff) =>
        showDanger = new(first: dangerFirst * BuffTicksPerRound, interval: dangerInterval * BuffTicksPerRound);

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
        // Cleared before the lookup, so without a minion record the next feeding finds no bats and
        // fires no skill.
        LitleMonsters.Clear();
        if (FindMinion() is not { } bat)
            return;

        LitleMonsters.AddRange(Summon(bat, makeFirst: true));
        Battle.me.ResetShotQueue();
    }

    private void ReaseBigSkill()
    {
        foreach (var bat in LitleMonsters)
        {
            if (bat.isAlive)
            {
                xianjiMonsterCount++;
                Sacrifice(bat);
            }
            bat.LeaveBattle();
            Battle.me.RemoveRole(bat.roleIndex);
        }

        // Bats that died earlier do not count, so a feeding without a living one leaves the big
        // skill unfired.
        if (xianjiMonsterCount != 0)
        {
            ForceBigSkill();
            xianjiMonsterCount = 0;
        }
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
