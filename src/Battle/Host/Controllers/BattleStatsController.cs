namespace Lanternfall.Battle.Host;

/// <summary>Adds up the damage that each role of the input deals, by skills and by buffs.</summary>
internal sealed class BattleStatsController : BattleController
{
    public BattleStatsController() => Reset();

    /// <summary>An entry at 0 for every role of the running flow's input. The battle has emptied the table before.</summary>
    public void Reset()
    {
        foreach (var (key, role) in FlowCtrlSelector.me.controller?.inputData.roles ?? [])
        {
            if (role is not null)
                Battle.me.StatsHpList.Add(key, new(key, role.Id));
        }
    }

    public override IReadOnlyList<BattleEventType> Hears { get; } =
    [BattleEventType.RoleBeDamage, BattleEventType.RolePropertyChanged];

    public override void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case BattleEvent_RoleBeDamage { data: var hit }:
                Credit(hit.attacker.roleIndex, hit.damage);
                break;
            case BattleEvent_RolePropertyChanged
            {
                property: RoleProperty.Hp,
                waytype: ChangePropertyByWayType.ChangeByBuff,
                deita: < 0
            } loss:
                Credit(loss.casterrootIndex, loss.deita);
                break;
        }
    }

    private static void Credit(int station, long damage)
    {
        var wave = station < Camp.HelpCount ? 0 : FlowCtrlSelector.me.controller?.banch ?? 0;
        if (Battle.me.StatsHpList.TryGetValue(station + Camp.HelpCount * wave, out var stats))
            stats.DamageHp += Math.Abs(damage);
    }
}
