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
        Fill("Label", UiCardData.me.qualityArea.lastFightPower, "ZhanLi/ZhanLi1", card.data);
        PlaceHeads();
    }

    /// <summary>The column after it, from the hero on show now, and the two heads.</summary>
    public void UpdateNext()
    {
        var hero = UiCardData.me.card;
        Fill("nLabel", hero.card.Fp, "ZhanLi/ZhanLi2", hero.data);
        _ = new HeadItem(mHeadItem1, hero, HeadItem.Success);
        _ = new HeadItem(mHeadItem2, hero, HeadItem.Success, effectStar);
    }

    private void Fill(string column, int power, string powerLabel, CardTableData stats)
    {
        Child<Label>(powerLabel).Text = $"{power}";
        Child<Label>($"Hp/{column}").Text = $"{stats.FinalHp}";
        Child<Label>($"Attack/{column}").Text = $"{stats.FinalAttack}";
        Child<Label>($"Dpp/{column}").Text = $"{stats.FinalPhysicalDefense}";
        Child<Label>($"Dmp/{column}").Text = $"{stats.FinalMagicDefense}";
        Child<Label>($"Sp/{column}").Text = stats.FinalSpeed.ToString(CultureInfo.InvariantCulture);
    }
}
