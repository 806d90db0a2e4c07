using System.Runtime.CompilerServices;

namespace Lanternfall.Client;

/// <summary>
/// Where a screen looks up the children of its template. A look-up belongs in a bound property or in the build, where
/// `check` makes it: one in a handler or in a show is only tried when a player gets there.
/// </summary>
internal static class ChildLookup
{
    /// <summary>The look-up, with the place in the code that asked for it in front of any fault.</summary>
    public static T At<T>(Func<T> lookUp, string path, bool isLate, string file, int line)
    {
        // A warning for now, while screens written before the rule are moved to it; then an error, which fails a scenario.
        if (isLate)
            Debuger.LogWarning($"{Place(file, line)}: \"{path}\" is looked up after the build. Bind it in a property.");
        try
        {
            return lookUp();
        }
        catch (InvalidOperationException fault)
        {
            throw new InvalidOperationException($"{Place(file, line)}: {fault.Message}", fault);
        }
    }

    /// <summary>The file from the project's folder on, and the line.</summary>
    public static string Place(string file, int line)
    {
        var start = file.Replace('\\', '/').LastIndexOf("/src/", StringComparison.Ordinal);
        return $"{(start < 0 ? file : file[(start + 1)..])}:{line}";
    }
}
