using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The sprite sets of a floating number. The third shows nothing.</summary>
public enum EffectTextType
{
    TextType1 = 1,
    TextType2,
    TextType3,
}

/// <summary>How a floating number moves: rising in place, or drifting aside.</summary>
public enum EffectAnimationType
{
    AnimationType1 = 1,
    AnimationType2,
}

/// <summary>Which way a drifting floating number goes.</summary>
public enum EffectAnimationDirection
{
    AnimationDirectionLeft = 1,
    AnimationDirectionRight,
}

public delegate void OnCallBackDelegate();

/// <summary>A floating number that tells how much one of a hero's bonds has risen: an icon, a plus sign and digits.</summary>
public sealed class UiEffectItem : Behaviour
{
    private const string ResourcePath = "UIPrefab/Effect/UIEffectAnimation";
    private const float Seconds = 1.3f;
    private static readonly string[] Icons = ["haogandu", "qizhi", "xiuyang", "xueshi"];

    private static readonly Clip[] Clips =
    [
        Drift("uidamage_animation1", 60),
        Drift("uidamage_animation2", -60),
        Drift("uidamage_animation3", 0),
    ];

    /// <summary>The end callback of every floating number: the latest <see cref="Begin"/> sets it.</summary>
    public static OnCallBackDelegate? OnCallBack;

    public EffectTextType textType = EffectTextType.TextType2;
    public EffectAnimationType animationType;
    public EffectAnimationDirection animationDirection;

    /// <summary>Where the caller placed the number; nothing moves the item by it.</summary>
    public Vector3 pos;
    public string text = "2234564";
    public float startTime;
    public float endTime;
    public bool first = true;
    public float scale = 1.2f;
    public float duation1 = 0.5f;

    /// <summary>A delayed start is pending.</summary>
    public bool IsPlay;
    public Clip? clip1;

    /// <summary>Would show the developer's play buttons; this engine has no immediate-mode pass to draw them in.</summary>
    public bool m_bGUIShow;
    public List<Sprite> arrSprites = [];

    /// <summary>Carries the clip player, and the widget whose alpha each new text resets.</summary>
    public SceneObject animationAnchor => field ??= Owner.Require("anchor");

    /// <summary>The parent of the sprites, scaled by <see cref="scale"/>.</summary>
    public SceneObject scaleAnchor => field ??= Owner.Require("anchor/Row");

    /// <summary>The hidden sprite copied once for each character.</summary>
    public SceneObject goNumber => field ??= Owner.Require("Number");

    /// <summary>Makes a floating number under <paramref name="goParent"/>; the caller sets its delay next.</summary>
    public static UiEffectItem? Begin(
        EffectTextType textType,
        EffectAnimationType animationType,
        EffectAnimationDirection animationDirection,
        Vector3 pos,
        string text,
        SceneObject goParent,
        OnCallBackDelegate? callBack,
        float delay
    )
    {
        OnCallBack = callBack;
        if (ResourceManager.Load<SceneObject>(ResourcePath) is not { } template)
            return null;
        var item = PanelTools.AddChild(goParent, template).Require<UiEffectItem>();
        (item.textType, item.animationType, item.animationDirection) = (textType, animationType, animationDirection);
        (item.pos, item.text) = (pos, text);
        return item;
    }

    public void SetDelay(float mDelay)
    {
        animationAnchor.Active = false;
        SetText(textType, text);
        endTime = Clock.Time + mDelay;
        startTime = Clock.Time;
        IsPlay = true;
        Debuger.Log($"endTime = {endTime.ToString(CultureInfo.InvariantCulture)}");
    }

    public void play()
    {
        SetText(textType, text);
        startTime = Clock.Time;
        StartAnimation(animationType);
    }

    public void StartAnimation(EffectAnimationType animationType)
    {
        var name = animationType switch
        {
            EffectAnimationType.AnimationType1 => "uidamage_animation3",
            EffectAnimationType.AnimationType2 => animationDirection == EffectAnimationDirection.AnimationDirectionLeft
                ? "uidamage_animation2"
                : "uidamage_animation1",
            _ => null,
        };
        if (name is not null)
            animationAnchor.Require<ClipPlayer>().Play(name);
    }

    /// <summary>Kept for callers; the number stays where it was made.</summary>
    public void SetPostion(Vector3 pos) { }

    /// <param name="t">The icon's number from 1 to 4, any character for the plus sign, then the digits.</param>
    public void SetText(EffectTextType textType, string t)
    {
        animationAnchor.GetOrAdd<Widget>().Alpha = 1;
        ClearSpriteArray();
        if (textType == EffectTextType.TextType3)
            return;
        arrSprites = [];
        var set = $"LoveNum/num{(int)textType}/";
        var total = 0f;
        for (var i = 0; i < t.Length; i++)
        {
            scaleAnchor.LocalScale = Vector3.One * scale;
            var copy = goNumber.Copy(scaleAnchor);
            copy.Active = true;
            copy.ResetLocal();
            var sprite = copy.Require<Sprite>();
            arrSprites.Add(sprite);
            sprite.SpriteName = i switch
            {
                0 => set + (t[0] is >= '1' and <= '4' ? Icons[t[0] - '1'] : ""),
                1 => set + "plus",
                _ => set + t[i],
            };
            sprite.UseNaturalSize();
            total += sprite.Width;
            Debuger.Log($"{t[i]} {sprite.Width.ToString(CultureInfo.InvariantCulture)}");
        }

        var x = -total / 2;
        foreach (var sprite in arrSprites)
        {
            var place = sprite.Owner.LocalPosition;
            sprite.Owner.LocalPosition = place with { X = x };
            x += sprite.Width;
        }
    }

    /// <summary>Destroys the sprites of the current text; the list keeps them until the next text.</summary>
    public void ClearSpriteArray()
    {
        foreach (var sprite in arrSprites)
            sprite.Owner.Destroy();
    }

    /// <summary>The end of the clip: the item goes, and the shared callback hears of it.</summary>
    public void AnimationEnd()
    {
        Owner.Destroy();
        OnCallBack?.Invoke();
    }

    protected override void OnCreate()
    {
        var player = animationAnchor.GetOrAdd<ClipPlayer>();
        player.IgnoresTimeScale = true;
        player.PlaysWhenShown = false;
        foreach (var clip in Clips)
            player.Add(clip);
        animationAnchor.Require<AnimationEventReciver>().go = Owner;
    }

    protected override void OnFrame()
    {
        if (!IsPlay || Clock.Time <= endTime)
            return;
        IsPlay = false;
        animationAnchor.Active = true;
        StartAnimation(animationType);
    }

    /// <summary>Pops the row up and floats it away, aside by <paramref name="aside"/>, ending in the end event.</summary>
    private static Clip Drift(string name, float aside) =>
        new Clip(name, Seconds)
            .Move(
                "",
                Curve.Of(
                    (0, Vector3.Zero),
                    (0.2f, new(aside * 0.3f, 40, 0)),
                    (0.9f, new(aside * 0.6f, 60, 0)),
                    (Seconds, new(aside, 120, 0))
                )
            )
            .Scale("", Curve.Of((0, new Vector3(0.4f)), (0.12f, new(1.25f)), (0.25f, Vector3.One)).Smooth())
            .Drive(
                "",
                Curve.Of((0.9f, 1f), (Seconds, 0f)),
                static (target, alpha) => target.GetOrAdd<Widget>().Alpha = alpha
            )
            .Call(Seconds, nameof(AnimationEventReciver.AnimationEnd), "end");
}
