namespace Lanternfall.Battle.Host;

/// <summary>One side's nine stations: a front row of three, a back row of three, two gods and a reserve.</summary>
internal sealed partial class Camp(Role?[] roles, int campIndex)
{
    /// <summary>The front-row stations of each camp.</summary>
    public static readonly int[][] frontRowIndex =
    [
        [0, 1, 2],
        [9, 10, 11],
    ];

    /// <summary>The back-row stations of each camp.</summary>
    public static readonly int[][] backRowIndex =
    [
        [3, 4, 5],
        [12, 13, 14],
    ];

    /// <summary>The number of stations of a camp.</summary>
    public const int HelpCount = 9;

    /// <summary>0 for the player's side, 1 for the enemy's.</summary>
    public byte campIndex { get; set; } = (byte)campIndex;

    private const int EnemyCamp = 1;

    /// <summary>The two rows. The god animal comes right after them.</summary>
    public const int FighterCount = 6;

    public int FirstStation => campIndex * HelpCount;
    public int AnimalStation => FirstStation + FighterCount;
    public ReadOnlySpan<Role?> Places => roles.AsSpan(FirstStation, HelpCount);

    /// <summary>The roles of the two rows in station order, dead or alive, on the field or off it.</summary>
    public IEnumerable<Role> Fighters
    {
        get
        {
            for (var position = 0; position < FighterCount; position++)
            {
                if (GetRoleByIndex(position) is { } role)
                    yield return role;
            }
        }
    }

    public IEnumerable<Role> Members => roles.Skip(FirstStation).Take(HelpCount).OfType<Role>();

    public Role? GetRoleByIndex(int position) => roles[FirstStation + position];

    public Role? GetCampAnimal() => roles[AnimalStation];

    public bool HasAnimalInBattle() => GetCampAnimal() is { isInBattle: true };

    /// <summary>The standing roles of all nine stations, in station order.</summary>
    public Role[] InBattle() => [.. Members.Where(role => role.CanBeTarget)];

    /// <summary>The first fighter that stands, alone.</summary>
    public Role[]? Single() => All() is [var first, ..] ? [first] : null;

    /// <summary>The first fighter with this record id, standing or not.</summary>
    public Role? GetById(int roleId) => Fighters.FirstOrDefault(role => role.data.Id == roleId);

    /// <summary>The enemy's boss, dead or alive; the player's side has none.</summary>
    public Role? GetBoss() => campIndex == EnemyCamp ? Members.FirstOrDefault(role => role.data.IsBoss) : null;

    /// <summary>The enemy role with this record id, dead or alive; the player's side gives none.</summary>
    public Role? GetRoleById(int id) =>
        campIndex == EnemyCamp ? Members.FirstOrDefault(role => role.data.Id == id) : null;

    /// <summary>0 for the front row, 1 for the back row.</summary>
    public static int GetRoleRow(Role role) => role.roleIndex % HelpCount < RowLength ? 0 : 1;

    /// <summary>The column, the same number for a front place and the place behind it.</summary>
    public static int GetRoleColumn(Role role) => role.roleIndex % RowLength;

    /// <summary>The stations of a column, front first.</summary>
    public static int[] GetColumnAllRoleIndex(int station) =>
        station % HelpCount < RowLength ? [station, station + RowLength] : [station - RowLength, station];

    /// <summary>The standing roles of the given stations, in that order; null when none stands.</summary>
    public List<Role>? GetRolesByIndex(IEnumerable<int> stations)
    {
        List<Role> standing = [.. stations.Select(StandingAt).OfType<Role>()];
        return standing.Count > 0 ? standing : null;
    }

    /// <summary>The standing roles of a station's column, front first.</summary>
    public List<Role>? ColumnRoles(int station) => GetRolesByIndex(GetColumnAllRoleIndex(station));

    public Role? ColumnRolesFront(int station) => StandingAt(station);

    public Role? ColumnRolesBack(int station) => StandingAt(station + RowLength);

    private Role? StandingAt(int station) => Standing(station - FirstStation);

    public int AliveCount() => Members.Count(role => role.isAlive && !role.isRemoved);

    /// <summary>Whether anyone is alive, on the field or off it; the first god animal counts only if asked.</summary>
    public bool HasAlived(bool includeAnimal = false)
    {
        foreach (var role in Places)
        {
            if (role is { isAlive: true, isRemoved: false } && (includeAnimal || !role.isAnimal))
                return true;
        }
        return false;
    }

    /// <summary>The fighters that stand: alive and on the field.</summary>
    public List<Role> All()
    {
        List<Role> standing = new(FighterCount);
        for (var position = 0; position < FighterCount; position++)
        {
            if (Standing(position) is { } role)
                standing.Add(role);
        }
        return standing;
    }

    private Role? Standing(int position) => GetRoleByIndex(position) is { CanBeTarget: true } role ? role : null;
}
