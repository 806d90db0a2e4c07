namespace Lanternfall.Battle.Host;

/// <summary>A transformation: the carrier fights with its second script.</summary>
internal sealed class BuffBianShenQiShi(BuffData data, Role caster, Buff? casterBuff) : Buff(data, caster, casterBuff)
{
    public override void OnAttached(Role role)
    {
        base.OnAttached(role);
        BianShenQiShi();
    }

    public override void OnDetached(Role role)
    {
        base.OnDetached(role);
        BianShenQiShiOver();
    }

    /// <summary>Gives the carrier the transformed form's own buff, and its second script.</summary>
    public void BianShenQiShi()
    {
        suffer.TryAddBuffById(BuffIds.Transformed, 1);
        suffer.SwitchScirpt(1);
    }

    /// <summary>Back to the first script, once no transformation is left on the carrier.</summary>
    public void BianShenQiShiOver()
    {
        if (!suffer.HasBuffOfType(BuffStatusType.BianShenQiShi))
            suffer.SwitchScirpt(0);
    }
}

/// <summary>The sheep curse. All that it does follows from its state.</summary>
internal sealed class BuffBianYang(BuffData data, Role caster, Buff? casterBuff) : Buff(data, caster, casterBuff);

/// <summary>Instant death, to which bosses and everyone in a raid are immune.</summary>
internal sealed class BuffJiSi(BuffData data, Role caster, Buff? casterBuff) : Buff(data, caster, casterBuff)
{
    public override void OnAttached(Role role)
    {
        if (Battle.me.IsRaid || suffer.data.IsBoss || suffer.isSpecialBoss)
            return;

        suffer.ClearBuff();
        if (suffer.bIsLastHit)
        {
            suffer.Death();
            return;
        }

        suffer.isDeath1 = true;
        suffer.DrainHp();
    }
}

/// <summary>Purification: removes every ordinary buff, good or bad.</summary>
internal sealed class BuffJingHua(BuffData data, Role caster, Buff? casterBuff) : Buff(data, caster, casterBuff)
{
    public override void OnAttached(Role role)
    {
        base.OnAttached(role);
        suffer.ClearBuffByType(BuffType.Normal, bIsGodAnimalReason: false);
    }
}

/// <summary>A dispel: removes the ordinary buffs that help, or those that harm.</summary>
internal abstract class DispelBuff(BuffData data, Role caster, Buff? casterBuff, GainLose dispelled)
    : Buff(data, caster, casterBuff)
{
    public override void OnAttached(Role role)
    {
        base.OnAttached(role);
        BuffQuSan(dispelled);
    }

    /// <summary>Removes, from the last to the first, the ordinary buffs on the carrier that help or that harm.</summary>
    public void BuffQuSan(GainLose gainlose) =>
        suffer.RemoveBuffsFromLast(
            buff => buff.buffType == BuffType.Normal && buff.data.Gainlose == gainlose,
            isCanTriggerBuff: false
        );
}

internal sealed class BuffQuSanJianYi(BuffData data, Role caster, Buff? casterBuff)
    : DispelBuff(data, caster, casterBuff, GainLose.Lose);

internal sealed class BuffQuSanZengYi(BuffData data, Role caster, Buff? casterBuff)
    : DispelBuff(data, caster, casterBuff, GainLose.Gain);

/// <summary>Self-destruction: the carrier is spent by its own small skill.</summary>
internal sealed class BuffZiBao(BuffData data, Role caster, Buff? casterBuff) : Buff(data, caster, casterBuff)
{
    public override IReadOnlyList<BattleEventType> Hears =>
        field ??= [.. TriggerKinds.Append(BattleEventType.PostFireSkill).Distinct()];

    public override EventAddress Address => EventAddress.Everyone;

    public override void onEvent(BattleEvent evt)
    {
        base.onEvent(evt);
        if (
            evt is not BattleEvent_PostFireSkill { skill.index: SkillSlot.Small } fired
            || fired.role != suffer
            || !suffer.HasBuffOfType(BuffStatusType.ZiBao)
        )
            return;

        suffer.DrainHp();
        suffer.ClearBuff();
        suffer.Death();
        suffer.LeaveBattle();
    }
}
