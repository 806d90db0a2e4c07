namespace Lanternfall.Battle.Host;

internal static class Formula
{
    /// <summary>The hit rate of the dodge test, in ten-thousandths, without its guards against a hit or dodge below 0.</summary>
    public static long TpFormula(long tp, long dtp) => tp * 7000 / (tp + dtp) + 3000;
}

internal static class GameUtility
{
    /// <summary>A factor of at least 1: 1 for any value of 0 or below.</summary>
    public static long SettlementFactorChanger(long x) => x <= 0 ? 1 : x;

    /// <summary>A factor of at least 0.</summary>
    public static long SettlementFactorChangerZero(long x) => x < 0 ? 0 : x;
}

internal static class Utils
{
    /// <summary>A new record with every property of <paramref name="s"/>; arrays inside are shared, not copied.</summary>
    public static RoleData DeepCopy(RoleData s) => s.Copy();
}
