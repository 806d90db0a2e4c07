using Lanternfall.Engine.Ui;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>Where the guide stands while she speaks of the Arena on its first showing, at each shape of the window.</summary>
public sealed class ArenaLessonClearanceScenarios
{
    /// <summary>
    /// A keeper far along enters the Arena for the first time by the guide's hand, from the city through the trials
    /// hall, in a window at 16:9; while she says what the Arena pays for, the window is made 4:3: her figure, her name
    /// and her words find their place again, over none of the Arena's words and buttons.
    /// </summary>
    [Fact]
    public Task She_speaks_of_the_Arena_clear_of_its_words_and_buttons_after_the_window_changes_shape() =>
        Scenario.Play(game =>
        {
            Newcomer.IntoTheArenasLesson(game, Playthrough.PrepareLate);
            game.Wait(0.5f);
            Screen.Resize(1024, 768);
            game.Wait(0.5f);
            game.Shot("GuidePanel-arena-reshaped-1024x768");
            var covered = CoveredOn(PanelManage.Get<UIArena>());
            Assert.True(covered.Count == 0, $"She covers: {string.Join("; ", covered)}");
        });

    /// <summary>The words and buttons of a page that her figure, her name or her words lie over.</summary>
    private static List<string> CoveredOn(PanelBase page)
    {
        List<Rect> talk =
        [
            UIGuidePanel.StandingIn(Overlay.Root.Require("iconTalk/cardModel").CanvasBounds()),
            Overlay.Root.Require("iconTalk/Box").CanvasBounds(),
            Overlay.Root.Require("iconTalk/NamePlate").CanvasBounds(),
        ];
        var shown = page
            .Root.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.PlainText != "")
            .Select(label =>
                (Name: $"\"{label.PlainText}\"", Area: label.TextBounds.Transformed(label.Owner.ToCanvas()))
            )
            .Concat(
                page.Root.GetAllInChildren<ClickArea>()
                    .Where(area => area.IsRunning && area.IsInteractive && area.Owner != page.Root)
                    .Select(area => (Name: area.Owner.Path, Area: area.Bounds.Transformed(area.Owner.ToCanvas())))
                    .Where(area => area.Area.Width * area.Area.Height <= 200 * 200)
            )
            .Where(thing => UiRoot.Canvas.Contains(thing.Area.Center));
        return
        [
            .. shown
                .Where(thing => talk.Exists(part => !part.Intersect(thing.Area).Grown(-Vector2.One).IsEmpty))
                .Select(thing => thing.Name),
        ];
    }
}
