/*
 * Holds the mailbox's list, sends the mail requests and turns the replies to claims into reward
 * cells. A fetched mailbox replaces the stored one, and Rebuild then flags and sorts its letters
 * and has UIEmail lay them out again. Both kinds of claim pass through the bag check before their
 * request is sent, and ConvertClaim reads both replies. They refresh the list differently: a claim
 * of one letter fetches the mailbox again, while a claim of all marks the stored letters read and
 * rebuilds from them.
 */
namespace Lanternfall.Client;

/// <summary>The mailbox: its list, claiming attachments, and throwing letters away.</summary>
public sealed partial class UiMailData
{
    private const int Read = 1;

    /// <summary>In the order shown: those with something to claim, then the newest.</summary>
    public List<MailData> mMails { get; private set; } = [];

    /// <summary>
    /// Looked up on each use, because OnMailBackHandle puts a new mailbox in place of the old one.
    /// </summary>
    private static NotedMap<int, MailData> Stored => UserData.Player.Mail.Mails;

    /// <summary>
    /// A letter marked read has nothing to claim, whatever it still lists. A missing list counts as
    /// empty, since comparing null with 0 gives false.
    /// </summary>
    public static bool GetAttachment(MailData mail) =>
        mail.IsRead != Read && (mail.Items?.Count > 0 || mail.Values?.Count > 0);

    /// <summary>
    /// IsHaveAdd is worked out in Rebuild, so newly stored letters must have passed through it
    /// before this answer takes their attachments into account. Unread letters without attachments
    /// count as well.
    /// </summary>
    public bool CheckRedPoint() => Stored.Values.Any(mail => mail.IsHaveAdd || mail.IsRead == 0);

    public void SendGetMailMsg() => HttpMgr.SendMsg(ReqURL.MAIL_GET, OnMailBackHandle);

    /// <summary>The letter whose attachments are being claimed.</summary>
    private int m_curMailId;

    public void SendReadMailMsg(int mailId)
    {
        // The id waits in a field because the handler given to the bag check takes no arguments.
        m_curMailId = mailId;
        PanelManage.me.WithRoomInBag(OnBagOverFlowSingleHandle);
    }

    private void OnBagOverFlowSingleHandle() =>
        HttpMgr.SendMsg(ReqURL.MAILL_READ, [("id", m_curMailId)], OnReadMailBackHandle);

    public void SendGoMailMsg() => PanelManage.me.WithRoomInBag(OnBagOverFlowHandle);

    private void OnBagOverFlowHandle()
    {
        AudioManager.PlaySound(ClaimSound);
        HttpMgr.SendMsg(ReqURL.MAILL_GO, OnGOMailBackHandle);
    }

    public void SendDelMailMsg() => HttpMgr.SendMsg(ReqURL.MAILL_DEL, OnDelMailBackHandle);

    /// <summary>The server has chosen which letters go; the list is fetched again to see.</summary>
    private void OnDelMailBackHandle(List<MsgData> reply) => SendGetMailMsg();

    public void MarkRead(List<MsgData> reply)
    {
        // Ids that are not in the store are skipped. IsHaveAdd and the shown rows stay as they
        // were until Rebuild runs.
        foreach (var id in reply.ReadAll<MailGo>(MsgId.ACK_READ_MAILS).SelectMany(read => read.Ids))
            Stored.GetValueOrDefault(id)?.IsRead = Read;
    }

    private void Rebuild()
    {
        // The id is copied from the map's key, since the rows send it back when claiming. The flag
        // has to be set before the sort, which puts letters with something to claim first.
        foreach (var (id, mail) in Stored)
            (mail.Id, mail.IsHaveAdd) = (id, GetAttachment(mail));
        mMails = [.. Stored.Values];
        mMails.StableSort(Utils.CompareByMails);
        var panel = PanelManage.Get<UIEmail>();
        panel.ResetScrollViewPos();
        // The old rows must go before the new layout, because UpdateUiList adds rows without
        // removing any.
        panel.ClearUI();
        panel.UpdateUiList();
    }

    private void OnMailBackHandle(List<MsgData> reply)
    {
        // A reply without a mailbox leaves the stored letters in place, and the list is still
        // rebuilt from them.
        if (reply.Read<Mail>(MsgId.ACK_MAILS) is { } mailbox)
            UserData.Player.Mail = mailbox;
        Rebuild();
    }

    private const string ClaimSound = "Audios/ui/U_0011";

    private void OnReadMailBackHandle(List<MsgData> reply)
    {
        AudioManager.PlaySound(ClaimSound);
        var cells = ConvertClaim(reply, claimAll: false);
        if (cells.Count == 0)
            return;
        // Convert passes over the read marks in a reply for one letter, so the new state of the
        // list has to come from the server.
        SendGetMailMsg();
        UIMailReward.Open(cells, withSound: false);
    }

    private void OnGOMailBackHandle(List<MsgData> reply)
    {
        // Converting comes first because it marks the claimed letters read; Rebuild then drops
        // their claim flags and sorts them anew.
        var cells = ConvertClaim(reply, claimAll: true);
        Rebuild();
        if (cells.Count > 0)
            UIMailReward.Open(cells, withSound: false);
    }

    /// <summary>Glory coins from one letter keep a cell of their own; from all letters they join the soul coins.</summary>
    private const int GloryCoinOfOne = 100012;
    private const int GloryCoinOfAll = 100008;

    /// <summary>The currencies a claim shows: cell id, name, icon, type, and whether an amount below 1 is left out.</summary>
    private static readonly Dictionary<MsgId, (int Id, int Name, string Icon, int Type, bool AtLeastOne)> Currencies =
        new()
        {
            [MsgId.ACK_ARENA_SCORE] = (
                Utils.ArenaPointsItemId,
                586,
                "JingJiChangJiFen01",
                Utils.CurrencyItemType,
                false
            ),
            [MsgId.ACK_DIAMOND] = (Utils.DiamondItemId, 578, "ZuanShi01", Utils.DiamondItemType, false),
            [MsgId.ACK_COIN] = (Utils.CoinItemId, 577, "JinBi01", Utils.CurrencyItemType, false),
            [MsgId.ACK_COIN_GLORYCOIN] = (GloryCoinOfOne, 1410, "RongYaoBi01", Utils.CurrencyItemType, false),
            [MsgId.ACK_VIGOUR] = (100010, 582, "TiLi01", Utils.CurrencyItemType, false),
            [MsgId.ACK_LABOUR_COIN] = (100004, 587, "GongHuiBi01", Utils.CurrencyItemType, false),
            [MsgId.ACK_TEAM_LEVEL] = (100005, 581, "100001", Utils.CurrencyItemType, false),
            [MsgId.ACK_SOUL_COIN] = (100008, 995, "LingHunShi01", Utils.CurrencyItemType, true),
            [MsgId.ACK_SMELT_COIN] = (100006, 1082, "RongLianBi01", Utils.CurrencyItemType, true),
            [MsgId.ACK_ENCHANT_COIN] = (100006, 1262, "FuMoJiFen01", Utils.CurrencyItemType, true),
            [MsgId.ACK_SEAWAY_COIN] = (100007, 583, "HangHaiBi01", Utils.CurrencyItemType, false),
            [MsgId.ACK_EXPD_SCORE] = (100005, 588, "ZhanZhengJiFen01", Utils.CurrencyItemType, false),
        };

    /// <summary>
    /// Fills the reward lists from a claim's reply. A claim of one letter keeps the list of every entry received and
    /// the queue of new heroes as they were; a claim of all empties that list first.
    /// </summary>
    /// <returns>The pop-up's cells, in the reply's order.</returns>
    public List<Item> ConvertClaim(IEnumerable<MsgData> reply, bool claimAll)
    {
        mItemList.Clear();
        if (claimAll)
            mItemCountList.Clear();
        foreach (var message in reply)
            Convert(message, claimAll);
        // The caller gets a list of its own, so the clearing at the next claim does not empty the
        // cells of a pop-up opened earlier.
        return [.. mItemList];
    }

    /// <summary>Turns one message of a claim's reply into the pop-up's cells.</summary>
    private void Convert(MsgData message, bool claimAll)
    {
        var newCards = DataManager.getCallRewardData().mCardList;
        switch (message.MsgId)
        {
            case MsgId.ACK_ITEM:
                var stack = message.Read<Net.Item>();
                // A stack for which no cell can be made is left out of both lists.
                if (Item.Of(stack.Id, stack.Changed, showName: true) is not { } cell)
                    break;
                Utils.AddToArrayList(cell, mItemList, isReapt: false);
                if (claimAll)
                    mItemCountList.Add(cell);
                break;
            // Equipment goes into both lists for either kind of claim. If no piece can be made,
            // the guard fails and the message adds nothing, as the currency table has no entry for
            // it.
            case MsgId.ACK_NEW_EQUIP when Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece:
                mItemList.Add(piece);
                mItemCountList.Add(piece);
                break;
            case MsgId.ACK_NEW_CARD:
                newCards.Add(message.Read<NewCard>());
                DataManager.getCrusadeData().AddCarditem(newCards[^1], isCard: true);
                break;
            case MsgId.ACK_CARD_TRANSFORM:
                var heroId = message.Read<BaseNetData>().Id;
                // The search runs from the end, so the latest entry with the hero's id is taken.
                // That entry must already have been added by an earlier message; if there is none,
                // the transform is skipped. The entry found is marked as a card, and its count
                // goes into the queue of new heroes.
                if (
                    (claimAll ? mItemCountList : mItemList).FindLast(entry => entry.item.Id == heroId) is not { } stones
                )
                    break;
                stones.IsCard = true;
                newCards.Add(
                    new()
                    {
                        Card = new() { Id = heroId, Changed = stones.count },
                    }
                );
                break;
            case MsgId.ACK_READ_MAILS when claimAll:
                MarkRead([message]);
                break;
            case MsgId.ACK_DEL_MAILS when !claimAll:
                SendGetMailMsg();
                break;
            // This general case has to stay below the particular ones. A message that is not in
            // the table matches nothing and is passed over.
            case var id when Currencies.TryGetValue(id, out var currency):
                var changed = message.Read<Coin>().Changed;
                // A soul coin change of 0 makes no cell, while a plain coin change of 0 still
                // makes one, because its row has the flag off.
                if (currency.AtLeastOne && changed < 1)
                    break;
                // Only the cell id depends on the kind of claim: glory coins get 100012 from one
                // letter and 100008 from all, with the same name and icon.
                var cellId = id == MsgId.ACK_COIN_GLORYCOIN && claimAll ? GloryCoinOfAll : currency.Id;
                var coins = Utils.CreateClientItem(
                    changed,
                    cellId,
                    StringManager.GetById(currency.Name),
                    currency.Icon,
                    currency.Type,
                    showName: true,
                    quality: 1
                );
                Utils.AddToArrayList(coins, mItemList, isReapt: false);
                break;
        }
    }
}

public static partial class DataManager
{
    public static UiMailData getMailData() => Model<UiMailData>();
}
