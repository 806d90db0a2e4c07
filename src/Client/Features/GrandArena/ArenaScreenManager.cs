namespace Lanternfall.Client;

/// <summary>
/// The Grand Arena's hall of rivals: fifteen plinths in a row, a camera that a sideways drag slides along them with a
/// short glide, and the places of the plinths on screen for the hall's rows to follow.
/// </summary>
public sealed class ArenaScreenManager : Behaviour
{
    /// <summary>The hall's object; its controller is found through it after each load.</summary>
    public const string ObjectName = "ArenaScreenCamera";

    public const int Roles = 15;

    private const float OFFSET_LENGTH = 16;
    private const float OFFSET_ADDITION_LENGTH = 0;
    private const float OFFSET_FINISH_TIME = 1;
    private const float OFFSET_REBOUND_TIME = 1;
    private const float BASE_WIDTH = 1280;
    private const float Spacing = 3.2f;
    private const float EndRoom = 2.5f;
    private const float ViewHalfHeight = 4.4f;
    private static readonly Color HallDusk = Color.From(new(0.16f, 0.1f, 0.3f, 1));
    private const float ModelScale = 2;
    private const string EffectPath = "UIPrefab/Effect/UI_Effect/";
    private const string OwnPlaceEffect = "UI_Effect_JiFangXuanZhong";
    private const string RefreshEffect = "UI_Effect_JiFangXuanZhong_ShuaXin";

    private static ArenaScreenManager? arenaM;

    /// <summary>
    /// The hall is seen only to the left of the ways out's rail, so that no figure stands under them; the drag limit
    /// and the rows follow the narrower view at once.
    /// </summary>
    private void KeepViewLeftOfTheRail()
    {
        if (PanelManage.Visible<UiArenaOnlinePanel>()?.RailLeft is not { } left || Screen.Width <= 0)
            return;
        var share = Math.Clamp(left / Screen.Width, 0.5f, 1);
        if (MathF.Abs(mCamera.Viewport.Width - share) < 0.0005f)
            return;
        mCamera.Viewport = new(0, 0, share, 1);
        ScreenRect = new(Vector2.Zero, new(left, Screen.Height));
        // A view that has grown or shrunk measures its range again, so that the row stands as every layout puts it.
        if (laidOut >= 0)
            SetCameraPos(laidOut);
        else
            UpdateItemPos();
    }

    /// <summary>The number of rivals of the last layout, or -1 before the first.</summary>
    private int laidOut = -1;

    /// <summary>Tells the hall's rows where the plinths stand on screen, in the interface's units.</summary>
    public delegate void UpdatePos(Vector3[] positions);

    public static event UpdatePos? updatapos;

    private float m_fSensitivity = 5;
    private float m_fInitOffset;
    private Vector3 m_vecInitPos;
    private Vector3 m_vecInitDir;
    private float m_fOffsetSpeed;
    private bool m_bOffsetStart;
    private float m_fFinishElapseTime;
    private float m_fTotalOffset;
    private float setLength = OFFSET_LENGTH;
    private bool m_bStart;

    // The return to the limit: cleared at the start, by every drag and by every layout. The glide never passes the
    // limit, so nothing sets it.
    private bool m_bReboundStart;
    private float m_fReboundElapseTime;
    private float m_fReboundTotalTime;
    private float m_fReboundLength;

    /// <summary>The band of the screen, in pixels, whose drags slide the camera.</summary>
    public Rect m_rectMouseCtrl { get; private set; }

    /// <summary>The whole screen, in pixels: a plinth whose point falls in it is on screen.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>How far below its model, in screen pixels, a rival's row floats.</summary>
    public static readonly Vector3 mvector = new(0, 30, 0);

    public Camera mCamera { get; private set; } = null!;
    public SceneObject parent { get; private set; } = null!;
    public SceneObject[] roles { get; private set; } = [];
    public SceneObject modelPoolParent { get; private set; } = null!;
    private readonly Vector3[] vecs = new Vector3[Roles];
    private SceneObject? effect;
    private readonly List<SceneObject> refEffectObjs = [];

    public static ArenaScreenManager? Ins =>
        arenaM is { Owner.IsGone: false } held ? held
        : Scenes.FindByTag(ObjectName)?.Get<ArenaScreenManager>() is { } found ? arenaM = found
        : null;

    /// <summary>The camera's offset along the row, within the drag limit.</summary>
    public float Offset => m_fTotalOffset;

    public float Limit => setLength;

    protected override void OnStart()
    {
        Debuger.Log("初始化跨服竞技场");
        arenaM = this;
        mCamera = Owner.Get<Camera>() ?? Owner.Add(new Camera());
        (mCamera.Orthographic, mCamera.HalfHeight, mCamera.Order) = (true, ViewHalfHeight, -1);
        mCamera.LayerMask = ~(1 << UiRoot.Layer);
        mCamera.Background = HallDusk;
        parent =
            Owner.Parent?.Find("Roles")
            ?? Scenes.Find("Roles")
            ?? throw new InvalidOperationException("The hall has no plinths.");
        modelPoolParent = Owner.Parent?.Find("ModelPool") ?? Scenes.Find("ModelPool") ?? parent;
        roles = [.. Enumerable.Range(0, Roles).Select(i => parent.Require($"Role{i}"))];
        m_rectMouseCtrl = new(new(0, 0.2f * Screen.Height), new(Screen.Width, 0.8f * Screen.Height));
        m_bStart = true;
        (m_fInitOffset, m_fTotalOffset) = (0, 0);
        m_vecInitPos = Owner.Position;
        m_vecInitDir = Vector3.UnitX;
        (m_bOffsetStart, m_fFinishElapseTime) = (false, 0);
        ClearRebound();
        m_fSensitivity = 7680f / Screen.Width;
        setLength = OFFSET_LENGTH;
        ScreenRect = new(Vector2.Zero, new(Screen.Width, Screen.Height));
        PanelManage.Visible<UiArenaOnlinePanel>()?.Updatelist();
    }

    protected override void OnFrame()
    {
        KeepViewLeftOfTheRail();
        if (!m_bStart || !DataManager.getArenaOnlineData().isCanMove)
            return;
        ProcessOffsetUpdate();
    }

    protected override void OnDisable()
    {
        Debuger.Log("ArenaScreenManager is Disable");
        ArenaOnlineModelPoolMgr.Ins.RemoveAll();
        // Hidden under a battle too: its rows must not think that their rivals still stand on the next scene's plinths.
        PanelManage.Existing<UiArenaOnlinePanel>()?.ResetItem();
    }

    /// <summary>A drag of so many pixels sideways: the camera follows, and glides on for a second after.</summary>
    public void ProcessChange(float fDeltaX)
    {
        if (!m_bStart || !DataManager.getArenaOnlineData().isCanMove || MathF.Abs(fDeltaX) <= 0.001f)
            return;
        m_fInitOffset = m_fTotalOffset;
        m_bOffsetStart = true;
        m_fOffsetSpeed = m_fSensitivity * fDeltaX * BASE_WIDTH / BASE_WIDTH;
        m_fFinishElapseTime = 0;
        ClearRebound();
    }

    /// <summary>Always: the hall shows its rivals whenever it is up.</summary>
    public bool IsCanShow() => true;

    /// <summary>Does nothing: the limit comes with each layout.</summary>
    public void SetLength() { }

    /// <summary>Does nothing: the hall's camera has no sea to return to.</summary>
    public void resetSeawayCameraTransform() { }

    private void ClearRebound() =>
        (m_bReboundStart, m_fReboundElapseTime, m_fReboundTotalTime, m_fReboundLength) = (false, 0, 0, 0);

    /// <summary>The first rivals centred on the middle plinth, and the camera over the last of them.</summary>
    public void SetCameraPos(int count)
    {
        // The range is measured on the view as it stands beside the rail, on the first showing as on every other.
        laidOut = count;
        KeepViewLeftOfTheRail();
        for (var i = 0; i < Roles; i++)
            roles[i].LocalPosition = new((1 - count) * Spacing / 2 + Spacing * i, 0, 0);
        m_bOffsetStart = false;
        ClearRebound();
        var a = roles[0].Position.X - EndRoom;
        var h = mCamera.HalfHeight * mCamera.Aspect;
        setLength = Math.Max(MathF.Abs(a) - h, 0);
        m_fInitOffset = m_fTotalOffset = setLength;
        Owner.Position = new(setLength, m_vecInitPos.Y, m_vecInitPos.Z);
        UpdateItemPos();
    }

    public void UpdateItemPos()
    {
        for (var i = 0; i < Roles; i++)
            vecs[i] = getUICameraPos(roles[i]);
        updatapos?.Invoke(vecs);
    }

    /// <summary>Where a scene object stands on the interface: its screen point, a little lower, in canvas units.</summary>
    public Vector3 getUICameraPos(SceneObject tran)
    {
        var screen = mCamera.WorldToScreen(tran.Position) - mvector;
        var canvas = UiRoot.ToCanvas(new(screen.X, screen.Y));
        return new(canvas.X, canvas.Y, 0);
    }

    /// <summary>Puts a rival's model on a plinth, taking it from the pool when one waits there.</summary>
    public void InitRoleModel(int index, string modelName)
    {
        var anchor = roles[index];
        foreach (var child in anchor.Children.Where(child => child.Name is not ("Effect" or "Plinth")).ToList())
        {
            if (child.Name == modelName)
                return;
            ArenaOnlineModelPoolMgr.Ins.ProcessInstantiateObjectDead(child);
        }
        if (
            ArenaOnlineModelPoolMgr.Ins.ResourceModelPool(ArenaOnlineModelPoolMgr.ActorPath, modelName) is not { } model
        )
            return;
        // The plinths are turned to face the camera, so a model standing on one unturned faces it too.
        model.SetParent(anchor);
        model.LocalPosition = Vector3.Zero;
        model.ResetPose();
        model.LocalScale = new(ModelScale, ModelScale, ModelScale);
        model.GetOrAdd<GotoPlay>();
    }

    /// <summary>The plinth of a place in the row, with what stands on it.</summary>
    public SceneObject Anchor(int index) => roles[index];

    /// <summary>Shows or hides the rival standing on a plinth; the plinth and the own-place mark stay.</summary>
    public void ShowRival(int index, bool shown)
    {
        foreach (var child in roles[index].Children.Where(child => child.Name is not ("Effect" or "Plinth")))
            child.Active = shown;
    }

    /// <summary>Takes every rival off the plinths from the given one on, into the pool.</summary>
    public void RestModel(int from = 0)
    {
        foreach (var anchor in roles.Skip(from))
        foreach (var child in anchor.Children.Where(child => child.Name is not ("Effect" or "Plinth")).ToList())
            ArenaOnlineModelPoolMgr.Ins.ProcessInstantiateObjectDead(child);
    }

    /// <summary>Rings the keeper's own plinth.</summary>
    public void SetEffect(int index)
    {
        effect ??= ResourcesPoolMgr.me.InstantiateObjectFromPathName(EffectPath, OwnPlaceEffect, bNeedPool: false);
        if (effect is null)
            return;
        effect.Name = "Effect";
        effect.SetParent(roles[index]);
        effect.LocalPosition = Vector3.Zero;
        effect.Active = true;
    }

    public void ResetEffectActive() => effect?.Active = false;

    /// <summary>A flash over each plinth on screen after the rivals are refreshed.</summary>
    public void CheckEffectPlay()
    {
        DesRefEffect();
        foreach (var (anchor, i) in roles.Select((anchor, i) => (anchor, i)))
        {
            var screen = mCamera.WorldToScreen(anchor.Position);
            if (!ScreenRect.Contains(new Vector2(screen.X, screen.Y)))
                continue;
            Debuger.Log($"播放刷新特效  index{i}");
            if (
                ResourcesPoolMgr.me.InstantiateObjectFromPathName(EffectPath, RefreshEffect, bNeedPool: false) is
                { } flash
            )
            {
                flash.SetParent(parent);
                flash.Position = anchor.Position - Vector3.UnitZ;
                refEffectObjs.Add(flash);
            }
        }
    }

    public void DesRefEffect()
    {
        refEffectObjs.ForEach(flash => flash.Destroy());
        refEffectObjs.Clear();
    }

    private void ProcessOffsetUpdate()
    {
        if (!m_bOffsetStart)
            return;
        m_fFinishElapseTime += Clock.Delta;
        var ended = m_fFinishElapseTime >= OFFSET_FINISH_TIME;
        var t = Math.Min(m_fFinishElapseTime, OFFSET_FINISH_TIME);
        var v = m_fOffsetSpeed;
        var offset = m_fInitOffset - v * t + v * t * t / 2;
        if (MathF.Abs(offset) > setLength)
        {
            offset = MathF.CopySign(setLength, offset);
            ended = true;
        }
        m_fTotalOffset = offset;
        Owner.Position = m_vecInitPos + m_vecInitDir * offset;
        UpdateItemPos();
        if (!ended)
            return;
        m_bOffsetStart = false;
        m_fInitOffset = m_fTotalOffset;
    }
}
