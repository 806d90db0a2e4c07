/*
 * Shows the keeper held in the model's mArenaTipsData, which must be set before the panel opens.
 * Each opening redraws the details, then sets up scrolling from the number of cards drawn.
 */
namespace Lanternfall.Client;

/// <summary>A keeper of the Grand Arena: who they are, their rank and power, their guild, and their lineup.</summary>
[Panel(PanelID.ArenaOnlinePlayerinfo, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UiArenaOnlinePlayerInfo : PanelBase
{
    private const int CardsInView = 6;

    private SceneObject mGridItem => field ??= Template("UiArenaTipsItem");
    private KeeperDetails details => field ??= new(Root, mGridItem);
    private ScrollView scrollview => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    protected override void Initimp()
    {
        Child("ShengChangShu").Active = false;
        Child("Bg11").OnClick(Hide);
    }

    protected override void onShow()
    {
        base.onShow();
        var cards = UpdateGridList();
        scrollview.ResetPosition();
        // Six cards or fewer stay fixed; a seventh turns scrolling on.
        scrollview.Enabled = cards > CardsInView;
        Model.isCanMove = false;
    }

    /// <returns>How many cards the lineup shows.</returns>
    public int UpdateGridList()
    {
        // With no keeper set, nothing is redrawn and the count of 0 leaves scrolling off.
        if (Model.mArenaTipsData is not { } shown)
            return 0;
        var cards = details.Show(shown);
        Raise(scrollview.Owner);
        return cards;
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
    }
}
