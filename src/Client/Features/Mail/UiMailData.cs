namespace Lanternfall.Client;

/// <summary>The mailbox: its list, claiming attachments, and throwing letters away.</summary>
public sealed partial class UiMailData
{
    private const int Read = 1;

    /// <summary>In the order shown: those with something to claim, then the newest.</summary>
    public List<MailData> mMails { get; private set; } = [];

    private static NotedMap<int, MailData> Stored => UserData.Player.Mail.Mails;

    public static bool GetAttachment(MailData mail) =>
        mail.IsRead != Read && (mail.Items?.Count > 0 || mail.Values?.Count > 0);

    public bool CheckRedPoint() => Stored.Values.Any(mail => mail.IsHaveAdd || mail.IsRead == 0);

    public void SendGetMailMsg() => HttpMgr.SendMsg(ReqURL.MAIL_GET, OnMailBackHandle);

    /// <summary>The letter whose attachments are being claimed.</summary>
    private int m_curMailId;

    public void SendReadMailMsg(int mailId)
    {
        m_curMailId = mailId;
        PanelManage.me.WithRoomInBag(OnBagOverFlowSingleHandle);
    }

    private void OnBagOverFlowSingleHandle() =>
        HttpMgr.SendMsg(ReqURL.MAILL_READ, [("id", m_curMailId)], OnReadMailBackHandle);

    public void SendGoMailMsg() => PanelManage.me.WithRoomInBag(OnBagOverFlowHandle);

    private void OnBagOverFlowHandle() => HttpMgr.SendMsg(ReqURL.MAILL_GO, OnGOMailBackHandle);

    public void SendDelMailMsg() => HttpMgr.SendMsg(ReqURL.MAILL_DEL, OnDelMailBackHandle);

    /// <summary>The server has chosen which letters go; the list is fetched again to see.</summary>
    private void OnDelMailBackHandle(List<MsgData> reply) => SendGetMailMsg();

    public void MarkRead(List<MsgData> reply)
    {
        foreach (var id in reply.ReadAll<MailGo>(MsgId.ACK_READ_MAILS).SelectMany(read => read.Ids))
            Stored.GetValueOrDefault(id)?.IsRead = Read;
    }

    private void Rebuild()
    {
        foreach (var (id, mail) in Stored)
            (mail.Id, mail.IsHaveAdd) = (id, GetAttachment(mail));
        mMails = [.. Stored.Values];
        mMails.StableSort(Utils.CompareByMails);
        var panel = PanelManage.Get<UIEmail>();
        panel.ResetScrollViewPos();
        panel.ClearUI();
        panel.UpdateUiList();
    }

    private void OnMailBackHandle(List<MsgData> reply)
    {
        if (reply.Read<Mail>(MsgId.ACK_MAILS) is { } mailbox)
            UserData.Player.Mail = mailbox;
        Rebuild();
    }

    private void OnReadMailBackHandle(List<MsgData> reply)
    {
        var gains = reply.Gains();
        if (gains.Count > 0 || reply.Has(MsgId.ACK_DEL_MAILS))
            SendGetMailMsg();
        UIMailReward.Open(gains);
    }

    private void OnGOMailBackHandle(List<MsgData> reply)
    {
        MarkRead(reply);
        Rebuild();
        UIMailReward.Open(reply.Gains());
    }
}

public static partial class DataManager
{
    public static UiMailData getMailData() => Model<UiMailData>();
}
