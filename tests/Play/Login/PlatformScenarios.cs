/*
 * Plays the builds that sign in through a platform: the sign-in dialog, the notice, the zone
 * screen and the way into the city, with the routes back on a change of account or a lost session.
 * The channel given to Launch decides the start: "apple0" goes straight to the zones, "weixin"
 * asks for a channel first. SignIn fills the platform's dialog for the scenarios, and the enter
 * button is awaited before each entry. One scenario rewrites the server's zone file to get several
 * pages, and the last calls the iOS receiver's methods directly.
 */
using System.Text.Json.Nodes;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

public sealed class PlatformScenarios
{
    /// <summary>
    /// The first run enters, changes account and tries to close the window; the second shows that
    /// the platform has remembered the account.
    /// </summary>
    [Fact]
    public Task A_platform_build_signs_in_shows_the_notice_and_enters_and_changing_account_leads_back() =>
        Scenario.Play(
            game =>
            {
                game.Launch(sdkChannel: "apple0");
                var zones = game.Panel<uiSelectServer>();
                // This channel has no choice of login before the zones, so there is nothing to go
                // back to; the "weixin" build below shows the button.
                Assert.False(zones.Root.Require("back").Active);
                SignIn(game, "Lamplighter", "wick-42");
                var notice = game.Panel<UiNotice>().Root;
                game.Read("Welcome to Lanternfall");
                // The text's scroll view lies over the dialog, one step above it.
                Assert.Equal(
                    notice.Require<DrawPanel>().Depth + 1,
                    notice.Require<DrawPanel>("ScrollViewBody/ScrollView").Depth
                );
                game.Click<UiNotice>("SureBtn");
                // The button turns active only some time after the notice is closed, so a click
                // without this wait could miss it.
                game.Until(() => zones.Root.Require("Button").Active, "the enter button");
                game.Read("Tidewatch");
                game.Click<uiSelectServer>("Button");
                game.Panel<UiMain>();
                game.UntilAnswered();
                var first = UserData.Player.User.Uid;
                // The zone entered is stored without having been picked by hand.
                Assert.Equal("3", Settings.GetString("prevLoginserverId"));
                Assert.Contains(game.LogLines, line => line.Contains("takes the report submitLoginGameRole"));

                // Changing account signs in anew, and leads back to the zones.
                game.Click<UiMain>("AnchorTopLeft/HeadCover/HeadSprite");
                game.Click<UiTeamInfo>("GengHuanButton");
                game.Click<UiPrompt3>("Button1");
                SignIn(game, "Ferryman", "oar-777");
                // The zone screen is the same panel as before, which is why the reference taken at
                // the start still serves.
                game.Panel<uiSelectServer>();
                game.Until(() => zones.Root.Require("Button").Active, "the enter button");
                game.Click<uiSelectServer>("Button");
                game.Panel<UiMain>();
                game.UntilAnswered();
                // A new Uid proves that the second sign-in took effect and the first account was
                // not simply entered again.
                Assert.NotEqual(first, UserData.Player.User.Uid);
                Assert.DoesNotContain(game.LogLines, line => line.Contains("oar-777") || line.Contains("wick-42"));

                // Closing the window asks first.
                Assert.True(Runtime.CloseAsked?.Invoke());
                game.Panel<UIQuit>();
                // Asking to close only opens the dialog; the quit itself waits for the player's
                // answer.
                Assert.False(Runtime.IsQuitRequested);
            },
            game =>
            {
                // The platform remembers the account, so the sign-in answers at once.
                game.Launch(sdkChannel: "apple0");
                game.Panel<UiNotice>();
                // Checked after the notice has shown, since the notice follows the sign-in.
                // Earlier, a missing dialog might only mean that it had not opened yet.
                Assert.False(game.IsShowing<UiPlatformSignIn>());
                game.Click<UiNotice>("SureBtn");
                var zones = game.Panel<uiSelectServer>();
                game.Until(() => zones.Root.Require("Button").Active, "the enter button");
                game.Click<uiSelectServer>("Button");
                game.Panel<UiMain>();
            }
        );

    /// <summary>
    /// Takes both channels in turn, with a cancelled and a refused sign-in between, and ends by
    /// losing the session, which must not bring the choice of channel back.
    /// </summary>
    [Fact]
    public Task A_build_of_two_channels_asks_which_then_shows_the_zones_with_a_way_back() =>
        Scenario.Play(game =>
        {
            game.Launch(sdkChannel: "weixin");
            game.Click<UiLoginSelect>("qqBtn");
            var signIn = game.Panel<UiPlatformSignIn>();

            // A cancelled sign-in leads to the zones, which ask the platform again.
            game.Click(signIn.Root.Require("Box/Cancel"));
            var zones = game.Panel<uiSelectServer>();
            Assert.True(zones.Root.Require("back").Active);
            game.Panel<UiPlatformSignIn>();
            // Two letters, one below the least of three, so the name is refused and the dialog
            // stays open.
            game.Type(signIn.Root.Require("Box/Name/Input"), "no");
            game.Type(signIn.Root.Require("Box/Key/Input"), "wick-42");
            game.Click(signIn.Root.Require("Box/SignIn"));
            game.Read("A platform name has 3 to 20 letters or digits.");
            // Works on the dialog left open by the refusal, typing over the name and key in it.
            SignIn(game, "Lamplighter", "wick-42");
            game.Click<UiNotice>("SureBtn");
            game.Until(() => zones.Root.Require("Button").Active, "the enter button");
            game.Click(zones.Root.Require("back"));
            game.Panel<UiLoginSelect>();
            // The other channel asks for a sign-in of its own, although the first had just been
            // signed in.
            game.Click<UiLoginSelect>("wxBtn");
            SignIn(game, "Lamplighter", "wick-42");
            game.Panel<uiSelectServer>();

            // A lost session leads back to the zones, not to the choice of channel, and the platform signs in again.
            game.Click<UiNotice>("SureBtn");
            game.Until(() => zones.Root.Require("Button").Active, "the enter button");
            game.Click<uiSelectServer>("Button");
            game.Panel<UiMain>();
            game.UntilAnswered();
            // Stands for a lost session without involving the server: the error ID makes the
            // confirm button lead back to the login.
            PanelManage.me.ShowCommonTips_2("Your session has ended.", ErrorID.E_TO_LOGIN);
            game.Click<UiPrompt2>("Sprite/ButtonConfirm");
            game.Panel<UiPlatformSignIn>();
            // The sign-in dialog lies over the zones, so both show at once while the choice of
            // channel stays closed.
            Assert.True(game.IsShowing<uiSelectServer>());
            Assert.False(game.IsShowing<UiLoginSelect>());
        });

    /// <summary>
    /// Checks three marks that have to move together: the open page, the zones listed for it and
    /// the chosen zone.
    /// </summary>
    [Fact]
    public Task The_zone_list_opens_on_the_page_of_the_zone_last_used_and_marks_one_page_and_the_chosen_zone() =>
        Scenario.Play(game =>
        {
            // Twenty-five zones: pages of ten, and the zone last used on the third.
            var file = Path.Combine(game.DataFolder, "zones.json");
            var root = JsonNode.Parse(File.ReadAllText(file))!;
            var zones = root["zones"]!.AsObject();
            var first = zones["1"]!;
            // Starts after the zones already in the file, so these stay as they are and only the
            // missing numbers up to 25 are added.
            for (var key = zones.Count + 1; key <= 25; key++)
            {
                // A JSON node can have only one parent, so each new zone needs its own copy, and
                // then its own ID and name.
                var zone = first.DeepClone();
                (zone["ID"], zone["Name"]) = ($"{key}", $"Zone {key}");
                zones[$"{key}"] = zone;
            }
            File.WriteAllText(file, root.ToJsonString());
            // The server is restarted so that it works with the changed file.
            game.StopServer();
            game.StartServer();
            game.Launch(sdkChannel: "apple0");
            // Set before the sign-in, so that it is in place when the zone list is built.
            Settings.Set("prevLoginserverId", "23");
            var panel = game.Panel<uiSelectServer>();
            SignIn(game, "Lamplighter", "wick-42");
            game.Click<UiNotice>("SureBtn");
            game.Until(() => panel.Root.Require("Button").Active, "the enter button");
            // Pages count from 0: zone 23 lies on the third page, 21 to 25, hence index 2.
            Assert.Equal(2, panel.List.LastLoginIndex);
            game.Click(panel.Root.Require("XuanQu"));

            var list = panel.Root.Require("List");
            // Gives the texts of the rows that are active and whose XuanZhong mark shows. Hidden
            // rows are passed over, as a mark on one of them is not seen by the player.
            string[] Marked(string view) =>
                [
                    .. list.Require($"{view}/Grid")
                        .Children.Where(row => row.Active && row.Require("XuanZhong").Active)
                        .Select(row => row.Require<Label>("Qu").Text),
                ];
            // The zones listed now, in the order of the grid's children, so that the first entry
            // tells which page is open.
            string[] Shown() =>
                [
                    .. list.Require("SeverContentList/Grid")
                        .Children.Where(row => row.Active)
                        .Select(row => row.Require<Label>("Qu").Text),
                ];
            Assert.False(list.Require("SeverLoginedList").Active);
            // The last page is named by what it really holds, 21-25, and not by a full ten.
            Assert.Equal([Page("21-25")], Marked("SeverList"));
            Assert.Equal(Zone("21"), Shown()[0]);
            Assert.Equal([Zone("23")], Marked("SeverContentList"));

            // Opening the first page and then the second leaves the mark on the second alone.
            game.Click(Row(Page("1-10")));
            game.Click(Row(Page("11-20")));
            Assert.Equal([Page("11-20")], Marked("SeverList"));
            Assert.Equal(Zone("11"), Shown()[0]);
            // The chosen zone is still 23, which is not on this page, so no row here may carry the
            // mark.
            Assert.Empty(Marked("SeverContentList"));

            // Choosing a zone closes the list; opened again, the mark has moved to it.
            game.Click(
                list.Require("SeverContentList/Grid").Children.First(row => row.Require<Label>("Qu").Text == Zone("14"))
            );
            Assert.False(list.Active);
            // The choice also shows on the zone screen, there without the colon that the list's
            // rows have.
            Assert.Equal(ServerList.Numbered("14") + "Zone 14", panel.Root.Require<Label>("XuanQu/Qu").Text);
            game.Click(panel.Root.Require("XuanQu"));
            // Reopened, the list stands on the page of zone 14 and no longer on that of zone 23.
            Assert.Equal([Page("11-20")], Marked("SeverList"));
            Assert.Equal([Zone("14")], Marked("SeverContentList"));

            static string Page(string ids) => ServerList.Numbered(ids);
            // Builds a row's text as the list writes it, with a full-width colon; an ordinary one
            // would match no row.
            static string Zone(string id) => ServerList.Numbered(id) + "：Zone " + id;
            SceneObject Row(string text) =>
                list.Require("SeverList/Grid").Children.First(row => row.Require<Label>("Qu").Text == text);
        });

    /// <summary>
    /// Needs the dialog to be open or on its way, and a name and key that are accepted, because it
    /// returns only once the dialog has closed. A sign-in meant to fail has to be typed by hand.
    /// </summary>
    private static void SignIn(Playthrough game, string name, string key)
    {
        var dialog = game.Panel<UiPlatformSignIn>().Root;
        game.Type(dialog.Require("Box/Name/Input"), name);
        game.Type(dialog.Require("Box/Key/Input"), key);
        game.Click(dialog.Require("Box/SignIn"));
        game.UntilHidden<UiPlatformSignIn>();
    }

    /// <summary>
    /// Sends each message twice where repetition matters: products are listed again, but a receipt
    /// is posted once.
    /// </summary>
    [Fact]
    public Task The_iOS_receiver_posts_a_receipt_once_and_logs_none() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var ios = Scenes.FindAll<IosInterface>().Single();
            (GameData.Ins.notifyURL, GameData.Ins.orderId, GameData.Ins.remark) = (
                game.Server.Url + "ios/notify",
                "order-7",
                "gift"
            );
            // The methods are found by name and given one string, so renaming one breaks this loop
            // with a null reference and not at compile time.
            foreach (
                var (method, text) in (ValueTuple<string, string>[])
                    [
                        ("ShowProductList", "gems-60"),
                        ("ShowProductList", "gems-60"),
                        ("IOSToGame", "hello"),
                        ("ProvideContent", "receipt-secret-42"),
                        ("ProvideContent", "receipt-secret-42"),
                        ("ProvideContentFailed", "declined"),
                        ("buyProduct", "gems-60"),
                        ("cnPayDataStatisticsHandle", "{}"),
                    ]
            )
                typeof(IosInterface).GetMethod(method)!.Invoke(ios, [text]);
            game.Until(() => game.Network.CountOf("ios/notify") == 1, "the receipt's post");
            // The condition above is met by the first post; this wait gives a second one, from the
            // repeated receipt, time to appear.
            game.Wait(1);
            var post = Assert.Single(game.Network.Sent, request => request.Path == "ios/notify");
            // The order and the remark come from GameData, set above, and only the receipt from
            // the call itself.
            Assert.Equal(
                ["order-7", "receipt-secret-42", "gift"],
                [post.Form["order_id"], post.Form["receipt-data"], post.Form["remark"]]
            );
            // Unlike the receipts, a repeated product is kept twice.
            Assert.Equal(["gems-60", "gems-60"], ios.productInfo);
            Assert.DoesNotContain(game.LogLines, line => line.Contains("receipt-secret-42"));

            // A purchase flow that set no address still tries the post, and the player is told that it failed.
            GameData.Ins.notifyURL = "";
            // Another receipt than before, since the first one has been posted and a repeat would
            // send nothing.
            ios.ProvideContent("receipt-secret-43");
            game.Until(() => game.IsShowing<UiPromopt>(), "the network tip");
            // Only asks that the tip says something, so its wording may change freely.
            Assert.False(
                string.IsNullOrWhiteSpace(game.Panel<UiPromopt>().Root.Require<Label>("Sprite/TipsLabel").Text)
            );
            // Still the one post from before: the failed try did not reach the old address.
            Assert.Single(game.Network.Sent, request => request.Path == "ios/notify");
            game.Shot("UiPromopt-receipt-unsent");
        });
}
