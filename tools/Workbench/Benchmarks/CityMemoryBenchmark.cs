using Lanternfall.Driver;
using Lanternfall.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// What the process holds in the city, logged in through the login window as a player is, with the hub and the city's
/// scene drawn off screen: client, stand-in and renderer, the renderer made before the game starts as the window is.
/// </summary>
internal sealed class CityMemoryBenchmark : IBenchmark
{
    private const int Stage = 10810;
    private const int Level = 40;
    private const int Drawings = 120;
    private const int FramesPerDrawing = 5;

    public IEnumerable<Figure> Measure()
    {
        Offscreen.DrawFrame();
        using ScratchFolder folder = new();
        using Playthrough game = new(folder.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: call => Playthrough.Prepare(call, Stage, Level, [1031, 1001, 1010, 1002, 1003, 100001]));
        long resident = 0;
        for (var drawing = 0; drawing < Drawings; drawing++)
        {
            game.Wait(FramesPerDrawing * Playthrough.FrameSeconds);
            Offscreen.DrawFrame();
            resident = Math.Max(resident, Environment.WorkingSet);
        }
        return [new("memory.city_rss_mb", resident / 1e6, "MB")];
    }
}
