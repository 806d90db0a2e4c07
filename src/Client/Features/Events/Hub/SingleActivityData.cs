using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A tab of the event hub: it names its event and lights up as the page shown, as hot, or with a red point.</summary>
public sealed class SingleActivityData : UiCommon
{
    private const int HotLabel = 1;
    private const string IconFolder = "Activity/";

    /// <summary>The kind of event of the tab's page.</summary>
    public int id { get; set; }

    private SceneObject redPoint => field ??= Child("RedPoint");
    private SceneObject huoBao => field ??= Child("HuoBao");
    private Sprite _huiActivity => field ??= Child<Sprite>("Icon");
    private SceneObject _selectState => field ??= Child("Select");
    private SceneObject _NoSelct => field ??= Child("NoSelect");
    private Label activity => field ??= Child<Label>("Name");

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    /// <summary>Draws the tab from its event's row.</summary>
    public void ShowState()
    {
        EnsureInit();
        if (Events.activityIds.GetValueOrDefault(id)?.mData is not { } row)
            return;
        _huiActivity.SpriteName = IconFolder + row.ImageId.ToString(CultureInfo.InvariantCulture);
        activity.Text = row.Name;
        var isShown = Events.IsNowShow(id);
        (_selectState.Active, _NoSelct.Active) = (isShown, !isShown);
        huoBao.Active = row.Label == HotLabel;
        UpdateRedPoint();
    }

    public void UpdateRedPoint()
    {
        EnsureInit();
        redPoint.Active = Events.CheckRedPoint((ActivityType)id);
    }
}
