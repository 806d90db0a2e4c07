using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>
/// The open rankings at rest in a world of ten accounts and of four thousand, the asker below them all: a frame of the
/// list must not depend on how many keepers play. The accounts are made straight in the stand-in's save, as a test's
/// fixture makes them; each is a level above the asker, who is left last. The world can only grow, so the smaller is
/// taken first, after an untimed opening that has the runtime compile the list's code.
/// </summary>
internal sealed class RankingListBenchmark : IBenchmark
{
    private const int Few = 10;
    private const int Many = 4000;
    private const int Frames = 100;
    private const int Rounds = 3;
    private const float FrameSeconds = 1 / 60f;
    private const string RankingPath = "rank/data";

    private readonly DrawList _list = new();
    private (int Place, int Accounts)? _firstPlace;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false, KeepsLog = false };
        game.LogIn();
        MakeCrowd(game, 1, Few);
        OpenAndStep(game, Few);
        List<double> few = [];
        for (var round = 0; round < Rounds; round++)
            few.AddRange(OpenAndStep(game, Few));

        MakeCrowd(game, Few, Many);
        List<double> many = [];
        for (var round = 0; round < Rounds; round++)
            many.AddRange(OpenAndStep(game, Many));
        var (manyFrame, fewFrame) = (many.Median(), few.Median());
        Console.Error.WriteLine(
            $"A frame of the rankings takes {fewFrame:0.00} ms with {Few} accounts and {manyFrame:0.00} with {Many}, "
                + $"{DataManager.getRankingData().rankItemsData.Count} rows listed."
        );
        return
        [
            new("ranking.list_frame_ms", manyFrame, "ms"),
            new("ranking.list_frame_growth", manyFrame / fewFrame, "x"),
        ];
    }

    /// <summary>Makes the accounts from <paramref name="first"/> up to <paramref name="end"/>, the asker being the 0th.</summary>
    private static void MakeCrowd(Playthrough game, int first, int end) =>
        game.Server.CreateAccounts(
            [.. Enumerable.Range(first, end - first).Select(index => $"crowd{index}")],
            Playthrough.DefaultKey,
            call => call.Team.RaiseTo(call.Player.TeamLevel + 1)
        );

    /// <returns>The frames, stepped and collected, of the team-level ranking open at rest.</returns>
    private List<double> OpenAndStep(Playthrough game, int accounts)
    {
        var ranking = DataManager.getRankingData();
        // The model keeps one list of rows and fills it again with each reply: the ask is what tells a new one.
        var asked = game.Network.CountOf(RankingPath);
        PanelManage.me.HideAll();
        Runtime.Step(FrameSeconds);
        Game.Open(PanelID.RankingPanel);
        game.Until(() => game.Network.CountOf(RankingPath) > asked, "the ranking's ask");
        game.UntilAnswered();
        Runtime.Step(FrameSeconds);
        // Each account made since the first look has come before the asker.
        _firstPlace ??= (ranking.mItemData.rankIndex, accounts);
        var expected = _firstPlace.Value.Place + accounts - _firstPlace.Value.Accounts;
        if (ranking.mItemData.rankIndex != expected)
            throw new InvalidOperationException(
                $"The asker is placed {ranking.mItemData.rankIndex} among {accounts} accounts, not {expected}."
            );

        var times = FrameProbe.AtRest(game, _list, Frames, FrameSeconds);
        return times;
    }
}
