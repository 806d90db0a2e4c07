using Microsoft.Data.Sqlite;

namespace Lanternfall.Server;

/// <param name="KeyHash">Empty if the stored hash is damaged.</param>
/// <param name="Game">Empty if the stored game is not even a text.</param>
internal sealed record Account(long Pid, byte[] KeyHash, byte[] Game);

/// <summary>One line of a list that many accounts write to, such as a chat room. It is stored as JSON.</summary>
internal sealed record StoredLine(long Id, byte[] Body);

/// <summary>
/// The SQLite database of accounts and shared state. A game is one JSON document, so a damaged one harms its own
/// account only. What other accounts see of it, such as its ranking, is a small row of its own.
/// </summary>
internal sealed partial class SaveFile : IDisposable
{
    public const string FileName = "saves.db";

    /// <summary>What each version of the file adds to the one before. An older save is brought up to date at start.</summary>
    private static readonly string[] Upgrades =
    [
        """
            CREATE TABLE accounts (pid INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE, key_hash BLOB NOT NULL, game BLOB NOT NULL);
            CREATE TABLE sessions (pid INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE);
            CREATE TABLE world (name TEXT PRIMARY KEY, state BLOB NOT NULL);
            """,
        AnsweredSchema,
        """
            CREATE TABLE ranks (pid INTEGER PRIMARY KEY, row BLOB NOT NULL);
            CREATE TABLE lines (id INTEGER PRIMARY KEY, list TEXT NOT NULL, body BLOB NOT NULL);
            CREATE INDEX lines_by_list ON lines (list, id);
            """,
    ];

    private static int Version => Upgrades.Length;

    /// <summary>SQLite's journal. Beside it, the file holds the latest changes; without it, they are lost.</summary>
    private const string JournalSuffix = "-wal";

    /// <summary>The ids below belong to the rivals.</summary>
    private const int FirstPid = 10001;

    private readonly SqliteConnection _db;
    private readonly Lock _turn = new();

    private SaveFile(string path, SqliteOpenMode mode)
    {
        _db = new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        _db.Open();
    }

    public static SaveFile Open(string folder)
    {
        string path = Path.Combine(folder, FileName);
        SaveFile? saves = null;
        try
        {
            DataFolder.Create(folder);
            if (File.Exists(path))
                Inspect(path);
            else if (File.Exists(path + JournalSuffix))
                throw new IOException(
                    $"it is missing, and its journal {FileName}{JournalSuffix} is left alone beside it. Restore "
                        + $"{FileName} from a copy, or move the journal away to start new saves."
                );
            saves = new SaveFile(path, SqliteOpenMode.ReadWriteCreate);
            DataFolder.KeepPrivate(path);
            saves.Prepare();
            foreach (string companion in (string[])[JournalSuffix, "-shm"])
                DataFolder.KeepPrivate(path + companion);
            return saves;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            saves?.Dispose();
            throw new StartException(
                $"The save file {path} cannot be used, and is left as it is: {error.Message}",
                error
            );
        }
    }

    public T Transact<T>(Func<T> work)
    {
        lock (_turn)
        {
            using var transaction = _db.BeginTransaction();
            T result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>
    /// Runs each piece of work in a savepoint of one transaction, in order, and commits them together: a piece that
    /// throws is undone alone, and the others see what the pieces before them did.
    /// </summary>
    /// <returns>What each piece threw, or null for one that went through.</returns>
    /// <exception cref="SqliteException">The commit failed, and nothing was kept.</exception>
    public Exception?[] TransactEach(IReadOnlyList<Action> works)
    {
        const string Piece = "piece";
        lock (_turn)
        {
            using var transaction = _db.BeginTransaction();
            var failures = new Exception?[works.Count];
            for (int index = 0; index < works.Count; index++)
            {
                transaction.Save(Piece);
                try
                {
                    works[index]();
                }
                catch (Exception failure)
                {
                    transaction.Rollback(Piece);
                    failures[index] = failure;
                }
                transaction.Release(Piece);
            }
            transaction.Commit();
            return failures;
        }
    }

    public Account? FindByName(string name) =>
        ReadAccount("SELECT pid, key_hash, game FROM accounts WHERE name = ?1", name);

    public Account? FindByPid(long pid) => ReadAccount("SELECT pid, key_hash, game FROM accounts WHERE pid = ?1", pid);

    public Account? FindBySession(byte[] sessionHash) =>
        ReadAccount("SELECT pid, key_hash, game FROM sessions JOIN accounts USING (pid) WHERE hash = ?1", sessionHash);

    /// <summary>The accounts that have no ranking row, such as those of a save file of an older version.</summary>
    public List<Account> AccountsWithoutRank() =>
        ReadAccounts("SELECT pid, key_hash, game FROM accounts WHERE pid NOT IN (SELECT pid FROM ranks) ORDER BY pid");

    public Account AddAccount(string name, byte[] keyHash) =>
        ReadAccount(
            """
            INSERT INTO accounts VALUES ((SELECT coalesce(max(pid) + 1, ?1) FROM accounts), ?2, ?3, ?4)
            RETURNING pid, key_hash, game
            """,
            FirstPid,
            name,
            keyHash,
            "{}"u8.ToArray()
        )!;

    /// <summary>An account has one session, so this ends its last.</summary>
    public void WriteSession(long pid, byte[] sessionHash) =>
        Run("REPLACE INTO sessions VALUES (?1, ?2)", pid, sessionHash);

    public void WriteGame(long pid, byte[] game) =>
        Run("UPDATE accounts SET game = ?2 WHERE pid = ?1 AND game != ?2", pid, game);

    /// <summary>Each account's row for the rankings, as the rankings wrote it.</summary>
    public List<StoredLine> ReadRanks() => ReadLines("SELECT pid, row FROM ranks");

    public void WriteRank(long pid, byte[] row) =>
        Run("INSERT INTO ranks VALUES (?1, ?2) ON CONFLICT DO UPDATE SET row = ?2 WHERE row != ?2", pid, row);

    /// <summary>The lines of a list after the one with id <paramref name="after"/>, oldest first.</summary>
    public List<StoredLine> ReadLines(string list, long after) =>
        ReadLines("SELECT id, body FROM lines WHERE list = ?1 AND id > ?2 ORDER BY id", list, after);

    /// <summary>Adds a line to a list and forgets the oldest beyond <paramref name="kept"/>.</summary>
    /// <returns>The line's id, higher than that of any line before it in any list.</returns>
    public long AddLine(string list, byte[] body, int kept)
    {
        long id = (long)Run("SELECT coalesce(max(id), 0) + 1 FROM lines")!;
        PutLine(id, list, body);
        Run(
            "DELETE FROM lines WHERE list = ?1 AND id NOT IN (SELECT id FROM lines WHERE list = ?1 ORDER BY id DESC LIMIT ?2)",
            list,
            kept
        );
        return id;
    }

    /// <summary>Adds a line whose id was given before, as when lines move from an older form of the file.</summary>
    public void PutLine(long id, string list, byte[] body) =>
        Run("INSERT INTO lines VALUES (?1, ?2, ?3)", id, list, body);

    public byte[]? ReadWorld(string name) => Run("SELECT state FROM world WHERE name = ?1", name) as byte[];

    public void DropWorld(string name) => Run("DELETE FROM world WHERE name = ?1", name);

    public void WriteWorld(string name, byte[] state) =>
        Run("INSERT INTO world VALUES (?1, ?2) ON CONFLICT DO UPDATE SET state = ?2 WHERE state != ?2", name, state);

    public void Dispose()
    {
        lock (_turn)
            _db.Dispose();
    }

    /// <summary>Looks through a read-only connection, so that a file that is turned down is not touched.</summary>
    private static void Inspect(string path)
    {
        // SQLite would take an empty file for a new one, and the saves that it had lost for none.
        if (new FileInfo(path).Length == 0)
            throw new IOException(
                "it is empty, so the saves that it held are lost. Restore it from a copy, or move it away to start new saves."
            );
        using SaveFile saves = new(path, SqliteOpenMode.ReadOnly);
        if (saves.Run("PRAGMA user_version") is long version && version > Version)
            throw new IOException("a newer version of the game wrote it.");
        if (saves.Run("PRAGMA quick_check(1)") is not "ok")
            throw new IOException("it is damaged.");
    }

    private void Prepare()
    {
        Run("PRAGMA journal_mode = WAL");
        Run("PRAGMA synchronous = FULL");
        int version = (int)(long)Run("PRAGMA user_version")!;
        if (version == Version)
            return;

        Transact(() =>
        {
            foreach (string step in Upgrades[version..])
                Run(step);
            return Run($"PRAGMA user_version = {Version}");
        });
    }

    private Account? ReadAccount(string sql, params object[] values) => ReadAccounts(sql, values).FirstOrDefault();

    private List<Account> ReadAccounts(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var row = command.ExecuteReader();
        List<Account> accounts = [];
        while (row.Read())
            accounts.Add(new Account(row.GetInt64(0), BytesOf(row[1]), BytesOf(row[2])));
        return accounts;
    }

    private List<StoredLine> ReadLines(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var row = command.ExecuteReader();
        List<StoredLine> lines = [];
        while (row.Read())
            lines.Add(new StoredLine(row.GetInt64(0), BytesOf(row[1])));
        return lines;
    }

    /// <summary>A column that was written as text by hand is read as its bytes; anything else as none.</summary>
    private static byte[] BytesOf(object column) =>
        column switch
        {
            byte[] bytes => bytes,
            string text => System.Text.Encoding.UTF8.GetBytes(text),
            _ => [],
        };

    private object? Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = _db.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value);
        return command;
    }
}
