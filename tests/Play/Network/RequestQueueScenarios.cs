/*
 * Exercises HttpMgr's request queue when replies are lost, cut short, refused or garbled. The
 * scenarios send through HttpMgr and count what the success and failure callbacks hear, while
 * game.Network's hooks (DropNext, Drops, Rewrites, Carrier) cause the faults. UntilAnswered lets
 * the queue run before the results are read. Most then compare the client's balance with the
 * server's, to show that a request sent again is not applied twice. A hook that is set stays until
 * it is replaced or cleared, so its place between the sends matters.
 */
namespace Lanternfall.Play;

public sealed class RequestQueueScenarios
{
    private const string Gm = "gm";

    [Fact]
    public Task The_prompt_sends_the_failed_request_again() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var coins = UserData.Player.Coin;
            List<string> heard = [];
            game.Network.DropNext(Gm);

            // The drop hits the first of the three, for 1 coin. The other two still go through,
            // and the 1 follows when the prompt sends it again, which gives the order checked
            // below.
            foreach (var amount in (int[])[1, 10, 100])
                HttpMgr.SendMsg(
                    Gm,
                    [("action", "coin"), ("value", amount)],
                    _ => heard.Add($"{amount}"),
                    () => heard.Add($"lost {amount}"),
                    isRepeatSend: true
                );
            // The screen takes no clicks from the moment something is queued.
            Assert.False(GameData.Ins.IsCanClick);
            game.Click<ReconnectionTips>("ButtonChongLian");
            game.UntilAnswered();

            Assert.Equal(["lost 1", "10", "100", "1"], heard);
            // 1 + 10 + 100 = 111 on both sides: the failed request was made up for, and nothing
            // was added twice.
            Assert.Equal(coins + 111, UserData.Player.Coin);
            Assert.Equal(coins + 111, game.Server.Read(Playthrough.DefaultName).Coin);
            Assert.Empty(game.VisiblePanels);

            // With the server gone, the spinner turns until the prompt comes.
            game.StopServer();
            HttpMgr.SendMsg(Net.ReqURL.IDLE_TIME, _ => heard.Add("back"));
            // A short wait must not flash the spinner, so its text is still absent after 0.9
            // seconds; Read then waits for it to come.
            game.Wait(0.9f);
            Assert.DoesNotContain("One moment...", game.Texts);
            game.Read("One moment...");
            game.Shot(nameof(PanelID.LoadingHttp));
            game.Panel<ReconnectionTips>();
            // The server has to be back before the retry is clicked, or the request would fail
            // once more.
            game.StartServer();
            game.ClickText("Try Again");
            game.UntilAnswered();
            Assert.Equal("back", heard[^1]);
        });

    [Fact]
    public Task A_purchase_whose_reply_is_lost_or_cut_short_is_made_once() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var (diamonds, stamina) = (UserData.Player.Diamond, UserData.Player.Vigour.Value);
            GameData.ShowVigourPanel();
            // The hook runs when a reply exists, so the server has already made the purchase that
            // the client believes lost.
            game.Network.Rewrites = (_, _) => throw new HttpRequestException("The connection was lost.");
            game.ClickText("Confirm");
            game.Panel<ReconnectionTips>();

            // The retry is answered, but without its last three characters. The client must take
            // nothing from such a reply, so its diamonds do not move yet.
            game.Network.Rewrites = (_, reply) => reply[..^3];
            game.ClickText("Try Again");
            game.UntilAnswered();
            Assert.Equal(diamonds, UserData.Player.Diamond);

            game.Network.Rewrites = null;
            game.ClickText("Try Again");
            game.UntilAnswered();
            // The purchase was sent three times, yet it costs 50 diamonds and brings 120 stamina
            // once. Three separate purchases would show 150 and 360.
            foreach (var player in (Net.Player[])[UserData.Player, game.Server.Read(Playthrough.DefaultName)])
                Assert.Equal((diamonds - 50, stamina + 120), (player.Diamond, player.Vigour.Value));
        });

    /// <summary>
    /// The store pays an order; the stand-in credits it with the player's next request, which here is a poll whose reply
    /// is lost or breaks off. Nothing asks for the poll again but the poll itself, and its second reply is its first.
    /// </summary>
    [Fact]
    public Task A_payment_credited_on_a_lost_poll_still_reaches_the_purse() =>
        Scenario.Play(game =>
        {
            const int Pouch = 3;
            game.LogIn();
            // Both faults wait for the delivery first, so the server has credited the payment
            // before the reply is lost or loses its last 12 characters.
            Func<Task<HttpResponseMessage>, Task<HttpResponseMessage>>[] faults =
            [
                async delivery =>
                {
                    (await delivery).Dispose();
                    throw new HttpRequestException("The connection was lost.");
                },
                async delivery =>
                {
                    var reply = await delivery;
                    reply.Content = new StringContent((await reply.Content.ReadAsStringAsync())[..^12]);
                    return reply;
                },
            ];
            foreach (var fault in faults)
            {
                Dictionary<string, string> order = [];
                HttpMgr.SendMsg(
                    Net.ReqURL.ORDER_REQUEST,
                    [("Product_Id", Pouch)],
                    reply => order = reply.Require<Net.OrderRequestData>(Net.MsgId.ACK_ORDER_REQUEST).Order
                );
                game.UntilAnswered();
                // The payment is posted past HttpMgr, as the store would do it, so the client
                // learns nothing of it until its next request. The order id and sign come from the
                // answer awaited just above.
                var payment = WebCall.Post(
                    GameData.Ins.hostURL + Rules.Messages.StorePaths.Pay,
                    [new("orderId", order["orderId"]), new("sign", order["sign"])]
                );
                game.Until(() => payment.IsDone, "the store to pay");

                var spoiled = false;
                // The assignment inside the condition marks the first poll as spoiled and picks
                // the fault for it. Later polls stop at !spoiled and are delivered normally.
                game.Network.Carrier = (request, deliver) =>
                    request.Path == Net.ReqURL.IDLE_TIME && !spoiled && (spoiled = true) ? fault(deliver()) : deliver();
                var (answers, losses) = (0, 0);
                HttpMgr.SendMsg(Net.ReqURL.IDLE_TIME, _ => answers++, () => losses++, quiet: true);
                game.UntilAnswered();
                game.Network.Carrier = null;

                var saved = game.Server.Read(Playthrough.DefaultName);
                Assert.True(spoiled);
                Assert.Equal((saved.Diamond, saved.Vip), (UserData.Player.Diamond, UserData.Player.Vip));
                Assert.Equal(saved.Product[Pouch], UserData.Player.Product[Pouch]);
                // The quiet poll repeats itself, so its caller hears one answer and no loss
                // although the first try failed.
                Assert.Equal((1, 0), (answers, losses));
            }
            // One order was paid for each of the two faults; a credit applied again by the
            // repeated poll would give more.
            Assert.Equal(2, game.Server.Read(Playthrough.DefaultName).Product[Pouch]);

            // A poll that is lost every time is given up after its third try, and only then does its caller hear.
            game.Network.Drops = request => request.Path == Net.ReqURL.IDLE_TIME;
            // The polls sent so far are subtracted, so only the tries of this one request are
            // counted.
            int sent = game.Network.CountOf(Net.ReqURL.IDLE_TIME);
            var given = 0;
            HttpMgr.SendMsg(Net.ReqURL.IDLE_TIME, _ => { }, () => given++, quiet: true);
            game.UntilAnswered();
            Assert.Equal((1, 3), (given, game.Network.CountOf(Net.ReqURL.IDLE_TIME) - sent));
            Assert.DoesNotContain(game.VisiblePanels, panel => panel is ReconnectionTips);
        });

    /// <summary>
    /// A request applied by the server whose reply is lost; before the prompt sends it again, a held button asks the
    /// same path for more. That ask must wait, or the first reply, coming back last, would overwrite a newer balance.
    /// </summary>
    [Fact]
    public Task A_lost_request_holds_its_path_until_it_is_sent_again() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var coins = UserData.Player.Coin;
            game.Network.Rewrites = (_, _) => throw new HttpRequestException("The connection was lost.");
            HttpMgr.SendMsg(Gm, [("action", "coin"), ("value", 1)], _ => { });
            // The prompt shows that the first reply is lost; only then is the hook removed, so
            // that the retry can succeed.
            game.Panel<ReconnectionTips>();
            game.Network.Rewrites = null;

            HttpMgr.SendMsg(Gm, [("action", "coin"), ("value", 10)], _ => { });
            game.UntilAnswered();
            game.Click<ReconnectionTips>("ButtonChongLian");
            game.UntilAnswered();
            // Both balances stand at + 1, so the ask for 10 made in the meantime has not been
            // applied; otherwise they would show + 11.
            Assert.Equal(coins + 1, game.Server.Read(Playthrough.DefaultName).Coin);
            Assert.Equal(coins + 1, UserData.Player.Coin);

            HttpMgr.SendMsg(Gm, [("action", "coin"), ("value", 10)], _ => { });
            game.UntilAnswered();
            // Only the new ask adds its 10, giving 1 + 10 = 11. Had the earlier one been kept and
            // sent later, this would be 21.
            Assert.Equal(coins + 11, UserData.Player.Coin);
        });

    [Fact]
    public Task The_player_cannot_walk_away_from_a_lost_request() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var campaign = game.Panel<UiMain>().m_instanceBtn;
            game.Network.DropNext(Gm);
            HttpMgr.SendMsg(Gm, [("action", "coin"), ("value", 1)], _ => { });
            // A request to another path is queued behind the lost one. Its going through must not
            // make the buttons clickable again.
            HttpMgr.SendMsg(Net.ReqURL.IDLE_TIME, _ => { });
            game.UntilAnswered();
            Assert.False(game.CanClick(campaign));

            game.Panel<ReconnectionTips>();
            // Even hiding all panels must not get rid of the prompt; one step later it has to be
            // on the screen.
            PanelManage.me.HideAll();
            game.Step();
            Assert.True(game.IsShowing<ReconnectionTips>());
        });

    [Fact]
    public Task Duplicates_are_dropped_and_refusals_end_a_reply() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var (answers, failures) = (0, 0);
            void Send() => HttpMgr.SendMsg(Net.ReqURL.IDLE_TIME, _ => answers++, () => failures++);

            // Two equal requests in a row leave one in the queue. The dropped one calls neither
            // callback, hence 1 answer and 0 failures.
            Send();
            Send();
            game.UntilAnswered();
            Assert.Equal((1, 0, true), (answers, failures, GameData.Ins.IsCanClick));

            var refusal = Net.MsgJson.Frame(Net.MsgId.ACK_ERROR, "idle", new Net.Error { Id = 1, Desc = "Not today." });
            // One reply carries several messages, separated by a carriage return and handled in
            // order. The coins become 1, the refusal ends the reply, and the 2 after it is never
            // applied; what came before is kept.
            game.Network.Rewrites = (_, _) => $"{Coins(1)}\r{refusal}\r{Coins(2)}";
            Send();
            game.Read("Not today.");
            Assert.Equal((1, 1, 1L), (answers, failures, UserData.Player.Coin));

            // So does a message beyond every id that this client knows.
            game.Tolerate("Error DataTriggerMgr.Do:msgId(600)");
            var unknown = Net.MsgJson.Frame((Net.MsgId)600, "idle", new Net.Error());
            // The same pattern with an unknown id: 3 is applied, 4 is not, and the request counts
            // as failed.
            game.Network.Rewrites = (_, _) => $"{Coins(3)}\r{unknown}\r{Coins(4)}";
            Send();
            game.UntilAnswered();
            Assert.Equal((1, 2, 3L), (answers, failures, UserData.Player.Coin));

            // An outside service learns the session only if the caller says so.
            game.Network.Rewrites = null;
            // The null field is left out of the form, and no sid is added without withSession.
            HttpMgr.SendMsgStr(game.Server.Url + "outside", "post", [("pin", 987654), null], null);
            HttpMgr.SendMsgStr(game.Server.Url + "receipt", "post", [], null, withSession: true);
            game.UntilAnswered();
            Assert.Equal(
                ["pin=987654", $"sid={UserData.me.sid}"],
                game.Network.Sent.TakeLast(2).Select(sent => $"{sent.Form}")
            );
            Assert.DoesNotContain(game.LogLines, line => line.Contains("987654"));
        });

    [Fact]
    public Task A_logged_error_is_reported_once_a_minute() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            game.Tolerate("The wick");
            // The warning is not reported, and neither is the second error, which falls within the
            // same minute as the first.
            Log.Warning("The wick is low.");
            Log.Error("The wick is out.");
            Log.Error("The wick is wet.");
            // One second more than the minute, so that the next error may be reported again.
            game.Wait(61);
            var report = Assert.Single(game.Network.Sent, request => request.Path == Net.ReqURL.CRASH_REPORT);
            Assert.Equal("The wick is out.", report.Form["condition"]);

            // A report that is lost must not leave the wait panel over the screen.
            game.Network.DropNext(Net.ReqURL.CRASH_REPORT);
            Log.Error("The wick is gone.");
            game.Wait(1);
            // Two reports in all: the lost one was sent but is not tried again.
            Assert.Equal(2, game.Network.CountOf(Net.ReqURL.CRASH_REPORT));
            Assert.False(game.IsShowing<UIHttpLoading>());
        });

    [Fact]
    public Task Mutated_replies_never_jam_the_queue() =>
        Scenario.Play(game =>
        {
            ReplyMutator mutator = new(Playthrough.Seed);
            // While replies are being learned they pass unchanged, so the login and the requests
            // below work and supply several kinds of message to spoil.
            game.Network.Rewrites = (_, reply) => mutator.Learn(reply);
            game.LogInUnseen();
            game.Ask(Gm, ("action", "vigour"), ("value", 5));
            game.Ask(Gm, ("action", "teamexp"), ("value", 500));
            game.Ask(Gm, ("action", "item"), ("id", 6001), ("count", 2));
            game.Ask(Gm, ("action", "card"), ("subaction", "add"), ("id", 1002));
            game.Ask(
                Gm,
                ("action", "createEquip"),
                ("id", Table<EquipmentData>.me.GetAllDataList()[0].Id),
                ("star", 0)
            );

            game.Tolerate("");
            game.Audits = false;
            // From here the server's real answer is thrown away and a spoiled one takes its place.
            game.Network.Rewrites = (_, _) => mutator.Next();
            var (answers, failures) = (0, 0);
            for (var sent = 1; sent <= 10_000; sent++)
            {
                HttpMgr.SendMsg("nowhere", _ => answers++, () => failures++);
                game.UntilAnswered();
                // Checked after each request: exactly one of the two callbacks must have been
                // called, and clicks must be allowed again. A request that ended silently would
                // leave the sum one short.
                Assert.Equal((sent, true), (answers + failures, GameData.Ins.IsCanClick));
                Assert.False(game.IsShowing<UIHttpLoading>());
            }
            // Guards the test itself: if nearly all replies passed or nearly all failed, one of
            // the two paths would hardly have been tried.
            Assert.True(answers > 1000 && failures > 1000, $"{answers} replies passed and {failures} failed.");
        });

    /// <summary>
    /// Builds a message that sets the balance to the value rather than adding to it, so the coins
    /// show how far a reply was read.
    /// </summary>
    private static string Coins(long value) =>
        Net.MsgJson.Frame(Net.MsgId.ACK_COIN, "idle", new Net.Coin { Value = value });
}
