namespace Lanternfall.Engine;

/// <summary>A corner of a flat textured quad. Four in a row, going round either way, make one quad.</summary>
public struct QuadVertex
{
    public Vector3 Position;
    public Vector2 Uv;

    /// <summary>Premultiplied RGBA, red in the lowest byte.</summary>
    public uint Rgba;

    /// <summary>1 drains the texture of its colour before the tint is applied.</summary>
    public float Grey;

    /// <param name="color">An ordinary colour, not premultiplied.</param>
    /// <param name="additive">Adds light in place of covering.</param>
    public QuadVertex(Vector3 position, Vector2 uv, Color color, bool grey = false, bool additive = false) =>
        (Position, Uv, Rgba, Grey) = (position, uv, Pack(color, additive), grey ? 1 : 0);

    public static uint Pack(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        var straight = Vector3.Clamp(new(color.R, color.G, color.B), Vector3.Zero, Vector3.One);
        var bytes = new Vector4(straight * alpha, additive ? 0 : alpha) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>A rectangle in the quads' own space outside which nothing shows. It fades in over its softness.</summary>
public readonly record struct SoftClip(Vector2 Min, Vector2 Max, Vector2 Softness);
