namespace Lanternfall.Engine;

/// <summary>Draws a mesh that moves with its object.</summary>
public class MeshVisual : Visual
{
    public Mesh? Mesh { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not null)
            list.AddMesh(Mesh, SharedMaterial, Owner.WorldMatrix, 1)[0] = Owner.WorldMatrix;
    }
}
