namespace Lanternfall.Battle.Host;

/// <summary>The expedition's dragon: enraged in its fifth round, it ends the fight in its twentieth.</summary>
internal sealed class Buff_BossYuanZhengLong : BossBuff
{
    private const int EndSkillOffset = 4000;

    /// <summary>The dragon gives no warning; this is kept beside the others' for its value.</summary>
    private const int dangerfirst = 4;
    private readonly Counter stepEndSkill = new(first: 20);
    private readonly Counter stepCounter = new(first: 5);
    private readonly Buff? buffKuangBao;
    private readonly Buff? buffMianKong;

    public Buff_BossYuanZhengLong(BuffData data, Role caster, Buff? casterBuff)
        : base(data, caster, casterBuff, isMighty: false)
    {
        buffKuangBao = BuffFactory.New(BuffIds.DragonEnraged, Boss);
        buffMianKong = BuffFactory.New(BuffIds.DragonControlImmunity, Boss);
        buffMianKong?.TryAttach(Boss);
    }

    /// <summary>Alone among the bosses' scripts, this one can run out.</summary>
    public override void onStep() => CountDown();

    protected override void OnRoundStart()
    {
        if (stepCounter.Try())
            ChangeToKuangBao();
        if (stepEndSkill.Try())
            ChangeToEndSkill();
    }

    // This and the end skill write values directly, because neither change is shown or reacted to.
    private void ChangeToKuangBao()
    {
        buffKuangBao?.TryAttach(Boss);
        Boss.data.Ap += Boss.data.Ap * RageAttackShare / Whole;
        InsteadBigSkill(EnragedSkillOffset);
    }

    private void ChangeToEndSkill()
    {
        foreach (var hero in Battle.me.OurCamp.Fighters.Where(hero => hero.isAlive))
        {
            hero.RemoveBuffsFromLast(buff => buff.type != BuffStatusType.BianShenQiShi, isCanTriggerBuff: false);
            hero.data.Dtp = 0;
        }
        InsteadBigSkill(EndSkillOffset);
        ForceBigSkill();
    }
}
