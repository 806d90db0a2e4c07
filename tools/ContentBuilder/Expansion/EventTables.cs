using Lanternfall.Rules.Events;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// The event table: a row for each round of each kind. A kind's base row repeats, round after round, for a year from
/// its start; the rounds' reward sets take turns, and round k has the id of its base plus k.
/// </summary>
internal sealed class EventTables(World world, TableSet tables)
{
    public const int HoursInAYear = 365 * 24;
    private const int SecondsPerHour = 3600;

    public void Expand()
    {
        foreach (var kind in world.Events)
            tables.Add(Rounds(kind));
    }

    public static IEnumerable<EventData> Rounds(EventDesign kind)
    {
        var period = kind.Length + kind.Gap;
        var rounds = kind.Gap < 0 || period <= 0 ? 1 : (HoursInAYear + period - 1) / period;
        for (var round = 0; round < rounds; round++)
        {
            var (start, end) = Window(kind, round * period);
            yield return new EventData
            {
                Id = kind.Id + round,
                Type = kind.Type,
                Name = kind.Name,
                Label = kind.Hot,
                ImageId = kind.Image,
                DisplayOrder = kind.Order,
                ActivityTextureId = kind.Picture,
                Condition = kind.Condition,
                StartTime = start,
                EndTime = end,
                Desc = kind.Desc,
                RewardParam = kind.Sets is [] ? 0 : kind.Sets[round % kind.Sets.Length],
            };
        }
    }

    /// <summary>A round's start and end as the table writes them: hours after the base, or dates.</summary>
    private static (int[] Start, int[] End) Window(EventDesign kind, int hoursLater)
    {
        if (kind.Condition != EventWindow.FixedDates)
        {
            var start = kind.Start is [var first, ..] ? first + hoursLater : hoursLater;
            return ([start], [start + kind.Length]);
        }
        var from = EventWindow.Date(kind.Start) ?? throw new FormatException($"Event {kind.Id} starts on no date.");
        from += (long)hoursLater * SecondsPerHour;
        return (EventWindow.DateParts(from), EventWindow.DateParts(from + (long)kind.Length * SecondsPerHour));
    }
}
