namespace Lanternfall.Client;

/// <summary>Shows what the player has just gained, in a frame that grows with the list. A click outside closes it.</summary>
public abstract class RewardPopUp : PanelBase
{
    private const string RewardSound = "Audios/ui/U_0011";
    private const int MostRowsShown = 3;
    private const float NarrowestFrame = 440;
    private static readonly Vector2 Padding = new(56, 72);

    /// <summary>What the tips call currencies. A cell keeps the name it was given, which may be the amount.</summary>
    private static readonly Dictionary<int, int> CurrencyNames = new()
    {
        [100002] = 577,
        [100003] = 579,
        [100007] = 583,
        [100010] = 582,
    };

    public ScrollView view => field ??= Child<ScrollView>("gridPos/Scroll View");
    protected Sprite Bg => field ??= Child<Sprite>("Bg");
    protected SceneObject tip => field ??= Child("Bg/Label");
    protected Grid grid => field ??= Child<Grid>("gridPos/Scroll View/Grid");

    /// <summary>Runs once, at the next close.</summary>
    public Action? deleClick { get; set; }

    /// <summary>The list that openers fill.</summary>
    protected abstract List<Item> Items { get; }

    protected SceneObject m_objBgClick => field ??= Child("bgClick");

    /// <summary>The cells of the last layout, in the list's order.</summary>
    protected List<BagItem> GoArr { get; private set; } = [];

    public void ClearUI()
    {
        grid.Owner.Clear();
        GoArr = [];
    }

    /// <summary>Lays out what the list holds now.</summary>
    public void UpdateUIList()
    {
        GoArr = grid.Owner.ShowItems(Items);
        foreach (var (cell, item) in GoArr.Zip(Items))
            if (CurrencyNames.TryGetValue(item.item.Id, out var name))
                cell.Owner.OnPress((held, isPressed) => HoldTips.OfItem(Renamed(item, name), held, isPressed));

        var scrolls = Lay(Items.Count);
        tip.Active = view.Enabled = view.Panel.Clip = view.Owner.GetOrAdd<ClickArea>().Enabled = scrolls;
        view.Stop();
        view.MoveBy(view.Panel.ClipOffset);
        if (scrolls)
            view.ResetPosition();
    }

    /// <summary>Fits the frame to this many cells, and says whether they are too many to show at once.</summary>
    protected virtual bool Lay(int count)
    {
        var rows = Math.Max(count - 1, 0) / grid.PerLine + 1;
        var content = grid.Cell * new Vector2(Math.Min(count, grid.PerLine), Math.Min(rows, MostRowsShown));
        Bg.Size = Vector2.Max(content + Padding, new(NarrowestFrame, 0));
        return rows > MostRowsShown;
    }

    protected override void Initimp() => m_objBgClick.OnClick(OnPressCloseHandle);

    /// <summary>A tip that a held cell opened goes with the cells.</summary>
    protected override void onHide()
    {
        base.onHide();
        HoldTips.Hide();
    }

    /// <summary>
    /// Fills the list and opens, with the sound of a reward. With nothing to show, it only calls back, unless
    /// <paramref name="evenEmpty"/> asks for the empty frame.
    /// </summary>
    protected void Present(IEnumerable<Item?> items, Action? closed, bool evenEmpty = false)
    {
        List<Item> shown = [.. items.OfType<Item>()];
        Items.Clear();
        Items.AddRange(shown);
        if (shown.Count == 0 && !evenEmpty)
        {
            closed?.Invoke();
            return;
        }
        deleClick = closed ?? deleClick;
        UpdateUIList();
        AudioManager.PlaySound(RewardSound);
        Game.Open(GetPanelID());
    }

    /// <summary>Runs after the close, to present the first of the new heroes. The rest are then dropped.</summary>
    protected abstract void Announce(List<NewCard> newCards);

    private static Item Renamed(Item item, int name)
    {
        var copy = item.Clone();
        copy.item = item.item.Clone();
        copy.item.Name = StringManager.GetById(name);
        return copy;
    }

    private void OnPressCloseHandle()
    {
        Hide();
        var closed = deleClick;
        deleClick = null;
        closed?.Invoke();

        var newCards = DataManager.getCallRewardData().mCardList;
        Announce(newCards);
        newCards.Clear();
    }
}
