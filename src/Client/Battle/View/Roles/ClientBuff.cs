namespace Lanternfall.Client;

/// <summary>A buff on a role of the field, from the record that gave it to the record that took it.</summary>
public class ClientBuff(BuffData data, ClientRole suffer, int uid)
{
    public BuffData data { get; } = data;
    public BuffType buffType => data.BuffType;
    public BuffStatusType type => data.Type;

    /// <summary>The role that carries it.</summary>
    public ClientRole suffer { get; } = suffer;

    /// <summary>The records do not say who cast a buff, so its carrier stands in.</summary>
    public ClientRole caster => suffer;

    /// <summary>The buff that made this one; the records never say, so none.</summary>
    public ClientBuff? casterBuff => null;

    public int step { get; } = data.Step;
    public int smallStep => 0;

    /// <summary>The simulation's number for this attachment.</summary>
    public int m_iUID { get; } = uid;

    /// <summary>Called as the buff comes off its role.</summary>
    public virtual void BuffDestroy() { }
}
