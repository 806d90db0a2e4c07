/*
 * Runs three sign-in rewards from the player's event record: the month's cells, the cumulative
 * reward and the luxury groups. KeepTheMonth prepares that record when the player arrives,
 * clearing what belongs to a past day or month and filling in what a new record lacks; the routes
 * rely on this and do no resetting themselves. Sign feeds the cumulative count that ClaimTotal
 * checks. A luxury group goes from locked to open in OpenLuxury and to taken in ClaimLuxury, until
 * the next day locks it again.
 */
namespace Lanternfall.Server;

/// <summary>
/// The daily sign-in: the next cell of the month once a day, a cumulative reward for every so many sign-ins, and three
/// luxury groups that a purchase of their product opens for the day.
/// </summary>
internal static class SignIn
{
    [Listener]
    private static void KeepTheMonth(PlayerCall call, PlayerArrived _)
    {
        // Each part is looked at first, and reached only to be changed. The calendar's day turns with its month, at
        // 03:00 in the game's zone, so that a new month always begins on a day not yet signed.
        var date = SignInRules.CalendarOf(call.Now);
        // Months are numbered in one sequence, so the same month of two years differs: December
        // 2025 is 24312 and January 2026 is 24313.
        int month = date.Year * 12 + date.Month;
        int day = SignInRules.DayOf(call.Now);
        var seen = call.PeekState<SignInState>();
        if (seen.Day != day || seen.Month != month)
        {
            // The stored month must be compared before it is overwritten below, or last month's
            // cells would pass for this month's.
            var state = call.State<SignInState>();
            var events = call.Player.Event;
            // A new month starts from its first cell; a new day of the same month keeps the cells signed.
            events.MonthCheckIn = state.Month == month ? events.MonthCheckIn & ~SignInRules.SignedToday : 0;
            (state.Month, state.Day) = (month, day);
            SendMonth(call);
            // Every group is locked again, whether it was taken or was opened and left unclaimed.
            for (int group = 1; group <= SignInRules.LuxuryGroups; group++)
                events.BestCheckIn[group] = SignInRules.LuxuryLocked;
            SendLuxury(call);
        }
        // A TotalId of 0 means the cumulative reward has not been started, so it is pointed at the
        // first row. With an empty table it stays 0, and ClaimTotal finds no row to pay.
        if (
            call.Peek(player => player.Event.TotalCheckIn.TotalId) == 0
            && Table<TotalSignData>.me.GetAllDataList() is [var first, ..]
        )
        {
            var total = call.Player.Event.TotalCheckIn;
            (total.TotalId, total.DrawCount) = (first.Id, first.NeedTime);
        }
        // This covers a record that lacks a group even though the day has not changed. TryAdd
        // leaves the groups already there as they are.
        if (call.Peek(LacksALuxuryGroup))
        {
            for (int group = 1; group <= SignInRules.LuxuryGroups; group++)
                call.Player.Event.BestCheckIn.TryAdd(group, SignInRules.LuxuryLocked);
        }
    }

    private static bool LacksALuxuryGroup(Player player)
    {
        for (int group = 1; group <= SignInRules.LuxuryGroups; group++)
        {
            if (!player.Event.BestCheckIn.ContainsKey(group))
                return true;
        }
        return false;
    }

    /// <summary>A purchase of a luxury group's product opens that group for the rest of the day.</summary>
    [Listener]
    private static void OpenLuxury(PlayerCall call, Recharged paid)
    {
        // Luxury products are numbered in a row, so FirstLuxuryProduct gives group 1 and the next
        // one group 2. Any other product falls outside the range and is ignored.
        int group = paid.Product - SignInRules.FirstLuxuryProduct + 1;
        var states = call.Player.Event.BestCheckIn;
        // Only a locked group opens, so another purchase on the same day cannot make a taken group
        // claimable again.
        if (group is < 1 or > SignInRules.LuxuryGroups || states.GetValueOrDefault(group) != SignInRules.LuxuryLocked)
            return;
        states[group] = SignInRules.LuxuryOpen;
        SendLuxury(call);
    }

    [Route(ReqURL.SIGN_INFORMATION)]
    private static void Month(PlayerCall call) =>
        call.Send(MsgId.ACK_EVENT_CHECKIN_INFO, new SignDayMsg { CheckInfo = SignInMonth.List(call.Now) });

    [Route(ReqURL.SIGN_DAY)]
    private static void Sign(PlayerCall call, int day)
    {
        var events = call.Player.Event;
        Refuse.If(
            (events.MonthCheckIn & SignInRules.SignedToday) != 0,
            "You have signed in today. Come back tomorrow."
        );
        int cells = SignInMonth.CellsOf(call.Now);
        // Cells are bits 1 up to the month's length, and the number of set bits gives the next
        // cell. With cells 1 to 4 signed, only day 5 is accepted. This also keeps day within the
        // month before it is used as a shift and as a cell number.
        int signed = Enumerable.Range(1, cells).Count(cell => (events.MonthCheckIn & (1u << cell)) != 0);
        Refuse.If(signed >= cells, "Every day of this month's calendar is signed.");
        Refuse.If(day != signed + 1, $"Today's sign-in is day {signed + 1} of the calendar.");

        // The day's mark and the cell are set together: the mark blocks a second sign-in today and
        // is cleared tomorrow, while the cell stays for the month.
        events.MonthCheckIn |= SignInRules.SignedToday | (1u << day);
        call.Grant(SignInMonth.Pay(call.Now, day, call.Player.Vip));
        SendMonth(call);
        // This count runs on across months; neither a new month nor a claim lowers it.
        events.TotalCheckIn.TotalCount++;
        SendTotal(call);
    }

    [Route(ReqURL.TOTAL_SINGTIME)]
    private static void ClaimTotal(PlayerCall call)
    {
        var total = call.Player.Event.TotalCheckIn;
        var rows = Table<TotalSignData>.me.GetAllDataList();
        int at = rows.FindIndex(row => row.Id == total.TotalId);
        Refuse.If(at < 0, "There is no cumulative reward to claim.");
        // Sign-ins are not used up by a claim; the threshold moves on instead. A player who has
        // passed several thresholds claims them one request at a time.
        Refuse.If(
            total.TotalCount < total.DrawCount,
            $"The next cumulative reward comes with sign-in {total.DrawCount}; you have signed in {CountedWords.Counted(total.TotalCount, "time", "times")}."
        );
        var row = rows[at];
        call.Grant(row.Reward1, row.Reward2, row.Reward3);
        // After the last row its reward repeats, at the distance between the last two rows. With
        // NeedTime 5, 10 and 20, the thresholds go on to 30 and 40. A single row repeats at its
        // own NeedTime, but at least 1, so that the threshold always moves.
        if (at + 1 < rows.Count)
            (total.TotalId, total.DrawCount) = (rows[at + 1].Id, rows[at + 1].NeedTime);
        else
            total.DrawCount += at > 0 ? row.NeedTime - rows[at - 1].NeedTime : Math.Max(row.NeedTime, 1);
        SendTotal(call);
    }

    [Route(ReqURL.SIGN_HIGHINFO)]
    private static void Luxury(PlayerCall call)
    {
        var (_, month) = SignInMonth.Of(call.Now);
        // The list is the same for every player; the player's own states follow in SendLuxury.
        call.Send(
            MsgId.ACK_EVENT_BEST_CHECKIN_INFO,
            new BestSignMsg
            {
                CheckInfo =
                [
                    .. LuxuryGroups.Rows.Select(
                        (rewards, index) =>
                            new BestSignInfo
                            {
                                Mon = month,
                                Day = SignInRules.CalendarOf(call.Now).Day,
                                RewardGroup = index + 1,
                                ProductId = SignInRules.FirstLuxuryProduct + index,
                                Reward1 = rewards[0],
                                Reward2 = rewards[1],
                                Reward3 = rewards[2],
                            }
                    ),
                ],
            }
        );
        SendLuxury(call);
    }

    [Route(ReqURL.GET_HIGHSIGNREWARD)]
    private static void ClaimLuxury(PlayerCall call, int rewardGroup)
    {
        var states = call.Player.Event.BestCheckIn;
        Refuse.If(rewardGroup is < 1 or > SignInRules.LuxuryGroups, "There is no such luxury sign-in.");
        int state = states.GetValueOrDefault(rewardGroup);
        // Taken is tested before open, so that a player who has claimed is not told to buy the
        // pack.
        Refuse.If(state == SignInRules.LuxuryTaken, "You have claimed this luxury sign-in today.");
        Refuse.If(state != SignInRules.LuxuryOpen, "This luxury sign-in opens with today's purchase of its pack.");
        states[rewardGroup] = SignInRules.LuxuryTaken;
        // Groups count from 1 and the rows from 0.
        call.Grant(LuxuryGroups.Rows[rewardGroup - 1]);
        SendLuxury(call);
    }

    /// <summary>
    /// The message is a fresh Event with only this field filled in, not the player's whole record.
    /// </summary>
    private static void SendMonth(PlayerCall call) =>
        call.Send(MsgId.ACK_EVENT_CHECKIN, new Event { MonthCheckIn = call.Player.Event.MonthCheckIn });

    private static void SendTotal(PlayerCall call)
    {
        var total = call.Player.Event.TotalCheckIn;
        call.Send(
            MsgId.ACK_EVENT_TOTAL_CHECKIN,
            new TotalDic
            {
                TotalCheckIn = new SignTotal
                {
                    TotalCount = total.TotalCount,
                    DrawCount = total.DrawCount,
                    TotalId = total.TotalId,
                },
            }
        );
    }

    private static void SendLuxury(PlayerCall call) =>
        call.Send(MsgId.ACK_EVENT_BEST_CHECKIN, new SignBese { BestCheckIn = new(call.Player.Event.BestCheckIn) });

    /// <summary>Which month the cells of the player's sign-in word belong to, and which of its days today's bit.</summary>
    private sealed class SignInState
    {
        /// <summary>
        /// Holds the running number year * 12 + month, not 1 to 12. It is 0 in a new state, which
        /// matches no real month, so a first arrival starts with an empty calendar.
        /// </summary>
        public int Month { get; set; }

        public int Day { get; set; }
    }
}

/// <summary>The rewards of the three luxury groups, each three triples of type, id and count.</summary>
internal static class LuxuryGroups
{
    /// <summary>
    /// The order is the group number, and Luxury also derives each product from it. There must be a
    /// row for each group up to SignInRules.LuxuryGroups, with at least three rewards, since both
    /// are read by index.
    /// </summary>
    public static readonly int[][][] Rows =
    [
        [
            [(int)RewardType.Diamond, 0, 60],
            [(int)RewardType.Item, Summoning.CopperSummons, 3],
            [(int)RewardType.Coin, 0, 20_000],
        ],
        [
            [(int)RewardType.Diamond, 0, 200],
            [(int)RewardType.Item, Summoning.GoldenSummons, 1],
            [(int)RewardType.Item, 2002, 5],
        ],
        [
            [(int)RewardType.Diamond, 0, 400],
            [(int)RewardType.Item, Summoning.GoldenSummons, 2],
            [(int)RewardType.Item, 2003, 3],
        ],
    ];
}
