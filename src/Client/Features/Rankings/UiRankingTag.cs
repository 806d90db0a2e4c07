namespace Lanternfall.Client;

/// <summary>The tab of one ranking.</summary>
public sealed class UiRankingTag : UiCommon
{
    private Toggle uiToggle => field ??= Child<Toggle>("Toggle");
    private Label OnLabel => field ??= Child<Label>("Toggle/On/Label");
    private Label OffLabel => field ??= Child<Label>("Toggle/Off/Label");

    private static UiRankingPanelData Data => DataManager.getRankingData();

    /// <param name="clickDo">Runs when the tab is switched on: at once, if its ranking is the chosen one.</param>
    public void Init(RankingType tagType, Action clickDo)
    {
        OnLabel.Text = OffLabel.Text = Data.tagData[tagType];
        uiToggle.Changed = isOn =>
        {
            if (!isOn)
                return;
            Data.showType = tagType;
            Debuger.Log($"Show Ranking Type--------{tagType}");
            clickDo();
        };
        uiToggle.Value = tagType == Data.showType;
    }
}
