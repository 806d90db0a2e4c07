using System.ComponentModel.DataAnnotations;
using System.Text.Json;
using Lanternfall.Rules.Battles;
using BattleType = Lanternfall.Battle.BattleType;
using ManualInputData = Lanternfall.Battle.ManualInputData;

namespace Lanternfall.Server;

/// <summary>
/// Fights against the guild's bosses. Each boss is one wave whose monsters keep their wounds from fight to fight; the
/// stand-in computes every fight, the members' and the rivals' alike, and only what it computed counts.
/// </summary>
internal static class GuildBossFights
{
    /// <summary>An assist of one percent, in the ten-thousandths of the battle's strength bonus.</summary>
    private const int PerAssist = 100;

    /// <summary>The last station that the fight's result adds up for the player's side.</summary>
    private const int LastCountedStation = 6;

    private const int FewestKillLoot = 1;
    private const int MostKillLoot = 3;

    /// <summary>A rival fights this long after coming online, and again half an hour later.</summary>
    private const int FirstFightAfter = 5 * 60;

    private const int SecondFightAfter = 35 * 60;

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    public static MonsterGroupData Wave(int boss) =>
        Table<MonsterGroupData>.me.Require(Table<InstanceData>.me.Require(boss).Step1);

    private static int[] Places(MonsterGroupData wave) => [wave.M1, wave.M2, wave.M3, wave.M4, wave.M5, wave.M6];

    /// <summary>The health of each place of the boss's wave, as the battle gives it, 0 where none stands.</summary>
    public static long[] FullHealth(int boss)
    {
        var wave = Wave(boss);
        return
        [
            .. Places(wave)
                .Select(id => id == 0 ? 0 : MonsterFormula.GetMonsterHp(Table<CardTableData>.me.Require(id), wave)),
        ];
    }

    public static long[] Health(GuildState guild, int cid, int boss) =>
        guild.Instance.Chapter(cid).InstanceData.Bosses.TryGetValue(boss, out var hp) ? hp : FullHealth(boss);

    /// <summary>A fight against a boss as it stands, with the chapter's assists.</summary>
    public static PVEServerBattleData Sides(
        GuildState guild,
        int cid,
        int index,
        List<BattleServerCard> self,
        ulong seed
    )
    {
        int boss = GuildInstance.BossId(cid, index);
        var wave = Wave(boss);
        var hp = Health(guild, cid, boss);
        // The monsters' health is listed by station, and the monsters stand from the first enemy station on.
        List<CardResultData> monsters =
        [
            .. Enumerable.Range(0, ServerBattle.FirstEnemy).Select(_ => new CardResultData()),
        ];
        monsters.AddRange(
            Places(wave)
                .Select((id, place) => new CardResultData { Id = id, Hp = (int)Math.Min(hp[place], int.MaxValue) })
        );
        return new()
        {
            Self = self,
            MonsterGroup = [wave.Id],
            Monsters = monsters,
            Seed = seed,
            BattleType = (int)BattleType.BattleType_LabourIns,
            SelfFPBuff = guild.Instance.Chapter(cid).InstanceData.Assist * PerAssist,
        };
    }

    /// <summary>
    /// Takes from the boss what the fight took from its monsters, and counts for the member the damage that the battle's
    /// statistics give the player's side, as the fight's result shows it: a blow that fells a monster counts whole.
    /// </summary>
    /// <returns>The damage counted.</returns>
    public static long Strike(
        Call call,
        GuildState guild,
        GuildMember member,
        int cid,
        int index,
        PVEServerBattleData sides,
        PVEBattleResultData result,
        long at
    )
    {
        int boss = GuildInstance.BossId(cid, index);
        var chapter = guild.Instance.Chapter(cid);
        long[] health = [.. Health(guild, cid, boss)];
        for (int place = 0; place < health.Length; place++)
        {
            int station = ServerBattle.FirstEnemy + place;
            long start = sides.Monsters[station].Hp;
            long end = result.Roles.ElementAtOrDefault(station)?.Hp ?? start;
            health[place] -= Math.Clamp(start - end, 0, health[place]);
        }
        long dealt = DamageOf(result);
        chapter.InstanceData.Bosses[boss] = health;
        guild.Instance.BossesHp[boss] = health.Sum();

        var fight = chapter.InstanceData;
        fight.DamageTopData[member.Pid] = fight.DamageTopData.GetValueOrDefault(member.Pid) + dealt;
        fight.OnceDamageTopData[member.Pid] = Math.Max(fight.OnceDamageTopData.GetValueOrDefault(member.Pid), dealt);
        if (health.Sum() == 0)
            Killed(call, guild, member, cid, index, at);
        return dealt;
    }

    /// <summary>The damage of the player's stations, its god's included, in the battle's statistics.</summary>
    public static long DamageOf(PVEBattleResultData result) =>
        result
            .Statistics.StatsHpList.Where(role => role.RoleIndex <= LastCountedStation)
            .Sum(role => Math.Max(role.DamageHp, 0));

    /// <summary>A fallen boss leaves loot for the guild; the fourth clears the chapter.</summary>
    public static void Killed(Call call, GuildState guild, GuildMember member, int cid, int index, long at)
    {
        var instance = guild.Instance;
        int boss = GuildInstance.BossId(cid, index);
        instance.BossesHp[boss] = 0;
        instance.Chapter(cid).InstanceData.Bosses[boss] = new long[Places(Wave(boss)).Length];
        instance.Locks.Remove(boss);
        var row = GuildInstance.Row(cid);
        var loot = instance.Chapter(cid).LootsTable;
        int count = call.Random.Next(FewestKillLoot, MostKillLoot + 1);
        for (int n = 0; n < count; n++)
        {
            int item = row.DropGroup[call.Random.Next(row.DropGroup.Length)];
            loot[item] = loot.GetValueOrDefault(item) + 1;
        }
        guild.Write(at, $"{member.Nick} defeated {Table<InstanceData>.me.Require(boss).Name}.");

        if (index < GuildInstance.Bosses || instance.ChapterClear.GetValueOrDefault(cid))
            return;
        instance.ChapterClear[cid] = true;
        if (instance.CurrentChapter == cid && cid < GuildInstance.Chapters)
            instance.CurrentChapter = cid + 1;
        guild.Write(at, $"The guild cleared {row.Desc} {row.Name}.");
    }

    [Route(ReqURL.LABOUR_BATTLEFIGHT)]
    private static void Fight(
        PlayerCall call,
        [Range(GuildInstance.FightType, GuildInstance.FightType)] int type,
        int cid,
        int index,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        var guild = GuildInstance.Guild(call);
        GuildInstance.CheckChapter(guild, cid);
        long pid = call.Player.User.Pid;
        GuildInstance.CheckBoss(guild, cid, index, pid, call.Now);
        var held = guild.Instance.Locks.GetValueOrDefault(GuildInstance.BossId(cid, index));
        Refuse.Unless(
            held?.Pid == pid && held.Until >= call.Now,
            "Take the boss again from the chapter: your minute and a half is over."
        );
        Refuse.If(GuildInstance.FightsLeft(call.Player, cid) <= 0, "You have no fights left in this chapter today.");
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);

        var sides = Sides(guild, cid, index, BattleCards.Of(lineup, call.Player), (ulong)call.Random.NextInt64());
        held.Until = call.Now + GuildInstance.LockSeconds;
        var own = call.Player.Labour.InstanceData;
        own.DailyTimes[cid] = own.DailyTimes.GetValueOrDefault(cid) + 1;
        call.State<GuildBossBattle>().Started = new()
        {
            Guild = guild.Id,
            Cid = cid,
            Index = index,
            Sides = sides,
        };
        call.Send(
            MsgId.ACK_START_INSTANCE,
            new PVEBattleClientStartMsg { InstanceId = GuildInstance.BossId(cid, index), PveStruct = sides }
        );
    }

    /// <param name="queue">The big skills that the player fired, as JSON.</param>
    /// <param name="callAnimalStep">The step in which the player's god entered, or 0.</param>
    [Route(ReqURL.LABOUR_BATTLEFINISH)]
    private static void Finish(
        PlayerCall call,
        [Range(GuildInstance.FightType, GuildInstance.FightType)] int type,
        int cid,
        int index,
        string queue,
        int callAnimalStep
    )
    {
        var guild = GuildSync.Member(call, out _);
        var state = call.State<GuildBossBattle>();
        var started = state.Started;
        Refuse.Unless(
            started?.Guild == guild.Id && started.Cid == cid && started.Index == index,
            "That battle is already over."
        );
        var sides = started.Sides;
        sides.Manuals = new(Inputs(queue));
        state.Started = null;
        var member = guild.Members[call.Player.User.Pid];
        int boss = GuildInstance.BossId(cid, index);
        if (guild.Instance.Locks.GetValueOrDefault(boss)?.Pid == member.Pid)
            guild.Instance.Locks.Remove(boss);

        var result = call.Fight(sides, callAnimalStep, rolesByStation: true);
        // A boss that fell in the meantime, to a GM's word, takes no more.
        long dealt =
            guild.Instance.BossesHp.GetValueOrDefault(boss, -1) == 0
                ? 0
                : Strike(call, guild, member, cid, index, sides, result, call.Now);

        var own = call.Player.Labour.InstanceData;
        own.Damage[cid] = own.Damage.GetValueOrDefault(cid) + dealt;
        if (!own.LastRefTime.ContainsKey(cid))
            own.LastRefTime[cid] = guild.Instance.Chapter(cid).LastResetTime;
        call.Wallet.Gain(Currency.Coin, Table<InstanceData>.me.Require(boss).Coin);
        call.Send(MsgId.ACK_LABOUR_INSTANCE, new LabourInstanceMsg { LabourInstance = guild.Instance.View() });
        GuildInstance.SendChapter(call, guild, cid);
        call.Send(
            MsgId.ACK_LABOUR_LITE_INSTANCE,
            new LabourLiteInsMsg { InstanceData = GuildInstance.Own(call, guild) }
        );
        call.Send(
            MsgId.ACK_LABOUR_INSTANCE_FINISH,
            new PVEBattleClientFinishMsg { InstanceId = boss, Result = result }
        );
        PayRewards(call, cid);
    }

    /// <summary>Each damage reward that the player's damage in the chapter has newly reached comes by mail.</summary>
    private static void PayRewards(PlayerCall call, int cid)
    {
        var own = call.Player.Labour.InstanceData;
        long damage = own.Damage.GetValueOrDefault(cid);
        uint paid = own.Reward.GetValueOrDefault(cid);
        var chapter = GuildInstance.Row(cid);
        foreach (int k in Enumerable.Range(1, 6))
        {
            uint bit = 1u << (k - 1);
            var row = Table<LabourDamageRewardData>.me.GetById(GuildInstance.ChapterId(cid) * 100 + k);
            if (row is null || (paid & bit) != 0 || damage < row.NeedDamage)
                continue;
            paid |= bit;
            call.SendLetter(
                "Guild instance reward",
                $"Your damage in {chapter.Desc} {chapter.Name} has reached {row.NeedDamage}. Here is your reward.",
                RewardOf(row)
            );
        }
        own.Reward[cid] = paid;
    }

    public static Reward RewardOf(LabourDamageRewardData row) =>
        row.RewardType switch
        {
            2 => new(RewardType.Diamond, 0, row.Count),
            4 => new(RewardType.Coin, 0, row.Count),
            7 => new(RewardType.GuildCoin, 0, row.Count),
            _ => new(RewardType.Item, row.ItemId, row.Count),
        };

    private static IEnumerable<ManualInputData> Inputs(string queue)
    {
        if (queue is "" or "0")
            return [];
        try
        {
            return JsonSerializer.Deserialize<List<ManualInputData>>(queue, Json) ?? [];
        }
        catch (JsonException)
        {
            throw new Refusal("That battle's record cannot be read.");
        }
    }

    /// <summary>A rival's two fights of the day, in its online hours, if its guild has the instance open.</summary>
    public static void Schedule(
        Call call,
        GuildState guild,
        GuildMember member,
        long start,
        List<(long, Action)> events
    )
    {
        foreach (long at in (long[])[start + FirstFightAfter, start + SecondFightAfter])
            events.Add((at, () => ByRival(call, guild, member, at)));
    }

    private static void ByRival(Call call, GuildState guild, GuildMember member, long at)
    {
        if (guild.Level < GuildInstance.OpensAtLevel || !guild.Members.ContainsKey(member.Pid))
            return;
        guild.TurnDay(at);
        var instance = guild.Instance;
        int cid = instance.CurrentChapter;
        if (member.TeamLevel < GuildInstance.Row(cid).Level)
            return;
        int index = Enumerable
            .Range(1, GuildInstance.Bosses)
            .FirstOrDefault(index => instance.BossesHp.GetValueOrDefault(GuildInstance.BossId(cid, index), -1) != 0);
        if (index == 0)
            return;
        int boss = GuildInstance.BossId(cid, index);
        if (instance.Locks.GetValueOrDefault(boss) is { } held && held.Until > at)
            return;
        var rival = Rivals.Get((int)member.Pid);
        var sides = Sides(guild, cid, index, BattleCards.Of(rival.Embattle, rival), (ulong)call.Random.NextInt64());
        instance.Locks[boss] = new()
        {
            Pid = member.Pid,
            Nick = member.Nick,
            Until = at + GuildInstance.LockSeconds,
        };
        var result = call.Fight(sides, rolesByStation: true);
        Strike(call, guild, member, cid, index, sides, result, at);
        GuildLoot.ByRival(guild, member, at);
    }

    /// <summary>The fight that a player has started and not yet finished.</summary>
    private sealed class GuildBossBattle
    {
        public StartedFight? Started { get; set; }
    }

    private sealed class StartedFight
    {
        public int Guild { get; set; }
        public int Cid { get; set; }
        public int Index { get; set; }
        public PVEServerBattleData Sides { get; set; } = new();
    }
}
