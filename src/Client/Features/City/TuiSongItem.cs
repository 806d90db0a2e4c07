namespace Lanternfall.Client;

/// <summary>A feature that is about to unlock, at the hub's edge. A click previews it.</summary>
public sealed class TuiSongItem : UiCommon
{
    private const int UnlocksAtLevel = 455;

    private Label SystemName => field ??= Child<Label>("SystemName");
    private Label Condition => field ??= Child<Label>("Label");
    private Picture Icon => field ??= Child<Picture>("Icon");

    public void Show(SystemUnlockData feature)
    {
        SystemName.Text = feature.Note;
        Condition.Text = StringManager.Format(UnlocksAtLevel, feature.NeedLevel);
        Icon.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Word/" + feature.PushIcon);
        Owner.OnClick(() => Game.Open<UiOpenSystemPanel>().UpdateUi(feature));
    }
}
