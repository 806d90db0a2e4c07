namespace Lanternfall.Client;

/// <summary>The leaderboards: a tab for each, and the player's own row pinned over the list.</summary>
[Panel(
    PanelID.RankingPanel,
    "Ranking/UiMainRanking",
    "Ranking/UiMainRankingClassItem",
    "Ranking/UiMainRankingListItem"
)]
public sealed class UiRankingPanel : PanelBase
{
    private SceneObject TabTemplate => field ??= Template("UiMainRankingClassItem");
    private SceneObject RowTemplate => field ??= Template("UiMainRankingListItem");
    private SceneObject leftTagList => field ??= Child("Class/Grid");
    private OptimizeScroll optimizeScroll => field ??= Child<OptimizeScroll>("List/Scroll View/Grid");
    private UiRankingItem mRank => field ??= Child<UiRankingItem>("Own");
    private Label powerLbl => field ??= Child<Label>("HengTiao/Class/ZhanDouLi");
    private SceneObject lblobj => field ??= Child("HengTiao/YingXiong");

    private static UiRankingPanelData Data => DataManager.getRankingData();

    protected override void Initimp() => m_clostBtn = Child("AnchorTopLeft/Button_Back");

    protected override void onShow()
    {
        base.onShow();
        Data.CheckArenaOpen();
        Data.getMyItemData();
        Data.ResetTag();
        leftTagList.Fill(
            TabTemplate,
            Data.tagData.Keys,
            (UiRankingTag tag, RankingType type) => tag.Init(type, GetNetData)
        );
    }

    private void GetNetData() => HttpMgr.SendMsg(ReqURL.RANKING_MSG, [("type", (int)Data.showType)], UpdateUi);

    private void UpdateUi(List<MsgData> reply)
    {
        foreach (var message in reply)
        {
            if (message.MsgId is MsgId.ACK_RANK_LEVEL or MsgId.ACK_RANK_CARDGRID or MsgId.ACK_RANK_BESTCARD)
                Data.InitItemData(message.Read<NetRankDataBack>().RankData);
            else if (message.MsgId == MsgId.ACK_RANK_AREAN)
                Data.InitArenaItemData(message.Read<ArenaTop>());
        }

        optimizeScroll.Fill<UiRankingItem, RankIngItemData>(RowTemplate, Data.rankItemsData, InitItem);
        mRank.Owner.Active = true;
        mRank.UpdateUi(Data.mItemData);
        lblobj.Active = Data.showType == RankingType.BsetestCardRank;
        powerLbl.Text = Data.ValueTitle;
    }

    private static void InitItem(UiRankingItem row, RankIngItemData entry)
    {
        row.UpdateUi(entry);
        row.Owner.OnClick(() => OnItemClick(entry.pid));
    }

    private static void OnItemClick(long pid) =>
        HttpMgr.SendMsg(
            ReqURL.RANK_EMBATTLE,
            [("pid", pid), ("type", DataManager.getNewActivityData().GetTypeInt())],
            NETBack
        );

    private static void NETBack(List<MsgData> reply)
    {
        if (reply.Read<RankEmbattle>(MsgId.ACK_RANK_EMBATTLE) is { } lineup)
            Game.Open<UiZhanLiTips>().UpdateRankGridList(lineup.PvpData);
    }
}
