/*
 * Plays the game twice over one device's data: the first run places heroes in the lineups of three
 * trials, practice and a lair and starts each battle, and the second opens the same lineups to
 * find the heroes still there. Each open helper ends with its lineup panel showing, which
 * StartAndLeave and Kept need, so their type argument must be that same panel. Both finish through
 * BackToCity, and the next mode is entered from there.
 */
using Lanternfall.Engine;

namespace Lanternfall.Play;

/// <summary>The lineups that the trials hall's modes keep on this device come back after a restart.</summary>
public sealed class ModeLineupRestartScenarios
{
    /// <summary>A trial's page and the first stage of its easiest difficulty.</summary>
    private static readonly int[] TrialPages = [1, 2, 3];

    [Fact]
    public Task Each_trials_practice_and_lair_lineup_comes_back_after_a_restart() =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: call =>
                    TrialTeam.Give(call, teamLevel: 60, level: 60, star: 5, quality: 7, stamina: 150)
                );
                Playthrough.OpenHeroPlaces();
                foreach (var page in TrialPages)
                {
                    OpenTrialLineup(game, page);
                    game.Click<UIGrid1Trial>("OneNum");
                    StartAndLeave<UIGrid1Trial>(game);
                }
                OpenPracticeLineup(game);
                game.Click<UIGrid1Train>("OneNum");
                StartAndLeave<UIGrid1Train>(game);
                OpenLairLineup(game);
                game.Click<UIGrid1GodAimal>("OneNum");
                StartAndLeave<UIGrid1GodAimal>(game);
                // The next start takes whatever port is free, as the game does when told to take any.
                File.Delete(Path.Combine(game.DataFolder, "port"));
            },
            game =>
            {
                // No team is prepared and OneNum is not clicked in this run, so a hero found on a
                // grid comes from the lineup kept by the first run.
                game.LogIn();
                Playthrough.OpenHeroPlaces();
                foreach (var page in TrialPages)
                {
                    OpenTrialLineup(game, page);
                    Kept<UIGrid1Trial>(game, $"trial {page}");
                }
                OpenPracticeLineup(game);
                Kept<UIGrid1Train>(game, "practice");
                OpenLairLineup(game);
                Kept<UIGrid1GodAimal>(game, "lair");
            }
        );

    private static void OpenTrialLineup(Playthrough game, int page)
    {
        TrialsHallStrip.Enter(game, HallEntry.Trials);
        // The page number is part of the node names: page 2 clicks ShiLian2/YiJi/Tu, then PuTong
        // and NanDu1 under UiShiLianItem2(Clone).
        game.Click<UIActivityTrial>($"ShiLian{page}/YiJi/Tu");
        game.Click<UIActivityTrial>($"UiShiLianItem{page}(Clone)/Select/PuTong");
        game.Click<UIActivityTrial>($"UiShiLianItem{page}(Clone)/NanDu1/Bg");
        game.Panel<UiInstanceDesc>();
        game.ClickText("Battle");
        game.Panel<UIGrid1Trial>();
    }

    private static void OpenPracticeLineup(Playthrough game)
    {
        TrialsHallStrip.Enter(game, HallEntry.Practice);
        game.Click<UIActivityTrian>("XiuXing1/YiJi/Tu");
        game.Click<UIActivityTrian>("XiuXing1/ErJi/ScrollViewBody/ScrollView/Grid/NanDu1");
        game.Panel<UiInstanceDesc>();
        game.ClickText("Battle");
        game.Panel<UIGrid1Train>();
    }

    private static void OpenLairLineup(Playthrough game)
    {
        TrialsHallStrip.Enter(game, HallEntry.Lairs);
        game.Click<UIActivityShenShou>("ScrollViewBody/ScrollView/Grid/ShenShou0/YiJiJieMian/Tu");
        game.Click<UIActivityShenShou>(
            "ScrollViewBody/ScrollView/Grid/ShenShou0/ErJiJieMian/ScrollViewBody/ScrollView/Grid/UiInsItem/NanDu1"
        );
        game.Panel<UiInstanceDesc>();
        game.ClickText("Battle");
        game.Panel<UIGrid1GodAimal>();
    }

    /// <summary>Starts the battle, which keeps the lineup, retreats from it, and goes back to the city.</summary>
    private static void StartAndLeave<T>(Playthrough game)
        where T : PanelBase
    {
        // An empty grid fails here, so it can't be mistaken later for a lineup lost in the
        // restart.
        Assert.True(GameData.Ins.GetGridArrCardCount() > 0, "no hero placed");
        game.Click<T>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        // The pause and retreat buttons are on the battle's own panel, so the battle must begin
        // before they are clicked.
        game.UntilBattleBegins();
        game.Click<UIBattleXClient>("Content/ZhanTing");
        game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");
        BackToCity(game);
    }

    private static void Kept<T>(Playthrough game, string mode)
        where T : PanelBase
    {
        var lineup = game.Panel<T>();
        Assert.True(GameData.Ins.GetGridArrCardCount() > 0, $"the {mode} lineup came back empty");
        Assert.NotEqual("0", lineup.Root.Require<Label>("powerLabel").PlainText);
        BackToCity(game);
    }

    private static void BackToCity(Playthrough game)
    {
        // Escape is pressed at most eight times. The city is looked for again after each wait
        // because it may appear meanwhile, and then no further press is sent.
        for (var press = 0; press < 8 && !game.IsShowing<UiMain>(); press++)
        {
            game.Wait(1);
            if (!game.IsShowing<UiMain>())
                game.Press(Key.Escape);
        }
        // The loop also ends when the presses run out, so the city panel is still required here.
        game.Panel<UiMain>();
        game.Wait(1);
    }
}
