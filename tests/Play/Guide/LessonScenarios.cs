using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The lessons that are not forced, each led by the hand from the hub to its feature.</summary>
public sealed class LessonScenarios
{
    private const int Ember = 1040;

    private static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();

    private static void LogInBefore(Playthrough game, Action<PlayerCall> prepare, params GuideNotForced[] lessons) =>
        LessonAccounts.LogInBefore(game, prepare, lessons);

    [Fact]
    public Task After_stage_two_two_the_guided_draw_brings_Ember() =>
        Scenario.Play(game =>
        {
            LogInBefore(game, call => Playthrough.Prepare(call, 10203, 8, 1031, 1001, 1010), GuideNotForced.Guide16);
            Newcomer.FollowTheGuide(game, () => UserData.Player.Cards.ContainsKey(Ember), "Ember's summoning");
            Assert.True(UserData.Player.OneTime.GuideSelectRollDone);
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName).Guide.Separate;
            Assert.NotEqual(0UL, saved & (1UL << (int)GuideNotForced.Guide16));
        });

    [Fact]
    public Task The_guided_summoning_says_it_is_free_over_a_spent_free_draw_and_its_price_and_costs_nothing() =>
        Scenario.Play(
            game =>
            {
                LogInBefore(
                    game,
                    call => Playthrough.Prepare(call, 10203, 8, 1031, 1001, 1010),
                    GuideNotForced.Guide16
                );
                // The day's free grand summoning went earlier in the day.
                game.Server.Edit(Playthrough.DefaultName, call => call.Player.DailyTimes.DiamondRollCard = 0);
            },
            game =>
            {
                game.Launch();
                game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
                game.Panel<UiMain>();
                long diamonds = UserData.Player.Diamond;
                Newcomer.FollowTheGuide(
                    game,
                    () => game.IsShowing<UiCallHero>() && Overlay.IsVisible(),
                    "the hand on the grand summoning"
                );
                // The hall says the day's free draw is gone and shows the price; the lesson's words meet both.
                game.Read("Today's free grand summoning is spent");
                game.Read("Never mind the price");
                game.Shot("CallHeroPanel-guided");
                Newcomer.FollowTheGuide(game, () => UserData.Player.Cards.ContainsKey(Ember), "Ember's summoning");
                game.UntilAnswered();
                Assert.Equal(diamonds, UserData.Player.Diamond);
            }
        );

    [Fact]
    public Task After_stage_two_five_Embers_first_skill_rises_twice_and_the_lesson_ends() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                call =>
                {
                    Playthrough.Prepare(call, 10206, 12, 1031, 1001, 1010, Ember);
                    // She has fought since she came: her level is above her skills'.
                    call.Player.Cards[Ember].Level = 15;
                },
                GuideNotForced.GuideUpSkill
            );
            var skill = () => UserData.Player.Cards[Ember].Skills.Sum(SkillLevels.LevelOf);
            var before = skill();
            Newcomer.FollowTheGuide(game, () => skill() >= before + 2, "Ember's skill raised twice");
            game.UntilAnswered();
            Assert.Equal(before + 2, skill());
            var saved = game.Server.Read(Playthrough.DefaultName).Guide.Separate;
            Assert.NotEqual(0UL, saved & (1UL << (int)GuideNotForced.GuideUpSkill));
            // Done: the hero screen asks again, and the lesson shows nothing more.
            game.Wait(1);
            Assert.False(Overlay.IsVisible());
        });

    [Fact]
    public Task At_team_level_nine_the_task_lesson_claims_a_finished_main_task() =>
        Scenario.Play(game =>
        {
            LogInBefore(game, call => call.Team.RaiseTo(9), GuideNotForced.Guide17);

            // On the task list the hand rests on the finished task's Claim, not on its rewards.
            Newcomer.FollowTheGuide(
                game,
                () => game.IsShowing<UiTask>() && Overlay.IsPointing && Overlay.m_objDest is not null,
                "the hand on the task list"
            );
            game.Wait(1);
            var claim = PanelManage.Get<UiTask>().GetFixTaskItemByFinish()!.TaskFinish;
            Assert.True(claim.ScreenBounds().Contains(Newcomer.HandPoint()), $"The hand rests off {claim.Path}.");
            game.Shot("GuidePanel-task-claim");

            // The rewards of the claim are read first: the lesson's words wait under them.
            game.Click(Overlay.m_alphaBtn);
            var rewards = game.Panel<UIMailReward>();
            game.Wait(1);
            game.Shot("MailRewardPanel-over-lesson");
            foreach (
                var part in (SceneObject[])[rewards.Root.Require("Bg"), rewards.Root.Require("bgClick").Children[0]]
            )
            {
                var hit = Pointer.HitTest(Playthrough.CentreOf(part))?.Owner;
                Assert.True(hit is not null && hit.IsWithin(rewards.Root), $"{part.Path} lies under {hit?.Path}");
            }
            Newcomer.FollowTheGuide(
                game,
                () => Utils.getGuideValue((int)GuideNotForced.Guide17) && !Overlay.IsVisible(),
                "a task claimed"
            );
            Assert.NotNull(PanelManage.Visible<UIMailReward>() ?? (object?)PanelManage.Visible<UiTask>());
        });

    [Fact]
    public Task A_refused_guided_summoning_hides_the_overlay_and_leaves_the_hall_free() =>
        Scenario.Play(game =>
        {
            LogInBefore(game, call => Playthrough.Prepare(call, 10203, 8, 1031, 1001, 1010), GuideNotForced.Guide16);
            // Elsewhere, the gift was chosen meanwhile: the stand-in refuses the guided summoning.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.OneTime.GuideSelectRollDone = true);
            Newcomer.FollowTheGuide(
                game,
                () => game.Network.CountOf(Rules.Messages.ReqURL.CARD_GUIDEROLL) == 1,
                "the guided summoning"
            );
            game.Read("You have already chosen your gift hero.");
            game.Until(() => !Overlay.IsVisible(), "the overlay to hide");
            Assert.False(UserData.Player.Cards.ContainsKey(Ember));
            var hall = game.Panel<UiCallHero>();
            Assert.True(game.CanClick(hall.m_backBtn));
        });
}
