using System.Xml;
using System.Xml.Linq;

namespace Lanternfall.Engine.Ui;

/// <summary>An attribute's value, and where it was written.</summary>
internal sealed record TemplateValue(string Text, SourceLine Where)
{
    /// <summary>
    /// The nodes that the text names if it is read as paths. They are looked up before the user of a part can rename
    /// them.
    /// </summary>
    public List<TemplateNode>? Targets { get; set; }

    public string[] Items => Text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public TemplateException Fault(string fault) => new(Where, fault);
}

/// <summary>An element of a template: first as it is written, then with parts and styles filled in.</summary>
internal sealed class TemplateNode(string kind, SourceLine where)
{
    public string Kind { get; } = kind;
    public SourceLine Where { get; } = where;
    public OrderedDictionary<string, TemplateValue> Attributes { get; } = new(StringComparer.OrdinalIgnoreCase);
    public List<TemplateNode> Children { get; } = [];
    public TemplateNode? Parent { get; private set; }

    /// <summary>Whether it makes an object, unlike the elements that say something about their parent.</summary>
    public bool IsObject => Kind is not ("Add" or "Edit" or "Slot");

    public string Name
    {
        get => Attributes.GetValueOrDefault("name")?.Text ?? Kind;
        set => Attributes["name"] = new(value, Where);
    }

    public TemplateNode Root => Parent?.Root ?? this;

    public static TemplateNode Parse(string xml, string file)
    {
        try
        {
            return From(XElement.Parse(xml, LoadOptions.SetLineInfo), file);
        }
        catch (XmlException error)
        {
            throw new TemplateException(new(file, error.LineNumber), error.Message);
        }
    }

    public TemplateException Fault(string fault) => new(Where, fault);

    /// <summary>Removes an attribute and returns it, so that what is left at the end is unknown.</summary>
    public TemplateValue? Take(string attribute) => Attributes.Remove(attribute, out var value) ? value : null;

    public TemplateValue Require(string attribute) => Take(attribute) ?? throw Fault($"<{Kind}> needs '{attribute}'");

    /// <summary>Sets attributes so that they are applied last: a new <c>size</c> must win over an old <c>width</c>.</summary>
    public void Override(IEnumerable<KeyValuePair<string, TemplateValue>> attributes)
    {
        foreach (var (name, value) in attributes)
        {
            Take(name);
            Attributes[name] = value;
        }
    }

    public void Insert(int index, TemplateNode child)
    {
        child.Detach();
        child.Parent = this;
        Children.Insert(Math.Min(index, Children.Count), child);
    }

    public void Append(TemplateNode child) => Insert(Children.Count, child);

    public void Detach()
    {
        Parent?.Children.Remove(this);
        Parent = null;
    }

    public TemplateNode? Child(string name) => Children.Find(child => child.IsObject && child.Name == name);

    public TemplateNode? Find(string path)
    {
        var node = path.StartsWith('/') ? Root : this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = step switch
            {
                "." => node,
                ".." => node?.Parent,
                _ => node?.Child(step),
            };
        }
        return node;
    }

    /// <summary>The nodes at some paths, or null when one of them leads nowhere.</summary>
    public List<TemplateNode>? FindAll(IEnumerable<string> paths)
    {
        List<TemplateNode> found = [];
        foreach (var path in paths)
        {
            if (Find(path.TrimEnd('*')) is not { } node)
                return null;
            found.AddRange(path.EndsWith('*') ? node.Children.Where(child => child.IsObject) : [node]);
        }
        return found.Count > 0 ? found : null;
    }

    public IEnumerable<TemplateNode> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    private static TemplateNode From(XElement element, string file)
    {
        TemplateNode node = new(element.Name.LocalName, LineOf(element));
        foreach (var attribute in element.Attributes())
            node.Attributes[attribute.Name.LocalName] = new(attribute.Value, LineOf(attribute));
        if (element.Nodes().OfType<XText>().FirstOrDefault() is { } stray)
            throw new TemplateException(LineOf(stray), $"stray text '{stray.Value.Trim()}'");
        foreach (var child in element.Elements())
            node.Append(From(child, file));
        return node;

        SourceLine LineOf(IXmlLineInfo place) => new(file, place.LineNumber);
    }
}
