using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

/// <summary>The power the city shows, beside the power of a lineup.</summary>
public sealed class HubPowerScenarios
{
    private const int SecondStage = 10202;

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

    [Fact]
    public Task The_city_and_the_lineup_each_say_which_heroes_their_power_counts() =>
        Scenario.Play(game =>
        {
            int[] heroes = [1031, 1001, 1010, 1040];
            game.LogIn(prepare: call => Playthrough.Prepare(call, SecondStage, 20, heroes));
            var city = game.Panel<UiMain>();
            game.UntilAnswered();
            int Fp(int id) => UserData.Player.Cards[id].Fp;
            int all = heroes.Sum(Fp);

            // The city counts the strongest heroes for every open place, whether they are placed or not.
            var cityFigure = city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi");
            Assert.Equal("Best team", city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/Caption").PlainText);
            Assert.Equal($"{all}", cityFigure.PlainText);

            // Three of the four placed: the lineup counts those three, and says that it counts its own.
            game.Click(city.m_instanceBtn);
            game.OpenStage(2);
            game.Click<UiInstanceDesc>("StartBattle");
            var lineup = game.Panel<UIGrid1Instance>();
            foreach (var id in heroes[..3])
                game.Click(lineup.getCreateObj(id));
            var figure = lineup.Root.Require<Label>("powerLabel");
            Assert.Equal("Lineup power", lineup.Root.Require<Label>("PowerPill/Caption").PlainText);
            Assert.Equal($"{heroes[..3].Sum(Fp)}", figure.PlainText);
            // Beneath it the city's figure, by the city's name, says what it counts.
            var best = lineup.Root.Require<Label>("BestTeam");
            Assert.True(best.Owner.IsActiveInScene);
            Assert.Equal($"Best team {all}: your strongest heroes, placed or not", best.PlainText);
            // It stands whole on the screen at every shape, under the header and clear of the beast's frame.
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"GridInstancePanel-three-of-four-{width}x{height}");
                var line = best.TextBounds.Transformed(best.Owner.ToCanvas());
                var header = lineup.Root.Require("HeaderBar").CanvasBounds();
                var beast = lineup.Root.Require("ContentList/ZhaoHuanGridUpItem").CanvasBounds();
                Assert.True(
                    UiRoot.Canvas.Contains(line),
                    $"the best team's line leaves the screen at {width}x{height}"
                );
                foreach (var (name, box) in (ReadOnlySpan<(string, Rect)>)[("header", header), ("beast", beast)])
                    Assert.True(
                        line.Intersect(box).IsEmpty,
                        $"the best team's line {line} runs into the {name} {box} at {width}x{height}"
                    );
            }
            Screen.Resize(1280, 720);

            // With the fourth placed the two figures are one, and the line goes.
            game.Click(lineup.getCreateObj(heroes[3]));
            Assert.Equal(cityFigure.PlainText, figure.PlainText);
            Assert.False(best.Owner.IsActiveInScene);
            game.Click(lineup.getCreateObj(heroes[0]));
            Assert.True(best.Owner.IsActiveInScene);
        });
}
