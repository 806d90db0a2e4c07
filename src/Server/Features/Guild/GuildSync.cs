namespace Lanternfall.Server;

/// <summary>
/// Keeps an account's own guild record in step with the world: a join that an officer granted while it was away, an
/// expel or a dismissal, worship income from rivals. The news rides on the account's next reply.
/// </summary>
internal static class GuildSync
{
    private const int CheckEverySeconds = 30;

    /// <summary>While an application waits, any request looks for its answer now and then.</summary>
    [Listener]
    private static void LookForAnswers(PlayerCall call, PlayerArrived _)
    {
        var wishes = call.PeekState<GuildWishes>();
        if (wishes.Guilds.Count == 0 || call.Now < wishes.CheckAt)
            return;
        call.State<GuildWishes>().CheckAt = call.Now + CheckEverySeconds;
        Sync(call, GuildWorld.Of(call));
    }

    /// <summary>The account's guild, with its own row brought up to date, or null outside one.</summary>
    public static GuildState? Sync(PlayerCall call, GuildWorld world)
    {
        var labour = call.Player.Labour;
        long pid = call.Player.User.Pid;
        var guild = world.GuildOf(pid);
        var wishes = call.State<GuildWishes>();
        wishes.Guilds.RemoveAll(id =>
            guild is not null || world.Guilds.GetValueOrDefault(id)?.Applications.Exists(a => a.Pid == pid) != true
        );
        if (guild is null)
        {
            if (labour.Id != 0)
                Leave(call);
            return null;
        }
        guild.TurnDay(call.Now);
        var own = guild.Members[pid].Refreshed(call.Player, call.Now);
        GuildResearch.Copy(labour, guild);
        GuildLoot.Deliver(call, guild);
        labour.CurrentChapter = guild.Instance.CurrentChapter;
        if (own.Income > 0)
        {
            labour.WorshipIncome += own.Income;
            own.Income = 0;
            call.Send(MsgId.ACK_LABOUR_WORSHIP, GuildWorship.Counters(labour));
        }
        if (labour.Id != guild.Id || labour.Name != guild.Name)
        {
            if (labour.Id != guild.Id)
                call.Player.DailyTimes.LabourJoinTimes++;
            (labour.Id, labour.Name) = (guild.Id, guild.Name);
            call.Send(MsgId.ACK_LABOUR_ADD, new LabourAdd { Id = guild.Id, Name = guild.Name });
        }
        return guild;
    }

    /// <summary>The account's guild, or a refusal outside one.</summary>
    public static GuildState Member(PlayerCall call, out GuildWorld world)
    {
        world = GuildWorld.Of(call);
        return Sync(call, world) ?? throw new Refusal("You are not in a guild.");
    }

    public static GuildState Officer(PlayerCall call, out GuildWorld world)
    {
        var guild = Member(call, out world);
        Refuse.If(
            guild.Members[call.Player.User.Pid].Profession == GuildRules.Member,
            "Only the leader and the vice-leaders may do that."
        );
        return guild;
    }

    /// <summary>Clears the account's own record of a guild that it no longer belongs to.</summary>
    public static void Leave(PlayerCall call)
    {
        var labour = call.Player.Labour;
        (labour.Id, labour.Name, labour.LabourSkill, labour.CurrentChapter) = (0, "", 0, 0);
        labour.Skills.Clear();
        // Damage counts in the guild where it was dealt; the day's fights stay used.
        var instance = labour.InstanceData;
        (instance.LootsOrder, labour.Instance) = (null, new());
        instance.Damage.Clear();
        instance.Reward.Clear();
        instance.LastRefTime.Clear();
    }

    /// <summary>The guild record of message 41, with the account's own counters.</summary>
    public static Labour Record(PlayerCall call, GuildState guild)
    {
        var own = call.Player.Labour;
        return new()
        {
            Id = guild.Id,
            Name = guild.Name,
            Icon = guild.Icon,
            Claim = guild.Claim,
            Level = guild.Level,
            Exp = guild.Exp,
            MaxLimit = guild.MaxLimit,
            Require = guild.Require,
            LvlLimit = guild.LvlLimit,
            CreateDate = guild.CreateDate,
            Members = guild.Members.ToDictionary(pair => pair.Key, pair => pair.Value.Record(call.Now)),
            Applyers = guild.Applications.ToDictionary(a => (int)a.Pid, a => a.Applicant.Applicant()),
            Log = [.. guild.Log],
            Coin = own.Coin,
            MyExp = own.MyExp,
            Shop = own.Shop,
            LabourSkill = guild.CurrentSkill,
            Skills = new(guild.Skills),
            SkillsExp = new(guild.SkillsExp),
            DailyWorship = own.DailyWorship,
            WorshipIncome = own.WorshipIncome,
            DailySkillDevTimes = own.DailySkillDevTimes,
            Treasure = GuildTreasure.Seen(guild),
            DailyDigTimes = own.DailyDigTimes,
            DailyDigBuyTimes = own.DailyDigBuyTimes,
            IsGetTreasure = own.IsGetTreasure,
            TreasureDigLog = own.TreasureDigLog,
            Instance = guild.Instance.View(),
            InstanceData = GuildInstance.Own(call, guild),
            CurrentChapter = guild.Instance.CurrentChapter,
            LabourReward = own.LabourReward,
        };
    }
}

/// <summary>The guilds that an account has applied to, so that its requests look for the answer.</summary>
internal sealed class GuildWishes
{
    public List<int> Guilds { get; set; } = [];
    public long CheckAt { get; set; }
}
