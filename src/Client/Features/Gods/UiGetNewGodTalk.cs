/*
 * Presents one beast, whose table row is handed over before the panel opens. Present looks the row
 * up, stores it through SetCardData and only then opens the panel, because onShow fills the model
 * and the texts from the stored row.
 */
namespace Lanternfall.Client;

/// <summary>The showcase of a spirit beast that has just joined: its model in the light, its name and what it does.</summary>
[Panel(PanelID.GetNewGodPanel, "UiGodAnimal/UiGodAnimalGet")]
public sealed class UiGetNewGodTalk : PanelBase
{
    private const string Background = "UiTexUseCode/DrawCard/Di01";
    private const string NoFeature = "0";

    private Label pShenShouName => field ??= Child<Label>("XinXi/Label");
    private Label pShenShouDes => field ??= Child<Label>("XinXi/JieShao");
    private UiGodNewModel cardmodel => field ??= Child<UiGodNewModel>("UiCardModel");
    private Picture m_tex => field ??= Child<Picture>("Bg/Bg");

    public CardTableData? m_carddata;

    /// <summary>Sets the beast to present, and opens the showcase.</summary>
    public static void Present(int godId)
    {
        // An id without a table row opens nothing.
        if (Table<CardTableData>.me.GetById(godId) is not { } god)
            return;
        PanelManage.Get<UiGetNewGodTalk>().SetCardData(god);
        Game.Open(PanelID.GetNewGodPanel);
    }

    public void SetCardData(CardTableData carddata) => m_carddata = carddata;

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "Di01");
        m_clostBtn = Child("Button");
    }

    protected override void onShow()
    {
        // With no row stored the panel still opens, with its model and texts untouched.
        if (m_carddata is { } god)
        {
            cardmodel.SwitchModel(UiCardData.me.GetCardModelName(god.Id, god.ModelName[0]), god.Id);
            pShenShouName.Text = god.CardName;
            // A feature of "0" means none: the coloured part after the line break is then left
            // empty, so the "0" is not shown.
            pShenShouDes.Text = god.Desc + "\n[5AFF32]" + (god.Feature == NoFeature ? "" : god.Feature) + "[-]";
        }
        base.onShow();
    }
}
