using System.Globalization;

namespace Lanternfall.Driver;

/// <summary>A wall clock that moves only when told to, and that a later run picks up where this one left it.</summary>
public sealed class SteppedCalendar(string file) : TimeProvider
{
    /// <summary>A Monday, at ten in the morning at UTC+8.</summary>
    private static readonly DateTimeOffset FirstMorning = new(2027, 1, 4, 2, 0, 0, TimeSpan.Zero);

    private long _ticks = File.Exists(file)
        ? long.Parse(File.ReadAllText(file), CultureInfo.InvariantCulture)
        : FirstMorning.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);

    internal void Save() => File.WriteAllText(file, $"{_ticks}");
}
