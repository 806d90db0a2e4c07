using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>Where the guide's hand stands against the button it points at, at each shape of the window.</summary>
public sealed class HandCaptionScenarios
{
    private static GuideManager Guide => GuideManager.me;

    /// <summary>
    /// A new player follows the hand from the summoning to the sixth stage while the window changes shape from 4:3 to
    /// 21:9: at each step the hand points at the middle of its button and leaves the button's words legible (Summon,
    /// Confirm, Battle, Continue, Level up, Quality breakthrough), and on a battle's result its rewards' names.
    /// </summary>
    [Fact]
    public Task The_hand_leaves_each_buttons_words_legible_from_4_3_to_21_9() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1024, 768);
            Newcomer.Arrive(game);
            Newcomer.FollowTheGuideTo(game, GuideType.CallCardCoin);
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceIntoPass);
            Screen.Resize(1920, 1080);
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceDesc2);
            Screen.Resize(2560, 1080);
            Newcomer.FollowTheGuideTo(game, GuideType.GuideStep35);
            Screen.Resize(1280, 720);
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceBack5);
            game.UntilAnswered();
            Assert.True(game.Server.Read(Playthrough.DefaultName).HasCleared(10106));
        });

    /// <summary>
    /// A new player follows the hand from the summoning hall's Back through the city's Campaign, whose greeting
    /// "Adventure awaits!" it wears above its picture in the window's corner, to the first lineup's Confirm beside the
    /// window's edge: at each shape the glow frames each button with all its words, its line inside the window.
    /// </summary>
    [Fact]
    public Task The_hands_glow_frames_each_button_and_its_words_inside_the_window_at_4_3() =>
        Scenario.Play(game => GlowAt(game, 1024, 768));

    [Fact]
    public Task The_hands_glow_frames_each_button_and_its_words_inside_the_window_at_16_9() =>
        Scenario.Play(game => GlowAt(game, 1280, 720));

    [Fact]
    public Task The_hands_glow_frames_each_button_and_its_words_inside_the_window_at_full_height() =>
        Scenario.Play(game => GlowAt(game, 1920, 1080));

    [Fact]
    public Task The_hands_glow_frames_each_button_and_its_words_inside_the_window_at_21_9() =>
        Scenario.Play(game => GlowAt(game, 2560, 1080));

    /// <summary>
    /// In stage 1-1 the hand asks for the hero whose portrait glows, beside the other hero's: at 16:9 and at 4:3 it
    /// points at it from the side where the other portrait stays in sight, as every side leaves the words legible.
    /// </summary>
    [Fact]
    public Task In_the_first_battle_the_hand_on_a_portrait_leaves_the_next_portrait_in_sight() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1920, 1080);
            Newcomer.Arrive(game);
            Newcomer.FollowTheGuide(
                game,
                () => BattleClient.me.IsRunning && Overlay.IsPointing && Overlay.m_objDest?.Name == "RoleIcon4",
                "the hand on a portrait"
            );
            List<string> covered = [];
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1024, 768)])
            {
                Screen.Resize(width, height);
                game.Wait(1);
                game.Shot($"GuidePanel-portrait-{width}x{height}");
                var hand = Overlay.HandReal.ScreenBounds();
                covered.AddRange(
                    BattleClient
                        .me.Heroes.Select(hero => BattleClient.Hud.IconAt(hero.roleIndex)?.Owner)
                        .OfType<SceneObject>()
                        .Where(portrait => portrait != Overlay.m_objDest && portrait.IsActiveInScene)
                        .Where(portrait => !portrait.ScreenBounds().Intersect(hand).Grown(-Vector2.One).IsEmpty)
                        .Select(portrait => $"at {width} x {height} the hand {hand} covers {portrait.Name}")
                );
            }
            Assert.True(covered.Count == 0, string.Join("; ", covered));
        });

    private static void GlowAt(Playthrough game, int width, int height)
    {
        Screen.Resize(width, height);
        Newcomer.Arrive(game);
        Newcomer.FollowTheGuideTo(game, GuideType.GridRealStartBattle);
    }

    /// <summary>
    /// In the summoning hall, at 16:9 and at 21:9, the guide speaks from where she covers none of the hall's words:
    /// neither the two cards' titles and prices nor their Summon buttons.
    /// </summary>
    [Fact]
    public Task In_the_summoning_hall_the_guides_words_leave_the_halls_words_in_sight() =>
        Scenario.Play(game =>
        {
            Newcomer.Arrive(game);
            var looked = 0;
            void Look()
            {
                if (LooksAtTheHall())
                    looked++;
            }
            Newcomer.FollowTheGuide(
                game,
                () => Guide.stepCount >= (ulong)GuideType.CallCardDiamond,
                "the grand summoning",
                watch: Look
            );
            Screen.Resize(2560, 1080);
            Newcomer.FollowTheGuide(
                game,
                () => Guide.stepCount >= (ulong)GuideType.InstanceIntoPass,
                "the campaign",
                watch: Look
            );
            Assert.True(looked > 0, "the guide never spoke in the hall");
        });

    /// <summary>Whether the guide speaks over the summoning hall, which it then leaves legible.</summary>
    private static bool LooksAtTheHall()
    {
        var overlay = PanelManage.Get<UIGuidePanel>();
        if (!overlay.IsVisible() || !overlay.TipsGo.Active || PanelManage.Visible<UiCallHero>() is not { } hall)
            return false;
        var figure = UIGuidePanel.StandingIn(overlay.Root.Require("iconTalk/cardModel").ScreenBounds());
        Rect[] talk =
        [
            figure,
            overlay.Root.Require("iconTalk/Box").ScreenBounds(),
            overlay.Root.Require("iconTalk/NamePlate").ScreenBounds(),
        ];
        foreach (var label in hall.Root.GetAllInChildren<Label>())
            if (
                label.IsRunning
                && label.PlainText != ""
                && talk.Any(part => !part.Intersect(label.Owner.ScreenBounds()).IsEmpty)
            )
                throw new InvalidOperationException(
                    $"The guide saying \"{overlay.TipsLabel.Text}\" covers \"{label.PlainText}\" ({label.Owner.Path})"
                );
        return true;
    }
}
