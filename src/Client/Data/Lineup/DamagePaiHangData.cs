namespace Lanternfall.Client;

/// <summary>One row of a damage ranking.</summary>
public sealed record StatItemData(int roleIndex, int cardId, long damage);

/// <summary>Who dealt how much damage in the last battle, on either side.</summary>
public sealed class DamagePaiHangData
{
    private const int RolesPerSide = 9;

    public readonly List<StatItemData> selfDamageStats = [];

    /// <summary>The enemies of the last wave only.</summary>
    public readonly List<StatItemData> targetDamageStats = [];

    public static int SortByDamage(StatItemData x, StatItemData y) => y.damage.CompareTo(x.damage);

    public void GetDamageData(BattleStats data, int waveCount)
    {
        Rank(selfDamageStats, data.StatsHpList.Where(role => role.RoleIndex < RolesPerSide));
        Rank(targetDamageStats, data.StatsHpList.Where(role => role.RoleIndex >= RolesPerSide * waveCount));
    }

    private static void Rank(List<StatItemData> ranking, IEnumerable<BattleRoleDamageStats> roles)
    {
        ranking.Clear();
        ranking.AddRange(roles.Select(role => new StatItemData(role.RoleIndex, role.RoleId, role.DamageHp)));
        ranking.StableSort(SortByDamage);
    }
}

public static partial class DataManager
{
    public static DamagePaiHangData getDamagePaiHangData() => Model<DamagePaiHangData>();
}
