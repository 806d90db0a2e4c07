namespace Lanternfall.Client;

/// <summary>
/// A carousel on a scroll view's centring grid: the entry nearest the middle is drawn largest and in front, the others
/// shrink and fall behind by their distance in the list, decorations turn while the player drags, and the owner learns
/// which entry came to rest in the middle.
/// </summary>
public sealed class ActivityScrollView : Behaviour
{
    /// <summary>Squared distances from the middle, in world units: within the first an entry counts as centred, and at
    /// the second it is drawn at its natural size.</summary>
    private const float CentreRadius = 0.3364064f;
    private const float NaturalSizeAt = 0.3164064f;
    private const float SmallestScale = 0.8f;
    private const int FrontDepth = 15;

    private const float GlideSpring = 9;
    private const float GlideStep = 2;
    private const float GlideShare = 0.01f;

    private const float TurnOfFirst = -0.5f;
    private const float TurnOfOthers = 0.1f;

    /// <summary>The entries, in list order.</summary>
    public SceneObject[] Items = [];

    public SceneObject? m_rotationGo;
    public SceneObject? m_rotationGo1;
    public SceneObject? m_rotationGo2;
    public SceneObject? m_rotationMiddleGo;

    public CenterOnChild? m_CenteronChild { get; private set; }

    /// <summary>The entry found nearest the middle by the last layout pass.</summary>
    public int index { get; private set; } = 3;

    /// <summary>Told the index of the entry that came to rest in the middle.</summary>
    public Action<int>? m_callBack;

    /// <summary>The strip is moving: from a drag until it has come to rest.</summary>
    public bool m_isEasing { get; private set; }

    private Vector2 v2;
    private float zPos;
    private float zPos1;
    private float zPos2;

    private ScrollView? View => Owner.GetInParents<ScrollView>();

    protected override void OnStart()
    {
        m_CenteronChild = Child<CenterOnChild>();
        m_CenteronChild.Finished = onFinishHandle;
        m_CenteronChild.Recenter();
        if (View is { } view)
        {
            view.DragStarted = onDragStartHandle;
            view.Stopped = onStoppedMovingHandle;
            view.Panel.ClipMoved = onMovingHandle;
        }
        updateCacl();
    }

    protected override void OnFrame()
    {
        if (View is { IsDragging: true })
            m_isEasing = true;
    }

    /// <summary>Sizes and orders an entry; an entry that is already so is left alone, which spares the layout.</summary>
    public void UpdateItemsState(SceneObject entry, float f, int depth)
    {
        Vector3 scale = new(f, f, 0);
        if (Vector3.DistanceSquared(entry.LocalScale, scale) > 1e-8f)
            entry.LocalScale = scale;
        if (entry.Get<Widget>() is { } widget && widget.Depth != depth)
            widget.Depth = depth;
    }

    /// <summary>Walks the entries; opening one changes nothing of its look.</summary>
    public void SetOpenState()
    {
        foreach (var _ in Items) { }
    }

    /// <summary>The index of an entry, or -1.</summary>
    public int IndexOf(SceneObject entry) => Array.IndexOf(Items, entry);

    private static void onStoppedMovingHandle() => Debuger.Log("mouse stop move once....");

    private void onDragStartHandle()
    {
        m_isEasing = true;
        v2 = Pointer.Position;
    }

    private void onMovingHandle(DrawPanel _)
    {
        if (Pointer.IsDragging)
        {
            var dx = v2.X - Pointer.Position.X;
            zPos += dx;
            zPos1 += dx * TurnOfFirst;
            zPos2 += dx * TurnOfOthers;
            Turn(m_rotationGo, zPos);
            Turn(m_rotationGo1, zPos1);
            Turn(m_rotationGo2, zPos2);
            Turn(m_rotationMiddleGo, zPos2);
            v2 = Pointer.Position;
        }
        updateCacl();
    }

    private void onFinishHandle()
    {
        m_isEasing = false;
        var centred = m_CenteronChild?.Centered;
        var found = Array.FindIndex(Items, entry => entry.Name == centred?.Name);
        if (found >= 0)
            m_callBack?.Invoke(found);
    }

    private static void Turn(SceneObject? decoration, float degrees) =>
        decoration?.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);

    /// <summary>Sizes and orders the entries by their distance from the middle of the window.</summary>
    private void updateCacl()
    {
        if (View is not { } view)
            return;
        var window = view.Panel.Bounds;
        var centre = Vector3.Transform(new Vector3(window.Center, 0), view.Owner.WorldMatrix).Flat();
        var glide = view.Velocity * (1 - MathF.Exp(-GlideSpring * GlideStep)) / GlideSpring;
        centre -= glide * GlideShare * (UiRoot.WorldHeight / UiRoot.Size.Y);

        var distances = Items.Select(entry => (entry.Position.Flat() - centre).LengthSquared()).ToArray();
        // A neighbour can lie inside the centre's radius too: only the nearest entry is drawn in front.
        var nearest = -1;
        foreach (var (i, entry) in Items.Index())
            if (entry.Active && distances[i] <= CentreRadius && (nearest < 0 || distances[i] < distances[nearest]))
                nearest = i;
        if (nearest >= 0)
            index = nearest;
        foreach (var (i, entry) in Items.Index())
        {
            if (!entry.Active)
                continue;
            var d = distances[i];
            var scale = Math.Max(SmallestScale, (2 - (d - NaturalSizeAt)) * 0.5f);
            UpdateItemsState(entry, scale, FrontDepth - Math.Abs(i - index));
        }
    }
}
