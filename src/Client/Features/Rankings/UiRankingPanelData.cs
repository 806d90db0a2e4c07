/*
 * Keeps what the ranking panel shows: the tab titles, the rows of the list fetched last and the
 * player's own row. SetData and CheckArenaOpen build the titles, and a switched tab writes
 * showType, which picks the column heading. InitItemData and InitArenaItemData empty the rows and
 * then turn records into new ones, copying the rank into mItemData when a record carries the
 * player's pid. getMyItemData fills the rest of that own row from the local user data and does not
 * touch its rank.
 */
namespace Lanternfall.Client;

/// <summary>One player of a ranking.</summary>
public sealed class RankIngItemData
{
    public long pid;

    /// <summary>From 1; 0 for a player who is not ranked.</summary>
    public int rankIndex;
    public int iconCardId;
    public int power;

    /// <summary>The strongest hero, or none.</summary>
    public Net.Card? mCard;
    public int level;
    public string Name = "";
    public int Frame;

    /// <summary>The place in the arena, from 1; 0 for none.</summary>
    public int arena;
    public int singleCardFp;
}

/// <summary>The ranking that was fetched last, and the player's own row.</summary>
public sealed class UiRankingPanelData
{
    private const int PowerTitle = 1368;
    private const int LevelTitle = 1369;
    private const int ArenaTitle = 1370;
    private const int BestHeroTitle = 1371;
    private const int ArenaPlaceTitle = 1372;

    public RankingType showType { get; set; } = RankingType.TeamLevelRank;

    /// <summary>The tabs' titles, in the order of the tabs.</summary>
    public OrderedDictionary<RankingType, string> tagData { get; } = [];

    public List<RankIngItemData> rankItemsData { get; } = [];
    public RankIngItemData mItemData { get; } = new();

    /// <summary>The heading of the column that is ranked by.</summary>
    public string ValueTitle =>
        StringManager.GetById(
            showType switch
            {
                RankingType.TeamLevelRank => LevelTitle,
                RankingType.ArenaRank => ArenaPlaceTitle,
                _ => PowerTitle,
            }
        );

    private static bool IsArenaOpen => Unlocks.IsOpen(SystemUnlockType.ArenaOpen);

    public void Init()
    {
        tagData.Add(RankingType.TeamLevelRank, StringManager.GetById(LevelTitle));
        tagData.Add(RankingType.HeroGridRank, StringManager.GetById(PowerTitle));
        tagData.Add(RankingType.BsetestCardRank, StringManager.GetById(BestHeroTitle));
    }

    public void SetData()
    {
        // Guards Init, whose Add throws on a key that is already there. Call this before
        // CheckArenaOpen: with the arena title in first, the count would be 1 and the other three
        // tabs would not be added.
        if (tagData.Count == 0)
            Init();
    }

    public void ClearItemData() => rankItemsData.Clear();

    public void CheckArenaOpen()
    {
        // TryAdd lets this run on each opening; the arena tab is added once, behind the tabs
        // already there.
        if (IsArenaOpen)
            tagData.TryAdd(RankingType.ArenaRank, StringManager.GetById(ArenaTitle));
    }

    public void ResetTag() => showType = RankingType.TeamLevelRank;

    /// <summary>Makes the own row afresh, apart from its rank, which comes with each list.</summary>
    public void getMyItemData()
    {
        var (player, user, own) = (UserData.Player, UserData.Player.User, mItemData);
        (own.arena, own.Frame, own.level, own.Name) = (0, user.Frame, player.TeamLevel, user.Nick);
        (own.power, own.iconCardId) = (UserData.me.GetPower(), user.HeadPort);
        // Sorts the shared card list in place, so its order changes for other readers too; the
        // first card then stands as the strongest hero.
        CardList.me.cards.StableSort(Utils.ComparaByFpsSort);
        own.mCard = CardList.me.cards.FirstOrDefault()?.card;
        own.singleCardFp = own.mCard?.Fp ?? 0;
        // Position counts from 0, so the first place shows as 1. Without the unlock or a standing,
        // the 0 set above stays.
        if (IsArenaOpen && player.Arena.TopData is { } standing)
            own.arena = standing.Position + 1;
    }

    /// <param name="records">By rank. An absent one leaves its rank out; an absent list leaves no rows.</param>
    public void InitItemData(RankData?[]? records)
    {
        ClearRows();
        // The index is taken before absent records are skipped, so A, none, B give the ranks 1 and
        // 3.
        foreach (var (i, record) in (records ?? []).Index())
            if (record is not null)
                rankItemsData.Add(getRankItemData(record, i));
    }

    public void InitArenaItemData(ArenaTop top)
    {
        ClearRows();
        // The rank comes from the record's own Position, so a skipped entry does not shift the
        // rows after it.
        foreach (var record in top.Top ?? [])
            if (record is not null)
                rankItemsData.Add(getArenaItemData(record));
    }

    private RankIngItemData getRankItemData(RankData record, int i)
    {
        var row = new RankIngItemData
        {
            pid = record.Pid,
            rankIndex = i + 1,
            power = record.Fp,
            level = record.Level,
            Name = record.Nick,
            Frame = record.Frame,
            iconCardId = record.Head,
            mCard = record.Card,
            singleCardFp = record.Card?.Fp ?? 0,
        };
        if (IsOwn(record.Pid))
        {
            mItemData.rankIndex = row.rankIndex;
            // A record without power keeps the figure that getMyItemData worked out.
            if (record.Fp != 0)
                mItemData.power = record.Fp;
        }
        return row;
    }

    private RankIngItemData getArenaItemData(TopData record)
    {
        // Power, hero and hero strength are not set here, so arena rows keep 0 and none for them.
        var row = new RankIngItemData
        {
            pid = record.Pid,
            rankIndex = record.Position + 1,
            level = record.Level,
            Name = record.Nick,
            Frame = record.Frame,
            iconCardId = record.Head,
            arena = record.Position + 1,
        };
        if (IsOwn(record.Pid))
            mItemData.rankIndex = row.rankIndex;
        return row;
    }

    private static bool IsOwn(long pid) => pid == UserData.Player.User.Pid;

    private void ClearRows()
    {
        rankItemsData.Clear();
        // Without this, a list that lacks the player would leave the rank of the previous ranking
        // on the own row.
        mItemData.rankIndex = 0;
    }
}

public static partial class DataManager
{
    public static UiRankingPanelData getRankingData() => Model<UiRankingPanelData>();
}
