namespace Lanternfall.Client;

/// <summary>The lineup that attacks an island. Heroes who guard the player's own, or escort a boat, stay behind.</summary>
[Panel(PanelID.GridEscortAttackLand, RootTemplate, CellTemplate)]
public sealed class UIGrid1SeawayAtcIsland : UIGridBase
{
    private const int IsEscorting = 687;
    private const int EscortSeconds = 900;

    protected override void initCardList()
    {
        Offer();
        Begin();
    }

    /// <summary>A cell as the other lineups make it, but with no index and never the guide's; then the guards are marked.</summary>
    protected override UIGrid1Item Additem(Card pCard, int index)
    {
        var cell = AddCell(pCard, "UiGridItem_", id: 0, OnClickCard, index);
        cell.SetShow(pCard, isShowTuiJian);
        cell.SetIsDeIsland(DataManager.getSeawayData().getIsDeIsland(pCard.data.Id));
        return cell;
    }

    protected override void OnClickCard(UIGrid1Item item)
    {
        var sailedAt = DataManager.getSeawayData().myBoat.boat?.SailTime ?? 0L;
        var escortLeft = sailedAt + EscortSeconds - ServerTime.Now;
        if (item.IsShouDao)
            GameData.ShowTips(StringManager.GetById(UIGrid1Item.GuardsTheIsland));
        else if (item.IsHuSong && escortLeft > 0)
            GameData.ShowTips(StringManager.Format(IsEscorting, Utils.GetTimeDiffFormatStringChina(escortLeft)));
        else
            base.OnClickCard(item);
    }
}

/// <summary>The lineup that raids another player's boat.</summary>
[Panel(PanelID.GridEscortAttackShip, RootTemplate, CellTemplate)]
public sealed class UIGrid1SeawayAtcShip : UIGridBase
{
    protected override void initCardList()
    {
        Offer();
        Recall(GridType.EscortShipGrid);
    }
}

/// <summary>The lineup that guards the player's island.</summary>
[Panel(PanelID.SeaZhenRongGrid, RootTemplate, CellTemplate)]
public sealed class UIGrid1SeawayDefend : UIGridBase
{
    protected override int DefenceTitle => 28313;

    protected override void initCardList()
    {
        Offer();
        Begin(UtilsGrid.GetBattleGrids(DataManager.getSeawayData().islandEmbattle));
        ChooseFirstPlacedGod();
    }
}

/// <summary>The lineup that guards the player's boat.</summary>
[Panel(PanelID.SeaMyBoatDefend, RootTemplate, CellTemplate)]
public sealed class UIGrid1SeawayDefendShip : UIGridBase
{
    protected override int DefenceTitle => 28314;

    /// <summary>The label of the confirming button, which here says that the boat sets sail.</summary>
    private Label queding => field ??= btnLabel;

    protected override void Initimp()
    {
        base.Initimp();
        queding.Text = StringManager.GetById(UiCheckTeam.SetSail);
    }

    public override void OnCloseBtnClick()
    {
        if (!Game.CanOpen(PanelID.SeaLuXian))
            return;
        Hide();
        Game.Ins.BackJumpInitNull();
        Game.Open(PanelID.SeaLuXian);
    }

    protected override void initCardList()
    {
        Offer();
        Begin(UtilsGrid.GetBattleGrids(DataManager.getSeawayData().boatdefend));
        ChooseFirstPlacedGod();
    }
}
