using System.Xml;

namespace Lanternfall.Engine.Ui;

/// <summary>Supplies art that is made by code.</summary>
public interface IArtSource
{
    /// <summary>The art of a sprite name or a picture path, or null. It should paint nothing yet.</summary>
    Artwork? Find(string name);
}

/// <summary>All sprites and pictures by name, in any case: files first, then aliases, then generated art.</summary>
public static class ArtLibrary
{
    public const string SpriteFolder = "art/sprites";
    public const string AliasFile = "art/aliases.tsv";

    private const int LongestAliasChain = 8;

    /// <summary>Templates are built ahead on other threads while the game's thread draws, and both look up art.</summary>
    private static readonly Lock Gate = new();

    private static Catalogue? _catalogue;

    public static List<IArtSource> Sources { get; } = [];

    public static IReadOnlyDictionary<string, string> Aliases => Current.Aliases;

    private static Catalogue Current => _catalogue?.Files == Assets.Files ? _catalogue : _catalogue = new(Assets.Files);

    /// <summary>The art of a name, or null. Safe on any thread.</summary>
    public static Artwork? Find(string name)
    {
        lock (Gate)
            return Find(name, LongestAliasChain);
    }

    /// <summary>
    /// Whether the name's file is there but could not be read: such art draws nothing, like missing art, but it is no
    /// fault of what names it, which is built all the same.
    /// </summary>
    public static bool IsDamaged(string name)
    {
        lock (Gate)
        {
            Find(name, LongestAliasChain);
            return Current.Damaged.Contains(name);
        }
    }

    /// <summary>
    /// Reads and parses on another thread the art of names that are about to be looked up, so that the frame that first
    /// shows one does not read its file. Names already read cost nothing; a missing name is left for its lookup.
    /// </summary>
    public static Task ReadAhead(IEnumerable<string> names)
    {
        string[] wanted = [.. names.Where(name => !string.IsNullOrEmpty(name)).Distinct()];
        return Task.Run(() =>
        {
            foreach (var name in wanted)
                Find(name);
        });
    }

    private static Artwork? Find(string name, int aliasesLeft)
    {
        var catalogue = Current;
        if (catalogue.Found.TryGetValue(name, out var known))
            return known;
        if (catalogue.Damaged.Contains(name))
            return null;

        Artwork? art;
        var path = catalogue.Sprites.GetValueOrDefault(name) ?? $"art/{name}.svg";
        if (catalogue.Files.Locate(path) is { } file)
        {
            art = Read(file, path);
            if (art is null)
                catalogue.Damaged.Add(name);
        }
        else if (catalogue.TargetOf(name) is { } target)
        {
            art = aliasesLeft > 0 ? Find(target, aliasesLeft - 1) : null;
            if (art is null && catalogue.Damaged.Contains(target))
                catalogue.Damaged.Add(name);
        }
        else
            art =
                name == "white"
                    ? Artwork.White
                    : Sources.Select(source => source.Find(name)).FirstOrDefault(found => found is not null);
        return art is null ? null : catalogue.Found[name] = art;
    }

    /// <summary>The art of a file, or null when it cannot be read: that is reported once, and the name draws nothing.</summary>
    private static Artwork? Read(string file, string path)
    {
        try
        {
            var svg = File.ReadAllText(file);
            // The picture itself is read where it is first drawn: a file cut short must be known before that.
            using (var reader = XmlReader.Create(new StringReader(svg), new() { DtdProcessing = DtdProcessing.Ignore }))
                while (reader.Read()) { }
            return Artwork.FromSvg(svg);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            Assets.ReportDamaged(path, fault);
            return null;
        }
    }

    private sealed class Catalogue
    {
        private const char AnyName = '*';

        private readonly Dictionary<string, string> _folders = new(StringComparer.OrdinalIgnoreCase);

        public Catalogue(ContentFiles files)
        {
            Files = files;
            foreach (var file in files.List(SpriteFolder, ".svg"))
                Sprites[Path.GetFileNameWithoutExtension(file)] = file;
            var aliases = files.Locate(AliasFile) is { } path ? File.ReadAllText(path) : null;
            foreach (var row in TabSeparated.Rows(aliases))
            {
                if (row is [var name, var target] and not ["name", "target"])
                    (name.EndsWith(AnyName) ? _folders : Aliases)[name] = target;
            }
        }

        public ContentFiles Files { get; }
        public Dictionary<string, string> Sprites { get; } = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, string> Aliases { get; } = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, Artwork> Found { get; } = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>Names whose file could not be read, so that it is reported once.</summary>
        public HashSet<string> Damaged { get; } = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>An alias of "Folder/*" covers every name in that folder; the "*" of its target stands for the name.</summary>
        public string? TargetOf(string name)
        {
            var start = name.LastIndexOf('/') + 1;
            return Aliases.GetValueOrDefault(name)
                ?? _folders.GetValueOrDefault(name[..start] + AnyName)?.Replace($"{AnyName}", name[start..]);
        }
    }
}
