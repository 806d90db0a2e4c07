using System.Buffers;

namespace Lanternfall.Client;

internal static class RelativePath
{
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("\\:%?#\0");

    /// <summary>Whether a path from outside stays below the folder, or the address, that it is appended to.</summary>
    public static bool IsSafe(string path) =>
        !path.AsSpan().ContainsAny(Forbidden) && path.Split('/').All(step => step.Trim('.', ' ').Length > 0);
}
