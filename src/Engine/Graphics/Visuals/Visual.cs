namespace Lanternfall.Engine;

/// <summary>Something in the scene that cameras draw. Disabling it hides it.</summary>
public abstract class Visual : Behaviour
{
    internal static readonly List<Visual> Active = [];

    /// <summary>Rises whenever a visual joins <see cref="Active"/>.</summary>
    internal static int Joined { get; private set; }

    private static readonly Material Plain = Material.Translucent();

    /// <summary>The material as it is, which copies of the same template may share.</summary>
    [field: Copied]
    public Material SharedMaterial { get; private set; } = Plain;

    /// <summary>This visual's own material: the first read copies the one that was set, so changes stay here.</summary>
    public Material Material
    {
        get => SharedMaterial.Holder == this ? SharedMaterial : SharedMaterial = SharedMaterial.CopyFor(this);
        set => SharedMaterial = value;
    }

    /// <summary>Lies under widgets that hide the whole window this frame, so that no camera draws it.</summary>
    internal bool IsCovered { get; set; }

    /// <summary>Adds what it shows. Called once for each camera that sees its layer.</summary>
    protected internal abstract void Draw(DrawList list);

    protected internal override void OnCopied(Behaviour source, CopyMap map)
    {
        if (SharedMaterial.Holder == source)
            SharedMaterial = SharedMaterial.CopyFor(this);
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        Joined++;
    }

    protected override void OnDisable() => Active.Remove(this);

    /// <summary>How much the object and its parents enlarge it.</summary>
    protected float SizeFactor => Vector3.TransformNormal(Vector3.UnitX, Owner.WorldMatrix).Length();

    /// <summary>A corner with the material's colour, blend and texture placement applied.</summary>
    protected QuadVertex Corner(Vector3 position, Vector2 uv, Color color)
    {
        var (material, placement) = (SharedMaterial, SharedMaterial.UvTransform);
        uv = new(uv.X * placement.X + placement.Z, uv.Y * placement.Y + placement.W);
        return new(position, uv, color * material.Color, material.Grey, material.Blend == Blend.Additive);
    }

    /// <summary>Fills one quad, which reaches <paramref name="right"/> and <paramref name="up"/> from its centre.</summary>
    protected void FillQuad(Span<QuadVertex> quad, Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        quad[0] = Corner(centre - right - up, new(0, 1), color);
        quad[1] = Corner(centre - right + up, new(0, 0), color);
        quad[2] = Corner(centre + right + up, new(1, 0), color);
        quad[3] = Corner(centre + right - up, new(1, 1), color);
    }
}
