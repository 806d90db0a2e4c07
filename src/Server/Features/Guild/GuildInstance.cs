using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The guild instance: chapters of four bosses whose health the whole guild wears down. A chapter opens when the one
/// before it is cleared, a boss when the one before it has fallen. Officers may reset a chapter, and members buy
/// assists that strengthen everyone's attacks in it.
/// </summary>
internal static class GuildInstance
{
    public const int FirstChapter = 1;
    public const int Chapters = 9;
    public const int Bosses = 4;
    public const int ChapterBase = 300;
    public const int FightType = 3;
    public const int OpensAtLevel = 2;
    public const int FightsADay = 2;

    /// <summary>The key of <c>Player.Ext.ExtTimes</c> that holds extra boss fights.</summary>
    public const int ExtraFightsKey = 3;

    public const int LockSeconds = 90;
    public const int AssistPrice = 50;
    public const int MostAssist = 30;

    public static int ChapterId(int cid) => ChapterBase + cid;

    public static int BossId(int cid, int index) => ChapterId(cid) * 100 + index;

    public static InstanceChapterData Row(int cid) => Table<InstanceChapterData>.me.Require(ChapterId(cid));

    /// <summary>The guild of an account, with its instance open; or a refusal.</summary>
    public static GuildState Guild(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out _);
        Refuse.If(
            guild.Level < OpensAtLevel,
            $"The guild instance opens at guild level {OpensAtLevel}. Contribute to raise your guild."
        );
        return guild;
    }

    public static void CheckChapter(GuildState guild, int cid)
    {
        Refuse.Unless(cid is >= FirstChapter and <= Chapters, "There is no such chapter.");
        Refuse.Unless(
            cid == FirstChapter || guild.Instance.ChapterClear.GetValueOrDefault(cid - 1),
            "Clear the chapter before it first."
        );
    }

    public static int FightsLeft(Player player, int cid) =>
        FightsADay
        + player.Ext.ExtTimes.GetValueOrDefault(ExtraFightsKey)
        - player.Labour.InstanceData.DailyTimes.GetValueOrDefault(cid);

    /// <summary>A boss that may be fought now: open, alive, and not held by another member.</summary>
    public static void CheckBoss(GuildState guild, int cid, int index, long pid, long now)
    {
        Refuse.Unless(index is >= 1 and <= Bosses, "There is no such boss.");
        var hp = guild.Instance.BossesHp;
        int boss = BossId(cid, index);
        Refuse.Unless(index == 1 || hp.GetValueOrDefault(boss - 1, -1) == 0, "Defeat the boss before it first.");
        Refuse.If(hp.GetValueOrDefault(boss, -1) == 0, "This boss has fallen already.");
        if (guild.Instance.Locks.GetValueOrDefault(boss) is { } held && held.Until > now && held.Pid != pid)
            throw new Refusal($"{held.Nick} is fighting this boss. Try again in a minute.");
    }

    /// <summary>The chapter as the client keeps it, with the applications for each loot entry.</summary>
    public static LabourInstanceChapter ChapterView(GuildState guild, int cid)
    {
        var chapter = guild.Instance.Chapter(cid);
        var row = Row(cid);
        return new()
        {
            LastResetTime = chapter.LastResetTime,
            IsPass = guild.Instance.ChapterClear.GetValueOrDefault(cid),
            LootsTable = new(chapter.LootsTable),
            LootsOrderList = Enumerable
                .Range(0, row.DropGroup.Length)
                .ToDictionary(
                    index => index,
                    index =>
                        guild
                            .Instance.Queue.Where(order => order.Chapter == cid && order.Index == index)
                            .Select(order => (int)order.PID)
                            .ToArray()
                ),
            InstanceData = chapter.InstanceData,
        };
    }

    /// <summary>The player's own part, with the loot application that the guild holds for it.</summary>
    public static LabourLiteInstance Own(PlayerCall call, GuildState guild)
    {
        var own = call.Player.Labour.InstanceData;
        long pid = call.Player.User.Pid;
        own.LootsOrder = guild.Instance.Queue.Find(order => order.PID == pid);
        return own;
    }

    public static void SendState(PlayerCall call, GuildState guild)
    {
        call.Send(MsgId.ACK_LABOUR_INSTANCE, new LabourInstanceMsg { LabourInstance = guild.Instance.View() });
        call.Send(MsgId.ACK_LABOUR_LITE_INSTANCE, new LabourLiteInsMsg { InstanceData = Own(call, guild) });
    }

    public static void SendChapter(PlayerCall call, GuildState guild, int cid) =>
        call.Send(MsgId.ACK_LABOUR_INSTANCE_CHAPTER, new LabourInsChapterMsg { ChapterInfo = ChapterView(guild, cid) });

    [Route(ReqURL.LABOUR_OPENINSMAIN)]
    private static void Open(PlayerCall call)
    {
        var guild = Guild(call);
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(call.Player.Labour));
        SendState(call, guild);
    }

    [Route(ReqURL.LABOUR_ICHAPTER_OPEN)]
    private static void OpenChapter(PlayerCall call, int cid)
    {
        var guild = Guild(call);
        CheckChapter(guild, cid);
        call.Send(MsgId.ACK_LABOUR_CD_TIMES, GuildMembership.Counters(call.Player.Labour));
        SendState(call, guild);
        SendChapter(call, guild, cid);
    }

    /// <summary>Takes a boss for a fight, for a minute and a half.</summary>
    [Route(ReqURL.LABOUR_GRIDLOCK)]
    private static void Lock(PlayerCall call, [Range(FightType, FightType)] int type, int cid, int index)
    {
        var guild = Guild(call);
        CheckChapter(guild, cid);
        Refuse.If(call.Player.TeamLevel < Row(cid).Level, $"This chapter opens at team level {Row(cid).Level}.");
        long pid = call.Player.User.Pid;
        CheckBoss(guild, cid, index, pid, call.Now);
        Refuse.If(FightsLeft(call.Player, cid) <= 0, "You have no fights left in this chapter today.");
        guild.Instance.Locks[BossId(cid, index)] = new()
        {
            Pid = pid,
            Nick = call.Player.User.Nick,
            Until = call.Now + LockSeconds,
        };
        call.Send(MsgId.ACK_LABOUR_INSTANCE_EMBATTLE, new NetMsg());
    }

    /// <summary>Lets go of the bosses that the player holds in a chapter. It answers nothing.</summary>
    [Route(ReqURL.LABOUR_FORGEQUIT)]
    private static void Abort(PlayerCall call, int cid)
    {
        var guild = GuildSync.Member(call, out _);
        long pid = call.Player.User.Pid;
        foreach (int index in Enumerable.Range(1, Bosses))
        {
            int boss = BossId(cid, index);
            if (guild.Instance.Locks.GetValueOrDefault(boss)?.Pid == pid)
                guild.Instance.Locks.Remove(boss);
        }
    }

    /// <summary>An officer restores the chapter's bosses; each member may then clear their damage once.</summary>
    [Route(ReqURL.LABOUR_IRESET)]
    private static void Reset(PlayerCall call, int cid)
    {
        var guild = Guild(call);
        CheckChapter(guild, cid);
        Refuse.If(
            guild.Members[call.Player.User.Pid].Profession == GuildRules.Member,
            "Only the leader and the vice-leaders may reset a chapter."
        );
        var instance = guild.Instance;
        var chapter = instance.Chapter(cid);
        foreach (int index in Enumerable.Range(1, Bosses))
        {
            instance.BossesHp.Remove(BossId(cid, index));
            chapter.InstanceData.Bosses.Remove(BossId(cid, index));
        }
        chapter.LastResetTime = call.Now;
        guild.Write(call.Now, $"{call.Player.User.Nick} reset {Row(cid).Name}.");
        SendState(call, guild);
        SendChapter(call, guild, cid);
    }

    /// <summary>Each assist adds one percent to every member's attacks in the chapter, up to 30.</summary>
    [Route(ReqURL.LABOUR_IASSIST)]
    private static void Assist(PlayerCall call, int cid, [AllowedValues(1, 10)] int times)
    {
        var guild = Guild(call);
        CheckChapter(guild, cid);
        var fight = guild.Instance.Chapter(cid).InstanceData;
        Refuse.If(
            fight.Assist + times > MostAssist,
            $"The chapter's assist is {fight.Assist}%; it can rise to {MostAssist}% only."
        );
        call.Wallet.Spend(Currency.Diamond, AssistPrice * times);
        long pid = call.Player.User.Pid;
        fight.Assist += times;
        fight.AssistList[pid] = fight.AssistList.GetValueOrDefault(pid) + times;
        SendChapter(call, guild, cid);
    }

    /// <summary>After a reset, a member who has fought may start their damage in the chapter afresh, once.</summary>
    [Route(ReqURL.LABOUR_IDAMAGER_RESET)]
    private static void ResetDamage(PlayerCall call, int cid)
    {
        var guild = Guild(call);
        CheckChapter(guild, cid);
        var own = call.Player.Labour.InstanceData;
        Refuse.Unless(
            own.LastRefTime.TryGetValue(cid, out long stamp) && stamp != guild.Instance.Chapter(cid).LastResetTime,
            "Your damage may be cleared once after the chapter has been reset."
        );
        own.Damage.Remove(cid);
        own.Reward.Remove(cid);
        own.LastRefTime.Remove(cid);
        SendState(call, guild);
    }
}
