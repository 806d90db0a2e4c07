/*
 * Checks that the guide's pointer keeps to its widget when the window changes shape. A scenario
 * lays a page out at one size, resizes the window before or while the guide points, and compares
 * the centres of Overlay.ClickSpot, or of the drag step's copies, with the new window and mostly
 * with the widget as well. Two scenarios take their steps from GuideManager, one waits for a
 * lesson that a battle brings up, and two hand the step to the Overlay directly. The waits after a
 * resize let the layout settle before anything is measured.
 */
using Lanternfall.Battle;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The guide's hand after the window has changed shape.</summary>
public sealed class ChangedWindowScenarios
{
    /// <summary>
    /// A text id. The folded menu's lesson speaks it, and the talk step borrows it merely to have
    /// words on show.
    /// </summary>
    private const int HeroButtonTip = 1300;
    private const int ComboStage = 10105;

    [Fact]
    public Task The_hand_on_the_folded_menus_hero_button_lies_in_a_window_narrowed_since_the_menu_was_laid_out() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Screen.Resize(2560, 1080);
            game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
            game.Panel<UIInstance>();
            var menu = game.Panel<UIQuickMenu>();
            // The player unfolds the menu and folds it again, and then narrows the window.
            game.Click(menu.mMenuBtn);
            // Unfolding and folding in the 2560 wide window makes the menu lay its buttons out for
            // that width. Without this round the lesson would unfold it for the first time at
            // 1280, and no outdated place could show.
            game.Until(() => game.CanClick(menu.mMenuCardBtn), "the unfolded menu");
            game.Wait(0.5f);
            game.Click(menu.mMenuBtn);
            game.Until(() => !menu.mMenuCardBtn.IsActiveInScene, "the folded menu");
            Screen.Resize(1280, 720);
            game.Wait(0.5f);

            // The lesson unfolds the menu again, and the hand points at its hero button.
            Assert.True(GuideManager.me.GoToQuickCardBtn(Isaude, StringManager.GetById(HeroButtonTip)));
            Overlay.Show();
            game.Read(StringManager.GetById(HeroButtonTip));
            // The words come first; a press on the background moves the step on to the hand, so
            // IsPointing is awaited only after it.
            game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand on the hero button");
            var spot = Playthrough.CentreOf(Overlay.ClickSpot!);
            Assert.True(
                spot is { X: >= 0, Y: >= 0 } && spot.X < Screen.Width && spot.Y < Screen.Height,
                $"The spot lies at {spot}, outside the {Screen.Width} x {Screen.Height} window."
            );
            game.Click(Overlay.ClickSpot!);
            game.Panel<UiListhero>();
            Assert.False(Overlay.IsVisible());
        });

    [Fact]
    public Task The_hand_on_the_hero_lists_back_button_follows_it_into_a_window_narrowed_while_it_points() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Screen.Resize(2560, 1080);
            game.Click(PanelManage.Get<UiMain>().m_heroBtn);
            var list = game.Panel<UiListhero>();
            game.Wait(0.5f);

            // The hand points at the back button in the wide window's top left corner, and then the window narrows.
            Assert.True(GuideManager.me.GoToListheroCloseBtn());
            Overlay.Show();
            game.Until(() => Overlay.IsPointing, "the hand on the back button");
            game.Wait(1);
            Screen.Resize(1280, 720);
            game.Wait(1);

            // Lying in the window is not enough here: a spot left at its old place near the top
            // left corner could still pass, so the distance to the button is measured too.
            var spot = Playthrough.CentreOf(Overlay.ClickSpot!);
            Assert.True(
                spot is { X: >= 0, Y: >= 0 } && spot.X < Screen.Width && spot.Y < Screen.Height,
                $"The spot lies at {spot}, outside the {Screen.Width} x {Screen.Height} window."
            );
            Assert.True(
                Vector2.Distance(Playthrough.CentreOf(list.m_guideCloseBtn), spot) < 1,
                $"The spot lies at {spot}, away from the back button."
            );
            game.Click(Overlay.ClickSpot!);
            game.Until(() => !list.IsVisible(), "the hero list closed");
            Assert.False(Overlay.IsVisible());
        });

    [Fact]
    public Task The_hand_on_a_portrait_follows_it_when_the_window_widens_during_a_battle_lesson() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, ComboStage, level: 4, 1031, 1001, 1010));
            Screen.Resize(1024, 768);
            game.StartStage(ComboStage);
            // Kept outside the polled function so that it lasts from one poll to the next and
            // spaces the taps by 0.4 seconds of real time: after a tap at 10.0, a poll at 10.3
            // does nothing and one at 10.5 taps again.
            var tappedAt = 0f;
            game.Until(
                () =>
                {
                    // Polled again and again, so the fight goes on by itself as soon as it runs,
                    // and again if something turns auto battle off.
                    if (BattleClient.me is { IsRunning: true, IsAutoBattle: false } battle)
                        battle.IsAutoBattle = true;
                    // This comes before the taps, so a pointing hand without tips is never tapped
                    // away. A target other than a portrait returns false, and the wait goes on.
                    if (Overlay is { IsPointing: true, m_objDest: { } target } && !Overlay.TipsGo.Active)
                        return target.Name.StartsWith("RoleIcon", StringComparison.Ordinal);
                    if (Clock.RealTime - tappedAt < 0.4f)
                        return false;
                    tappedAt = Clock.RealTime;
                    // The guide's overlay is tapped in preference to the story dialog, so one poll
                    // makes one tap at most.
                    if (Overlay.IsVisible())
                        game.ClickAt(Playthrough.CentreOf(Overlay.Bg));
                    else if (PanelManage.Visible<UiDialogCommon>() is { } story)
                        game.ClickAt(Playthrough.CentreOf(story.Root));
                    return false;
                },
                "the hand on a hero's portrait",
                300
            );
            // Held from before the resize, so the spot is measured against the same widget
            // afterwards. The wait ended only on a target that was not null.
            var portrait = Overlay.m_objDest!;

            // The player widens the window while the hand points: the portraits along the bottom move with it.
            Screen.Resize(2560, 1080);
            game.Wait(0.5f);
            game.Shot("guide-portrait-widened");
            var spot = Playthrough.CentreOf(Overlay.ClickSpot!);
            Assert.True(
                spot is { X: >= 0, Y: >= 0 } && spot.X < Screen.Width && spot.Y < Screen.Height,
                $"The spot lies at {spot}, outside the {Screen.Width} x {Screen.Height} window."
            );
            Assert.True(
                Vector2.Distance(spot, Playthrough.CentreOf(portrait)) < 2,
                $"The spot lies at {spot}, the portrait at {Playthrough.CentreOf(portrait)}."
            );
            game.Click(Overlay.ClickSpot!);
            game.Until(() => !Overlay.IsVisible(), "the lesson to end");
            // The lesson's end must also leave the battle unpaused; a hidden overlay alone would
            // not show that.
            Assert.NotEqual(BattlePlayPause.Pause, BattleClient.me.playpause);
        });

    [Fact]
    public Task The_spot_of_a_talk_step_on_the_hero_lists_back_button_follows_it_into_a_window_narrowed_while_it_shows() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Screen.Resize(2560, 1080);
            game.Click(PanelManage.Get<UiMain>().m_heroBtn);
            var list = game.Panel<UiListhero>();
            game.Wait(0.5f);

            // The guide speaks, with the spot on the back button in the wide window's top left corner; then the window
            // narrows.
            var back = list.m_guideCloseBtn;
            // Set only by the step's own callback, which also hides the overlay. Both checks at
            // the end therefore depend on the press on the spot reaching that callback.
            var talked = false;
            Overlay.Show();
            // The position is worked out in the wide window and is out of date once it narrows.
            // The widget passed beside it still has its true place, which the spot must follow.
            Overlay.updatePosAlphaGuid(
                GuideManager.uiPositionTranslate(back),
                back,
                () =>
                {
                    talked = true;
                    Overlay.Hide();
                },
                false,
                false,
                StringManager.GetById(HeroButtonTip)
            );
            game.Read(StringManager.GetById(HeroButtonTip));
            game.Wait(1);
            Screen.Resize(1280, 720);
            game.Wait(1);
            game.Shot("guide-talk-narrowed");

            var spot = Playthrough.CentreOf(Overlay.ClickSpot!);
            AssertInWindow(spot);
            Assert.True(
                Vector2.Distance(Playthrough.CentreOf(back), spot) < 1,
                $"The spot lies at {spot}, the back button at {Playthrough.CentreOf(back)}."
            );
            game.Click(Overlay.ClickSpot!);
            Assert.True(talked);
            Assert.False(Overlay.IsVisible());
        });

    [Fact]
    public Task The_copies_arrow_and_hand_of_a_drag_step_follow_their_widgets_into_a_window_narrowed_while_they_show() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10103, level: 2, 1001, 1031, 1010));
            Screen.Resize(2560, 1080);
            var lineup = game.OpenLineup(10103);
            // Hero 1001 has to be fielded first, because the drag starts from the first entry of
            // UpGridCard.
            game.Click(lineup.getCreateObj(1001));
            game.Wait(0.5f);

            // The hand drags the fielded hero to the power icon in the wide window's top right corner, which moves in
            // when the window narrows, while the fielded heroes stay in the middle.
            var (from, to) = (lineup.UpGridCard[0].Owner, lineup.Root.Require("PowerPill/Icon"));
            Overlay.Show();
            Overlay.updateFromeGotoGo(
                GuideManager.uiPositionTranslate(from),
                from,
                GuideManager.uiPositionTranslate(to),
                to,
                null,
                null
            );
            game.Wait(1);
            Screen.Resize(1280, 720);
            game.Wait(1);
            game.Shot("guide-drag-narrowed");

            // Go is the copy at the drag's start and Go1 the one at its end, so they are paired
            // with from and to in that order.
            var (copy, copy1) = (Overlay.Go!, Overlay.Go1!);
            foreach (var (at, target) in new[] { (copy, from), (copy1, to) })
            {
                var centre = Playthrough.CentreOf(at);
                AssertInWindow(centre);
                Assert.True(
                    Vector2.Distance(centre, Playthrough.CentreOf(target)) < 2,
                    $"The copy of {target.Name} lies at {centre}, the widget at {Playthrough.CentreOf(target)}."
                );
            }
            // The cast drops the fraction to match the arrow's whole Height: copies 10 apart both
            // ways are 14.14 apart, which gives 14. The arrow must start at the first copy and
            // reach to the second.
            var length = (int)Vector3.Distance(copy.LocalPosition, copy1.LocalPosition);
            Assert.Equal(
                (copy.LocalPosition, length),
                (Overlay.ObjJianTou.LocalPosition, Overlay.ObjJianTou.Require<Widget>().Height)
            );
            var hand = Overlay.HandSp.Require<PositionTween>();
            // The hand moves between these two ends, so its own position changes all the time. The
            // tween's ends are compared instead, and must equal the copies' places exactly.
            Assert.Equal((copy.LocalPosition, copy1.LocalPosition), (hand.From, hand.To));
            Assert.True(Overlay.HandSp.Active);
        });

    /// <summary>
    /// Zero counts as inside and the full width or height as outside: at 1280 x 720 the point
    /// (1279, 719) passes and (1280, 100) fails.
    /// </summary>
    private static void AssertInWindow(Vector2 spot) =>
        Assert.True(
            spot is { X: >= 0, Y: >= 0 } && spot.X < Screen.Width && spot.Y < Screen.Height,
            $"The spot lies at {spot}, outside the {Screen.Width} x {Screen.Height} window."
        );
}
