/*
 * Raises one peak skill twice and is refused a third time for want of coins. The account is
 * prepared with just enough for two raises, so the order of the clicks decides what each one
 * meets. Levels are checked on the client and, after the refusal, on the server too.
 */
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class PeakScenarios
{
    private const string Health = "Main/Bong/Team1/";

    [Fact]
    public Task Peak_skills_rise_for_coins_with_their_floating_bonus_until_the_coins_run_out() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(Team.MaxLevel);
                call.Team.GainExp(200_000);
            });
            Assert.True(UserData.Player.Peak.TeamLevel >= 2);
            var panel = Game.Open<UiPeakLevelPanel>();
            game.Read("Lv0");
            game.Read($"{UserData.Player.Peak.TeamLevel}");
            game.Audit(panel);

            game.Click<UiPeakLevelPanel>(Health + "ShengJi");
            game.UntilAnswered();
            game.Read("All heroes' Health+60");
            game.Read("Lv1");
            Assert.Equal(1001, UserData.Player.Peak.SkillLevels[1]);
            // The pause separates two clicks on the same button.
            game.Wait(0.6f);
            game.Click<UiPeakLevelPanel>(Health + "ShengJi");
            game.UntilAnswered();
            game.Read("All heroes' Health+120");
            // Two raises leave two floating bonuses under the effect node; closing the panel must
            // clear them, as the last line checks.
            Assert.Equal(2, panel.Root.Require(Health + "effect").Children.Count);
            game.Shot("PeakLevelPanel");

            // The third raise costs more than the coins left, and changes nothing.
            game.Wait(0.6f);
            game.Click<UiPeakLevelPanel>(Health + "ShengJi");
            game.UntilAnswered();
            game.Read("Not enough");
            // The level went from 1001 to 1002 with the two paid raises and must stay there.
            Assert.Equal(1002, UserData.Player.Peak.SkillLevels[1]);
            Assert.Equal(1002, game.Server.Read(Playthrough.DefaultName).Peak.SkillLevels[1]);

            game.Click<UiPeakLevelPanel>("Main/CloseButton");
            game.UntilHidden<UiPeakLevelPanel>();
            Assert.Empty(panel.Root.Require(Health + "effect").Children);
        });
}
