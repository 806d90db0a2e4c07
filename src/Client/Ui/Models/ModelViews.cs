namespace Lanternfall.Client;

/// <summary>The hero on the talent page.</summary>
public sealed class UiCardTalentModel : ModelView
{
    public override void UpdateUi() => SwitchModel(UiCardData.me.card.GetModelName());
}

/// <summary>A speaker of a dialogue. One whose object is named for a side faces the other side.</summary>
public sealed class UiDialogModel : ModelView
{
    protected override int TextureSize => 1024;
    protected override bool IsHandled => false;

    public void SwitchModel(string modelName, float scale) => Load(modelName, scale);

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
