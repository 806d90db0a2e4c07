using System.Globalization;
using System.Numerics;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The world boss, entered from the hub's button on the evening of the day after the world opened.</summary>
public sealed class WorldBossScenarios
{
    private const int Day = 86400;

    /// <summary>Five heroes for the hero places and two for the aid places that team level 26 has opened.</summary>
    private static readonly int[] Seven = [1031, 1001, 1010, 1002, 1003, 1004, 1005];

    /// <summary>Goes from the city through the Trials Hall's strip to the World Boss's hall.</summary>
    private static UiWorldBossMain OpenTheBossHall(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        TrialsHallStrip.TurnTo(game, hall, HallEntry.WorldBoss);
        game.Click(hall.m_GotoBtn);
        return game.Panel<UiWorldBossMain>();
    }

    /// <summary>From the open hall into a fight with one-key fill: the lineup, the team check, and the battle begun.</summary>
    private static void FightTheBoss(Playthrough game)
    {
        game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
        game.Panel<UIGridWorldBoss>();
        game.Click<UIGridWorldBoss>("OneNum");
        game.Click<UIGridWorldBoss>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
    }

    /// <summary>
    /// Logs in a day after the world opened (or on its first day), at team level 26 with the five heroes raised for the
    /// boss (so far that one fight places among the ranking's first fifty, beside rivals who have fought once or twice)
    /// and, when given, so many diamonds, and opens the hero places.
    /// </summary>
    private static void LogInReady(Playthrough game, int? diamonds = null, bool onTheFirstDay = false)
    {
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(26);
            if (!onTheFirstDay)
                call.Player.OpenTime -= Day;
            if (diamonds is { } held)
                call.Player.Diamond = held;
            foreach (var card in Seven)
                call.Player.Cards[card] = NewCards.Raised(card, 80, star: 7, quality: 14);
        });
        Playthrough.OpenHeroPlaces();
    }

    private static TWorldBossInfo Record => DataManager.getWordBossData().m_WorldBossInfo!.WorldBoss;

    /// <summary>The ranking's three columns as the panel shows them, a line a place.</summary>
    private static (string[] Ranks, string[] Nicks, string[] Damages) Columns(UiWorldBossMain boss)
    {
        string[] Column(string name) =>
            boss.Root.Require<Label>($"PaiMing/ShuChu/ScrollViewBody/Scroll View/{name}").Text.Split('\n');
        return (Column("Label"), Column("Label1"), Column("Label2"));
    }

    /// <summary>The damage of each place in the ranking as the panel shows it, by a name that only one place holds.</summary>
    private static Dictionary<string, ulong> Ranking(UiWorldBossMain boss)
    {
        var (_, nicks, damages) = Columns(boss);
        return nicks
            .Zip(damages)
            .Where(row => row.First != "--")
            .GroupBy(row => row.First)
            .Where(name => name.Count() == 1)
            .ToDictionary(name => name.Key, name => ulong.Parse(name.Single().Second, CultureInfo.InvariantCulture));
    }

    [Fact]
    public Task The_button_counts_down_and_a_fight_in_the_window_is_ranked_and_paid() =>
        Scenario.Play(game =>
        {
            // The game's first morning is at ten; the world opened the day before, so tonight the boss comes out.
            game.Calendar.Advance(TimeSpan.FromMinutes(9 * 60 + 45));
            LogInReady(game, diamonds: 1000);
            var hub = game.Panel<UiMain>();
            var button = hub.Root.Require("AnchorTopLeft/WorldBoss");
            game.Until(() => button.Active, "the boss's button");
            var countdown = button.Require<Label>("TimeLabel");
            game.Until(() => countdown.Text.StartsWith("14", StringComparison.Ordinal), "the countdown to the opening");

            game.Click(button);
            var boss = game.Panel<UiWorldBossMain>();
            game.UntilAnswered();
            game.Read("Opens in");
            game.Read("Rank 1");
            game.Audit(boss);
            game.Shot("WorldBossMain");
            // The boss is drawn into a 1024-pixel texture through the narrow field, at a third of its size, and stays
            // in the picture from its feet to above its knees.
            var view = boss.Root.Require<UiCardModel>("Boss/UiBossModel");
            game.Until(() => view.model is not null, "the boss's model");
            var lens = Camera
                .InOrder()
                .ToArray()
                .Single(camera => ReferenceEquals(camera.Target, view.txModelTexture.Texture));
            Assert.Equal(
                (15f, 1024, 1024, new Vector3(0.3f)),
                (lens.FieldOfView, lens.Target!.Width, lens.Target.Height, view.model!.LocalScale)
            );
            foreach (var point in new[] { view.model.Position, view.model.Position + 0.3f * view.model.Up })
            {
                var seen = lens.WorldToViewport(point);
                Assert.InRange(seen.X, 0.1f, 0.9f);
                Assert.InRange(seen.Y, 0.02f, 0.98f);
            }
            // The two lists, then the help and the booking over them, each lifted over what came before.
            int[] depths =
            [
                .. new[]
                {
                    "PaiMing/ShuChu/ScrollViewBody/Scroll View",
                    "PaiMing/JiangLi/ScrollViewBody/Scroll View",
                    "Tips",
                    "UiAutomaticChallenge",
                }.Select(path => boss.Root.Require(path).Require<DrawPanel>().Depth),
            ];
            Assert.Equal([.. depths.Order()], depths);
            Assert.Equal(depths.Length, depths.Distinct().Count());
            Assert.True(depths[0] > boss.Root.Require<DrawPanel>().Depth);
            // The background is the boss's own, and the reward cells hold the item tip with the bag's amount.
            Assert.Same(Assets.Load<Texture>("UiTexUseCode/Card/Bg1"), boss.Root.Require<Picture>("Bg/Bg1").Texture);
            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Read("The boss is out from 20:00 to 20:30.");
            // The tip leaves the boss's name and the button in sight.
            TipPlacementScenarios.AssertClearOf(
                game,
                "1280x720",
                boss.Root.Require("Title/Label_Name"),
                boss.Root.Require("KaiShiTiaoZhan")
            );
            game.Click<UiWorldBossMain>("JiangLiButton");
            game.Read("Below rank 1000");
            game.Shot("WorldBossMain-rewards");
            var soul = boss.Root.Require("PaiMing/JiangLi").FindByName("UiBagItem3")!;
            game.Hold(
                soul,
                () =>
                    Assert.Equal(
                        StringManager.GetById(995),
                        game.Panel<UiItemTips>().Root.Require<Label>("MingCheng").Text
                    )
            );
            game.Until(() => !game.IsShowing<UiItemTips>(), "the tip to go with the release");
            game.Click<UiWorldBossMain>("ShuChuButton");

            GM.me.Run("# servertime 16m");
            game.UntilAnswered();
            game.Read("Closes in");
            game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade", patience: 10);
            game.Click<UiWorldBossMain>("ZiDongTiaoZhan");
            game.Read("Bookings close half an hour");

            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Panel<UIGridWorldBoss>();
            game.Click<UIGridWorldBoss>("OneNum");
            game.Click<UIGridWorldBoss>("GongJiQiangHua");
            game.Click<UIGridWorldBoss>("UiAttackUp/ZiDongTiaoZhan");
            game.Read("Attack Raised");
            game.Click<UIGridWorldBoss>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            // The damage bar of the world boss is shown, in layers that never run out.
            var hud = game.Panel<UIBattleXClient>();
            game.Until(() => hud.Root.Require("AnchorTopRight/BossHpWorld").IsActiveInScene, "the boss's damage bar");
            game.Wait(6);
            game.Shot("BattlePanelClient-worldboss");
            game.FinishBattle();
            Assert.Equal(970, UserData.Player.Diamond);
            var finish = game.Panel<UiWorldBossFinish>(patience: 10);
            Assert.Equal(PanelID.WorldBossFinishPanel, finish.id);
            game.Read("Damage: ");
            game.Audit(finish);
            game.Shot("WorldBossFinishPanel");
            // The damage and the coins stand below the winged title, over the board's edge.
            var title = finish.Root.Require("Title/Banner").CanvasBounds();
            foreach (var plate in (string[])["Damage", "Gold"])
                Assert.True(title.Intersect(finish.Root.Require(plate).CanvasBounds()).IsEmpty, plate);
            Assert.True(DataManager.getWordBossData().curdamage > 0);
            Assert.Equal(4, Record.LeftTimes);
            var own = Record.SelfDamage!;
            Assert.Equal((ulong)DataManager.getWordBossData().curdamage, own.Damage);
            Assert.Contains(DataManager.getWordBossData().DropItems, drop => drop.Id == UiWorldBossData.SoulCoinItemId);
            // The drops are the result grid's own: named in order, over the panel.
            var drops = finish.Root.Require("Rewards");
            Assert.Equal(
                DataManager.getWordBossData().DropItems.Select((_, i) => $"bagitem{i}"),
                drops.Children.Select(cell => cell.Name)
            );
            Assert.True(drops.Require<DrawPanel>().Depth > finish.Root.Require<DrawPanel>().Depth);

            // The rank change: the player's new place, and the keeper just passed, one place below it.
            var change = DataManager.getWordBossData().rankdata;
            Assert.Equal(own.Rank, change.Self.Rank);
            Assert.Equal($"{own.Rank}", finish.Root.Require<Label>("Up/Rank").Text);
            Assert.Equal(
                UserData.me.GetHeadPort(change.Self.Head),
                finish.Root.Require<Sprite>("Up/TouXiang").SpriteName
            );
            var passed = Assert.IsType<TWorldBossRank>(change.Target);
            Assert.Equal(own.Rank + 1, passed.Rank);
            Assert.Equal(Record.Top[own.Rank].Nick, passed.Nick);
            Assert.True(finish.Root.Require("Down").IsActiveInScene, "The keeper just passed is shown.");
            game.Read(passed.Nick);

            // Escape goes on as Continue does.
            game.Press(Key.Escape);
            game.Panel<UiWorldBossMain>(patience: 10);
            game.Read($"{own.Damage}");
            Assert.Equal(0, game.Network.CountOf(ReqURL.BATTLE_VERIFY));

            // In the window, the hub's button calls to the fight.
            game.Click<UiWorldBossMain>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>(patience: 10);
            game.Until(() => countdown.Text == "Fight now!", "the button to call to the fight");
        });

    [Fact]
    public Task On_the_worlds_first_day_the_word_that_wakes_the_boss_leads_through_the_hall_to_the_fight_and_its_ranking() =>
        Scenario.Play(game =>
        {
            // Ten in the morning of the day the world opened: the hall lets nobody to the boss before tomorrow.
            LogInReady(game, onTheFirstDay: true);
            Assert.False(DataManager.getNewActivityData().IsWorldBossOpenForAll());

            // A tester wakes it: the clock moves on to the moment the boss opens to all, and its window opens then.
            GmChat.Say(game, "# bossnow");
            game.Until(() => DataManager.getWordBossData().CheckRedPointForMain(), "the woken window", patience: 2);

            var boss = OpenTheBossHall(game);
            game.UntilAnswered();
            game.Read("Closes in");

            // The rivals are players: each fought its first attempt at the opening, and two minutes on a total has
            // grown by a fight at the most, never many times over.
            var opening = Ranking(boss);
            Assert.Equal(50, opening.Count);
            game.Calendar.Advance(TimeSpan.FromMinutes(2));
            game.Click<UiWorldBossMain>("AnchorTopLeft/ButtonBack");
            var hall = game.Panel<UiActivityMainScene>();
            TrialsHallStrip.TurnTo(game, hall, HallEntry.WorldBoss);
            game.Click(hall.m_GotoBtn);
            boss = game.Panel<UiWorldBossMain>();
            game.UntilAnswered();
            var later = Ranking(boss);
            var grown = opening.Where(row => later.ContainsKey(row.Key)).ToList();
            Assert.NotEmpty(grown);
            foreach (var (nick, before) in grown)
                Assert.InRange(later[nick], before, 2 * before);

            FightTheBoss(game);
            game.FinishBattle();
            var finish = game.Panel<UiWorldBossFinish>(patience: 10);
            var result = finish.Root.Require<Label>("Up/Rank").Text;
            // The coins' figure stands on its own plate, as the damage does, not on the board's edge.
            var coins = finish.Root.Require<Label>("Gold/Label").Owner.ScreenBounds();
            Assert.Contains(
                finish.Root.Require("Gold").GetAllInChildren<Sprite>(),
                plate => plate.Owner.IsActiveInScene && plate.Owner.ScreenBounds().Contains(coins)
            );
            game.Shot("WorldBossFinish");
            // The others fight on until the boss leaves: the place is the place for now, and the hall says so too.
            game.Read("YOUR PLACE FOR NOW");
            game.ClickText("Continue");
            boss = game.Panel<UiWorldBossMain>(patience: 10);
            game.UntilAnswered();
            game.Read("Your rank now");
            var own = Record.SelfDamage!;
            Assert.True(own.Damage > 0);
            // The result's place is the one that the ranking shows: the own line, and the player's row in the list.
            Assert.Equal($"{own.Rank}", result);
            Assert.Equal(
                ($"{own.Rank}", $"{own.Damage}"),
                (
                    boss.Root.Require<Label>("PaiMing/Bottom/PaiMingLabel").Text,
                    boss.Root.Require<Label>("PaiMing/Bottom/ShuChuLabel").Text
                )
            );
            var list = Columns(boss);
            Assert.Equal(
                ($"Rank {own.Rank}", UserData.Player.User.Nick, $"{own.Damage}"),
                (list.Ranks[own.Rank - 1], list.Nicks[own.Rank - 1], list.Damages[own.Rank - 1])
            );
        });

    [Fact]
    public Task The_word_that_wakes_the_boss_over_its_open_hall_shows_the_new_windows_attempts_and_ranking() =>
        Scenario.Play(game =>
        {
            // Ten past eight on the evening after the world opened: the boss is out, and one attempt goes on it.
            game.Gm = true;
            game.Calendar.Advance(TimeSpan.FromMinutes(10 * 60 + 10));
            LogInReady(game);
            var boss = OpenTheBossHall(game);
            game.UntilAnswered();
            FightTheBoss(game);
            game.FinishBattle();
            game.Panel<UiWorldBossFinish>(patience: 10);
            game.ClickText("Continue");
            boss = game.Panel<UiWorldBossMain>(patience: 10);
            game.UntilAnswered();
            var attempts = boss.Root.Require<Label>("Info/ShengYuCiShu");
            var ownRank = boss.Root.Require<Label>("PaiMing/Bottom/PaiMingLabel");
            Assert.Equal("Attempts left: 4", attempts.PlainText);
            Assert.NotEqual("--", ownRank.PlainText);

            // A tester opens a new window from the chat over the hall: the hall reads the window that the server now
            // keeps, its five attempts and a ranking in which this keeper has not yet fought.
            ArrivingEquipmentScenarios.Command(game, "# bossnow");
            game.Panel<UiWorldBossMain>();
            Assert.Equal(5, Record.LeftTimes);
            Assert.Equal("Attempts left: 5", attempts.PlainText);
            Assert.Equal("--", ownRank.PlainText);
        });

    [Fact]
    public Task The_citys_button_leaves_with_the_boss_when_its_window_shuts_while_the_city_is_shown() =>
        Scenario.Play(game =>
        {
            // Ten past eight on the evening after the world opened: the boss is out.
            game.Calendar.Advance(TimeSpan.FromMinutes(10 * 60 + 10));
            LogInReady(game);
            var hub = game.Panel<UiMain>();
            var button = hub.Root.Require("AnchorTopLeft/WorldBoss");
            game.Until(() => button.Active, "the boss's button");
            game.Until(() => button.Require<Label>("TimeLabel").Text == "Fight now!", "the call to the fight");

            // The keeper stays in the city past half past eight, when the boss goes; the game's clock follows the
            // server's at the next word between them, within a minute.
            game.Calendar.Advance(TimeSpan.FromMinutes(25));
            game.Wait(61);
            game.Panel<UiMain>();
            Assert.False(button.Active, "The city still calls to a fight with the boss gone for today");

            OpenTheBossHall(game);
            game.UntilAnswered();
            game.Read("The boss has gone for today.");
        });

    [Fact]
    public Task The_hall_lifts_the_world_boss_lock_as_soon_as_the_word_from_the_chat_wakes_it() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call => call.Team.RaiseTo(26));
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            TrialsHallStrip.TurnTo(game, hall, HallEntry.WorldBoss);
            var cover = hall.m_SrollView.Items[HallEntry.WorldBoss].Require("Mask");
            game.Until(() => cover.Active, "the lock of the world's first day");

            // The chat opens over the hall, which stays where it was.
            LessonHand.Command(game, "# bossnow");
            game.Panel<UiActivityMainScene>();
            game.Wait(0.5f);
            Assert.False(cover.Active, "The world boss is open and its entry still shows the lock");
            game.Click(hall.m_GotoBtn);
            game.Panel<UiWorldBossMain>();
        });

    [Fact]
    public Task A_booking_made_the_day_before_is_fought_at_the_opening_and_the_ranking_pays_after_the_close() =>
        Scenario.Play(game =>
        {
            // Ten in the morning of the day after the world opened: bookings are open.
            LogInReady(game, diamonds: 1000);
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(HallEntry.WorldBoss);
            game.Click(hall.m_GotoBtn);
            var boss = game.Panel<UiWorldBossMain>();
            game.UntilAnswered();
            game.Read("The boss has gone for today.");

            // The booked lineup is saved from the booking's own lineup screen.
            game.Click<UiWorldBossMain>("ZiDongTiaoZhan");
            game.Shot("WorldBossMain-booking");
            game.Click<UiWorldBossMain>("UiAutomaticChallenge/ZhenRongTiaoZheng");
            game.Panel<UIGridWorldBossDefend>();
            game.Click<UIGridWorldBossDefend>("OneNum");
            game.Click<UIGridWorldBossDefend>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.Panel<UiWorldBossMain>();
            game.Click<UiWorldBossMain>("UiAutomaticChallenge/ZiDongTiaoZhan");
            game.UntilAnswered();
            Assert.NotNull(Record.Appointment);
            Assert.Equal(950, UserData.Player.Diamond);
            game.Audit(boss);
            game.Shot("WorldBossMain-booked");
            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Read("Your booked lineup fights this boss for you.");

            // Tonight's window: its first request fights the booking.
            GM.me.Run("# servertime 10h");
            game.UntilAnswered();
            game.Click<UiWorldBossMain>("AnchorTopLeft/ButtonBack");
            hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(HallEntry.WorldBoss);
            game.Click(hall.m_GotoBtn);
            game.Panel<UiWorldBossMain>();
            game.UntilAnswered();
            Assert.Null(Record.Appointment);
            Assert.Equal(0, Record.LeftTimes);
            var own = Record.SelfDamage!;
            Assert.True(own.Damage > 0);
            Assert.Contains(Record.Top, row => row.PID == UserData.Player.User.Pid);
            game.Read($"{own.Damage}");
            game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade", patience: 10);
            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Read("No attempts left.");

            // After the close, the ranking's letter.
            GM.me.Run("# servertime 40m");
            game.UntilAnswered();
            var letters = game.Server.Read(Playthrough.DefaultName).Mail.Mails.Values;
            Assert.Contains(letters, letter => letter.Title == "Your booked fight");
            Assert.Contains(letters, letter => letter.Title == "The world boss");
        });

    /// <summary>The boss's head where it stands as a portrait: its tile on the check, and the head over its damage bar.</summary>
    [Fact]
    public Task The_moth_mother_wears_her_own_drawn_head_on_the_check_and_over_her_damage_bar() =>
        Scenario.Play(game =>
        {
            // The bosses take turns by weekday, and the moths' mother comes out two days after the first morning.
            game.Calendar.Advance(TimeSpan.FromDays(2));
            LogInReady(game);
            GmChat.Say(game, "# bossnow");
            game.Until(() => DataManager.getWordBossData().CheckRedPointForMain(), "the woken window", patience: 2);
            OpenTheBossHall(game);
            game.UntilAnswered();
            game.Read("Nocturne, Mother of Moths");
            game.Click<UiWorldBossMain>("KaiShiTiaoZhan");
            game.Panel<UIGridWorldBoss>();
            game.Click<UIGridWorldBoss>("OneNum");
            game.Click<UIGridWorldBoss>("StartBattle");

            // Her model is a moth's that others share, and cropped to a head it is no likeness: the tile is drawn.
            var check = game.Panel<UiCheckTeam>();
            var tile = Assert.Single(
                check.Root.GetAllInChildren<Sprite>(),
                sprite =>
                    sprite.Owner is { Name: "Icon", IsActiveInScene: true, Parent: { Name: "Face" } face }
                    && face.Require("Boss").IsActiveInScene
            );
            Assert.Equal(NocturnesHead, tile.SpriteName);
            Assert.NotNull(ArtLibrary.Find(tile.SpriteName));
            game.Audit(check);
            game.Shot("GridEnemyCheck-nocturne");

            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var hud = game.Panel<UIBattleXClient>();
            var bar = hud.Root.Require<Sprite>("AnchorTopRight/BossHpWorld");
            game.Until(() => bar.Owner.IsActiveInScene, "the boss's damage bar");
            Assert.Equal(NocturnesHead, bar.SpriteName);
            game.Shot("BattlePanelClient-nocturne");
        });

    private const string NocturnesHead = "nocturne";

    /// <summary>The narrowest, the designed, a common wide and the widest window that players bring.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>The ranking's last row in sight, at its foot, shows whole at every shape; the rows below wait for a scroll.</summary>
    [Fact]
    public Task The_rankings_foot_shows_its_last_row_whole_at_every_shape() =>
        Scenario.Play(game =>
        {
            LogInReady(game);
            var boss = OpenTheBossHall(game);
            game.UntilAnswered();
            game.Read("Rank 11");
            var view = boss.Root.Require<DrawPanel>("PaiMing/ShuChu/ScrollViewBody/Scroll View");
            var columns = new[] { "Label", "Label1", "Label2" }
                .Select(name => view.Owner.Require<Label>(name))
                .ToArray();
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                game.Wait(0.3f);
                game.Shot($"WorldBossRanking-{width}x{height}");
                ListFoot.AssertLinesWhole(view, columns);
            }
        });

    [Fact]
    public Task The_boss_stands_whole_in_the_window_below_its_bar_at_every_shape() =>
        Scenario.Play(game =>
        {
            LogInReady(game, onTheFirstDay: true);
            GmChat.Say(game, "# bossnow");
            game.Until(() => DataManager.getWordBossData().CheckRedPointForMain(), "the woken window", patience: 2);
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                OpenTheBossHall(game);
                game.UntilAnswered();
                FightTheBoss(game);
                game.Wait(1);
                var camera = BattleClientScene.GetInstance().GetBattleCamera();
                var boss = BattleClient.me.Enemies.Single(role => !role.isRemoved && role.realmodel is not null);
                var bar = game.Panel<UIBattleXClient>().Root.Require("AnchorTopRight/BossHpWorld").ScreenBounds();
                // The figure from wing tip to wing tip, inside the window and below the lowest edge of its bar.
                var (low, high) = FigureFrame.ViewBounds(boss.realmodel!, camera)!.Value;
                var shape = $"{width}x{height}";
                Assert.True(
                    low.X >= 0 && high.X <= 1 && low.Y >= 0,
                    $"{shape}: the boss inside the window, {low} to {high}"
                );
                var barLow = bar.Min.Y / Screen.Height;
                Assert.True(high.Y <= barLow, $"{shape}: the boss's top {high.Y} below its bar at {barLow}");
                game.Shot($"WorldBossBattle-{shape}");
                game.FinishBattle();
                game.Panel<UiWorldBossFinish>(patience: 10);
                game.ClickText("Continue");
                game.Panel<UiWorldBossMain>(patience: 10);
                game.UntilAnswered();
                game.Click<UiWorldBossMain>("AnchorTopLeft/ButtonBack");
                game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");
                game.Panel<UiMain>();
            }
        });
}
