namespace Lanternfall.Play;

/// <summary>The chest and coin counters at the top left of a campaign battle, against what its victory gives.</summary>
public sealed class DropCounterScenarios
{
    private const string Boxes = "Content/Treasure/Content/BaoXiang/ShuZi";
    private const string Coins = "Content/Treasure/Content/JinBi/ShuZi";
    private const int Fights = 4;

    [Fact]
    public Task The_counters_stand_at_every_box_and_coin_that_fell_while_the_heroes_cheer() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            List<(string Boxes, string Coins)> shown = [],
                won = [];
            for (var fight = 1; fight <= Fights; fight++)
            {
                game.ClickText("Campaign");
                game.OpenStage(1);
                game.Click<UiInstanceDesc>("StartBattle");
                game.FillLineupAndFight();
                // One box for each item of each of the stage's drop lists, also where two lists hold the same item.
                var packs = BattleClient.me.currentBattleData.dropPacks!;
                var entries = BattleClient.ListsOf(packs).Sum(pack => pack?.Count ?? 0);
                // What the counters show last, as the heroes cheer before the victory screen.
                var (boxes, coins) = ("", "");
                game.FightByHand(() =>
                {
                    if (BattleClient.Hud.IsVisible())
                        (boxes, coins) = (Read(Boxes), Read(Coins));
                });
                var victory = game.Panel<UiWin>();
                var win = DataManager.getWinData();
                shown.Add((boxes, coins));
                won.Add(($"{entries}", $"{win.plainCoins}"));
                if (fight == 1)
                    game.Shot("UiWin-after-counters");
                game.ClickPastGoodNews(victory.btnNext);
                game.Map();
                game.Click<UIInstance>("AnchorTopLeft/Button_Back");
                game.Panel<UiMain>();
            }
            // Every box and the coins that fell reach their counters before the field is cleared.
            Assert.Equal(won, shown);

            static string Read(string path) => BattleClient.Hud.Root.Require<Label>(path).Text;
        });
}
