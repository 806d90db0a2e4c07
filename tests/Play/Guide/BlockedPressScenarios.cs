namespace Lanternfall.Play;

/// <summary>A press away from the lesson's hand while it waits.</summary>
public sealed class BlockedPressScenarios
{
    private const int Brannock = 1031;
    private const int Isaude = 1001;

    private static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();

    [Fact]
    public Task On_the_victory_of_1_2_a_press_on_Statistics_while_the_hand_waits_makes_the_hand_say_here() =>
        Scenario.Play(game =>
        {
            int[] heroes = [Brannock, Isaude];
            TutorialScenarios.LogInOnTheRoad(
                game,
                GuideType.InstanceBack1,
                10102,
                2,
                heroes,
                call => call.Player.Embattle.Heros = [.. heroes, 0, 0, 0, 0]
            );
            var lineup = new int[UtilsGrid.mGridsNum];
            heroes.CopyTo(lineup, 0);
            PlayerPrefabManager.me.SetToLocalIntArray(PlayerPreName.GridInstancePutongLast, lineup);
            Newcomer.FollowTheGuide(
                game,
                () => PanelManage.Visible<UiWin>() is not null && Overlay.IsPointing,
                "the hand on the victory"
            );
            game.Wait(1);
            var burst = Overlay.HandSp.GetAllInChildren<Sprite>(true).First(sprite => sprite.Owner.Name == "Burst");
            game.Wait(1);
            Assert.True(burst.Alpha < 0.05f, $"the ring still shows ({burst.Alpha})");
            // Where a player presses it: the mask over the victory takes the press.
            game.ClickAt(game.Panel<UiWin>().Root.Require("CountButton").ScreenBounds().Center);
            game.Step();
            Assert.True(burst.Alpha > 0.3f, $"no ring from the fingertip ({burst.Alpha})");
            game.Shot("UiWin-blocked-press");
            Assert.False(game.IsShowing<UiLabourInsStats>());
        });
}
