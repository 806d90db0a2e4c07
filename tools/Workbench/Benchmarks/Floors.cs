using System.Diagnostics;
using Lanternfall.Driver;

namespace Lanternfall.Workbench;

/// <summary>
/// Work of a fixed size that needs nothing of the game, measured in the same run as a figure, so that a figure can be
/// read against what the machine gave at that moment: on a shared machine the absolute figures swing two to four times.
/// </summary>
internal static class Floors
{
    private const int Rounds = 100_000;
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(50);

    /// <summary>One fixed loop of arithmetic: a hundred thousand rounds of integer and single-precision mixing.</summary>
    public static void Arithmetic() => GC.KeepAlive(Loop(Environment.TickCount));

    /// <summary>
    /// Runs each piece of work in turn, a short slice at a time, for about <paramref name="duration"/> in all, so that a
    /// swing in the machine's load falls on all of them alike.
    /// </summary>
    /// <returns>How many times a second each ran.</returns>
    public static double[] Interleaved(TimeSpan duration, params Action[] works)
    {
        var counts = new long[works.Length];
        var times = new TimeSpan[works.Length];
        var rounds = Math.Max(1, (int)(duration / (Slice * works.Length)));
        for (var round = 0; round < rounds; round++)
        {
            for (var work = 0; work < works.Length; work++)
            {
                var watch = Stopwatch.StartNew();
                do
                {
                    works[work]();
                    counts[work]++;
                } while (watch.Elapsed < Slice);
                times[work] += watch.Elapsed;
            }
        }
        return [.. counts.Select((count, work) => count / times[work].TotalSeconds)];
    }

    private static float Loop(int salt)
    {
        var state = (uint)salt | 1;
        var value = 0f;
        for (var round = 0; round < Rounds; round++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            value = value * 0.5f + (state & 1023) * 0.001f;
        }
        return value;
    }
}

/// <summary>
/// Durable commits of one save's bytes on a bare connection, set up as the stand-in sets up its saves, and with its
/// statements made ready once, as the stand-in's are.
/// </summary>
internal sealed class BareCommits : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly Microsoft.Data.Sqlite.SqliteConnection _saves;
    private readonly byte[] _game;
    private readonly Microsoft.Data.Sqlite.SqliteCommand _begin;
    private readonly Microsoft.Data.Sqlite.SqliteCommand _update;
    private readonly Microsoft.Data.Sqlite.SqliteCommand _commit;

    public BareCommits(int bytes)
    {
        _game = new byte[Math.Max(1, bytes)];
        Random.Shared.NextBytes(_game);
        _saves = new($"Data Source={Path.Combine(_folder.FullName, "bare.db")};Pooling=False");
        _saves.Open();
        Run("PRAGMA journal_mode = WAL");
        Run("PRAGMA synchronous = FULL");
        Run("CREATE TABLE accounts (pid INTEGER PRIMARY KEY, game BLOB NOT NULL)");
        Run("INSERT INTO accounts VALUES (1, zeroblob(1))");
        _begin = Ready("BEGIN IMMEDIATE");
        _update = Ready("UPDATE accounts SET game = $game WHERE pid = 1");
        _update.Parameters.Add("$game", Microsoft.Data.Sqlite.SqliteType.Blob);
        _commit = Ready("COMMIT");
    }

    /// <summary>One commit that rewrites the save, in milliseconds.</summary>
    public double TimeOne() => Timings.MillisecondsOf(CommitOne);

    /// <summary>One commit that rewrites the save with one of its bytes changed.</summary>
    public void CommitOne()
    {
        _game[Random.Shared.Next(_game.Length)]++;
        _begin.ExecuteNonQuery();
        _update.Parameters[0].Value = _game;
        _update.ExecuteNonQuery();
        _commit.ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var command in (Microsoft.Data.Sqlite.SqliteCommand[])[_begin, _update, _commit])
            command.Dispose();
        _saves.Dispose();
        _folder.Dispose();
    }

    private Microsoft.Data.Sqlite.SqliteCommand Ready(string sql)
    {
        var command = _saves.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void Run(string sql)
    {
        using var command = Ready(sql);
        command.ExecuteNonQuery();
    }
}
