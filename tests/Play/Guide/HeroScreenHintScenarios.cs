/*
 * Plays the star hint from start to finish on an account prepared to qualify for it. The scenario
 * opens Isaude's screen through the hub and hero list, then calls the hint methods on GuideManager
 * itself. From there the shared Overlay shows words first, then the hand, and the press on the
 * star button ends the hint. Progress is checked in the server's saved Separate mask.
 */
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The hero screen's one-time hints, which the guide keeps ready though no screen asks for them.</summary>
public sealed class HeroScreenHintScenarios
{
    private const int StarTip = 428;

    private static GuideManager Guide => GuideManager.me;

    /// <summary>
    /// The enum value is a bit position, so a value of 3 gives 8; 1UL keeps positions above 31 from
    /// wrapping.
    /// </summary>
    private static ulong Bit(GuideNotForced flag) => 1UL << (int)flag;

    [Fact]
    public Task The_star_hint_points_once_at_the_star_button_and_is_saved_at_once() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, 10110, 20, 1031, Isaude, 1010);
                call.Player.Cards[Isaude].Level = 20;
                call.Bag.Gain(Isaude, 100);
                // A set bit marks a hint as done, so both are cleared to make them pending.
                call.Player.Guide.Separate &= ~(Bit(GuideNotForced.Guide2) | Bit(GuideNotForced.Guide3));
            });
            game.Click(PanelManage.Get<UiMain>().m_heroBtn);
            var list = game.Panel<UiListhero>();
            game.Until(() => list.GetAppointHero(Isaude) is not null, "Isaude in the list");
            game.Click(list.GetAppointHero(Isaude)!);
            game.Panel<UiCard>();
            game.Until(() => UiCardData.me.card?.card.Id == Isaude, "Isaude's screen");

            // Her four breakthroughs are not a fifth: the quality hint has nothing to show.
            Assert.False(Guide.FirstUpgradeQuality());
            Assert.True(Guide.FirstUpgradeStar());
            game.UntilAnswered();
            // The bit is stored before any click on the overlay.
            Assert.NotEqual(0UL, game.Server.Read(Playthrough.DefaultName).Guide.Separate & Bit(GuideNotForced.Guide3));
            Assert.Equal(PanelManage.Get<UiCard>().uiCardMain.btnUpgradStar, Overlay.m_objDest);

            game.Until(() => Overlay.TipsLabel.Text == StringManager.GetById(StarTip), "the star tip");
            game.Wait(0.5f);
            game.Shot("GuidePanel-star-hint");
            game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand on the star button");
            game.Wait(0.7f);
            // Counted before the press, so the later comparison shows that the press sends no
            // second save.
            var saves = game.Network.CountOf(Rules.Messages.ReqURL.QUEST_GUIDE);
            game.Click(Overlay.ClickSpot!);
            game.Panel<UICardUpstarView>();
            Assert.False(Overlay.IsVisible());
            Assert.Equal(saves, game.Network.CountOf(Rules.Messages.ReqURL.QUEST_GUIDE));
            Assert.False(Guide.FirstUpgradeStar());
        });
}
