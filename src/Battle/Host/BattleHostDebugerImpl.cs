namespace Lanternfall.Battle.Host;

/// <summary>Changes the running battle between steps. What it does shows in the next step.</summary>
internal sealed class BattleHostDebugerImpl : BattleHostDebuger
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static BattleHostDebugerImpl me => _me ?? Begin();

    [ThreadStatic]
    private static BattleHostDebugerImpl? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static BattleHostDebugerImpl Begin() => _me = new();

    public void ChangePropertity(int roleIndex, RoleProperty roleProperty, long deita)
    {
        if (Battle.me.RoleAt(roleIndex) is { } role)
            ExecQueue.me.PushTail(new ExecRoleChangePropertity(0, role, roleProperty, deita));
    }

    public int AddBuff(int roleIndex, int buffid)
    {
        if (Battle.me.RoleAt(roleIndex) is { } role && BuffFactory.New(buffid, caster: role) is { } buff)
            role.AddBuff(buff);
        return 0;
    }

    public bool RemoveBuff(int roleIndex, int buffUid)
    {
        if (Battle.me.RoleAt(roleIndex) is not { } role || role.FindBuff(buff => buff.uid == buffUid) is not { } found)
            return false;

        role.RemoveBuff(found, isCanTriggerBuff: true);
        return true;
    }
}
