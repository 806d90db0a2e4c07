using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Everything described under one folder: the figures, the kit of parts they wear, and their ways of moving.</summary>
public sealed class CastLibrary
{
    private readonly Dictionary<string, XElement> _figures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, XElement> _parts = [];
    private readonly Dictionary<string, XElement> _moves = [];

    public CastLibrary(IEnumerable<XElement> descriptions)
    {
        foreach (var element in descriptions)
        {
            var shelf = element.Name.LocalName switch
            {
                "Part" => _parts,
                "Moves" => _moves,
                var kind when Enum.TryParse<FigureKind>(kind, out _) => _figures,
                _ => throw element.Fault($"Unknown element <{element.Name}>."),
            };
            if (!shelf.TryAdd(element.Required("name"), element))
                throw element.Fault($"'{element.Text("name")}' is described twice.");
        }
    }

    public IEnumerable<string> Names => _figures.Keys;

    public IEnumerable<Figure> Figures => _figures.Values.Select(source => new Figure(source, this));

    public static CastLibrary Load(string folder) =>
        new(Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal).SelectMany(path => DescriptionXml.Load(path).Elements()));

    public Figure? Find(string name) => _figures.TryGetValue(name, out var source) ? new(source, this) : null;

    public XElement? FindPart(string name) => _parts.GetValueOrDefault(name);

    /// <param name="user">The element to blame if there are no such moves.</param>
    public MoveSet FindMoves(string name, XElement user)
    {
        var source = _moves.GetValueOrDefault(name) ?? throw user.Fault($"Unknown moves '{name}'.");
        return new(source, source.Text("base") is { } basis ? FindMoves(basis, source) : null);
    }
}
