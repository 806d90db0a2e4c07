namespace Lanternfall.Server;

/// <summary>The folder of the saves, the settings and the log. What it holds is for the eyes of its owner only.</summary>
public static class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, if it is missing, so that only its owner may look inside.</summary>
    /// <remarks>A folder that is already there keeps its mode: it may be one that the user shares on purpose.</remarks>
    public static void Create(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly);
    }

    /// <summary>Lets only the owner read and write a file of the game's, if it is there.</summary>
    public static void KeepPrivate(string file)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(file))
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
