/*
 * Plays three scenarios through the real client panels: redeeming a prepaid card, choosing a
 * payment channel, and opening the card gateway's web page. Each logs in first, then drives a
 * panel by clicks or typed text and checks both what shows and the player's state. The payment and
 * gateway scenarios also set shared statics such as GameData.Ins and CardGateway, and must set
 * them before the panel or request that reads them. Panel variables are reused after a panel is
 * hidden and opened again, so the scenarios count on reopening giving back the same object.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class CardScenarios
{
    /// <summary>
    /// Looked up at each use rather than kept, so an assertion reads the player as it stands after
    /// the latest answer.
    /// </summary>
    private static Player Player => UserData.Player;

    [Fact]
    public Task In_the_thai_edition_a_test_card_is_redeemed_once() =>
        Scenario.Play(game =>
        {
            game.Launch(EReleaseVersion.THAILAND);
            game.LogIn();
            // Taken after the login and before the redeeming, as the base for both balance checks:
            // 300 more after the first try, and still just 300 more after the second.
            int diamonds = Player.Diamond;
            Game.Open(PanelID.DuiHuan);
            var panel = game.Panel<UiDuiHuanPanel>();
            game.Read("Type the eight digits on the back of a Lotus card.");
            Assert.False(panel.Root.Require("Input2").Active);
            game.Audit(panel);
            game.Shot("DuiHuan");

            // The spaces around the number are deliberate: a card typed this way must still be
            // redeemed, and the second try, typed without them, must count as the same card.
            game.Type(panel.Root.Require("Input1"), "  11110001 ");
            game.ClickText("Redeem");
            game.UntilAnswered();
            game.Read("The card is redeemed, and its diamonds are yours.");
            game.UntilHidden<UiDuiHuanPanel>();
            Assert.Equal(diamonds + 300, Player.Diamond);
            var news = game.Panel<UIVipUp>();
            // A greater depth draws in front, so the tip about the card stays readable over the
            // VIP news that the same answer brings up.
            Assert.True(Depth(game.Panel<UiPromopt>()) > Depth(news), "The tip sits under the news of the VIP level.");
            game.Shot("DuiHuan-redeemed");
            game.CloseVipNews(2);

            // Tips of the same kind come at most one in two seconds.
            game.Wait(2);
            Game.Open(PanelID.DuiHuan);
            game.Panel<UiDuiHuanPanel>();
            game.Type(panel.Root.Require("Input1"), "11110001");
            game.ClickText("Redeem");
            game.UntilAnswered();
            game.Read("The card was not taken");
            Assert.Equal(diamonds + 300, Player.Diamond);
        });

    [Fact]
    public Task The_pay_choices_offer_the_wallet_only_where_the_zone_takes_it_and_from_level_ten() =>
        Scenario.Play(game =>
        {
            game.Launch(EReleaseVersion.THAILAND);
            game.LogIn();
            // The wallet is switched on while the level is one short, so the level alone can be
            // what hides its button at 9 and shows it at 10.
            Player.TeamLevel = 9;
            GameData.Ins.isOpenMol = true;
            var choice = Game.Open<UiPaySelect>();
            Assert.False(choice.Root.Require("Mol").Active);
            Assert.True(choice.Root.Require("Google").Active);
            choice.Hide();

            Player.TeamLevel = 10;
            Game.Open<UiPaySelect>();
            Assert.True(choice.Root.Require("Mol").Active);
            // Neither channel's button may close the choice; the Close button below does that.
            game.Click(choice.Root.Require("Mol"));
            game.Click(choice.Root.Require("Google"));
            Assert.True(game.IsShowing<UiPaySelect>());
            game.Audit(choice);
            game.Shot("PaySelectPanel");
            game.Click(choice.Root.Require("Close"));
            game.UntilHidden<UiPaySelect>();

            var thai = Game.Open<UiThaiPaySelect>();
            Assert.True(thai.Root.Require("Mol").Active && thai.Root.Require("Google").Active);
            game.Audit(thai);
            game.Shot("ThaiPaySelectPanel");
            thai.Hide();

            (GameData.Ins.isOpenMol, Game.Ins.ThaiisUseGoogle) = (false, false);
            // With both switches off the same panel is opened afresh, since its buttons were last
            // seen active under the earlier settings.
            Game.Open<UiThaiPaySelect>();
            Assert.False(thai.Root.Require("Mol").Active);
            Assert.False(thai.Root.Require("Google").Active);
        });

    [Fact]
    public Task The_city_has_no_card_exchange_in_other_editions_and_the_gateway_opens_its_page_with_the_token() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Assert.False(PanelManage.Get<UiMain>().Root.Require("AnchorTopLeft/DuiHuanBUtton").Active);

            // Triple DES takes this key as 24 bytes, one for each ASCII character, and the token
            // is decrypted below with the same text.
            const string Key = "Q7hX2mLp9RtV4wZc8NbY3kDs";
            (CardGateway.BaseAddress, CardGateway.ClientAddress, CardGateway.Key) = (
                "https://gateway.test",
                "10.0.0.7",
                Key
            );
            string? opened = null;
            // Catches the address instead of starting a browser. It has to be in place before the
            // order is sent, because the wait below ends once an address arrives.
            CardGateway.OpenBrowser = url => opened = url;
            GameData.Ins.mGooglePayOrders["passport"] = "wren";
            DataManager.getVipData().SendMyCardOrderToServer();
            game.Until(() => opened is not null, "the gateway's page");

            const string Page = "https://gateway.test/mobile/pay/mycard.gateway.php?paytoken=";
            Assert.StartsWith(Page, opened);
            // The token is Base64 text with each byte written as a percent sign and hex digits.
            // For example %51%3D splits into 51 and 3D, which are the characters Q and =. The
            // empty piece before the first percent sign is dropped, as it would not parse as a
            // byte.
            string hex = opened![Page.Length..];
            byte[] base64 =
            [
                .. hex.Split('%', StringSplitOptions.RemoveEmptyEntries).Select(b => System.Convert.ToByte(b, 16)),
            ];
            using var cipher = TripleDES.Create();
            cipher.Key = Encoding.UTF8.GetBytes(Key);
            // Decryption runs without padding removal, so zero bytes that fill the last block stay
            // in the text and are trimmed here. The JSON ends in a brace, so trimming takes
            // nothing from it.
            string json = Encoding
                .UTF8.GetString(
                    cipher.DecryptEcb(
                        System.Convert.FromBase64String(Encoding.ASCII.GetString(base64)),
                        PaddingMode.None
                    )
                )
                .TrimEnd('\0');
            var token = JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;
            // The names are compared in sequence, so a token with the same fields in another order
            // fails too.
            Assert.Equal(["passport", "guid", "charid", "gssid", "userip", "remark"], token.Keys);
            Assert.Equal(("wren", "", "10.0.0.7"), (token["passport"], token["guid"], token["userip"]));
            Assert.Equal(32, token["remark"].Length);
        });

    private static int Depth(PanelBase panel) => panel.Root.Require<DrawPanel>().Depth;
}
