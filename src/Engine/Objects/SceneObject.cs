namespace Lanternfall.Engine;

/// <summary>A node of the scene: a name, a place in a tree, a transform, and the behaviours that give it a job.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private bool _active = true;
    private bool _isTemplateRoot;
    private bool _isLeaving;
    private int[] _activeChildren = [];
    private int _activeChildCount;

    /// <summary>The <see cref="ChildChanges"/> that <see cref="ActiveChildIndices"/> was found for; none yet.</summary>
    private int _activeChildrenFor = -1;

    /// <summary>Creates a live object under <paramref name="parent"/>, on its layer, or at the root of the scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        Attach(parent);
        IsActiveInScene = ShouldBeActive;
    }

    private SceneObject(string name, bool isTemplateRoot)
    {
        Name = name;
        _isTemplateRoot = isTemplateRoot;
    }

    /// <summary>Creates the root of a dormant tree outside the scene. Nothing in it runs; its copies do.</summary>
    public static SceneObject NewTemplate(string name) => new(name, isTemplateRoot: true);

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31. Cameras and rays choose objects by a mask of layers.</summary>
    public int Layer { get; set; }

    /// <summary>Whether a root object outlives a change of scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The resource path of the template that this object was loaded as or copied from, for error messages.</summary>
    public string? TemplatePath { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The children as the list itself, for the walks of every frame, which would otherwise call through the interface.</summary>
    internal List<SceneObject> ChildList => _children;
    public SceneObject Root => Parent?.Root ?? this;
    public bool IsTemplate => Root._isTemplateRoot;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsGone { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on, though the object stays until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>True when this object and all above it are <see cref="Active"/>, and it is no template.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Whether the layout has reached the object since it was made.</summary>
    internal bool WasLaidOut { get; set; }

    /// <summary>Rises whenever any object joins, leaves or moves in a tree, or is switched on or off.</summary>
    public static int StructureVersion { get; private set; }

    /// <summary>
    /// Rises whenever a child joins or leaves this object, takes another place among its siblings, or is switched on or
    /// off: what a grid's layout follows, rather than every change anywhere in the scene.
    /// </summary>
    internal int ChildChanges { get; private set; }

    /// <summary>
    /// The places in <see cref="ChildList"/> of the children that are switched on, for the walks of every frame: a screen
    /// holds many parts switched off, and reading each of them in every walk costs more than the parts that show. Found
    /// again whenever <see cref="ChildChanges"/> has risen.
    /// </summary>
    internal ReadOnlySpan<int> ActiveChildIndices
    {
        get
        {
            if (_activeChildrenFor != ChildChanges)
                FindActiveChildren();
            return _activeChildren.AsSpan(0, _activeChildCount);
        }
    }

    private void FindActiveChildren()
    {
        if (_activeChildren.Length < _children.Count)
            _activeChildren = new int[_children.Count];
        _activeChildCount = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i]._active)
                _activeChildren[_activeChildCount++] = i;
        }
        _activeChildrenFor = ChildChanges;
    }

    /// <summary>Rises whenever an object that is already in a tree moves to another parent.</summary>
    internal static int ParentChanges { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            TellChildChanged(Parent);
            RefreshActivity();
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            TellChildChanged(Parent);
            StructureVersion++;
        }
    }

    private List<SceneObject>? Siblings => Parent?._children ?? (_isTemplateRoot ? null : Scenes.RootList);

    private bool ShouldBeActive => _active && !_isLeaving && (Parent?.IsActiveInScene ?? !_isTemplateRoot);

    /// <summary>Moves the object to the end of another's children, or to the scene's root.</summary>
    /// <param name="keepWorldPose">Keeps it where it is in the world, rather than keeping its local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsGone)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of its own {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        ParentChanges++;
        Siblings?.Remove(this);
        TellChildChanged(Parent);
        _isTemplateRoot = false;
        Attach(parent);
        MarkMoved();
        if (keepWorldPose)
            (Position, Rotation, Scale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerDeep(layer);
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Runtime.AtFrameEnd(DestroyNow);
    }

    public void DestroyAfter(float seconds) => Routine.After(this, seconds, Destroy);

    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public void DestroyNow()
    {
        if (_isLeaving)
            return;
        _isLeaving = IsDoomed = true;
        RefreshActivity();
        Dismantle();
        Siblings?.Remove(this);
        TellChildChanged(Parent);
        Parent = null;
        StructureVersion++;
    }

    public override string ToString() => Path;

    private void Attach(SceneObject? parent)
    {
        Parent = parent;
        Siblings?.Add(this);
        TellChildChanged(parent);
        StructureVersion++;
    }

    private static void TellChildChanged(SceneObject? parent)
    {
        if (parent is not null)
            parent.ChildChanges++;
    }

    private void Dismantle()
    {
        _isLeaving = IsDoomed = true;
        foreach (var behaviour in _behaviours.ToArray())
            behaviour.Finish();
        foreach (var child in _children.ToArray())
            child.Dismantle();
        _children.Clear();
        ChildChanges++;
        IsGone = true;
    }

    // All flags change before any behaviour hears of it, so that a creation step sees its whole tree awake.
    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        List<Behaviour> affected = [];
        SpreadActivity(affected);
        StructureVersion++;
        foreach (var behaviour in affected)
            behaviour.Refresh();
    }

    private void SpreadActivity(List<Behaviour> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(_behaviours);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }
}
