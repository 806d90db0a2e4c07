/*
 * Resolves fights over a boat's cargo, with SeaKeepers turning a pid into the Player whose cards
 * fight. A player's attack enters at Rob, which finds the defender through DefenceOf, fights, and
 * on a win has Robbed lower the cargo before the goods are paid. OnTheWay plays a voyage's own
 * list of robbers against the boat in order of time. An account's boat is changed in place through
 * world.Sailing, while robberies of a rival's boat are listed in world.Robbed, from which
 * SeaRivals.BoatOf works out what is left.
 */
using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The battles over boats: a player robbing a boat at sea, and the rivals and islands that try the player's own boat
/// on its way. Each winner takes a share of every slot of the cargo from what is left aboard.
/// </summary>
internal static class SeaRobberies
{
    [Route(ReqURL.ROB_BOAT_START)]
    private static void Rob(PlayerCall call, long pid, int[] heros, int[] animals, int ba, int[] helps)
    {
        SeaAccess.Open(call, out var world);
        var boat = SeaBoats.Robbable(call, world, pid);
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        var (defenderPid, defence) = DefenceOf(world, boat);
        // An unreadable defender is refused here, ahead of the fight and of any change to
        // counters, cargo or logs.
        var defender = SeaKeepers.Of(call, defenderPid) ?? throw new Refusal("That boat's keeper cannot be read now.");
        PVPServerBattleData sides = new()
        {
            Self = BattleCards.Of(lineup, call.Player),
            Target = SeaBlessings.Bless(BattleCards.Of(defence, defender), boat.Buff),
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)BattleType.BattleType_EscortShip,
        };
        var result = call.Fight(sides);
        var sea = call.Player.Seaway;
        // The attempt and its cooldown are spent before the outcome is looked at, so a lost fight
        // costs them too; TotalRobBoatTimes below rises on a win alone.
        sea.RobBoatTimes++;
        sea.RobBoatCD = call.Now;

        bool won = result.WinBattle;
        int[] share = won ? Robbed(world, boat, call.Player.User.Pid) : [0, 0, 0, 0];
        var self = call.Player;
        var entry = new BoatLog
        {
            LogType = won ? SeaLog.RobbedBy : SeaLog.BeatOff,
            TargetLevel = self.TeamLevel,
            TargetNick = self.User.Nick,
        };
        // A rival's boat has no entry in Sailing and its log is rebuilt by BoatOf, so the log
        // entry and the mail are written for an account's boat only.
        if (world.Sailing.GetValueOrDefault(pid) is { } atSea)
        {
            atSea.Boat.Log = [.. atSea.Boat.Log, entry];
            // The owner's record mirrors the robber's: with won true it reads IsAttacker false and
            // IsWin false, and shows the same share as lost.
            world
                .MailOf(pid)
                .Logs.Add(
                    SeaLog.Of(SeaLog.BoatBattle, call.Now, defender, self.User.Nick, self.TeamLevel, false, !won, share)
                );
            // A defender other than the owner is an escort, whose guarding is counted as a success
            // when the robber lost.
            if (defenderPid != pid)
                SeaGuards.Count(call, world, defenderPid, !won);
        }
        SeaLog.Keep(
            call.State<SeaVoyage>().BattleLog,
            SeaLog.Of(SeaLog.BoatBattle, call.Now, self, boat.Nick, boat.TeamLevel, true, won, share)
        );
        call.Send(MsgId.ACK_SEAWAY_ROB_BOAT_START, new PVPBattleClientStartMsg { PvpStruct = sides, Result = result });
        if (won)
        {
            self.Seaway.TotalRobBoatTimes++;
            SeaPay.Goods(call, share);
        }
        SeaCounters.Send(call);
    }

    /// <summary>Takes the robber's share from the boat, wherever it is kept, and returns it.</summary>
    private static int[] Robbed(SeaWorld world, Boat boat, long robber)
    {
        if (world.Sailing.GetValueOrDefault(boat.PID) is { } atSea)
        {
            var own = atSea.Boat;
            // Take lowers own.Left itself and caps each slot at what is aboard: a share of 30 with
            // 20 left yields 20 and leaves 0.
            var share = SeaRivals.Take(own.Left, own.Content);
            own.RobTimes++;
            own.RobbedBy = [.. own.RobbedBy, robber];
            return share;
        }
        // Take works on a copy, so the boat passed in keeps its Left; the robbery lasts through
        // the list below, whose shares BoatOf subtracts one after another. The key holds the sail
        // time, so the rival's next voyage starts unrobbed.
        var taken = SeaRivals.Take([.. boat.Left], boat.Content);
        string key = SeaRivals.VoyageKey(boat.PID, boat.SailTime);
        if (!world.Robbed.TryGetValue(key, out var list))
            world.Robbed[key] = list = [];
        list.Add(new() { Pid = robber, Share = taken });
        return taken;
    }

    /// <summary>Who defends a boat, and with which lineup.</summary>
    public static (long Pid, EmbattleBase Lineup) DefenceOf(SeaWorld world, Boat boat) =>
        world.Sailing.GetValueOrDefault(boat.PID) is { } atSea
            ? (atSea.DefenderPid, atSea.Defence)
            : (boat.PID, Rivals.Get((int)boat.PID).Embattle);

    /// <summary>
    /// The boat's defenders as the robber's check screen reads them: the six hero places, then the god that fights in a
    /// seventh entry, whose power counts with theirs.
    /// </summary>
    public static PvpData DefenceView(Call call, SeaWorld world, Boat boat)
    {
        var (pid, lineup) = DefenceOf(world, boat);
        // The check screen gets an empty view when the keeper cannot be read, where Rob would
        // refuse.
        if (SeaKeepers.Of(call, pid) is not { } keeper)
            return new();
        return Lineups.Facing(keeper, lineup);
    }

    /// <summary>
    /// The voyage's robbers, in the order they met the boat: the rivals drawn when it set out, then every island of the
    /// route held by another guild that lets boats of its grade pass no further.
    /// </summary>
    public static void OnTheWay(PlayerCall call, SeaWorld world, SeaVoyage voyage, SeaBoatAtSea? atSea)
    {
        var boat = voyage.Boat;
        var self = call.Player;
        long defenderPid = atSea?.DefenderPid ?? self.User.Pid;
        var lineup = atSea?.Defence ?? SeaVoyages.Defence(call);
        // If the escort cannot be read, the owner's own cards stand in, still under the escort's
        // lineup, so the voyage is resolved rather than refused.
        var defender = SeaKeepers.Of(call, defenderPid) ?? self;
        List<(long Pid, long Time, SeaIsland? Island)> robbers =
        [
            .. voyage.Robbers.Select(robber => ((long)robber.Pid, boat.SailTime + robber.After, (SeaIsland?)null)),
        ];
        foreach (var island in world.Islands.Where(island => SeawayRules.RouteOf(island.Record.ID) == boat.Seaway))
        {
            var record = island.Record;
            // Guild id 0 means no guild, so two players without one are not taken for guildmates.
            // A Filter of 0 counts as 1; a Filter of 3 lets boats of quality 1 and 2 pass.
            bool mayRob =
                !island.IsFree
                && record.PID != self.User.Pid
                && (self.Labour.Id == 0 || record.LabourID != self.Labour.Id)
                && boat.Quality >= Math.Max((byte)1, record.Filter)
                && record.RobBoatTimes < SeawayRules.IslandBoatRobberiesADay;
            if (mayRob)
                robbers.Add((record.PID, boat.SailTime + SeaIslands.PassAfter(record.ID), island));
        }
        // The drawn robbers were already copied into the local list, so clearing them here loses
        // none and keeps them from being met again.
        voyage.Robbers = [];
        // OrderBy is stable, so at equal times a drawn rival meets the boat before an island does.
        foreach (var (pid, time, island) in robbers.OrderBy(robber => robber.Time))
        {
            // Checked before each fight: once the boat has been robbed often enough, the later
            // robbers neither fight nor leave a record.
            if (boat.RobTimes >= SeawayRules.RobbedOut)
                break;
            var robber = SeaKeepers.Of(call, pid);
            if (robber is null)
                continue;
            // An island attacks with its stored lineup only if at least one hero place is filled;
            // otherwise, and for drawn rivals, the robber's general lineup is used.
            var attack = island?.Record.Embattle is { } held && held.Heros.Any(id => id != 0) ? held : robber.Embattle;
            PVPServerBattleData sides = new()
            {
                Self = BattleCards.Of(attack, robber),
                Target = SeaBlessings.Bless(BattleCards.Of(lineup, defender), boat.Buff),
                Seed = (ulong)call.Random.NextInt64(),
                BattleType = (int)BattleType.BattleType_EscortShip,
            };
            bool robbed = call.Fight(sides).WinBattle;
            int[] share = [0, 0, 0, 0];
            if (robbed)
            {
                share = SeaRivals.Take(boat.Left, boat.Content);
                boat.RobTimes++;
                boat.RobbedBy = [.. boat.RobbedBy, pid];
            }
            byte kind =
                island is null ? (robbed ? SeaLog.RobbedBy : SeaLog.BeatOff)
                : robbed ? SeaLog.RobbedByIsland
                : SeaLog.BeatOff;
            boat.Log =
            [
                .. boat.Log,
                new()
                {
                    LogType = kind,
                    TargetLevel = robber.TeamLevel,
                    TargetNick = robber.User.Nick,
                },
            ];
            // The record carries the time of the meeting, not of this call, and names the owner
            // even when an escort fought. Going in time order also lets Keep, which drops from the
            // front, shed the earlier meetings first.
            SeaLog.Keep(
                voyage.BattleLog,
                SeaLog.Of(SeaLog.BoatBattle, time, self, robber.User.Nick, robber.TeamLevel, false, !robbed, share)
            );
            if (defenderPid != self.User.Pid)
                SeaGuards.Count(call, world, defenderPid, !robbed);
            if (island is not null && robbed)
                SeaIslands.Robbed(world, island, self, share, time);
        }
    }
}

/// <summary>Any keeper by pid: a rival, or an account's game as it was saved.</summary>
internal static class SeaKeepers
{
    /// <summary>
    /// Gives null when no account has the pid or its save does not open, so callers must decide:
    /// Rob refuses, DefenceView shows nothing, OnTheWay skips the robber.
    /// </summary>
    public static Player? Of(Call call, long pid)
    {
        if (Rivals.IsRival(pid))
            return Rival(call, (int)pid);
        // The caller gets the very Player this call is working on, so changes made earlier in the
        // call are seen, which a save opened afresh might not show.
        if (call is PlayerCall own && own.Player.User.Pid == pid)
            return own.Player;
        return call.Saves.FindByPid(pid) is { } account ? call.TryOpen(account)?.Player : null;
    }

    public static Player Rival(Call call, int pid) => Rivals.InCity(call, pid);

    public static GuildState? GuildOf(Call call, long pid) => Rivals.GuildOf(call, pid);
}
