/*
 * Writes 120 zones into the data folder's zones.json and restarts the server, then launches the
 * client and clicks through the guest login to the server selection panel. Each of 20 rounds times
 * the click that shows the zone list together with collecting the draw list, and hides the list
 * again untimed. The figure is the 90th percentile of those times.
 */
using System.Text.Json.Nodes;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>The phone-account editions' zone list, holding 120 zones: the overlay's opening, pages and zones laid out.</summary>
internal sealed class LoginBenchmark : IBenchmark
{
    private const int Zones = 120;
    private const int Openings = 20;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false };
        WriteZones(game);
        game.Launch(EReleaseVersion.ENGLISH, ownLogin: true);
        game.Click<UIChinalMain>("GuestLogin");
        var panel = game.Panel<UIChinaSelectServer>();
        // An opening timed before all the zones have arrived would lay out a shorter list.
        game.Until(() => panel.List.msgChannelList.Count == Zones, "the list of 120 zones");
        var box = panel.Root.Require("XinXi/Sprite");
        var list = panel.Root.Require("List");
        List<double> times = [];
        for (var opening = 0; opening < Openings; opening++)
        {
            times.Add(
                Timings.MillisecondsOf(() =>
                {
                    game.Click(box);
                    _list.Collect();
                })
            );
            // Hiding the list and stepping stay outside the timing, so that the next click opens
            // it afresh.
            list.Active = false;
            game.Step();
        }
        return [new("login.zone_list_open_ms", times.Percentile(90), "ms")];
    }

    private static void WriteZones(Playthrough game)
    {
        var file = Path.Combine(game.DataFolder, "zones.json");
        var written = JsonNode.Parse(File.ReadAllText(file))!;
        JsonObject zones = [];
        for (var zone = 1; zone <= Zones; zone++)
            zones[$"{zone}"] = new JsonObject
            {
                ["ID"] = $"{zone}",
                ["Name"] = $"Harbour {zone}",
                ["Address"] = game.Server.Url,
                ["MinAPKVer"] = SDKParams.version,
            };
        // Only this entry is replaced; the rest of the file is written back as it was parsed.
        written["zones"] = zones;
        File.WriteAllText(file, written.ToJsonString());
        game.StopServer();
        game.StartServer();
    }
}
