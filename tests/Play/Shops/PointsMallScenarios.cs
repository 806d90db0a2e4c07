/*
 * Plays the points mall, where offers are paid with VipCoin: one offer is bought to its limit,
 * another sells a hero the player already owns. Both scenarios prepare the account at log-in,
 * grant the coins through a gm request, open the mall and buy through its dialog. The rewards are
 * taken before the balance and the cells are compared.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class PointsMallScenarios
{
    private const int ChooserOffer = 5;
    private const int HeroOffer = 9;

    private static Player Player => UserData.Player;

    [Fact]
    public Task A_limited_offer_is_bought_out_and_moves_to_the_end() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(12));
            game.Ask("gm", ("action", "vipcoin"), ("value", 3_000));
            var mall = Game.Open<UiShopPointPanel>();
            game.Panel<UiShopPointPanel>();
            Assert.Equal(ChooserOffer, mall.Cells[0].mData?.Id);
            game.Audit(mall);
            game.Shot("ShopPointPanel");

            game.Click(mall.Cells[0].mObj);
            var dialog = game.Panel<UiShopPointBuyPanel>();
            game.Click<UiShopPointBuyPanel>("ShuMu/Jia");
            game.Click<UiShopPointBuyPanel>("ShuMu/Jia");
            // The presses run into the limit of 3. At 400 a piece the dialog asks 1200, which
            // leaves 1800 of the 3000 granted.
            game.Click<UiShopPointBuyPanel>("ShuMu/Jia");
            game.Read("That is as many as you may buy.");
            game.Read("1200");
            game.Audit(dialog);
            game.Shot("ShopPointBuyPanel");
            game.Click<UiShopPointBuyPanel>("Button");
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 8061 && gain.count == 3);
            Assert.Equal((1_800, 3), (Player.VipCoin, Player.VIPMallCount[ChooserOffer]));

            // Cells can be inactive, so the end of the list is the last active one. The offer
            // stood first before it sold out.
            var last = mall.Cells.Last(cell => cell.mObj.Active);
            Assert.Equal(ChooserOffer, last.mData?.Id);
            Assert.True(last.isSellOver);
            game.Click(last.mObj);
            game.Read("Sold out.");
            // These requests go past the screen, so the server itself must refuse them: one for
            // the spent limit, the other for the team level.
            game.Refused(ReqURL.VMALL_BUY, [("addr", ChooserOffer), ("count", 1)], "cannot buy that many");
            game.Refused(ReqURL.VMALL_BUY, [("addr", 13), ("count", 1)], "team level 60");
        });

    [Fact]
    public Task A_hero_already_owned_comes_as_stones_and_is_not_presented() =>
        Scenario.Play(game =>
        {
            var offer = Table<ShopPointData>.me.Require(HeroOffer);
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(offer.NeedLevel);
                // The hero is put among the cards before log-in, so the purchase meets one already
                // owned.
                call.Player.Cards[offer.CommodityId] = Lanternfall.Rules.NewCards.Raised(
                    offer.CommodityId,
                    1,
                    star: 1,
                    quality: 1
                );
            });
            // Exactly the offer's price is granted, so the balance must end at 0.
            game.Ask("gm", ("action", "vipcoin"), ("value", offer.VipCoin));
            var mall = Game.Open<UiShopPointPanel>();
            game.Panel<UiShopPointPanel>();
            game.Click(mall.Cells.First(cell => cell.mData?.Id == HeroOffer).mObj);
            game.Panel<UiShopPointBuyPanel>();
            game.Click<UiShopPointBuyPanel>("Button");
            var gains = game.TakeRewards();
            Assert.NotEmpty(gains);
            Assert.DoesNotContain(gains, gain => gain.IsCard);
            // A presentation could still open late, so a second passes before its absence is
            // checked.
            game.Wait(1);
            Assert.False(game.IsShowing<UiAccquireTalk>());
            Assert.Equal(0, Player.VipCoin);
        });
}
