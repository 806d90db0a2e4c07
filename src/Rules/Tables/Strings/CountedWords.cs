using System.Globalization;

namespace Lanternfall.Rules.Tables;

/// <summary>
/// Fills a text whose words follow a count: a placeholder written <c>{0:day|days}</c> gives the first word for a count
/// of one and the second for any other, so that "{0} {0:day|days} ago" reads "1 day ago" and "3 days ago". Every other
/// placeholder is written as the invariant culture writes it.
/// </summary>
public sealed class CountedWords : IFormatProvider, ICustomFormatter
{
    private const char Choice = '|';

    public static readonly CountedWords Instance = new();

    /// <summary>The word for this count: <paramref name="one"/> for exactly one, <paramref name="other"/> otherwise.</summary>
    public static string Of(long count, string one, string other) => count is 1 or -1 ? one : other;

    /// <summary>The count and its word: "1 time", "2 times".</summary>
    public static string Counted(long count, string one, string other) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + Of(count, one, other);

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format is not null && format.IndexOf(Choice) is >= 0 and var split && CountOf(arg) is { } count)
            return Of(count, format[..split], format[(split + 1)..]);
        return arg switch
        {
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            null => "",
            _ => arg.ToString() ?? "",
        };
    }

    private static long? CountOf(object? arg) =>
        arg switch
        {
            int number => number,
            long number => number,
            uint number => number,
            short number => number,
            byte number => number,
            ulong number when number <= long.MaxValue => (long)number,
            string text
                when long.TryParse(
                    text,
                    NumberStyles.Integer | NumberStyles.AllowThousands,
                    CultureInfo.InvariantCulture,
                    out var number
                ) => number,
            _ => null,
        };
}
