namespace Lanternfall.Client;

/// <summary>Steps through the first <see cref="totalIndex"/> cells of a sheet on its object's material, row by row from the texture's origin, at most one in a frame.</summary>
public sealed class AnimationTexture : Behaviour
{
    public int tileX = 1;
    public int tileY = 1;
    public int countPerSecond = 1;
    public int totalIndex = 1;
    public float time;
    public int index;

    private Material Material => Child<Visual>().Material;

    protected override void OnStart()
    {
        time = 0;
        Material.TextureScale = new(1f / tileX, 1f / tileY);
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (1f / countPerSecond >= time)
            return;
        time -= 1f / countPerSecond;
        index = (index + 1) % totalIndex;
        Material.TextureOffset = new((float)(index % tileX) / tileX, (float)(index / tileX) / tileY);
    }
}

/// <summary>
/// Steps through all cells of a sheet on every material of its object: forwards left to right from the top row down,
/// or backwards right to left from the bottom row up, at most one cell in a frame.
/// </summary>
public sealed class AnimationUVTexture : Behaviour
{
    public int tileX = 1;
    public int tileY = 1;
    public bool isForward = true;
    public float countPerSecond = 1;
    public float time;
    public int x;
    public int y;
    public float scaleX;
    public float scaleY;
    public Material[] m_aMaterials = [];

    protected override void OnStart()
    {
        time = 0;
        (scaleX, scaleY) = (1f / tileX, 1f / tileY);
        m_aMaterials = [.. Owner.Behaviours.OfType<Visual>().Select(visual => visual.Material)];
        (x, y) = isForward ? (0, 1) : (1, 0);
        Show(isForward ? new(0, 1 - scaleY) : new(1 - scaleX, 0), scale: true);
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (1 / countPerSecond >= time)
            return;
        time -= 1 / countPerSecond;
        if (isForward)
        {
            Show(new(x * scaleX, 1 - y * scaleY));
            if (++x == tileX)
                (x, y) = (0, NextRow());
        }
        else
        {
            Show(new(1 - x * scaleX, y * scaleY));
            if (++x > tileX)
                (x, y) = (1, NextRow());
        }
    }

    private int NextRow() => y + 1 < tileY ? y + 1 : 0;

    private void Show(Vector2 offset, bool scale = false)
    {
        foreach (var material in m_aMaterials)
        {
            if (scale)
                material.TextureScale = new(scaleX, scaleY);
            material.TextureOffset = offset;
        }
    }
}

/// <summary>Scrolls the texture of its object's material.</summary>
public sealed class AnimationUV : Behaviour
{
    public float offx;
    public float offy;
    public bool moveX;
    public float speedX = 0.1f;
    public bool moveY;
    public float speedY = 0.1f;
    public bool useTiling;
    public Vector2 tiling = Vector2.One;

    private Material Material => Child<Visual>().Material;

    protected override void OnStart()
    {
        (offx, offy) = (Material.TextureOffset.X, Material.TextureOffset.Y);
        if (useTiling)
            Material.TextureScale = tiling;
    }

    protected override void OnFrame()
    {
        if (moveX)
            offx += speedX * Clock.Delta;
        if (moveY)
            offy += speedY * Clock.Delta;
        Material.TextureOffset = new(offx, offy);
    }
}

/// <summary>Pulses the tint of its object's material between two colours.</summary>
public sealed class ShaderCtrl : Behaviour
{
    /// <summary>The tint that the pulse drives; this engine's materials all carry it as their colour.</summary>
    public const string TINT_COLOR = "_TintColor";

    public bool m_bEnable = true;
    public Color colorSource = Color.Clear;
    public Color colorDest = Color.White;
    public float m_fTimeLoop = 1;
    public float m_fTimeElapse;
    public bool m_bToward = true;
    public Material? m_matCurrent;
    public Color m_colorCurrent = Color.Clear;

    protected override void OnStart()
    {
        m_matCurrent = Child<Visual>().Material;
        m_fTimeElapse = 0;
    }

    protected override void OnFrame()
    {
        if (!m_bEnable)
            return;
        m_fTimeElapse += Clock.Delta;
        if (m_fTimeElapse >= m_fTimeLoop)
            (m_bToward, m_fTimeElapse) = (!m_bToward, 0);
        var share = m_fTimeElapse / m_fTimeLoop;
        m_colorCurrent = m_bToward
            ? Color.Lerp(colorSource, colorDest, share)
            : Color.Lerp(colorDest, colorSource, share);
        m_matCurrent?.Color = m_colorCurrent;
    }
}
