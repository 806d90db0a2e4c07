/*
 * Fills a grid with a cell for each thing gained and hides when the button is clicked. UpdataUi
 * takes coins with a list of items, HeChengUpdate a single composed piece. Both call Begin to set
 * the headline and clear the grid, then Add for the cells, and last start
 * UiEquipResolveInfo.UpdateGrid, which lays the cells out a moment later.
 */
namespace Lanternfall.Client;

/// <summary>What taking equipment apart, or selling from the bag, gave: the coins and each item.</summary>
[Panel(PanelID.EquipResolveFinish, "UiEquip2/UIEquipResolveFinish", "UiBagItem")]
public sealed class UIEquipResolveFinish : PanelBase
{
    private const int TakenApart = 666;
    private const int Composed = 667;
    private const int DragsFrom = 4;

    private SceneObject grid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Label wenzi => field ??= Child<Label>("Bg/WenZi");
    private SceneObject CellTemplate => field ??= Template("UiBagItem");
    private ClickArea Backing => field ??= Child<ClickArea>("Bg/Bg1");

    protected override void Initimp() => Child("QueDingButton").OnClick(OnOkBtnClick);

    /// <summary>A short list cannot be dragged; the coin cell is not counted.</summary>
    public void UpdataUi(long coin, List<Net.Item> items)
    {
        Begin(TakenApart);
        List<SceneObject> cells = [];
        // Coins come as a bare amount, so a client-side item is built to draw them; an amount of 0
        // makes no cell.
        if (coin != 0)
            cells.Add(
                Add(
                    Utils.CreateClientItem(
                        (int)coin,
                        100002,
                        StringManager.GetById(577),
                        "JinBi01",
                        Utils.CurrencyItemType,
                        true,
                        1
                    )
                )
            );
        foreach (var stack in items)
        {
            // A stack for which Item.Of returns null gets no cell.
            if (Item.Of(stack.Id, stack.Changed, showName: true) is { } entry)
                cells.Add(Add(entry));
        }
        // Counts the stacks received, not the cells drawn: coins with three stacks stay fixed,
        // while four stacks can be dragged with or without coins.
        bool drags = items.Count >= DragsFrom;
        View.Enabled = Backing.Enabled = drags;
        Game.Ins.StartRoutine(UiEquipResolveInfo.UpdateGrid(grid));
    }

    /// <summary>One composed piece.</summary>
    public void HeChengUpdate(Net.Equip record)
    {
        Begin(Composed);
        if (Item.Of(record.EquipId, 1, showName: true) is { } entry)
            Add(entry);
        View.Enabled = Backing.Enabled = false;
        Game.Ins.StartRoutine(UiEquipResolveInfo.UpdateGrid(grid));
    }

    /// <summary>
    /// Must run before any Add, because it clears the grid. Its own layout and scroll reset happen
    /// before the new cells exist, which is why both callers start UpdateGrid afterwards.
    /// </summary>
    private void Begin(int headline)
    {
        wenzi.Text = StringManager.GetById(headline);
        grid.Clear();
        GameUIManager.me.SetTopPanelDepth(View.Owner, 0);
        grid.Get<Grid>()?.Reposition();
        View.ResetPosition();
    }

    private SceneObject Add(Item entry)
    {
        var cell = CellTemplate.Copy(grid);
        cell.Require<BagItem>().InitShow(entry, showOrhideCount: true);
        return cell;
    }

    public void OnOkBtnClick()
    {
        grid.Get<Grid>()?.Reposition();
        View.ResetPosition();
        Hide();
    }
}
