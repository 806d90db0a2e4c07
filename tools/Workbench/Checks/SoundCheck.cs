/*
 * Reports sounds that are named but missing, and sounds that do not load. The paths come from the
 * sound library itself, from the names that GameBundles gathers, and from string literals in the
 * client's source. FindFaults loads the tables, joins the three lists without repeats, and has
 * FaultOf load each path.
 */
using System.Text.RegularExpressions;
using Lanternfall.Art;
using Lanternfall.Client;
using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>Every score reads, and every sound that a table, a skill script or the client's code names exists.</summary>
internal sealed partial class SoundCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        TableCatalogue.LoadAll(ProjectFolders.BuiltContent);
        var named = GameBundles.Sounds().Select(name => SoundLibrary.Folder + name);
        return SoundLibrary.Paths.Concat(named).Concat(NamedInCode()).Distinct().Select(FaultOf).OfType<string>();
    }

    /// <summary>
    /// Searches the source as plain text, so a path is found only where it stands whole in one
    /// literal. Group 1 leaves out the quotes.
    /// </summary>
    private static IEnumerable<string> NamedInCode() =>
        Directory
            .EnumerateFiles(Path.Combine(ProjectFolders.Root, "src", "Client"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => SoundLiteral().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);

    private static string? FaultOf(string path)
    {
        try
        {
            return SoundLibrary.Load(path) is null ? $"There is no sound {path}." : null;
        }
        catch (InvalidDataException fault)
        {
            return fault.Message;
        }
    }

    /// <summary>
    /// The last character must be a word character: "Audios/Ui/click" matches, but a folder prefix
    /// such as "Audios/Ui/" does not.
    /// </summary>
    [GeneratedRegex("\"(Audios/[\\w/-]*\\w)\"")]
    private static partial Regex SoundLiteral();
}
