namespace Lanternfall.Server;

/// <summary>What an account's ranking row is ranked by, kept beside it so that a ranking reads its leaders in order.</summary>
internal readonly record struct RankScores(int Level, int Power, int BestCard);

/// <summary>An account's row for the rankings, as JSON, with the mark that it was last written with.</summary>
internal sealed record RankRow(long Pid, long Mark, byte[] Row, RankScores Scores);

/// <summary>The orders of the rankings: by the score first, then by power, then by the oldest account.</summary>
internal enum RankOrder
{
    Level,
    Power,
    BestCard,
}

internal sealed partial class SaveFile
{
    // The rows are made again from the games at the next start, with the scores beside them.
    private const string RanksInOrderSchema = """
        DROP TABLE ranks;
        CREATE TABLE ranks (pid INTEGER PRIMARY KEY, row BLOB NOT NULL, mark INTEGER NOT NULL,
            level INTEGER NOT NULL, power INTEGER NOT NULL, best_card INTEGER NOT NULL);
        CREATE INDEX ranks_by_level ON ranks (level DESC, power DESC, pid);
        CREATE INDEX ranks_by_power ON ranks (power DESC, pid);
        CREATE INDEX ranks_by_best_card ON ranks (best_card DESC, power DESC, pid);
        """;

    /// <summary>The ranking rows as last read, by account: only a row whose mark has changed is read again.</summary>
    private readonly Dictionary<long, RankRow> _ranks = [];

    /// <summary>
    /// Each account's row for the rankings, as the rankings wrote it. A row that has not changed since it was last read
    /// is the same object as then, and only the rows that have are read.
    /// </summary>
    public List<RankRow> ReadRanks() => KeptRanks("SELECT pid, mark FROM ranks ORDER BY pid", []);

    /// <summary>The first rows of a ranking, in its order, kept as <see cref="ReadRanks"/> keeps them.</summary>
    public List<RankRow> ReadLeaders(RankOrder order, int count) =>
        KeptRanks(
            order switch
            {
                RankOrder.Level => "SELECT pid, mark FROM ranks ORDER BY level DESC, power DESC, pid LIMIT ?1",
                RankOrder.Power => "SELECT pid, mark FROM ranks ORDER BY power DESC, pid LIMIT ?1",
                _ => "SELECT pid, mark FROM ranks ORDER BY best_card DESC, power DESC, pid LIMIT ?1",
            },
            [count]
        );

    /// <summary>An account's ranking row, or null if it has none.</summary>
    public RankRow? ReadRank(long pid) =>
        KeptRanks("SELECT pid, mark FROM ranks WHERE pid = ?1", [pid]).FirstOrDefault();

    /// <summary>How many accounts a ranking puts before the row of <paramref name="pid"/> with these scores.</summary>
    public int CountBefore(RankOrder order, RankScores scores, long pid)
    {
        // Each count runs along the ranking's own index, so it reads only the rows before the account.
        object? before = order switch
        {
            RankOrder.Level => Run(
                """
                SELECT (SELECT count(*) FROM ranks WHERE level > ?1)
                    + (SELECT count(*) FROM ranks WHERE level = ?1 AND power > ?2)
                    + (SELECT count(*) FROM ranks WHERE level = ?1 AND power = ?2 AND pid < ?3)
                """,
                scores.Level,
                scores.Power,
                pid
            ),
            RankOrder.Power => Run(
                """
                SELECT (SELECT count(*) FROM ranks WHERE power > ?1)
                    + (SELECT count(*) FROM ranks WHERE power = ?1 AND pid < ?2)
                """,
                scores.Power,
                pid
            ),
            _ => Run(
                """
                SELECT (SELECT count(*) FROM ranks WHERE best_card > ?1)
                    + (SELECT count(*) FROM ranks WHERE best_card = ?1 AND power > ?2)
                    + (SELECT count(*) FROM ranks WHERE best_card = ?1 AND power = ?2 AND pid < ?3)
                """,
                scores.BestCard,
                scores.Power,
                pid
            ),
        };
        return (int)(long)before!;
    }

    /// <summary>Writes an account's row, and gives it a new mark, unless it is the row that is there.</summary>
    public void WriteRank(long pid, byte[] row, RankScores scores) =>
        Run(
            """
            INSERT INTO ranks VALUES (?1, ?2, ?3, ?4, ?5, ?6)
            ON CONFLICT DO UPDATE SET row = ?2, mark = ?3, level = ?4, power = ?5, best_card = ?6 WHERE row != ?2
            """,
            pid,
            row,
            ++_lastMark,
            scores.Level,
            scores.Power,
            scores.BestCard
        );

    /// <summary>The rows that a query of accounts and marks names, in its order: only a row whose mark changed is read.</summary>
    private List<RankRow> KeptRanks(string sql, object[] values)
    {
        List<(long Pid, long Mark)> marks = [];
        var command = Command(sql, values);
        using (var row = command.ExecuteReader())
        {
            while (row.Read())
                marks.Add((row.GetInt64(0), row.GetInt64(1)));
        }
        List<RankRow> rows = new(marks.Count);
        foreach (var (pid, mark) in marks)
        {
            if (!_ranks.TryGetValue(pid, out var kept) || kept.Mark != mark)
                _ranks[pid] = kept = ReadRankRow(pid, mark);
            rows.Add(kept);
        }
        return rows;
    }

    private RankRow ReadRankRow(long pid, long mark)
    {
        var command = Command("SELECT row, level, power, best_card FROM ranks WHERE pid = ?1", [pid]);
        using var row = command.ExecuteReader();
        row.Read();
        return new(pid, mark, BytesOf(row[0]), new(row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)));
    }
}
