/*
 * Supplies a self-contained battle for timing the battle engine: a host wired to the small tables
 * below and an input with mirrored sides. Connect hands the host callbacks that look up skills and
 * buffs by id in Skill and Buff, so those tables are read while battles run. Input builds the two
 * sides from Hero, whose skill ids lead into the same tables. ShotsPerBattle then plays such an
 * input step by step, which lets a caller turn a rate of battles into a rate of shots.
 */
using Lanternfall.Battle;

namespace Lanternfall.Workbench;

/// <summary>A fight of about sixty shots with tables of its own, so that rebalancing the game does not move the figures.</summary>
internal static class BenchmarkArena
{
    /// <summary>
    /// Active and passive skills share one range of ids, because Connect gives the same lookup for
    /// all three kinds of skill.
    /// </summary>
    private const int Attack = 1,
        Cleave = 2,
        Heal = 3,
        Storm = 4,
        Banner = 5,
        Thorns = 6;
    /// <summary>
    /// Ids for Buff, referred to by a skill's BuffId or by another buff's ReleaseBuffId; zero has
    /// no row and stands for no buff.
    /// </summary>
    private const int Burn = 11,
        Stun = 12,
        Aura = 13,
        Courage = 14,
        Spite = 15;

    /// <summary>
    /// The host gets this one text whatever script it asks for, since the callback ignores its
    /// argument.
    /// </summary>
    private const string Script = """
        #attack//
        ReleaseSkill,0.4,0
        #spell01//
        FireBullet,0.7,0.2,bolt,w_weapon,w_chest
        ReleaseBuff,0.9,0
        #spell02//
        ReleaseSkill,1.0,0
        ReleaseSkill,1.3,0
        ReleaseSkill,1.6,0
        ReleaseBuff,1.6,0
        #combo01//
        ReleaseSkill,0.3,0
        #combo02//
        ReleaseSkill,0.3,0
        #fukong01//
        PlayAnimation,0,fukong,0.9,0.5
        #fukong02//
        PlayAnimation,0,fukong,0.9,0.5
        #jifei//
        """;

    public static IBattleHost Connect()
    {
        var host = GetHost.Get();
        // Roles, occupations and monster groups have no rows here, because Input passes each hero
        // complete with its values.
        host.Init(
            new()
            {
                GetSkillData = Skill,
                GetPassiveSkillData = Skill,
                GetGodPassiveSkillData = Skill,
                GetBuffData = Buff,
                GetPursuitSkillData = kind =>
                    new()
                    {
                        Id = kind,
                        SkillType = kind,
                        Param = [3000],
                    },
                GetExpString = _ => Script,
                GetRoleData = _ => null,
                GetOccData = _ => null,
                GetMonsterGroupData = _ => null,
            }
        );
        return host;
    }

    /// <summary>The shots that a battle of the input plays on the host, on average over its first seeds.</summary>
    public static double ShotsPerBattle(IBattleHost host, InputData input, int seeds)
    {
        var shots = 0;
        // The input's own seed is the loop counter, so each battle gets a different seed and the
        // caller's input is left with seed equal to seeds. Set it again before reusing the input.
        for (input.seed = 0; input.seed < (ulong)seeds; input.seed++)
        {
            host.StartBattle(input);
            // A null step marks the end of the battle, so the loop must drain the steps to count
            // the shots in full.
            while (host.GetNextOutStep() is { } step)
                shots += step.outqueue.Count(record => record is OutFireSkill);
        }
        // The cast keeps the fraction: 12,100 shots over 200 seeds give 60.5. With no seeds the
        // result is NaN.
        return shots / (double)seeds;
    }

    /// <param name="perSide">Heroes on each side, from the first station.</param>
    public static InputData Input(int perSide = 6)
    {
        InputData input = new() { battleType = BattleType.BattleType_Arena, isAutoBattle = true };
        // One call to Hero fills the same place on both sides, so neither side has the stronger
        // line-up.
        for (var position = 0; position < perSide; position++)
            input.roles[position] = input.roles[(int)Stations.MonsterIndex0 + position] = Hero(position);
        return input;
    }

    /// <summary>
    /// Position decides the variety: 5 carries Heal instead of Cleave, 4 carries Banner instead of
    /// Thorns, and Pursuit0 runs 1, 2, 3, 4, 1, 2. A battle of one a side has only position 0,
    /// hence neither Heal nor Banner.
    /// </summary>
    private static RoleData Hero(int position) =>
        new()
        {
            Level = 50,
            SkillScript = ["hero"],
            SkillSeq = [1, 2],
            Hp = 5000,
            MaxHp = 5000,
            MaxMp = 1000,
            Ap = 1000,
            Dpp = 300,
            Dmp = 300,
            Sp = position,
            Tp = 900,
            Dtp = 100,
            Cp = 2000,
            Skill0 = Attack,
            Skill1 = position == 5 ? Heal : Cleave,
            Skill2 = Storm,
            Skill3 = position == 4 ? Banner : Thorns,
            Pursuit0 = 1 + position % 4,
        };

    /// <summary>
    /// Banner and Thorns are passive and hold nothing but the buff they bring.
    /// </summary>
    private static SkillData? Skill(int id) =>
        id switch
        {
            Attack => Active(SkillType.Normal, TargetSelect.Single, -10000, buff: 0),
            Cleave => Active(SkillType.Small, TargetSelect.ColumnAll, -9000, Burn),
            Heal => Active(SkillType.Small, TargetSelect.LowHp, 8000, Courage),
            Storm => Active(SkillType.Big, TargetSelect.RandomThree, -14000, Stun),
            Banner => new() { BuffId = Aura },
            Thorns => new() { BuffId = Spite },
            _ => null,
        };

    /// <summary>
    /// The sign of strength picks the side: -9000 aims Cleave at foes, 8000 aims Heal at friends,
    /// and the buff follows the skill's target. A big skill's -1000 matches five other skills at
    /// 200 each.
    /// </summary>
    private static SkillData Active(SkillType kind, TargetSelect targets, long strength, int buff) =>
        new()
        {
            Type = kind,
            DeitaMp = kind == SkillType.Big ? -1000 : 200,
            SkillDamageType = DamageType.PhysicDamage,
            SkillTargetCamp = strength < 0 ? TargetCamp.Foe : TargetCamp.Friend,
            SkillTarget = targets,
            EffectProperty = RoleProperty.Hp,
            EffectValue = strength,
            BuffId = buff,
            BufferTargetCamp = TargetCamp.FollowSkill,
            BuffComeProb = 4000,
        };

    /// <summary>
    /// Aura releases Courage and Spite releases Burn; those two release nothing further, so a chain
    /// of buffs ends after one link.
    /// </summary>
    private static BuffData? Buff(int id) =>
        id switch
        {
            Burn => new()
            {
                Type = BuffStatusType.RanShao,
                Step = 2,
                EffectProperty1 = RoleProperty.Hp,
                EffectType1 = BufferEffectType.ContinuesAddFixedValue,
                EffectValue1 = -100,
            },
            Stun => new() { Type = BuffStatusType.Stagger, Step = 1 },
            Courage => new()
            {
                Step = 3,
                EffectProperty1 = RoleProperty.Ap,
                EffectType1 = BufferEffectType.AddFixedValue,
                EffectValue1 = 50,
            },
            Aura => new()
            {
                BuffType = BuffType.Aura,
                Step = 99,
                TargetCamp = TargetCamp.Friend,
                Target = TargetSelect.All,
                ReleaseBuffId = Courage,
            },
            Spite => new()
            {
                Step = 99,
                Trigger = TriggerType.BeDamage,
                BuffComeProb = 2000,
                TargetCamp = TargetCamp.Attacker,
                ReleaseBuffId = Burn,
            },
            _ => null,
        };
}
