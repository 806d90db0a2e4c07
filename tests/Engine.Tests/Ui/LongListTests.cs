using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

/// <summary>A list of thousands of cells draws, lays out and takes the pointer where its window is, wherever that goes.</summary>
public sealed class LongListTests : UiTest
{
    private const int Rows = 2000;
    private const float RowHeight = 40;

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(1, 1, -1)]
    public void ACellFarAlongIsLaidOutDrawnAndHitOnceTheWindowReachesIt(int perLine, int cellsPerRow, int way)
    {
        // A grid of a negative cell runs upwards.
        var view = List(perLine, way);
        var far = view.Owner.Require($"Grid/Row{1500}");
        var dot = far.Require("Dot");
        var widened = far.Require<Widget>();
        var first = view.Owner.Require("Grid/Row1");
        var overhang = first.Require("Dot").ScreenBounds().Max.X - first.ScreenBounds().Max.X;

        // Changed while far out of sight, it is laid out anew by the time it shows.
        widened.Width = 50;
        Run(frames: 2);
        view.MoveBy(new(0, way * (1500 - 1) / cellsPerRow * RowHeight));
        Run(frames: 2);

        Assert.Equal(far.ScreenBounds().Max.X + overhang, dot.ScreenBounds().Max.X, tolerance: 0.01f);
        Assert.Same(far, Pointer.HitTest(Middle(far))?.Owner);
        Assert.Contains(Corners(), corner => far.ScreenBounds().Grown(new(1)).Contains(UiRoot.ToScreen(corner)));
    }

    [Fact]
    public void ACellMovedOutOfTheGridsOrderIsStillFoundWhereItStands()
    {
        var view = List(perLine: 0);
        var first = view.Owner.Require("Grid/Row1");
        var far = view.Owner.Require("Grid/Row1200");
        view.MoveBy(new(0, 1199 * RowHeight));
        Run(frames: 1);

        // The first row now stands beside the twelve hundredth, far from the others' order.
        first.LocalPosition = far.LocalPosition + new Vector3(30, 0, 0);
        Run(frames: 1);

        Assert.Same(first, Pointer.HitTest(Middle(first) + new Vector2(10, 0))?.Owner);
    }

    [Fact]
    public void ACellOfARowWithoutHeightIsHitFarAlong()
    {
        var view = Show(
                """
                <ScrollView movement="horizontal" size="300,100">
                  <Grid cell="60,0" at="-120,0">
                    <Sprite name="Cell{i}" repeat="1..2000" sprite="plate" size="40,30" button="true" />
                  </Grid>
                </ScrollView>
                """
            )
            .Require<ScrollView>();
        var first = view.Owner.Require("Grid/Cell1");
        var far = view.Owner.Require("Grid/Cell1500");
        Assert.Same(first, Pointer.HitTest(Middle(first))?.Owner);

        view.MoveBy(new(-1499 * 60, 0));
        Run(frames: 2);

        Assert.Same(far, Pointer.HitTest(Middle(far))?.Owner);
    }

    [Fact]
    public void AGridLaysOutAgainForChangesToItsOwnCellsAloneAndInTheFrameOfEach()
    {
        var view = List(perLine: 0);
        var grid = view.Owner.Require("Grid");
        var (first, last) = (grid.Require("Row1"), grid.Require($"Row{Rows}"));
        var overhang = first.Require("Dot").ScreenBounds().Max.X - first.ScreenBounds().Max.X;
        var nextPlace = last.LocalPosition - new Vector3(0, RowHeight, 0);

        // A change elsewhere in the scene leaves the grid to the cells near its window.
        var looked = UiLayout.CellsLookedAt;
        new SceneObject("Elsewhere", view.Owner.Parent).Active = false;
        view.Owner.Require("Grid/Row1/Dot").Active = false;
        Run(frames: 1);
        Assert.InRange(UiLayout.CellsLookedAt - looked, 1, Rows / 20);

        // A cell that joins far from the window, or one that was off when it joined, is laid out in the frame it comes.
        var joined = NewCellAt(nextPlace);
        Run(frames: 1);
        AssertLaidOut(joined);
        var switchedOn = NewCellAt(nextPlace - new Vector3(0, RowHeight, 0));
        switchedOn.Active = false;
        Run(frames: 1);
        switchedOn.Require<Widget>().Width = 50;
        switchedOn.Active = true;
        Run(frames: 1);
        AssertLaidOut(switchedOn);

        // A far cell put first among the children is still found where it stands.
        var far = grid.Require("Row1500");
        far.SiblingIndex = 0;
        view.MoveBy(new(0, 1499 * RowHeight));
        Run(frames: 1);
        Assert.Same(far, Pointer.HitTest(Middle(far))?.Owner);

        SceneObject NewCellAt(Vector3 place)
        {
            var cell = last.Copy(grid);
            cell.LocalPosition = place;
            cell.Require<Widget>().Width = 70;
            return cell;
        }

        void AssertLaidOut(SceneObject cell) =>
            Assert.Equal(
                cell.ScreenBounds().Max.X + overhang,
                cell.Require("Dot").ScreenBounds().Max.X,
                tolerance: 0.01f
            );
    }

    [Fact]
    public void AListAtRestIsDrawnWithoutAllocatingAlsoWhereItPaintsArtAheadOfItsWindow()
    {
        // The window shows five rows; the five below it are near enough to have their art readied in every frame.
        List(perLine: 0);
        DrawList list = new();
        for (var frame = 0; frame < 10; frame++)
            list.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
            list.Collect();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<Vector2> Corners()
    {
        DrawList list = new();
        list.Collect();
        return [.. list.Quads.ToArray().Select(corner => new Vector2(corner.Position.X, corner.Position.Y))];
    }

    private static ScrollView List(int perLine, int way = 1) =>
        Show(
                $$"""
                <ScrollView size="140,200">
                  <Grid cell="60,{{way * RowHeight}}" perLine="{{perLine}}" vertical="{{(
                    perLine == 0 ? "true" : "false"
                )}}" anchor="top" at="0,-20">
                    <Sprite name="Row{i}" repeat="1..{{Rows}}" sprite="plate" size="40,30" button="true">
                      <Sprite name="Dot" sprite="plate" size="10,10" anchor="right" />
                    </Sprite>
                  </Grid>
                </ScrollView>
                """
            )
            .Require<ScrollView>();
}
