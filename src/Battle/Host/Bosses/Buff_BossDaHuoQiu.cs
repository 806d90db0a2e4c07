/*
 * Bursts in rounds 3, 6, 9 and so on, with a warning one round earlier. A burst clears the other
 * stations, seats new balls there, forces the big skill and schedules the balls' entry through
 * ExecQueue. onStep drains energy on each tick, and ForceBigSkill refills it for the burst.
 */
namespace Lanternfall.Battle.Host;

/// <summary>The great fireball: every third round it bursts, and leaves one to four little ones.</summary>
internal sealed class Buff_BossDaHuoQiu : BossBuff
{
    private const int MaxBalls = 4;

    private readonly int dangerFirst = 2;
    private readonly int dangerInterval = 3;
    private readonly Counter showDanger;
    private readonly Counter stepCounter;

    /// <summary>How long the little balls wait off the field after a burst.</summary>
    private readonly long timeToBirth = 8000;

    public Buff_BossDaHuoQiu(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff)
    {
        showDanger = new(first: dangerFirst, interval: dangerInterval);
        stepCounter = new(first: 3, interval: 3);
    }

    public override void onStep() => LoseEnergy();

    protected override void OnRoundStart()
    {
        if (stepCounter.Try())
        {
            var ball = FindMinion();
            if (ball is not null)
                ReleaseLittleBall(ball);
            // Runs even without a minion record; only the balls are left out then.
            ReleaseDaHuoQiuSkill();
            if (ball is not null)
                ExecQueue.me.Push(new ExecCustomOper(Battle.me.timer + timeToBirth, MakeLittleBallEnterScene));
        }
        WarnIfDue(showDanger);
    }

    private void ReleaseDaHuoQiuSkill() => ForceBigSkill();

    private void ReleaseLittleBall(RoleData ball)
    {
        var count = 1 + RandomHelper.me.GetRandomNum(MaxBalls);
        var picked = RandomHelper.me.Take(MinionStations.ToList(), count);
        // The other stations are emptied whether picked or not, so balls left from the last burst
        // go too.
        foreach (var station in MinionStations)
            Dismiss(station);
        foreach (var station in picked)
            Place(ball, station);
        Battle.me.ResetShotQueue();
    }

    private void MakeLittleBallEnterScene()
    {
        // Takes whoever holds the enemy's other stations at that time, not a saved list, so a ball
        // removed in the meantime is passed over.
        foreach (var ball in Battle.me.AnimyCamp.Fighters.Where(role => role != Boss))
        {
            ball.EnterBattle();
            ball.TryAddBuffById(BuffIds.LittleBall, 1);
        }
    }
}
