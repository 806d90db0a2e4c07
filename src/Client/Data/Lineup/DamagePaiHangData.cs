namespace Lanternfall.Client;

/// <summary>One row of a damage ranking. The damage is kept whole: a blow past 32 bits would rank last if cut.</summary>
public sealed record StatItemData(int roleIndex, int cardId, long damage);

/// <summary>Who dealt how much damage in the last battle, on either side.</summary>
public sealed class DamagePaiHangData : IFeatureModel
{
    private const int RolesPerSide = 9;

    public List<StatItemData> selfDamageStats = [];

    /// <summary>The enemies of the last wave only.</summary>
    public List<StatItemData> targetDamageStats = [];

    public static int SortByDamage(StatItemData x, StatItemData y) => y.damage.CompareTo(x.damage);

    public void Init() => (selfDamageStats, targetDamageStats) = ([], []);

    /// <summary>Ranks the roles of the battle on show: the player's nine, and the enemies of its last wave.</summary>
    public void GetDamageData(BattleStats data)
    {
        var waveCount = BattleManageController.Instance.currentBattleData.waveCount;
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
