/*
 * Turns the text of template attributes into typed values, with a fault that carries the
 * attribute's source line when the text does not fit. ReadPlain picks a reader by the wanted type,
 * and its null means that the type is not handled here, not that the text was bad. The float,
 * vector and inset readers share ReadNumbers and choose their result by how many numbers it
 * returns. Nothing is kept between calls.
 */
using System.Globalization;

namespace Lanternfall.Engine.Ui;

/// <summary>Reads the plain values of attributes.</summary>
internal static class TemplateValues
{
    public static bool ReadFlag(TemplateValue value) =>
        bool.TryParse(value.Text, out var flag) ? flag : throw value.Fault($"'{value.Text}' is neither true nor false");

    /// <summary>
    /// Allows a sign and outer spaces, but "1.5", "1,000" and anything beyond the range of int are
    /// faults.
    /// </summary>
    public static int ReadInteger(TemplateValue value) =>
        int.TryParse(value.Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw value.Fault($"'{value.Text}' is not a whole number");

    public static float ReadNumber(TemplateValue value) =>
        ReadNumbers(value) is [var number] ? number : throw value.Fault($"'{value.Text}' is not one number");

    /// <summary>One number stands for both.</summary>
    public static Vector2 ReadVector(TemplateValue value) =>
        ReadNumbers(value) switch
        {
            [var both] => new(both),
            [var x, var y] => new(x, y),
            _ => throw value.Fault($"'{value.Text}' is not of the form x,y"),
        };

    /// <summary>
    /// With other than three numbers, ReadVector decides: "2" gives (2, 2, usualZ), and four
    /// numbers are a fault.
    /// </summary>
    public static Vector3 ReadVector3(TemplateValue value, float usualZ = 0) =>
        ReadNumbers(value) is [var x, var y, var z] ? new(x, y, z) : new(ReadVector(value), usualZ);

    /// <summary>
    /// Two numbers are horizontal, then vertical: "4,8" gives left 4, top 8, right 4, bottom 8.
    /// Three are a fault.
    /// </summary>
    public static Insets ReadInsets(TemplateValue value) =>
        ReadNumbers(value) switch
        {
            [var all] => new(all, all, all, all),
            [var x, var y] => new(x, y, x, y),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw value.Fault($"'{value.Text}' needs one, two or four numbers"),
        };

    /// <summary>Case and hyphens do not matter: "top-left" is TopLeft.</summary>
    public static object ReadChoice(TemplateValue value, Type choices) =>
        Enum.TryParse(choices, value.Text.Replace("-", ""), ignoreCase: true, out var choice)
            ? choice
            : throw value.Fault($"'{value.Text}' is not one of {string.Join(", ", Enum.GetNames(choices))}");

    /// <summary>A value of a type that needs nothing looked up, or null when the type is not such a one.</summary>
    public static object? ReadPlain(TemplateValue value, Type type) =>
        type switch
        {
            _ when type == typeof(string) => value.Text.Replace("\\n", "\n"),
            _ when type == typeof(bool) => ReadFlag(value),
            _ when type == typeof(int) => ReadInteger(value),
            _ when type == typeof(long) => (long)ReadInteger(value),
            _ when type == typeof(float) => ReadNumber(value),
            _ when type == typeof(double) => (double)ReadNumber(value),
            _ when type == typeof(Vector2) => ReadVector(value),
            _ when type == typeof(Vector3) => ReadVector3(value),
            _ when type == typeof(Insets) => ReadInsets(value),
            { IsEnum: true } => ReadChoice(value, type),
            _ => null,
        };

    /// <summary>
    /// Items drops empty entries, so "1,,2" is two numbers and blank text gives an empty array,
    /// which the callers' patterns reject. The invariant culture keeps the dot as decimal sign on
    /// every machine. The finite check refuses "NaN" and also "1e99", which parses to infinity.
    /// </summary>
    private static float[] ReadNumbers(TemplateValue value) =>
        Array.ConvertAll(
            value.Items,
            item =>
                float.TryParse(item, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                && float.IsFinite(number)
                    ? number
                    : throw value.Fault($"'{item}' is not a number")
        );
}
