using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lanternfall.Server;

/// <param name="KeyHash">Empty if the stored hash is damaged.</param>
/// <param name="Saved">A mark that changes whenever the game is written, and is never given twice.</param>
internal sealed record Account(long Pid, byte[] KeyHash, long Saved);

/// <summary>One line of a list that many accounts write to, such as a chat room. It is stored as JSON.</summary>
internal sealed record StoredLine(long Id, byte[] Body);

/// <summary>
/// The SQLite database of accounts and shared state. A game is kept in parts, each a JSON document of its own
/// (<see cref="SavedGame"/>), so a damaged one harms its own account only, and a request writes only the parts that it
/// changed. What other accounts see of it, such as its ranking, is a small row of its own.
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
        // The games move into their parts once this is in place (MoveGamesIntoParts). A game that cannot be read stays
        // whole in accounts.game, as it was, and only a game written since has its mark.
        """
            CREATE TABLE parts (pid INTEGER NOT NULL, part TEXT NOT NULL, body BLOB NOT NULL, PRIMARY KEY (pid, part));
            ALTER TABLE accounts ADD COLUMN saved INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE ranks ADD COLUMN mark INTEGER NOT NULL DEFAULT 0;
            """,
        RanksInOrderSchema,
    ];

    /// <summary>The version of the file that keeps games in parts.</summary>
    private const int PartsVersion = 4;

    private static int Version => Upgrades.Length;

    /// <summary>SQLite's journal. Beside it, the file holds the latest changes; without it, they are lost.</summary>
    private const string JournalSuffix = "-wal";

    /// <summary>The ids below belong to the rivals.</summary>
    private const int FirstPid = 10001;

    private readonly SqliteConnection _db;
    private readonly Lock _turn = new();

    /// <summary>Each statement is made ready once, and used again by every request.</summary>
    private readonly Dictionary<string, SqliteCommand> _commands = [];

    /// <summary>The last mark given to a written game or ranking row. Marks only grow, even past a commit that failed.</summary>
    private long _lastMark;

    /// <summary>SQLite's count of the commits that other connections made, such as a hand that edits the file.</summary>
    private long _othersCommits;

    /// <summary>
    /// A count that moves whenever a shared state may come to differ from what was last read or written of it: at each
    /// write or drop of one, at each undoing, and when another connection is found to have committed.
    /// </summary>
    public long WorldsVersion { get; private set; }

    /// <summary>
    /// How many times another connection was found to have committed to the file, such as a hand that edits it: what
    /// is kept from the file in memory is then to be read again.
    /// </summary>
    public long ChangesElsewhere { get; private set; }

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
            try
            {
                Begin();
                T result = work();
                Run("COMMIT");
                return result;
            }
            catch
            {
                EndFailed();
                throw;
            }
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
        lock (_turn)
        {
            try
            {
                Begin();
                var failures = new Exception?[works.Count];
                for (int index = 0; index < works.Count; index++)
                {
                    // A piece alone needs no savepoint: should it throw, the whole transaction is undone.
                    bool alone = works.Count == 1;
                    if (!alone)
                        Run("SAVEPOINT piece");
                    try
                    {
                        works[index]();
                    }
                    catch (Exception failure) when (!alone)
                    {
                        Run("ROLLBACK TO piece");
                        WorldsVersion++;
                        ForgetSessions();
                        failures[index] = failure;
                    }
                    catch (Exception failure)
                    {
                        EndFailed();
                        return [failure];
                    }
                    if (!alone)
                        Run("RELEASE piece");
                }
                Run("COMMIT");
                return failures;
            }
            catch
            {
                EndFailed();
                throw;
            }
        }
    }

    /// <summary>
    /// Begins a transaction that writes, holding the file's write lock from its start, with a statement made ready once
    /// as every statement of a request is.
    /// </summary>
    private void Begin()
    {
        Run("BEGIN IMMEDIATE");
        NoticeOthers();
    }

    /// <summary>Undoes a transaction that failed, unless SQLite already has: nothing of it is kept.</summary>
    private void EndFailed()
    {
        WorldsVersion++;
        ForgetSessions();
        if (raw.sqlite3_get_autocommit(_db.Handle) == 0)
            Run("ROLLBACK");
    }

    public Account? FindByName(string name) =>
        ReadAccount("SELECT pid, key_hash, saved FROM accounts WHERE name = ?1", name);

    public Account? FindByPid(long pid) => ReadAccount("SELECT pid, key_hash, saved FROM accounts WHERE pid = ?1", pid);

    /// <summary>The accounts that have no ranking row, such as those of a save file of an older version.</summary>
    public List<Account> AccountsWithoutRank() =>
        ReadAccounts("SELECT pid, key_hash, saved FROM accounts WHERE pid NOT IN (SELECT pid FROM ranks) ORDER BY pid");

    /// <summary>A new account, whose game has no parts yet: it is a new game.</summary>
    public Account AddAccount(string name, byte[] keyHash) =>
        ReadAccount(
            """
            INSERT INTO accounts (pid, name, key_hash, game) VALUES ((SELECT coalesce(max(pid) + 1, ?1) FROM accounts), ?2, ?3, x'')
            RETURNING pid, key_hash, saved
            """,
            FirstPid,
            name,
            keyHash
        )!;

    /// <summary>An account's game as its save holds it, or null if it is damaged.</summary>
    public SavedGame? ReadGame(long pid)
    {
        // Only a game that could not be read when the file was brought up to date is still kept whole.
        if (Run("SELECT game FROM accounts WHERE pid = ?1 AND length(game) > 0", pid) is { } whole)
            return SavedGame.TryRead(BytesOf(whole));
        return SavedGame.TryRead(ReadParts(pid));
    }

    /// <summary>An account's game as it is stored: its parts, as they were written.</summary>
    public List<SavedPart> ReadParts(long pid)
    {
        var command = Command("SELECT part, body FROM parts WHERE pid = ?1", [pid]);
        using var row = command.ExecuteReader();
        List<SavedPart> parts = [];
        while (row.Read())
            parts.Add(new SavedPart(row.GetString(0), BytesOf(row[1])));
        return parts;
    }

    /// <summary>Writes a part, or drops it where it has no body.</summary>
    public void WritePart(long pid, SavedPart part)
    {
        if (part.Body is null)
            Run("DELETE FROM parts WHERE pid = ?1 AND part = ?2", pid, part.Name);
        else
            Run("INSERT INTO parts VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET body = ?3", pid, part.Name, part.Body);
    }

    /// <summary>Gives the game a new mark, once its changed parts are written; a game kept whole is then in its parts.</summary>
    /// <returns>The mark.</returns>
    public long MarkSaved(long pid)
    {
        long mark = ++_lastMark;
        Run("UPDATE accounts SET saved = ?2, game = x'' WHERE pid = ?1", pid, mark);
        NoteSessionSaved(pid, mark);
        return mark;
    }

    /// <summary>Forgets what is kept in memory of the file if another connection has committed to it since the last look.</summary>
    private void NoticeOthers()
    {
        long commits = (long)Run("PRAGMA data_version")!;
        if (commits == _othersCommits)
            return;
        _othersCommits = commits;
        _ranks.Clear();
        ForgetSessions();
        WorldsVersion++;
        ChangesElsewhere++;
    }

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

    public void DropWorld(string name)
    {
        WorldsVersion++;
        Run("DELETE FROM world WHERE name = ?1", name);
    }

    public void WriteWorld(string name, byte[] state)
    {
        WorldsVersion++;
        Run("INSERT INTO world VALUES (?1, ?2) ON CONFLICT DO UPDATE SET state = ?2 WHERE state != ?2", name, state);
    }

    public void Dispose()
    {
        lock (_turn)
        {
            foreach (var command in _commands.Values)
                command.Dispose();
            _db.Dispose();
        }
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
        if (version != Version)
        {
            Transact(() =>
            {
                foreach (string step in Upgrades[version..])
                    Run(step);
                if (version < PartsVersion)
                    MoveGamesIntoParts();
                return Run($"PRAGMA user_version = {Version}");
            });
        }
        _lastMark = (long)
            Run(
                "SELECT max((SELECT coalesce(max(saved), 0) FROM accounts), (SELECT coalesce(max(mark), 0) FROM ranks))"
            )!;
        _othersCommits = (long)Run("PRAGMA data_version")!;
    }

    /// <summary>Cuts each game that a file of an older version keeps whole into its parts. A damaged one is left as it is.</summary>
    private void MoveGamesIntoParts()
    {
        List<(long Pid, byte[] Game)> games = [];
        var command = Command("SELECT pid, game FROM accounts WHERE length(game) > 0", []);
        using (var row = command.ExecuteReader())
        {
            while (row.Read())
                games.Add((row.GetInt64(0), BytesOf(row[1])));
        }
        foreach (var (pid, game) in games)
        {
            if (SavedGame.TryRead(game) is not { } read)
                continue;
            foreach (var part in read.AllParts())
                WritePart(pid, part);
            Run("UPDATE accounts SET game = x'' WHERE pid = ?1", pid);
        }
    }

    private Account? ReadAccount(string sql, params object[] values) => ReadAccounts(sql, values).FirstOrDefault();

    private List<Account> ReadAccounts(string sql, params object[] values)
    {
        var command = Command(sql, values);
        using var row = command.ExecuteReader();
        List<Account> accounts = [];
        while (row.Read())
            accounts.Add(new Account(row.GetInt64(0), BytesOf(row[1]), row.GetInt64(2)));
        return accounts;
    }

    private List<StoredLine> ReadLines(string sql, params object[] values)
    {
        var command = Command(sql, values);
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
        var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    /// <summary>The statement, made ready the first time, with these values. It belongs to the file: do not dispose it.</summary>
    private SqliteCommand Command(string sql, object[] values)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            _commands[sql] = command = _db.CreateCommand();
            command.CommandText = sql;
            foreach (int index in Enumerable.Range(1, values.Length))
                command.Parameters.Add(new SqliteParameter($"?{index}", null));
        }
        foreach (var (index, value) in values.Index())
            command.Parameters[index].Value = value;
        return command;
    }
}
