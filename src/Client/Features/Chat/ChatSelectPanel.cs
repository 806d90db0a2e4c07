namespace Lanternfall.Client;

/// <summary>Chooses the channels that the hub's chat strip shows. The choice is kept on the device.</summary>
[Panel(PanelID.ChatSelect, "Team/UiChatSet")]
public sealed class ChatSelectPanel : PanelBase
{
    private Toggle worldSelect => field ??= Child<Toggle>("ShiJie");
    private Toggle labourSelect => field ??= Child<Toggle>("GongHui");
    private Toggle systemSelect => field ??= Child<Toggle>("XiTong");

    private static UiMainData Strip => DataManager.getUiMainData();

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        worldSelect.Changed = isOn => SetLoadData(UiMainData.WorldKey, Strip.isShowWorld = isOn);
        labourSelect.Changed = isOn => SetLoadData(UiMainData.LabourKey, Strip.isShowLabour = isOn);
        systemSelect.Changed = isOn => SetLoadData(UiMainData.SystemKey, Strip.isShowSystem = isOn);
    }

    protected override void onShow()
    {
        base.onShow();
        worldSelect.Value = Strip.isShowWorld;
        labourSelect.Value = Strip.isShowLabour;
        systemSelect.Value = Strip.isShowSystem;
    }

    private static void SetLoadData(string key, bool value) => Settings.Set(key, value ? 1 : 0);
}
