using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>
/// The tower climbed floor after floor as a player climbs it: each floor of buffs and each box comes as the first
/// did, and the tower's page reads the floor that the run stands on whenever it shows.
/// </summary>
public sealed class TowerClimbScenarios
{
    private static Tower Tower => UserData.Player.Tower;

    /// <summary>
    /// The run stands above floors whose buffs were passed by and whose box was opened: the next floor of buffs still
    /// offers its own, and the next box floor its box, and the floor after each can be fought.
    /// </summary>
    [Fact]
    public Task Every_floor_of_buffs_and_every_box_comes_as_the_first_did() =>
        Scenario.Play(game =>
        {
            // Heroes of every profession, for the masters who refuse some.
            game.LogIn(prepare: call =>
            {
                TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12);
                foreach (var card in Enumerable.Range(1004, 20))
                    call.Player.Cards[card] = NewCards.Raised(card, 60, 6, 12);
            });
            Playthrough.OpenHeroPlaces();
            GM.me.Run("# tower 1 5");
            game.UntilAnswered();
            var tower = TowerScenarios.EnterTower(game);
            game.Read("Floor 5");

            foreach (var floor in Enumerable.Range(5, 6))
            {
                Win(game, tower);
                if (floor % 5 == 0)
                {
                    game.Until(() => game.IsShowing<UiQianCengTaPanel>(), "the tower");
                    game.Read("Click the box to open it");
                    game.Click(tower.ennemyBtn);
                    game.Panel<UiQCTGetRewardPanel>();
                    game.ClickText("Click anywhere to continue");
                    game.Click<UiQianCengTaOpenReward>("QuXiao");
                }
                else if (floor % 3 == 0)
                {
                    PassTheBuffsBy(game, shot: $"QianCengTaBuffPanel-floor{floor}");
                }
                tower = ClimbedTo(game, floor + 1);
                game.Read($"Floor {floor + 1}");
                game.Read($"Floors passed {floor}");
            }
            Assert.Equal(11, game.Server.Read(Playthrough.DefaultName).Tower.OneceProgress);
        });

    /// <summary>
    /// A floor set while the page is open reads on the page that shows next: back from the floor's foes, and back from
    /// the tower's shop. The open page itself carries on with what it showed until it is shown again.
    /// </summary>
    [Fact]
    public Task A_floor_set_meanwhile_reads_on_the_page_that_shows_next() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = TowerScenarios.EnterTower(game);
            game.Read("Floor 1");

            GM.me.Run("# tower 1 90");
            game.UntilAnswered();
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
            game.Read("The floor's master: three stars");
            game.Click<UiQianCengTaListPanel>("AnchorTopLeft/ButtonBack");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => tower.isClosePanel && tower.mSceneCS is not null, "the tower again");
            game.Wait(1);
            game.Read("Floor 90");
            game.Read("Floors passed 89");
            game.Shot("QianCengTaPanel-floor-set");

            GM.me.Run("# tower 1 20");
            game.UntilAnswered();
            game.Click<UiQianCengTaPanel>("AnNiuQu/Shop");
            game.Panel<UiShopClassPanel>();
            game.Click<UiShopClassPanel>("AnchorTopLeft/ButtonBack");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => tower.isClosePanel && tower.mSceneCS is not null, "the tower after its shop");
            game.Wait(1);
            game.Read("Floor 20");
            game.Read("Floors passed 19");
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
        });

    /// <summary>
    /// Each victory's tower coins are the coins that arrived: the floor of buffs that comes after the third win does
    /// not change what its victory counts, and the shop's bar shows the sum of the victories.
    /// </summary>
    [Fact]
    public Task Each_victory_counts_the_tower_coins_that_arrived() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = TowerScenarios.EnterTower(game);
            foreach (var floor in Enumerable.Range(1, 3))
            {
                int before = game.Server.Read(Playthrough.DefaultName).TowerCoin;
                Fight(game, tower);
                var win = game.Panel<UiWin>();
                game.Wait(4);
                int gained = game.Server.Read(Playthrough.DefaultName).TowerCoin - before;
                Assert.Equal($"{gained}", win.Root.Require<Label>("Atrribute/Gold/Label").PlainText);
                game.Shot($"Win-tower-floor{floor}");
                game.ClickText("Continue");
                if (floor % 3 == 0)
                {
                    PassTheBuffsBy(game);
                }
                tower = ClimbedTo(game, floor + 1);
            }
        });

    /// <summary>
    /// Back from a won floor the page stands on the stone of the beaten foe and climbs by itself: the stone takes no
    /// click while the climb plays, however often it is clicked, and the next floor's foes open only from the next
    /// floor's page, whose banner reads the floor won.
    /// </summary>
    [Fact]
    public Task The_page_climbs_by_itself_and_the_stone_takes_no_click() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = TowerScenarios.EnterTower(game);
            Win(game, tower);
            tower = game.Panel<UiQianCengTaPanel>(patience: 8);
            game.Until(
                () => tower.mSceneCS is not null && DataManager.getQCTdata().enemyId == QianCengTaScene.EnemyTombstone,
                "the stone of the beaten foe"
            );
            game.Read("Floor 1");
            game.Read("Floors passed 0");
            game.Shot("QianCengTaPanel-stone");
            // The player clicks the stone at once, and again and again while the page moves on.
            var clicks = 0;
            for (
                var end = Clock.RealTime + 12;
                DataManager.getQCTdata().enemyId == QianCengTaScene.EnemyTombstone || !tower.isClosePanel;
                clicks++
            )
            {
                Assert.True(Clock.RealTime < end, "the page moves on by itself");
                game.ClickAt(Playthrough.CentreOf(tower.ennemyBtn));
                game.Wait(0.25f);
                Assert.False(
                    game.IsShowing<UiQianCengTaListPanel>(),
                    $"the foes opened from the page of floor {tower.Root.Require<Label>("JinDu/Label1").PlainText}"
                );
            }
            Assert.True(clicks >= 8, $"{clicks} clicks on the stone");
            tower = ClimbedTo(game, 2);
            game.Read("Floor 2");
            game.Read("Floors passed 1");
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
        });

    /// <summary>Wins the floor that the run stands on, on its hardest lineup, and leaves the victory by Continue.</summary>
    private static void Win(Playthrough game, UiQianCengTaPanel tower)
    {
        Fight(game, tower);
        game.Panel<UiWin>();
        game.ClickText("Continue");
    }

    /// <summary>Wins the floor that the run stands on, on its hardest lineup, up to its victory.</summary>
    private static void Fight(Playthrough game, UiQianCengTaPanel tower)
    {
        bool isBoss = Tower.OneceProgress % 5 == 0;
        game.Click(tower.ennemyBtn);
        game.Panel<UiQianCengTaListPanel>();
        game.Click<UiQianCengTaListPanel>(isBoss ? "Boss/KunNan/XiaYiBu" : "Easy/KunNan/XiaYiBu");
        game.Panel<UiQianCengGrid>();
        game.Click<UiQianCengGrid>("OneNum");
        game.Click<UiQianCengGrid>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
        Assert.True(game.FinishBattle().winlose, $"floor {Tower.OneceProgress} won");
    }

    /// <summary>The choice of buffs that a floor offers is passed by, and the pass confirmed.</summary>
    private static void PassTheBuffsBy(Playthrough game, string? shot = null)
    {
        game.Panel<UiQianCengTaBuffPanel>(patience: 8);
        if (shot is not null)
            game.Shot(shot);
        game.Click<UiQianCengTaBuffPanel>("Button");
        game.Click<UiPrompt3>("Button1");
        game.UntilAnswered();
    }

    /// <summary>The tower's page, back and done with its moving on, with the run standing on the floor.</summary>
    private static UiQianCengTaPanel ClimbedTo(Playthrough game, int floor)
    {
        var tower = game.Panel<UiQianCengTaPanel>(patience: 8);
        game.Until(
            () => tower.isClosePanel && tower.IsVisible() && Tower.OneceProgress == floor,
            $"the climb to floor {floor}",
            patience: 12
        );
        return tower;
    }
}
