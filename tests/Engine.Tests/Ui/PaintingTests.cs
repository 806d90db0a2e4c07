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

    private sealed class CountingSource : IArtSource
    {
        public List<float> Scales { get; } = [];

        public Artwork? Find(string name) =>
            Artwork.FromDrawing(new(20), canvas => Scales.Add(canvas.TotalMatrix.ScaleX));
    }
}
