using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class GuildHubScenarios
{
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";
    private const string Shop = "GongHuiShop";
    private const int RefusedWithTip = 1;
    private const int SessionLost = 4;

    /// <summary>
    /// The hub gives way to the guild shop only once the shop can show: a refused stock, a plain tip or the prompt of a
    /// lost session that the player closes, leaves the hub on screen with its way back to the city.
    /// </summary>
    [Fact]
    public Task A_refused_guild_shop_leaves_the_hub_on_screen() =>
        Scenario.Play(game =>
        {
            const string shut = "The guild shop is shut for the night.";
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            GuildOpenings.JoinAnOpenGuild(game, level: 30);
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            game.Click<UiMain>(GuildButton);
            var hub = game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();

            foreach (var refusalId in (int[])[RefusedWithTip, SessionLost])
            {
                var refusal = Net.MsgJson.Frame(
                    Net.MsgId.ACK_ERROR,
                    ReqURL.LABOUR_OPENSHOP,
                    new Net.Error { Id = refusalId, Desc = shut }
                );
                game.Network.Carrier = (request, deliver) =>
                    request.Path == ReqURL.LABOUR_OPENSHOP
                        ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(refusal) })
                        : deliver();
                game.Click(hub.Root.Require(Shop));
                game.UntilAnswered();
                game.Read(shut);
                // The lost session's prompt, closed by its cross rather than confirmed, only goes away.
                if (refusalId == SessionLost)
                {
                    game.Click<UiPrompt2>("Sprite/ButtonClose");
                    game.UntilHidden<UiPrompt2>();
                }
                Assert.False(game.IsShowing<UiShopClassPanel>());
                Assert.True(hub.IsVisible());
            }

            game.Network.Carrier = null;
            game.Click(hub.Root.Require(Shop));
            game.UntilAnswered();
            var shop = game.Panel<UiShopClassPanel>();
            Assert.False(hub.IsVisible());
            game.Click(shop.Root.Require("AnchorTopLeft/ButtonBack"));
            game.UntilHidden<UiShopClassPanel>();
            game.Panel<UiLabourMainNewPanel>();
            game.Click(hub.Root.Require("AnchorTopLeft/ButtonBack"));
            game.Panel<UiMain>();
        });

    /// <summary>
    /// The notice shows in the bubble that comes and goes over the hub's notice button: between two showings the button
    /// holds its bell and its word, with no empty box beside them to read as a notice left blank.
    /// </summary>
    [Fact]
    public Task Between_its_bubbles_the_notice_button_holds_only_its_bell_and_word() =>
        Scenario.Play(game =>
        {
            // A guild just founded greets its founder in its notice.
            GuildOpenings.FoundAGuild(game);
            var hub = game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            var bubble = hub.Root.Require("GongHuiXuanYan/GongGao");
            game.Until(() => bubble.Active, "the notice's bubble");
            Assert.Equal(UserData.Player.Labour.Claim, bubble.Require<Label>("GongGao").Text);
            game.Until(() => !bubble.Active, "the bubble to go");

            var bar = hub.Root.Require("GongHuiXuanYan").ScreenBounds();
            var bell = hub.Root.Require("GongHuiXuanYan/Bell").ScreenBounds();
            var word = hub.Root.Require("GongHuiXuanYan/Word").ScreenBounds();
            var (before, after) = (bell.Min.X - bar.Min.X, bar.Max.X - word.Max.X);
            Assert.True(
                after <= 2 * before + 12,
                $"{after:0} px of empty bar after the word, {before:0} before the bell"
            );
            game.Shot("LabourMainNew-between-bubbles");
            game.Click(hub.Root.Require("GongHuiXuanYan"));
            game.Until(() => bubble.Active, "the bubble at a tap");
        });
}
