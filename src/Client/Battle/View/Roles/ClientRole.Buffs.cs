/*
 * Keeps the buffs that a role carries and tells the rest of the view when they change. AddBuff and
 * RemoveBuff update the list first and then pass an event to the role's updaters and to its bar or
 * the tourney panel. The shader hears only of whole states: when the first buff of a type arrives
 * and when the last one leaves. Removal just empties a slot, and UpdateBuffs closes the gaps
 * later.
 */
namespace Lanternfall.Client;

public sealed partial class ClientRole
{
    private readonly List<ClientBuff?> _buffs = [];

    /// <summary>
    /// In the order in which they were attached. A removed buff leaves its slot empty, so that a walk over the list may
    /// remove buffs as it goes; <see cref="UpdateBuffs"/> drops the empty slots.
    /// </summary>
    public IReadOnlyList<ClientBuff?> buffs => _buffs;

    public bool HasBuffOfType(BuffStatusType status) => HasAnyBuffOf([status]);

    public bool HasAnyBuffOf(ReadOnlySpan<BuffStatusType> statuses)
    {
        foreach (var buff in _buffs)
        foreach (var status in statuses)
        {
            // An empty slot gives null here, which equals no status, so removed buffs never match.
            if (buff?.type == status)
                return true;
        }
        return false;
    }

    public List<ClientBuff> FindBuffsByType(BuffStatusType status) =>
        [.. _buffs.OfType<ClientBuff>().Where(buff => buff.type == status)];

    /// <summary>The buff's slot, or -1.</summary>
    public int FindBuffIndex(ClientBuff buff) => _buffs.IndexOf(buff);

    public ClientBuff? GetBuffFromUID(int iUID)
    {
        var found = _buffs.Find(buff => buff?.m_iUID == iUID);
        if (found is null)
            Debuger.LogWarning($"GetBuffFromUID:iUID({iUID})");
        return found;
    }

    /// <summary>Drops the slots of removed buffs, from the last to the first.</summary>
    public void UpdateBuffs()
    {
        // Going backwards, RemoveAt shifts only slots that were already checked.
        for (var i = _buffs.Count - 1; i >= 0; i--)
        {
            if (_buffs[i] is null)
                _buffs.RemoveAt(i);
        }
    }

    public void AddBuff(ClientBuff buff)
    {
        // Must be asked before the buff is added, or it would find itself and no state would ever
        // count as new.
        var isNewState = buff.type != BuffStatusType.None && !HasBuffOfType(buff.type);
        buff.suffer = this;
        _buffs.Add(buff);

        BattleEvent_RoleBuffAttached evt = new(BattleEventType.RoleBuffAttached, this, buff);
        updateRoleProertity.onEvent(evt);
        updateRoleStateEffect.onEvent(evt);
        buffExecute.onEvent(evt);
        ShowBuffs(evt);
        if (isNewState)
            ChangeState(buff, RoleStatusChangeType.Add);
        if (buff.type == BuffStatusType.Jeering)
            Battle.JeeringBuffAdd(buff);
    }

    public void RemoveBuff(ClientBuff? buff)
    {
        if (buff is null)
        {
            Debuger.LogError($"Error RemoveBuff:roleIndex({roleIndex})");
            return;
        }
        var slot = FindBuffIndex(buff);
        // A buff that is not on this role is ignored, so removing one twice raises no second
        // event.
        if (slot < 0)
            return;
        buff.BuffDestroy();
        // The slot is emptied before the type is looked up again. With two buffs of one type,
        // removing the first keeps the state and removing the second ends it.
        _buffs[slot] = null;
        if (buff.type != BuffStatusType.None && !HasBuffOfType(buff.type))
            ChangeState(buff, RoleStatusChangeType.Remove);

        BattleEvent_RoleBuffRemoved evt = new(this, buff);
        buffExecute.onEvent(evt);
        updateRoleStateEffect.onEvent(evt);
        updateRoleAnim.onEvent(evt);
        ShowBuffs(evt);
        if (buff.type == BuffStatusType.Jeering)
            Battle.JeeringBuffRemove(buff);
    }

    public void ClearAllBuff()
    {
        for (var i = _buffs.Count - 1; i >= 0; i--)
        {
            // RemoveBuff keeps the list's length, so the indices stay valid during the walk; the
            // empty slots remain until UpdateBuffs.
            if (_buffs[i] is { } buff)
                RemoveBuff(buff);
        }
    }

    /// <summary>Shows or hides the red point in a buff's effect.</summary>
    public void RefreshRoleState(ClientBuff buff, bool bIsChange) =>
        updateRoleStateEffect.RefreshBuffEffect(buff, bIsChange);

    private void ChangeState(ClientBuff buff, RoleStatusChangeType change) =>
        updateRoleShader.onEvent(new BattleEvent_RoleStateChanged(this, buff.caster, change, buff.type));

    private void ShowBuffs(BattleEvent change)
    {
        // A tourney shows buffs in its own panel, so the health bar and Hud are left out.
        if (IsTourney)
        {
            PanelManage.Get<UIBattleTourneyClient>().SetBuff(this);
            return;
        }
        UIHpBar.SetRoleBuffs(this);
        Hud.onEvent(change);
    }
}
