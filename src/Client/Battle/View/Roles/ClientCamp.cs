namespace Lanternfall.Client;

/// <summary>One side of the field: a view of nine of the battle's stations. Camp 0 is the player's.</summary>
public sealed class ClientCamp(ClientRole?[] roles, byte campIndex)
{
    /// <summary>The stations of a camp: six fighters, two god animals and the reserve.</summary>
    public const int HelpCount = 9;

    private const int FighterCount = 6;
    private const int AnimalSlot = 6;

    /// <summary>The first chapter's last stage, whose boss has the top bar though no record says so.</summary>
    public const int FirstBossStage = 10110;
    public const int FirstBossWave = 2;

    public static readonly int[][] frontRowIndex =
    [
        [0, 1, 2],
        [9, 10, 11],
    ];
    public static readonly int[][] backRowIndex =
    [
        [3, 4, 5],
        [12, 13, 14],
    ];

    public byte campIndex { get; set; } = campIndex;

    private static bool IsFirstBossWave =>
        BattleClient.me is { battleType: BattleType.BattleType_None, banch: FirstBossWave }
        && DataManager.getInstaceDescData().curretInstanceId == FirstBossStage;

    public ClientRole? GetRoleByIndex(int idx) => roles.ElementAtOrDefault(campIndex * HelpCount + idx);

    public ClientRole? GetById(int roleId) =>
        Slots(FighterCount).FirstOrDefault(role => !role.isRemoved && role.data.Id == roleId);

    /// <summary>The living roles that are on the field, god animals included.</summary>
    public ClientRole[] InBattle() => [.. Living(HelpCount).Where(role => role.isInBattle)];

    /// <summary>The living fighters, on the field or not.</summary>
    public ClientRole[] All() => [.. Living(FighterCount)];

    public int AliveCount() => Living(HelpCount).Count();

    public ClientRole? GetBoss() =>
        campIndex == 0 ? null : Slots(HelpCount).FirstOrDefault(role => !role.isRemoved && role.data.IsBoss);

    public ClientRole? GetSpecialBoss() =>
        Living(FighterCount).FirstOrDefault(role => role.isSpecialBoss || (role.data.IsBoss && IsFirstBossWave));

    public ClientRole? GetCampAnimal() => GetRoleByIndex(AnimalSlot);

    public bool HasAnimalInBattle() => GetCampAnimal() is { isInBattle: true };

    /// <summary>The living roles at some stations of either camp, or null if there is none.</summary>
    public List<ClientRole>? GetRolesByIndex(int[] index) =>
        index.Select(station => roles[station]).OfType<ClientRole>().Where(IsLiving).ToList() is [_, ..] found
            ? found
            : null;

    public void RemoveAll()
    {
        foreach (var role in Living(HelpCount))
            BattleClient.me.RemoveRole(role.statioin);
    }

    private static bool IsLiving(ClientRole role) => role is { isAlive: true, isRemoved: false };

    private IEnumerable<ClientRole> Slots(int count) =>
        Enumerable.Range(0, count).Select(GetRoleByIndex).OfType<ClientRole>();

    private IEnumerable<ClientRole> Living(int count) => Slots(count).Where(IsLiving);
}
