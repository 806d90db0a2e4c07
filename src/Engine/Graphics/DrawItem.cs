namespace Lanternfall.Engine;

/// <summary>One thing to draw: a mesh with its material, or else a run of quads with their texture.</summary>
public struct DrawItem : IComparable<DrawItem>
{
    public Mesh? Mesh;

    /// <summary>Null for widgets, which ignore depth.</summary>
    public Material? Material;
    public Texture? Texture;

    /// <summary>Its range in <see cref="DrawList.Matrices"/> for a mesh, in <see cref="DrawList.Quads"/> otherwise.</summary>
    public int First;
    public int Count;
    public Matrix4x4 ToWorld;
    public SoftClip? Clip;
    public int Queue;

    /// <summary>How far in front of the camera it is.</summary>
    public float Distance;
    internal int Sequence;

    public readonly int CompareTo(DrawItem other)
    {
        if (Queue != other.Queue)
            return Queue.CompareTo(other.Queue);
        if (Distance == other.Distance)
            return Sequence.CompareTo(other.Sequence);
        return Queue < RenderQueue.Shadows ? Distance.CompareTo(other.Distance) : other.Distance.CompareTo(Distance);
    }
}

/// <summary>What one camera draws: a range of <see cref="DrawList.Items"/>, in order.</summary>
public readonly record struct DrawPass(Camera Camera, int First, int Count);
