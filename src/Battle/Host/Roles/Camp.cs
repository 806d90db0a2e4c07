namespace Lanternfall.Battle.Host;

/// <summary>One side's nine stations: a front row of three, a back row of three, two gods and a reserve.</summary>
internal sealed partial class Camp(Role?[] roles, int campIndex)
{
    /// <summary>The number of stations of a camp.</summary>
    public const int HelpCount = 9;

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

    public Role? GetBoss() => Members.FirstOrDefault(role => role.data.IsBoss);

    public int AliveCount() => Members.Count(role => role.isAlive);

    /// <summary>Whether anyone but the god animal is alive, on the field or off it.</summary>
    public bool HasAlived()
    {
        foreach (var role in Places)
        {
            if (role is { isAlive: true, isAnimal: false })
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
