/*
 * Checks how interface objects are placed: anchors against the window, rows and grids against
 * their children, tweens over time, and an audit that reports faulty layouts. Most tests build a
 * small screen from markup, change it, run a frame so that layout follows, and compare positions.
 * The grid test calls Reposition itself instead, to see the state within the frame. Expected
 * values are worked out from gaps, cells and sizes in the markup.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void AnchorsFollowTheWindowAndKeepWhatCodeMoved(int width, int height, float density)
    {
        var screen = Show(
            """
            <Panel>
              <Sprite name="Back" sprite="plate" stretch="both" margin="10" />
              <Sprite name="Corner" sprite="plate" anchor="top-right" pivot="top-right" at="-20,-20" />
            </Panel>
            """
        );
        // Moved by code after the first layout; the anchor must add this to its own offset when
        // the window changes, not overwrite it.
        screen.Require("Corner").LocalPosition += new Vector3(-10, 0, 0);

        Screen.Resize(width, height);
        Run(frames: 2);

        // The offset of -20 and the move of -10 make 30 across and 20 down, times the density: 24
        // and 16 pixels at 0.8. The stretched sprite loses its margin of 10 on both sides, hence
        // 20.
        AssertNear(Screen.Size - new Vector2(30, 20) * density, screen.Require("Corner").ScreenBounds().Max);
        AssertNear(Screen.Size - new Vector2(20) * density, screen.Require("Back").ScreenBounds().Size);
        AssertNear(
            screen.Require("Corner").ScreenBounds().Max,
            UiRoot.Camera.WorldToScreen(screen.Require("Corner").Position).Flat()
        );
    }

    [Fact]
    public void AnAnchorAddedByCodeActsAtTheNextLayoutAndOneRemovedActsNoMore()
    {
        var badge = Show("""<Panel><Sprite name="Badge" sprite="plate" /></Panel>""").Require("Badge");

        var anchor = badge.Add(new Anchor { Point = Pivot.TopRight });
        Run(frames: 1);
        // The pinned place is half the design size, as positions count from the panel's middle.
        // With the anchor gone, a wider window must leave the badge there.
        var pinned = badge.LocalPosition;
        anchor.RemoveNow();
        Screen.Resize(2560, 1080);
        Run(frames: 1);

        Assert.Equal(new Vector3(UiRoot.DesignSize / 2, 0), pinned);
        Assert.Equal(pinned, badge.LocalPosition);
    }

    [Fact]
    public void ARowClosesUpWhenAChildIsHidden()
    {
        var row = Show("""<Row gap="10" pivot="left"><Sprite name="{i}" repeat="A,B,C" sprite="plate" /></Row>""");
        // Plates are 60 wide and placed by their middle: 30, then 30 + 60 + 10 = 100, then 170.
        // With B hidden, C takes its place at 100 and the row is 60 + 10 + 60 = 130 wide.
        Assert.Equal([30, 100, 170], row.Children.Select(child => child.LocalPosition.X));

        row.Require("B").Active = false;
        Run(frames: 1);

        Assert.Equal(100, row.Require("C").LocalPosition.X);
        Assert.Equal(new Vector2(130, 40), row.Require<Strip>().Size);
    }

    [Fact]
    public void ARowFollowsEveryChangeOfWhichChildrenItHolds()
    {
        var row = Show(
            """
            <Row gap="10" pivot="left">
              <Sprite name="{i}" repeat="A,B,C,D,E" sprite="plate" />
              <Sprite name="Hidden" sprite="plate" active="false" />
            </Row>
            """
        );
        // Looks the child up when a case runs, so cases can name children that an earlier case
        // added.
        SceneObject Child(string name) => row.Require(name);
        (string, Action)[] cases =
        [
            ("a hidden child shown", () => Child("Hidden").Active = true),
            ("a child hidden", () => Child("C").Active = false),
            (
                "a child added",
                () => Templates.Parse("""<Sprite name="F" sprite="plate" />""", "F").Copy(row).Name = "F"
            ),
            ("a child moved to the front", () => Child("D").SiblingIndex = 0),
            ("the hidden child moved to the end", () => Child("C").SiblingIndex = 10),
            ("one shown as another is hidden", () => (Child("C").Active, Child("A").Active) = (true, false)),
            ("a child anchored", () => Child("E").Add(new Anchor { Point = Pivot.Right })),
            ("a child destroyed", () => Child("B").Destroy()),
            ("a child widened", () => Child("D").Require<Widget>().Width = 100),
            ("a child scaled", () => Child("F").LocalScale = new(2, 1, 1)),
            ("a child switched off and on in one frame", () => Child("Hidden").Active = !Child("Hidden").Active),
            ("a hidden child shown before all others", () => (Child("A").SiblingIndex, Child("A").Active) = (0, true)),
            ("a child moved to another parent", () => Child("D").SetParent(Child("F"))),
        ];
        // The cases build on one another in this order: C is hidden by the second, moved while
        // hidden, then shown again. Reordering them changes what they test.
        foreach (var (name, change) in cases)
        {
            change();
            Run(frames: 1);

            // Each child shown stands a gap after the one before it, from the row's left edge, and the row is as wide.
            var edge = 0f;
            // Anchored children are left out, because the row does not place them and they take up
            // no room in it.
            var shown = row.Children.Where(child => child.Active && child.Get<Anchor>() is null).ToList();
            // Guards against a check that passes because hardly any child is left to look at.
            Assert.True(shown.Count >= 3, name);
            foreach (var child in shown)
            {
                // Bounds are in the child's own units, so they are scaled before use. A plate 60
                // wide around its middle at scale 2 has its left edge 60 before its position and
                // moves the next edge on by 120 + 10.
                var (bounds, scale) = (child.Require<Widget>().Bounds, child.LocalScale.X);
                Assert.True(
                    Math.Abs(child.LocalPosition.X + bounds.Min.X * scale - edge) < 0.01f,
                    $"{name}: {child.Name}"
                );
                edge += bounds.Width * scale + 10;
            }
            // The last step added a gap that no child follows, so it is taken off.
            Assert.Equal(edge - 10, row.Require<Strip>().Size.X, tolerance: 0.01f);
        }
    }

    [Fact]
    public void AGridSkipsWhatWasDestroyedInThisFrame()
    {
        var grid = Show(
            """<Grid cell="50,20" perLine="2" sortByName="true"><Group name="{i}" repeat="D,C,B,A" /></Grid>"""
        );

        grid.Require("A").Destroy();
        // No frame runs after Destroy, so A may still be among the children and Reposition has to
        // pass over it.
        grid.Require<Grid>().Reposition();

        // Sorted by name, B and C fill the first line and D starts the second. The children
        // themselves stay in the order D, C, B, so the expected places read backwards.
        Assert.Equal(
            [new(0, -20), new(50, 0), new(0, 0)],
            grid.Children.Take(3).Select(child => child.LocalPosition.Flat())
        );
    }

    [Fact]
    public void ATweenRunsWhileTheGameIsPausedAndCanBeReplayed()
    {
        Clock.Scale = 0;
        var box = Show("""<Group><Add type="AlphaTween" from="1" to="0" delay="0.5" duration="1" /></Group>""");
        var finishes = 0;
        box.Require<AlphaTween>().Finished = () => finishes++;

        // About a second passes in 59 frames: 0.5 s of delay and half of the fade, so alpha is
        // near 0.5 although the clock's scale is 0.
        Run(frames: 59);
        Assert.Equal(0.5f, box.Require<Widget>().Alpha, tolerance: 0.02f);
        Run(frames: 100);
        Assert.Equal((0, 1), (box.Require<Widget>().Alpha, finishes));

        // Restart puts the starting alpha back at once, before any frame. The 100 frames that
        // follow cover the 1.5 s of delay and fade again, so Finished is called a second time.
        box.Require<AlphaTween>().Restart();
        Assert.Equal(1, box.Require<Widget>().Alpha);
        Run(frames: 100);
        Assert.Equal(2, finishes);
    }

    /// <summary>
    /// Rows with null are layouts that must not be reported. A button under a small hit area counts
    /// as covered, but one under a hit area that fills the panel does not, nor does a label
    /// scrolled out of its view.
    /// </summary>
    [Theory]
    [InlineData("""<Label text="Far too long a caption for this" width="60" />""", "too long")]
    [InlineData("""<Label text="One" /><Label text="Two" at="8,3" />""", "overlaps")]
    [InlineData("""<Label text="At the edge" anchor="right" />""", "runs off the screen")]
    [InlineData("""<Sprite sprite="plate"><Label text="Wider than its plate" /></Sprite>""", "sticks out")]
    [InlineData("""<Label text="Level {0}" />""", "never filled")]
    [InlineData("""<Label text="@99999" />""", "string 99999 is missing")]
    [InlineData("""<Label text="&#x378;" />""", "no font has U+0378")]
    [InlineData("""<Sprite sprite="plate" button="true" at="700,0" />""", "off the screen")]
    [InlineData("""<Sprite sprite="plate" button="true" /><Group size="90,90" hit="true" />""", "covered")]
    [InlineData("""<Sprite sprite="plate" button="true" /><Group stretch="both" hit="true" />""", null)]
    [InlineData("""<Label text="Under" /><Sprite sprite="plate" size="200,99"><Label text="Over" /></Sprite>""", null)]
    [InlineData("""<ScrollView size="99,99"><Label text="Later" at="0,-360" button="true" /></ScrollView>""", null)]
    public void TheAuditFindsWhatLooksBroken(string content, string? fault)
    {
        // Single makes a second report fail the test as well, so the markup of a row must hold one
        // fault and no other.
        var faults = LayoutAudit.Inspect(Show($"<Panel>{content}</Panel>"));

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }
}
