using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>The hero screen stepping to the next hero: its model, radar, profile and tab, up to the draw list.</summary>
internal sealed class HeroScreenBenchmark : IBenchmark
{
    private const int Steps = 40;
    private const float FrameSeconds = 1 / 60f;

    private static readonly int[] MoreHeroes = [1002, 1003, 1004, 1005, 1006];

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false };
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(40);
            foreach (var id in MoreHeroes)
                call.Cards.Gain(id);
        });
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        var next = game.Panel<UiCard>().Root.Require("ButtonRight");
        var centre = Playthrough.CentreOf(next);

        // Once round first, so that each model has been read and the draw list has been built: the figure is the step.
        for (int step = 0; step < UiCardData.me.m_FixCardList.Count; step++)
            Step(game, centre);
        game.Wait(0.5f);
        List<double> times =
        [
            .. Enumerable.Range(0, Steps).Select(_ => Timings.MillisecondsOf(() => Step(game, centre))),
        ];
        Console.Error.WriteLine($"A step to the next hero takes {times.Percentile(50):0.0} ms in the middle.");
        return [new("hero.step_ms", times.Percentile(99), "ms")];
    }

    private void Step(Playthrough game, System.Numerics.Vector2 centre)
    {
        WebCall.Settle();
        game.ClickAt(centre);
        Runtime.Step(FrameSeconds);
        _list.Collect();
    }
}
