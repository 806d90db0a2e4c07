/*
 * Plays sea voyages from end to end through the real panels: rolling the boat, choosing a route,
 * setting the defence, sailing and claiming the cargo. Scenarios log in with Ready, go through
 * EnterSea to the map and open the boat's page from there; SailEscorted and EscortFromTheMap cover
 * the steps up to the escort. What the panels show is compared with the sea model from
 * DataManager, which holds the server's answers, so UntilAnswered has to come before such a read.
 * Time is moved by advancing the game's calendar, followed by some played seconds in which the
 * panels can catch up.
 */
using System.Globalization;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The sea routes, entered from the trials hall at level 32 as a new player would.</summary>
public sealed class VoyageScenarios
{
    /// <summary>
    /// Goes from the opening screen to the sea map and returns it with at least one boat listed and
    /// the pending answers in, so callers can use shipItems at once. The player must already be
    /// logged in at a level that opens the sea.
    /// </summary>
    internal static UISeaRoutePanel EnterSea(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        // Calls the handler for the end of the hall's move directly, which brings up the Sea entry
        // without a drag. The go button pressed next depends on it.
        hall.onMoveFinish(HallEntry.Sea);
        game.Click(hall.m_GotoBtn);
        var map = game.Panel<UISeaRoutePanel>();
        // The panel can be up before the sea behind it, so both the camera and the boats are
        // awaited before anything is clicked.
        game.Until(() => GameData.Ins.m_mainCamera is not null && map.shipItems.Count > 0, "the sea and its boats");
        game.UntilAnswered();
        game.Wait(1);
        return map;
    }

    /// <summary>From My boat, sets sail now with the keeper's own escort, past the lineup and its check.</summary>
    internal static void SailEscorted(Playthrough game)
    {
        // The boat's page must be open already. Outside the double hours, Set sail first asks for
        // a sailing time and the routes follow only after that choice. During them the question
        // does not come, and waiting for its panel would fail.
        game.Click<UISeaMyShipPanel>("StartButton");
        if (!SeawayData.IsOpenDouble())
            game.Click(game.Panel<UiSeawayYuyueTishi>().Root.Require("ShiJian/Time2/Button"));
        game.Panel<UISeaLuXianPanel>();
        game.Click<UISeaLuXianPanel>("ZiJiButton");
        game.Panel<UIGrid1SeawayDefendShip>();
        game.UntilAnswered();
        game.Click<UIGrid1SeawayDefendShip>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        // The boat's state in the model is that of the sailing boat only after this answer, and
        // callers read it straight away.
        game.UntilAnswered();
    }

    /// <summary>
    /// Passed to LogIn as its prepare step. The diamonds are set to exactly 2000, not added to, so
    /// a paid roll of 10 leaves 1990.
    /// </summary>
    internal static void Ready(PlayerCall call)
    {
        call.Team.RaiseTo(SeawayRules.OpenLevel);
        call.Player.Diamond = 2000;
    }

    /// <summary>
    /// Follows one voyage through each of its pages. The order matters: the roll prices depend on
    /// the free rolls being untouched, and the claim depends on the boat having sailed and come in.
    /// </summary>
    [Fact]
    public Task A_voyage_is_rolled_blessed_routed_escorted_sailed_and_claimed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Ready);
            var map = EnterSea(game);
            game.Read("Set sail");
            game.Audit(map);
            game.Shot("SeaRoute");
            // Ship items without a boat are possible, so only those that carry one are counted.
            Assert.InRange(map.shipItems.Count(ship => ship.mShipData.boat is not null), 1, 10);

            game.Click<UISeaRoutePanel>("YunSongButton");
            var boat = game.Panel<UISeaMyShipPanel>();
            game.UntilAnswered();
            game.Read("Free rolls: 3");
            // The collection expression runs the lazy Select at once, so the four rolls are played
            // here, one after another. Each yields the diamonds it cost.
            int[] spent =
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(_ =>
                    {
                        // Taken before each roll, so that the difference is this roll's price
                        // alone.
                        int before = UserData.Player.Diamond;
                        game.Click<UISeaMyShipPanel>("ShuaXinButton");
                        game.UntilAnswered();
                        // Every roll ends with the lit boat springing up, a grade that stays the same included.
                        var grown = 1f;
                        // The spring rises and falls again, so the largest scale over up to two
                        // seconds of frames is kept. A single look at the end could find the boat
                        // back at its normal size.
                        for (var waited = 0f; waited < 2; waited += Playthrough.FrameSeconds)
                        {
                            game.Step();
                            // The child is named after the grade, so the path leads to the boat of
                            // the grade just rolled.
                            var lit = boat.Root.Require($"{DataManager.getSeawayData().myBoat.boat!.Quality}/boat");
                            grown = Math.Max(grown, lit.LocalScale.X);
                        }
                        Assert.True(
                            grown > 1.1f,
                            $"the boat of grade {DataManager.getSeawayData().myBoat.boat!.Quality} did not spring"
                        );
                        return before - UserData.Player.Diamond;
                    }),
            ];
            // The three free rolls cost nothing and the fourth costs 10 diamonds.
            Assert.Equal([0, 0, 0, 10], spent);
            game.Click<UISeaMyShipPanel>("QiFu/Button");
            game.UntilAnswered();
            Assert.InRange(DataManager.getSeawayData().myBoat.boat!.Buff.Type, 1, 4);
            game.Audit(boat);
            // The page's title reads as every page's does, the faint picture of the boats lying below the header.
            var title = boat.Root.Require<Label>("Title");
            Assert.Equal("My boat", title.Text);
            Assert.True(
                boat.Root.Require("Bg/Texture").ScreenBounds().Intersect(title.Owner.ScreenBounds()).IsEmpty,
                "the boats' picture over the title"
            );
            game.Shot("SeaMyShip");

            game.Click<UISeaMyShipPanel>("StartButton");
            if (!SeawayData.IsOpenDouble())
            {
                game.Panel<UiSeawayYuyueTishi>();
                game.Shot("SeawayYuYueTip");
                game.Click<UiSeawayYuyueTishi>("ShiJian/Time2/Button");
            }
            var route = game.Panel<UISeaLuXianPanel>();
            // Its title reads as the quay's and the lineup's do, not in capitals alone among them.
            Assert.Equal("Choose a route", route.Root.Require<Label>("Title").Text);
            game.Audit(route);
            game.Shot("SeaLuXian");

            // A held island beside the routes shows its holder and the heroes of the holder's defence from slot 1 on.
            var sea = DataManager.getSeawayData();
            // FindIndex counts from 0 and gives -1 when no island is held, while the map's buttons
            // count from 1. Adding 1 serves both: index 4 becomes Dao/5, and no match becomes 0,
            // which the next check rejects.
            int held = Array.FindIndex(sea.Islands[..9], island => island.info.PID != 0) + 1;
            Assert.True(held > 0, "a rival holds an island beside the routes");
            game.Click<UISeaLuXianPanel>($"Dao/{held}");
            var tip = game.Panel<UISeaSelexTips>();
            game.UntilAnswered();
            // Filled by the answer about the clicked island, so it is read only after
            // UntilAnswered.
            var defence = sea.SelectWays!;
            // The lineup can hold null places; OfType drops them before the cards are counted by
            // type.
            int heroes = defence.PVP.Cards.OfType<Lanternfall.Rules.Messages.Card>().Count(card => card.Type == 1);
            bool god = defence.PVP.Cards.OfType<Lanternfall.Rules.Messages.Card>().Any(card => card.Type == 2);
            // The tip has five hero slots; a sixth hero of the lineup has none.
            Assert.True(heroes > 0, "the holder's defence has heroes");
            // Five flags for the hero slots, then one for the card of type 2. With three heroes
            // and such a card the expected row is true, true, true, false, false, true. Seven
            // heroes would still light only five slots.
            Assert.Equal(
                [.. Enumerable.Range(1, 5).Select(slot => slot <= Math.Min(heroes, 5)), god],
                Enumerable.Range(1, 6).Select(slot => tip.Root.Require($"ZhenRong/UiGridItem{slot}").Active)
            );
            Assert.Equal(
                (defence.Island.Nick, $"LV.{defence.Island.TeamLevel}"),
                (tip.Root.Require<Label>("Name").Text, tip.Root.Require<Label>("DengJi").Text)
            );
            game.Audit(tip);
            game.Shot("SeaSelectWayTips");
            // A click in the screen's corner, outside the tip, closes it. The route can be chosen
            // only once it is hidden.
            game.ClickAt(new Vector2(8, 8));
            game.UntilHidden<UISeaSelexTips>();
            game.ClickText("Middle");
            game.Click<UISeaLuXianPanel>("ZiJiButton");
            var lineup = game.Panel<UIGrid1SeawayDefendShip>();
            game.UntilAnswered();
            game.Shot("SeaMyBoatDefend");
            game.Click<UIGrid1SeawayDefendShip>("StartBattle");
            var check = game.Panel<UiCheckTeam>();
            // An escort's lineup has no opponent yet, so the check page hides its enemy side.
            Assert.False(check.Root.Require("Enemy").Active);
            game.Shot("SeaBoatDefendCheck");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilAnswered();
            var sailing = DataManager.getSeawayData().myBoat.boat!;
            // State 1 is a boat under way, and Seaway 2 is the route chosen above as Middle.
            Assert.Equal((1, 2), (sailing.State, sailing.Seaway));
            Assert.Equal(1, UserData.Player.Seaway.SailTimes);
            // The pages of the set-out must be gone from the stack, or Back from the map would
            // lead into them again.
            Assert.DoesNotContain(
                PanelManage.me.GetStackPaneles(),
                entry => entry.m_panelId is PanelID.SeaMyBoatDefend or PanelID.SeaMyShip or PanelID.SeaLuXian
            );

            // The calendar jumps five seconds past the voyage's end. The played seconds after it
            // let the client notice, since the jump itself draws no frames.
            game.Calendar.Advance(TimeSpan.FromSeconds(SeawayRules.VoyageSeconds + 5));
            game.Wait(12);
            game.Until(() => SeawayData.IsBoatAttried(), "the boat to come in", patience: 30);
            map = game.Panel<UISeaRoutePanel>();
            game.Read("Collect");
            game.Click<UISeaRoutePanel>("YunSongButton");
            var reward = game.Panel<UISeaGetBoatRewardPanel>();
            game.Read("Your boat cast off from the Lantern Quay.");
            game.Audit(reward);
            game.Shot("SeaGetBoatReward");
            // Read before the claim; the check below needs only a rise, as the exact sum is tested
            // in another scenario.
            long coins = UserData.Player.Coin;
            game.Click<UISeaGetBoatRewardPanel>("Button");
            game.UntilAnswered();
            game.Panel<UIMailReward>();
            Assert.True(UserData.Player.Coin > coins);
            // The claim also ends the finished voyage, so the boat no longer counts as come in.
            Assert.False(SeawayData.IsBoatAttried());

            // Back from the map leads to where the sea was opened from, not into the finished set-out.
            game.TakeRewards();
            game.Click<UISeaRoutePanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UiActivityMainScene>();
            Assert.False(PanelManage.me.IsVisiblePanelById(PanelID.SeaMyBoatDefend));
            Assert.False(PanelManage.me.IsVisiblePanelById(PanelID.SeaLuXian));
        });

    /// <summary>
    /// Compares three readings: the cargo labels at the first grade, the labels after a better
    /// roll, and the contents of the boat that sails. The last two must agree and the first must
    /// differ.
    /// </summary>
    [Fact]
    public Task The_cargo_shown_after_a_better_boat_is_rolled_is_the_cargo_that_sails() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Ready);
            EnterSea(game);
            game.Click<UISeaRoutePanel>("YunSongButton");
            var panel = game.Panel<UISeaMyShipPanel>();
            game.UntilAnswered();
            var grid = panel.Root.Require("JiangLi/Grid");
            // A local function, so that each call reads the labels as they are at that moment. A
            // stored list would miss the redraw after a roll.
            string[] Shown() => [.. grid.GetAllInChildren<BagItem>().Select(cell => cell.ItemNumLabel.Text)];
            string[] first = Shown();

            // Roll until the boat is of a better grade: its cargo grows with the grade.
            for (int roll = 0; roll < 12 && DataManager.getSeawayData().myBoat.boat!.Quality < 2; roll++)
            {
                game.Click<UISeaMyShipPanel>("ShuaXinButton");
                game.UntilAnswered();
                // The answer comes before the page has finished showing the roll, so the labels
                // are given two seconds to settle.
                game.Wait(2);
            }
            Assert.True(
                DataManager.getSeawayData().myBoat.boat!.Quality >= 2,
                "twelve rolls left the boat at the first grade"
            );
            string[] better = Shown();
            Assert.NotEqual(first, better);
            game.Shot("SeaMyShip-better");

            SailEscorted(game);
            var sailing = DataManager.getSeawayData().myBoat.boat!;
            Assert.Equal(1, sailing.State);
            // The grid shows no cell for an empty slot, so zeros are left out before comparing.
            // Contents of 500, 0, 3, 0 would read "500", "3".
            Assert.Equal(better, sailing.Content.Take(4).Where(count => count != 0).Select(count => $"{count}"));
        });

    /// <summary>
    /// The keeper never opens the beasts' tab. The beast of the main lineup must still reach the
    /// page's grid, the check page and the server's answer, and each of the three is checked in
    /// turn.
    /// </summary>
    [Fact]
    public Task A_boats_defence_set_without_a_look_at_its_beasts_fights_with_the_beast_it_shows() =>
        Scenario.Play(game =>
        {
            const int Cinderpaw = 100001;
            int[] five = [1001, 1002, 1003, 1004, 1005];
            game.LogIn(prepare: call =>
            {
                Ready(call);
                // The lineup may name only cards the player owns, so the five heroes and the beast
                // are given before Embattle is set.
                foreach (var id in five)
                    call.Player.Cards[id] = NewCards.Raised(id, 40, star: 3, quality: 6);
                call.Player.Cards[Cinderpaw] = NewCards.Raised(Cinderpaw, 20, star: 1, quality: 1);
                call.Player.Embattle = Lineups.Of(five, Cinderpaw);
            });
            EnterSea(game);
            EscortFromTheMap(game);
            // The defence opens with the main lineup and its beast; the keeper sets sail from the heroes' tab.
            Assert.Equal(Cinderpaw, GameData.Ins.m_gridTempArr[UtilsGrid.Gods.Start.Value]);
            game.Click<UIGrid1SeawayDefendShip>("StartBattle");
            // The aids' places stand empty: the keeper sails without them.
            game.Panel<UiPrompt3>();
            game.Click<UiPrompt3>("Button1");
            var check = game.Panel<UiCheckTeam>();
            // The check page must name the beast as the card table does, before the keeper
            // confirms.
            Assert.Equal(
                Table<CardTableData>.me.Require(Cinderpaw).CardName,
                check.Root.Require<Label>("JiFangShenShou").Text
            );
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilAnswered();
            Assert.Equal(1, DataManager.getSeawayData().myBoat.boat!.State);
            // The server answers with the defence that it will fight: the beast fights in it.
            Assert.Equal(Cinderpaw, DataManager.getSeawayData().boatdefend.BattleAnimal);
        });

    /// <summary>
    /// Opens the quay two minutes before the hour at UTC+8 and leaves it open past it: the cargo it shows, and then
    /// sails, is the new hour's, in proportion to what it showed before.
    /// </summary>
    private static void QuayLeftOpenAcross(
        Playthrough game,
        int hour,
        int before,
        int after,
        Action<Playthrough>? earlier = null,
        string? voyagesBefore = null,
        string? voyagesAfter = null
    )
    {
        // Advance takes a span, so the target time less the present one is passed. Hour 21 gives
        // 20:58; hour 24 is the coming midnight, so it gives 23:58, or 23:20 when something is to
        // be played earlier. The span is positive only if the calendar starts before that time of
        // day.
        var now = game.Calendar.GetUtcNow().ToOffset(TimeSpan.FromHours(8));
        game.Calendar.Advance(now.Date.AddHours(hour).AddMinutes(earlier is null ? -2 : -40) - now.DateTime);
        game.LogIn(prepare: Ready);
        EnterSea(game);
        if (earlier is not null)
        {
            earlier(game);
            // The earlier steps have used up time, so the present is read anew. They must end on
            // the same day and before the last two minutes, or the target would be wrong.
            now = game.Calendar.GetUtcNow().ToOffset(TimeSpan.FromHours(8));
            game.Calendar.Advance(now.Date.AddHours(hour).AddMinutes(-2) - now.DateTime);
        }
        // Remembered so that the wait below works in both directions, into the double hours and
        // out of them.
        bool doubled = SeawayData.IsOpenDouble();
        game.Click<UISeaRoutePanel>("YunSongButton");
        var quay = game.Panel<UISeaMyShipPanel>();
        game.UntilAnswered();
        string[] Shown() =>
            [.. quay.Root.Require("JiangLi/Grid").GetAllInChildren<BagItem>().Select(cell => cell.ItemNumLabel.Text)];
        string[] first = Shown();
        var voyages = quay.Root.Require<Label>("YunSongCiShu");
        if (voyagesBefore is not null)
            Assert.Equal(voyagesBefore, voyages.Text);
        // The page stays open while the two minutes run out in played time; 180 seconds of
        // patience leave a margin over the 120 needed.
        game.Until(() => SeawayData.IsOpenDouble() != doubled, $"{hour}:00 at UTC+8", patience: 180);
        // Gives the open page time to redraw its cargo after the hour has changed.
        game.Wait(5);
        string[] then = Shown();
        // Multiplies before dividing, as these are whole numbers. With before 1 and after 2 a
        // count of 100 becomes 200; with before 2 and after 1 a count of 200 becomes 100. Dividing
        // first would turn 1 / 2 into 0.
        Assert.Equal(first.Select(count => $"{int.Parse(count, CultureInfo.InvariantCulture) * after / before}"), then);
        if (voyagesAfter is not null)
            Assert.Equal(voyagesAfter, voyages.Text);
        game.Shot($"SeaMyShip-{hour}h");
        SailEscorted(game);
        // The labels are compared with the cargo the boat has in the model after sailing, so a
        // page that only redrew its numbers would not pass.
        Assert.Equal(
            then,
            SeaGoods.Of(DataManager.getSeawayData().myBoat.boat!.Content).Select(cell => $"{cell.count}")
        );
    }

    /// <summary>
    /// The double hours begin at 21:00, so the cargo goes from one share to two.
    /// </summary>
    [Fact]
    public Task A_quay_left_open_as_the_double_cargo_hours_begin_shows_the_doubled_cargo_that_then_sails() =>
        Scenario.Play(game => QuayLeftOpenAcross(game, 21, 1, 2));

    /// <summary>
    /// The double hours end at midnight, so the cargo goes from two shares to one, and the count of
    /// voyages starts again with the new day.
    /// </summary>
    [Fact]
    public Task A_quay_left_open_past_midnight_shows_the_single_cargo_and_the_new_days_voyages() =>
        Scenario.Play(game =>
            QuayLeftOpenAcross(
                game,
                24,
                2,
                1,
                // The evening's voyage sails, comes in and is claimed before the quay is opened again.
                earlier: game =>
                {
                    // Starts on the map at about 23:20, which leaves some 38 minutes for the whole
                    // voyage and its claim before the quay is opened again.
                    game.Click<UISeaRoutePanel>("YunSongButton");
                    game.Panel<UISeaMyShipPanel>();
                    game.UntilAnswered();
                    SailEscorted(game);
                    game.Calendar.Advance(TimeSpan.FromSeconds(SeawayRules.VoyageSeconds + 5));
                    game.Wait(12);
                    game.Until(() => SeawayData.IsBoatAttried(), "the boat to come in", patience: 70);
                    game.Read("Collect");
                    game.Click<UISeaRoutePanel>("YunSongButton");
                    game.Panel<UISeaGetBoatRewardPanel>();
                    game.Click<UISeaGetBoatRewardPanel>("Button");
                    game.UntilAnswered();
                    // Clears the rewards away, so that the helper finds the map in front when it
                    // next clicks the boat's button.
                    game.TakeRewards();
                },
                // That voyage was the last day's: past midnight the quay counts the new day's, as the map does.
                voyagesBefore: "Voyages today: 1/2",
                voyagesAfter: "Voyages today: 0/2"
            )
        );

    /// <summary>
    /// Leaving the page cuts the roll's display short. The reopened page must then show the result
    /// from the model, not the boat or cargo at which the display stopped.
    /// </summary>
    [Fact]
    public Task My_boat_shows_the_rolled_grade_and_cargo_after_leaving_it_while_the_roll_still_turns() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Ready);
            EnterSea(game);
            var sea = DataManager.getSeawayData();
            // Each pass begins and ends on the map and checks the page whatever grade was rolled.
            // It stops at the first better grade, since a boat that stays at grade 1 would look
            // right even on a page left unchanged.
            for (int roll = 0; roll < 16 && sea.myBoat.boat!.Quality < 2; roll++)
            {
                game.Click<UISeaRoutePanel>("YunSongButton");
                var panel = game.Panel<UISeaMyShipPanel>();
                game.UntilAnswered();
                game.Click<UISeaMyShipPanel>("ShuaXinButton");
                // From here the model holds the rolled grade while the page is still playing the
                // roll.
                game.UntilAnswered();
                // Back at once, while the boats still light in turn, and in again once the roll is over.
                game.Click<UISeaMyShipPanel>("AnchorTopLeft/ButtonBack");
                game.Panel<UISeaRoutePanel>();
                game.Wait(2);
                game.Click<UISeaRoutePanel>("YunSongButton");
                game.Panel<UISeaMyShipPanel>();
                game.UntilAnswered();
                var boat = sea.myBoat.boat!;
                // The panel was taken before leaving and is read after coming back, so this relies
                // on the same page object being shown again.
                Assert.Equal(
                    SeaGoods.Of(boat.Content).Select(cell => $"{cell.count}"),
                    panel
                        .Root.Require("JiangLi/Grid")
                        .GetAllInChildren<BagItem>()
                        .Select(cell => cell.ItemNumLabel.Text)
                );
                // The sprite's name ends in the grade, so grade 2 needs Word/Hai/PinZhi002.
                Assert.Equal(
                    "Word/Hai/PinZhi00" + boat.Quality,
                    panel.Root.Require<Sprite>("DangQianPinZhi/PinZhi").SpriteName
                );
                // Collects the grades whose boat is more opaque than half. The list must hold the
                // rolled grade alone, so a second boat left lit by the broken-off roll fails as
                // well.
                Assert.Equal(
                    [boat.Quality],
                    Enumerable
                        .Range(1, SeawayRules.MaxQuality)
                        .Where(grade => panel.Root.Require<Sprite>($"{grade}/boat").Color.A > 0.5f)
                );
                game.Click<UISeaMyShipPanel>("AnchorTopLeft/ButtonBack");
                game.Panel<UISeaRoutePanel>();
            }
            Assert.True(sea.myBoat.boat!.Quality >= 2, "sixteen rolls left the boat at the first grade");

            // The cargo shown at the quay sails; what robbers leave of it is what the voyage's end lists and pays.
            game.Click<UISeaRoutePanel>("YunSongButton");
            var quay = game.Panel<UISeaMyShipPanel>();
            game.UntilAnswered();
            // Kept as plain strings before sailing, because the page is gone once the boat is
            // under way.
            string[] shown =
            [
                .. quay.Root.Require("JiangLi/Grid").GetAllInChildren<BagItem>().Select(cell => cell.ItemNumLabel.Text),
            ];
            SailEscorted(game);
            Assert.Equal(shown, SeaGoods.Of(sea.myBoat.boat!.Content).Select(cell => $"{cell.count}"));

            game.Calendar.Advance(TimeSpan.FromSeconds(SeawayRules.VoyageSeconds + 5));
            game.Wait(12);
            game.Until(() => SeawayData.IsBoatAttried(), "the boat to come in", patience: 30);
            game.Click<UISeaRoutePanel>("YunSongButton");
            var end = game.Panel<UISeaGetBoatRewardPanel>();
            var home = sea.myBoat.boat!;
            // Content is the cargo that set out and Left is what remains of it, slot by slot; one
            // differing slot is enough.
            bool robbed = Enumerable.Range(0, SeawayRules.Slots).Any(slot => home.Content[slot] != home.Left[slot]);
            Assert.True(robbed, "no robber took a share of the new keeper's cargo");
            game.Read("Robbers took part of the cargo. What is left:");
            // Slots are chosen by Content but print Left. One that held 10 and was robbed of all
            // 10 is therefore still listed, as "0", and does not vanish from the list.
            string[] left =
            [
                .. Enumerable
                    .Range(0, SeawayRules.Slots)
                    .Where(slot => home.Content[slot] != 0)
                    .Select(slot => $"{home.Left[slot]}"),
            ];
            Assert.Equal(left, end.Root.GetAllInChildren<BagItem>().Select(cell => cell.ItemNumLabel.Text));
            long coins = UserData.Player.Coin;
            game.Click<UISeaGetBoatRewardPanel>("Button");
            game.UntilAnswered();
            game.Panel<UIMailReward>();
            // The coins must grow by exactly what was left in the coin slot, not by the full
            // cargo. The payment is already in once the claim is answered, before the rewards are
            // taken from their page.
            Assert.Equal(coins + home.Left[SeawayRules.CoinSlot], UserData.Player.Coin);
        });

    /// <summary>
    /// From the sea map the keeper readies the boat and chooses to escort it: the boat's page, Set sail (the later of
    /// two sailings when the double sailing is not open), then Escort it yourself, until its defence has its answer.
    /// </summary>
    internal static UIGrid1SeawayDefendShip EscortFromTheMap(Playthrough game)
    {
        // The map must be in front. Unlike SailEscorted, this stops at the open defence page, so
        // that the caller can look at or change the lineup before setting sail.
        game.Click<UISeaRoutePanel>("YunSongButton");
        game.Panel<UISeaMyShipPanel>();
        game.UntilAnswered();
        game.Click<UISeaMyShipPanel>("StartButton");
        if (!SeawayData.IsOpenDouble())
            game.Click(game.Panel<UiSeawayYuyueTishi>().Root.Require("ShiJian/Time2/Button"));
        game.Panel<UISeaLuXianPanel>();
        game.Click<UISeaLuXianPanel>("ZiJiButton");
        var defence = game.Panel<UIGrid1SeawayDefendShip>();
        game.UntilAnswered();
        return defence;
    }
}
