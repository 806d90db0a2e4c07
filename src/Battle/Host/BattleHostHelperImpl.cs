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
    private readonly List<int> mustOpenSkillMonsterIds = [30061, 20211, 20231, 20241];

    /// <summary>The monster that each summoning boss calls.</summary>
    private readonly Dictionary<int, int> BossMonsterIds = new()
    {
        [30041] = 20191,
        [30051] = 20251,
        [30061] = 20201,
        [30071] = 20211,
        [30091] = 20231,
    };

    private readonly Dictionary<int, RoleData> monsterdic = [];
    private RoleData? callMonsterRole;

    public Dictionary<int, RoleData> GetBanchesMoster(List<int> groupIds, int TargetFPBuff)
    {
        monsterdic.Clear();
        callMonsterRole = null;
        for (var wave = 0; wave < groupIds.Count; wave++)
        {
            if (Table.GetMonsterGroupData(groupIds[wave]) is { } groupData)
                AddWave(wave, groupData, TargetFPBuff);
        }
        return monsterdic;
    }

    public RoleData? GetPveCallMonster() => callMonsterRole;

    private void AddWave(int wave, MonsterGroupData groupData, int fbBuff)
    {
        int[] ids = [groupData.M1, groupData.M2, groupData.M3, groupData.M4, groupData.M5, groupData.M6];
        for (var slot = 0; slot < ids.Length; slot++)
        {
            if (ids[slot] == 0)
                continue;
            if (Table.GetRoleData(ids[slot]) is not { } roledata)
            {
                HostDebuger.LogError($"Monster group {groupData.Id} names monster {ids[slot]}, which does not exist.");
                continue;
            }

            // Skills come first: the fight values include the bonuses of the passive skills that are left.
            ResetSkillIDByRoles(roledata, groupData);
            DealMonsterProperty(roledata, groupData, fbBuff);
            roledata.IsBoss = slot == groupData.Boss1 - 1;
            monsterdic[Camp.HelpCount * (wave + 1) + slot] = roledata;
            if (BossMonsterIds.TryGetValue(roledata.Id, out var calledId))
                callMonsterRole = GetCallRole(calledId, groupData, fbBuff);
        }
    }

    private static RoleData? GetCallRole(int callMonsterId, MonsterGroupData monsterGroupData, int fbBuff)
    {
        var monster = Table.GetRoleData(callMonsterId);
        if (monster is not null)
            DealMonsterProperty(monster, monsterGroupData, fbBuff);
        return monster;
    }

    private void ResetSkillIDByRoles(RoleData roledata, MonsterGroupData groupData)
    {
        if (roledata.Type != RoleData.MonsterType)
            return;
        if (!mustOpenSkillMonsterIds.Contains(roledata.Id))
            CloseSkills(roledata, groupData.Quality);

        roledata.Skill2 = DealSkillID(roledata.Skill2, groupData, 0.9f, 1.2f, 0.8f, 10, 80);
        roledata.Skill3 = DealSkillID(roledata.Skill3, groupData, 0.8f, 2, 1.5f, 15, 60);
        roledata.Skill1 = DealSkillID(roledata.Skill1, groupData, 0.9f, 1.5f, 1, 15, 80);
        roledata.Skill4 = DealSkillID(roledata.Skill4, groupData, 0.5f, 4, 2, 50, 40);
    }

    private static void CloseSkills(RoleData roledata, int quality)
    {
        if (quality < 0)
            roledata.Skill0 = roledata.Skill2 = 0;
        if (quality <= 1)
            roledata.Skill1 = 0;
        if (quality <= 3)
            roledata.Skill3 = 0;
        if (quality <= 6)
            roledata.Skill4 = 0;
    }

    /// <summary>
    /// The skill id with its level, from the group, in its last three digits.
    /// <paramref name="f1"/> counts for each level, <paramref name="f2"/> for each star and <paramref name="f3"/> for
    /// each quality; <paramref name="f4"/> is taken off.
    /// </summary>
    private static int DealSkillID(
        int skillId,
        MonsterGroupData groupData,
        float f1,
        float f2,
        float f3,
        float f4,
        int maxLevel
    )
    {
        if (skillId == 0)
            return 0;

        var level = (int)(groupData.Level * f1 + groupData.Star * f2 + groupData.Quality * f3 - f4);
        // An id of one or two digits has no level digits, and stays as it is.
        return skillId < 100 ? skillId : Table.WithLevel(skillId, Math.Clamp(level, 1, maxLevel));
    }

    private static void DealMonsterProperty(RoleData monsterData, MonsterGroupData groupData, int fbBuff)
    {
        var (level, star, quality) = (groupData.Level, groupData.Star, groupData.Quality);
        var strength = (float)(fbBuff + Whole) / Whole;

        monsterData.MaxHp = monsterData.Hp = (long)(
            Grown(RoleProperty.Hp, monsterData.HealthGrowth, monsterData.Hp, 1.2f) * strength
        );
        monsterData.Dpp = (long)Math.Max(Grown(RoleProperty.Dpp, monsterData.DppGrowth, monsterData.Dpp, 1.1f), 1);
        monsterData.Dmp = (long)Math.Max(Grown(RoleProperty.Dmp, monsterData.DmpGrowth, monsterData.Dmp, 1.1f), 1);
        monsterData.Ap = (long)
            Math.Max(strength * Grown(RoleProperty.Ap, monsterData.ApGrowth, monsterData.Ap, 1.25f), 1);
        monsterData.Tp = (long)Math.Max(Grown(RoleProperty.Tp, monsterData.TpGrowth, monsterData.Tp, 1.1f), 1);
        monsterData.Dtp = (long)Math.Max(Grown(RoleProperty.Dtp, monsterData.DtpGrowth, monsterData.Dtp, 1.1f), 0);
        monsterData.Sp += Passive(RoleProperty.Sp);
        monsterData.Cp += Passive(RoleProperty.Cp);
        monsterData.Dcp += Passive(RoleProperty.Dcp);

        float Grown(RoleProperty property, float growth, long start, float difficultyBase)
        {
            var value = PropertyFormula(property, growth, start, level, star, quality) + (float)Passive(property);
            return value * (float)Math.Pow(difficultyBase, groupData.Threshold - PlainThreshold);
        }

        int Passive(RoleProperty property) =>
            GetSkillProperty(
                property,
                monsterData.Skill3,
                monsterData.Skill4,
                monsterData.GodSkill0,
                monsterData.GodSkill1
            );
    }

    /// <summary>A grown property: zero for any but health, attack, the two defences, hit and dodge.</summary>
    /// <param name="healthGrowth">The growth of whichever property is computed.</param>
    private static float PropertyFormula(
        RoleProperty propertyType,
        float healthGrowth,
        float proStart,
        int level,
        int star,
        int quality
    ) =>
        propertyType
            is RoleProperty.Ap
                or RoleProperty.Dpp
                or RoleProperty.Dmp
                or RoleProperty.Hp
                or RoleProperty.Tp
                or RoleProperty.Dtp
            ? (level - 1) * healthGrowth * GrowthFactors.PerLevel(star, quality) + proStart
            : 0;

    /// <summary>What the two passive skills and the two god passive skills add to one property, in whole units.</summary>
    private static int GetSkillProperty(RoleProperty type, int paSkill1, int paSkill2, int godSkill1, int godSkill2)
    {
        var sum = 0f;
        Add(paSkill1 == 0 ? null : Table.GetPassiveSkillData(paSkill1));
        Add(paSkill2 == 0 ? null : Table.GetPassiveSkillData(paSkill2));
        Add(godSkill1 == 0 ? null : Table.GetGodPassiveSkillData(godSkill1));
        Add(godSkill2 == 0 ? null : Table.GetGodPassiveSkillData(godSkill2));
        return (int)sum;

        void Add(SkillData? skill)
        {
            if (skill?.PassivePropertyType1 == type)
                sum += skill.PassivePropertyValue1;
            if (skill?.PassivePropertyType2 == type)
                sum += skill.PassivePropertyValue2;
        }
    }
}
