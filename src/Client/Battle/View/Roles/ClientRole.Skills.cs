using static Lanternfall.Battle.BuffStatusType;

namespace Lanternfall.Client;

public sealed partial class ClientRole
{
    private static readonly BuffStatusType[] Disabling =
    [
        Frozen,
        Stagger,
        ShiHua,
        Lifting,
        Shufu,
        BianYang,
        JinGu,
        DingShen,
    ];
    private static readonly BuffStatusType[] Rigid = [Frozen, ShiHua, DingShen];

    /// <summary>These share the normal attack's record, and differ from it only in their script.</summary>
    private const int NoRecord = -1;

    private static readonly SkillType[] Reactions =
    [
        SkillType.FlyStart,
        SkillType.FlyMiddle,
        SkillType.Pursuit3,
        SkillType.Pursuit4,
        SkillType.BeHitDown,
        SkillType.Death,
    ];

    public Dictionary<int, BattleClient.Skill> m_mapSkills { get; } = [];
    public ExpGroupSet expGroupSet { get; private set; }

    /// <summary>The skill that it fired last.</summary>
    public SkillProcessData? skillProcessData { get; private set; }

    public bool CanPlayHitAnimation => !HasAnyBuffOf(Rigid);

    public BattleClient.Skill? GetSkillFromIndex(int index) => m_mapSkills.GetValueOrDefault(index);

    public BattleClient.Skill? GetSkill(SkillType slot) => GetSkillFromIndex((int)slot);

    /// <summary>Whether it has a big skill with a script.</summary>
    public bool IsExistSkillExp() => GetSkill(SkillType.Big) is { bIsExistExp: true };

    /// <summary>Whether its latest skill is a pursuit or a reaction, whose clips play once from their start.</summary>
    public bool IsAttackFlySkill() => skillProcessData?.skill?.index > (int)SkillType.GodPassive2;

    public bool CanAttack() => data.Hp > 0 && isInBattle && !HasAnyBuffOf(Disabling);

    public bool CanUseBigSkill() => CastableSkill(SkillType.Big) is { } skill && data.Mp + skill.DeitaMp >= 0;

    public bool CanUseSmallSkill()
    {
        if (CastableSkill(SkillType.Small) is not { } skill)
            return false;
        var canPay = data.Mp + skill.DeitaMp >= 0;
        if (!canPay && type != RoleType.CardAnimal)
            Debuger.LogWarning("Small skill need mp.");
        return canPay;
    }

    public bool CanAnimalUseSmallSkill() =>
        CanUseSmallSkill() && GetSkill(SkillType.Small)?.data is { } skill && data.Mp >= Math.Abs(skill.DeitaMp);

    /// <summary>Plays the script of one of its skills.</summary>
    public void ProcessDoSkill(int iSkillIndex, List<int> listSkillTargets)
    {
        var skill = GetSkillFromIndex(iSkillIndex);
        skillProcessData = new(this, skill, [.. listSkillTargets.Select(Battle.GetRoleFromIndex)]);
        if (skill?.expParserGroup is not { } script)
        {
            Debuger.LogError($"Error ProcessDoSkill:iSkillIndex({iSkillIndex})");
            return;
        }
        Battle.ResumeStateTimer(skill);
        script.Do(skillProcessData);
    }

    /// <summary>Gives it a skill from the table that the index calls for, unless that index is taken.</summary>
    /// <summary>Adds the skill unless its index is taken. An id of -1 makes a skill without a record.</summary>
    public void AddSkill(int skillId, int index)
    {
        var skill = skillId == NoRecord ? CreateSkill(index) : CreateSkill(skillId, index);
        if (skill is not null)
            m_mapSkills.TryAdd(index, skill);
    }

    /// <summary>A skill that only plays its script, such as the reaction to a hit.</summary>
    public BattleClient.Skill CreateSkill(int index) => new(this, index, null);

    public BattleClient.Skill? CreateSkill(int skillId, int index)
    {
        if (skillId == 0)
            return null;
        var record = (SkillType)index switch
        {
            SkillType.Passive1 or SkillType.Passive2 => DataConvert1.GetPassiveSkillData(skillId),
            SkillType.GodPassive1 or SkillType.GodPassive2 => DataConvert1.GetGodPassiveSkillData(skillId),
            _ => DataConvert1.GetSkillData(skillId),
        };
        if (record is not null)
            return new(this, index, record);
        Debuger.LogWarning($"load skill data is null , skill id is {skillId}");
        return null;
    }

    private void InitAllSkill()
    {
        m_mapSkills.Clear();
        int[] ids = [data.Skill0, data.Skill1, data.Skill2, data.Skill3, data.Skill4, data.GodSkill0, data.GodSkill1];
        foreach (var (index, id) in ids.Index())
            AddSkill(id, index);
        foreach (var reaction in Reactions)
            AddSkill(data.Skill0, (int)reaction);
        AddSkill(NoRecord, (int)SkillType.BeHit);
    }

    private SkillData? CastableSkill(SkillType slot) =>
        CanAttack() && !HasBuffOfType(Silent) ? GetSkill(slot)?.data : null;
}
