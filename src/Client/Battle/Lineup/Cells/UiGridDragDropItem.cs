using Lanternfall.Client.SLG;

namespace Lanternfall.Client;

/// <summary>On a cell of the formation: a click takes its card out, and a drag swaps it with another position.</summary>
public sealed class UiGridDragDropItem : DragItem
{
    // What the event of a move carries in place of a card's id.
    private const int Moved = 1;
    private const int MovedInExpedition = -1;

    /// <summary>The cell may be dragged. Its id must then be its slot.</summary>
    public bool IsDragDrop;

    private UIGrid1Item Cell => field ??= Child<UIGrid1Item>();

    private static UiGridData Model => DataManager.getGridData();

    protected override bool CanDrag => IsDragDrop && Cell.Card is { data.Type: not RoleData.GodType };

    /// <summary>Takes a card out of the lineup, and tells the screens.</summary>
    public static void TakeOut(Card card)
    {
        Model.RemoveByCardId(card.data.Id);
        GlobalEventSet.FireEvent(eEventType.GridDragDrop, new(card.data.Id, card.data.Type));
    }

    /// <summary>Does what a click on the cell does.</summary>
    public void Dismiss()
    {
        if (DataManager.getCheckTeamData().isCheckGrid || Cell.Card is not { } card)
            return;
        Cell.Card = null;
        TakeOut(card);
    }

    /// <summary>What the screen does besides, when the cell is clicked.</summary>
    public Action? Tapped;

    protected override void OnClick()
    {
        Dismiss();
        Tapped?.Invoke();
    }

    protected override void OnDragStart()
    {
        GameData.Ins.GridPressItem = Owner;
        AnnounceOnCheckPanel(eEventType.GridDragDropStart);
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        var source = (Original ?? this).Owner.Require<UIGrid1Item>();
        var isExpedition = Model.m_gridType == GridType.CrusadeGrid;

        // Dropped back on its own cell, a card stays; only the expedition's lineup tells of it all the same.
        if (
            surface?.Get<DropSlot>()?.Owner.Get<UIGrid1Item>() is { } target
            && source.Card is { } card
            && (isExpedition || target.Card != card)
        )
        {
            (source.Card, target.Card) = (target.Card, card);
            GameData.Ins.m_gridTempArr[source.id] = source.Card?.data.Id ?? 0;
            GameData.Ins.m_gridTempArr[target.id] = card.data.Id;
            var move = isExpedition ? MovedInExpedition : Moved;
            GlobalEventSet.FireEvent(eEventType.GridDragDrop, new(move, card.data.Type));
        }
        AnnounceOnCheckPanel(eEventType.GridDragDropFinish);
    }

    private static void AnnounceOnCheckPanel(eEventType type)
    {
        if (Model.pDragPanelType == DragPanelType.CheckPanel)
            GlobalEventSet.FireEvent(type);
    }
}
