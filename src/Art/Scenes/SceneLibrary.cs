using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>The descriptions of content/scenes, served as templates. The format is in docs/scenes.md.</summary>
public sealed class SceneLibrary
{
    private const string StationFolder = "BattleSystem/";

    /// <summary>Where the pooled objects of a scene are found, such as the sea's boats and routes.</summary>
    private const string PooledFolder = "Model/";

    private static readonly DescriptionFolder<SceneLibrary> Descriptions = new("scenes", entries => new(entries));

    private readonly Dictionary<string, XElement> _templates = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, XElement> _parts = [];

    public SceneLibrary(IEnumerable<XElement> elements)
    {
        foreach (var element in elements)
        {
            var added = element.Name.LocalName switch
            {
                "Scene" => _templates.TryAdd(Scenes.Folder + element.Required("name"), element),
                "Stations" => _templates.TryAdd(StationFolder + element.Required("name"), element),
                "Pooled" => _templates.TryAdd(PooledFolder + element.Required("name"), element),
                "Part" => _parts.TryAdd(element.Required("name"), element),
                "Palette" => AddPalette(element),
                _ => throw element.Fault($"Unknown element <{element.Name}>."),
            };
            if (!added)
                throw element.Fault($"There is another '{element.Text("name")}'.");
        }
    }

    /// <summary>Read on first use, and again after a downloaded file has replaced some content.</summary>
    public static SceneLibrary Current => Descriptions.Current;

    /// <summary>The resource path of every scene and station set.</summary>
    public IEnumerable<string> Paths => _templates.Keys;

    public IEnumerable<string> SceneNames =>
        Paths
            .Where(path => path.StartsWith(Scenes.Folder, StringComparison.Ordinal))
            .Select(path => path[Scenes.Folder.Length..])
            .Order();

    /// <summary>The colours that parts may use without the scene naming them.</summary>
    internal Swatches Palette { get; private set; } = Swatches.Common;

    public static SceneObject? Load(string path) =>
        path.StartsWith(Scenes.Folder, StringComparison.OrdinalIgnoreCase)
        || path.StartsWith(StationFolder, StringComparison.OrdinalIgnoreCase)
        || path.StartsWith(PooledFolder, StringComparison.OrdinalIgnoreCase)
            ? Current.Build(path)
            : null;

    /// <summary>A dormant template, or null when nothing is described at that path.</summary>
    public SceneObject? Build(string path)
    {
        if (!_templates.TryGetValue(path, out var element))
            return null;
        var description = element.Text("like") is { } model
            ? _templates.GetValueOrDefault(Scenes.Folder + model) ?? throw element.Fault($"Unknown scene '{model}'.")
            : element;
        return new SceneBuilder(this, description).Build(element.Required("name"));
    }

    /// <param name="kind">"Model", "Picture" or "Objects".</param>
    internal XElement? FindPart(string name, string kind) => _parts.GetValueOrDefault(name)?.Element(kind);

    internal XElement PartOf(XElement use, string kind) =>
        FindPart(use.Required("part"), kind) ?? throw use.Fault($"No part '{use.Text("part")}' has <{kind}>.");

    private bool AddPalette(XElement element)
    {
        Palette = Palette.With(element);
        return true;
    }
}
