namespace Lanternfall.Battle.Host;

/// <summary>The great fireball: every third round it bursts, and leaves one to four little ones.</summary>
internal sealed class Buff_BossDaHuoQiu(BuffData data, Role caster, Buff? casterBuff)
    : BossBuff(data, caster, casterBuff)
{
    private const long timeToBirth = 8000;
    private const int MaxBalls = 4;

    private readonly Counter showDanger = new(first: 2, interval: 3);
    private readonly Counter stepCounter = new(first: 3, interval: 3);

    public override void onStep() => LoseEnergy();

    protected override void OnRoundStart()
    {
        if (stepCounter.Try())
            Burst();
        WarnIfDue(showDanger);
    }

    private void Burst()
    {
        if (FindMinion() is { } ball)
        {
            ReleaseLittleBall(ball);
            ExecQueue.me.Push(new ExecCustomOper(Battle.me.timer + timeToBirth, MakeLittleBallEnterScene));
        }
        ForceBigSkill();
    }

    private void ReleaseLittleBall(RoleData ball)
    {
        var count = 1 + RandomHelper.me.GetRandomNum(MaxBalls);
        var picked = RandomHelper.me.Take(MinionStations.ToList(), count);
        foreach (var station in MinionStations)
            Dismiss(station);
        foreach (var station in picked)
            Place(ball, station);
        Battle.me.ResetShotQueue();
    }

    private void MakeLittleBallEnterScene()
    {
        foreach (var ball in Battle.me.AnimyCamp.Fighters.Where(role => role != Boss))
        {
            ball.EnterBattle();
            ball.TryAddBuffById(BuffIds.LittleBall);
        }
    }
}
