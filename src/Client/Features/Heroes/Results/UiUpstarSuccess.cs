using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A hero's values before and after a rise, with the heads and the flare on the newest star. Its openers fill it.</summary>
[Panel(PanelID.StarSuccessPanel, "UiCard/UiUpStarSuccess", "UiHeadItem", "Effect/UI_Effect/UI_Effect_UiHeadItem_Stars")]
public sealed class UiUpstarSuccess : StarResultPanel
{
    protected override void onShow()
    {
        base.onShow();
        Raise(Root);
        effectStar.Active = false;
        GuideManager.me.StartGuide(GuideType.Talk4);
    }

    /// <summary>The column before the rise.</summary>
    public void UpdateUI(Card card)
    {
        Fill([preFp, preHp, preattack, preDpp, preDmp, preSp], UiCardData.me.qualityArea.lastFightPower, card.data);
        PlaceHeads();
    }

    /// <summary>The column after it, from the hero on show now, and the two heads.</summary>
    public void UpdateNext()
    {
        var hero = UiCardData.me.card;
        Fill([nexFp, nexHp, nexattack, nexDpp, nexDmp, nexSp], hero.card.Fp, hero.data);
        _ = new HeadItem(mHeadItem1, hero, HeadItem.Success);
        _ = new HeadItem(mHeadItem2, hero, HeadItem.Success, effectStar);
    }

    /// <param name="column">The power, HP, attack, physical and magic defence and speed labels of one column.</param>
    private static void Fill(Label[] column, int power, CardTableData stats) =>
        (column[0].Text, column[1].Text, column[2].Text, column[3].Text, column[4].Text, column[5].Text) = (
            $"{power}",
            $"{stats.FinalHp}",
            $"{stats.FinalAttack}",
            $"{stats.FinalPhysicalDefense}",
            $"{stats.FinalMagicDefense}",
            stats.FinalSpeed.ToString(CultureInfo.InvariantCulture)
        );
}
