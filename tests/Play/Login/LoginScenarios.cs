/*
 * Plays whole runs of the game against a server that the scenarios fill themselves, and checks the
 * login by what the player reads, which requests went out and what the settings keep. A scenario
 * makes an account or lets LogIn do it, drives panels by type and object path, and waits with
 * Panel, Read or Until before it asserts, because replies take time to arrive. Where Scenario.Play
 * gets two lambdas, the second run builds on what the first one stored. The Rewrites and Carrier
 * hooks change replies on their way to the client and are set back to null once they have served.
 * The theory near the end needs no run: it asks LoginFlow directly for the first panel.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class LoginScenarios
{
    /// <summary>
    /// Takes one panel through an empty name, a wrong key, a reply without the account and at last
    /// a good login, so each failure must leave the panel fit for the next try.
    /// </summary>
    [Fact]
    public Task Failed_logins_say_why_and_Return_logs_in_once_a_run() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount("wren", "1234");
            game.Launch();
            // Both fields are still empty. The count of one LOGIN request further down, after the
            // wrong key, also shows that this click sent none.
            game.Click<UILogin>("loginBtn");
            game.Read("Please enter your name first.");

            var login = game.Panel<UILogin>().Root;
            var key = login.Require("Password Input");
            var name = login.Require<TextInput>("Login Input");
            game.Type(name.Owner, "wren");
            // The key field keeps digits only: of "9a9" the letter is dropped and "99" remains.
            game.Type(key, "9a9");
            // Tab is a key like any other here: it leaves the caret where it is.
            game.Press(Key.Tab);
            Assert.Equal(("99", true), (key.Require<TextInput>().Value, key.Require<TextInput>().HasFocus));
            // Two presses in a row must give one request, so the second may not start a login of
            // its own.
            game.Press(Key.Return);
            game.Press(Key.Return);
            game.Read("That key does not open this account.");
            Assert.Equal(1, game.Network.CountOf(ReqURL.LOGIN));

            // Return has logged in once, which is all it does in a run; the button goes on working.
            game.Type(key, "1234");
            game.Press(Key.Return);
            // Gives a wrongly sent request the time to be counted; without the wait the count
            // could still read 1 by being early.
            game.Wait(1);
            Assert.Equal(1, game.Network.CountOf(ReqURL.LOGIN));
            // The server accepts the key here, but the client finds no "User" in the answer. That
            // is a failure other than a wrong key and has its own message.
            game.Network.Rewrites = (_, reply) => reply.Replace("\"User\"", "\"Nobody\"");
            game.Click<UILogin>("loginBtn");
            game.Read("held no account");

            // While the rewrite stands, a good login fails too, so it has to go before the last
            // try.
            game.Network.Rewrites = null;
            game.Click<UILogin>("loginBtn");
            game.Panel<UiMain>();
            // Three login requests were sent for this name, the refused one, the rewritten one and
            // the good one, yet the list holds it once.
            Assert.Equal("""["wren"]""", Settings.GetString("UserLoginNameArr"));
            // Looks for the key in brackets or after an equals sign, since the bare digits could
            // turn up within some other number.
            Assert.DoesNotContain(game.LogLines, line => line.Contains("[1234]") || line.Contains("=1234"));
        });

    /// <summary>
    /// Covers the overlap of both ways to log in: a Return during a pending request adds no
    /// request, but still counts as the Return of this run.
    /// </summary>
    [Fact]
    public Task Return_pressed_while_the_login_is_on_its_way_is_the_one_login_by_Return_of_the_run() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount("wren", "1234");
            game.Launch();
            var login = game.Panel<UILogin>();
            var key = login.Root.Require("Password Input");
            game.Type(login.Root.Require("Login Input"), "wren");
            game.Type(key, "9");

            // The button's request is still out: Return asks the same again, and that is all it does in this run.
            game.Network.Stall(1);
            game.Click<UILogin>("loginBtn");
            game.Press(Key.Return);
            game.Wait(0.2f);
            // Asserted before the refusal is read, while the stalled request is still unanswered.
            Assert.True(login.IsClick);
            game.Read("That key does not open this account.");
            // The click and the Return together made one request.
            Assert.Equal(1, game.Network.CountOf(ReqURL.LOGIN));

            game.Type(key, "1234");
            // The key is right this time, so a Return that still worked would enter the city. The
            // unchanged count and the visible panel show that it was already used up.
            game.Press(Key.Return);
            game.Wait(1);
            Assert.Equal(1, game.Network.CountOf(ReqURL.LOGIN));
            Assert.True(login.IsVisible());
        });

    /// <summary>
    /// Fills the client with traces of one account (a red point, a guild message, a hero), loses
    /// the session and logs in as another, who must see none of them.
    /// </summary>
    [Fact]
    public Task A_lost_session_leads_back_to_the_login_and_into_the_city_again() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(25);
                // The hall itself was never entered; its features were, so that no lesson covers the hub.
                call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.ActivityOpen);
            });
            // Held across the second login on purpose: the old object must be gone by then, and
            // the new hub's red point is looked up afresh.
            var trialsTip = game.Panel<UiMain>().m_ActivityBtn.Require("RedPoint");
            game.Until(() => trialsTip.Active, "the tip of the trials hall");
            // Put into the client's data alone. If the text still shows after the second login,
            // the client kept the chat of the lost session.
            DataManager
                .getUiMainData()
                .chatList.Add(
                    new()
                    {
                        Nick = "Gull",
                        Content = "For our guild only",
                        type = 1,
                    }
                );
            game.Panel<UiMain>().UpdateChat();
            game.LoseSession();
            // The login shows again with the name refilled and the key as it was typed, which only the input holds.
            var login = game.Panel<UILogin>().Root;
            Assert.Equal(
                (Playthrough.DefaultName, Playthrough.DefaultKey),
                (login.Require<TextInput>("Login Input").Value, login.Require<TextInput>("Password Input").Value)
            );

            // A line-up of one known hero lets the city's figures be checked exactly: one
            // MainRoleData with Id 1010, and none left of the first account.
            game.LogIn("heron", "77", call => call.Player.Embattle = Lineups.Of([1010]));
            game.Read("heron");
            // Two checks that differ: the first hub was destroyed and not reused, and the new one
            // does not show the tip that was the first account's.
            Assert.True(trialsTip.IsGone);
            Assert.False(game.Panel<UiMain>().m_ActivityBtn.Require("RedPoint").Active);
            Assert.DoesNotContain(game.Texts, text => text.Contains("For our guild only"));
            Assert.Equal(1010, Assert.Single(Scenes.FindAll<MainRoleData>()).Id);
            Assert.True(GameData.Ins.m_mainCamera!.Owner.IsActiveInScene);
            Assert.True(AudioManager.me.IsPlaying(AudioManager.ChannelName.BgMusic, Game.CityMusic));
        });

    /// <summary>
    /// Leaves shop screens open when the session ends, then takes a way back that would reach them
    /// if the panel stack had kept them.
    /// </summary>
    [Fact]
    public Task After_a_new_login_going_back_leads_to_the_city_not_to_a_screen_of_the_lost_session() =>
        Scenario.Play(game =>
        {
            // The market opens at team level 6.
            game.LogIn(prepare: call => call.Team.RaiseTo(6));
            // Goes two screens deep, from the shops to one shop's own panel, so that there is
            // something to come back to wrongly.
            game.ClickText("Shops");
            game.Click(game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner);
            game.Panel<UiShopClassPanel>();
            game.LoseSession();

            game.LogIn();
            Assert.DoesNotContain(PanelManage.me.GetStackPaneles(), entry => entry.m_panelId == PanelID.NewShopPanel);
            // The first offer's way to the recharge page forgets the city's entry: closing that page goes back past it.
            game.Click<UiMain>("AnchorTopLeft/FirstPayButton");
            game.Click<UIFirstRecharge>("GoChongZhi");
            game.Panel<UiVip>();
            game.Click<UiVip>("Close");
            // With the city's entry forgotten, closing the recharge page falls back on what the
            // stack still holds. It must end at the city and not at the shop left open before.
            Assert.True(game.IsShowing<UiMain>());
            Assert.False(game.IsShowing<UiShopClassPanel>());
        });

    /// <summary>
    /// Loses the session at an awkward moment, in a running battle under a black mask, and proves
    /// by a second, finished battle that nothing of the first one lingers.
    /// </summary>
    [Fact]
    public Task A_session_lost_in_battle_ends_it_and_the_next_battle_runs() =>
        Scenario.Play(game =>
        {
            const int FirstStage = 10101;
            game.LogIn();
            game.StartStage(FirstStage);
            game.Wait(3);
            // Lost while the change of wave has faded the screen to black.
            UIMask.GetInstance().BeginShowMask(1, 0, null);
            game.Wait(1);
            game.LoseSession();
            // Long enough for steps the battle still had pending to show themselves, such as a
            // panel opened over the login.
            game.Wait(10);
            Assert.IsType<UILogin>(Assert.Single(game.VisiblePanels));
            // A visible login is not enough: a mask left over the screen would still swallow the
            // click.
            Assert.True(game.CanClick(game.Panel<UILogin>().Root.Require("loginBtn")));

            game.LogIn();
            Assert.Equal(GameData.MainSceneName, Scenes.Current);
            // Opened by hand as a probe. Its spinner stays off during a battle, so seeing it turn
            // on shows that the lost battle counts as ended.
            var wait = Game.Open<UIHttpLoading>();
            game.Until(() => wait.Root.Require("Sprite").Active, "the spinner, now that no battle runs");
            wait.Hide();
            game.StartStage(FirstStage);
            game.FinishBattle();
        });

    /// <summary>
    /// The first run changes name, gift, music and reminders, and the second reads them back after
    /// a new launch. The order of the clicks in the first decides what the second must find.
    /// </summary>
    [Fact]
    public Task A_name_a_gift_and_the_settings_are_kept() =>
        Scenario.Play(
            game =>
            {
                game.LogIn();
                TakeAName(game);
                game.Click<UiMain>("AnchorTopLeft/HeadCover/HeadSprite");
                Redeem(game, "lantern");
                var gifts = game.Panel<UIMailReward>();
                Assert.Equal(
                    ["100", "5000"],
                    gifts.Root.GetAllInChildren<BagItem>().Select(cell => cell.MyNameLabel.Text)
                );
                gifts.Hide();
                Assert.Equal(400, UserData.Player.Diamond);

                game.Click<UiTeamInfo>("SheZhiButton");
                // The music starts on, so three clicks give off, on, off. The odd number leaves it
                // off for the second run to find.
                foreach (var isOn in new[] { false, true, false })
                {
                    game.Click<UISystemSet>("soundPanel/Music/MusicButton");
                    Assert.Equal(isOn, IsMusicPlaying);
                }
                game.ClickText("Reminders");
                // Pk is switched twice and ends on, Boss once and ends off, so Boss is the one
                // topic the second run finds switched off.
                game.Click<UISystemSet>("TuiSong/Pk/Switch");
                game.Click<UISystemSet>("TuiSong/Boss/Switch");
                game.Click<UISystemSet>("TuiSong/Pk/Switch");
                game.Shot("UISystemSetPanel-reminders");
                game.Click<UISystemSet>("CloseButton");
                game.Click<UiTeamInfo>("TeamInfoButtons/ButtonBack");
                game.UntilHidden<UiTeamInfo>();
            },
            game =>
            {
                game.Launch();
                // The login shows the account's name, whereas the city, read below, shows the
                // chosen nick.
                game.Read(Playthrough.DefaultName);
                game.LogIn();
                game.Read("SlyFox");
                Assert.False(IsMusicPlaying);
                // Four tags stand for five switches, because the one for Boss is left out.
                Assert.Equal("vigour,seaway,shop,arena", GameData.Ins.m_pushTag);

                game.Click<UiMain>("AnchorTopLeft/HeadCover/HeadSprite");
                game.Click<UiTeamInfo>("SheZhiButton");
                // Off switches stand mirrored, left of their centre, with their "Guan" track.
                var set = game.Panel<UISystemSet>().Root;
                Assert.True(set.Require("soundPanel/Music/MusicButton").LocalPosition.X < 0);
                Assert.True(set.Require("soundPanel/Music/Guan").Active);
                // The expected values follow the order of the topics, with Boss third. A switch
                // counts as on only if it stands right of its centre and its "Kai" track shows.
                Assert.Equal(
                    [true, true, false, true, true],
                    ((string[])["Pk", "TiLi", "Boss", "HangLu", "Shop"]).Select(topic =>
                        set.Require($"TuiSong/{topic}/Switch").LocalPosition.X > 0
                        && set.Require($"TuiSong/{topic}/Kai").Active
                    )
                );
                game.Click<UISystemSet>("CloseButton");
                // Other letter case, same code: it must be refused as used, even after a restart.
                Redeem(game, "LANTERN");
                game.Read("You have redeemed that code already.");
            }
        );

    /// <summary>
    /// Feeds the receiver the strings an SDK would send and follows each code to the panel it
    /// opens: 2 to the notice, 12 to the quit dialog, 7 to the login.
    /// </summary>
    [Fact]
    public Task The_results_of_an_sdk_open_the_notice_the_quit_dialog_and_the_login() =>
        Scenario.Play(game =>
        {
            game.Launch();
            var receiver = Scenes.FindAll<SdkPluginReceiver>().Single();
            // Text without a code must do no harm; the valid message right after it still has to
            // work.
            receiver.UserExternalCall("nonsense");
            receiver.UserExternalCall("""code=2&msg={"uid":"u7","keysum":"hush","channelId":"late"}&info=x""");
            // uid and keysum come from the message, but its channelId "late" does not take hold:
            // the channel reads 000007.
            Assert.Equal(("u7", "hush", "000007"), (GameData.m_loginUid, GameData.m_Keysum, GameData.m_channelId));
            Assert.DoesNotContain(game.LogLines, line => line.Contains("hush"));
            game.Read("Welcome to Lanternfall");
            game.Click<UiNotice>("SureBtn");

            game.LogIn(prepare: call => Stages.ClearUpTo(call.Player, 10206));
            receiver.UserExternalCall("code=12&msg=");
            game.ClickText("Stay");
            receiver.UserExternalCall("code=7&msg=");
            // The login must be the one visible panel, so the city has closed beneath it.
            Assert.Same(game.Panel<UILogin>(), Assert.Single(game.VisiblePanels));
        });

    [Fact]
    public Task A_name_typed_while_the_first_screen_loads_is_in_the_name_field() =>
        Scenario.Play(game =>
        {
            // Returns before the login panel shows; the assertion after the step guards that
            // premise, without which the scenario would test ordinary typing.
            game.Launch(untilLogin: false);
            game.Step();
            Assert.False(game.IsShowing<UILogin>());
            game.Type("Ash");
            // Typing without a target adds to what came before, "Ash" and "light" making
            // "Ashlight", while typing into a given field replaces its text.
            game.Type("light");
            var login = game.Panel<UILogin>();
            Assert.Equal("Ashlight", login.Root.Require<TextInput>("Login Input").Value);
            // Typed with the panel showing and no field chosen, so it also proves that the name
            // field has the focus.
            game.Type("s");
            Assert.Equal("Ashlights", login.Root.Require<TextInput>("Login Input").Value);
        });

    /// <summary>
    /// The first run is there so that the name is remembered. In the second only the key is
    /// missing, and the early text has to land in the key field.
    /// </summary>
    [Fact]
    public Task A_key_and_Return_typed_while_the_first_screen_loads_log_in() =>
        Scenario.Play(
            game => game.LogIn(),
            game =>
            {
                // As fast as a script types: the key and Return before the login panel has shown.
                game.Launch(untilLogin: false);
                game.Step();
                Assert.False(game.IsShowing<UILogin>());
                game.Type(Playthrough.DefaultKey);
                game.Press(Key.Return);
                game.Panel<UiMain>(patience: 20);
                Assert.Equal(1, game.Network.CountOf(ReqURL.LOGIN));
            }
        );

    /// <summary>
    /// Drops one message from a good reply: the dialog must close all the same, and the nick stays
    /// as it was.
    /// </summary>
    [Fact]
    public Task A_naming_reply_without_the_accepted_nick_still_ends_the_naming() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var before = UserData.Player.User.Nick;
            // A reply is several messages joined by carriage returns. The filter takes out those
            // with MsgId 44 and keeps the rest. It matches the exact spacing of the text, so
            // another way of writing the JSON would let the message through and fail the nick
            // check below.
            game.Network.Rewrites = (request, reply) =>
                request.Path == ReqURL.CHANGE_NICK
                    ? string.Join('\r', reply.Split('\r').Where(message => !message.Contains("\"MsgId\": 44,")))
                    : reply;
            var name = Game.Open<UiLoginSelectRole>().Root.Require("Input");
            game.Type(name, "Heron");
            game.ClickText("Sign");
            game.UntilHidden<UiLoginSelectRole>();
            game.Network.Rewrites = null;
            Assert.Equal(before, UserData.Player.User.Nick);
            Assert.Equal(1, game.Network.CountOf(ReqURL.CHANGE_NICK));
        });

    /// <summary>
    /// Runs the lookup twice over ten addresses, once with the second naming a host and once with
    /// none doing so.
    /// </summary>
    [Fact]
    public Task The_entry_lookup_passes_over_empty_entries_and_takes_the_first_host_once() =>
        Scenario.Play(game =>
        {
            game.Launch();
            var receiver = Scenes.FindAll<SdkPluginReceiver>().Single();
            var host = game.Server.Url;
            receiver.entryList = [.. Enumerable.Range(0, 10).Select(index => $"{host}e{index}/entry/")];
            bool IsEntry(SentRequest request) => request.Path.Contains("/entry/");
            // The Carrier lambda captures this variable, so changing it later changes the answers
            // without setting the hook again.
            var named = "e1/";
            // Entry requests are answered here and do not reach the server; the others pass
            // through deliver.
            game.Network.Carrier = (request, deliver) =>
                IsEntry(request)
                    ? Task.FromResult(
                        new HttpResponseMessage
                        {
                            Content = new StringContent(
                                request.Path.StartsWith(named) ? $$"""{"Login":"{{host}}"}""" : ""
                            ),
                        }
                    )
                    : deliver();

            receiver.gethostUrl();
            game.Read("Welcome to Lanternfall");
            // e0 answers empty and e1 names the host, so two requests are enough and e2 to e9 are
            // not asked.
            Assert.Equal(2, game.Network.Sent.Count(IsEntry));
            Assert.Equal((host, host), (receiver.hostUrl, GameData.m_HostServerURL));
            Assert.Single(game.LogLines, line => line.Contains("host : "));
            game.Click<UiNotice>("SureBtn");

            // Ten empty entries end the lookup, with the host as it was.
            named = "none";
            // Cleared so that a host set by the second lookup could not pass for the one of the
            // first.
            GameData.m_HostServerURL = null;
            receiver.gethostUrl();
            game.UntilAnswered();
            game.Wait(1);
            // Two requests from the first lookup and ten from the second: each address is asked
            // once and there is no second round.
            Assert.Equal(12, game.Network.Sent.Count(IsEntry));
            Assert.Null(GameData.m_HostServerURL);
            game.Network.Carrier = null;
        });

    /// <summary>
    /// Shows that no argument decides alone: MALAYSIA begins with LoginPanel when isPlain is true
    /// and with MlLoginMain when it is false, and THAILAND differs between the weixin channel and
    /// none.
    /// </summary>
    [Theory]
    [InlineData("weixin", true, EReleaseVersion.THAILAND, PanelID.LoginSelectPanel)]
    [InlineData("", true, EReleaseVersion.CHINA, PanelID.SelectServer)]
    [InlineData(null, true, EReleaseVersion.MALAYSIA, PanelID.LoginPanel)]
    [InlineData(null, false, EReleaseVersion.Vietnam, PanelID.LoginPanel)]
    [InlineData(null, false, EReleaseVersion.CHINATAIWAN, PanelID.TwAccountManager)]
    [InlineData(null, false, EReleaseVersion.French, PanelID.ChinaMainPanel)]
    [InlineData(null, false, EReleaseVersion.THAILAND, PanelID.ThaiLoginMain)]
    [InlineData(null, false, EReleaseVersion.MALAYSIA, PanelID.MlLoginMain)]
    public void A_build_begins_with_its_own_login(
        string? channel,
        bool isPlain,
        EReleaseVersion edition,
        PanelID first
    ) => Assert.Equal(first, LoginFlow.FirstPanel(channel, isPlain, edition));

    /// <summary>
    /// True only for the city's own track on the music channel; another track playing there counts
    /// as off.
    /// </summary>
    private static bool IsMusicPlaying => AudioManager.me.IsPlaying(AudioManager.ChannelName.BgMusic, Game.CityMusic);

    /// <summary>
    /// Needs a logged-in game. It first offers the account's own name, which is refused, then takes
    /// "SlyFox", which the next run reads in the city.
    /// </summary>
    private static void TakeAName(Playthrough game)
    {
        var name = Game.Open<UiLoginSelectRole>().Root.Require("Input");
        game.Type(name, Playthrough.DefaultName);
        game.ClickText("Sign");
        game.Read("must differ from your account name");

        // Signs that a name cannot hold are dropped, and the field stops at the six letters its hint gives.
        game.Type(name, "Sly_Foxes");
        // "Sly_Foxes" loses its underscore and becomes "SlyFoxes", eight letters, of which the
        // first six stay.
        Assert.Equal("SlyFox", name.Require<TextInput>().Value);
        game.Wait(2);
        game.ClickText("Sign");
        game.UntilHidden<UiLoginSelectRole>();
        game.Read("SlyFox");
    }

    /// <summary>
    /// Expects UiTeamInfo to be open and stops after sending, so that the caller can check either
    /// the gift or the refusal.
    /// </summary>
    private static void Redeem(Playthrough game, string code)
    {
        game.Click<UiTeamInfo>("DuiHuanMaButton");
        game.Type(game.Panel<UiTeamExchange>().Root.Require("Input"), code);
        game.ClickText("Redeem");
    }
}
