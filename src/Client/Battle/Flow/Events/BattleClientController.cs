/*
 * Picks the floating number for a battle event and hands it to UiFloatEffect. Hits by a skill
 * arrive as damage events, other health changes as property events, and onEvent ignores the rest.
 * The controller holds no state: what is shown depends on the event and on the buffs that the role
 * has at that moment.
 */
namespace Lanternfall.Client;

/// <summary>Floats a number over a role whose health changes.</summary>
public sealed class BattleClientController
{
    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case BattleEvent_RoleBeDamage hit:
                Show(
                    hit.role,
                    hit.data.isCritical ? FloatEffectType.Critical : FloatEffectType.Damage,
                    hit.data.damage
                );
                break;

            // A skill's hit has shown its own number.
            case BattleEvent_RolePropertyChanged
            {
                // Without the waytype test a skill's hit would float twice, once from each kind of
                // event.
                property: RoleProperty.Hp,
                waytype: not ChangePropertyByWayType.ChangeBySkill,
            } change:
                ShowHealthChange(change);
                break;
        }
    }

    private static void ShowHealthChange(BattleEvent_RolePropertyChanged change)
    {
        var role = change.role;
        switch (change.gainlose)
        {
            // This must stand before the plain loss: an invincible role shows the invincible
            // effect with 0, whatever amount the event carries.
            case GainLose.Lose when role.HasBuffOfType(BuffStatusType.Invincible):
                Show(role, FloatEffectType.Invincible, 0);
                break;
            case GainLose.Lose:
                Show(role, LossBy(change.typeBuffStatus), change.deita);
                break;
            // Under this buff a gain still floats as a cure, but with 0 in place of the event's
            // amount.
            case GainLose.Gain when role.HasBuffOfType(BuffStatusType.JinLiao):
                Show(role, FloatEffectType.Cure, 0, forced: true);
                break;
            case GainLose.Gain:
                Show(role, FloatEffectType.Cure, change.deita);
                break;
        }
    }

    /// <summary>
    /// A status without a number style of its own falls back to plain damage.
    /// </summary>
    private static FloatEffectType LossBy(BuffStatusType status) =>
        status switch
        {
            BuffStatusType.LiuXue => FloatEffectType.LiuXue,
            BuffStatusType.ZhongDu => FloatEffectType.ZhongDu,
            BuffStatusType.RanShao => FloatEffectType.RanShao,
            _ => FloatEffectType.Damage,
        };

    /// <summary>
    /// The cast cuts the fraction off towards zero: 12.9 shows as 12, and -0.7 as 0.
    /// </summary>
    private static void Show(ClientRole role, FloatEffectType type, float number, bool forced = false) =>
        UiFloatEffect.Begin(role, type, (int)number, forced);
}
