using Lanternfall.Rules;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The lessons that are not forced, each led by the hand from the hub to its feature.</summary>
public sealed class LessonScenarios
{
    private const int Ember = 1040;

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
    public Task The_guided_summoning_reads_as_free_on_its_card_over_a_spent_free_draw_and_costs_nothing() =>
        Scenario.Play(
            game =>
            {
                LogInBefore(
                    game,
                    call =>
                    {
                        Playthrough.Prepare(call, 10203, 8, 1031, 1001, 1010);
                        // A Golden Summons in the bag, whose price the card would show.
                        call.Bag.Gain(UiCallHero.GoldenSummons, 1);
                    },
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
                game.Wait(0.5f);
                // The lesson's words and the card say the same: this draw is free, whatever the day's free draw did.
                var hall = game.Panel<UiCallHero>().Root;
                game.Read("this one is on the house");
                Assert.Equal("Free", hall.Require<Label>("DiamondDraw/ZuanShiZhaoHuan/diamondName").Text);
                Assert.DoesNotContain("Today's free grand summoning is spent", game.Texts);
                Assert.DoesNotContain(game.Texts, text => text.EndsWith("/1"));
                game.Shot("CallHeroPanel-guided");
                Newcomer.FollowTheGuide(game, () => UserData.Player.Cards.ContainsKey(Ember), "Ember's summoning");
                game.UntilAnswered();
                Assert.Equal(diamonds, UserData.Player.Diamond);
                Assert.Equal(1, UiBagData.me.GetDrugCountById(UiCallHero.GoldenSummons));
                // Back in the hall, with the lesson done, the card tells the day's state and the ticket's price again.
                game.RevealAll();
                game.Click<UiCallReward>("Acbuttons/QueDing");
                game.Panel<UiCallHero>();
                game.Wait(0.5f);
                game.Read("Today's free grand summoning is spent");
                Assert.Equal("1/1", hall.Require<Label>("DiamondDraw/ZuanShiZhaoHuan/diamondName").Text);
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
    public Task After_the_skill_lesson_the_enchanting_lesson_shows_the_lantern_part_it_points_at() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                call =>
                {
                    Playthrough.Prepare(call, 10206, 30, 1031, 1001, 1010);
                    // Ember came at stage 2-2 and has fought since: her level is above her skills'.
                    call.Player.Cards[Ember] = NewCards.Raised(Ember, 12, star: 3, quality: 3);
                    call.Player.Cards[Ember].Level = 30;
                    // And the runes and coins for the part that the enchanting lesson will enchant.
                    var next = HeroGrowth.getEnchantData(Ember, 2, 1)!;
                    foreach (var (item, count) in next.Item.Zip(next.ItemNum))
                        call.Bag.Gain(item, count);
                    call.Wallet.Gain(Currency.Coin, 100_000);
                },
                GuideNotForced.GuideUpSkill,
                GuideNotForced.GuideEnchant
            );
            // The skill lesson leaves the hero screen on its skills; the enchanting lesson follows there.
            HashSet<string> unseen = [];
            Newcomer.FollowTheGuide(
                game,
                () => Utils.getGuideValue((int)GuideNotForced.GuideEnchant),
                "the enchanting lesson's end",
                watch: () =>
                {
                    if (Overlay.IsPointing && Overlay.m_objDest is { IsActiveInScene: false } hidden)
                        unseen.Add(hidden.Path);
                }
            );
            Assert.Empty(unseen);
            game.UntilAnswered();
            Assert.True(Utils.getGuideValue((int)GuideNotForced.GuideUpSkill));
        });

    [Fact]
    public Task The_enchanting_lesson_waits_for_the_runes_and_then_enchants() =>
        Scenario.Play(
            game =>
            {
                // No rune in the bag: an enchanting could only be refused, so the lesson does not begin.
                LogInBefore(
                    game,
                    call => Playthrough.Prepare(call, 10206, 30, 1031, 1001, 1010),
                    GuideNotForced.GuideEnchant
                );
                game.Wait(3);
                Assert.False(Overlay.IsVisible(), $"The lesson says \"{Overlay.TipsLabel.Text}\" with no rune.");
                game.Click(PanelManage.Get<UiMain>().m_heroBtn);
                game.Panel<UiListhero>();
                game.Wait(3);
                Assert.False(Overlay.IsVisible(), "The lesson points into the hero list with no rune.");
                WayOut.Shows(game);
            },
            game =>
            {
                // The runes have come: the lesson leads from the city to an enchanting that is done.
                game.Server.Edit(
                    Playthrough.DefaultName,
                    call =>
                    {
                        foreach (var hero in new[] { 1031, 1001, 1010 })
                        {
                            var next = HeroGrowth.getEnchantData(hero, 2, 1)!;
                            foreach (var (item, count) in next.Item.Zip(next.ItemNum))
                                call.Bag.Gain(item, count);
                        }
                    }
                );
                game.Launch();
                game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
                game.Panel<UiMain>();
                Newcomer.FollowTheGuide(
                    game,
                    () => Utils.getGuideValue((int)GuideNotForced.GuideEnchant),
                    "the enchanting lesson's end"
                );
                game.UntilAnswered();
                game.Wait(1);
                Assert.DoesNotContain(game.Texts, text => text.Contains("you need more"));
                var saved = game.Server.Read(Playthrough.DefaultName);
                Assert.Contains(saved.Cards.Values, hero => hero.StepEnchantLevel[1] == 1);
            }
        );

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

    /// <summary>
    /// The lesson's last words come once its rewards have closed, and the press that ends them, on Claim all, claims
    /// too: the first press on Claim all after the lesson pays.
    /// </summary>
    [Fact]
    public Task After_the_task_lessons_last_words_Claim_all_claims_at_its_first_press() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                call =>
                {
                    call.Team.RaiseTo(10);
                    call.Player.Vip = 12;
                },
                GuideNotForced.Guide17
            );
            Newcomer.FollowTheGuide(
                game,
                () => PanelManage.Visible<UIMailReward>() is not null,
                "the lesson's rewards"
            );
            var rewards = game.Panel<UIMailReward>();
            game.Wait(1);
            game.Click(rewards.Root.Require("bgClick").Children[0]);
            game.UntilHidden<UIMailReward>();
            var claimAll = game.Panel<UiTask>().Root.Require("YiJianLingQu");
            game.Read("Well earned!");
            Assert.True(Pointer.HitTest(Playthrough.CentreOf(claimAll))?.Owner.IsWithin(Overlay.Root));
            long coins = UserData.Player.Coin;
            game.ClickAt(Playthrough.CentreOf(claimAll));
            game.Until(() => !Overlay.IsVisible(), "the lesson's words to go");
            game.UntilAnswered();
            Assert.Equal(1, game.Network.CountOf(Rules.Messages.ReqURL.TASK_ALLREWARDGET));
            Assert.NotEmpty(game.TakeRewards());
            Assert.True(UserData.Player.Coin > coins);
            Assert.True(Utils.getGuideValue((int)GuideNotForced.Guide17));
        });

    [Fact]
    public Task From_team_level_ten_the_task_lesson_claims_a_main_task_while_a_daily_is_claimable_too() =>
        Scenario.Play(game =>
        {
            // At level 10 the dailies open, and "Report for Duty" can be claimed at once: the task list opens on them.
            LogInBefore(game, call => call.Team.RaiseTo(10), GuideNotForced.Guide17);
            int Claimable(UiQuestData.ListArea.Filter kind)
            {
                var tasks = DataManager.getQuestData();
                tasks.SetFilter(kind);
                return tasks.listArea.quests.Count(task => task.IsClaimable);
            }
            var dailies = Claimable(UiQuestData.ListArea.Filter.DailyQuest);
            Assert.True(dailies > 0 && Claimable(UiQuestData.ListArea.Filter.CommonQuest) > 0);
            List<int> claimed = [];
            bool wellEarned = false;
            Newcomer.FollowTheGuide(
                game,
                () => Utils.getGuideValue((int)GuideNotForced.Guide17) && wellEarned && !Overlay.IsVisible(),
                "a task claimed under the lesson",
                watch: () =>
                {
                    if (Overlay.IsPointing && PanelManage.Visible<UiTask>() is { } list)
                        if (list.GetFixTaskItemByFinish() is { } row && Overlay.m_objDest == row.TaskFinish)
                            claimed.Add(row.mTaskData!.Type);
                    wellEarned |= Overlay.IsVisible() && Overlay.TipsLabel.Text.Contains("Each main task leads");
                }
            );
            // The hand pointed at a task of the main line, and the words that follow speak of it.
            Assert.Equal([(int)UiQuestData.ListArea.Filter.CommonQuest], claimed.Distinct());
            Assert.Equal(dailies, Claimable(UiQuestData.ListArea.Filter.DailyQuest));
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
