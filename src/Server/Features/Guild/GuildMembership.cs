/*
 * Answers the requests by which players find, found, join, run and leave guilds. Handlers get the
 * guild through GuildSync, as Sync, Member or Officer, then make their refusals, then change the
 * state and send the reply, so a refused request leaves no half-made change. Membership has two
 * sides, the guild's Members and the player's own Labour, and both must follow when someone joins
 * or leaves. An applicant enters through GuildLife.Join, whether at once in Apply, through an
 * officer in Accept or by a rival officer's later answer.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Finding, founding, joining and leaving a guild, and what its officers do to run it.</summary>
internal static class GuildMembership
{
    private const int PageSize = 10;
    private const int ApplicantsPerPage = 10;
    private const int LowestLevelLimit = 18;
    private const int Icons = 6;

    /// <summary>
    /// A null from Sync means the caller has no guild and gets a page of the guild list; a member
    /// gets the whole guild, and the page is ignored.
    /// </summary>
    [Route(ReqURL.LABOUR_OPEN)]
    private static void Open(PlayerCall call, int page = 0)
    {
        var world = GuildWorld.Of(call);
        if (GuildSync.Sync(call, world) is { } guild)
            SendWhole(call, guild);
        else
            call.Send(MsgId.ACK_LABOUR_LIST, Page(call, world, page));
    }

    /// <summary>
    /// Looks up one exact id and answers with the list message holding a single row, so the reply
    /// has the same form as a page of guilds.
    /// </summary>
    [Route(ReqURL.LABOUR_SEARCH)]
    private static void Search(PlayerCall call, int id)
    {
        var world = GuildWorld.Of(call);
        Refuse.If(GuildSync.Sync(call, world) is not null, "You are already in a guild.");
        var guild = world.Guilds.GetValueOrDefault(id) ?? throw new Refusal($"No guild has the id {id}.");
        call.Send(MsgId.ACK_LABOUR_LIST, new LabourList { Labours = [guild.Row(call.Player.User.Pid)] });
    }

    /// <summary>
    /// What happens depends on the guild's Require: 0 seats the player at once, 1 leaves an
    /// application and 2 refuses. The checks for room, level and daily joins come before that
    /// split, so they hold for applications too.
    /// </summary>
    [Route(ReqURL.LABOUR_APPLY)]
    private static void Apply(PlayerCall call, int id)
    {
        var world = GuildWorld.Of(call);
        Refuse.If(GuildSync.Sync(call, world) is not null, "You are already in a guild.");
        var guild = world.Guilds.GetValueOrDefault(id) ?? throw new Refusal($"No guild has the id {id}.");
        var player = call.Player;
        long pid = player.User.Pid;
        Refuse.If(guild.Require == 2, $"{guild.Name} takes no new members.");
        Refuse.If(guild.IsFull, $"{guild.Name} is full.");
        Refuse.If(player.TeamLevel < guild.LvlLimit, $"{guild.Name} takes members from team level {guild.LvlLimit}.");
        Refuse.If(
            player.DailyTimes.LabourJoinTimes >= GuildRules.JoinsPerDay,
            $"You may join {GuildRules.JoinsPerDay} guilds a day. Try again tomorrow."
        );
        Refuse.If(guild.Applications.Exists(a => a.Pid == pid), $"You have already applied to {guild.Name}.");

        // The member record is made now and kept in the application, so that Join can seat it
        // later, when the request comes from an officer or from the rivals' schedule.
        var applicant = GuildMember.Of(player, call.Now);
        if (guild.Require == 0)
        {
            // Only the guild record may answer: any other message would close the creation panel.
            GuildLife.Join(call, guild, applicant, call.Now);
            // Join changed the guild's side only; the player's own guild id and name are set here.
            var labour = player.Labour;
            (labour.Id, labour.Name) = (guild.Id, guild.Name);
            player.DailyTimes.LabourJoinTimes++;
            // The player waits for no other guild now. Applications lodged elsewhere stay in those
            // guilds, where the GuildOf check in Accept and in the rivals' answer turns them down.
            call.State<GuildWishes>().Guilds.Clear();
            call.Send(MsgId.ACK_LABOUR, new LabourOpen { Labour = GuildSync.Record(call, guild) });
            return;
        }
        Refuse.If(guild.Applications.Count >= GuildRules.MostWaiting, $"{guild.Name} has too many waiting already.");
        // A rival officer answers by the clock: applying at second 1000 sets AnswerAt between 1060
        // and 1300. Without one it is 0, which GuildLife.CatchUp skips, so the application waits
        // for an account to accept or decline it.
        bool hasRivalOfficer = guild.Members.Values.Any(m =>
            m.Profession != GuildRules.Member && Rivals.IsRival(m.Pid)
        );
        guild.Applications.Add(
            new()
            {
                Pid = pid,
                Time = call.Now,
                Applicant = applicant,
                AnswerAt = hasRivalOfficer ? call.Now + call.Random.Next(60, 301) : 0,
            }
        );
        var wishes = call.State<GuildWishes>();
        // Remembers on the player's side which guilds were asked; the guild keeps the application
        // itself.
        wishes.Guilds.Add(guild.Id);
        wishes.CheckAt = call.Now;
        call.Send(MsgId.ACK_LABOUR_APPLY, new NetMsg());
    }

    [Route(ReqURL.LABOUR_CREATE)]
    private static void Create(PlayerCall call, string name, [Range(0, Icons - 1)] int icon = 0)
    {
        var world = GuildWorld.Of(call);
        Refuse.If(GuildSync.Sync(call, world) is not null, "You are already in a guild.");
        Refuse.If(name.Length == 0, "Please enter a name for the guild.");
        Refuse.If(
            name.Length > GuildRules.LongestName,
            $"A guild's name has at most {GuildRules.LongestName} letters."
        );
        Refuse.Unless(GuildRules.IsNameShaped(name), "A guild's name has letters and digits only.");
        Refuse.If(name.Equals(GuildRules.ReservedName, StringComparison.OrdinalIgnoreCase), "That name is reserved.");
        Refuse.If(GuildRules.HasForbiddenWord(name), "That name has a word that is not allowed.");
        // Compared without regard to case, so "cinder" is taken while a guild called Cinder
        // exists.
        Refuse.If(
            world.Guilds.Values.Any(guild => guild.Name.Equals(name, StringComparison.OrdinalIgnoreCase)),
            $"There is a guild called {name} already."
        );
        // Payment comes after all the checks on the name, so a refused name costs nothing, and
        // before an id is used up.
        call.Wallet.Spend(Currency.Diamond, GuildRules.CreatePrice);

        // The id counter moves on with each founding, so the id of a dismissed guild is not given
        // out again. A new guild takes members by approval until its settings are changed.
        GuildState founded = new()
        {
            Id = world.NextId++,
            Name = name,
            Claim = GuildRules.FoundingNotice(name),
            Icon = icon,
            Require = 1,
            LvlLimit = GuildRules.JoinLevel,
            CreateDate = call.Now,
            Day = GameDay.Of(call.Now),
        };
        var leader = GuildMember.Of(call.Player, call.Now);
        leader.Profession = GuildRules.Leader;
        // The founder is entered directly, without Join, which would set the rank to plain member
        // and write a joining line.
        founded.Members[leader.Pid] = leader;
        founded.Write(call.Now, $"{leader.Nick} founded {name}.");
        GuildTreasure.Bury(founded, founded.Day);
        world.Guilds[founded.Id] = founded;
        call.State<GuildWishes>().Guilds.Clear();
        var labour = call.Player.Labour;
        (labour.Id, labour.Name) = (founded.Id, founded.Name);
        call.Send(MsgId.ACK_LABOUR, new LabourOpen { Labour = GuildSync.Record(call, founded) });
    }

    [Route(ReqURL.LABOUR_APPLYLIST)]
    private static void Applicants(PlayerCall call, int page = 0)
    {
        var guild = GuildSync.Officer(call, out _);
        // The last page counted from 0, which is also what PageCount carries: 10 applicants give 0
        // and 11 give 1. With none, the division yields 0.
        int last = Math.Max(0, (guild.Applications.Count - 1) / ApplicantsPerPage);
        // A page that has vanished, because applicants were accepted or declined meanwhile,
        // becomes the last one that exists.
        page = Math.Min(page, last);
        call.Send(
            MsgId.ACK_LABOUR_APPLY_LIST,
            new LabourMemList
            {
                PageCount = last,
                CurPage = page,
                Applyers =
                [
                    .. guild
                        .Applications.Skip(page * ApplicantsPerPage)
                        .Take(ApplicantsPerPage)
                        .Select(a => a.Applicant.Applicant()),
                ],
            }
        );
    }

    /// <summary>
    /// The list an officer sees may be out of date, so the application, the room and the
    /// applicant's guild are all checked again here.
    /// </summary>
    [Route(ReqURL.LABOUR_ADD)]
    private static void Accept(PlayerCall call, long pid)
    {
        var guild = GuildSync.Officer(call, out var world);
        var application =
            guild.Applications.Find(a => a.Pid == pid) ?? throw new Refusal("That application is no longer there.");
        Refuse.If(guild.IsFull, "The guild is full.");
        Refuse.If(world.GuildOf(pid) is not null, $"{application.Applicant.Nick} has joined another guild.");
        // Join also removes the application and adds the member, which is why the next line can
        // read Members by pid. The applicant's own Labour is not touched by this request.
        GuildLife.Join(call, guild, application.Applicant, call.Now);
        call.Send(MsgId.ACK_LABOUR_ADDMEM, new LabourApply { Mem = guild.Members[pid].Record(call.Now) });
    }

    [Route(ReqURL.LABOUR_REFUSE)]
    private static void Decline(PlayerCall call, long pid)
    {
        var guild = GuildSync.Officer(call, out _);
        // The number removed doubles as the test for whether the application was still there.
        Refuse.Unless(guild.Applications.RemoveAll(a => a.Pid == pid) > 0, "That application is no longer there.");
        call.Send(MsgId.ACK_LABOUR_REFUSE, new LabourRefuse { Id = (int)pid });
    }

    /// <summary>
    /// The action is either the rank to give or Expel. MayChange has no case for two equal ranks,
    /// so leaders and vice-leaders cannot change or expel themselves.
    /// </summary>
    [Route(ReqURL.LABOUR_CHANGE_MEMBER)]
    private static void Change(PlayerCall call, long pid, [Range(0, GuildRules.Expel)] int action)
    {
        var guild = GuildSync.Member(call, out _);
        var self = guild.Members[call.Player.User.Pid];
        var target = guild.Members.GetValueOrDefault(pid) ?? throw new Refusal("That keeper is not in the guild.");
        Refuse.Unless(MayChange(self.Profession, target.Profession, action), "Your rank does not allow that change.");
        switch (action)
        {
            case GuildRules.Expel:
                guild.Members.Remove(pid);
                guild.Write(call.Now, $"{target.Nick} was expelled from the guild.");
                break;
            // The two swap ranks, so the guild keeps one leader. The old leader becomes what the
            // target was: a vice-leader after handing over to a vice-leader, which leaves the
            // number of vice-leaders as it was, or else a plain member.
            case GuildRules.Leader:
                (self.Profession, target.Profession) = (target.Profession, GuildRules.Leader);
                guild.Write(call.Now, $"{self.Nick} handed the leadership to {target.Nick}.");
                break;
            case GuildRules.Manager:
                // The target is not in this count, since MayChange lets only a plain member be
                // promoted.
                Refuse.If(
                    guild.Members.Values.Count(m => m.Profession == GuildRules.Manager) >= GuildRules.MostManagers,
                    $"A guild has at most {GuildRules.MostManagers} vice-leaders."
                );
                target.Profession = GuildRules.Manager;
                guild.Write(call.Now, $"{target.Nick} is now a vice-leader.");
                break;
            // Of the actions that MayChange permits, only a leader's demotion of a vice-leader
            // gets here.
            default:
                target.Profession = GuildRules.Member;
                guild.Write(call.Now, $"{target.Nick} is a member again.");
                break;
        }
        call.Send(MsgId.ACK_LABOUR_MANAGE, new LabourChangemem { State = action });
    }

    /// <summary>The changes that the member popup offers: a leader's to members and vice-leaders, a vice-leader's expel.</summary>
    public static bool MayChange(byte officer, byte target, int action) =>
        (officer, target) switch
        {
            (GuildRules.Leader, GuildRules.Member) => action
                is GuildRules.Leader
                    or GuildRules.Expel
                    or GuildRules.Manager,
            (GuildRules.Leader, GuildRules.Manager) => action
                is GuildRules.Leader
                    or GuildRules.Expel
                    or GuildRules.Member,
            (GuildRules.Manager, GuildRules.Member) => action == GuildRules.Expel,
            _ => false,
        };

    /// <summary>
    /// Icon, approval and level limit are set together, so a request must carry all three even to
    /// change one. Members below a raised limit stay; a rival officer's answer measures waiting
    /// applicants against the new one.
    /// </summary>
    [Route(ReqURL.LABOUR_BASESET)]
    private static void Settings(
        PlayerCall call,
        [Range(0, Icons - 1)] int icon,
        [Range(0, 2)] int require,
        [Range(LowestLevelLimit, 999)] int lvllimit
    )
    {
        var guild = GuildSync.Officer(call, out _);
        // The 999 in the attribute is only an outer bound; the real ceiling is the highest team
        // level, above which nobody could join.
        Refuse.If(lvllimit > Team.MaxLevel, $"The team level goes up to {Team.MaxLevel}.");
        (guild.Icon, guild.Require, guild.LvlLimit) = (icon, (byte)require, lvllimit);
        call.Send(
            MsgId.ACK_LABOUR_SET,
            new LabourSet
            {
                Id = icon,
                Changed = require,
                Value = lvllimit,
            }
        );
    }

    [Route(ReqURL.LABOUR_CLAIM)]
    private static void Notice(PlayerCall call, [MaxLength(GuildRules.LongestClaim)] string claim)
    {
        var guild = GuildSync.Officer(call, out _);
        // Control characters include line breaks and tabs, so the notice stays a single line. An
        // empty notice passes.
        Refuse.If(claim.Any(char.IsControl), "The notice cannot hold that sign.");
        Refuse.If(GuildRules.HasForbiddenWord(claim), "The notice has a word that is not allowed.");
        guild.Claim = claim;
        call.Send(MsgId.ACK_LABOUR_CLAIM, new NetMsg());
    }

    [Route(ReqURL.LABOUR_DEL)]
    private static void Dismiss(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out var world);
        Refuse.Unless(
            guild.Members[call.Player.User.Pid].Profession == GuildRules.Leader,
            "Only the leader may dismiss the guild."
        );
        // With the guild go its members, applications and any loot not yet handed out, since all
        // of them live in its state.
        world.Guilds.Remove(guild.Id);
        GuildSync.Leave(call);
        call.Send(MsgId.ACK_LABOUR_DEL, new LabourDel { State = 0 });
        call.Send(MsgId.ACK_LABOUR_SKILL, new LabourSkillChange { Id = 0 });
    }

    [Route(ReqURL.LABOUR_QUIT)]
    private static void Quit(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out _);
        var self = guild.Members[call.Player.User.Pid];
        // Refused so that the guild is not left without a leader, whose rank is needed to hand out
        // loot, change ranks and dismiss the guild.
        Refuse.If(
            self.Profession == GuildRules.Leader,
            "The leader cannot leave. Hand the leadership over, or dismiss the guild."
        );
        // The record in self outlives the removal, so its name can still be used for the guild's
        // log below.
        guild.Members.Remove(self.Pid);
        guild.Write(call.Now, $"{self.Nick} left the guild.");
        GuildSync.Leave(call);
        call.Send(MsgId.ACK_LABOUR_QUIT, new LabourQuit { State = 0 });
    }

    /// <summary>
    /// The whole guild. The client keeps its own counters over those of the record, so their messages come first.
    /// </summary>
    public static void SendWhole(PlayerCall call, GuildState guild)
    {
        var player = call.Player;
        var labour = player.Labour;
        // The joins of the day, which the quit prompt counts down.
        call.Send(MsgId.ACK_DAILY_TIMES, new ResetCDTimes { CD = player.DailyCDS, Times = player.DailyTimes });
        call.Send(MsgId.ACK_LABOUR_COIN, new Coin { Value = labour.Coin });
        call.Send(MsgId.ACK_LABOUR_WORSHIP, GuildWorship.Counters(labour));
        call.Send(MsgId.ACK_LABOUR_SKILL, new LabourSkillChange { Id = labour.LabourSkill });
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, Counters(labour));
        call.Send(MsgId.ACK_LABOUR_TREASURE, new NetLabourTreasure { Treasure = GuildTreasure.Seen(guild) });
        GuildInstance.SendState(call, guild);
        call.Send(MsgId.ACK_LABOUR, new LabourOpen { Labour = GuildSync.Record(call, guild) });
    }

    /// <summary>
    /// The daily worship count is capped to fit a byte: 300 is sent as 255, where a bare cast would
    /// wrap round to 44.
    /// </summary>
    public static LabourCD Counters(Labour labour) =>
        new()
        {
            DailyWorship = (byte)Math.Min(labour.DailyWorship, byte.MaxValue),
            DailySkillDevTimes = labour.DailySkillDevTimes,
            DailyDigTimes = labour.DailyDigTimes,
            DailyDigBuyTimes = labour.DailyDigBuyTimes,
            IsGetTreasure = labour.IsGetTreasure,
            ShopRefNum = labour.Shop.RefNum,
            TreasureDigLog = labour.TreasureDigLog,
            InstanceDailyTimes = labour.InstanceData.DailyTimes,
        };

    private static LabourList Page(PlayerCall call, GuildWorld world, int page)
    {
        // Highest level first, with the id settling ties, so the order is the same for each
        // request and guilds do not jump between pages while levels stand still.
        var guilds = world.Guilds.Values.OrderByDescending(g => g.Level).ThenBy(g => g.Id).ToList();
        // Counted from 0, as in the applicants' list: 30 guilds give 2 and 31 give 3. A request
        // beyond the end gets the last page.
        int last = Math.Max(0, (guilds.Count - 1) / PageSize);
        page = Math.Min(page, last);
        return new()
        {
            PageCount = last,
            CurPage = page,
            Labours = [.. guilds.Skip(page * PageSize).Take(PageSize).Select(g => g.Row(call.Player.User.Pid))],
        };
    }
}
