/*
 * Takes the gift hero once through the real panels, then tries to take another. The first half
 * clears stages, waits for the cards to turn, picks Aldric and follows the showcase and bond pages
 * to their end. The second half opens the same panel again and relies on the requests already
 * counted in the first.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class HeroGiftScenarios
{
    private const int Aldric = 1038;

    [Fact]
    public Task The_gift_hero_is_chosen_once_after_the_early_stage() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Stages.ClearUpTo(call.Player, 10202));
            var gift = Game.Open<UiChooseHeroPanel>();
            // Each card comes face down, its back the gift cards' own picture.
            var back = Assets.Load<Texture>("UiTexUseCode/Card/SanXuanYi");
            Assert.NotNull(back);
            Assert.All(
                (string[])["Card1", "Card2", "Card3"],
                card => Assert.Same(back, gift.Root.Require<Picture>($"{card}/Texture").Texture)
            );
            // The buttons stay inactive until the cards have turned, so a click before this wait
            // would find nothing to press.
            game.Until(() => gift.Root.Require("Buttons").Active, "the cards to turn over");
            game.Read("Aldric");
            game.Audit(gift);
            game.Shot("ChooseHeroPanel");

            game.Click<UiChooseHeroPanel>($"Buttons/{Aldric}");
            game.Panel<UiAccquireTalk>();
            game.Read("Aldric");
            Assert.Contains(Aldric, UserData.Player.Cards.Keys);
            Assert.True(UserData.Player.OneTime.GuideSelectRollDone);
            Assert.Equal(1, game.Network.CountOf(ReqURL.QUEST_GUIDE));
            game.Wait(1);
            game.ClickText("Continue");
            // The number of bond pages is not fixed here, so pages are closed one by one until
            // none shows.
            while (game.IsShowing<UIFriendActive>())
            {
                game.Click<UIFriendActive>("Di");
                game.Step();
            }
            game.UntilHidden<UiAccquireTalk>();

            // Once taken, the buttons send nothing, and the stand-in refuses another.
            gift = Game.Open<UiChooseHeroPanel>();
            game.Until(() => gift.Root.Require("Buttons").Active, "the cards to turn over");
            game.Click<UiChooseHeroPanel>("Buttons/1004");
            // The count is still the 1 from Aldric's choice, which proves that this click sent no
            // request.
            Assert.Equal(1, game.Network.CountOf(ReqURL.CARD_GUIDEROLL));
            game.Refused(ReqURL.CARD_GUIDEROLL, [("id", 1004)], "already chosen");
            Assert.DoesNotContain(1004, UserData.Player.Cards.Keys);
        });
}
