/*
 * Shows up to seven login-day gifts as a column of EventsItem rows and handles their claims.
 * Showing the panel runs CreateList, which sorts the table's rows, makes or refills the items kept
 * in mItemList, and then has updateList set states and scroll from the player's claimed bits and
 * login days. A row's click comes back as an EventsItemClick and leaves as a request; its reply
 * becomes a list of gains, the rows are redrawn and the reward window opens.
 */
namespace Lanternfall.Client;

/// <summary>The seven-day gifts: a row for each of the first seven login days, unclaimed days first.</summary>
[Panel(PanelID.Login7Day, "UiEvents/UiEvents", "UiEvents/UiEventsItem", "UiBagItem")]
public sealed class Login7DayRewardPanel : PanelBase
{
    private const int Days = 7;
    private const string RewardSound = "Audios/ui/U_0011";
    private const float RowPitch = 120;
    private static readonly Vector3 FirstRow = new(-16, 40, 0);

    private new readonly PanelID id = PanelID.Login7Day;
    /// <summary>
    /// Indexed by place on the page, not by day: after a sort the same item may show another day. A
    /// slot stays null until CreateList has a table row for it.
    /// </summary>
    private readonly EventsItem?[] mItemList = new EventsItem?[Days];
    /// <summary>
    /// Place of the first claimable row, or -1 when there is none.
    /// </summary>
    private int nScrollIndex = -1;

    private SceneObject mOriginItem => field ??= Template("UiEventsItem");
    private SceneObject mItem => field ??= Template("UiBagItem");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mListParent => field ??= Child("ScrollViewBody/ScrollView/Grid");

    private static Net.Event Events => UserData.Player.Event;

    public override PanelID GetPanelID() => id;

    protected override void Initimp() => m_clostBtn = Child("CloseButton");

    protected override void onShow()
    {
        base.onShow();
        Raise(mScrollView.Owner);
        CreateList();
        mScrollView.ResetPosition();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    private void CreateList()
    {
        // ToList makes a copy, so the sort below does not reorder the list that the table
        // returned.
        var rows = Table<Login7DayData>.me.GetAllDataList().ToList();
        rows.StableSort(Utils.CompareByLogin7Data);
        // Take keeps the index inside the seven slots of mItemList; a shorter table leaves the
        // last slots null, which updateList skips.
        foreach (var (row, i) in rows.Take(Days).Select((row, i) => (row, i)))
        {
            if (mItemList[i] is { } existing)
            {
                existing.UpdateUi(row);
                // A placeholder state: updateList, at the end of this method, sets the real one.
                existing.UpdateState(0);
                continue;
            }
            var copy = mOriginItem.Copy(mListParent);
            copy.Active = true;
            var item = copy.Require<EventsItem>();
            // Init binds the click, so it runs once per item. The handler reads mData when
            // clicked, so a reused item claims the day it shows now.
            item.Init(row, mItem, onClickHandle);
            item.UpdateState(0);
            // Rows run downwards from y 40 in steps of 120: place 0 is at 40, place 2 at -200.
            copy.LocalPosition = FirstRow - new Vector3(0, RowPitch * i, 0);
            mItemList[i] = item;
        }
        updateList();
    }

    /// <summary>
    /// Sets the row states, then scrolls by the first claimable place: -1, 0 and 1 give the top, 2
    /// gives 2/7 (about 0.29), and 5 and 6 give the bottom.
    /// </summary>
    private void updateList()
    {
        nScrollIndex = -1;
        foreach (var (item, i) in mItemList.Select((item, i) => (item, i)))
        {
            if (item?.mData is not { } row)
                continue;
            // The claimed bit is tested before the login count. With 3 login days, an unclaimed
            // day 3 gets state 1 and day 4 gets state 0.
            if (Utils.getBitValue(row.Days, Events.SevenLogin))
                item.UpdateState(2);
            else if (UserData.Player.Other.LoginDays < row.Days)
                item.UpdateState(0);
            else
            {
                item.UpdateState(1);
                // Later claimable rows do not move the index, so the first one wins.
                if (nScrollIndex < 0)
                    nScrollIndex = i;
            }
        }
        // Claimed days sort last, so a claimable day is always the first row and the list rests at its top.
        mScrollView.SetDragAmount(
            0,
            nScrollIndex switch
            {
                5 or 6 => 1,
                <= 1 => 0,
                _ => nScrollIndex / (float)Days,
            }
        );
    }

    /// <summary>
    /// click.id is the row's day number, not its place in the sorted list.
    /// </summary>
    private void onClickHandle(EventsItemClick click) =>
        HttpMgr.SendMsg(ReqURL.EVENT_SEVEN, [("day", click.id)], onHttpBackHandle);

    /// <summary>
    /// Collects the gains, redraws and re-sorts the rows, then opens the window silently, as the
    /// reward sound has been played here.
    /// </summary>
    private void onHttpBackHandle(List<MsgData> reply)
    {
        AudioManager.PlaySound(RewardSound);
        var gains = SevenDayGains(reply);
        CreateList();
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.SevenBags);
    }

    /// <summary>
    /// A day's gifts, read from the reply's own five messages: items (a change of 0 too), diamonds and coins merged
    /// by id, new heroes and new equipment appended. Every other message is passed over.
    /// </summary>
    public static List<Item> SevenDayGains(IEnumerable<MsgData> reply)
    {
        // This list is shared mail data, so it is emptied first; otherwise the gains of an earlier
        // reply would be shown again.
        var pending = DataManager.getMailData().mItemList;
        pending.Clear();
        DataManager.getCallRewardData().mCardList.Clear();
        foreach (var message in reply)
            switch (message.MsgId)
            {
                case MsgId.ACK_ITEM:
                    var stack = message.Read<Net.Item>();
                    // Item.Of gives null for an item it cannot make, and that stack is left out.
                    if (Item.Of(stack.Id, stack.Changed, showName: true) is { } entry)
                        Utils.AddToArrayList(entry, pending, isReapt: false);
                    break;
                case MsgId.ACK_DIAMOND or MsgId.ACK_COIN:
                    var currency = ClaimReply.CurrencyItem(message.MsgId, message.Read<Coin>().Changed, showName: true);
                    Utils.AddToArrayList(currency, pending, isReapt: false);
                    break;
                case MsgId.ACK_NEW_CARD:
                    ClaimReply.QueueNewCard(message);
                    break;
                // Equipment is added without merging, so two equal pieces stay two entries. When
                // Equip.From gives null the guard fails and the message is passed over.
                case MsgId.ACK_NEW_EQUIP when Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece:
                    pending.Add(piece);
                    break;
            }
        // Returns a copy, so that clearing the shared list later does not empty the one the reward
        // window was given.
        return [.. pending];
    }
}

/// <summary>The day whose gift a row's claim asks for.</summary>
public sealed class EventsItemClick
{
    public int id;
}
