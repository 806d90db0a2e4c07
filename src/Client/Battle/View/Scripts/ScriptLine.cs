using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// One command of a script: its name, its delay, then fields of its own, with commas between them and '|' between the
/// parts of a field. Reading one that is missing or malformed throws a <see cref="FormatException"/>.
/// </summary>
public sealed class ScriptLine(string[] words)
{
    private const int FewestFields = 3;

    /// <summary>What a field is trimmed of, as the simulation trims it: other white space stays part of the field.</summary>
    private static readonly char[] Blanks = [' ', '\t', '\r', '\n'];

    public string this[int field] => field < words.Length ? words[field] : throw Fault($"lacks field {field}");

    /// <summary>The commands in a text. Comments, and lines of too few fields, are passed over.</summary>
    public static IEnumerable<ScriptLine> ReadAll(string text) =>
        text.Split('\n')
            .Select(line => Array.ConvertAll(WithoutComment(line).Split(','), field => field.Trim(Blanks)))
            .Where(fields => fields.Length >= FewestFields)
            .Select(fields => new ScriptLine(fields));

    public static string WithoutComment(string text) => text.Split("//", 2)[0];

    public static T Named<T>(string name)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"'{name}' is no {typeof(T).Name}.");

    public T Choice<T>(int field)
        where T : struct, Enum => Named<T>(this[field]);

    public string[] Parts(int field) => this[field].Split('|');

    public float Number(int field) => ToNumber(this[field]) ?? throw Fault($"needs a number in field {field}");

    public float NumberOrZero(int field) => ToNumber(this[field]) ?? 0;

    public float[] Numbers(int field, int count)
    {
        var parts = Parts(field);
        if (parts.Length != count)
            Debuger.LogWarning($"Warning aTimeArray({this[field]})");
        float[] numbers = [.. parts.Take(count).Select(ToNumber).OfType<float>()];
        return numbers.Length == count ? numbers : throw Fault($"needs {count} numbers in field {field}");
    }

    public Vector3 Vector(int field) => new(Numbers(field, 3));

    public bool Switch(int field) =>
        bool.TryParse(this[field], out var on) ? on : throw Fault($"needs true or false in field {field}");

    public bool SwitchOrOff(int field) => bool.TryParse(this[field], out var on) && on;

    private static float? ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private FormatException Fault(string what) => new($"'{string.Join(',', words)}' {what}.");
}
