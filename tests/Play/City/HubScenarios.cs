namespace Lanternfall.Play;

public sealed class HubScenarios
{
    [Fact]
    public Task A_new_name_reaches_the_city() =>
        Scenario.Play(game =>
        {
            game.LogIn("newcomer", "42");
            game.Read("newcomer");
        });
}
