namespace Lanternfall.Client;

public enum EffectType
{
    Def,
    LevelUpCard,
    LoveReward,
    CrusadeGridDeadTips,
}

/// <summary>Plays short effects over every other panel, and hides when the last of them has ended.</summary>
[Panel(
    PanelID.EffectCommonPanel,
    "Effect/UIEffect",
    "UiCard/TY_SJ_Upgrade",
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

    private SceneObject mBgParent => field ??= Child("bg");

    private readonly List<SceneObject> mEffectObjectList = [];

    /// <summary>The floating numbers that have not ended.</summary>
    public int count { get; private set; }

    private SceneObject mEffectItem => field ??= Template("TY_SJ_Upgrade");
    private SceneObject mEffectLabel => field ??= Template("DeadTips");
    private SceneObject mEffectCallCard => field ??= Template("Card_Effect1");
    private SceneObject mEffectCallCardBg => field ??= Template("UIEffectCallBg");

    /// <summary>Shows the panel, for one of its effects to be played.</summary>
    public static UIEffectCommon Open() => Game.Open<UIEffectCommon>();

    protected override void Initimp() => m_IsCanSetDepth = true;

    protected override void onShow()
    {
        if (isInit)
            RaiseOverAll(0);
    }

    public void ShowEffectFlyText(string text) => Fly("UIPrefab/Effect/EffectLabel", text, Vector3.Zero);

    public void ShowEffectCritFlyText(string text) => Fly("UIPrefab/Effect/EffectLabelCrite", text, CriticalPlace);

    /// <summary>The level-up effect.</summary>
    public void ShowEffect()
    {
        var effect = Begin(mEffectItem);
        effect.LocalPosition = LevelUpPlace;
        After(LevelUpSeconds, () => OnBack(effect));
    }

    public void ShowEffectCrusadeDead(string text)
    {
        var tip = Begin(mEffectLabel);
        tip.Require<Label>().Text = text;
        tip.Add(new EffectTween { Onback = OnBack });
    }

    public void ShowEffectCallCard(Action? back)
    {
        var effect = Begin(mEffectCallCard);
        mBgParent.DestroyChildren();
        mEffectCallCardBg.Copy(mBgParent);
        mBgParent.Active = true;
        effect.Add<EffectDelayTween>().Onback = ended =>
        {
            OnBack(ended);
            mBgParent.Active = false;
            back?.Invoke();
        };
    }

    /// <param name="num">As <see cref="UiEffectItem.SetText"/> takes it.</param>
    public void ShowEffectNum(EffectType type, string num)
    {
        var textType = type == EffectType.LevelUpCard ? EffectTextType.TextType1 : EffectTextType.TextType2;
        UiEffectItem.Begin(textType, num, Root, () => count--)?.SetDelay(count++ * NumberInterval);
    }

    private void Fly(string path, string text, Vector3 place)
    {
        if (ResourceManager.Load<SceneObject>(path) is not { } template)
            return;
        var flying = Begin(template);
        flying.LocalPosition = place;
        flying.Require<Label>("anchor/GameObject").Text = text;
        flying.Require<EffectLabel>("anchor").OnBackHandle = _ => OnBack(flying);
    }

    private SceneObject Begin(SceneObject template)
    {
        mBgParent.Active = false;
        mEffectObjectList.Add(template.Copy(Root));
        return mEffectObjectList[^1];
    }

    private void OnBack(SceneObject go)
    {
        mEffectObjectList.Remove(go);
        go.Destroy();
        if (mEffectObjectList.Count == 0 && count == 0)
            Hide();
    }
}
