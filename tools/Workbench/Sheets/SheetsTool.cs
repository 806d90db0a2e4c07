/*
 * Declares what a source of named pictures must offer, and the sheets command that saves them. Run
 * takes the ISheet types that Discovery finds for the filter and pulls their pictures lazily, so
 * each is saved, disposed and listed before the next is drawn. ShotsTool also calls Run directly,
 * without a filter.
 */
using System.CommandLine;
using Lanternfall.Engine;
using Lanternfall.Platform;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Pictures of one kind of art, for looking it over. See <see cref="ContactSheet"/> and <see cref="Studio"/>.</summary>
internal interface ISheet
{
    /// <summary>Each picture is saved as Name.png.</summary>
    IEnumerable<(string Name, SKBitmap Picture)> Draw();
}

internal sealed class SheetsTool : ITool
{
    public Command Command
    {
        get
        {
            Argument<string> folder = new("DIR") { Description = "Where to save them." };
            var only = Discovery.FilterOption();
            Command command = new("sheets", "Save contact sheets of the art.") { folder, only };
            command.SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetValue(only)));
            return command;
        }
    }

    public static int Run(string folder, string? only)
    {
        var faulted = false;
        Log.Written += entry =>
        {
            // One fault makes the exit code 1, but saving carries on.
            faulted |= entry.IsFault;
            if (entry.Level > LogLevel.Info)
                Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}".TrimEnd());
        };
        foreach (var (name, picture) in Discovery.All<ISheet>(only).SelectMany(sheet => sheet.Draw()))
        {
            var path = Path.Combine(folder, name + ".png");
            // This loop owns each yielded picture; a sheet that reuses one later must yield a copy
            // or keep one.
            using (picture)
                Offscreen.SavePng(picture, path);
            Console.WriteLine(path);
        }
        return faulted ? 1 : 0;
    }
}
