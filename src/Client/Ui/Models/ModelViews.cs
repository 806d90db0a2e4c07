namespace Lanternfall.Client;

/// <summary>The hero on the talent page.</summary>
public sealed class UiCardTalentModel : ModelView
{
    public override void UpdateUi() => SwitchModel(UiCardData.me.card.GetModelName());
}

/// <summary>A speaker of a dialogue. One whose object is named for a side faces the other side.</summary>
public sealed class UiDialogModel : ModelView
{
    /// <summary>How high above its feet a speaker's head sits at least, in world units; a hero's sits higher.</summary>
    private const float LeastHead = 1.1f;

    /// <summary>The most that a squat speaker is raised: its feet then rest on the talk box's top edge.</summary>
    private const float MostLift = 0.55f;

    protected override int TextureSize => 1024;
    protected override bool IsHandled => false;

    public void SwitchModel(string modelName, float scale) => Load(modelName, scale);

    /// <summary>A speaker shorter than a hero, such as a beast or a blob, stands higher, or its face would sit behind the talk box and
    /// its name.</summary>
    protected override void OnShown()
    {
        if (model?.FindByName(Mounts.Head) is not { } head)
            return;
        model.LocalPosition = Vector3.Zero;
        var height = head.Position.Y - model.Position.Y;
        // Twice the shortfall: a squat body carries its face well below the middle of its head.
        model.LocalPosition = Vector3.UnitY * Math.Clamp(2 * (LeastHead - height), 0, MostLift);
    }

    protected override void Init()
    {
        if (Owner.Name.Contains("Right"))
            turn = -turn;
        else if (!Owner.Name.Contains("Left"))
            turn = 0;
        base.Init();
    }
}

/// <summary>A spirit beast on its page. A click plays one of the clips that the page allows.</summary>
public sealed class UIGodModel : ModelView
{
    public Dictionary<string, int> m_canShowState = [];
    public string m_curState = "idle01";

    private List<string> anims = [];

    protected override int TextureSize => 1024;
    protected override string IdleClip => m_curState;

    public void UpdateAnimas() =>
        anims = [.. Player?.Clips.Select(clip => clip.Name).Where(m_canShowState.ContainsKey) ?? []];

    protected override bool IsShowable(string clip) => anims.Contains(clip);
}

/// <summary>A spirit beast that has just been won. It only idles.</summary>
public sealed class UiGodNewModel : ModelView
{
    protected override int TextureSize => 1024;

    protected override bool IsShowable(string clip) => clip == IdleClip;
}

/// <summary>The guide, who makes a gesture each time she is shown.</summary>
public sealed class UiGuideModel : ModelView
{
    protected override bool IsHandled => false;

    public void randomPlay()
    {
        if (BattleClient.me is not { IsRunning: true, playpause: BattlePlayPause.Pause })
            PlayAny(IsShowable);
    }

    protected override void OnShown() => randomPlay();
}

/// <summary>A contestant of the tournament.</summary>
public sealed class UiTourneyModel : ModelView
{
    protected override bool IsHandled => false;
}

/// <summary>Shows an effect of the battlefield in a picture.</summary>
public sealed class UiEffectParticleModel : ModelView
{
    protected override bool IsHandled => false;

    public void SwitchModel(SceneObject template)
    {
        EnsureInit();
        model = template.Copy(trModelAnchor);
        model.ResetPose();
        model.SetLayerDeep(ModelLayer);
    }
}
