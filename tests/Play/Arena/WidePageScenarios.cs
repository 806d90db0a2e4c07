namespace Lanternfall.Play;

/// <summary>The Arena and the Tourney, whose standing stands on the left of the page, in windows of every width.</summary>
public sealed class WidePageScenarios
{
    [Fact]
    public Task At_21_9_the_arenas_rank_keeps_its_place_beside_the_rivals_as_at_16_9() =>
        Scenario.Play(game => KeepsItsPlace(game, 3, "PaiMingTiao"));

    [Fact]
    public Task At_21_9_the_tourneys_division_keeps_its_place_beside_the_match_as_at_16_9() =>
        Scenario.Play(game => KeepsItsPlace(game, 6, "Standing"));

    /// <summary>Opens the trials hall's entry, and reads where the standing stands at three window shapes.</summary>
    private static void KeepsItsPlace(Playthrough game, int entry, string standing)
    {
        game.LogIn(prepare: Playthrough.PrepareLate);
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(entry);
        game.Click(hall.Root.Require("gotoArea/JinRuButton"));
        game.Until(() => !game.IsShowing<UiActivityMainScene>(), "the page to open");
        game.Wait(1);
        var page = PanelManage.me.BuiltPanels.Single(panel =>
            panel.IsVisible() && panel.Root.Find(standing) is not null
        );

        // From the middle of the page, in the page's own units.
        float FromMiddle() =>
            (page.Root.Require(standing).ScreenBounds().Center.X - Screen.Width / 2f) / UiRoot.PixelDensity;

        Dictionary<string, float> places = [];
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (2560, 1080), (1024, 768)])
        {
            Screen.Resize(width, height);
            game.Step();
            game.Wait(0.5f);
            places[$"{width}x{height}"] = FromMiddle();
            game.Shot($"{page.GetPanelID()}-{width}x{height}");
        }
        // A window of any width shows the page as it was laid out, with the backdrop on both sides of a wide one.
        Assert.Equal(places["1280x720"], places["2560x1080"], 2);
        Assert.Equal(places["1280x720"], places["1024x768"], 2);
    }
}
