using Lanternfall.Engine.Ui;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The city's word that a boat has come home, beside the guide who speaks in the city.</summary>
public sealed class InPortScenarios
{
    /// <summary>
    /// A keeper whose boat is in port comes back to the city, where the guide begins the Arena's lesson: at every shape
    /// of the window the In Port button stands clear of her figure, her name and her words, and can be clicked.
    /// </summary>
    [Fact]
    public Task In_port_stands_clear_of_the_guide_who_speaks_in_the_city() =>
        Scenario.Play(game =>
        {
            var city = game.LogInToTheHub(call =>
            {
                Playthrough.PrepareLate(call);
                call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.ArenaOpen);
                call.Player.Ext.SeawayArrived = true;
            });
            game.Until(() => Overlay.IsVisible() && Overlay.TipsGo.Active, "the guide's word in the city");
            var inPort = city.Root.Require("AnchorBottomLeft/SeaButton");
            Assert.True(inPort.Active, "No In Port button");
            List<string> covered = [];
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"MainPanel-in-port-{width}x{height}");
                var button = inPort.Require<ClickArea>().Bounds.Transformed(inPort.ToCanvas());
                var name = inPort.Require<Label>("Name").TextBounds.Transformed(inPort.Require("Name").ToCanvas());
                List<(string Part, Rect Area)> talk =
                [
                    ("figure", UIGuidePanel.StandingIn(Overlay.Root.Require("iconTalk/cardModel").CanvasBounds())),
                    ("words", Overlay.Root.Require("iconTalk/Box").CanvasBounds()),
                    ("name", Overlay.Root.Require("iconTalk/NamePlate").CanvasBounds()),
                ];
                foreach (var (part, area) in talk)
                    if (!area.Intersect(button).IsEmpty || !area.Intersect(name).IsEmpty)
                        covered.Add($"her {part} at {width}x{height}");
                if (!UiRoot.Canvas.Contains(button))
                    covered.Add($"off the screen at {width}x{height}");
            }
            Assert.True(covered.Count == 0, $"In Port under: {string.Join("; ", covered)}");
        });
}
