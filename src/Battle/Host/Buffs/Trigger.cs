namespace Lanternfall.Battle.Host;

/// <summary>The condition on which a buff releases its follow-up buff.</summary>
internal abstract class Trigger
{
    public TriggerType type { get; private set; }

    /// <summary>The buff that owns it, when it was made for one with <see cref="New"/>.</summary>
    public Buff? buff { get; private set; }

    /// <summary>The trigger of a buff. <paramref name="param"/> is not used.</summary>
    public static Trigger? New(TriggerType type, Buff buff, string param) =>
        CreateTrigger(type) is { } trigger ? trigger.BoundTo(buff) : null;

    public static Trigger? CreateTrigger(TriggerType type) => Make(type) is { } trigger ? trigger.OfType(type) : null;

    private Trigger OfType(TriggerType kind)
    {
        type = kind;
        return this;
    }

    private Trigger BoundTo(Buff owner)
    {
        buff = owner;
        return this;
    }

    private static Trigger? Make(TriggerType type) =>
        type switch
        {
            TriggerType.BeHit => new Trigger_BeHit(),
            TriggerType.BeDamage => new Trigger_BeDamage(),
            TriggerType.OnSelfStepStart => new Trigger_OnSelfStepStart(),
            TriggerType.OnDodged => new Trigger_OnDodged(),
            TriggerType.OnStaggered => new Trigger_OnStaggered(),
            TriggerType.BuffAttached => new Trigger_BuffAttached(),
            TriggerType.BuffDetached => new Trigger_BuffDetached(),
            TriggerType.Dead => new Trigger_Dead(),
            TriggerType.CallRoleDeath => new Trigger_CallRoleDeath(),
            TriggerType.NingGu => new Trigger_NingGu(),
            TriggerType.Crit => new Trigger_Crit(),
            TriggerType.BeCrit => new Trigger_BeCrit(),
            TriggerType.SelfCampDeath => new Trigger_SelfCampDeath(),
            TriggerType.SelfNormalSkill => new Trigger_SelfNormalSkill(),
            TriggerType.SelfSmallSkill => new Trigger_SelfSmallSkill(),
            TriggerType.SelfBigSkill => new Trigger_SelfBigSkill(),
            _ => null,
        };

    /// <summary>The kind of event that it looks at.</summary>
    public abstract BattleEventType Kind { get; }

    /// <summary>It holds only for events that befall the buff's carrier.</summary>
    public virtual bool IsAboutCarrier => false;

    /// <param name="buff">The buff that owns this trigger.</param>
    public abstract bool Try(BattleEvent evt, Buff buff);
}

/// <summary>A trigger that looks at one class of event.</summary>
internal abstract class Trigger<TEvent>(BattleEventType kind) : Trigger
    where TEvent : BattleEvent
{
    private int trigger_step;

    public sealed override BattleEventType Kind => kind;

    public sealed override bool Try(BattleEvent evt, Buff buff) => evt is TEvent expected && Holds(expected, buff);

    protected abstract bool Holds(TEvent evt, Buff buff);

    /// <summary>True the first time that it is asked in each step.</summary>
    protected bool OncePerStep()
    {
        if (trigger_step == Battle.me.step)
            return false;

        trigger_step = Battle.me.step;
        return true;
    }
}
