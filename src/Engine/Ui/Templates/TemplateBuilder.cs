/*
 * Turns a tree of plain elements into scene objects with their behaviours. Build first has Create
 * walk the tree, noting each object in _objects and each behaviour from a child node in _added. It
 * then sets the attributes of the objects, after them those of the added behaviours, and finally
 * arranges grids and layout. SetAttribute deals with names that belong to the object or need
 * special reading, and leaves the rest to the MemberBinder.
 */
namespace Lanternfall.Engine.Ui;

/// <summary>Makes the dormant objects of an expanded template.</summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// The kinds that can be built directly; the expander asks IsElement and treats other object
    /// kinds as parts. The entries are functions because each object needs behaviours of its own.
    /// </summary>
    private static readonly Dictionary<string, Func<Behaviour[]>> Elements = new()
    {
        ["Group"] = () => [],
        ["Panel"] = () => [new DrawPanel()],
        ["Sprite"] = () => [new Sprite()],
        ["Picture"] = () => [new Picture()],
        ["Label"] = () => [new Label()],
        ["Row"] = () => [new Strip()],
        ["Column"] = () => [new Strip { Vertical = true }],
        ["Grid"] = () => [new Grid()],
        ["ScrollView"] = () => [new DrawPanel { Clip = true }, new ScrollView(), new ClickArea()],
    };

    /// <summary>
    /// The binder holds this same instance and finds the targets of references in it, so it must be
    /// filled in place and not replaced. Its order sets parents' attributes before their
    /// children's.
    /// </summary>
    private readonly OrderedDictionary<TemplateNode, SceneObject> _objects = [];
    private readonly List<(TemplateNode Node, Behaviour Behaviour)> _added = [];
    private readonly MemberBinder _binder;

    public TemplateBuilder(StyleSheet styles) => _binder = new(styles, _objects);

    public static bool IsElement(string kind) => Elements.ContainsKey(kind);

    public SceneObject Build(TemplateNode root)
    {
        if (!root.IsObject)
            throw root.Fault($"<{root.Kind}> cannot be the root");

        // Every object and behaviour exists before any attribute is read, so references may point forwards.
        var template = Create(root, null);
        foreach (var (node, target) in _objects)
        foreach (var (name, value) in node.Attributes)
            SetAttribute(node, target, name, value);
        foreach (var (node, behaviour) in _added)
        foreach (var (name, value) in node.Attributes)
        {
            if (!_binder.TrySet(behaviour, name, value))
                throw value.Fault($"{behaviour.GetType().Name} has no field '{name}'");
        }

        // Arranging waits until the attributes are set, since they can change positions, sizes and
        // grid settings. Inactive objects are included, so they are laid out too.
        foreach (var grid in template.GetAllInChildren<Grid>(includeInactive: true))
            grid.Reposition();
        UiLayout.Apply(template, includeInactive: true);
        return template;
    }

    private SceneObject Create(TemplateNode node, SceneObject? parent)
    {
        var target = parent is null ? SceneObject.NewTemplate(node.Name) : new SceneObject(node.Name, parent);
        target.Layer = UiRoot.Layer;
        _objects[node] = target;
        foreach (var behaviour in Elements[node.Kind]())
            target.Add(behaviour);

        foreach (var child in node.Children)
        {
            // A child that is no object stands for a behaviour on this object and must give its
            // type. Its attributes wait in _added.
            if (child.IsObject)
                Create(child, target);
            else
                _added.Add((child, Attach(child.Require("type"), target)));
        }
        return target;
    }

    private static Behaviour Attach(TemplateValue typeName, SceneObject target)
    {
        var type =
            Templates.FindBehaviour(typeName.Text) ?? throw typeName.Fault($"unknown behaviour '{typeName.Text}'");
        // A behaviour that already fits is reused, so asking for a ClickArea on a ScrollView sets
        // up the one it has instead of adding a second.
        var behaviour =
            target.Behaviours.FirstOrDefault(type.IsInstanceOfType)
            ?? target.Add((Behaviour)Activator.CreateInstance(type, nonPublic: true)!);
        // A pointer behaviour needs a click area to hear from, but a ProgressBar gets none here
        // unless it is a Slider.
        if (behaviour is PointerBehaviour and (Slider or not ProgressBar))
            target.GetOrAdd<ClickArea>();
        return behaviour;
    }

    private void SetAttribute(TemplateNode node, SceneObject target, string name, TemplateValue value)
    {
        if (TrySetOnObject(target, name, value) || TrySetContent(target.Get<Widget>(), name, value))
            return;
        // Only the element's own kinds of behaviour are tried; others, such as a Button, get their
        // values from an Add node. The first one with such a member takes the value.
        foreach (var behaviour in target.Behaviours.ToArray())
        {
            if (behaviour is Widget or Grid or ScrollView && _binder.TrySet(behaviour, name, value))
                return;
        }

        // A group or a grid gets a widget only when it needs one.
        if (target.Get<Widget>() is not null || !_binder.TrySet(target.Add<Widget>(), name, value))
            throw value.Fault($"<{node.Kind}> has no attribute '{name}'");
    }

    /// <summary>
    /// Returns true when the name has been dealt with and false to let SetAttribute look further.
    /// Several names add the behaviour they need, so an object gets an Anchor or a ClickArea only
    /// when an attribute calls for it.
    /// </summary>
    private bool TrySetOnObject(SceneObject target, string name, TemplateValue value)
    {
        switch (name)
        {
            // Create has used the name already; accepting it here keeps it from being reported as
            // unknown.
            case "name":
                break;
            case "at":
                target.LocalPosition = TemplateValues.ReadVector3(value);
                break;
            case "scale":
                target.LocalScale = TemplateValues.ReadVector3(value, usualZ: 1);
                break;
            case "rotation":
                // Three numbers are the angles about x, y and z; otherwise a single one turns
                // about z, so "45" gives (0, 0, 45).
                target.LocalEuler =
                    value.Items.Length == 3
                        ? TemplateValues.ReadVector3(value)
                        : new(0, 0, TemplateValues.ReadNumber(value));
                break;
            case "active":
                target.Active = TemplateValues.ReadFlag(value);
                break;
            case "tag":
                target.Tag = value.Text;
                break;
            case "anchor":
                return _binder.TrySet(target.GetOrAdd<Anchor>(), nameof(Anchor.Point), value);
            case "widest":
                return _binder.TrySet(target.GetOrAdd<Anchor>(), nameof(Anchor.Widest), value);
            // These names go to the binder unchanged, as it finds members without regard to case.
            case "shorterThan" or "shortShift" or "shortMargin":
                return _binder.TrySet(target.GetOrAdd<Anchor>(), name, value);
            case "stretch" or "margin" or "relativeSize":
                target.GetOrAdd<Widget>();
                return _binder.TrySet(target.GetOrAdd<Anchor>(), name, value);
            // A false flag is accepted and adds nothing; it does not take away a click area that
            // is there.
            case "hit" or "button":
                if (TemplateValues.ReadFlag(value))
                    MakeClickable(target, isButton: name == "button");
                break;
            // The "on" is cut off, so "onClick" sets the member Click of the ClickArea.
            case "onClick" or "onPress":
                return _binder.TrySet(target.GetOrAdd<ClickArea>(), name["on".Length..], value);
            default:
                return false;
        }
        return true;
    }

    private static void MakeClickable(SceneObject target, bool isButton)
    {
        target.GetOrAdd<ClickArea>();
        if (isButton)
            target.GetOrAdd<Button>();
    }

    private bool TrySetContent(Widget? widget, string name, TemplateValue value)
    {
        switch (widget, name)
        {
            case (Sprite sprite, "sprite"):
                // A damaged sprite keeps its name and passes, so one bad image does not stop the
                // build; an unknown name does.
                if (value.Text != "" && ArtLibrary.Find(value.Text) is null && !ArtLibrary.IsDamaged(value.Text))
                    throw value.Fault($"unknown sprite '{value.Text}'");
                sprite.SpriteName = value.Text;
                return true;
            case (Picture picture, "picture"):
                // An empty value counts as handled and leaves the texture as it is.
                return value.Text == "" || _binder.TrySet(picture, nameof(Picture.Texture), value);
            case (Label label, "text") when value.Text is ['@', >= '0' and <= '9', ..]:
                label.TextId = TemplateValues.ReadInteger(value with { Text = value.Text[1..] });
                return true;
            default:
                return false;
        }
    }
}
