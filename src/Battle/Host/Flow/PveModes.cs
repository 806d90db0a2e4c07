namespace Lanternfall.Battle.Host;

/// <summary>The guild instance: six rounds against the last wave, for as much damage as can be done.</summary>
internal sealed class LabourInsBattleController : RecordingBattleController
{
    protected override bool IsOutOfTime => IsLastBanch() && battle.round > MAX_ROUND_IN_LABOURBATTLE;

    protected override bool IsReplay(InputData input) => IsServer;
}

internal sealed class WorldBossBattleController : PveCheckBattleController
{
    protected override bool IsOutOfTime => IsLastBanch() && battle.round > MAX_ROUND_IN_WORLDBOSSBATTLE;

    /// <summary>As on a peer, this holds in the last round too: even a kill made in it ends in defeat.</summary>
    protected override bool HeroesDieAtEnd => battle.round >= MAX_ROUND_IN_WORLDBOSSBATTLE;

    public override BattleResult GetBattleResult() =>
        LostIf(HeroesDieAtEnd && battle.AnimyCamp.HasAlived(), FinalResult());

    protected override bool IsReplay(InputData input) => IsServer && !input.isAutoBattle;

    protected override void ReplayInputs() => ReleaseCardSkillByInputQueue();
}

/// <summary>The expedition, where wiping each other out counts as a win without stars.</summary>
internal sealed class ExpedBattleController : PveCheckBattleController
{
    protected override bool IsOutOfTime => IsLastBanch() && battle.IsOutOfRounds;
    protected override bool HeroesDieAtEnd => battle.IsOutOfRounds;

    public override BattleResult GetBattleResult()
    {
        var result = base.GetBattleResult();
        if (!battle.OurCamp.HasAlived() && !battle.AnimyCamp.HasAlived())
            (result.winlose, result.star) = (true, 0);
        return result;
    }

    protected override int[] ModeBuffsOf(int monsterId) =>
        monsterId is (>= 39801 and <= 39806) or (>= 39901 and <= 39906) ? [BuffIds.ExpeditionBoss] : [];
}

/// <summary>A trial, which is over as soon as its boss falls.</summary>
internal sealed class TrialBattleController : PveCheckBattleController
{
    private bool IsBossDead => battle.AnimyCamp.GetBoss() is { isDeath: true };

    /// <summary>The last digit of a trial boss's id is its grade, and all grades share one script.</summary>
    protected override int[] ModeBuffsOf(int monsterId) =>
        monsterId is >= 30000 and <= 39999 ? [monsterId / 10 * 10000 + 4001] : [];

    protected override bool CanBattleOver() => base.CanBattleOver() || IsBossDead;

    protected override void ProcessBattleOver()
    {
        if (IsBossDead && IsLastBanch())
        {
            foreach (var minion in battle.AnimyCamp.Fighters.Where(role => !role.data.IsBoss))
                minion.Death();
        }
        base.ProcessBattleOver();
    }
}

/// <summary>Ten rounds against a boss. Lasting them is a win, and the stars are the percentage of its health taken.</summary>
internal sealed class TrianBattleController : PveCheckBattleController
{
    protected override bool IsOutOfTime => IsLastBanch() && battle.round > MAX_ROUND_IN_TRIANBATTLE;

    public override BattleResult GetBattleResult()
    {
        var result = base.GetBattleResult();
        if (battle.round > MAX_ROUND_IN_TRIANBATTLE && battle.AnimyCamp.HasAlived())
            result.winlose = true;

        var boss = battle.AnimyCamp.GetBoss();
        result.star = boss is not null && boss.HasMaxHp() ? (int)(100 - boss.data.Hp * 100 / boss.data.MaxHp) : 0;
        return result;
    }
}

internal sealed class ThousandLayersTowerBattleController : PveCheckBattleController
{
    protected override bool HeroesDieAtEnd => battle.IsOutOfRounds;
}

/// <summary>The god animals' trials, each of whose three families of monsters has a trait of its own.</summary>
internal sealed class GodAnimalBattleController : PveCheckBattleController
{
    protected override int[] ModeBuffsOf(int monsterId) =>
        monsterId switch
        {
            >= 30011 and <= 30016 => [101],
            >= 30021 and <= 30026 => [111, 112],
            >= 30031 and <= 30036 => [102],
            _ => [],
        };
}
