/*
 * Plays a new account through the opening in two editions and checks whether the stories show a
 * speaker's figure. Each fact passes its edition and expectation to one shared run, which logs in,
 * lets the newcomer follow the guide to the city, and samples the story panel on the way.
 */
using System.Runtime.CompilerServices;

namespace Lanternfall.Play;

/// <summary>The opening's stories in the editions that show their speakers' figures, and in those that do not.</summary>
public sealed class OpeningEditionScenarios
{
    private static readonly string[] Portraits = ["Img_Left", "Img_Right", "Img_Center"];

    [Fact]
    public Task The_default_editions_opening_stories_show_their_speakers_figures() =>
        PlayTheOpening(EReleaseVersion.CHINA, showsFigures: true);

    [Fact]
    public Task The_English_editions_opening_stories_show_no_figure() =>
        PlayTheOpening(EReleaseVersion.ENGLISH, showsFigures: false);

    /// <summary>Plays a new player's opening to the city, and counts the story lines told with a figure beside them.</summary>
    private static Task PlayTheOpening(
        EReleaseVersion edition,
        bool showsFigures,
        [CallerMemberName] string test = ""
    ) =>
        Scenario.Play(
            game =>
            {
                game.SkipsStories = false;
                game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
                game.Launch(edition);
                game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
                // The flag also picks the route: only the edition with figures opens with the
                // titles and text page, so waiting for them in the English one would fail.
                if (showsFigures)
                {
                    game.Click(game.Panel<UiTitles>().Root.Require("AnchorBottomRight/btnNext"));
                    game.Click(game.Panel<UIFakeTextPanel>().Root.Require("ConTent/Bg"));
                }

                var (storyLines, withFigure) = (0, 0);
                Newcomer.FollowTheGuide(
                    game,
                    () =>
                    {
                        if (PanelManage.Visible<UiDialogCommon>() is { } story)
                        {
                            // The guide loop asks this before each frame, so a line on screen for
                            // 30 frames adds 30; only zero or more than zero has meaning.
                            storyLines++;
                            if (Portraits.Any(name => story.Root.Require(name).IsActiveInScene))
                                withFigure++;
                        }
                        return PanelManage.Visible<UiMain>() is not null;
                    },
                    "the city after the opening battle"
                );
                // Without this, a run that met no story would pass the English case with nothing
                // checked.
                Assert.True(storyLines > 0, "No story was told in the opening battle.");
                // One sample with a figure satisfies the default edition and fails the English
                // one.
                Assert.Equal(showsFigures, withFigure > 0);
            },
            test: test
        );
}
