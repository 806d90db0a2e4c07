using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>
/// Serves the files that the Workbench's pack command wrote, and nothing outside their folder: to the game as bundles,
/// and to the developers' test downloader as a mirror with its scene list and, for each platform, its resource list.
/// </summary>
internal sealed class BundleFolder(string folder)
{
    private const string Route = "BundleResources/android/";
    private const string MirrorRoute = "RemoteRes/";
    private const string SceneList = "scenelist.txt";
    private const string ResourceList = "reslist.txt";
    private const string MirrorScenes = "Scenes/";
    private const string SceneBundles = "Level/";

    private readonly string _root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <returns>False if the path is not that of a bundle.</returns>
    public async Task<bool> TryServe(string path, HttpResponse response)
    {
        string? relative =
            path.StartsWith(Route, StringComparison.Ordinal) ? path[Route.Length..]
            : path.StartsWith(MirrorRoute, StringComparison.Ordinal) ? MirrorPath(path[MirrorRoute.Length..])
            : null;
        if (relative is null)
            return false;

        string file = Path.GetFullPath(relative, _root);
        if (file.StartsWith(_root, StringComparison.Ordinal) && File.Exists(file))
        {
            response.ContentType = "application/octet-stream";
            await response.SendFileAsync(file);
        }
        else
        {
            response.StatusCode = StatusCodes.Status404NotFound;
        }
        return true;
    }

    /// <summary>
    /// Where a file of the mirror lies among the packed ones: the lists as written, a platform's scene bundles among the
    /// level bundles, and its other files as packed. A platform is one whose resource list was written.
    /// </summary>
    private string MirrorPath(string path)
    {
        if (path == SceneList)
            return SceneList;
        if (path.Split('/', 2) is not [var platform, var rest] || !IsPlatform(platform))
            return "";
        return rest == ResourceList ? Path.Combine(platform, ResourceList)
            : rest.StartsWith(MirrorScenes, StringComparison.Ordinal) ? SceneBundles + rest[MirrorScenes.Length..]
            : rest;
    }

    private bool IsPlatform(string name) =>
        name.Length is > 0 and <= 32
        && name.All(char.IsAsciiLetterOrDigit)
        && File.Exists(Path.Combine(_root, name, ResourceList));
}
