namespace Lanternfall.Server;

/// <summary>
/// Every guild of the city, the rivals' and those that accounts founded, in one record of the world. The rivals' guilds
/// are made once from a seed; <see cref="GuildLife"/> plays their part forward to the clock before a guild request.
/// </summary>
public sealed class GuildWorld
{
    public Dictionary<int, GuildState> Guilds { get; set; } = [];

    /// <summary>The id of the next guild founded.</summary>
    public int NextId { get; set; }

    /// <summary>The time up to which the rivals' part has been played.</summary>
    public long PlayedTo { get; set; }

    /// <summary>The world, made and played forward to the clock.</summary>
    internal static GuildWorld Of(Call call)
    {
        var world = call.World<GuildWorld>();
        if (world.NextId == 0)
            GuildMaking.Make(world, call.Now);
        // The rivals' boss fights follow one another; they are fought on the battle thread at one go.
        call.Battles.OnBattleThread(() =>
        {
            GuildLife.CatchUp(call, world);
            return world;
        });
        return world;
    }

    public GuildState? GuildOf(long pid) => Guilds.Values.FirstOrDefault(guild => guild.Members.ContainsKey(pid));

    /// <summary>Rivals of a level to join a guild who belong to none.</summary>
    public IEnumerable<int> GuildlessRivals()
    {
        var members = Guilds.Values.SelectMany(guild => guild.Members.Keys).ToHashSet();
        return Enumerable
            .Range(1, Rivals.Count)
            .Where(pid => Rivals.LevelOf(pid) >= GuildRules.JoinLevel && !members.Contains(pid));
    }
}

public sealed class GuildState
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Icon { get; set; }
    public string Claim { get; set; } = "";

    /// <summary>0 joins at once, 1 waits for an officer, 2 is closed.</summary>
    public byte Require { get; set; }
    public int LvlLimit { get; set; }

    /// <summary>Construction points, which make the level.</summary>
    public int Exp { get; set; }
    public long CreateDate { get; set; }
    public Dictionary<long, GuildMember> Members { get; set; } = [];
    public List<GuildApplication> Applications { get; set; } = [];
    public List<LabourLog> Log { get; set; } = [];

    /// <summary>The row id of each skill kind's level, and the research points gathered towards the next.</summary>
    public Dictionary<int, int> Skills { get; set; } = [];
    public Dictionary<int, int> SkillsExp { get; set; } = [];

    /// <summary>The kind that the guild researches first.</summary>
    public int CurrentSkill { get; set; }

    /// <summary>Today's treasure: a hidden point of the map in thousandths, and how far the guild has dug towards it.</summary>
    public LabourTreasure Treasure { get; set; } = new();

    /// <summary>The game day whose contributions the members' <c>DailyExp</c> count.</summary>
    public int Day { get; set; }

    /// <summary>The bosses that the guild fights together, and their loot.</summary>
    public GuildInstanceState Instance { get; set; } = new();

    public int Level => GuildRules.LevelOf(Exp);
    public int MaxLimit => GuildRules.MemberLimit(Level);
    public bool IsFull => Members.Count >= MaxLimit;
    public bool HasAccounts => Members.Keys.Any(pid => !Rivals.IsRival(pid));

    public GuildMember? Leader => Members.Values.FirstOrDefault(member => member.Profession == GuildRules.Leader);

    public void Write(long time, string text)
    {
        Log.Add(new() { Date = time, Text = text });
        if (Log.Count > GuildRules.LogKept)
            Log.RemoveRange(0, Log.Count - GuildRules.LogKept);
    }

    /// <summary>Adds construction points, and counts them towards the member's day.</summary>
    public void Contribute(GuildMember member, int points, long time)
    {
        TurnDay(time);
        Exp += points;
        member.DailyExp += points;
    }

    /// <summary>A new game day starts every member's contribution afresh.</summary>
    public void TurnDay(long time)
    {
        int day = GameDay.Of(time);
        if (day == Day)
            return;
        if (Day != 0)
            GuildLoot.DayEnded(this, GameDay.StartOf(time));
        Day = day;
        foreach (var member in Members.Values)
            member.DailyExp = 0;
        GuildTreasure.Bury(this, day);
    }

    public LabourListItem Row(long viewer) =>
        new()
        {
            ID = Id,
            Name = Name,
            Icon = Icon,
            Level = Level,
            Members = Members.Count,
            MaxLimit = MaxLimit,
            Require = Require,
            Lvllimit = LvlLimit,
            Sign = (byte)(Applications.Exists(application => application.Pid == viewer) ? 1 : 0),
        };
}

public sealed class GuildMember
{
    public long Pid { get; set; }
    public string Nick { get; set; } = "";
    public int HeadPort { get; set; }
    public int Frame { get; set; }
    public int Sex { get; set; }
    public int TeamLevel { get; set; }
    public int Vip { get; set; }
    public byte Profession { get; set; }
    public long JoinTime { get; set; }
    public long LastOnlineTime { get; set; }

    /// <summary>A rival is online until this time.</summary>
    public long OnlineUntil { get; set; }
    public int DailyExp { get; set; }

    /// <summary>For an account: worship income that rivals gave while it was away, still to reach its save.</summary>
    public int Income { get; set; }

    /// <summary>For an account: items of the guild's loot given to it, still to reach it by mail.</summary>
    public List<int> Loot { get; set; } = [];

    public static GuildMember Of(Player player, long time) =>
        new GuildMember { JoinTime = time }.Refreshed(player, time);

    public GuildMember Refreshed(Player player, long time)
    {
        var user = player.User;
        (Pid, Nick, HeadPort, Frame, Sex) = (user.Pid, user.Nick, user.HeadPort, user.Frame, user.Sex);
        (TeamLevel, Vip, LastOnlineTime) = (player.TeamLevel, player.Vip, time);
        OnlineUntil = time + GuildRules.AccountOnlineSeconds;
        return this;
    }

    public bool IsOnline(long now) => now < OnlineUntil;

    public LabourMember Record(long now) =>
        new()
        {
            Pid = Pid,
            Nick = Nick,
            HeadPort = HeadPort,
            Frame = Frame,
            Sex = Sex,
            TeamLevel = TeamLevel,
            Profession = Profession,
            JoinTime = JoinTime,
            LastOnlineTime = LastOnlineTime,
            OnlineState = (byte)(IsOnline(now) ? 1 : 0),
            DailyExp = DailyExp,
        };

    public LabourApplyer Applicant() =>
        new()
        {
            Pid = (int)Pid,
            Nick = Nick,
            TeamLevel = TeamLevel,
            HeadPort = HeadPort,
            Sex = Sex,
            Vip = Vip,
        };
}

/// <summary>A wish to join. An account's application to a rival guild is answered at <c>AnswerAt</c>.</summary>
public sealed class GuildApplication
{
    public long Pid { get; set; }
    public long Time { get; set; }
    public long AnswerAt { get; set; }

    /// <summary>Who applies, as the officers see them.</summary>
    public GuildMember Applicant { get; set; } = new();
}
