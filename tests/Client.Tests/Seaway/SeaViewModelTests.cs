/*
 * Checks what the client makes of seaway messages: views that compare a new boat or island with
 * the one held and fire an event for each difference, boat lists merged into slots, and records,
 * logs and escorts turned into text. The Boat helper builds a message from a player id, Watch
 * notes by name which events a view fires, and Run drives a merge routine to its end. The view
 * tests follow one pattern: check a message, compare the events fired, clear the list, check the
 * next.
 */
using System.Reflection;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

/// <summary>The views of a boat and an island, and the boat list's merges.</summary>
public sealed class SeaViewModelTests : PlayerTest
{
    /// <summary>
    /// Frame, power and robber derive from the id, so another owner changes them all: id 7 gives
    /// Frame 7, FP 70 and RobbedBy [8]. Each call makes new Buff and RobbedBy objects, so two boats
    /// built alike are equal in value but not in reference.
    /// </summary>
    private static Net.Boat Boat(long pid, int quality = 1, int[]? content = null, long guild = 0) =>
        new()
        {
            PID = pid,
            Nick = $"keeper {pid}",
            Quality = (byte)quality,
            Content = content ?? [100, 50, 0, 3],
            LabourID = guild,
            Frame = (int)pid,
            FP = 10 * (int)pid,
            RobbedBy = [pid + 1],
            Buff = new() { Type = 1, Value = 10 },
        };

    /// <summary>
    /// The listeners stay on the view, so a test clears the returned list between checks.
    /// OnLeftChanged is not watched here and has a test of its own.
    /// </summary>
    private static List<string> Watch(ClientBoat view)
    {
        List<string> fired = [];
        view.OnPidChanged += _ => fired.Add("pid");
        view.OnQualityChanged += _ => fired.Add("quality");
        view.OnSailTimeChanged += _ => fired.Add("sail");
        view.OnContentChanged += _ => fired.Add("content");
        view.OnBuffChanged += _ => fired.Add("buff");
        view.OnLogChanged += _ => fired.Add("log");
        view.OnPvpChanged += _ => fired.Add("pvp");
        view.ShowInfo += _ => fired.Add("info");
        return fired;
    }

    [Fact]
    public void A_boat_view_raises_what_changed_and_a_reused_slot_takes_the_new_owners_guild()
    {
        ClientBoat view = new();
        var fired = Watch(view);
        view.CheckBoat(Boat(5, guild: 9));
        Assert.Contains("pid", fired);
        Assert.Equal((5L, 9L, 5), (view.boat!.PID, view.boat.LabourID, view.boat.Frame));

        // The same values, decoded anew: only the sail time, the info, and the records that are new objects.
        fired.Clear();
        view.CheckBoat(Boat(5, guild: 9));
        Assert.Equal(["sail", "pvp", "info"], fired);

        // A change of the buff's times alone is not seen; of its value it is. A fifth cargo slot is not compared.
        fired.Clear();
        var next = Boat(5, content: [100, 50, 0, 3, 99], guild: 9);
        next.Buff = new()
        {
            Type = 1,
            Value = 10,
            Times = 4,
        };
        view.CheckBoat(next);
        Assert.DoesNotContain("buff", fired);
        Assert.DoesNotContain("content", fired);
        // The fourth slot goes from 3 to 4, within the compared range, and the buff's value from
        // 10 to 20, so both events must now fire.
        next = Boat(5, content: [100, 50, 0, 4], guild: 9);
        next.Buff = new() { Type = 1, Value = 20 };
        view.CheckBoat(next);
        Assert.Contains("buff", fired);
        Assert.Contains("content", fired);

        // Another owner in the same slot: everything counts as changed, and the guild, the frame, the power and
        // who robbed the boat follow the owner.
        view.CheckBoat(Boat(7, guild: 0));
        // The guild of 0 has to replace the earlier 9, and not be passed over as a value that was
        // not sent.
        Assert.Equal(
            (7L, 0L, 7, 70, 8L),
            (view.boat.PID, view.boat.LabourID, view.boat.Frame, view.boat.FP, view.boat.RobbedBy.Single())
        );
    }

    [Fact]
    public void What_is_left_aboard_keeps_its_listeners_and_no_check_raises_it()
    {
        ClientBoat view = new();
        List<long> left = [];
        // Kept in a variable so that the very same delegate can be taken off again below.
        ClientBoat.OnLeftChangedHandle listener = boat => left.Add(boat.PID);
        view.OnLeftChanged += listener;
        // No check raises this event, so the subscription can be seen only in the private delegate
        // field. The field is found by its name: after a renaming GetField returns null and the
        // test breaks here.
        var held = (Delegate?)
            typeof(ClientBoat)
                .GetField("onLeftChanged", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(view);
        Assert.Equal([listener], held?.GetInvocationList() ?? []);
        view.CheckBoat(Boat(5));
        // Nothing but Left differs from the boat before, and still the listener must not be
        // called.
        var emptier = Boat(5);
        emptier.Left = [1, 0, 0, 0];
        view.CheckBoat(emptier);
        Assert.Empty(left);
        view.OnLeftChanged -= listener;
        Assert.Null(
            typeof(ClientBoat).GetField("onLeftChanged", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(view)
        );
    }

    [Fact]
    public void Boat_lists_merge_into_their_slots_and_the_routes_take_lanes_in_turn()
    {
        var sea = DataManager.getSeawayData();
        List<Net.Boat> added = [];
        sea.OnBoatAdd += added.Add;
        // Two slots for five boats: the first two boats fill the slots in order, and the other
        // three are handed to OnBoatAdd.
        sea.Boats.AddRange([new(), new()]);
        Run(sea.CheckBoatList([Boat(1), Boat(2), Boat(3), Boat(4), Boat(5)]));
        Assert.Equal([1L, 2L], sea.Boats.Select(slot => slot.boat!.PID));
        Assert.Equal([3L, 4L, 5L], added.Select(boat => boat.PID));

        bool cleared = false;
        // The listener empties the slot itself as well as noting the call, which leaves the second
        // slot without a boat for the list below.
        sea.Boats[1].OnClearBoat += () => (cleared, sea.Boats[1].boat) = (true, null);
        // Entries match slots by position: the first updates slot 0, and the null raises the
        // clearing of slot 1.
        Run(sea.UpdateBoats([Boat(1, quality: 3), null]));
        Assert.True(cleared);
        Assert.Equal(3, sea.Boats[0].boat!.Quality);
        // One number for each slot: the id 1 of the boat in the first, and 0 for the empty second.
        Assert.Equal("1-0", sea.StrBoatList());

        // Despite the method's name the lanes come in a fixed turn, 1, 2, 3 and then 1 again; an
        // argument of 4 gives 0.
        Assert.Equal([1, 2, 3, 1], Enumerable.Range(0, 4).Select(_ => sea.RandomSeaway(2)));
        Assert.Equal(0, sea.RandomSeaway(4));
        Assert.True(sea.IslandCoinOrDio(4));
        Assert.False(sea.IslandCoinOrDio(0));
    }

    [Fact]
    public void An_island_view_copies_its_state_and_fires_once_for_each_kind_of_change()
    {
        ClientIslandInfo view = new();
        List<string> fired = [];
        view.OnIslandInfoChanged += _ => fired.Add("info");
        view.OnProduceCoinChanged += _ => fired.Add("produce");
        view.OnRobLogChanged += _ => fired.Add("roblog");
        view.OnLabourChanged += _ => fired.Add("labour");
        Net.Island island = new()
        {
            ID = 3,
            PID = 8,
            GuardDiamond = 5,
            Labour = "Tidewardens",
            LabourID = 2,
        };
        // The island carries no RobLog, so the first check fires every watched event but that one,
        // each once. The order is compared too.
        view.CheckIslandData(island);
        Assert.Equal(["info", "produce", "labour"], fired);
        Assert.True(view.isChanged);
        Assert.Equal(5, view.island.GuardDiamond);

        fired.Clear();
        view.CheckIslandData(island);
        Assert.Empty(fired);

        // The same guild id under another name is a change.
        view.CheckIslandData(
            new()
            {
                ID = 3,
                PID = 8,
                GuardDiamond = 5,
                Labour = "Lamplighters",
                LabourID = 2,
                RobLog = [new()],
            }
        );
        // The new log entry and the new guild name each fire their own event and info fires with
        // them, while produce stays silent.
        Assert.Equal(["info", "roblog", "labour"], fired);
    }

    [Fact]
    public void Only_the_island_attack_lineup_marks_the_cards_that_defend_the_own_island_and_an_empty_place_is_no_card()
    {
        var sea = DataManager.getSeawayData();
        var grid = DataManager.getGridData();
        // Card 5 holds the first place and the zeros are empty places, so asking for card 0 must
        // give false although 0 is in the list.
        sea.DeIslandCards = [5, 0, 0, 0, 0, 0, 0];
        grid.m_gridType = GridType.EscortLandGrid;
        Assert.Equal((true, false, false), (sea.getIsDeIsland(5), sea.getIsDeIsland(7), sea.getIsDeIsland(0)));
        // The lineup is unchanged; the grid type alone turns the answer for card 5 to false.
        grid.m_gridType = GridType.InstanceGrid;
        Assert.False(sea.getIsDeIsland(5));
    }

    /// <summary>
    /// Units are cut down, not rounded: 86399 seconds is one short of a day and still reads 23h.
    /// 2592000 seconds is 30 days, where the counting stops.
    /// </summary>
    [Theory]
    [InlineData(59, "59s ago")]
    [InlineData(60, "1m ago")]
    [InlineData(86399, "23h ago")]
    [InlineData(2592000, "Long ago")]
    public void A_records_age_reads_in_its_largest_whole_unit(long age, string shown) =>
        Assert.Equal(shown, UiSeawayRecordItem.AgeText(age));

    /// <summary>
    /// BattlePlace picks the kind of message, and IsWin is seen from the player's side: in the
    /// second row a defender who did not win has lost the island. Kind 3 shows both outcomes of the
    /// same attack.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "Your island robbed Lv.39 AshEel's boat.")]
    [InlineData(2, false, false, "Lv.39 AshEel attacked your island, and took it.")]
    [InlineData(3, true, true, "You robbed Lv.39 AshEel's boat.")]
    [InlineData(3, false, true, "You attacked Lv.39 AshEel's boat, and were beaten off.")]
    [InlineData(4, true, true, "You robbed the island of Lv.39 AshEel.")]
    public void A_records_message_parts_the_level_from_the_name(int kind, bool won, bool attacked, string shown)
    {
        Net.SeawayLog log = new()
        {
            BattlePlace = (byte)kind,
            IsWin = won,
            IsAttacker = attacked,
            TargetLevel = 39,
            TargetNick = "AshEel",
        };
        Assert.Equal(shown, UiSeawayRecordItem.TextOf(log, hasGoods: false).Message);
    }

    [Fact]
    public void A_name_that_begins_with_a_digit_stays_apart_from_the_level_and_a_kept_island_is_not_captioned_a_shard()
    {
        // Without the space between them, level 67 and the name "9Lives" would read as level 679.
        Net.SeawayLog robbed = new()
        {
            BattlePlace = 3,
            IsWin = true,
            IsAttacker = true,
            TargetLevel = 67,
            TargetNick = "9Lives",
        };
        Assert.Equal("You robbed Lv.67 9Lives's boat.", UiSeawayRecordItem.TextOf(robbed, hasGoods: false).Message);
        Net.SeawayLog kept = new()
        {
            BattlePlace = 4,
            IsWin = true,
            IsAttacker = false,
        };
        // The caption is a string id that may be null. A defended island with goods must have one,
        // and its text must differ from string 1094, "Shard".
        var caption = StringManager.GetById(UiSeawayRecordItem.TextOf(kept, hasGoods: true).Caption!.Value);
        Assert.Equal(("Kept:", "Shard"), (caption, StringManager.GetById(1094)));
    }

    [Fact]
    public void A_voyages_log_parts_each_keepers_level_from_the_name_and_tells_the_escort_first()
    {
        Net.BoatLog[] log =
        [
            new() { LogType = 1 },
            new()
            {
                LogType = 3,
                TargetLevel = 67,
                TargetNick = "DewRam",
            },
            new()
            {
                LogType = 6,
                TargetLevel = 41,
                TargetNick = "Oar",
            },
            new() { LogType = 2 },
        ];
        // The escort, type 6, stands third in the log but comes first in the text, and the others
        // keep their order. Types 1 and 2 read as strings 507 and 508. Each line ends in a line
        // break, so the split leaves an empty last part.
        Assert.Equal(
            [
                "Escort: Lv.41 Oar kept watch over the voyage.",
                StringManager.GetById(507),
                "Lv.67 DewRam robbed your boat.",
                StringManager.GetById(508),
                "",
            ],
            UISeaGetBoatRewardPanel.LogText(log).Split('\n')
        );
    }

    [Fact]
    public void Escorts_sort_by_state_then_power_then_wins_and_show_their_success_rate()
    {
        Net.SeawayGuard[] guards =
        [
            new()
            {
                PID = 1,
                State = 1,
                FP = 900,
            },
            new()
            {
                PID = 2,
                State = 0,
                FP = 100,
                WinTimes = 1,
            },
            new()
            {
                PID = 3,
                State = 0,
                FP = 100,
                WinTimes = 4,
            },
            new()
            {
                PID = 4,
                State = 0,
                FP = 500,
            },
        ];
        // A lower state comes first, so guard 1 is last in spite of the highest power, 900. Among
        // the rest guard 4 leads with 500, and the tie at 100 goes to guard 3 with 4 wins over
        // guard 2 with 1.
        Assert.Equal([4L, 3L, 2L, 1L], UISeawayLabourConvoy.Sorted(guards).Select(guard => guard.PID));
        List<string> logged = [];
        void Keep(LogEntry entry) => logged.Add(entry.Message);
        // The log event is static, so the finally block takes the listener off even if a rate is
        // wrong.
        Log.Written += Keep;
        try
        {
            // The rate is wins over all fights: 2 wins and 1 loss give 2 / 3, shown as 67%. With
            // no wins or no losses it is 0% or 100%.
            Assert.Equal(
                ["0%", "100%", "67%"],
                [
                    UISeawayLabourConvoyItem.Rate("Mara", 0, 5),
                    UISeawayLabourConvoyItem.Rate("Mara", 3, 0),
                    UISeawayLabourConvoyItem.Rate("Mara", 2, 1),
                ]
            );
        }
        finally
        {
            Log.Written -= Keep;
        }
        // Zero wins and zero losses each have a log line of their own; the third line holds wins,
        // losses and the ratio, compared in the invariant culture so that the decimal point does
        // not depend on the machine.
        Assert.Equal(
            [
                "Mara----------------------------WinTimes==0---------------------------",
                "Mara----------------------------LoseTimes==0---------------------------",
                "Mara---------------------------2/1/"
                    + (2 / 3f).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ],
            logged
        );
        Assert.Equal("C00012", ShipItem.HeadSprite(10012));
        Assert.Equal("Your hold on the island is over", UISeaNoticePanel.CutAtComma(StringManager.GetById(519)));
    }

    /// <summary>Runs a merge to its end, where it asks the server for the own boat: there is no server here.</summary>
    private static void Run(System.Collections.IEnumerator steps)
    {
        try
        {
            // The steps run back to back with no frames between them, and what they yield is
            // ignored.
            while (steps.MoveNext()) { }
        }
        catch (InvalidOperationException unsent) when (unsent.Message == "The client has not started.") { }
    }
}
