/*
 * Fills an empty city with one guild per name, seats rivals in them, buries each guild's treasure
 * and sets the world's next id and played-to time. Every random choice made here comes from one
 * generator with a fixed seed, so adding, removing or reordering a draw changes all that follows.
 * Dates are counted back from the given time, so they shift with it while the draws stay the same.
 */
namespace Lanternfall.Server;

/// <summary>Makes the rivals' guilds once, from a seed of their own, so that every stand-in starts with the same city.</summary>
internal static class GuildMaking
{
    public const int FirstId = 101;

    private const int Seed = 1907;
    private const int MostMembers = 24;
    private const int FewestMembers = 10;

    /// <summary>
    /// A guild's id is FirstId plus its place here, so the 30 names take ids 101 to 130, and
    /// reordering them gives ids to other names.
    /// </summary>
    private static readonly string[] Names =
    [
        "Cinder",
        "Tallow",
        "Vesper",
        "Ember",
        "Hearth",
        "Wick",
        "Beacon",
        "Gleam",
        "Flint",
        "Sconce",
        "Taper",
        "Spark",
        "Torch",
        "Candle",
        "Amber",
        "Gloam",
        "Halo",
        "Kindle",
        "Blaze",
        "Pyre",
        "Flare",
        "Glint",
        "Nimbus",
        "Aurora",
        "Dawn",
        "Corona",
        "Ignis",
        "Brand",
        "Moth",
        "Oriel",
    ];

    private static readonly string[] Notices =
    [
        "Fight the bosses twice a day and dig before you log off.",
        "Friendly guild. Worship your elders and they will worship you.",
        "Research every day. We want the instance open by the weekend.",
        "Quiet folk, steady lamps. Say hello in the guild chat.",
        "Active players only: three days away and you are out.",
        "We dig, we fight, we share the loot fairly.",
    ];

    public static void Make(GuildWorld world, long now)
    {
        Random random = new(Seed);
        int[] joiners =
        [
            .. Enumerable.Range(1, Rivals.Count).Where(pid => Rivals.LevelOf(pid) >= GuildRules.JoinLevel),
        ];
        // Seats are filled from the front of this list, so the shuffle decides both who sits
        // together and who is left over.
        random.Shuffle(joiners);
        // About one in seven stays guildless, to apply.
        int placed = joiners.Length * 6 / 7;
        // Shared by all guilds, so no rival is seated twice. Once it reaches placed, the guilds
        // still to come get no more members.
        int next = 0;
        foreach (var (index, name) in Names.Index())
        {
            // Multiplying two draws below 1 favours low levels within 1 to 8: draws of 0.5 and 0.5
            // give 1 + 2 = 3.
            int level = 1 + (int)(random.NextDouble() * random.NextDouble() * 8);
            // Of ten guilds, about four take anyone (0), five ask for approval (1) and one is
            // closed (2). Age grows with level: a level 3 guild is 12 to 31 days old.
            GuildState guild = new()
            {
                Id = FirstId + index,
                Name = name,
                Icon = random.Next(6),
                Claim = Notices[random.Next(Notices.Length)],
                Require = (byte)(
                    random.Next(10) switch
                    {
                        < 4 => 0,
                        < 9 => 1,
                        _ => 2,
                    }
                ),
                LvlLimit = GuildRules.JoinLevel + 2 * random.Next(8),
                Exp = GuildRules.ExpOfLevel(level) + random.Next(400),
                CreateDate = now - (level * 4 + random.Next(20)) * GameDay.Seconds,
                Day = GameDay.Of(now),
            };
            int size = Math.Min(random.Next(FewestMembers, MostMembers + 1), guild.MaxLimit);
            for (int seat = 0; seat < size && next < placed; seat++)
            {
                int pid = joiners[next++];
                // The time passed lies less than three days after the founding, and a guild is at
                // least four days old, so it is always in the past.
                var member = GuildMember.Of(Rivals.Get(pid), guild.CreateDate + random.Next(GameDay.Seconds * 3));
                member.LastOnlineTime = now - random.Next(GameDay.Seconds);
                member.OnlineUntil = 0;
                // Seat 0 leads and seat 1 is a manager; seat 2 becomes a second manager half the
                // time. That draw happens for seat 2 alone.
                member.Profession = seat switch
                {
                    0 => GuildRules.Leader,
                    1 => GuildRules.Manager,
                    2 when random.Next(2) == 0 => GuildRules.Manager,
                    _ => GuildRules.Member,
                };
                guild.Members[pid] = member;
            }
            GuildTreasure.Bury(guild, guild.Day);
            world.Guilds[guild.Id] = guild;
        }
        // Guilds founded by players continue from here, at 131, clear of the ids above.
        world.NextId = FirstId + Names.Length;
        // The first request plays the day before, so that the city is found in the middle of its life.
        world.PlayedTo = now - GameDay.Seconds;
    }
}
