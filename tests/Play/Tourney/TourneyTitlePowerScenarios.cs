using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The first Tourney fight grants a title whose bonus reaches every hero at once.</summary>
public sealed class TourneyTitlePowerScenarios
{
    [Fact]
    public Task The_first_fights_title_raises_every_heros_power_at_once_on_every_screen() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(35);
                foreach (var id in (int[])[1002, 1005, 1020])
                    call.Cards.Gain(id);
                foreach (var card in call.Player.Cards.Values)
                    (card.Level, card.Star, card.Quality) = (35, GrowthCurve.MaxStar, 6);
                var entered = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).Take(3);
                call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
            });
            var city = game.Panel<UiMain>();
            game.UntilAnswered();
            var before = UserData.me.GetPower();

            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            TrialsHallStrip.TurnTo(game, hall, 6);
            game.Until(() => hall.m_curActivityId == 6 && hall.m_GotoBtn.Active, "the Tourney centred");
            game.Click(hall.m_GotoBtn);
            game.Panel<UITourneyMain>();
            game.UntilAnswered();
            game.Click<UITourneyMain>("PiPeiButton");
            game.Panel<UITourneyMatching>();
            game.Panel<UITourneyReady>(patience: 20);
            game.Click<UITourneyReady>("KaiShiButton");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Panel<UITourneyWin>();
            game.Click<UITourneyWin>("ButtonNext");
            game.Panel<UITourneyMain>();
            game.UntilAnswered();
            Assert.True(UserData.Player.Achievements.Frames.ContainsKey(1), "the first title granted");

            // Every hero's power is the server's, the title's bonus in it.
            var stored = game.Server.Read(Playthrough.DefaultName);
            foreach (var hero in CardList.me.cards)
                Assert.Equal(stored.Cards[hero.card.Id].Fp, hero.card.Fp);
            var after = UserData.me.GetPower();
            Assert.True(after > before, $"the title left the power at {before}");

            game.Click<UITourneyMain>("AnchorTopLeft/ButtonBack");
            game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            game.UntilAnswered();
            var shown = city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi");
            game.Until(
                () => shown.PlainText == UserData.me.getPowerStr(after),
                $"the city at {after}, where it reads {shown.PlainText}"
            );
        });
}
