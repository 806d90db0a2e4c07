/*
 * Plays two scenarios through a scripted game session. The first gives the player and the ranking
 * replies ids and counts far outside the usual, then checks that the panels still open and show
 * readable text. The second sends requests directly instead of through the panels, and expects
 * each refusal to carry its reason. It compares the saved account before and after the refusals,
 * so the steps that set the account up must come before the first snapshot.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class BadInputScenarios
{
    private const int Unknown = 9876;
    private const int Wages = 2003;
    private const int WalkTheRound = 2004;

    [Fact]
    public Task Rows_that_the_tables_lack_are_shown_plainly() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(80);
                (call.Player.User.HeadPort, call.Player.User.Frame) = (Unknown, Unknown);
            });
            // Both purchase counts are far past a day's allowance, so the panels must show 0 left
            // or a sold-out text, not a negative number.
            UserData.Player.Vigour.BuyTimes = UserData.Player.DailyTimes.Diamond2Coin = Unknown;

            Game.Open(PanelID.ChangeToCoin);
            game.Read("Left today: 0");
            game.Click<UiDiamondToCoin>("ButtonBack");
            Game.Open(PanelID.ChangeToVigour);
            game.Read("bought all the stamina that you can today");
            Assert.DoesNotContain(game.Texts, text => text.Contains("Spend  diamonds"));
            game.Click<UiDiamondToVigour>("ButtonBack");
            Game.Open(PanelID.FrameTeamPanel);
            game.Read("Lamplighter");
            game.Click<UIFrameTeam>("ButtonClose");

            DataManager.getChatData().GetChatWorld("Who am I?");
            game.UntilAnswered();
            Game.Open(PanelID.ChatPanel);
            game.Read("Who am I?");
            game.Click<UIChat>("BackSprite");

            // Set before the rankings are opened, so that both the list and the line-up behind a
            // row arrive with altered ids; other replies pass unchanged.
            game.Network.Rewrites = (request, reply) =>
                request.Path is ReqURL.RANKING_MSG or ReqURL.RANK_EMBATTLE ? WithUnknownHeroes(reply) : reply;
            game.ClickText("Rankings");
            game.UntilAnswered();
            game.ClickText("Finest Hero");
            game.UntilAnswered();
            var row = game.Panel<UiRankingPanel>().Root.Require("List/Scroll View/Grid/001");
            Assert.False(row.Require("MySelf/YingXiongTouXiang").Active);
            game.Click(row);
            var lineup = game.Panel<UiZhanLiTips>().Root;
            Assert.Equal(DataManager.getRankingData().rankItemsData[1].Name, lineup.Require<Label>("MingZi").Text);
        });

    [Fact]
    public Task The_server_keeps_the_limits_that_the_screens_keep() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call => call.Team.RaiseTo(30));
            var coins = UserData.Player.Coin;
            // Wages is named twice but must pay once: the next line expects the coins to grow by a
            // single reward.
            game.Ask(ReqURL.TASK_ALLREWARDGET, ("ids", $"{Wages}|{Wages}|{WalkTheRound}"));
            Assert.Equal(coins + Table<TaskData>.me.Require(Wages).Coin, UserData.Player.Coin);
            // Spends the whole diamond balance, so that no exchange in the loop below can be paid
            // for.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => call.Wallet.Spend(Currency.Diamond, call.Wallet.Balance(Currency.Diamond))
            );
            // This accepted line makes the next one too early. It is sent before the snapshot, so
            // its own effects don't count as a change.
            game.Ask(ReqURL.CHAT_WORLD, ("text", "Ahoy"));
            var before = Saved(game);

            game.Refused(ReqURL.CHAT_WORLD, [("text", "Ahoy again")], "a moment");
            game.Refused(ReqURL.CHAT_LABOUR, [("text", "Ahoy")], "not in a guild");
            game.Refused(ReqURL.QUEST_FINISH, [("id", Wages)], "already claimed");
            game.Refused(ReqURL.TASK_ALLREWARDGET, [("ids", $"{Wages}|{WalkTheRound}")], "nothing to claim");
            game.Refused(ReqURL.MAILL_DEL, [], "before you throw it away");
            game.Refused(ReqURL.RANK_EMBATTLE, [("pid", 987_654_321)], "no such keeper");
            // Three characters with the spaces but one without, so the spaces must not count
            // towards the length.
            game.Refused(ReqURL.CHANGE_NICK, [("nick", " a ")], "2 to 6");
            game.Refused(ReqURL.CHANGE_NICK, [("nick", "MerrySeal")], "2 to 6");
            // Six characters fit the length, which leaves the hyphen as the reason for refusal.
            game.Refused(ReqURL.CHANGE_NICK, [("nick", "Sly-Ox")], "sign that is not allowed");
            foreach (var type in Enum.GetValues<ExchangeType>())
            {
                // The callback fails the test if it runs, so a refused exchange must never reach
                // it.
                HttpMgr.SendMsg(ReqURL.ITEM_EXCHANGE, [("type", (int)type)], _ => Assert.Fail($"{type} came free."));
                game.UntilAnswered();
            }
            Assert.Equal(before, Saved(game));
        });

    /// <summary>
    /// Matches four-digit ids from 1000 to 1999 that a comma follows: "Id":1002, becomes "Id":9876,
    /// while "Id":10021, stays.
    /// </summary>
    private static string WithUnknownHeroes(string reply) =>
        Regex.Replace(reply, "\"Id\":1\\d{3},", $"\"Id\":{Unknown},");

    /// <summary>
    /// Text makes the comparison one by value, and keeps the earlier snapshot from changing with
    /// the account.
    /// </summary>
    private static string Saved(Playthrough game) =>
        JsonSerializer.Serialize(game.Server.Read(Playthrough.DefaultName));
}
