/*
 * Finds the widgets of a hero's card by path on first use and keeps them, so the template's child
 * names must match these paths. A click passes the card's hero to the rebirth data and then to the
 * rebirth panel.
 */
namespace Lanternfall.Client;

/// <summary>The parts of a hero's card in the hero list or the recycling centre. Its template uses Kit/ListHero.</summary>
public sealed class HeroCard : UiCommon
{
    public Label CardName => field ??= Child<Label>("Name/Name");
    public Label Level => field ??= Child<Label>("UiHeadItemGird/Level/lvLbl");
    public Sprite Icon => field ??= Child<Sprite>("UiHeadItemGird/Icon");
    public Sprite quliaty => field ??= Child<Sprite>("UiHeadItemGird/Quality");
    public Sprite CardPro => field ??= Child<Sprite>("Name/ZhiYe");
    public Sprite talentLable => field ??= Child<Sprite>("ZiZhi");
    public SceneObject headItemGrid => field ??= Child("UiHeadItemGird");
    public SceneObject star => field ??= Child("UiHeadItemGird/Stars");
    public SceneObject chakan => field ??= Child("chaKanButton");
    public SceneObject pRedObj => field ??= Child("RedPoint");
    public SceneObject pRedObj1 => field ??= Child("RedPoint1");

    public int CardId;
    public Card? _card;

    /// <summary>Chooses the hero for rebirth.</summary>
    public void OnchakanHandle()
    {
        // A click that comes before a hero is assigned changes nothing.
        if (_card is null)
            return;
        var rebirth = DataManager.getRelifiData();
        (rebirth._tempCard, rebirth.isFromRelife) = (_card, true);
        // The choice is stored first, so it stays in the rebirth data even when the panel isn't
        // visible to take it.
        PanelManage.Visible<UIReLifeMaster>()?.ChooseHero(_card);
    }

    protected override void Init()
    {
        // Visibility is checked only when Init runs, so opening the panel later doesn't make this
        // cell clickable.
        if (PanelManage.me.IsVisiblePanelById(PanelID.UIRelifeMaster))
            Owner.OnClick(OnchakanHandle);
    }
}
