using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The tourney's letters: the division's reward of the day after 21:00 in the game's zone, and the week's after Monday
/// 00:00 with the shards of the hero who was featured that week. Also the daily attempts and the GM words.
/// </summary>
internal static class TourneyRewards
{
    private const string DayTitle = "The Tourney's daily reward";
    private const string WeekTitle = "The Tourney's weekly reward";
    private const int WeekSeconds = 7 * GameDay.Seconds;

    /// <summary>The hero whose shards this week's reward pays: the heroes take turns by week.</summary>
    public static int FeaturedHero(long now)
    {
        int[] heroes =
        [
            .. Table<CardTableData>
                .me.GetAllDataList()
                .Where(row => row.Type == RoleData.HeroType)
                .Select(row => row.Id)
                .Order(),
        ];
        return heroes.Length == 0
            ? TourneyGrades.DefaultRewardHero
            : heroes[(int)(TourneyStandings.WeekOf(now) % heroes.Length)];
    }

    /// <summary>A new standing has its first letters on the next evening and the next Monday.</summary>
    public static void Start(PlayerCall call)
    {
        var letters = call.State<TourneyLetters>();
        letters.DayPaidFor = ArenaIncome.LastLetterTime(call.Now);
        letters.WeekPaidFor = GrandRoutes.WeekStart(call.Now);
    }

    [Listener]
    private static void ZeroAttempts(PlayerCall call, DayBegan _)
    {
        var tourney = call.Player.Tourney;
        tourney.TodayTimes = TourneyRoutes.DailyAttempts;
        tourney.BuyTimes = 0;
    }

    [Listener]
    private static void OnArrival(PlayerCall call, PlayerArrived _)
    {
        if (call.Peek(player => player.Tourney.Top) is null)
            return;
        long evening = ArenaIncome.LastLetterTime(call.Now);
        if (evening > call.PeekState<TourneyLetters>().DayPaidFor)
        {
            call.State<TourneyLetters>().DayPaidFor = evening;
            // The letter may come days after its evening, at the keeper's first request since: it names the evening.
            SendDaily(call, $"on the evening of {ArenaIncome.EveningName(evening)}");
        }
        long monday = GrandRoutes.WeekStart(call.Now);
        if (monday > call.PeekState<TourneyLetters>().WeekPaidFor)
        {
            call.State<TourneyLetters>().WeekPaidFor = monday;
            SendWeekly(call, FeaturedHero(monday - WeekSeconds));
        }
    }

    /// <summary>Pays the day's and the week's rewards of the standing now, whenever they would fall due.</summary>
    [GmCommand("servertourney")]
    private static void PayNow(PlayerCall call)
    {
        TourneyRoutes.Open(call);
        SendDaily(call, $"on {ArenaIncome.EveningName(call.Now)}");
        SendWeekly(call, FeaturedHero(call.Now));
    }

    /// <summary>Sets the points and the division of the standing, with no series running.</summary>
    [GmCommand("tourney")]
    private static void SetStanding(
        PlayerCall call,
        int score,
        [Range(TourneyGrades.LowestDivision, TourneyGrades.TopDivision)] int pos
    )
    {
        var top = TourneyRoutes.Open(call);
        (top.Score, top.DPos, top.Bon) = (score, pos, TourneyScoring.NoSeries());
        TourneyStandings.Post(call);
        call.Send(MsgId.ACK_TOURNEY_SELF_TOP, new TourneyTopMsg { Top = top, RewardCardId = FeaturedHero(call.Now) });
    }

    /// <param name="when">When the keeper stood so, as the letter says it: "on the evening of 4 January".</param>
    private static void SendDaily(PlayerCall call, string when)
    {
        var top = call.Player.Tourney.Top!;
        if (TourneyGrades.RowOf(top.DPos, top.Score) is not { } row)
            return;
        call.SendLetter(
            DayTitle,
            $"You stood in {row.GradeName} of the Tourney {when}. Here is your reward.",
            new(RewardType.Item, row.DailyItem, row.DailyItemCount),
            new(RewardType.Diamond, 0, row.DailyDiamond),
            new(RewardType.Coin, 0, row.DailyCoin)
        );
    }

    private static void SendWeekly(PlayerCall call, int hero)
    {
        var top = call.Player.Tourney.Top!;
        if (TourneyGrades.RowOf(top.DPos, top.Score) is not { } row)
            return;
        call.SendLetter(
            WeekTitle,
            $"You ended the week in {row.GradeName} of the Tourney. Here is your reward, with the featured hero's shards.",
            new(RewardType.Item, hero, row.SoulStoneCount),
            new(RewardType.Diamond, 0, row.WeekDiamond),
            new(RewardType.Coin, 0, row.WeekCoin)
        );
    }
}

/// <summary>The evening and the Monday whose tourney rewards were sent last.</summary>
public sealed class TourneyLetters
{
    public long DayPaidFor { get; set; }
    public long WeekPaidFor { get; set; }
}
