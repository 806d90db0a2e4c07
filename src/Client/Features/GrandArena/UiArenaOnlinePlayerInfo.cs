namespace Lanternfall.Client;

/// <summary>A keeper of the Grand Arena: who they are, their rank and power, their guild, and their lineup.</summary>
[Panel(PanelID.ArenaOnlinePlayerinfo, "UiArena/UiArenaTips", "UiArena/UiArenaTipsItem")]
public sealed class UiArenaOnlinePlayerInfo : PanelBase
{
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
        Model.isCanMove = false;
        if (Model.mArenaTipsData is not { } shown)
            return;
        details.Show(shown);
        scrollview.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        Model.isCanMove = true;
    }
}
