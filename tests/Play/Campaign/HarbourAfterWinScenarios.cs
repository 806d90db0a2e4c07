namespace Lanternfall.Play;

/// <summary>A keeper who leaves a won stage by the Harbour button, not by Continue.</summary>
public sealed class HarbourAfterWinScenarios
{
    private const int ThirdPlace = 25;

    /// <summary>
    /// Logs in a keeper who has not yet been told of the third lineup place and wins stage 1-4, which opens it; returns
    /// the victory screen.
    /// </summary>
    public static UiWin WinTheStageThatOpensTheThirdPlace(Playthrough game)
    {
        game.LogIn(prepare: call =>
        {
            Playthrough.Prepare(call, 10104, 4, 1001, 1031);
            // Nothing has told this keeper of the third place yet.
            call.Player.Guide.OpenFunc &= ~(1UL << ThirdPlace);
        });
        game.ClickText("Campaign");
        game.OpenStage(4);
        game.Click<UiInstanceDesc>("StartBattle");
        game.FillLineupAndFight();
        game.FightByHand();
        return game.Panel<UiWin>();
    }

    [Fact]
    public Task What_a_win_opens_is_told_in_the_city_the_Harbour_button_leads_to() =>
        Scenario.Play(game =>
        {
            var harbour = WinTheStageThatOpensTheThirdPlace(game).Root.Require("ButtonRePlay");
            game.Wait(3);
            game.Until(() => game.CanClick(harbour), "the victory screen to take clicks");
            game.Click(harbour);
            game.Panel<UiMain>();
            game.Wait(2);

            // The third place opened with this win: the city says so now, not after the next stage.
            game.Panel<UIUnlockFunPanel>();
            game.Read("A third hero can now join your lineup.");
            game.Shot("UnlockFunPanel-after-Harbour");
            game.Click<UIUnlockFunPanel>("Bg");
            game.UntilHidden<UIUnlockFunPanel>();
            game.Panel<UiMain>();
        });
}
