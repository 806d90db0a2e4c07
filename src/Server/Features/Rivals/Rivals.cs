using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The other keepers of the city: a fixed population for ladders, rankings and guilds. A rival follows from its id and
/// the tables alone, so nothing of it is saved. Rival 1 is the strongest.
/// </summary>
public static class Rivals
{
    public const int Count = 1000;

    private const int LowestLevel = 8;
    private const int GodsFromLevel = 20;

    /// <summary>A prime, so that stepping by it visits every name once before any comes again.</summary>
    private const long NameStride = 7919;

    /// <summary>The harbours that keepers come from; every account of this server is on the first.</summary>
    public const int Harbours = 6;

    public const int OwnHarbour = 1;

    public static bool IsRival(long pid) => pid is >= 1 and <= Count;

    /// <summary>A keeper's harbour: a rival's follows from its id, an account's is this one.</summary>
    public static int HarbourOf(long pid) => IsRival(pid) ? 1 + (int)(pid * 5 % Harbours) : OwnHarbour;

    /// <summary>
    /// A rival as every list, lineup and record shows it: in the guild that the city's guild list has it among its
    /// members, so that one rival names one guild wherever it is met. The city's guilds are made when first asked for.
    /// </summary>
    public static Player InCity(Call call, int pid)
    {
        var rival = Get(pid);
        var guild = GuildOf(call, pid);
        (rival.Labour.Id, rival.Labour.Name) = (guild?.Id ?? 0, guild?.Name ?? "");
        return rival;
    }

    /// <summary>The guild a keeper belongs to, from the city's guild list.</summary>
    public static GuildState? GuildOf(Call call, long pid)
    {
        var guilds = call.World<GuildWorld>();
        if (guilds.NextId == 0)
            GuildMaking.Make(guilds, call.Now);
        return guilds.GuildOf(pid);
    }

    /// <summary>
    /// A new record each time, with its lineup in <see cref="Player.Embattle"/>, and in no guild: what it follows from
    /// its id alone. What a player sees of a rival comes from <see cref="InCity"/>, which adds its guild.
    /// </summary>
    public static Player Get(int pid)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(IsRival(pid), true, nameof(pid));
        Random random = new(pid);
        int level = LevelOf(pid);
        var limits = Table<LevelData>.me.Require(level);
        int[] heroes = Pick(random, RoleData.HeroType, Math.Min(3 + level / 10, BattleCards.HeroSlots));
        int[] gods = Pick(random, RoleData.GodType, level >= GodsFromLevel ? 1 : 0);

        Player rival = new()
        {
            User = new User
            {
                Pid = pid,
                Nick = NameOf(pid),
                HeadPort = heroes[0],
                Frame = Portraits.FramesEarnedBy(level).LastOrDefault()?.Id ?? 0,
                Sex = random.Next(2),
            },
            TeamLevel = level,
            Vip = random.Next(level / 6 + 1),
            Embattle = Lineups.Of(heroes, gods.FirstOrDefault()),
        };
        foreach (int id in heroes.Concat(gods))
        {
            int cardLevel = Math.Max(
                (gods.Contains(id) ? limits.AnimalLvl_Max : limits.CardLvl_Max) - random.Next(3),
                1
            );
            // A star every twelve levels and a quality every twelve, whatever the hero was born with: about what the
            // campaign gives a keeper, so that the foot of the ladder, where a newcomer starts, is within reach.
            int star = Math.Clamp(1 + level / 12, 1, GrowthCurve.MaxStar);
            int quality = gods.Contains(id) ? 1 : Math.Min(1 + level / 12, GrowthCurve.MaxQuality);
            var card = rival.Cards[id] = NewCards.Raised(id, cardLevel, star, quality);
            card.Fp = Power.Of(card, rival);
        }
        return rival;
    }

    /// <summary>Few are near the top level, and most are beginners.</summary>
    public static int LevelOf(int pid)
    {
        double standing = (double)(Count - pid) / (Count - 1);
        int lowest = Math.Min(LowestLevel, Team.MaxLevel);
        return lowest + (int)((Team.MaxLevel - lowest) * standing * standing);
    }

    public static string NameOf(int pid)
    {
        var rows = Table<RandNickData>.me.GetAllDataList();
        Func<RandNickData, string?>[] columns = [row => row.FirstN, row => row.SecondN, row => row.LastN];
        long number = pid * NameStride;
        string name = "";
        foreach (
            var parts in columns
                .Select(column => rows.Select(column).OfType<string>().ToList())
                .Where(parts => parts.Count > 0)
        )
        {
            (number, long index) = Math.DivRem(number, parts.Count);
            name += parts[(int)index];
        }
        return name;
    }

    private static int[] Pick(Random random, int type, int count)
    {
        int[] ids = [.. Table<CardTableData>.me.GetAllDataList().Where(row => row.Type == type).Select(row => row.Id)];
        random.Shuffle(ids);
        return [.. ids.Take(count)];
    }
}
