using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Client;

/// <summary>Registers a panel class: <c>[Panel(PanelID.TaskPanel, "UiTask", "UiTaskItem")]</c>.</summary>
/// <param name="templates">Paths under "UIPrefab/": the panel's root, then any that it copies itself, such as rows.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PanelAttribute(PanelID id, params string[] templates) : Attribute
{
    public PanelID Id => id;
    public IReadOnlyList<string> Templates => templates;

    /// <summary>False for a panel that the registry leaves out, so that the game never opens it.</summary>
    public bool Registered { get; set; } = true;

    /// <summary>Read once a class: panels are looked up by class in many frames.</summary>
    private static readonly ConcurrentDictionary<Type, PanelAttribute> Read = [];

    /// <summary>Every panel class that the registry knows.</summary>
    public static IReadOnlyList<Type> PanelClasses { get; } = [.. AllClasses().Where(type => Of(type).Registered)];

    /// <summary>The panel classes that the registry leaves out; only a check or a test builds them.</summary>
    public static IReadOnlyList<Type> UnregisteredClasses { get; } =
    [.. AllClasses().Where(type => !Of(type).Registered)];

    private static IEnumerable<Type> AllClasses() =>
        typeof(PanelAttribute).Assembly.GetTypes().Where(type => type.IsDefined(typeof(PanelAttribute)));

    /// <summary>Builds a panel that the registry leaves out from its templates, as the registry builds the others.</summary>
    public static PanelBase BuildUnregistered(Type panelClass)
    {
        var panel = (PanelBase)Activator.CreateInstance(panelClass)!;
        panel.Init([.. Of(panelClass).Templates.Select(PanelTools.Template)]);
        return panel;
    }

    public static PanelAttribute Of(Type panelClass) =>
        Read.GetOrAdd(
            panelClass,
            type =>
                type.GetCustomAttribute<PanelAttribute>()
                ?? throw new InvalidOperationException($"{type.Name} has no [Panel] attribute.")
        );
}

public abstract class PanelFactoryBase
{
    public abstract PanelBase create();
}

public sealed class PanelFactory(Type panelClass) : PanelFactoryBase
{
    public override PanelBase create() => (PanelBase)Activator.CreateInstance(panelClass)!;
}
