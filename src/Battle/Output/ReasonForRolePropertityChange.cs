/*
 * Says why a role's property changed; each constructor fills in only the details that its kind of
 * change has, and the other fields keep their defaults.
 */
namespace Lanternfall.Battle;

public sealed class ReasonForRolePropertityChange
{
    public ChangePropertyByWayType byway;
    public BuffStatusType type;

    /// <summary>The station of the role that is credited with the change.</summary>
    public int casterrootIndex;
    /// <summary>
    /// Both flags start true, so a change built without them counts as a series of one hit; the
    /// second of three hits has both false.
    /// </summary>
    public bool isLastHit = true;
    public bool isFirstHit = true;

    public ReasonForRolePropertityChange() { }

    public ReasonForRolePropertityChange(ChangePropertyByWayType byway) => this.byway = byway;

    public ReasonForRolePropertityChange(ChangePropertyByWayType byway, BuffStatusType type, int casterrootIndex)
        : this(byway)
    {
        this.type = type;
        this.casterrootIndex = casterrootIndex;
    }

    /// <summary>
    /// Leaves the state at None and the credited station at 0, which is also PlayerIndex0, so
    /// crediting another role means setting the field afterwards.
    /// </summary>
    public ReasonForRolePropertityChange(ChangePropertyByWayType byway, bool isFirstHit, bool isLastHit)
        : this(byway)
    {
        this.isFirstHit = isFirstHit;
        this.isLastHit = isLastHit;
    }
}

/// <summary><c>SelfPro</c> is a role's own recovery, and <c>Strength</c> a forced change.</summary>
public enum ChangePropertyByWayType
{
    None = 0,
    ChangeBySelfPro = 1,
    ChangeByKill = 2,
    ChangeBySkill = 3,
    ChangeByBattle = 4,
    ChangeByBuff = 5,
    ChangeStrength = 6,
}
