/*
 * Checks that a request sent again with the same retry key gets the first reply back and is not
 * carried out twice. The usual request buys skill points, whose rising price shows in the diamonds
 * how often it was really done. Between the two sendings the tests restart the server, log in
 * again, send many requests or move the clock. The stored keys are read straight from the save's
 * "answered" table through OpenSave and StoredKeys.
 */
using Microsoft.Data.Sqlite;

namespace Lanternfall.Server.Tests;

public sealed class RetryKeyTests : ServerTest
{
    private const string Exchange = "item/exchange";
    private const string SkillPoints = "type=3";
    /// <summary>
    /// The price of the first purchase only; the second costs twice as much.
    /// </summary>
    private const int FirstPrice = 20;

    [Theory]
    [InlineData("a restart")]
    [InlineData("a new login")]
    [InlineData("100 other requests")]
    [InlineData("most of a day")]
    public void AResendGetsTheFirstReplyAndChangesNothing(string meanwhile)
    {
        string first = Client.PostText(Exchange, SkillPoints, "purchase");
        switch (meanwhile)
        {
            case "a restart":
                Restart();
                break;
            case "a new login":
                Client.LogIn(Name, Key);
                break;
            case "100 other requests":
                // Each of these has a key of its own and so a stored reply, and they must not push
                // out the older one.
                for (int request = 0; request < 100; request++)
                    Client.Post("idle", "", $"idle-{request}");
                break;
            default:
                // One second short of a day, the last moment tried here at which the reply must
                // still be there.
                Clock.Seconds += GameDay.Seconds - 1;
                break;
        }
        // Taken after the step between, which may itself change the save, so that only the resend
        // is measured.
        string before = MsgJson.JsonSerializeObject(Saved);

        Assert.Equal(first, Client.PostText(Exchange, SkillPoints, "purchase"));
        Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
        Assert.Equal(FirstLogin.Diamond - FirstPrice, Saved.Diamond);
    }

    [Fact]
    public void APurchaseResentToASeparateStandInAfterARestartANewLoginAndAHundredRequestsIsPaidOnce()
    {
        // Frees the save, which the separate server opens next. Each using block ends its server
        // before the following one starts on the same folder.
        Server.Dispose();
        string first;
        using (SeparateStandIn server = new(Options.DataFolder, TableFolder))
        {
            Client.Url = server.Url;
            first = Client.PostText(Exchange, SkillPoints, "purchase");
        }
        using (SeparateStandIn server = new(Options.DataFolder, TableFolder))
        {
            Client.Url = server.Url;
            Client.LogIn(Name, Key);
            // Each request adds one coin under its own key, so the final 100 coins show that none
            // was lost or repeated.
            for (int request = 0; request < 100; request++)
                Client.Post("gm", "action=coin&value=1", $"coin-{request}");
            Assert.Equal(first, Client.PostText(Exchange, SkillPoints, "purchase"));
        }
        // Brings back the test's own server, through which Saved reads the account.
        Restart();

        Assert.Equal(FirstLogin.Diamond - FirstPrice, Saved.Diamond);
        Assert.Equal(FirstLogin.Coin + 100, Saved.Coin);
    }

    /// <summary>
    /// The key is used again with another purchase, on another path, and with one more field. Each
    /// counts as a different request and is refused without a change.
    /// </summary>
    [Theory]
    [InlineData(Exchange, "type=1", "other details")]
    [InlineData("idle", "", "other details")]
    [InlineData(Exchange, SkillPoints + "&extra=1", "other details")]
    public void AKeyMeansOneRequestOfOneAccount(string path, string form, string complaint)
    {
        Client.Post(Exchange, SkillPoints, "purchase");
        string before = MsgJson.JsonSerializeObject(Saved);

        Assert.Contains(complaint, Client.Post(path, form, "purchase").Refusal.Desc);
        Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));

        // Another account's key is its own.
        TestClient other = new(Server.Url);
        // The second account uses the very same key text and still pays for a purchase of its own.
        var player = other.LogIn("linnet", Key);
        other.Post(Exchange, SkillPoints, "purchase");
        Assert.Equal(player.Diamond - FirstPrice, Server.Read("linnet").Diamond);
    }

    [Theory]
    [InlineData("has%20a%20space")]
    [InlineData("semi;colon")]
    [InlineData("0123456789012345678901234567890123456789012345678901234567890123456789")]
    public void AMalformedKeyIsRefused(string key)
    {
        Assert.Contains("retry key", Client.Post(Exchange, SkillPoints, key).Refusal.Desc);
        // The refusal comes before the purchase, so a bad key never costs anything.
        Assert.Equal(FirstLogin.Diamond, Saved.Diamond);
    }

    [Fact]
    public void RepliesAreKeptForADayAndThenForgotten()
    {
        Client.Post("idle", "", "morning");
        Clock.Seconds += GameDay.Seconds;
        Client.Post("idle", "", "a-day-later");
        // At exactly one day old, "morning" is still kept. One second later the next request
        // clears it away, while "a-day-later" is only a second old.
        Assert.Equal(["a-day-later", "morning"], StoredKeys());

        Clock.Seconds += 1;
        Client.Post("idle", "", "and-a-second");
        Assert.Equal(["a-day-later", "and-a-second"], StoredKeys());
    }

    [Fact]
    public void ASaveOfTheFirstVersionGainsTheKeysAndKeepsItsAccounts()
    {
        Client.Post(Exchange, SkillPoints, "purchase");
        Server.Dispose();
        // Turns the closed save into one of version 1 by dropping the later tables and setting the
        // version number back, so that the restart has to upgrade it.
        using (var db = OpenSave())
        {
            using SqliteCommand downgrade = new(
                OlderSaves.WholeGames
                    + "DROP TABLE answered; DROP TABLE ranks; DROP TABLE lines; PRAGMA user_version = 1",
                db
            );
            downgrade.ExecuteNonQuery();
        }
        Restart();

        // The key of the older file is gone with its table, so the same key buys again, at the second price.
        Assert.Empty(StoredKeys());
        Client.Post(Exchange, SkillPoints, "purchase");
        // The first purchase cost 20 and the second 40, together 60: the account and its count of
        // purchases came through the upgrade.
        Assert.Equal(FirstLogin.Diamond - FirstPrice - 2 * FirstPrice, Saved.Diamond);
        Assert.Equal(["purchase"], StoredKeys());
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file, so no handle is left on it
    /// when the server opens the save again.
    /// </summary>
    private SqliteConnection OpenSave()
    {
        SqliteConnection db = new($"Data Source={Path.Combine(Options.DataFolder, "saves.db")};Pooling=false");
        db.Open();
        return db;
    }

    /// <summary>
    /// Sorted by key, so the expected lists are in alphabetical order and not in order of time.
    /// </summary>
    private List<string> StoredKeys()
    {
        using var db = OpenSave();
        using SqliteCommand command = new("SELECT key FROM answered ORDER BY key", db);
        using var row = command.ExecuteReader();
        List<string> keys = [];
        while (row.Read())
            keys.Add(row.GetString(0));
        return keys;
    }
}
