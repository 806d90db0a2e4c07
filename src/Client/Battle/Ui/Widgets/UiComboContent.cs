namespace Lanternfall.Client;

/// <summary>A combo in small, on an HP bar: two pictures meet and leave a third. It keeps to the battle's time.</summary>
public sealed class UiComboContent : UiCommon
{
    private const float TimeToHide = 3;
    private const float TimeToShowEffect = 0.5f;
    private const float TimeToHideIconBegin = 1;
    private const float TimeToHideIconEnd = 3;

    private SceneObject pEffectBoung => field ??= Child("Effect");
    private Sprite spriteLeft => field ??= Child<Sprite>("Left");
    private Sprite spriteRight => field ??= Child<Sprite>("Right");
    private Sprite spriteMid => field ??= Child<Sprite>("Mid");

    private readonly TimePoint timeToHide = new();
    private readonly TimePoint timeToShowEffect = new();
    private readonly TimePoint timeToHideIconBegin = new();
    private readonly TimePoint timeToHideIconEnd = new();

    /// <summary>The seven tweens: a position and an alpha tween on each picture, and a scale tween on the third.</summary>
    private List<WidgetTween> Tweens =>
        field ??= [
            .. new[] { spriteLeft, spriteRight, spriteMid }.SelectMany(sprite =>
                sprite.Owner.GetAllInChildren<WidgetTween>(includeInactive: true)
            ),
        ];

    public void ShowComboIcon(string strLeftIcon, string strRightIcon, string strMidIcon)
    {
        ResetToBegin();
        spriteLeft.SpriteName = UiComboContentNew.PictureFolder + strLeftIcon;
        spriteRight.SpriteName = UiComboContentNew.PictureFolder + strRightIcon;
        spriteMid.SpriteName = UiComboContentNew.PictureFolder + strMidIcon;
        Tweens.ForEach(tween => tween.Play());
    }

    public void ResetToBegin()
    {
        Owner.Active = true;
        pEffectBoung.Active = false;
        spriteLeft.Owner.Active = spriteRight.Owner.Active = spriteMid.Owner.Active = true;
        timeToHide.Reset(TimeToHide);
        timeToShowEffect.Reset(TimeToShowEffect);
        timeToHideIconBegin.Reset(TimeToHideIconBegin);
        timeToHideIconEnd.Reset(TimeToHideIconEnd);
        Tweens.ForEach(tween => tween.Rewind());
    }

    protected override void OnFrame()
    {
        if (timeToHide.Try())
            Owner.Active = false;
        // The moment of the effect is kept, though nothing shows at it.
        timeToShowEffect.Try();
        if (timeToHideIconBegin.Try())
            spriteLeft.Owner.Active = spriteRight.Owner.Active = false;
        if (timeToHideIconEnd.Try())
            spriteMid.Owner.Active = false;
    }
}
