namespace Lanternfall.Play;

/// <summary>What the first lessons say against where the hand goes: the button they name, the screen they promise.</summary>
public sealed class LessonWordsScenarios
{
    private static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();

    /// <summary>
    /// From a new keeper's first steps to the hero screen after the second advancement: a lesson on the campaign map
    /// that asks for Heroes says where Heroes lies while the menu is folded, and a lesson that promises the campaign after
    /// an advancement is followed by the campaign.
    /// </summary>
    [Fact]
    public Task The_lessons_up_to_the_second_advancement_say_what_the_hand_does() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var menu = PanelManage.Get<UIQuickMenu>();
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
                        words.Contains("tap Heroes", StringComparison.OrdinalIgnoreCase)
                        && Shows(PanelID.InstancePanel)
                        && !menu.mMenuCardBtn.IsActiveInScene
                        && !words.Contains("menu", StringComparison.Ordinal)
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

    private static GuideManager Guide => GuideManager.me;

    private static bool Shows(PanelID panel) => PanelManage.me.IsShowing(panel);
}
