using static Lanternfall.Client.GuideType;

namespace Lanternfall.Client;

/// <summary>The lineup of the campaign, on which the tutorial teaches how to pick heroes.</summary>
[Panel(PanelID.GridInstancePanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1Instance : UIGridBase
{
    private const int GodsAreLocked = 156;

    /// <summary>How many cells from the top of the list the guide may point at.</summary>
    private const int CellsInReach = 3;

    public SceneObject m_close_Btn => m_BtnNext;
    public SceneObject m_godTab => getAidTag(GodTab);

    /// <summary>The index of the cell that the guide points at next.</summary>
    private int curCardIndex = 1;

    /// <summary>The cell of a hero. For id 0, that of a newcomer who is not placed yet.</summary>
    public SceneObject? GetGuideItem(int id) =>
        id != 0
            ? AllCreateItem.GetValueOrDefault(id)?.Owner
            : AllCreateItem
                .Take(CellsInReach)
                .Where(entry => entry.Key is not (TutorialLineup.Companion or TutorialLineup.Witch))
                .Select(entry => entry.Value)
                .FirstOrDefault(cell => !cell.IsBattle)
                ?.Owner;

    public void GuideClickGridCard(SceneObject go)
    {
        OnClickCard(go.Require<UIGrid1Item>());
        m_itemGo = AllCreateItem.Values.ElementAtOrDefault(curCardIndex)?.Owner;
        updateGuide();
    }

    public override void updateGuide()
    {
        var guide = GuideManager.me;
        if (guide.BackToAMissingDraw())
            return;
        if (guide.StartGuide(GridSelectCard1))
            return;
        curCardIndex = 2;
        if (guide.StartGuide(GridSelectCard2))
            return;
        curCardIndex = 3;
        var isTaken = guide.StartGuide(
            GridSelectCard3,
            GridStartBattle,
            GridStartBattle2,
            GridStartBattle3,
            GridStartBattle4Next,
            GridStartBattle5,
            Instance6_76,
            GridInstanceSelectGodTab
        );
        if (!isTaken)
            base.updateGuide();
    }

    /// <summary>Copies that a drag left behind are cleared away before the guide looks at the screen.</summary>
    protected override void onShow()
    {
        UIGrid1Item.ClearDragCopies();
        base.onShow();
    }

    protected override void initCardList()
    {
        GameData.SetGridTuiJian(Stage);
        Offer();
        if (TutorialLineup.Preset() is { } preset)
            Begin(preset);
        else
            Recall(GridType.InstanceGrid);
    }

    protected override void OnTabClick(int id)
    {
        if (id == GodTab && !HasMetAGod)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(GodsAreLocked));
            return;
        }
        updateBtnState(id);
        if (id == GodTab)
            GuideManager.me.StartGuide(GridInstanceSelectGod);
    }

    protected override void ToNextPanel()
    {
        UserData.Player.Embattle = UtilsGrid.CreateBattleGrid(Lineup, UtilsGrid.NoGodChosen);
        base.ToNextPanel();
    }
}
