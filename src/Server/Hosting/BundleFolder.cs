using Microsoft.AspNetCore.Http;

namespace Lanternfall.Server;

/// <summary>Serves the files that the Workbench's pack command wrote, and nothing outside their folder.</summary>
internal sealed class BundleFolder(string folder)
{
    private const string Route = "BundleResources/android/";

    private readonly string _root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <returns>False if the path is not that of a bundle.</returns>
    public async Task<bool> TryServe(string path, HttpResponse response)
    {
        if (!path.StartsWith(Route, StringComparison.Ordinal))
            return false;

        string file = Path.GetFullPath(path[Route.Length..], _root);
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
}
