using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Both arenas over days that pass: the day's counters, the evening's purse and the week's purses.</summary>
public sealed class ArenaClockScenarios
{
    private const string EveningPurse = "The Arena's purse";
    private const string GrandPurse = "The Grand Arena's weekly purse";
    private const string HarbourPurse = "Your harbour's weekly purse";

    /// <summary>The game's day turns at midnight at UTC+8.</summary>
    private static readonly TimeSpan GameZone = TimeSpan.FromHours(8);

    private static Player Player => UserData.Player;

    [Fact]
    public Task A_moved_clock_resets_the_day_sends_one_evening_letter_and_the_week_s_two() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(45);
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 80, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
            });
            // Monday morning: a won Grand Arena duel puts the keeper on its ladder, and a point reward is claimed.
            var lineup = new UrlParam[]
            {
                ("heros", string.Join("-", Player.Embattle.Heros)),
                ("animals", "0"),
                ("ba", "0"),
                ("helps", "0"),
            };
            game.Ask(ReqURL.CROSS_EMBATTLE, lineup);
            var offer = game.Ask(ReqURL.CROSS_RAND, ("type", 0))
                .Last(reply => reply.MsgId == MsgId.ACK_CROSS_ARENA_RAND);
            var rival = MsgJson
                .JsonDeserializeObject<ArenaRand>(offer.Data)
                .Players.Where(row => row.Position >= 10 && row.Pid != Player.User.Pid)
                .MaxBy(row => row.Position)!;
            game.Ask(ReqURL.CROSS_BATTLE_START, [("pid", rival.Pid), ("pos", rival.Position), .. lineup]);
            Assert.NotNull(game.Server.Read(Playthrough.DefaultName).CrossArena.TopData);
            game.Ask(ReqURL.CROSS_REWARD, ("id", 1));
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Arena.DailyTimes = 3);
            var online = game.Server.Read(Playthrough.DefaultName).CrossArena;
            Assert.Equal((1, 2), (online.DailyTimes, online.Value));
            Assert.NotNull(online.DailyReward);
            Assert.Equal(0, Letters(game, EveningPurse));

            // After 21:00 one evening letter comes, and a second login brings no other.
            AdvanceTo(game, days: 0, hour: 21, minute: 30);
            Relog(game);
            Assert.Equal(1, Letters(game, EveningPurse));
            Relog(game);
            Assert.Equal(1, Letters(game, EveningPurse));

            // After midnight the attempts and points are back, and the point rewards open again.
            AdvanceTo(game, days: 1, hour: 0, minute: 30);
            Relog(game);
            Assert.Equal(0, Player.Arena.DailyTimes);
            Assert.Equal((0, 0), (Player.CrossArena.DailyTimes, Player.CrossArena.Value));
            Assert.Null(game.Server.Read(Playthrough.DefaultName).CrossArena.DailyReward);
            game.ClickText("Trials Hall");
            var trials = game.Panel<UiActivityMainScene>();
            TrialsHallStrip.TurnTo(game, trials, 8);
            game.Until(() => trials.m_curActivityId == 8 && trials.m_GotoBtn.Active, "the Grand Arena centred");
            game.Click(trials.m_GotoBtn);
            var hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => hall.Rows.Any(row => row.Owner.Active), "the rivals in the hall");
            game.ClickText("Points");
            game.Panel<UiArenaOnlineJiFenReward>();
            game.Read("Earn 2 points today");
            game.Shot("ArenaOnlineJifen-next-day");
            Assert.Equal(0, Letters(game, GrandPurse));

            // After Monday 00:00 both weekly letters come, for the ranks held.
            int rank = game.Server.Read(Playthrough.DefaultName).CrossArena.TopData!.Position + 1;
            AdvanceTo(game, days: 7, hour: 0, minute: 30);
            Relog(game);
            Assert.Equal(1, Letters(game, GrandPurse));
            Assert.Equal(1, Letters(game, HarbourPurse));
            game.ClickText("Mail");
            game.Panel<UIEmail>();
            game.Read(GrandPurse);
            game.Shot("MailRead-weekly");
            Assert.Contains(
                DataManager.getMailData().mMails,
                mail => mail.Title == GrandPurse && mail.Content.Contains($"{rank}", StringComparison.Ordinal)
            );
        });

    /// <summary>Moves the clock to a time of the game's day, that many days after the day the scenario began.</summary>
    [Fact]
    public Task An_evening_purse_that_comes_the_next_day_names_its_evening() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(45));
            AdvanceTo(game, days: 0, hour: 21, minute: 30);
            Relog(game);
            // The next evening is missed; the keeper comes back the day after, minutes before its evening.
            AdvanceTo(game, days: 2, hour: 20, minute: 55);
            Relog(game);
            var purses = game
                .Server.Read(Playthrough.DefaultName)
                .Mail.Mails.Values.Where(letter => letter.Title == EveningPurse)
                .Select(letter => letter.Content)
                .ToList();
            Assert.Equal(2, purses.Count);
            Assert.All(purses, text => Assert.DoesNotContain("this evening", text, StringComparison.Ordinal));
            Assert.Contains(purses, text => text.Contains("on the evening of 4 January", StringComparison.Ordinal));
            Assert.Contains(purses, text => text.Contains("on the evening of 5 January", StringComparison.Ordinal));
            game.ClickText("Mail");
            game.Panel<UIEmail>();
            game.Read(EveningPurse);
        });

    private static void AdvanceTo(Playthrough game, int days, int hour, int minute)
    {
        var now = game.Calendar.GetUtcNow().ToOffset(GameZone);
        var start = new DateTimeOffset(2027, 1, 4, 0, 0, 0, GameZone);
        var target = start.AddDays(days).AddHours(hour).AddMinutes(minute);
        Assert.True(target > now, $"the clock is already past {target}");
        game.Calendar.Advance(target - now);
    }

    /// <summary>Logs in again, as the client's clock never catches up with a moved one.</summary>
    private static void Relog(Playthrough game)
    {
        game.LoseSession();
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Panel<UiMain>();
        game.UntilAnswered();
    }

    private static int Letters(Playthrough game, string title) =>
        game.Server.Read(Playthrough.DefaultName).Mail.Mails.Values.Count(letter => letter.Title == title);
}
