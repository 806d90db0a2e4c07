/*
 * Checks that what a label draws stays true to its present place and settings, whatever it drew
 * before. Corners collects a draw list and returns its vertices, and the tests compare these
 * before and after a change, or with those of a fresh copy. Both tests draw once before changing
 * anything, so that glyphs kept from an earlier draw would show up as a difference.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class LabelDrawingTests : UiTest
{
    private readonly DrawList _list = new();

    [Fact]
    public void ALabelThatMovesDrawsTheSameGlyphsWhereItNowStands()
    {
        var label = Show("""<Group><Label name="Text" text="Lanterns [ember]lit[-]" outline="1" /></Group>""")
            .Require<Label>("Text");
        var before = Corners();

        label.Owner.LocalPosition += new Vector3(40, -20, 0);
        var after = Corners();

        Assert.Equal(before.Length, after.Length);
        // The shift is measured from the first corner, because drawn units need not be the label's
        // own. The rest must then move by exactly as much, with nothing but the position changed.
        var shift = after[0].Position - before[0].Position;
        Assert.True(shift.X > 0 && shift.Y < 0);
        Assert.Equal(before.Select(corner => corner with { Position = corner.Position + shift }), after);
    }

    /// <summary>Each change must show at once: the label draws what a new label with its settings would.</summary>
    [Fact]
    public void ALabelThatChangesDrawsWhatANewLabelWithItsSettingsWould()
    {
        Action<Label>[] changes =
        [
            label => label.Text = "Embers",
            label => label.Color = new(1, 0, 0),
            label => label.FontSize = 24,
            label => label.Outline = 2,
            label => label.OutlineColor = new(0, 0, 1),
            label => label.Shadow = new(2, -2),
            label => label.ShadowColor = new(0, 1, 0),
            label => label.Gradient = [new(1, 1, 0), new(1, 0, 1)],
            label => label.ShownLength = 3,
            label => label.LetterGap = 3,
            label => Screen.Resize(1920, 1080),
        ];
        var screen = Show(
            """<Group><Label name="Text" text="Lanterns" outline="1" shadow="1,-1" size="300,0" overflow="wrap" /></Group>"""
        );
        var label = screen.Require<Label>("Text");
        // Changes add up on one label, so a later one is tested with the earlier settings still in
        // force.
        foreach (var change in changes)
        {
            Corners();
            change(label);
            var drawn = Corners();

            // The copy takes over the current settings but has drawn nothing yet. Label and copy
            // are shown in turn, so each list holds the glyphs of one alone.
            var fresh = label.Owner.Copy(screen);
            label.Owner.Active = false;
            var expected = Corners();
            // Hidden before it is destroyed, so that it is out of the drawing at once.
            fresh.Active = false;
            fresh.Destroy();
            label.Owner.Active = true;

            Assert.NotEmpty(drawn);
            Assert.Equal(expected, drawn);
        }
    }

    private QuadVertex[] Corners()
    {
        _list.Collect();
        return _list.Quads.ToArray();
    }
}
