/*
 * Checks how requests behave when replies are lost, slow or several at once. One scenario loses
 * the reply to a purchase and sends it again, two watch the click gate and the wait panel with
 * loud and quiet requests, and the last moves the server's clock through the chat. Results are
 * read from the client and, where something is saved, from the server as well.
 */
using Lanternfall.Rules;

namespace Lanternfall.Play;

/// <summary>A request applies once; the player waits for every request of a screen, and for no poll.</summary>
public sealed class OnceScenarios
{
    private const string Gm = "gm";

    [Fact]
    public Task A_purchase_resent_after_a_restart_a_new_login_and_100_requests_is_paid_once() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var (diamonds, stamina) = (UserData.Player.Diamond, UserData.Player.Vigour.Value);
            GameData.ShowVigourPanel();
            // The rewrite runs with the reply already in hand, so the server has handled the
            // purchase and only the client believes it lost.
            game.Network.Rewrites = (sent, reply) =>
                sent.Path == Net.ReqURL.ITEM_EXCHANGE
                    ? throw new HttpRequestException("The connection was lost.")
                    : reply;
            game.ClickText("Confirm");
            game.Panel<ReconnectionTips>();
            game.Network.Rewrites = null;

            // The restart, the new session and the 100 requests each try to make the server forget
            // the purchase before it is sent again.
            game.StopServer();
            game.StartServer();
            game.Ask(Net.ReqURL.LOGIN, ("uid", Playthrough.DefaultName), ("keysum", Playthrough.DefaultKey));
            for (var request = 0; request < 100; request++)
                game.Ask(Gm, ("action", "coin"), ("value", 1));
            game.ClickText("Try Again");
            game.UntilAnswered();

            var purchases = game.Network.Sent.Where(sent => sent.Path == Net.ReqURL.ITEM_EXCHANGE).ToList();
            Assert.Equal(2, purchases.Count);
            // The retry key stays the same while the session differs, so the key is what can mark
            // the two as one purchase.
            Assert.Equal(purchases[0].RetryKey, purchases[1].RetryKey);
            Assert.NotEqual(purchases[0].Form["sid"], purchases[1].Form["sid"]);
            // One payment is 50 diamonds for 120 stamina; a second would show as 100 and 240.
            foreach (var player in (Net.Player[])[UserData.Player, game.Server.Read(Playthrough.DefaultName)])
                Assert.Equal((diamonds - 50, stamina + 120), (player.Diamond, player.Vigour.Value));
        });

    [Fact]
    public Task The_gate_and_the_wait_panel_stay_until_the_last_reply() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            List<(bool CanClick, bool Waits)> seen = [];
            // Three requests to one route are out together, and each callback notes the gate and
            // the panel as it runs.
            foreach (var amount in (int[])[1, 2, 3])
                HttpMgr.SendMsg(
                    Gm,
                    [("action", "coin"), ("value", amount)],
                    _ => seen.Add((GameData.Ins.IsCanClick, game.IsShowing<UIHttpLoading>())),
                    isRepeatSend: true
                );
            game.UntilAnswered();
            // The gate is open and the panel gone by the time the last callback runs, not after
            // it.
            Assert.Equal([(false, true), (false, true), (true, false)], seen);

            // A quiet request beside them holds nothing.
            seen.Clear();
            // This callback adds a fixed mark, not a reading; it only shows which reply came
            // first.
            HttpMgr.SendMsg(Gm, [("action", "coin"), ("value", 4)], _ => seen.Add((true, true)));
            HttpMgr.SendMsg(
                Net.ReqURL.IDLE_TIME,
                _ => seen.Add((GameData.Ins.IsCanClick, game.IsShowing<UIHttpLoading>())),
                quiet: true
            );
            game.UntilAnswered();
            // With the quiet request still out, its own callback finds the gate open and no panel.
            Assert.Equal([(true, true), (true, false)], seen);
        });

    [Fact]
    public Task Polls_go_quietly_and_a_lost_one_asks_nothing_of_the_player() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var campaign = game.Panel<UiMain>().m_instanceBtn;
            var keptAlive = game.Network.CountOf(Net.ReqURL.IDLE_TIME);
            // The chat asks through two routes, and either one counts as a poll.
            int Polls() =>
                game.Network.CountOf(Net.ReqURL.CHAT_WORLD_OPEN) + game.Network.CountOf(Net.ReqURL.CHAT_WORLD_REF);
            var polled = Polls();

            // The chat's poll and the keep-alive come by themselves, and a slow one keeps nobody waiting.
            game.Network.Stall(90);
            game.Until(() => Polls() > polled, "the chat's poll");
            game.Wait(61);
            // No further keep-alive has gone out while the slow poll is open, and the manager is
            // not idle, yet the player can click.
            Assert.Equal(keptAlive, game.Network.CountOf(Net.ReqURL.IDLE_TIME));
            Assert.False(HttpMgr.IsIdle);
            Assert.True(game.CanClick(campaign));
            Assert.False(game.IsShowing<UIHttpLoading>());
            game.Until(() => game.Network.CountOf(Net.ReqURL.IDLE_TIME) > keptAlive, "the keep-alive");

            // A lost poll is not offered again: the next one comes in its time.
            keptAlive = game.Network.CountOf(Net.ReqURL.IDLE_TIME);
            game.Network.DropNext(Net.ReqURL.IDLE_TIME);
            game.Until(() => game.Network.CountOf(Net.ReqURL.IDLE_TIME) > keptAlive, "the keep-alive", patience: 70);
            // Leaves time for a reconnect offer to appear, if one were coming.
            game.Wait(1);
            Assert.False(game.IsShowing<ReconnectionTips>());
            Assert.True(game.CanClick(campaign));
        });

    [Fact]
    public Task A_tester_crosses_a_day_and_an_hour_with_one_word() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var calendar = () => game.Calendar.GetUtcNow().ToUnixTimeSeconds();
            var player = UserData.Player;
            // Set on the client and on the server alike, so that the new day has something to
            // clear in both.
            player.Instance.DailyInstanceTimes[StageId.FirstNormal] = 3;
            game.Server.Edit(
                Playthrough.DefaultName,
                call => call.Player.Instance.DailyInstanceTimes[StageId.FirstNormal] = 3
            );
            Assert.Equal(1, player.Other.LoginDays);

            game.Click<UiMain>("AnchorBottomLeft/LiaoTian/ButtonChat");
            var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
            // The shifts add up: one day and two hours are 26 hours.
            foreach (var line in (string[])["# servertime 1d", "# servertime 2h"])
            {
                game.Type(field.Owner, line);
                game.ClickText("Send");
                game.UntilAnswered();
            }

            // 26 x 60 x 60 = 93,600 seconds ahead of the scenario's calendar.
            long ahead = calendar() + 26 * 60 * 60;
            Assert.Equal((2, 0), (player.Other.LoginDays, player.Instance.DailyInstanceTimes.Count));
            // The calendar can move on between the two readings, hence the tolerance.
            Assert.Equal(ahead, ServerTime.Now, tolerance: 1.0);
            // After more play the shift must still be 26 hours, neither lost nor added twice.
            game.Wait(61);
            Assert.Equal(calendar() + 26 * 60 * 60, ServerTime.Now, tolerance: 1.0);
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal((2, 0), (saved.Other.LoginDays, saved.Instance.DailyInstanceTimes.Count));
        });
}
