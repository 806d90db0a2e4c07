using System.Collections;

namespace Lanternfall.Client;

/// <summary>The kinds of floating number.</summary>
public enum EffectType
{
    Def,
    LevelUpCard,
    LoveReward,
    CrusadeGridDeadTips,
}

/// <summary>What the effect panel is playing.</summary>
public enum EffectExecuteType
{
    Def,
    CallCard,
    Particle,
}

public delegate void BackHandle();

/// <summary>Plays short effects over every other panel, and hides when the last listed effect has ended.</summary>
[Panel(
    PanelID.EffectCommonPanel,
    "Effect/UIEffect",
    "UiCard/TY_SJ_Upgrade",
    "Effect/UIEffectTag",
    "Effect/UIEffectNum",
    "Effect/DeadTips",
    "Effect/UI_Effect/Card_Effect1",
    "Effect/UI_Effect/UIEffectCallBg"
)]
public sealed class UIEffectCommon : PanelBase
{
    private const float NumberInterval = 0.5f;
    private const float LevelUpSeconds = 1;
    private static readonly Vector3 LevelUpPlace = new(-350, -285, 0);
    private static readonly Vector3 CriticalPlace = new(0, 50, 0);

    /// <summary>The caller's callback of the summon-card effect.</summary>
    public BackHandle? OnBackHandle { get; private set; }

    public EffectExecuteType mCurrentType { get; private set; }

    /// <summary>Pooled particle effects by kind; nothing fills it yet.</summary>
    public Dictionary<EffectExecuteType, SceneObject> mParticlePool { get; private set; } = [];

    private SceneObject mEffectItem => field ??= Template("TY_SJ_Upgrade");

    /// <summary>A tag effect that no show operation plays yet.</summary>
    public SceneObject mEffectItemTag => field ??= Template("UIEffectTag");

    /// <summary>A number effect that no show operation plays yet.</summary>
    public SceneObject mEffectItemNum => field ??= Template("UIEffectNum");
    private SceneObject mEffectLabel => field ??= Template("DeadTips");
    private SceneObject mEffectCallCard => field ??= Template("Card_Effect1");

    /// <summary>A pooled summon-card effect; never set.</summary>
    public SceneObject? mEffectCallCardPool { get; private set; }
    private SceneObject mEffectCallCardBg => field ??= Template("UIEffectCallBg");

    /// <summary>The last flying text made.</summary>
    public SceneObject? mEffectCoinFlyText { get; private set; }

    private SceneObject mBgParent = null!;

    /// <summary>Every running effect but the floating numbers.</summary>
    private List<SceneObject> mEffectObjectList = [];

    /// <summary>Floating numbers waiting to start; nothing fills it yet.</summary>
    public List<UiEffectItem> mEffectItemDelayList { get; private set; } = [];

    public new PanelID id { get; set; }

    /// <summary>The floating numbers started and not yet ended.</summary>
    public int count { get; private set; }

    /// <summary>Shows the panel, for one of its effects to be played.</summary>
    public static UIEffectCommon Open() => Game.Open<UIEffectCommon>();

    protected override void Initimp()
    {
        (mEffectObjectList, mEffectItemDelayList, mParticlePool) = ([], [], []);
        m_IsCanSetDepth = true;
        mBgParent = PanelTools.FindChild(Root, "bg") ?? Child("bg");
        SetVisible(false);
    }

    protected override void onShow()
    {
        if (isInit)
            RaiseOverAll(0);
    }

    public void ShowEffectFlyText(string text) => Fly("UIPrefab/Effect/EffectLabel", text, null);

    public void ShowEffectCritFlyText(string text) => Fly("UIPrefab/Effect/EffectLabelCrite", text, CriticalPlace);

    /// <summary>The level-up effect.</summary>
    public void ShowEffect()
    {
        mCurrentType = EffectExecuteType.Def;
        mBgParent.Active = false;
        var effect = PanelTools.AddChild(Root, mEffectItem);
        effect.LocalPosition = LevelUpPlace;
        mEffectObjectList.Add(effect);
        Game.Ins.starupStartTask(des(LevelUpSeconds, effect));
    }

    public void ShowEffectCrusadeDead(string text)
    {
        mCurrentType = EffectExecuteType.Def;
        mBgParent.Active = false;
        var tip = PanelTools.AddChild(Root, mEffectLabel);
        tip.Require<Label>().Text = text;
        tip.Add(new EffectTween { Onback = OnBack });
        mEffectObjectList.Add(tip);
    }

    public void ShowEffectCallCard(BackHandle? back)
    {
        mBgParent.Active = true;
        OnBackHandle = back;
        mCurrentType = EffectExecuteType.CallCard;
        PanelTools.DestroyObject(mBgParent);
        PanelTools.AddChild(mBgParent, mEffectCallCardBg);
        var effect = PanelTools.AddChild(Root, mEffectCallCard);
        effect.Add<EffectDelayTween>().Onback = OnBack;
        mEffectObjectList.Add(effect);
    }

    /// <param name="num">As <see cref="UiEffectItem.SetText"/> takes it.</param>
    public void ShowEffectNum(EffectType type, string num)
    {
        base.onShow();
        var textType = type == EffectType.LevelUpCard ? EffectTextType.TextType1 : EffectTextType.TextType2;
        var delay = count * NumberInterval;
        UiEffectItem
            .Begin(
                textType,
                EffectAnimationType.AnimationType1,
                EffectAnimationDirection.AnimationDirectionLeft,
                Vector3.Zero,
                num,
                Root,
                OnCallBack,
                delay
            )
            ?.SetDelay(delay);
        count++;
    }

    /// <summary>The end of a flying text: <paramref name="go"/> is its anchor.</summary>
    public void onAnimationFlyFinish(SceneObject go)
    {
        var flying = go.Parent;
        if (flying is not null)
            mEffectObjectList.Remove(flying);
        PanelTools.DestroyObjectItem(flying);
        if (mEffectObjectList.Count == 0)
            SetVisible(false);
    }

    public void OnBack(SceneObject go)
    {
        if (mCurrentType == EffectExecuteType.CallCard)
            mCurrentType = EffectExecuteType.Def;
        mEffectObjectList.Remove(go);
        PanelTools.DestroyObjectItem(go);
        if (mEffectObjectList.Count == 0)
            SetVisible(false);
        if (OnBackHandle is not { } back)
            return;
        mBgParent.Active = false;
        OnBackHandle = null;
        back();
    }

    /// <summary>The end of a floating number.</summary>
    public void OnCallBack() => count--;

    /// <summary>Waits <paramref name="time"/> seconds, then ends the effect <paramref name="go1"/>.</summary>
    public IEnumerator des(float time, SceneObject go1)
    {
        yield return Wait.Seconds(time);
        OnBack(go1);
    }

    private void Fly(string path, string text, Vector3? place)
    {
        mBgParent.Active = false;
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
            return;
        var flying = PanelTools.AddChild(Root, template);
        if (place is { } at)
            flying.LocalPosition = at;
        mEffectCoinFlyText = flying;
        mEffectObjectList.Add(flying);
        flying.Require<EffectLabel>("anchor").OnBackHandle = onAnimationFlyFinish;
        flying.Require<Label>("anchor/GameObject").Text = text;
    }
}
