using System.Reflection;

namespace Lanternfall.Engine.Ui;

/// <summary>Loads the XML templates of <c>content/ui</c> for <see cref="Assets"/>. The format is in docs/ui.md.</summary>
public static class Templates
{
    private const string Folder = "ui/";
    private const string StyleFolder = "ui/Styles/";
    private const string Extension = ".xml";

    private static readonly HashSet<Assembly> Assemblies = [typeof(Templates).Assembly];
    private static Dictionary<string, Type>? _behaviours;
    private static Library? _library;

    /// <summary>Held while a template is built: its parsed files and the binder's tables are shared between threads.</summary>
    private static readonly Lock Gate = new();

    /// <summary>The resource path of every template and part.</summary>
    public static IEnumerable<string> Paths =>
        Assets
            .Files.List(Folder, Extension)
            .Except(Assets.Files.List(StyleFolder, Extension))
            .Select(file => file[Folder.Length..^Extension.Length]);

    /// <summary>Every named style, with the element or part that it is for.</summary>
    public static IEnumerable<(string Kind, string Name)> Styles => Current.Styles.Names;

    private static Library Current => _library?.Files == Assets.Files ? _library : _library = new(Assets.Files);

    /// <summary>Lets templates attach the behaviours of an assembly, by their class names.</summary>
    public static void AddBehaviours(Assembly assembly)
    {
        if (Assemblies.Add(assembly))
            _behaviours = null;
    }

    /// <summary>Builds a dormant template from XML that is in no file.</summary>
    /// <exception cref="TemplateException">It, or something that it uses, has a fault.</exception>
    public static SceneObject Parse(string xml, string name)
    {
        lock (Gate)
            return Build(TemplateNode.Parse(xml, name), name);
    }

    /// <summary>
    /// Builds templates on another thread, for a screen that will ask for them soon, and keeps them with the loaded
    /// ones. One with a fault is not kept, so whoever asks for it next meets the fault.
    /// </summary>
    public static Task BuildAhead(IReadOnlyList<string> paths) =>
        Task.Run(() =>
        {
            foreach (var path in paths)
            {
                try
                {
                    Assets.TryLoad<SceneObject>(path);
                }
                catch (Exception fault) when (fault is TemplateException or InvalidOperationException or IOException)
                {
                    // Met again by whoever asks for it.
                }
            }
        });

    /// <summary>
    /// Reads the style sheets on another thread, for a host that opens its window meanwhile: the first template built
    /// needs them, and reading them was about a third of the cost of the start's first template in a sampled trace.
    /// Sheets with a fault are left unread, so the first template meets the fault.
    /// </summary>
    public static Task ReadStylesAhead() =>
        Task.Run(() =>
        {
            try
            {
                lock (Gate)
                    _ = Current.Styles;
            }
            catch (Exception fault) when (fault is TemplateException or InvalidOperationException or IOException)
            {
                // Met again by the first template.
            }
        });

    internal static SceneObject? Load(string path)
    {
        // One built ahead while this call waited for the lock is taken as it is, rather than built again.
        lock (Gate)
            return Assets.IsCached<SceneObject>(path) ? Assets.TryLoad<SceneObject>(path)
                : Current.Read(path) is { } file ? Build(file, Path.GetFileNameWithoutExtension(file.Where.File))
                : null;
    }

    /// <summary>The behaviour class that content means by a name.</summary>
    public static Type? FindBehaviour(string name)
    {
        // The game's class wins over an engine class of the same name.
        _behaviours ??= Assemblies
            .Reverse()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract)
            .DistinctBy(type => type.Name)
            .ToDictionary(type => type.Name);
        return _behaviours.GetValueOrDefault(name);
    }

    private static SceneObject Build(TemplateNode file, string name)
    {
        var library = Current;
        if (!library.Building.Add(file))
            throw file.Fault("the template refers to itself");
        try
        {
            var root = new TemplateExpander(library.Read, library.Styles).Expand(file, name);
            return new TemplateBuilder(library.Styles).Build(root);
        }
        finally
        {
            library.Building.Remove(file);
        }
    }

    /// <summary>The parsed files of one content folder.</summary>
    private sealed class Library(ContentFiles files)
    {
        private readonly Dictionary<string, TemplateNode> _parsed = [];

        public ContentFiles Files => files;
        public HashSet<TemplateNode> Building { get; } = [];

        public StyleSheet Styles =>
            field ??= new(files.List(StyleFolder, Extension).Select(files.Locate).OfType<string>().Select(ParseFile));

        public TemplateNode? Read(string path)
        {
            if (files.Locate(Folder + path + Extension) is not { } file)
                return null;
            if (!_parsed.TryGetValue(file, out var node))
                _parsed[file] = node = ParseFile(file);
            return node;
        }

        private static TemplateNode ParseFile(string file) =>
            TemplateNode.Parse(File.ReadAllText(file), Path.GetRelativePath(ContentFiles.ProjectFolder, file));
    }
}
