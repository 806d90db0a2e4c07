using Microsoft.Data.Sqlite;

namespace Lanternfall.Server;

internal sealed record Account(long Pid, byte[] KeyHash, byte[] Game);

/// <summary>The SQLite database of accounts and shared state. A game is one JSON document.</summary>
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
    ];

    private static int Version => Upgrades.Length;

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
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
                Inspect(path);
            saves = new SaveFile(path, SqliteOpenMode.ReadWriteCreate);
            saves.Prepare();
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

    public Account? FindByName(string name) =>
        ReadAccount("SELECT pid, key_hash, game FROM accounts WHERE name = ?1", name);

    public Account? FindBySession(byte[] sessionHash) =>
        ReadAccount("SELECT pid, key_hash, game FROM sessions JOIN accounts USING (pid) WHERE hash = ?1", sessionHash);

    public List<Account> AllAccounts() => ReadAccounts("SELECT pid, key_hash, game FROM accounts ORDER BY pid");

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

    public byte[]? ReadWorld(string name) => Run("SELECT state FROM world WHERE name = ?1", name) as byte[];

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
            accounts.Add(new Account(row.GetInt64(0), (byte[])row[1], (byte[])row[2]));
        return accounts;
    }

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
