/*
 * Takes the recycling centre from the press of the recycle button to the reward pop-up.
 * OnRongLianClick chooses by tab: it sends at once, asks through TipRelife, or opens the preview
 * window. Relife._sType records what is pending, and both OnSureBtn here and TipRelife act by it,
 * so it has to be set before the player can confirm. A rebirth takes two requests, a preview
 * through HeroSendMsg and then the rebirth itself from OnSureBtn. The other tabs end in SendMSG,
 * and replies arrive in MsgBackPreview or MsgBack.
 */
namespace Lanternfall.Client;

// The recycle button: the checks and confirmations before anything is sent, the preview window, the requests, and
// the reward pop-up after the reply.
public sealed partial class UIReLifeMaster
{
    private const int PreviewColumns = 5;

    /// <summary>Said when an artifact gives nothing back.</summary>
    private const int NothingToTakeApart = 9567;

    /// <summary>The smelting estimate's entries, and its smelting points.</summary>
    private readonly List<Item> _equipRewardList = [];
    /// <summary>
    /// Smelting points of the last estimate; UpdateGetItem starts it at 0 and sums it anew on each
    /// call.
    /// </summary>
    public int countRong;
    /// <summary>
    /// The cells now drawn in the preview window. AddRewardCell enters them and ResetRewardList
    /// destroys them, so a cell added any other way would outlive the reset.
    /// </summary>
    private readonly List<SceneObject> _rewardYuLanList = [];

    public void OnRongLianClick()
    {
        var tab = Relife._tapType;
        // The rebirth tab keeps its choice in Relife._tempCard, not in this list, so it is served
        // inside this branch; on the other tabs an empty list only earns a tip.
        if (Relife._itemList.Count == 0)
        {
            switch (tab)
            {
                case TapType.heroRelife:
                    AskRebirth();
                    break;
                default:
                    Tip(
                        tab switch
                        {
                            TapType.suiPian => 1253,
                            TapType.fumoResove => 1256,
                            TapType.equip => 1257,
                            TapType.cailiao => 1258,
                            TapType.artifact => 1455,
                            _ => 1454,
                        }
                    );
                    break;
            }
            return;
        }

        // The guards with LevelChecked act as well as test: below the level they show the tip and
        // empty the slots, and as no later case matches the same tab, nothing is sent.
        switch (tab)
        {
            case TapType.suiPian:
                // One talented shard among the chosen ones is enough to ask. The pending type lets
                // TipRelife's OK call SendMSG, with the slots still filled.
                if (Relife._itemList.Any(IsTalented))
                    TipRelife.Ask(StringManager.GetById(1259), SusType.suipianA);
                else
                    SendMSG();
                break;
            case TapType.fumoResove when LevelChecked(EnchantUnlock):
                SendMSG();
                break;
            case TapType.equip when LevelChecked(SmeltingUnlock):
                tip.Active = true;
                UpdateEquipItemList();
                // OnSureBtn sends for this type. Until then the estimate is only shown, and the
                // slots stay filled.
                Relife._sType = SusType.equipRongLian;
                break;
            case TapType.cailiao:
                // ProtectedQuality reads Relife._fp5, so this call has to come first. With a
                // threshold of 4, a material of quality 4 or 5 asks and one of quality 3 goes at
                // once.
                Relife.Get5FPCard();
                int threshold = ProtectedQuality();
                if (Relife._itemList.Any(entry => entry.item.Quality >= threshold))
                    TipRelife.Ask(StringManager.GetById(1260), SusType.cailiaoD);
                else
                    SendMSG();
                break;
            case TapType.artifact when LevelChecked(ArtifactUnlock):
                tip.Active = true;
                // Set here because MsgBackPreview sets a type only for a rebirth. The window is
                // already open by now, and the reply fills it later.
                Relife._sType = SusType.artifactPrev;
                ArtifactPrewMsg();
                break;
            case TapType.artifactpiect when LevelChecked(ArtifactUnlock):
                SendMSG();
                break;
        }
    }

    /// <summary>A rebirth of one of the strongest heroes asks first.</summary>
    private void AskRebirth()
    {
        if (Relife._tempCard is not { } hero)
        {
            Tip(1255);
            return;
        }
        // Needed before _fp5 is read. On either path the next request is only the preview, since
        // TipRelife's OK calls the same HeroSendMsg.
        Relife.Get5FPCard();
        if (Relife._fp5.Contains(hero.data.Id))
            TipRelife.Ask(StringManager.GetById(1254), SusType.heroRelifFpG);
        else
            HeroSendMsg();
    }

    /// <summary>
    /// Looks at the first entry of the card's Talent: 3 or more counts as talented. A shard without
    /// a card, or with an empty Talent, does not, and so raises no question.
    /// </summary>
    private static bool IsTalented(Item shard) =>
        DataManager.getHeroTuJianData().GetShowCard(shard.item.Id) is { data.Talent: [>= HighAptitude, ..] };

    /// <summary>Below the unlock's team level: its tip, and the slots empty.</summary>
    private bool LevelChecked(int unlockRow) => LevelReaches(unlockRow);

    /// <summary>Five fields: the chosen entries in the order they were chosen, then 0 for the empty slots.</summary>
    public string ChosenIds() =>
        string.Join(
            '-',
            Enumerable
                .Range(0, Slots)
                .Select(i =>
                    i < Relife._itemList.Count
                        ? Relife._itemList[i] switch
                        {
                            Equip piece when Relife._tapType == TapType.equip => $"{piece.equip.Id}",
                            Artifact artifact when Relife._tapType == TapType.artifact => $"{artifact.artifect.Id}",
                            var entry => $"{entry.item.Id}",
                        }
                        : "0"
                )
        );

    /// <summary>Sends the tab's recycling, and empties the slots at once.</summary>
    public void SendMSG()
    {
        // The ids are read first because Reset empties the list they come from. Two entries with
        // ids 301 and 302 give 301-302-0-0-0; the equipment and artifact tabs use the piece's own
        // id in place of the item id.
        string ids = ChosenIds();
        Debuger.Log(ids);
        switch (Relife._tapType)
        {
            case TapType.equip:
                HttpMgr.SendMsg(ReqURL.EQUIP_SMELT, [("equips", ids)], MsgBack);
                break;
            case TapType.artifact:
                HttpMgr.SendMsg(ReqURL.ARTIGFACT_SMELT, [("ids", ids)], MsgBack);
                break;
            default:
                HttpMgr.SendMsg(ReqURL.RESOVE_PUB, [("ids", ids)], MsgBack);
                break;
        }
        tip.Active = false;
        // Emptying before the reply keeps a second press from sending the same entries again, as
        // OnRongLianClick then finds an empty list.
        Reset();
    }

    /// <summary>
    /// Asks only for the preview, and does nothing without a chosen hero. The rebirth request
    /// follows from OnSureBtn once the preview is confirmed.
    /// </summary>
    public void HeroSendMsg()
    {
        if (Relife._tempCard is { } hero)
            HttpMgr.SendMsg(ReqURL.RELIFE_PREVIEW, [("id", hero.data.Id)], MsgBackPreview);
    }

    public void ArtifactPrewMsg() => HttpMgr.SendMsg(ReqURL.ARTIFACT_PREVIEW, [("ids", ChosenIds())], MsgBackPreview);

    /// <summary>What a rebirth or an artifact gives back, in the window.</summary>
    public void MsgBackPreview(List<MsgData> messages)
    {
        var preview = Relife._previewList;
        preview.Clear();
        // Without this the cells of an earlier preview would stay among the new ones.
        ResetRewardList();
        foreach (var message in messages)
        {
            switch (message.MsgId)
            {
                case MsgId.ACK_REBORN_PREVIEW:
                    var rebirth = message.Read<RelifePrevie>();
                    Collect(rebirth.Currency);
                    Collect(rebirth.Items);
                    break;
                case MsgId.ACK_ARTIFACT_REBORN_PREVIEW:
                    var artifact = message.Read<ArtifactPreview>();
                    Collect(artifact.Items);
                    // The glory coins come as a field beside the Items map, so GloryKey is
                    // supplied here to turn them into a currency entry like the rest.
                    if (artifact.gloryCoin > 0 && GetItem(GloryKey, artifact.gloryCoin) is { } glory)
                        preview.Add(glory);
                    break;
            }
        }
        // Counts the entries made, not the messages received: a reply whose amounts are all below
        // 1, or whose keys are all unknown, ends here too.
        if (preview.Count == 0)
        {
            if (Relife._tapType == TapType.artifact)
                Tip(NothingToTakeApart);
            else
                Tip(1261);
            return;
        }
        tip.Active = true;
        GameUIManager.me.SetUIPanelDepth(tip);
        GameUIManager.me.SetTopPanelDepth(tipScrollView, 5);
        // Moves the pending type on from the confirmation's heroRelifFpG, so that OnSureBtn now
        // sends the rebirth itself.
        if (Relife._tapType == TapType.heroRelife)
            Relife._sType = SusType.heroPreView;
        // Five to a row: entry 6, counted from 0, stands at x = 1 * 90 - 20 = 70 and y = 30 - 1 *
        // 105 = -75.
        foreach (var (i, entry) in preview.Index())
            AddRewardCell(entry, new(i % PreviewColumns * 90 - 20, 30 - i / PreviewColumns * 105));

        void Collect(Dictionary<int, int> entries)
        {
            foreach (var (key, value) in entries)
            {
                if (value >= 1 && GetItem(key, value) is { } entry)
                    preview.Add(entry);
            }
        }
    }

    private const int GloryKey = 14;
    private const int FirstItemKey = 101;

    /// <summary>A preview's entry: an item id from 101 up, else a currency key; an unknown key gives nothing.</summary>
    public static Item? GetItem(int key, int value)
    {
        if (key >= FirstItemKey)
            return Item.Of(key, value, showName: true);
        (int Id, int Name, string Icon)? currency = key switch
        {
            0 => (100002, 577, "JinBi01"),
            1 => (100001, 578, "ZuanShi01"),
            2 => (100000, 586, "JingJiChangJiFen01"),
            3 => (100004, 587, "GongHuiBi01"),
            8 => (100005, 588, "ZhanZhengJiFen01"),
            10 => (100007, 583, "HangHaiBi01"),
            11 => (100005, 581, "100001"),
            13 => (100005, 1082, "RongLianBi01"),
            GloryKey => (100008, 1410, "RongYaoBi01"),
            15 => (100005, 995, "LingHunShi01"),
            16 => (100006, 1262, "FuMoJiFen01"),
            _ => null,
        };
        // Keys below 101 that the switch does not list, such as 4 or 17, end here, and Collect
        // leaves them out.
        if (currency is not var (id, name, icon))
            return null;
        int type = key == 1 ? Utils.DiamondItemType : Utils.CurrencyItemType;
        return Utils.CreateClientItem(value, id, StringManager.GetById(name), icon, type, true, 1);
    }

    /// <summary>What smelting the slots returns, worked out here by the rule that the stand-in pays by.</summary>
    public void UpdateEquipItemList()
    {
        _equipRewardList.Clear();
        ResetRewardList();
        var estimate = DataManager.getEquipRefineData();
        // Runs ahead of UpdateGetItem, which reads this estimate's RefineRewardCoin.
        estimate.getRefineReward();
        UpdateGetItem();
        UpdateGetCoin();
        tip.Active = true;
        GameUIManager.me.SetUIPanelDepth(tip);
        GameUIManager.me.SetUIPanelDepth(objbagitemsParent.Parent!);
        // Spaced differently from the grid in MsgBackPreview: entry 6 stands at x = 90 and y =
        // -90.
        foreach (var (i, entry) in _equipRewardList.Index())
            AddRewardCell(entry, new(i % PreviewColumns * 80 + 10, -(i / PreviewColumns) * 80 - 10));
    }

    public void UpdateGetItem()
    {
        var estimate = DataManager.getEquipRefineData();
        countRong = 0;
        estimate.getItems();
        foreach (var (id, count) in estimate.items)
        {
            if (id == UiEquipRefineData.SmeltPointsItemId)
                countRong += count;
            else if (Item.Of(id, count) is { } part)
                _equipRewardList.Add(part);
        }
        // Three sources merge into one cell: 40 among the items, 10 from UpStarRewardCoin and 5
        // from RefineRewardCoin give 55. The cell is added even at 0, while UpdateGetCoin leaves
        // out a coin amount of 0.
        countRong += estimate.UpStarRewardCoin + estimate.RefineRewardCoin;
        _equipRewardList.Add(
            Utils.CreateClientItem(
                countRong,
                UiEquipRefineData.SmeltPointsItemId,
                StringManager.GetById(1082),
                "RongLianBi01",
                Utils.CurrencyItemType,
                false,
                1
            )
        );
    }

    public void UpdateGetCoin()
    {
        long coin = DataManager.getEquipRefineData().getRongLianCoin();
        if (coin != 0)
            _equipRewardList.Add(
                Utils.CreateClientItem(
                    (int)coin,
                    100002,
                    StringManager.GetById(577),
                    "JinBi01",
                    Utils.CurrencyItemType,
                    false,
                    1
                )
            );
    }

    private void AddRewardCell(Item entry, Vector2 at)
    {
        var cell = ItemTemplate.Copy(objbagitemsParent);
        cell.LocalPosition = new(at, 0);
        cell.Require<BagItem>().InitShow(entry, true);
        _rewardYuLanList.Add(cell);
    }

    public void ResetRewardList()
    {
        foreach (var cell in _rewardYuLanList)
            cell.Destroy();
        _rewardYuLanList.Clear();
    }

    /// <summary>
    /// Answers the preview window's own OK; TipRelife has a method of the same name for its
    /// questions. Pending types not listed here do nothing.
    /// </summary>
    public void OnSureBtn()
    {
        switch (Relife._sType)
        {
            case SusType.equipRongLian or SusType.artifactPrev:
                SendMSG();
                break;
            case SusType.heroPreView:
                // ChaK empties only the display, so _tempCard still holds the hero until the Reset
                // in MsgBack.
                var hero = Relife._tempCard;
                ChaK(false, null);
                if (hero is not null)
                    HttpMgr.SendMsg(ReqURL.RELIFE_REBORN, [("id", hero.data.Id)], MsgBack);
                break;
        }
    }

    /// <summary>Closes the window; the slots keep what they hold.</summary>
    public void OnCancleBtn()
    {
        // Scrolled back while the window is still open, so that the next preview starts at its
        // first row.
        tipscroll.ResetPosition();
        tip.Active = false;
        ChaK(false, null);
        Relife._tempCard = null;
    }

    /// <summary>What came back, in the reward pop-up over the centre.</summary>
    public void MsgBack(List<MsgData> messages)
    {
        // SendMSG has already emptied the slots, but a rebirth has not: this is where its hero is
        // let go.
        Reset();
        foreach (var message in messages.Where(message => message.MsgId == MsgId.ACK_ARTIFACT_DECOMPOSE))
        {
            // The bag drops artifacts by the ids in the reply, not by those sent, so one that the
            // reply leaves out stays in the bag.
            Player.Bag.Artifact.Remove(message.Read<ArtifactResovle>().ArtifactId);
            UserData.me.InitArtifact();
        }
        SmeltReply.Show(SmeltReply.RecycleGains(messages), raised: scrollView);
    }
}
