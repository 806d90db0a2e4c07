using Lanternfall.Engine.Ui;
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The first Tourney fight grants a title whose bonus reaches every hero at once.</summary>
public sealed class TourneyTitlePowerScenarios
{
    [Fact]
    public Task The_first_fights_title_raises_every_heros_power_at_once_on_every_screen() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: RaisedAndEntered);
            var city = game.Panel<UiMain>();
            game.UntilAnswered();
            var before = UserData.me.GetPower();

            OpenTheTourney(game);
            FightToTheEnd(game);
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

            // A rival's Team Check and a floor's read the same five heroes, the title in both.
            game.Click<UITourneyMain>("AnchorTopLeft/ButtonBack");
            var hall = game.Panel<UiActivityMainScene>();
            TrialsHallStrip.TurnTo(game, hall, HallEntry.Arena);
            game.Until(() => hall.m_curActivityId == HallEntry.Arena && hall.m_GotoBtn.Active, "the Arena centred");
            game.Click(hall.m_GotoBtn);
            game.Panel<UIArena>();
            game.Until(() => DataManager.getArenaData().mArenaRand.Players.Length > 0, "the offer of rivals");
            game.UntilAnswered();
            game.Click<UIArena>("DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi3/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            game.Click<UIGrid1ArenaAttack>("StartBattle");
            var pvp = Figure(game.Panel<UiCheckTeam>().Root.Require<Label>("JiFangZhanLi").Text);
            BackTo<UiActivityMainScene>(game);

            var tower = TowerScenarios.EnterTower(game);
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
            game.Click<UiQianCengTaListPanel>("Easy/KunNan/XiaYiBu");
            game.Panel<UiQianCengGrid>();
            game.Click<UiQianCengGrid>("OneNum");
            game.Click<UiQianCengGrid>("StartBattle");
            var pve = Figure(game.Panel<UiCheckTeam>().Root.Require<Label>("JiFangZhanLi").Text);
            Assert.Equal(pvp, pve);
            BackTo<UiMain>(game);
            game.UntilAnswered();
            var shown = city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi");
            game.Until(
                () => shown.PlainText == UserData.me.getPowerStr(after),
                $"the city at {after}, where it reads {shown.PlainText}"
            );
            Assert.Equal(after, pvp);
        });

    /// <summary>
    /// The victory that won the first title names it and what it gives every hero, clear of the streak, the points and
    /// the coins; the next victory, which wins none, names none.
    /// </summary>
    [Fact]
    public Task The_victory_that_wins_a_title_names_it_and_its_bonus_and_the_next_does_not() =>
        Scenario.Play(game => TitleNamedOnce(game, 1280, 720));

    [Fact]
    public Task On_a_wide_window_the_title_won_is_named_clear_of_the_victorys_figures() =>
        Scenario.Play(game => TitleNamedOnce(game, 1920, 1080));

    private static void TitleNamedOnce(Playthrough game, int width, int height)
    {
        Screen.Resize(width, height);
        game.LogIn(prepare: RaisedAndEntered);
        game.UntilAnswered();
        OpenTheTourney(game);

        var win = Fight(game);
        var (name, bonus) = (win.Root.Require<Label>("ChengHao"), win.Root.Require<Label>("ShuXing"));
        Assert.Equal("New title: Tinder Hand. Wear it from your frames.", name.PlainText);
        Assert.Equal("All heroes' Accuracy+10", bonus.PlainText);
        game.Read("Tinder Hand");
        game.Shot($"TourneyWinPanel-title-{width}x{height}");
        // The words as printed, and the coins' pill whole.
        static Rect Ink(Label label) => label.TextBounds.Transformed(label.Owner.ToCanvas());
        Rect[] figures =
        [
            .. ((string[])["winGroup/ChangShu", "winGroup/JiFen", "GoldCaption"]).Select(path =>
                Ink(win.Root.Require<Label>(path))
            ),
            win.Root.Require("Gold").CanvasBounds(),
        ];
        foreach (var line in (Label[])[name, bonus])
        foreach (var figure in figures)
            Assert.False(Overlap(Ink(line), figure), $"{line.PlainText} at {Ink(line)} over a figure at {figure}");
        Assert.False(Overlap(Ink(name), Ink(bonus)), "the title over its bonus");
        // Named once: the hall that follows has no change of division to name it again.
        Assert.False(DataManager.getTourneyData().isHaveNewFram);
        game.Click<UITourneyWin>("ButtonNext");
        game.Panel<UITourneyMain>();
        game.UntilAnswered();
        Assert.False(game.IsShowing<UITourneyPromotion>());

        win = Fight(game);
        Assert.Equal("", win.Root.Require<Label>("ChengHao").PlainText);
        Assert.Equal("", win.Root.Require<Label>("ShuXing").PlainText);
    }

    /// <summary>
    /// A first fight lost brings no title, and its defeat names none; the first title comes with the first win, whose
    /// victory names it.
    /// </summary>
    [Fact]
    public Task A_defeat_brings_no_title_and_the_first_win_brings_the_first() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // The team is old enough for the Tourney, its heroes still untrained.
                call.Team.RaiseTo(35);
                var entered = call.Player.OwnedHeroes().Take(3);
                call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
            });
            game.UntilAnswered();
            OpenTheTourney(game);
            FightToTheEnd(game);
            var fail = game.Panel<UITourneyFail>();
            game.Step();
            Assert.Equal("-15 points", fail.Root.Require<Label>("Bg/JiFen").PlainText);
            Assert.False(UserData.Player.Achievements.Frames.ContainsKey(1), "a title granted by a defeat");
            Assert.Equal("", fail.Root.Require<Label>("ChengHao").PlainText);
            Assert.Equal("", fail.Root.Require<Label>("ShuXing").PlainText);
            game.Shot("TourneyFailPanel-no-title");

            // Raised now, the team wins, and that win brings the division's title.
            game.Click<UITourneyFail>("ButtonNext");
            game.Panel<UITourneyMain>();
            game.UntilAnswered();
            game.Server.Edit(Playthrough.DefaultName, RaisedAndEntered);
            var win = Fight(game);
            Assert.True(UserData.Player.Achievements.Frames.ContainsKey(1), "the first title granted");
            Assert.Equal(
                "New title: Tinder Hand. Wear it from your frames.",
                win.Root.Require<Label>("ChengHao").PlainText
            );
        });

    /// <summary>A team old enough for the Tourney, six heroes raised alike, its three strongest entered.</summary>
    private static void RaisedAndEntered(PlayerCall call)
    {
        call.Team.RaiseTo(35);
        foreach (var id in (int[])[1002, 1005, 1020])
            call.Cards.Gain(id);
        foreach (var card in call.Player.Cards.Values)
            (card.Level, card.Star, card.Quality) = (35, GrowthCurve.MaxStar, 6);
        var entered = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).Take(3);
        call.Player.Tourney.ReadyCards = [.. entered.Select(card => card.Id)];
    }

    /// <summary>From the city through the Trials Hall's strip to the Tourney's page, its reply come in.</summary>
    private static void OpenTheTourney(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        TrialsHallStrip.TurnTo(game, hall, 6);
        game.Until(() => hall.m_curActivityId == 6 && hall.m_GotoBtn.Active, "the Tourney centred");
        game.Click(hall.m_GotoBtn);
        game.Panel<UITourneyMain>();
        game.UntilAnswered();
    }

    /// <summary>From the Tourney's page, a rival found, made ready and fought to the end.</summary>
    private static void FightToTheEnd(Playthrough game)
    {
        game.Click<UITourneyMain>("PiPeiButton");
        game.Panel<UITourneyMatching>();
        game.Panel<UITourneyReady>(patience: 20);
        game.Click<UITourneyReady>("KaiShiButton");
        game.UntilBattleBegins();
        game.FinishBattle();
    }

    private static UITourneyWin Fight(Playthrough game)
    {
        FightToTheEnd(game);
        var win = game.Panel<UITourneyWin>();
        game.Step();
        return win;
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Size: var size } && size.X > 0 && size.Y > 0;

    /// <summary>Escape, a page at a time, until the page shows.</summary>
    private static void BackTo<T>(Playthrough game)
        where T : PanelBase =>
        game.Until(
            () =>
            {
                if (game.IsShowing<T>())
                    return true;
                game.Press(Key.Escape);
                game.Wait(0.5f);
                return false;
            },
            typeof(T).Name
        );

    private static Player Player => UserData.Player;

    private static int Figure(string text) =>
        int.Parse(string.Concat(text.Where(char.IsDigit)), System.Globalization.CultureInfo.InvariantCulture);
}
