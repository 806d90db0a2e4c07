namespace Lanternfall.Server;

internal static class GuideProgress
{
    [Route(ReqURL.QUEST_GUIDE)]
    private static void Save(PlayerCall call, ulong sequeue, ulong separate, ulong openfunc, ulong clickfunc)
    {
        call.Player.Guide = new GuideData
        {
            Sequeue = sequeue,
            Separate = separate,
            OpenFunc = openfunc,
            ClickFunc = clickfunc,
        };
        call.Send(MsgId.ACK_GUIDE, new GuideMsg { Guide = call.Player.Guide });
    }
}
