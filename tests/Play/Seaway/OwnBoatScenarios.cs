using Lanternfall.Rules;

namespace Lanternfall.Play;

/// <summary>The keeper's own boat on the sea map: its marker while it sails and the voyage button as it comes in.</summary>
public sealed class OwnBoatScenarios
{
    private static ShipItem? OwnMarker(UISeaRoutePanel map) =>
        map.shipItems.FirstOrDefault(ship => ship.mShipData.boat?.PID == UserData.Player.User.Pid);

    private static bool OnScreen(ShipItem marker) =>
        marker.Owner.IsActiveInScene
        && new Rect(Vector2.Zero, Screen.Size).Contains(Playthrough.CentreOf(marker.Owner.Require("Head")));

    /// <summary>Logs in ready for the sea, sails the keeper's boat with its escort, and returns the map it comes back to.</summary>
    private static UISeaRoutePanel LogInAndSail(Playthrough game)
    {
        game.LogIn(prepare: VoyageScenarios.Ready);
        VoyageScenarios.EnterSea(game);
        game.Click<UISeaRoutePanel>("YunSongButton");
        game.Panel<UISeaMyShipPanel>();
        game.UntilAnswered();
        VoyageScenarios.SailEscorted(game);
        return game.Panel<UISeaRoutePanel>();
    }

    [Fact]
    public Task On_a_slow_machine_the_voyage_button_still_turns_to_collect_as_the_boat_comes_in() =>
        Scenario.Play(game =>
        {
            var map = LogInAndSail(game);
            var button = map.Root.Require<Label>("YunSongButton/Label");
            Assert.Equal("At sea", button.Text);
            // Frames of a whole second each: the boat's marker, which moves by the frames, falls behind the clock.
            for (int second = 0; second < SeawayRules.VoyageSeconds + 5; second++)
                game.Step(1);
            game.UntilAnswered();
            Assert.Equal("Collect", button.Text);
        });

    [Fact]
    public Task At_sea_brings_the_camera_to_the_own_boat_which_comes_in_while_the_map_stays_open_after_a_relaunch() =>
        Scenario.Play(
            game =>
            {
                var map = LogInAndSail(game);
                game.Wait(2);
                var own = OwnMarker(map);
                Assert.NotNull(own);
                Assert.True(OnScreen(own), "the own boat is not to be seen at the quay as it sets out");

                // The map dragged to its far end leaves the quay behind; "At sea" brings the camera back to the boat.
                game.Drag(
                    new Vector2(Screen.Width * 0.9f, Screen.Height * 0.5f),
                    new(Screen.Width * 0.1f, Screen.Height * 0.5f)
                );
                game.Wait(2);
                Assert.False(OnScreen(own), "the own boat still in sight at the map's far end");
                game.Click<UISeaRoutePanel>("YunSongButton");
                game.Read("The camera follows your boat.");
                game.Until(() => OnScreen(own), "the camera to bring the own boat into sight", patience: 5);
                game.Shot("SeaRoute-following");
            },
            game =>
            {
                game.LogIn();
                var map = VoyageScenarios.EnterSea(game);
                var own = OwnMarker(map);
                Assert.NotNull(own);
                var button = map.Root.Require<Label>("YunSongButton/Label");
                Assert.Equal("At sea", button.Text);
                // The map stays open, frame by frame, until the voyage's time is up: the button follows the boat in.
                for (
                    var waited = 0f;
                    waited < SeawayRules.VoyageSeconds && button.Text == "At sea";
                    waited += Clock.LongestFrame
                )
                    game.Step(Clock.LongestFrame);
                game.UntilAnswered();
                Assert.Equal("Collect", button.Text);
                game.Wait(1.5f);
                Assert.False(map.Root.Require("YunSongButton/Time").IsActiveInScene);
            }
        );
}
