namespace Lanternfall.Client;

/// <summary>Helpers for a panel's tree. For a child that must exist, a screen uses its own <c>Child</c>.</summary>
public static class PanelTools
{
    public const string TemplateFolder = "UIPrefab/";

    /// <summary>A template that must exist, by its path under "UIPrefab/".</summary>
    public static SceneObject Template(string name) =>
        Assets.Load<SceneObject>(TemplateFolder + name)
        ?? throw new InvalidOperationException($"There is no template {TemplateFolder}{name}.");

    public static SceneObject? Find(SceneObject parent, string path)
    {
        var found = parent.Find(path);
        if (found is null)
            Debuger.Log($"name:{path} not find! ");
        return found;
    }

    public static T? Find<T>(SceneObject parent, string path)
        where T : class
    {
        var found = parent.Find(path);
        if (found is null)
            Debuger.LogError($"{path} name:{typeof(T).Name} not find! ");
        return found?.Get<T>();
    }

    public static SceneObject? FindChild(SceneObject parent, string name) => Find(parent, name);

    public static T? FindChild<T>(SceneObject parent, string name)
        where T : class => parent.Find<T>(name);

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

    /// <param name="icon">"atlas:sprite". Any other form blanks the sprite.</param>
    public static void SetSpriteIcon(Sprite sprite, string? icon) =>
        sprite.SpriteName = icon?.Split(':') is [_, var name] ? name : "";

    public static void SetTexture(Picture picture, string path) => picture.Texture = Assets.Load<Texture>(path);
}
