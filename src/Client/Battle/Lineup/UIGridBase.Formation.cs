namespace Lanternfall.Client;

// The five positions of the shown group, their locks, and placing a hero in them.
public abstract partial class UIGridBase
{
    private const int Positions = 5;
    private const float AidShare = 0.2f;
    private const float FormationCellScale = 0.8f;

    private const int Attack = 109;
    private const int Armour = 110;
    private const int Resistance = 111;
    private const int Health = 112;
    private const int GroupIsFull = 155;
    private const int OpensAtLevel = 455;
    private const int OpensAfterStage = 828;
    private const int NextPlaceIsLocked = 1227;
    private const int WholeTeam = 1326;
    private const int AidsAreFull = 1355;
    private const int NextAidIsLocked = 1356;

    /// <summary>The row of the unlock table that opens each position. 0 is open from the start.</summary>
    private static readonly Dictionary<LineupGroup, int[]> UnlockRows = new()
    {
        [LineupGroup.Heroes] = [0, 0, .. LineupPlaces.HeroUnlocks],
        [LineupGroup.Gods] = [0, .. LineupPlaces.GodUnlocks],
        [LineupGroup.FirstAids] = LineupPlaces.FirstAidUnlocks,
        [LineupGroup.SecondAids] = LineupPlaces.SecondAidUnlocks,
    };

    private SceneObject m_cardHeads => field ??= Child("Bg/BuZhenTu");
    private LineupSeat[] UpGridCardPos => field ??= SeatsOf(m_cardHeads);

    /// <summary>The cells of the formation while it shows heroes.</summary>
    public List<UIGrid1Item> UpGridCard { get; private set; } = [];

    private LineupSeat[] ShownSeats => ShowsGods ? UpGridGodCardPos : UpGridCardPos;

    /// <summary>The hero cells of the formation. They answer clicks only: a click takes the card out.</summary>
    protected virtual void InitGridItems(bool isShowLock) => UpGridCard = NewClickCells(UpGridCardPos);

    /// <summary>Fills a hero cell of the formation, or empties it.</summary>
    private void InitUpGrid(Card? gridCard, UIGrid1Item go) => go.Hold(gridCard, isShowTuiJian);

    /// <summary>
    /// The formation of a run that carries wounds: the cells carry their bars along the foot of the portrait, as the
    /// list's do, and a tap brings the heroes back.
    /// </summary>
    protected void InitRunGridItems()
    {
        UpGridCard = NewClickCells(UpGridCardPos);
        foreach (var cell in UpGridCard)
            cell.Owner.Require<UiGridDragDropItem>().Tapped = ChangeTabToHero;
    }

    /// <summary>With the gods shown, does what a tap on the heroes' tab does.</summary>
    protected void ChangeTabToHero()
    {
        if (ShowsGods)
            OnTabClick(HeroTab);
    }

    /// <summary>Whether a group of heroes is shown slot by slot, gaps and all, rather than packed to the front.</summary>
    protected virtual bool FormationKeepsGaps => false;

    /// <summary>Redraws the power and the formation. A group is shown without its gaps, unless the screen keeps them.</summary>
    protected virtual void UpdateInstanceUpGridHero()
    {
        UpdatePower();
        var placed = FormationKeepsGaps && !ShowsGods ? Lineup : GetGridInts(Lineup);
        var start = m_currentTabType.Slots().Start.Value;
        foreach (var (position, cell) in (ShowsGods ? m_godAnimalGrid : UpGridCard).Index())
        {
            var card = m_currentTabType.Owned(placed[start + position]);
            cell.id = ShowsGods ? UtilsGrid.Gods.Start.Value + position : position;
            if (ShowsGods)
                InitGodUpGrid(card, cell);
            else
                InitUpGrid(card, cell);
            ShownSeats[position].ShowFigure(card);
        }
        if (ShowsGods)
            setGodAnimalSelect();
        setGodAnimalHeadIcon();
    }

    protected virtual void OnClickCard(UIGrid1Item item)
    {
        if (item.Card is not { } hero)
            return;
        if (item.IsBattle)
            UiGridDragDropItem.TakeOut(hero);
        else if (!CheckUpGridHero(Lineup, m_currentTabType, item))
            ShowLogTips(logType);
    }

    /// <summary>A card has left the lineup, or has moved in it.</summary>
    protected virtual bool OnGridDrogLaterUpdate(SLG.EventArgs? msg)
    {
        if (!IsVisible() || msg is not { m_obj: int cardId })
            return true;
        m_godEffectGo.Active = false;
        var isGod = msg.m_type == RoleData.GodType;
        if (cardId < 1 || isGod == ShowsGods)
            UpdateInstanceUpGridHero();
        else
            updateBtnState(isGod ? GodTab : HeroTab);
        AllCreateItem.GetValueOrDefault(cardId)?.SetCLickBattle(false);
        return true;
    }

    /// <summary>Why the last hero was refused: 0 the fighters are full, 1 their next place is locked, 2 the aids are
    /// full, 3 the next aid place is locked. It keeps its value until the next refusal.</summary>
    private int logType;

    /// <summary>
    /// Puts the cell's hero into the first free slot of a group of the lineup, or sets <see cref="logType"/> and
    /// refuses. When the aid group shown is full but the other has room, the other is shown and nothing is placed.
    /// </summary>
    private bool CheckUpGridHero(int[] embattle, LineupGroup type, UIGrid1Item item)
    {
        var open = getUnlockNumByType(type);
        var slots = type.Slots();
        if (type == LineupGroup.Heroes)
        {
            if (Filled(embattle, slots) >= open)
            {
                logType = open == Positions ? 0 : 1;
                return false;
            }
        }
        else
        {
            slots = slots.Start..(slots.Start.Value + open);
            var aids = Model.unlockAidOneNums + Model.unlockAidTwoNums;
            if (Filled(embattle, UtilsGrid.FirstAids.Start..UtilsGrid.SecondAids.End) >= aids)
            {
                logType = aids == 2 * Positions ? 2 : 3;
                return false;
            }
        }

        if (item.Card is { } hero && PlaceInFirstFree(embattle, slots, hero))
        {
            if (type is LineupGroup.FirstAids or LineupGroup.SecondAids)
                updateProShow(item);
            return true;
        }
        if (type == LineupGroup.SecondAids)
            updateBtnState(FirstAidTab);
        else if (type == LineupGroup.FirstAids && Model.unlockAidTwoNums > 0)
            updateBtnState(SecondAidTab);
        return type is LineupGroup.FirstAids or LineupGroup.SecondAids;
    }

    /// <summary>Says why the last hero was refused.</summary>
    private void ShowLogTips(int type)
    {
        switch (type)
        {
            case 0:
                Refuse(GroupIsFull);
                break;
            case 1:
                Refuse(NextPlaceIsLocked, Model.unlockNums + 1);
                break;
            case 2:
                Refuse(AidsAreFull);
                break;
            case 3:
                var next = UnlockRows[LineupGroup.FirstAids][0] + Model.unlockAidOneNums + Model.unlockAidTwoNums;
                Refuse(NextAidIsLocked, UnlockRow(next).NeedLevel);
                break;
        }
    }

    /// <summary>Places a god, or says why there is no room.</summary>
    private bool PlaceIfRoom(Card card)
    {
        var open = getUnlockNumByType(m_currentTabType);
        if (m_currentTabType.Placed().Length < open)
            return PlaceInFirstFree(Lineup, m_currentTabType.Slots(), card);
        if (open == Positions)
            Refuse(GroupIsFull);
        else
            Refuse(NextPlaceIsLocked, open + 1);
        return false;
    }

    private static int Filled(int[] embattle, Range slots) => embattle[slots].Count(cardId => cardId != 0);

    /// <summary>Puts a card into the first of these slots that holds no card of the player's.</summary>
    private bool PlaceInFirstFree(int[] embattle, Range slots, Card card)
    {
        var free = Array.FindIndex(embattle[slots], cardId => m_currentTabType.Owned(cardId) is null);
        if (free < 0)
            return false;
        embattle[slots.Start.Value + free] = card.card.Id;
        MarkIfPlaced(card.data.Id);
        UpdateInstanceUpGridHero();
        return true;
    }

    /// <summary>The number of fighters placed.</summary>
    private static int godIndex() => Filled(GameData.Ins.m_gridTempArr, UtilsGrid.Heroes);

    /// <summary>A copy of a lineup in which each group holds its cards at the front of its slots, in their order.</summary>
    public static int[] GetGridInts(int[] _embattle)
    {
        var packed = new int[UtilsGrid.mGridsNum];
        foreach (var group in LineupGroups.All)
            Array.FindAll(_embattle[group.Slots()], cardId => cardId != 0).CopyTo(packed, group.Slots().Start.Value);
        return packed;
    }

    /// <summary>Floats up what the card of an aid's or a god's cell lends to all the fighters together.</summary>
    private static void updateProShow(UIGrid1Item gcItem, float share = AidShare)
    {
        if (gcItem.Card is not { data: var row })
            return;
        var fighters = godIndex();
        PanelManage
            .Get<UITextTipsPanel>()
            .ShowAnimation([
                Line(Armour, row.FinalPhysicalDefense),
                Line(Resistance, row.FinalMagicDefense),
                Line(Attack, row.FinalAttack),
                Line(Health, row.FinalHp),
            ]);
        Game.Open<UITextTipsPanel>();

        string Line(int name, float stat) =>
            $"{StringManager.GetById(WholeTeam)}{StringManager.GetById(name)} + {(int)(fighters * (stat * share))}";
    }

    /// <summary>What each locked place of a hero group says, by 10 × the group's tab and the place. Built once.</summary>
    private Dictionary<int, string> lockStr = [];

    private void BindLockTexts() =>
        lockStr = new(
            from @group in new[] { LineupGroup.Heroes, LineupGroup.FirstAids, LineupGroup.SecondAids }
            from place in UnlockRows[@group].Index()
            where place.Item != 0
            select KeyValuePair.Create(10 * (int)@group + place.Index, LockText(UnlockRow(place.Item)))
        );

    /// <summary>Shows the gods' places and their choice when true, the heroes' places when false.</summary>
    private void initHeadShowArea(bool b)
    {
        m_godHeads.Active = m_gridGodSelect.Owner.Active = b;
        m_cardHeads.Active = !b;
    }

    private void UpdateGridLock()
    {
        if (ShowsGods)
        {
            UpdateGodAnimalGridLock();
            return;
        }
        initHeadShowArea(false);
        var open = getUnlockNumByType(m_currentTabType);
        foreach (var (position, seat) in UpGridCardPos.Index())
            seat.ShowLock(position < open ? null : lockStr[10 * (int)m_currentTabType + position]);
    }

    private static string LockText(SystemUnlockData row) =>
        row.NeedPassId == 0 ? StringManager.Format(OpensAtLevel, row.NeedLevel) : getUnlockText(row.NeedPassId);

    /// <summary>Which stage opens a place: its chapter and number, then the words that say so.</summary>
    private static string getUnlockText(int insId) =>
        $"{StageId.Chapter(insId)}-{StageId.Number(insId)}{StringManager.GetById(OpensAfterStage)}";

    /// <summary>A cell at each position, smaller than a listed card, that is never dragged.</summary>
    private List<UIGrid1Item> NewClickCells(LineupSeat[] seats)
    {
        List<UIGrid1Item> cells =
        [
            .. seats.Select((seat, position) => seat.NewCell(HeroCellTemplate, $"herocard{position}")),
        ];
        foreach (var cell in cells)
        {
            cell.Owner.LocalScale = new(FormationCellScale, FormationCellScale, 1);
            var drag = cell.Owner.Require<UiGridDragDropItem>();
            (drag.DragsCopy, drag.IsDragDrop) = (false, false);
        }
        return cells;
    }

    private static LineupSeat[] SeatsOf(SceneObject area) =>
        [.. Enumerable.Range(1, Positions).Select(number => area.Require<LineupSeat>($"{number}"))];

    private static SystemUnlockData UnlockRow(int id) => Table<SystemUnlockData>.me.Require(id);

    private static int getUnlockNumByType(LineupGroup type) =>
        type switch
        {
            LineupGroup.Heroes => Model.unlockNums,
            LineupGroup.Gods => Model.mUnlockGodAnimalGridNums,
            LineupGroup.FirstAids => Model.unlockAidOneNums,
            LineupGroup.SecondAids => Model.unlockAidTwoNums,
            _ => 0,
        };
}
