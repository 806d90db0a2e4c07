/*
 * Rewrites a parsed template into a tree that TemplateBuilder can build. ExpandFile opens a file
 * and fills its scope of parameters, and ExpandElement works through the elements, handing those
 * that are not plain to ExpandPart, which calls ExpandFile again for the part's own file. On the
 * way back, PartEditor applies what the user of the part asked for. Slots stay in the tree until
 * then, and Expand clears the last of them at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Scope = System.Collections.Generic.Dictionary<string, Lanternfall.Engine.Ui.TemplateValue>;

namespace Lanternfall.Engine.Ui;

/// <summary>Fills in a template's parts, parameters, repeats and styles, until only plain elements are left.</summary>
/// <param name="read">Gives the parsed file at a resource path, or null.</param>
internal sealed partial class TemplateExpander(Func<string, TemplateNode?> read, StyleSheet styles)
{
    private const string RepeatVariable = "i";

    /// <summary>
    /// The files being expanded at this moment. A file leaves the set when it is done, so a part
    /// may be used twice side by side but not inside itself, even through other parts.
    /// </summary>
    private readonly HashSet<TemplateNode> _open = [];

    public TemplateNode Expand(TemplateNode file, string name)
    {
        // No element uses the outermost file, so an empty one stands in and its parameters take
        // their defaults.
        var root = ExpandFile(file, new TemplateNode("Use", file.Where));
        RemoveSlots(root);
        root.Name = name;
        return root;
    }

    /// <summary>Expands a file, taking its parameters from the attributes of the element that uses it.</summary>
    private TemplateNode ExpandFile(TemplateNode file, TemplateNode use)
    {
        if (!_open.Add(file))
            throw use.Fault($"{file.Where.File} uses itself");

        Scope scope = [];
        var body = file;
        if (file.Kind == "Part")
        {
            body = file.Children is [var only] ? only : throw file.Fault("a <Part> holds exactly one element");
            // Take removes the parameter from the use. What is left there is later laid over the
            // part's root, where a parameter would be an unknown attribute.
            foreach (var (name, fallback) in file.Attributes)
                scope[name] = use.Take(name) ?? fallback;
        }
        var root = ExpandElement(body, scope) ?? throw body.Fault("the root cannot be left out");
        // Done before the user's edits and renames, so the references hold the nodes themselves
        // and a new name does not break them.
        ResolveReferences(root);
        _open.Remove(file);
        return root;
    }

    private TemplateNode? ExpandElement(TemplateNode written, Scope scope)
    {
        var node = Substitute(written, scope);
        if (node is null)
            return null;
        // The children are expanded in the scope of the file that wrote them, even if they are
        // about to go into a part with parameters of its own.
        var children = written.Children.SelectMany(child => ExpandRepeats(child, scope)).ToList();

        if (node.IsObject && !TemplateBuilder.IsElement(node.Kind))
            return ExpandPart(node, children);
        if (node.IsObject)
            styles.Apply(node, node.Kind);
        foreach (var child in children)
        {
            // An edit's children are placed when it is carried out.
            if (node.Kind == "Edit")
                node.Append(child);
            else
                PartEditor.Place(node, child);
        }
        return node;
    }

    private TemplateNode ExpandPart(TemplateNode use, List<TemplateNode> children)
    {
        // A Use with the template "Menu/Shop" reads that path and is named "Shop"; an element Tab
        // reads "Kit/Tab" and is named "Tab".
        var path = use.Kind == "Use" ? use.Require("template").Text : $"Kit/{use.Kind}";
        var file =
            read(path)
            ?? throw use.Fault(use.Kind == "Use" ? $"no template '{path}'" : $"unknown element <{use.Kind}>");
        var partName = path[(path.LastIndexOf('/') + 1)..];
        // Styles go onto the use before its file is opened, so a style can also supply the part's
        // parameters.
        styles.Apply(use, partName);

        var root = ExpandFile(file, use);
        // Set before the edits, because PartEditor names the part by its root in faults.
        root.Name = partName;
        new PartEditor(root, styles).Apply(use, children);
        return root;
    }

    private IEnumerable<TemplateNode> ExpandRepeats(TemplateNode written, Scope scope)
    {
        // 'repeat' on a behaviour is one of its members.
        if (!written.IsObject || !written.Attributes.TryGetValue("repeat", out var repeat))
            return ExpandElement(written, scope) is { } single ? [single] : [];

        List<TemplateNode> copies = [];
        foreach (var item in RepeatItems(Substitute(repeat, scope)))
        {
            // Each copy gets its own scope, so "i" does not leak out, and an inner repeat hides
            // the "i" of an outer one.
            if (ExpandElement(written, new(scope) { [RepeatVariable] = repeat with { Text = item } }) is not { } copy)
                continue;
            copy.Take("repeat");
            if (copy.Take("step") is { } step)
            {
                var start = copy.Take("at") is { } at ? TemplateValues.ReadVector(at) : Vector2.Zero;
                // The offset counts the copies kept, so one dropped by its condition leaves no
                // gap. With "at" of 10,0 and "step" of 0,-40 the third copy lands at 10,-80.
                var place = start + TemplateValues.ReadVector(step) * copies.Count;
                copy.Attributes["at"] = step with { Text = FormattableString.Invariant($"{place.X},{place.Y}") };
            }
            copies.Add(copy);
        }
        return copies;
    }

    /// <summary>
    /// "0..3" gives 0, 1, 2 and 3, both ends included, and "3..1" gives nothing. Text that is not
    /// of this form is taken as a list of items.
    /// </summary>
    private static IEnumerable<string> RepeatItems(TemplateValue repeat)
    {
        if (repeat.Text.Split("..") is not [var from, var to])
            return repeat.Items;
        var first = TemplateValues.ReadInteger(repeat with { Text = from });
        var last = TemplateValues.ReadInteger(repeat with { Text = to });
        return Enumerable
            .Range(first, Math.Max(0, last - first + 1))
            .Select(i => i.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A childless copy with the parameters put in, or null when its condition drops it.</summary>
    private static TemplateNode? Substitute(TemplateNode written, Scope scope)
    {
        TemplateNode node = new(written.Kind, written.Where);
        foreach (var (name, original) in written.Attributes)
        {
            // An attribute that a parameter has emptied is left out, so that a style can still
            // supply it; one written empty is kept.
            var value = Substitute(original, scope);
            if (name is "if" or "unless")
            {
                // Empty and "false" count as off. "if" drops the node when the value is off,
                // "unless" when it is anything else.
                if (value.Text is "" or "false" == (name == "if"))
                    return null;
            }
            else if (value.Text != "" || original.Text == "")
                node.Attributes[name] = value;
        }
        return node;
    }

    private static TemplateValue Substitute(TemplateValue value, Scope scope)
    {
        // A fault in a parameter's value belongs to the line that gave the value.
        var where = value.Where;
        // With side set to "Left", "{side}/Icon" becomes "Left/Icon". Inserted text is not
        // searched again, and with several parameters the last one gives the source line.
        var text = Parameter()
            .Replace(
                value.Text,
                match =>
                {
                    var given =
                        scope.GetValueOrDefault(match.Groups[1].Value)
                        ?? throw value.Fault($"unknown parameter {match.Value}");
                    where = given.Where;
                    return given.Text;
                }
            );
        return new(text, where);
    }

    /// <summary>
    /// Targets that are already set stay, since an inner part has resolved its own references by
    /// its own paths. Where FindAll gives null, the binder looks the path up later.
    /// </summary>
    private static void ResolveReferences(TemplateNode root)
    {
        foreach (var behaviour in root.SelfAndDescendants().Where(node => node.Kind == "Add"))
        {
            foreach (var value in behaviour.Attributes.Values)
                value.Targets ??= behaviour.Parent?.FindAll(value.Items);
        }
    }

    /// <summary>
    /// The list is complete before the first slot is detached, so the walk does not run over a tree
    /// that is changing.
    /// </summary>
    private static void RemoveSlots(TemplateNode root) =>
        root.SelfAndDescendants().Where(node => node.Kind == "Slot").ToList().ForEach(slot => slot.Detach());

    [GeneratedRegex(@"\{([A-Za-z]\w*)\}")]
    private static partial Regex Parameter();
}
