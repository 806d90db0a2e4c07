using System.Globalization;
using System.Numerics;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Play;

/// <summary>Taking an island and holding it against rivals, and robbing and occupying one that a rival holds.</summary>
public sealed class IslandScenarios
{
    internal static readonly int[] Strong = TrialTeam.Five;

    /// <summary>A keeper whose five strongest heroes both attack and defend: no rival of the sea beats them.</summary>
    internal static void Defended(PlayerCall call)
    {
        VoyageScenarios.Ready(call);
        foreach (int card in Strong)
            call.Player.Cards[card] = NewCards.Raised(card, 60, star: 8, quality: 12);
        call.Player.Embattle.Heros = [.. Strong, 0];
    }

    /// <summary>A keeper whose island is left to one raw hero: the first rival who attacks takes it.</summary>
    internal static void Undefended(PlayerCall call)
    {
        VoyageScenarios.Ready(call);
        call.Player.Cards[Strong[0]] = NewCards.Recruit(Strong[0]);
        call.Player.Embattle.Heros = [Strong[0], 0, 0, 0, 0, 0];
    }

    /// <summary>A keeper at the top level whose lineup fields aids and two spirit beasts beside the five heroes.</summary>
    private static void FullTeam(PlayerCall call)
    {
        Defended(call);
        call.Team.RaiseTo(80);
        var rows = Table<CardTableData>.me.GetAllDataList();
        int[] aids =
        [
            .. rows.Where(row => row.Type == RoleData.HeroType && !Strong.Contains(row.Id))
                .Take(3)
                .Select(row => row.Id),
        ];
        int[] beasts = [.. rows.Where(row => row.Type == RoleData.GodType).Take(2).Select(row => row.Id)];
        foreach (int card in aids)
            call.Player.Cards[card] = NewCards.Raised(card, 60, star: 5, quality: 8);
        foreach (int card in beasts)
            call.Player.Cards[card] = NewCards.Raised(card, 40, star: 3, quality: 4);
        call.Player.Embattle.Helps = [.. aids, .. new int[10 - aids.Length]];
        call.Player.Embattle.Animals = [.. beasts, .. new int[5 - beasts.Length]];
        call.Player.Embattle.BattleAnimal = beasts[0];
    }

    internal static string Id(int number) => number.ToString(CultureInfo.InvariantCulture);

    internal static SeawayData IslandMap(Playthrough game)
    {
        var sea = DataManager.getSeawayData();
        game.Until(() => sea.Islands.Any(island => island.info.ID != 0), "the island map");
        return sea;
    }

    /// <summary>Takes the first free island from the map as a player would, and waits for its panel.</summary>
    internal static (int Island, UIMyIslandPanel Panel) TakeFreeIsland(Playthrough game, UISeaRoutePanel map)
    {
        var sea = IslandMap(game);
        int free = Array.FindIndex(sea.Islands, island => island.info.PID == 0) + 1;
        Assert.True(free > 0, "the sea has a free island");
        map.OnIslandModelClick(Id(free));
        game.Read("Take this ");
        game.ClickText("Confirm");
        game.UntilAnswered();
        return (free, game.Panel<UIMyIslandPanel>(patience: 10));
    }

    /// <summary>Logs in as the account is prepared and goes to sea: the map, and the sea as the island map shows it.</summary>
    private static (UISeaRoutePanel Map, SeawayData Sea) AtSea(Playthrough game, Action<PlayerCall> prepare)
    {
        game.LogIn(prepare: prepare);
        var map = VoyageScenarios.EnterSea(game);
        return (map, IslandMap(game));
    }

    /// <summary>Clicks a rival's island on the map and waits for its panel.</summary>
    private static UISeaRobIslandPanel OpenRivals(Playthrough game, UISeaRoutePanel map, int island)
    {
        map.OnIslandModelClick(Id(island));
        game.UntilAnswered();
        return game.Panel<UISeaRobIslandPanel>();
    }

    /// <summary>The island of the rival nearest the player's level.</summary>
    private static int LowestRival(SeawayData sea)
    {
        int held =
            sea.Islands.Where(island => island.info.PID != 0).MinBy(island => island.info.TeamLevel)?.info.ID ?? 0;
        Assert.True(held > 0, "a rival holds an island");
        return held;
    }

    /// <summary>Goes from a rival's island panel to the attack's lineup and fills it.</summary>
    private static void FillTheAttack(Playthrough game)
    {
        game.Click<UISeaRobIslandPanel>("GuanBiButton");
        game.Panel<UIGrid1SeawayAtcIsland>();
        game.ClickText("Auto Fill");
    }

    /// <summary>Goes on from the win that took an island, back to the map, once the island is the player's.</summary>
    private static UISeaRoutePanel BackToTheTakenIsland(Playthrough game, SeawayData sea)
    {
        game.ClickText("Continue");
        var map = game.Panel<UISeaRoutePanel>();
        game.UntilAnswered();
        game.Until(() => sea.ishaveMyIsland, "the island to be the player's");
        return map;
    }

    private static IslandsItem Marker(UISeaRoutePanel map, int island) =>
        map.Root.GetAllInChildren<IslandsItem>(includeInactive: true).First(marker => marker.IslandId == island);

    [Fact]
    public Task A_held_islands_defence_reads_the_power_of_the_whole_team_that_took_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: FullTeam);
            var map = VoyageScenarios.EnterSea(game);
            var (_, mine) = TakeFreeIsland(game, map);

            // The lineup's own check adds up its heroes, its aids and its beasts; the island shows the same figure.
            var lineup = UserData.Player.Embattle;
            int[] fielded =
            [
                .. lineup
                    .Heros.Concat(lineup.Helps)
                    .Concat(lineup.Animals)
                    .Append(lineup.BattleAnimal)
                    .Where(id => id != 0)
                    .Distinct(),
            ];
            int team = fielded.Sum(id => UserData.Player.Cards[id].Fp);
            int heroes = lineup.Heros.Where(id => id != 0).Sum(id => UserData.Player.Cards[id].Fp);
            Assert.True(team > heroes, "the aids and beasts add to the heroes' power");
            var defence = mine.Root.Require<Label>("ZhenRong/ZhanLi");
            game.Until(() => defence.Text == Id(team), $"the defence {team}, where it reads {defence.Text}");
            game.Shot("SeaMyIsland-defence");
        });

    private const int Cinderpaw = 100001;
    private const int Feast = 2103;

    /// <summary>The stage after the one whose clearing opens the spirit beasts.</summary>
    private const int BeastsOpenAt = 10301;

    /// <summary>A keeper defended by its five heroes and the spirit beast that fights beside them, with food for it.</summary>
    private static void BeastBeside(PlayerCall call)
    {
        Defended(call);
        Stages.ClearUpTo(call.Player, Table<InstanceData>.me.Require(BeastsOpenAt).PreId);
        call.Player.Cards[Cinderpaw] = NewCards.Raised(Cinderpaw, 20, star: 1, quality: 1);
        call.Player.Embattle.Animals = [Cinderpaw, 0, 0, 0, 0];
        call.Player.Embattle.BattleAnimal = Cinderpaw;
        call.Bag.Gain(Feast, 50);
    }

    private static void WaitForCity(Playthrough game) =>
        game.Until(
            () =>
            {
                game.CloseGoodNews();
                return game.IsShowing<UiMain>() && game.CanClick(PanelManage.Get<UiMain>().m_GodBtn);
            },
            "the city to take clicks"
        );

    [Fact]
    public Task A_held_islands_defence_follows_its_holder_when_the_beast_beside_the_heroes_is_raised() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: BeastBeside);
            var city = game.Panel<UiMain>();
            var cityPower = city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi");
            var map = VoyageScenarios.EnterSea(game);
            var (_, mine) = TakeFreeIsland(game, map);
            var defence = mine.Root.Require<Label>("ZhenRong/ZhanLi");
            int taken = UserData.me.GetPower();
            game.Until(() => defence.Text == Id(taken), $"the defence {taken}, where it reads {defence.Text}");
            // Close above the island, no wave crest of the map crosses the page; back on the map the sea rolls again.
            var crests = Scenes
                .Find("Sea")!
                .Children.Where(child => child.Name.StartsWith("Waves", StringComparison.Ordinal))
                .ToList();
            Assert.NotEmpty(crests);
            Assert.DoesNotContain(crests, waves => waves.IsActiveInScene);

            // Back to the city, and the beast that fights for the island gains a level on its own screen.
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UISeaRoutePanel>();
            Assert.All(crests, waves => Assert.True(waves.IsActiveInScene, $"{waves.Name} rolls on the map"));
            game.Click<UISeaRoutePanel>("AnchorTopLeft/ButtonBack");
            game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");
            WaitForCity(game);
            game.Click(PanelManage.Get<UiMain>().m_GodBtn);
            game.Panel<UiNewGodPanel>();
            game.Read("Cinderpaw");
            game.Click<UiNewGodPanel>("UpLevelAndStar/ShengJi/Button");
            game.UntilAnswered();
            Assert.True(UserData.Player.Cards[Cinderpaw].Level > 20, "the beast gained a level");
            game.Click<UiNewGodPanel>("AnchorTopLeft/ButtonBack");
            WaitForCity(game);
            int raised = UserData.me.GetPower();
            Assert.True(raised > taken, $"the team's power {raised} grew from {taken}");
            game.Until(
                () => cityPower.Text == Id(raised),
                $"the city's power {raised}, where it reads {cityPower.Text}"
            );

            // The island's defence reads the team as it stands now, the figure the city reads.
            map = VoyageScenarios.EnterSea(game);
            game.Until(() => map.Root.Require("HaiDaoButton").Active, "the island's button");
            game.Click<UISeaRoutePanel>("HaiDaoButton");
            mine = game.Panel<UIMyIslandPanel>(patience: 10);
            game.UntilAnswered();
            game.Until(() => defence.Text == Id(raised), $"the defence {raised}, where it reads {defence.Text}");
            game.Audit(mine);
            game.Shot("SeaMyIsland-raised");
        });

    [Fact]
    public Task A_keeper_who_never_set_a_lineup_takes_an_island_guarded_by_what_the_one_key_fill_fields() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                FullTeam(call);
                call.Player.Embattle = new();
            });
            Assert.True(LineupPlaces.FirstAids(UserData.Player) > 0, "the keeper has aid places open");
            var map = VoyageScenarios.EnterSea(game);
            var (_, mine) = TakeFreeIsland(game, map);
            var defence = mine.Root.Require<Label>("ZhenRong/ZhanLi");
            game.Until(() => defence.Text != "" && defence.Text != "0", "the defence");
            Assert.Equal(
                Strong.Length,
                Enumerable
                    .Range(1, 5)
                    .Count(n => mine.Root.Require($"FangShouZhenRongGrid/{n}/UiGridItem1").IsActiveInScene)
            );
            game.Shot("SeaMyIsland-strongest");
            string guarded = defence.Text;

            // The Arena's defence stands on the same rule, and the one-key fill of its lineup reads the same figure.
            Game.Open(PanelID.ArenaPanel);
            var arena = game.Panel<UIArena>();
            game.UntilAnswered();
            Assert.Equal(guarded, arena.Root.Require<Label>("FangShouZhenRong/ZhanDouLiZhi").Text);
            game.ClickText("Adjust");
            game.Click<UIGrid1ArenaDefend>("OneNum");
            var lineup = game.Panel<UIGrid1ArenaDefend>();
            Assert.Equal(guarded, lineup.Root.Require<Label>("powerLabel").PlainText);
        });

    [Fact]
    public Task A_keeper_who_never_set_a_lineup_finds_the_boats_defence_filled_as_the_island_is() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                FullTeam(call);
                call.Player.Embattle = new();
            });
            var map = VoyageScenarios.EnterSea(game);
            var (_, mine) = TakeFreeIsland(game, map);
            var guards = mine.Root.Require<Label>("ZhenRong/ZhanLi");
            game.Until(() => guards.Text != "" && guards.Text != "0", "the island's defence");
            string guarded = guards.Text;

            // The keeper readies the boat and escorts it: its defence opens with the heroes who guard the island.
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            map = game.Panel<UISeaRoutePanel>();
            game.UntilAnswered();
            var boat = VoyageScenarios.EscortFromTheMap(game);
            var power = boat.Root.Require<Label>("powerLabel");
            Assert.Equal(guarded, power.PlainText);
            Assert.Equal(Strong.Length, GameData.Ins.m_gridTempArr.Take(6).Count(id => id != 0));
            game.Shot("SeaMyBoatDefend-strongest");

            // Auto Fill fields the same team, so the figure stays.
            game.Click<UIGrid1SeawayDefendShip>("OneNum");
            Assert.Equal(guarded, power.PlainText);
        });

    [Fact]
    public Task A_rival_holders_power_reads_the_same_on_its_island_and_on_the_check_before_the_attack() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Defended);
            int held = Array.FindIndex(sea.Islands, island => island.info.PID != 0) + 1;
            Assert.True(held > 0, "a rival holds an island");
            var detail = OpenRivals(game, map, held);
            string listed = detail.Root.Require<Label>("ZhanDouLi/ZhanDouLi").Text;
            Assert.Equal(Id(sea._pvpData!.TotalFP), listed);
            FillTheAttack(game);
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            Assert.Equal($"Power: {listed}", game.Panel<UiCheckTeam>().Root.Require<Label>("DiFangZhanLi").Text);
            game.Shot("GridEnemyCheck-island");
        });

    [Fact]
    public Task Each_held_islands_card_is_headed_by_its_kind_with_a_capital() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Defended);
            HashSet<string> titles = [];
            foreach (var island in sea.Islands.Where(island => island.info.PID != 0).Select(island => island.info.ID))
            {
                var detail = OpenRivals(game, map, island);
                string title = detail.Root.Require<Label>("IslandType").Text;
                Assert.True(char.IsUpper(title[0]), $"island {island}'s card is headed \"{title}\"");
                titles.Add(title);
                game.Click<UISeaRobIslandPanel>("ButtonClose");
                game.UntilHidden<UISeaRobIslandPanel>();
            }
            Assert.Contains("Small coin island", titles);
        });

    [Fact]
    public Task A_taken_island_is_flown_to_shows_its_hold_in_green_steps_its_filter_and_beats_off_a_rival() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Defended);
            var (island, mine) = TakeFreeIsland(game, map);

            // The camera flew in: it hangs above and before the island when the panel opens.
            var camera = GameData.Ins.m_mainCamera!.Owner.Position;
            var model = Marker(map, island).islandModel!.Position;
            Assert.True(
                Vector3.Distance(camera, model + new Vector3(0, 60, -60)) < 1,
                $"the camera at {camera} above the island at {model}"
            );

            // Six hours are left: the hold's time shows in green, with the yield and its countdown.
            var hold = mine.Root.Require<Label>("ZhanDaoShiJian");
            game.Until(() => hold.Color == new Color(0, 1, 0, 1), "the hold's time in green");
            Assert.StartsWith("05:59:", hold.Text, StringComparison.Ordinal);
            game.Read("Next yield in");
            Assert.NotEqual("", mine.Root.Require<Label>("ChanKuang/ChanLiang").Text);
            game.Audit(mine);
            game.Shot("SeaMyIsland-held");

            // The filter steps up and down; at the lowest grade its left arrow hides.
            var filter = mine.Root.Require<Label>("QiangDuo/NeiRong/PinZhi");
            Assert.Equal("Any grade", filter.Text);
            (string Arrow, string Shown, int Grade)[] steps =
            [
                ("YouButton", "Grade 2 and up", 2),
                ("YouButton", "Grade 3 and up", 3),
                ("ZuoButton", "Grade 2 and up", 2),
                ("ZuoButton", "Any grade", 1),
            ];
            foreach (var (arrow, shown, grade) in steps)
            {
                game.Click<UIMyIslandPanel>("QiangDuo/NeiRong/" + arrow);
                game.UntilAnswered();
                game.Until(() => filter.Text == shown, $"the filter \"{shown}\"");
                Assert.Equal(grade, sea.Islands[island - 1].island.Filter);
            }
            Assert.False(mine.Root.Require("QiangDuo/NeiRong/ZuoButton").Active);
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            map = game.Panel<UISeaRoutePanel>();

            // Rivals attack within three hours of the taking; the five heroes beat them off and the hold goes on.
            game.Calendar.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(5));
            // The next keep-alive brings the client's clock up to the server's.
            game.Wait(61);
            game.Click<UISeaRoutePanel>("HaiDaoButton");
            mine = game.Panel<UIMyIslandPanel>(patience: 10);
            Assert.True(sea.ishaveMyIsland);
            game.Click<UIMyIslandPanel>("ShouDaoJiLuButton");
            var log = game.Panel<UISeaLogPanel>();
            game.UntilAnswered();
            game.Read(" attacked your island, and was beaten off.");
            // A short list keeps the well at its full height.
            Assert.Equal(540f, log.Root.Require<Widget>("ScrollViewBody").Height);
            Assert.DoesNotContain(game.Texts, text => text.Contains("and took it", StringComparison.Ordinal));
            // The attack came one to three hours after the taking, as the server draws it from the second of the
            // taking, and the game's clock followed the server's on: the record is told as some time ago, never as
            // ahead of now.
            Assert.Contains(
                game.Texts,
                text =>
                    text.EndsWith("h ago", StringComparison.Ordinal) || text.EndsWith("m ago", StringComparison.Ordinal)
            );
            Assert.DoesNotContain(game.Texts, text => text.StartsWith('-'));
            var well = log.Root.Require("ScrollViewBody").ScreenBounds();
            var row = log.Root.Require("ScrollViewBody/ScrollView/Grid").Children.First(child => child.Active);
            Assert.True(well.Contains(row.ScreenBounds()), "the record inside its well");
            game.Audit(log);
            game.Shot("SeaIslandDefendLog");
        });

    [Fact]
    public Task A_holders_guild_reads_the_same_on_its_island_as_in_the_side_it_fights_with() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Defended);
            int[] held = [.. sea.Islands.Where(island => island.info.PID != 0).Select(island => island.info.ID)];
            Assert.NotEmpty(held);
            int guilded = 0;
            foreach (int island in held)
            {
                var detail = OpenRivals(game, map, island);
                string guild = sea._pvpData?.Labour ?? "";
                string shown = detail.Root.Require<Label>("GongHui").Text;
                Assert.Equal(guild == "" ? StringManager.GetById(93) : guild, shown);
                guilded += guild == "" ? 0 : 1;
                game.Click<UISeaRobIslandPanel>("ButtonClose");
            }
            Assert.True(guilded > 0, $"a holder of the {held.Length} held islands is in a guild");
        });

    [Fact]
    public Task A_rivals_island_is_robbed_twice_for_free_then_for_a_price_and_occupied_through_a_battle() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Defended);
            // The rival nearest the player's level holds it.
            int held = LowestRival(sea);
            string rival = sea.Islands[held - 1].info.Nick;
            bool diamonds = SeawayRules.IsDiamondIsland(held - 1);
            long Purse() => diamonds ? UserData.Player.Diamond : UserData.Player.Coin;

            // Two robberies cost nothing; each one starts the wait, which a few diamonds skip.
            string lineup = string.Join('-', [.. Strong, 0]);
            for (int robbery = 0; robbery < SeawayRules.FreeIslandRobberies; robbery++)
            {
                var panel = OpenRivals(game, map, held);
                game.Read($"Free raids left: {SeawayRules.FreeIslandRobberies - robbery}");
                game.Click<UISeaRobIslandPanel>("ButtonClose");
                long before = Purse();
                var fought = game.Ask(
                        ReqURL.ATTACK_ISLAND_START,
                        ("id", held),
                        ("force", 2),
                        ("heros", lineup),
                        ("animals", "0"),
                        ("ba", 0),
                        ("helps", "0")
                    )
                    .Require<PVPBattleClientStartMsg>(MsgId.ACK_SEAWAY_ATTACK_ISLAND_START);
                Assert.True(
                    fought.Result.WinBattle,
                    $"robbery {robbery + 1} of Lv.{sea.Islands[held - 1].info.TeamLevel} {rival} won"
                );
                Assert.True(Purse() >= before, "a free robbery costs nothing");
                game.Ask(ReqURL.RESET_ATTACK_ISLANDCD);
            }
            Assert.Equal(SeawayRules.FreeIslandRobberies, UserData.Player.Seaway.RobIslandTimes);

            // The third is priced from its row at today's count.
            int price = SeawayRules.PriceAt(
                diamonds ? SeawayRules.DiamondIslandRobPrices : SeawayRules.CoinIslandRobPrices,
                SeawayRules.FreeIslandRobberies
            );
            var detail = OpenRivals(game, map, held);
            Assert.Equal(Id(price), detail.Root.Require<Label>("NeedCoin/Label").Text);
            game.Audit(detail);
            game.Shot("SeaRobIsland-priced");
            HeadsShowWhole(detail);
            long purse = Purse();
            game.Click<UISeaRobIslandPanel>("QiangDuoButton");
            game.Panel<UIGrid1SeawayAtcIsland>();
            game.ClickText("Auto Fill");
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var robbed = game.FinishBattle();
            Assert.True(
                robbed.winlose,
                $"the five heroes rob the island of Lv.{sea.Islands[held - 1].info.TeamLevel} {rival}"
                    + $" (ours {string.Join(',', UserData.Player.Embattle.Heros)})"
            );
            var seaWin = game.Panel<UiWinSeaway>();
            Assert.Equal(PanelID.SeaBattleWin, seaWin.id);
            Assert.False(seaWin.Root.Require("Taken").IsActiveInScene, "a robbery takes goods, not the island");
            Assert.True(seaWin.Root.Require<DrawPanel>("Rewards").Depth > seaWin.Root.Require<DrawPanel>().Depth);
            // A sea win tells of a team level-up only: the systems that opened wait for another result.
            DataManager.getWinData().isInstancesChanged = true;
            // Leaving the result stops its own work, not what other screens run on the game's behaviour.
            var elsewhere = Routine.After(Game.Ins, 600, () => { });
            // Escape goes on as Continue does.
            game.Press(Key.Escape);
            map = game.Panel<UISeaRoutePanel>();
            Assert.False(elsewhere.IsDone);
            elsewhere.Stop();
            Assert.True(DataManager.getWinData().isInstancesChanged);
            DataManager.getWinData().isInstancesChanged = false;
            game.UntilAnswered();
            Assert.Equal(3, UserData.Player.Seaway.RobIslandTimes);
            var won = DataManager.getWinData();
            Assert.Equal(purse - price + (diamonds ? won.curDiamond : won.curCoin), Purse());
            Assert.Equal(rival, sea.Islands[held - 1].info.Nick);

            // Occupying it is a battle too; won, the island is the player's, and its marker says so.
            game.Ask(ReqURL.RESET_ATTACK_ISLANDCD);
            OpenRivals(game, map, held);
            FillTheAttack(game);
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose, "the five heroes take the island");
            // The result says what the win gave: the island, which brings no coins of its own.
            var taken = game.Panel<UiWinSeaway>();
            game.Read("The island is yours now: it yields every ten minutes while you hold it.");
            game.Audit(taken);
            game.Shot("SeaBattleWin-island-taken");
            map = BackToTheTakenIsland(game, sea);
            Assert.Equal((held - 1, UserData.Player.User.Pid), (sea.mIslandIndex, sea.Islands[held - 1].info.PID));
            game.Until(
                () => Marker(map, held).Owner.Require<Label>("Name").Text == UserData.Player.User.Nick,
                "the marker to name the player"
            );
        });

    /// <summary>
    /// The island's guards are the heroes its defence fields, which the attack's lineup marks "Guarding" and one-key fill
    /// leaves out; the aids beside them may rob another island, so what the fill gives can set out.
    /// </summary>
    [Fact]
    public Task A_keeper_who_holds_an_island_robs_another_with_what_one_key_fill_gives() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, FullTeam);
            TakeFreeIsland(game, map);
            game.Press(Key.Escape);
            game.Until(() => !game.IsShowing<UIMyIslandPanel>(), "the island's panel to close");
            map = game.Panel<UISeaRoutePanel>();
            int held = LowestRival(sea);

            OpenRivals(game, map, held);
            game.Click<UISeaRobIslandPanel>("QiangDuoButton");
            game.Panel<UIGrid1SeawayAtcIsland>();
            game.ClickText("Auto Fill");
            int[] attack = [.. LineupGroup.Heroes.Placed()];
            Assert.NotEmpty(attack);
            Assert.DoesNotContain(attack, Strong.Contains);
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            // Three heroes are left beside the five who guard: the lineup asks whether to go on with places empty.
            game.Panel<UiPrompt3>();
            game.Click<UiPrompt3>("Button1");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
        });

    [Fact]
    public Task An_island_occupied_through_a_battle_is_guarded_by_the_team_that_won_it() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(
                game,
                call =>
                {
                    Defended(call);
                    // The main lineup is three of the five; the attack fields all five.
                    call.Player.Embattle.Heros = [.. Strong.Take(3), 0, 0, 0];
                }
            );
            int held = LowestRival(sea);

            OpenRivals(game, map, held);
            FillTheAttack(game);
            int[] attack = [.. LineupGroup.Heroes.Placed()];
            Assert.True(attack.Length > 3, "the attack fields more than the main lineup");
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            var checkPower = new string([
                .. game.Panel<UiCheckTeam>().Root.Require<Label>("JiFangZhanLi").Text.Where(char.IsDigit),
            ]);
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose, "the five heroes take the island");
            map = BackToTheTakenIsland(game, sea);

            // The island's own panel lists the five who took it, at the figure the team check read.
            map.OnIslandModelClick(Id(held));
            game.UntilAnswered();
            var mine = game.Panel<UIMyIslandPanel>(patience: 10);
            Assert.Equal(attack.Order(), sea.islandEmbattle.Heros.Where(id => id != 0).Order());
            var defence = mine.Root.Require<Label>("ZhenRong/ZhanLi");
            game.Until(() => defence.Text == checkPower, $"the defence {checkPower}, where it reads {defence.Text}");
            game.Shot("SeaMyIsland-occupied");
        });

    [Fact]
    public Task Saving_the_islands_guards_leads_back_to_the_island_and_its_back_to_the_map() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Defended);
            TakeFreeIsland(game, map);

            game.Click<UIMyIslandPanel>("ZhenRong/TiaoZhengButton");
            var lineup = game.Panel<UIGrid1SeawayDefend>();
            game.Click(lineup.objYiJian);
            game.Click(lineup.m_BtnNext);
            game.Panel<UiCheckTeam>();
            game.ClickText("Save");
            game.UntilAnswered();

            // The island hid itself for the lineup: the saved guards lead back to it, and it leads on to the map.
            game.Panel<UIMyIslandPanel>();
            Assert.Equal(PanelID.SeaMyIsland, sea.showPanelID);
            Assert.DoesNotContain(
                game.VisiblePanels,
                panel => panel.GetPanelID() is PanelID.SeaZhenRongGrid or PanelID.GridEnemyCheck
            );
            Assert.Contains(sea.islandEmbattle.Heros, hero => hero != 0);
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UISeaRoutePanel>();
        });

    [Fact]
    public Task An_undefended_island_is_lost_to_a_rival_with_a_notice_of_gains_and_losses() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, Undefended);
            var (island, _) = TakeFreeIsland(game, map);
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            map = game.Panel<UISeaRoutePanel>();

            game.Calendar.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(5));
            sea.SendOpenIslandMapMsg();
            var notice = game.Panel<UISeaNoticePanel>(patience: 10);
            game.Read("took your island");
            game.Read("You keep");
            Assert.Contains(
                game.Texts,
                text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^Lv\.\d+ \S+ took your island")
            );
            game.Audit(notice);
            game.Shot("SeaNotice-lost");
            game.Click<UISeaNoticePanel>("Button");
            game.UntilAnswered();
            Assert.False(sea.ishaveMyIsland);
            string holder = sea.Islands[island - 1].info.Nick;
            Assert.NotEqual(UserData.Player.User.Nick, holder);
            Assert.NotEqual("", holder);
            game.Until(
                () => Marker(map, island).Owner.Require<Label>("Name").Text == holder,
                "the marker to name the rival"
            );
        });

    /// <summary>Each defender's head shows whole in its row, marks and level included, clear of the buttons below.</summary>
    private static void HeadsShowWhole(UISeaRobIslandPanel detail)
    {
        var window = detail.Root.Require("ZhenRong").ScreenBounds();
        // Screen bounds count upwards.
        var buttonsTop = Math.Max(
            detail.Root.Require("GuanBiButton").ScreenBounds().Max.Y,
            detail.Root.Require("QiangDuoButton").ScreenBounds().Max.Y
        );
        var heads = detail.Root.Require("ZhenRong/Grid").Children.Where(head => head.Active).ToList();
        Assert.NotEmpty(heads);
        // Side by side, no head's frame or corner marks reach into the next one's.
        Rect Drawn(SceneObject head) =>
            ((string[])["Kuang", "ProIcon", "ZiZhi/Num0"])
                .Select(part => head.Require(part).ScreenBounds())
                .Aggregate((all, part) => new(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));
        foreach (var (left, right) in heads.Zip(heads.Skip(1)))
            Assert.True(
                Drawn(left).Max.X <= Drawn(right).Min.X,
                $"{left.Name} reaches {Drawn(left).Max.X}, past {right.Name} at {Drawn(right).Min.X}"
            );
        foreach (var head in heads)
        foreach (var part in (string[])["WeiZhi", "LvLabel"])
        {
            var shown = head.Require(part).ScreenBounds();
            Assert.True(
                shown.Min.Y >= window.Min.Y - 1 && shown.Max.Y <= window.Max.Y + 1 && shown.Min.Y >= buttonsTop,
                $"{head.Name}/{part} at {shown} leaves its row {window} or runs into the buttons at {buttonsTop}"
            );
        }
    }

    [Fact]
    public Task A_tap_on_an_island_whose_hold_ended_while_the_map_was_open_shows_it_free() =>
        Scenario.Play(game =>
        {
            var (map, sea) = AtSea(game, VoyageScenarios.Ready);
            // The sea goes on while the map stays open: a rival's hold ends, and the map is not asked again.
            int ended = 0;
            for (int step = 0; step < 60 && ended == 0; step++)
            {
                game.Calendar.Advance(TimeSpan.FromMinutes(10));
                var now = game.Ask(ReqURL.OPEN_ISLANDMAP).Require<IslandMapMsg>(MsgId.ACK_SEAWAY_ISLANDMAP).Island;
                ended = Enumerable
                    .Range(1, SeawayRules.Islands)
                    .FirstOrDefault(id => now[(byte)id].PID == 0 && sea.Islands[id - 1].info.PID != 0);
            }
            Assert.True(ended > 0, "a hold ends while the map is open");
            var marker = Marker(map, ended);
            var camera = GameData.Ins.m_mainCamera!;
            SceneTouch.resetSeawayCameraTransform();
            game.Step();
            var model = marker.islandModel!;
            var tap = camera.WorldToScreen(model.Position + model.Get<HitBox>()!.Centre * model.LocalScale);
            game.HoldAt(new Vector2(tap.X, tap.Y), () => game.Step());
            game.UntilAnswered();
            // The marker and the answer agree: the island is free, and no refusal speaks of a holder.
            Assert.Equal(0, sea.Islands[ended - 1].info.PID);
            Assert.Equal("Free", marker.Owner.Require<Label>("Name").PlainText);
            Assert.DoesNotContain(game.Texts, text => text.Contains("Nobody holds", StringComparison.Ordinal));
            game.Shot("IslandFreedWhileOpen");
        });
}
