namespace Lanternfall.Battle.Host;

/// <summary>A state or effect on a role. It counts down in rounds, and its trigger may release a follow-up buff.</summary>
internal class Buff : EventReceiver
{
    public readonly int uid;
    public readonly BuffData data;
    public readonly BuffType buffType;
    public readonly BuffStatusType type;
    public readonly Role caster;

    /// <summary>The aura that gave this buff.</summary>
    public readonly Buff? casterBuff;

    /// <summary>The carrier, once the buff is attached.</summary>
    public Role suffer;

    /// <summary>The buff's place in its carrier's list (see <see cref="Role.FindBuffIndex"/>).</summary>
    public int entry;

    protected readonly Trigger? trigger;

    /// <summary>Whoever began the chain of releases, and is credited with its damage.</summary>
    private readonly Role casterroot;

    /// <summary>Rounds left.</summary>
    private int step;

    /// <summary>Ticks counted in the current round.</summary>
    private int smallStep;

    /// <summary>What the state's special effect added to each property, to be given back.</summary>
    private long[] buffPercentValueChange = NothingChanged;

    /// <summary>Stands for the zeros of a buff whose state changes nothing, which most buffs are.</summary>
    private static readonly long[] NothingChanged = new long[(int)RoleProperty.Count];

    public Buff(BuffData data, Role caster, Buff? casterBuff = null, Role? casterroot = null)
    {
        uid = BuffFactory.me.NextUid();
        this.data = data;
        this.caster = caster;
        this.casterBuff = casterBuff;
        suffer = caster;
        step = data.Step;
        type = data.Type;
        buffType = data.BuffType;
        trigger = Trigger.New(data.Trigger, this, data.TriggerParams);
        smallStep = -data.RoundDelay;
        this.casterroot = casterroot ?? caster;
        if (type == BuffStatusType.BiBao)
            smallStep = -1;
    }

    public bool IsTransformation => type == BuffStatusType.BianShenQiShi || data.Id == BuffIds.Transformed;

    /// <summary>The sum of the buff's effects of one kind.</summary>
    public long AmountOf(BufferEffectType kind) =>
        (data.EffectType1 == kind ? data.EffectValue1 : 0) + (data.EffectType2 == kind ? data.EffectValue2 : 0);

    /// <summary>Whether the buff was allowed on; the role may still drop it (see <see cref="Role.AddBuff"/>).</summary>
    public bool TryAttach(Role target)
    {
        if (!CanAttach(target))
            return false;

        suffer = target;
        target.AddBuff(this);
        return true;
    }

    /// <summary>A refusal by control immunity is also reported, so that it can be shown.</summary>
    public virtual bool CanAttach(Role target)
    {
        if (target.isDeath)
            return false;
        if (BuffStates.IsControl(type) && target.HasBuffOfType(BuffStatusType.MianKong))
        {
            ResultQueue.me.PushOutBase(
                new OutBattleMessage(SpecialMessageType.MianKongTrigger) { roleIndex = target.roleIndex }
            );
            return false;
        }
        return !(type == BuffStatusType.BianYang && target.HasBuffOfType(BuffStatusType.BianShenQiShi));
    }

    public virtual void OnAttached(Role role) => ApplyFirst();

    public virtual void OnDetached(Role role) => BuffDestroy();

    /// <summary>One buff tick.</summary>
    public virtual void onStep() => CountDown();

    /// <summary>What its trigger looks at; a buff whose own rules watch more adds those.</summary>
    public override IReadOnlyList<BattleEventType> Hears => TriggerKinds;

    /// <summary>One array for each kind of trigger, so that seating a buff allocates nothing.</summary>
    private static readonly BattleEventType[][] OneKind = Array.ConvertAll(
        Enum.GetValues<BattleEventType>(),
        kind => new[] { kind }
    );

    protected IReadOnlyList<BattleEventType> TriggerKinds => trigger is null ? [] : OneKind[(int)trigger.Kind];

    /// <summary>
    /// A trigger about the carrier needs only the carrier's events. A buff whose own rules hear more must hear all,
    /// and says so.
    /// </summary>
    public override EventAddress Address =>
        trigger is { IsAboutCarrier: true } ? EventAddress.Befalling(suffer) : EventAddress.Everyone;

    public override void onEvent(BattleEvent evt)
    {
        if (trigger is null || !trigger.Try(evt, this) || !suffer.dice.IsRandomHit((int)data.BuffComeProb))
            return;

        ReleaseBuff(delay: evt is not BattleEvent_RoleShot && data.Trigger != TriggerType.NingGu);
    }

    public void RevertSpecialBuffValue()
    {
        for (var property = RoleProperty.Ap; property < RoleProperty.Count; property++)
        {
            if (buffPercentValueChange[(int)property] is not 0 and var amount)
                ApplyEffect(property, -amount);
        }
    }

    /// <summary>Who receives the follow-up buff.</summary>
    protected Role?[] SelectTargets() =>
        Camp.SelectTargets(suffer, data.TargetCamp, data.Target, SkillType.Normal, isBuff: true);

    protected void CountDown()
    {
        smallStep++;
        ExpireIfSpent();
        if (smallStep < BuffTicksPerRound)
            return;

        ApplyBuffEffect();
        smallStep = 0;
        step--;
        ExpireIfSpent();
    }

    private void ExpireIfSpent()
    {
        if (step <= 0)
            suffer.RemoveBuff(this, isCanTriggerBuff: true);
    }

    public virtual void ApplyFirst()
    {
        ApplyEffects(kind => kind is BufferEffectType.AddFixedValue or BufferEffectType.ImmediateFixedValue);
        ApplyEffectOthers();
    }

    public void ApplyBuffEffect() => ApplyEffects(kind => kind == BufferEffectType.ContinuesAddFixedValue);

    public virtual void BuffDestroy() => ApplyEffects(kind => kind == BufferEffectType.AddFixedValue, factor: -1);

    public void ApplyEffectOthers()
    {
        var effects = BuffStates.SpecialEffects(type, suffer.originaldata);
        if (effects.Length == 0)
            return;

        buffPercentValueChange = new long[(int)RoleProperty.Count];
        foreach (var (property, amount) in effects)
        {
            // Bonds take all the evasion that the carrier has now, yet give back what it started with.
            ApplyEffect(property, type == BuffStatusType.Shufu ? -suffer.data.Dtp : amount);
            buffPercentValueChange[(int)property] = amount;
        }
    }

    private void ApplyEffects(Predicate<BufferEffectType> isDue, int factor = 1)
    {
        if (isDue(data.EffectType1))
            ApplyEffect1(factor);
        if (isDue(data.EffectType2))
            ApplyEffect2(factor);
    }

    /// <summary>Applies the first effect, its value times <paramref name="factor"/>.</summary>
    public void ApplyEffect1(int factor) => ApplyEffect(data.EffectProperty1, data.EffectValue1 * (long)factor);

    /// <summary>Applies the second effect, its value times <paramref name="factor"/>.</summary>
    public void ApplyEffect2(int factor) => ApplyEffect(data.EffectProperty2, data.EffectValue2 * (long)factor);

    public void ApplyEffect(RoleProperty property, long changeValue)
    {
        if (property == RoleProperty.Mp && changeValue > 0 && suffer.HasBuffOfType(BuffStatusType.Sealed))
            return;
        if (property == RoleProperty.Hp)
        {
            if (changeValue < 0 && Settlement.InvincibleImmuneJudgement(suffer))
                return;
            if (suffer.HasBuffOfType(BuffStatusType.BuffDamageDouble))
                changeValue *= 2;
        }

        // As on a peer, fatigue scales a buff's loss of any property as if it were health.
        changeValue = suffer.battle.CheckBattleTired(RoleProperty.Hp, changeValue);
        suffer.TryChangePropertity(
            property,
            changeValue,
            new(ChangePropertyByWayType.ChangeByBuff, type, casterroot.roleIndex)
        );
    }

    /// <param name="delay">Attach in a step of its own, once the current one has played out.</param>
    private void ReleaseBuff(bool delay)
    {
        if (data.ReleaseBuffId == 0 || SelectTargets() is not { Length: > 0 } targets)
            return;

        if (!suffer.results.SkipsRecord())
            suffer.results.PushOutBase(suffer, new OutBuffTrigger { buffid = data.Id, uid = uid });
        foreach (var target in targets)
        {
            if (target is null || BuffFactory.New(data.ReleaseBuffId, suffer, casterroot: casterroot) is not { } buff)
                continue;

            if (delay)
                ExecQueue.me.PushTail(new AttachBuffToTarget(MatchingTime.StepOver, buff, target));
            else
                buff.TryAttach(target);
        }
    }
}
