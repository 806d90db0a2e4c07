using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>
/// The open bag at rest with four thousand stacks and with a hundred: a frame of a recycling list must not depend on its
/// rows. A hundred fill the bag's window and the list's spare lines (seven lines of seven cells), as ten letters fill the
/// mailbox's; fewer would leave cells empty and make the frame cheaper for that alone, so both sizes must show as many
/// cells.
/// </summary>
internal sealed class BagListBenchmark : IBenchmark
{
    private const int Few = 100;
    private const int Many = 4000;
    private const int FirstExtraItem = 810_000;
    private const int Frames = 100;
    private const int Rounds = 4;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false, KeepsLog = false };
        game.LogIn(prepare: Fill);

        // The client reads its tables at login, after the account was filled: it needs the extra rows again.
        AddStacks();
        var counts = UserData.Player.Bag.Item;
        Dictionary<int, int> full = new(counts.Unnoted);

        // The first round is not timed: while its frames run, the runtime is still optimising the code of a frame at
        // rest, some hundreds of methods, which would slow whichever size came first. The two sizes are then taken in
        // turn, each round beginning with the other, so that neither always runs the warmer code or the quieter
        // moment of a busy machine.
        List<double> many = [];
        List<double> few = [];
        for (var round = -1; round < Rounds; round++)
        {
            int[] order = round % 2 == 0 ? [Many, Few] : [Few, Many];
            var taken = order.ToDictionary(
                stacks => stacks,
                stacks => (Frames: OpenAndStep(game, counts, full, stacks, out var cells), Cells: cells)
            );
            if (taken[Few].Cells != taken[Many].Cells)
                throw new InvalidOperationException(
                    $"The bag shows {taken[Few].Cells} cells with {Few} extra stacks and {taken[Many].Cells} with "
                        + $"{Many}: the figure would count cells left empty, not the list's length."
                );
            if (round < 0)
                continue;
            many.AddRange(taken[Many].Frames);
            few.AddRange(taken[Few].Frames);
        }
        var (manyFrame, fewFrame) = (many.Median(), few.Median());
        Console.Error.WriteLine(
            $"A frame of the open bag takes {fewFrame:0.00} ms with {Few} extra stacks and {manyFrame:0.00} with {Many}."
        );
        return [new("bag.list_frame_ms", manyFrame, "ms"), new("bag.list_frame_growth", manyFrame / fewFrame, "x")];
    }

    /// <returns>The frames, stepped and collected, of the open bag at rest with that many of the extra stacks.</returns>
    /// <param name="cells">How many of the list's cells show an entry.</param>
    private List<double> OpenAndStep(
        Playthrough game,
        NotedMap<int, int> counts,
        Dictionary<int, int> full,
        int stacks,
        out int cells
    )
    {
        counts.Clear();
        foreach (var (id, count) in full)
        {
            if (id < FirstExtraItem + stacks)
                counts[id] = count;
        }
        UserData.me.InitBag();
        PanelManage.me.HideAll();
        Runtime.Step(FrameSeconds);
        Game.Open(PanelID.BagPanel);
        Runtime.Step(FrameSeconds);
        var shown = UiBagData.me.listArea.items.Count(entry => entry.item.Id >= FirstExtraItem);
        if (shown != stacks)
            throw new InvalidOperationException($"The bag lists {shown} extra stacks, not {stacks}.");

        cells = game.Panel<UIBag>().Cells.Count();
        return FrameProbe.AtRest(game, _list, Frames, FrameSeconds);
    }

    /// <summary>Rows of the item table for the benchmark alone, so that the bag can hold four thousand stacks.</summary>
    private static void AddStacks()
    {
        if (Table<ItemData>.me.GetById(FirstExtraItem) is not null)
            return;
        var model = Table<ItemData>.me.Require(2001);
        var extra = Enumerable
            .Range(FirstExtraItem, Many)
            .Select(id =>
            {
                var row = model.Clone();
                row.Id = id;
                return row;
            });
        Table<ItemData>.me.Fill([.. Table<ItemData>.me.GetAllDataList(), .. extra]);
    }

    private static void Fill(Server.PlayerCall call)
    {
        AddStacks();
        for (int id = FirstExtraItem; id < FirstExtraItem + Many; id++)
            call.Bag.Gain(id, 1);
    }
}
