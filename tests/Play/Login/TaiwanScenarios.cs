/*
 * Plays the Taiwan login as one long story, in which each part starts from what the part before it
 * left. Replies without a token or a status come first, then a trial enters a zone, a new passport
 * is registered, and the trial is bound to a passport of its own. At the end the bound passport
 * logs in and must reach the keeper that the trial had made. Network rewrites stand in for gateway
 * replies only in the first part; after that the replies come through unchanged.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

public sealed class TaiwanScenarios
{
    [Fact]
    public Task A_trial_binds_to_a_passport_and_a_wrong_password_is_told() =>
        Scenario.Play(game =>
        {
            game.Launch(EReleaseVersion.CHINATAIWAN, ownLogin: true);
            var account = game.Panel<UITwAccountManager>();
            Assert.False(account.Root.Require("Select/FaceBookDuiGou").Active);

            // A success that lacks its token keeps the passport for the payments and goes no further, nor does a
            // gateway reply without its status. A token sent as a number is read as its text, and logged by neither.
            game.Network.Rewrites = (sent, text) =>
                sent.Path.EndsWith("trdlogin.action.php") ? """{"result":1001,"guid":"g1"}""" : text;
            game.Click(account.Root.Require("LoginBtn"));
            game.UntilAnswered();
            // Without a token nothing may be sent to the tw route, though the guid and the
            // passport are already kept.
            Assert.Equal(0, game.Network.CountOf("tw"));
            Assert.Equal(
                ("g1", "_2_fb"),
                (GameData.Ins.mGooglePayOrders["guid"], GameData.Ins.mGooglePayOrders["passport"])
            );
            game.Network.Rewrites = (sent, text) =>
                sent.Path.EndsWith("trdlogin.action.php") ? """{"result":1001,"guid":"g2","token":86420975}""" : text;
            game.Click(account.Root.Require("LoginBtn"));
            game.UntilAnswered();
            // Single proves two things: the press without a token sent nothing here, and this
            // press sent exactly one request. Its session is the digest of the number's text, not
            // the token itself.
            var traded = Assert.Single(game.Network.Sent, sent => sent.Path == "tw");
            Assert.Equal(TwPassport.Digest("86420975"), traded.Form["session"]);
            Assert.DoesNotContain(game.LogLines, line => line.Contains("86420975"));
            // From here the gateway's own replies are needed, or the next press would trade the
            // made-up token again.
            game.Network.Rewrites = null;
            // Handed straight to the handler, so no press or request is involved. The panel must
            // stay open.
            account.OnLoginGetTokenHandle("""{"data":{"msg":"no status"}}""");
            game.Step();
            Assert.True(account.Root.Active);

            game.Click(account.Root.Require("LoginBtn"));
            var zones = game.Panel<UITwLoginMain>();
            game.Until(() => zones.List.mChannelInfoData is not null, "the zone list");
            // The state is coloured by markup inside the text, so the check includes the colour
            // codes.
            Assert.Contains("[00FF00]New[-]", zones.Root.Require<Label>("XinXi/Label").Text);
            game.Click(zones.Root.Require("XinXi/Sprite"));
            var rows = zones.Root.GetAllInChildren<Label>().Select(label => label.Text).ToList();
            Assert.Contains(rows, text => text.EndsWith("Ember Ridge    [FF0000]Open[-]"));
            Assert.Contains(rows, text => text.EndsWith("Tidewatch    [00FF00]New[-]"));
            game.ClickAt(new(12, 12));
            game.Click(zones.Root.Require("LoginBtn"));
            game.Panel<UiMain>();
            // Kept to compare at the end, when the same keeper must be reached through a passport.
            var trialKeeper = UserData.Player.User.Uid;

            // A new passport needs the agreement's tick, and its page loads.
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.TwAccountManager);
            game.Click<UITwAccountManager>("AnchiorBottomLeft/RegisterButton");
            var register = game.Panel<UITwRegister>().Root;
            // The field drops what a passport name may not hold: the hyphen, the space and the é
            // go, and "Tallow" is left.
            Fill(game, register, "Tal-low é", "another1");
            Assert.Equal("Tallow", register.Require<TextInput>("Login Input").Value);
            // The first press comes before the tick and must be refused; the same press after it
            // goes through.
            game.Click(register.Require("Button"));
            game.Read("Tick the box");
            game.Click(register.Require("GuiZhang/Button"));
            game.Read("Play fair");
            game.Click<UiTwGameAgree>("Frame/ButtonBack");
            game.Click(register.Require("GuiZhang/Tick"));
            game.Click(register.Require("Button"));
            game.Panel<UITwLoginMain>();

            // The trial is bound to a name of its own, which keeps its keeper.
            game.Click<UITwLoginMain>("AnchiorTopLeft/managerButton");
            game.Click<UITwAccountManager>("Select/BangDingButton");
            game.Click<UITwAccountBind>("Box/Button");
            var bind = game.Panel<UITwBindInfo>().Root;
            // The & and = have a meaning of their own in form data, so this password arrives whole
            // only if it is encoded.
            Fill(game, bind, "Wickward", "amber&=42");
            game.Click(bind.Require("Button"));
            game.Read("now has a passport");
            // Once bound, the trial's id must be gone from the settings.
            Assert.False(Settings.Has("try_uid"));
            var manager = game.Panel<UITwAccountManager>().Root;
            Assert.Equal("Wickward", manager.Require<TextInput>("ZhangHaoChuangKou/Login Input").Value);

            // Only the last digit differs from the right password.
            game.Type(manager.Require("ZhangHaoChuangKou/Password Input"), "amber&=43");
            game.Click(manager.Require("LoginBtn"));
            game.Read("The passport or the password is wrong.");
            game.Type(manager.Require("ZhangHaoChuangKou/Password Input"), "amber&=42");
            game.Click(manager.Require("LoginBtn"));
            zones = game.Panel<UITwLoginMain>();
            game.Click(zones.Root.Require("LoginBtn"));
            game.Panel<UiMain>();
            game.UntilAnswered();
            // Another passport was registered after the trial, so equal ids show that the binding
            // took the trial's keeper and not the newest account's.
            Assert.Equal(trialKeeper, UserData.Player.User.Uid);
            // "amber" covers the right password and the wrong one.
            Assert.DoesNotContain(game.LogLines, line => line.Contains("amber") || line.Contains("another1"));
        });

    /// <summary>
    /// Serves both the register and the bind form, which name their fields alike. The password is
    /// repeated exactly, so a mismatch is not tried here.
    /// </summary>
    private static void Fill(Playthrough game, SceneObject form, string name, string password)
    {
        game.Type(form.Require("Login Input"), name);
        game.Type(form.Require("Password Input"), password);
        game.Type(form.Require("Password Repeat Input"), password);
    }
}
