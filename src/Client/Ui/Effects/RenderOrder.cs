namespace Lanternfall.Client;

/// <summary>
/// Draws the particles and models under a picture in the picture's own render queue, so that they keep the order of
/// the widgets around them.
/// </summary>
public sealed class UIAdjustChildrenRenderQ : Behaviour
{
    private Picture? mTexture;

    /// <summary>Draws the renderers' shared materials in the queue, in place of their own copies.</summary>
    public bool useSharedMaterial;
    public int defaultDepth = 10;
    public List<Visual>? mChildrenRenders;
    public int mRenderQ;
    public Vector2 mWH;
    public int lastCount;
    public Vector2 lastWH;

    private Picture? Texture => mTexture ??= Get<Picture>();

    public int Depth
    {
        get => Texture?.Depth ?? 0;
        set => Texture?.Depth = value;
    }

    public Vector2 WH
    {
        get => mWH = new(Owner.LocalScale.X, Owner.LocalScale.Y);
        set => mWH = value;
    }

    public void Refresh() => GetChildrenRenders();

    public void GetChildrenRenders()
    {
        if (Texture is null)
            return;
        mChildrenRenders = Owner.GetAllInChildren<Visual>(includeInactive: true);
        mChildrenRenders.RemoveAll(renderer => renderer.Owner.Get<Widget>() is not null);
    }

    /// <summary>Gives the picture a blank texture of its own, so that it is painted and takes a queue.</summary>
    public void SetTexture()
    {
        if (Texture is not { } texture)
            return;
        texture.Texture = new Texture(1, 1);
        if (mWH == Vector2.Zero)
            mWH = new(texture.Width, texture.Height);
    }

    /// <returns>Whether the picture has been painted; the renderers are collected at the first time it has.</returns>
    public bool GetRenderQ()
    {
        if (Texture is not { HasDrawn: true } texture)
            return false;
        if (mChildrenRenders is not { Count: > 0 })
        {
            GetChildrenRenders();
            mRenderQ = texture.Queue;
        }
        return true;
    }

    public void AdjustChildrenRenderQ()
    {
        if (mChildrenRenders is not { Count: > 0 } renders)
            return;
        foreach (var renderer in renders)
        {
            if (!renderer.Exists())
            {
                renders.Clear();
                return;
            }
            var material = useSharedMaterial ? renderer.SharedMaterial : renderer.Material;
            material.Queue = mRenderQ;
        }
    }

    /// <summary>Has no effect: the size is read where it is used.</summary>
    public void UpWH() { }

    protected override void OnCreate()
    {
        if (Texture is { Depth: 0 } texture)
            texture.Depth = defaultDepth;
    }

    protected override void OnStart() => SetTexture();

    protected override void OnLateFrame()
    {
        if (GetRenderQ())
            AdjustChildrenRenderQ();
    }
}

/// <summary>Puts the renderers under it in front of one widget, or behind it with a negative offset.</summary>
public sealed class ChangeRenderQueue : Behaviour
{
    public Widget? widgetInFrontOfMe;
    public int renderQOffset = 3000;

    /// <summary>Sets the queue in one frame and then stops.</summary>
    public bool runOnlyOnce = true;
    public Visual[]? allRenders;

    protected override void OnCreate() => allRenders = [.. Owner.GetAllInChildren<Visual>()];

    protected override void OnFrame()
    {
        if (allRenders is not null && widgetInFrontOfMe is { HasDrawn: true } widget)
        {
            foreach (var renderer in allRenders)
            {
                var queue = widget.Queue + renderQOffset;
                if (queue > 0)
                    renderer.SharedMaterial.Queue = queue;
            }
        }
        if (widgetInFrontOfMe is null || runOnlyOnce)
            Enabled = false;
    }
}
