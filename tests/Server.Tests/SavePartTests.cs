using Microsoft.Data.Sqlite;

namespace Lanternfall.Server.Tests;

/// <summary>A game is kept in parts, and a request writes back only what it changed.</summary>
public sealed class SavePartTests : ServerTest
{
    [Fact]
    public void AChangeOfOneCoinWritesTheHeadAloneAndTheLettersStayAsTheyAre()
    {
        Server.Edit(
            Name,
            call =>
            {
                for (int i = 0; i < 30; i++)
                    call.LeaveLetter("Kept", "A letter kept.", new Reward(RewardType.Coin, 0, 5));
            }
        );
        Client.Post("gm", "action=coin&value=1");
        var before = Parts();

        Client.Post("gm", "action=coin&value=1");
        var after = Parts();

        Assert.Equal(before.Keys, after.Keys);
        Assert.Equal(["Player"], before.Keys.Where(part => before[part] != after[part]));
        Assert.Contains("Player.Mail", before.Keys);
        Restart();
        Assert.Equal(
            (FirstLogin.Coin + 2, 30),
            (Saved.Coin, Saved.Mail.Mails.Count(mail => mail.Value.Title == "Kept"))
        );
    }

    [Fact]
    public void AGameEditedByHandWhileTheServerRunsIsReadAgain()
    {
        Client.Post("gm", "action=coin&value=1");
        Edit(
            $"""
            UPDATE parts SET body = CAST(json_set(CAST(body AS TEXT), '$.Diamond', 4321) AS BLOB)
            WHERE part = 'Player' AND pid = {FirstLogin.User.Pid}
            """
        );

        Client.Post("gm", "action=coin&value=1");
        Assert.Equal((4321, FirstLogin.Coin + 2), (Saved.Diamond, Saved.Coin));
    }

    [Fact]
    public void EveryRecordOfAPlayerNotesItsUse()
    {
        // A member that does not is compared at every save, whether the request reached it or not.
        HashSet<string> used = [];
        Player player = new();
        player.NoteUse(used);
        string[] silent =
        [
            .. typeof(Player)
                .GetProperties()
                .Where(member => !member.PropertyType.IsValueType && member.PropertyType != typeof(string))
                .Where(member => !ReachedAlone(member))
                .Select(member => member.Name),
        ];
        Assert.True(
            silent.Length == 0,
            $"Write {{ get => Used(field); set => field = Used(value); }} for {string.Join(", ", silent)}."
        );

        bool ReachedAlone(System.Reflection.PropertyInfo member)
        {
            used.Clear();
            member.GetValue(player);
            return used.SetEquals([member.Name]);
        }
    }

    /// <summary>Each part of the first account's game, as hex.</summary>
    private Dictionary<string, string> Parts()
    {
        using SqliteConnection db = new($"Data Source={Path.Combine(Options.DataFolder, "saves.db")};Pooling=false");
        db.Open();
        using SqliteCommand command = new($"SELECT part, hex(body) FROM parts WHERE pid = {FirstLogin.User.Pid}", db);
        using var row = command.ExecuteReader();
        Dictionary<string, string> parts = [];
        while (row.Read())
            parts[row.GetString(0)] = row.GetString(1);
        return parts;
    }

    private void Edit(string sql)
    {
        using SqliteConnection db = new($"Data Source={Path.Combine(Options.DataFolder, "saves.db")};Pooling=false");
        db.Open();
        using SqliteCommand command = new(sql, db);
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
