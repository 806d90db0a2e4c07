/*
 * One small tree is put through a series of changes, and after each of them a frame is run and the
 * draw list collected. The colours drawn must then match those of the sprites that a walk of the
 * tree finds, in the same order, and the row's widgets must have been laid out. The cases share
 * the tree and build on one another, so their order matters: B must be switched on before it is
 * destroyed, and C must be taken away before it can be brought back.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

/// <summary>The frame's walks pass over switched-off children by a list of those switched on, kept by their parent.</summary>
public sealed class SwitchedOffPartsTests : UiTest
{
    [Fact]
    public void EachChangeToAParentsChildrenShowsInTheNextFrameDrawnAndLaidOut()
    {
        var screen = Show(
            """
            <Group>
              <Group name="Row">
                <Sprite name="A" sprite="plate" color="#100000" />
                <Sprite name="B" sprite="plate" color="#200000" active="false" />
                <Sprite name="C" sprite="plate" color="#300000" />
                <Group name="D"><Sprite name="Inner" sprite="plate" color="#400000" anchor="top" /></Group>
              </Group>
              <Group name="Elsewhere" />
            </Group>
            """
        );
        var row = screen.Require("Row");
        var elsewhere = screen.Require("Elsewhere");
        // Looks the child up when a change runs, not when the cases are listed, and throws unless
        // exactly one child has that name.
        SceneObject Child(string name) => row.Children.Single(child => child.Name == name);
        DrawList list = new();
        // Counted up as the changes run, so the added children get names of their own, E0 and E1.
        var added = 0;

        (string Case, Action Change)[] cases =
        [
            ("as built", () => { }),
            ("one switched on", () => Child("B").Active = true),
            ("one switched off", () => Child("A").Active = false),
            ("one moved first", () => Child("C").SiblingIndex = 0),
            (
                "one added",
                () =>
                    new SceneObject($"E{added++}", row).Add(
                        new Sprite { SpriteName = "plate", Color = new(0.2f, 0, 0) }
                    )
            ),
            (
                "one added switched off",
                () => new SceneObject($"E{added++}", row) { Active = false }.Add(new Sprite { SpriteName = "plate" })
            ),
            ("one destroyed", () => Child("B").DestroyNow()),
            ("one taken elsewhere", () => Child("C").SetParent(elsewhere)),
            ("it brought back", () => elsewhere.Children.Single().SetParent(row)),
            ("a group switched off", () => Child("D").Active = false),
            ("a group switched on", () => Child("D").Active = true),
            ("a copy of the row's first child", () => row.Children[0].Copy(row)),
            ("all switched off", () => row.Children.ToList().ForEach(child => child.Active = false)),
            ("all switched on", () => row.Children.ToList().ForEach(child => child.Active = true)),
        ];
        foreach (var (name, change) in cases)
        {
            change();
            Run(frames: 1);
            list.Collect();

            // Each sprite has its own colour until the copy is made, so a colour tells which
            // sprite was drawn. Distinct folds the many corners of one sprite into a single entry,
            // and SequenceEqual checks the drawing order too. With all switched off, both sides
            // are empty.
            uint[] expected = [.. screen.GetAllInChildren<Sprite>().Select(sprite => QuadVertex.Pack(sprite.Color))];
            var drawn = list.Quads.ToArray().Select(corner => corner.Rgba).Distinct();
            Assert.True(expected.Distinct().SequenceEqual(drawn), name);
            Assert.All(row.GetAllInChildren<Widget>(), widget => Assert.True(widget.Owner.WasLaidOut, name));
        }
    }
}
