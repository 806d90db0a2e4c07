/*
 * Checks the ScreenGui layer, whose drawers are callbacks run again each frame. A drawer calls
 * controls such as Button or TextField, which return their result at once, and the caller keeps
 * values like the scroll position or text and passes them back next time. So the tests run frames
 * before sending input, for the controls to exist, and again after it, for the drawer to see the
 * effect.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class ScreenGuiTests : UiTest
{
    // Screen points are from the bottom left; the layer's rectangles from the top left.
    private static Vector2 OnScreen(float x, float y) => new(x, Screen.Height - y);

    /// <summary>
    /// Press and release go in one Send at the same point, so there is no movement that could make
    /// it a drag.
    /// </summary>
    private static void ClickAt(Vector2 point) => Send(new PointerButton(point, true), new PointerButton(point, false));

    [Fact]
    public void ItsButtonHearsAClickOverAPanelOnceAndThePanelNothing()
    {
        var panel = Show("""<Panel depth="50"><Sprite sprite="plate" size="1280,720" button="true" /></Panel>""");
        var underneath = 0;
        // Replaces the handlers of the sprite that fills the window, so this counts the clicks
        // which get past the layer.
        panel.GetAllInChildren<ClickArea>().ForEach(area => area.Click = _ => underneath++);
        List<int> clicks = [];
        var frame = 0;
        using var drawer = ScreenGui.Add(() =>
        {
            frame++;
            ScreenGui.Box(new ScreenRect(40, 40, 300, 200), "Tools");
            if (ScreenGui.Button(new ScreenRect(50, 100, 100, 20), "Press"))
                clicks.Add(frame);
        });
        Run(frames: 2);

        // The middle of the button, which spans 50 to 150 across and 100 to 120 down. The later
        // click at (600, 600) is outside the box, so it alone accounts for the panel's count of
        // one.
        ClickAt(OnScreen(100, 110));
        Run(frames: 3);
        ClickAt(OnScreen(600, 600));

        // Three frames ran after the click, so a single entry shows that Button returned true in
        // just one of them.
        Assert.Single(clicks);
        Assert.Equal(1, underneath);
        var label = UiRoot.Root.GetAllInChildren<Label>().Single(label => label.Text == "Press");
        var bounds = label.Owner.ScreenBounds();
        AssertNear(new Vector2(100, Screen.Height - 110), bounds.Center, 1);
    }

    [Fact]
    public void AScrollViewOfAThousandRowsMakesOnlyWhatShowsAndTheWheelMovesIt()
    {
        var position = Vector2.Zero;
        var lines = Enumerable.Range(0, 1000).Select(i => $"line {i}").ToArray();
        using var drawer = ScreenGui.Add(() =>
        {
            position = ScreenGui.BeginScrollView(new ScreenRect(10, 10, 400, 200), position);
            foreach (var line in lines)
            {
                // Row is called for all thousand lines, as each takes up its height of 20, but
                // returns true only for those in view, so only they get a label.
                if (ScreenGui.Row(20, out var row))
                    ScreenGui.Label(row, line);
            }
            ScreenGui.EndScrollView();
        });
        Run(frames: 2);
        // Counts active labels only, so any that are kept but hidden do not count as shown.
        string[] Shown() =>
            [
                .. UiRoot
                    .Root.GetAllInChildren<Label>()
                    .Where(label => label.Owner.IsActiveInScene)
                    .Select(label => label.Text)
                    .Order(),
            ];

        Assert.Equal(10, Shown().Length);
        Assert.Contains("line 9", Shown());

        Send(new PointerMoved(OnScreen(100, 100)), new WheelTurned(-5));
        Run(frames: 2);

        Assert.Equal(300, position.Y);
        Assert.Contains("line 15", Shown());
        Assert.DoesNotContain("line 0", Shown());

        Send(new WheelTurned(-1000));
        Run(frames: 2);
        // A thousand notches would go far past the end, so the position stops at the content's
        // height less the view's: 20000 - 200 = 19800.
        Assert.Equal(1000 * 20 - 200, position.Y);
        Assert.Contains("line 999", Shown());
    }

    [Fact]
    public void AFieldKeepsWhatIsTypedAndAGoneDrawerLeavesNothingShown()
    {
        var text = "lamp";
        var drawer = ScreenGui.Add(() => text = ScreenGui.TextField(new ScreenRect(20, 20, 200, 24), text));
        Run(frames: 2);

        // Clicking inside the field, which spans 20 to 44 down, gives it the typing. The typed
        // text is added after "lamp".
        ClickAt(OnScreen(100, 32));
        Send(new TextTyped("light"));
        Run(frames: 1);
        Assert.Equal("lamplight", text);

        // Disposing of what Add returned ends the drawer, and its labels must be gone from view
        // within the next two frames.
        drawer.Dispose();
        Run(frames: 2);
        Assert.DoesNotContain(UiRoot.Root.GetAllInChildren<Label>(), label => label.Owner.IsActiveInScene);
    }
}
