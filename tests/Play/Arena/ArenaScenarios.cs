using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ArenaScenarios
{
    private const int FriendlyRivals = 2009;
    private const string Rivals = "DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi";

    private static Player Player => UserData.Player;
    private static UiArenaData Model => DataManager.getArenaData();

    [Fact]
    public Task A_new_keeper_opens_the_arena_saves_a_defence_and_climbs_with_a_win() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Strong(call, level: 10));
            OpenFromTask(game);
            Assert.Equal(Server.Rivals.Count, Player.Arena.TopData!.Position);
            Assert.Equal(["num/num_1", "num/num_0", "num/num_0", "num/num_1"], RankDigits(game));
            var rivals = Model.mArenaRand.Players;
            Assert.Equal(3, rivals.Length);
            foreach (var rival in rivals)
                game.Read(rival.Nick);
            game.Read($"{rivals[^1].Position + 1}");
            game.Audit(game.Panel<UIArena>());
            game.Shot("ArenaPanel");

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
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.FinishBattle();
            var win = game.Panel<UiWinArena>();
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
        });

    /// <summary>Heroes far above the rivals at the foot of the ladder, so that the challenge is won.</summary>
    private static void Strong(PlayerCall call, int level)
    {
        call.Team.RaiseTo(level);
        foreach (var card in call.Player.Cards.Values)
            (card.Level, card.Star, card.Quality) = (level, GrowthCurve.MaxStar, 6);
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
