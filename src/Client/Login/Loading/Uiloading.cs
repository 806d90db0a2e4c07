namespace Lanternfall.Client;

/// <summary>Covers a change of scene, with a tip that suits the player's level.</summary>
[Panel(PanelID.LoadingPanel, "Uiloading")]
[OutlivesSession]
public sealed class Uiloading : LoadingScreen
{
    private const int DepthOffset = 100;

    private Label Tip => field ??= Child<Label>("Loading/LoadingTips");

    public void ShowLoading(float progress) => (Bar.Value, Percentage.Text) = (progress, PercentOf(progress));

    protected override void Initimp() => Debuger.Log($"Uiloading.Initimp:{Clock.Time}");

    protected override void onShow()
    {
        Debuger.Log($"Uiloading.onShow:{Clock.Time}");
        ShowLoading(0);
        RaiseOverAll(DepthOffset);

        var level = UserData.Player.TeamLevel;
        var tips = Table<UiLoadingTipsData>
            .me.GetAllDataList()
            .Where(tip => tip.TeamLevel is [var lowest, var highest] && lowest <= level && level <= highest)
            .ToList();
        if (tips.Count > 0)
            Tip.Text = tips[Utils.Chance.Next(tips.Count)].Desc;
    }
}
