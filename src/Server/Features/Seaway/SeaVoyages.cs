/*
 * Takes an account's boat round three states: Idle at the quay, Sailing, then CameIn until its
 * cargo is collected. While it is Idle the player rolls its grade, prays and picks a route;
 * SetOut, shared by the lone and the escorted departure, then fixes the cargo and enters the boat
 * in world.Sailing. Nothing here runs on a timer: the boat comes in when Follow is called and
 * finds the voyage's time up. Claim pays what is left and begins again with a new boat. The
 * handlers that change the boat reply through SendOwn.
 */
namespace Lanternfall.Server;

/// <summary>The account's own boat: readying it, sending it out, bringing it in and paying what is left aboard.</summary>
internal static class SeaVoyages
{
    public const byte Idle = 0;
    public const byte Sailing = 1;
    public const byte CameIn = 2;

    private const double UpgradeChance = 0.45;
    private const int BuffKinds = 4;
    private const int LeastBuff = 500;
    private const int MostBuff = 6000;
    private const int BuffStep = 100;
    private const int MostRivalRobbers = 2;

    [Route(ReqURL.OPEN_BOAT)]
    private static void OpenBoat(PlayerCall call, long pid)
    {
        var voyage = SeaAccess.Open(call, out var world);
        if (pid == call.Player.User.Pid)
        {
            SendOwn(call, voyage);
            return;
        }
        var boat = SeaBoats.AtSea(call, world, pid) ?? throw new Refusal("That boat has come in.");
        call.Send(MsgId.ACK_SEAWAY_BOAT, new BoatMsg { Boat = boat });
    }

    [Route(ReqURL.ROLL_QUALITY)]
    private static void RollQuality(PlayerCall call)
    {
        var voyage = SeaAccess.Open(call);
        var boat = Ready(voyage);
        Refuse.If(boat.Quality >= SeawayRules.MaxQuality, "The boat is of the best grade already.");
        var sea = call.Player.Seaway;
        // The price follows the count before this roll and is paid whether or not the grade rises.
        // About 45 rolls in 100 draw below 0.45 and add one grade.
        call.Wallet.Spend(Currency.Diamond, SeawayRules.PriceAt(SeawayRules.RollPrices, sea.RollBoatTimes));
        sea.RollBoatTimes++;
        boat.RollTimes++;
        if (call.Random.NextDouble() < UpgradeChance)
            boat.Quality++;
        SendOwn(call, voyage);
        SeaCounters.Send(call);
    }

    [Route(ReqURL.BOAT_PRAY)]
    private static void Pray(PlayerCall call)
    {
        var voyage = SeaAccess.Open(call);
        var boat = Ready(voyage);
        int times = boat.Buff.Times;
        Refuse.If(
            times >= SeawayRules.MaxPrayers,
            $"A boat may be prayed for {SeawayRules.MaxPrayers} times a voyage."
        );
        // The first prayer costs nothing, later ones PrayerPrice. The count is kept in the boat's
        // buff, so it goes with the boat when Claim replaces it.
        call.Wallet.Spend(Currency.Diamond, times == 0 ? 0 : SeawayRules.PrayerPrice);
        // Mostly low: the cube of an even draw leans towards the least.
        double lean = Math.Pow(call.Random.NextDouble(), 3);
        // The cast cuts to whole steps before the multiplication, so the value is a multiple of
        // 100. A draw of 0.5 gives a lean of 0.125, 6.875 steps cut to 6, and so 1100. As lean
        // stays below 1, values run from 500 to 5900.
        int value = LeastBuff + (int)(lean * (MostBuff - LeastBuff) / BuffStep) * BuffStep;
        // A new prayer replaces the type and value of the last, even with a lower value; only the
        // count carries over.
        boat.Buff = new()
        {
            Times = times + 1,
            Type = 1 + call.Random.Next(BuffKinds),
            Value = value,
        };
        SendOwn(call, voyage);
    }

    [Route(ReqURL.SELECT_SEAWAY)]
    private static void SelectRoute(PlayerCall call, [Range(1, 3)] int id)
    {
        var voyage = SeaAccess.Open(call);
        Ready(voyage).Seaway = (byte)id;
        SendOwn(call, voyage);
    }

    [Route(ReqURL.SELF_GUARD)]
    private static void SetOutAlone(PlayerCall call, int[] heros, int[] animals, int ba, int[] helps)
    {
        var voyage = SeaAccess.Open(call, out var world);
        var lineup = Lineups.Defence(call, heros, animals, ba, helps);
        // Saved ahead of SetOut, because SetOut ends in SendOwn, which sends the saved lineup when
        // nobody escorts the boat.
        voyage.Defence = lineup;
        SetOut(call, world, voyage, call.Player.User.Pid, lineup);
        call.Send(MsgId.ACK_EMBATTLE, new EmbattleS { Embattle = lineup });
    }

    [Route(ReqURL.INVITE_GUARD)]
    private static void SetOutEscorted(PlayerCall call, long pid)
    {
        var voyage = SeaAccess.Open(call, out var world);
        var guard = SeaGuards.Invite(call, world, pid);
        // SetOut can still refuse, so it comes before the guard's book is touched: a refused
        // departure neither counts as an escort nor marks the guard busy. It also starts the
        // boat's log afresh, so the GuardedBy entry has to follow it.
        SetOut(call, world, voyage, pid, guard.Embattle);
        var book = world.GuardOf(pid, GameDay.Of(call.Now));
        book.Daily++;
        (book.BusyUntil, book.Target) = (call.Now + SeawayRules.VoyageSeconds, call.Player.User.Nick);
        voyage.Boat.Log =
        [
            .. voyage.Boat.Log,
            new()
            {
                LogType = SeaLog.GuardedBy,
                TargetLevel = guard.TeamLevel,
                TargetNick = guard.User.Nick,
            },
        ];
        world.Sailing[call.Player.User.Pid].Boat.Log = voyage.Boat.Log;
        // SetOut sent the boat before the escort's entry joined the log, so it is sent once more.
        SendOwn(call, voyage);
    }

    [Route(ReqURL.GET_BOAT_REWARD)]
    private static void Claim(PlayerCall call)
    {
        var voyage = SeaAccess.Open(call);
        var boat = voyage.Boat;
        Refuse.Unless(boat.State == CameIn, "No boat of yours has come in.", SeaCounters.NoVoyage);
        // What is paid is Left, not Content, and it must be taken before the boat is replaced
        // below.
        int[] left = boat.Left;
        call.Player.Ext.SeawayArrived = false;
        voyage.Boat = new() { Quality = 1, State = Idle };
        // The new boat is Idle, so Follow only fills in its owner's details and the cargo of a
        // grade 1 boat.
        Follow(call, SeaWorld.Of(call), voyage);
        SeaPay.Goods(call, left);
        SendOwn(call, voyage);
    }

    /// <summary>The boat that the player may ready: it is at the quay and not carrying a voyage's goods.</summary>
    private static Boat Ready(SeaVoyage voyage)
    {
        var boat = voyage.Boat;
        Refuse.If(boat.State == Sailing, "Your boat is at sea.");
        Refuse.If(boat.State == CameIn, "Your boat has come in: collect its cargo first.");
        return boat;
    }

    private static void SetOut(PlayerCall call, SeaWorld world, SeaVoyage voyage, long defender, EmbattleBase lineup)
    {
        var boat = Ready(voyage);
        var sea = call.Player.Seaway;
        // The refusals stand above the first change, so a departure without a route does not use
        // up one of the day's voyages.
        Refuse.If(sea.SailTimes >= SeawayRules.VoyagesADay, "Both of today's voyages have sailed.");
        Refuse.If(boat.Seaway is < 1 or > 3, "Choose a route first.");
        sea.SailTimes++;
        boat.State = Sailing;
        boat.SailTime = call.Now;
        // The cargo is settled here for the whole voyage, since SendOwn and Follow reckon it again
        // only for an Idle boat: the hour of departure decides the doubling, not that of arrival.
        // Left starts as an array of its own, so changing its amounts leaves Content as it was.
        boat.Content = CargoOf(call, boat);
        boat.Left = [.. boat.Content];
        boat.Log = [new() { LogType = SeaLog.SetOut }];
        boat.RobTimes = 0;
        boat.RobbedBy = [];
        // 0 stands for no escort, and SendOwn relies on it when it decides whether to send the
        // owner's lineup.
        boat.GuardPID = defender == call.Player.User.Pid ? 0 : defender;
        Mirror(call, boat);
        world.Sailing[call.Player.User.Pid] = new()
        {
            Boat = boat,
            DefenderPid = defender,
            Defence = lineup,
        };
        // Next(3) gives 0, 1 or 2 robbers, and guildmates among them are dropped, so fewer may
        // remain. After lies between 60 and VoyageSeconds - 61, clear of both ends of the voyage.
        voyage.Robbers =
        [
            .. Enumerable
                .Range(0, call.Random.Next(MostRivalRobbers + 1))
                .Select(_ => new SeaRobberAhead
                {
                    Pid = SeaRivals.Pids[call.Random.Next(SeaRivals.Pids.Length)],
                    After = 60 + call.Random.Next(SeawayRules.VoyageSeconds - 120),
                })
                .Where(robber => !SeaBoats.IsGuildmate(call, robber.Pid))
                .OrderBy(robber => robber.After),
        ];
        call.Raise(new BoatSetOut());
        SendOwn(call, voyage);
        SeaCounters.Send(call);
    }

    /// <summary>
    /// Brings the own boat up to the world's copy while it sails (robberies by others), and in once its time is up:
    /// the robbers on the way try their luck first.
    /// </summary>
    public static void Follow(PlayerCall call, SeaWorld world, SeaVoyage voyage)
    {
        var boat = voyage.Boat;
        long pid = call.Player.User.Pid;
        // An Idle boat is refreshed, as the owner's level or the hour may have changed. One that
        // has come in is left alone, so the goods Claim will pay stay as they were on arrival.
        if (boat.State != Sailing)
        {
            if (boat.State == Idle)
            {
                Mirror(call, boat);
                boat.Content = CargoOf(call, boat);
            }
            return;
        }
        if (world.Sailing.GetValueOrDefault(pid) is { } atSea)
            voyage.Boat = boat = atSea.Boat;
        // At exactly SailTime + VoyageSeconds the boat counts as arrived.
        if (call.Now < boat.SailTime + SeawayRules.VoyageSeconds)
            return;

        var defence = world.Sailing.GetValueOrDefault(pid);
        // The robbers are played while the boat is still in world.Sailing, and defence is null if
        // it has no entry there. Once the state is CameIn, later calls return at the top, so an
        // arrival is played and announced once.
        SeaRobberies.OnTheWay(call, world, voyage, defence);
        world.Sailing.Remove(pid);
        boat.State = CameIn;
        boat.Log = [.. boat.Log, new() { LogType = SeaLog.CameIn }];
        call.Player.Ext.SeawayArrived = true;
        call.Send(MsgId.ACK_SEAWAY_BOAT_ARRIVED, new BoatMsg { Boat = boat });
    }

    /// <summary>The own boat, its cargo reckoned again while it waits at the quay: a roll or a prayer changes it.</summary>
    public static void SendOwn(PlayerCall call, SeaVoyage voyage)
    {
        if (voyage.Boat.State == Idle)
            voyage.Boat.Content = CargoOf(call, voyage.Boat);
        call.Send(MsgId.ACK_SEAWAY_BOAT, new BoatMsg { Boat = voyage.Boat });
        if (voyage.Boat.GuardPID == 0)
            call.Send(MsgId.ACK_EMBATTLE, new EmbattleS { Embattle = Defence(call) });
    }

    /// <summary>
    /// The boat's defence: the lineup last set, or the main one before any, or, for a keeper who has never put one
    /// together, what the lineup's one-key fill fields, as the island's and the Arena's defences are.
    /// </summary>
    public static EmbattleBase Defence(PlayerCall call)
    {
        var saved = call.State<SeaVoyage>().Defence;
        return HasHero(saved) ? saved
            : HasHero(call.Player.Embattle) ? call.Player.Embattle
            : Lineups.Strongest(call.Player);
    }

    /// <summary>
    /// A 0 is an empty slot, so a lineup of zeros, or one without slots, makes Defence try its next
    /// choice.
    /// </summary>
    private static bool HasHero(EmbattleBase lineup) => lineup.Heros.Any(id => id != 0);

    /// <summary>What the voyage carries, setting out now: the grade and the level, doubled at night, the cargo prayer on top.</summary>
    private static int[] CargoOf(PlayerCall call, Boat boat)
    {
        // The route plays no part in the cargo.
        var cargo = SeawayRules.Cargo(boat.Quality, call.Player.TeamLevel, SeawayRules.IsDoubleHour(call.Now));
        return SeaBlessings.Loaded(cargo, boat.Buff);
    }

    private static void Mirror(PlayerCall call, Boat boat)
    {
        // Copied at the quay and at departure but not under way, so a new name or guild does not
        // show on a boat at sea.
        var user = call.Player.User;
        (boat.PID, boat.Nick, boat.HeadPort, boat.Frame) = (user.Pid, user.Nick, user.HeadPort, user.Frame);
        (boat.TeamLevel, boat.LabourID, boat.Labour) = (
            call.Player.TeamLevel,
            call.Player.Labour.Id,
            call.Player.Labour.Name
        );
    }
}

/// <summary>A boat set out on a voyage.</summary>
internal sealed record BoatSetOut;
