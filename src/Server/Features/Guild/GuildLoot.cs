/*
 * Runs the loot of fallen bosses as a stock and a queue: each chapter's LootsTable counts what is
 * left of an item, and the guild's Instance.Queue holds who wants it. Apply and ByRival put
 * applications into the queue for accounts and rivals. HandOut and DayEnded pick an application
 * and pass it to Hand, which lowers the stock and moves the application to the log. An account's
 * item then waits in member.Loot until Deliver turns it into a letter. Applying reserves nothing,
 * so the stock must be checked again before Hand is called.
 */
namespace Lanternfall.Server;

/// <summary>
/// The loot that fallen bosses leave. Each member may apply for one entry at a time; the leader hands loot to an
/// applicant, and what is still applied for at the day's end goes to whoever has waited longest.
/// </summary>
internal static class GuildLoot
{
    private const int LogKept = 60;
    private const string LetterTitle = "Guild loot";

    /// <summary>
    /// The index is a position in the chapter row's DropGroup, and the item id is read from there,
    /// so the client cannot name an item outside the chapter's own loot.
    /// </summary>
    [Route(ReqURL.LABOUR_ILOOTSORDER)]
    private static void Apply(PlayerCall call, int cid, int index)
    {
        var guild = GuildInstance.Guild(call);
        GuildInstance.CheckChapter(guild, cid);
        var row = GuildInstance.Row(cid);
        Refuse.Unless(index >= 0 && index < row.DropGroup.Length, "There is no such loot.");
        int item = row.DropGroup[index];
        // An item that never dropped has no key and counts as 0, so it is refused just like one
        // that has run out.
        Refuse.If(
            guild.Instance.Chapter(cid).LootsTable.GetValueOrDefault(item) <= 0,
            "None of that loot is left to apply for."
        );
        long pid = call.Player.User.Pid;
        var queue = guild.Instance.Queue;
        // Applying again for the same entry is refused rather than replaced, because a new
        // application would carry a new OrderTime and lose the member's place.
        Refuse.If(
            queue.Exists(order => order.PID == pid && order.Chapter == cid && order.Index == index),
            "You have applied for that loot already."
        );
        // Choosing another entry drops the old application, which keeps one per member. The new
        // one starts waiting from now.
        queue.RemoveAll(order => order.PID == pid);
        queue.Add(
            new()
            {
                PID = pid,
                Chapter = cid,
                Item = item,
                Index = index,
                OrderTime = call.Now,
            }
        );
        SendOrder(call, guild);
        GuildInstance.SendChapter(call, guild, cid);
    }

    [Route(ReqURL.LABOUR_ILOOTS_DIST)]
    private static void HandOut(PlayerCall call, int cid, int index, long pid)
    {
        var guild = GuildInstance.Guild(call);
        Refuse.Unless(
            guild.Members[call.Player.User.Pid].Profession == GuildRules.Leader,
            "Only the leader hands out loot."
        );
        // Member, chapter and index must all match, so a hand-out is refused if the applicant has
        // switched to another entry meanwhile. Membership is tested too, because expelling or
        // quitting leaves the application in the queue and Hand looks the member up by key.
        var order = guild.Instance.Queue.Find(order =>
            order.PID == pid && order.Chapter == cid && order.Index == index && guild.Members.ContainsKey(order.PID)
        );
        Refuse.If(order is null, "That member has not applied for this loot.");
        Refuse.If(
            guild.Instance.Chapter(cid).LootsTable.GetValueOrDefault(order.Item) <= 0,
            "None of that loot is left."
        );
        Hand(guild, order, byLeader: true, call.Now);
        // Matters when the leader is the receiver: the item just put into their Loot goes out as a
        // letter at once. Other accounts get theirs on a request of their own.
        Deliver(call, guild);
        SendOrder(call, guild);
        GuildInstance.SendChapter(call, guild, cid);
    }

    [Route(ReqURL.LABOUR_ILOOTS_LOG)]
    private static void Log(PlayerCall call)
    {
        var guild = GuildSync.Member(call, out _);
        call.Send(
            MsgId.ACK_LABOUR_INSTANCE_LOOTS_LOG,
            new LabourInsLootsLogMsg { LootsLog = [.. guild.Instance.LootLog] }
        );
    }

    /// <summary>
    /// Sends the caller's own application, or null when there is none, as after a leader has handed
    /// loot to themselves.
    /// </summary>
    private static void SendOrder(PlayerCall call, GuildState guild)
    {
        long pid = call.Player.User.Pid;
        call.Send(
            MsgId.ACK_LABOUR_INSTANCE_LOOTS_ORDER,
            new LabourInstanceLootOrderMsg { LootsOrder = guild.Instance.Queue.Find(order => order.PID == pid) }
        );
    }

    /// <summary>Gives one of an entry to an applicant. An account's share waits for its next guild request.</summary>
    private static void Hand(GuildState guild, LabourInstanceOrder order, bool byLeader, long at)
    {
        var instance = guild.Instance;
        var loot = instance.Chapter(order.Chapter).LootsTable;
        // Callers must have seen a count above zero and a current member; this line checks
        // neither, and would go negative or throw.
        loot[order.Item]--;
        instance.Queue.Remove(order);
        order.PresidentOrder = byLeader;
        order.ReceiveTime = at;
        instance.LootLog.Add(order);
        // Drops the oldest entries from the front, so 61 entries lose one and the latest 60 stay.
        if (instance.LootLog.Count > LogKept)
            instance.LootLog.RemoveRange(0, instance.LootLog.Count - LogKept);
        var member = guild.Members[order.PID];
        string item = Table<ItemData>.me.GetById(order.Item)?.Name ?? "loot";
        guild.Write(at, $"{member.Nick} received {item} from the guild's loot.");
        if (!Rivals.IsRival(member.Pid))
            member.Loot.Add(order.Item);
    }

    /// <summary>Letters for the loot that the account has been given since its last guild request.</summary>
    public static void Deliver(PlayerCall call, GuildState guild)
    {
        var member = guild.Members.GetValueOrDefault(call.Player.User.Pid);
        if (member is null || member.Loot.Count == 0)
            return;
        // One letter per different item: a Loot of 5, 5 and 9 gives a letter with two of item 5
        // and one with a single item 9.
        foreach (var item in member.Loot.GroupBy(item => item))
            call.SendLetter(
                LetterTitle,
                "Your share of the guild's loot.",
                new Reward(RewardType.Item, item.Key, item.Count())
            );
        // Without this the next guild request would send the same letters again.
        member.Loot.Clear();
    }

    /// <summary>At the day's end, loot still applied for goes to those who have waited longest.</summary>
    public static void DayEnded(GuildState guild, long at)
    {
        // Works on a sorted copy, since Hand and Remove change the queue during the loop. Equal
        // times keep their queue order.
        foreach (var order in guild.Instance.Queue.OrderBy(order => order.OrderTime).ToList())
        {
            if (!guild.Members.ContainsKey(order.PID))
                guild.Instance.Queue.Remove(order);
            else if (guild.Instance.Chapter(order.Chapter).LootsTable.GetValueOrDefault(order.Item) > 0)
                Hand(guild, order, byLeader: false, at);
        }
    }

    /// <summary>A rival without an application applies for loot of the chapter where some is left.</summary>
    public static void ByRival(GuildState guild, GuildMember member, long at)
    {
        var instance = guild.Instance;
        if (instance.Queue.Exists(order => order.PID == member.Pid))
            return;
        // Chapters are tried from the lowest key, and the method returns after the first with loot
        // left, so a rival adds one application at most.
        foreach (var (cid, chapter) in instance.Chapters.OrderBy(pair => pair.Key))
        {
            var row = GuildInstance.Row(cid);
            int index = Array.FindIndex(row.DropGroup, item => chapter.LootsTable.GetValueOrDefault(item) > 0);
            if (index < 0)
                continue;
            // Spreads rivals over the loot by Pid: with five entries, the first available at 1 and
            // Pid 7, the index becomes (1 + 2) % 5 = 3. If entry 3 has run out, the rival falls
            // back to the first available.
            index = (index + (int)(member.Pid % row.DropGroup.Length)) % row.DropGroup.Length;
            if (chapter.LootsTable.GetValueOrDefault(row.DropGroup[index]) <= 0)
                index = Array.FindIndex(row.DropGroup, item => chapter.LootsTable.GetValueOrDefault(item) > 0);
            instance.Queue.Add(
                new()
                {
                    PID = member.Pid,
                    Chapter = cid,
                    Item = row.DropGroup[index],
                    Index = index,
                    OrderTime = at,
                }
            );
            return;
        }
    }
}
