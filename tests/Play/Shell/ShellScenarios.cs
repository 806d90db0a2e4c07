/*
 * Drives the game's shell: the switching of panels and scenes, the way back through them, the
 * mining shortcut and the handling of refusals. The scenarios call the game's own managers
 * directly where no click is needed, then compare the current scene, the visible panels and the
 * back stack. Scene and BackStack read the live state at each use, so the order of steps and
 * assertions matters. Leave goes back from a panel, AssertCoveredUntilLoaded follows a scene
 * change to its end, and AssertInCity checks the state to which most journeys return.
 */
using static Lanternfall.Client.PanelID;
using static Lanternfall.Client.SwitchPanelType;

namespace Lanternfall.Play;

public sealed class ShellScenarios
{
    private const string OtherScene = "BattleScene001";

    private static string Scene => LevelManage.me.m_curLevel.CurLevelName;

    private static IEnumerable<PanelID> BackStack => PanelManage.me.GetStackPaneles().Select(entry => entry.m_panelId);

    [Fact]
    public Task The_game_starts_behind_a_moving_bar_and_panels_go_back_by_the_way_they_came() =>
        Scenario.Play(game =>
        {
            // The watch has to begin before the login, or the bar's first frames would be missed.
            // The list fills while LogIn runs.
            var bar = WatchBar<UiLoadingRes>();
            game.LogIn();
            // A sorted copy equals the list only if the bar never moved back: 0, 0.4, 0.3, 1 would
            // sort to 0, 0.3, 0.4, 1 and fail. Frames with an equal value are allowed.
            Assert.Equal(bar.Order(), bar);
            Assert.True(bar.Distinct().Count() > 5, "The bar hardly moved.");
            Assert.Equal(1, bar[^1]);
            // Cuts each line at its first ": " only and keeps the rest, so "a: b: c" gives "b: c";
            // a line without one is kept whole.
            Assert.Contains("UiTexUseCode/Loading/loading", game.LogLines.Select(line => line.Split(": ", 2)[^1]));
            Assert.Equal("100%", PanelManage.Get<UiLoadingRes>().Root.Require<Label>("Loading/ShuZi").Text);
            AssertInCity(game);

            // A panel over the scene, and an overlay whose close button merely hides it again.
            Game.Open(TaskPanel);
            Game.Open(TeamExchangePanel);
            // Two panels are open, yet the stack holds only the city: the overlay leaves no entry
            // of its own.
            Assert.Equal([MainPanel], BackStack);
            game.Click<UiTeamExchange>("QuXiaoButton");
            game.UntilHidden<UiTeamExchange>();
            Assert.True(game.IsShowing<UiTask>());
            Assert.Equal([MainPanel], BackStack);
            Leave(TaskPanel);
            AssertInCity(game);

            // A panel with a scene of its own, and the way back, each behind the loading panel.
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchSceneAndPanel, TaskPanel, OtherScene);
            AssertCoveredUntilLoaded(game, OtherScene);
            // The role group belongs to the city, so it must be gone in the other scene;
            // AssertInCity checks that it comes back.
            Assert.Null(Game.Ins.GetRoleGroupObject());
            Leave(TaskPanel);
            AssertCoveredUntilLoaded(game, GameData.MainSceneName);
            AssertInCity(game);

            // A panel whose scene comes at once, which is also how it is gone back to.
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchPanelAndClearScene, TaskPanel, GameData.DefSceneName);
            // Nothing is waited for between the switch and this check, so the scene must already
            // have changed with no loading panel shown.
            Assert.Equal((GameData.DefSceneName, false), (Scene, game.IsShowing<Uiloading>()));
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchSceneAndPanel, LoginSelectPanel, OtherScene);
            AssertCoveredUntilLoaded(game, OtherScene);
            // The latest entry comes first. The panel on show is not in the stack, which holds
            // only those to go back to.
            Assert.Equal([TaskPanel, MainPanel], BackStack);
            Leave(LoginSelectPanel);
            Assert.Equal((GameData.DefSceneName, false), (Scene, game.IsShowing<Uiloading>()));
            Leave(TaskPanel);
            AssertCoveredUntilLoaded(game, GameData.MainSceneName);
            AssertInCity(game);

            // A page with nothing before it goes back to the city.
            PanelManage.me.HideAll();
            // Empties the way back, so that opening the page next leaves no city entry beneath it.
            Game.Ins.BackJumpInitNull();
            Game.Open(TaskPanel);
            Assert.Empty(BackStack);
            // Clicks the page's own button instead of calling Leave, because the button must find
            // its way with an empty stack.
            game.Click<UiTask>("AnchorTopLeft/ButtonBack");
            AssertInCity(game);
        });

    [Fact]
    public Task The_mining_shortcut_answers_only_a_player_who_is_logged_in_and_not_in_a_battle() =>
        Scenario.Play(game =>
        {
            game.Launch();
            Assert.False(AnswersF8(game));

            game.LogIn(prepare: call => Playthrough.Prepare(call, nextStage: 10101, level: 5, 1031));
            Assert.True(AnswersF8(game));
            // The shortcut has left its panel open, and it must be closed first, or the next check
            // would find it still visible and count that as an answer.
            game.Click<UiGuildMiningMainPanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiGuildMiningMainPanel>();

            game.StartStage(10101, [1031]);
            Assert.False(AnswersF8(game));
            game.FinishBattle();
            game.Panel<UiWin>();
            // The battle is over but its result is still on show, and the shortcut must stay dead
            // until the player has left it.
            Assert.False(AnswersF8(game));
        });

    [Fact]
    public Task Refusals_lead_to_the_city_from_a_panel_and_to_the_login_from_a_battle() =>
        Scenario.Play(game =>
        {
            const int BackToCity = 69;
            const int SessionEnded = 4;
            game.LogIn(prepare: call => Playthrough.Prepare(call, nextStage: 10101, level: 5, 1031));

            Game.Open(TaskPanel);
            ErrorManager.me.ErrorDistributionHandler(new() { Id = BackToCity, Desc = "The gate is shut." });
            game.Read("The gate is shut.");
            AssertInCity(game);

            // A refused voyage and a hold that ended away from its island panel show nothing.
            ErrorManager.me.ErrorDistributionHandler(new() { Id = 148, Desc = "No boat is under way." });
            ErrorManager.me.ErrorDistributionHandler(new() { Id = 158, Desc = "The hold is over." });
            // Gives a message time to appear before its absence is checked.
            game.Wait(0.5f);
            Assert.DoesNotContain(game.Texts, text => text is "No boat is under way." or "The hold is over.");
            AssertInCity(game);

            game.StartStage(10101, [1031]);
            game.Wait(3);
            ErrorManager.me.ErrorDistributionHandler(new() { Id = SessionEnded, Desc = "Your session has ended." });
            game.Click<UiPrompt2>("Sprite/ButtonConfirm");
            game.Wait(3);
            // The login must be the only panel left, so nothing of the battle or the city may
            // remain over or under it.
            Assert.Same(game.Panel<UILogin>(), Assert.Single(game.VisiblePanels));

            // Logs in again in the same run and wins the same stage, to show that the broken-off
            // battle left nothing behind that hinders a new one.
            game.LogIn();
            AssertInCity(game);
            game.StartStage(10101, [1031]);
            game.FinishBattle();
            game.Panel<UiWin>();
        });

    private static bool AnswersF8(Playthrough game)
    {
        // Answers true if the mining panel is visible half a second after the press. It does not
        // close the panel, which is left to the caller.
        game.Press(Key.F8);
        game.Wait(0.5f);
        return PanelManage.Visible<UiGuildMiningMainPanel>() is not null;
    }

    /// <summary>The value of a loading screen's bar in each frame that shows it from now on.</summary>
    private static List<float> WatchBar<T>()
        where T : LoadingScreen
    {
        List<float> values = [];
        // The list is returned at once and grows as later frames are laid out; frames in which the
        // screen is not visible add nothing.
        Runtime.Every(
            FramePhase.Layout,
            () =>
            {
                if (PanelManage.Visible<T>() is { } screen)
                    values.Add(screen.Root.Require<ProgressBar>("Loading").Value);
            }
        );
        return values;
    }

    private static void Leave(PanelID panel)
    {
        PanelManage.me.Require(panel).Hide();
        Game.GoBack(panel);
    }

    /// <summary>
    /// Must be called straight after the switch, while the old scene is still current. Every
    /// visible panel has to lie no higher than the loading panel, so that none shows over it; only
    /// then does play run on until the cover is gone and the new scene is in place.
    /// </summary>
    private static void AssertCoveredUntilLoaded(Playthrough game, string scene)
    {
        Assert.NotEqual(scene, Scene);
        var cover = PanelManage.Get<Uiloading>().Root.Require<DrawPanel>();
        Assert.All(game.VisiblePanels, panel => Assert.True(panel.Root.Require<DrawPanel>().Depth <= cover.Depth));
        game.UntilHidden<Uiloading>();
        Assert.Equal(scene, Scene);
    }

    /// <summary>
    /// Waits for the settings and the main panel first, since the exact checks that follow do not
    /// wait. An empty stack is part of being in the city: nothing lies behind it.
    /// </summary>
    private static void AssertInCity(Playthrough game)
    {
        game.UntilHidden<UISystemSet>();
        game.Panel<UiMain>();
        Assert.Equal((MainPanel, GameData.MainSceneName), (GameData.m_panelId, Scene));
        Assert.Empty(BackStack);
        Assert.NotNull(Game.Ins.GetRoleGroupObject());
    }
}
