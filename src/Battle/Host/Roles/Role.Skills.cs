namespace Lanternfall.Battle.Host;

// A role's skills, the script that times them, and the choice of the next one.
internal sealed partial class Role
{
    private const int SmallSkillTurn = 2;

    private readonly Skill?[] skills = new Skill?[SkillSlot.Death + 1];
    private int currentSkillIndex;

    public ExpGroupSet expGroupSet { get; private set; }

    /// <summary>The form that the role's scripts were last switched to.</summary>
    public int iChangeScript { get; private set; }

    /// <summary>Lets normal attacks launch their target by chance.</summary>
    public PursuitSkillData? pusuit1 { get; private set; }

    /// <summary>Lets normal and small skills launch their target in certain rounds.</summary>
    public PursuitSkillData? pusuit2 { get; private set; }

    public Skill? skill0 => skills[SkillSlot.Normal];
    public Skill? skill1 => skills[SkillSlot.Small];
    public Skill? skill2 => skills[SkillSlot.Big];
    public Skill? skill3 => skills[SkillSlot.Passive1];
    public Skill? skill4 => skills[SkillSlot.Passive2];
    public Skill? skill5 => skills[SkillSlot.GodPassive1];
    public Skill? skill6 => skills[SkillSlot.GodPassive2];
    public PursuitSkill? pursuit3 => skills[SkillSlot.Pursuit3] as PursuitSkill;
    public PursuitSkill? pursuit4 => skills[SkillSlot.Pursuit4] as PursuitSkill;
    public DeathSkill? deathSkill => skills[SkillSlot.Death] as DeathSkill;

    public Skill? GetSkill(int index) => skills[index];

    public bool HasScript(SkillExpGroupUseage usage) => expGroupSet.Get(usage) is not null;

    public bool CanUseNormalSkill() => CanUse(skill0);

    public bool CanUseSmallSkill() => CanUse(skill1) && !HasBuffOfType(BuffStatusType.Silent);

    public bool CanUseBigSkill() => CanUse(skill2) && !HasBuffOfType(BuffStatusType.Silent);

    /// <summary>The skill for an ordinary turn. The cycle moves on even if the role cannot act.</summary>
    public Skill? SelectNextSkill()
    {
        if (data.SkillSeq.Length == 0)
        {
            HostDebuger.LogError($"{this} has an empty SkillSeq.");
            return null;
        }

        var turn = data.SkillSeq[currentSkillIndex];
        currentSkillIndex = (currentSkillIndex + 1) % data.SkillSeq.Length;
        if (turn == SmallSkillTurn && CanUseSmallSkill())
            return skill1;
        return CanUseNormalSkill() ? skill0 : null;
    }

    /// <summary>Restarts the cycle of ordinary turns.</summary>
    public void ResetBanch() => currentSkillIndex = 0;

    public void ChangeSkill(int index, Skill skill)
    {
        RemoveSkill(index);
        AddSkill(skill);
        ResultQueue.me.PushOutBase(new OutChangeSkill(Battle.me.timer, roleIndex, index, skill.data));
    }

    /// <summary>Takes another form. Pursuits and the death skill keep the timing of the first.</summary>
    public void SwitchScirpt(int iCurChangleScript)
    {
        iChangeScript = iCurChangleScript;
        ResultQueue.me.PushOutBase(new OutRoleSwitchScript(Battle.me.timer, roleIndex, iCurChangleScript));
        expGroupSet = LoadScript(iCurChangleScript);
        skill0?.RefreshScript();
        skill1?.RefreshScript();
        skill2?.RefreshScript();
    }

    private bool CanUse(Skill? skill) => isAlive && skill is not null && data.Mp + skill.data.DeitaMp >= 0 && CanAttack;

    private ExpGroupSet LoadScript(int index)
    {
        var names = data.SkillScript;
        if (names.Length > 0)
            return ExpGroupSet.Load(names[index < names.Length ? index : 0]);

        HostDebuger.LogError($"{this} has no skill script.");
        return ExpGroupSet.Empty;
    }

    private void InitSkills()
    {
        AddSkill(data.Skill0, SkillSlot.Normal, passive: false);
        AddSkill(data.Skill1, SkillSlot.Small, passive: false);
        AddSkill(data.Skill2, SkillSlot.Big, passive: false);
        AddSkill(data.Skill3, SkillSlot.Passive1, passive: true);
        AddSkill(data.Skill4, SkillSlot.Passive2, passive: true);
        InitGodPassiveSkill();
        InitPursuitSkill();
        InitDeathSkill();
    }

    private void InitGodPassiveSkill()
    {
        InitGodPassiveSkill(data.GodSkill0, SkillSlot.GodPassive1);
        InitGodPassiveSkill(data.GodSkill1, SkillSlot.GodPassive2);
    }

    private void InitGodPassiveSkill(int id, int slot)
    {
        if (id != 0 && skills[slot] is null && Table.GetGodPassiveSkillData(id) is { } record)
            AddSkill(new Skill(record, this, slot));
    }

    private void InitPursuitSkill()
    {
        InitPursuitSkill(data.Pursuit0);
        InitPursuitSkill(data.Pursuit1);
    }

    private void InitDeathSkill()
    {
        if (
            GetDeathSkillId() is var (releaseSkillId, buffId)
            && Table.GetSkillData(releaseSkillId) is { } skill
            && Table.GetBuffData(buffId) is { } buff
        )
            skills[SkillSlot.Death] = new DeathSkill(skill, buff, this, SkillSlot.Death);
    }

    /// <summary>The death skill that the first passive skill releases through its buff, as (skill id, buff id).</summary>
    private (int ReleaseSkillId, int BuffId)? GetDeathSkillId() => DeathSkillIdOf(skill3) ?? DeathSkillIdOf(skill4);

    /// <summary>Empties a slot.</summary>
    public void RemoveSkill(int index) => skills[index] = null;

    /// <summary>A plain skill from the tables, unless the slot is taken. Passive skills have a table of their own.</summary>
    private Skill? AddSkill(int skillid, int index, bool passive)
    {
        if (skillid == 0 || skills[index] is not null)
            return null;
        if ((passive ? Table.GetPassiveSkillData(skillid) : Table.GetSkillData(skillid)) is not { } record)
            return null;

        var skill = new Skill(record, this, index);
        AddSkill(skill);
        return skill;
    }

    /// <summary>Puts a ready skill in its own slot, in place of what was there.</summary>
    public void AddSkill(Skill skill) => skills[skill.index] = skill;

    private void InitPursuitSkill(int id)
    {
        if (id == 0 || Table.GetPursuitSkillData(id) is not { } pursuit || pursuit.OpenLevel > data.Level)
            return;

        switch (pursuit.SkillType)
        {
            case PursuitKind.LaunchByChance when HasScript(SkillExpGroupUseage.combo01):
                pusuit1 = pursuit;
                break;
            case PursuitKind.LaunchInRounds when HasScript(SkillExpGroupUseage.combo01):
                pusuit2 = pursuit;
                break;

            // The group that a pursuit requires is not the one it plays. A peer tests the same ones.
            case PursuitKind.KeepAloft:
                AddPursuitSkill(pursuit, SkillSlot.Pursuit3, required: SkillExpGroupUseage.combo02);
                break;
            default:
                AddPursuitSkill(pursuit, SkillSlot.Pursuit4, required: SkillExpGroupUseage.jifei);
                break;
        }
    }

    private void AddPursuitSkill(PursuitSkillData pursuit, int index, SkillExpGroupUseage required)
    {
        if (!HasScript(required) || Table.GetSkillData(data.Skill0) is not { } attack)
            return;

        attack.BufferTargetCamp = TargetCamp.FollowSkill;
        AddSkill(new PursuitSkill(attack, pursuit, this, index));
    }

    private static (int, int)? DeathSkillIdOf(Skill? passive) =>
        passive is { data.BuffId: not 0 }
        && Table.GetBuffData(passive.data.BuffId) is { ReleaseSkillId: not 0 } buff
        && Table.GetSkillData(buff.ReleaseSkillId) is { Type: SkillType.Death }
            ? (buff.ReleaseSkillId, passive.data.BuffId)
            : null;
}
