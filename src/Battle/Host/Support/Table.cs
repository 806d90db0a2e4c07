namespace Lanternfall.Battle.Host;

/// <summary>
/// Looks records up through the caller's callbacks: a fresh copy each time (a buff's row, once in a battle), or null if
/// there is no row.
/// </summary>
internal static class Table
{
    private static InitData Source => BattleHostImpl.me.InitData;

    public static RoleData? GetRoleData(int id) => Source.GetRoleData(id);

    public static SkillData? GetSkillData(int id) => Source.GetSkillData(id);

    public static SkillData? GetPassiveSkillData(int id) => Source.GetPassiveSkillData(id);

    public static SkillData? GetGodPassiveSkillData(int id) => Source.GetGodPassiveSkillData(id);

    public static PursuitSkillData? GetPursuitSkillData(int id) => Source.GetPursuitSkillData(id);

    /// <summary>
    /// The one copy of a buff's row for every buff of it in this thread's battle: the simulation never changes a buff's
    /// row, and buffs are made by the thousand. A missing row is asked for again, so that each miss is reported.
    /// </summary>
    public static BuffData? GetBuffData(int id)
    {
        var rows = _buffRows ??= [];
        if (rows.TryGetValue(id, out var row))
            return row;

        row = Source.GetBuffData(id);
        if (row is not null)
            rows[id] = row;
        return row;
    }

    [ThreadStatic]
    private static Dictionary<int, BuffData>? _buffRows;

    /// <summary>Forgets the rows of the last battle on this thread, whose caller's tables may since have changed.</summary>
    public static void Reset() => _buffRows?.Clear();

    public static OccData? GetClassesData(int id) => Source.GetOccData(id);

    public static MonsterGroupData? GetMonsterGroupData(int id) => Source.GetMonsterGroupData(id);

    /// <summary>The last three digits of a skill or buff id are its level.</summary>
    public static int WithLevel(int id, int level) => id / 1000 * 1000 + level;
}
