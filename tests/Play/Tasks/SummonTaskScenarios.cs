/*
 * Plays the daily summoning task through the game's own pages and checks the count on its row
 * after free grand summonings. One scenario gets its summoning from the guided lesson; the other
 * summons by itself, crosses into a new day and then launches again. The helpers hand over by
 * place: SummonFree starts and ends in the city, OpenTasks leaves the Daily tab on show for Shown
 * to read, and CloseTasks has to run before the next SummonFree.
 */
namespace Lanternfall.Play;

/// <summary>The daily summoning task, as the Tasks page shows it beside what the server counts.</summary>
public sealed class SummonTaskScenarios
{
    private const int HelpWanted = 2006;

    /// <summary>
    /// A missing row gives "not listed" instead of throwing, so a failed assertion prints that
    /// beside the count it expected.
    /// </summary>
    private static string Shown(Playthrough game) =>
        game.Panel<UiTask>().getFixTaskItem(HelpWanted)?.Owner.Require<Label>("Progress/Label").Text ?? "not listed";

    private static void OpenTasks(Playthrough game)
    {
        game.ClickText("Tasks");
        game.ClickText("Daily");
    }

    private static void CloseTasks(Playthrough game)
    {
        game.Click(game.Panel<UiTask>().m_closeBtnGuide);
        game.UntilHidden<UiTask>();
    }

    /// <summary>The day's free grand summoning, from the city and back.</summary>
    private static void SummonFree(Playthrough game)
    {
        game.Click(PanelManage.Get<UiMain>().m_callBtn);
        game.Panel<UiCallHero>();
        game.Read("A free grand summoning waits");
        game.Click<UiCallHero>("DiamondDraw/ZuanShiZhaoHuan");
        game.UntilAnswered();
        game.RevealAll();
        game.Click<UiCallReward>("Acbuttons/QueDing");
        game.Panel<UiCallHero>();
        game.Click<UiCallHero>("AnchorTopLeft/ButtonBack");
        // The next step presses a button in the city, so this returns only once the city takes
        // clicks.
        game.Until(() => game.CanClick(PanelManage.Get<UiMain>().m_callBtn), "the city");
    }

    [Fact]
    public Task The_summon_lessons_free_grand_summoning_counts_for_the_summoning_task() =>
        Scenario.Play(game =>
        {
            const int ember = 1040;
            LessonAccounts.LogInBefore(
                game,
                call => Playthrough.Prepare(call, 10203, 30, 1031, 1001, 1010),
                GuideNotForced.Guide16
            );
            // The guide is followed only until the card is owned; the reveal and the way back to
            // the city are then played step by step.
            Newcomer.FollowTheGuide(game, () => UserData.Player.Cards.ContainsKey(ember), "Ember's summoning");
            game.UntilAnswered();
            game.RevealAll();
            game.Click<UiCallReward>("Acbuttons/QueDing");
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("AnchorTopLeft/ButtonBack");
            game.Until(() => game.CanClick(PanelManage.Get<UiMain>().m_callBtn), "the city");

            OpenTasks(game);
            Assert.Equal("1/2", Shown(game));
        });

    [Fact]
    public Task The_summoning_task_reads_the_servers_count_after_a_free_grand_summon_a_new_day_and_a_relaunch() =>
        Scenario.Play(
            game =>
            {
                game.Gm = true;
                game.LogIn(prepare: call => call.Team.RaiseTo(30));
                SummonFree(game);
                OpenTasks(game);
                Assert.Equal("1/2", Shown(game));

                // The tester's word moves the clock past midnight under the open page: the new day's task begins at 0.
                game.Press(Key.Return);
                game.Panel<UIChat>();
                game.Type("# bossnow");
                game.Press(Key.Return);
                game.UntilAnswered();
                // The page stays open throughout, so the row already on show has to change without
                // being opened afresh.
                game.Until(() => Shown(game) == "0/2", "the new day's task on the open page", patience: 2);
                game.Press(Key.Escape);
                game.UntilHidden<UIChat>();
                CloseTasks(game);

                // The new day's free grand summoning is its first.
                SummonFree(game);
                OpenTasks(game);
                Assert.Equal("1/2", Shown(game));
                // The player's stored count has to agree with the 1 in the label's "1/2".
                Assert.Equal(1, UserData.Player.Quest.Quests[HelpWanted]);
                CloseTasks(game);
            },
            game =>
            {
                // This launch prepares nothing and summons nothing, so the 1 must come from what
                // the first launch left on the server.
                game.LogIn();
                OpenTasks(game);
                Assert.Equal("1/2", Shown(game));
            }
        );
}
