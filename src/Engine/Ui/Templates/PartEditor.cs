/*
 * Changes the node tree of an expanded part before scene objects are made from it. Apply works in
 * a fixed order: it looks up the nodes to rename, carries out the edits, moves the renamed nodes,
 * fills the slots, detaches them, and lays the remaining attributes over the root. Edits therefore
 * use the part's old paths, while added children see the new ones. Place stands apart from this
 * state and also serves the expander for ordinary children.
 */
namespace Lanternfall.Engine.Ui;

/// <summary>Does to an expanded part what its user asks: edits, renames, children for its slots, and attributes.</summary>
internal sealed class PartEditor(TemplateNode root, StyleSheet styles)
{
    /// <summary>
    /// Gathered before any child is added, so a slot that arrives among the user's children is not
    /// taken for one of this part's.
    /// </summary>
    private readonly List<TemplateNode> _slots = [.. root.SelfAndDescendants().Where(node => node.Kind == "Slot")];

    public void Apply(TemplateNode use, List<TemplateNode> children)
    {
        var renames = ReadRenames(use.Take("rename"));
        foreach (var edit in children.Where(child => child.Kind == "Edit"))
            Edit(edit);
        foreach (var (node, path) in renames)
            Move(node, path);
        foreach (var child in children.Where(child => child.Kind != "Edit"))
            Fill(child);
        _slots.ForEach(slot => slot.Detach());
        root.Override(use.Attributes);
    }

    /// <summary>Adds a child at the path that its name gives, making groups for the steps that are missing.</summary>
    public static void Place(TemplateNode parent, TemplateNode child, TemplateNode? before = null)
    {
        if (child.Kind == "Edit")
            throw child.Fault("<Edit> belongs directly inside a part");
        if (child.IsObject)
        {
            // For "Top/Left/Icon" the child becomes "Icon", and the loop goes through "Top" and
            // "Left", making a group for either if it is missing.
            var steps = child.Name.Split('/');
            child.Name = steps[^1];
            foreach (var step in steps[..^1])
            {
                var next = parent.Child(step);
                if (next is null)
                    Insert(parent, next = new TemplateNode("Group", child.Where) { Name = step }, before);
                parent = next;
            }
        }
        Insert(parent, child, before);
    }

    /// <summary>
    /// The neighbour counts only when it is a direct child of this parent; otherwise the child goes
    /// last.
    /// </summary>
    private static void Insert(TemplateNode parent, TemplateNode child, TemplateNode? before) =>
        parent.Insert(before?.Parent == parent ? parent.Children.IndexOf(before) : parent.Children.Count, child);

    private TemplateNode Find(TemplateValue source, string path) =>
        root.Find(path) ?? throw source.Fault($"<{root.Name}> has no child '{path}'");

    private List<(TemplateNode Node, string Path)> ReadRenames(TemplateValue? renames) =>
        renames is null
            ? []
            :
            [
                .. renames.Items.Select(item =>
                    item.Split('=', StringSplitOptions.TrimEntries) is [var from, var to]
                        ? (Find(renames, from), to)
                        : throw renames.Fault($"'{item}' is not of the form Old=New")
                ),
            ];

    private void Edit(TemplateNode edit)
    {
        var path = edit.Require("path");
        var node = Find(path, path.Text);
        if (edit.Take("remove") is { } remove && TemplateValues.ReadFlag(remove))
        {
            node.Detach();
            return;
        }
        // Styles go on first so that the edit's own attributes win over them.
        styles.Restyle(node, edit.Take("style"));
        node.Override(edit.Attributes);
        foreach (var child in edit.Children.ToList())
            Place(node, child);
    }

    /// <summary>Gives a node a new path from the part's root, keeping its place in the draw order where it can.</summary>
    private void Move(TemplateNode node, string path)
    {
        if (node.Parent is not { } parent)
            return;
        TemplateNode marker = new("Slot", node.Where);
        var branch = node;
        while (branch.Parent is { } above && above != root)
            branch = above;
        // Renaming "Top/Icon" to "Top/Badge" keeps the parent, so the marker goes right after the
        // node. For "Side/Icon" it goes into the root after "Top", the branch that held the node,
        // and a new "Side" group is put there.
        var staysPut = root.Find(path[..Math.Max(0, path.LastIndexOf('/'))]) == parent;
        var neighbour = staysPut ? node : branch;
        var home = staysPut ? parent : root;
        home.Insert(home.Children.IndexOf(neighbour) + 1, marker);

        node.Detach();
        node.Name = path;
        Place(root, node, marker);
        marker.Detach();
    }

    private void Fill(TemplateNode child)
    {
        var wanted = child.Take("slot");
        var slot = _slots.Find(candidate => candidate.Name == (wanted?.Text ?? "Slot"));
        if (wanted is not null && slot is null)
            throw wanted.Fault($"<{root.Name}> has no slot '{wanted.Text}'");

        // Only a path of two or more steps can lead into the part: "Top/Extra" does when the root
        // has a child "Top". Naming a slot overrules this, but an Add still goes to the root.
        var leadsIntoPart = child.Name.Split('/') is [var first, _, ..] && root.Child(first) is not null;
        var goesToRoot = child.Kind == "Add" || (wanted is null && leadsIntoPart);
        Place(goesToRoot ? root : slot?.Parent ?? root, child, slot);
    }
}
