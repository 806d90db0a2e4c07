using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The day's counts of the trials, spent on one day and renewed by the next, as their screens show them.</summary>
public sealed class NewDayScenarios
{
    private const int ExpeditionResets = 50000;
    private const int Lairs = 80000;
    private const int TeaGarden = 70200;
    private const int LairAttempts = 3;

    private static Player Player => UserData.Player;

    private static int ExpeditionAllowance =>
        Table<VipData>.me.GetAllDataList().Where(vip => vip.Level == Player.Vip).Sum(vip => (int)vip.Expd);

    private static int TeaGardenAttempts => Table<InstanceData>.me.Require(TeaGarden + 1).DailyTimes * 1;

    [Fact]
    public Task The_expedition_the_lairs_the_tea_garden_and_the_tourney_renew_their_counts_when_the_day_turns() =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: call =>
                {
                    call.Team.RaiseTo(80);
                    foreach (var card in TrialTeam.Five)
                        call.Player.Cards[card] = NewCards.Raised(card, 80, star: 5, quality: 7);
                });
                Playthrough.OpenHeroPlaces();
                // The tourney's standing is made on its first visit.
                TrialsHallStrip.Enter(game, HallEntry.Tourney);
                game.Panel<UITourneyMain>();
                game.UntilAnswered();
                // The day's counts, all spent.
                game.Server.Edit(
                    Playthrough.DefaultName,
                    call =>
                    {
                        var used = call.Player.Instance.DailyInstanceTimes;
                        used[ExpeditionResets] = (byte)ExpeditionAllowance;
                        used[Lairs] = LairAttempts;
                        used[TeaGarden] = (byte)TeaGardenAttempts;
                        call.Player.Tourney.TodayTimes = 0;
                    }
                );
            },
            game =>
            {
                game.LogIn();
                Playthrough.OpenHeroPlaces();
                Read(game, expedition: 0, lairs: 0, teaGarden: 0, tourney: 0);

                // The word that wakes the World Boss on the world's first day moves the clock past midnight.
                GmChat.Say(game, "# bossnow");
                Read(game, ExpeditionAllowance, LairAttempts, TeaGardenAttempts, tourney: 5);
            }
        );

    /// <summary>Each screen's count of what is left today, visited in turn from the trials hall.</summary>
    private static void Read(Playthrough game, int expedition, int lairs, int teaGarden, int tourney)
    {
        TrialsHallStrip.Enter(game, HallEntry.Expedition);
        game.Until(
            () => game.IsShowing<UiCrusadeSkip>() || game.IsShowing<UIExpedMain>(),
            "the walk-in to begin",
            patience: 20
        );
        var expeditionPanel = game.Panel<UIExpedMain>(patience: 20);
        game.Read($"Left today: {expedition}");
        game.Click<UIExpedMain>("AnNiuQu/AnchorTopLeft/ButtonBack");

        game.Panel<UiActivityMainScene>(patience: 20);
        Assert.Equal($"Attempts left: {lairs}", ReadOnPage<UIActivityShenShou>(game, HallEntry.Lairs, "CiShu"));
        Assert.Equal(
            $"Attempts left: {teaGarden}",
            ReadOnPage<UIActivityTrian>(game, HallEntry.Practice, "XiuXing2/XinXi/CiShu")
        );
        Assert.Equal(
            $"{tourney}",
            ReadOnPage<UITourneyMain>(game, HallEntry.Tourney, "TiaoZhanCiShu/CiShu", answered: true)
        );
        game.Panel<UiActivityMainScene>();
        game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");
        game.Panel<UiMain>();
    }

    /// <summary>
    /// From the trials hall, turns to an entry and opens its page, waits for the page's reply where it asks for one,
    /// reads the label at the path and goes back to the hall.
    /// </summary>
    private static string ReadOnPage<TPage>(Playthrough game, int entry, string label, bool answered = false)
        where TPage : PanelBase
    {
        var hall = game.Panel<UiActivityMainScene>();
        TrialsHallStrip.TurnTo(game, hall, entry);
        game.Click(hall.m_GotoBtn);
        var page = game.Panel<TPage>();
        if (answered)
            game.UntilAnswered();
        string text = page.Root.Require<Label>(label).Text;
        game.Click<TPage>("AnchorTopLeft/ButtonBack");
        return text;
    }
}
