/*
 * Checks how the server meets damage to its saves, wrong keys, stray requests and many logins at
 * once. Most tests play a little through a client, change the SQLite file or the data folder
 * directly, and then judge the server by its replies and by what is left on the disk. The tests
 * share the data folder, a clock that they move by hand, and the account that the base class has
 * logged in. Edit opens its own connection to the file, so it works both while the server is
 * stopped and while it runs; a restart needs the running server disposed first.
 */
using Microsoft.Data.Sqlite;

namespace Lanternfall.Server.Tests;

/// <summary>Damage that a player can see and survive: it harms what it touched, and nothing else.</summary>
public sealed class FaultTests : ServerTest
{
    private const string Other = "ash";

    private string SavePath => Path.Combine(Options.DataFolder, "saves.db");

    [Theory]
    [InlineData("parts SET body = substr(body, 1, 20) WHERE part = 'Player'")]
    [InlineData("parts SET body = x'00ff00ff' WHERE part = 'Player.Bag'")]
    [InlineData("parts SET body = 'null' WHERE part = 'Player.User'")]
    [InlineData("parts SET body = '7' WHERE part = 'Player.Embattle'")]
    [InlineData("parts SET body = '{\"Sent\": ' WHERE part = 'Features.LetterCount'")]
    // A game that an older version kept whole, and that could not be moved into its parts.
    [InlineData("accounts SET game = '{\"Player\": {\"User\": {\"Pid\": 1' WHERE true")]
    [InlineData("accounts SET key_hash = x'01' WHERE true")]
    public void ADamagedAccountIsToldSoAndTheOthersPlayOn(string damage)
    {
        // The second account must exist before the damage, so that its game lies in the same file
        // and can be shown to survive.
        TestClient other = new(Server.Url);
        other.LogIn(Other, Key);
        // The line comes from the account about to be damaged, and must outlive its author's game.
        Client.Post(ReqURL.CHAT_WORLD, "text=Lanterns%20up");
        Server.Dispose();
        long pid = FirstLogin.User.Pid;
        // Each damage ends in a WHERE clause, if only "WHERE true", so that the pid can be added
        // with AND. RETURNING yields the pid of the row that was hit; a damage that matched no row
        // would give "" and fail here, not pass unnoticed.
        Assert.Equal($"{pid}", Edit($"UPDATE {damage} AND pid = {pid} RETURNING pid"));
        string damaged = Stored();
        Restart();
        // This client still holds the address of the disposed server.
        other.Url = Server.Url;

        var refusal = Client.Post(ReqURL.LOGIN, $"uid={Name}&keysum={Key}").Refusal;
        Assert.Equal(((int)RefusalId.SessionLost, true), (refusal.Id, refusal.Desc.Contains("cannot be read")));
        // A session from before the damage is refused too. The key_hash case is left out, because
        // it leaves the game itself readable.
        if (!damage.Contains("key_hash"))
            Assert.Equal((int)RefusalId.SessionLost, Client.Post(ReqURL.IDLE_TIME).Refusal.Id);
        // A refusal must write nothing: a new game saved over the damaged one would destroy what
        // might still be mended.
        Assert.Equal(damaged, Stored());

        other.LogIn(Other, Key);
        Assert.Equal(["Lanterns up"], Lines(other.Post(ReqURL.CHAT_WORLD_OPEN)));
        // Opening the chat gives the earlier lines, while sending one is answered with the new
        // line alone.
        Assert.Equal(["Still here"], Lines(other.Post(ReqURL.CHAT_WORLD, "text=Still%20here")));
        Assert.Contains(Ranked(other), row => row?.Nick == Other);

        // Takes the parts' names and bodies in hex together with both account columns, so that a
        // change to any of them shows in one comparison.
        string Stored() =>
            Edit(
                $"""
                SELECT (SELECT group_concat(part || hex(body)) FROM parts WHERE pid = {pid}), game, key_hash
                FROM accounts WHERE pid = {pid}
                """
            );
    }

    [Fact]
    public void ADamagedChatLineOrRankingRowIsSkipped()
    {
        Client.Post(ReqURL.CHAT_WORLD, "text=one");
        Clock.Seconds += 60;
        Client.Post(ReqURL.CHAT_WORLD, "text=two");
        TestClient other = new(Server.Url);
        other.LogIn(Other, Key);
        // The server keeps running here, so the replies below also show that it sees the changed
        // rows without a restart.
        Edit("UPDATE lines SET body = 'not a line' WHERE id = 1");
        Edit($"UPDATE ranks SET row = x'00' WHERE pid = {FirstLogin.User.Pid}");

        Assert.Equal(["two"], Lines(Client.Post(ReqURL.CHAT_WORLD_OPEN)));
        Assert.DoesNotContain(Ranked(Client), row => row?.Nick == Name);
        Assert.Contains(Ranked(other), row => row?.Nick == Other);
    }

    [Fact]
    public void AnOlderSaveFileKeepsItsGamesAndTalkAndGainsItsRankings()
    {
        // Seven coins more than a new game holds, so a game that was lost and begun again would
        // not pass for the old one.
        Client.Post("gm", "action=coin&value=7");
        Server.Dispose();
        Edit(
            OlderSaves.WholeGames
                + """
                DROP TABLE ranks; DROP TABLE lines; PRAGMA user_version = 2;
                INSERT INTO world VALUES ('ChatRooms', CAST('{"LastId":7,"Lines":{"0":[{"ID":7,"PID":10001,"Nick":"wren","Content":"Old words"}]}}' AS BLOB));
                """
        );
        Restart();

        // Each game, whole in the older file, is now kept in its parts.
        Assert.Equal("0", Edit("SELECT count(*) FROM accounts WHERE length(game) > 0"));
        Assert.Equal(FirstLogin.Coin + 7, Saved.Coin);
        Client.Post("gm", "action=coin&value=7");
        Assert.Equal(FirstLogin.Coin + 14, Saved.Coin);

        var told = Client.Post(ReqURL.CHAT_WORLD_OPEN).Last<ChatBaseData>(MsgId.ACK_WORLD_CHAT_LIST).ChatList;
        Assert.Equal([(7L, "Old words")], told.Select(line => (line.ID, line.Content)));
        // The older file's LastId is 7, so the next line must be 8: the numbering goes on from the
        // old talk and does not begin again.
        Assert.Equal(
            8,
            Client
                .Post(ReqURL.CHAT_WORLD, "text=New")
                .Last<ChatBaseData>(MsgId.ACK_WORLD_CHAT_LIST)
                .ChatList.Single()
                .ID
        );
        // The ranks table was dropped above, so this row must have been made since.
        Assert.Contains(Ranked(Client), row => row?.Nick == Name);
    }

    /// <summary>
    /// A journal beside an empty or absent database is a sign that saves were there, so the server
    /// must refuse to start and not make a new database in their place.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("journal alone")]
    public void ASaveFileThatLostItsSavesIsRefusedAndLeftAsItIs(string fault)
    {
        Client.Post("gm", "action=coin&value=1");
        Server.Dispose();
        string journal = SavePath + "-wal";
        // Three arbitrary bytes are enough, because the test only asks whether the journal is
        // there and unchanged afterwards. It is written after the server is disposed, which would
        // otherwise still be using its own files.
        File.WriteAllBytes(journal, [1, 2, 3]);
        if (fault == "empty")
            File.WriteAllBytes(SavePath, []);
        else
            File.Delete(SavePath);
        // Comparing the sorted names before and after shows that the failed start neither added
        // nor removed a file.
        string[] before = [.. Directory.GetFiles(Options.DataFolder).Order()];

        var error = Assert.Throws<StartException>(() => StandIn.Start(Options));
        Assert.Contains(fault == "empty" ? "is empty" : "is missing", error.Message);
        Assert.Equal(before, Directory.GetFiles(Options.DataFolder).Order());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(journal));
        Assert.Equal(fault == "empty", File.Exists(SavePath));

        // Put back, the file is used as it was.
        File.Delete(journal);
        // With the database and the journal both gone, nothing speaks of lost saves, and the
        // server starts.
        File.Delete(SavePath);
        Restart();
    }

    [Fact]
    public void OnlyTheOwnerCanReadTheSaves()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Unix file modes");
        string folder = Path.Combine(Options.DataFolder, "new");
        // The folder does not exist yet, so its mode is the one that the server gives it.
        using (StandIn.Start(Options with { DataFolder = folder }))
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folder)
            );

        // The first server is still running, so any journal that SQLite keeps beside its database
        // is held to the same mode.
        Assert.All(
            Directory.GetFiles(Options.DataFolder).Concat(Directory.GetFiles(folder)),
            file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file))
        );
    }

    [Fact]
    public void AfterFiveWrongKeysEachTryWaitsLonger()
    {
        for (int wrong = 0; wrong < 5; wrong++)
            Assert.Contains("does not open", Client.Post(ReqURL.LOGIN, $"uid={Name}&keysum=1").Refusal.Desc);

        // Even the right key is turned away during the wait, so a guesser cannot learn from the
        // answer that it was right.
        Assert.Contains("in 1 second.", Client.Post(ReqURL.LOGIN, $"uid={Name}&keysum={Key}").Refusal.Desc);
        Clock.Seconds += 1;
        Assert.Contains("does not open", Client.Post(ReqURL.LOGIN, $"uid={Name}&keysum=1").Refusal.Desc);
        Clock.Seconds += 1;
        // The sixth wrong key made the wait two seconds: one has passed and one is left.
        Assert.Contains("in 1 second.", Client.Post(ReqURL.LOGIN, $"uid={Name}&keysum={Key}").Refusal.Desc);

        // Another name is not held up, and the right key, once its turn comes, clears the count.
        new TestClient(Server.Url).LogIn(Other, Key);
        Clock.Seconds += 1;
        Client.LogIn(Name, Key);
        Assert.Contains("does not open", Client.Post(ReqURL.LOGIN, $"uid={Name}&keysum=1").Refusal.Desc);
    }

    [Fact]
    public async Task OnlyAPostIsAnswered()
    {
        using HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        // The same action and session work by POST, so only the method can be the reason for the
        // refusal; the coins below show that the action was not run.
        string reply = await http.GetStringAsync(
            $"{Server.Url}gm?action=coin&value=5&sid={Client.Sid}",
            TestContext.Current.CancellationToken
        );

        Assert.Contains("by POST", new Messages([reply]).Refusal.Desc);
        Assert.Equal(FirstLogin.Coin, Saved.Coin);
    }

    [Fact]
    public void ARankingFollowsEveryChangeOfTheRowsItIsMadeOf()
    {
        int Level() => Ranked(Client).Single(row => row?.Nick == Name)!.Level;
        Assert.Equal(FirstLogin.TeamLevel, Level());
        // Asked again with nothing changed, so that an answer kept from the first time would be in
        // use before the level rises.
        Assert.Equal(FirstLogin.TeamLevel, Level());
        Server.Edit(Name, call => call.Team.RaiseTo(30));
        // Makes sure that the level really moved; otherwise the last check would prove nothing.
        Assert.NotEqual(FirstLogin.TeamLevel, Saved.TeamLevel);
        Assert.Equal(Saved.TeamLevel, Level());
    }

    [Fact]
    public async Task FourHundredLoginsAtOnceAreAllAnswered()
    {
        // Forty logins race for each of ten new names. Two that both created the account would
        // show as an eleventh pid.
        const int accounts = 10;
        var logins = Enumerable
            .Range(0, 400)
            .Select(n =>
                new TestClient(Server.Url).PostAsync(ReqURL.LOGIN, $"uid=keeper{n % accounts}&keysum={n % accounts}")
            );
        var replies = await Task.WhenAll(logins);

        Assert.All(replies, reply => Assert.Equal([MsgId.ACK_LOGIN], reply.Ids));
        Assert.Equal(
            accounts,
            replies.Select(reply => reply.Last<Player>(MsgId.ACK_LOGIN).User.Pid).Distinct().Count()
        );
    }

    private static string[] Lines(Messages reply) =>
        [.. reply.Last<ChatBaseData>(MsgId.ACK_WORLD_CHAT_LIST).ChatList.Select(line => line.Content)];

    /// <summary>
    /// A row may be null, which is why callers write row?.Nick.
    /// </summary>
    private static RankData?[] Ranked(TestClient client) =>
        client
            .Post(ReqURL.RANKING_MSG, $"type={(int)RankingType.TeamLevelRank}")
            .Last<NetRankDataBack>(MsgId.ACK_RANK_LEVEL)
            .RankData;

    /// <summary>Changes the file behind the server's back, as a fault of the disk or a hand would.</summary>
    /// <returns>The columns of the first row that it reads, if any.</returns>
    private string Edit(string sql)
    {
        using SqliteConnection db = new($"Data Source={SavePath};Pooling=false");
        // Without pooling the file is let go when the connection is disposed, so no idle handle
        // stays open across a restart or a deletion.
        db.Open();
        using SqliteCommand command = new(sql, db);
        using var row = command.ExecuteReader();
        // A statement that returns no rows, such as an UPDATE without RETURNING, gives "".
        return row.Read() ? string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(Column)) : "";

        string Column(int index) => row[index] is byte[] bytes ? System.Convert.ToHexString(bytes) : $"{row[index]}";
    }
}
