namespace Lanternfall.Art;

/// <summary>Changes the face painted on the mesh beside it. Each clip calls for its own mood.</summary>
public sealed class Countenance : Behaviour
{
    /// <summary>Indexed by <see cref="Mood"/>.</summary>
    public Texture[] Faces { get; set; } = [];

    public void Show(Mood mood)
    {
        var skin = Owner.Require<SkinnedVisual>();
        if (skin.SharedMaterial.Texture != Faces[(int)mood])
            skin.Material.Texture = Faces[(int)mood];
    }
}
