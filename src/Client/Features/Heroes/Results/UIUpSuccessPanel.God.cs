/*
 * Fills the result rows for a beast when SetShow is given the god kind: five entries before, then
 * five after, which InstancePrefab pairs by halves, entry 0 with entry 5.
 */
namespace Lanternfall.Client;

// A beast's new star: its power and four figures before, as the screen still holds it, and after, as now owned.
public sealed partial class UIUpSuccessPanel
{
    private void SetGod()
    {
        Clear();
        var gods = DataManager.getGodData();
        if (gods.mCardData is not { } before || Table<CardTableData>.me.GetById(before.data.Id) is not { } row)
            return;
        AddGodEntries(before.card.Fp, GodFigures.Of(before.card, before.card.Level));

        // Replaces the held beast, so the old figures must already be in the lists.
        gods.SetMCardData(row.Id);
        if (gods.mCardData is not { } after)
            return;
        // The owned record supplies the figures if found; power and level come from the reloaded
        // beast either way.
        var owned = CardList.me.GetSingleGodCard(row.Id)?.card ?? after.card;
        AddGodEntries(after.card.Fp, GodFigures.Of(owned, after.card.Level));
        HeadItem.OfGod(mHeadItem1, after, null);
        HeadItem.OfGod(mHeadItem2, after, effectStar);
        InstancePrefab();
    }

    private void AddGodEntries(int power, GodFigures figures)
    {
        SetItemData(StringManager.GetById(Power), power);
        SetItemData(StringManager.GetById(FirstHeroStat), figures.Hp);
        SetItemData(StringManager.GetById(FirstHeroStat + 1), figures.Attack);
        SetItemData(StringManager.GetById(FirstHeroStat + 2), figures.Armour);
        SetItemData(StringManager.GetById(FirstHeroStat + 3), figures.Ward);
    }
}
