using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>Lessons whose step the keeper's state makes impossible: none of them holds the screen.</summary>
public sealed class UndoableLessonScenarios
{
    private const int Ember = 1040;

    private static void LogInBefore(Playthrough game, Action<PlayerCall> prepare, params GuideNotForced[] lessons)
    {
        game.Gm = true;
        LessonAccounts.LogInBefore(game, prepare, lessons);
    }

    /// <summary>The hero screen, free: no lesson over it, and its Back leaves it.</summary>
    private static void HeroScreenIsFree(Playthrough game)
    {
        var hero = game.Panel<UiCard>();
        game.Wait(2);
        Assert.False(Overlay.IsVisible());
        WayOut.Shows(game);
        game.Press(Key.Escape);
        game.UntilHidden<UiCard>();
    }

    [Fact]
    public Task Skills_at_their_top_are_not_taught_and_leave_the_hero_screen_free() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                call =>
                {
                    Playthrough.Prepare(call, 10206, 12, 1031, 1001, 1010, Ember);
                    call.Player.Cards[Ember].Level = 15;
                },
                GuideNotForced.GuideUpSkill
            );
            // The lesson has begun at the hero button when the keeper raises every skill as far as it goes.
            game.Until(() => Overlay.IsPointing, "the skill lesson's hand");
            LessonHand.Command(game, "# upskill");
            var skill = () => UserData.Player.Cards[Ember].Skills.Sum(SkillLevels.LevelOf);
            var raised = skill();
            var pointed = LessonHand.Follow(game, 6);
            Assert.DoesNotContain(pointed, target => target.Name == "ShengJiButton");
            // The hand has stopped where nothing is left to teach: the keeper walks on to Ember's skills alone.
            if (PanelManage.Visible<UiListhero>() is { } list)
                game.Click(list.GetAppointHero(Ember)!);
            game.Click<UiCard>("UiCardTab/Tab1");
            game.Wait(1);
            Assert.False(Overlay.IsVisible());
            game.Shot("UiCard-skills-at-top");
            Assert.Equal(raised, skill());
            HeroScreenIsFree(game);
        });

    [Fact]
    public Task A_skill_that_reaches_the_heros_level_on_the_first_raise_ends_the_lesson_there() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                call =>
                {
                    Playthrough.Prepare(call, 10206, 12, 1031, 1001, 1010, Ember);
                    var ember = call.Player.Cards[Ember];
                    ember.Level = SkillLevels.LevelOf(SkillLevels.IdAt(ember, UiCardSkill.mSkillArray[0])) + 1;
                },
                GuideNotForced.GuideUpSkill
            );
            var skill = () => UserData.Player.Cards[Ember].Skills.Sum(SkillLevels.LevelOf);
            var before = skill();
            game.Until(() => Overlay.IsPointing, "the skill lesson's hand");
            var pointed = LessonHand.Follow(game, 8);
            // Once at the hero's level, the skill is not pointed at again for a raise that can only be refused.
            Assert.Single(pointed, target => target.Name == "ShengJiButton");
            Assert.Equal(before + 1, skill());
            Assert.True(Utils.getGuideValue((int)GuideNotForced.GuideUpSkill));
            HeroScreenIsFree(game);
        });

    private const int Cinderpaw = 100001;
    private const int CinderpawCharm = 5101;
    private const int CinderpawWisp = 5099;

    [Fact]
    public Task The_star_lesson_without_charms_is_not_begun_and_leaves_the_beasts_screen_free() =>
        Scenario.Play(game => BeastLessonWithNothingToPay(game, GuideNotForced.GodUpStar));

    [Fact]
    public Task The_talents_lesson_without_wisps_is_not_begun_and_leaves_the_beasts_screen_free() =>
        Scenario.Play(game => BeastLessonWithNothingToPay(game, GuideNotForced.GodUpSkill));

    /// <summary>
    /// With no charms and no wisps the beasts' two lessons would lead to a break-through and a talent that only open the
    /// list of where to find them: neither is begun, the city and each page of the beasts' screen are free, and once the
    /// charms arrive the star lesson leads to a break-through that is made.
    /// </summary>
    private static void BeastLessonWithNothingToPay(Playthrough game, GuideNotForced lesson)
    {
        {
            LogInBefore(
                game,
                call =>
                {
                    Playthrough.Prepare(call, 10301, 18, 1031, 1001);
                    call.Cards.Gain(Cinderpaw);
                    call.Player.Cards[Cinderpaw].Level = 2;
                    call.Bag.Spend(CinderpawCharm, call.Bag.Count(CinderpawCharm));
                    call.Bag.Spend(CinderpawWisp, call.Bag.Count(CinderpawWisp));
                },
                lesson
            );
            game.Wait(2);
            Assert.False(Overlay.IsVisible(), $"The lesson says \"{Overlay.TipsLabel.Text}\".");
            game.Click(PanelManage.Get<UiMain>().m_GodBtn);
            var beasts = game.Panel<UiNewGodPanel>();
            foreach (var page in (string[])["BottomButtin/ShengXingButton", "BottomButtin/JiNengButton"])
            {
                game.Click<UiNewGodPanel>(page);
                game.Wait(2);
                Assert.False(Overlay.IsVisible(), $"On {page} the lesson says \"{Overlay.TipsLabel.Text}\".");
            }
            game.Shot("GodPanel-nothing-to-pay");
            Assert.False(Utils.getGuideValue((int)lesson));
            WayOut.Shows(game);
            game.Press(Key.Escape);
            game.UntilHidden<UiNewGodPanel>();

            if (lesson != GuideNotForced.GodUpStar)
                return;
            LessonHand.Command(game, $"# item {CinderpawCharm} 5");
            game.Click(PanelManage.Get<UiMain>().m_GodBtn);
            game.Panel<UiNewGodPanel>();
            var pointed = LessonHand.Follow(game, 8);
            Assert.Contains(pointed, target => target.Name == "JinBiButton");
            Assert.True(UserData.Player.Cards[Cinderpaw].ExpStar > 0);
            Assert.True(Utils.getGuideValue((int)lesson));
        }
    }
}

/// <summary>A keeper's hands: a command typed into the chat, and the lesson's hand followed.</summary>
public static class LessonHand
{
    /// <summary>Types a game-master command into the chat, which Return opens over anything, and closes the chat.</summary>
    public static void Command(Playthrough game, string line)
    {
        game.Press(Key.Return);
        var chat = game.Panel<UIChat>();
        game.Type(line);
        game.Press(Key.Return);
        game.UntilAnswered();
        game.Read($"{line}: done.");
        game.Click(chat.Root.Require("BackSprite"));
        game.UntilHidden<UIChat>();
    }

    /// <summary>Follows the hand while it leads, at most so many clicks; gives the buttons it pointed at, in turn.</summary>
    public static List<SceneObject> Follow(Playthrough game, int most)
    {
        List<SceneObject> pointed = [];
        for (var clicks = 0; clicks < most; clicks++)
        {
            game.Wait(1);
            if (!Overlay.IsVisible())
                break;
            if (Overlay.IsPointing && Overlay.m_objDest is { } target)
            {
                pointed.Add(target);
                game.Click(Overlay.m_alphaBtn);
            }
            else
                game.ClickAt(new(5, 5));
            game.UntilAnswered();
        }
        return pointed;
    }
}
