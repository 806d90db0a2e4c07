using Lanternfall.Rules;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>A beast lair won from its page, and what its victory shows of the heroes' growth.</summary>
public sealed class LairVictoryScenarios
{
    private const string Lair = "ScrollViewBody/ScrollView/Grid/ShenShou0";
    private const string FirstRow = Lair + "/ErJiJieMian/ScrollViewBody/ScrollView/Grid/UiInsItem/NanDu1";

    /// <summary>The least share of a hero's bar that a gain is drawn with, however far up the levels the hero is.</summary>
    private const float SeenGain = 0.1f;

    [Fact]
    public Task Each_lairs_stage_says_what_wounds_its_beast_before_the_fight() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
                TrialTeam.Give(call, teamLevel: 60, level: 60, star: 5, quality: 7, stamina: 60)
            );
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(5);
            game.Click(hall.m_GotoBtn);
            game.Panel<UIActivityShenShou>();
            // The narrowest shape the game takes, where the stage's lines have the least room.
            Screen.Resize(1024, 768);
            game.Step();
            foreach (
                var (lair, guard) in (ReadOnlySpan<(int, string)>)
                    [
                        (0, "physical blows cannot touch it; magic, burns, poison and bleeding can"),
                        (1, "no skill wounds it, but burns, poison and bleeding hurt it twice over"),
                        (2, "magic cannot touch it; physical blows, burns, poison and bleeding can"),
                    ]
            )
            {
                string beast = $"ScrollViewBody/ScrollView/Grid/ShenShou{lair}";
                game.Click<UIActivityShenShou>(beast + "/YiJiJieMian/Tu");
                game.Click<UIActivityShenShou>(beast + "/ErJiJieMian/ScrollViewBody/ScrollView/Grid/UiInsItem/NanDu1");
                var stage = game.Panel<UiInstanceDesc>();
                game.Read(guard);
                game.Audit(stage);
                game.Shot($"InstanceDescPanel-lair{lair + 1}");
                game.Click<UiInstanceDesc>("AnchorTopLeft/Button_Back");
                game.UntilHidden<UiInstanceDesc>();
            }
        });

    [Fact]
    public Task A_lair_victory_shows_on_each_heros_bar_that_it_grew_however_high_its_level() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
                TrialTeam.Give(call, teamLevel: 60, level: 60, star: 5, quality: 7, stamina: 60)
            );
            Playthrough.OpenHeroPlaces();
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(5);
            game.Click(hall.m_GotoBtn);
            game.Panel<UIActivityShenShou>();
            game.Click<UIActivityShenShou>(Lair + "/YiJiJieMian/Tu");
            game.Click<UIActivityShenShou>(FirstRow);
            game.Panel<UiInstanceDesc>();
            game.ClickText("Battle");
            game.Click<UIGrid1GodAimal>("OneNum");
            game.Click<UIGrid1GodAimal>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            var win = game.Panel<UiWin>();
            // The hero bars run for three seconds after the stars.
            game.Wait(5);
            var gain = Table<InstanceData>.me.Require(80101).Exp;
            var rows = win.Root.Require("Sprite_IC").Children.Where(row => row.Active).ToList();
            Assert.Equal(TrialTeam.Five.Length, rows.Count);
            foreach (var row in rows)
            {
                Assert.Equal($"+{gain}", row.Require<Label>("EXP").PlainText);
                var bar = row.Require<ProgressBar>("ExpSlider");
                // The bar holds the hero's true share of its level, a sliver at level 60, and draws it so that it shows.
                Assert.InRange(bar.Value, 0.001f, SeenGain / 2);
                Assert.True(bar.Foreground!.Amount >= SeenGain, $"{row.Name} draws {bar.Foreground.Amount} of its bar");
            }
            game.Audit(win);
            game.Shot("BattleWinPanel-lair");
        });
}
