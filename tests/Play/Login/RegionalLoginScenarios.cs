/*
 * Plays the login of two regional editions from launch to the main panel, against a running server
 * and through the buttons that a player would press. Each scenario launches one edition with its
 * login left to the scenario, signs in on the platform's dialog through SignIn, waits for the zone
 * list and then enters a zone. The zone is checked twice: once as the client holds it, and again
 * in the address or the request that follows from it. Choose belongs to the Malaysian list alone.
 */
namespace Lanternfall.Play;

public sealed class RegionalLoginScenarios
{
    [Fact]
    public Task The_Thai_edition_signs_in_through_the_platform_and_has_no_Game_Center() =>
        Scenario.Play(game =>
        {
            game.Launch(EReleaseVersion.THAILAND, ownLogin: true);
            game.Panel<UIThaiLoginMain>();
            SignIn(game, "Lamplighter", "wick-42");

            // The choice of login: Game Center is not here, and the Facebook type only records the choice.
            Game.Open<UIThaiLoginSelectPanel>();
            var select = game.Panel<UIThaiLoginSelectPanel>();
            // Two buttons share the name ContactGmButton, and only their anchors tell them apart.
            // This one tells that Game Center is missing and leaves the type at 1; the one under
            // AnchorBottom sets it to 0.
            game.Click(select.Root.Require("AnchorBottomLeft/ContactGmButton"));
            game.Read("Game Center is not on this computer.");
            Assert.Equal(1, GameData.Ins.m_thaiLoginType);
            game.Click(select.Root.Require("AnchorBottom/ContactGmButton"));
            game.Step();
            Assert.Equal(0, GameData.Ins.m_thaiLoginType);
            // Recording the type must not move the player on: the choice stays open and the
            // platform's dialog stays hidden.
            Assert.True(select.Root.Active);
            Assert.False(PanelManage.Get<UiPlatformSignIn>().Root.Active);
            // Its token entry keeps a token and leads to the login panel.
            select.OnLoginGetTokenHandle("""{"status":"ok"}""");
            Assert.Equal("ok", $"{GameData.Ins.m_jsonData?["status"]}");
            game.UntilHidden<UIThaiLoginSelectPanel>();
            var zones = game.Panel<UIThaiLoginMain>();
            // The panel shows before its zones have arrived, so reading the channel at once could
            // find null.
            game.Until(() => zones.List.mChannelInfoData is not null, "the zone list");
            Assert.Equal("3", zones.List.mChannelInfoData!.ID);
            Assert.True(GameData.Ins.isOpenMol);
            game.Click<UIThaiLoginMain>("LoginBtn");
            game.Panel<UiMain>();
            // The 3 in the path is the ID of the zone picked above, which shows that the login
            // went to that zone.
            var login = game.Network.Sent.Last(request => request.Path == "zone/3/login");
            Assert.Equal("thai", login.Form["fid"]);
            // Neither the digest that was sent nor the key that was typed may reach the log.
            Assert.DoesNotContain(
                game.LogLines,
                line => line.Contains(login.Form["keysum"]!) || line.Contains("wick-42")
            );
        });

    [Fact]
    public Task The_Malaysian_edition_asks_for_the_platform_sign_in_and_its_list_closes_only_by_a_choice() =>
        Scenario.Play(game =>
        {
            game.Launch(EReleaseVersion.MALAYSIA, ownLogin: true);
            SignIn(game, "Ferryman", "oar-777");
            var zones = game.Panel<UIMlLoginMain>();
            game.Until(() => zones.List.mChannelInfoData is not null, "the zone list");
            var pages = zones.Root.Require("List/SeverList/Grid");
            game.Click(zones.Root.Require("XinXi/Sprite"));
            // A press near the corner, outside the list, must leave it open.
            game.ClickAt(new(12, 12));
            Assert.True(zones.Root.Require("List").Active);
            // ToList keeps the rows of this opening, since the grid's own children are replaced at
            // the next one.
            var firstRows = pages.Children.ToList();
            Choose(game, zones, "Ember Ridge");
            Assert.False(zones.Root.Require("List").Active);

            // Each opening makes the page rows anew.
            game.Click(zones.Root.Require("XinXi/Sprite"));
            // An empty grid would also pass the next check, so rows must exist first.
            Assert.NotEmpty(pages.Children);
            Assert.DoesNotContain(pages.Children, firstRows.Contains);
            Choose(game, zones, "Ember Ridge");
            Assert.Equal("2", Settings.GetString("prevLoginserverId"));
            game.Click(zones.Root.Require("ContactGmButton"));
            game.Click(zones.Root.Require("UiContactGm/QueDingButton"));
            game.Click(zones.Root.Require("LoginBtn"));
            game.Panel<UiMain>();
            Assert.Equal(game.Server.Url + "zone/2/", GameData.Ins.hostURL);
        });

    /// <summary>
    /// Finds a row by the end of its label, because other text can stand before the name. The first
    /// match wins, and none at all throws. The press goes to the label's parent, which is the row.
    /// </summary>
    private static void Choose(Playthrough game, UIMlLoginMain zones, string name) =>
        game.Click(
            zones
                .Root.Require("List")
                .GetAllInChildren<Label>()
                .First(label => label.PlainText.EndsWith(name))
                .Owner.Parent!
        );

    /// <summary>
    /// Needs the platform's dialog to be on its way or open, and returns only once it is hidden, so
    /// callers can go straight on to the next panel.
    /// </summary>
    private static void SignIn(Playthrough game, string name, string key)
    {
        var dialog = game.Panel<UiPlatformSignIn>().Root;
        game.Type(dialog.Require("Box/Name/Input"), name);
        game.Type(dialog.Require("Box/Key/Input"), key);
        game.Click(dialog.Require("Box/SignIn"));
        game.UntilHidden<UiPlatformSignIn>();
    }
}
