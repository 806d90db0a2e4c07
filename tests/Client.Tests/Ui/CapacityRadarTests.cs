/*
 * Checks the five-cornered rating graph twice: as the bare mesh component and inside the view that
 * renders it to a texture. InitGraphics turns five ratings into corner positions, which
 * GetVerticesPos hands out in vertex order, not rating order. UiCapacityModel.Init is given scores
 * of up to 100 here and places a marker for each corner over the picture. Both tests hang their
 * objects under one root, which Dispose destroys.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class CapacityRadarTests : IDisposable
{
    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    private static float Radius(Vector3 corner, Vector3 centre) =>
        Vector2.Distance(new(corner.X, corner.Y), new(centre.X, centre.Y));

    [Theory]
    [InlineData(new[] { 6, 6, 6, 6, 6 }, new[] { 1.5f, 1.5f, 1.5f, 1.5f, 1.5f })]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, new[] { 0f, 0f, 0f, 0f, 0f })]
    // Vertex order: top, 162° (rating 4), 18° (rating 1), −54° (rating 2), −126° (rating 3).
    [InlineData(new[] { 6, 3, 0, 0, 0 }, new[] { 1.5f, 0f, 0.75f, 0f, 0f })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 0.25f, 1.25f, 0.5f, 0.75f, 1f })]
    public void The_corners_stand_out_as_far_as_the_ratings_reach(int[] ratings, float[] radii)
    {
        // With the radar away from the origin, corners handed out in local coordinates would fail
        // the radius check.
        SceneObject radar = new("Radar", _world) { Position = new(10, 20, 0) };
        radar.Add(new MeshVisual { Mesh = CapacityGraphics.Pentagon(Color.White, Color.White) });
        var shape = new SceneObject("Shape", _world).Add(new MeshVisual());
        var graphics = radar.Add(new CapacityGraphics { meshFilter = shape });

        graphics.InitGraphics(ratings);

        var corners = graphics.GetVerticesPos();
        // One rating step reaches 0.25: ratings 6, 3, 0, 0, 0 give 1.5 at the top and 3 × 0.25 =
        // 0.75 at 18°, the third vertex.
        Assert.Equal(radii, corners.Select(corner => MathF.Round(Radius(corner, radar.Position), 4)));
        Assert.False(radar.Active);
        Assert.Equal(6, shape.Mesh!.Vertices.Length);
        // With full ratings no corner is at zero, so index 1 is the centre and the other five
        // vertices are the corners.
        Assert.Equal(Vector3.Zero, shape.Mesh.Vertices[1].Position);
        if (ratings[0] > 0)
            Assert.Equal(radar.Position.X, corners[0].X, 4);
        // A second call refills the list already handed out; appending to it would give ten
        // corners.
        graphics.InitGraphics(ratings);
        Assert.Same(corners, graphics.GetVerticesPos());
        Assert.Equal(5, corners.Count);
    }

    [Fact]
    public void The_view_draws_into_its_own_texture_and_puts_a_marker_on_each_corner()
    {
        SceneObject view = new("3DModel", _world);
        var texture = new SceneObject("Texture", view) { LocalScale = new(1.40625f, 1.40625f, 1) }.Add(
            new Picture { Size = new(128, 128) }
        );
        var capacity = view.Add(new UiCapacityModel());
        Assert.Same(capacity.rtModelTexture, texture.Texture);
        Assert.Equal((128, 128), (capacity.rtModelTexture!.Width, capacity.rtModelTexture.Height));
        Assert.Same(capacity.rtModelTexture, capacity.caModelCamera.Target);
        Assert.Equal(32, capacity.caModelCamera.FieldOfView);

        capacity.Init([100, 0, 50, 100, 0], true);

        var dots = view.Require("SkillPointParent");
        Assert.True(dots.Active);
        // With the picture's scale on their parent, marker positions stay in unscaled picture
        // units: 128 / 2 × 0.96 = 61.44.
        Assert.Equal(texture.Owner.LocalScale, dots.LocalScale);
        // The top corner at the top rating stands 0.96 of the picture's half width above the centre.
        var top = dots.Require("SkillPoint0").LocalPosition;
        Assert.Equal(0, top.X, 2);
        Assert.Equal(61.44f, top.Y, 2);
        Assert.Equal(Vector3.Zero, Round(dots.Require("SkillPoint1").LocalPosition));
        Assert.Equal(Vector3.Zero, Round(dots.Require("SkillPoint2").LocalPosition));
        // Markers go in vertex order: top, 162°, 18°, −54° (rating 2), −126° (rating 3).
        var half = dots.Require("SkillPoint3").LocalPosition;
        // Rating 2 is 50 of 100, so its marker stands half as far out, at 30.72.
        Assert.Equal(61.44f / 2, new Vector2(half.X, half.Y).Length(), 2);
        Assert.True(half is { X: > 0, Y: < 0 });
        var lowerLeft = dots.Require("SkillPoint4").LocalPosition;
        Assert.Equal(61.44f, new Vector2(lowerLeft.X, lowerLeft.Y).Length(), 2);
        Assert.True(lowerLeft is { X: < 0, Y: < 0 });

        capacity.Init([100, 100, 100, 100, 100], false);
        Assert.False(dots.Active);

        Picture other = new SceneObject("Other", _world).Add(new Picture());
        capacity.SetTexture(other);
        Assert.Same(capacity.rtModelTexture, other.Texture);
    }

    /// <summary>
    /// Adding 0f turns a negative zero left by rounding into plain zero; Z is passed on unrounded.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, v.Z);
}
