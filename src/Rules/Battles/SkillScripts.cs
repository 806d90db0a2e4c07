namespace Lanternfall.Rules;

/// <summary>Where the skill scripts lie in the built content. Client and server read the same files.</summary>
public static class SkillScripts
{
    public const string Folder = "Csv/SkillExp";

    public static string PathOf(string dataFolder, string script) => Path.Combine(dataFolder, Folder, script + ".txt");

    public static string Read(string dataFolder, string script) => File.ReadAllText(PathOf(dataFolder, script));
}
