using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

/// <summary>A keeper who grows the heroes from the chat, with the city under it.</summary>
public sealed class HubPowerScenarios
{
    [Fact]
    public Task The_city_shows_the_power_that_growth_from_the_chat_has_given() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: Playthrough.PrepareLate);
            var city = game.Panel<UiMain>();
            game.UntilAnswered();
            var shown = city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi");
            var before = UserData.me.GetPower();
            Assert.Equal(UserData.me.getPowerStr(before), shown.PlainText);

            foreach (var line in (string[])["# upcard 80", "# upstar 5", "# upstep 10"])
            {
                var was = UserData.me.GetPower();
                LessonHand.Command(game, line);
                var now = UserData.me.GetPower();
                Assert.True(now > was, $"{line} left the power at {was}");
                game.Wait(3);
                Assert.Equal(UserData.me.getPowerStr(now), shown.PlainText);
            }
        });
}
