namespace Lanternfall.Client;

/// <summary>The delayed step that the summoning hall and the soul box screen share.</summary>
internal static class SoulBoxStart
{
    private static UiCallRewardData Draws => DataManager.getCallRewardData();

    /// <summary>
    /// Starts a summoning lesson, or else leads back from one and offers the next; then asks quietly for the soul box,
    /// and shows the one known already.
    /// </summary>
    public static void Run(MsgCallBackHandler onSoulBox, Action showSoulBox)
    {
        if (
            !GuideManager.me.StartGuide(GuideType.CallCardCoin)
            && !GuideManager.me.StartGuide(GuideType.CallCardDiamond)
        )
        {
            GuideManager.me.callCardBack();
            GuideManager.me.OfferLessons(GuideNotForced.Guide16);
        }
        HttpMgr.SendMsg(ReqURL.GET_SOUL_BOX, onSoulBox, quiet: true);
        if (Draws.m_souBoxData is not null)
            showSoulBox();
    }

    /// <summary>Keeps the soul box of the reply, and shows the one known.</summary>
    public static void Keep(List<MsgData> reply, Action showSoulBox)
    {
        if (reply.Find(message => message.MsgId == MsgId.ACK_SOULBOX) is { } box)
            Draws.m_souBoxData = box.Read<SoulBoxMsg>().SoulBox;
        if (Draws.m_souBoxData is not null)
            showSoulBox();
    }
}
