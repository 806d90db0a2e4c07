/*
 * Decides by file times whether to pack: Prepare returns early when the version file in the folder
 * exists and IsAnyNewer finds no content file written after it, and otherwise has GameBundles.Pack
 * fill the folder.
 */
using Lanternfall.Client;
using Lanternfall.Engine;
using Lanternfall.Rules;

namespace Lanternfall.Desktop;

/// <summary>Packs the content into bundles for the local server, when there are none yet or the content is newer.</summary>
internal static class BundlesOnDemand
{
    public static void Prepare(string folder)
    {
        var version = new FileInfo(
            Path.Combine(
                folder,
                ResourceLoadConfig.GetFileNameContainPrefix(ResourceLoadType.Text, VersionResourceCtrl.VERSION_FILE)
            )
        );
        if (
            version.Exists && !IsAnyNewer(version.LastWriteTimeUtc, ProjectFolders.Content, ProjectFolders.BuiltContent)
        )
            return;

        Log.Info("Packing the content into bundles...");
        Log.Info($"Packed {GameBundles.Pack(folder)} bundles into {folder}.");
    }

    /// <summary>
    /// Folders that do not exist are skipped, and the search ends at the first newer file; one with
    /// exactly the same time does not count.
    /// </summary>
    private static bool IsAnyNewer(DateTime time, params string[] folders) =>
        folders
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Any(file => File.GetLastWriteTimeUtc(file) > time);
}
