/*
 * Checks how pointer input reaches widgets: clicks, presses, toggles, sliders and dragging. Each
 * test shows markup, attaches handlers that record what they hear, sends input through the
 * inherited Click and Drag helpers, and compares the record. Positions are in pixels around the
 * middle of a 1280 by 720 window, where the markup lands unless it says otherwise.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void AClickFollowsAnyHoldButNotADragOrAClosedGate()
    {
        var button = Show("""<Sprite sprite="plate" button="true" />""");
        List<string> heard = [];
        // The second OnClick takes the place of the first, so "replaced" must not appear in the
        // record.
        button.OnClick(_ => heard.Add("replaced"));
        button.OnClick(_ => heard.Add("click"));
        button.OnPress((_, isDown) => heard.Add(isDown ? "down" : "up"));

        // Moving by (3, 3) still counts as a click even when held for 300 frames, while moving 20
        // across does not. With the gate closed, the press and release are still heard without a
        // click. The gate is reopened because Pointer keeps it beyond this test.
        Drag(Centre, Centre + new Vector2(3), restingFrames: 300);
        Drag(Centre, Centre + new Vector2(20, 0));
        Pointer.ClicksAllowed = () => false;
        Click(button);
        Pointer.ClicksAllowed = () => true;

        Assert.Equal(["down", "up", "click", "down", "up", "down", "up"], heard);
    }

    /// <summary>
    /// The click lands in the middle, where both areas lie. In the clipped case the panel spans 20
    /// to 40 across, so the click at 0 misses it, although B itself covers -25 to 25. A scale of
    /// zero in depth alone leaves A clickable.
    /// </summary>
    [Theory]
    [InlineData("""<Group name="A" {0} /><Group name="B" {0} />""", "B")]
    [InlineData("""<Group name="A" depth="1" {0} /><Group name="B" {0} />""", "A")]
    [InlineData("""<Group name="A" {0}><Group name="B" depth="-1" {0} /></Group>""", "A")]
    [InlineData("""<Group name="A" {0} /><Group alpha="0"><Group name="B" {0} /></Group>""", "A")]
    [InlineData("""<Group name="A" scale="1,1,0" {0} /><Group name="B" scale="0,0,0" {0} />""", "A")]
    [InlineData("""<Panel name="A" depth="1" {0} /><Group name="B" {0} />""", "B")]
    [InlineData("""<Panel name="A" depth="9" {0} /><Group name="B" {0} />""", "A")]
    [InlineData("""<Panel name="A" depth="9" {0} /><Panel name="B" {0} />""", "B")]
    [InlineData(
        """<Group name="A" {0} /><Panel clip="true" size="20" at="30,0"><Group name="B" at="-30,0" {0} /></Panel>""",
        "A"
    )]
    public void OnlyWhatIsOnTopTakesTheClick(string content, string winner)
    {
        // The token {0} is swapped for the shared size and hit attributes, and the whole is set in
        // a panel of depth 5, which the inner panels' depths are measured against.
        var screen = Show($"""<Panel depth="5">{content.Replace("{0}", """size="50" hit="true" """)}</Panel>""");
        List<string> clicked = [];
        screen.GetAllInChildren<ClickArea>().ForEach(area => area.Click = target => clicked.Add(target.Name));

        Click(screen);

        Assert.Equal([winner], clicked);
    }

    [Fact]
    public void OneToggleOfAGroupIsOnAndCodeRaisesChangesToo()
    {
        var row = Show(
            """
            <Row>
              <Sprite name="{i}" repeat="A,B" sprite="plate">
                <Group name="Mark" />
                <Add type="Toggle" group="1" on="Mark" />
              </Sprite>
            </Row>
            """
        );
        List<string> changes = [];
        row.GetAllInChildren<Toggle>()
            .ForEach(toggle => toggle.Changed = isOn => changes.Add($"{toggle.Owner.Name} {isOn}"));

        row.Require<Toggle>("A").Value = true;
        Click(row.Require("B"));
        Click(row.Require("B"));

        // Turning B on first turns A off, and that is reported before B's own change. The second
        // click on B adds nothing, since it is already on.
        Assert.Equal(["A True", "A False", "B True"], changes);
        Assert.Equal((false, true), (row.Require("A/Mark").Active, row.Require("B/Mark").Active));
    }

    [Fact]
    public void ASliderFollowsThePointerInSteps()
    {
        var bar = Show(
            """<Sprite sprite="plate" size="200,20"><Add type="Slider" foreground="." steps="5" /></Sprite>"""
        );

        // The bar spans 540 to 740, so the pointer at 595 stands at 55 / 200 = 0.275. Five steps
        // allow 0, 0.25, 0.5, 0.75 and 1, and the nearest is 0.25. Being 80 off the bar vertically
        // does not stop the drag.
        Drag(Centre, Centre + new Vector2(-45, 80));

        Assert.Equal((0.25f, 0.25f), (bar.Require<Slider>().Value, bar.Require<Sprite>().Amount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardIsDraggedOntoASlot(bool asCopy)
    {
        var screen = Show(
            $"""
            <Panel>
              <Sprite name="Card" sprite="plate" at="-200,0"><Add type="DragItem" dragsCopy="{asCopy}" /></Sprite>
              <Sprite name="Slot" sprite="plate" at="200,0"><Add type="DropSlot" /></Sprite>
            </Panel>
            """
        );
        var card = screen.Require("Card");
        List<SceneObject> dropped = [];
        screen.Require<DropSlot>("Slot").Dropped = item => dropped.Add(item.Owner);

        // The first drag ends on no slot and must report nothing. The card's middle is then looked
        // up again, so the second starts from wherever the card now is.
        Drag(Middle(card), Centre);
        Drag(Middle(card), Middle(screen.Require("Slot")));

        Assert.Equal([card], dropped);
        // The slot only reports the drop: dragged itself or as a copy, the card ends under its
        // first parent at its first position.
        Assert.Equal((screen, new Vector3(-200, 0, 0)), (card.Parent, card.LocalPosition));
        Assert.Empty(DragItem.Layer.Children);
    }
}
