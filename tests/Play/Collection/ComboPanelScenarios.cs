/*
 * Opens the combo panel twice, before and after a combo has played in battle, and compares what it
 * shows with the `ComboData` table. Between the visits the scenario fights until `Known` finds a
 * combo recorded for the player, since whether one plays in a given battle is down to chance. The
 * second visit expects one of those combos in front with its secret open.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ComboPanelScenarios
{
    /// <summary>A stage that new heroes win slowly enough for a poison to be set alight about every other time.</summary>
    private const int FirstStage = 10101;

    /// <summary>
    /// With a combo in about every other battle, ten in a row without one should happen roughly
    /// once in a thousand runs.
    /// </summary>
    private const int MostBattles = 10;

    /// <summary>Pell, whose arrows poison, and the starters, whose candles burn.</summary>
    private const int Pell = 1004;
    /// <summary>
    /// Serves both as the cards given to the player and as the lineup sent into battle, so the two
    /// can't drift apart.
    /// </summary>
    private static readonly int[] Fielded = [Pell, 1001, 1031, 1010];

    private static string SlotName(UICombo panel, int slot) => panel.Root.Require<Label>($"ZuHe/Item{slot}/Label").Text;

    [Fact]
    public Task Every_combo_is_listed_and_one_that_played_comes_first_with_its_secret() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // The loop below uses stages 10101 to 10105, and this clears up to the last of
                // them.
                Stages.ClearUpTo(call.Player, FirstStage + 4);
                foreach (int hero in Fielded)
                    call.Player.Cards[hero] = NewCards.Raised(hero, level: 1, star: 1, quality: 1);
            });
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click<UiListhero>("ButtonGroup/ComboButton");
            var panel = game.Panel<UICombo>();
            var first = Table<ComboData>.me.GetAllDataList()[0];
            game.Read(first.Name);
            game.Read("Win a battle in which this combo plays");
            Assert.Equal(first.ADesc, SlotName(panel, 1));
            // The icon of a combo that hasn't played; the second visit expects the combo's own
            // `CIcon` in the same place.
            Assert.Equal("Buff2/0", panel.Root.Require<Sprite>("ZuHe/Item3/Sprite").SpriteName);
            game.Click<UICombo>("ZuHe/Item1");
            // Only the part of the description before its first comma is looked for.
            game.Read(first.ACardDesc.Split(",")[0]);
            Assert.True(panel.Root.Require("ZuHe/Item1/1").Active);
            game.Click<UICombo>("ZuHe/Item3");
            game.Read("Win a battle in which this combo plays");
            game.Audit(panel);
            game.Shot("ComboPanel");
            game.Click<UICombo>("CloseButton");
            game.UntilHidden<UICombo>();

            // A battle in which a combo plays. The next showing lists it first and open.
            game.Click<UiListhero>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            List<ComboData> played = [];
            for (int battle = 0; battle < MostBattles && played.Count == 0; battle++)
            {
                // Battles 0 to 4 take stages 10101 to 10105, and battle 5 starts over at 10101.
                game.StartStage(FirstStage + battle % 5, Fielded);
                game.FinishBattle();
                // Nothing is known before the first battle, so whatever is found here was played
                // in the battle just won. One battle may add several combos.
                played.AddRange(Table<ComboData>.me.GetAllDataList().Where(combo => Known(combo.Id)));
                game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);
                game.Panel<UiMain>();
            }
            Assert.NotEmpty(played);
            // The condition also acts: each check closes any good news, which could otherwise stay
            // in front of the hub while the level-up is waited for.
            game.Until(
                () =>
                {
                    game.CloseGoodNews();
                    return !game.IsShowing<UiTeamUpdate>();
                },
                "the team's level-up to close"
            );
            game.ClickText("Heroes");
            list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click<UiListhero>("ButtonGroup/ComboButton");
            panel = game.Panel<UICombo>();
            // When several combos have played, any of them may come first, so the one in front is
            // looked up by name before its details are checked.
            game.Until(() => played.Any(combo => FirstName(panel) == combo.Name), "a combo that played, first");
            var known = played.First(combo => FirstName(panel) == combo.Name);
            game.Read(known.CDesc);
            // Nothing was clicked on this visit, so the third slot must have been opened by the
            // panel itself.
            Assert.True(panel.Root.Require("ZuHe/Item3/1").Active);
            Assert.Equal("Buff2/" + known.CIcon, panel.Root.Require<Sprite>("ZuHe/Item3/Sprite").SpriteName);
            game.Shot("ComboPanel-open");
        });

    /// <summary>
    /// The combo's id is the position of its bit in the player's battle record.
    /// </summary>
    private static bool Known(int combo) => UserData.Player.Battle.BattleBytes.Get(combo);

    private static string FirstName(UICombo panel) => panel.Root.Require<Label>("ZuHe/ZuHeMingZi").Text;
}
