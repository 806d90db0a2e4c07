namespace Lanternfall.Play;

/// <summary>The chest and coin counters at the top left of a campaign battle, against what its victory gives.</summary>
public sealed class DropCounterScenarios
{
    private const string Boxes = "Content/Treasure/Content/BaoXiang/ShuZi";
    private const string Coins = "Content/Treasure/Content/JinBi/ShuZi";
    private const int Fights = 4;

    [Fact]
    public Task The_counters_stand_at_the_victorys_coins_and_items_while_the_heroes_cheer() =>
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
                won.Add(($"{win.DropItems.Count}", $"{win.plainCoins}"));
                if (fight == 1)
                    game.Shot("UiWin-after-counters");
                game.ClickPastGoodNews(victory.btnNext);
                game.Map();
                game.Click<UIInstance>("AnchorTopLeft/Button_Back");
                game.Panel<UiMain>();
            }
            // Each item a stage gives falls as a box of its own, and its coins as one pile.
            Assert.Equal(won, shown);

            static string Read(string path) => BattleClient.Hud.Root.Require<Label>(path).Text;
        });
}
