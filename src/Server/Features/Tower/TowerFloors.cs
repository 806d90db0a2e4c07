using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The enemies of the tower's floors. A floor offers three lineups at the par strength of team level 22 + the floor,
/// +3 and +6; every fifth floor offers one, led by Aldric, against whom only two professions may fight. A floor's
/// lineups follow from its number alone, so nothing of them but their wounds is saved.
/// </summary>
public static class TowerFloors
{
    public const int BossEvery = 5;
    public const int Difficulties = 3;
    public const int Boss = 1038;

    /// <summary>The difficulty that <c>HardMode</c> names when the player may choose any.</summary>
    public const uint AnyDifficulty = 3;

    private const int FirstLevel = 22;
    private const int LevelStep = 3;

    /// <summary>Every so many floors the keepers stand a level higher again, as a climbing team's aids add up.</summary>
    private const int ClimbEvery = 2;
    private const int Professions = 4;

    public static bool IsBossFloor(int floor) => floor % BossEvery == 0;

    /// <summary>The lineups offered on a floor: three, or one on a boss floor.</summary>
    public static PvpData[] LineupsOf(int floor) =>
        IsBossFloor(floor)
            ? [Lineup(floor, Difficulties - 1, boss: true)]
            : [.. Enumerable.Range(0, Difficulties).Select(difficulty => Lineup(floor, difficulty, boss: false))];

    /// <summary>The professions that may fight on a floor: two on a boss floor, else all.</summary>
    public static int[] ProfessionsOf(int floor)
    {
        if (!IsBossFloor(floor))
            return [.. Enumerable.Range(1, Professions)];
        int first = 1 + floor / BossEvery % Professions;
        return [first, 1 + first % Professions];
    }

    /// <summary>The enemies' health at the start of a floor: full, by card id, for each lineup.</summary>
    public static Dictionary<int, TowerCardInfo>[] FreshHealth(PvpData[] lineups) =>
        [
            .. lineups.Select(lineup =>
                CardsOf(lineup).ToDictionary(card => card.Id, card => Health(card, Owner(lineup)))
            ),
        ];

    public static IEnumerable<Card> CardsOf(PvpData lineup) => lineup.Cards.OfType<Card>();

    /// <summary>The record that the enemies' properties are computed for.</summary>
    public static Player Owner(PvpData lineup) => new() { TeamLevel = lineup.TeamLevel };

    public static TowerCardInfo Health(Card card, Player owner)
    {
        var fighter = BattleCards.Of(card, owner);
        return new TowerCardInfo
        {
            Hp = fighter.MaxHp,
            MaxHp = fighter.MaxHp,
            Mp = fighter.Mp,
        };
    }

    private static PvpData Lineup(int floor, int difficulty, bool boss)
    {
        int level = Math.Min(FirstLevel + floor + floor / ClimbEvery + LevelStep * difficulty, Team.MaxLevel);
        Random random = new(floor * 10 + difficulty);
        var limits = Table<LevelData>.me.Require(level);
        int count = Math.Min(3 + level / 10, BattleCards.HeroSlots);
        var heroes = Table<CardTableData>
            .me.GetAllDataList()
            .Where(row => row.Type == RoleData.HeroType && row.Id != Boss)
            .OrderBy(_ => random.Next())
            .Take(boss ? count - 1 : count)
            .Select(row => row.Id);
        int[] ids = boss ? [Boss, .. heroes] : [.. heroes];

        var cards = new Card?[BattleCards.HeroSlots];
        foreach (var (slot, id) in ids.Index())
        {
            int star = Math.Clamp(Table<CardTableData>.me.Require(id).Star + level / 12, 1, GrowthCurve.MaxStar);
            // A quality every seven levels: the team that climbs gains an aid every six.
            int quality = Math.Min(1 + level / 7, GrowthCurve.MaxQuality);
            cards[slot] = NewCards.Raised(id, limits.CardLvl_Max, star, quality);
        }
        return new PvpData
        {
            Pid = -(floor * 10 + difficulty),
            Head = ids[0],
            Nick = Table<CardTableData>.me.Require(ids[0]).CardName,
            TeamLevel = level,
            Cards = cards,
        };
    }
}
