using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>Frames while the events spin: five wishes of the wheel played to their pop-up, and a roll of the reels.</summary>
internal sealed class EventsBenchmark : IBenchmark
{
    private const float FrameSeconds = 1 / 60f;
    private const int MostFrames = 3000;

    private readonly DrawList _list = new();
    private readonly FrameProbe _probe = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false };
        game.LogIn(prepare: call => call.Wallet.Gain(Currency.Diamond, 10_000));
        game.UntilAnswered();

        // A player has looked at the city, drawn, before pressing its buttons; the reels later lie over it.
        FrameProbe.Warm(game, _list, 0.5f);

        // Both are opened from the city, as a player does: the wheel's page takes the whole screen, the reels lie over the city.
        game.Click<UiMain>("AnchorTopLeft/DialButton");
        var dial = game.Panel<UIDial>();
        game.UntilAnswered();
        FrameProbe.Warm(game, _list, 0.5f);
        game.Click<UIDial>("HighDial/Button");
        List<double> times =
        [
            .. Frames(game, () => dial.fiveIndex == 0 && PanelManage.Visible<UIRewardBase>() is not null),
        ];
        var wishes = times.Count;
        game.ClickText("Click anywhere to continue");
        game.UntilHidden<UIRewardBase>();
        game.Click<UIDial>("ButtonBack");
        game.Panel<UiMain>();

        game.Click<UiMain>("AnchorTopLeft/XiMeiFuLiButton");
        var reels = game.Panel<UiCfRollDiamondPanel>();
        game.Click<UiCfRollDiamondPanel>("RollBlock/RollButton");
        times.AddRange(Frames(game, () => PanelManage.Visible<UIMailReward>() is not null));
        Console.Error.WriteLine(
            $"Five wishes took {wishes} frames and a roll {times.Count - wishes}; median {times.Median():0.00} ms."
        );
        GC.KeepAlive(reels);
        _probe.Report("events");
        return [new("events.spin_frame_cpu_ms", times.Percentile(99), "ms")];
    }

    /// <summary>Steps and collects frames until the animation is over.</summary>
    private IEnumerable<double> Frames(Playthrough game, Func<bool> isOver)
    {
        for (var frame = 0; frame < MostFrames && !isOver(); frame++)
        {
            WebCall.Settle();
            game.Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            yield return _probe.Frame(() =>
            {
                Runtime.Step(FrameSeconds);
                _list.Collect();
            });
        }
    }
}
