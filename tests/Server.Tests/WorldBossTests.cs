/*
 * Tests the world boss event: its daily half-hour window, the attempts and their prices, booked
 * fights, the rivals' damage and the ranking letters. Most tests prepare an account with Ready,
 * set Clock.Seconds to a moment before, in or after the window, and post requests whose replies
 * carry the boss record that Record picks out. Balances and letters are then read from the stored
 * accounts. The rivals' test needs no request and calls BossBoard directly.
 */
namespace Lanternfall.Server.Tests;

public sealed class WorldBossTests : ServerTest
{
    private const int Hour = 3600;

    /// <summary>The test clock starts at noon of the world's first day; the boss first comes out at 20:00 the next.</summary>
    private long FirstOpen => Clock.Seconds + 32 * Hour;

    /// <summary>
    /// A lineup of one hero, the first filled place of the starting team. An id of 0 marks an empty
    /// place, and a lineup of zeros alone is refused.
    /// </summary>
    private string Lineup => $"heros={FirstLogin.Embattle.Heros.First(id => id != 0)}&animals=0&ba=0&helps=0";

    private Messages Post(string path, string form = "") => Client.Post(path, form);

    /// <summary>
    /// Takes the last record in the reply, so if a request sends several, the latest state is the
    /// one checked.
    /// </summary>
    private TWorldBossInfo Record(Messages reply) => reply.Last<WorldBossInfo>(MsgId.ACK_WORLD_BOSS_INFO).WorldBoss;

    /// <summary>
    /// Edits the stored account directly instead of playing up to it. The diamonds are set, not
    /// added, so the tests can check exact balances such as 970 or 99.
    /// </summary>
    private void Ready(string name, int diamonds) =>
        Server.Edit(
            name,
            call =>
            {
                call.Team.RaiseTo(10);
                call.Player.Diamond = diamonds;
            }
        );

    [Fact]
    public void The_gm_word_opens_the_window_now_and_on_the_worlds_first_day_first_moves_the_clock_to_the_next()
    {
        Ready(Name, diamonds: 0);
        // FirstOpen is worked out from the clock each time it is read, so its value is kept here
        // before the word moves the clock.
        long firstOpen = FirstOpen;
        Assert.Equal(firstOpen, Record(Post(ReqURL.WORLDBOSS_OPEN)).OpenTime);

        // Noon of the first day: nobody may reach the boss before the next midnight, so the word moves the clock there.
        long midnight = Clock.Seconds + 12 * Hour;
        var woken = Client.Post("gm", "action=bossnow");
        var record = Record(woken);
        Assert.Equal((midnight, midnight + 1800), (record.OpenTime, record.CloseTime));
        // Since the clock itself has moved, the reply also carries the new time, in the Id of the
        // idle message.
        Assert.Equal(midnight, woken.Last<Idle>(MsgId.ACK_IDLE_TIME).Id);
        Post(ReqURL.WORLDBOSS_BATTLE_START, Lineup);
        // The opened window is a real one: a fight can be started and finished in it, and it takes
        // one of the five attempts.
        Assert.Equal(4, Record(Post(ReqURL.WORLDBOSS_BATTLE_END, "queue=[]&callAnimalStep=0")).LeftTimes);

        // On a later day the word opens the window at once and leaves the clock alone.
        Clock.Seconds += 3 * Hour;
        woken = Client.Post("gm", "action=bossnow");
        // The clock went from midnight to 03:00, past the close at 00:30, so this is a second
        // window, opened by the second word.
        Assert.Equal(midnight + 3 * Hour, Record(woken).OpenTime);
        Assert.DoesNotContain(MsgId.ACK_IDLE_TIME, woken.Ids);

        // The next day keeps to the hour again.
        Clock.Seconds += 24 * Hour;
        // It is now 03:00 on the third day, and the next opening is 20:00 that evening, a day
        // after the first scheduled one.
        Assert.Equal(firstOpen + 24 * Hour, Record(Post(ReqURL.WORLDBOSS_OPEN)).OpenTime);
    }

    [Fact]
    public void A_fight_in_the_window_spends_an_attempt_and_counts_the_stand_ins_own_damage()
    {
        Ready(Name, diamonds: 1000);
        var record = Record(Post(ReqURL.WORLDBOSS_OPEN));
        Assert.Equal(
            (FirstOpen, FirstOpen + 1800, 5, 0),
            (record.OpenTime, record.CloseTime, record.LeftTimes, record.BuyTimes)
        );
        // There is no damage entry at all, not one of zero, until the account has fought.
        Assert.Null(record.SelfDamage);
        Assert.Equal(
            (record.OpenTime, record.CloseTime),
            (Client.LogIn(Name, Key).Ext.WorldBossOpenTime, Client.LogIn(Name, Key).Ext.WorldBossCloseTime)
        );

        // Before the opening, starting a fight and buying an attempt are both refused, and a
        // finish without a started battle is refused as already over.
        Assert.Equal("The boss is not out now.", Post(ReqURL.WORLDBOSS_BATTLE_START, Lineup).Refusal.Desc);
        Assert.Equal("Attempts are sold while the boss is out.", Post(ReqURL.WORLDBOSS_BUYTIME).Refusal.Desc);
        Assert.Equal("That battle is already over.", Post(ReqURL.WORLDBOSS_BATTLE_END, "queue=[]").Refusal.Desc);

        Clock.Seconds = FirstOpen + 60;
        var start = Post(ReqURL.WORLDBOSS_BATTLE_START, Lineup + "&assist=1");
        var sides = start.Last<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE);
        // The assist costs 30 diamonds, taken at the start of the fight: 1,000 becomes 970.
        Assert.Equal((2000, 970), (sides.PveStruct.SelfFPBuff, Saved.Diamond));
        // An unreadable record does not end the battle: the finish sent next is still accepted.
        Assert.Equal(
            "That record of the battle cannot be read.",
            Post(ReqURL.WORLDBOSS_BATTLE_END, "queue=x").Refusal.Desc
        );

        var finish = Post(ReqURL.WORLDBOSS_BATTLE_END, "queue=[]&callAnimalStep=0");
        var result = finish.Last<PVEBattleClientFinishMsg>(MsgId.ACK_WORLD_BOSS_INSTANCE_FINISH);
        // Only rows with a RoleIndex up to 8 are summed; their damage must equal the player's own
        // total in the record below.
        ulong damage = (ulong)result.Result.Statistics.StatsHpList.Where(s => s.RoleIndex <= 8).Sum(s => s.DamageHp);
        // The queue sent was empty, so this damage is what the server worked out by itself.
        Assert.True(damage > 0);
        Assert.Equal(sides.InstanceId, result.InstanceId);
        record = Record(finish);
        Assert.Equal((damage, 4), (record.SelfDamage!.Damage, record.LeftTimes));
        Assert.Equal(
            record.SelfDamage.Rank,
            finish.Last<TWorldBossBattleRank>(MsgId.ACK_WORLD_BOSS_RANK_CHANGE).Self.Rank
        );
        Assert.InRange(finish.Last<Coin>(MsgId.ACK_COIN).Changed, 2000, 30000);
        Assert.Contains(MsgId.ACK_SOUL_COIN, finish.Ids);
        // The battle was closed by the accepted finish, so sending it again can't count the damage
        // twice.
        Assert.Equal("That battle is already over.", Post(ReqURL.WORLDBOSS_BATTLE_END, "queue=[]").Refusal.Desc);

        // Four purchases at the row's prices, and no fifth.
        foreach (int price in (int[])[50, 100, 150, 200])
        {
            // The balance is read anew in each turn, so each price is checked by itself and not
            // only the sum of 500.
            int before = Saved.Diamond;
            Post(ReqURL.WORLDBOSS_BUYTIME);
            Assert.Equal(before - price, Saved.Diamond);
        }
        // Five attempts less the one fought, plus four bought, leave eight.
        Assert.Equal(8, Record(Post(ReqURL.WORLDBOSS_OPEN)).LeftTimes);
        Assert.Equal("No more attempts can be bought in this window.", Post(ReqURL.WORLDBOSS_BUYTIME).Refusal.Desc);
        Assert.StartsWith("Bookings close", Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=0&" + Lineup).Refusal.Desc);
    }

    [Fact]
    public void A_rivals_total_grows_by_whole_fights_from_the_opening_and_never_many_times_over_within_minutes()
    {
        // Every rival on two days, looked at before the opening, each ten seconds of the half hour and two minutes later.
        const long power = 90_000;
        foreach (long open in (long[])[FirstOpen, FirstOpen + 24 * Hour])
        foreach (int pid in Enumerable.Range(1, Rivals.Count))
        {
            // A rival's total at the end of the window, the yardstick for its opening value.
            ulong whole = BossBoard.RivalDamage(pid, power, open, BossWindows.Length);
            // A second before the opening a rival has no damage; at the opening it already has
            // some, but at most half of its final total.
            Assert.Equal(0UL, BossBoard.RivalDamage(pid, power, open, -1));
            Assert.InRange(BossBoard.RivalDamage(pid, power, open, 0), 1UL, whole / 2);
            for (long since = 0; since + 120 <= BossWindows.Length; since += 10)
            {
                ulong before = BossBoard.RivalDamage(pid, power, open, since);
                // Over two minutes a total may stand still or at most double; it must never fall.
                // The loop's bound keeps the later look inside the window.
                Assert.InRange(BossBoard.RivalDamage(pid, power, open, since + 120), before, before * 2);
            }
        }
    }

    [Fact]
    public void A_booking_is_fought_at_the_first_request_after_the_opening_and_the_ranking_pays_by_letter()
    {
        const string Other = "kestrel";
        Server.CreateAccount(Other, Key);
        // One diamond short of the 150 that auto-buy asks for, yet enough for a plain booking.
        Ready(Name, diamonds: 149);
        Ready(Other, diamonds: 400);
        Assert.Equal(
            "Booking with auto-buy needs 150 diamonds.",
            Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=1&" + Lineup).Refusal.Desc
        );
        Assert.Equal(
            "Place at least one hero.",
            Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=0&heros=0&animals=0&ba=0&helps=0").Refusal.Desc
        );
        Assert.Equal("You have no booking to cancel.", Post(ReqURL.WORLDBOSS_APOINTMENT_CANCEL).Refusal.Desc);
        var booked = Record(Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=0&" + Lineup));
        // The booking itself costs 50 diamonds: 149 becomes 99, and cancelling it gives them back.
        Assert.Equal((99, false), (Saved.Diamond, booked.Appointment!.AutoBuy));
        Assert.Equal(
            "You have booked a fight already.",
            Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=0&" + Lineup).Refusal.Desc
        );
        Post(ReqURL.WORLDBOSS_APOINTMENT_CANCEL);
        Assert.Equal(149, Saved.Diamond);
        Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=0&" + Lineup);

        TestClient other = new(Server.Url);
        var second = other.LogIn(Other, Key);
        // The second account books with a hero from its own login, as Lineup is built from the
        // first account's team.
        var lineup = $"heros={second.Embattle.Heros.First(id => id != 0)}&animals=0&ba=0&helps=0";
        other.Post(ReqURL.WORLDBOSS_APOINTMENT, "autoBuy=1&" + lineup);
        // Auto-buy requires 150 diamonds in hand, but the booking takes only 50 of the 400; the
        // rest pays for attempts later.
        Assert.Equal(350, Server.Read(Other).Diamond);

        // The other account's first request in the window fights both bookings: five attempts each, and with auto-buy
        // the purchases that 350 diamonds pay for: 50, 100 and 150.
        Clock.Seconds = FirstOpen + 1;
        var record = Record(other.Post(ReqURL.WORLDBOSS_OPEN));
        // 350 less 50, 100 and 150 leaves 50, too little for the fourth attempt at 200. All eight
        // attempts are fought, so none is left.
        Assert.Equal((0, 3, 50), (record.LeftTimes, record.BuyTimes, Server.Read(Other).Diamond));
        Assert.Null(record.Appointment);
        var top = record.Top.Where(row => !Rivals.IsRival(row.PID)).Select(row => row.PID).ToHashSet();
        // The rivals' rows are dropped first, and the rest are sorted by Pid, so this checks who
        // is listed, not who ranks higher.
        Assert.Equal([FirstLogin.User.Pid, second.User.Pid], top.Order());
        // The first account has sent nothing in this window until now, yet its five attempts are
        // gone: the other account's request fought its booking.
        Assert.Equal("No attempts are left in this window.", Post(ReqURL.WORLDBOSS_BATTLE_START, Lineup).Refusal.Desc);

        var own = Record(Post(ReqURL.WORLDBOSS_OPEN));
        Assert.Equal(0, own.LeftTimes);
        // One letter sums up all five fights, and 2,000 coins is the least that a fight is
        // expected to pay.
        Assert.Contains(
            Saved.Mail.Mails.Values,
            letter => letter.Title == "Your booked fight" && letter.Values[(int)RewardType.Coin] >= 5 * 2000
        );
        Assert.Contains(Server.Read(Other).Mail.Mails.Values, letter => letter.Title == "Your booked fight");

        // After the close the first request pays the ranking, to every account that fought.
        Clock.Seconds = FirstOpen + 1800;
        Post(ReqURL.WORLDBOSS_OPEN);
        // Only the first account asked, but both have their letter. A second request must not send
        // another, which the last check proves.
        foreach (var name in (string[])[Name, Other])
            Assert.Single(Server.Read(name).Mail.Mails.Values, letter => letter.Title == "The world boss");
        Post(ReqURL.WORLDBOSS_OPEN);
        Assert.Single(Saved.Mail.Mails.Values, letter => letter.Title == "The world boss");
    }
}
