/*
 * Small scenes are drawn offscreen and single pixels are compared with the colours expected. The
 * constructor resets the runtime and adds a camera with a blue background, so blue means that
 * nothing covered the spot. A position from -1 to 1 maps to a pixel by 50 + 50 * x, with y counted
 * downwards, so the unit square covers pixels 25 to 75. Each call of Pixel draws a new frame,
 * which some tests rely on to show a change or to count work.
 */
using SkiaSharp;

namespace Lanternfall.Platform.Tests;

/// <summary>Draws on a screen of 100 x 100 that shows -1 to 1. Skipped on a machine that has no OpenGL at all.</summary>
[Collection("Engine")]
public sealed class RendererTests
{
    private readonly Camera _camera;

    public RendererTests()
    {
        Runtime.Reset();
        Screen.Resize(100, 100);
        // A mask of 1 shows layer 0 only, which keeps the subject on layer 9 out of this camera's
        // picture.
        _camera = AddCamera(new() { Background = Color.Blue, LayerMask = 1 });
    }

    [Fact]
    public void TexturesAreUprightAndShowLaterChanges()
    {
        Texture texture = new(16, 16, canvas => canvas.Clear(SKColors.White));
        AddSquare(Material.Unlit(texture));
        Assert.Equal(SKColors.White, Pixel(30, 30));

        texture.Repaint(new(0, 0, 8, 8), canvas => canvas.Clear(SKColors.Red));
        // The repainted corner is the top left quarter of the texture, so red at (30, 30) and
        // white at (30, 70) prove that it is not upside down.
        Assert.Equal((SKColors.Red, SKColors.White, SKColors.Blue), (Pixel(30, 30), Pixel(30, 70), Pixel(10, 10)));
    }

    [Fact]
    public void AMirroredMeshKeepsItsFrontAndATurnedOneShowsNoBack()
    {
        var square = AddSquare(Material.Unlit());
        // A negative scale reverses the winding of the triangles, which would hide the front if
        // culling did not allow for it.
        square.LocalScale = new(-1, 1, 1);
        Assert.Equal(SKColors.White, Pixel(50, 50));
        square.LocalEuler = new(0, 180, 0);
        Assert.Equal(SKColors.Blue, Pixel(50, 50));
    }

    [Fact]
    public void AMeshMadeByAFunctionLetsItsCornersGoOnceDrawnAndBuildsThemAgainWhenAsked()
    {
        var builds = 0;
        Mesh built = new(() =>
        {
            builds++;
            return (Mesh.Square.Vertices.ToArray(), Mesh.Square.Indices.ToArray());
        });
        new SceneObject("Square").Add(new MeshVisual { Mesh = built, Material = Material.Unlit() });
        Assert.Equal(SKColors.White, Pixel(50, 50));
        Assert.Equal(SKColors.White, Pixel(50, 50));
        // Two frames were drawn from a single build, and the counts are still known once the
        // corners have been let go.
        Assert.Equal((1, 4, 2), (builds, built.VertexCount, built.TriangleCount));

        Assert.Equal(Mesh.Square.Vertices.ToArray(), built.Vertices.ToArray());
        Assert.Equal(Mesh.Square.Indices.ToArray(), built.Indices.ToArray());
        // Reading the vertices and then the indices costs one further build between them, not two.
        Assert.Equal(2, builds);
    }

    [Fact]
    public void APictureThatTheCardHoldsIsNotPaintedAheadAgain()
    {
        var paintings = 0;
        Texture texture = new(
            16,
            16,
            canvas =>
            {
                // The count is interlocked because a texture that paints anywhere may be painted
                // on another thread.
                Interlocked.Increment(ref paintings);
                canvas.Clear(SKColors.White);
            },
            paintsAnywhere: true
        );
        AddSquare(Material.Unlit(texture));
        Assert.Equal(SKColors.White, Pixel(50, 50));

        // The picture was already uploaded by the first frame, so there is nothing to do and the
        // task comes back completed.
        Assert.True(texture.PaintAhead().IsCompleted);
        Assert.Equal(SKColors.White, Pixel(50, 50));
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void ASolidHidesAGlowBehindItButNotOneInFront()
    {
        AddSquare(new() { Color = Color.Black, AddColor = Color.Red });
        // The camera stands at z = -5 looking towards positive z, so z = 1 is behind the square
        // and z = -1 in front. Only in front does the green add to the red and make yellow.
        var glow = new SceneObject("Glow") { Position = Vector3.UnitZ }.Add(
            new BillboardVisual { Color = Color.Green, Material = Material.Additive() }
        );
        Assert.Equal(SKColors.Red, Pixel(50, 50));
        glow.Owner.Position = -Vector3.UnitZ;
        Assert.Equal(SKColors.Yellow, Pixel(50, 50));
    }

    [Fact]
    public void ATargetIsTransparentAroundItsSubjectAndWidgetsAreClipped()
    {
        RenderTexture target = new(64, 64);
        AddCamera(new() { Target = target, LayerMask = 1 << 9 });
        var subject = AddSquare(Material.Unlit());
        (subject.Layer, subject.Position) = (9, new(0, 0.5f, 0));

        DrawList.Collecting += ShowLeftHalf;
        // The subject fills the middle of the target's upper half. The first pixel falls on it,
        // the second would too but is clipped away, and the third is in the empty lower half,
        // where the blue shows through.
        var seen = (Pixel(40, 20), Pixel(60, 20), Pixel(40, 80));
        // Collecting is a static event, so the handler is taken off before the assertion that may
        // fail.
        DrawList.Collecting -= ShowLeftHalf;
        Assert.Equal((SKColors.White, SKColors.Blue, SKColors.Blue), seen);

        void ShowLeftHalf(DrawList list, Camera camera)
        {
            QuadVertex[] corners =
            [
                .. Mesh
                    .Square.Vertices.ToArray()
                    .Select(corner => new QuadVertex(2 * corner.Position, corner.Uv, Color.White)),
            ];
            // Only the main camera gets the quad; otherwise the target would also be drawn into
            // itself. The doubled corners cover the whole screen, and the clip from -1 to 0 across
            // keeps the left half.
            if (camera == _camera)
                list.AddQuads(
                    corners,
                    target,
                    RenderQueue.Transparent,
                    Matrix4x4.Identity,
                    new(new(-1), new(0, 1), default)
                );
        }
    }

    private static Camera AddCamera(Camera camera)
    {
        camera.Orthographic = true;
        return new SceneObject("Camera") { Position = new(0, 0, -5) }.Add(camera);
    }

    private static SceneObject AddSquare(Material material) =>
        new SceneObject("Square").Add(new MeshVisual { Mesh = Mesh.Square, Material = material }).Owner;

    private static SKColor Pixel(int x, int y)
    {
        try
        {
            using var picture = Offscreen.CaptureFrame();
            return picture.GetPixel(x, y);
        }
        catch (PlatformException missing)
        {
            // Assert.Skip throws to end the test as skipped, so the throw after it is never
            // reached and only satisfies the compiler.
            Assert.Skip(missing.Message);
            throw;
        }
    }
}
