using System.Xml;
using System.Xml.Linq;
using Lanternfall.Engine.Ui;
using SkiaSharp;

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

    /// <summary>The size of an icon whose setting cannot be read.</summary>
    private const float PlaceholderSide = 64;

    private static readonly SKColor PlaceholderFill = new(0x4A, 0x44, 0x5C);
    private static readonly SKColor PlaceholderEdge = new(0x8C, 0x84, 0xA0);

    private readonly Dictionary<string, Vector2> _settingSizes = [];

    /// <summary>Each setting and motif file as read, or null for one that cannot be read, which is reported once.</summary>
    private readonly Dictionary<string, string?> _drawings = [];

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

        var settingPath = $"{SettingFolder}/{string.Join('-', [kind, .. variant])}.svg";
        var motifPath = $"{MotifFolder}/{motifName}.svg";
        var (setting, motif) = (Assets.Files.Locate(settingPath), Assets.Files.Locate(motifPath));
        if (setting is null || motif is null || !Palettes.TryGetValue(paletteName, out var palette))
            return null;

        var (settingDrawing, motifDrawing) = (Drawing(setting, settingPath), Drawing(motif, motifPath));
        if (settingDrawing is null || motifDrawing is null)
            return Placeholder(settingDrawing is null ? new(PlaceholderSide) : SizeOf(setting));
        var size = SizeOf(setting);
        return Artwork.FromSvg(
            size,
            () => Palettes[KeyPalette].Recolour(Compose(settingDrawing, motifDrawing), palette)
        );
    }

    private Vector2 SizeOf(string setting)
    {
        if (!_settingSizes.TryGetValue(setting, out var size))
            size = _settingSizes[setting] = Artwork.FromSvg(File.ReadAllText(setting)).Size;
        return size;
    }

    /// <summary>The drawing of a file, read once; a file that cannot be read is told once, as damaged.</summary>
    private string? Drawing(string file, string path)
    {
        if (_drawings.TryGetValue(file, out var known))
            return known;
        string? drawing = File.ReadAllText(file);
        try
        {
            var root = XElement.Parse(drawing);
            if (path.StartsWith(SettingFolder) && !root.Descendants().Any(IsSlot))
                throw new FormatException($"It has no group with the id \"{MotifSlot}\".");
            if (path.StartsWith(SettingFolder))
                Artwork.FromSvg(drawing);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            drawing = null;
            Assets.ReportDamaged(path, fault);
        }
        return _drawings[file] = drawing;
    }

    /// <summary>A plain tile in an icon's place.</summary>
    private static Artwork Placeholder(Vector2 size) =>
        Artwork.FromDrawing(
            size,
            canvas =>
            {
                var inset = size.X / 16;
                SKRect tile = new(inset, inset, size.X - inset, size.Y - inset);
                using SKPaint fill = new() { Color = PlaceholderFill, IsAntialias = true };
                using SKPaint edge = new()
                {
                    Color = PlaceholderEdge,
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = inset / 2,
                };
                canvas.DrawRoundRect(tile, inset, inset, fill);
                canvas.DrawRoundRect(tile, inset, inset, edge);
            },
            paintsAnywhere: true
        );

    private static bool IsSlot(XElement element) => element.Attribute("id")?.Value == MotifSlot;

    private static string Compose(string setting, string motif)
    {
        var icon = XElement.Parse(setting);
        var slot = icon.Descendants().First(IsSlot);
        slot.Add(XElement.Parse(motif).Elements());

        // The motif's own root, which set these, is left behind.
        slot.SetAttributeValue("stroke-linejoin", "round");
        slot.SetAttributeValue("stroke-linecap", "round");
        return icon.ToString();
    }
}
