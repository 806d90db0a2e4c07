using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ArenaScenarios
{
    private const int FriendlyRivals = 2009;

    /// <summary>The first bout of the practice grounds, whose boss is introduced until the bout is won.</summary>
    private const int PracticeBout = 70101;
    private const string Rivals = "DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi";
    private const string Moss = "moss";
    private const string MossKey = "1357";

    private static Player Player => UserData.Player;
    private static UiArenaData Model => DataManager.getArenaData();

    [Fact]
    public Task Opened_by_a_link_without_a_fresh_offer_the_arena_shows_the_keepers_own_points() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Player.Arena.Value = 1234);
            game.Panel<UiMain>();
            Game.Open(PanelID.ArenaPanel);
            var arena = game.Panel<UIArena>();
            Assert.Equal("1234", arena.Root.Require<Label>("JiFen/DangQianJiFen").Text);
        });

    [Fact]
    public Task The_rank_prizes_show_whole_cards_and_none_is_cut_by_the_strip_at_any_page_or_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Strong(call, level: 10));
            OpenFromHall(game);
            game.ClickText("Rank prizes");
            var prizes = game.Panel<UIArenaRankReward>();
            var strip = prizes.Root.Require("ScrollViewList");
            var cards = strip.Require("Grid").Children;
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                for (var page = 0; page < 3; page++)
                {
                    game.Wait(1);
                    var view = strip.ScreenBounds();
                    var shown = cards.Where(card => !view.Intersect(card.ScreenBounds()).IsEmpty).ToList();
                    Assert.Equal(3, shown.Count);
                    Assert.All(
                        shown,
                        card => Assert.True(view.Contains(card.ScreenBounds()), $"a card cut at {width}x{height}")
                    );
                    game.Shot($"ArenaRankRewardPanel-{width}x{height}-{page}");
                    game.Click<UIArenaRankReward>("AnchorRight/ButtonYou");
                }
                game.Click<UIArenaRankReward>("CloseButton");
                game.Panel<UIArena>();
                game.ClickText("Rank prizes");
            }
        });

    [Fact]
    public Task A_new_keeper_opens_the_arena_saves_a_defence_and_climbs_with_a_win() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Strong(call, level: 10));
            OpenFromHall(game);
            Assert.Equal(Server.Rivals.Count, Player.Arena.TopData!.Position);
            Assert.Equal(["num/num_1", "num/num_0", "num/num_0", "num/num_1"], RankDigits(game));
            var rivals = Model.mArenaRand.Players;
            Assert.Equal(3, rivals.Length);
            foreach (var rival in rivals)
                game.Read(rival.Nick);
            game.Read($"{rivals[^1].Position + 1}");
            game.Audit(game.Panel<UIArena>());
            game.Shot("ArenaPanel");

            // No battles yet: the records list is empty, in its window at full size.
            game.ClickText("Records");
            var none = game.Panel<UIArenaRecord>();
            Assert.Empty(none.Root.Require("ScrollViewBody/ScrollView/Grid").Children);
            Assert.Equal(
                (600f, 480f),
                (none.Root.Require<Widget>().Height, none.Root.Require<Widget>("ScrollViewBody").Height)
            );
            game.Click<UIArenaRecord>("ButtonClose");
            game.Panel<UIArena>();

            // Before any is saved the main lineup defends, and the Arena shows it with its power.
            Assert.Equal(Player.Embattle.Heros, Player.Arena.DefenseEmbattle.Heros);
            Assert.NotEqual("0", game.Panel<UIArena>().Root.Require<Label>("FangShouZhenRong/ZhanDouLiZhi").Text);

            // The defence: the main lineup, saved, and its power shown.
            game.ClickText("Adjust");
            game.Click<UIGrid1ArenaDefend>("OneNum");
            game.Click<UIGrid1ArenaDefend>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.Until(() => Player.Arena.DefenseEmbattle.Heros.Any(id => id != 0), "the defence to be saved");
            var arena = game.Panel<UIArena>();
            Assert.NotEqual("0", arena.Root.Require<Label>("FangShouZhenRong/ZhanDouLiZhi").Text);

            // The rival's details from the offer.
            game.Click<UIArena>($"{Rivals}3/TouXiangXinXi");
            game.Panel<UIArenaPlayerInfo>();
            game.Read(rivals[^1].Nick);
            game.Shot("ArenaPlayerInfoPanel");
            game.Click<UIArenaPlayerInfo>("Bg11");
            game.UntilHidden<UIArenaPlayerInfo>();
            // A card the tables do not know still takes its place in the row, after the known ones.
            var keeper = Model.mArenaRand.PvpData.Last(side => side.Pid == rivals[^1].Pid);
            var known = keeper.Cards.Count(card => card is not null) + keeper.Helpers.Length + keeper.Animals.Length;
            keeper.Helpers =
            [
                .. keeper.Helpers,
                new()
                {
                    Id = 9999,
                    Type = Lanternfall.Battle.RoleData.HeroType,
                    Level = 7,
                },
            ];
            Assert.True(Model.LookPlayerInfo(keeper.Pid, rivals[^1].Position));
            var cells = game.Panel<UIArenaPlayerInfo>()
                .Root.Require("ScrollViewBody/ScrollView/Grid")
                .Children.Where(child => child.Active)
                .ToList();
            Assert.Equal(known + 1, cells.Count);
            Assert.Equal(
                "9999|7",
                cells[keeper.Cards.Count(card => card is not null) + keeper.Helpers.Length - 1].Name
            );
            Assert.Equal(90 * cells.Count - 330, cells[^1].LocalPosition.X);
            // Each grade mark at its own size, clear of the next card's profession.
            foreach (var (cell, next) in cells.Zip(cells.Skip(1)))
            {
                var grade = cell.Require<Sprite>("ZiZhi/Num0");
                if (grade.SpriteName == "")
                    continue;
                Assert.Equal(grade.NaturalSize, grade.Size);
                var (mark, icon) = (grade.Owner.ScreenBounds(), next.Require("ProIcon").ScreenBounds());
                Assert.True(
                    mark.Max.X <= icon.Min.X || mark.Min.Y >= icon.Max.Y,
                    $"{cell.Name}'s grade over {next.Name}'s profession"
                );
            }
            game.Click<UIArenaPlayerInfo>("Bg11");
            game.UntilHidden<UIArenaPlayerInfo>();
            // A keeper whose lineup the offer lacks opens nothing, rather than the keeper shown before.
            Assert.False(Model.LookPlayerInfo(-1, 0));
            game.Wait(0.5f);
            Assert.False(game.IsShowing<UIArenaPlayerInfo>());

            // The challenge: the nearest rival, whose heroes the check panel shows, fought on auto.
            var target = rivals[^1];
            var diamonds = Player.Diamond;
            game.Click<UIArena>($"{Rivals}3/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            game.Click<UIGrid1ArenaAttack>("StartBattle");
            Assert.Equal(target.Pid, Model.mId);
            Assert.Equal(
                Model.mArenaRand.PvpData.Single(side => side.Pid == target.Pid).Cards.Count(card => card is not null),
                DataManager.getCheckTeamData().EnemyGrids.Count
            );
            game.Shot("GridEnemyCheck-arena");
            // The stage looked at last has a boss to introduce, but a rival's lineup is no stage of it.
            GameData.Ins.currentInsanceId = PracticeBout;
            Assert.True(DataManager.getBattleHeroShowData().IsShowHero(PracticeBout * 10 + 1));
            game.SkipsStories = false;
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.Equal("BattleScene033", BattleClient.me.currentSceneName);
            game.Wait(1);
            game.Shot("BattlePanelClient-arena");
            game.FightUntil(
                () => BattleClient.me.currentState is BattleState_StepStart || game.IsShowing<UiBattleHeroShowPanel>(),
                "the first step"
            );
            Assert.False(game.IsShowing<UiBattleHeroShowPanel>());
            game.SkipsStories = true;
            game.FinishBattle();
            var win = game.Panel<UiWinArena>();
            Assert.Equal(PanelID.ArenaWinPanel, win.id);
            game.Read("20");
            game.Read(Player.User.Nick);
            game.Read(target.Nick);
            game.Audit(win);
            game.Shot("ArenaWinPanel");
            Assert.Equal(target.Position, Player.Arena.TopData.Position);

            // Back in the Arena: the new rank, the notice of a new best rank with its diamonds, and the task counted.
            game.Click<UiWinArena>("ButtonNext");
            game.Panel<UiArenaReward>();
            var best = Model.mHisTopData!;
            Assert.Equal((target.Position + 1, Server.Rivals.Count - target.Position), (best.CurPos, best.Diff));
            Assert.Equal(diamonds + best.Diamond, Player.Diamond);
            game.Read($"{best.Diamond}");
            game.Audit(game.Panel<UiArenaReward>());
            game.Shot("ArenaRewardPanel");
            game.Click<UiArenaReward>("Button");
            Assert.Equal(1, Player.Quest.Quests[FriendlyRivals]);
            Assert.Equal(
                [.. $"{target.Position + 1}".Select(digit => $"num/num_{digit}")],
                RankDigits(game).Take($"{target.Position + 1}".Length)
            );
            game.Until(() => Model.mArenaRand.Players.All(row => row.Position < target.Position), "a fresh offer");

            // The prize for reaching rank 1,000 is claimed, and its card moves to the end.
            game.ClickText("Rank prizes");
            var prizes = game.Panel<UIArenaRankReward>();
            game.Read("Reach rank");
            // The summary counts what these cards have paid, and the new best rank's diamonds are no card's.
            game.Read("Claimed here");
            var claimedDiamonds = prizes.Root.Require<Label>("ZongShouYi/Diamond/Label");
            Assert.Equal("0", claimedDiamonds.Text);
            Assert.Equal(
                "1000",
                prizes.Root.Find("ScrollViewList/Grid")!.Children.First().Require<Label>("Bg/Label").Text
            );
            game.Shot("ArenaRankRewardPanel");
            Assert.Empty(LayoutAudit.Inspect(prizes.Root));
            // The prizes are drawn as they stand, with no hold tip of their own.
            Assert.All(
                prizes
                    .Root.Find("ScrollViewList/Grid")!
                    .Children.SelectMany(card => card.Require("RewardParent").Children),
                cell => Assert.Null(cell.Get<ClickArea>()?.Press)
            );
            // The rank to reach reads clear of the prizes below it.
            var card = prizes.Root.Find("ScrollViewList/Grid")!.Children.First();
            var plate = Area(card.Require("Bg"));
            Assert.All(
                card.Require("RewardParent").Children.Where(cell => cell.Active),
                cell => Assert.True(plate.Intersect(Area(cell)).IsEmpty, $"the rank covers {cell.Name}")
            );
            game.Click(
                prizes
                    .Root.Find("ScrollViewList/Grid")!
                    .Children.First(card => card.Require("ButtonLingQu").Active)
                    .Require("ButtonLingQu")
            );
            Assert.Contains(game.TakeRewards(), gain => gain.count == Table<ArenaPosRewardData>.me.Require(1).Diamond);
            Assert.Equal($"{Table<ArenaPosRewardData>.me.Require(1).Diamond}", claimedDiamonds.Text);
            Assert.Equal(2u, Player.Arena.Reward.Bit);
            var last = prizes.Root.Find("ScrollViewList/Grid")!.Children.MaxBy(card => card.LocalPosition.X)!;
            Assert.True(last.Require("YiLingQu").Active);
            game.Click<UIArenaRankReward>("CloseButton");

            // The top fifty with medals; a row opens that keeper's lineup.
            game.Panel<UIArena>();
            game.ClickText("Top 50");
            var top = game.Panel<UIArenaTop>();
            game.Until(() => top.Root.Find("ScrollViewBody/ScrollView/Grid/otherItem50") is not null, "the top fifty");
            // The first row stands whole at the top of its window.
            var well = top.Root.Require("ScrollViewBody").ScreenBounds();
            Assert.True(
                well.Contains(top.Root.Require("ScrollViewBody/ScrollView/Grid/otherItem1").ScreenBounds()),
                "the first row inside its window"
            );
            game.Audit(top);
            game.Shot("ArenaTopPanel");
            game.Click(top.Root.Require("ScrollViewBody/ScrollView/Grid/otherItem1"));
            game.Panel<UIArenaPlayerInfo>();
            game.Read(Model.mArenaTopData.Top[0].Nick);
            Assert.Equal(0, Model.mArenaTipsData!.Position);
            game.Click<UIArenaPlayerInfo>("Bg11");
            game.Click<UIArenaTop>("ButtonClose");

            game.ClickText("Rules");
            game.Panel<UIArenaRule>();
            game.Read($"You hold rank {target.Position + 1}");
            game.Read("Keepers below may challenge you");
            game.Audit(game.Panel<UIArenaRule>());
            game.Shot("ArenaRulePanel");
            game.Click<UIArenaRule>("ButtonClose");

            // The won duel replayed ends on the banner alone: no places, no points and no empty ladder under them.
            game.ClickText("Records");
            game.Panel<UIArenaRecord>();
            game.ClickText("Replay");
            game.UntilBattleBegins();
            game.FinishBattle();
            var replayed = game.Panel<UiWinArena>();
            Assert.All(
                new[] { "Board", "Up", "Down", "GetJiFen", "NoJiFen" },
                part => Assert.False(replayed.Root.Require(part).Active, part)
            );
            game.Shot("ArenaWinPanel-replay");
            game.Click<UiWinArena>("ButtonNext");
            game.Panel<UIArenaRecord>();

            // Escape in a replay pauses it, as its pause button does; Escape again goes on, and its Leave leaves.
            game.ClickText("Replay");
            game.UntilBattleBegins();
            game.Until(
                () => game.CanClick(BattleClient.Hud.Root.Require("Content/ZhanTing")),
                "the replay's pause button"
            );
            game.Press(Engine.Key.Escape);
            game.Until(() => BattleClient.Hud.IsPausedByPlayer, "the replay's pause");
            game.Read("Leave replay");
            game.Press(Engine.Key.Escape);
            game.Until(() => !BattleClient.Hud.IsPausedByPlayer, "the replay going on");
            game.Press(Engine.Key.Escape);
            game.Until(() => BattleClient.Hud.IsPausedByPlayer, "the replay's pause again");
            game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");
            game.Panel<UIArenaRecord>();
            WayOut.Shows(game);
            NothingVerified(game);
        });

    [Fact]
    public Task A_lost_challenge_rests_the_keeper_spent_attempts_are_bought_and_the_record_replays() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                call.Player.Arena.Value = 100;
                foreach (var card in call.Player.Cards.Values)
                    (card.Level, card.Star, card.Quality) = (1, 1, 1);
            });
            // Three of the day's challenges fought already, on the stand-in and as the client has heard.
            SetFought(game, 3);
            OpenFromTask(game);
            Assert.Equal("2/5", game.Panel<UIArena>().Root.Require<Label>("DuiZhanXinXi/TiaoZhanCiShu/CiShu").Text);

            // A defeat at the top of the offer: five points, and ten minutes of rest.
            var rival = Model.mArenaRand.Players[0];
            game.Click<UIArena>($"{Rivals}1/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            game.Click<UIGrid1ArenaAttack>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var live = Watch(game);
            // The defeat shows the five points it won, not the purse that they join.
            var fail = game.Panel<UIBattleFail>();
            game.Until(() => fail.Root.Require<Label>("GetJiFen/shuliang").Text == "5", "the five points");
            Assert.Equal(105, Player.Arena.Value);
            Assert.Equal(PanelID.BattleFailPanel, fail.id);
            Assert.Equal(
                [false, true, true, false, false, true, true],
                new[] { 1, 2, 3, 4, 5, 6, 17 }.Select(UIBattleFail.IsSetActiveTrue)
            );
            // The online arena's bonus text: x2 for kind 1, none for kind 0, and a kind of its own leaves it as it was.
            var bonus = fail.Root.Require<Label>("CrossCoinType");
            var online = DataManager.getArenaOnlineData();
            var kept = online.battleStartData;
            foreach (var (kind, reads) in new[] { (1, "x2"), (7, "x2"), (0, "") })
            {
                online.battleStartData = new() { AddType = kind };
                Assert.True(fail.IsArena((int)SceneTypeEnum.Battle_Result_To_ArenaOnline));
                Assert.True(bonus.Owner.Active);
                Assert.Equal(reads, bonus.Text[..Math.Min(reads.Length, bonus.Text.Length)]);
                Assert.Equal(reads == "", bonus.Text == "");
            }
            Assert.False(fail.IsArena((int)SceneTypeEnum.Battle_Result_To_Default));
            Assert.False(fail.Root.Require("GetJiFen").Active);
            online.battleStartData = kept;
            Assert.True(fail.IsArena((int)SceneTypeEnum.Battle_Result_To_Arena));
            game.Until(() => fail.Root.Require<Label>("GetJiFen/shuliang").Text == "5", "the five points again");
            game.Click<UIBattleFail>("ButtonNext");
            var arena = game.Panel<UIArena>();
            game.Until(() => arena.Root.Require("DuiZhanXinXi/Cd").Active, "the rest");
            game.Read("09:");
            game.Shot("ArenaPanel-resting");
            game.Click<UIArena>($"{Rivals}2/TiaoZhan");
            game.Read("You are resting after a defeat.");
            Assert.False(game.IsShowing<UIGrid1ArenaAttack>());

            // The rest is paid away.
            var diamonds = Player.Diamond;
            game.ClickText("Ready now");
            game.Read("End your rest for 20 diamonds");
            game.ClickText("Confirm");
            game.Until(() => arena.Root.Require("DuiZhanXinXi/TiaoZhanCiShu").Active, "the attempts to return");
            Assert.Equal(diamonds - 20, Player.Diamond);

            // The day's attempts are spent: a challenge offers to buy them, and goes straight to the lineup.
            SetFought(game, 5);
            arena.UpdateChallengeTimesBtn();
            Assert.True(arena.Root.Require("DuiZhanXinXi/TiaoZhanCiShu/ZengJiaButton").Active);
            // The button is offered only when the attempts used are exactly the day's allowance.
            SetFought(game, 6);
            arena.UpdateChallengeTimesBtn();
            Assert.False(arena.Root.Require("DuiZhanXinXi/TiaoZhanCiShu/ZengJiaButton").Active);
            SetFought(game, 5);
            arena.UpdateChallengeTimesBtn();
            game.Click<UIArena>($"{Rivals}2/TiaoZhan");
            game.Read("Fight five more for 50 diamonds?");
            game.ClickText("Confirm");
            game.Panel<UIGrid1ArenaAttack>();
            Assert.Equal((0, 1, diamonds - 70), (Player.Arena.DailyTimes, Player.Arena.BuyTimes, Player.Diamond));
            SetFought(game, 5);
            game.Refused(ReqURL.ARENA_BUYTIMES, [], "Your VIP level allows no more Arena challenges today.");
            game.Click<UIGrid1ArenaAttack>("AnchorTopLeft/Button_Back");

            // The record of the defeat, and its replay: the same battle, step for step.
            game.Panel<UIArena>();
            game.ClickText("Records");
            var records = game.Panel<UIArenaRecord>();
            game.Read(rival.Nick);
            game.Read("Lost");
            game.Read("s ago");
            // A defeat's stamp wears another face than a win's.
            var outcome = records.Root.FindByName("ShengFu")!;
            Assert.NotEqual(outcome.Require<Sprite>("Sheng").SpriteName, outcome.Require<Sprite>("Fu").SpriteName);
            game.Audit(records);
            game.Shot("ArenaRecordPanel");
            game.ClickText("Replay");
            game.UntilBattleBegins();
            Assert.Equal(live, Watch(game));
            game.Panel<UIBattleFail>();
            game.Click<UIBattleFail>("ButtonNext");
            game.Panel<UIArenaRecord>();
            Assert.False(Model.mArenaRand.HasNewLog);
            NothingVerified(game);
        });

    /// <summary>The stand-in fights every duel itself, so no battle of the arenas asks it to check one.</summary>
    internal static void NothingVerified(Playthrough game) =>
        Assert.DoesNotContain(game.Network.Sent, request => request.Path.EndsWith(ReqURL.BATTLE_VERIFY));

    [Fact]
    public Task Two_keepers_of_one_save_swap_places_and_rivals_challenge_the_one_away() =>
        Scenario.Play(game =>
        {
            // Moss stands fourth, defended by a weak lineup; Wren is strong, and is moved to fifth.
            game.Server.CreateAccount(Moss, MossKey);
            game.Server.Edit(
                Moss,
                call =>
                {
                    call.Team.RaiseTo(10);
                    call.Player.Arena.DefenseEmbattle = call.Player.Embattle;
                    var ladder = call.World<ArenaLadder>();
                    int foot = ladder.PositionOf(call.Player.User.Pid);
                    (ladder.Pids[3], ladder.Pids[foot]) = (ladder.Pids[foot], ladder.Pids[3]);
                    call.Player.Arena.TopData!.Position = call.Player.Arena.TopData.HistoryTop = 3;
                }
            );
            game.LogIn(prepare: call => Strong(call, level: 60));
            game.Ask("gm", ("action", "arena"), ("pos", 5));
            Assert.Equal(4, Player.Arena.TopData!.Position);
            OpenFromTask(game);
            Assert.Equal(Moss, Model.mArenaRand.Players[2].Nick);
            game.Click<UIArena>($"{Rivals}3/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            game.Click<UIGrid1ArenaAttack>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Panel<UiWinArena>();
            Assert.Equal(3, Player.Arena.TopData.Position);
            Assert.Equal(4, game.Server.Read(Moss).Arena.TopData!.Position);

            // At Moss's next login its records show the lost defence.
            game.LoseSession();
            game.EnterLogin(Moss, MossKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            OpenFromTask(game);
            Assert.True(game.Panel<UIArena>().Root.Require("PaiMingTiao/DuiZhanJiLu/RedPoint").Active);
            game.ClickText("Records");
            game.Panel<UIArenaRecord>();
            game.Read(Playthrough.DefaultName);
            game.Read("Lost");
            var defence = Model.mArenaLog.Logs.Single();
            Assert.Equal((false, 1), (defence.IsAttacker, defence.DiffPos));
            // Its replay ends as its row says: the defence was lost, though its attacker won.
            game.ClickText("Replay");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Panel<UIBattleFail>();
            Assert.False(game.IsShowing<UiWinArena>());
            game.Click<UIBattleFail>("ButtonNext");
            game.Panel<UIArenaRecord>();
            game.Click<UIArenaRecord>("ButtonClose");

            // Five hours later Wren is back: the rivals below have challenged, and the hours have paid.
            game.Calendar.Advance(TimeSpan.FromHours(5));
            game.LoseSession(Moss, MossKey);
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            var points = Player.Arena.Value;
            OpenFromTask(game);
            game.ClickText("Records");
            var records = game.Panel<UIArenaRecord>();
            game.Until(() => Model.mArenaLog.Logs.Count(log => !log.IsAttacker) == 5, "five challenges of rivals");
            // The rows stand a hundred apart down the list, newest first.
            var rows = records.Root.Require("ScrollViewBody/ScrollView/Grid").Children.Where(row => !row.IsGone);
            Assert.Equal(
                Enumerable.Range(0, Model.mArenaLog.Logs.Count).Select(i => new Vector3(0, -100 * i, 0)),
                rows.Select(row => row.LocalPosition)
            );
            game.Shot("ArenaRecordPanel-away");
            Assert.Equal(points, Player.Arena.Value);
            Assert.True(points >= 20 + 5 * Table<ArenaData>.me.Require(4).HourlyPoint);
        });

    private static Engine.Ui.Rect Area(SceneObject target) =>
        target.Get<Engine.Ui.Widget>()!.Bounds.Transformed(target.ToCanvas());

    private static void SetFought(Playthrough game, int times)
    {
        game.Server.Edit(Playthrough.DefaultName, call => call.Player.Arena.DailyTimes = times);
        Player.Arena.DailyTimes = times;
    }

    /// <summary>Plays the running battle to its end, and notes everyone's health at the end of each step.</summary>
    private static List<string> Watch(Playthrough game)
    {
        List<string> steps = [];
        game.FightUntil(
            () =>
            {
                var battle = BattleClient.me;
                if (battle.currentState is BattleState_StepOver)
                {
                    var health = string.Join(",", battle.AllRoles.Select(role => $"{role.roleIndex}:{role.data.Hp}"));
                    if (steps.Count == 0 || steps[^1] != health)
                        steps.Add(health);
                }
                return !battle.IsRunning;
            },
            "the battle to end"
        );
        game.UntilAnswered();
        Assert.NotEmpty(steps);
        return steps;
    }

    /// <summary>Heroes far above the rivals at the foot of the ladder, so that the challenge is won.</summary>
    private static void Strong(PlayerCall call, int level)
    {
        call.Team.RaiseTo(level);
        foreach (var card in call.Player.Cards.Values)
            (card.Level, card.Star, card.Quality) = (level, GrowthCurve.MaxStar, 6);
    }

    /// <summary>The trials hall opens with the Arena in the middle.</summary>
    private static void OpenFromHall(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        game.Until(() => hall.m_curActivityId == 3 && hall.m_GotoBtn.Active, "the Arena centred");
        game.Click(hall.m_GotoBtn);
        game.Panel<UIArena>();
        game.Until(() => Model.mArenaRand.Players.Length > 0, "the offer of rivals");
        game.UntilAnswered();
    }

    /// <summary>The daily task "Friendly Rivals" leads into the Arena.</summary>
    private static void OpenFromTask(Playthrough game)
    {
        game.ClickText("Tasks");
        game.ClickText("Daily");
        var list = game.Panel<UiTask>().Root.Require("ScrollView_zhangjieSelect/ScrollView");
        TaskItemdata Row() => game.Panel<UiTask>().getFixTaskItem(FriendlyRivals)!;
        for (var turns = 0; turns < 20 && !game.CanClick(Row().TaskGet); turns++)
        {
            game.Scroll(list, -2);
            game.Wait(0.5f);
        }
        game.Click(Row().TaskGet);
        game.Panel<UIArena>();
        game.Until(() => Model.mArenaRand.Players.Length > 0, "the offer of rivals");
        game.UntilAnswered();
    }

    private static string[] RankDigits(Playthrough game) =>
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i => game.Panel<UIArena>().Root.Require<Sprite>($"PaiMingTiao/MingCi/Sprite{i}"))
                .Where(digit => digit.Owner.Active)
                .Select(digit => digit.SpriteName),
        ];
}
