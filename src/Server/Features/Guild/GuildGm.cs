using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The GM words of the guild, for a tester's own guild.</summary>
internal static class GuildGm
{
    /// <summary>Adds construction points, which may raise the guild's level.</summary>
    [GmCommand("labourExp")]
    private static void AddExp(PlayerCall call, [Range(1, 1_000_000)] int value)
    {
        var guild = GuildSync.Member(call, out _);
        guild.Exp += value;
        call.Send(MsgId.ACK_LABOUR_EXP, new LabourExp { Value = guild.Exp });
        GuildMembership.SendWhole(call, guild);
    }
}

/// <summary>The GM words of the guild instance, for a tester's own guild.</summary>
internal static class GuildInstanceGm
{
    /// <summary>Leaves a boss with this much health, spread over its monsters; 0 kills it.</summary>
    [GmCommand("labourAttack")]
    private static void Attack(
        PlayerCall call,
        [Range(GuildInstance.FirstChapter, GuildInstance.Chapters)] int cid,
        [Range(1, GuildInstance.Bosses)] int index,
        long hp
    )
    {
        var guild = GuildInstance.Guild(call);
        int boss = GuildInstance.BossId(cid, index);
        long[] full = GuildBossFights.FullHealth(boss);
        long whole = full.Sum();
        hp = Math.Min(hp, whole);
        if (hp == 0)
            GuildBossFights.Killed(call, guild, guild.Members[call.Player.User.Pid], cid, index, call.Now);
        else
        {
            long[] left = [.. full.Select(place => place * hp / whole)];
            left[Array.FindIndex(full, place => place > 0)] += hp - left.Sum();
            guild.Instance.Chapter(cid).InstanceData.Bosses[boss] = left;
            guild.Instance.BossesHp[boss] = hp;
        }
        GuildInstance.SendState(call, guild);
        GuildInstance.SendChapter(call, guild, cid);
    }

    /// <summary>Fells the bosses of the guild's current chapter, which clears it.</summary>
    [GmCommand("labourClear")]
    private static void Clear(PlayerCall call)
    {
        var guild = GuildInstance.Guild(call);
        int cid = guild.Instance.CurrentChapter;
        var self = guild.Members[call.Player.User.Pid];
        foreach (int index in Enumerable.Range(1, GuildInstance.Bosses))
            if (guild.Instance.BossesHp.GetValueOrDefault(GuildInstance.BossId(cid, index), -1) != 0)
                GuildBossFights.Killed(call, guild, self, cid, index, call.Now);
        GuildInstance.SendState(call, guild);
        GuildInstance.SendChapter(call, guild, cid);
    }

    /// <summary>Adds so many of each loot item of the guild's current chapter.</summary>
    [GmCommand("labourLoots")]
    private static void AddLoot(PlayerCall call, [Range(1, 100)] int value)
    {
        var guild = GuildInstance.Guild(call);
        int cid = guild.Instance.CurrentChapter;
        var loot = guild.Instance.Chapter(cid).LootsTable;
        foreach (int item in GuildInstance.Row(cid).DropGroup)
            loot[item] = loot.GetValueOrDefault(item) + value;
        GuildInstance.SendChapter(call, guild, cid);
    }
}
