/*
 * Shows the price and the resets counted for the current stage, and asks the server for a reset
 * when confirmed. The reply updates the shared counts and the stage panel behind.
 */
namespace Lanternfall.Client;

/// <summary>Buys back the day's attempts at a stage.</summary>
[Panel(PanelID.InstanceResetPanel, "instance/UiCreamBuy")]
public sealed class UiInstanceReset : PanelBase
{
    private Label Price => field ??= Child<Label>("ZuanShiShu");
    private Label Resets => field ??= Child<Label>("ChongZhiCiShu");

    protected override void Initimp()
    {
        m_clostBtn = Child("QuXiaoButton");
        Child("QueDingButton").OnClick(OnSureClick);
    }

    protected override void onShow()
    {
        base.onShow();
        Price.Text = $"{GameData.UpdateInstanceReset()}";
        Resets.Text = $"{UserData.me.GetRelationResetTimes(GameData.Ins.currentInsanceId)}";
    }

    private void OnSureClick() =>
        HttpMgr.SendMsg(ReqURL.INSTANCE_RESET, [("id", GameData.Ins.currentInsanceId)], InstanceReset);

    private void InstanceReset(List<MsgData> reply)
    {
        Hide();
        // Each part of the reply is optional, and a missing one leaves its data as it was.
        if (reply.Read<InstanceReset>(MsgId.ACK_REFTIME_CHANGE) is { } attempts)
        {
            // Set before the resets are stored below, because they are filed under this id.
            GameData.Ins.currentInsanceId = attempts.RefId;
            PanelManage.Get<UiInstanceDesc>().UpdateReset();
        }
        if (reply.Read<InstanceResetTime>(MsgId.ACK_HIGH_INSTANCE_RESET_TIMES) is { } resets)
            UserData.Player.Instance.HighInstanceResetTimes[GameData.Ins.currentInsanceId] = resets.Value;
    }
}
