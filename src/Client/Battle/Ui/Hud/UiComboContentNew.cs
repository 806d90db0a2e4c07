/*
 * Shows the pictures of one or two combos in either the first-time or the ordinary block, then
 * moves the resulting picture to a role. ShowEffect clears the previous run through Cancel, fills
 * the sprites and arms three timers. OnFrame polls those timers and moves the banner through its
 * stages: middle pictures appear, the block goes and the tweens play, then everything is hidden.
 * The flags and role stored by ShowEffect must stay unchanged until the last stage, since the
 * later steps read them.
 */
namespace Lanternfall.Client;

/// <summary>
/// The banner of up to two combos: two pictures meet, and what they make flies to the victim's HP bar. It runs on real
/// time, because a combo seen for the first time stops the battle.
/// </summary>
public sealed class UiComboContentNew : UiCommon
{
    public const string PictureFolder = "Buff2/";

    /// <summary>
    /// The three times all count from ShowEffect, not from one another: the middle picture waits
    /// 0.3 seconds before its tweens play, and has 0.8 seconds more before it is hidden.
    /// </summary>
    private const float TimeToShowMidPic = 1;
    private const float TimeToHideEffect = 1.3f;
    private const float TimeToPlayEnd = 2.1f;
    private static readonly Vector3 OverHpBar = new(0, 30, 0);

    private Sprite spriteLeftF => field ??= Child<Sprite>("First/Pairs/Pair0/Left");
    private Sprite spriteRightF => field ??= Child<Sprite>("First/Pairs/Pair0/Right");
    private Sprite spriteLeftF2 => field ??= Child<Sprite>("First/Pairs/Pair1/Left");
    private Sprite spriteRightF2 => field ??= Child<Sprite>("First/Pairs/Pair1/Right");
    private SceneObject objComboF => field ??= Child("First");
    private SceneObject objEffectF => field ??= Child("First/Effect");
    private Sprite spriteLeftO => field ??= Child<Sprite>("Ordinary/Pairs/Pair0/Left");
    private Sprite spriteRightO => field ??= Child<Sprite>("Ordinary/Pairs/Pair0/Right");
    private Sprite spriteLeftO2 => field ??= Child<Sprite>("Ordinary/Pairs/Pair1/Left");
    private Sprite spriteRightO2 => field ??= Child<Sprite>("Ordinary/Pairs/Pair1/Right");
    private SceneObject objComboO => field ??= Child("Ordinary");
    private SceneObject objEffectO => field ??= Child("Ordinary/Effect");
    private Sprite spriteMid => field ??= Child<Sprite>("Mid0");
    private Sprite spriteMid2 => field ??= Child<Sprite>("Mid1");
    private SceneObject endpos => field ??= Child("EndPos");

    private readonly TimePoint timeToShowMidPic = new();
    private readonly TimePoint timeToHideEffect = new();
    private readonly TimePoint timeToPlayEnd = new();

    private bool isCombo1;
    private bool isCombo2;
    private bool isFirst;
    private ClientRole? endrole;

    /// <summary>The banner stopped the battle itself, and so may let it go on.</summary>
    private bool _hasPaused;

    /// <summary>
    /// Follows isFirst, so the flag must be set before either property is used for a new banner.
    /// </summary>
    private SceneObject Block => isFirst ? objComboF : objComboO;
    private SceneObject Effect => isFirst ? objEffectF : objEffectO;

    /// <summary>
    /// With data1 null and data2 given, this yields spriteMid2 alone, so an absent combo's picture
    /// is neither shown nor tweened.
    /// </summary>
    private IEnumerable<Sprite> PresentMids =>
        new[] { (isCombo1, spriteMid), (isCombo2, spriteMid2) }.Where(mid => mid.Item1).Select(mid => mid.Item2);

    public void ShowEffect(ComboData? data1, ComboData? data2, ClientRole role, bool isFirst)
    {
        // Must run before the fields are set, because it clears _hasPaused, which the first-time
        // branch sets below.
        Cancel();
        (isCombo1, isCombo2, this.isFirst) = (data1 is not null, data2 is not null, isFirst);
        if (isFirst)
        {
            _hasPaused = true;
            BattleClient.me.SetPlayPause(BattlePlayPause.Pause);
        }

        endrole = role;
        timeToShowMidPic.Reset(TimeToShowMidPic);
        timeToHideEffect.Reset(TimeToHideEffect);
        timeToPlayEnd.Reset(TimeToPlayEnd);

        foreach (var (mid, data) in new[] { (spriteMid, data1), (spriteMid2, data2) })
        {
            mid.SpriteName = data is null ? "" : PictureFolder + data.CIcon;
            mid.Owner.Active = false;
            // The last flight may have left the picture elsewhere, so it goes back to the centre.
            mid.Owner.LocalPosition = Vector3.Zero;
        }

        var (left, right, left2, right2) = isFirst
            ? (spriteLeftF, spriteRightF, spriteLeftF2, spriteRightF2)
            : (spriteLeftO, spriteRightO, spriteLeftO2, spriteRightO2);
        ShowPair(left, right, data1);
        ShowPair(left2, right2, data2);
        Effect.GetOrAdd<pauseparticle>();
        Block.Active = true;
        Block.RestartWidgetTweens();
    }

    /// <summary>Drops a banner that its battle left behind.</summary>
    public void Cancel()
    {
        foreach (var timer in new[] { timeToShowMidPic, timeToHideEffect, timeToPlayEnd })
            timer.Disable();
        // Both blocks are cleared whatever isFirst says, since the next banner may use the other
        // one.
        foreach (var effect in new[] { objEffectF, objEffectO })
            effect.Get<pauseparticle>()?.RemoveNow();
        objComboF.Active = objComboO.Active = false;
        spriteMid.Owner.Active = spriteMid2.Owner.Active = false;
        // Gives up the claim on the pause without sending Play.
        _hasPaused = false;
    }

    protected override void OnFrame()
    {
        // The checks stand in time order, so a long frame that passes several points still rewinds
        // the pictures before playing them.
        if (timeToShowMidPic.TryReal())
            ShowMidPictures();
        if (timeToHideEffect.TryReal())
        {
            Effect.Get<pauseparticle>()?.RemoveNow();
            Block.Active = false;
            foreach (var mid in PresentMids)
                mid.Owner.GetAllInChildren<WidgetTween>(includeInactive: true).ForEach(tween => tween.Play());
        }
        if (timeToPlayEnd.TryReal())
        {
            // A pause that the player or a lesson made is theirs to end.
            if (_hasPaused && !BattleClient.Hud.IsPausedByPlayer)
                BattleClient.me.SetPlayPause(BattlePlayPause.Play);
            _hasPaused = false;
            spriteMid.Owner.Active = spriteMid2.Owner.Active = false;
        }
    }

    private static void ShowPair(Sprite left, Sprite right, ComboData? combo)
    {
        // The pair's parent node is switched along with its two sprites, so a missing second combo
        // leaves no empty pair.
        left.Owner.Parent!.Active = left.Owner.Active = right.Owner.Active = combo is not null;
        left.SpriteName = combo is null ? "" : PictureFolder + combo.AIcon;
        right.SpriteName = combo is null ? "" : PictureFolder + combo.BIcon;
    }

    private void ShowMidPictures()
    {
        // The bar's position is read now, not in ShowEffect, so movement during the first second
        // counts. Without a scene or role, endpos keeps the place it had.
        if (BattleClientScene.instance is not null && endrole is not null)
            endpos.LocalPosition = Owner.ToLocal(endrole.GetHpBarPostion()) with { Z = 0 };
        foreach (var mid in PresentMids.Select(mid => mid.Owner))
        {
            mid.Active = true;
            // The target lies 30 above the bar's point: an endpos of (100, 50, 0) gives (100, 80,
            // 0).
            mid.Require<PositionTween>().To = endpos.LocalPosition + OverHpBar;
            // Rewound here and played when the block is hidden, so the picture waits at its start
            // in between.
            mid.GetAllInChildren<WidgetTween>(includeInactive: true).ForEach(tween => tween.Rewind());
        }
    }
}
