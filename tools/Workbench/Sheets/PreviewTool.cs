/*
 * Defines the preview command, which copies one template under the UI root, saves a frame of it
 * and prints what the layout audit finds. Command hands the parsed arguments to Run, whose result
 * is 0 only when the template loads and the audit reports nothing. Run connects the content and
 * sizes the screen before it loads the template.
 */
using System.CommandLine;
using System.Globalization;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>Draws and audits one template on its own, with no game around it.</summary>
internal sealed class PreviewTool : ITool
{
    public Command Command
    {
        get
        {
            Argument<string> template = new("TEMPLATE") { Description = "Its resource path, such as Showcase." };
            Argument<string> picture = new("PNG") { Description = "Where to save it." };
            Option<string> size = new("--size") { DefaultValueFactory = _ => "1280x720" };
            Command command = new("preview", "Draw one template, and audit its layout.") { template, picture, size };
            command.SetAction(arguments =>
                Run(
                    arguments.GetRequiredValue(template),
                    arguments.GetRequiredValue(picture),
                    arguments.GetRequiredValue(size)
                )
            );
            return command;
        }
    }

    private static int Run(string path, string picture, string size)
    {
        // Subscribed before the content is connected, so faults logged while loading are printed
        // too; they don't alter the exit code.
        Log.Written += entry =>
        {
            if (entry.IsFault)
                Console.Error.WriteLine(entry.Message);
        };
        ProjectContent.Connect();
        var sides = Array.ConvertAll(size.Split('x'), side => int.Parse(side, CultureInfo.InvariantCulture));
        // The last part is the height, so 1280x720 gives 1280 by 720 and a lone 800 gives 800 by
        // 800.
        Screen.Resize(sides[0], sides[^1]);
        if (Assets.Load<SceneObject>(path)?.Copy(UiRoot.Root) is not { } screen)
            return 1;

        screen.Active = true;
        Studio.Run(seconds: 0.5f);
        Offscreen.SaveFrame(picture);
        var faults = LayoutAudit.Inspect(screen);
        faults.ForEach(Console.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }
}
