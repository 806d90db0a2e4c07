using System.Reflection;
using System.Text.RegularExpressions;
using Lanternfall.Client;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>
/// Every string id that the code asks <see cref="StringManager"/> for is in the string table. An id is a number, a
/// constant, an enum member, or a list of them named in the call, as in <c>GetById(isFull ? ToTheBag : Confirm)</c>;
/// one read from a table row is the table check's.
/// </summary>
internal sealed partial class StringIdsCheck : IContentCheck
{
    private static readonly string[] Folders = ["src/Client", "src/Rules"];
    private static readonly Assembly[] Assemblies = [typeof(Game).Assembly, typeof(StringManager).Assembly];

    public IEnumerable<string> FindFaults()
    {
        if (TableCatalogue.LoadAll(ProjectFolders.BuiltContent) is [_, ..])
            return ["The tables do not load, so the string ids cannot be checked."];

        var known = Table<StringTableData>.me.GetAllDataList().Select(row => row.Id).ToHashSet();
        var types = Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .ToLookup(type => type.Name.Split('`')[0], StringComparer.Ordinal);
        List<Source> sources =
        [
            .. Folders
                .SelectMany(folder =>
                    Directory.EnumerateFiles(
                        Path.Combine(ProjectFolders.Root, folder),
                        "*.cs",
                        SearchOption.AllDirectories
                    )
                )
                .Order(StringComparer.Ordinal)
                .Select(file => Source.Read(file, types)),
        ];
        return [.. sources.SelectMany(source => FaultsIn(source, sources, types, known))];
    }

    private static IEnumerable<string> FaultsIn(
        Source source,
        List<Source> sources,
        ILookup<string, Type> types,
        HashSet<int> known
    )
    {
        var partners = sources.Where(other => other.Own.Intersect(source.Own).Any()).ToList();
        foreach (Match call in Calls().Matches(source.Text))
        {
            var argument = Arguments(source.Text, call.Index + call.Length) is [var first, ..] ? first : "";
            foreach (var (where, id) in Given(source, call.Index, argument, partners, types).Distinct())
            {
                if (!known.Contains(id))
                    yield return $"{where}: the string table has no text {id}";
            }
        }
    }

    /// <summary>
    /// The ids of an argument, with the place that names each. A parameter of the method around the call stands for what
    /// each call of that method passes, in the files of the same class.
    /// </summary>
    private static IEnumerable<(string Where, int Id)> Given(
        Source source,
        int at,
        string argument,
        List<Source> partners,
        ILookup<string, Type> types
    )
    {
        if (!Parameter().IsMatch(argument))
            return IdsIn(argument, source.Own, types).Select(id => (source.Place(at), id));

        var method = Signatures(argument).Matches(source.Text[..at]).LastOrDefault();
        if (method is null)
            return [];
        var position = Array.FindIndex(
            method.Groups[2].Value.Split(','),
            parameter => Regex.IsMatch(parameter, $@"\b{argument}\s*(=.*)?$")
        );
        return partners.SelectMany(partner =>
            Regex
                .Matches(partner.Text, $@"(?<![\w.]){method.Groups[1].Value}\(")
                .Where(call => partner != source || call.Index != method.Index)
                .SelectMany(call =>
                    Arguments(partner.Text, call.Index + call.Length) is { } passed && position < passed.Count
                        ? IdsIn(passed[position], partner.Own, types).Select(id => (partner.Place(call.Index), id))
                        : []
                )
        );
    }

    /// <summary>The ids that an argument names: the whole of it as a number, or each constant in it.</summary>
    private static IEnumerable<int> IdsIn(string argument, Type[] own, ILookup<string, Type> types)
    {
        if (int.TryParse(argument, System.Globalization.CultureInfo.InvariantCulture, out var literal))
            return [literal];

        // A switch or a choice gives the ids of its arms, not of what they test.
        if (argument.Contains(" switch"))
            return Arms().Matches(argument).SelectMany(arm => IdsIn(arm.Groups[1].Value.Trim(), own, types));
        if (Choice().Match(argument) is { Success: true } choice)
            return IdsIn(choice.Groups[1].Value.Trim(), own, types)
                .Concat(IdsIn(choice.Groups[2].Value.Trim(), own, types));

        return Names()
            .Matches(argument)
            .Where(name => argument.AsSpan(name.Index + name.Length).TrimStart() is not ['(', ..])
            .SelectMany(name => ValuesOf(name.Value, own, types));
    }

    private static IEnumerable<int> ValuesOf(string name, Type[] own, ILookup<string, Type> types)
    {
        var parts = name.Split('.');
        var field = parts[^1];
        var owners = parts.Length == 1 ? own.SelectMany(WithBasesAndOuters) : types[parts[^2]];
        return owners
            .Select(type => type.GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .OfType<FieldInfo>()
            .Take(1)
            .SelectMany(ValuesOf);
    }

    private static IEnumerable<int> ValuesOf(FieldInfo field)
    {
        try
        {
            return field.GetValue(null) switch
            {
                int id => [id],
                Enum member => [Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture)],
                int[] ids => ids,
                _ => [],
            };
        }
        catch (TargetInvocationException)
        {
            return [];
        }
    }

    private static IEnumerable<Type> WithBasesAndOuters(Type type)
    {
        for (var outer = type; outer is not null; outer = outer.DeclaringType)
        for (var level = outer; level is not null && level != typeof(object); level = level.BaseType)
            yield return level;
    }

    /// <summary>The arguments of a call whose opening bracket ends just before <paramref name="start"/>.</summary>
    private static List<string> Arguments(string text, int start)
    {
        List<string> arguments = [];
        var depth = 0;
        for (var (at, from) = (start, start); at < text.Length; at++)
        {
            switch (text[at])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}' when depth > 0:
                    depth--;
                    break;
                case ',' when depth == 0:
                    arguments.Add(text[from..at].Trim());
                    from = at + 1;
                    break;
                case ')' when depth == 0:
                    arguments.Add(text[from..at].Trim());
                    return arguments;
            }
        }
        return arguments;
    }

    /// <summary>A method that takes an id of this name, and its parameters.</summary>
    private static Regex Signatures(string parameter) =>
        new($@"\b(\w+)\s*\(([^()]*\b(?:int|StringIndex)\s+{parameter}\b[^()]*)\)\s*(?:=>|\{{|\r?\n)");

    private sealed record Source(string File, string Text, Type[] Own)
    {
        public static Source Read(string file, ILookup<string, Type> types)
        {
            var text = System.IO.File.ReadAllText(file);
            return new(
                Path.GetRelativePath(ProjectFolders.Root, file).Replace('\\', '/'),
                text,
                [.. DeclaredTypes().Matches(text).SelectMany(match => types[match.Groups[1].Value])]
            );
        }

        public string Place(int at) => $"{File}:{Text.AsSpan(0, at).Count('\n') + 1}";
    }

    [GeneratedRegex(@"\bStringManager\.(?:GetById|Format)\(")]
    private static partial Regex Calls();

    [GeneratedRegex(@"^[a-z_]\w*$")]
    private static partial Regex Parameter();

    /// <summary>The two arms of <c>test ? a : b</c>, where neither arm holds another choice.</summary>
    [GeneratedRegex(@"\s\?\s+([^?:]*?)\s+:\s+(.*)$", RegexOptions.Singleline)]
    private static partial Regex Choice();

    [GeneratedRegex(@"=>\s*([^,}]*)")]
    private static partial Regex Arms();

    [GeneratedRegex(@"\b(?:class|struct|record|interface)\s+(\w+)")]
    private static partial Regex DeclaredTypes();

    /// <summary>Names, plain or qualified, that begin with a capital: constants and enum members, not locals.</summary>
    [GeneratedRegex(@"(?<![\w.])(?:[A-Za-z_]\w*\.)*[A-Z]\w*")]
    private static partial Regex Names();
}
