namespace Lanternfall.Client;

// Several roles of a camp may taunt ("jeer") at once. Only the newest taunt is marked.
public sealed partial class BattleClient
{
    private readonly ClientBuff?[] _markedTaunts = new ClientBuff?[2];

    public void JeeringBuffAdd(ClientBuff buff)
    {
        var side = SideOf(buff);
        if (_markedTaunts[side] is not { } marked || marked.m_iUID < buff.m_iUID)
            MarkTaunt(side, buff);
    }

    public void JeeringBuffRemove(ClientBuff buff)
    {
        var side = SideOf(buff);
        if (_markedTaunts[side] is { } marked && marked.m_iUID <= buff.m_iUID)
            MarkTaunt(side, JeeringBuffGetFromRoles(camps[side]));
    }

    private static int SideOf(ClientBuff buff) => buff.suffer.IsEnemy ? 1 : 0;

    private static ClientBuff? JeeringBuffGetFromRoles(ClientCamp camp) =>
        camp.InBattle().SelectMany(role => role.FindBuffsByType(BuffStatusType.Jeering)).MaxBy(taunt => taunt.m_iUID);

    private void MarkTaunt(int side, ClientBuff? taunt)
    {
        if (_markedTaunts[side] is { } old)
            old.suffer.RefreshRoleState(old, false);
        _markedTaunts[side] = taunt;
        taunt?.suffer.RefreshRoleState(taunt, true);
    }
}
