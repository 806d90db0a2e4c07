using System.Runtime.CompilerServices;

namespace Lanternfall.Play;

/// <summary>What the sea map shows when a boat has set sail and the map comes back.</summary>
public sealed class SailedViewScenarios
{
    /// <summary>
    /// Back on the map from the team check's Set sail, with the pointer still where that button was, the view goes back
    /// to the harbour at the left end of the sea, where the map opened, without waiting for a click.
    /// </summary>
    [Fact]
    public Task After_setting_sail_the_map_shows_the_harbour_again_at_16_9() => SailAndLook(1280, 720);

    [Fact]
    public Task After_setting_sail_the_map_shows_the_harbour_again_at_4_3() => SailAndLook(1024, 768);

    [Fact]
    public Task After_setting_sail_the_map_shows_the_harbour_again_at_21_9() => SailAndLook(2560, 1080);

    private static Task SailAndLook(int width, int height, [CallerMemberName] string test = "") =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: VoyageScenarios.Ready);
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                var map = VoyageScenarios.EnterSea(game);
                var camera = GameData.Ins.m_mainCamera!.Owner;
                var harbour = camera.Position;

                game.Click<UISeaRoutePanel>("YunSongButton");
                game.Panel<UISeaMyShipPanel>();
                game.UntilAnswered();
                game.Click<UISeaMyShipPanel>("StartButton");
                if (!SeawayData.IsOpenDouble())
                    game.Click(game.Panel<UiSeawayYuyueTishi>().Root.Require("ShiJian/Time2/Button"));
                game.Click<UISeaLuXianPanel>("ZiJiButton");
                game.Panel<UIGrid1SeawayDefendShip>();
                game.UntilAnswered();
                game.Click<UIGrid1SeawayDefendShip>("StartBattle");
                // The team check's Set sail, clicked where one of the map's own buttons lies under it: the pointer then
                // rests on that button when the map comes back.
                var sail = game.Panel<UiCheckTeam>().Root.Require<ClickArea>("StartBattle").ScreenBounds;
                var overButton = map
                    .Root.GetAllInChildren<ClickArea>()
                    .Select(area => area.ScreenBounds.Intersect(sail))
                    .FirstOrDefault(part => !part.IsEmpty);
                game.ClickAt(overButton.IsEmpty ? sail.Center : overButton.Center);
                game.UntilAnswered();
                game.Until(() => map.IsVisible(), "the sea map again");
                game.Wait(1.5f);
                game.Shot($"SeaRoute-after-sailing-{width}x{height}");
                Assert.True(
                    Vector3.Distance(camera.Position, harbour) < 0.5f,
                    $"at {width}x{height} the camera stands at {camera.Position}, not at the harbour at {harbour}"
                );
            },
            test: test
        );
}
