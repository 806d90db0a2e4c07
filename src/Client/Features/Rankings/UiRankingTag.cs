namespace Lanternfall.Client;

/// <summary>The tab of one ranking.</summary>
public sealed class UiRankingTag : UiCommon
{
    public RankingType tagType { get; private set; }
    private Toggle uiToggle => field ??= Child<Toggle>("Toggle");
    private Label name => field ??= Child<Label>("Toggle/On/Label");
    private Label OffLabel => field ??= Child<Label>("Toggle/Off/Label");

    /// <summary>Runs when the tab is switched on.</summary>
    private Action? clickDo;

    public bool IsOn => uiToggle.Value;

    public void Init(string title, Action onClick, RankingType type)
    {
        (tagType, clickDo) = (type, onClick);
        name.Text = OffLabel.Text = title;
        uiToggle.Changed = _ => CallBack();
    }

    /// <summary>Sets the tab's toggle, which raises its change.</summary>
    public void SetTag(bool isOn) => uiToggle.Value = isOn;

    private void CallBack()
    {
        if (!uiToggle.Value)
            return;
        DataManager.getRankingData().showType = tagType;
        Debuger.Log($"Show Ranking Type--------{tagType}");
        clickDo?.Invoke();
    }
}
