/*
 * Shows a progress bar with its percentage and one random tip while a scene changes. Initimp reads
 * the tip table into an array; each showing puts the bar back to zero and picks from the tips that
 * fit the team's level, and ShowLoading then moves bar and percentage together.
 */
namespace Lanternfall.Client;

/// <summary>Covers a change of scene, with a tip that suits the player's level.</summary>
[Panel(PanelID.LoadingPanel, "Uiloading")]
[OutlivesSession]
public sealed class Uiloading : LoadingScreen
{
    private const int DepthOffset = 100;

    private ProgressBar m_sliderLoading => field ??= Child<ProgressBar>("Loading");
    private Picture m_banshTexture => field ??= Child<Picture>("Texture");
    private Label uiLoadingTips => field ??= Child<Label>("Loading/LoadingTips");
    private UiLoadingTipsData[] tipsDataList = [];
    private readonly List<string> desSringList = [];

    protected override Picture Backdrop => m_banshTexture;

    public void ShowLoading(float progress) =>
        (m_sliderLoading.Value, loadValueLable.Text) = (progress, PercentOf(progress));

    protected override void Initimp()
    {
        Debuger.Log($"Uiloading.Initimp:{Clock.Time}");
        tipsDataList = [.. Table<UiLoadingTipsData>.me.GetAllDataList()];
    }

    protected override void onShow()
    {
        Debuger.Log($"Uiloading.onShow:{Clock.Time}");
        ShowLoading(0);
        RaiseOverAll(DepthOffset);

        var level = UserData.Player.TeamLevel;
        desSringList.Clear();
        // A tip fits only if its TeamLevel holds exactly two values, and both bounds count: [10,
        // 20] suits levels 10 and 20 but not 21.
        desSringList.AddRange(
            tipsDataList
                .Where(tip => tip.TeamLevel is [var lowest, var highest] && lowest <= level && level <= highest)
                .Select(tip => tip.Desc)
        );
        // With no fitting tip the label keeps the text it had.
        if (desSringList.Count > 0)
            uiLoadingTips.Text = desSringList[Utils.Chance.Next(desSringList.Count)];
    }
}
