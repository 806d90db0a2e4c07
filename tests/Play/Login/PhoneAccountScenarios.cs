/*
 * Plays the login by phone account in full: a guest enters, binds a phone and returns by it over
 * three runs, and a second scenario walks through the refusals of the registration form. The runs
 * are tied together by what PhoneAccount and the settings keep, so their order matters. Each
 * begins with Launch, which picks the edition's own login, and codes are read off the phone panel
 * on screen by CodeOnThePhone. AssertNoSecretLogged searches the log for passwords, keys and codes
 * at the end of the runs that use them.
 */
using System.Text.RegularExpressions;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

public sealed partial class PhoneAccountScenarios
{
    private const string Phone = "13812345678";
    /// <summary>
    /// The &amp; and = are separators in a form body, so a password sent without encoding would
    /// arrive cut and the login would fail.
    /// </summary>
    private const string Password = "lamp&=42";

    /// <summary>
    /// Follows one account through guest play, binding and phone login. The diamonds set at the end
    /// of the first run identify the player in the third.
    /// </summary>
    [Fact]
    public Task A_guest_plays_binds_a_phone_and_comes_back_with_it_filled_in() =>
        Scenario.Play(
            game =>
            {
                Launch(game);
                game.Click<UIChinalMain>("GuestLogin");
                var zones = game.Panel<UIChinaSelectServer>();
                // The panel shows before its list has come over the network, so reading the zones
                // at once would find none.
                game.Until(() => zones.List.HasArrived, "the zone list");
                Assert.Equal(3, zones.List.msgChannelList.Count);
                // Nothing has been chosen yet, and the zone picked beforehand is the one with ID
                // 3.
                Assert.Equal("3", zones.List.mChannelInfoData?.ID);
                // The reply is logged for its Guid, so the line must exist, but with the key and
                // the password taken out.
                var guestReply = Assert.Single(game.LogLines, line => line.Contains("UIChinalMain guest reply: "));
                Assert.Contains(PhoneAccount.Guid, guestReply);
                Assert.DoesNotContain(PhoneAccount.Key, guestReply);
                Assert.DoesNotContain(PhoneAccount.Password, guestReply);
                game.Click(zones.Root.Require("XinXi/Sprite"));
                game.Read("Ember Ridge");
                // The open page's zones stand at their place, the recent list out of sight.
                Assert.Equal(new(131, -43, 0), zones.Root.Require("List/SeverContentList").LocalPosition);
                Assert.Equal(new(10000, 0, 0), zones.Root.Require("List/SeverLoginedList").LocalPosition);
                game.Shot("ZoneList");
                // The label is found by the end of its text, and the click goes to its parent, the
                // row.
                game.Click(
                    zones
                        .Root.GetAllInChildren<Label>()
                        .First(label => label.PlainText.EndsWith("Harbour Light    Open"))
                        .Owner.Parent!
                );
                // Choosing a zone stores it at once, before the login button is pressed.
                Assert.Equal("1", Settings.GetString("prevLoginserverId"));
                game.Click<UIChinaSelectServer>("LoginBtn");
                game.Panel<UiMain>();
                Assert.Equal(PhoneAccount.Guid, UserData.Player.User.Uid);
                // An unlikely balance used as a mark: finding 4321 again after the binding proves
                // that the guest's progress was kept.
                game.Server.Edit(PhoneAccount.Guid, call => call.Player.Diamond = 4321);
            },
            game =>
            {
                Launch(game);
                // With a guest account stored, the launch opens this panel and not the
                // UIChinalMain of the first run.
                var guest = game.Panel<UIChinalGuest>();
                game.Read(PhoneAccount.Guid);
                game.Click(guest.Root.Require("KaiShiYouXi"));
                game.Click(guest.Root.Require("TiShi/LiKeBangDing"));
                var form = game.Panel<UIChinalRegister>().Root;
                game.Type(form.Require("PhoneNumber/Phone/Input"), Phone);
                game.Click(form.Require("CodeNmuber/HuoQu"));
                var code = CodeOnThePhone(game);
                // The lock starts at 120 s, so one second later the button reads 119.
                game.Read("Again in 119 s");
                game.Type(form.Require("CodeNmuber/Code/Input"), code);
                game.Type(form.Require("PassWord/Input"), Password);
                game.Type(form.Require("Password1/Input"), Password);
                game.Click(form.Require("QueRen"));
                game.Panel<UIChinaSelectServer>();
                Assert.Equal(PhoneAccount.PhoneKind, PhoneAccount.StoredKind);
                AssertNoSecretLogged(game, code);
            },
            game =>
            {
                Launch(game);
                var login = game.Panel<UIChinalLogin>().Root;
                Assert.Equal(Phone, login.Require<TextInput>("Number/Input").Value);
                Assert.Equal(Password, login.Require<TextInput>("Password/Input").Value);
                game.Click(login.Require("Login"));
                var zones = game.Panel<UIChinaSelectServer>();
                game.Until(() => zones.List.mChannelInfoData is not null, "the zone list");
                // Zone 1, chosen by the guest two runs ago, is picked beforehand in place of the
                // first visit's zone 3.
                Assert.Equal("1", zones.List.mChannelInfoData!.ID);
                game.Click(zones.Root.Require("LoginBtn"));
                game.Panel<UiMain>();
                Assert.Equal(4321, UserData.Player.Diamond);
                Assert.DoesNotContain(Password, File.ReadAllText(Path.Combine(game.DataFolder, "settings.json")));

                // Logged in from elsewhere, the keeper comes back by the phone login, and in zone 2 is someone new.
                using (HttpClient elsewhere = new())
                    elsewhere.Send(
                        new(HttpMethod.Post, game.Server.Url + ReqURL.LOGIN)
                        {
                            Content = new FormUrlEncodedContent([
                                new("uid", PhoneAccount.Guid),
                                new("keysum", PhoneAccount.Key),
                                new("fid", SDKParams.CN_FROME_ID),
                                new("timestamp", PhoneAccount.LoginTime),
                            ]),
                        }
                    );
                // The login from elsewhere has replaced this session, but the client learns of it
                // only with its next request. Any would do; the callback is empty because only the
                // refusal matters.
                HttpMgr.SendMsg(ReqURL.IDLE_TIME, _ => { });
                game.Read("Your session has ended.");
                game.Click<UiPrompt2>("Sprite/ButtonConfirm");
                game.Click<UIChinalLogin>("Login");
                zones = game.Panel<UIChinaSelectServer>();
                // Waits for lastLogin and not just for the list, since the "Last played" text read
                // below depends on it.
                game.Until(() => zones.List.lastLogin is not null, "the zone list");
                game.Click(zones.Root.Require("XinXi/Sprite"));
                game.Read("Last played");
                game.Click(ZoneRow(zones, "Ember Ridge    Open"));
                game.Click(zones.Root.Require("LoginBtn"));
                game.Panel<UiMain>();
                game.UntilAnswered();
                // The same account in zone 2 is another player: the marked balance is absent, and
                // the Pid equals the one the server keeps for that zone.
                Assert.NotEqual(4321, UserData.Player.Diamond);
                Assert.Equal(UserData.Player.User.Pid, game.Server.ReadInZone(2, PhoneAccount.Guid).User.Pid);
                // No code was asked for in this run; the helper skips an empty secret.
                AssertNoSecretLogged(game, "");
            }
        );

    /// <summary>
    /// Goes through the form's checks in turn on one panel, then through the lock of the get-code
    /// button, whose times add up over the whole scenario.
    /// </summary>
    [Fact]
    public Task Registration_tells_each_fault_and_get_code_counts_down_unless_the_request_is_lost() =>
        Scenario.Play(game =>
        {
            Launch(game);
            game.Click<UIChinalMain>("Accountlogin");
            var panel = game.Panel<UIChinalRegister>();
            var form = panel.Root;
            // Fills all four fields and submits. The password goes into both of its fields, so the
            // two always agree here.
            void Fill(string phone, string code, string pass)
            {
                game.Type(form.Require("PhoneNumber/Phone/Input"), phone);
                game.Type(form.Require("CodeNmuber/Code/Input"), code);
                game.Type(form.Require("PassWord/Input"), pass);
                game.Type(form.Require("Password1/Input"), pass);
                game.Click(form.Require("QueRen"));
            }

            // A number whose second digit is 0 fails the pattern, before any request.
            game.Type(form.Require("PhoneNumber/Phone/Input"), "10812345678");
            // The mark appears on typing alone, before a button is pressed.
            Assert.True(form.Require("PhoneNumber/Cuo").Active);
            game.Click(form.Require("CodeNmuber/HuoQu"));
            game.Read("That phone number is not valid");
            Fill("10812345678", "123456", "lantern");
            game.Read("That phone number is not valid");
            // "five5" has five characters, one short of the least allowed.
            Fill(Phone, "123456", "five5");
            game.Read("A password has 6 to 15 characters.");

            // A lost request frees the button at once; an answered one locks it for 120 s.
            game.Type(form.Require("PhoneNumber/Phone/Input"), Phone);
            game.Network.DropNext("account/check");
            game.Click(form.Require("CodeNmuber/HuoQu"));
            game.Until(() => panel.CanAskForCode, "the get-code button to be free again");
            // The button is free again by now; after the pause the request is made a second time,
            // and this one is answered.
            game.Wait(3);
            game.Click(form.Require("CodeNmuber/HuoQu"));
            var code = CodeOnThePhone(game);
            Assert.False(panel.CanAskForCode);
            game.Wait(60);
            game.Read("Again in 60 s");
            // A click on the locked button must send nothing: the count stays at two, the lost
            // request and the answered one.
            game.Click(form.Require("CodeNmuber/HuoQu"));
            game.Step();
            Assert.Equal(2, game.Network.CountOf("account/check"));

            // Picks a code sure to be wrong, even if the real one happens to be 000000.
            Fill(Phone, code == "000000" ? "000001" : "000000", "lantern");
            game.Read("The code is wrong or has expired.");
            // The real code still works after the wrong try, so a failed attempt does not use it
            // up.
            Fill(Phone, code, "lantern");
            game.Panel<UIChinaSelectServer>();

            // The lock ran on while the panel was away. A second account on the same phone is refused by the service.
            game.Wait(61);
            var zones = game.Panel<UIChinaSelectServer>();
            zones.Hide();
            GameData.Ins.m_cnAccountType = 1;
            Game.Open(PanelID.ChinaRegisterPanel);
            game.Step();
            // 60 s passed before the registration and 61 s after it, 121 in all, which is just
            // past the lock of 120.
            Assert.True(panel.CanAskForCode);
            game.Read("Get code");
            game.Type(form.Require("PhoneNumber/Phone/Input"), Phone);
            game.Click(form.Require("CodeNmuber/HuoQu"));
            game.Read("This phone has an account already.");
            // The service answered, but with a refusal, and that does not start the lock.
            Assert.True(panel.CanAskForCode);

            // The zone screen's way to the account manager, which none of its buttons takes.
            zones.OnOpenAccountManagerHandle();
            game.Panel<UITwAccountManager>();
        });

    /// <summary>
    /// Compares only the end of the label's text, so whatever stands before the name does not
    /// matter. First throws if no row fits.
    /// </summary>
    private static SceneObject ZoneRow(UIChinaSelectServer zones, string text) =>
        zones.Root.GetAllInChildren<Label>().First(label => label.PlainText.EndsWith(text)).Owner.Parent!;

    private static void Launch(Playthrough game) => game.Launch(EReleaseVersion.ENGLISH, ownLogin: true);

    /// <summary>
    /// The word boundaries keep it from taking six digits out of a longer number, such as the
    /// eleven of a phone number.
    /// </summary>
    [GeneratedRegex(@"\b(\d{6})\b")]
    private static partial Regex SixDigits { get; }

    /// <summary>
    /// Waits for the phone panel and takes the first six-digit number from its message. Without a
    /// match the group is empty, fails the length pattern, and the scenario ends with the message
    /// quoted.
    /// </summary>
    private static string CodeOnThePhone(Playthrough game)
    {
        var phone = game.Panel<UiPlatformPhone>();
        var message = phone.Root.Require<Label>("AnchorTopRight/Phone/Message").Text;
        return SixDigits.Match(message).Groups[1].Value is { Length: 6 } code
            ? code
            : throw game.Failure($"No code in the message \"{message}\".");
    }

    /// <summary>
    /// Also looks for the password in Base64, which would give it away as surely as plain text.
    /// Empty entries are left out, because each line contains the empty string and the check would
    /// fail for nothing.
    /// </summary>
    private static void AssertNoSecretLogged(Playthrough game, string code)
    {
        string[] secrets = [Password, Utils.ToBase64(Password), PhoneAccount.Key, code];
        foreach (var secret in secrets.Where(secret => secret.Length > 0))
            Assert.DoesNotContain(game.LogLines, line => line.Contains(secret, StringComparison.Ordinal));
    }
}
