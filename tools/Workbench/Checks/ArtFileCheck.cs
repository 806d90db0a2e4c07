/*
 * Joins three queries over the art files and the alias table into one sequence of faults. They are
 * lazy, so files are read and parsed only as the caller enumerates.
 */
using System.Xml;
using System.Xml.Linq;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>Every SVG is well formed and has a size, sprite names are unique, and every alias leads to art.</summary>
internal sealed class ArtFileCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        var malformed = Assets.Files.List("art", ".svg").Select(FaultOf).OfType<string>();
        // Groups by file name without its folder and ignoring case: a/Star.svg and b/star.svg
        // count as one name, and the fault lists both paths.
        var clashes = Assets
            .Files.List(ArtLibrary.SpriteFolder, ".svg")
            .GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .Where(files => files.Count() > 1)
            .Select(files => $"one sprite name for {string.Join(" and ", files)}");
        var dangling = ArtLibrary
            .Aliases.Where(alias => ArtLibrary.Find(alias.Key) is null)
            .Select(alias => $"{ArtLibrary.AliasFile}: '{alias.Key}' leads to '{alias.Value}', which is missing");
        return malformed.Concat(clashes).Concat(dangling);
    }

    private static string? FaultOf(string file)
    {
        try
        {
            // A file that yields no text is parsed as an empty string, which is not XML, so it is
            // reported like a malformed one.
            var svg = Assets.ReadText(file) ?? "";
            XDocument.Parse(svg);
            Artwork.FromSvg(svg);
            return null;
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            return $"{file}: {fault.Message}";
        }
    }
}
