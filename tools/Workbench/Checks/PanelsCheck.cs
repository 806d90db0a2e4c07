using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// Starts the game and builds every panel, also those that the registry leaves out, which binds each to the children of its template, and makes one
/// copy of each of its further templates, which binds the rows and cells in them.
/// </summary>
internal sealed class PanelsCheck : IContentCheck
{
    /// <summary>A playthrough takes over the engine's static state for good.</summary>
    public bool RunsLast => true;

    public IEnumerable<string> FindFaults()
    {
        using ScratchFolder data = new();
        try
        {
            using Playthrough game = new(data.FullName) { Audits = false };
            game.Launch();
            return
            [
                .. PanelAttribute.PanelClasses.Select(panel => FaultOf(game, panel)).OfType<string>(),
                .. PanelAttribute.UnregisteredClasses.Select(panel => FaultOf(game, panel)).OfType<string>(),
            ];
        }
        catch (PlaythroughException fault)
        {
            return [$"The game did not start: {fault.Message}"];
        }
    }

    private static string? FaultOf(Playthrough game, Type panelClass)
    {
        SceneObject? copies = null;
        try
        {
            var panel = PanelAttribute.Of(panelClass);
            if (panel.Registered)
                PanelManage.me.Require(panel.Id);
            else
                PanelAttribute.BuildUnregistered(panelClass).Root.Destroy();
            copies = new SceneObject("Copies", PanelManage.me.getRoot());
            foreach (var template in panel.Templates.Skip(1))
                PanelTools.Template(template).Copy(copies).Active = true;
            game.Step();
            return null;
        }
        catch (Exception fault)
        {
            // A template that fails to bind puts up the game's fault screen, which the next step reports: name it here,
            // with its file and line, and not under the panel that comes next.
            return $"{panelClass.Name}: {(ReportedFault(game) ?? fault.Message).Split('\n')[0]}";
        }
        finally
        {
            copies?.Destroy();
        }
    }

    private static string? ReportedFault(Playthrough game)
    {
        try
        {
            game.Step();
            return null;
        }
        catch (PlaythroughException fault)
        {
            return fault.Message;
        }
    }
}
