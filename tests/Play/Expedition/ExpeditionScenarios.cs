using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>The Expedition, entered from the trials hall as a new player would.</summary>
public sealed class ExpeditionScenarios
{
    private const int ExpeditionEntry = 1;
    private static readonly int[] Five = [1031, 1001, 1010, 1002, 1003];

    private static Expd Run => UserData.Player.Expd;

    private static UIExpedMain Enter(Playthrough game)
    {
        game.ClickText("Trials");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(ExpeditionEntry);
        game.Click(hall.m_GotoBtn);
        game.Panel<UiCrusadeSkip>(patience: 20);
        return game.Panel<UIExpedMain>(patience: 20);
    }

    [Fact]
    public Task The_heroes_walk_in_a_win_opens_the_chest_and_the_next_fight_carries_the_wounds() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(28);
                foreach (var card in Five)
                    call.Player.Cards[card] = NewCards.Raised(card, 90, star: 6, quality: 14);
            });
            Playthrough.OpenHeroPlaces();
            var main = Enter(game);
            game.Read("Fight 1/10");
            var list = game.Panel<UICrusadeList>();
            game.Read("1/10");
            game.Audit(main);
            game.Audit(list);
            game.Shot("ExpedPanel");
            Assert.Equal(Run.EnemyCards[0].Cards.Count(card => card is not null), list.mGoArr.Count);

            game.Click<UICrusadeList>("XiaYiBu");
            game.Panel<UIGrid1Crusade>();
            game.Click<UIGrid1Crusade>("OneNum");
            game.Shot("GridCrusadePanel");
            game.Click<UIGrid1Crusade>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var result = game.FinishBattle();
            Assert.True(result.winlose);
            var win = game.Panel<UiWinCrusade>(patience: 10);
            game.Read("Tap the chest");
            game.Shot("CrusadeWinPanel");
            game.Click<UiWinCrusade>("BaoXiang/BaoXiangWuPin");
            var chest = game.Panel<UIRewardBase>();
            game.Audit(chest);
            game.Shot("RewardBase-expedition");
            game.Click<UIRewardBase>("bgClick");
            game.Click<UiWinCrusade>("ButtonNext");
            game.Panel<UIExpedMain>(patience: 20);
            game.Read("Fight 2/10");
            Assert.Equal((1, 1), (Run.Progress, Run.WinCount));
            Assert.NotEmpty(Run.CardsInfo);
        });
}
