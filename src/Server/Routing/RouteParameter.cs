/*
 * Turns the text that a request's form holds for one route parameter into a typed value. The
 * parser and the rules are chosen from the parameter's reflected type, name and attributes when
 * the object is built, so a request just runs them. Read looks the text up by the parameter's
 * name, parses it, then checks the rules; a parser signals bad text with null, which Read turns
 * into a refusal.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Lanternfall.Server;

/// <summary>Reads one argument of a route from the form, and refuses the request unless it is sound.</summary>
internal sealed class RouteParameter(ParameterInfo info)
{
    private const int MaxTextLength = 64;

    /// <summary>A battle's result or its recorded inputs, as JSON. Three waves against six heroes stay well below.</summary>
    private const int MaxBattleTextLength = 16 * 1024;

    /// <summary>
    /// Matched against the C# parameter name, so renaming a string parameter to or from one of
    /// these changes its limit.
    /// </summary>
    private static readonly string[] BattleTexts = ["result", "hp", "queue"];
    private const int MaxListLength = 512;

    private static readonly char[] ListSeparators = ['-', ',', '|'];

    private readonly Func<string, object?> _parse = ParserFor(info.ParameterType);
    private readonly ValidationAttribute[] _rules = RulesFor(info);

    public object? Read(IReadOnlyDictionary<string, string> form)
    {
        // An absent parameter takes its declared default, which skips the parser and the rules.
        if (!form.TryGetValue(info.Name!, out string? text))
            return info.HasDefaultValue ? info.DefaultValue : throw Bad("is missing");

        object value = _parse(text) ?? throw Bad("is not valid");
        return Array.Find(_rules, rule => !rule.IsValid(value)) is { } broken
            ? throw Bad("is out of range" + Bounds(broken))
            : value;
    }

    /// <summary>The values that a range allows, so that whoever typed the number can mend it: ": 1 to 8".</summary>
    private static string Bounds(ValidationAttribute rule) =>
        rule switch
        {
            RangeAttribute { Maximum: int.MaxValue or long.MaxValue or double.MaxValue } range =>
                $": {Text(range.Minimum)} or more",
            RangeAttribute range => $": {Text(range.Minimum)} to {Text(range.Maximum)}",
            _ => "",
        };

    private static string Text(object bound) => string.Create(CultureInfo.InvariantCulture, $"{bound}");

    /// <summary>
    /// An unsupported type throws here, while the route is being built, not during a request. An
    /// enum is sent as its number, and one that the enum does not define gives null.
    /// </summary>
    private static Func<string, object?> ParserFor(Type type) =>
        type switch
        {
            _ when Nullable.GetUnderlyingType(type) is { } inner => ParserFor(inner),
            _ when type == typeof(string) => text => text,
            _ when type == typeof(int) => text => Number<int>(text),
            _ when type == typeof(long) => text => Number<long>(text),
            _ when type == typeof(ulong) => text => Number<ulong>(text),
            _ when type == typeof(bool) => text => Flag(text),
            _ when type == typeof(int[]) => Numbers<int>,
            _ when type == typeof(long[]) => Numbers<long>,
            { IsEnum: true } => text =>
                Number<int>(text) is { } code && Enum.IsDefined(type, code) ? Enum.ToObject(type, code) : null,
            _ => throw new NotSupportedException($"A route cannot take a {type.Name}."),
        };

    /// <summary>
    /// A number is not negative and a text is short, unless the route gives a limit of its own. The texts that carry a
    /// battle are longer.
    /// </summary>
    private static ValidationAttribute[] RulesFor(ParameterInfo parameter)
    {
        // Unwrapped so that an int? gets the same default range as an int.
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        bool isBattleText = BattleTexts.Contains(parameter.Name);
        // A single validation attribute on the parameter replaces the default altogether: a string
        // with a rule of its own has no length limit unless that rule sets one.
        return parameter.GetCustomAttributes<ValidationAttribute>().ToArray() switch
        {
            [] when type == typeof(string) =>
            [
                new MaxLengthAttribute(isBattleText ? MaxBattleTextLength : MaxTextLength),
            ],
            [] when type.IsArray => [new MaxLengthAttribute(MaxListLength)],
            [] when type == typeof(int) || type == typeof(long) => [new RangeAttribute(0, double.MaxValue)],
            var own => own,
        };
    }

    private static T? Number<T>(string text)
        where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out T number) ? number : null;

    private static T[]? Numbers<T>(string text)
        where T : struct, INumber<T>
    {
        // Trailing separators are dropped, so "3-5-" gives 3 and 5, while "3--5" leaves an empty
        // piece that makes the whole list invalid. As '-' separates, "-5" is refused too, not read
        // as negative.
        T?[] numbers = text == "" ? [] : [.. text.TrimEnd(ListSeparators).Split(ListSeparators).Select(Number<T>)];
        return numbers.Contains(null) ? null : [.. numbers.OfType<T>()];
    }

    private static bool? Flag(string text) =>
        text.ToLowerInvariant() switch
        {
            "1" or "true" => true,
            "0" or "false" => false,
            _ => null,
        };

    private Refusal Bad(string fault) => new($"The parameter \"{info.Name}\" {fault}.", RefusalId.BadRequest);
}
