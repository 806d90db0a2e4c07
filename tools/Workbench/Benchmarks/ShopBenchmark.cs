using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>A full bag opened and flung, and a shop opened from its tag in the hub, its reply included.</summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private const int Stacks = 400;
    private const int Pieces = 150;
    private const int Artifacts = 30;
    private const int FirstExtraItem = 800_000;
    private const int ScrollFrames = 600;
    private const float StepPerFrame = 60;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false };
        game.LogIn(prepare: Fill);

        // The client reads its tables at login, after the account was filled: it needs the extra rows again, or the
        // bag would hold the equipment and artifacts alone.
        AddStacks();
        UserData.me.InitBag();

        var cold = OpenBag();
        Game.Close(PanelID.BagPanel);
        Runtime.Step(FrameSeconds);
        var open = OpenBag();
        var shown = UiBagData.me.listArea.items.Count;
        if (shown != Stacks + Pieces + Artifacts)
            throw new InvalidOperationException($"The bag lists {shown} entries, not {Stacks + Pieces + Artifacts}.");
        Console.Error.WriteLine($"The first opening of the bag took {cold:0} ms.");

        // A second's look at the open bag, drawn, before it is flung, as the other screens' frames are timed.
        FrameProbe.Warm(game, _list, 1);
        var scroll = Fling(game, PanelManage.Get<UIBag>().Root.Require<ScrollView>("ScrollViewList"));
        var largeScroll = ScreenSizes.AtLarge(() =>
        {
            FrameProbe.Warm(game, _list, 1);
            return Fling(game, PanelManage.Get<UIBag>().Root.Require<ScrollView>("ScrollViewList"));
        });
        FrameProbe.Warm(game, _list, 1);
        PanelManage.me.HideAll();

        Game.Open(PanelID.ShopMain2);
        var tag = game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner;
        var start = Stopwatch.GetTimestamp();
        game.Click(tag);
        game.Until(() => PanelManage.Visible<UiShopClassPanel>() is not null, "the shop screen");
        _list.Collect();
        var shop = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        return
        [
            new("bag.open_ms", open, "ms"),
            new("bag.scroll_frame_cpu_ms", scroll.Percentile(99), "ms"),
            new(ScreenSizes.Large("bag.scroll_frame_cpu_ms"), largeScroll.Percentile(99), "ms"),
            new("shop.open_ms", shop, "ms"),
        ];
    }

    private double OpenBag() =>
        Timings.MillisecondsOf(() =>
        {
            Game.Open(PanelID.BagPanel);
            Runtime.Step(FrameSeconds);
            _list.Collect();
        });

    /// <summary>
    /// Rows of the item table for the benchmark alone, so that the bag can hold 400 stacks. They wear the icons of the
    /// real items in turn, so that the cells flung into view show different art, as in a real bag.
    /// </summary>
    private static void AddStacks()
    {
        if (Table<ItemData>.me.GetById(FirstExtraItem) is not null)
            return;
        var model = Table<ItemData>.me.Require(2001);
        string[] icons =
        [
            .. Table<ItemData>
                .me.GetAllDataList()
                .Select(row => row.Icon)
                .Where(icon => !string.IsNullOrEmpty(icon))
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
        var extra = Enumerable
            .Range(FirstExtraItem, Stacks)
            .Select(id =>
            {
                var row = model.Clone();
                row.Id = id;
                row.Icon = icons[(id - FirstExtraItem) % icons.Length];
                return row;
            });
        Table<ItemData>.me.Fill([.. Table<ItemData>.me.GetAllDataList(), .. extra]);
    }

    private static void Fill(Server.PlayerCall call)
    {
        AddStacks();
        call.Team.RaiseTo(40);
        for (int id = FirstExtraItem; id < FirstExtraItem + Stacks; id++)
            call.Bag.Gain(id, 1 + id % 7);
        var equipment = Table<EquipmentData>.me.GetAllDataList();
        for (int n = 0; n < Pieces; n++)
            call.Bag.GainEquipment(equipment[n % equipment.Count].Id);
        var artifacts = Table<ArtifactTableData>.me.GetAllDataList();
        for (int n = 0; n < Artifacts; n++)
            call.Bag.GainArtifact(artifacts[n % artifacts.Count].Id);
    }

    /// <summary>
    /// The main thread's processor time in each frame while the list is pulled from its top to its end and back, a
    /// fixed step a frame. The list recycles one screenful of cells, so its content is no longer than the window and
    /// two lines: a pass is reckoned from all its entries' lines.
    /// </summary>
    private List<double> Fling(Playthrough game, ScrollView list)
    {
        var pass = FramesAPass(list);
        var grid = list.Owner.Require<Grid>("grid");
        var last = (UiBagData.me.listArea.items.Count - 1).ToString("D3", CultureInfo.InvariantCulture);
        List<double> times = [];
        List<double> processor = [];
        FrameProbe probe = new();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        double moves = 0,
            runs = 0,
            draws = 0;
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            WebCall.Settle();
            game.Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            var step = frame / pass % 2 == 0 ? StepPerFrame : -StepPerFrame;
            var began = ThreadClock.Milliseconds;
            double move = 0,
                run = 0,
                draw = 0;
            probe.Frame(() =>
            {
                move = Timings.MillisecondsOf(() => list.MoveBy(new Vector2(0, step)));
                run = Timings.MillisecondsOf(() => Runtime.Step(FrameSeconds));
                draw = Timings.MillisecondsOf(() => _list.Collect());
            });
            (moves, runs, draws) = (moves + move, runs + run, draws + draw);
            times.Add(move + run + draw);
            processor.Add(ThreadClock.Milliseconds - began);
            if (frame == pass - 1 && !grid.Owner.Children.Any(cell => cell.Active && cell.Name == last))
                throw new InvalidOperationException($"A pass of {pass} frames did not bring the bag's last entry in.");
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        probe.Report("bag");
        Console.Error.WriteLine(
            $"move {moves / ScrollFrames:0.00} step {runs / ScrollFrames:0.00} draw {draws / ScrollFrames:0.00} ms"
        );
        // The first pass down the list also paints the icons of the cells that come into view.
        List<double> later = [.. processor.Skip(pass)];
        Console.Error.WriteLine(
            $"A pass is {pass} frames. The first, down the list, takes {processor[..pass].Percentile(99):0.00} ms of "
                + $"the main thread's processor time at the 99th percentile, the others {later.Percentile(99):0.00} "
                + $"(median {later.Median():0.00}); by the clock, {times.Percentile(99):0.00} ms at the 99th "
                + $"percentile. {allocated / ScrollFrames} bytes are allocated a frame."
        );
        return processor;
    }

    /// <summary>The frames that take the list from its top to where its last line shows, a step a frame.</summary>
    private static int FramesAPass(ScrollView list)
    {
        var grid = list.Owner.Require<Grid>("grid");
        var perLine = grid.PerLine == 0 ? 1 : grid.PerLine;
        var lines = (UiBagData.me.listArea.items.Count + perLine - 1) / perLine;
        var hidden = lines * grid.Cell.Y - list.Panel.Bounds.Height;
        return Math.Max(1, (int)MathF.Ceiling(hidden / StepPerFrame));
    }
}
