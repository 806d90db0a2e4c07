/*
 * Plays the sea routes through the client's requests: a voyage from the first roll to its reward,
 * the rivals' boats, and the islands that can be held and robbed from. Time passes only when a
 * test moves Clock.Seconds, and what happened at sea meanwhile shows in the answer to a later
 * request. Ready has to run before any sea request that should succeed, because a new account is
 * below the opening level. Where chance or a rival would decide, the tests set the state directly
 * through Server.Edit.
 */
using Lanternfall.Rules;

namespace Lanternfall.Server.Tests;

/// <summary>The sea routes on the small tables, where they open at level 9 and the rivals of levels 9 and 10 sail.</summary>
public sealed class SeawayTests : ServerTest
{
    /// <summary>
    /// Also the level from which the expected cargo is worked out, so it has to be the one that
    /// Ready gives.
    /// </summary>
    private const int Level = 10;

    /// <summary>
    /// A lineup of one hero, the first filled place of the account's own; a 0 there is an empty
    /// place.
    /// </summary>
    private string Lineup => $"heros={FirstLogin.Embattle.Heros.First(id => id != 0)}&animals=0&ba=0&helps=0";

    /// <summary>
    /// The default of 1000 diamonds covers the voyage test, which spends 60 on rolls and 80 on
    /// prayers.
    /// </summary>
    private void Ready(int diamonds = 1000) =>
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(Level);
                call.Player.Diamond = diamonds;
            }
        );

    private Boat OwnBoat() =>
        Check(Client.Post(ReqURL.OPEN_BOAT, $"pid={FirstLogin.User.Pid}")).Last<BoatMsg>(MsgId.ACK_SEAWAY_BOAT).Boat;

    /// <summary>
    /// Fails with the server's own complaint instead of a missing message, and hands the reply back
    /// for chaining. The text is built even when the check holds, so it may look for the error only
    /// if there is one.
    /// </summary>
    private static Messages Check(Messages reply)
    {
        Assert.True(
            !reply.Ids.Contains(MsgId.ACK_ERROR),
            reply.Ids.Contains(MsgId.ACK_ERROR) ? reply.Last<Error>(MsgId.ACK_ERROR).Desc : ""
        );
        return reply;
    }

    private Boat OwnBoat2() =>
        Client.Post(ReqURL.OPEN_BOAT, $"pid={FirstLogin.User.Pid}").Last<BoatMsg>(MsgId.ACK_SEAWAY_BOAT).Boat;

    private Boat Post(string path, string form = "") =>
        Client.Post(path, form).Last<BoatMsg>(MsgId.ACK_SEAWAY_BOAT).Boat;

    [Fact]
    public void AVoyageIsReadiedSentOutRobbedOnItsWayAndPaidOnce()
    {
        // Asked before Ready, while the account is still at its first level.
        Assert.Equal(
            "The sea route opens at team level 9.",
            Client.Post(ReqURL.OPEN_BOAT, $"pid={FirstLogin.User.Pid}").Refusal.Desc
        );
        Ready();
        var idle = OwnBoat();
        Assert.Equal((0, 1), (idle.State, idle.Quality));
        Assert.Equal(SeawayRules.Cargo(1, Level, doubled: false), idle.Content);

        // Three free rolls, then the row's prices; the grade never passes 5.
        int[] spent =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(_ =>
                {
                    // The price is read from the saved diamonds around each roll. A boat of grade
                    // 5 refuses to be rolled, so the six rolls rely on the fixed seed not to reach
                    // it too soon.
                    int before = Saved.Diamond;
                    Post(ReqURL.ROLL_QUALITY);
                    return before - Saved.Diamond;
                }),
        ];
        Assert.Equal([0, 0, 0, 10, 20, 30], spent);
        // Free rolls count as well: 3 free and 3 paid.
        Assert.Equal(6, Saved.Seaway.RollBoatTimes);
        // The best grade is set by hand, since a roll reaches it only by chance.
        Server.Edit(Name, call => call.State<SeaVoyage>().Boat.Quality = 5);
        Assert.Equal("The boat is of the best grade already.", Client.Post(ReqURL.ROLL_QUALITY).Refusal.Desc);

        // The first prayer of a voyage is free, the next ones 20, five at most.
        int diamonds = Saved.Diamond;
        var prayed = Post(ReqURL.BOAT_PRAY);
        Assert.Equal(diamonds, Saved.Diamond);
        Assert.InRange(prayed.Buff.Value, 500, 6000);
        Assert.InRange(prayed.Buff.Type, 1, 4);
        foreach (int _ in Enumerable.Range(0, 4))
            Post(ReqURL.BOAT_PRAY);
        // Four paid prayers at 20 each; with the free one they use up all five.
        Assert.Equal(diamonds - 80, Saved.Diamond);
        Assert.StartsWith("A boat may be prayed for 5 times", Client.Post(ReqURL.BOAT_PRAY).Refusal.Desc);

        Assert.Equal("Choose a route first.", Client.Post(ReqURL.SELF_GUARD, Lineup).Refusal.Desc);
        // Routes 1 to 3 are chosen in this test, and 4 is refused with a complaint that names the
        // field.
        Assert.Contains("id", Client.Post(ReqURL.SELECT_SEAWAY, "id=4").Refusal.Desc);
        Post(ReqURL.SELECT_SEAWAY, "id=2");
        var setOut = Client.Post(ReqURL.SELF_GUARD, Lineup);
        var sailing = setOut.Last<BoatMsg>(MsgId.ACK_SEAWAY_BOAT).Boat;
        // The clock has not moved, so the sailing time can be compared exactly.
        Assert.Equal((1, 2, Clock.Seconds), (sailing.State, sailing.Seaway, sailing.SailTime));
        Assert.Equal(sailing.Content, sailing.Left);
        Assert.Equal(1, setOut.Last<SeawayCDTimes>(MsgId.ACK_SEAWAY_CD_TIMES).SailTimes);
        Assert.Equal("Your boat is at sea.", Client.Post(ReqURL.ROLL_QUALITY).Refusal.Desc);
        // The boat is still at sea. The same refusal comes again below, once the reward has been
        // paid.
        Assert.Equal(148, Client.Post(ReqURL.GET_BOAT_REWARD).Refusal.Id);

        // Any request after the voyage's time brings it in, with the robbers of the way already met.
        Clock.Seconds += SeawayRules.VoyageSeconds;
        // The clock stands exactly at the voyage's end, so that second already counts as arrived.
        var arrived = Client.Post(ReqURL.IDLE_TIME).Last<BoatMsg>(MsgId.ACK_SEAWAY_BOAT_ARRIVED).Boat;
        Assert.Equal(2, arrived.State);
        Assert.True(Saved.Ext.SeawayArrived);
        Assert.Equal([1, 2], [arrived.Log[0].LogType, arrived.Log[^1].LogType]);
        // Entries of type 3 and 5 are the ones that cost cargo; the log also holds the entries
        // that open and close the voyage.
        int robbed = arrived.Log.Count(log => log.LogType is 3 or 5);
        Assert.Equal(robbed, arrived.RobTimes);
        var share = SeawayRules.RobShare(arrived.Content);
        // Each robbery takes the same share of the full cargo, and a slot stops at 0. A slot of
        // 100 with a share of 20, robbed twice, keeps 60.
        Assert.Equal(arrived.Content.Select((count, slot) => Math.Max(0, count - robbed * share[slot])), arrived.Left);

        long coins = Saved.Coin;
        var claim = Client.Post(ReqURL.GET_BOAT_REWARD);
        // The pay comes from what is left, not from the full cargo.
        Assert.Equal(coins + arrived.Left[SeawayRules.CoinSlot], Saved.Coin);
        // The boat is idle again, but the voyage stays counted.
        Assert.Equal(
            (0, 1),
            (claim.Last<BoatMsg>(MsgId.ACK_SEAWAY_BOAT).Boat.State, Saved.Seaway.SailTimes > 0 ? 1 : 0)
        );
        Assert.False(Saved.Ext.SeawayArrived);
        Assert.Equal(148, Client.Post(ReqURL.GET_BOAT_REWARD).Refusal.Id);

        Post(ReqURL.SELECT_SEAWAY, "id=1");
        Client.Post(ReqURL.SELF_GUARD, Lineup);
        Clock.Seconds += SeawayRules.VoyageSeconds;
        // No request comes between the end of the voyage and this one, so the claim itself has to
        // bring the boat in.
        Client.Post(ReqURL.GET_BOAT_REWARD);
        Post(ReqURL.SELECT_SEAWAY, "id=3");
        // A route can still be chosen after the second voyage; only setting out is refused. Both
        // voyages have to fall on one day, and the clock starts at noon.
        Assert.Equal("Both of today's voyages have sailed.", Client.Post(ReqURL.SELF_GUARD, Lineup).Refusal.Desc);
    }

    [Fact]
    public void TheRivalsSailAndABoatThatCameInIsGoneFromTheList()
    {
        Ready();
        // The list may hold empty places, which OfType drops.
        Boat[] boats = [.. Client.Post(ReqURL.ROLL_BOATS).Last<BoatsMsg>(MsgId.ACK_SEAWAY_BOATS).Boats.OfType<Boat>()];
        Assert.InRange(boats.Length, 1, 10);
        Assert.All(boats, boat => Assert.True(boat.PID != FirstLogin.User.Pid && boat.State == 1));
        Assert.All(boats, boat => Assert.Equal(SeawayRules.Slots, boat.Content.Length));
        Assert.Equal(boats.Length, boats.Select(boat => boat.PID).Distinct().Count());

        // A pid of 0, which belongs to no boat, is put in front, giving a form such as 0-12-34.
        string pids = string.Join('-', boats.Select(boat => boat.PID).Prepend(0));
        var again = Client.Post(ReqURL.UPDATE_BOATS, $"pids={pids}").Last<BoatsMsg>(MsgId.ACK_SEAWAY_BOATS).Boats;
        // An unknown boat is answered with null in its own place, so answers and pids stay in
        // step.
        Assert.Null(again[0]);
        Assert.Equal(boats.Select(boat => boat.PID), again.Skip(1).Select(boat => boat!.PID));

        // The boats were all at sea already, so one full voyage later none of them can still be
        // out.
        Clock.Seconds += SeawayRules.VoyageSeconds;
        var later = Client.Post(ReqURL.UPDATE_BOATS, $"pids={pids}").Last<BoatsMsg>(MsgId.ACK_SEAWAY_BOATS).Boats;
        Assert.All(later, boat => Assert.Null(boat));
        Assert.Equal("That boat has come in.", Client.Post(ReqURL.OPEN_BOAT, $"pid={boats[0].PID}").Refusal.Desc);
        // Robbing needs level 30, which the small tables never reach.
        Assert.Equal(
            "Boats can be robbed from level 30.",
            Client.Post(ReqURL.GET_BOAT_PVP, $"pid={boats[0].PID}").Refusal.Desc
        );
    }

    [Fact]
    public void AnIslandIsTakenYieldsEveryTenMinutesAndPaysAtTheEndOfItsHold()
    {
        Ready();
        var map = Client.Post(ReqURL.OPEN_ISLANDMAP).Last<IslandMapMsg>(MsgId.ACK_SEAWAY_ISLANDMAP).Island;
        Assert.Equal(Enumerable.Range(1, 15).Select(id => (byte)id), map.Keys.Order());
        // The types in the order of the island ids, 1 to 15; islands 10 to 15 are all of type 2.
        Assert.Equal(
            [0, 1, 0, 1, 3, 1, 0, 1, 0, 2, 2, 2, 2, 2, 2],
            map.Values.OrderBy(island => island.ID).Select(island => (int)island.Type)
        );
        // Both searches need an island of their kind on the fresh map and throw without one.
        var free = map.Values.First(island => island.PID == 0);
        var held = map.Values.First(island => island.PID != 0);
        // A free island answers with its own record and no defence: the map's marker takes it, nothing opens.
        var unheld = Client
            .Post(ReqURL.GET_ISLAND_INFO, $"id={free.ID}")
            .Last<SeawayIslandDefendmsg>(MsgId.ACK_SEAWAY_ISLAND_PVP_INFO);
        Assert.Equal((free.ID, 0L), (unheld.Island.ID, unheld.Island.PID));
        Assert.Null(unheld.PVP);
        Assert.Equal(
            held.Nick,
            Client
                .Post(ReqURL.GET_ISLAND_INFO, $"id={held.ID}")
                .Last<SeawayIslandDefendmsg>(MsgId.ACK_SEAWAY_ISLAND_PVP_INFO)
                .PVP.Nick
        );
        Assert.Equal("You hold no island.", Client.Post(ReqURL.MY_ISLAND).Refusal.Desc);
        Assert.Equal(
            "That island is held: attack it to take it.",
            Client.Post(ReqURL.ATTACK_ISLAND_START, $"id={held.ID}&force=1").Refusal.Desc
        );
        Assert.Contains("force", Client.Post(ReqURL.ATTACK_ISLAND_START, $"id={free.ID}&force=3").Refusal.Desc);

        var taken = Client
            .Post(ReqURL.ATTACK_ISLAND_START, $"id={free.ID}&force=1")
            .Last<SeawayRobIslandReward>(MsgId.ACK_SEAWAY_CAPTURE_ISLAND)
            .Island;
        // Nothing of the day's holding time is used yet, so the whole of it lies ahead.
        Assert.Equal(
            (FirstLogin.User.Pid, Clock.Seconds + SeawayRules.HoldingSecondsADay),
            (taken.PID, taken.LeaveTime)
        );
        // Names the next island, with 15 wrapping round to 1. Whether that one is free does not
        // matter, as the account's own holding is what refuses it.
        Assert.Equal(
            "You hold an island already.",
            Client.Post(ReqURL.ATTACK_ISLAND_START, $"id={free.ID % 15 + 1}&force=1").Refusal.Desc
        );

        // Two periods: half of each yield is exposed, half kept safe.
        Clock.Seconds += 2 * SeawayRules.ProductionPeriod + 30;
        var mine = Client.Post(ReqURL.MY_ISLAND).Last<IslandMsg>(MsgId.ACK_SEAWAY_ISLAND).Island!;
        int yield = SeawayRules.YieldOf(mine.ID, mine);
        // IsDiamondIsland counts from 0, while YieldOf takes the id as it is.
        bool diamonds = SeawayRules.IsDiamondIsland(mine.ID - 1);
        // The half is rounded down in each period, not once at the end. A yield of 25 exposes 12
        // each time, so two periods give 24 exposed and 26 safe out of 50.
        Assert.Equal(
            (2L * yield, 2L * (yield / 2)),
            diamonds
                ? (mine.ProduceDiamond + mine.GuardDiamond, mine.ProduceDiamond)
                : (mine.ProduceCoin + mine.GuardCoin, mine.ProduceCoin)
        );
        // A robber gets a tenth of the exposed part, rounded down: 24 gives 2. Diamonds stand in
        // slot 3 and coins in slot 1.
        Assert.Equal(2 * (yield / 2) / 10, SeawayRules.At(mine.RobReward, diamonds ? 3 : 1));
        Assert.Equal(
            5,
            Client.Post(ReqURL.SET_ISLAND_FILTER, "quality=5").Last<IslandMsg>(MsgId.ACK_SEAWAY_ISLAND).Island!.Filter
        );
        Assert.Contains("quality", Client.Post(ReqURL.SET_ISLAND_FILTER, "quality=6").Refusal.Desc);

        // The hold's end comes as news on the next sea request, and the reward request pays all that it gathered.
        Clock.Seconds += SeawayRules.HoldingSecondsADay;
        // While the reward waits, the island is refused with an id of its own; the plain answer
        // that none is held comes only after the payment.
        Assert.Equal(158, Client.Post(ReqURL.MY_ISLAND).Refusal.Id);
        var news = Client.Post(ReqURL.OPEN_ISLANDMAP);
        Assert.Contains(MsgId.ACK_SEAWAY_ISLAND_CHANGE, news.Ids);
        // Read before the claim, so that the difference is the payment alone.
        var (coins, gems) = (Saved.Coin, Saved.Diamond);
        var paid = Client.Post(ReqURL.GET_ISLAND_REWARD);
        // A rival may have taken it meanwhile: then the safe half is paid, and the rest is lost.
        int[] gifts =
        [
            .. paid.All<SeawayGiftsMsg>(MsgId.ACK_SEAWAY_ISLAND_LEAVE)
                .Select(left => left.Content!)
                .Concat(paid.All<SeawayLose>(MsgId.ACK_SEAWAY_ISLAND_LOSE).Select(lost => lost.Content!))
                .Single(),
        ];
        Assert.Equal(
            (coins + gifts[SeawayRules.CoinSlot], gems + gifts[SeawayRules.DiamondSlot]),
            (Saved.Coin, Saved.Diamond)
        );
        Assert.True(gifts.Sum() > 0);
        // A second claim finds nothing left to pay.
        Assert.Empty(Client.Post(ReqURL.GET_ISLAND_REWARD).All<SeawayGiftsMsg>(MsgId.ACK_SEAWAY_ISLAND_LEAVE));
        Assert.Equal("You hold no island.", Client.Post(ReqURL.MY_ISLAND).Refusal.Desc);
        Assert.InRange(Saved.Seaway.CaptureIslandTime, 1, SeawayRules.HoldingSecondsADay);
    }

    [Fact]
    public void AnIslandRobsThePassingBoatsOnlyWhereItsDefenceWinsTheBattle()
    {
        Ready();
        var map = Client.Post(ReqURL.OPEN_ISLANDMAP).Last<IslandMapMsg>(MsgId.ACK_SEAWAY_ISLANDMAP).Island;
        // Keeps to islands 1 to 9, none of which is of type 2.
        var free = map.Values.Where(island => island.PID == 0 && island.ID <= 9).OrderBy(island => island.ID).First();
        Check(Client.Post(ReqURL.ATTACK_ISLAND_START, $"id={free.ID}&force=1"));
        Check(Client.Post(ReqURL.SET_ISLAND_FILTER, "quality=1"));
        // Asks again at each call, since the log grows as the clock moves.
        SeawayLog[] Log() =>
            Check(Client.Post(ReqURL.ISLAND_ROB_LOG)).Last<SeawayLogMsg>(MsgId.ACK_SEAWAY_LOG).Log.ToArray();

        // With nobody to send, every boat that passes beats the island off, and nothing is taken. No rival attacks.
        Server.Edit(
            Name,
            call =>
            {
                // The empty lineup makes the island lose each fight, and the attack put off for
                // ever keeps a rival from taking it before the counts are read.
                var island = call.World<SeaWorld>().Island(free.ID);
                (island.Record.Embattle, island.NextAttack) = (new(), long.MaxValue);
            }
        );
        Clock.Seconds += 3 * 3600;
        var beaten = Log();
        // Needed because a check of all entries passes on an empty log.
        Assert.NotEmpty(beaten);
        Assert.All(beaten, entry => Assert.Equal((false, 0), (entry.IsWin, entry.Content.Sum())));
        Assert.Equal(0, Client.Post(ReqURL.MY_ISLAND).Last<IslandMsg>(MsgId.ACK_SEAWAY_ISLAND).Island!.RobBoatTimes);

        // With the keeper's own lineup the island fights: what it wins it takes, and only that counts.
        Check(Client.Post(ReqURL.SET_ISLAND_EMBATTLE, Lineup));
        Clock.Seconds += 2 * 3600;
        // The log still holds the lost fights, so only entries later than the last of them belong
        // to the new lineup.
        var fought = Log().Where(entry => entry.Time > beaten.Max(earlier => earlier.Time)).ToArray();
        Assert.NotEmpty(fought);
        var island = Client.Post(ReqURL.MY_ISLAND).Last<IslandMsg>(MsgId.ACK_SEAWAY_ISLAND).Island!;
        // The lost fights added nothing to the count, so it equals the wins since the lineup was
        // set.
        Assert.Equal(fought.Count(entry => entry.IsWin), island.RobBoatTimes);
        Assert.All(fought, entry => Assert.Equal(entry.IsWin, entry.Content.Sum() > 0));
    }

    [Fact]
    public void TheRivalsHoldTheIslandsForTwoToSixHoursAndLeaveNewsOnlyForAccounts()
    {
        Ready();
        Client.Post(ReqURL.OPEN_ISLANDMAP);
        Clock.Seconds += 2 * 24 * 3600;
        // The second opening brings the islands up to date after two days, before their records
        // are looked at.
        Client.Post(ReqURL.OPEN_ISLANDMAP);
        Server.Edit(
            Name,
            call =>
            {
                var world = call.World<SeaWorld>();
                // Free islands have no hold to measure. The whole hold is checked, from taking to
                // leaving, and not the time that is left.
                Assert.All(
                    world.Islands.Select(island => island.Record).Where(island => island.PID != 0),
                    island => Assert.InRange(island.LeaveTime - island.TakeTime, 2 * 3600, 6 * 3600)
                );
                // Rivals also lose islands in these two days, but no news may pile up under their
                // pids. An empty mailbox passes as well.
                Assert.All(world.Mail.Keys, pid => Assert.Equal(FirstLogin.User.Pid, pid));
            }
        );
    }
}
