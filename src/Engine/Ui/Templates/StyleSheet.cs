/*
 * Holds colours by name and styles by element kind and name, read once from the parsed files.
 * Apply builds a node's attributes in layers, from the default style through the named styles to
 * the node's own, while Restyle lays named styles over what is there. Both use Merge, which
 * follows each style's chain of bases.
 */
namespace Lanternfall.Engine.Ui;

/// <summary>The named colours and styles that templates share.</summary>
internal sealed class StyleSheet
{
    private const string DefaultStyle = "default";
    private const int DeepestBase = 16;

    private readonly Dictionary<(string Kind, string Name), TemplateNode> _styles = [];
    private readonly Dictionary<string, Color> _colors = [];

    public StyleSheet(IEnumerable<TemplateNode> files)
    {
        foreach (var node in files.SelectMany(file => file.Children))
        {
            var name = node.Require(node.Kind == "Color" ? "name" : "style").Text;
            // The kind is part of a style's key, so a Label and a Sprite may each have a "title".
            // Colours share one set of names, and a value may name a colour read earlier.
            var isNew =
                node.Kind == "Color"
                    ? _colors.TryAdd(name, ReadColor(node.Require("value")))
                    : _styles.TryAdd((node.Kind, name), node);
            if (!isNew)
                throw node.Fault($"'{name}' is defined twice");
        }
    }

    public IEnumerable<(string Kind, string Name)> Names => _styles.Keys;

    public Color ReadColor(TemplateValue value) =>
        _colors.TryGetValue(value.Text, out var color)
        || (value.Text.StartsWith('#') && Color.TryParse(value.Text, out color))
            ? color
            : throw value.Fault($"unknown colour '{value.Text}'");

    /// <summary>Gives a node what its styles say, apart from the attributes that it sets itself.</summary>
    public void Apply(TemplateNode node, string kind)
    {
        var names = node.Take("style");
        // The node's own attributes are set aside and put back last, or the styles would overwrite
        // them.
        var own = node.Attributes.ToList();
        node.Attributes.Clear();
        if (_styles.ContainsKey((kind, DefaultStyle)))
            Merge(node, kind, new(DefaultStyle, node.Where), 0);
        Merge(node, kind, names, 0);
        node.Override(own);
    }

    /// <summary>Lays styles over a node that has had its own already.</summary>
    public void Restyle(TemplateNode node, TemplateValue? names) => Merge(node, node.Kind, names, 0);

    private void Merge(TemplateNode node, string kind, TemplateValue? names, int depth)
    {
        if (names is null)
            return;
        // The first style is at depth 0, so sixteen bases below it pass and a seventeenth is taken
        // for a loop.
        if (depth > DeepestBase)
            throw names.Fault($"style '{names.Text}' is based on itself");
        foreach (var name in names.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var style = _styles.GetValueOrDefault((kind, name)) ?? throw names.Fault($"<{kind}> has no style '{name}'");
            // The base goes on before the style that names it, so the style wins; likewise, in
            // "big red" the values of "red" win over those of "big".
            Merge(node, kind, style.Attributes.GetValueOrDefault("base"), depth + 1);
            node.Override(style.Attributes.Where(attribute => attribute.Key != "base"));
        }
    }
}
