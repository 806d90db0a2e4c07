using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Robbing a rival's boat, and taking, holding and robbing islands.</summary>
public sealed class RobberyScenarios
{
    private static readonly int[] Strong = TrialTeam.Five;

    /// <summary>How far the drawn hull of a boat reaches from its mast, before the boat's own scale.</summary>
    private const float HullHalfLength = 2.6f;

    /// <summary>The scale each quality of boat draws its hull at.</summary>
    private static readonly float[] HullScales = [1.2f, 1.2f, 1.6f, 2, 2.6f];

    private static void Strengthen(PlayerCall call)
    {
        VoyageScenarios.Ready(call);
        foreach (int card in Strong)
            call.Player.Cards[card] = NewCards.Raised(card, 60, star: 8, quality: 12);
    }

    [Fact]
    public Task A_click_on_a_rivals_boat_on_the_water_opens_its_robbery() => ClickABoat(1280, 720);

    [Fact]
    public Task A_click_on_a_rivals_boat_on_the_water_opens_its_robbery_in_a_wide_window() => ClickABoat(1920, 1080);

    private static Task ClickABoat(
        int width,
        int height,
        [System.Runtime.CompilerServices.CallerMemberName] string test = ""
    ) =>
        Scenario.Play(
            game =>
            {
                Screen.Resize(width, height);
                game.LogIn(prepare: Strengthen);
                Playthrough.OpenHeroPlaces();
                var map = VoyageScenarios.EnterSea(game);
                var camera = GameData.Ins.m_mainCamera!;
                var size = Screen.Size;
                Vector2? OnWater(ShipItem ship)
                {
                    if (ship.mShipData.boat is null || !ship.shipModel.Exists() || !ship.shipModel.Active)
                        return null;
                    // Towards the bow, three quarters of the way from the mast to the end of the hull as it is drawn.
                    float scale = HullScales[ship.mShipData.boat.Quality - 1];
                    var body = ship.shipModel.Require("Model/Body");
                    var point = camera.WorldToScreen(
                        body.ToWorld(new Vector3(0.75f * HullHalfLength * scale, 0.6f * scale, 0))
                    );
                    var at = new Vector2(point.X, point.Y);
                    return
                        at.X > 40
                        && at.Y > 120
                        && at.X < size.X - 40
                        && at.Y < size.Y - 200
                        && Pointer.HitTest(at) is null
                        ? at
                        : null;
                }
                var target = map.shipItems.First(ship => OnWater(ship) is not null);
                long pid = target.mShipData.boat!.PID;
                // The boat itself, not its plate, takes the click.
                game.ClickAt(OnWater(target)!.Value);
                game.UntilAnswered();
                game.Panel<UISeaBoatDetail>();
                Assert.Equal(pid, PanelManage.Get<UISeaBoatDetail>().index);
                game.Read("A robbery takes");
            },
            test: test
        );

    [Fact]
    public Task A_click_on_a_rival_boats_name_plate_opens_its_robbery() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1024, 768);
            game.LogIn(prepare: Strengthen);
            Playthrough.OpenHeroPlaces();
            var map = VoyageScenarios.EnterSea(game);
            // The whole marker is the boat's: its name and level as well as its head.
            var target = map.shipItems.First(ship =>
                ship.Owner.IsActiveInScene
                && ship.mShipData.boat is { } boat
                && boat.PID != UserData.Player.User.Pid
                && Playthrough.CentreOf(ship.Owner.Require("Name")) is { X: > 40 and < 984, Y: > 120 and < 568 }
            );
            long pid = target.mShipData.boat!.PID;
            game.ClickAt(Playthrough.CentreOf(target.Owner.Require("Name")));
            game.UntilAnswered();
            game.Panel<UISeaBoatDetail>();
            Assert.Equal(pid, PanelManage.Get<UISeaBoatDetail>().index);
            game.Read("A robbery takes");
        });

    [Fact]
    public Task A_rivals_boat_is_tapped_inspected_and_robbed_through_a_battle() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strengthen);
            Playthrough.OpenHeroPlaces();
            var map = VoyageScenarios.EnterSea(game);
            var sea = DataManager.getSeawayData();
            int level = UserData.Player.TeamLevel;
            var target = map
                .shipItems.Where(ship => ship.mShipData.boat is { RobTimes: < 2 } boat && boat.TeamLevel >= level - 10)
                .OrderBy(ship => !ship.Owner.Active)
                .ThenBy(ship => ship.mShipData.boat!.TeamLevel)
                .First();
            var pid = target.mShipData.boat!.PID;
            // The marker's head takes the tap; a boat whose marker lies beyond the screen's edge is tapped on its model.
            if (target.Owner.Active)
                game.ClickAt(Playthrough.CentreOf(target.Owner.Require("Head")));
            else
                map.OnShipModelClick(pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            game.UntilAnswered();
            var detail = game.Panel<UISeaBoatDetail>();
            game.Read("A robbery takes");
            // The guild line says what it is, also when the owner has none.
            game.Read("Guild");
            var shown = target.mShipData.boat!;
            // The cells show 15 % of each count, rounded up.
            game.Read(
                ((int)Math.Ceiling(shown.Content[SeawayRules.CoinSlot] * 0.15)).ToString(
                    "D",
                    System.Globalization.CultureInfo.InvariantCulture
                )
            );
            // The cells are drawn smaller, with no hold tip of their own.
            var cells = detail.Root.Require("DaoJu/Grid").Children;
            Assert.NotEmpty(cells);
            Assert.All(
                cells,
                cell =>
                {
                    Assert.Equal(0.7f, cell.LocalScale.X);
                    Assert.Null(cell.Get<ClickArea>()?.Press);
                }
            );
            game.Audit(detail);
            game.Shot("SeaBoatDetail");

            game.Click<UISeaBoatDetail>("QiangDuoButton");
            game.UntilAnswered();
            Assert.Equal(pid, sea.seawayShipDefendmsg!.Boat.PID);
            game.Panel<UIGrid1SeawayAtcShip>();
            game.ClickText("Auto Fill");
            game.Shot("GridEscortAttackShip");
            game.Click<UIGrid1SeawayAtcShip>("StartBattle");
            // The check names the god that defends the boat, and its power counts with the heroes'.
            var defenders = sea.seawayShipDefendmsg.PVP.Cards;
            var god = Assert.IsType<Net.Card>(defenders[BattleCards.HeroSlots]);
            var check = game.Panel<UiCheckTeam>();
            Assert.Equal(
                Table<CardTableData>.me.Require(god.Id).CardName,
                check.Root.Require<Label>("DiFangShenShou").Text
            );
            Assert.EndsWith(
                $"{defenders.OfType<Net.Card>().Sum(card => card.Fp)}",
                check.Root.Require<Label>("DiFangZhanLi").Text
            );
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var result = game.FinishBattle();
            Assert.Equal(1, UserData.Player.Seaway.RobBoatTimes);
            // The replay of the stand-in's seed ends as the stand-in's own battle did.
            Assert.Equal(0, game.Network.CountOf(ReqURL.BATTLE_VERIFY));
            if (result.winlose)
            {
                var win = game.Panel<UiWinSeaway>();
                game.Wait(2.5f);
                game.Audit(win);
                game.Shot("SeaBattleWin");
                // The spoils' well is never left blank: drops, or a line that says there are none.
                var drops = win.Root.Require("Rewards").Children.Count;
                Assert.Equal(drops == 0, win.Root.Require("NoRewards").IsActiveInScene);
                game.ClickText("Continue");
            }
            else
                game.ClickText("Continue");
            map = game.Panel<UISeaRoutePanel>();
            game.UntilAnswered();
            // The wait runs down from ten minutes, and skipping it costs the first price of its row.
            var wait = map.Root.Require<Label>("CdQu/QiangChuan/Time");
            game.Until(
                () => wait.Text.StartsWith("0", StringComparison.Ordinal) && wait.Text.Contains(':'),
                "the robbery's wait"
            );
            Assert.InRange(
                UserData.Player.Seaway.RobBoatCD + SeawayRules.RobBoatWait - ServerTime.Now,
                1,
                SeawayRules.RobBoatWait
            );
            int diamonds = UserData.Player.Diamond;
            game.Click<UISeaRoutePanel>("CdQu/QiangChuan/Button");
            game.Read("Skip the wait for 10 diamonds?");
            game.ClickText("Confirm");
            game.UntilAnswered();
            Assert.Equal(diamonds - 10, UserData.Player.Diamond);
            Assert.Equal(0, UserData.Player.Seaway.RobBoatCD);

            // The record lists the robbery, with what it took on a win.
            game.Click<UISeaRoutePanel>("JiLuButton");
            var record = game.Panel<UISeaLogPanel>();
            game.Read(result.winlose ? "You robbed Lv." : "You attacked Lv.");
            game.Audit(record);
            game.Shot("SeaLog-robbery");
            // Its replay button says that sea battles are not kept for replays.
            game.Click(record.Root.GetInChildren<UiSeawayRecordItem>()!.Owner.Require("HuiFangBtn"));
            game.Read("Replays of sea battles are not kept.");
            game.Shot("SeaLog-replay-tip");
        });

    [Fact]
    public Task A_free_island_is_taken_its_panel_counts_down_and_a_held_one_shows_its_holder() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strengthen);
            var map = VoyageScenarios.EnterSea(game);
            var sea = DataManager.getSeawayData();
            game.Until(() => sea.Islands.Any(island => island.info.ID != 0), "the island map");
            int free = Array.FindIndex(sea.Islands, island => island.info.PID == 0) + 1;
            int held = Array.FindIndex(sea.Islands, island => island.info.PID != 0) + 1;
            Assert.True(free > 0 && held > 0, "the sea has both free and held islands");

            map.OnIslandModelClick(held.ToString(System.Globalization.CultureInfo.InvariantCulture));
            game.UntilAnswered();
            var detail = game.Panel<UISeaRobIslandPanel>();
            game.Read(sea.Islands[held - 1].info.Nick);
            // The holder's guild is named as such, and the free robberies as the map's raids.
            game.Read("Free raids left: 2");
            // The count stands whole between Occupy and Rob, neither button drawn over it, and so does the day's
            // limit once every raid is spent.
            var raids = detail.Root.Require<Label>("NeedCoin/Label");
            void StandsClear()
            {
                var count = raids.TextBounds.Transformed(raids.Owner.ToCanvas());
                foreach (var button in new[] { "GuanBiButton", "QiangDuoButton" })
                {
                    var area = detail.Root.Require<ClickArea>(button);
                    Assert.True(
                        count.Intersect(area.Bounds.Transformed(area.Owner.ToCanvas())).IsEmpty,
                        $"\"{raids.Text}\" runs under {button}"
                    );
                }
            }
            StandsClear();
            UserData.Player.Seaway.RobIslandTimes = SeawayRules.IslandRobberiesADay;
            detail.CheckData(sea.Islands[held - 1].info);
            Assert.EndsWith("No raids left today", raids.Text);
            StandsClear();
            UserData.Player.Seaway.RobIslandTimes = 0;
            detail.CheckData(sea.Islands[held - 1].info);
            var guild = detail.Root.Require<Label>("GongHui");
            var caption = detail.Root.Require<Label>("GuildCaption");
            Assert.Equal("Guild", caption.Text);
            Assert.Equal(
                sea.Islands[held - 1].info.Labour is "" ? "None" : sea.Islands[held - 1].info.Labour,
                guild.Text
            );
            Assert.True(
                caption.Owner.ScreenBounds().Max.X < guild.Owner.ScreenBounds().Min.X
                    && Math.Abs(caption.Owner.ScreenBounds().Center.Y - guild.Owner.ScreenBounds().Center.Y) < 4,
                "the caption stands before the guild's name, on its row"
            );
            game.Audit(detail);
            game.Shot("SeaRobIsland");
            // Each defender's head is named by its card and level, its stars stand 25 below, and holding it shows
            // the hero; the goods of a robbery take no press.
            var head = detail.Root.Require("ZhenRong/Grid").Children.First(child => child.Active);
            var defender = sea.Cards[0];
            Assert.Equal($"{defender.Id}|{defender.Level}", head.Name);
            Assert.Equal(-25, head.Require("Stars").LocalPosition.Y);
            game.Hold(head, () => Assert.NotNull(PanelManage.Visible<UiHeadTips>()));
            var goods = detail.Root.Require("WuPin/Grid").Children.First(child => child.Active);
            game.Hold(goods, () => Assert.Null(PanelManage.Visible<UiItemTips>()));
            game.Click<UISeaRobIslandPanel>("ButtonClose");

            map.OnIslandModelClick(free.ToString(System.Globalization.CultureInfo.InvariantCulture));
            game.Read("Take this ");
            game.ClickText("Confirm");
            game.UntilAnswered();
            var mine = game.Panel<UIMyIslandPanel>(patience: 10);
            Assert.True(sea.ishaveMyIsland);
            Assert.Equal(free - 1, sea.mIslandIndex);
            game.Read("Next yield in");
            game.Audit(mine);
            game.Shot("SeaMyIsland");
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UISeaRoutePanel>();
            // With an island held, the bar widens for its button; the map's title stays at the top.
            game.Until(() => map.Root.Require("HaiDaoButton").Active, "the island's button");
            Assert.True(
                map.Root.Require("Title").ScreenBounds().Center.Y > Screen.Height - 100,
                "the title stays at the top"
            );
            Assert.Equal(522, map.Root.Require<Sprite>("Sprite").Width);
            game.Click<UISeaRoutePanel>("JiLuButton");
            game.UntilAnswered();
            var log = game.Panel<UISeaLogPanel>();
            game.Shot("SeaLog");
        });
}
