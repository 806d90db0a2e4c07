/*
 * Checks that widgets drawn after a change or a move match a freshly made copy of themselves. The
 * one test builds a clipped window holding a cell of two sprites and a label, then runs a table of
 * changes over it in order. After each change Corners() takes snapshots of the draw list, first
 * with the live cell showing and then with a copy in its place, and AssertSame compares them. The
 * changes pile up on the same cell and window, so a case's place in the table is part of what it
 * tests.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

/// <summary>
/// A widget that has only moved draws the quads it drew last, moved: whatever else changes, it must draw exactly what a
/// new widget with its settings would draw where it stands.
/// </summary>
public sealed class MovedWidgetTests : UiTest
{
    /// <summary>
    /// Collected into over and over by Corners(), which copies the contents out so that a later
    /// Collect cannot alter a snapshot already taken.
    /// </summary>
    private readonly DrawList _list = new();

    [Fact]
    public void AWidgetDrawsWhatANewOneWouldAfterAnyChangeOrMove()
    {
        // Written before Show, because the markup there names this art as "gem".
        Write(
            "art/sprites/any/gem.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20"><circle cx="15" cy="10" r="9" fill="#3C9" /></svg>"""
        );
        // The label has two lines (&#10; is a line break), which lets a later case move one of
        // them out of the clipped window without the other.
        var screen = Show(
            """
            <Group>
              <Panel name="Window" clip="true" size="400,300">
                <Group name="Cell">
                  <Sprite name="Frame" sprite="plate" size="120,80" />
                  <Sprite name="Icon" sprite="gem" at="-20,0" />
                  <Label name="Count" text="x12&#10;[ember]new[-]" outline="1" shadow="1,-1" at="20,-20" />
                </Group>
              </Panel>
            </Group>
            """
        );
        var window = screen.Require<DrawPanel>("Window");
        var cell = screen.Require("Window/Cell");
        var (frame, icon, count) = (
            screen.Require<Sprite>("Window/Cell/Frame"),
            screen.Require<Sprite>("Window/Cell/Icon"),
            screen.Require<Label>("Window/Cell/Count")
        );
        (string Case, Action Change)[] cases =
        [
            ("nothing", () => { }),
            ("a move by whole pixels", () => Move(new(40, -20))),
            ("a move by parts of a pixel", () => Move(new(0.3f, 0.45f))),
            ("a move back onto whole pixels", () => Move(new(-0.3f, -0.45f))),
            ("the window's content moving", () => window.MoveContent(new(0, 60))),
            ("a move that takes a line out of the window", () => Move(new(0, 155))),
            ("a move back into it", () => Move(new(0, -155))),
            ("the label's text", () => count.Text = "x13"),
            ("the label's colour", () => count.Color = new(1, 0, 0)),
            ("the label's outline", () => count.Outline = 2),
            ("the label's size", () => count.FontSize = 24),
            ("the label's pivot", () => count.Pivot = Pivot.TopLeft),
            ("the icon's art", () => icon.SpriteName = "plate"),
            ("the icon's art again", () => icon.SpriteName = "gem"),
            ("the icon's colour", () => icon.Color = new(0, 1, 0)),
            ("the icon's size", () => icon.Size = new(60, 40)),
            ("the icon's fit", () => icon.Fit = Fit.Contain),
            ("the icon flipped", () => icon.FlipX = true),
            ("the icon glowing", () => icon.Additive = true),
            ("the icon filled by half", () => (icon.Fill, icon.Amount) = (FillMode.Horizontal, 0.5f)),
            ("the icon filled the other way", () => icon.Invert = true),
            ("the icon filled round", () => icon.Fill = FillMode.Radial),
            ("the frame's width", () => frame.Width = 140),
            ("the label fading", () => count.Alpha = 0.5f),
            ("the icon greyed", () => icon.Grey = true),
            ("the window fading", () => window.Alpha = 0.5f),
            ("the window greyed", () => window.Grey = true),
            ("the cell turned", () => cell.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)),
            ("the cell straight again", () => cell.LocalRotation = Quaternion.Identity),
            ("the cell scaled", () => cell.LocalScale = new(2, 2, 1)),
            ("a move of the scaled cell", () => Move(new(10, 10))),
            ("the cell at its own scale", () => cell.LocalScale = Vector3.One),
            ("another window size", () => Screen.Resize(1920, 1080)),
            ("a move in it", () => Move(new(-25, 15))),
        ];
        // Nothing is reset between cases. The moves by parts of a pixel cancel out, as do the two
        // by 155, but the half fill, for one, stays on for the cases after it.
        foreach (var (name, change) in cases)
        {
            change();
            // The first frame after a change of scale draws the art as it changes size; the next two draw it at rest,
            // built anew and then kept.
            Corners();
            // Evaluated from left to right, so "built" is the earlier drawing and "kept" the
            // later, with nothing changed between them.
            var (built, kept) = (Corners(), Corners());

            // Copied after the change, so the copy starts from the settings made so far. The
            // original is then hidden, or the list would hold the quads of both.
            var fresh = cell.Copy(window.Owner);
            cell.Active = false;
            Run(frames: 1);
            Corners();
            var expected = Corners();
            // Hidden as well as destroyed, to keep the copy out of the next case's drawings.
            fresh.Active = false;
            fresh.Destroy();
            cell.Active = true;

            // Two empty drawings would compare as equal, so an empty one has to fail by itself.
            Assert.True(expected.Quads.Length > 0, $"{name}: nothing drawn");
            AssertSame(name, expected, built);
            AssertSame(name, expected, kept);
        }

        // The step is in the units of the cell's parent, so the cell's own scale of 2 does not
        // double a move by (10, 10).
        void Move(Vector2 by) => cell.LocalPosition += new Vector3(by, 0);
    }

    private (QuadVertex[] Quads, (Texture? Texture, int Count, SoftClip? Clip)[] Batches) Corners()
    {
        _list.Collect();
        return (
            _list.Quads.ToArray(),
            [.. _list.Items.ToArray().Select(item => (item.Texture, item.Count, item.Clip))]
        );
    }

    /// <summary>Corners moved rather than placed anew may differ from them by rounding alone.</summary>
    private static void AssertSame(
        string name,
        (QuadVertex[] Quads, (Texture?, int, SoftClip?)[] Batches) expected,
        (QuadVertex[] Quads, (Texture?, int, SoftClip?)[] Batches) actual
    )
    {
        // Textures, counts and clips must match exactly and in order; only positions are given any
        // leeway. The length check that follows keeps the loop's index valid for both arrays.
        Assert.True(expected.Batches.SequenceEqual(actual.Batches), name);
        Assert.True(expected.Quads.Length == actual.Quads.Length, name);
        for (var i = 0; i < expected.Quads.Length; i++)
        {
            var (want, got) = (expected.Quads[i], actual.Quads[i]);
            Assert.True(
                Vector3.Distance(want.Position, got.Position) < 1e-3f,
                $"{name}: corner {i} of {want.Position} stands at {got.Position}"
            );
            // The expected corner takes on the drawn position, already checked above, so this
            // compares the remaining fields, and those without tolerance.
            Assert.True((want with { Position = got.Position }).Equals(got), $"{name}: corner {i} differs");
        }
    }
}
