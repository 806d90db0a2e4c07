/*
 * Fixes the conventions of the transform: which way angles turn, how they read back, and how
 * position, turn and scale pass from parent to child. Expected values are worked out by hand,
 * except that the turn from three angles is compared with System.Numerics. Most of the hierarchy
 * cases change an ancestor and then read a descendant, so they also show that no outdated world
 * pose is returned.
 */
namespace Lanternfall.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Forward starts as +Z. Yaw 90 turns it to +X, pitch 90 tips it down, and roll leaves it
    /// alone, as the 45 in the last row shows.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 45, 0, 0, -1)]
    public void The_world_is_left_handed(float pitch, float yaw, float roll, float x, float y, float z) =>
        AssertNear(new(x, y, z), new SceneObject("Vane") { Euler = new(pitch, yaw, roll) }.Forward);

    /// <summary>
    /// At pitch 90 yaw and roll turn about the same axis, so many pairs describe one pose; the last
    /// row expects the whole turn back as yaw.
    /// </summary>
    [Theory]
    [InlineData(-10, -90, 370, 350, 270, 10)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void Angles_read_back_from_0_to_360(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new(readX, readY, readZ), new SceneObject("Vane") { Euler = new(x, y, z) }.Euler, 0.05f);

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1.2f, -0.4f, 2.9f)]
    [InlineData(-3.1f, 1.5f, -0.7f)]
    [InlineData(400, -250, 123.5f)]
    public void A_turn_from_three_angles_is_the_runtimes_turn(float yaw, float pitch, float roll)
    {
#pragma warning disable RS0030 // The runtime's own turn is the reference here.
        var expected = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
#pragma warning restore RS0030
        var turn = Rotations.FromYawPitchRoll(yaw, pitch, roll);
        // Compared part by part, so a quaternion with all signs reversed fails, although it
        // describes the same rotation.
        var difference = new Vector4(
            turn.X - expected.X,
            turn.Y - expected.Y,
            turn.Z - expected.Z,
            turn.W - expected.W
        );
        Assert.True(difference.Length() < 1e-4f, $"{turn} against {expected}");
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_place_when_it_leaves()
    {
        SceneObject boat = new("Boat") { Position = new(5, 0, 0) };
        SceneObject lamp = new("Lamp", boat) { LocalPosition = new(0, 0, 1) };
        AssertNear(new(5, 0, 1), lamp.Position);

        (boat.Euler, boat.LocalScale) = (new(0, 90, 0), new(2));
        // The lamp's offset (0, 0, 1) is doubled to (0, 0, 2), turned by yaw 90 to (2, 0, 0) and
        // added to the boat's (5, 0, 0).
        AssertNear(new(7, 0, 0), lamp.Position);

        // Without a parent local and world pose are the same, so the boat's turn and scale now
        // show up in the lamp's own values.
        lamp.SetParent(null, keepWorldPose: true);
        AssertNear(new(7, 0, 0), lamp.LocalPosition);
        AssertNear(new(0, 90, 0), lamp.LocalEuler, 0.01f);
        AssertNear(new(2), lamp.LocalScale);
    }

    [Fact]
    public void What_lies_under_a_switched_off_object_follows_the_moves_made_meanwhile()
    {
        SceneObject list = new("List");
        SceneObject cell = new("Cell", list) { LocalPosition = new(0, -1, 0) };
        SceneObject mark = new("Mark", cell) { LocalPosition = new(1, 0, 0) };
        SceneObject dot = new("Dot", mark) { LocalPosition = new(0, 0, 1) };
        AssertNear(new(1, -1, 1), dot.Position);

        cell.Active = false;
        list.LocalPosition = new(0, 10, 0);
        AssertNear(new(1, 9, 1), dot.Position);
        // Neither change is read before the cell is on again, so both must still be taken up then:
        // x = 0 + 2 and y = 20 - 1.
        list.LocalPosition = new(0, 20, 0);
        mark.LocalPosition = new(2, 0, 0);
        cell.Active = true;
        AssertNear(new(2, 19, 1), dot.Position);
        // A move after the reactivation must reach the dot as well, two levels below the cell.
        list.LocalPosition = new(0, 30, 0);
        AssertNear(new(2, 29, 1), dot.Position);
    }

    [Fact]
    public void A_negative_scale_mirrors_and_a_flat_one_still_maps_points()
    {
        SceneObject foe = new("Foe") { LocalScale = new(-1, 1, 1) };
        SceneObject hand = new("Hand", foe) { LocalPosition = Vector3.UnitX, LocalEuler = new(0, 90, 0) };
        Assert.True(hand.IsMirrored);
        // The mirror flips the hand's place from +1 to -1 and its forward, +X after yaw 90, to -X.
        AssertNear(-Vector3.UnitX, hand.Position);
        AssertNear(-Vector3.UnitX, hand.Forward);

        // A scale of 0 has no inverse. The other axes still divide, 4 / 2 and 6 / 2, and the flat
        // one gives 0.
        SceneObject card = new("Card") { LocalScale = new(2, 2, 0) };
        AssertNear(new(2, 3, 0), card.ToLocal(new(4, 6, 9)));
    }
}
