namespace Lanternfall.Client;

/// <summary>Helpers for a panel's tree. For a child that must exist, a screen uses its own <c>Child</c>.</summary>
public static class PanelTools
{
    public const string TemplateFolder = "UIPrefab/";

    /// <summary>A template that must exist, by its path under "UIPrefab/".</summary>
    public static SceneObject Template(string name) =>
        Assets.Load<SceneObject>(TemplateFolder + name)
        ?? throw new InvalidOperationException($"There is no template {TemplateFolder}{name}.");

    /// <summary>The object at a '/' path below the parent, taking the first child of each name.</summary>
    public static SceneObject? Find(SceneObject parent, string path)
    {
        var found = Walk(parent, path);
        if (found is null)
            Debuger.Log($"name:{path} not find! ");
        return found;
    }

    public static T? Find<T>(SceneObject parent, string path)
        where T : class
    {
        var found = Walk(parent, path);
        if (found is null)
            Debuger.LogError($"{path} name:{typeof(T).Name} not find! ");
        return found?.Get<T>();
    }

    /// <summary>The first direct child of exactly that name.</summary>
    public static SceneObject? FindChild(SceneObject parent, string name)
    {
        var found = ChildNamed(parent, name);
        if (found is null)
            Debuger.Log($"name:{name} not find! ");
        return found;
    }

    public static T? FindChild<T>(SceneObject parent, string name)
        where T : class => ChildNamed(parent, name)?.Get<T>();

    // One level a part: a later child of the same name is never tried.
    private static SceneObject? Walk(SceneObject parent, string path)
    {
        var at = parent;
        foreach (var part in path.Split('/'))
        {
            if (ChildNamed(at, part) is not { } next)
                return null;
            at = next;
        }
        return at;
    }

    private static SceneObject? ChildNamed(SceneObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>A copy of the template on the parent's origin and layer.</summary>
    public static SceneObject AddChild(SceneObject? parent, SceneObject template)
    {
        var child = template.Copy(parent);
        AddChildObject(parent, child);
        return child;
    }

    /// <summary>Moves an object onto the parent's origin and layer.</summary>
    public static void AddChildObject(SceneObject? parent, SceneObject? child)
    {
        if (parent is null || child is null)
            return;
        child.SetParent(parent);
        child.ResetPose();
        child.Layer = parent.Layer;
    }

    public static void DestroyObject(IEnumerable<SceneObject?> objects)
    {
        foreach (var doomed in objects)
            doomed?.Destroy();
    }

    /// <summary>Destroys those that have a parent.</summary>
    public static void DestroyObject(Dictionary<int, SceneObject> objects) =>
        DestroyObject(objects.Values.Where(doomed => doomed.Parent is not null));

    /// <summary>Destroys the children, and keeps the object.</summary>
    public static void DestroyObject(SceneObject parent) => parent.DestroyChildren();

    public static void DestroyObjectItem(SceneObject? doomed) => doomed?.Destroy();

    /// <summary>The atlases by name, taken once from those that are loaded at the first ask; the first of a name stays.</summary>
    private static Dictionary<string, UIAtlas>? UIAtlasList;

    public static Dictionary<string, UIAtlas> GetUIAtlasList()
    {
        if (UIAtlasList is null)
        {
            UIAtlasList = [];
            foreach (var atlas in Game.Current?.m_atlasALlPrefab.All ?? [])
                UIAtlasList.TryAdd(atlas.name, atlas);
        }
        return UIAtlasList;
    }

    public static UIAtlas? GetUIAtlas(string name) => GetUIAtlasList().GetValueOrDefault(name);

    /// <param name="icon">"atlas:sprite". Any other form, or an atlas that is not known, blanks the sprite.</param>
    public static void SetSpriteIcon(Sprite sprite, string? icon)
    {
        if (icon?.Split(':') is [var atlasName, var name] && GetUIAtlas(atlasName) is { } atlas)
        {
            atlas.Apply(sprite);
            sprite.SpriteName = name;
        }
        else
            sprite.SpriteName = "";
    }

    /// <summary>Does nothing: labels take their texts from the string table where they are filled.</summary>
    public static void setLabelText(SceneObject parent, string name, int id) { }

    /// <inheritdoc cref="setLabelText(SceneObject, string, int)"/>
    public static void setLabelText(SceneObject parent, string name, string id) { }

    public static void SetTexture(Picture picture, string path) => picture.Texture = Assets.Load<Texture>(path);
}
