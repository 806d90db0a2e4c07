using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The islands: rivals hold them in turn for two to six hours with free spells between, an account takes, occupies or
/// robs them, and while held they yield every ten minutes, half of it for robbers to take and half kept safe. An
/// account's island robs the boats that pass it, and is attacked by rivals now and then.
/// </summary>
internal static class SeaIslands
{
    private const long MostCatchUp = 2 * GameDay.Seconds;
    private const int LeastHold = 2 * 3600;
    private const int HoldSpread = 4 * 3600;
    private const int LeastFree = 20 * 60;
    private const int FreeSpread = 100 * 60;
    private const int LeastBetweenAttacks = 3600;
    private const int AttackSpread = 2 * 3600;
    private const int RivalFilters = 3;

    private const int Take = 1;
    private const int Occupy = 0;
    private const int RobIt = 2;

    /// <summary>The sea as the first request finds it: two islands in three held by rivals, for a while already.</summary>
    public static void Make(Call call, SeaWorld world)
    {
        long now = call.Now;
        world.PlayedTo = now;
        foreach (int id in Enumerable.Range(1, SeawayRules.Islands))
        {
            var island = new SeaIsland();
            world.Islands.Add(island);
            Free(island, id, now);
            ulong draw = SeaRivals.Draw(id, now);
            if (draw % 3 != 0)
                RivalTakes(
                    call,
                    world,
                    island,
                    now - (long)(draw % LeastHold),
                    SeaRivals.Pick(draw, SeaRivals.Pids.Length)
                );
        }
    }

    /// <summary>When a boat of the island's route passes it, in seconds after setting out.</summary>
    public static int PassAfter(int island) => SeawayRules.VoyageSeconds * (1 + (island - 1) % 3) / 4;

    /// <summary>Plays every island forward to the clock, at most two days at once.</summary>
    public static void CatchUp(Call call, SeaWorld world)
    {
        long now = call.Now;
        if (world.PlayedTo >= now)
            return;
        long from = Math.Max(world.PlayedTo, now - MostCatchUp);
        foreach (var island in world.Islands)
            Play(call, world, island, from, now);
        world.PlayedTo = now;
        foreach (
            string key in world
                .Robbed.Keys.Where(key =>
                    long.Parse(key[(key.IndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture)
                    < now - MostCatchUp
                )
                .ToList()
        )
            world.Robbed.Remove(key);
    }

    private static void Play(Call call, SeaWorld world, SeaIsland island, long from, long now)
    {
        for (int step = 0; step < 64; step++)
        {
            // Each hold and each free spell is a new record.
            var record = island.Record;
            bool byAccount = !island.IsFree && !Rivals.IsRival(record.PID);
            long next =
                island.IsFree ? Math.Max(island.FreeUntil, from)
                : byAccount && island.NextAttack < record.LeaveTime ? island.NextAttack
                : record.LeaveTime;
            if (byAccount)
                PassBoats(call, world, island, Math.Min(next, now));
            if (next > now)
                break;
            if (island.IsFree)
                RivalTakes(
                    call,
                    world,
                    island,
                    next,
                    SeaRivals.Pick(SeaRivals.Draw(record.ID, next), SeaRivals.Pids.Length)
                );
            else if (!byAccount)
                Free(island, record.ID, record.LeaveTime);
            else if (next == record.LeaveTime)
                HoldEnds(world, island);
            else
                RivalAttacks(call, world, island, next);
        }
        Yield(island, now);
    }

    private static void Free(SeaIsland island, int id, long time)
    {
        island.Record = new()
        {
            ID = id,
            Type = SeawayRules.KindOf(id),
            Filter = 1,
            RobContent = [0, 0, 0, 0],
            RobReward = [0, 0, 0, 0],
        };
        island.FreeUntil = time + LeastFree + (long)(SeaRivals.Draw(id, time, 7) % FreeSpread);
        (island.Periods, island.NextAttack, island.PassedTo) = (0, 0, 0);
    }

    /// <summary>A rival not holding another island takes a free one, or one whose holder it beat.</summary>
    private static void RivalTakes(Call call, SeaWorld world, SeaIsland island, long time, int start)
    {
        var pids = SeaRivals.Pids;
        int pid = pids[start];
        for (int i = 0; i < pids.Length && world.HeldBy(pid) is not null; i++)
            pid = pids[(start + i) % pids.Length];
        var rival = SeaKeepers.Rival(call, pid);
        long hold = LeastHold + (long)(SeaRivals.Draw(pid, time) % HoldSpread);
        Hold(island, rival, rival.Embattle, time, time + hold);
        island.Record.Filter = (byte)(1 + SeaRivals.Pick(SeaRivals.Draw(pid, time, 8), RivalFilters));
    }

    private static void Hold(SeaIsland island, Player holder, EmbattleBase defence, long from, long until)
    {
        int id = island.Record.ID;
        var user = holder.User;
        island.Record = new()
        {
            ID = id,
            Type = SeawayRules.KindOf(id),
            PID = user.Pid,
            HeadPort = user.HeadPort,
            Frame = user.Frame,
            TeamLevel = holder.TeamLevel,
            Nick = user.Nick,
            Labour = holder.Labour.Name,
            LabourID = holder.Labour.Id,
            Filter = 1,
            TakeTime = from,
            LeaveTime = until,
            RobContent = [0, 0, 0, 0],
            RobReward = [0, 0, 0, 0],
        };
        Guard(island.Record, holder, defence);
        (island.Periods, island.PassedTo) = (0, from);
        island.NextAttack = from + LeastBetweenAttacks + (long)(SeaRivals.Draw(id, from, 9) % AttackSpread);
    }

    /// <summary>Pays the periods that have passed: half for robbers to take, half kept safe.</summary>
    private static void Yield(SeaIsland island, long now)
    {
        var record = island.Record;
        if (island.IsFree)
            return;
        int periods = (int)((Math.Min(now, record.LeaveTime) - record.TakeTime) / SeawayRules.ProductionPeriod);
        bool diamonds = SeawayRules.IsDiamondIsland(record.ID - 1);
        int yield = SeawayRules.YieldOf(record.ID, record);
        for (; island.Periods < periods; island.Periods++)
        {
            int exposed = yield / 2;
            if (diamonds)
                (record.ProduceDiamond, record.GuardDiamond) = (
                    record.ProduceDiamond + exposed,
                    record.GuardDiamond + yield - exposed
                );
            else
                (record.ProduceCoin, record.GuardCoin) = (
                    record.ProduceCoin + exposed,
                    record.GuardCoin + yield - exposed
                );
        }
        record.RobReward =
        [
            0,
            SeawayRules.IslandShare(record.ProduceCoin),
            0,
            SeawayRules.IslandShare(record.ProduceDiamond),
        ];
        record.TimePassed = (int)Math.Max(0, Math.Min(now, record.LeaveTime) - record.TakeTime);
    }

    /// <summary>Everything the hold gathered: its yield, both halves, and the goods it robbed.</summary>
    private static int[] Gathered(Island record, bool safeOnly)
    {
        int[] goods = [.. record.RobContent];
        Array.Resize(ref goods, SeawayRules.Slots);
        goods[SeawayRules.CoinSlot] += record.GuardCoin + (safeOnly ? 0 : (int)record.ProduceCoin);
        goods[SeawayRules.DiamondSlot] += record.GuardDiamond + (safeOnly ? 0 : record.ProduceDiamond);
        return goods;
    }

    private static void HoldEnds(SeaWorld world, SeaIsland island)
    {
        var record = island.Record;
        Yield(island, record.LeaveTime);
        var mail = world.MailOf(record.PID);
        mail.Notices.Add(new() { Gifts = Gathered(record, safeOnly: false) });
        mail.Held += record.LeaveTime - record.TakeTime;
        Free(island, record.ID, record.LeaveTime);
    }

    /// <summary>A rival near the holder's level tries the island's defence; a win takes the island.</summary>
    private static void RivalAttacks(Call call, SeaWorld world, SeaIsland island, long time)
    {
        var record = island.Record;
        Yield(island, time);
        var holder = SeaKeepers.Of(call, record.PID);
        var pids = SeaRivals.Pids;
        int start = SeaRivals.Pick(SeaRivals.Draw(record.ID, time, 10), pids.Length);
        int attackerPid = pids[start];
        for (
            int i = 0;
            i < pids.Length
                && (
                    Math.Abs(Rivals.LevelOf(attackerPid) - record.TeamLevel) > 10
                    || world.HeldBy(attackerPid) is not null
                );
            i++
        )
            attackerPid = pids[(start + i) % pids.Length];
        var attacker = SeaKeepers.Rival(call, attackerPid);
        bool lost = holder is null;
        if (holder is not null)
        {
            PVPServerBattleData sides = new()
            {
                Self = BattleCards.Of(attacker.Embattle, attacker),
                Target = BattleCards.Of(record.Embattle, holder),
                Seed = SeaRivals.Draw(record.ID, time, 11),
                BattleType = (int)BattleType.BattleType_EscortLand,
            };
            lost = call.Fight(sides).WinBattle;
            var mail = world.MailOf(record.PID);
            mail.Logs.Add(
                SeaLog.Of(
                    SeaLog.IslandAttacked,
                    time,
                    holder,
                    attacker.User.Nick,
                    attacker.TeamLevel,
                    false,
                    !lost,
                    null
                )
            );
        }
        if (!lost)
        {
            island.NextAttack = time + LeastBetweenAttacks + (long)(SeaRivals.Draw(record.ID, time, 12) % AttackSpread);
            return;
        }
        Lose(world, island, attacker, time);
        RivalTakes(call, world, island, time, Array.IndexOf(pids, attackerPid));
    }

    /// <summary>An account's hold ends in defeat: the safe half and the robbed goods are kept, the rest is lost.</summary>
    private static void Lose(SeaWorld world, SeaIsland island, Player attacker, long time)
    {
        var record = island.Record;
        if (Rivals.IsRival(record.PID))
            return;
        var mail = world.MailOf(record.PID);
        mail.Notices.Add(
            new()
            {
                Lost = true,
                Nick = attacker.User.Nick,
                Level = attacker.TeamLevel,
                Gifts = Gathered(record, safeOnly: true),
                Lose = [0, (int)record.ProduceCoin, 0, record.ProduceDiamond],
            }
        );
        mail.Held += time - record.TakeTime;
    }

    /// <summary>An account's island robs the rival boats of its route that pass it, of at least its filter's grade.</summary>
    private static void PassBoats(Call call, SeaWorld world, SeaIsland island, long upTo)
    {
        var record = island.Record;
        int pass = PassAfter(record.ID);
        long limit = Math.Min(upTo, record.LeaveTime);
        if (SeawayRules.RouteOf(record.ID) == 0 || limit <= island.PassedTo)
            return;
        foreach (var (pid, sail) in SeaRivals.VoyagesBetween(island.PassedTo - pass, limit - pass).ToList())
        {
            long time = sail + pass;
            if (island.RobDay != GameDay.Of(time))
                (island.RobDay, record.RobBoatTimes) = (GameDay.Of(time), 0);
            if (record.RobBoatTimes >= SeawayRules.IslandBoatRobberiesADay)
                continue;
            if (
                SeaRivals.RouteOf(pid, sail) != SeawayRules.RouteOf(record.ID)
                || SeaRivals.QualityOf(pid, sail) < record.Filter
            )
                continue;
            if (record.LabourID != 0 && SeaKeepers.GuildOf(call, pid)?.Id == record.LabourID)
                continue;
            var boat = SeaRivals.BoatOf(call, world, pid, sail);
            if (boat.RobTimes >= SeawayRules.RobbedOut || SeaKeepers.Of(call, record.PID) is not { } holder)
                continue;
            var keeper = SeaKeepers.Rival(call, pid);
            PVPServerBattleData sides = new()
            {
                Self = BattleCards.Of(record.Embattle, holder),
                Target = SeaBlessings.Bless(BattleCards.Of(keeper.Embattle, keeper), boat.Buff),
                Seed = (ulong)call.Random.NextInt64(),
                BattleType = (int)BattleType.BattleType_EscortShip,
            };
            if (!call.Fight(sides).WinBattle)
            {
                Note(world, record, keeper, time, share: null);
                continue;
            }
            var share = SeaRivals.Take([.. boat.Left], boat.Content);
            string key = SeaRivals.VoyageKey(pid, sail);
            if (!world.Robbed.TryGetValue(key, out var list))
                world.Robbed[key] = list = [];
            list.Add(new() { Pid = record.PID, Share = share });
            Robbed(world, island, keeper, share, time);
        }
        island.PassedTo = limit;
    }

    /// <summary>The holder's record of a passing boat that the island robbed, or whose defence beat it off.</summary>
    private static void Note(SeaWorld world, Island record, Player victim, long time, int[]? share) =>
        world
            .MailOf(record.PID)
            .Logs.Add(
                new()
                {
                    BattlePlace = SeaLog.IslandRobbedBoat,
                    Time = time,
                    SelfNick = record.Nick,
                    TargetNick = victim.User.Nick,
                    TargetLevel = victim.TeamLevel,
                    IsAttacker = true,
                    IsWin = share is not null,
                    Content = share ?? [0, 0, 0, 0],
                }
            );

    /// <summary>The island robbed a passing boat.</summary>
    public static void Robbed(SeaWorld world, SeaIsland island, Player victim, int[] share, long time)
    {
        var record = island.Record;
        if (island.RobDay != GameDay.Of(time))
            (island.RobDay, record.RobBoatTimes) = (GameDay.Of(time), 0);
        record.RobBoatTimes++;
        record.RobContent =
        [
            .. Enumerable
                .Range(0, SeawayRules.Slots)
                .Select(slot => SeawayRules.At(record.RobContent, slot) + SeawayRules.At(share, slot)),
        ];
        if (!Rivals.IsRival(record.PID))
            Note(world, record, victim, time, share);
    }

    [Route(ReqURL.OPEN_ISLANDMAP)]
    private static void Map(PlayerCall call)
    {
        SeaAccess.Open(call, out var world);
        call.Send(
            MsgId.ACK_SEAWAY_ISLANDMAP,
            new IslandMapMsg
            {
                Island = world.Islands.ToDictionary(island => (byte)island.Record.ID, island => Public(island.Record)),
            }
        );
    }

    [Route(ReqURL.GET_ISLAND_INFO)]
    private static void Inspect(PlayerCall call, [Range(1, 15)] int id)
    {
        SeaAccess.Open(call, out var world);
        var island = world.Island(id);
        // A hold can end while the map is open: the free island's record, without a defence, puts its marker right.
        Stands(call, island);
        call.Send(
            MsgId.ACK_SEAWAY_ISLAND_PVP_INFO,
            new SeawayIslandDefendmsg
            {
                Island = Public(island.Record),
                PVP = island.IsFree ? null! : island.Record.PVP,
            }
        );
    }

    [Route(ReqURL.MY_ISLAND)]
    private static void Mine(PlayerCall call) => SendOwn(call, Own(call, out _));

    [Route(ReqURL.SET_ISLAND_FILTER)]
    private static void SetFilter(PlayerCall call, [Range(1, 5)] int quality)
    {
        var island = Own(call, out _);
        island.Record.Filter = (byte)quality;
        SendOwn(call, island);
    }

    [Route(ReqURL.SET_ISLAND_EMBATTLE)]
    private static void SetDefence(PlayerCall call, int[] heros, int[] animals, int ba, int[] helps)
    {
        var island = Own(call, out _);
        var lineup = Lineups.Defence(call, heros, animals, ba, helps);
        call.State<SeaVoyage>().IslandDefence = lineup;
        Guard(island.Record, call.Player, lineup);
        SendOwn(call, island);
    }

    /// <summary>Pays the holds that have ended, and tells of each.</summary>
    [Route(ReqURL.GET_ISLAND_REWARD)]
    private static void Collect(PlayerCall call)
    {
        var voyage = SeaAccess.Open(call);
        foreach (var notice in voyage.Notices)
        {
            SeaPay.Goods(call, notice.Gifts);
            if (notice.Lost)
                call.Send(
                    MsgId.ACK_SEAWAY_ISLAND_LOSE,
                    new SeawayLose
                    {
                        AttackerNick = notice.Nick,
                        AttackerLevel = notice.Level,
                        Content = notice.Gifts,
                        Lose = notice.Lose,
                    }
                );
            else
                call.Send(MsgId.ACK_SEAWAY_ISLAND_LEAVE, new SeawayGiftsMsg { Content = notice.Gifts });
        }
        voyage.Notices.Clear();
    }

    [Route(ReqURL.ATTACK_ISLAND_START)]
    private static void Attack(
        PlayerCall call,
        [Range(1, 15)] int id,
        [Range(0, 2)] int force,
        int[]? heros = null,
        int[]? animals = null,
        int ba = 0,
        int[]? helps = null
    )
    {
        var voyage = SeaAccess.Open(call, out var world);
        var island = world.Island(id);
        var record = island.Record;
        var sea = call.Player.Seaway;
        var self = call.Player;
        long pid = self.User.Pid;
        long wait = sea.RobIslandCD + SeawayRules.RobIslandWait - call.Now;
        Refuse.If(wait > 0, $"Rest before the next island attack: {wait / 60:00}:{wait % 60:00}.");
        if (force != RobIt)
        {
            Refuse.If(world.HeldBy(pid) is not null, "You hold an island already.");
            Refuse.If(
                sea.CaptureIslandTime >= SeawayRules.HoldingSecondsADay,
                "You have held islands for six hours today."
            );
        }
        if (force == Take)
        {
            Refuse.Unless(island.IsFree, "That island is held: attack it to take it.");
            var takers =
                heros is null || animals is null || helps is null || heros.All(card => card == 0)
                    ? null
                    : Lineups.Defence(call, heros, animals, ba, helps);
            Hold(
                island,
                self,
                IslandDefence(call, voyage, takers),
                call.Now,
                call.Now + SeawayRules.HoldingSecondsADay - sea.CaptureIslandTime
            );
            call.Send(
                MsgId.ACK_SEAWAY_CAPTURE_ISLAND,
                new SeawayRobIslandReward { Content = [0, 0, 0, 0], Island = island.Record }
            );
            SeaCounters.Send(call);
            return;
        }
        Refuse.If(island.IsFree, "Nobody holds that island: take it instead.");
        Refuse.If(record.PID == pid, "That island is yours.");
        Refuse.If(heros is null || animals is null || helps is null, "Choose a lineup for the attack.");
        var lineup = Lineups.Checked(call, heros!, animals!, ba, helps!);
        if (force == RobIt)
        {
            Refuse.If(
                sea.RobIslandTimes >= SeawayRules.IslandRobberiesADay,
                "You have robbed islands six times today."
            );
            // A robbery takes a share of what the island has yielded; one that could take nothing is not made, so no
            // raid of the day is spent on it.
            Refuse.If(
                record.RobReward.All(count => count <= 0),
                "There is nothing on that island to take yet: it can be robbed once it has yielded more."
            );
            if (world.HeldBy(pid) is { } mine)
            {
                // The guards are the heroes the island's defence fields: its side lists them, and the attack's
                // lineup marks them and leaves them out of its one-key fill. The aids beside them may set out.
                var guards = mine.Record.Embattle.Heros.Where(card => card != 0).ToHashSet();
                Refuse.If(
                    lineup.Heros.Concat(lineup.Helps).Any(guards.Contains),
                    "Heroes who defend your own island cannot attack another."
                );
            }
            bool diamonds = SeawayRules.IsDiamondIsland(id - 1);
            int price =
                sea.RobIslandTimes < SeawayRules.FreeIslandRobberies
                    ? 0
                    : SeawayRules.PriceAt(
                        diamonds ? SeawayRules.DiamondIslandRobPrices : SeawayRules.CoinIslandRobPrices,
                        sea.RobIslandTimes
                    );
            call.Wallet.Spend(diamonds ? Currency.Diamond : Currency.Coin, price);
            sea.RobIslandTimes++;
        }
        var holder = SeaKeepers.Of(call, record.PID) ?? throw new Refusal("That island's holder cannot be read now.");
        PVPServerBattleData sides = new()
        {
            Self = BattleCards.Of(lineup, self),
            Target = BattleCards.Of(record.Embattle, holder),
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)BattleType.BattleType_EscortLand,
        };
        var result = call.Fight(sides);
        sea.RobIslandCD = call.Now;
        bool won = result.WinBattle;
        int[] goods = [0, 0, 0, 0];
        if (won && force == RobIt)
        {
            goods = [.. record.RobReward];
            record.ProduceCoin -= SeawayRules.At(goods, SeawayRules.CoinSlot);
            record.ProduceDiamond -= SeawayRules.At(goods, SeawayRules.DiamondSlot);
            Yield(island, call.Now);
        }
        if (!Rivals.IsRival(record.PID))
            world
                .MailOf(record.PID)
                .Logs.Add(
                    SeaLog.Of(
                        SeaLog.IslandAttacked,
                        call.Now,
                        holder,
                        self.User.Nick,
                        self.TeamLevel,
                        false,
                        !won,
                        goods
                    )
                );
        SeaLog.Keep(
            voyage.BattleLog,
            SeaLog.Of(SeaLog.IslandRobbery, call.Now, self, record.Nick, record.TeamLevel, true, won, goods)
        );
        call.Send(
            MsgId.ACK_SEAWAY_ATTACK_ISLAND_START,
            new PVPBattleClientStartMsg { PvpStruct = sides, Result = result }
        );
        if (won && force == Occupy)
        {
            Lose(world, island, self, call.Now);
            Hold(
                island,
                self,
                IslandDefence(call, voyage, lineup),
                call.Now,
                call.Now + SeawayRules.HoldingSecondsADay - sea.CaptureIslandTime
            );
        }
        if (won)
            SeaPay.Goods(call, goods);
        Stands(call, island);
        call.Send(MsgId.ACK_SEAWAY_ISLAND, new IslandMsg { Island = island.Record });
        SeaCounters.Send(call);
    }

    /// <summary>The player's island. Refuses without one: once a hold is over, with the error that asks for what it gave.</summary>
    private static SeaIsland Own(PlayerCall call, out SeaWorld world)
    {
        var voyage = SeaAccess.Open(call, out world);
        return world.HeldBy(call.Player.User.Pid)
            ?? throw new Refusal(
                "You hold no island.",
                voyage.Notices.Count > 0 ? SeaCounters.HoldOver : RefusalId.Tip
            );
    }

    private static void SendOwn(PlayerCall call, SeaIsland island)
    {
        Stands(call, island);
        call.Send(MsgId.ACK_SEAWAY_ISLAND, new IslandMsg { Island = island.Record });
    }

    /// <summary>
    /// The defence of a held island as its holder's team stands now: the guards keep their places, but a hero or beast
    /// raised since the taking fights, and is shown, at its new strength, so the island reads the figure of the lists.
    /// The holder's guild is read as it stands too, from the same record as the side's.
    /// </summary>
    private static void Stands(Call call, SeaIsland island)
    {
        var record = island.Record;
        if (island.IsFree || SeaKeepers.Of(call, record.PID) is not { } holder)
            return;
        Guard(record, holder, record.Embattle);
        (record.LabourID, record.Labour) = (holder.Labour.Id, holder.Labour.Name);
    }

    /// <summary>
    /// Sets the island's guards and their side, as copies of its own: the sea is saved apart from the holder's game, so
    /// a hero raised later must not change the sea in memory and leave its save behind.
    /// </summary>
    private static void Guard(Island record, Player holder, EmbattleBase lineup)
    {
        var guards = SaveJson.Read<EmbattleBase>(SaveJson.Write(lineup));
        var side = SaveJson.Read<PvpData>(SaveJson.Write(Lineups.Facing(holder, guards)));
        (record.Embattle, record.PVP, record.FP) = (guards, side, side.TotalFP);
    }

    /// <summary>
    /// The guards of an island the player takes: its own defence, else the team that took it, else the player's lineup,
    /// else, for a keeper who has never put one together, what the lineup's one-key fill fields, as the Arena's defence
    /// does, so no island is taken undefended.
    /// </summary>
    private static EmbattleBase IslandDefence(PlayerCall call, SeaVoyage voyage, EmbattleBase? takers) =>
        HasHero(voyage.IslandDefence) ? voyage.IslandDefence
        : takers is not null && HasHero(takers) ? takers
        : HasHero(call.Player.Embattle) ? call.Player.Embattle
        : Lineups.Strongest(call.Player);

    private static bool HasHero(EmbattleBase lineup) => lineup.Heros.Any(id => id != 0);

    /// <summary>What every keeper sees of an island.</summary>
    private static IslandInfo Public(Island record) =>
        new()
        {
            ID = record.ID,
            Type = record.Type,
            PID = record.PID,
            HeadPort = record.HeadPort,
            Frame = record.Frame,
            TeamLevel = record.TeamLevel,
            Nick = record.Nick,
            Labour = record.Labour,
            RobReward = record.RobReward,
        };
}
