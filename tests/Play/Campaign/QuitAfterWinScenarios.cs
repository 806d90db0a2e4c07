namespace Lanternfall.Play;

/// <summary>A keeper who quits the game on a stage's victory screen and comes back.</summary>
public sealed class QuitAfterWinScenarios
{
    private const string ThirdPlaceNews = "A third hero can now join your lineup.";

    [Fact]
    public Task What_a_win_opened_is_told_in_the_city_after_a_quit_on_its_victory_screen() =>
        Scenario.Play(
            game =>
            {
                var next = HarbourAfterWinScenarios.WinTheStageThatOpensTheThirdPlace(game).btnNext;
                game.Wait(3);
                game.Until(() => game.CanClick(next), "the victory screen to take clicks");
                // The window is closed here, on the victory screen.
            },
            game =>
            {
                game.Launch();
                game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
                game.Panel<UiMain>();
                game.UntilAnswered();
                game.Wait(2);

                // The place is open already: the city tells of it now, before the lineup puts it to use.
                game.Panel<UIUnlockFunPanel>();
                game.Read(ThirdPlaceNews);
                game.Shot("UnlockFunPanel-after-a-quit");
                game.Click<UIUnlockFunPanel>("Bg");
                game.UntilHidden<UIUnlockFunPanel>();
                game.Panel<UiMain>();
            },
            game =>
            {
                // Told once: the next start and the next win say nothing more of it.
                game.LogIn();
                game.Panel<UiMain>();
                game.Wait(2);
                Assert.Null(PanelManage.Visible<UIUnlockFunPanel>());
            }
        );
}
