using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// A grid of hero cells beside a lineup. A tap on a hero in battle takes it out of the lineup; a drop on the lineup,
/// reported by <see cref="eEventType.GridDragDrop"/>, marks its cell as out of battle again. The owner fills it with
/// <see cref="Init"/> and <see cref="Additem"/>.
/// </summary>
public sealed class UiCardList : Behaviour
{
    /// <summary>The list beside a battle lineup, the only kind whose taps act.</summary>
    public const int BesideLineup = 1;

    private const int Columns = 3;
    private const int CellSpan = 100;
    private const int TopRow = 60;
    private const int LineupCells = 6;
    private const int AnyGroup = -1;

    /// <summary>The list kind, copied into every cell's Type.</summary>
    public int Id;

    public SceneObject? PrefabCardItem;

    /// <summary>The lineup's cells; the first six are searched.</summary>
    public List<SceneObject> UpGridCard = [];

    public readonly List<SceneObject> AllCreateItem = [];

    private SceneObject? scrollView;

    protected override void OnCreate()
    {
        scrollView = Owner.Require("ScrollViewList/Scroll View/grid");
        GlobalEventSet.SubscribeEvent(eEventType.GridDragDrop, OnGridDrogLaterUpdate, AnyGroup);
    }

    public void Init(int id)
    {
        if (!GameData.Ins.IsStartGame)
            return;
        Id = id;
        foreach (var cell in AllCreateItem)
        {
            cell.OnClick(null);
            cell.Destroy();
        }
        AllCreateItem.Clear();
    }

    public void Additem(Card card, int index)
    {
        var cell = PanelTools.AddChild(scrollView, PrefabCardItem!);
        AllCreateItem.Add(cell);
        cell.LocalPosition = new(index % Columns * CellSpan, TopRow - index / Columns * CellSpan, 0);
        cell.Name = "UiGridItem_" + card.data.Id;
        var item = cell.Require<GridCardItem>();
        (item.Card, item.Type) = (card, Id);
        item.SetCLickBattle(false);
        item.SetHead(card.GetCard2DFigurelName(), card.card.Quality, card.data.Level);
        item.SetStars(card.card.Star);
        cell.OnClick(() => OnClickCard(cell));
    }

    public void OnClickCard(SceneObject go)
    {
        var item = go.Require<GridCardItem>();
        if (Id != BesideLineup || !item.IsBattle || item.Card is not { } card)
            return;
        EventArgs args = new(card.data.Id, card.data.Type);
        var seat = UpGridCard
            .Take(LineupCells)
            .Select(cell => cell.Get<GridCardItem>())
            .FirstOrDefault(seat => seat?.Card?.data.Id == card.data.Id);
        if (seat is not null)
        {
            seat.Card = null;
            var grids = UtilsGrid.GetBattleGrids();
            if (seat.id >= 0 && seat.id < grids.Length)
                grids[seat.id] = 0;
        }
        GlobalEventSet.FireEvent(eEventType.GridDragDrop, args);
    }

    /// <summary>A hero dropped on the lineup is out of battle in this list.</summary>
    public bool OnGridDrogLaterUpdate(EventArgs? args)
    {
        if (Owner.IsActiveInScene && args?.m_obj is int cardId && cardId > 0)
            foreach (var cell in AllCreateItem.Select(cell => cell.Require<GridCardItem>()))
                if (cell.Card?.data.Id == cardId)
                    cell.SetCLickBattle(false);
        return true;
    }

    public void ShowUpGridHero() { }

    public bool GetIsbattle(int _) => false;
}
