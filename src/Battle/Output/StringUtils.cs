/*
 * Formats a battle's output record as text for a log. ToString writes the four fields that the
 * records share, then Details adds more by the record's runtime type; a type without a case there
 * adds nothing. A skill's hit goes on to an overload of its own.
 */
namespace Lanternfall.Battle;

public static class StringUtils
{
    /// <summary>An output record as one line for a log.</summary>
    public static string ToString(OutBase outBase) =>
        $"outType:{outBase.outType}, roleIndex:{outBase.roleIndex}, matchingTime:{outBase.matchingTime}"
        + $", time:{outBase.time}{Details(outBase)}";

    /// <summary>
    /// Details(hit) binds to the overload below because hit is typed OutReleaseSkill; passed as
    /// OutBase it would call this method again without end.
    /// </summary>
    private static string Details(OutBase record) =>
        record switch
        {
            OutFireSkill fire => $", skillIndex:{fire.skillIndex}, targets:({List(fire.targets)})",
            OutReleaseSkill hit => Details(hit),
            OutRolePropertityChanged change =>
                $", roleProperty:{change.roleProperty}, origin:{change.origin}, current:{change.current}"
                    + $", deita:{change.deita}",
            OutBuffChanged buff => $",gainlose:{buff.gainlose},buffid:{buff.buffid}",
            OutBattleResult { result: var result } => $",winlose:{result.winlose},star:{result.star}"
                + $", roles:({List(result.roles.Select(role => $"{role.Key}:{role.Value.Hp}"))})",
            OutAddRole added => $", roleId:{added.roleData.Id}, Name:{added.roleData.Name}",
            _ => "",
        };

    /// <summary>
    /// Shield absorption, instant death and skill immunity are not written, so the line alone can't
    /// fully explain a gap between damage and baseDamage.
    /// </summary>
    private static string Details(OutReleaseSkill hit) =>
        $",attackerIndex:{hit.attackerIndex},definderIndex:{hit.definderIndex},skillIndex:{hit.skillIndex}"
        + $",isHit:{hit.isHit},isCure:{hit.isCure},isDodge:{hit.isDodge},isInvincibleImmune:{hit.isInvincibleImmune}"
        + $",isPhysicImmune:{hit.isPhysicImmune},isMagicImmune:{hit.isMagicImmune},isCritical:{hit.isCritical}"
        + $",isAddDamage:{hit.isAddDamage},isSubDamage:{hit.isSubDamage},flyStatus:{hit.flyStatus}"
        + $",damage:{hit.damage},baseDamage:{hit.baseDamage},damageAdd:{hit.damageAdd}"
        + $",isJinLiao:{hit.isJinLiao},cure:{hit.cure}";

    /// <summary>
    /// A comma follows each item, the last one too: 7 and 8 give "7,8,", and an empty list gives an
    /// empty text.
    /// </summary>
    private static string List<T>(IEnumerable<T> items) => string.Concat(items.Select(item => $"{item},"));
}
