/*
 * Both scenarios run one routine, which logs in with a lesson due while the harbour's notice is
 * open. It checks that the lesson's overlay stays hidden until the notice is closed. The lesson's
 * name selects the guide bit cleared before login and also the way of closing, so the two runs
 * together cover Escape and the button.
 */
using Lanternfall.Engine;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A keeper who has cleared the sixth stage of the second chapter, and is read the harbour's word at login.</summary>
public sealed class HarbourNoticeScenarios
{
    [Fact]
    public Task The_Tasks_lesson_due_at_login_waits_until_the_harbours_word_is_put_away() =>
        Scenario.Play(game => LessonWaitsForTheWord(game, "tasks"));

    [Fact]
    public Task The_Arenas_first_lesson_due_at_login_waits_until_the_harbours_word_is_put_away() =>
        Scenario.Play(game => LessonWaitsForTheWord(game, "arena"));

    private static void LessonWaitsForTheWord(Playthrough game, string lesson)
    {
        {
            var city = game.LogInToTheHub(call =>
            {
                Stages.ClearUpTo(call.Player, 10206);
                // Level 12 is past the level 10 at which the Arena unlocks, so its lesson can be
                // due.
                call.Team.RaiseTo(12);
                call.Player.Guide.Sequeue = GuideManager.Skipped;
                // Clearing one bit makes that lesson due again and leaves the other bits as they
                // stand.
                if (lesson == "tasks")
                    call.Player.Guide.Separate &= ~(1UL << (int)GuideNotForced.Guide17);
                else
                    call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.ArenaOpen);
            });
            game.UntilAnswered();
            // Without this pause the overlay check could pass merely because the lesson had no
            // time to start.
            game.Wait(1);
            var notice = city.Root.Require("Bg2");
            Assert.True(notice.Active, "The harbour's word is not read");
            game.Read("A Word from the Harbour");
            Assert.False(Overlay.IsVisible(), "A lesson is drawn over the harbour's word");
            game.Shot("MainPanel-harbour-word");

            // Its Got it puts it away, and so does Escape, as on any pop-up.
            if (lesson == "tasks")
                game.Press(Key.Escape);
            else
                game.Click(notice.Require("UiVipNoticeMain/SureBtn"));
            game.Until(() => Overlay.IsVisible(), "the lesson that waited to begin");
            Assert.False(notice.Active);
        }
    }
}
