using System.Globalization;

namespace Lanternfall.Client;

/// <summary>Shows what the player has just gained, in a frame that grows with the list. A click outside closes it.</summary>
public abstract class RewardPopUp : PanelBase
{
    private const string RewardSound = "Audios/ui/U_0011";
    private const int PerRow = 6;

    /// <summary>Three rows of six: a longer list scrolls.</summary>
    private const int MostShownStill = 18;

    /// <summary>The step from one cell to the next in a row, and from one row to the next.</summary>
    private const int CellWidth = 100;
    private const int CellHeight = 120;

    private const int OneRowHeight = 170;
    private const int TallestFrame = 410;
    private const int WidestFrame = 620;
    private const int FrameMargin = 20;

    /// <summary>What the tips call currencies. A cell keeps the name it was given, which may be the amount.</summary>
    private static readonly Dictionary<int, int> CurrencyNames = new()
    {
        [100002] = 577,
        [100003] = 579,
        [100007] = 583,
        [100010] = 582,
    };

    public ScrollView view => field ??= Child<ScrollView>("gridPos/Scroll View");
    public DrawPanel viewPanel => view.Panel;
    protected Sprite Bg => field ??= Child<Sprite>("Bg");
    protected SceneObject tip => field ??= Child("Bg/Label");
    protected Grid grid => field ??= Child<Grid>("gridPos/Scroll View/Grid");
    private SceneObject Cells => field ??= Child("gridPos");
    protected SceneObject m_objBgClick => field ??= Child("bgClick");
    protected SceneObject mItemPrefab => PanelTools.Template(BagItem.TemplateName);

    /// <summary>The cells of the last layout.</summary>
    public List<SceneObject> GoArr { get; } = [];

    /// <summary>The tips that a held cell opens, once one was held.</summary>
    protected UiItemTips? tips;
    protected UiHeadTips? headtips;

    /// <summary>Runs once, at the next close.</summary>
    public Action? deleClick { get; set; }

    /// <summary>The list that openers fill.</summary>
    protected abstract List<Item> Items { get; }

    public void ClearUI()
    {
        foreach (var cell in GoArr)
        {
            cell.SetParent(null);
            cell.Destroy();
        }
        GoArr.Clear();
    }

    /// <summary>
    /// Lays out what the list holds now: six to a row from the grid's corner, a lone cell in the second place, and a
    /// frame that grows by a row for each six up to three rows.
    /// </summary>
    public void UpdateUIList()
    {
        var count = Items.Count;
        for (var i = 0; i < count; i++)
        {
            var cell = mItemPrefab.Copy(grid.Owner);
            cell.Active = true;
            GoArr.Add(cell);
            cell.OnPress(onPressTips);
            cell.Require<BagItem>().InitShow(Items[i], true, BagItem.BagItemPanelType.Default);
            var p = count == 1 ? 1 : i;
            cell.LocalPosition = new(CellWidth * (p % PerRow), -CellHeight * (p / PerRow), 0);
        }

        var scrolls = Lay(count);
        viewPanel.Clip = scrolls;
        tip.Active = view.Enabled = view.Owner.GetOrAdd<ClickArea>().Enabled = scrolls;
        view.Stop();
        view.MoveBy(viewPanel.ClipOffset);
        if (scrolls)
            view.ResetPosition();
    }

    /// <summary>Fits the frame to this many cells, and says whether they are too many to show at once.</summary>
    protected virtual bool Lay(int count)
    {
        grid.PlacesChildren = false;
        var rows = (count - 1) / PerRow;
        var height = rows < 2 ? OneRowHeight + CellHeight * rows : TallestFrame;
        var width = count <= PerRow ? count * CellWidth + FrameMargin : WidestFrame;
        Bg.Size = new(width, height);
        grid.Owner.LocalPosition = new(CellWidth / 2 + (FrameMargin - width) / 2, (height - OneRowHeight) / 2, 0);
        // The frame stands in the middle of the screen, and the cells are brought under it by their first row, so that
        // a lone cell in the second place is framed in the middle too.
        var firstRow = GoArr.Take(PerRow).Select(cell => cell.LocalPosition.X).DefaultIfEmpty(0);
        Bg.Owner.LocalPosition = Bg.Owner.LocalPosition with { X = 0 };
        Cells.LocalPosition = Cells.LocalPosition with
        {
            X = -(grid.Owner.LocalPosition.X + (firstRow.Min() + firstRow.Max()) / 2),
        };
        Debuger.Log(((height - OneRowHeight) / 2).ToString(CultureInfo.InvariantCulture));
        return count > MostShownStill;
    }

    /// <summary>Shows the tip of a cell while it is held: the hero's for a whole hero, the item's with the bag's count.</summary>
    public void onPressTips(SceneObject go, bool b)
    {
        tips = PanelManage.Get<UiItemTips>();
        headtips = PanelManage.Get<UiHeadTips>();
        if (!b)
        {
            HoldTips.Hide();
            return;
        }
        if (go.Require<BagItem>().ItemData is not { } item)
            return;
        if (item is { IsCard: true, count: 1 })
        {
            var hero = Table<CardTableData>.me.Require(item.item.Id);
            HoldTips.OfHero(hero, hero.Level, go, b);
            return;
        }
        if (CurrencyNames.TryGetValue(item.item.Id, out var name))
            item.item.Name = StringManager.GetById(name);
        tips.Display(UserData.Player.Bag.Item.GetValueOrDefault(item.item.Id), item.item, go, 0, 40, false);
    }

    protected override void Initimp() => m_objBgClick.OnClick(OnPressCloseHandle);

    public override SceneObject? EscapeTarget => m_objBgClick;

    /// <summary>Its scroll view clips above the pop-up itself.</summary>
    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(view.Owner);
    }

    /// <summary>A tip that a held cell opened goes with the cells.</summary>
    protected override void onHide()
    {
        base.onHide();
        if (tips is not null && tips.IsVisible())
            tips.Hide();
        if (headtips is not null && headtips.IsVisible())
            headtips.Hide();
    }

    /// <summary>Fills the list and opens, with the sound of a reward. With nothing to show, it does not open.</summary>
    /// <param name="callBackEmpty">With nothing to show, runs <paramref name="closed"/> at once all the same.</param>
    /// <param name="evenEmpty">Opens the empty frame rather than nothing.</param>
    /// <param name="withSound">Plays the reward's sound on opening.</param>
    protected void Present(
        IEnumerable<Item?> items,
        Action? closed,
        bool evenEmpty = false,
        bool callBackEmpty = true,
        bool withSound = true
    )
    {
        List<Item> shown = [.. items.OfType<Item>()];
        Items.Clear();
        Items.AddRange(shown);
        if (shown.Count == 0 && !evenEmpty)
        {
            if (callBackEmpty)
                closed?.Invoke();
            return;
        }
        deleClick = closed ?? deleClick;
        ClearUI();
        UpdateUIList();
        if (withSound)
            AudioManager.PlaySound(RewardSound);
        Game.Open(GetPanelID());
    }

    /// <summary>
    /// For an opener that stands over all panels: puts the shown pop-up over all of them, and its list two above.
    /// </summary>
    public void RaiseOverOpener()
    {
        if (!IsVisible())
            return;
        RaiseOverAll(0);
        GameUIManager.me.SetTopPanelDepth(view.Owner, 2);
    }

    /// <summary>Runs after the close, to present the first of the new heroes. The rest are then dropped.</summary>
    protected abstract void Announce(List<NewCard> newCards);

    /// <summary>The showcase's back action: the next hero queued since, or nothing more.</summary>
    public void onBackFun(object? aobj)
    {
        if (DataManager.getCallRewardData().mCardList.Count > 0)
            UiAccquireTalk.Present(onBackFun);
        else
            PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;
    }

    private void OnPressCloseHandle(SceneObject clicked)
    {
        view.ResetPosition();
        Hide();
        var closed = deleClick;
        deleClick = null;
        closed?.Invoke();

        var newCards = DataManager.getCallRewardData().mCardList;
        Announce(newCards);
        newCards.Clear();
    }
}
