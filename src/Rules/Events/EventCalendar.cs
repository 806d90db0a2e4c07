using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Events;

/// <summary>
/// The rounds of the event table by kind, in table order, built once for each load of the table, so that naming the
/// round that runs now looks at a kind's own rounds and not at every row.
/// </summary>
public static class EventCalendar
{
    private static volatile Index? _index;

    /// <summary>The round of each kind that runs now, the first open row of the kind in table order.</summary>
    /// <remarks>Kinds come in the order of their round's row in the table, as a walk of the whole table names them.</remarks>
    public static Dictionary<int, int> Running(long now, EventWindow.Bases bases)
    {
        List<(int Position, int Kind, int Id)> found = [];
        foreach (var (kind, rounds) in Current().Kinds)
            if (FirstOpen(rounds, now, bases) is { } round)
                found.Add((round.Position, kind, round.Row.Id));
        found.Sort((x, y) => x.Position.CompareTo(y.Position));

        Dictionary<int, int> running = new(found.Count);
        foreach (var (_, kind, id) in found)
            running[kind] = id;
        return running;
    }

    /// <summary>The round of a kind that runs now, if any.</summary>
    public static EventData? RoundOf(int kind, long now, EventWindow.Bases bases) =>
        Current().Kinds.TryGetValue(kind, out var rounds) ? FirstOpen(rounds, now, bases)?.Row : null;

    /// <summary>The round of a kind that ended last, at or before now, if any has ended.</summary>
    public static EventData? LastEnded(int kind, long now, EventWindow.Bases bases)
    {
        if (!Current().Kinds.TryGetValue(kind, out var rounds))
            return null;
        EventData? last = null;
        long lastEnd = 0;
        foreach (var (_, row) in rounds)
            if (EventWindow.Span(row, bases) is { End: var end } && end <= now && end > lastEnd)
                (last, lastEnd) = (row, end);
        return last;
    }

    /// <summary>Rows that only lend a configured event its name never run by themselves.</summary>
    public static bool IsCalendared(EventData row) =>
        row.Condition
            is EventWindow.FixedDates
                or EventWindow.FromCreation
                or EventWindow.Always
                or EventWindow.FromOpening;

    private static (int Position, EventData Row)? FirstOpen(
        (int Position, EventData Row)[] rounds,
        long now,
        EventWindow.Bases bases
    )
    {
        foreach (var round in rounds)
            if (EventWindow.IsOpen(round.Row, now, bases))
                return round;
        return null;
    }

    /// <summary>The index of the table as it stands; a new load of the table builds it afresh.</summary>
    private static Index Current()
    {
        var records = Table<EventData>.me.datas;
        var index = _index;
        if (index is not null && ReferenceEquals(index.Records, records))
            return index;
        index = Build(records);
        _index = index;
        return index;
    }

    private static Index Build(IReadOnlyList<EventData?> records)
    {
        Dictionary<int, List<(int, EventData)>> kinds = [];
        for (int position = 0; position < records.Count; position++)
        {
            if (records[position] is not { } row || !IsCalendared(row))
                continue;
            if (!kinds.TryGetValue(row.Type, out var rounds))
                kinds[row.Type] = rounds = [];
            rounds.Add((position, row));
        }
        return new(records, kinds.ToDictionary(kind => kind.Key, kind => kind.Value.ToArray()));
    }

    private sealed record Index(
        IReadOnlyList<EventData?> Records,
        Dictionary<int, (int Position, EventData Row)[]> Kinds
    );
}
