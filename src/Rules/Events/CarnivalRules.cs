using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Rules.Events;

/// <summary>
/// The first week's carnival: which of its days it is, counted in calendar days from the account's creation, and
/// whether the player has done what a task asks. The page shows the same progress that the stand-in pays by.
/// </summary>
public static class CarnivalRules
{
    /// <summary>The value of a task in the player's record once it is claimed.</summary>
    public const int Claimed = 1;

    private const int ClockOffset = 8 * 3600;
    private const int StarsPerEquipStar = 10;
    private const int TalentLevels = 100;

    /// <summary>1 on the day the account was made, in the clock of UTC+8; not capped at the carnival's last day.</summary>
    public static int DayOf(long created, long now)
    {
        var (made, today) = (Clock(created), Clock(now));
        var day = today.DayOfYear - made.DayOfYear + 1;
        if (today.Year != made.Year)
            day += DateTime.IsLeapYear(made.Year) ? 366 : 365;
        return day;
    }

    public static bool IsMet(Player player, CarnivalData task)
    {
        var (value, id) = (task.FinishValue, task.FinishId);
        return (CarnivalTaskType)task.Type switch
        {
            CarnivalTaskType.TeamLevel => player.TeamLevel >= value,
            CarnivalTaskType.NormalInstance or CarnivalTaskType.HardInstance => player.Instance.Instances.ContainsKey(
                id
            ),
            CarnivalTaskType.GodTalent => Gods(player).Any(god => TalentSum(god) >= value),
            CarnivalTaskType.ArenaScore => player.Arena.AddValue >= value,
            CarnivalTaskType.TourneyRank => player.Tourney.Top is { } top && top.HistoryTopDPos >= value,
            var kind when Counted(player, kind, id) is { } list => list.Any() && list.Count(match => match) >= value,
            _ => false,
        };
    }

    /// <summary>How far the player has come towards a task, and how far it asks.</summary>
    public static (int Reached, int Needed) Progress(Player player, CarnivalData task)
    {
        var (value, id) = (task.FinishValue, task.FinishId);
        return (CarnivalTaskType)task.Type switch
        {
            CarnivalTaskType.TeamLevel => (Math.Clamp(player.TeamLevel, 0, Math.Max(value, 0)), value),
            CarnivalTaskType.NormalInstance or CarnivalTaskType.HardInstance => (
                player.Instance.Instances.ContainsKey(id) ? 1 : 0,
                1
            ),
            CarnivalTaskType.GodTalent => (
                Math.Min(Gods(player).Select(TalentSum).DefaultIfEmpty(0).Max(), value),
                value
            ),
            CarnivalTaskType.ArenaScore => (Math.Clamp(player.Arena.AddValue, 0, Math.Max(value, 0)), value),
            CarnivalTaskType.TourneyRank => (IsMet(player, task) ? 1 : 0, 1),
            var kind when Counted(player, kind, id) is { } list => (Math.Min(list.Count(match => match), value), value),
            _ => (0, 0),
        };
    }

    /// <summary>A god's talent levels: the sum of the last two digits of each talent it has.</summary>
    public static int TalentSum(Card god) =>
        god.Talent.Where(talent => talent > 0).Sum(talent => talent % TalentLevels);

    /// <summary>For the kinds that count heroes or pieces: whether each one matches.</summary>
    private static IEnumerable<bool>? Counted(Player player, CarnivalTaskType kind, int id) =>
        kind switch
        {
            CarnivalTaskType.CardStar => Heroes(player).Select(hero => hero.Star >= id),
            CarnivalTaskType.CardQuality => Heroes(player).Select(hero => hero.Quality >= id),
            CarnivalTaskType.CardLevel => Heroes(player).Select(hero => hero.Level >= id),
            CarnivalTaskType.EquipGet => Pieces(player)
                .Select(piece => (Table<EquipmentData>.me.GetById(piece.EquipId)?.Quality ?? 0) >= id),
            CarnivalTaskType.EquipStar => Pieces(player).Select(piece => piece.Star / StarsPerEquipStar >= id),
            CarnivalTaskType.EquipStrength => Pieces(player).Select(piece => piece.Level >= id),
            _ => null,
        };

    private static IEnumerable<Card> Heroes(Player player) =>
        player.Cards.Values.Where(card => card.Type != RoleData.GodType);

    private static IEnumerable<Card> Gods(Player player) =>
        player.Cards.Values.Where(card => card.Type == RoleData.GodType);

    private static IEnumerable<Equip> Pieces(Player player) =>
        player.Bag.Equip.Values.Where(piece => Table<EquipmentData>.me.GetById(piece.EquipId) is not null);

    private static DateTime Clock(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds + ClockOffset);
}
