namespace Lanternfall.Play;

/// <summary>Where the guide's hand stands against the button it points at, at each shape of the window.</summary>
public sealed class HandCaptionScenarios
{
    private static GuideManager Guide => GuideManager.me;

    private static void FollowTheGuideTo(Playthrough game, GuideType step) =>
        Newcomer.FollowTheGuide(game, () => Guide.stepCount >= (ulong)step, $"the step {step}");

    /// <summary>
    /// A new player follows the hand from the summoning to the sixth stage while the window changes shape from 4:3 to
    /// 21:9: at each step the hand points at the middle of its button and leaves the button's words legible (Summon,
    /// Confirm, Battle, Continue, Level up, Raise quality), and on a battle's result its rewards' names.
    /// </summary>
    [Fact]
    public Task The_hand_leaves_each_buttons_words_legible_from_4_3_to_21_9() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            Screen.Resize(1024, 768);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiTitles>();
            FollowTheGuideTo(game, GuideType.CallCardCoin);
            FollowTheGuideTo(game, GuideType.InstanceIntoPass);
            Screen.Resize(1920, 1080);
            FollowTheGuideTo(game, GuideType.InstanceDesc2);
            Screen.Resize(2560, 1080);
            FollowTheGuideTo(game, GuideType.GuideStep35);
            Screen.Resize(1280, 720);
            FollowTheGuideTo(game, GuideType.InstanceBack5);
            game.UntilAnswered();
            Assert.True(game.Server.Read(Playthrough.DefaultName).HasCleared(10106));
        });
}
