/*
 * Plays one purchase at the guild's counter among the shop stalls. A keeper of team level 30 joins
 * a guild, gets guild coin by a gm command, opens the guild tab and buys the first good in stock
 * that the coin covers. The coin must then have dropped by exactly that good's price.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildCounterScenarios
{
    [Fact]
    public Task A_member_buys_at_the_guild_counter_with_guild_coin_that_the_guild_earned() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            GuildOpenings.JoinAnOpenGuild(game, level: 30);
            // Asks for the guild's data and waits for it, since the client's guild id and coin are
            // read from the answer below.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            Assert.NotEqual(0, UserData.Player.Labour.Id);
            game.Ask("gm", ("action", "labourCoin"), ("value", 5_000));

            game.ClickText("Shops");
            game.Click<UiShopMain2Panel>("Stalls");
            var counters = game.Panel<UIShopManager>();
            game.UntilAnswered();
            Assert.False(counters.TabOf(ShopType.GongHui).WeiKaiQi.Active);
            game.Click<UIShopManager>("BiaoQian/GongHui");
            game.UntilAnswered();
            Assert.IsType<UiLabourShop>(counters.mShowShop);
            var cells = counters.mShowShop!.ShopItemArr;
            Assert.NotEmpty(cells);
            game.Shot("ShopPanel-guild");
            long coin = UserData.Player.Labour.Coin;
            var shelf = UserData.Player.Labour.Shop.Items;
            // One index serves both arrays: the good found on the shelf is clicked through the
            // cell at the same place.
            int place = Array.FindIndex(shelf, good => good.Num > 0 && good.Money <= coin);
            Assert.True(place >= 0, "nothing on the guild counter is within 5,000 guild coin");
            game.Click(cells[place]);
            game.Panel<UiLabourShopBuy>();
            game.Click<UiLabourShopBuy>("Button");
            game.UntilAnswered();
            Assert.Equal(coin - shelf[place].Money, UserData.Player.Labour.Coin);
        });
}
