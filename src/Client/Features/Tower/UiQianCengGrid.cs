/*
 * Adapts the common lineup grid to a tower run. initCardList loads the run's saved lineup into the
 * shared GameData and fixes OnlyType, the list of allowed professions that the hero offer, the
 * slot check and the profession tabs all use. The cell overrides add the run's own display to what
 * the base class draws, and the click overrides stop a disallowed choice with a tip before the
 * base class sees it.
 */
namespace Lanternfall.Client;

/// <summary>
/// The tower's lineup: it starts from the run's lineup, lists only the professions that the floor allows, shows every
/// hero with the health and energy left in the run, and refuses a fallen one.
/// </summary>
[Panel(PanelID.GridQianCengTa, RootTemplate, CellTemplate)]
public sealed class UiQianCengGrid : UIGridBase
{
    private const int FallenBeast = 157;
    private const int FallenHero = 158;
    private const int ProfessionClosed = 1073;
    private const int AnyProfession = 0;

    /// <summary>The professions that the run allows on this floor.</summary>
    public List<int> OnlyType { get; private set; } = [];

    private static Tower Tower => UserData.Player.Tower;

    protected override void initCardList()
    {
        isShowTuiJian = false;
        // A copy, so changing this list leaves the run's own list alone.
        OnlyType = [.. Tower.OnlyProf];
        Offer(hero => OnlyType.Contains(hero.data.CardProf));
        // A lineup with at least one non-zero hero id is restored together with its beast;
        // otherwise the grid starts empty.
        if (Tower.Embattle.Heros.Any(id => id != 0))
        {
            GameData.Ins.m_gridTempArr = UtilsGrid.GetBattleGrids(Tower.Embattle);
            GameData.Ins.mCurrentGridSelectGodId = Tower.Embattle.BattleAnimal;
        }
        else
            GameData.Ins.m_gridTempArr = new int[UtilsGrid.mGridsNum];
        // Clears heroes whose profession this floor doesn't allow, as a restored lineup may hold
        // some. Empty slots and ids missing from the card table are skipped.
        foreach (var slot in Enumerable.Range(0, BattleCards.HeroSlots))
            if (
                Lineup[slot] != 0
                && Table<CardTableData>.me.GetById(Lineup[slot]) is { } row
                && !OnlyType.Contains(row.CardProf)
            )
                Lineup[slot] = 0;
    }

    protected override void InitGridItems(bool isShowLock) => InitRunGridItems();

    protected override void UpdateInstanceUpGridHero()
    {
        // The base fills the cells first; the run's display then goes onto those that hold a card.
        base.UpdateInstanceUpGridHero();
        foreach (var cell in UpGridCard)
            if (cell.Card is { } card)
                cell.SetShowForQianCengTa(card, isEnermy: false);
    }

    protected override UIGrid1Item Additem(Card pCard, int index) =>
        AddRunItem(pCard, index, cell => cell.SetShowForQianCengTa(pCard, isEnermy: false));

    protected override void OnClickCard(UIGrid1Item item)
    {
        // Returning here keeps a fallen card from being selected; the tip differs for heroes and
        // beasts.
        if (item.isDead && item.Card is { } fallen)
        {
            GameData.ShowTips(StringManager.GetById(fallen.IsHero ? FallenHero : FallenBeast), 2);
            return;
        }
        base.OnClickCard(item);
    }

    protected override void onLeftTabClick(int id)
    {
        // Tab 0 stands for all professions and always passes. With OnlyType 1 and 3, tab 3 opens
        // and tab 2 only shows the tip.
        if (id != AnyProfession && !OnlyType.Contains(id))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(ProfessionClosed));
            return;
        }
        base.onLeftTabClick(id);
    }
}
