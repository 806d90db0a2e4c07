/*
 * Sends the sea requests and folds the answers into the shared model. Most requests are answered
 * by SeawayMsgBack, which folds each message by its id and then runs the actions waiting in
 * MsgBackDo. Setting out and inviting a guard are answered by SeawayBack, which runs those actions
 * first and takes only the player's own boat. The island reward request is answered by
 * SeawayNoticeBack, which shows the next queued notice and leaves the actions alone. An action
 * must be added before its request is sent, and it belongs to whichever sea reply comes next, not
 * to that request.
 */
namespace Lanternfall.Client;

// The sea requests, and the three reply handlers that fold their answers in.
public sealed partial class SeawayData
{
    private const int ExpItem = 100005;
    private const int CoinItem = 100002;
    private const int SeaCoinItem = 100007;
    private const int DiamondItem = 100001;
    private const int CurrencyType = 10000;
    private const int DiamondType = 10001;

    /// <summary>The four slots of a sea goods array: item id, name, icon and item type.</summary>
    public static readonly (int Id, int Name, string Icon, int Type)[] GoodsSlots =
    [
        (ExpItem, 580, "100001", CurrencyType),
        (CoinItem, 577, "JinBi01", CurrencyType),
        (SeaCoinItem, 583, "HangHaiBi01", CurrencyType),
        (DiamondItem, 578, "ZuanShi01", DiamondType),
    ];

    /// <summary>One entry for each slot of a goods array, as the rows show them; null for an empty slot.</summary>
    public static Item GoodsItem(int slot, int count)
    {
        // The slot indexes the table directly, so the slot constants used by Fold must keep to its
        // order. GoodsItem(1, 300) gives 300 of item 100002 with name 577 and icon JinBi01.
        var (id, name, icon, type) = GoodsSlots[slot];
        return Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, type, true, 1);
    }

    private static List<Item> Rewards => DataManager.getMailData().mItemList;

    public void SendOpenIslandMapMsg() => Send(ReqURL.OPEN_ISLANDMAP, []);

    public void SendBoatBuffMsg() => Send(ReqURL.BOAT_PRAY, []);

    public void SendOpenBoatMsg(long pid) => Send(ReqURL.OPEN_BOAT, [("pid", pid)]);

    public void SendRollQualityMsg() => Send(ReqURL.ROLL_QUALITY, []);

    public void SendSelectSeawayMsg(int id) => Send(ReqURL.SELECT_SEAWAY, [("id", id)]);

    public void SendSelfGuardMsg(int[] id) =>
        HttpMgr.SendMsg(ReqURL.SELF_GUARD, BattleStartEndData.LineupParams(id), SeawayBack);

    public void SendGetIslandChanged() => HttpMgr.SendMsg(ReqURL.GET_ISLAND_REWARD, SeawayNoticeBack);

    /// <summary>
    /// UpdateBoats puts entry i of the answer in slot i, so the pids must be listed in slot order,
    /// with 0 holding the place of a free slot, as StrBoatList builds them.
    /// </summary>
    public void SendUpdateBoatsMsg(string idlist) => Send(ReqURL.UPDATE_BOATS, [("pids", idlist)]);

    public void SendRollBoatsMsg() => Send(ReqURL.ROLL_BOATS, []);

    public void SendGetBoatPvpMsg(long pid) => Send(ReqURL.GET_BOAT_PVP, [("pid", pid)]);

    public void SendGetBoatRewardMsg() => Send(ReqURL.GET_BOAT_REWARD, []);

    public void SendGetIslandInfoMsg(int id) => Send(ReqURL.GET_ISLAND_INFO, [("id", id)]);

    public void SendSetIslandEmbattleMsg(long pid, int[] id) =>
        HttpMgr.SendMsg(ReqURL.SET_ISLAND_EMBATTLE, BattleStartEndData.LineupParams(id), SeawayMsgBack);

    public void SendMyIslandMsg() => Send(ReqURL.MY_ISLAND, []);

    public void SendSetIslandFilterMsg(int quality) => Send(ReqURL.SET_ISLAND_FILTER, [("quality", quality)]);

    public void SendAttackIslandStartMsg(int islandid, int force, int[]? id) =>
        Send(ReqURL.ATTACK_ISLAND_START, [("id", islandid), ("force", force)]);

    public void SendIslandRobLogMsg() => Send(ReqURL.ISLAND_ROB_LOG, []);

    public void SendIslandDefendLogMsg() => Send(ReqURL.ISLAND_DEFEND_LOG, []);

    public void SendBattleLogMsg() => Send(ReqURL.BATTLE_LOG, []);

    public void SendLabourGuardsMsg() => Send(ReqURL.LABOUR_GUARDS, []);

    public void SendInviteGuardMsg(long pid) => HttpMgr.SendMsg(ReqURL.INVITE_GUARD, [("pid", pid)], SeawayBack);

    public void SendResetRobCDMsg()
    {
        // Queued before the send, so that the cooldown display is redrawn once the reply has been
        // folded in.
        MsgBackDo += PanelManage.Get<UISeaRoutePanel>().UpdateCDTimeEvent;
        Send(ReqURL.RESET_ROB_CD, []);
    }

    public void SendResetattackIslandCDMsg()
    {
        MsgBackDo += PanelManage.Get<UISeaRoutePanel>().UpdateCDTimeEvent;
        Send(ReqURL.RESET_ATTACK_ISLANDCD, []);
    }

    /// <summary>No request collects the robbed goods: the action waits for the next sea reply.</summary>
    public void SendGetIslandRobMsg() { }

    /// <summary>No request collects the production: the action waits for the next sea reply.</summary>
    public void SendGetIslandProductMsg() { }

    /// <summary>
    /// Requests sent here share one handler, so the effect of a reply depends on the message ids it
    /// carries, not on what was asked.
    /// </summary>
    private void Send(string url, UrlParam?[] args) => HttpMgr.SendMsg(url, args, SeawayMsgBack);

    /// <summary>Runs the waiting reply actions, then empties them: one added while they run is gone with them.</summary>
    private void RunReplyActions()
    {
        MsgBackDo?.Invoke();
        MsgBackDo = null;
    }

    public void SeawayMsgBack(List<MsgData> allData)
    {
        var map = PanelManage.Get<UISeaRoutePanel>();
        map.ChangOpenShow(IsOpenDouble());
        // Emptied before the fold, which appends coin, diamond and item gains, so the list holds
        // the gains of this reply only.
        Rewards.Clear();
        // While the route map is showing, a changed island state drops the waiting actions and
        // asks for the reward. On another panel the flag stays set until a later reply finds the
        // map showing.
        if (isIslandStateChanged && showPanelID == PanelID.SeaRoute)
        {
            MsgBackDo = null;
            SendGetIslandChanged();
            isIslandStateChanged = false;
        }
        foreach (var message in allData)
            Fold(message, map);
        // Checked after the loop, because the fold may just have found the player's island. The
        // flag is set before sending, since the answer comes back through this same handler and
        // would otherwise ask again.
        if (ishaveMyIsland && !isdo)
        {
            isdo = true;
            SendMyIslandMsg();
        }
        RunReplyActions();
    }

    private void Fold(MsgData message, UISeaRoutePanel map)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_SEAWAY_BOAT or MsgId.ACK_SEAWAY_BOAT_PVP:
                FoldBoat(message.Read<BoatMsg>().Boat, map);
                break;
            case MsgId.ACK_SEAWAY_BOATS:
                var boats = message.Read<BoatsMsg>().Boats;
                // A roll may clear slots or add markers; a refresh only touches slots that exist.
                // The choice is made here, so resetting the flag next does not affect the routine
                // started. Longer lists are merged over several frames and may be unfinished when
                // the reply actions run.
                Game.Ins.StartRoutine(isRollBoats ? CheckBoatList(boats) : UpdateBoats(boats));
                isRollBoats = false;
                // The merge fills a few markers a frame; the heads of the rest are painted meanwhile.
                map.PrepareHeads(boats);
                break;
            case MsgId.ACK_SEAWAY_LOG:
                logdatas = message.Read<SeawayLogMsg>();
                Game.Open(PanelID.SeaLog);
                break;
            case MsgId.ACK_SEAWAY_ISLAND:
                FoldIsland(message.Read<IslandMsg>().Island, own: true);
                break;
            case MsgId.ACK_SEAWAY_CAPTURE_ISLAND:
                FoldIsland(message.Read<SeawayRobIslandReward>().Island, own: false);
                break;
            case MsgId.ACK_SEAWAY_ISLAND_PVP_INFO:
                FoldDefence(message.Read<SeawayIslandDefendmsg>());
                break;
            // With no own boat the comparison with 0 is false, so the lineup is taken only for a
            // known boat whose GuardPID is 0.
            case MsgId.ACK_EMBATTLE when myBoat.boat?.GuardPID == 0:
                boatdefend = message.Read<EmbattleS>().Embattle;
                break;
            case MsgId.ACK_SEAWAY_LABOUR_GUARDS:
                PanelManage.Get<UISeawayLabourConvoy>().UpdateItem(message.Read<SeawayLabourGuardsMsg>().Guards);
                break;
            case MsgId.ACK_SEAWAY_ISLANDMAP:
                // Ownership is worked out afresh from the listing, so an island no longer held
                // does not linger.
                ishaveMyIsland = false;
                var islands = message.Read<IslandMapMsg>().Island;
                for (int k = 0; k < ISLAND_NUM; k++)
                {
                    // Keys count from 1 and the array from 0: key 1 goes to Islands[0]. An island
                    // missing from the listing keeps its earlier record.
                    if (!islands.TryGetValue((byte)(k + 1), out var info))
                        continue;
                    Islands[k].ChenckInfoData(info);
                    if (info.PID == OwnPid)
                        ishaveMyIsland = true;
                }
                break;
            case MsgId.ACK_SEAWAY_CD_TIMES:
                map.UpdateDalityTimes();
                break;
            case MsgId.ACK_COIN or MsgId.ACK_SEAWAY_COIN or MsgId.ACK_DIAMOND or MsgId.ACK_TEAM_LEVEL:
                int slot = message.MsgId switch
                {
                    MsgId.ACK_TEAM_LEVEL => SeawayRules.ExpSlot,
                    MsgId.ACK_COIN => SeawayRules.CoinSlot,
                    MsgId.ACK_SEAWAY_COIN => SeawayRules.SeaCoinSlot,
                    _ => SeawayRules.DiamondSlot,
                };
                int changed = message.Read<Coin>().Changed;
                // Only gains are listed as rewards; an amount spent arrives as zero or less and is
                // passed over.
                if (changed > 0)
                    Utils.AddToArrayList(GoodsItem(slot, changed), Rewards, isReapt: false);
                break;
            case MsgId.ACK_ITEM:
                var item = message.Read<Net.Item>();
                if (Table<ItemData>.me.GetById(item.Id) is { } row && item.Changed > 0)
                    Utils.AddToArrayList(
                        new Item
                        {
                            item = row,
                            count = item.Changed,
                            ShowName = true,
                        },
                        Rewards,
                        isReapt: false
                    );
                break;
            case MsgId.ACK_SEAWAY_ISLAND_CHANGE:
                SendGetIslandChanged();
                break;
        }
        // Kept whole even when it has no lineup, whereas FoldDefence sets SelectWays only when
        // there is one.
        if (message.MsgId == MsgId.ACK_SEAWAY_ISLAND_PVP_INFO)
            seawayIslandDefendmsg = message.Read<SeawayIslandDefendmsg>();
        // The same message is read a second time in another shape: FoldBoat took the boat, this
        // keeps the defence.
        if (message.MsgId == MsgId.ACK_SEAWAY_BOAT_PVP)
            seawayShipDefendmsg = message.Read<SeawayShipDefendmsg>();
    }

    /// <summary>The own boat is kept on the map while it sails, in its own slot, a free one or a new marker's.</summary>
    private void FoldBoat(Boat boat, UISeaRoutePanel map)
    {
        if (boat.PID != OwnPid)
        {
            GetSingleBoat(boat);
            return;
        }
        // The order matters, as both checks also merge: the first updates the boat's own slot, the
        // second fills a free one. Only when both fail is a new marker asked for, so the boat is
        // never placed twice here.
        if (boat.State == 1 && !IsHaveMyBoatInList(boat) && !IsHaveNullBoat(boat))
            OnBoatAdd?.Invoke(boat);
        // Assigned directly rather than through CheckBoat, so no event of myBoat is raised; the
        // map is told of the state instead.
        myBoat.boat = boat;
        map.OnMyBoatStateChanged(boat.State);
    }

    private void FoldIsland(Island? island, bool own)
    {
        if (island is not null)
        {
            if (island.PID == OwnPid)
            {
                (ishaveMyIsland, mIslandIndex) = (true, island.ID - 1);
                if (own)
                {
                    islandEmbattle = island.Embattle;
                    // Unused places stay 0, which getIsDeIsland never matches. Three defenders
                    // with the second null give id, 0, id and four more zeros; cards past the
                    // seventh are ignored.
                    DeIslandCards = new int[DefendingPlaces];
                    var defenders = island.PVP.Cards;
                    for (int j = 0; j < defenders.Length && j < DefendingPlaces; j++)
                        DeIslandCards[j] = defenders[j]?.Id ?? 0;
                }
            }
            // Merged after the index and defenders are set, so listeners raised by the merge
            // already see them.
            Islands[island.ID - 1].CheckIslandData(island);
        }
        if (showPanelID == PanelID.SeaMyIsland && PanelManage.me.IsVisiblePanelById(PanelID.SeaMyIsland))
            PanelManage.Get<UIMyIslandPanel>().CheckIsland();
    }

    private void FoldDefence(SeawayIslandDefendmsg message)
    {
        Islands[message.Island.ID - 1].ChenckInfoData(message.Island);
        // Emptied before the lineup is checked, so an island without one does not show the cards
        // of the island viewed before.
        Cards.Clear();
        if (message.PVP is not { } pvp)
        {
            // Without a lineup the waiting actions are dropped, so SeawayMsgBack finds nothing to
            // run at its end.
            MsgBackDo = null;
            return;
        }
        _pvpData = pvp;
        pvp.Helpers ??= [];
        pvp.Animals ??= [];
        // OfType skips null places, so the list holds only real cards: the lineup first, then
        // helpers, then animals.
        Cards.AddRange(
            pvp.Cards.OfType<Net.Card>().Concat(pvp.Helpers.OfType<Net.Card>()).Concat(pvp.Animals.OfType<Net.Card>())
        );
        SelectWays = message;
    }

    /// <summary>The answer to setting out: the waiting action runs first, then the own boat is taken.</summary>
    public void SeawayBack(List<MsgData> data)
    {
        RunReplyActions();
        var map = PanelManage.Get<UISeaRoutePanel>();
        foreach (var message in data.Where(one => one.MsgId is MsgId.ACK_SEAWAY_BOAT or MsgId.ACK_SEAWAY_BOAT_PVP))
        {
            var boat = message.Read<BoatMsg>().Boat;
            // Other players' boats are left out here, because FoldBoat would pass them to
            // GetSingleBoat and use up a pending tap.
            if (boat.PID == OwnPid)
                FoldBoat(boat, map);
        }
    }

    /// <summary>
    /// The content of the answer is not read; its arrival is only the cue to show the next notice.
    /// </summary>
    public void SeawayNoticeBack(List<MsgData> allData) => CheckNotice();
}
