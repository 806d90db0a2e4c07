namespace Lanternfall.Client;

/// <summary>
/// The one request of every draw: room in the bag first, one draw at a time, and the opener's own reply. A refused
/// draw leaves its opener as it was, and its buttons answer again.
/// </summary>
public sealed class DrawRequest(Action<List<MsgData>> onDrawn, Action? onRefused = null)
{
    /// <summary>The kind of draw: 1 common, 2 grand and the patron's, 3 and 4 the chests.</summary>
    public int m_type;

    public int m_times;

    /// <summary>A draw is on its way; another waits for its reply.</summary>
    public bool m_bIsStartCardRoll;

    /// <summary>Draws, once the bag has room or the player has agreed to go on without it.</summary>
    public void ProcessSendMsg(int iType, int iTimes)
    {
        (m_type, m_times) = (iType, iTimes);
        if (!PanelManage.me.OpenBagOverflow(OnBagOverFlowHandle))
            OnBagOverFlowHandle();
    }

    public void OnBagOverFlowHandle()
    {
        if (m_bIsStartCardRoll)
            return;
        m_bIsStartCardRoll = true;
        HttpMgr.SendMsg(
            ReqURL.CARD_ROLL,
            [("type", m_type), ("times", m_times)],
            reply =>
            {
                m_bIsStartCardRoll = false;
                onDrawn(reply);
            },
            () =>
            {
                m_bIsStartCardRoll = false;
                GuideManager.me.OnGuidedDrawFailed();
                onRefused?.Invoke();
            }
        );
    }
}
