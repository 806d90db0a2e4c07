namespace Lanternfall.Client;

/// <summary>A buff on a role of the field.</summary>
public sealed class ClientBuff(BuffData data, ClientRole suffer, int uid)
{
    public BuffData data { get; } = data;
    public BuffType buffType => data.BuffType;
    public BuffStatusType type => data.Type;

    /// <summary>The role that carries it.</summary>
    public ClientRole suffer { get; } = suffer;

    /// <summary>The records do not say who cast a buff, so its carrier stands in.</summary>
    public ClientRole caster => suffer;

    /// <summary>The simulation's number for this attachment.</summary>
    public int m_iUID { get; } = uid;
}
