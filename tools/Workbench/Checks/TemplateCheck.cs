using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>Builds every template and tries every style.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        var faults = Templates.Paths.Select(path => FaultOf(() => Assets.Load<SceneObject>(path))).ToList();
        faults.Add(FaultOf(() => faults.AddRange(Templates.Styles.Select(FaultOfStyle))));
        return faults.OfType<string>().Distinct();
    }

    private static string? FaultOfStyle((string Kind, string Name) style) =>
        FaultOf(() => Templates.Parse($"""<{style.Kind} style="{style.Name}" />""", $"style {style.Name}"));

    private static string? FaultOf(Action load)
    {
        try
        {
            load();
            return null;
        }
        catch (TemplateException fault)
        {
            return fault.Message;
        }
    }
}
