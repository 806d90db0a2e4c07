namespace Lanternfall.Battle.Host;

// The buffs on a role.
internal sealed partial class Role
{
    private const int MaxLimitedStacks = 6;

    /// <summary>
    /// In order of attaching. A buff removed while a walk over them is under way leaves a gap, so that the walk keeps
    /// its place; the gaps close when the last walk ends, so that a long battle does not leave every walk longer.
    /// </summary>
    /// <remarks>
    /// The list that the rules see keeps a removed buff's place empty until <see cref="UpdateBuffs"/>, so that no buff's
    /// place moves: each buff holds its <see cref="Buff.entry"/>, and <see cref="_entries"/> counts the places, empty
    /// ones too, which no walk needs to pass.
    /// </remarks>
    private readonly List<Buff?> buffs = [];

    /// <summary>The places in the list that the rules see, emptied ones included.</summary>
    private int _entries;

    /// <summary>The walks over <see cref="buffs"/> under way that may remove buffs as they go.</summary>
    private int _walks;
    private bool _hasGaps;

    /// <summary>The states of <see cref="buffs"/>, counted.</summary>
    private StateTally _states;

    public IEnumerable<Buff> Buffs => buffs.OfType<Buff>();

    /// <summary>It carries a buff, or a walk over its buffs has left a gap.</summary>
    public bool HasBuffs => buffs.Count > 0;

    /// <summary>Attaches without asking whether the buff may; see <see cref="Buff.TryAttach"/>.</summary>
    public void AddBuff(Buff buff)
    {
        var id = buff.data.Id;
        if (BuffIds.HasStackLimit(id) && FindBuffCountById(id) >= MaxLimitedStacks)
            return;
        if (!guard.TryBeginAttach())
            return;

        var startsState = buff.type != BuffStatusType.None && !HasBuffOfType(buff.type);
        buff.suffer = this;
        buff.entry = _entries++;
        buffs.Add(buff);
        _states.Add(buff.type);

        // Registered first, so that the buff hears of its own arrival.
        events.RegistReceiver(buff);
        events.postEvent(new BattleEvent_RoleBuffAttached(BattleEventType.RoleBuffAttached, this, buff));
        if (startsState)
            events.postEvent(new BattleEvent_RoleStateChanged(this, buff.caster, RoleStatusChangeType.Add, buff.type));

        RecordBuffChange(buff, GainLose.Gain);
        buff.OnAttached(this);
        guard.EndAttach();
    }

    /// <summary>Gives the role a buff of its own casting, if the table has it.</summary>
    public void TryAddBuffById(int buffid, long param)
    {
        if (Table.GetBuffData(buffid) is not { } data)
            return;

        // The row is shared by every buff of it, so a scaled one is a copy of its own.
        if (param != 1)
        {
            data = data.Copy();
            data.EffectValue1 *= param;
        }
        BuffFactory.New(data, caster: this).TryAttach(this);
    }

    public void RemoveBuff(Buff buff, bool isCanTriggerBuff)
    {
        if (buffs.IndexOf(buff) is >= 0 and var index)
            RemoveBuffAt(index, buff, isCanTriggerBuff);
    }

    public void ClearBuff() => RemoveBuffsFromFirst(_ => true);

    /// <summary>Removes the ordinary buffs. Making way for a god animal does not end a transformation.</summary>
    /// <remarks>Every ordinary buff goes, whatever <paramref name="buffType"/> asks for.</remarks>
    public void ClearBuffByType(BuffType buffType, bool bIsGodAnimalReason) =>
        RemoveBuffsFromFirst(buff =>
            buff.buffType == BuffType.Normal && !(bIsGodAnimalReason && buff.IsTransformation)
        );

    public void RemoveBuffByCaster(Role casterRole, Buff casterBuff) =>
        RemoveBuffsFromLast(buff => buff.caster == casterRole && buff.casterBuff == casterBuff, isCanTriggerBuff: true);

    public void RemoveBuffsFromLast(Predicate<Buff> match, bool isCanTriggerBuff)
    {
        _walks++;
        try
        {
            for (var i = buffs.Count - 1; i >= 0; i--)
            {
                if (buffs[i] is { } buff && match(buff))
                    RemoveBuffAt(i, buff, isCanTriggerBuff);
            }
        }
        finally
        {
            EndWalk();
        }
    }

    /// <summary>Drops the places that removals emptied, from the last to the first. No battle asks for it.</summary>
    public void UpdateBuffs()
    {
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            if (buffs[i] is null)
                buffs.RemoveAt(i);
        }
        _hasGaps = false;
        for (var i = 0; i < buffs.Count; i++)
            buffs[i]!.entry = i;
        _entries = buffs.Count;
    }

    public void OnStepChangeDealBuff()
    {
        _walks++;
        try
        {
            for (var i = 0; i < buffs.Count; i++)
                buffs[i]?.onStep();
        }
        finally
        {
            EndWalk();
        }
    }

    public bool HasBuffOfType(BuffStatusType status) =>
        StateTally.IsCounted(status) ? _states.Has(status) : HasUncountedState(status);

    private bool HasUncountedState(BuffStatusType status)
    {
        foreach (var buff in buffs)
        {
            if (buff?.type == status)
                return true;
        }
        return false;
    }

    public Buff? FindBuff(Predicate<Buff> match) => buffs.Find(buff => buff is not null && match(buff));

    public Buff? FindBuffById(int id) => FindBuff(buff => buff.data.Id == id);

    public Buff[] FindBuffsByType(BuffStatusType status) => [.. Buffs.Where(buff => buff.type == status)];

    public int FindBuffCountById(int id) => Buffs.Count(buff => buff.data.Id == id);

    /// <summary>The buff's place in attach order, counting the places of buffs since removed; −1 if it is not here.</summary>
    public int FindBuffIndex(Buff buff) => buffs.Contains(buff) ? buff.entry : -1;

    /// <summary>How much the role's shields take off each skill. They are not used up.</summary>
    public long GetDamageImmune()
    {
        long total = 0;
        foreach (var buff in buffs)
        {
            if (buff is null)
                continue;

            total += buff.AmountOf(BufferEffectType.DamageImmune);
            if (m_bIsAidProtection && buff.type == BuffStatusType.AidProtection)
                total += buff.AmountOf(BufferEffectType.DamageImmuneOnlyAid);
        }
        return total;
    }

    /// <param name="states">A set of <see cref="StateTally"/>'s, which holds only counted states.</param>
    private bool HasAnyState(ulong states) => _states.HasAny(states);

    private void RemoveBuffsFromFirst(Predicate<Buff> match)
    {
        _walks++;
        try
        {
            for (var i = 0; i < buffs.Count; i++)
            {
                if (buffs[i] is { } buff && match(buff))
                    RemoveBuffAt(i, buff, isCanTriggerBuff: false);
            }
        }
        finally
        {
            EndWalk();
        }
    }

    private void EndWalk()
    {
        if (--_walks == 0 && _hasGaps)
        {
            buffs.RemoveAll(buff => buff is null);
            _hasGaps = false;
        }
    }

    private void RemoveBuffAt(int index, Buff buff, bool isCanTriggerBuff)
    {
        // Unregistered second, so that the buff hears of its own removal.
        events.postEvent(new BattleEvent_RoleBuffRemoved(this, buff, isCanTriggerBuff));
        events.UnRegistReceiver(buff);

        // No walk holds a place in the list now, so nothing is left to skip.
        if (_walks == 0)
            buffs.RemoveAt(index);
        else
        {
            buffs[index] = null;
            _hasGaps = true;
        }
        _states.Remove(buff.type);
        if (buff.type != BuffStatusType.None && !HasBuffOfType(buff.type))
            events.postEvent(
                new BattleEvent_RoleStateChanged(this, buff.caster, RoleStatusChangeType.Remove, buff.type)
            );

        if (buff.type != BuffStatusType.None)
            RevertSpecialBuffValue(buff);
        RecordBuffChange(buff, GainLose.Lose);
        buff.OnDetached(this);
    }

    /// <summary>Gives back what the buff's state took or gave, property by property.</summary>
    public void RevertSpecialBuffValue(Buff buff) => buff.RevertSpecialBuffValue();

    private void RecordBuffChange(Buff buff, GainLose change)
    {
        if (!results.SkipsRecord())
        {
            results.PushOutBase(
                this,
                new OutBuffChanged
                {
                    gainlose = change,
                    buffid = buff.data.Id,
                    uid = buff.uid,
                }
            );
        }
    }
}
