using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine;

public sealed partial class SceneObject
{
    private readonly List<Behaviour> _behaviours = [];

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    internal bool HasBehaviours => _behaviours.Count > 0;

    // The behaviours that each frame's layout, drawing and hit tests ask every object for, each the first of its kind
    // as Get finds it. They are found again whenever the behaviours change, not searched for by type in every frame.
    internal Widget? Widget { get; private set; }
    internal Anchor? Anchor { get; private set; }
    internal Strip? Strip { get; private set; }
    internal Button? Button { get; private set; }
    internal ClickArea? ClickArea { get; private set; }
    internal Visual? Visual { get; private set; }
    internal Grid? Grid { get; private set; }

    /// <summary>Adds a behaviour. On an active object its creation step runs inside this call.</summary>
    public T Add<T>()
        where T : Behaviour, new() => Add(new T());

    /// <summary>Adds a behaviour whose fields are already set, so that its creation step sees them.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Owner = this;
        _behaviours.Add(behaviour);
        FindKnownBehaviours();
        StructureVersion++;
        behaviour.Refresh();
        return behaviour;
    }

    public T GetOrAdd<T>()
        where T : Behaviour, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
            if (behaviour is T match)
                return match;
        return null;
    }

    /// <summary>The first such behaviour on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        return null;
    }

    /// <summary>Every such behaviour on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Tree(includeInactive).SelectMany(node => node._behaviours.OfType<T>())];

    /// <summary>The nearest such behaviour on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This object and all below it, depth first.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> nodes = [];
        CollectTree(nodes, includeInactive);
        return nodes;
    }

    /// <summary>The object at a path of child names such as "Bg/Close", active or not. An empty path is this object.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in _children)
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } match)
                return match;
        return null;
    }

    /// <summary>The behaviour on the object at a path, if both exist.</summary>
    public T? Find<T>(string path)
        where T : class => Find(path)?.Get<T>();

    /// <summary>The first object of this name at any depth below this one.</summary>
    public SceneObject? FindByName(string name, bool includeInactive = true)
    {
        foreach (var child in _children)
        {
            if (!includeInactive && !child._active)
                continue;
            if ((child.Name == name ? child : child.FindByName(name, includeInactive)) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The object at a path that the template must have.</summary>
    public SceneObject Require(string path) => Find(path) ?? throw Lacks($"child \"{path}\"");

    /// <summary>The behaviour that the template must have at a path; by default on this object itself.</summary>
    public T Require<T>(string path = "")
        where T : class => Require(path).Get<T>() ?? throw Lacks($"{typeof(T).Name} at \"{path}\"");

    internal void Remove(Behaviour behaviour)
    {
        _behaviours.Remove(behaviour);
        FindKnownBehaviours();
        StructureVersion++;
    }

    private void FindKnownBehaviours()
    {
        (Widget, Anchor, Strip, Button, ClickArea, Visual, Grid) = (null, null, null, null, null, null, null);
        foreach (var behaviour in _behaviours)
        {
            Widget ??= behaviour as Widget;
            Anchor ??= behaviour as Anchor;
            Strip ??= behaviour as Strip;
            Button ??= behaviour as Button;
            ClickArea ??= behaviour as ClickArea;
            Visual ??= behaviour as Visual;
            Grid ??= behaviour as Grid;
        }
    }

    private InvalidOperationException Lacks(string what)
    {
        var source = this;
        while (source.TemplatePath is null && source.Parent is not null)
            source = source.Parent;
        return new($"{Path} (template {source.TemplatePath ?? "none"}) has no {what}.");
    }

    private void CollectTree(List<SceneObject> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in _children)
            if (includeInactive || child._active)
                child.CollectTree(nodes, includeInactive);
    }
}
