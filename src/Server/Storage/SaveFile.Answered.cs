namespace Lanternfall.Server;

/// <summary>An answered request of an account: what was asked, in short, and the reply that it got.</summary>
internal sealed record AnsweredRequest(byte[] Request, string Reply);

internal sealed partial class SaveFile
{
    private const string AnsweredSchema = """
        CREATE TABLE answered (pid INTEGER NOT NULL, key TEXT NOT NULL, request BLOB NOT NULL, reply TEXT NOT NULL,
            time INTEGER NOT NULL, PRIMARY KEY (pid, key)) WITHOUT ROWID;
        CREATE INDEX answered_by_age ON answered (pid, time);
        """;

    public AnsweredRequest? FindAnswered(long pid, string key)
    {
        var command = Command("SELECT request, reply FROM answered WHERE pid = ?1 AND key = ?2", [pid, key]);
        using var row = command.ExecuteReader();
        return row.Read() ? new AnsweredRequest((byte[])row[0], row.GetString(1)) : null;
    }

    /// <summary>Keeps a reply under its key, and forgets the account's replies that are older than <paramref name="since"/>.</summary>
    public void WriteAnswered(long pid, string key, AnsweredRequest answered, long time, long since)
    {
        Run("DELETE FROM answered WHERE pid = ?1 AND time < ?2", pid, since);
        Run("INSERT INTO answered VALUES (?1, ?2, ?3, ?4, ?5)", pid, key, answered.Request, answered.Reply, time);
    }
}
