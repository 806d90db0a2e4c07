/*
 * Opens the cards of the first chapter's stages 1 to 8 in turn and fails when a description is
 * blank or repeats one already seen; a dictionary from line to stage number lets the failure name
 * both stages.
 */
namespace Lanternfall.Play;

/// <summary>The words on the stage cards that a player opens one after another on the map.</summary>
public sealed class StageLineScenarios
{
    /// <summary>
    /// Prepare takes the account as far as this stage, the eighth, which is also the last that the
    /// loop opens.
    /// </summary>
    private const int NetmendersYard = 10108;

    [Fact]
    public Task Each_stage_card_of_the_first_chapter_has_words_of_its_own() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, NetmendersYard, 6, 1031, 1001, 1010));
            game.Click(game.Panel<UiMain>().m_instanceBtn);
            Dictionary<string, int> seen = [];
            foreach (var number in (int[])[1, 2, 3, 4, 5, 6, 7, 8])
            {
                var card = game.OpenStage(number);
                var line = card.Root.Require<Label>("DescLbl").PlainText;
                Assert.False(string.IsNullOrWhiteSpace(line), $"stage {number} has no words");
                Assert.False(
                    seen.TryGetValue(line, out var earlier),
                    $"stage {number} says what stage {earlier} said: {line}"
                );
                seen[line] = number;
                if (number == 5)
                    game.Shot("InstanceDescPanel-own-line");
                game.Click<UiInstanceDesc>("AnchorTopLeft/Button_Back");
                // The next round opens another card, so this one must be gone first.
                game.Until(() => !card.Root.Active, "the stage card to close");
            }
        });
}
