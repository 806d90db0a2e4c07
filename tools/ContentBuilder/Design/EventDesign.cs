namespace Lanternfall.ContentBuilder;

/// <summary>
/// A kind of event of the event table, and its rounds: a base row of design/events.tsv. See the sheet's head for the
/// columns.
/// </summary>
internal sealed class EventDesign
{
    public int Id { get; init; }
    public int Type { get; init; }
    public string Name { get; init; } = "";
    public int Image { get; init; }
    public int Order { get; init; }
    public string Picture { get; init; } = "0";
    public int Hot { get; init; }
    public int Condition { get; init; }

    /// <summary>Hours after the base; for fixed dates, year, month, day, hour, minute and second.</summary>
    public int[] Start { get; init; } = [];
    public int Length { get; init; }

    /// <summary>Hours between one round's end and the next one's start; none for a single round.</summary>
    public int Gap { get; init; } = -1;
    public int[] Sets { get; init; } = [];
    public string Desc { get; init; } = "";
}
