using static Lanternfall.Battle.BuffStatusType;

namespace Lanternfall.Battle.Host;

/// <summary>What the states of <see cref="BuffStatusType"/> have in common.</summary>
internal static class BuffStates
{
    /// <summary>Shares of the carrier's starting values, in ten-thousandths, that a state adds while it lasts.</summary>
    private static readonly Dictionary<BuffStatusType, (RoleProperty Property, int Share)[]> Shares = new()
    {
        [BianYang] = [(RoleProperty.Dpp, -3000), (RoleProperty.Dmp, -3000)],
        [ShiHua] = [(RoleProperty.Dpp, -5000), (RoleProperty.Dmp, 5000)],
        [BiBao] = [(RoleProperty.Dpp, -1000), (RoleProperty.Dmp, -1000)],
        [Shufu] = [(RoleProperty.Dtp, -Whole)],
        [Frozen] = [(RoleProperty.Dpp, 5000), (RoleProperty.Dmp, -5000)],
        [DingShen] = [(RoleProperty.Dcp, -5000)],
        [DefenseUpTwenty] = [(RoleProperty.Dpp, 2000)],
    };

    /// <summary>Keeps the carrier from being knocked into the air.</summary>
    public static bool HoldsDown(BuffStatusType state) => state is Frozen or ShiHua or Shufu or DingShen;

    public static bool StopsAttacks(BuffStatusType state) =>
        HoldsDown(state) || state is Stagger or Lifting or BianYang or JinGu;

    /// <summary>The states of <see cref="HoldsDown"/> and <see cref="StopsAttacks"/>, as sets.</summary>
    public static readonly ulong HoldDown = StateTally.SetOf(HoldsDown),
        StopAttacks = StateTally.SetOf(StopsAttacks);

    /// <summary>Kept off by <see cref="MianKong"/>.</summary>
    public static bool IsControl(BuffStatusType state) => StopsAttacks(state) || state == Silent;

    public static Pair<RoleProperty, long>[] SpecialEffects(BuffStatusType state, RoleData start) =>
        Shares.TryGetValue(state, out var shares) ? Amounts(shares, start) : [];

    private static Pair<RoleProperty, long>[] Amounts((RoleProperty Property, int Share)[] shares, RoleData start) =>
        Array.ConvertAll(
            shares,
            effect => new Pair<RoleProperty, long>(
                effect.Property,
                Defence(start, effect.Property) * effect.Share / Whole
            )
        );

    private static long Defence(RoleData role, RoleProperty property) =>
        property switch
        {
            RoleProperty.Dpp => role.Dpp,
            RoleProperty.Dmp => role.Dmp,
            RoleProperty.Dcp => role.Dcp,
            RoleProperty.Dtp => role.Dtp,
            _ => throw new ArgumentOutOfRangeException(nameof(property)),
        };
}
