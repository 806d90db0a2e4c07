/*
 * Fills a small tip with the name, level and guild of an island's holder and with the cards that
 * defend it. On each show it reads SelectWays from the seaway data, so the selection must be made
 * before the tip is opened. The cards are sorted into six fixed slots, and those that no card
 * claims are hidden.
 */
namespace Lanternfall.Client;

/// <summary>Who holds an island beside a route, and the holder's defence.</summary>
[Panel(PanelID.SeaSelectWayTips, "UiSeaway/UiSeawaySelectWayTips")]
public sealed class UISeaSelexTips : PanelBase
{
    private const int NoGuild = 770;
    private const int GuildPrefix = 771;
    private const int GodSlot = 6;

    private Label Name => field ??= Child<Label>("Name");
    private Label level => field ??= Child<Label>("DengJi");
    private Label labour => field ??= Child<Label>("GongHui");
    /// <summary>
    /// Indexes 0 to 4 are for cards of type 1, and index 5 is for the card of type 2.
    /// </summary>
    private GridItem[] carditem =>
        field ??= [.. Enumerable.Range(1, GodSlot).Select(n => Child<GridItem>($"ZhenRong/UiGridItem{n}"))];

    protected override void Initimp() => Child("clickbg").OnClick(Hide);

    protected override void onShow()
    {
        base.onShow();
        UpdateGridList();
    }

    private void UpdateGridList()
    {
        if (DataManager.getSeawayData().SelectWays is not { } ways)
            return;
        Name.Text = ways.Island.Nick;
        level.Text = "LV." + ways.Island.TeamLevel;
        labour.Text = ways.Island.Labour is { Length: > 0 } guild
            ? StringManager.GetById(GuildPrefix) + guild
            : StringManager.GetById(NoGuild);
        int hero = 0;
        bool god = false;
        foreach (var card in ways.PVP.Cards.OfType<Net.Card>())
        {
            // Cards of type 1 fill the slots in the order they arrive, and a sixth one finds no
            // slot and is skipped.
            GridItem? slot = card.Type switch
            {
                1 when hero < GodSlot - 1 => carditem[hero++],
                2 => carditem[GodSlot - 1],
                _ => null,
            };
            god |= card.Type == 2;
            if (slot is null || Table<CardTableData>.me.GetById(card.Id) is not { } row)
                continue;
            slot.Owner.Active = true;
            slot.UpdateEnemyDis(new() { card = card, data = row });
        }
        // Three cards of type 1 take slots 0 to 2, so this hides slots 3 and 4.
        for (int i = hero; i < GodSlot - 1; i++)
            carditem[i].Owner.Active = false;
        if (!god)
            carditem[GodSlot - 1].Owner.Active = false;
    }
}
