namespace Lanternfall.Battle.Host;

/// <summary>Derives monsters' skills and fight values from the level, stars, quality and difficulty of their group.</summary>
/// <remarks>The arithmetic is single precision, and its grouping decides the last digit. Do not rearrange it.</remarks>
internal sealed class BattleHostHelperImpl : BattleHostHelper
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static BattleHostHelperImpl me => _me ?? Begin();

    [ThreadStatic]
    private static BattleHostHelperImpl? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static BattleHostHelperImpl Begin() => _me = new();

    private const float PlainThreshold = 1.25f;

    /// <summary>Monsters that have all their skills at any quality.</summary>
    private static readonly int[] mustOpenSkillMonsterIds = [30061, 20211, 20231, 20241];

    /// <summary>The monster that each summoning boss calls.</summary>
    private static readonly Dictionary<int, int> BossMonsterIds = new()
    {
        [30041] = 20191,
        [30051] = 20251,
        [30061] = 20201,
        [30071] = 20211,
        [30091] = 20231,
    };

    private readonly Dictionary<int, RoleData> monsterdic = [];
    private RoleData? callMonsterRole;

    public Dictionary<int, RoleData> GetBanchesMoster(List<int> banches, int targetfpbuff)
    {
        monsterdic.Clear();
        callMonsterRole = null;
        for (var wave = 0; wave < banches.Count; wave++)
        {
            if (Table.GetMonsterGroupData(banches[wave]) is { } group)
                AddWave(wave, group, targetfpbuff);
        }
        return monsterdic;
    }

    public RoleData? GetPveCallMonster() => callMonsterRole;

    private void AddWave(int wave, MonsterGroupData group, int fbBuff)
    {
        int[] ids = [group.M1, group.M2, group.M3, group.M4, group.M5, group.M6];
        for (var slot = 0; slot < ids.Length; slot++)
        {
            if (ids[slot] == 0)
                continue;
            if (Table.GetRoleData(ids[slot]) is not { } monster)
            {
                HostDebuger.LogError($"Monster group {group.Id} names monster {ids[slot]}, which does not exist.");
                continue;
            }

            // Skills come first: the fight values include the bonuses of the passive skills that are left.
            ResetSkillIDByRoles(monster, group);
            DealMonsterProperty(monster, group, fbBuff);
            monster.IsBoss = slot == group.Boss1 - 1;
            monsterdic[Camp.HelpCount * (wave + 1) + slot] = monster;
            if (BossMonsterIds.TryGetValue(monster.Id, out var calledId))
                callMonsterRole = GetCallRole(calledId, group, fbBuff);
        }
    }

    private static RoleData? GetCallRole(int callMonsterId, MonsterGroupData group, int fbBuff)
    {
        var monster = Table.GetRoleData(callMonsterId);
        if (monster is not null)
            DealMonsterProperty(monster, group, fbBuff);
        return monster;
    }

    private static void ResetSkillIDByRoles(RoleData monster, MonsterGroupData group)
    {
        if (monster.Type != RoleData.MonsterType)
            return;
        if (!mustOpenSkillMonsterIds.Contains(monster.Id))
            CloseSkills(monster, group.Quality);

        monster.Skill2 = DealSkillID(monster.Skill2, group, 0.9f, 1.2f, 0.8f, offset: 10, maxLevel: 80);
        monster.Skill3 = DealSkillID(monster.Skill3, group, 0.8f, 2, 1.5f, offset: 15, maxLevel: 60);
        monster.Skill1 = DealSkillID(monster.Skill1, group, 0.9f, 1.5f, 1, offset: 15, maxLevel: 80);
        monster.Skill4 = DealSkillID(monster.Skill4, group, 0.5f, 4, 2, offset: 50, maxLevel: 40);
    }

    private static void CloseSkills(RoleData monster, int quality)
    {
        if (quality < 0)
            monster.Skill0 = monster.Skill2 = 0;
        if (quality <= 1)
            monster.Skill1 = 0;
        if (quality <= 3)
            monster.Skill3 = 0;
        if (quality <= 6)
            monster.Skill4 = 0;
    }

    private static int DealSkillID(
        int skillId,
        MonsterGroupData group,
        float perLevel,
        float perStar,
        float perQuality,
        float offset,
        int maxLevel
    )
    {
        var hasLevelDigits = skillId >= 100;
        if (!hasLevelDigits)
            return skillId;

        var level = (int)(group.Level * perLevel + group.Star * perStar + group.Quality * perQuality - offset);
        return Table.WithLevel(skillId, Math.Clamp(level, 1, maxLevel));
    }

    private static void DealMonsterProperty(RoleData monster, MonsterGroupData group, int fbBuff)
    {
        var passives = PassiveSkills(monster);
        var strength = (float)(fbBuff + Whole) / Whole;

        monster.MaxHp = monster.Hp = (long)(Grown(RoleProperty.Hp, monster.HealthGrowth, monster.Hp, 1.2f) * strength);
        monster.Dpp = (long)Math.Max(Grown(RoleProperty.Dpp, monster.DppGrowth, monster.Dpp, 1.1f), 1);
        monster.Dmp = (long)Math.Max(Grown(RoleProperty.Dmp, monster.DmpGrowth, monster.Dmp, 1.1f), 1);
        monster.Ap = (long)Math.Max(strength * Grown(RoleProperty.Ap, monster.ApGrowth, monster.Ap, 1.25f), 1);
        monster.Tp = (long)Math.Max(Grown(RoleProperty.Tp, monster.TpGrowth, monster.Tp, 1.1f), 1);
        monster.Dtp = (long)Math.Max(Grown(RoleProperty.Dtp, monster.DtpGrowth, monster.Dtp, 1.1f), 0);
        monster.Sp += GetSkillProperty(RoleProperty.Sp, passives);
        monster.Cp += GetSkillProperty(RoleProperty.Cp, passives);
        monster.Dcp += GetSkillProperty(RoleProperty.Dcp, passives);

        float Grown(RoleProperty property, float growth, long start, float difficultyBase)
        {
            var value = PropertyFormula(growth, start, group) + GetSkillProperty(property, passives);
            return value * (float)Math.Pow(difficultyBase, group.Threshold - PlainThreshold);
        }
    }

    private static float PropertyFormula(float growth, float proStart, MonsterGroupData group) =>
        (group.Level - 1) * growth * GrowthFactors.PerLevel(group.Star, group.Quality) + proStart;

    private static SkillData?[] PassiveSkills(RoleData monster) =>
        [
            monster.Skill3 == 0 ? null : Table.GetPassiveSkillData(monster.Skill3),
            monster.Skill4 == 0 ? null : Table.GetPassiveSkillData(monster.Skill4),
            monster.GodSkill0 == 0 ? null : Table.GetGodPassiveSkillData(monster.GodSkill0),
            monster.GodSkill1 == 0 ? null : Table.GetGodPassiveSkillData(monster.GodSkill1),
        ];

    private static int GetSkillProperty(RoleProperty type, SkillData?[] passives)
    {
        var sum = 0f;
        foreach (var skill in passives)
        {
            if (skill?.PassivePropertyType1 == type)
                sum += skill.PassivePropertyValue1;
            if (skill?.PassivePropertyType2 == type)
                sum += skill.PassivePropertyValue2;
        }
        return (int)sum;
    }
}
