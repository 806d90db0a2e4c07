using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>What the first lessons say against where the hand goes: the button they name, the screen they promise.</summary>
public sealed class LessonWordsScenarios
{
    /// <summary>
    /// From a new keeper's first steps to the hero screen after the second advancement: a lesson on the campaign map
    /// that asks for Heroes shows the menu unfolded, with its Heroes button in sight, and a lesson that promises the
    /// campaign after an advancement is followed by the campaign.
    /// </summary>
    [Fact]
    public Task The_lessons_up_to_the_second_advancement_say_what_the_hand_does() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            List<string> faults = [];
            string? promise = null;
            var wasOpen = false;
            var sinceClose = -1;
            var pastTheSecond = false;
            Newcomer.FollowTheGuide(
                game,
                () => pastTheSecond && Guide.stepCount > (ulong)GuideType.GuideStep57 && sinceClose < 0,
                "the hero screen after the second advancement",
                watch: () =>
                {
                    var words = Overlay.IsVisible() && Overlay.TipsGo.Active ? Overlay.TipsLabel.Text : "";
                    if (
                        words.Contains("click Heroes", StringComparison.OrdinalIgnoreCase)
                        && Shows(PanelID.InstancePanel)
                        && !PanelManage.Get<UIQuickMenu>().mMenuCardBtn.IsActiveInScene
                        && !faults.Contains(words)
                    )
                        faults.Add(words);
                    // The parts lesson speaks on the hero's screen, before the advancement opens.
                    if (words.Contains("back to the Campaign", StringComparison.Ordinal))
                        promise = words;
                    if (wasOpen && !Shows(PanelID.UICardAdvancedPanel))
                    {
                        pastTheSecond |= Guide.stepCount > (ulong)GuideType.GuideStep46;
                        if (promise is not null)
                            sinceClose = 0;
                    }
                    wasOpen = Shows(PanelID.UICardAdvancedPanel);
                    // The promise is kept when the campaign shows within three seconds of the advancement's close.
                    if (sinceClose >= 0 && Shows(PanelID.InstancePanel))
                        (promise, sinceClose) = (null, -1);
                    else if (sinceClose >= 0 && ++sinceClose > 180)
                    {
                        faults.Add($"\"{promise}\", and the advancement's Back led elsewhere");
                        (promise, sinceClose) = (null, -1);
                    }
                }
            );
            game.Shot("LessonWords-after-the-second-advancement");
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// The lesson that sends Isaude to her second star after stage 1-8 speaks on the campaign map, whose Heroes lies in
    /// the folded menu: the menu shows unfolded, the hand lies on its Heroes button, and the line says to click Heroes,
    /// which a press there opens. Olwen's lesson after stage 1-4 is of the same kind, and its line says the same.
    /// </summary>
    [Fact]
    public Task The_star_lesson_after_stage_eight_unfolds_the_menu_whose_Heroes_it_asks_for() =>
        Scenario.Play(game =>
        {
            TutorialScenarios.WinStageEightWithIsaudesShardsInTheBag(game);
            var words = StringManager.GetById(893);
            // A patron's invitation that the win brought is read first; the lesson speaks on after it.
            game.Until(
                () =>
                {
                    game.CloseGoodNews();
                    return !game.IsShowing<UIHighShopTips>()
                        && Overlay.IsVisible()
                        && Overlay.TipsGo.Active
                        && Overlay.TipsLabel.Text == words;
                },
                "the star lesson"
            );
            game.Panel<UIInstance>();
            var heroes = PanelManage.Get<UIQuickMenu>().mMenuCardBtn;
            Assert.True(heroes.IsActiveInScene, "the lesson asks for Heroes while the menu that holds it is folded");
            game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand");
            Assert.True(heroes.IsActiveInScene, "the hand points into the folded menu");
            var spot = Playthrough.CentreOf(Overlay.ClickSpot!);
            Assert.True(
                Vector2.Distance(Playthrough.CentreOf(heroes), spot) < 1,
                $"The hand points at {spot}, away from the Heroes button at {Playthrough.CentreOf(heroes)}."
            );
            game.Shot("LessonWords-map-star");
            foreach (var line in (ReadOnlySpan<string>)[words, StringManager.GetById(370)])
                Assert.Contains("Click Heroes", line, StringComparison.Ordinal);
            game.Click(Overlay.ClickSpot!);
            game.Panel<UiListhero>();
        });

    private static GuideManager Guide => GuideManager.me;

    private static bool Shows(PanelID panel) => PanelManage.me.IsShowing(panel);
}
