using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A press away from the lesson's hand while it waits.</summary>
public sealed class BlockedPressScenarios
{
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
            // Statistics and Harbour show that they cannot be pressed while the hand waits on Continue.
            var win = game.Panel<UiWin>();
            Assert.Equal(
                (false, false, true),
                (Pressable(win, "CountButton"), Pressable(win, "ButtonRePlay"), Pressable(win, "ButtonNext"))
            );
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

    /// <summary>
    /// On the map after 1-4, with the ten-star chest ready, the lesson's hand points at Heroes: the ready chest shows that
    /// it cannot be claimed until the lesson has moved on, and then it can be; the chests not yet reached keep their
    /// closed look throughout.
    /// </summary>
    [Fact]
    public Task On_the_map_after_1_4_the_ready_star_chest_shows_grey_while_the_hand_points_at_Heroes() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            Newcomer.FollowTheGuide(
                game,
                () =>
                    UserData.Player.HasCleared(10104)
                    && PanelManage.Visible<UIInstance>() is not null
                    && Overlay.IsPointing
                    && Overlay.m_objDest == PanelManage.Get<UIQuickMenu>().mMenuCardBtn,
                "the hand on Heroes on the map after 1-4"
            );
            var chest = game.Panel<UIInstance>().Root.Require("AnchorBottomRight/StarReward/Tong/Open");
            Assert.True(chest.IsActiveInScene, "the ten-star chest is not ready");
            game.Step();
            game.Shot("UIInstance-chest-held-back");
            Assert.False(chest.Require<Button>().Interactable, "the chest looks pressable while the lesson holds it");
            // The chests not yet reached keep the closed look they show on every other visit at this count.
            foreach (var name in (string[])["Yin", "Jin"])
            {
                var closed = game.Panel<UIInstance>().Root.Require($"AnchorBottomRight/StarReward/{name}/Close");
                Assert.True(closed.IsActiveInScene, $"the {name} chest is reached");
                Assert.True(closed.Require<Button>().Interactable, $"the {name} chest is drawn grey under the lesson");
            }
            Newcomer.FollowTheGuide(
                game,
                () => !Overlay.IsVisible() && chest.IsActiveInScene && game.CanClick(chest),
                "the map with the lesson over"
            );
            game.Step();
            Assert.True(chest.Require<Button>().Interactable);
            game.Click(chest);
            game.Panel<UIMailReward>();
        });

    private static bool Pressable(PanelBase panel, string button) =>
        panel.Root.Require(button).Require<Button>().Interactable;
}
