using System.Globalization;
using System.Text.Json;

namespace Lanternfall.Play;

public sealed class DevOverlayScenarios
{
    [Fact]
    public Task The_developer_overlay_shows_the_rate_address_time_stack_and_step_and_the_log_window_an_exception() =>
        Scenario.Play(game =>
        {
            game.Dev = DevMode.Game;
            game.LogIn();
            var written = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataFolder, DevSettings.FileName)));
            Assert.True(written.RootElement.GetProperty(nameof(DevSettings.EnableSystem)).GetBoolean());
            game.Wait(1.5f);

            var texts = game.Texts.ToArray();
            var fps = texts.Single(text => text.StartsWith("     FPS:", StringComparison.Ordinal));
            Assert.InRange(double.Parse(fps["     FPS:".Length..], CultureInfo.InvariantCulture), 1, 1000);
            Assert.Contains("     Package address:" + GameData.Ins.hostURL, texts);
            Assert.Contains("     Server time:" + ShowFps.ServerTimeText(ServerTime.Now), texts);
            Assert.Contains("Final release package:Yes, parameters abnormal", texts);
            Assert.Contains("Guide:" + (GuideType)GuideManager.me.stepCount, texts);

            // A panel opened over the city puts the city on the back-stack.
            Game.Open(PanelID.TaskPanel);
            game.Read("MainPanel,");
            game.Read($"m_curPanelId({GameData.m_curPanelId}),m_panelId({GameData.m_panelId})");
            // The back-stack is in the normal colour, white; the rate in the highlight, yellow.
            Color ColourOf(Func<string, bool> text) =>
                Scenes.FindAll<Label>().First(label => label.Owner.IsActiveInScene && text(label.PlainText)).Color;
            Assert.Equal(Color.White, ColourOf(text => text == "MainPanel,"));
            Assert.Equal(new Color(1, 1, 0), ColourOf(text => text.StartsWith("     FPS:", StringComparison.Ordinal)));

            // The button writes the configured step into the counter, and saves nothing.
            var sent = game.Network.Sent.Count();
            game.ClickText("ResetGuide");
            game.Step();
            Assert.Equal(0ul, GuideManager.me.stepCount);
            game.Read("Guide:" + GuideType.ShowCard);
            Assert.DoesNotContain(game.Network.Sent.Skip(sent), request => request.Path.Contains("guide"));

            // A logged fault is reported, and the window shows a line for the report until it is cleared.
            game.Tolerate("A fault for the log window");
            Log.Error("A fault for the log window");
            game.Read("ProcessExceptionReport:SendMsg!_");

            // The window lies over the page's Back, and steps aside while the pointer is over it.
            var tasks = PanelManage.Get<UiTask>();
            var back = tasks.PanelCloseButton!;
            Assert.False(game.CanClick(back));
            game.Hover(back);
            game.Step();
            game.Shot("dev-overlay-back");
            game.Click(back);
            game.UntilHidden<UiTask>();
            // It comes back once the pointer leaves the buttons beneath it.
            game.Hover(UiRoot.Root);
            game.Read("ProcessExceptionReport:SendMsg!_");
            game.ClickText("Clear");
            game.Step();
            Assert.DoesNotContain(
                game.Texts,
                text => text.StartsWith("ProcessExceptionReport", StringComparison.Ordinal)
            );
            game.Shot("dev-overlay");
        });

    [Fact]
    public Task The_log_window_steps_aside_for_a_stories_Skip_beneath_it_in_a_narrow_window() =>
        Scenario.Play(game =>
        {
            const int TollStage = 10105;
            game.Dev = DevMode.Game;
            game.SkipsStories = false;
            Screen.Resize(1024, 768);
            game.LogInUnseen(prepare: call => Playthrough.Prepare(call, TollStage, 30, 1031, 1001));
            var story = PanelManage.Get<UiDialogCommon>();
            game.StartStage(TollStage, [1031, 1001, 0, 0, 0, 0]);
            game.Until(() => story.IsVisible(), "the first wave's story");
            game.Wait(1);
            var skip = story.passBtn2;
            Assert.True(skip.IsActiveInScene);
            Assert.False(game.CanClick(skip));
            game.Hover(skip);
            game.Step();
            game.Shot("dev-log-story-skip-1024x768");
            Assert.True(game.CanClick(skip), "the log window covers the story's Skip");
            game.Click(skip);
            game.UntilHidden<UiDialogCommon>();
        });
}
