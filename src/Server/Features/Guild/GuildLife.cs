namespace Lanternfall.Server;

/// <summary>
/// The rivals' part of guild life, played from where it last stopped up to the clock, in time order, from schedules
/// that follow from each rival and day alone: online an hour or three a day, when they contribute and worship; now and
/// then one leaves; guildless rivals apply or join; officers answer an account's application within minutes.
/// </summary>
internal static class GuildLife
{
    /// <summary>A longer absence plays only its last two days.</summary>
    public const long MostPlayed = 48 * 60 * 60;

    private const int LeavesOneDayIn = 40;
    private const int FewestMembers = 10;

    /// <summary>Officers greet newcomers with one of these in the guild chat.</summary>
    private static readonly string[] Greetings =
    [
        "Welcome, {0}! Worship your elders and dig before you log off.",
        "Good to have you, {0}. The bosses reset twice a day.",
        "Welcome aboard, {0}. Say hello when you are online.",
    ];

    public static void CatchUp(Call call, GuildWorld world)
    {
        long to = call.Now;
        long from = Math.Max(world.PlayedTo, to - MostPlayed);
        world.PlayedTo = Math.Max(world.PlayedTo, to);
        if (from >= to)
            return;

        List<(long At, Action Act)> events = [];
        for (int day = GameDay.Of(from); day <= GameDay.Of(to - 1); day++)
        {
            long dayStart = GameDay.StartOf((long)day * GameDay.Seconds);
            foreach (var guild in world.Guilds.Values)
                Schedule(call, world, guild, day, dayStart, events);
        }
        foreach (var guild in world.Guilds.Values)
        {
            foreach (var application in guild.Applications.Where(a => a.AnswerAt != 0 && a.AnswerAt < to).ToList())
                events.Add((Math.Max(application.AnswerAt, from), () => Answer(call, world, guild, application)));
        }
        foreach (var (_, act) in events.Where(e => e.At >= from && e.At < to).OrderBy(e => e.At))
            act();
    }

    private static void Schedule(
        Call call,
        GuildWorld world,
        GuildState guild,
        int day,
        long dayStart,
        List<(long, Action)> events
    )
    {
        foreach (var member in guild.Members.Values.Where(member => Rivals.IsRival(member.Pid)).ToList())
        {
            ulong draw = Mix((ulong)member.Pid, (ulong)day);
            long start = dayStart + (long)(draw % (21 * 3600));
            long end = start + 3600 + (long)(draw >> 20) % 7200;
            events.Add((start, () => Arrive(guild, member, start, end, draw)));
            events.Add((end, () => Depart(guild, member, end, draw)));
            // Nobody sees the bosses of a guild without accounts.
            if (guild.HasAccounts)
                GuildBossFights.Schedule(call, guild, member, start, events);
        }
        ulong daily = Mix((ulong)guild.Id, (ulong)day);
        int newcomers =
            guild.HasAccounts ? (int)(daily % 3) + 1
            : guild.Members.Count < FewestMembers ? 1
            : 0;
        for (int n = 0; n < newcomers; n++)
        {
            ulong draw = Mix(daily, (ulong)n);
            long at = dayStart + (long)(draw % GameDay.Seconds);
            events.Add((at, () => Approach(call, world, guild, draw, at)));
        }
    }

    private static void Arrive(GuildState guild, GuildMember member, long start, long end, ulong draw)
    {
        if (!guild.Members.ContainsKey(member.Pid))
            return;
        member.OnlineUntil = end;
        guild.Contribute(member, 20 + (int)((draw >> 8) % 41), start);
        var elders = guild.Members.Values.Where(other =>
            other.Pid != member.Pid && other.TeamLevel >= member.TeamLevel
        );
        if (elders.ElementAtOrDefault((int)((draw >> 12) % 7)) is { } worshipped && !Rivals.IsRival(worshipped.Pid))
            worshipped.Income += GuildWorship.IncomeOfWorshipped(member.TeamLevel);
        GuildResearch.ByRival(guild, draw >> 16);
        GuildTreasure.ByRival(guild, start, draw >> 24);
    }

    private static void Depart(GuildState guild, GuildMember member, long end, ulong draw)
    {
        if (!guild.Members.ContainsKey(member.Pid))
            return;
        member.LastOnlineTime = end;
        if (member.Profession != GuildRules.Leader && (draw >> 32) % LeavesOneDayIn == 0)
        {
            guild.Members.Remove(member.Pid);
            guild.Write(end, $"{member.Nick} left the guild.");
        }
    }

    /// <summary>A guildless rival whose level fits joins a guild that takes all, or applies to one by approval.</summary>
    private static void Approach(Call call, GuildWorld world, GuildState guild, ulong draw, long at)
    {
        int[] guildless = [.. world.GuildlessRivals().Where(pid => Rivals.LevelOf(pid) >= guild.LvlLimit)];
        if (guildless.Length == 0 || guild.IsFull)
            return;
        int pid = guildless[(int)(draw % (ulong)guildless.Length)];
        if (guild.Applications.Exists(application => application.Pid == pid))
            return;
        var rival = GuildMember.Of(Rivals.Get(pid), at);
        (rival.OnlineUntil, rival.LastOnlineTime) = (0, at);
        if (guild.Require == 0 || !guild.HasAccounts && guild.Require == 1)
            Join(call, guild, rival, at);
        else if (guild.Require == 1 && guild.Applications.Count < GuildRules.MostWaiting)
            guild.Applications.Add(
                new()
                {
                    Pid = pid,
                    Time = at,
                    Applicant = rival,
                }
            );
    }

    /// <summary>A rival officer takes an account whose level fits, if there is room; otherwise the wish lapses.</summary>
    private static void Answer(Call call, GuildWorld world, GuildState guild, GuildApplication application)
    {
        guild.Applications.Remove(application);
        if (
            application.Applicant.TeamLevel >= guild.LvlLimit
            && !guild.IsFull
            && world.GuildOf(application.Pid) is null
        )
            Join(call, guild, application.Applicant, application.AnswerAt);
    }

    public static void Join(Call call, GuildState guild, GuildMember joiner, long at)
    {
        joiner.Profession = GuildRules.Member;
        joiner.JoinTime = at;
        guild.TurnDay(at);
        guild.Members[joiner.Pid] = joiner;
        guild.Applications.RemoveAll(application => application.Pid == joiner.Pid);
        guild.Write(at, $"{joiner.Nick} joined the guild.");
        if (
            guild.Members.Values.FirstOrDefault(m => m.Profession != GuildRules.Member && Rivals.IsRival(m.Pid)) is
            { } officer
        )
        {
            string greeting = Greetings[(int)(Mix((ulong)joiner.Pid, (ulong)at) % (ulong)Greetings.Length)];
            Chat.SayAs(call, guild.Id, officer, string.Format(greeting, joiner.Nick), at);
        }
    }

    /// <summary>A well-spread number from two, so that each rival's day is its own.</summary>
    public static ulong Mix(ulong a, ulong b)
    {
        unchecked
        {
            ulong z = a * 0x9E3779B97F4A7C15 ^ (b + 0x632BE59BD9B4E019);
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }
    }
}
