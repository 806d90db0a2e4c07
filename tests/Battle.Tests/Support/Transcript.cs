/*
 * Collects the steps of a host until GetNextOutStep returns null and turns them into forms that a
 * test can compare. Of does the collecting; the other members read what it gathered, either by
 * record type or as text with one line for each record.
 */
namespace Lanternfall.Battle.Tests;

/// <summary>The steps that a host delivered.</summary>
internal sealed record Transcript(List<OutStepData> Steps)
{
    /// <summary>
    /// Single throws unless exactly one result was delivered, so a battle that never ended fails
    /// here.
    /// </summary>
    public BattleResult Result => All<OutBattleResult>().Single().result;

    /// <summary>
    /// The callback runs once a step is stored and before the next is asked for, so also after the
    /// last step.
    /// </summary>
    public static Transcript Of(IBattleHost host, Action? betweenSteps = null)
    {
        List<OutStepData> steps = [];
        while (host.GetNextOutStep() is { } step)
        {
            steps.Add(step);
            betweenSteps?.Invoke();
        }
        return new(steps);
    }

    public IEnumerable<T> All<T>() => Steps.SelectMany(step => step.outqueue).OfType<T>();

    /// <summary>
    /// Gives one entry for each step with a match, so a round is repeated when several of its steps
    /// match.
    /// </summary>
    public int[] RoundsOf<T>(Func<T, bool>? match = null) =>
        [.. Steps.Where(step => step.outqueue.OfType<T>().Any(match ?? (_ => true))).Select(step => step.round)];

    public string[] Lines() =>
        [.. Steps.SelectMany(step => step.outqueue.Select(record => $"{step.step} {Describe(record)}"))];

    public static string Describe(BattleResult result) =>
        $"{result.errorCode} won:{result.winlose} star:{result.star} "
        + $"{result.totalRounds}/{result.totalSteps}/{result.totalExecSteps} "
        + string.Join(' ', result.roles.Select(role => $"{role.Key}={role.Value.Hp},{role.Value.Mp}"))
        + string.Concat(result.battlestats.StatsHpList.Select(stats => $" {stats.RoleIndex}>{stats.DamageHp}"));

    /// <summary>
    /// The format +0;-0 gives zero a plus sign, so an unchanged Mp reads "Mp 0 +0 0". Damage is
    /// negative and a cure positive, so the sign of the sum tells them apart.
    /// </summary>
    private static string Describe(OutBase record) =>
        $"@{record.time} #{record.roleIndex} "
        + record switch
        {
            OutFireSkill fire => $"fires {fire.skillIndex} at {string.Join(',', fire.targets)}",
            OutReleaseSkill hit =>
                $"hit {hit.damage + hit.cure}{(hit.isCritical ? "!" : "")}{(hit.isDodge ? " dodged" : "")}",
            OutRolePropertityChanged change =>
                $"{change.roleProperty} {change.origin} {change.deita:+0;-0} {change.current}",
            OutBuffChanged buff => $"{buff.gainlose} {buff.buffid}",
            _ => record.outType.ToString(),
        };
}
