/*
 * Applies each message to shared state, in Player or in DataManager's data, and refreshes the
 * panels concerned. Register ties message ids to handlers. HttpMgr dispatches a whole reply to
 * such handlers before it calls the request's own callback, so that callback already sees these
 * changes.
 */
namespace Lanternfall.Client;

/// <summary>Mail, head frames and the server's notices.</summary>
internal sealed class SocialHandlers : DataTrigger
{
    private const int ChatOnlyNotice = 2;

    /// <summary>The kind of chat line that marks a system notice.</summary>
    private const int SystemLine = 2;

    protected override void Register()
    {
        On<MailOne>(MsgId.ACK_MAIL, m => OnMail(Present(m.Mail)));
        On<MailGo>(MsgId.ACK_DEL_MAILS, m => Array.ForEach(m.Ids, id => Player.Mail.Mails.Remove(id)));

        On<FrameNewMsg>(MsgId.ACK_FRAME_NEW, m => Player.Achievements.Frames[m.Id] = m.Value);
        // The id of the expired frame arrives in State.
        On<LoveRoll>(MsgId.ACK_FRAME_EXPIRE, m => Player.Achievements.Frames.Remove(m.State));
        On<LabourRefuse>(MsgId.ACK_FRAME_USED, m => Player.Achievements.UsedFramesBit.Set(m.Id));

        On<NotifyServer>(MsgId.ACK_SERVER_NOTIFY, OnNotice);
        On<LoopNotifies>(MsgId.ACK_LOOP_NOTIFY, m => DataManager.getTvData().Reload(Present(m.Notify)));
    }

    private static void OnMail(MailData mail)
    {
        Player.Mail.Mails[mail.Id] = mail;
        PanelManage.Get<UiMain>().RefreshRedPoint();
    }

    /// <summary>
    /// During step 0 the notice is dropped, chat line included, and not kept for later. After that,
    /// type 2 goes to chat alone, and other types to both the panel and chat.
    /// </summary>
    private static void OnNotice(NotifyServer notice)
    {
        // Nothing interrupts the prologue.
        if (GuideManager.me.m_curStep == 0)
            return;
        if (notice.Type != ChatOnlyNotice)
            PanelManage.Get<UiTvPanel>().showSystemNotice(notice.Content);
        ChatData line = new()
        {
            PID = -1,
            Timestamp = ServerTime.Now,
            Content = notice.Content,
            type = SystemLine,
        };
        DataManager.getChatData().AddSystemNotice(line);
    }
}
