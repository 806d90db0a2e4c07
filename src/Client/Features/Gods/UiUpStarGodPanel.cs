namespace Lanternfall.Client;

/// <summary>A beast's figures before and after a new star, with its two heads and the flare on the newest star.</summary>
[Panel(PanelID.GodUpStarPanel, "UiCard/UiUpStarSuccess", "UiHeadItem", "Effect/UI_Effect/UI_Effect_UiHeadItem_Stars")]
public sealed class UiUpStarGodPanel : StarResultPanel
{
    private Label preHp => field ??= Child<Label>("Hp/Label");
    private Label nexHp => field ??= Child<Label>("Hp/nLabel");
    private Label preattack => field ??= Child<Label>("Attack/Label");
    private Label nexattack => field ??= Child<Label>("Attack/nLabel");
    private Label preDpp => field ??= Child<Label>("Dpp/Label");
    private Label nexDpp => field ??= Child<Label>("Dpp/nLabel");
    private Label preDmp => field ??= Child<Label>("Dmp/Label");
    private Label nexDmp => field ??= Child<Label>("Dmp/nLabel");
    private Label preSp => field ??= Child<Label>("Sp/Label");
    private Label nexSp => field ??= Child<Label>("Sp/nLabel");
    private Label preFp => field ??= Child<Label>("ZhanLi/ZhanLi1");
    private Label nexFp => field ??= Child<Label>("ZhanLi/ZhanLi2");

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
        Fill(preHp, preattack, preDpp, preDmp, GodFigures.Of(row, before.card, before.card.Level));
        preSp.Text = $"{row.Sp}";
        preFp.Text = $"{before.card.Fp}";

        gods.SetMCardData(row.Id);
        if (gods.mCardData is not { } after)
            return;
        var owned = CardList.me.GetSingleGodCard(row.Id)?.card ?? after.card;
        Fill(nexHp, nexattack, nexDpp, nexDmp, GodFigures.Of(row, owned, after.card.Level));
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
