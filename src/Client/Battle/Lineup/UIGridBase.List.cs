namespace Lanternfall.Client;

// The list of cards to pick from.
public abstract partial class UIGridBase
{
    private const int AnyProfession = 0;

    // The list lays six cells a row from (-290, 50), 120 apart and rows 140 apart, each at 0.8 of its size.
    private const int CellsPerRow = 6;
    private const float FirstCellX = -290;
    private const float CellStepX = 120;
    private const float FirstRowY = 50;
    private const float RowStep = 140;
    private const float ListCellScale = 0.8f;

    /// <summary>A filter's index is the profession that it keeps.</summary>
    private static readonly string[] FilterNames = ["QuanBu", "JianShi", "MoFaShi", "GeDouJia", "YiShi"];

    private ScrollView m_scrollView => field ??= Child<ScrollView>("ContentList/ScrollViewList/Scroll View");
    private Grid m_scrollGrid => field ??= Child<Grid>("ContentList/ScrollViewList/Scroll View/grid");
    private SceneObject NobodyListed => field ??= Child("ContentList/ScrollViewList/Empty");
    private GridLeftBtn[] mLeftBtnList => field ??= [.. FilterNames.Select(name => Child<GridLeftBtn>($"Tab/{name}"))];

    /// <summary>The cells of the list by card id, in their order.</summary>
    protected readonly OrderedDictionary<int, UIGrid1Item> AllCreateItem = [];

    protected List<Card> pListAllCards = [];
    protected List<Card> pListAllGodCards = [];

    /// <summary>Whether cells mark the heroes that are recommended.</summary>
    protected bool isShowTuiJian;

    /// <summary>The cell that the guide points at: at first, the first hero that is not placed.</summary>
    public SceneObject? m_itemGo { get; protected set; }

    /// <summary>The cell of a card, which must be listed.</summary>
    public SceneObject getCreateObj(int cardId) => AllCreateItem[cardId].Owner;

    /// <summary>Puts every god on offer, and the heroes that qualify, strongest first.</summary>
    protected void Offer(Predicate<Card>? qualifies = null)
    {
        pListAllGodCards = [.. CardList.me.mGodCards];
        pListAllCards = CardList.me.cards.FindAll(qualifies ?? (_ => true));
        pListAllCards.StableSort(Utils.CompareByHeroCards);
    }

    /// <summary>Lists the gods, or the heroes of a profession.</summary>
    protected virtual void updateLeftBtnState(int id)
    {
        foreach (var filter in mLeftBtnList)
            filter.SetSate(filter.id == id);
        m_scrollGrid.Owner.Clear();
        AllCreateItem.Clear();
        m_itemGo = null;

        if (ShowsGods)
            foreach (var (index, god) in pListAllGodCards.Index())
                AddGoditem(god, index);
        else
            foreach (
                var (index, hero) in pListAllCards.Where(h => id == AnyProfession || h.data.CardProf == id).Index()
            )
                Additem(hero, index);

        NobodyListed.Active = AllCreateItem.Count == 0;
        m_scrollView.ResetPosition();
        UpdateInstanceUpGridHero();
    }

    protected virtual UIGrid1Item Additem(Card pCard, int index)
    {
        var cell = AddCell(pCard, "UiGridItem_", index, OnClickCard);
        cell.SetShow(pCard, isShowTuiJian);
        if (!cell.IsBattle)
            m_itemGo ??= cell.Owner;
        return cell;
    }

    private void AddGoditem(Card pCard, int index) =>
        AddCell(pCard, "UiGridGodItem_", UtilsGrid.Gods.Start.Value + index, OnClickGodCard, index)
            .SetShow(pCard, isShowTuiJian: false);

    private UIGrid1Item AddCell(Card card, string namePrefix, int id, Action<UIGrid1Item> onClick) =>
        AddCell(card, namePrefix, id, onClick, id);

    protected UIGrid1Item AddCell(Card card, string namePrefix, int id, Action<UIGrid1Item> onClick, int index)
    {
        var cell = NewListCell(card, namePrefix, index);
        cell.id = id;
        cell.InitData(card, onClick, isshowTag: card.IsHero);
        AllCreateItem[card.data.Id] = cell;
        MarkIfPlaced(card.data.Id);
        return cell;
    }

    /// <summary>
    /// A hero's cell on a run's list: drawn, then given the health and energy left in the run, then marked if placed.
    /// It keeps no id and is never the guide's cell.
    /// </summary>
    protected UIGrid1Item AddRunItem(Card card, int index, Action<UIGrid1Item> showRunState)
    {
        var cell = NewListCell(card, "UiGridItem_", index);
        cell.InitData(card, OnClickCard, isshowTag: true);
        cell.SetShow(card, isShowTuiJian);
        showRunState(cell);
        AllCreateItem[card.data.Id] = cell;
        MarkIfPlaced(card.data.Id);
        return cell;
    }

    private UIGrid1Item NewListCell(Card card, string namePrefix, int index)
    {
        var cell = HeroCellTemplate.Copy(m_scrollGrid.Owner).Require<UIGrid1Item>();
        cell.Owner.LocalScale = new Vector3(ListCellScale);
        cell.Owner.LocalPosition = new(
            index % CellsPerRow * CellStepX + FirstCellX,
            FirstRowY - index / CellsPerRow * RowStep,
            0
        );
        cell.Owner.Name = namePrefix + card.data.Id;
        return cell;
    }

    private void MarkIfPlaced(int cardId)
    {
        var group = LineupGroups.Holding(cardId);
        AllCreateItem.GetValueOrDefault(cardId)?.SetCLickBattle(group != LineupGroup.None, group);
    }

    private void BindFilters()
    {
        foreach (var (id, filter) in mLeftBtnList.Index())
        {
            filter.id = id;
            filter.Owner.OnClick(() =>
            {
                _taskLeftBtn = filter;
                onLeftTabClick(id);
            });
        }
    }

    protected virtual void onLeftTabClick(int id) => updateLeftBtnState(id);
}
