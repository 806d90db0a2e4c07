using System.CommandLine;

namespace Lanternfall.Workbench;

/// <summary>One command of the Workbench.</summary>
internal interface ITool
{
    Command Command { get; }
}

/// <summary>Finds tools, checks, benchmarks and sheets by their interface, so that adding one is adding a file.</summary>
internal static class Discovery
{
    /// <param name="filter">Keeps only the classes whose name contains this.</param>
    public static IEnumerable<T> All<T>(string? filter = null) =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .Where(type => type.Name.Contains(filter ?? "", StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);

    public static Option<string?> FilterOption() =>
        new("--only") { Description = "Run only those whose class name contains this." };
}
