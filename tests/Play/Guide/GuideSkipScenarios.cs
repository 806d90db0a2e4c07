/*
 * Plays two ways of ending the tutorial early and checks that both leave the same result on the
 * server: the guide's progress at GuideManager.Skipped and exactly three hero cards. One scenario
 * starts a fresh account and taps two battle buttons in turn until the skip flag is set; the other
 * edits the account to a later lesson and runs a GM command in the hub. Each waits for pending
 * answers before it reads the saved player, then checks that no guide overlay comes back.
 */
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A new player who switches the tutorial off, by the battle's hidden taps or by the GM command.</summary>
public sealed class GuideSkipScenarios
{
    private const int Taps = 5;

    private static GuideManager Guide => GuideManager.me;

    private static SceneObject Auto(UIBattleXClient hud) => hud.Root.Require("AnchorBottom/ButtonAuto");

    /// <summary>Taps a button of the battle once no story or prompt covers it.</summary>
    private static void TapWhenFree(Playthrough game, SceneObject button)
    {
        // The guide is followed first because a story or prompt may come up between two taps;
        // clicking at once could then miss the button.
        Newcomer.FollowTheGuide(game, () => game.CanClick(button), button.Name);
        game.Click(button);
    }

    [Fact]
    public Task The_hidden_taps_of_the_opening_battle_end_the_tutorial_and_the_keeper_has_three_heroes() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var titles = game.Panel<UiTitles>();
            game.Click(titles.Root.Require("AnchorBottomRight/btnNext"));
            game.Click(game.Panel<UIFakeTextPanel>().Root.Require("ConTent/Bg"));
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");

            // Locked auto and locked speed, tapped in turn.
            Newcomer.FollowTheGuide(
                game,
                () => PanelManage.Visible<UIBattleXClient>() is { } shown && game.CanClick(Auto(shown)),
                "the battle's buttons"
            );
            var hud = game.Panel<UIBattleXClient>();
            // Each round taps both buttons once, so the flag checked below is reached after 5 x 2
            // = 10 taps, auto first in each pair.
            for (var i = 0; i < Taps; i++)
            {
                TapWhenFree(game, Auto(hud));
                TapWhenFree(game, hud.Root.Require("Content/ButtonAccelerate"));
            }
            Assert.True(Game.Ins.isSkipGuid);

            Newcomer.FollowTheGuide(
                game,
                () => PanelManage.Visible<UiMain>() is not null && !Overlay.IsVisible() && HttpMgr.IsIdle,
                "the hub with nothing over it"
            );
            // The hub was already free of the overlay, so this pause gives a late lesson time to
            // appear before the check.
            game.Wait(3);
            Assert.False(Overlay.IsVisible());
            Assert.Equal(GuideManager.Skipped, Guide.stepCount);
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(GuideManager.Skipped, saved.Guide.Sequeue);
            // The keys are sorted, so the expected heroes must stand in ascending id order, and a
            // missing or extra card fails.
            Assert.Equal([Isaude, Olwen, Brannock], saved.Cards.Keys.Order());
        });

    [Fact]
    public Task The_GM_command_ends_the_tutorial_and_the_keeper_has_three_heroes() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    // The progress is set before launch, so the login already meets the summons
                    // lesson.
                    call.Player.Guide.Sequeue = (ulong)GuideType.MainCallCard;
                    call.Player.User.Nick = "Keeper Wren";
                }
            );
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            // The command must cut off a lesson that is showing, not merely prevent one.
            game.Until(() => Overlay.IsVisible(), "the guide to lead to the summons");

            GM.me.Run("# guideoff");
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(GuideManager.Skipped, saved.Guide.Sequeue);
            Assert.Equal([Isaude, Olwen, Brannock], saved.Cards.Keys.Order());

            // Back another day: nothing forced shows.
            game.LoseSession();
            // The same account logs in again, so the skip has to hold from what the server saved.
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var hub = game.Panel<UiMain>();
            game.UntilAnswered();
            game.Wait(3);
            Assert.False(Overlay.IsVisible());
            Assert.True(game.CanClick(hub.m_instanceBtn));
        });
}
