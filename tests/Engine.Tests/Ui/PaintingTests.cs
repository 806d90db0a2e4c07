using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class PaintingTests : UiTest
{
    [Fact]
    public void AVisualDrawsBetweenTheWidgetsAroundIt()
    {
        var screen = Show("""<Panel><Sprite sprite="plate" /><Group name="Effect" /><Label text="Over" /></Panel>""");
        screen.Require("Effect").Add<BillboardVisual>();
        DrawList list = new();

        list.Collect();

        Assert.Equal([false, true, false], list.Items.ToArray().Select(item => item.Material is not null));
    }

    [Fact]
    public void ArtIsPaintedOnlyWhenDrawnAndOnceForEachDensity()
    {
        CountingSource source = new();
        ArtLibrary.Sources.Add(source);
        Show("""<Group><Sprite sprite="counted" repeat="1..3" /></Group>""");
        ArtLibrary.Sources.Remove(source);
        Assert.Empty(source.Scales);
        DrawList list = new();

        list.Collect();
        list.Collect();
        Screen.Resize(1920, 1080);
        list.Collect();

        Assert.Equal([1, 1.5f], source.Scales);
    }

    [Fact]
    public void ArtPreparedForWhereItComesToRestIsNotPaintedAgainOnTheWay()
    {
        CountingSource source = new() { PaintsAnywhere = true };
        ArtLibrary.Sources.Add(source);
        var screen = Show("""<Group><Sprite name="Cell" sprite="counted" /></Group>""");
        ArtLibrary.Sources.Remove(source);
        var cell = screen.Require("Cell");
        DrawList list = new();
        // A frame at this density first, as a game has drawn before it prepares a screen: a new density starts the
        // atlas afresh, and would drop what was prepared.
        cell.Active = false;
        list.Collect();
        cell.Active = true;

        UiRoot.PrepareArt(screen, hidden: true);
        foreach (var scale in (float[])[1.8f, 1.4f, 1.1f, 1])
        {
            cell.LocalScale = new(scale, scale, 1);
            list.Collect();
        }

        Assert.Equal([1], source.Scales);
    }

    private sealed class CountingSource : IArtSource
    {
        private readonly List<float> _scales = [];

        public bool PaintsAnywhere { get; init; }

        public List<float> Scales
        {
            get
            {
                lock (_scales)
                    return [.. _scales];
            }
        }

        public Artwork? Find(string name) =>
            Artwork.FromDrawing(
                new(20),
                canvas =>
                {
                    lock (_scales)
                        _scales.Add(canvas.TotalMatrix.ScaleX);
                },
                paintsAnywhere: PaintsAnywhere
            );
    }
}
