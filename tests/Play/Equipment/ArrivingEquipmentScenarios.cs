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
        game.UntilAnswered();
        game.Press(Key.Escape);
        game.UntilHidden<UIChat>();
    }

    private static int Cells(SceneObject grid) => grid.Children.Count(cell => cell.Active);

    [Fact]
    public Task Equipment_that_arrives_from_the_chat_joins_the_shown_equipment_list_and_the_bags() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call => call.Team.RaiseTo(20));

            game.ClickText("Heroes");
            var heroes = game.Panel<UiListhero>();
            game.Until(() => heroes.m_bIsCanClick, "the list to take clicks");
            game.Click(heroes.mHeroItemList[0]);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            var grid = screen.Root.Require(List);
            var before = Cells(grid);
            Command(game, $"# addequip {WickKnife} 3");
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
            game.Until(() => game.Texts.Any(text => text.StartsWith($"{count}/")), "the count");
            Command(game, $"# addequip {WickKnife} 3");
            game.Until(
                () => game.Texts.Any(text => text.StartsWith($"{count + 1}/")),
                "the count to grow",
                patience: 2
            );
            Assert.True(bag.IsVisible());
        });
}
