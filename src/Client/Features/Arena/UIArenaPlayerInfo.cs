namespace Lanternfall.Client;

/// <summary>One keeper of the Arena: name, rank, wins, power, guild and the lineup that defends. A tap closes it.</summary>
[Panel(PanelID.ArenaPlayerInfoPanel, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UIArenaPlayerInfo : PanelBase
{
    private const int CardsInView = 6;

    private SceneObject mGridItem => field ??= Template("UiArenaTipsItem");
    private Label mPlayerWinTimes => field ??= Child<Label>("ShengChangShu/ShengChangShu");
    private KeeperDetails details => field ??= new(Root, mGridItem);
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    protected override void Initimp() => Child("Bg11").OnClick(Hide);

    protected override void onShow()
    {
        base.onShow();
        var cards = UpdateGridList();
        scrollview.ResetPosition();
        scrollview.Enabled = cards > CardsInView;
    }

    /// <returns>How many cards the lineup shows.</returns>
    private int UpdateGridList()
    {
        if (DataManager.getArenaData().mArenaTipsData is not { } shown)
            return 0;
        mPlayerWinTimes.Text = $"{shown.WinTimes}";
        var cards = details.Show(shown);
        Raise(scrollview.Owner);
        return cards;
    }
}
