namespace Lanternfall.Client;

/// <summary>A feature that is about to unlock, at the hub's edge. A click previews it.</summary>
public sealed class TuiSongItem : UiCommon
{
    private const int UnlocksAtLevel = 455;

    private Label name => field ??= Child<Label>("SystemName");
    private Label needLevel => field ??= Child<Label>("Label");
    private Picture Icon => field ??= Child<Picture>("Icon");

    /// <summary>The feature shown.</summary>
    public SystemUnlockData? mData { get; private set; }

    public void Show(SystemUnlockData feature)
    {
        mData = feature;
        needLevel.Text = StringManager.Format(UnlocksAtLevel, feature.NeedLevel);
        name.Text = feature.Note;
        Icon.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Word/" + feature.PushIcon);
        Owner.OnClick(OnItemClick);
    }

    private void OnItemClick()
    {
        if (mData is { } feature)
            Game.Open<UiOpenSystemPanel>().UpdateUi(feature);
    }
}
