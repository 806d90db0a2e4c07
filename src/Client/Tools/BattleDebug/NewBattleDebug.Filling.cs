/*
 * Converts a saved start in two stages. FillInputData checks the whole start, then makes one role
 * per fighter, with its grown statistics, and stores the simulation's input; it also clears the
 * battle player's data, so that data from an older input is not reused. FillClientStatData then
 * sorts the same role objects into the player's lineup and the enemy waves. The second stage needs
 * the first: it relies on the input and on the station order that Unplayable has checked.
 */
using static Lanternfall.Battle.RoleProperty;

namespace Lanternfall.Client;

// From a saved start to the simulation's input and the battle player's data, with the debug battle's own stat formula.
public sealed partial class NewBattleDebug
{
    /// <summary>
    /// Indexed by star - 1, so the six entries serve stars 1 to 6; the quality table below works
    /// the same way for qualities 1 to 14.
    /// </summary>
    public static readonly float[] starParaArr = [0, 0.55f, 1.1f, 1.65f, 2.2f, 2.75f];
    public static readonly float[] qualityParaArr =
    [
        0,
        0.12f,
        0.2f,
        0.3f,
        0.38f,
        0.46f,
        0.56f,
        0.64f,
        0.72f,
        0.8f,
        0.9f,
        0.98f,
        1.06f,
        1.15f,
    ];

    /// <summary>
    /// Each side or wave spans nine station numbers, but only the first seven may hold a fighter:
    /// 0-6, 9-15, 18-24 and 27-33.
    /// </summary>
    private const int CampSize = 9;
    private const int SidePlaces = 7;
    private const int Waves = 3;

    /// <summary>Builds the input from the saved start; a start that cannot be played is refused, and nothing changes.</summary>
    public bool FillInputData()
    {
        // The tables come first, because both the check and the role building look up cards in
        // them.
        BattleClientDebug.GetInstance()?.LoadTable();
        var start = battledbugdata;
        if (Unplayable(start) is { } fault)
        {
            Refuse(fault);
            return false;
        }
        InputData input = new()
        {
            banchs = start.banchs,
            startbanch = start.startbanch,
            isAutoBattle = start.isAutobattle,
            battleType = start.battletype,
            manuals = start.manuals ?? new(),
            seed = Widened(start.seed),
            callAnimalStep = start.callAnimalStep,
        };
        // Fighters of waves beyond banchs go into the input too; only the battle player's data
        // leaves them out.
        foreach (var (station, fighter) in start.debugroleDatas)
            input.roles[station] = GetRealRoleData(fighter);
        (inputData, battleclientdata) = (input, null);
        return true;
    }

    /// <summary>Why a saved start cannot be played, or null.</summary>
    private static string? Unplayable(BattleDebugData start)
    {
        var enemies = 0;
        foreach (var (station, fighter) in start.debugroleDatas)
        {
            if (station < 0 || station % CampSize >= SidePlaces || station >= CampSize * (Waves + 1))
                return $"The fighter at station {station} has no place on its side.";
            if (Table<CardTableData>.me.GetById(fighter.id) is null)
                return $"The card {fighter.id} at station {station} has no row in the card table.";
            // Skips the same stations as FillClientStatData, or the count would not match its
            // records. With one wave the limit is 18, so only stations 9 to 17 are counted.
            if (station < CampSize || station >= start.banchs * CampSize + CampSize)
                continue;
            enemies++;
            // FillClientStatData adds one record per enemy and then writes to record wave - 1, so
            // wave 2 needs two enemies listed by then. A start whose first enemy stands at station
            // 18 gives 2 > 1 and is refused.
            if (WaveOf(station) > enemies)
                return $"The fighter at station {station} is listed before its wave has a record.";
        }
        return null;
    }

    /// <summary>Builds the battle player's data from the input; every enemy fighter adds a wave record.</summary>
    public bool FillClientStatData()
    {
        if (inputData is not { } input)
            return false;
        var start = battledbugdata;
        BattleData battle = new() { battleType = start.battletype };
        foreach (var (station, role) in input.roles)
        {
            if (role is null)
                continue;
            // The role object is shared with the input, so the changed type shows there too.
            if (battle.battleType == BattleType.BattleType_FakeBattle && role.Type == RoleData.OpeningHeroType)
                role.Type = RoleData.HeroType;
            if (station < CampSize)
            {
                battle.roles[station] = role;
                continue;
            }
            if (station >= start.banchs * CampSize + CampSize)
                continue;
            // Station 20 is wave 2, place 2: 20 / 9 gives 2, and 20 - 18 leaves 2.
            var wave = WaveOf(station);
            var place = station - CampSize * wave;
            battle.oppositeRoles[place] = role;
            battle.monsterDatas.Add(new());
            battle.monsterDatas[wave - 1].mosnterCardsData[place] = role;
        }
        battle.randomSeed = Widened(start.seed);
        battle.replay = false;
        battle.waveCount = start.banchs;
        battle.battlecameratype = BattleCameraType.CameraMain;
        battle.battleSceneForOnlyOneWave = start.sceneName;
        battleclientdata = battle;
        return true;
    }

    private static int WaveOf(int station) => Math.Min(station / CampSize, Waves);

    /// <summary>
    /// Goes through long, so a negative seed keeps its sign bits: -1 becomes the largest ulong. The
    /// input and the battle data both use this, which keeps their seeds equal.
    /// </summary>
    private static ulong Widened(int seed) => (ulong)(long)seed;

    /// <summary>A fighter as the simulation takes it: the card's role with the start's level, star, quality and skills.</summary>
    public RoleData GetRealRoleData(SingleRoleData inputBattleData)
    {
        var role = DataConvert1.ToBattle(Table<CardTableData>.me.Require(inputBattleData.id))!;
        role.Level = inputBattleData.level;
        role.Start = inputBattleData.star;
        role.Quality = inputBattleData.quality;
        (role.Skill0, role.Skill1, role.Skill2, role.Skill3, role.Skill4) = (
            inputBattleData.Skill1,
            inputBattleData.Skill2,
            inputBattleData.Skill3,
            inputBattleData.Skill4,
            inputBattleData.Skill5
        );
        (role.Pursuit0, role.Pursuit1) = (inputBattleData.Skill6, inputBattleData.Skill7);
        Debuger.Log(
            $"GetRealRoleData:Id({role.Id}),Level({role.Level}),Pursuit0({role.Pursuit0}),Pursuit1({role.Pursuit1})"
        );
        // Must follow the assignments above, since it reads the level, star, quality and the
        // skills in Skill3 and Skill4.
        FillRoleProperty(role);
        return role;
    }

    /// <summary>Raises a role's statistics for its level, star and quality, and adds its passive and god skills' bonuses.</summary>
    public void FillRoleProperty(RoleData role)
    {
        // Each statistic is both the starting value and the target, so a second call on the same
        // role would grow it again.
        role.Hp = Grown(Hp, role.HealthGrowth, role.Hp);
        role.Dpp = Grown(Dpp, role.DppGrowth, role.Dpp);
        role.Dmp = Grown(Dmp, role.DmpGrowth, role.Dmp);
        role.Ap = Grown(Ap, role.ApGrowth, role.Ap);
        role.Tp = Grown(Tp, role.TpGrowth, role.Tp);
        role.Dtp = Grown(Dtp, role.DtpGrowth, role.Dtp);
        role.Sp = Kept(Sp, role.Sp);
        role.Dcp = Kept(Dcp, role.Dcp);
        role.Cp = Kept(Cp, role.Cp);
        role.MaxHp = role.Hp;

        // The grown value and the bonus are truncated separately: 10.6 with a bonus of 0.6 gives
        // 10, not 11.
        long Grown(RoleProperty property, float growth, long old) =>
            (long)MathF.Truncate(PropertyFormula(property, growth, old, role.Level, role.Start, role.Quality))
            + Bonus(property);

        long Kept(RoleProperty property, long old) => (long)MathF.Truncate(old) + Bonus(property);

        int Bonus(RoleProperty property) =>
            GetSkillProperty(property, role.Skill3, role.Skill4, role.GodSkill0, role.GodSkill1);
    }

    public static float PropertyFormula(
        RoleProperty property,
        float growth,
        float start,
        int level,
        int star,
        int quality
    )
    {
        if (property is not (Ap or Dpp or Dmp or Hp or Tp or Dtp))
            return start;
        // Clamping gives star or quality 0 the first entry and values above the table the last
        // one.
        var factor =
            starParaArr[Math.Clamp(star - 1, 0, starParaArr.Length - 1)]
            + 0.4f
            + qualityParaArr[Math.Clamp(quality - 1, 0, qualityParaArr.Length - 1)];
        // Level 1 yields the start value alone. Level 11, growth 10, start 100, star 3 and quality
        // 4 give 10 × 10 × (1.1 + 0.4 + 0.3) + 100, about 280.
        return (level - 1) * growth * factor + start;
    }

    /// <summary>The bonus that two passive skills and two god skills give a property, truncated toward zero.</summary>
    public static int GetSkillProperty(RoleProperty type, int paSkill1, int paSkill2, int godskll1, int godskll2)
    {
        // Fractions add up across all four skills before the one truncation, so 0.6 and 0.6 give
        // 1. Id 0 or an id without a row adds nothing.
        var sum = 0f;
        foreach (var id in (int[])[paSkill1, paSkill2])
            if (id != 0 && Table<PassiveSkillTableData>.me.GetById(id) is { } passive)
                sum += Of(passive);
        foreach (var id in (int[])[godskll1, godskll2])
            if (id != 0 && Table<ArtifactSkillTableData>.me.GetById(id) is { } god)
                sum += Of(god);
        return (int)sum;

        // A skill that names the property in both of its places contributes both values.
        float Of(PassiveSkillTableData skill) =>
            (skill.Property1 == (int)type ? skill.Value1 : 0) + (skill.Property2 == (int)type ? skill.Value2 : 0);
    }
}
