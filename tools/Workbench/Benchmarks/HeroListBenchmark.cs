using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>
/// The hero list at rest with the game's own heroes and with four thousand more: a frame of the open list must not
/// depend on how many heroes it holds. The list shows every hero of the table that the player does not own yet, so the
/// benchmark's heroes are rows of the hero table for it alone, copies of a real hero under ids of their own. The two
/// sizes are taken in turn, the list built anew for each, after a round untimed.
/// </summary>
internal sealed class HeroListBenchmark : IBenchmark
{
    private const int Extra = 4000;
    private const int FirstExtraHero = 9_000_000;
    private const int ModelHero = 1001;
    private const int Frames = 100;
    private const int Rounds = 4;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false, KeepsLog = false };
        game.LogIn();
        var own = (Heroes: Table<CardTableData>.me.GetAllDataList(), Stars: Table<CardStarData>.me.GetAllDataList());
        var (heroes, stars) = MadeUp(own.Heroes, own.Stars);
        (List<CardTableData> Heroes, List<CardStarData> Stars) full = (
            [.. own.Heroes, .. heroes],
            [.. own.Stars, .. stars]
        );

        // The first round, whose first showing builds the panel, is not timed: while its frames run, the runtime is
        // still optimising the code of a frame at rest, which would slow whichever size came first. The two sizes are
        // then taken in turn, each round beginning with the other, so that neither always runs the warmer code or the
        // quieter moment of a busy machine.
        List<double> manyFrames = [];
        List<double> fewFrames = [];
        var (few, many) = (0, 0);
        for (var round = -1; round < Rounds; round++)
        {
            bool[] order = round % 2 == 0 ? [true, false] : [false, true];
            foreach (var isMany in order)
            {
                var cells = Cells(game, isMany ? full : own);
                var frames = StepAtRest(game);
                if (isMany)
                    many = cells;
                else
                    few = cells;
                if (round >= 0)
                    (isMany ? manyFrames : fewFrames).AddRange(frames);
            }
        }
        if (many - few != Extra)
            throw new InvalidOperationException(
                $"The list holds {many} cells with the extra heroes, not {few + Extra}."
            );

        var (manyFrame, fewFrame) = (manyFrames.Median(), fewFrames.Median());
        Console.Error.WriteLine(
            $"A frame of the hero list takes {fewFrame:0.00} ms with {few} heroes and {manyFrame:0.00} with {many}."
        );
        return
        [
            new("heroes.list_frame_ms", manyFrame, "ms"),
            new("heroes.list_frame_growth", manyFrame / fewFrame, "x"),
        ];
    }

    /// <summary>Fills the hero tables with these rows and shows the list built anew.</summary>
    /// <returns>How many cells it holds.</returns>
    private int Cells(Playthrough game, (List<CardTableData> Heroes, List<CardStarData> Stars) rows)
    {
        Table<CardTableData>.me.Fill(rows.Heroes);
        Table<CardStarData>.me.Fill(rows.Stars);
        PanelManage.me.HideAll();
        Runtime.Step(FrameSeconds);
        Game.Open(PanelID.HeroListPanel);
        var list = game.Panel<UiListhero>();
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        return list.mHeroItemList.Count;
    }

    /// <returns>The frames, stepped and collected, of the open list at rest.</returns>
    private List<double> StepAtRest(Playthrough game)
    {
        var times = FrameProbe.AtRest(game, _list, Frames, FrameSeconds);
        return times;
    }

    /// <summary>Rows of the hero tables for the benchmark alone: copies of one hero under ids of their own.</summary>
    private static (List<CardTableData> Heroes, List<CardStarData> Stars) MadeUp(
        List<CardTableData> heroes,
        List<CardStarData> stars
    )
    {
        var hero = heroes.Single(row => row.Id == ModelHero);
        var star = stars.Single(row => row.Id == ModelHero);
        List<CardTableData> madeHeroes = [];
        List<CardStarData> madeStars = [];
        foreach (var id in Enumerable.Range(FirstExtraHero, Extra))
        {
            var row = hero.Clone();
            row.Id = id;
            madeHeroes.Add(row);
            madeStars.Add(
                new()
                {
                    Id = id,
                    Desc = star.Desc,
                    NeedItemId = star.NeedItemId,
                    Star = star.Star,
                    GainSoul = star.GainSoul,
                    Talent = star.Talent,
                    NeedLevel = star.NeedLevel,
                    NeedCoin = star.NeedCoin,
                }
            );
        }
        return (madeHeroes, madeStars);
    }
}
