/*
 * Reports combos 1, 2 and 1 again before any answer: all three calls return true, yet two requests
 * go out, and once answered a further call for 2 returns false.
 */
namespace Lanternfall.Play;

public sealed class ComboScenarios
{
    [Fact]
    public Task Both_combos_of_one_step_are_reported_once() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();

            foreach (var combo in (int[])[1, 2, 1])
                Assert.True(DataManager.getComboData().SendGetMailMsg(combo));
            game.UntilAnswered();

            var reports = game.Network.Sent.Where(request => request.Path == Net.ReqURL.BATTLE_COMBO);
            Assert.Equal(["1", "2"], reports.Select(request => request.Form["id"]));
            Assert.False(DataManager.getComboData().SendGetMailMsg(2));
        });
}
