namespace Lanternfall.Engine;

/// <summary>Draws a mesh whose every vertex moves with one bone, in a single draw.</summary>
public sealed class SkinnedVisual : MeshVisual
{
    public const int MaxBones = 48;

    /// <summary>Indexed by <see cref="Vertex.Bone"/>.</summary>
    public SceneObject[] Bones
    {
        get;
        set => field = value.Length <= MaxBones ? value : throw new ArgumentException($"At most {MaxBones} bones.");
    } = [];

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is null || Bones.Length == 0)
            return;
        var matrices = list.AddMesh(Mesh, SharedMaterial, Owner.WorldMatrix, Bones.Length);
        for (var i = 0; i < Bones.Length; i++)
            matrices[i] = Bones[i].WorldMatrix;
    }
}
