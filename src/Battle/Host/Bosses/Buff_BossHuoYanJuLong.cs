namespace Lanternfall.Battle.Host;

/// <summary>The fire dragon: in its sixth round it takes a stronger form, with a new big skill.</summary>
internal sealed class Buff_BossHuoYanJuLong : BossBuff
{
    private readonly Counter showDanger = new(first: 5);
    private readonly Counter stepCounter = new(first: 6);
    private readonly Buff? buffKuangBao;

    public Buff_BossHuoYanJuLong(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff) => buffKuangBao = BuffFactory.New(BuffIds.Enraged, Boss);

    protected override void OnRoundStart()
    {
        WarnIfDue(showDanger);
        if (stepCounter.Try())
            ChangeToKuangBao();
    }

    private void ChangeToKuangBao()
    {
        Boss.ChangePropertity(RoleProperty.Ap, Boss.data.Ap * RageAttackShare / Whole);
        InsteadBigSkill(EnragedSkillOffset);
        Boss.SwitchScirpt(1);
        buffKuangBao?.TryAttach(Boss);
    }
}
