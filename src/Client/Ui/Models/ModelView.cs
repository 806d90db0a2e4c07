namespace Lanternfall.Client;

/// <summary>
/// Shows a live model in the picture on its object. The model's anchor and the camera stand on a stage of their own,
/// far from every scene and every other view, so nothing that happens to the panel distorts them.
/// </summary>
/// <remarks>
/// The camera stands at the stage's origin and looks along its z. Where the anchor stands is the template's part: it is
/// turned to face the camera by <see cref="turn"/>, and placed so that the model, once it stands where the view puts it,
/// fills <see cref="viewHeight"/> of the picture around <see cref="viewCentre"/> above its feet.
/// </remarks>
public abstract class ModelView : UiCommon
{
    public const int ModelLayer = ModelStages.Layer;

    /// <summary>The layer of the effects that a view shows on their own.</summary>
    public const int EffectLayer = 12;

    /// <summary>The place under the anchor where most views stand their model.</summary>
    public static readonly Vector3 StandardPosition = new(-0.559f, -0.37f, -0.969f);

    private static readonly Vector3 ColliderCentre = new(0, 0.82f, 0);
    private static readonly Vector3 ColliderSize = new(0.5f, 1.55f, 0.6f);

    /// <summary>How much the picture shows from bottom to top, in world units. A hero is about 1.6 high.</summary>
    public float viewHeight = 2.5f;

    /// <summary>The height above the model's feet that is in the middle of the picture.</summary>
    public float viewCentre = 0.95f;

    /// <summary>How far the model is turned to the viewer's right, in degrees.</summary>
    public float turn = 20;

    /// <summary>
    /// Shows the model as its mirror image, so that a figure turned the other way keeps the look of its good side: a
    /// cap's feather on one side of the head shows from either way.
    /// </summary>
    public bool mirrored;

    /// <summary>The camera's field of view where the view leaves it as the template has it.</summary>
    public float fieldOfView = 20;

    private SceneObject? _stage;
    private ModelObjectInfo? _request;

    public Picture txModelTexture => field ??= Child<Picture>();
    public SceneObject? model { get; protected set; }

    protected SceneObject trModelAnchor => field ??= new("Anchor", Stage);
    protected Camera caModelCamera =>
        field ??= new SceneObject("Camera", Stage).Add(
            new Camera { LayerMask = 1 << ModelLayer, Far = ModelStages.Spacing / 2 }
        );

    /// <summary>The render texture that the camera draws into and the picture shows.</summary>
    protected RenderTexture? rtModelTexture { get; private set; }

    protected ClipPlayer? Player => model?.Get<ClipPlayer>();
    protected virtual int TextureSize => 512;
    protected virtual string IdleClip => ParameterDef.ANIM_IDLE;

    /// <summary>The field of view that the view sets; none leaves the template's.</summary>
    protected virtual float? ViewFieldOfView => null;

    /// <summary>Whether a click on the picture plays a clip and a drag turns the model.</summary>
    protected virtual bool IsHandled => true;

    /// <summary>Whether an arriving model gets a box for rays.</summary>
    protected virtual bool HasCollider => true;

    /// <summary>Where the request puts the model under the anchor, how large and how turned.</summary>
    protected virtual Vector3 LoadPosition => StandardPosition;
    protected virtual float LoadAngle => 0;
    protected virtual float LoadScale => 1;

    private SceneObject Stage => _stage ??= ModelStages.Take(this, "ModelStage", IsRunning);

    public override void UpdateUi() { }

    public bool IsShow(string modelName) => model?.Name == modelName;

    public virtual void SwitchModel(string modelName) => Load(modelName, LoadScale);

    protected override void Init()
    {
        // The texture keeps the picture's shape, so that the model is not stretched; its longer side is the view's size.
        var shape = txModelTexture.Size / Math.Max(txModelTexture.Width, txModelTexture.Height);
        if (rtModelTexture is null)
            MakeTexture((int)(TextureSize * shape.X), (int)(TextureSize * shape.Y));
        if (ViewFieldOfView is { } degrees)
            fieldOfView = degrees;
        caModelCamera.FieldOfView = fieldOfView;
        if (IsHandled)
            Owner.OnClick(OnModelClick);
        PlaceAnchor();
    }

    /// <summary>Looks at the model through another field of view, the model still filling the view's height.</summary>
    public void SetFieldOfView(float degrees)
    {
        EnsureInit();
        fieldOfView = caModelCamera.FieldOfView = degrees;
        PlaceAnchor();
    }

    /// <summary>The template's placement of the anchor before the camera.</summary>
    protected virtual void PlaceAnchor()
    {
        trModelAnchor.LocalEuler = new(0, 180 - turn, 0);
        var side = mirrored ? -1 : 1;
        trModelAnchor.LocalScale = new(side, 1, 1);
        var scale = LoadScale;
        var distance = viewHeight * scale / 2 / MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
        Vector3 feet = new(0, -viewCentre * scale, distance);
        var place = LoadPosition with { X = LoadPosition.X * side };
        trModelAnchor.LocalPosition = feet - Vector3.Transform(place, trModelAnchor.LocalRotation);
    }

    protected void MakeTexture(int x, int y)
    {
        rtModelTexture = new(x, y);
        txModelTexture.Texture = caModelCamera.Target = rtModelTexture;
    }

    protected override void OnEnable() => Stage.Active = true;

    protected override void OnDisable() => Stage.Active = false;

    protected override void OnDestroy()
    {
        _request = null;
        Stage.Destroy();
        ModelStages.Release(this);
    }

    protected void Load(string modelName, float scale)
    {
        EnsureInit();
        if (IsShow(modelName))
        {
            OnShownAgain();
            return;
        }
        model?.Destroy();
        model = null;
        _request = new()
        {
            vecPos = LoadPosition,
            vecScale = new(scale),
            fAngle = LoadAngle,
            tranParent = trModelAnchor,
            strModelName = modelName,
        };
        ActorResMgr.me.LoadActorModel(modelName, new(_request, CreateModelOjbect));
    }

    /// <summary>Runs when the model that is shown is asked for again.</summary>
    protected virtual void OnShownAgain() { }

    /// <summary>Runs when a model has arrived and stands in its place.</summary>
    protected virtual void OnArrived() { }

    /// <summary>Turns, sizes and places the model that arrived. Most views stand it upright, at the request's place.</summary>
    protected virtual void Place(SceneObject arrived, ModelObjectInfo info)
    {
        arrived.LocalRotation = Quaternion.Identity;
        arrived.LocalScale = info.vecScale;
        arrived.LocalPosition = info.vecPos;
    }

    protected virtual void OnModelClick() => PlayAny(IsShowable);

    /// <summary>Whether a click may play this clip.</summary>
    protected virtual bool IsShowable(string clip) =>
        clip is not ("death" or "debuff" or "behit" or "fukong" or "jifei" or "spell02" or "idle");

    /// <summary>Plays one of the clips that qualify, unless the model is busy with another.</summary>
    protected void PlayAny(Func<string, bool> qualifies)
    {
        if (Player is not { } player || (player.IsPlaying() && !player.IsPlaying(IdleClip)))
            return;
        var clips = player.Clips.Select(clip => clip.Name).Where(qualifies).ToList();
        if (clips.Count == 0 || player[clips[Utils.Chance.Next(clips.Count)]] is not { } chosen)
            return;

        // A clip that loops, such as the run, would otherwise never give way to the idle one.
        if (chosen.Name != IdleClip)
            chosen.End = ClipEnd.Stop;
        player.Play(chosen.Name);
    }

    private void CreateModelOjbect(SceneObject? template, ModelObjectInfo info)
    {
        if (template is null || info != _request)
            return;
        model = template.Copy(info.tranParent);
        model.Name = info.strModelName;
        Place(model, info);
        model.SetLayerDeep(ModelLayer);
        if (HasCollider)
            model.Add(new HitBox { Centre = ColliderCentre, Size = ColliderSize });
        model.Add(new LoopAnimation { m_state = IdleClip });
        Player?.Play(IdleClip);
        if (IsHandled)
            model.Add(new ModelRotate { sensitivity = 4 }).SetRegionTexture(txModelTexture);
        OnArrived();
    }
}
