namespace Lanternfall.Client;

/// <summary>Helpers for the build scripts, which the game itself never calls.</summary>
public static class Function
{
    private const string ProjectArgument = "project";
    private const string NoProject = "test";

    /// <summary>The name after the "-" of the first argument that begins with "project", or "test" without one.</summary>
    public static string GetProjectName(IEnumerable<string> args)
    {
        var argument = args.FirstOrDefault(arg => arg.StartsWith(ProjectArgument, StringComparison.Ordinal));
        var dash = argument?.IndexOf('-') ?? -1;
        return dash < 0 ? NoProject : argument![(dash + 1)..];
    }

    /// <summary>Deletes a folder and all in it, read-only files too.</summary>
    public static void DeleteFolder(string path)
    {
        if (!Directory.Exists(path))
            return;
        foreach (var entry in new DirectoryInfo(path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
            entry.Attributes &= ~FileAttributes.ReadOnly;
        Directory.Delete(path, recursive: true);
    }

    /// <summary>Copies a folder and all in it, overwriting what the target already holds.</summary>
    public static void CopyFolder(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.EnumerateDirectories(source))
            CopyFolder(folder, Path.Combine(target, Path.GetFileName(folder)));
    }
}
