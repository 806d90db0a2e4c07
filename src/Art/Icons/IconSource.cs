using System.Xml.Linq;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Art;

/// <summary>
/// The icons of items, skills and buffs. A name such as "skill-slash-teal-2" is its own recipe: the motif "slash",
/// placed in the setting "skill-2" and painted with the palette "teal".
/// </summary>
public sealed class IconSource : IArtSource
{
    private const string MotifFolder = "art/icons/motifs";
    private const string SettingFolder = "art/icons/settings";

    /// <summary>The palette that motifs and settings are drawn in.</summary>
    private const string KeyPalette = "blue";

    /// <summary>The id of the empty group of a setting that takes the motif.</summary>
    private const string MotifSlot = "motif";

    private readonly Dictionary<string, Vector2> _settingSizes = [];

    public IReadOnlyDictionary<string, IconPalette> Palettes =>
        field ??= IconPalette
            .ParseTable(Assets.ReadText("art/icons/palettes.tsv") ?? "")
            .ToDictionary(palette => palette.Name, StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Motifs =>
        Assets.Files.List(MotifFolder, ".svg").Select(file => Path.GetFileNameWithoutExtension(file));

    public Artwork? Find(string name)
    {
        if (name.Split('-') is not [var kind, var motifName, var paletteName, .. var variant])
            return null;

        var setting = Assets.Files.Locate($"{SettingFolder}/{string.Join('-', [kind, .. variant])}.svg");
        var motif = Assets.Files.Locate($"{MotifFolder}/{motifName}.svg");
        if (setting is null || motif is null || !Palettes.TryGetValue(paletteName, out var palette))
            return null;

        if (!_settingSizes.TryGetValue(setting, out var size))
            size = _settingSizes[setting] = Artwork.FromSvg(File.ReadAllText(setting)).Size;
        return Artwork.FromSvg(size, () => Palettes[KeyPalette].Recolour(Compose(setting, motif), palette));
    }

    private static string Compose(string settingFile, string motifFile)
    {
        var icon = XElement.Load(settingFile);
        var slot = icon.Descendants().First(element => element.Attribute("id")?.Value == MotifSlot);
        slot.Add(XElement.Load(motifFile).Elements());

        // The motif's own root, which set these, is left behind.
        slot.SetAttributeValue("stroke-linejoin", "round");
        slot.SetAttributeValue("stroke-linecap", "round");
        return icon.ToString();
    }
}
