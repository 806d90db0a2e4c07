/*
 * These tests drive a ScrollView through posted pointer and wheel events, stepped frames and
 * direct calls, then read where its content has come to rest. List builds the same 200-high window
 * over rows of 40, so the number of rows alone sets how far the content can travel. Scrolling
 * moves the view's own object and shifts its panel's ClipOffset the opposite way, which is why the
 * tests can check either one. A positive Y means the content has moved up, towards its later rows.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class ScrollViewTests : UiTest
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void ADragMovesTheContentUnderAStillWindowAndAFlickGlidesOn()
    {
        // Forty rows are 1600 high, which leaves 1400 of travel, so neither drag here comes near
        // an end.
        var view = List(rows: 40);
        var window = view.Owner.ScreenBounds();

        // The 30 sideways are dropped because the content moves only vertically, and the resting
        // frames before release leave no speed to glide on.
        Drag(Centre, Centre + new Vector2(30, 80), restingFrames: 30);
        Run(frames: 60);
        AssertNear(new(0, 80), view.Owner.LocalPosition.Flat(), tolerance: 0.5f);

        // Released while still moving: 80 + 80 gives 160, so anything from 220 up must come from
        // the glide.
        Drag(Centre, Centre + new Vector2(0, 80));
        Run(frames: 200);
        Assert.InRange(view.Owner.LocalPosition.Y, 220, 400);
        AssertNear(window.Min, view.Owner.ScreenBounds().Min);
    }

    [Fact]
    public void ItSpringsBackFromBeyondAnEndAndTheWheelStopsThere()
    {
        var view = List(rows: 10);

        // This pulls past the top end, where the content follows only in part: 90 of pointer
        // travel must yield between 10 and 60.
        Drag(Centre, Centre - new Vector2(0, 90));
        Assert.InRange(view.Owner.LocalPosition.Y, -60, -10);
        Run(frames: 120);
        AssertNear(Vector2.Zero, view.Owner.LocalPosition.Flat());

        // Ten rows of 40 in a window of 200 leave 200 of travel, so twenty notches must stop at
        // exactly 200, with a progress of 1.
        Send(new PointerMoved(Centre), new WheelTurned(-20));
        Run(frames: 60);
        AssertNear(new(0, 200), view.Owner.LocalPosition.Flat());
        Assert.Equal(1, view.Progress.Y, tolerance: 0.001f);

        view.ResetPosition();
        AssertNear(Vector2.Zero, view.Panel.ClipOffset);
    }

    [Theory]
    [InlineData(1, 200)]
    [InlineData(0.5f, 100)]
    [InlineData(0, 0)]
    public void ADragAmountPutsTheContentThatFarAlong(float amount, float y)
    {
        var view = List(rows: 10);
        // Starting from 50 makes the case of 0 prove a real move back to the top.
        view.MoveBy(new(0, 50));

        view.SetDragAmount(0, amount);

        Assert.Equal(amount, view.Progress.Y, tolerance: 0.001f);
        AssertNear(new(0, y), view.Owner.LocalPosition.Flat());
    }

    [Fact]
    public void ContentThatFitsStaysPut()
    {
        var view = List(rows: 3);

        Drag(Centre, Centre - new Vector2(0, 50));

        Assert.Equal(Vector3.Zero, view.Owner.LocalPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(120)]
    public void ASpringReportsOnceEvenIfDisabledOrAlreadyThere(float y)
    {
        var view = List(rows: 10);
        var arrivals = 0;
        // A disabled view must still finish its spring and report it; the case of 0 starts at its
        // goal and must report once as well.
        view.Enabled = false;

        view.SpringTo(new(0, y), strength: 8, () => arrivals++);
        Run(frames: 120);

        Assert.Equal(1, arrivals);
        AssertNear(new(0, -y), view.Panel.ClipOffset);
    }

    [Fact]
    public void CentringComesToRestOnAChild()
    {
        var view = List(rows: 10, """<Add type="CenterOnChild" />""");
        Run(frames: 60);

        // Row3 begins in the middle. A drag of 70 leaves Row4 30 above the middle and Row5 10
        // below it, so the nearest, Row5, is drawn in.
        Drag(Centre, Centre + new Vector2(0, 70), restingFrames: 30);
        Run(frames: 120);

        var row = view.Owner.Require("Grid/Row5");
        Assert.Same(row, view.Owner.Require<CenterOnChild>("Grid").Centered);
        AssertNear(Centre, Middle(row));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressLetGoNeitherDragsNorClicksAnyMore(bool isDraggingAlready)
    {
        var view = List(rows: 40);
        var clicks = 0;
        view.Owner.GetAllInChildren<ClickArea>().ForEach(area => area.Click = _ => clicks++);
        Send(new PointerMoved(Centre), new PointerButton(Centre, true));
        if (isDraggingAlready)
            Send(new PointerMoved(Centre + new Vector2(0, 40)));

        // The drag under way ends as a release would; the glide that it may leave is stopped here.
        Pointer.LetGo();
        Assert.False(view.IsDragging);
        view.Stop();
        var before = view.Owner.LocalPosition;
        // The pointer goes on from 60 to 240 above the centre with the button still down, and none
        // of it may count as a drag or a click.
        for (var step = 1; step <= 10; step++)
            Send(new PointerMoved(Centre + new Vector2(0, 40 + 20 * step)));
        Send(new PointerButton(Centre + new Vector2(0, 240), false));
        Run(frames: 60);

        AssertNear(before.Flat(), view.Owner.LocalPosition.Flat(), tolerance: 0.5f);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The doubled dollar sign lets C# fill in {{rows}} while {i} is left for the template's own
    /// repeat. Content taller than 200 can scroll by 40 * rows - 200.
    /// </summary>
    private static ScrollView List(int rows, string extra = "") =>
        Show(
                $$"""
                <ScrollView size="100,200">
                  <Grid cell="60,40" vertical="true" anchor="top" at="0,-20">
                    <Sprite name="Row{i}" repeat="1..{{rows}}" sprite="plate" button="true" />
                    {{extra}}
                  </Grid>
                </ScrollView>
                """
            )
            .Require<ScrollView>();
}
