/*
 * Reports templates and styles that do not parse, and labels whose string is missing. FindFaults
 * connects the content first, then runs each load through FaultOf, which turns a TemplateException
 * into a message and lets the next load go on.
 */
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Workbench;

/// <summary>Builds every template, looks up its strings, and tries every style.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> FindFaults()
    {
        ProjectContent.Connect();
        List<string?> faults = [];
        // MissingStrings is lazy, so the template loads only while AddRange reads it. That must
        // happen inside the lambda, where FaultOf can catch the failure.
        foreach (var path in Templates.Paths)
            faults.Add(FaultOf(() => faults.AddRange(MissingStrings(path))));
        // The outer FaultOf covers reading the list of styles; each style has its own inside
        // FaultOfStyle.
        faults.Add(FaultOf(() => faults.AddRange(Templates.Styles.Select(FaultOfStyle))));
        return faults.OfType<string>().Distinct();
    }

    private static IEnumerable<string> MissingStrings(string path) =>
        from label in Assets.Load<SceneObject>(path)?.GetAllInChildren<Label>(includeInactive: true) ?? []
        where label.IsStringMissing
        select $"content/ui/{path}.xml: {label.Owner.Path} shows string {label.TextId}, which is missing";

    /// <summary>
    /// Tries a style by parsing an empty element of its kind that names it.
    /// </summary>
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
