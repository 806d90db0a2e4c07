namespace Lanternfall.Client;

/// <summary>A buff on a role of the field, from the record that gave it to the record that took it.</summary>
/// <param name="caster">The records do not say who cast a buff, so the role that they attach it to stands in.</param>
public class ClientBuff(BuffData data, ClientRole caster, int uid)
{
    public BuffData data { get; } = data;
    public BuffType buffType => data.BuffType;
    public BuffStatusType type => data.Type;

    /// <summary>The role that carries it, from the moment it is attached.</summary>
    public ClientRole suffer { get; internal set; } = caster;

    public ClientRole caster { get; } = caster;

    /// <summary>The buff that made this one; the records never say, so none.</summary>
    public ClientBuff? casterBuff => null;

    public int step { get; } = data.Step;
    public int smallStep => 0;

    /// <summary>The simulation's number for this attachment.</summary>
    public int m_iUID { get; } = uid;

    /// <summary>Called as the buff comes off its role.</summary>
    public virtual void BuffDestroy() { }
}
