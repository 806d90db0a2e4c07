namespace Lanternfall.Client;

public sealed partial class ClientRole
{
    private readonly List<ClientBuff> _buffs = [];

    /// <summary>In the order in which they were attached.</summary>
    public IReadOnlyList<ClientBuff> buffs => _buffs;

    public bool HasBuffOfType(BuffStatusType status) => HasAnyBuffOf([status]);

    public bool HasAnyBuffOf(ReadOnlySpan<BuffStatusType> statuses)
    {
        foreach (var buff in _buffs)
        foreach (var status in statuses)
        {
            if (buff.type == status)
                return true;
        }
        return false;
    }

    public List<ClientBuff> FindBuffsByType(BuffStatusType status) => _buffs.FindAll(buff => buff.type == status);

    public ClientBuff? GetBuffFromUID(int iUID)
    {
        var found = _buffs.Find(buff => buff.m_iUID == iUID);
        if (found is null)
            Debuger.LogWarning($"GetBuffFromUID:iUID({iUID})");
        return found;
    }

    public void AddBuff(ClientBuff buff)
    {
        var isNewState = buff.type != BuffStatusType.None && !HasBuffOfType(buff.type);
        _buffs.Add(buff);

        BattleEvent_RoleBuffAttached evt = new(this, buff);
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
        if (!_buffs.Remove(buff))
            return;
        if (buff.type != BuffStatusType.None && !HasBuffOfType(buff.type))
            ChangeState(buff, RoleStatusChangeType.Remove);

        BattleEvent_RoleBuffRemoved evt = new(this, buff);
        buffExecute.onEvent(evt);
        updateRoleStateEffect.onEvent(evt);
        ShowBuffs(evt);
        if (buff.type == BuffStatusType.Jeering)
            Battle.JeeringBuffRemove(buff);
    }

    public void ClearAllBuff()
    {
        while (_buffs is [.., var last])
            RemoveBuff(last);
    }

    /// <summary>Shows or hides the red point in a buff's effect.</summary>
    public void RefreshRoleState(ClientBuff buff, bool bIsChange) =>
        updateRoleStateEffect.RefreshBuffEffect(buff, bIsChange);

    private void ChangeState(ClientBuff buff, RoleStatusChangeType change) =>
        updateRoleShader.onEvent(new BattleEvent_RoleStateChanged(this, buff.caster, change, buff.type));

    private void ShowBuffs(BattleEvent change)
    {
        if (IsTourney)
        {
            PanelManage.Get<UIBattleTourneyClient>().SetBuff(this);
            return;
        }
        UIHpBar.SetRoleBuffs(this);
        Hud.onEvent(change);
    }
}
