/*
 * Plays through the player's profile: the name, portrait and frame, the team page that shows them,
 * and the handlers that read gift-code and frame replies. Each scenario logs in first, because the
 * pages and handlers work on client state reached through UserData.Player and DataManager. The
 * first scenario plays two sessions, and the second session must find what the first one changed.
 * The other two write to that state or call the handlers directly, then read the result from the
 * panels or the data.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class ProfileScenarios
{
    /// <summary>
    /// Serves both as the name of the head's row in the picker, where rows are named by card id,
    /// and as the HeadPort expected after the second login.
    /// </summary>
    private const int Hero = 1010;
    /// <summary>
    /// The id expected once the "Lamplighter" row has been chosen. The second scenario writes it
    /// straight into the user instead.
    /// </summary>
    private const int SecondFrame = 101;

    [Fact]
    public Task A_new_name_head_and_frame_are_kept() =>
        Scenario.Play(
            game =>
            {
                // Level 25 is below the 40 that one frame asks for, so its unlock condition is
                // still there to be read in the frame list.
                game.LogIn(prepare: call => call.Team.RaiseTo(25));
                Game.Open(PanelID.TeamInfoPanel);
                game.ClickText("Rename");
                // The refused name leaves the dialog open, which is why the next Rename can type
                // into it without clicking "Rename" again.
                Rename(game, "oshit");
                game.Read("not allowed");
                // The hyphen and the space are dropped, giving "Albatross", and the first six
                // letters are kept: "Albatr".
                Rename(game, "Al-ba tross");
                game.UntilHidden<UiModify>();
                game.Read("Albatr");

                game.ClickText("Portrait");
                // The head picker opens at its full size, without the dialogs' pop-in.
                game.Until(() => PanelManage.Visible<UiModifyIcon>() is not null, "the head picker");
                Assert.Equal(Vector3.One, PanelManage.Get<UiModifyIcon>().Root.LocalScale);
                // Four heads to a row, 120 apart, in the order of the hero list.
                var heads = game.Panel<UiModifyIcon>().Root.Require("ScrollViewBody/ScrollView/Grid").Children;
                // The column is i % 4 and the row is the whole part of i / 4, with y going down.
                // The hero at index 5 therefore stands at (120, -120).
                Assert.Equal(
                    CardList.me.cards.Select((hero, i) => ($"{hero.card.Id}", 120f * (i % 4), -120f * (i / 4))),
                    heads.Select(row => (row.Name, row.LocalPosition.X, row.LocalPosition.Y))
                );
                game.Click<UiModifyIcon>($"ScrollViewBody/ScrollView/Grid/{Hero}");
                game.UntilHidden<UiModifyIcon>();

                game.ClickText("Frame");
                var frames = game.Panel<UIFrameTeam>().Root.Require("ScrollViewBody/ScrollView/Grid");
                game.Read("Armour +20   Health +60");
                game.Read("Reach team level 40 to unlock");
                // The tourney's titles stand first in the list, and none is earned yet.
                game.Scroll(frames.Parent!, -12);
                game.Click(
                    frames
                        .Children.First(row => row.Require<Label>("KuangMing").Text == "Lamplighter")
                        .Require("Button")
                );
                // The list is read again only after the server's answer, because the chosen frame
                // then moves to the first row and carries the in-use mark.
                game.UntilAnswered();
                Assert.Equal("Lamplighter", frames.Children[0].Require<Label>("KuangMing").Text);
                Assert.True(frames.Children[0].Require("ShiYongZhong").Active);
            },
            game =>
            {
                // This login takes no prepare step, so the name, head and frame checked below can
                // only come from what the first session saved.
                game.LogIn();
                var (user, frames) = (UserData.Player.User, UserData.Player.Achievements);
                Assert.Equal(("Albatr", Hero, SecondFrame), (user.Nick, user.HeadPort, user.Frame));
                Assert.True(frames.UsedFramesBit.Get(SecondFrame));
                Assert.True(DataManager.getFrameData().GetNewFrame());

                // Asks for frame 8 directly, without going through the list, so that the server
                // itself has to refuse it.
                DataManager.getFrameData().SendChangeToServer(8);
                game.Read("You have not earned that frame.");
                // Reads the account on the server and not the client's copy, which shows that the
                // refused request changed nothing there.
                Assert.Equal(SecondFrame, game.Server.Read(Playthrough.DefaultName).User.Frame);
            }
        );

    [Fact]
    public Task The_keepers_own_page_reads_the_team_and_keeps_the_frame_behind_the_womans_portrait() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var user = UserData.Player.User;
            // Set before the page opens, since the page draws its frame from the user when it is
            // shown.
            user.Frame = SecondFrame;
            Game.Open(PanelID.TeamInfoPanel);
            var page = game.Panel<UiTeamInfo>().Root;
            // The experience label reads "current/needed", and the needed part comes from the
            // table row of the present team level.
            var level = Table<LevelData>.me.Require(UserData.Player.TeamLevel);
            Assert.Equal($"{UserData.Player.TeamExp}/{level.Exp}", page.Require<Label>("Info/expLabel").Text);
            Assert.Equal($"{user.Pid}", page.Require<Label>("Info/uIdLabel").Text);
            Assert.Equal(StringManager.GetById(93), page.Require<Label>("Info/soLabel").Text);
            Assert.Equal(StringManager.GetById(93), page.Require<Label>("Info/sIdLabel").Text);
            var frame = page.Require<Sprite>("GridUpItem");
            Assert.Equal(UserData.me.GetFrameHead(SecondFrame), frame.SpriteName);

            // The keeper's own head as a woman: her portrait, and the frame shown stays.
            Assert.NotEqual(UserData.me.GetFrameHead(SecondFrame), UserData.me.GetFrameHead(8));
            (user.HeadPort, user.Sex, user.Frame) = (1000, 0, 8);
            // Nothing redraws by itself when the user's fields are written, so UpdateHead is
            // called after each change.
            game.Panel<UiTeamInfo>().UpdateHead();
            Assert.Equal("C0000_nv", page.Require<Sprite>("GridUpItem/TouXiang").SpriteName);
            Assert.Equal(UserData.me.GetFrameHead(SecondFrame), frame.SpriteName);

            // As a man the same head is the ordinary portrait, in the player's frame.
            user.Sex = 1;
            game.Panel<UiTeamInfo>().UpdateHead();
            Assert.NotEqual("C0000_nv", page.Require<Sprite>("GridUpItem/TouXiang").SpriteName);
            Assert.Equal(UserData.me.GetFrameHead(8), frame.SpriteName);

            // The frame list puts the player's head picture in every frame, the woman's own portrait aside.
            user.Sex = 0;
            game.Click<UiTeamInfo>("TeamInfoButtons/Button3");
            var rows = game.Panel<UIFrameTeam>().Root.Require("ScrollViewBody/ScrollView/Grid").Children;
            // Assert.All passes on an empty collection, so the list must be shown to have rows
            // first.
            Assert.NotEmpty(rows);
            Assert.All(
                rows,
                row => Assert.Equal(UserData.me.GetHeadPort(), row.Require<Sprite>("TouXiang").SpriteName)
            );
        });

    [Fact]
    public Task A_gift_code_always_shows_its_pop_up_and_a_frame_reply_is_read_in_its_order() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // The list is fetched once, before any handler runs, so the handlers must clear and
            // fill this same list for the later checks to see their entries.
            var shown = DataManager.getMailData().mItemList;
            // A reply with no messages must still open the pop-up, only with nothing in it.
            UITeamData.ItemCdkeyHandler([]);
            game.Panel<UIMailReward>();
            Assert.Empty(shown);
            // Put away so that the panel is not left open from the empty reply when the next one
            // is handled.
            game.Panel<UIMailReward>().Hide();

            // Two diamond messages make one entry, named by the first amount.
            UITeamData.ItemCdkeyHandler([
                Message(MsgId.ACK_DIAMOND, new BaseNetData { Changed = 100 }),
                Message(MsgId.ACK_DIAMOND, new BaseNetData { Changed = 50 }),
                Message(MsgId.ACK_COIN, new BaseNetData { Changed = 5000 }),
            ]);
            Assert.Equal(
                [("100", Utils.DiamondItemId, "ZuanShi01"), ("5000", Utils.CoinItemId, "100000")],
                shown.Select(entry => (entry.item.Name, entry.item.Id, entry.item.Icon))
            );

            // An owned card is taken so that the id used as the key in FPs matches a card the
            // handler can find.
            var hero = CardList.me.cards[0];
            // One reply carries both messages: the first sets the power of the card named by its
            // key, the second the user's frame from Value.
            UiFrameData.OnChangeHandle([
                Message(MsgId.ACK_CARD_FPS, new FrameChangedFb { FPs = { [hero.card.Id] = 4321 } }),
                Message(MsgId.ACK_CHANGE_FRAME, new BaseNetData { Value = SecondFrame }),
            ]);
            Assert.Equal((4321, SecondFrame), (hero.card.Fp, UserData.Player.User.Frame));
        });

    private static MsgData Message(MsgId id, object record) => new(id, MsgJson.JsonSerializeObject(record));

    /// <summary>
    /// Needs the rename dialog to be open. It returns once the confirmation is gone, whether the
    /// name was accepted or refused, and leaves it to the caller to check which.
    /// </summary>
    private static void Rename(Playthrough game, string typed)
    {
        game.Type(game.Panel<UiModify>().Root.Require("Input"), typed);
        game.Click<UiModify>("ModifyTeamBT/Button1");
        game.Click<UiPrompt2>("Sprite/ButtonConfirm");
        game.UntilHidden<UiPrompt2>();
    }
}
