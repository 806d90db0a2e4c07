/*
 * Shows a beast's figures on both sides of a new star when the result page opens. Gods.mCardData
 * must still hold the beast as it was before the star, since ShowValues prints that side first and
 * only then chooses the card anew for the other.
 */
namespace Lanternfall.Client;

/// <summary>A beast's figures before and after a new star, with its two heads and the flare on the newest star.</summary>
[Panel(PanelID.GodUpStarPanel, "UiCard/UiUpStarSuccess", "UiHeadItem", "Effect/UI_Effect/UI_Effect_UiHeadItem_Stars")]
public sealed class UiUpStarGodPanel : StarResultPanel
{
    protected override void onShow()
    {
        base.onShow();
        PlaceHeads();
        RaiseOverAll(0);
        ShowValues();
    }

    private void ShowValues()
    {
        var gods = DataManager.getGodData();
        if (gods.mCardData is not { } before || Table<CardTableData>.me.GetById(before.data.Id) is not { } row)
            return;
        Fill(preHp, preattack, preDpp, preDmp, GodFigures.Of(before.card, before.card.Level));
        preSp.Text = $"{row.Sp}";
        preFp.Text = $"{before.card.Fp}";

        // Stays below the old column, which is read from the mCardData that this call replaces.
        gods.SetMCardData(row.Id);
        if (gods.mCardData is not { } after)
            return;
        // The owned list's card is preferred, with the newly chosen one in reserve if the list has
        // none.
        var owned = CardList.me.GetSingleGodCard(row.Id)?.card ?? after.card;
        Fill(nexHp, nexattack, nexDpp, nexDmp, GodFigures.Of(owned, after.card.Level));
        nexSp.Text = $"{row.Sp}";
        nexFp.Text = $"{after.card.Fp}";
        HeadItem.OfGod(mHeadItem1, after, null);
        HeadItem.OfGod(mHeadItem2, after, effectStar);
    }

    private static void Fill(Label hp, Label attack, Label armour, Label ward, GodFigures figures) =>
        (hp.Text, attack.Text, armour.Text, ward.Text) = (
            $"{figures.Hp}",
            $"{figures.Attack}",
            $"{figures.Armour}",
            $"{figures.Ward}"
        );
}
