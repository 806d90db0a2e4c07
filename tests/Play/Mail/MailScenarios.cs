/*
 * Plays the mailbox through the screen and compares what the player is shown with what the client
 * and the server hold. The first scenario runs in two sessions, the second of which logs in again
 * to see what was saved. Another stops the server during a claim, and the last looks at the
 * picture behind the letters. The small helpers at the end find the badge, claim the top letter
 * and reduce rewards to their counts.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class MailScenarios
{
    private const int EmberTea = 2001;

    private static Player Player => UserData.Player;

    [Fact]
    public Task Letters_are_read_claimed_and_thrown_away() =>
        Scenario.Play(
            game =>
            {
                // With the welcome letter these make four, of which only "Lost and found" carries
                // no reward.
                game.LogIn(prepare: call =>
                {
                    call.SendLetter("Lost and found", "One boot, left. Ask at the quay.");
                    call.SendLetter("Back pay", "With the apologies of the clerk.", Coins(100), Tea(1));
                    call.SendLetter("More back pay", "The clerk has been spoken to.", Coins(200), Tea(2));
                });
                // Read before anything is claimed, as the base for the sum at the end.
                var coins = Player.Coin;
                Assert.True(HasBadge(game));
                game.ClickText("Mail");
                game.Read("Welcome to the harbour");
                var mailbox = game.Panel<UIEmail>().Root;
                var scroll = mailbox.Require<ScrollView>("ScrollViewBody/ScrollView");
                var grid = mailbox.Require("ScrollViewBody/ScrollView/Grid");
                Assert.True(scroll.Enabled);
                // Four rows, 135 apart, going down from 0.
                Assert.Equal([0, -135, -270, -405], grid.Children.Select(row => row.LocalPosition.Y));

                // Letters with an unclaimed reward must survive this, so only the plain one goes.
                game.ClickText("Delete read");
                game.Until(() => DataManager.getMailData().mMails.Count == 3, "only the plain letter to go");
                // The data and the rows are waited for separately. A removed row can still be
                // among the children, so those that are gone are not counted.
                game.Until(() => grid.Children.Count(row => !row.IsGone) == 3, "the rows of three letters");
                Assert.False(scroll.Enabled);
                // The two offsets cancel out, 226 - 226 = 0, so the list rests at its top after
                // the shrinking.
                Assert.Equal((226, -226), (scroll.Owner.LocalPosition.Y, scroll.Panel.ClipOffset.Y));

                ClaimFirstLetter(game);
                // The top row is the welcome letter.
                Assert.Equal([200, 10_000, 5], TakeRewards(game));
                game.ClickText("Claim all");
                // Rewards of one kind are added up: 100 + 200 coins and 1 + 2 teas.
                Assert.Equal([300, 3], TakeRewards(game));
                game.ClickText("Claim all");
                game.Read("No letter has anything to claim");
                game.Shot("MailRead");
                // 10,000 from the welcome letter and 300 from the two of back pay.
                Assert.Equal(coins + 10_300, Player.Coin);
                game.Click<UIEmail>("ButtonClose");
                Assert.False(HasBadge(game));
            },
            game =>
            {
                game.LogIn();
                // The same 10,300 on top of the 5,000 that the account began with, now read from a
                // new login.
                Assert.Equal(15_300, Player.Coin);
                Assert.False(HasBadge(game));
                game.ClickText("Mail");
                game.Read("More back pay");
                // Sent past the screen, which might not offer a second claim. Success fails the
                // test; the refusal is read on the next line.
                HttpMgr.SendMsg(ReqURL.MAILL_READ, [("id", 1)], _ => Assert.Fail("The letter paid twice."));
                game.Read("already claimed");
                // Everything has been claimed by now, so the same button empties the mailbox.
                game.ClickText("Delete read");
                game.Read("No letters");
            }
        );

    [Fact]
    public Task A_claim_that_the_server_missed_pays_once_when_sent_again() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var diamonds = Player.Diamond;
            game.ClickText("Mail");
            game.Read("Welcome to the harbour");

            // The server goes down before the claim, so the request cannot reach it. The spinner
            // shows first, then the offer to reconnect, and nothing is paid on the client
            // meanwhile.
            game.StopServer();
            ClaimFirstLetter(game);
            game.Until(() => game.Panel<UIHttpLoading>().Root.Require("Sprite").Active, "the spinner");
            game.Panel<ReconnectionTips>();
            Assert.Equal(diamonds, Player.Diamond);

            game.StartServer();
            game.Click<ReconnectionTips>("ButtonChongLian");
            Assert.Equal([200, 10_000, 5], TakeRewards(game));
            Assert.Equal(diamonds + 200, Player.Diamond);
            // The server's copy must agree, or the payment would exist on the screen alone.
            Assert.Equal(diamonds + 200, game.Server.Read(Playthrough.DefaultName).Diamond);
        });

    private static Reward Coins(int count) => new(RewardType.Coin, 0, count);

    private static Reward Tea(int count) => new(RewardType.Item, EmberTea, count);

    [Fact]
    public Task A_letter_is_not_shown_over_the_envelope_of_an_empty_mailbox() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Mail");
            game.Read("Welcome to the harbour");
            var mailbox = game.Panel<UIEmail>().Root;
            var grid = mailbox.Require("ScrollViewBody/ScrollView/Grid");
            // Sprites inside the grid are left out, since a letter's row may show the same icon.
            // The query is lazy and runs at the assertion.
            var envelopes = mailbox
                .GetAllInChildren<Sprite>()
                .Where(sprite => sprite.IsRunning && sprite.SpriteName == "icon-mail" && !sprite.Owner.IsWithin(grid));
            Assert.Empty(envelopes);
            game.Shot("Mail-one-letter");
        });

    private static bool HasBadge(Playthrough game) =>
        game.Panel<UiMain>().Root.Require("AnchorTopRight/ButtonEmail/RedPoint").Active;

    private static void ClaimFirstLetter(Playthrough game) =>
        game.Click(game.Panel<UIEmail>().Root.Require("ScrollViewBody/ScrollView/Grid").Children[0].Require("LingQu"));

    /// <summary>
    /// Drops the kinds and keeps the order, so expected arrays must list the counts as they are
    /// shown.
    /// </summary>
    private static int[] TakeRewards(Playthrough game) => [.. game.TakeRewards().Select(reward => reward.count)];
}
