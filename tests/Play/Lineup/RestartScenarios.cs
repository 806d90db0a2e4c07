using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>What the account keeps on this device outlasts a restart, whatever port the local server gets.</summary>
public sealed class RestartScenarios
{
    private const int SecondStage = 10202;

    /// <summary>From the hub by clicks: the campaign, the chapter's second stage, its lineup.</summary>
    private static UIGrid1Instance OpenTheLineup(Playthrough game)
    {
        game.Click(game.Panel<UiMain>().m_instanceBtn);
        game.OpenStage(2);
        game.Click<UiInstanceDesc>("StartBattle");
        return game.Panel<UIGrid1Instance>();
    }

    [Fact]
    public Task The_chapter_two_lineup_and_the_battle_speed_come_back_after_a_restart_on_another_port() =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: call => Playthrough.Prepare(call, SecondStage, 20, 1031, 1001, 1010, 1040));
                OpenTheLineup(game);
                game.FillLineupAndFight();
                game.Click<UIBattleXClient>("Content/ButtonAccelerate");
                game.Read("Speed ×2");
                game.FightByHand();
                game.Panel<UiWin>();
                // The next start takes whatever port is free, as the game does when told to take any.
                File.Delete(Path.Combine(game.DataFolder, "port"));
            },
            game =>
            {
                game.LogIn();
                var lineup = OpenTheLineup(game);
                game.Audit(lineup);
                game.Shot("GridInstancePanel-after-restart");
                Assert.Equal(4, GameData.Ins.GetGridArrCardCount());
                Assert.NotEqual("0", lineup.Root.Require<Label>("powerLabel").PlainText);
                game.Click<UIGrid1Instance>("StartBattle");
                game.Click<UiCheckTeam>("StartBattle");
                game.UntilBattleBegins();
                game.Read("Speed ×2");
            }
        );
}
