/*
 * Plays four stretches of the campaign between stages 10109 and 10202 through the client itself,
 * with an account that Playthrough.Prepare has brought that far. The first two judge drawing by
 * pixels: they capture a frame, take the boss out, capture again, and count the pixels that differ
 * in one region, which must be none. The third clicks a bare point on the map to learn whether
 * anything lies over the stage node. The last sets the victory screen's rows against DataManager's
 * win data.
 */
using Lanternfall.Platform;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

/// <summary>The road from the end of the first chapter into the second, as a player clicks it.</summary>
public sealed class ChapterTwoScenarios
{
    private const int NinthOfChapterOne = 10109;
    private const int LastOfChapterOne = 10110;
    private const int SecondOfChapterTwo = 10202;
    /// <summary>
    /// The order matters to the level-up scenario: Take(3) picks 1031, 1001 and 1010 to rise, and
    /// leaves 1002 as the one who must not wear the mark.
    /// </summary>
    private static readonly int[] Four = [1031, 1001, 1010, 1002];

    [Fact]
    public Task The_greeting_over_the_ninth_stage_is_drawn_whole_over_the_boss_medallion() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, NinthOfChapterOne, 6, Four));
            Screen.Resize(2560, 1080);
            game.ClickText("Campaign");
            var map = game.Map();
            var greeting = map.mInstanceGroup[8].Require("Dialog");
            // The greeting blinks, so the frames may be taken only while it shows; with the bubble
            // hidden, the count would compare the boss with bare map.
            game.Until(() => greeting.IsActiveInScene, "the ninth stage's greeting");
            game.Shot("map-greeting-2560x1080");

            // What the boss's medallion changes inside the bubble's text is what it hides of it. The screen counts up.
            var text = greeting.ScreenBounds();
            var boss = map.mInstanceGroup[9];
            // Nothing waits or steps between the two captures: whatever else moved inside the
            // bubble meanwhile would be counted as hidden by the boss.
            using var withBoss = Offscreen.CaptureFrame();
            boss.Active = false;
            using var withoutBoss = Offscreen.CaptureFrame();
            boss.Active = true;
            var hidden = 0;
            // Bounds count Y up from the bottom and pixel rows count down from the top, so the
            // limits swap as they are flipped. In a frame 1080 high, text from Y 600 to 700 covers
            // rows 380 to 479.
            for (var x = (int)text.Min.X; x < (int)text.Max.X; x++)
            for (var y = withBoss.Height - (int)text.Max.Y; y < withBoss.Height - (int)text.Min.Y; y++)
                if (withBoss.GetPixel(x, y) != withoutBoss.GetPixel(x, y))
                    hidden++;
            Assert.True(hidden == 0, $"{hidden} pixels of {text} in {withBoss.Width}x{withBoss.Height}");
        });

    [Fact]
    public Task The_first_chapters_boss_stands_whole_beside_its_card_on_a_wide_window() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, LastOfChapterOne, 6, Four));
            Screen.Resize(2560, 1080);
            game.OpenLineup(LastOfChapterOne);
            game.SkipsStories = false;
            game.FillLineupAndFight();
            game.FightUntil(game.IsShowing<UiBattleHeroShowPanel>, "the boss");
            var show = game.Panel<UiBattleHeroShowPanel>();
            game.Wait(1);
            game.ClickAt(Screen.Size / 2);
            game.Read("Continue");
            game.Wait(2.5f);
            game.Shot("boss-intro-2560x1080");

            // With the card's frame put aside, what the boss's picture changes inside the card's edge is what the card hid.
            var card = show.Root.Require("TweenParent/Card");
            var model = show.Root.Require("TweenParent/BanShenXiang");
            // Measured while the card still shows, since the next line puts it out for both
            // captures. The boss's picture is then what differs between the frames.
            var edge = card.ScreenBounds();
            card.Active = false;
            using var withBoss = Offscreen.CaptureFrame();
            var boss = model.GetAllInChildren<Picture>().Single();
            boss.Alpha = 0;
            using var withoutBoss = Offscreen.CaptureFrame();
            (boss.Alpha, card.Active) = (1, true);
            var hidden = 0;
            var picture = model.ScreenBounds();
            // The strip is the card's leftmost 60 pixels, over the rows the picture reaches. A
            // picture may stand taller than the window, so its rows are clamped to the frame: a
            // top at Y 1200 in a height of 1080 would begin at row -120 and begins at 0.
            for (var x = (int)edge.Min.X; x < (int)edge.Min.X + 60; x++)
            for (
                var y = Math.Max(0, withBoss.Height - (int)picture.Max.Y);
                y < Math.Min(withBoss.Height, withBoss.Height - (int)picture.Min.Y);
                y++
            )
                if (withBoss.GetPixel(x, y) != withoutBoss.GetPixel(x, y))
                    hidden++;
            Assert.True(hidden == 0, $"The card hides {hidden} pixels of the boss.");
            game.ClickText("Continue");
        });

    [Fact]
    public Task The_first_click_on_the_second_chapters_first_stage_opens_it() =>
        Scenario.Play(game =>
        {
            // The road's lessons stand where Isaude's second star leaves them.
            TutorialScenarios.LogInAt(
                game,
                GuideType.InstanceBack6,
                call => Playthrough.Prepare(call, LastOfChapterOne, 6, Four)
            );
            game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
            game.OpenStage(10);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);

            // The player waits until the new chapter's map shows, and clicks its first stage once, where it is drawn.
            var map = game.Panel<UIInstance>();
            game.Until(
                () => game.Texts.Contains("Chapter 2: Whisperwood") && map.mInstanceGroup[0].IsActiveInScene,
                "the second chapter's map"
            );
            game.Wait(2);
            game.Shot("chapter-two-map");
            // Looked up before the click, because a click that opens a panel changes what lies
            // under the point. It serves the failure message alone.
            var under = Pointer.HitTest(Playthrough.CentreOf(map.mInstanceGroup[0]))?.Owner.Path;
            game.ClickAt(Playthrough.CentreOf(map.mInstanceGroup[0]));
            game.Wait(1);
            Assert.True(
                game.IsShowing<UiInstanceDesc>(),
                $"The first click on 2-1 opened nothing; it fell on {under}."
            );
        });

    [Fact]
    public Task Heroes_who_rise_a_level_in_a_second_chapter_victory_wear_the_level_up_mark() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, SecondOfChapterTwo, 7, Four);
                // Three heroes stand a few points short of their next level, as the road leaves them after 2-1.
                foreach (var id in Four.Take(3))
                {
                    var card = call.Player.Cards[id];
                    card.Level = 6;
                    // Five points under the Exp in the table's row for level 6, so that the
                    // experience of a single win carries the hero to 7.
                    card.Exp = Table<LevelCardData>.me.Require(6).Exp - 5;
                }
            });
            game.ClickText("Campaign");
            game.OpenStage(2);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            var panel = game.Panel<UiWin>().Root;
            game.Wait(7);
            game.Shot("victory-level-ups");
            var rows = panel.Require("Sprite_IC").Children.ToList();
            var risen = DataManager.getWinData().LevelAndExpList.Select(hero => Four.Take(3).Contains(hero.data.Id));
            // Rows and win data are compared in order, with level and mark as one string. One of
            // the first three heroes now at level 7 must read "Lv7 up", while 1002 must show its
            // level with no "up".
            Assert.Equal(
                rows.Select(row => row.Require<Label>("Level").Text + (row.Require("LvUp").Active ? " up" : "")),
                DataManager
                    .getWinData()
                    .LevelAndExpList.Select(hero =>
                        $"Lv{hero.levelAndExp.Level}" + (Four.Take(3).Contains(hero.data.Id) ? " up" : "")
                    )
            );
        });
}
