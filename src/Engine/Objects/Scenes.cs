using System.Collections;

namespace Lanternfall.Engine;

/// <summary>The live objects. A scene is the template "Scenes/Name", whose children become root objects.</summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    /// <summary>Scenes hold large pictures, so only the templates of the last few stay cached.</summary>
    private const int TemplatesKept = 3;

    private static readonly List<string> Recent = [];

    internal static List<SceneObject> RootList { get; } = [];

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The name of the scene loaded last.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>Raised after a scene's objects have had their creation steps.</summary>
    public static event Action<string>? Loaded;

    /// <summary>
    /// Raised by <see cref="Settle"/>, once a load that the player waited through is over and what it built is in
    /// place: whatever the scene before held and that load made in passing is garbage now.
    /// </summary>
    public static event Action? Settled;

    /// <summary>Tells that a load behind a loading screen, the scene's and the game's own work after it, is over.</summary>
    public static void Settle() => Settled?.Invoke();

    /// <summary>The first active object of this name, or at this path, whose first name may lie at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        var (name, rest) = path.TrimStart('/').Split('/', 2) switch
        {
            [var first, var others] => (first, others),
            var only => (only[0], ""),
        };
        return ActiveObjects()
            .Where(node => node.Name == name)
            .Select(node => node.Find(rest))
            .FirstOrDefault(match => match is { IsActiveInScene: true });
    }

    public static SceneObject? FindByTag(string tag) => FindAllByTag(tag).FirstOrDefault();

    public static IEnumerable<SceneObject> FindAllByTag(string tag) => ActiveObjects().Where(node => node.Tag == tag);

    /// <summary>Every such behaviour on an active object.</summary>
    public static IEnumerable<T> FindAll<T>() => ActiveObjects().SelectMany(node => node.Behaviours.OfType<T>());

    /// <summary>Replaces the scene at once. A scene that does not exist is logged and changes nothing.</summary>
    public static void Load(string name)
    {
        if (Assets.Load<SceneObject>(Folder + name) is not { } template)
            return;

        foreach (var root in RootList.Where(root => !root.KeepAcrossScenes).ToArray())
            root.DestroyNow();
        Current = name;
        KeepTemplate(name);

        // The whole scene wakes at once, so that each creation step finds all the other objects.
        var scene = template.Copy();
        foreach (var root in scene.Children.ToArray())
            root.SetParent(null);
        scene.DestroyNow();
        Loaded?.Invoke(name);
    }

    /// <summary>Replaces the scene over the next frames. A routine can wait on the result.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        SceneLoad load = new();
        Routine.Start(load, LoadInSteps(name, load));
        return load;
    }

    internal static void Clear()
    {
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        Current = "";
    }

    private static void KeepTemplate(string name)
    {
        Recent.Remove(name);
        Recent.Add(name);
        if (Recent.Count <= TemplatesKept)
            return;
        Assets.Forget(Folder + Recent[0]);
        Recent.RemoveAt(0);
    }

    private static IEnumerator LoadInSteps(string name, SceneLoad load)
    {
        yield return null;
        Assets.Load<SceneObject>(Folder + name);
        load.Progress = 0.5f;
        yield return null;
        Load(name);
        load.Progress = 1;
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        RootList.Where(root => root.Active).ToArray().SelectMany(root => root.Tree(includeInactive: false));
}

public sealed class SceneLoad : IAwaited
{
    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
