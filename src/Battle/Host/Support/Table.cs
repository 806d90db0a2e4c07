namespace Lanternfall.Battle.Host;

/// <summary>Looks records up through the caller's callbacks. Each is a fresh copy, or null if there is no row.</summary>
internal static class Table
{
    private static InitData Source => BattleHostImpl.me.InitData;

    public static RoleData? GetRoleData(int id) => Source.GetRoleData(id);

    public static SkillData? GetSkillData(int id) => Source.GetSkillData(id);

    public static SkillData? GetPassiveSkillData(int id) => Source.GetPassiveSkillData(id);

    public static SkillData? GetGodPassiveSkillData(int id) => Source.GetGodPassiveSkillData(id);

    public static PursuitSkillData? GetPursuitSkillData(int id) => Source.GetPursuitSkillData(id);

    public static BuffData? GetBuffData(int id) => Source.GetBuffData(id);

    public static OccData? GetClassesData(int id) => Source.GetOccData(id);

    public static MonsterGroupData? GetMonsterGroupData(int id) => Source.GetMonsterGroupData(id);

    /// <summary>The last three digits of a skill or buff id are its level.</summary>
    public static int WithLevel(int id, int level) => id / 1000 * 1000 + level;
}
