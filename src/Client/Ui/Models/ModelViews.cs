using System.Collections;

namespace Lanternfall.Client;

/// <summary>The hero on the talent page.</summary>
public sealed class UiCardTalentModel : ModelView
{
    private const float CardFieldOfView = 70;

    /// <summary>A second camera for the effects of the model; the view leaves it as it is.</summary>
    public Camera caEffectCamera => field ??= EffectCamera.For(caModelCamera);

    /// <summary>The clips that a click may play, gathered afresh for each click.</summary>
    public List<string> listAnims { get; } = [];

    protected override float? ViewFieldOfView => CardFieldOfView;

    public override void UpdateUi()
    {
        var row = UiCardData.me.card.data;
        SwitchModel(UiCardData.me.GetCardModelName(row.Id, row.ModelName[0]));
    }

    protected override void Place(SceneObject arrived, ModelObjectInfo info)
    {
        base.Place(arrived, info);
        arrived.LocalScale = Vector3.One;
    }

    protected override void Init()
    {
        base.Init();
        _ = caEffectCamera;
    }
}

/// <summary>A speaker of a dialogue. One whose object is named for a side stands turned towards the other side.</summary>
public sealed class UiDialogModel : ModelView
{
    /// <summary>The spirit beast that is never moved from where the template puts the anchor.</summary>
    public const string UnmovedGod = "cinderpaw";

    /// <summary>The heroes that stand a fifth smaller as speakers: the broadest of them.</summary>
    public static readonly IReadOnlySet<string> SmallerSpeakers = new HashSet<string> { "bram", "garrick", "hollis" };

    private const float SmallerScale = 0.8f;

    /// <summary>How far before the camera a speaker stands, for the template's field of view.</summary>
    private const float SpeakerDistance = 2.85f;

    private static readonly (Vector3 Position, Vector3 Euler) RightPlace = (
        new(-0.467f, -0.56f, 1.71f),
        new(9.2f, 167, 0)
    );
    private static readonly (Vector3 Position, Vector3 Euler) LeftPlace = (
        new(0.3f, -0.57f, 1.95f),
        new(4.14f, 116.85f, -2.27f)
    );
    private static readonly Vector3 CentrePlace = new(-0.2f, -0.7f, 1.95f);

    /// <summary>How far below the window's top edge the top of a speaker's head stays, in design units.</summary>
    private const float HeadClearance = 6;

    /// <summary>The mount above a model's head, hat and crown included.</summary>
    private const string HeadMount = "w_top";

    /// <summary>The clips that a click may play, gathered afresh for each click.</summary>
    public List<string> listAnims { get; } = [];

    /// <summary>How far, in design units, the portrait stands lowered so that the speaker's head stays in the window.</summary>
    private float headDrop;

    private SceneObject? headTop;

    /// <summary>The portrait is large on the screen, and its picture wide enough for a raised weapon or a tall hat.</summary>
    protected override int TextureSize => 1536;
    protected override bool IsHandled => false;

    private bool IsRight => Owner.Name.Contains("Right");

    /// <summary>A speaker at a scale of the caller's, where the story draws a large kind of card smaller.</summary>
    public void SwitchModel(string modelName, float scale) => Load(modelName, scale);

    /// <summary>Three particular heroes stand smaller; every other name, or none, at full size.</summary>
    public static float GetScaleByModelName(string? name) =>
        name is not null && SmallerSpeakers.Contains(name) ? SmallerScale : 1;

    protected override bool IsShowable(string clip) => clip is not ("death" or "debuff" or "behit" or "idle");

    protected override void Init()
    {
        turn = 0;
        fieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(viewHeight / 2 / SpeakerDistance));
        base.Init();
    }

    protected override void Place(SceneObject arrived, ModelObjectInfo info)
    {
        var isUnmovedGod = info.strModelName.Contains(UnmovedGod);
        headTop = arrived.FindByName(HeadMount);
        if (!isUnmovedGod)
        {
            if (IsRight)
                (trModelAnchor.LocalPosition, trModelAnchor.LocalEuler) = RightPlace;
            else if (Owner.Name.Contains("Left"))
                (trModelAnchor.LocalPosition, trModelAnchor.LocalEuler) = LeftPlace;
            else
                trModelAnchor.LocalPosition = CentrePlace;
        }
        arrived.LocalRotation = Quaternion.Identity;
        arrived.LocalScale = info.vecScale * GetScaleByModelName(info.strModelName);
        arrived.LocalPosition = info.vecPos;
        if (IsRight && isUnmovedGod)
            arrived.LocalEuler = new(0, 90, 0);
        KeepHeadInWindow();
    }

    protected override void OnLateFrame() => KeepHeadInWindow();

    /// <summary>
    /// A tall speaker, or a hat or a crown, would reach past the window's top edge where the window is wide for its
    /// height: the portrait stands lowered by that much, and no more, so that the head stays whole and the face clear of
    /// the talk box below. A speaker whose head is in the window stands where the template puts the portrait.
    /// </summary>
    private void KeepHeadInWindow()
    {
        if (model is null || headTop is not { IsGone: false } top)
            return;
        var seen = caModelCamera.WorldToViewport(top.Position);
        if (seen.Z <= 0)
            return;
        var picture = txModelTexture.Bounds.Transformed(txModelTexture.Owner.ToCanvas());
        var reach = picture.Min.Y + seen.Y * picture.Height;
        var drop = Math.Max(0, headDrop + reach - (UiRoot.Size.Y / 2 - HeadClearance));
        if (MathF.Abs(drop - headDrop) < 0.5f)
            return;
        var localPerCanvas = Owner.Parent is { } parent ? 1 / parent.ToCanvas().M22 : 1;
        Owner.LocalPosition -= Vector3.UnitY * ((drop - headDrop) * localPerCanvas);
        headDrop = drop;
    }
}

/// <summary>A spirit beast on its page. A click plays one of the clips that the page allows.</summary>
public sealed class UIGodModel : ModelView
{
    /// <summary>The clips that the page lets a click play; only the keys are read.</summary>
    public Dictionary<string, int> m_canShowState = [];
    public string m_curState = "idle01";

    /// <summary>The clips of the model that a click may play, in the model's order.</summary>
    public List<string> anims { get; } = [];

    protected override int TextureSize => 1024;
    protected override string IdleClip => m_curState;
    protected override bool HasCollider => false;
    protected override Vector3 LoadPosition => Vector3.Zero;

    /// <summary>Asks for the model at once, and ends with the frame.</summary>
    public override void SwitchModel(string modelName) => Routine.Start(this, Switching(modelName));

    public void UpdateAnimas()
    {
        anims.Clear();
        anims.AddRange(Player?.Clips.Select(clip => clip.Name).Where(m_canShowState.ContainsKey) ?? []);
    }

    protected override void Place(SceneObject arrived, ModelObjectInfo info)
    {
        base.Place(arrived, info);
        arrived.LocalScale = Vector3.One;
    }

    protected override void OnModelClick()
    {
        Debuger.Log("OnModelClick");
        if (Player is not { } player || (player.IsPlaying() && !player.IsPlaying(m_curState)) || anims.Count == 0)
            return;
        player.Play(anims[Utils.Chance.Next(anims.Count)]);
    }

    private IEnumerator Switching(string modelName)
    {
        Load(modelName, 1);
        yield return Wait.FrameEnd;
    }
}

/// <summary>A spirit beast that has just been won. A click only plays its idle clip.</summary>
public sealed class UiGodNewModel : ModelView
{
    protected override int TextureSize => 1024;
    protected override Vector3 LoadPosition => Vector3.Zero;

    /// <param name="ShenShouId">The god's id, which the view does not need.</param>
    public void SwitchModel(string modelName, int ShenShouId) => SwitchModel(modelName);

    protected override bool IsShowable(string clip) => clip == IdleClip;
}

/// <summary>The guide, who makes a gesture each time she is shown.</summary>
public sealed class UiGuideModel : ModelView
{
    private const float GuideFieldOfView = 70;

    public Camera caEffectCamera => field ??= EffectCamera.For(caModelCamera);

    /// <summary>The clips that a gesture may play, gathered afresh for each.</summary>
    public List<string> listAnims { get; } = [];

    protected override bool IsHandled => false;
    protected override bool HasCollider => false;
    protected override float? ViewFieldOfView => GuideFieldOfView;
    protected override Vector3 LoadPosition => new(0.13f, 0, -0.22f);
    protected override float LoadAngle => -6.836151f;
    protected override float LoadScale => 1.5f;

    /// <summary>A gesture other than the idle one, unless the battle is paused.</summary>
    public void randomPlay()
    {
        if (BattleClient.me is not { IsRunning: true, playpause: BattlePlayPause.Pause })
            PlayAny(clip => clip != ParameterDef.ANIM_IDLE);
    }

    protected override void Init()
    {
        base.Init();
        _ = caEffectCamera;
    }

    protected override void Place(SceneObject arrived, ModelObjectInfo info)
    {
        base.Place(arrived, info);
        arrived.LocalEuler = new(0, info.fAngle, 0);
    }

    protected override void OnShownAgain() => randomPlay();

    protected override void OnArrived() => randomPlay();
}

/// <summary>A contestant of the tournament. It only idles.</summary>
public sealed class UiTourneyModel : ModelView
{
    private const float TourneyFieldOfView = 70;

    public Camera caEffectCamera => field ??= EffectCamera.For(caModelCamera);

    protected override bool IsHandled => false;
    protected override float? ViewFieldOfView => TourneyFieldOfView;

    protected override void Init()
    {
        base.Init();
        _ = caEffectCamera;
    }

    protected override void Place(SceneObject arrived, ModelObjectInfo info)
    {
        base.Place(arrived, info);
        arrived.LocalScale = Vector3.One;
    }
}

/// <summary>Shows an effect of the battlefield in a picture, on the effects' own layer.</summary>
public sealed class UiEffectParticleModel : ModelView
{
    protected override bool IsHandled => false;
    protected override Vector3 LoadPosition => Vector3.Zero;

    protected override bool IsShowable(string clip) => clip is not ("death" or "debuff" or "behit" or "idle");

    /// <summary>Adds a copy of the template under the anchor; one shown before stays.</summary>
    public void SwitchModel(SceneObject template)
    {
        EnsureInit();
        model = template.Copy(trModelAnchor);
        model.ResetPose();
        SetLayerOfActive(model);
    }

    protected override void Init()
    {
        base.Init();
        caModelCamera.LayerMask = 1 << EffectLayer;
    }

    private static void SetLayerOfActive(SceneObject shown)
    {
        shown.Layer = EffectLayer;
        foreach (var child in shown.Children.Where(child => child.Active))
            SetLayerOfActive(child);
    }
}

/// <summary>The second camera of a view, for the effects of its model, drawing over the first into its texture.</summary>
internal static class EffectCamera
{
    public static Camera For(Camera modelCamera) =>
        new SceneObject("EffectCamera", modelCamera.Owner).Add(
            new Camera
            {
                LayerMask = 1 << ModelView.EffectLayer,
                Target = modelCamera.Target,
                FieldOfView = modelCamera.FieldOfView,
                Far = modelCamera.Far,
                Order = modelCamera.Order + 1,
                Wipe = Wipe.Depth,
            }
        );
}
