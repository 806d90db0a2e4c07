namespace Lanternfall.Client;

/// <summary>
/// The summoning hall's show for a hero who has just been drawn: the lens turns and the camera draws in, the loft gives
/// way to a burst of light in the hero's colour, the hero steps out, and the new-hero showcase takes over.
/// </summary>
public sealed class CallCardAnimationEvent : Behaviour
{
    public const string DrawClip = "shangkan";
    private const float ModelDelay = 2.6f;
    private const float ShowcaseDelay = 6;
    private const string CoinSound = "Audios/ui/U_0013";
    private const string DiamondSound = "Audios/ui/U_0014";
    private const string HandOverSound = "Audios/ui/U_0015";
    private const string StartClip = "win";
    private const string LoopClip = "idle";
    private const int NoHero = -1;

    public SceneObject? m_effect { get; set; }
    public SceneObject? m_camera { get; set; }
    public SceneObject? m_3dScene { get; set; }

    /// <summary>The developer's switch that started the clip, if one did.</summary>
    public CallCardController? m_callCardCtl;
    public SceneObject? m_modelTransform { get; set; }

    public string audioName = "";
    public readonly TimePoint timeToCompleteState = new();
    public readonly TimePoint timeToShowHeroteState = new();
    public int cardId = NoHero;
    public SceneObject? model;

    /// <summary>Starts the show for a hero.</summary>
    public void reset(int cardId)
    {
        this.cardId = cardId;
        if (Table<CardTableData>.me.GetById(cardId) is { } hero)
            ActorResMgr.me.Prepare(UiCardData.me.GetCardModelName(cardId, hero.ModelName[0]));
        ShowBurst(false);
        Get<ClipPlayer>()?.Play(DrawClip);
    }

    /// <summary>The end of the lens's turn: the light bursts, and the timers of the hero and the hand-over start.</summary>
    public void AnimationComplete()
    {
        ShowBurst(true);
        m_3dScene?.Active = false;
        timeToCompleteState.Reset(ShowcaseDelay);
        timeToShowHeroteState.Reset(ModelDelay);
        audioName = DataManager.getCallRewardData().callType ? CoinSound : DiamondSound;
        AudioManager.me.Play(audioName, AudioManager.ChannelName.TiShi);
    }

    public void LoadModel(string modelName, SceneObject? parent)
    {
        ModelObjectInfo info = new()
        {
            vecScale = Vector3.One,
            tranParent = parent,
            strModelName = modelName,
        };
        ActorResMgr.me.LoadActorModel(modelName, new(info, CreateModelOjbect));
    }

    public void CreateModelOjbect(SceneObject? template, ModelObjectInfo info)
    {
        if (template is null || !info.tranParent.Exists())
            return;
        model = template.Copy(info.tranParent);
        model.Active = true;
        model.Name = info.strModelName;
        model.LocalPosition = info.vecPos;
        model.ResetRotation();
        model.LocalScale = Vector3.One;
        var clips = model.Add(new AnimPlayCtrl { StartAnim = StartClip, LoopAnim = LoopClip });
        clips.Init();
    }

    protected override void OnStart() => m_effect?.Active = false;

    protected override void OnFrame()
    {
        if (timeToShowHeroteState.Try() && Table<CardTableData>.me.GetById(cardId) is { } hero)
            LoadModel(UiCardData.me.GetCardModelName(cardId, hero.ModelName[0]), m_modelTransform);
        if (timeToCompleteState.Try())
            HandOver();
    }

    private void HandOver()
    {
        AudioManager.me.Play(HandOverSound, AudioManager.ChannelName.TiShi);
        if (cardId == NoHero)
        {
            Game.Open(PanelID.CallRewardPanel);
            return;
        }
        Rest();
        // Another screen may have presented the hero meanwhile (a reward pop-up's close shows the waiting heroes, and
        // empties the queue). The reveal that stopped for this show then goes on as after the showcase's close.
        var reveal = PanelManage.Get<UiCallReward>();
        if (DataManager.getCallRewardData().mCardList.Count == 0 && reveal.isClose && !reveal.IsVisible())
            reveal.ResumeAfterShowcase();
        else
            UiAccquireTalk.Present(null);
    }

    /// <summary>
    /// Ends a show that a newer draw has overtaken, with nothing handed over: its hero belonged to a draw whose
    /// showcase list has been replaced, so the hand-over would present the new draw's hero, or nobody.
    /// </summary>
    public void Stop()
    {
        timeToShowHeroteState.Disable();
        timeToCompleteState.Disable();
        Rest();
    }

    /// <summary>Back to the hall's resting look.</summary>
    private void Rest()
    {
        cardId = NoHero;
        m_callCardCtl = null;
        m_camera?.LocalPosition = Vector3.Zero;
        m_effect?.Active = false;
        m_3dScene?.Active = true;
        if (model.Exists())
            model.Destroy();
        model = null;
    }

    /// <summary>The burst takes the colour of the hero's talent light: blue, violet or gold.</summary>
    private void ShowBurst(bool show)
    {
        if (m_effect is null)
            return;
        m_effect.Active = show;
        string colour = UiCallReward.TalentLight(cardId) switch
        {
            UiCallReward.Light.Blue => "Blue",
            UiCallReward.Light.Purple => "Purple",
            _ => "Gold",
        };
        foreach (var burst in m_effect.Children)
            burst.Active = burst.Name == colour;
    }
}
