/*
 * Plays the client through its own screens and times two interactions, each 30 times after untimed
 * warm-ups. Each timed action includes a frame step and the collecting of the draw list, so work
 * put off until the next frame is counted. The codex part needs the hero list opened first, as it
 * takes its first hero and its number of warm-up steps from it.
 */
using Lanternfall.Client;
using Lanternfall.Driver;
using Lanternfall.Engine;

namespace Lanternfall.Workbench;

/// <summary>The hero list shown again, built anew with every hero, and the codex stepping to the next hero.</summary>
internal sealed class CollectionBenchmark : IBenchmark
{
    private const int Runs = 30;
    private const float FrameSeconds = 1 / 60f;

    private readonly DrawList _list = new();

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder data = new();
        using Playthrough game = new(data.FullName) { Audits = false };
        game.LogIn();
        game.ClickText("Heroes");
        var list = game.Panel<UiListhero>();
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        Console.Error.WriteLine($"The hero list holds {list.mHeroItemList.Count} heroes.");

        // Once first, so that every portrait has been read: the figure is the building of the list.
        ShowAgain(list);
        game.Wait(0.5f);
        List<double> shows = [.. Enumerable.Range(0, Runs).Select(_ => Timings.MillisecondsOf(() => ShowAgain(list)))];
        // The timed shows follow one another without a wait, so the list gets time to become
        // clickable again before the codex opens.
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");

        DataManager.getHeroTuJianData().InitCardData(UiListHeroData.me.mHerolist[0].data.Id);
        Game.Open(PanelID.HeroTuJian);
        var codex = game.Panel<UiHeroTuJianPanel>();
        var (right, left) = (codex.Root.Require("ButtonRight"), codex.Root.Require("ButtonLeft"));
        // One untimed step for each hero in the list, to keep whatever a page loads only on its
        // first view out of the timed steps. Right is pressed while its button is active, left
        // when it is not.
        for (int step = 0; step < list.mHeroItemList.Count; step++)
            Step(game, right.Active ? right : left);
        game.Wait(0.5f);
        List<double> steps =
        [
            .. Enumerable
                .Range(0, Runs)
                .Select(_ => Timings.MillisecondsOf(() => Step(game, right.Active ? right : left))),
        ];
        Console.Error.WriteLine(
            $"Showing the list takes {shows.Percentile(50):0.0} ms in the middle; a codex step {steps.Percentile(50):0.0} ms."
        );
        return
        [
            new("heroes.list_show_ms", shows.Percentile(99), "ms"),
            new("codex.step_ms", steps.Percentile(99), "ms"),
        ];
    }

    private void ShowAgain(UiListhero list)
    {
        list.Hide();
        Game.Open(PanelID.HeroListPanel);
        Runtime.Step(FrameSeconds);
        _list.Collect();
    }

    private void Step(Playthrough game, SceneObject button)
    {
        game.ClickAt(Playthrough.CentreOf(button));
        Runtime.Step(FrameSeconds);
        _list.Collect();
    }
}
