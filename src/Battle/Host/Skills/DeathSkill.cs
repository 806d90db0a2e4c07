namespace Lanternfall.Battle.Host;

/// <summary>A parting blow, granted by the buff of a passive skill.</summary>
internal sealed class DeathSkill(SkillData data, BuffData buffData, Role role, int index) : Skill(data, role, index)
{
    /// <summary>The buff whose chance decides whether the blow comes.</summary>
    public readonly BuffData buffData = buffData;

    public override bool IsDeathSkill => true;

    public void TryFire()
    {
        if (RandomHelper.me.IsRandomHit((int)buffData.SkillComeProb))
            fire(skillTargets: null, changeMp: true);
    }
}
