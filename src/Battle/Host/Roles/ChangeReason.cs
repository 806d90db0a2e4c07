namespace Lanternfall.Battle.Host;

/// <summary>
/// Why a value changes, while the change is worked out. Its record gets a <see cref="ReasonForRolePropertityChange"/>
/// of the same values, made only when records are kept.
/// </summary>
internal readonly struct ChangeReason
{
    public readonly ChangePropertyByWayType byway;
    public readonly BuffStatusType type;

    /// <summary>The station of the role that is credited with the change.</summary>
    public readonly int casterrootIndex;
    public readonly bool isLastHit;
    public readonly bool isFirstHit;

    public ChangeReason(ChangePropertyByWayType byway)
        : this(byway, BuffStatusType.None, 0, isFirstHit: true, isLastHit: true) { }

    public ChangeReason(ChangePropertyByWayType byway, BuffStatusType type, int casterrootIndex)
        : this(byway, type, casterrootIndex, isFirstHit: true, isLastHit: true) { }

    public ChangeReason(ChangePropertyByWayType byway, bool isFirstHit, bool isLastHit)
        : this(byway, BuffStatusType.None, 0, isFirstHit, isLastHit) { }

    private ChangeReason(
        ChangePropertyByWayType byway,
        BuffStatusType type,
        int casterrootIndex,
        bool isFirstHit,
        bool isLastHit
    )
    {
        this.byway = byway;
        this.type = type;
        this.casterrootIndex = casterrootIndex;
        this.isFirstHit = isFirstHit;
        this.isLastHit = isLastHit;
    }

    public ReasonForRolePropertityChange ToRecord() =>
        new(byway, type, casterrootIndex) { isFirstHit = isFirstHit, isLastHit = isLastHit };
}
