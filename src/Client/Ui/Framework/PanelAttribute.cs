using System.Reflection;

namespace Lanternfall.Client;

/// <summary>Registers a panel class: <c>[Panel(PanelID.TaskPanel, "UiTask", "UiTaskItem")]</c>.</summary>
/// <param name="templates">Paths under "UIPrefab/": the panel's root, then any that it copies itself, such as rows.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PanelAttribute(PanelID id, params string[] templates) : Attribute
{
    public PanelID Id => id;
    public IReadOnlyList<string> Templates => templates;

    /// <summary>Every panel class of the client.</summary>
    public static IReadOnlyList<Type> PanelClasses { get; } =
    [.. typeof(PanelAttribute).Assembly.GetTypes().Where(type => type.IsDefined(typeof(PanelAttribute)))];

    public static PanelAttribute Of(Type panelClass) =>
        panelClass.GetCustomAttribute<PanelAttribute>()
        ?? throw new InvalidOperationException($"{panelClass.Name} has no [Panel] attribute.");
}

public abstract class PanelFactoryBase
{
    public abstract PanelBase create();
}

public sealed class PanelFactory(Type panelClass) : PanelFactoryBase
{
    public override PanelBase create() => (PanelBase)Activator.CreateInstance(panelClass)!;
}
