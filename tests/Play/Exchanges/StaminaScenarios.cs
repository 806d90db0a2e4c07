/*
 * Buys stamina up to the day's limit of two, then tries a third time. Two purchases together cost
 * 100 diamonds and bring 240 stamina.
 */
namespace Lanternfall.Play;

public sealed class StaminaScenarios
{
    [Fact]
    public Task Stamina_is_sold_until_the_days_limit() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var (diamonds, stamina) = (UserData.Player.Diamond, UserData.Player.Vigour.Value);
            for (var bought = 0; bought < 2; bought++)
            {
                GameData.ShowVigourPanel();
                game.Read($"{bought}/2");
                game.ClickText("Confirm");
                game.UntilAnswered();
                game.UntilHidden<UiDiamondToVigour>();
            }
            Assert.Equal((diamonds - 100, stamina + 240), (UserData.Player.Diamond, UserData.Player.Vigour.Value));

            // The client would not offer a third, and the server refuses it too.
            Game.Open(PanelID.ChangeToVigour);
            game.ClickText("Confirm");
            game.Read("all that you can today");
            // Read from the server's own player, so a charge for the refused purchase would show
            // even if the client had not been told of it.
            Assert.Equal(diamonds - 100, game.Server.Read(Playthrough.DefaultName).Diamond);
        });
}
