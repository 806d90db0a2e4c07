/*
 * Checks the helpers that panels lean on: finding children by path, setting icons from an
 * "atlas:sprite" text, handing out draw depths and clearing an object's children. Each test builds
 * a small object tree and reads the result from it or from the log.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class PanelToolsTests : ShellTest
{
    [Fact]
    public void A_path_takes_the_first_child_of_each_name_and_a_missing_step_names_the_whole_path()
    {
        var root = new SceneObject("Root");
        var first = new SceneObject("A", root);
        // The Sprite sits under the second A. The search follows the first A only and does not
        // turn back, so A/B finds an object without a Sprite and yields null.
        _ = new SceneObject("B", new SceneObject("A", root)).Add<Sprite>();
        _ = new SceneObject("B", first);

        Assert.Same(first, PanelTools.FindChild(root, "A"));
        Assert.Null(PanelTools.Find<Sprite>(root, "A/B"));
        Assert.Null(PanelTools.Find(root, "A/B/C"));
        // Names are matched with regard to case.
        Assert.Null(PanelTools.FindChild(root, "a"));
        // The A/B lookup logged nothing, since its object exists and only the component is
        // missing.
        Assert.Equal(
            ["name:A/B/C not find! ", "name:a not find! "],
            LogLines.Where(line => line.Contains("not find")).ToArray()
        );
    }

    [Theory]
    [InlineData("Items:coin", "coin")]
    [InlineData("Skill:slash", "slash")]
    [InlineData("coin", "")]
    [InlineData("Items:coin:x", "")]
    [InlineData("", "")]
    [InlineData("Nowhere:coin", "")]
    public void An_icon_names_a_known_atlas_and_one_sprite_or_blanks_it(string icon, string sprite)
    {
        var target = new SceneObject("Icon").Add<Sprite>();
        target.SpriteName = "old";
        target.Grey = true;

        PanelTools.SetSpriteIcon(target, icon);

        // An atlas and its greyed twin share a name; the first of the two is the one found.
        Assert.Equal((sprite, sprite == ""), (target.SpriteName, target.Grey));
    }

    [Fact]
    public void Depths_count_up_from_two_and_an_overlay_stands_ten_and_its_offset_above_the_counter()
    {
        // The depth counter lives in the instance, so a fresh one is needed for it to start at
        // two.
        GameUIManager.ReleaseInstance();
        var panels = Enumerable.Range(0, 4).Select(_ => new SceneObject("Panel").Add<DrawPanel>()).ToArray();

        Assert.True(panels[..3].All(panel => GameUIManager.me.SetUIPanelDepth(panel.Owner)));
        GameUIManager.me.SetTopPanelDepth(panels[3].Owner, 25);
        GameUIManager.me.SetUIPanelDepth(panels[0].Owner);

        // The first three panels got 2, 3 and 4. The overlay stands at 4 + 10 + 25 = 39 and does
        // not move the counter, so panel 0 gets 5 the second time.
        Assert.Equal([5, 3, 4, 39], panels.Select(panel => panel.Depth));
        Assert.False(GameUIManager.me.SetUIPanelDepth(new SceneObject("Plain")));
    }

    [Fact]
    public void Destroying_an_object_group_keeps_the_object_and_takes_its_children_at_frame_end()
    {
        var parent = new SceneObject("Parent");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject($"C{i}", parent)).ToArray();

        PanelTools.DestroyObject(parent);
        // Destruction waits for the end of the frame, so the children are still attached here.
        Assert.Equal(3, parent.Children.Count);
        Step();

        Assert.Equal((0, false, true), (parent.Children.Count, parent.IsGone, children.All(child => child.IsGone)));
    }
}
