namespace Lanternfall.Client;

/// <summary>One player of a ranking.</summary>
public sealed record RankIngItemData(long pid, string Name, int level, int iconCardId, int Frame)
{
    /// <summary>From 1; 0 for a player who is not ranked.</summary>
    public int rankIndex { get; set; }
    public int power { get; set; }

    /// <summary>The place in the arena, from 1; 0 for none.</summary>
    public int arena { get; init; }

    /// <summary>The strongest hero.</summary>
    public Net.Card? mCard { get; init; }
    public int singleCardFp => mCard?.Fp ?? 0;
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

    public List<RankIngItemData> rankItemsData { get; private set; } = [];
    public RankIngItemData mItemData { get; private set; } = new(0, "", 0, 0, 0);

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
        if (tagData.Count == 0)
            Init();
    }

    public void ClearItemData() => rankItemsData.Clear();

    public void CheckArenaOpen()
    {
        if (IsArenaOpen)
            tagData.TryAdd(RankingType.ArenaRank, StringManager.GetById(ArenaTitle));
    }

    public void ResetTag() => showType = RankingType.TeamLevelRank;

    /// <summary>Makes the own row. Its rank comes with each list.</summary>
    public void getMyItemData()
    {
        var (player, user) = (UserData.Player, UserData.Player.User);
        var power = UserData.me.GetPower();
        CardList.me.cards.StableSort(Utils.ComparaByFpsSort);
        mItemData = new(user.Pid, user.Nick, player.TeamLevel, user.HeadPort, user.Frame)
        {
            power = power,
            mCard = CardList.me.cards.FirstOrDefault()?.card,
            arena = IsArenaOpen && player.Arena.TopData is { } standing ? standing.Position + 1 : 0,
        };
    }

    /// <param name="records">By rank. An absent one leaves its rank out.</param>
    public void InitItemData(RankData?[] records) => SetRows(records.Select(getRankItemData).OfType<RankIngItemData>());

    public void InitArenaItemData(ArenaTop top) => SetRows(top.Top.OfType<TopData>().Select(getArenaItemData));

    private static RankIngItemData? getRankItemData(RankData? record, int i) =>
        record is null
            ? null
            : new(record.Pid, record.Nick, record.Level, record.Head, record.Frame)
            {
                rankIndex = i + 1,
                power = record.Fp,
                mCard = record.Card,
            };

    private static RankIngItemData getArenaItemData(TopData record) =>
        new(record.Pid, record.Nick, record.Level, record.Head, record.Frame)
        {
            rankIndex = record.Position + 1,
            arena = record.Position + 1,
        };

    private void SetRows(IEnumerable<RankIngItemData> rows)
    {
        rankItemsData = [.. rows];
        var own = rankItemsData.Find(row => row.pid == mItemData.pid);
        mItemData.rankIndex = own?.rankIndex ?? 0;
        if (own is { power: not 0 })
            mItemData.power = own.power;
    }
}

public static partial class DataManager
{
    public static UiRankingPanelData getRankingData() => Model<UiRankingPanelData>();
}
