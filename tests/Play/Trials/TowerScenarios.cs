using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The tower, climbed from the trials hall as a new player would.</summary>
public sealed class TowerScenarios
{
    private const int TowerEntry = 7;
    private static readonly int[] Five = [1031, 1001, 1010, 1002, 1003];

    private static Tower Tower => UserData.Player.Tower;

    [Fact]
    public Task A_floor_is_chosen_won_and_climbed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(24);
                foreach (var card in Five)
                    call.Player.Cards[card] = NewCards.Raised(card, 60, star: 6, quality: 12);
            });
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);
            game.Read("Floor 1");
            game.Read("Touch the enemy to fight");
            game.Wait(1);
            game.Audit(tower);
            game.Shot("QianCengTaPanel");

            game.Click(tower.ennemyBtn);
            var list = game.Panel<UiQianCengTaListPanel>();
            game.Read("Hard: three stars");
            game.Audit(list);
            game.Shot("QianCengTaListPanel");
            game.Click<UiQianCengTaListPanel>("Easy/KunNan/XiaYiBu");
            var lineup = game.Panel<UiQianCengGrid>();
            game.Click<UiQianCengGrid>("OneNum");
            game.Audit(lineup);
            game.Shot("GridQianCengTa");
            game.Click<UiQianCengGrid>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var result = game.FinishBattle();
            Assert.True(result.winlose);
            game.Panel<UiWin>();
            game.ClickText("Continue");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => !tower.isClosePanel, "the climb");
            game.Shot("QianCengTaPanel-climb");
            game.Until(() => tower.isClosePanel, "the climb to end", patience: 10);
            game.Read("Floor 2");
            Assert.Equal((2, 3), (Tower.OneceProgress, Tower.OneceGetStar));
        });

    private static UiQianCengTaPanel EnterTower(Playthrough game)
    {
        game.ClickText("Trials");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(TowerEntry);
        game.Click(hall.m_GotoBtn);
        var tower = game.Panel<UiQianCengTaPanel>();
        game.Until(() => tower.mSceneCS is not null, "the tower's scene");
        return tower;
    }
}
