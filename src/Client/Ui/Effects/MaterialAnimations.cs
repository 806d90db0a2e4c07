namespace Lanternfall.Client;

/// <summary>Steps through the cells of a sheet on its object's material, at most one in a frame.</summary>
public abstract class SheetAnimation : Behaviour
{
    public int tileX = 1;
    public int tileY = 1;
    public float countPerSecond = 1;

    private float time;
    private int index;

    private Material Material => Child<Visual>().Material;

    /// <summary>The column and the row, from the bottom left, after this many steps.</summary>
    protected abstract Vector2 CellAt(int step);

    protected override void OnStart()
    {
        Material.TextureScale = new(1f / tileX, 1f / tileY);
        Material.TextureOffset = CellAt(0) * Material.TextureScale;
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        if (time <= 1 / countPerSecond)
            return;
        time -= 1 / countPerSecond;
        Material.TextureOffset = CellAt(++index) * Material.TextureScale;
    }
}

/// <summary>The first <see cref="totalIndex"/> cells, row by row from the bottom left.</summary>
public sealed class AnimationTexture : SheetAnimation
{
    public int totalIndex = 1;

    protected override Vector2 CellAt(int step) => new(step % totalIndex % tileX, step % totalIndex / tileX);
}

/// <summary>All cells, in reading order or backwards.</summary>
public sealed class AnimationUVTexture : SheetAnimation
{
    public bool isForward = true;

    protected override Vector2 CellAt(int step)
    {
        var (column, row) = (step % tileX, step / tileX % tileY);
        return isForward ? new(column, tileY - 1 - row) : new(tileX - 1 - column, row);
    }
}

/// <summary>Scrolls the texture of its object's material.</summary>
public sealed class AnimationUV : Behaviour
{
    public bool moveX;
    public float speedX = 0.1f;
    public bool moveY;
    public float speedY = 0.1f;
    public bool useTiling;
    public Vector2 tiling = Vector2.One;

    protected override void OnStart()
    {
        if (useTiling)
            Child<Visual>().Material.TextureScale = tiling;
    }

    protected override void OnFrame() =>
        Child<Visual>().Material.TextureOffset += new Vector2(moveX ? speedX : 0, moveY ? speedY : 0) * Clock.Delta;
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
