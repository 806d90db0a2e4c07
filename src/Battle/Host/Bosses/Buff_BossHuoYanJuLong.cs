/*
 * Counts round starts to a single warning in round 5 and a single change of form in round 6;
 * neither counter has an interval, so neither fires again.
 */
namespace Lanternfall.Battle.Host;

/// <summary>The fire dragon: in its sixth round it takes a stronger form, with a new big skill.</summary>
internal sealed class Buff_BossHuoYanJuLong : BossBuff
{
    private readonly int dangerFirst = 5;
    private readonly Counter showDanger;
    private readonly Counter stepCounter = new(first: 6);
    private readonly Buff? buffKuangBao;

    public Buff_BossHuoYanJuLong(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff)
    {
        showDanger = new(first: dangerFirst);
        buffKuangBao = BuffFactory.New(BuffIds.Enraged, Boss);
    }

    protected override void OnRoundStart()
    {
        WarnIfDue(showDanger);
        if (stepCounter.Try())
            ChangeToKuangBao();
    }

    private void ChangeToKuangBao()
    {
        Boss.ChangePropertity(RoleProperty.Ap, Boss.data.Ap * RageAttackShare / Whole);
        // The new id is Skill2 plus 3000, so 2001 would become 5001; if the table lacks it, an
        // error is logged and the old skill stays.
        InsteadBigSkill();
        ChangeRoleModel();
        buffKuangBao?.TryAttach(Boss);
    }

    private void InsteadBigSkill() => InsteadBigSkill(EnragedSkillOffset);
}
