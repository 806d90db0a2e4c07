/*
 * Drives a running server over HTTP to check accounts: first login, sessions, saving, restarts and
 * the refusal of bad input. A test posts a form through Client, reads the reply by message id or
 * as a Refusal, and looks at Saved to see what the account kept. Clock sets the server's time, and
 * Restart keeps both the data and the session, so the same Client can go on.
 */
using System.Text;

namespace Lanternfall.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public void ANewAccountIsCompleteAndReadyToPlay()
    {
        Assert.Equal([1031, 1001, 1010], FirstLogin.Cards.Keys);
        Assert.Equal([1031, 1001, 1010, 0, 0, 0], FirstLogin.Embattle.Heros);
        Assert.All(FirstLogin.Cards.Values, card => Assert.True(card.Fp > 0));
        Assert.Equal((100UL, ulong.MaxValue), (FirstLogin.Guide.Sequeue, FirstLogin.Guide.Separate));
        Assert.Equal(
            (1u, 1, Clock.Seconds),
            (FirstLogin.Event.VipGift, FirstLogin.Other.LoginDays, FirstLogin.ServerTime)
        );
        // Reflection also covers properties added to Player later: each needs a value at the first
        // login, or this fails.
        Assert.All(typeof(Player).GetProperties(), member => Assert.NotNull(member.GetValue(FirstLogin)));
    }

    [Fact]
    public void ChangesAndTheSessionSurviveARestart()
    {
        Client.Post("quest/guide", $"sequeue=7&separate={ulong.MaxValue - 1}&openfunc=0&clickfunc=0");
        Restart();

        // The old session is tried before logging in again, because a login starts a new session
        // and would hide a lost one.
        Assert.Equal(Clock.Seconds, Client.Post("/idle").Last<Idle>(MsgId.ACK_IDLE_TIME).Id);
        Assert.Equal(7UL, Client.LogIn(Name, Key).Guide.Sequeue);
    }

    [Fact]
    public void ATutorialSaveKeepsTheCounterAsSentAndNeverClearsAFlag()
    {
        // A new account starts with each bit of Separate set, which would hide how flags are
        // merged, so the test begins from fresh GuideData.
        Server.Edit(Name, call => call.Player.Guide = new GuideData { Sequeue = 30 });

        GuideData Save(ulong sequeue, ulong separate, ulong openfunc, ulong clickfunc) =>
            Client
                .Post("quest/guide", $"sequeue={sequeue}&separate={separate}&openfunc={openfunc}&clickfunc={clickfunc}")
                .Last<GuideMsg>(MsgId.ACK_GUIDE)
                .Guide;

        Save(31, 1UL << 63, 0b10, 1);
        // A save that was made earlier but arrives later: its counter stands, and its missing flags are kept.
        var answer = Save(27, 1, 0b01, 0);

        // The counter is replaced, while the flags are combined by OR: openfunc 0b10 | 0b01 gives
        // 0b11, and clickfunc keeps its 1 though 0 was sent.
        Assert.Equal(
            (27UL, (1UL << 63) | 1, 0b11UL, 1UL),
            (answer.Sequeue, answer.Separate, answer.OpenFunc, answer.ClickFunc)
        );
        Assert.Equal(MsgJson.JsonSerializeObject(answer), MsgJson.JsonSerializeObject(Saved.Guide));
    }

    [Fact]
    public void AWrongKeyIsRefusedAndANewLoginEndsTheOldSession()
    {
        Assert.Equal((int)RefusalId.WrongKey, Client.Post("login", $"uid={Name}&keysum=1").Refusal.Id);
        // The failed login must leave the running session alone, while the successful one from a
        // second client below ends it.
        Assert.Equal([MsgId.ACK_IDLE_TIME], Client.Post("idle").Ids);

        new TestClient(Server.Url).LogIn(Name, Key);
        Assert.Equal((int)RefusalId.SessionLost, Client.Post("idle").Refusal.Id);
    }

    [Fact]
    public void AHostileNameIsJustAName()
    {
        // The name holds path and SQL characters. It must come back as typed and open an account
        // of its own, with the first account still readable.
        const string name = "../x'); DROP TABLE accounts;--";
        var other = Client.LogIn(name, "1");

        Assert.Equal(name, other.User.Nick);
        Assert.NotEqual(Saved.User.Pid, other.User.Pid);
    }

    /// <summary>A name made of replacement characters is refused only as broken bytes: typed, it is a name.</summary>
    [Fact]
    public void ANameTypedAsTextStillOpensItsAccount()
    {
        // U+FFFD is what a decoder puts in place of broken bytes, so %FF%FF%FF would decode to
        // this same name. The server therefore has to judge the bytes before decoding, or it could
        // not tell the two apart.
        const string name = "\ufffd\ufffd\ufffd";
        var made = Client.LogIn(name, "1");

        Assert.Equal(made.User.Pid, new TestClient(Server.Url).LogIn(name, "1").User.Pid);
        Assert.Contains("not UTF-8", Client.Post("login", "uid=%FF%FF%FF&keysum=1").Refusal.Desc);
    }

    [Fact]
    public void NeitherTheKeyNorTheSessionIdIsStored()
    {
        Server.Dispose();
        // Latin-1 maps each byte to one character, so ASCII text can be found anywhere in the
        // binary file. Finding Name first shows that the search works.
        string stored = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Options.DataFolder, "saves.db")));

        Assert.Contains(Name, stored);
        Assert.DoesNotContain(Key, stored);
        Assert.DoesNotContain(Client.Sid, stored);
    }

    /// <summary>
    /// 18446744073709551616 is one above ulong.MaxValue. In the names, %0D is the carriage return
    /// that also separates the messages of a reply, %E2%80%AE turns the text direction, %E2%80%8B
    /// is a zero-width space, and %C3 begins a UTF-8 character that is cut off.
    /// </summary>
    [Theory]
    [InlineData("no/such", "", "does not know")]
    [InlineData("quest/guide", "sequeue=1", "\"separate\" is missing")]
    [InlineData("quest/guide", "sequeue=-1&separate=0&openfunc=0&clickfunc=0", "\"sequeue\" is not valid")]
    [InlineData(
        "quest/guide",
        "sequeue=1&separate=18446744073709551616&openfunc=0&clickfunc=0",
        "\"separate\" is not valid"
    )]
    [InlineData("quest/guide", "sequeue=1&separate=0&openfunc=0x1&clickfunc=0", "\"openfunc\" is not valid")]
    [InlineData("gm", "action=coin&value=-1", "out of range")]
    [InlineData("gm", "action=coin&value=99999999999", "not valid")]
    [InlineData("gm", "action=coin&value=1e3", "not valid")]
    [InlineData("gm", "action=coin&value=1&value=2", "\"value\" is sent twice")]
    [InlineData("gm", "action=coin&value=1&action=coin", "\"action\" is sent twice")]
    [InlineData("gm", "action=item&id=5&count=1", "no such item")]
    [InlineData("gm", "action=item&id=12001&count=2000000000", "too many")]
    [InlineData("gm", "action=upstar&level=16", "from 1 to 15")]
    [InlineData("gm", "action=fly", "no such GM")]
    [InlineData("login", "uid=+&keysum=1", "Enter a name")]
    [InlineData("login", "uid=a%0Db&keysum=1", "cannot be shown")]
    [InlineData("login", "uid=wren%E2%80%AEnerw&keysum=1", "cannot be shown")]
    [InlineData("login", "uid=ann&nick=w%E2%80%8Bren&keysum=1", "cannot be shown")]
    [InlineData("changenick", "nick=Wr%E2%80%AEen", "not allowed")]
    [InlineData("login", "uid=%zz%&keysum=1", "not UTF-8")]
    [InlineData("login", "uid=%FF%FE%FD&keysum=1", "not UTF-8")]
    [InlineData("login", "uid=w%C3&keysum=1", "not UTF-8")]
    [InlineData("login", "uid=&keysum=1", "Enter a name")]
    public void BadInputIsRefusedAndChangesNothing(string path, string form, string complaint)
    {
        string before = MsgJson.JsonSerializeObject(Saved);
        // With the clock moved on, work done for a later day before the request is refused would
        // show in the save.
        Clock.Seconds += GameDay.Seconds;

        Assert.Contains(complaint, Client.Post(path, form).Refusal.Desc);
        Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
    }

    [Fact]
    public void OversizedRequestsAndOverflowsAreRefused()
    {
        Assert.Contains("too large", Client.Post("idle", "junk=" + new string('x', 300_000)).Refusal.Desc);
        Assert.Contains("out of range", Client.Post("login", "keysum=1&uid=" + new string('x', 65)).Refusal.Desc);

        // Brings the VIP value to the top of int's range, so that adding 1 has to be refused
        // instead of wrapping round.
        Client.Post("gm", $"action=vip&value={int.MaxValue}");
        Assert.Contains("too large", Client.Post("gm", "action=vip&value=1").Refusal.Desc);
    }

    /// <summary>
    /// A form sent in chunks, with no length given, arrives in many pieces and is read whole, or refused once too large.
    /// </summary>
    [Theory]
    [InlineData("", 200_000)]
    [InlineData("too large", 300_000)]
    public async Task AFormOfUnknownLengthIsReadWhole(string complaint, int padding)
    {
        // In the form below, value and sid come after the padding, so the 7 coins arrive only if
        // it is read to its end.
        long coins = Saved.Coin;
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        using HttpRequestMessage request = new(HttpMethod.Post, Server.Url + "gm")
        {
            Content = new Chunked($"action=coin&pad={new string('x', padding)}&value=7&sid={Client.Sid}"),
        };
        using var response = await http.SendAsync(request, TestContext.Current.CancellationToken);
        var reply = new Messages(
            (await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)).Split(
                '\r',
                StringSplitOptions.RemoveEmptyEntries
            )
        );

        if (complaint == "")
            Assert.Equal(coins + 7, Saved.Coin);
        else
        {
            Assert.Contains(complaint, reply.Refusal.Desc);
            Assert.Equal(coins, Saved.Coin);
        }
    }

    /// <summary>A form's bytes, written a piece at a time with no length told beforehand.</summary>
    private sealed class Chunked : HttpContent
    {
        private readonly string _form;

        public Chunked(string form)
        {
            _form = form;
            Headers.ContentType = new("application/x-www-form-urlencoded");
        }

        /// <summary>
        /// SendAsync asks for this asynchronous form, so the synchronous writer is run on the
        /// thread pool.
        /// </summary>
        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
            Task.Run(() => SerializeToStream(stream, context, default));

        protected override void SerializeToStream(
            Stream stream,
            System.Net.TransportContext? context,
            CancellationToken cancellationToken
        )
        {
            // Pieces of 3,000 bytes, each flushed, spread the form over many writes: 200,000
            // characters make about 67.
            foreach (var piece in Encoding.UTF8.GetBytes(_form).Chunk(3000))
            {
                stream.Write(piece);
                stream.Flush();
            }
        }

        /// <summary>
        /// Returning false leaves HttpClient without a Content-Length, so it uses chunked transfer
        /// encoding.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    [Fact]
    public void GmCommandsNeedTheSetting()
    {
        // The session outlives the restart, so the refusal comes from AllowGm and not from a lost
        // login.
        Restart(Options with { AllowGm = false });
        Assert.Contains("switched off", Client.Post("gm", "action=coin&value=1").Refusal.Desc);
    }
}
