/*
 * Sets up the lineups of the trials, the practice ground, the gods' lairs and a hero's
 * breakthrough. All turn on isShowTuiJian before calling Offer, and all but the breakthrough also
 * pass their Stage to SetGridTuiJian. The first two recall a lineup per activity page.
 */
namespace Lanternfall.Client;

[Panel(PanelID.GridTrialPanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1Trial : UIGridBase
{
    private const int WomenOnlyPage = 3;
    private const int Woman = 1;

    protected override void initCardList()
    {
        var page = BattleTargets.Activity.First;
        isShowTuiJian = true;
        GameData.SetGridTuiJian(Stage);
        // Page 3 offers only heroes whose CardSex is 1, and other pages offer them all.
        Offer(hero => page != WomenOnlyPage || hero.data.CardSex == Woman);
        // A page outside 1 to 3 recalls nothing.
        if (page is >= 1 and <= WomenOnlyPage)
            Recall(GridType.TrialGrid, page);
    }
}

/// <summary>The lineup of the practice ground.</summary>
[Panel(PanelID.GridTrainPanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1Train : UIGridBase
{
    protected override void initCardList()
    {
        isShowTuiJian = true;
        GameData.SetGridTuiJian(Stage);
        Offer();
        if (BattleTargets.Activity.First is (1 or 2) and var page)
            Recall(GridType.TrainGrid, page);
    }
}

/// <summary>The lineup of the gods' lairs.</summary>
[Panel(PanelID.GridGodAnimalPanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1GodAimal : UIGridBase
{
    protected override void initCardList()
    {
        isShowTuiJian = true;
        GameData.SetGridTuiJian(Stage);
        Offer();
        Recall(GridType.GodAnimalGrid);
    }
}

/// <summary>The lineup of a hero's breakthrough, which begins with that hero.</summary>
[Panel(PanelID.GridHeroTrain, RootTemplate, CellTemplate)]
public sealed class UiGridHeroTrain : UIGridBase
{
    protected override void initCardList()
    {
        isShowTuiJian = true;
        Offer();
        // A 0 is an empty slot, so the hero comes second, and a missing cardData leaves both
        // empty.
        Begin(0, DataManager.getChallengeData().cardData?.data.Id ?? 0);
    }
}
