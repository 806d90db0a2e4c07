namespace Lanternfall.Server;

internal static class GuideProgress
{
    /// <summary>
    /// Keeps the tutorial counter as the client sends it, since its resume may take it back a stage. A flag, once
    /// set, stays set: a save that was made before another one arrives late and must not undo it.
    /// </summary>
    [Route(ReqURL.QUEST_GUIDE)]
    private static void Save(PlayerCall call, ulong sequeue, ulong separate, ulong openfunc, ulong clickfunc)
    {
        var kept = call.Player.Guide;
        call.Player.Guide = new GuideData
        {
            Sequeue = sequeue,
            Separate = kept.Separate | separate,
            OpenFunc = kept.OpenFunc | openfunc,
            ClickFunc = kept.ClickFunc | clickfunc,
        };
        call.Raise(new GuideSaved(sequeue));
        call.Send(MsgId.ACK_GUIDE, new GuideMsg { Guide = call.Player.Guide });
    }
}
