using Lanternfall.Engine;

namespace Lanternfall.Play;

public sealed class EscapeScenarios
{
    [Fact]
    public Task Escape_closes_the_top_pop_up_then_the_page_and_does_nothing_in_the_city() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var hub = game.Panel<UiMain>();
            string[] city = [.. game.VisiblePanels.Select(panel => panel.GetType().Name).Order()];
            game.Press(Key.Escape);
            game.Wait(0.3f);
            Assert.Equal(city, game.VisiblePanels.Select(panel => panel.GetType().Name).Order());

            Game.Open(PanelID.BagPanel);
            game.Panel<UIBag>();
            Game.Open(PanelID.UISystemSetPanel);
            game.Panel<UISystemSet>();
            game.Press(Key.Escape);
            game.UntilHidden<UISystemSet>();
            Assert.True(game.IsShowing<UIBag>());

            game.Press(Key.Escape);
            game.UntilHidden<UIBag>();
            game.Panel<UiMain>();
            Assert.False(game.IsShowing<UISystemSet>());
        });
}
