/*
 * Holds, for each guild and kind of skill, the table row id of the level reached and the points
 * gathered towards the next. Members' requests and rivals' draws end in one method that turns
 * points into levels; a GM command writes levels directly. Requests first go through GuildSync,
 * which refuses outsiders. The guild's state is the source and a member's record only a copy, so a
 * handler that changes the guild copies it to the caller, and other members catch up at their next
 * sync.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The guild's skills: every member's research, rivals' too, adds points to a kind, which rises a level at a time while
/// it stays below the guild's level and 10. The bonus counts in the battles that the stand-in sets up.
/// </summary>
internal static class GuildResearch
{
    /// <summary>
    /// Counted per member in DailySkillDevTimes, which GuildNewDay sets back to zero.
    /// </summary>
    public const int PerDay = 3;
    public const int MaxLevel = 10;

    /// <summary>The level-0 row of each kind, in table order.</summary>
    public static IEnumerable<SkillLabourData> Kinds =>
        Table<SkillLabourData>.me.GetAllDataList().Where(row => row.Level == 0);

    /// <summary>
    /// Falls back to the level-0 row when the guild's stored id finds none, as for a kind not yet
    /// researched. An unknown kind makes First throw, so requests check the kind beforehand.
    /// </summary>
    public static SkillLabourData Current(GuildState guild, int kind) =>
        Table<SkillLabourData>.me.GetById(guild.Skills.GetValueOrDefault(kind)) ?? Kinds.First(row => row.Type == kind);

    /// <summary>
    /// An unknown kind counts as closed instead of throwing.
    /// </summary>
    public static bool IsOpen(GuildState guild, int kind) =>
        Kinds.FirstOrDefault(row => row.Type == kind) is { } first && guild.Level >= first.LabourLevel;

    /// <summary>Adds research points, and raises the kind while they fill its levels and the guild allows.</summary>
    public static SkillLabourData Add(GuildState guild, int kind, int points)
    {
        var row = Current(guild, kind);
        int exp = guild.SkillsExp.GetValueOrDefault(kind) + points;
        // A row's Exp is the price of leaving it, and the next level must have the next id. If two
        // rows cost 100 and 200, 250 points pay for the first and leave 150, too few for the
        // second.
        while (
            row.Level < Math.Min(guild.Level, MaxLevel)
            && exp >= row.Exp
            && Table<SkillLabourData>.me.GetById(row.Id + 1) is { } next
        )
        {
            exp -= row.Exp;
            row = next;
        }
        // Points beyond the cap are kept, so they count in the first Add after the guild's level
        // rises.
        guild.Skills[kind] = row.Id;
        guild.SkillsExp[kind] = exp;
        return row;
    }

    [Route(ReqURL.LABOUR_OPENLABOURSKILL)]
    private static void Open(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out _);
        call.Send(
            MsgId.ACK_LABOUR_SKILLS,
            new LabourSkillOpen { IDs = new(guild.Skills), Exps = new(guild.SkillsExp) }
        );
    }

    [Route(ReqURL.LABOUR_UPSKILL)]
    private static void Research(PlayerCall call, int skill, [Range(1, 3)] int type)
    {
        var guild = GuildSync.Member(call, out _);
        var labour = call.Player.Labour;
        Refuse.If(
            labour.DailySkillDevTimes >= PerDay,
            $"You have researched {PerDay} times today. Come back tomorrow."
        );
        Refuse.Unless(Kinds.Any(row => row.Type == skill), "There is no such guild skill.");
        var first = Kinds.First(row => row.Type == skill);
        Refuse.Unless(IsOpen(guild, skill), $"{first.Name} opens at guild level {first.LabourLevel}.");
        var row = Current(guild, skill);
        Refuse.If(row.Level >= MaxLevel, $"{row.Name} is at its highest level.");
        Refuse.If(row.Level >= guild.Level, $"{row.Name} cannot pass the guild's level {guild.Level}.");
        var option = Table<LabourSkillOpData>.me.GetOrRefuse(type, "There is no such way to research.");
        // Payment follows the checks above, so a request they refuse costs nothing.
        call.Wallet.Spend(Currency.Of((CurrencyType)option.NeedMoneyType), option.NeedNumber);

        labour.DailySkillDevTimes++;
        var member = guild.Members[call.Player.User.Pid];
        // Comes before Add because these points can lift the guild's level and with it the skill's
        // cap: a guild going from 590 to 600 points reaches level 2 in time for this research.
        guild.Contribute(member, option.LabourExp, call.Now);
        labour.MyExp += option.LabourExp;
        var reached = Add(guild, skill, option.SkillStep);
        if (reached.Id != row.Id)
            guild.Write(call.Now, $"{member.Nick}'s research raised {reached.Name} to level {reached.Level}.");
        Copy(labour, guild);
        call.Wallet.Gain(Currency.Guild, option.LabourCoin);
        // Value is the row's id, not its level.
        call.Send(MsgId.ACK_LABOUR_SKILL_UP, new LabourSkillUp { Value = reached.Id, Value2 = guild.SkillsExp[skill] });
        call.Send(MsgId.ACK_LABOUR_EXP, new LabourExp { Value = guild.Exp });
        call.Send(MsgId.ACK_LABOUR_MYEXP, new Coin { Value = labour.MyExp });
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(labour));
    }

    [Route(ReqURL.LABOUR_CHANGESKILL)]
    private static void Change(PlayerCall call, int skill, [Range(0, 1)] int buy = 0)
    {
        var guild = GuildSync.Officer(call, out _);
        Refuse.Unless(Kinds.Any(row => row.Type == skill), "There is no such guild skill.");
        Refuse.Unless(IsOpen(guild, skill), "That skill is not open to the guild yet.");
        // Moves no points: Research adds to the kind named in its own request.
        guild.CurrentSkill = skill;
        Copy(call.Player.Labour, guild);
        call.Send(MsgId.ACK_LABOUR_SKILL, new LabourSkillChange { Id = skill, Value = Current(guild, skill).Id });
    }

    /// <summary>Each member's record keeps the guild's skills, for the battles that read it.</summary>
    public static void Copy(Labour labour, GuildState guild)
    {
        // New dictionaries keep the two records apart; GuildSync.Leave clears the member's, which
        // would otherwise empty the guild's.
        labour.Skills = new(guild.Skills);
        labour.SkillsExp = new(guild.SkillsExp);
        labour.LabourSkill = guild.CurrentSkill;
    }

    /// <summary>A rival's research in its online hours: a few points to an open kind that may still rise.</summary>
    public static void ByRival(GuildState guild, ulong draw)
    {
        int[] open =
        [
            .. Kinds
                .Select(row => row.Type)
                .Where(kind => IsOpen(guild, kind) && Current(guild, kind).Level < Math.Min(guild.Level, MaxLevel)),
        ];
        // Odd draws do nothing. Halving an even draw picks the kind: with 3 open, 14 gives 7, and
        // 7 % 3 = 1, the second. The length check also prevents a remainder by zero.
        if (open.Length > 0 && draw % 2 == 0)
            Add(guild, open[(int)(draw / 2 % (ulong)open.Length)], 10);
    }

    [GmCommand("labourSkill")]
    private static void SetLevels(PlayerCall call, [Range(0, MaxLevel)] int level)
    {
        var guild = GuildSync.Member(call, out _);
        foreach (var kind in Kinds.Where(row => IsOpen(guild, row.Type)))
        {
            // The guild's level caps the request: level 5 in a level 3 guild sets 3. Gathered
            // points are dropped.
            var row = Table<SkillLabourData>
                .me.GetAllDataList()
                .First(r => r.Type == kind.Type && r.Level == Math.Min(level, guild.Level));
            (guild.Skills[kind.Type], guild.SkillsExp[kind.Type]) = (row.Id, 0);
        }
        Copy(call.Player.Labour, guild);
        call.Send(
            MsgId.ACK_LABOUR_SKILLS,
            new LabourSkillOpen { IDs = new(guild.Skills), Exps = new(guild.SkillsExp) }
        );
    }
}
