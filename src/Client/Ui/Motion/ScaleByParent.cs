namespace Lanternfall.Client;

/// <summary>Grows the particles of an effect with the width of the object that holds it.</summary>
public sealed class ScaleByParent : Behaviour
{
    public ParticleEmitter[] particles = [];

    /// <summary>The start size of each of <see cref="particles"/> when the effect was made.</summary>
    public float[] testIndex = [];

    public SceneObject? parentTrs;
    public float scaleIndex;

    protected override void OnCreate()
    {
        particles = [.. Owner.GetAllInChildren<ParticleEmitter>()];
        testIndex = [.. particles.Select(system => system.Style.Size.Max)];
        parentTrs = Owner.Parent;
    }

    protected override void OnFrame()
    {
        if (parentTrs is null)
            return;
        foreach (var (system, size) in particles.Zip(testIndex))
            system.Style = system.Style with { Size = size * parentTrs.LocalScale.X };
    }
}
