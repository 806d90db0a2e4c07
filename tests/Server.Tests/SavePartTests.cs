/*
 * Compares the rows of the save database before and after a request, to prove which parts of a
 * game the request rewrites. Parts reads the SQLite file past the server and Edit changes it
 * there, so both deal with what is on disk and not with what the server holds in memory. A part
 * whose name contains a slash is one entry of a collection, such as a letter; a part without one
 * is a record. The game has to be filled before the first snapshot is taken, and a restart then
 * shows that the written rows alone rebuild it.
 */
using Lanternfall.Rules.Tables;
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
        // One coin is given before the snapshot, so that the comparison covers a second, like
        // request and nothing left over from the set-up.
        Client.Post("gm", "action=coin&value=1");
        var before = Parts();

        Client.Post("gm", "action=coin&value=1");
        var after = Parts();

        Assert.Equal(before.Keys, after.Keys);
        Assert.Equal(["Player"], before.Keys.Where(part => before[part] != after[part]));
        // The mailbox must have a part of its own: with the letters inside the head, the check
        // above would pass although they were written again.
        Assert.Contains("Player.Mail", before.Keys);
        Restart();
        // Two coin requests make the 2. The title keeps the welcome letter out of the count.
        Assert.Equal(
            (FirstLogin.Coin + 2, 30),
            (Saved.Coin, Saved.Mail.Mails.Count(mail => mail.Value.Title == "Kept"))
        );
    }

    [Fact]
    public void ARequestWritesOnlyTheEntriesOfTheBagAndTheLettersThatItReached()
    {
        var (kept, prize) = FillBagAndMailbox();
        var before = Parts();
        var letter = Saved.Mail.Mails.Values.First(mail => mail.Title == "Prize");

        Client.Post(ReqURL.MAILL_READ, $"id={letter.Id}");
        var after = Parts();

        // The claimed letter and the prize's count are written again, and no other entry is touched.
        Assert.Equal(before.Keys, after.Keys);
        // The keys were found equal first, so before[part] cannot miss one. Only names with a
        // slash are compared here, which leaves the records out.
        Assert.Equal(
            [$"Player.Bag.Item/{prize}", $"Player.Mail.Mails/{letter.Id}"],
            after.Keys.Where(part => part.Contains('/') && before[part] != after[part]).Order()
        );
        // The counts lie in entries of their own, so the bag's record keeps its bytes although an
        // item in it went from 3 to 4.
        Assert.Equal(before["Player.Bag"], after["Player.Bag"]);
        Restart();
        Assert.Equal((kept + 1, 1), (Saved.Bag.Item[prize], Saved.Mail.Mails.Values.Count(mail => mail.IsRead != 0)));
    }

    [Fact]
    public void OpeningTheMailboxWritesTheLettersThatItReadAndListsThemAll()
    {
        var (_, prize) = FillBagAndMailbox();
        Server.Edit(
            Name,
            call =>
            {
                for (int i = 0; i < 20; i++)
                    call.LeaveLetter("Notice", "A letter with nothing to claim.");
            }
        );
        var before = Parts();

        var listed = Client.Post(ReqURL.MAIL_GET).Last<Mail>(MsgId.ACK_MAILS).Mails;
        var after = Parts();
        var again = Client.Post(ReqURL.MAIL_GET).Last<Mail>(MsgId.ACK_MAILS).Mails;

        // The notices are read now and written so; the letters with a gift, the welcome among them, stay unread and
        // are not written.
        var notices = listed.Where(letter => letter.Value.Title == "Notice").Select(letter => letter.Key).ToList();
        // 30 letters with the prize, 20 notices and the welcome make 51.
        Assert.Equal((51, 20), (listed.Count, notices.Count));
        Assert.All(listed.Values, letter => Assert.Equal(letter.Title == "Notice" ? 1 : 0, letter.IsRead));
        Assert.Equal(
            notices.Select(id => $"Player.Mail.Mails/{id}").Order(),
            after.Keys.Where(part => part.Contains('/') && before[part] != after[part]).Order()
        );
        // The second opening found no notice left to mark, so it wrote nothing.
        Assert.Equal(after, Parts());
        Assert.Equal(
            listed.OrderBy(letter => letter.Key).Select(letter => (letter.Key, letter.Value.IsRead)),
            again.OrderBy(letter => letter.Key).Select(letter => (letter.Key, letter.Value.IsRead))
        );
        Restart();
        Assert.Equal(
            (20, 30),
            (
                Saved.Mail.Mails.Values.Count(mail => mail.IsRead != 0),
                Saved.Mail.Mails.Values.Count(mail => mail.Items.ContainsKey(prize))
            )
        );
    }

    [Fact]
    public void ASaveThatKeepsItsCollectionsInTheirMembersMovesThemIntoEntriesWithNothingLost()
    {
        FillBagAndMailbox();
        var whole = Parts();
        // The server stops before its file is changed, so the one that Restart starts is the first
        // to meet the older rows. Restart disposes this one again, so Dispose has to bear a second
        // call.
        Server.Dispose();
        Edit(OlderSaves.WholeCollections, rows: null);
        // Shows that the statement really folded the entries back into their members; otherwise
        // the rest would prove nothing.
        Assert.DoesNotContain(Parts().Keys, part => part.Contains('/'));
        Restart();
        var read = Saved;

        Client.Post("gm", "action=coin&value=1");

        // The first request writes the entries apart and the members without them, and the game is as it was.
        var after = Parts();
        Assert.Equal(whole.Keys.Order(), after.Keys.Order());
        // The head is left out because the coin given above changes it.
        Assert.All(whole.Keys.Where(part => part != SavedGame.Head), part => Assert.Equal(whole[part], after[part]));
        Assert.Equal(FirstLogin.Coin + 1, Saved.Coin);
        Assert.Equal(
            (read.Bag.Item.Count, read.Bag.Equip.Count, read.Mail.Mails.Count),
            (Saved.Bag.Item.Count, Saved.Bag.Equip.Count, Saved.Mail.Mails.Count)
        );
    }

    /// <summary>Items of many kinds, pieces of equipment and letters that each hold an item.</summary>
    /// <returns>How many of the letters' prize item the bag holds, and its id.</returns>
    private (int Kept, int Prize) FillBagAndMailbox()
    {
        var items = Table<ItemData>.me.GetAllDataList().Select(row => row.Id).Take(200).ToList();
        var equipment = Table<EquipmentData>.me.GetAllDataList()[0].Id;
        // The prize is the last kind taken, so it is in the bag already and claiming a letter
        // raises a count instead of adding an entry.
        var prize = items[^1];
        Server.Edit(
            Name,
            call =>
            {
                foreach (var id in items)
                    call.Player.Bag.Item[id] = 3;
                for (int i = 0; i < 40; i++)
                    call.Bag.GainEquipment(equipment);
                for (int i = 0; i < 30; i++)
                    call.LeaveLetter("Prize", "A letter with an item.", new Reward(RewardType.Item, prize, 1));
            }
        );
        return (Saved.Bag.Item[prize], prize);
    }

    [Fact]
    public void AGameEditedByHandWhileTheServerRunsIsReadAgain()
    {
        Client.Post("gm", "action=coin&value=1");
        // The body is a blob, so it is cast to text for json_set and back again. Edit expects one
        // changed row by default, which catches a pid or part that matches nothing.
        Edit(
            $"""
            UPDATE parts SET body = CAST(json_set(CAST(body AS TEXT), '$.Diamond', 4321) AS BLOB)
            WHERE part = 'Player' AND pid = {FirstLogin.User.Pid}
            """
        );

        // If the server went on from its own copy, this save would put the old diamonds back. The
        // coins show that the first request's coin is kept too.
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
        // Lists the members of a reference type, strings aside, whose getter fails to note exactly
        // its own name.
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
            // Names noted by the member before would otherwise count for this one.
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
        // No order is asked for, so the keys stand in the order in which SQLite returns the rows.
        using var row = command.ExecuteReader();
        Dictionary<string, string> parts = [];
        while (row.Read())
            parts[row.GetString(0)] = row.GetString(1);
        return parts;
    }

    /// <param name="rows">How many rows the statement changes, if that is to be checked.</param>
    private void Edit(string sql, int? rows = 1)
    {
        using SqliteConnection db = new($"Data Source={Path.Combine(Options.DataFolder, "saves.db")};Pooling=false");
        db.Open();
        using SqliteCommand command = new(sql, db);
        var changed = command.ExecuteNonQuery();
        // With null the count goes unchecked, for statements that touch an unknown number of rows.
        if (rows is { } expected)
            Assert.Equal(expected, changed);
    }
}
