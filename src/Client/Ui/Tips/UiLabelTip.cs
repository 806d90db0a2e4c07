/*
 * Places the card anew from the press position whenever it shows.
 */
namespace Lanternfall.Client;

/// <summary>Explains the battle's team bonus, under its icon.</summary>
[Panel(PanelID.LabelTips, "UiTips/UiLabelTip")]
public sealed class UiLabelTip : TipPanel
{
    private const float Gap = 32;

    protected override void onShow()
    {
        base.onShow();
        var pressed = UiRoot.Root.ToLocal(GameData.Ins.mMousePressPos);
        Debuger.Log($"{pressed}");
        // ShowAt takes the centre, so the top edge lands 32 below the press unless clamped.
        ShowAt(pressed.Flat() - Vector2.UnitY * (Card.Height / 2 + Gap));
    }
}
