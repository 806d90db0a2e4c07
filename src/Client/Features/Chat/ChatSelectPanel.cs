/*
 * Switches each of three chat channels on or off for the hub's strip. A click flips the flag in
 * the shared UiMainData, sets the tick from it and stores it through SetLoadData, so the three
 * stay in step. On showing, the ticks are taken from those flags, not from the stored settings.
 */
namespace Lanternfall.Client;

/// <summary>Chooses the channels that the hub's chat strip shows. The choice is kept on the device.</summary>
[Panel(PanelID.ChatSelect, "Team/UiChatSet")]
public sealed class ChatSelectPanel : PanelBase
{
    // The tick marks of the three switches.
    private SceneObject labourSelect => field ??= Child("GongHui/DuiGou");
    private SceneObject worldSelect => field ??= Child("ShiJie/DuiGou");
    private SceneObject systemSelect => field ??= Child("XiTong/DuiGou");

    private static UiMainData Strip => DataManager.getUiMainData();

    protected override void Initimp()
    {
        Child("ShiJie").OnClick(OnWorldClick);
        Child("GongHui").OnClick(OnLabourClick);
        Child("XiTong").OnClick(OnSystemClick);
        m_clostBtn = Child("CloseButton");
    }

    protected override void onShow()
    {
        base.onShow();
        worldSelect.Active = Strip.isShowWorld;
        labourSelect.Active = Strip.isShowLabour;
        systemSelect.Active = Strip.isShowSystem;
    }

    private void OnWorldClick()
    {
        // Assignment runs from right to left: the flag flips first, and the tick and the stored
        // value both take the new state.
        worldSelect.Active = Strip.isShowWorld = !Strip.isShowWorld;
        SetLoadData(UiMainData.WorldKey, Strip.isShowWorld);
    }

    private void OnLabourClick()
    {
        labourSelect.Active = Strip.isShowLabour = !Strip.isShowLabour;
        SetLoadData(UiMainData.LabourKey, Strip.isShowLabour);
    }

    private void OnSystemClick()
    {
        // UiChatData reads this flag as each notice arrives: one that comes while it is off is not
        // queued for the strip.
        systemSelect.Active = Strip.isShowSystem = !Strip.isShowSystem;
        SetLoadData(UiMainData.SystemKey, Strip.isShowSystem);
    }

    /// <summary>Stores a switch as 1 or 0.</summary>
    public static void SetLoadData(string key, bool value) => Settings.Set(key, value ? 1 : 0);
}
