/*
 * Draws one entry of a leaderboard, for the scrolling list as well as for the player's own pinned
 * row. UiRankingPanel calls Init to set the click and UpdateUi to fill in the data. The value
 * shown and the hero block depend on the showType held in UiRankingPanelData, which all rows
 * share, so it must match the data passed in. A click fetches the lineup of the row's player, and
 * NETBack opens it.
 */
namespace Lanternfall.Client;

/// <summary>One row of a ranking.</summary>
public sealed class UiRankingItem : UiCommon
{
    private const int NotRanked = 1373;
    private const float StarsY = -40;

    private Label lblRank => field ??= Child<Label>("MySelf/Rank");
    private Label lblName => field ??= Child<Label>("MySelf/Name");
    private Label lblLevel => field ??= Child<Label>("MySelf/Lv/Label");
    private Label lblPower => field ??= Child<Label>("MySelf/ZhanLi");
    private Sprite icon => field ??= Child<Sprite>("MySelf/TouXiang/ItemIcon");
    private Sprite kuang => field ??= Child<Sprite>("MySelf/TouXiang/bg");
    private SceneObject cardObj => field ??= Child("MySelf/YingXiongTouXiang");
    private Sprite cardKuang => field ??= cardObj.Require<Sprite>("bg");
    private Sprite cardIcon => field ??= cardObj.Require<Sprite>("ItemIcon");
    private StarRow stars => field ??= new(cardObj.Require("Stars"));

    /// <summary>The player of the row.</summary>
    private long pid;

    private static RankingType ShowType => DataManager.getRankingData().showType;

    public static bool IsShowCardItem() => ShowType == RankingType.BsetestCardRank;

    /// <param name="ismain">The player's own row, which takes no click.</param>
    public void Init(SceneObject row, bool ismain)
    {
        if (!ismain)
            row.OnClick(OnItemClick);
    }

    public void UpdateUi(RankIngItemData data)
    {
        cardObj.Active = IsShowCardItem();
        // Rank 0 stands for a player outside the ranking and shows a text instead of a number.
        lblRank.Text = data.rankIndex == 0 ? StringManager.GetById(NotRanked) : $"{data.rankIndex}";
        lblName.Text = data.Name;
        lblLevel.Text = $"{data.level}";
        // Kept for OnItemClick, which reads it at the time of the click, so a row filled anew asks
        // for the player it now shows.
        pid = data.pid;
        lblPower.Text = ValueOf(data);
        icon.SpriteName = KeeperHeads.SpriteOf(data.iconCardId);
        kuang.SpriteName = UserData.me.GetFrameHead(data.Frame);
        if (IsShowCardItem())
            UpdateCardInfo(data.mCard);
    }

    /// <summary>Asks for the lineup of the row's player, on the arena's ranking as an arena player.</summary>
    public void OnItemClick() =>
        HttpMgr.SendMsg(
            ReqURL.RANK_EMBATTLE,
            [("pid", pid), ("type", DataManager.getNewActivityData().GetTypeInt())],
            NETBack
        );

    /// <summary>
    /// Without an ACK_RANK_EMBATTLE message in the reply, no panel opens.
    /// </summary>
    private static void NETBack(List<MsgData> reply)
    {
        if (reply.Read<RankEmbattle>(MsgId.ACK_RANK_EMBATTLE) is { } lineup)
            Game.Open<UiZhanLiTips>().UpdateRankGridList(lineup.PvpData);
    }

    /// <summary>
    /// An arena value of 0 is left blank, and a ranking without a case of its own shows the level.
    /// </summary>
    private static string ValueOf(RankIngItemData data) =>
        ShowType switch
        {
            RankingType.HeroGridRank => UserData.me.getPowerStr(data.power),
            RankingType.BsetestCardRank => UserData.me.getPowerStr(data.singleCardFp),
            RankingType.ArenaRank => data.arena == 0 ? "" : $"{data.arena}",
            _ => $"{data.level}",
        };

    /// <remarks>
    /// Without a hero the tables know, the block is hidden: a recycled row would show the hero of another.
    /// </remarks>
    public void UpdateCardInfo(Net.Card? hero)
    {
        // The null test comes first because the table lookup needs the hero's id. UpdateUi has
        // just switched the block on for this ranking, so it has to be switched off again here.
        if (hero is null || Table<CardTableData>.me.GetById(hero.Id) is null)
        {
            cardObj.Active = false;
            return;
        }
        cardKuang.SpriteName = CardUtils.getQualityBoxName(hero.Quality);
        ParameterDef.SetHeadAtlasAndIcon(
            cardIcon,
            Utils.GetCard2DFigurelName(hero.Id, hero.Foster, isCheckSelf: false)
        );
        stars.Show(hero.Star, StarsY);
    }
}
