/*
 * Reads the two property slots of a newly attached buff and floats a word over the role for each
 * one that has an entry in Words.
 */
using static Lanternfall.Client.FloatEffectType;

namespace Lanternfall.Client;

/// <summary>Announces what a new buff raises or lowers.</summary>
public sealed class UpdateRolePropertity(ClientRole role)
{
    private readonly ClientRole m_curRole = role;

    /// <summary>
    /// Raising Mp has no word, so that lookup ends in null and shows nothing.
    /// </summary>
    private static readonly Dictionary<RoleProperty, (FloatEffectType? Up, FloatEffectType Down)> Words = new()
    {
        [RoleProperty.Ap] = (ApPromopt, ApReduce),
        [RoleProperty.Dpp] = (DppPromopt, DppReduce),
        [RoleProperty.Dmp] = (DmpPromopt, DmpReduce),
        [RoleProperty.Cp] = (CpPropmopt, CpReduce),
        [RoleProperty.Dcp] = (DcpPromopt, DcpReduce),
        [RoleProperty.Tp] = (TpPromopt, TpReduce),
        [RoleProperty.Dtp] = (DtpPromopt, DtpReduce),
        [RoleProperty.Mp] = (null, SubEngry),
    };

    public void onEvent(BattleEvent evt)
    {
        if (evt is not BattleEvent_RoleBuffAttached { buff.data: var buff })
            return;
        // Only the sign test reaches the lookup, not the amount: 5 on Ap gives ApPromopt, -5 gives
        // ApReduce.
        FloatBuffEffect(buff.EffectValue1 > 0, buff.EffectProperty1);
        FloatBuffEffect(buff.EffectValue2 > 0, buff.EffectProperty2);
    }

    public void FloatBuffEffect(bool promopt, RoleProperty rolePropertity)
    {
        // A property without an entry is passed over silently.
        if (Words.TryGetValue(rolePropertity, out var pair) && (promopt ? pair.Up : pair.Down) is { } word)
            UiFloatEffect.Begin(m_curRole, word);
    }
}
