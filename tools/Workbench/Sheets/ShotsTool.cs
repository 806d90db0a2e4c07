using System.CommandLine;
using System.Diagnostics;
using Lanternfall.Driver;
using Lanternfall.Platform;
using Lanternfall.Rules;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Plays the scenarios with the renderer on, and lays their pictures out on contact sheets.</summary>
internal sealed class ShotsTool : ITool
{
    private const string SheetPrefix = "_screens";
    private const int Columns = 3;
    private const int ScreensPerSheet = 9;

    public Command Command
    {
        get
        {
            Argument<DirectoryInfo> folder = new("DIR");
            var only = Discovery.FilterOption();
            Command command = new(
                "shots",
                "Save a picture of every panel that the scenarios show, and the sheets of the art."
            )
            {
                folder,
                only,
            };
            command.SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetValue(only)));
            return command;
        }
    }

    private static int Run(DirectoryInfo folder, string? only)
    {
        folder.Create();
        var outcome = PlayScenarios(folder, only);
        SaveContactSheets(folder);
        return only is null ? outcome | SheetsTool.Run(folder.CreateSubdirectory("art").FullName, null) : outcome;
    }

    private static int PlayScenarios(DirectoryInfo folder, string? only)
    {
        string[] filter = only is null ? [] : ["--filter-class", $"*{only}*"];
        // The scenarios run on the Release build, as they do in CI: on the Debug build, drawing every frame, the longest
        // of them outlast their limit on a busy machine, and the run ends on a hung scenario instead of a picture.
        ProcessStartInfo start = new("dotnet", ["test", "-c", "Release", "--project", "tests/Play", .. filter])
        {
            WorkingDirectory = ProjectFolders.Root,
            Environment = { [Playthrough.ShotsVariable] = folder.FullName },
        };
        using var scenarios = Process.Start(start)!;
        scenarios.WaitForExit();
        return scenarios.ExitCode;
    }

    private static void SaveContactSheets(DirectoryInfo folder)
    {
        var screens = folder.GetFiles("*.png").Where(file => !file.Name.StartsWith('_')).OrderBy(file => file.Name);
        foreach (var (index, files) in screens.Chunk(ScreensPerSheet).Index())
        {
            var pictures = files.Select(file =>
                (Path.GetFileNameWithoutExtension(file.Name), SKBitmap.Decode(file.FullName))
            );
            using var sheet = ContactSheet.Of(pictures, Columns);
            Offscreen.SavePng(sheet, Path.Combine(folder.FullName, $"{SheetPrefix}{index + 1}.png"));
        }
    }
}
