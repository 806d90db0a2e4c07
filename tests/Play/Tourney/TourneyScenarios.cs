using System.Globalization;
using Lanternfall.Battle;
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class TourneyScenarios
{
    private const int TourneyLevel = 35;
    private const int TourneyInHall = 6;
    private const string SwapSound = "Audios/ui/U_0041";
    private static readonly int[] Extra = [1002, 1005, 1020];

    private static Player Player => UserData.Player;
    private static Tourney Tourney => Player.Tourney;
    private static UiTourneyData Model => DataManager.getTourneyData();

    [Fact]
    public Task Three_heroes_are_entered_matched_made_ready_and_fought_in_duels() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Strong(call, TourneyLevel));
            OpenFromHall(game);
            var hall = game.Panel<UITourneyMain>();
            game.Read("Tinder III");
            game.Read("not yet ranked");
            game.Read("0.0%");
            Assert.Equal("5", hall.Root.Require<Label>("TiaoZhanCiShu/CiShu").Text);
            game.Audit(hall);
            game.Shot("TourneyMainPanel");
            // An empty lineup still shows its three places, where the heroes will stand.
            var places = hall.Root.Require("Places").Children.ToList();
            Assert.Equal(3, places.Count(place => place.IsActiveInScene));

            // An empty lineup sends no match, but opens the lineup.
            game.Click<UITourneyMain>("PiPeiButton");
            var lineup = game.Panel<UIGridTourney>();
            game.Read("0/3");
            game.Read("Click a hero to enter them; drag between places to change the order.");
            var heroes = CardList.me.cards;
            // The list stands over the page, and a new filter takes its cells back out of the pool.
            Assert.True(
                lineup.Root.Require<DrawPanel>("ScrollViewBody/ScrollView").Depth
                    > lineup.Root.Require<DrawPanel>().Depth
            );
            var grid = lineup.Root.Require("ScrollViewBody/ScrollView/Grid");
            var listed = grid.Children.ToHashSet();
            game.Click<UIGridTourney>("Tab/JianShi");
            game.Click<UIGridTourney>("Tab/QuanBu");
            Assert.Equal(listed, grid.Children.Where(cell => cell.Active).ToHashSet());
            game.Click(lineup.Root.Require($"ScrollViewBody/ScrollView/Grid/UiGridItem_{heroes[0].data.Id}"));
            game.Click(lineup.Root.Require($"ScrollViewBody/ScrollView/Grid/UiGridItem_{heroes[1].data.Id}"));
            Assert.Equal([heroes[0].data.Id, heroes[1].data.Id, 0], Tourney.ReadyCards);
            game.Read("2/3");
            // The first fighter dragged to the empty third place.
            game.Drag(lineup.Root.Require("UpGridPos/herocard0"), lineup.Root.Require("UpGridPos/herocard2"));
            game.Until(
                () => Tourney.ReadyCards[2] == heroes[0].data.Id,
                "the first fighter to move to the third place"
            );
            Assert.Equal(0, Tourney.ReadyCards[0]);
            game.Click<UIGridTourney>("OneNum");
            Assert.DoesNotContain(0, Tourney.ReadyCards);
            game.Read("3/3");
            // A fourth is refused in the hint's words.
            var spare = heroes.First(hero => !Tourney.ReadyCards.Contains(hero.data.Id));
            game.Click(lineup.Root.Require($"ScrollViewBody/ScrollView/Grid/UiGridItem_{spare.data.Id}"));
            game.Read("All three places are taken. Click a hero in a place to free it first.");
            game.Audit(lineup);
            game.Shot("GridTourneyGrid");
            game.Click<UIGridTourney>("QueDingButton");
            game.Panel<UITourneyMain>();
            Assert.Equal(3, hall.Root.Require("ZhenRongGrid").Children.Count);
            Assert.All(
                hall.Root.Require("ZhenRongGrid").Children.Zip(places),
                pair => Assert.Equal(Centre(pair.Second), Centre(pair.First))
            );
            // Each place's word stands under its hero's stars, clear of them.
            foreach (
                var (cell, word) in hall.Root.Require("ZhenRongGrid").Children.Zip(hall.Root.Require("Order").Children)
            )
            {
                var (stars, words) = (cell.Require("Stars").CanvasBounds(), word.CanvasBounds());
                Assert.True(
                    words.Max.Y + 2 <= stars.Min.Y,
                    $"{word.Require<Label>().Text} at {words} on the stars at {stars}"
                );
            }

            // The search, the rival found with its count, then the ready stage with six models.
            game.Click<UITourneyMain>("PiPeiButton");
            var matching = game.Panel<UITourneyMatching>();
            game.Read("00:30");
            game.Shot("TourneyMatchingPanel");
            game.Until(() => matching.IsCanIntoReady, "the rival to be found");
            game.Read(Model.mTourneyRandData.Nick);
            game.Read("Ready in 2s");
            game.Audit(matching);
            var ready = game.Panel<UITourneyReady>(patience: 20);
            Assert.Equal(4, Tourney.TodayTimes);
            game.Read(Model.mTourneyReadyData.Target.Nick);
            Assert.Equal(3, Model.mTourneyReadyData.PvpCache.Target.Count);
            game.Audit(ready);
            game.Shot("TourneyReadyPanel");
            // Each side's figures stand in the order of the cards under them, each over its own card.
            FiguresOverTheirCards(ready.Root, "AnchorLeft", "herocard", 1);
            FiguresOverTheirCards(ready.Root, "AnchorRight", "tarHerocard", 4);
            // A dragged cell goes over the whole stage: its container is lifted over the panel as it shows.
            Assert.True(
                ready.Root.Require<DrawPanel>("DragAndDropPanel").Depth > ready.Root.Require<DrawPanel>().Depth
            );

            // A drag reorders the models, and the fight starts by itself.
            int[] before = [.. Tourney.ReadyCards];
            var heard = false;
            game.Drag(
                ready.Root.Require("AnchorLeft/WoFang/ZhenRong/herocard2"),
                ready.Root.Require("AnchorLeft/WoFang/ZhenRong/herocard0"),
                () => { }
            );
            game.Until(
                () => heard |= AudioManager.me.IsPlaying(AudioManager.ChannelName.Sound, SwapSound),
                "the swap to sound"
            );
            Assert.Equal([before[2], before[1], before[0]], Tourney.ReadyCards);
            PlayerPrefabManager.me.SetToLocalInt(PlayerPreName.BattleSpeed, 2);
            game.UntilBattleBegins();
            Assert.True(BattleClient.me.IsTourney);
            // A duel is always fought at double speed, and the stored speed is left as it was.
            Assert.Equal(
                (BattleAccelerate.BattleAccelerate_Double, 2),
                (
                    BattleClient.me.currentAccelerate,
                    PlayerPrefabManager.me.GetFromLocalInt(PlayerPreName.BattleSpeed, -1)
                )
            );
            // Each side's three fighters take their turns on the spot of its third station.
            var scene = BattleClientScene.GetInstance();
            foreach (var first in new[] { Stations.PlayerIndex0, Stations.MonsterIndex0 })
            {
                var spots = Enumerable.Range(0, 6).Select(i => scene.GetRoleTransform(first + i)!.Position).ToList();
                Assert.Single(spots[..3].Distinct());
                Assert.Equal(4, spots.Distinct().Count());
            }
            var hud = game.Panel<UIBattleTourneyClient>(patience: 20);
            Assert.Equal(PanelID.BattleTourneyPanelClient, hud.id);
            var rounds = hud.Root.Require<Label>("Content/HuiHeShu/Num").Text;
            hud.onEvent(new(BattleEventType.StepOver));
            Assert.Equal(rounds, hud.Root.Require<Label>("Content/HuiHeShu/Num").Text);

            // The skip waits for the fifth round, or the second duel. Escape presses it, the duel's one way out.
            game.Until(() => game.CanClick(hud.Root.Require("TiGuo")), "the skip");
            game.Press(Engine.Key.Escape);
            game.Read("You can skip after round 5");
            // A duel ends with its banner; the next begins with the fallen fighter's head crossed.
            string[] banners = ["KO", "PingJu", "ChaoShi"];
            game.FightUntil(
                () => banners.Any(name => hud.Root.Require($"Content/UiTourneyBattle_{name}_Animator").Active),
                "the banner of the first duel's end"
            );
            game.FightUntil(
                () =>
                    BattleClient.me.m_iTourneyRound >= 2
                    && hud.Root.GetAllInChildren<Sprite>()
                        .Any(cross => cross.Owner.Name == "Cha" && cross.Owner.Active),
                "the second duel, with a crossed head"
            );
            game.Shot("BattleTourneyPanelClient");
            game.Audit(hud);
            // The rounds' word stands on the dark disc of their count, light on dark, not on the sky beside it.
            var disc = hud.Root.Require("Content/HuiHeShu/Disc").ScreenBounds();
            var caption = hud.Root.Require("Content/HuiHeShu/Caption").ScreenBounds();
            Assert.True(
                disc.Contains(caption.Center) && caption.Width < disc.Width,
                $"\"Rounds\" {caption} off its disc {disc}"
            );
            var fight = Model.mTourneyReadyData;
            game.FinishBattle();
            // The duels replayed from the ready stage's seed end as the stand-in's battle did.
            Assert.Equal(0, game.Network.CountOf(ReqURL.BATTLE_VERIFY));

            var won = game.Server.Read(Playthrough.DefaultName).Tourney.Top!.WinTimes == 1;
            var result = won ? (PanelBase)game.Panel<UITourneyWin>() : game.Panel<UITourneyFail>();
            game.Until(
                () => result.Root.Require<Label>("Gold/Label").Text == (won ? "30" : "10"),
                "the coins to roll up"
            );
            // The first fight of the streak reads as one, and the points read as what the fight changed: 30 and 20 make
            // the hall's 50.
            game.Read(won ? "1 win in a row" : "1 loss in a row");
            game.Read(won ? "+20 points" : "-15 points");
            game.Read("Tourney coins");
            BoardHoldsItsWords(result.Root);
            game.Audit(result);
            game.Shot(won ? "TourneyWinPanel" : "TourneyFailPanel");
            // The statistics show the rival's heroes of the ready stage, with the levels they fought at.
            game.Click(result.Root.Require("CountButton"));
            var foes = game.Panel<UiLabourInsStats>()
                .Root.Require("DiFang")
                .GetAllInChildren<StatItem>()
                .Select(row =>
                    (
                        row.Owner.Require<Sprite>("TouXiang/Icon").SpriteName,
                        row.Owner.Require<Label>("TouXiang/Level/lvLbl").Text
                    )
                );
            var rival = fight.PvpCache.Target[0];
            var rivalRow = Table<CardTableData>.me.Require(rival.Id);
            Assert.Contains((CardArt.GetCardIconName(rival.Id, rivalRow.Card2DFigure), $"{rival.Level}"), foes);
            // Each row's stars stand side by side, none drawn over the next.
            var stats = game.Panel<UiLabourInsStats>();
            var starred = 0;
            foreach (var row in stats.Root.GetAllInChildren<StatItem>().Where(row => row.Owner.IsActiveInScene))
            {
                var stars = row
                    .Owner.Require("TouXiang/Stars")
                    .Children.Where(star => star.IsActiveInScene && star.LocalScale.X > 0)
                    .Select(star => star.CanvasBounds())
                    .ToList();
                starred += stars.Count > 1 ? 1 : 0;
                foreach (var (left, right) in stars.Zip(stars.Skip(1)))
                    Assert.True(left.Intersect(right).Width <= 1, $"The stars {left} and {right} lie on one another.");
            }
            Assert.True(starred > 0);
            game.Click<UiLabourInsStats>("ButtonClose");
            game.UntilHidden<UiLabourInsStats>();
            // Escape goes on as Next does.
            game.Press(Engine.Key.Escape);
            game.Panel<UITourneyMain>();
            Assert.DoesNotContain(
                PanelManage.me.GetStackPaneles(),
                entry => entry.m_panelId == PanelID.BattleTourneyPanelClient
            );
            game.Read(won ? "50" : "15");
            Assert.NotEqual(0, Tourney.Top!.Pos);
            Assert.Equal(fight.PvpCache.Seed, Model.mTourneyReadyData.PvpCache.Seed);
        });

    [Fact]
    public Task The_top_list_rewards_divisions_and_rules_open_from_the_hall() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Strong(call, TourneyLevel));
            Game.Open(PanelID.TourneyMainPanel);
            game.Panel<UITourneyMain>();
            game.UntilAnswered();

            game.Click<UITourneyMain>("PaiHangButton");
            var top = game.Panel<UITourneyRank>();
            game.UntilAnswered();
            Assert.Equal(50, Model.mTourneyRanks.Length);
            game.Read(Model.mTourneyRanks[0].Nick);
            game.Read("Lodestar");
            game.Audit(top);
            game.Shot("TourneyRankPanel");
            // Rows scrolled away are bound again to later places: each keeps one row component and three heroes.
            var grid = top.Root.Require("ScrollViewBody/ScrollView/Grid");
            for (var turn = 0; turn < 6; turn++)
            {
                game.Scroll(grid.Parent!, -6);
                game.Wait(0.3f);
            }
            foreach (var row in grid.Children.Where(row => row.Active))
            {
                Assert.Single(row.GetAllInChildren<TourneyRankitem>());
                Assert.Equal(
                    3,
                    row.Children.Count(child => child.Name.StartsWith("herocard", StringComparison.Ordinal))
                );
                var place = row.Require<Label>("MingCi");
                Assert.Equal(place.Owner.Active, int.Parse(place.Text, CultureInfo.InvariantCulture) > 3);
            }
            game.Read("50");
            game.Click<UITourneyRank>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UITourneyRank>();

            game.Click<UITourneyMain>("JiangLiButton");
            var rewards = game.Panel<UITourneyReward>();
            game.Read("Tinder III: today's reward");
            game.Read("Tinder III: this week's reward");
            Assert.Equal(3, rewards.Root.Require("JinRiReward").Children.Count);
            Assert.Equal(3, rewards.Root.Require("BenZhouReward").Children.Count);
            game.Audit(rewards);
            game.Shot("TourneyRewardPanel");
            game.Click<UITourneyReward>("HeiDi");
            game.UntilHidden<UITourneyReward>();

            game.Click<UITourneyMain>("DuanWeiChaKanButton");
            var divisions = game.Panel<UITourneyLevelPreview>();
            game.Read("【Tinder III】");
            Assert.NotNull(divisions.Root.Require("QingTong3/Dian").Children.FirstOrDefault());
            game.Hold(
                divisions.Root.Require("WangZhe"),
                () =>
                {
                    game.Read("Lodestar");
                    game.Read("Accuracy+80");
                    game.Read("Dodge+50");
                }
            );
            game.Audit(divisions);
            game.Shot("TourneyDposLookPanel");
            game.Click<UITourneyLevelPreview>("ButtonClose");

            game.Click<UITourneyMain>("GuiZeButton");
            var rules = game.Panel<UITourneyRule>();
            game.Read("promotion series");
            game.Audit(rules);
            game.Shot("TourneyRulePanel");
            game.Click<UITourneyRule>("ButtonClose");
            game.UntilHidden<UITourneyRule>();
        });

    [Fact]
    public Task An_attempt_is_bought_at_VIP_2_and_a_duel_left_early_shows_the_servers_outcome() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Strong(call, TourneyLevel);
                call.Player.Diamond = 500;
                var entered = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).Take(3);
                call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
            });
            Game.Open(PanelID.TourneyMainPanel);
            var hall = game.Panel<UITourneyMain>();
            game.UntilAnswered();
            // The day's five are used, on both sides.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Tourney.TodayTimes = 0);
            Tourney.TodayTimes = 0;
            hall.ShowChallageTimes();
            var buy = hall.Root.Require("TiaoZhanCiShu/BuyButton");
            Assert.False(buy.Active);

            // VIP 2 allows one purchase a day, once the day's attempts are used.
            game.Ask("gm", ("action", "vip"), ("value", Table<VipLevelData>.me.Require(2).VipExp));
            game.CloseVipNews(2);
            Game.Close(PanelID.TourneyMainPanel);
            Game.Open(PanelID.TourneyMainPanel);
            game.Until(() => buy.Active, "the purchase to be offered");
            game.Click(buy);
            game.Read("Buy one more attempt for 50 diamonds?");
            game.Click<UiPrompt3>("Button1");
            game.UntilAnswered();
            Assert.Equal((1, 1), (Tourney.TodayTimes, Tourney.BuyTimes));
            Assert.Equal("1", hall.Root.Require<Label>("TiaoZhanCiShu/CiShu").Text);
            Assert.False(buy.Active);
            Model.BuyCountToServer();
            game.Read("Your VIP level allows no more tourney challenges today.");

            // The fight, left by the skip once the second duel begins: the result is the server's.
            game.Click<UITourneyMain>("PiPeiButton");
            game.Panel<UITourneyMatching>();
            game.Panel<UITourneyReady>(patience: 20);
            game.Click<UITourneyReady>("KaiShiButton");
            game.UntilBattleBegins();
            game.Panel<UIBattleTourneyClient>(patience: 20);
            game.FightUntil(() => BattleClient.me.m_iTourneyRound >= 2 && IsFighting(), "the second duel");
            game.Click<UIBattleTourneyClient>("TiGuo");
            game.Until(() => !BattleClient.me.IsRunning, "the battle to be left");
            game.UntilAnswered();
            var won = game.Server.Read(Playthrough.DefaultName).Tourney.Top!.WinTimes == 1;
            var result = won ? (PanelBase)game.Panel<UITourneyWin>() : game.Panel<UITourneyFail>();
            Assert.Equal(
                won ? BattleResultType.BattleSucceed : BattleResultType.BattleFailed,
                Model.m_battleResult!.battleResultType
            );
            game.Click(result.Root.Require("ButtonNext"));
            game.Panel<UITourneyMain>();
            Assert.Equal(0, Tourney.TodayTimes);
        });

    [Fact]
    public Task A_promotion_series_is_announced_and_two_wins_promote_with_a_new_title() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Strong(call, TourneyLevel, cardLevel: 90);
                var entered = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).Take(3);
                call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
            });
            game.Ask("gm", ("action", "tourney"), ("score", 90), ("pos", 1));
            Game.Open(PanelID.TourneyMainPanel);
            game.Panel<UITourneyMain>();
            game.UntilAnswered();

            // A win at 90 points reaches 100: the promotion series begins, and its notice comes back to the hall.
            Fight(game);
            Assert.Equal(1, Tourney.Top!.Bon!.Type);
            var notice = game.Panel<UITourneyTips>();
            game.Read("Promotion series");
            game.Read("Win two of your next three fights");
            game.Audit(notice);
            game.Shot("TourneyPromotionBeforePanel");
            game.Click<UITourneyTips>("Button");
            var hall = game.Panel<UITourneyMain>();
            Assert.True(hall.Root.Require("JinJiSai").Active);
            Assert.True(hall.Root.Require("JinJiSai/1/Kong").Active);
            // The series stands clear above the counts under it.
            var series = hall.Root.Require("JinJiSai").CanvasBounds();
            var fights = hall.Root.Require("ChangShu").CanvasBounds();
            Assert.True(series.Min.Y >= fights.Max.Y, $"The series at {series} lies over the fights at {fights}.");

            Fight(game);
            Assert.Equal([1, 0, 0], Tourney.Top.Bon!.Result);
            Assert.True(hall.Root.Require("JinJiSai/1/Sheng").Active);

            // The second win promotes: the heading, then the division's notice with its title.
            Fight(game, promotes: true);
            var promotion = game.Panel<UITourneyPromotion>();
            game.Read("Promoted!");
            game.Read("You have risen to Tinder II.");
            game.Read("New title: Tinder Keeper");
            game.Audit(promotion);
            game.Shot("TourneyPromotionPanel");
            game.Click<UITourneyPromotion>("Button");
            game.UntilHidden<UITourneyPromotion>();
            game.Read("Tinder II");
            Assert.True(Player.Achievements.Frames.ContainsKey(2));
            Assert.Equal((2, 30, 0), (Tourney.Top.DPos, Tourney.Top.Score, Tourney.Top.Bon!.Type));
        });

    [Fact]
    public Task A_refused_fight_leads_back_to_the_hall() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Strong(call, TourneyLevel);
                var entered = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).Take(3);
                call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
            });
            Game.Open(PanelID.TourneyMainPanel);
            game.Panel<UITourneyMain>();
            game.UntilAnswered();
            game.Click<UITourneyMain>("PiPeiButton");
            game.Panel<UITourneyMatching>();
            game.Panel<UITourneyReady>(patience: 20);

            // The fight made ready is lost on the stand-in: the start is refused, and the ready stage gives way.
            game.Server.Edit(Playthrough.DefaultName, call => call.State<TourneyMatch>().Sides = null);
            game.Click<UITourneyReady>("KaiShiButton");
            game.Read("Get ready for a fight first.");
            game.UntilHidden<UITourneyReady>();
            game.Panel<UITourneyMain>();
            Assert.False(BattleClient.me?.IsRunning ?? false);
        });

    /// <summary>
    /// Both strips of the duel read from left to right in the order the sides fight, as the ready stage lists them:
    /// the foe who steps up first stands first, at the left of the foes' strip, as the keeper's own first does.
    /// </summary>
    [Fact]
    public Task The_duels_strips_read_left_to_right_in_the_order_the_fighters_come() =>
        Scenario.Play(game =>
        {
            ToTheReadyStage(game);
            int[] foes = [.. Model.mTourneyReadyData.PvpCache.Target.Select(card => card.Id)];
            game.Click<UITourneyReady>("KaiShiButton");
            game.UntilBattleBegins();
            var hud = game.Panel<UIBattleTourneyClient>(patience: 20);
            game.Step();
            game.Shot("BattleTourneyPanelClient-strips");
            foreach (
                var (side, first, order) in new[]
                {
                    ("AnchorTopLeft/GongFang", 0, Tourney.ReadyCards),
                    ("AnchorTopRight/ShouFang", 9, foes),
                }
            )
            {
                var fighters = Enumerable.Range(first, 3).Select(i => BattleClient.me.RolesAt(i, 1).Single()).ToList();
                Assert.Equal(order, fighters.Select(role => role.data.Id));
                var strip = Enumerable
                    .Range(1, 3)
                    .Select(n => hud.Root.Require<Sprite>($"Content/{side}/TouXiang/{n}/Icon"))
                    .OrderBy(head => head.Owner.ScreenBounds().Center.X)
                    .Select(head => head.SpriteName);
                Assert.Equal(fighters.Select(role => role.data.Icon), strip);
            }
        });

    /// <summary>
    /// The day's letter comes with the keeper's first visit after 21:00, which may be the next morning: it names the
    /// evening whose standing it pays, and never says "this evening".
    /// </summary>
    [Fact]
    public Task A_daily_letter_that_comes_the_next_morning_names_its_evening() =>
        Scenario.Play(game =>
        {
            const string title = "The Tourney's daily reward";
            game.LogIn(prepare: call => Strong(call, TourneyLevel));
            OpenFromHall(game);
            Assert.NotNull(game.Server.Read(Playthrough.DefaultName).Tourney.Top);

            // The keeper is away over the evening and back at nine the next morning.
            var zone = TimeSpan.FromHours(8);
            var now = game.Calendar.GetUtcNow().ToOffset(zone);
            var morning = new DateTimeOffset(now.Year, now.Month, now.Day, 9, 0, 0, zone).AddDays(1);
            game.Calendar.Advance(morning - now);
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();

            var evening = now.ToString("d MMMM", CultureInfo.InvariantCulture);
            var letter = Assert.Single(
                game.Server.Read(Playthrough.DefaultName).Mail.Mails.Values,
                letter => letter.Title == title
            );
            Assert.DoesNotContain("this evening", letter.Content, StringComparison.Ordinal);
            Assert.Contains($"of the Tourney on the evening of {evening}.", letter.Content, StringComparison.Ordinal);
            game.ClickText("Mail");
            game.Panel<UIEmail>();
            game.Read($"on the evening of {evening}");
            game.Shot("MailPanel-tourney-evening");
        });

    /// <summary>A match, the ready stage and the fight to its end; the win closes with its heading.</summary>
    private static void Fight(Playthrough game, bool promotes = false)
    {
        game.Click<UITourneyMain>("PiPeiButton");
        game.Panel<UITourneyMatching>();
        game.Panel<UITourneyReady>(patience: 20);
        game.Click<UITourneyReady>("KaiShiButton");
        game.UntilBattleBegins();
        game.FinishBattle();
        var win = game.Panel<UITourneyWin>();
        Assert.Equal(promotes, win.Root.Require("Sprite_title/Sprite_JinJi").Active);
        if (promotes)
        {
            BoardHoldsItsWords(win.Root);
            game.Shot("TourneyWinPanel-promoted");
        }
        game.Click<UITourneyWin>("ButtonNext");
        game.Panel<UITourneyMain>();
        game.UntilAnswered();
    }

    private static bool IsFighting() =>
        BattleClient.me.IsRunning && PanelManage.Visible<UIBattleTourneyClient>() is not null;

    /// <summary>Level and every owned hero raised, with three more heroes to choose among.</summary>
    private static void Strong(PlayerCall call, int level, int? cardLevel = null)
    {
        call.Team.RaiseTo(level);
        foreach (var id in Extra)
            call.Cards.Gain(id);
        foreach (var card in call.Player.Cards.Values)
            (card.Level, card.Star, card.Quality) = (cardLevel ?? level, GrowthCurve.MaxStar, 6);
    }

    /// <summary>The trials hall, turned to the Tourney.</summary>
    private static void OpenFromHall(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        TrialsHallStrip.TurnTo(game, hall, TourneyInHall);
        game.Until(() => hall.m_curActivityId == TourneyInHall && hall.m_GotoBtn.Active, "the Tourney centred");
        game.Click(hall.m_GotoBtn);
        game.Panel<UITourneyMain>();
        game.UntilAnswered();
    }

    /// <summary>
    /// With four rows of heroes to pick from, the list's last row in sight is whole, names and all, and the count of those
    /// entered is read on its own ground, at every shape.
    /// </summary>
    [Fact]
    public Task The_lineups_list_shows_its_last_row_in_sight_whole_and_its_count_on_its_own_ground_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                foreach (var id in Enumerable.Range(1001, 15).Where(id => !call.Player.Cards.ContainsKey(id)))
                    call.Cards.Gain(id);
                Strong(call, TourneyLevel);
            });
            OpenFromHall(game);
            game.Click<UITourneyMain>("PiPeiButton");
            var lineup = game.Panel<UIGridTourney>();
            var view = lineup.Root.Require<DrawPanel>("ScrollViewBody/ScrollView");
            var grid = lineup.Root.Require("ScrollViewBody/ScrollView/Grid");
            var backdrop = lineup.Root.Require<Picture>("BgPic");
            Assert.True(grid.Children.Count(cell => cell.Active) > 9, "Fewer than four rows of heroes are listed");
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)])
            {
                Screen.Resize(width, height);
                game.Wait(0.3f);
                game.Shot($"TourneyLineupList-{width}x{height}");
                ListFoot.AssertCellsWhole(view, grid.Children.Where(cell => cell.Active));
                // The count stands on a ground of its own: within its rim nothing of the hall's wall shows through.
                var count = lineup.Root.Require("Count").ScreenBounds().Grown(new(-14 * UiRoot.PixelDensity));
                using var withHall = Offscreen.CaptureFrame();
                backdrop.Alpha = 0;
                using var withoutHall = Offscreen.CaptureFrame();
                backdrop.Alpha = 1;
                Assert.Equal(0, FramingScenarios.ShowsThrough(withHall, withoutHall, count));
            }
        });

    /// <summary>On a square window the ready stage still names each card with its place, and shows its figures whole.</summary>
    [Fact]
    public Task On_a_square_window_the_ready_stage_names_each_card_and_shows_every_figure_whole() =>
        Scenario.Play(game => ReadyStageAt(game, 1024, 768));

    [Fact]
    public Task On_a_wide_window_the_ready_stage_names_each_card_and_shows_every_figure_whole() =>
        Scenario.Play(game => ReadyStageAt(game, 1920, 1080));

    /// <summary>A strong keeper enters one hero's worth of the Tourney from the hall and is matched: the ready stage.</summary>
    private static UITourneyReady ToTheReadyStage(Playthrough game)
    {
        game.LogIn(prepare: call => Strong(call, TourneyLevel));
        OpenFromHall(game);
        game.Panel<UITourneyMain>();
        game.Click<UITourneyMain>("PiPeiButton");
        game.Panel<UIGridTourney>();
        game.Click<UIGridTourney>("OneNum");
        game.Click<UIGridTourney>("QueDingButton");
        game.Panel<UITourneyMain>();
        game.Click<UITourneyMain>("PiPeiButton");
        return game.Panel<UITourneyReady>(patience: 30);
    }

    private static void ReadyStageAt(Playthrough game, int width, int height)
    {
        // The stage is laid out for the window's shape as the game starts.
        Screen.Resize(width, height);
        var ready = ToTheReadyStage(game);
        game.Step();
        game.Shot($"TourneyReadyPanel-{width}x{height}");
        foreach (
            var (row, cell) in (ReadOnlySpan<(string, string)>)
                [("AnchorLeft/WoFang", "herocard"), ("AnchorRight/DiFang", "tarHerocard")]
        )
        foreach (var place in Enumerable.Range(1, 3))
        {
            var caption = ready
                .Root.Require(row.Split('/')[0])
                .GetAllInChildren<Label>()
                .Single(label => label.Owner.IsActiveInScene && label.PlainText == Place(place));
            var card = ready.Root.Require($"{row}/ZhenRong/{cell}{place - 1}");
            Assert.InRange(Centre(caption.Owner).X - Centre(card).X, -4, 4);
        }
        var screen = new Rect(Vector2.Zero, new(Screen.Width, Screen.Height));
        foreach (var model in Enumerable.Range(1, 6))
        {
            var side = model <= 3 ? "AnchorLeft" : "AnchorRight";
            // The figure is drawn on its picture, which its weapons may reach the edges of.
            var bounds = ready
                .Root.Require($"{side}/model/UiModel_{model}")
                .GetAllInChildren<Picture>()
                .First()
                .Owner.ScreenBounds();
            Assert.True(screen.Contains(bounds), $"figure {model} at {bounds} inside {screen}");
        }
    }

    private static string Place(int place) =>
        place switch
        {
            1 => "1st",
            2 => "2nd",
            _ => "3rd",
        };

    private static void FiguresOverTheirCards(SceneObject root, string side, string cell, int firstModel)
    {
        var row = root.Require(side == "AnchorLeft" ? "AnchorLeft/WoFang/ZhenRong" : "AnchorRight/DiFang/ZhenRong");
        var cards = Enumerable.Range(0, 3).Select(i => Centre(row.Require(cell + i)).X).ToArray();
        var figures = Enumerable
            .Range(firstModel, 3)
            .Select(n => Centre(root.Require($"{side}/model/UiModel_{n}")).X)
            .ToArray();
        Assert.Equal(cards.Order(), cards);
        Assert.Equal(figures.Order(), figures);
        foreach (var (i, x) in figures.Index())
            Assert.Equal(i, cards.Index().MinBy(card => Math.Abs(card.Item - x)).Index);
    }

    /// <summary>
    /// The result's board closes round what it says, the streak or the series and the coins: no wide empty band at its
    /// top or foot, nor between its lines.
    /// </summary>
    private static void BoardHoldsItsWords(SceneObject result)
    {
        const float NoBand = 50;
        var board = result.Require("Board").CanvasBounds();
        string[] said = ["winGroup", "Bg", "JinJiSai", "BaoJiSai", "ChengHao", "ShuXing", "GoldCaption", "Gold"];
        var lines = said.Select(name => result.Find(name))
            .OfType<SceneObject>()
            .Where(part => part.IsActiveInScene)
            .SelectMany(part => part.GetAllInChildren<Widget>())
            .Where(widget => widget.Owner.IsActiveInScene && widget is not Label { Text: "" })
            .Select(widget => widget.Owner.CanvasBounds())
            .Where(line => !line.IsEmpty)
            .OrderByDescending(line => line.Max.Y);
        var above = board.Max.Y;
        foreach (var line in lines.Append(new(board.Min with { Y = board.Min.Y - 1 }, board.Min)))
        {
            Assert.True(
                above - line.Max.Y <= NoBand,
                $"an empty band of {above - line.Max.Y} on the board {board} above {line}"
            );
            above = Math.Min(above, line.Min.Y);
        }
    }

    private static Vector2 Centre(SceneObject thing) => Vector2.Transform(Vector2.Zero, thing.ToCanvas());
}
