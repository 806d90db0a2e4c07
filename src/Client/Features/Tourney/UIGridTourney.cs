/*
 * Keeps three draggable places and a scrolling list of owned heroes in step with the ReadyCards
 * array, where an entry is a hero id and 0 means empty. onShow makes the places anew before it
 * fills the list, because the refresh walks the finished places. Taps and drops change the array
 * and then redraw, often by firing GridDragDrop, which the panel's own handler turns into a
 * refresh. A place's cell id is also its index in the array, so the drag item can swap two entries
 * without knowing the panel.
 */
using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// The tourney's lineup: three places in fighting order over the owned heroes. A tap adds or takes out a hero, a drag
/// between places swaps them, and one key fills the three strongest. It edits <c>Tourney.ReadyCards</c> in place and
/// sends nothing; its confirm goes back and tells the hall.
/// </summary>
[Panel(PanelID.GridTourneyGrid, "UiTourney/UiTourneyZhenRong", "grid/UiGrid1Item")]
public sealed class UIGridTourney : PanelBase
{
    /// <summary>
    /// The paths in m_sUpGridHero are written out for three, so a change here needs them and
    /// ReadyCards to follow.
    /// </summary>
    private const int Places = 3;
    private const int AllFull = 689;
    private const int AnyProfession = 0;
    private const int HeroesTab = 1;
    private const float FormationScale = 0.8f;
    private const float ListScale = 0.9f;
    private const float ListSpan = 130;
    private const int PerRow = 3;

    /// <summary>
    /// A name's index becomes its button's id and is compared with CardProf, so the order matters:
    /// index 0 lists everyone, index 3 the heroes whose CardProf is 3.
    /// </summary>
    private static readonly string[] FilterNames = ["QuanBu", "JianShi", "MoFaShi", "GeDouJia", "YiShi"];

    private SceneObject CellTemplate => field ??= Template("UiGrid1Item");
    private ScrollView m_scrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject m_scrollGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label m_lUpGridCardNum => field ??= Child<Label>("ShangZhenShu");
    private SceneObject m_gridUpCardParent => field ??= Child("UpGridPos");
    private SceneObject pDragContain => field ??= Child("DragAndDropPanel");
    private GridLeftBtn[] mLeftBtnList => field ??= [.. FilterNames.Select(name => Child<GridLeftBtn>($"Tab/{name}"))];
    private SceneObject[] UpGridCardPos =>
        field ??= [.. Enumerable.Range(1, Places).Select(n => Child($"UpGridPos/GridUpItem{n}"))];
    private string[] m_sUpGridHero => field ??= ["1st/ShangZhen", "2nd/ShangZhen", "3rd/ShangZhen"];
    private SceneObject[] UpGridInfo => field ??= [.. m_sUpGridHero.Select(path => Child(path))];
    private Label[] UpGridNames => field ??= [.. m_sUpGridHero.Select(path => Child<Label>(path + "/FpName/Name"))];
    private Label[] UpGridPowers =>
        field ??= [.. m_sUpGridHero.Select(path => Child<Label>(path + "/FpName/ZhanDouLiZhi"))];

    private readonly List<UIGrid1Item> UpGridCard = [];

    /// <summary>The listed cells by card id.</summary>
    private readonly Dictionary<int, UIGrid1Item> AllCreateItem = [];

    /// <summary>
    /// Compared with the hero type in a GridDragDrop event. It does not narrow the list, which goes
    /// by profession alone.
    /// </summary>
    private int m_currentTabType = HeroesTab;

    /// <summary>The first listed hero that is not placed, for the guide.</summary>
    public SceneObject? m_itemGo { get; private set; }

    private static int[] ReadyCards => UiTourneyData.GetTourneyData.ReadyCards;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("OneNum").OnClick(OnOneNumClickHandle);
        Child("QueDingButton").OnClick(onOkHandle);
        foreach (var (id, filter) in mLeftBtnList.Index())
        {
            filter.id = id;
            filter.SetSate(id == AnyProfession);
            filter.Owner.OnClick(() => onLeftTabClick(id));
        }
        GlobalEventSet.SubscribeEvent(eEventType.GridDragDrop, OnGridDrogLaterUpdate);
    }

    protected override void onShow()
    {
        base.onShow();
        DataManager.getGridData().m_gridType = GridType.TourneyGrid;
        // The shared list keeps this order for the other screens that list it.
        CardList.me.cards.StableSort(Utils.CompareByHeroCards);
        Raise(m_scrollView.Owner);
        Raise(pDragContain);
        pDragContain.Clear();
        UpGridCard.ForEach(cell => cell.Owner.Destroy());
        UpGridCard.Clear();
        foreach (var (i, anchor) in UpGridCardPos.Index())
        {
            var cell = PanelTools.AddChild(m_gridUpCardParent, CellTemplate).Require<UIGrid1Item>();
            cell.Owner.Name = "herocard" + i;
            cell.Owner.LocalScale = new(FormationScale, FormationScale, 1);
            cell.Owner.LocalPosition = anchor.LocalPosition;
            // A drop uses this as an index into ReadyCards, so it must equal the cell's position
            // in UpGridCard.
            cell.id = i;
            cell.ResetForDrag();
            cell.SetCLickBattle(false);
            cell.Owner.Add<DropSlot>();
            // Has to be on the cell before updateBtnState runs below, because InitUpGrid requires
            // it.
            var drag = cell.Owner.Add<UiTourneyGridDragDropItem>();
            // Builds the list again without a filter, with marks taken from ReadyCards, so the
            // hero just taken out is listed as free.
            drag.Tapped = () => ChangeTabToHero();
            UpGridCard.Add(cell);
        }
        updateBtnState(0);
        UpdateGridInfo();
    }

    public void updateBtnState(int tab)
    {
        m_scrollView.ResetPosition();
        // Types count from 1 and tabs from 0: a hero of type 2 arrives as tab 1 and is stored as
        // 2.
        m_currentTabType = HeroesTab + tab;
        updateLeftBtnState(AnyProfession);
        UpdateUpGridHero();
    }

    public void updateLeftBtnState(int id)
    {
        foreach (var filter in mLeftBtnList)
            filter.SetSate(filter.id == id);
        // The old cells go back to the pool before new ones are taken from it. The map and
        // m_itemGo are emptied too, since a pooled cell may next show another hero.
        ObjectsPoolMgr.me.RevoveryToPool();
        AllCreateItem.Clear();
        m_itemGo = null;
        var heroes = CardList.me.cards.Where(hero => id == AnyProfession || hero.data.CardProf == id);
        foreach (var (index, hero) in heroes.Index())
            Additem(hero, index);
        UpdateUpGridHero();
    }

    private void Additem(Card card, int index)
    {
        var cell = ObjectsPoolMgr.me.getPoolItem(CellTemplate).Require<UIGrid1Item>();
        PanelTools.AddChildObject(m_scrollGrid, cell.Owner);
        cell.Owner.Name = "UiGridItem_" + card.data.Id;
        cell.Owner.LocalScale = new(ListScale, ListScale, 1);
        // Fills rows of three downwards: index 4 is column 1 of row 1, so x is 130 and y is -130.
        cell.Owner.LocalPosition = new(index % PerRow * ListSpan, -(index / PerRow) * ListSpan, 0);
        cell.id = index;
        var placed = getIsExsit(card.data.Id);
        // Cells are added in list order, so the first unplaced hero is kept and later ones leave
        // it alone.
        if (!placed)
            m_itemGo ??= cell.Owner;
        cell.InitData(card, OnClickCard, isshowTag: false);
        cell.SetCLickBattle(placed);
        cell.SetShow(card, isShowTuiJian: false);
        AllCreateItem[card.data.Id] = cell;
    }

    private void onLeftTabClick(int id)
    {
        m_scrollView.ResetPosition();
        m_itemGo = null;
        updateLeftBtnState(id);
    }

    public void ChangeTabToHero() => updateLeftBtnState(AnyProfession);

    public bool getIsExsit(int cardId) => ReadyCards.Contains(cardId);

    /// <summary>A listed hero: out of its place when placed, else into the first empty place.</summary>
    private void OnClickCard(UIGrid1Item cell)
    {
        if (cell.Card is not { } card)
            return;
        var id = card.data.Id;
        if (cell.IsBattle)
        {
            var place = Array.IndexOf(ReadyCards, id);
            if (place >= 0)
            {
                UpGridCard[place].Card = null;
                ReadyCards[place] = 0;
            }
            // The handler redraws the places and takes the mark off the listed cell, which is why
            // the mark is not touched here.
            GlobalEventSet.FireEvent(eEventType.GridDragDrop, new(id, card.data.Type));
        }
        else
        {
            // Picks the lowest free index: with 12, 0, 0 a tap on hero 30 gives 12, 30, 0.
            var empty = Array.IndexOf(ReadyCards, 0);
            if (empty < 0)
            {
                GameData.ShowTips(StringManager.GetById(AllFull), 2);
                return;
            }
            ReadyCards[empty] = id;
            cell.SetCLickBattle(true);
            UpdateUpGridHero();
        }
        UpdateGridInfo();
    }

    public void UpdateUpGridHero()
    {
        foreach (var (i, cell) in UpGridCard.Index())
            InitUpGrid(ReadyCards[i] == 0 ? null : CardList.me.GetSingleCard(ReadyCards[i]), cell, ReadyCards[i] != 0);
    }

    /// <summary>
    /// A null card ends as an empty cell that cannot be dragged, even when show is true, as happens
    /// if the lookup finds no hero for a stored id.
    /// </summary>
    public static void InitUpGrid(Card? card, UIGrid1Item cell, bool show)
    {
        var drag = cell.Owner.Require<UiTourneyGridDragDropItem>();
        drag.IsDragDrop = show && card is not null;
        cell.Card = drag.IsDragDrop ? card : null;
        if (cell.Card is { } hero)
            cell.SetShow(hero, isShowTuiJian: false);
        else
            cell.ResetForDrag();
    }

    /// <summary>
    /// Captions need a hero that can be found; without one the caption is hidden, so its old text
    /// may stay. The count goes by nonzero ids.
    /// </summary>
    public void UpdateGridInfo()
    {
        for (var k = 0; k < Places; k++)
        {
            var hero = ReadyCards[k] == 0 ? null : CardList.me.GetSingleCard(ReadyCards[k]);
            UpGridInfo[k].Active = hero is not null;
            if (hero is null)
                continue;
            UpGridNames[k].Text = hero.data.CardName;
            UpGridPowers[k].Text = $"{hero.card.Fp}";
        }
        m_lUpGridCardNum.Text = $"{ReadyCards.Count(id => id != 0)}/{Places}";
    }

    private bool OnGridDrogLaterUpdate(EventArgs? args)
    {
        if (!IsVisible())
            return true;
        // Carries a hero id, or 1 for a swap. A missing or non-integer value counts as 0 and
        // redraws the places without touching the list.
        var value = args?.m_obj as int? ?? 0;
        if (value < 1)
            UpdateUpGridHero();
        else
        {
            var type = args?.m_type ?? 0;
            // Tab 2 expects type 2, other tabs type 1. A match keeps the list with its scroll and
            // filter; a mismatch resets them, as when type 2 on tab 1 leads to updateBtnState(1).
            if (type == (m_currentTabType == 2 ? 2 : 1))
                UpdateUpGridHero();
            else
                updateBtnState(type - 1);
            AllCreateItem.GetValueOrDefault(value)?.SetCLickBattle(false);
        }
        UpdateGridInfo();
        return true;
    }

    private void OnOneNumClickHandle()
    {
        // The old lineup is cleared before the new one is written, so a hero in both has its mark
        // taken off and then put on again. Heroes outside the present filter have no cell in the
        // map and are skipped there.
        for (var i = 0; i < Places; i++)
        {
            if (ReadyCards[i] == 0)
                continue;
            AllCreateItem.GetValueOrDefault(ReadyCards[i])?.SetCLickBattle(false);
            UpGridCard[i].Card = null;
            ReadyCards[i] = 0;
        }
        var best = DataManager.getGridData().GetOneCardIdsForTourney(CardList.me.cards);
        foreach (var (j, id) in best.Index())
        {
            if (id == 0)
                continue;
            AllCreateItem.GetValueOrDefault(id)?.SetCLickBattle(true);
            UpGridCard[j].Card = CardList.me.GetSingleCard(id);
            ReadyCards[j] = id;
        }
        UpdateUpGridHero();
        UpdateGridInfo();
    }

    private void onOkHandle()
    {
        Hide();
        PanelManage.me.BackPrevPanel();
        PanelManage.me.BackPrevPanelIDDel(PanelID.GridTourneyGrid);
        // Sent after the step back, because the hall's handler redraws its lineup only while the
        // hall is visible.
        GlobalEventSet.FireEvent(eEventType.TourneyAdjustFinish);
    }
}

/// <summary>
/// A place of the tourney's lineups. Dragged onto another place it swaps the two heroes of <c>Tourney.ReadyCards</c>;
/// tapped, it takes its hero out, unless taps are off, as on the ready screen.
/// </summary>
public sealed class UiTourneyGridDragDropItem : DragItem
{
    /// <summary>
    /// Sent in place of a hero id after a swap; being 1, it passes the panel's test for values
    /// below 1 and is handled by hero type.
    /// </summary>
    private const int Moved = 1;

    /// <summary>The place holds a hero, and may be dragged.</summary>
    public bool IsDragDrop;

    /// <summary>Taps are ignored.</summary>
    public bool IsClick;

    /// <summary>What else a tap does on its screen.</summary>
    public Action? Tapped;

    private UIGrid1Item Cell => field ??= Owner.Require<UIGrid1Item>();

    private static int[] ReadyCards => UiTourneyData.GetTourneyData.ReadyCards;

    /// <summary>
    /// OnClick empties Card but leaves IsDragDrop as it was, so the second test stops a drag from a
    /// place not yet redrawn.
    /// </summary>
    protected override bool CanDrag => IsDragDrop && Cell.Card is not null;

    protected override void OnClick()
    {
        if (IsClick)
            return;
        if (Cell.Card is { } card)
        {
            // Cell and array are emptied before the event is fired, so a handler that redraws from
            // ReadyCards finds the place free.
            Cell.Card = null;
            var place = Array.IndexOf(ReadyCards, card.data.Id);
            if (place >= 0)
                ReadyCards[place] = 0;
            GlobalEventSet.FireEvent(eEventType.GridDragDrop, new(card.data.Id, card.data.Type));
        }
        Tapped?.Invoke();
    }

    protected override void OnDragStart() => GameData.Ins.GridPressItem = Owner;

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        var source = (Original ?? this).Owner.Require<UIGrid1Item>();
        if (
            surface?.GetInParents<DropSlot>()?.Owner.Get<UIGrid1Item>() is not { } target
            || source.Card is not { } card
        )
            return;
        if (target.Card?.data.Id == card.data.Id)
            return;
        // Writes the array and leaves the cells to the event's handler, so target.Card still names
        // the old hero on the next line. With 7, 8, 0, dragging place 1 onto place 0 gives 8, 7,
        // 0; dragging place 0 onto the empty place 2 gives 0, 8, 7.
        ReadyCards[target.id] = card.data.Id;
        ReadyCards[source.id] = target.Card?.data.Id ?? 0;
        GlobalEventSet.FireEvent(eEventType.GridDragDrop, new(Moved, card.data.Type));
    }
}
