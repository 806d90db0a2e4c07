/*
 * Sorts described elements onto three shelves by element name, then answers lookups from them.
 * Characters are handed out as new objects that keep a reference to this library, through which
 * they find their parts and moves.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Everything described under one folder: the characters, the kit of parts they wear, and their ways of moving.</summary>
public sealed class CastLibrary
{
    /// <summary>
    /// Only characters are found regardless of case; parts and moves must be spelled exactly.
    /// </summary>
    private readonly Dictionary<string, XElement> _characters = new(StringComparer.OrdinalIgnoreCase);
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
                var kind when Enum.TryParse<CharacterKind>(kind, out _) => _characters,
                _ => throw element.Fault($"Unknown element <{element.Name}>."),
            };
            // Names need only be unique within a shelf, so a part and a set of moves may share
            // one.
            if (!shelf.TryAdd(element.Required("name"), element))
                throw element.Fault($"'{element.Text("name")}' is described twice.");
        }
    }

    public IEnumerable<string> Names => _characters.Keys;

    /// <summary>
    /// Each enumeration builds new characters, so whatever one of them has cached is not carried
    /// over.
    /// </summary>
    public IEnumerable<Character> Characters => _characters.Values.Select(source => new Character(source, this));

    public Character? Find(string name) => _characters.TryGetValue(name, out var source) ? new(source, this) : null;

    public Character? FindByCard(string id) =>
        _characters.Values.FirstOrDefault(source => source.Text("card") == id) is { } found ? new(found, this) : null;

    public XElement? FindPart(string name) => _parts.GetValueOrDefault(name);

    /// <param name="user">The element to blame if there are no such moves.</param>
    public MoveSet FindMoves(string name, XElement user)
    {
        // Follows "base" from set to set until one has none, so the chain must end. A missing base
        // is blamed on the moves that name it, not on the first user.
        var source = _moves.GetValueOrDefault(name) ?? throw user.Fault($"Unknown moves '{name}'.");
        return new(source, source.Text("base") is { } basis ? FindMoves(basis, source) : null);
    }
}
