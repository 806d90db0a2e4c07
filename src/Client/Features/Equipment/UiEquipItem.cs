/*
 * Draws one slot of the hero screen from the piece handed to SetEquip, which does all the drawing,
 * as UpdateUi is empty. SetIndex has to come first, because the index decides which unlock the
 * slot depends on. SetEquip resets the refining mark and the suit frame, sets the lock and then
 * draws either the empty slot or the piece. The selection mark and the flash are separate and can
 * be switched at any time.
 */
using System.Collections;

namespace Lanternfall.Client;

/// <summary>One equipment slot of the hero screen's row: the worn piece with its level, stars and refining, or the lock.</summary>
public sealed class UiEquipItem : UiCommon
{
    private const int OpensAtLevel = 455;
    /// <summary>
    /// The star count, in single steps, at which the full-star effect shows; one step less leaves
    /// it off.
    /// </summary>
    private const int FullStars = 60;
    private const float FlashTime = 1f;

    /// <summary>The dark ground of an empty slot, which keeps the backdrop from showing through its caption.</summary>
    private const string EmptyGround = "slot";

    public int index;

    private Sprite spIcon => field ??= Child<Sprite>("Icon");
    private Sprite equipKuang => field ??= Child<Sprite>("Kuang");
    private Sprite equipDi => field ??= Child<Sprite>("Di");
    private Label strengthLevel => field ??= Child<Label>("Label");
    private SceneObject suo => field ??= Child("suo");
    private Label lblUnlockLv => field ??= Child<Label>("lblUnlockLv");
    private SceneObject label => field ??= Child("Label1");
    private SceneObject pSelectObj => field ??= Child("Select");
    private SceneObject equipItem => field ??= Child("EquipItem");
    private SceneObject[] stars => field ??= [.. Enumerable.Range(1, 6).Select(n => Child($"EquipItem/Stars/Star{n}"))];
    private SceneObject effectXingXing => field ??= Child("EquipItem/FullStars");
    private SceneObject objRefineKuang => field ??= Child("EquipItem/Refine");
    private Label lblRefineLv => field ??= Child<Label>("EquipItem/Refine/Label");
    private SceneObject QiangHuaEffect2 => field ??= Child("QiangHuaEffect");

    /// <summary>Holds the frame that a full suit's pieces wear.</summary>
    private SceneObject effect_kuang => field ??= Child("SuitKuang");

    public override void UpdateUi() { }

    public void SetIndex(int index) => this.index = index;

    public void SetSelectDis(bool isRt) => pSelectObj.Active = isRt;

    /// <summary>Shows the worn piece, or an empty or locked slot.</summary>
    public void SetEquip(Equip? eq)
    {
        // Both go off first because the slot is drawn again for other pieces, and the return for
        // an empty slot would otherwise leave the old ones on.
        objRefineKuang.Active = false;
        effect_kuang.Active = false;
        var unlock = UiCardData.me.getUnlockId(index);
        // The lock changes only the captions and the lock sign; a piece that is passed in is drawn
        // either way.
        bool open = Unlocks.IsOpen(unlock);
        lblUnlockLv.Owner.Active = suo.Active = !open;
        label.Active = open;
        if (!open)
            lblUnlockLv.Text = StringManager.Format(
                OpensAtLevel,
                Table<SystemUnlockData>.me.GetById((int)unlock)?.NeedLevel ?? 0
            );
        lblRefineLv.Text = "";
        if (eq is null)
        {
            // The stars, the full-star effect and the refining mark are children of this object,
            // so they vanish with it.
            equipItem.Active = false;
            spIcon.SpriteName = "";
            equipKuang.SpriteName = CardUtils.getQualityBoxName(1);
            equipDi.SpriteName = EmptyGround;
            strengthLevel.Text = "";
            return;
        }

        effectXingXing.Active = eq.equip.Star == FullStars;
        lblRefineLv.Text = eq.equip.RefineLevel == 0 ? "" : $"{eq.equip.RefineLevel}";
        objRefineKuang.Active = eq.equip.RefineLevel != 0;
        equipItem.Active = true;
        ParameterDef.SetItemAtlasAndIcon(spIcon, eq.item.Icon);
        strengthLevel.Text = $"+{eq.equip.Level}";
        equipDi.SpriteName = GameData.BgQualityOf(eq.item.Quality);
        equipKuang.SpriteName = CardUtils.getQualityBoxName(eq.item.Quality);
        foreach (var (i, star) in stars.Index())
            star.Active = i < eq.WholeStars;
        // The frame needs the hero screen to be visible, since that screen sets up the effect. The
        // colour is applied afterwards to the active sprites under the frame, using the first
        // colour of the piece's quality.
        if (UiCardData.me.mainPanel.haveFourSuit && PanelManage.Visible<UiCard>() is { } screen)
        {
            effect_kuang.Active = true;
            screen.UpdateEffect(true, true, effect_kuang);
            var tint = UiCardData.me.GetColorsByQuality(eq.EquipDatas.Quality)[0];
            foreach (var glow in effect_kuang.GetAllInChildren<Sprite>())
                glow.Color = tint;
        }
    }

    /// <summary>A flash over the slot after one-key strengthening.</summary>
    public IEnumerator playEffect()
    {
        QiangHuaEffect2.Active = true;
        yield return Wait.Seconds(FlashTime);
        QiangHuaEffect2.Active = false;
    }
}
