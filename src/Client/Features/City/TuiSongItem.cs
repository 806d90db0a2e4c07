namespace Lanternfall.Client;

/// <summary>A feature that is about to unlock, at the hub's edge. A click previews it.</summary>
public sealed class TuiSongItem : Behaviour
{
    private const int UnlocksAtLevel = 455;

    public void Show(SystemUnlockData feature)
    {
        Owner.Require<Label>("SystemName").Text = feature.Note;
        Owner.Require<Label>("Label").Text = StringManager.Format(UnlocksAtLevel, feature.NeedLevel);
        Owner.Require<Picture>("Icon").Texture = ResourceManager.Load<Texture>("UiTexUseCode/Word/" + feature.PushIcon);
        Owner.OnClick(() => Game.Open<UiOpenSystemPanel>().UpdateUi(feature));
    }
}
