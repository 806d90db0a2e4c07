namespace Lanternfall.Engine;

public enum Shading
{
    /// <summary>Vertex colour times texture.</summary>
    Unlit,

    /// <summary>Two tones, rim light and outline; see <see cref="Surface"/>.</summary>
    Toon,
}

public enum Blend
{
    /// <summary>Hides what is behind it. It turns translucent when the material's colour does.</summary>
    Opaque,
    Alpha,
    Additive,
}

/// <summary>Lower queues draw first. Within a queue, solid things draw near to far and the rest far to near.</summary>
public static class RenderQueue
{
    public const int Actors = 2000;
    public const int Scenery = 2100;
    public const int Backdrop = 2400;

    /// <summary>The first queue that is sorted far to near.</summary>
    public const int Shadows = 2500;
    public const int Transparent = 3000;
}

/// <summary>How a <see cref="Visual"/> is coloured: grey first, then times <see cref="Color"/>, plus <see cref="AddColor"/>.</summary>
public sealed class Material
{
    /// <summary>A label for the game's own use. Drawing ignores it.</summary>
    public string Name { get; set; } = "";
    public Shading Shading { get; set; }
    public Blend Blend { get; set; }
    public int Queue { get; set; } = RenderQueue.Scenery;
    public Color Color { get; set; } = Color.White;

    /// <summary>Black adds nothing and white turns the surface white, or a toon figure pale. Its alpha is ignored.</summary>
    public Color AddColor { get; set; } = Color.Black;

    /// <summary>Drains the colour. A mesh turns to pale stone, which looks natural under a <see cref="Color"/> of a quarter grey.</summary>
    public bool Grey { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Where the part of the texture in use begins, measured from its bottom left.</summary>
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public bool TwoSided { get; set; }

    /// <summary>Is not hidden by solid things in front of it.</summary>
    public bool ShowsThrough { get; set; }
    public bool Fogged { get; set; } = true;

    /// <summary>The toon outline, in pixels of a picture 720 high.</summary>
    public float OutlineWidth { get; set; } = 1.4f;

    /// <summary>Scale in x and y and offset in z and w, for texture coordinates that start at the top left.</summary>
    public Vector4 UvTransform => new(TextureScale, TextureOffset.X, 1 - TextureScale.Y - TextureOffset.Y);

    public bool IsSolid => Blend == Blend.Opaque && Color.A >= 1;

    /// <summary>The visual that made this copy for itself.</summary>
    internal Visual? Holder { get; private set; }

    public static Material Toon(Texture? face = null) =>
        new()
        {
            Shading = Shading.Toon,
            Queue = RenderQueue.Actors,
            Texture = face,
        };

    public static Material Unlit(Texture? texture = null) => new() { Texture = texture };

    public static Material Translucent(Texture? texture = null) =>
        new()
        {
            Blend = Blend.Alpha,
            Queue = RenderQueue.Transparent,
            Texture = texture,
            TwoSided = true,
        };

    public static Material Additive(Texture? texture = null) =>
        new()
        {
            Blend = Blend.Additive,
            Queue = RenderQueue.Transparent,
            Texture = texture,
            TwoSided = true,
            Fogged = false,
        };

    public Material Copy() => CopyFor(null);

    internal Material CopyFor(Visual? holder)
    {
        var copy = (Material)MemberwiseClone();
        copy.Holder = holder;
        return copy;
    }
}
