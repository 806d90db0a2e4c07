namespace Lanternfall.Client;

// Several roles of a camp may taunt ("jeer") at once. Only the newest taunt is marked.
public sealed partial class BattleClient
{
    /// <summary>The marked taunt of the player's camp.</summary>
    private ClientBuff? m_JeeringBuffSelf;

    /// <summary>The marked taunt of the enemy's camp.</summary>
    private ClientBuff? m_JeeringBuffEnemy;

    public void JeeringBuffAdd(ClientBuff buff)
    {
        if (buff.suffer.IsEnemy)
            JeeringBuffCampAdd(buff, ref m_JeeringBuffEnemy);
        else
            JeeringBuffCampAdd(buff, ref m_JeeringBuffSelf);
    }

    public void JeeringBuffRemove(ClientBuff buff)
    {
        if (buff.suffer.IsEnemy)
            JeeringBuffCampRemove(buff, ref m_JeeringBuffEnemy);
        else
            JeeringBuffCampRemove(buff, ref m_JeeringBuffSelf);
    }

    public static void JeeringBuffCampAdd(ClientBuff buff, ref ClientBuff? curBuffCamp)
    {
        if (curBuffCamp is not null && curBuffCamp.m_iUID >= buff.m_iUID)
            return;
        curBuffCamp?.suffer.RefreshRoleState(curBuffCamp, false);
        curBuffCamp = buff;
        buff.suffer.RefreshRoleState(buff, true);
    }

    /// <summary>An older taunt that goes changes nothing; the marked one hands the mark to the newest left.</summary>
    public void JeeringBuffCampRemove(ClientBuff buff, ref ClientBuff? curBuffCamp)
    {
        if (curBuffCamp is null || buff.m_iUID < curBuffCamp.m_iUID)
            return;
        curBuffCamp.suffer.RefreshRoleState(curBuffCamp, false);
        curBuffCamp = JeeringBuffGetFromRoles(camps[buff.suffer.IsEnemy ? 1 : 0]);
        curBuffCamp?.suffer.RefreshRoleState(curBuffCamp, true);
    }

    public static ClientBuff? JeeringBuffGetFromRoles(ClientCamp camp) =>
        camp.InBattle().SelectMany(role => role.FindBuffsByType(BuffStatusType.Jeering)).MaxBy(taunt => taunt.m_iUID);
}
