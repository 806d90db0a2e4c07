/*
 * Checks that equipment made by a chat command shows up in screens that are already open, the
 * hero's equipment list and the bag. OpenEquipment brings a game master's account to the list, and
 * Command sends a line and returns with the chat closed again. Both scenarios note the state
 * before the command and wait for exactly one piece more, so nothing else may add equipment in
 * between. The second takes its command from the developers' documentation, which is thereby
 * tested along with the game.
 */
namespace Lanternfall.Play;

public sealed class ArrivingEquipmentScenarios
{
    private const int WickKnife = 12001;
    private const string List = "UiCardEquipMain/ScrollViewBody/ScrollView/Grid";

    /// <summary>Types a line into the chat that Return opens over the screen, sends it by Return, and closes the chat.</summary>
    internal static void Command(Playthrough game, string line)
    {
        game.Press(Key.Return);
        game.Panel<UIChat>();
        game.Type(line);
        game.Press(Key.Return);
        // The answer is awaited before the chat closes, so the command has been dealt with when
        // the method returns.
        game.UntilAnswered();
        game.Press(Key.Escape);
        game.UntilHidden<UIChat>();
    }

    /// <summary>
    /// Hidden cells stay among the grid's children, so only the active ones count as pieces shown.
    /// </summary>
    private static int Cells(SceneObject grid) => grid.Children.Count(cell => cell.Active);

    /// <summary>A game master's keeper logs in and opens the first hero's Equipment tab; its list of pieces.</summary>
    private static SceneObject OpenEquipment(Playthrough game)
    {
        // Set before the login, so that the account has the right to use commands from the start.
        game.Gm = true;
        game.LogIn(prepare: call => call.Team.RaiseTo(20));
        game.ClickText("Heroes");
        var heroes = game.Panel<UiListhero>();
        // The list does not take clicks until this flag is set, so an earlier click on the hero
        // would be lost.
        game.Until(() => heroes.m_bIsCanClick, "the list to take clicks");
        game.Click(heroes.mHeroItemList[0]);
        var screen = game.Panel<UiCard>();
        game.ClickText("Equipment");
        return screen.Root.Require(List);
    }

    [Fact]
    public Task Equipment_that_arrives_from_the_chat_joins_the_shown_equipment_list_and_the_bags() =>
        Scenario.Play(game =>
        {
            var grid = OpenEquipment(game);
            var before = Cells(grid);
            Command(game, $"# addequip {WickKnife} 3");
            // The short patience is part of the check: the list has to grow while it is open,
            // without being shown again.
            game.Until(() => Cells(grid) == before + 1, "the new piece to join the list", patience: 2);
            Assert.True(game.IsShowing<UiCard>());

            game.Click<UiCard>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiCard>();
            game.Click<UiListhero>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiListhero>();
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            game.ClickText("Equipment");
            game.Wait(0.5f);
            var count = EquipList.me.mBagEquip.Count;
            // The slash keeps the comparison exact: a text that starts with "3/" cannot be "30/"
            // or "13/".
            game.Until(() => game.Texts.Any(text => text.StartsWith($"{count}/")), "the count");
            Command(game, $"# addequip {WickKnife} 3");
            game.Until(
                () => game.Texts.Any(text => text.StartsWith($"{count + 1}/")),
                "the count to grow",
                patience: 2
            );
            Assert.True(bag.IsVisible());
        });

    /// <summary>The example that the developers' list of commands gives for making a piece of equipment.</summary>
    private static string DocumentedExample()
    {
        // Climbs from the test's own output folder until a folder holds docs/gm.md. Above the root
        // Parent is null, and the search ends in an exception instead of running on.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "docs", "gm.md")))
            folder = folder.Parent ?? throw new FileNotFoundException("docs/gm.md");
        // Single demands exactly one row for the command; a missing or doubled row fails the test.
        var row = File.ReadLines(Path.Combine(folder.FullName, "docs", "gm.md"))
            .Single(line => line.StartsWith("| `addequip ", StringComparison.Ordinal));
        // The row starts with a bar, so part 0 is empty, part 1 is the command and part 2 the
        // example; the spaces go first, then the backticks.
        return row.Split('|')[2].Trim().Trim('`');
    }

    [Fact]
    public Task The_documented_command_makes_a_piece_whose_stars_show_on_its_tile() =>
        Scenario.Play(game =>
        {
            var grid = OpenEquipment(game);
            // The ids held before the command; the new piece is the one whose id is not among
            // them.
            var before = EquipList.me.mBagEquip.OfType<Equip>().Select(piece => piece.equip.Id).ToHashSet();
            var example = DocumentedExample();
            Command(game, example);
            game.Until(() => Cells(grid) == before.Count + 1, "the new piece to join the list", patience: 2);

            // The piece is made with the steps the example names, and its tile shows them as whole stars.
            var made = EquipList.me.mBagEquip.OfType<Equip>().Single(piece => !before.Contains(piece.equip.Id));
            // The last word of the example is the number of star steps, which is what the piece
            // stores; whole stars are a separate value.
            Assert.Equal(
                int.Parse(example.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture),
                made.equip.Star
            );
            var tile = grid
                .Children.Where(cell => cell.Active)
                .Select(cell => cell.Require<BagItem>())
                .Single(cell => cell.m_EquipItem?.equip.Id == made.equip.Id);
            // Without this, an example with no whole star would let the next line pass with
            // nothing drawn.
            Assert.True(made.WholeStars > 0, "the example makes a piece with stars to see");
            Assert.Equal(made.WholeStars, tile.stars.Count(star => star.Active));
        });
}
