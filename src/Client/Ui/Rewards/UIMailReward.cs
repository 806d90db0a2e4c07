namespace Lanternfall.Client;

/// <summary>The reward pop-up of nearly every feature: <c>UIMailReward.Open(items)</c>.</summary>
[Panel(PanelID.MailRewardPanel, "UiMailReward", BagItem.TemplateName)]
public sealed class UIMailReward : RewardPopUp
{
    private const int LastHeroId = 10000;
    private const int PerRow = 6;
    private const int RowsShown = 3;
    private const int CellPitchX = 100;
    private const int CellPitchY = 120;

    protected override List<Item> Items => DataManager.getMailData().mItemList;

    /// <summary>
    /// Shows these, in this order and without nulls. With nothing to show, it only calls back, unless
    /// <paramref name="evenEmpty"/> asks for the empty frame, as a gift's opening does.
    /// </summary>
    public static void Open(IEnumerable<Item?> items, Action? closed = null, bool evenEmpty = false) =>
        PanelManage.Get<UIMailReward>().Present(items, closed, evenEmpty);

    /// <summary>
    /// Six cells to a row, 100 by 120 apart; the frame fits one or two rows and up to six cells, and holds three rows
    /// at full width for more, which scroll beyond eighteen.
    /// </summary>
    protected override bool Lay(int count)
    {
        grid.PlacesChildren = false;
        foreach (var (i, cell) in GoArr.Index())
            cell.Owner.LocalPosition = new(CellPitchX * (i % PerRow), -CellPitchY * (i / PerRow), 0);

        var rows = (count - 1) / PerRow + 1;
        var height = rows <= 2 ? 50 + CellPitchY * rows : 410;
        var width = count <= PerRow ? CellPitchX * count + 20 : 620;
        Bg.Size = new(width, height);
        grid.Owner.LocalPosition = new(50 + (20 - width) / 2, (height - 170) / 2, 0);
        return count > PerRow * RowsShown;
    }

    protected override void onShow()
    {
        base.onShow();
        GuideManager.me.OfferLessons(GuideNotForced.Guide17);
    }

    protected override void Announce(List<NewCard> newCards)
    {
        if (newCards is [{ Card.Id: > LastHeroId } god, ..])
            UiGetNewGodTalk.Present(god.Card.Id);
        else if (newCards.Count > 0)
            UiAccquireTalk.PresentAll();
    }
}
