/*
 * Fills an account's bag, opens the hero screen and times the click on the equipment tab together
 * with the frame step and draw list that follow. The first opening is timed apart and only
 * printed, so the figure covers the repeated ones.
 */
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>The hero screen's equipment tab opened with a bag full of spare pieces, as at VIP 15.</summary>
internal sealed class EquipmentBenchmark : IBenchmark
{
    private const int Pieces = 600;
    private const int Openings = 20;
    private const float FrameSeconds = 1 / 60f;
    private static readonly int[] Suits = [12001, 12002, 12003, 12004, 13001, 13002, 13003, 13004];

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false };
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(40);
            // The eight suits are dealt in turn, so 600 pieces give 75 of each.
            for (int i = 0; i < Pieces; i++)
                call.Bag.GainEquipment(Suits[i % Suits.Length]);
        });
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        var tabs = game.Panel<UiCard>().uiCardTab;

        double cold = Open(tabs);
        List<double> times = [];
        for (int i = 0; i < Openings; i++)
        {
            // Moves to another tab and steps a frame outside the timing, so that the next click
            // opens the equipment tab anew instead of landing on the tab already showing.
            tabs.OnTabClick(UiCardTab.Growth);
            Runtime.Step(FrameSeconds);
            times.Add(Open(tabs));
        }
        Console.Error.WriteLine(
            $"The equipment tab first opened in {cold:0} ms; again, {times.Percentile(50):0.0} ms in the middle."
        );
        return [new("equipment.list_open_ms", times.Percentile(99), "ms")];
    }

    private double Open(UiCardTab tabs) =>
        Timings.MillisecondsOf(() =>
        {
            tabs.OnTabClick(UiCardTab.Equipment);
            Runtime.Step(FrameSeconds);
            _list.Collect();
        });
}
