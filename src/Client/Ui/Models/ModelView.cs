namespace Lanternfall.Client;

/// <summary>
/// Shows a live model in the picture on its object. The model and its camera stand on a stage of their own, far from
/// every scene and every other view, so nothing that happens to the panel distorts them.
/// </summary>
public abstract class ModelView : UiCommon
{
    public const int ModelLayer = ModelStages.Layer;

    private const float FieldOfView = 20;

    /// <summary>How much the picture shows from bottom to top, in world units. A hero is about 1.6 high.</summary>
    public float viewHeight = 2.5f;

    /// <summary>The height above the model's feet that is in the middle of the picture.</summary>
    public float viewCentre = 0.95f;

    /// <summary>How far the model is turned to the viewer's right, in degrees.</summary>
    public float turn = 20;

    private SceneObject? _stage;
    private ModelObjectInfo? _request;

    public Picture txModelTexture => field ??= Child<Picture>();
    public SceneObject? model { get; protected set; }

    protected SceneObject trModelAnchor => field ??= new("Anchor", Stage);
    protected Camera caModelCamera =>
        field ??= new SceneObject("Camera", Stage).Add(
            new Camera
            {
                LayerMask = 1 << ModelLayer,
                FieldOfView = FieldOfView,
                Far = ModelStages.Spacing / 2,
            }
        );
    protected ClipPlayer? Player => model?.Get<ClipPlayer>();
    protected virtual int TextureSize => 512;
    protected virtual string IdleClip => ParameterDef.ANIM_IDLE;

    /// <summary>Whether the player can turn the model and click it.</summary>
    protected virtual bool IsHandled => true;

    private SceneObject Stage => _stage ??= ModelStages.Take(this, "ModelStage", IsRunning);

    public override void UpdateUi() { }

    public bool IsShow(string modelName) => model?.Name == modelName;

    public void SwitchModel(string modelName) => Load(modelName, 1);

    /// <summary>Draws into a texture of this many pixels from now on.</summary>
    public void SetRendTex(int x, int y) => txModelTexture.Texture = caModelCamera.Target = new(x, y);

    protected override void Init()
    {
        var shape = txModelTexture.Size / Math.Max(txModelTexture.Width, txModelTexture.Height);
        SetRendTex((int)(TextureSize * shape.X), (int)(TextureSize * shape.Y));

        var distance = viewHeight / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        caModelCamera.Owner.LocalPosition = new(0, viewCentre + distance * 0.12f, distance);
        caModelCamera.Owner.LookAt(Stage.ToWorld(new(0, viewCentre, 0)));
        trModelAnchor.LocalEuler = new(0, -turn, 0);
        if (IsHandled)
            Owner.OnClick(OnModelClick);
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
            OnShown();
            return;
        }
        model?.Destroy();
        model = null;
        _request = new()
        {
            vecScale = new(scale),
            tranParent = trModelAnchor,
            strModelName = modelName,
        };
        ActorResMgr.me.LoadActorModel(modelName, new(_request, CreateModelOjbect));
    }

    /// <summary>Runs when a model has arrived, or the one that is shown is asked for again.</summary>
    protected virtual void OnShown() { }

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
        (model.Name, model.LocalScale) = (info.strModelName, info.vecScale);
        model.SetLayerDeep(ModelLayer);
        model.Add(new LoopAnimation { m_state = IdleClip });
        Player?.Play(IdleClip);
        if (IsHandled)
            model.Add(new ModelRotate { sensitivity = 4 }).SetRegionTexture(txModelTexture);
        OnShown();
    }
}
