using Lanternfall.Engine;
using Lanternfall.Platform;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Photographs one live object on its own, against a transparent background.</summary>
internal sealed record Studio(int Width, int Height)
{
    private const int Layer = 31;

    /// <summary>By default the camera faces the front of a figure at the origin that looks along z.</summary>
    public Vector3 Eye { get; init; } = new(0, 1.6f, 5);
    public Vector3 LookAt { get; init; } = new(0, 0.9f, 0);
    public float FieldOfView { get; init; } = 28;
    public Color Background { get; init; }

    /// <summary>Lets game time pass, so that clips and particles get under way.</summary>
    public static void Run(float seconds)
    {
        const float Frame = 1 / 60f;
        for (var frames = (int)MathF.Round(seconds / Frame); frames > 0; frames--)
            Runtime.Step(Frame);
    }

    public SKBitmap Photograph(SceneObject subject)
    {
        var layers = subject.Tree().ConvertAll(node => (Node: node, node.Layer));
        subject.SetLayerDeep(Layer);
        SceneObject tripod = new("Studio") { Position = Eye };
        tripod.LookAt(LookAt);
        var camera = tripod.Add(
            new Camera
            {
                LayerMask = 1 << Layer,
                Target = new(Width, Height),
                FieldOfView = FieldOfView,
                Background = Background,
            }
        );
        var picture = Offscreen.Capture(camera);
        tripod.DestroyNow();
        layers.ForEach(saved => saved.Node.Layer = saved.Layer);
        return picture;
    }
}
