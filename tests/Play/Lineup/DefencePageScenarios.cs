/*
 * Opens the lineups of the two arenas and compares the title and hint at their head. Each scenario
 * reaches its lineup by the buttons a player would press, and Heading reads both texts from the
 * panel that results. The ordinary arena is entered once and visited for both sides: first its
 * defence, then, after the back button, the attack that a challenge opens.
 */
using Lanternfall.Engine;

namespace Lanternfall.Play;

/// <summary>A lineup that others fight while the keeper is away says that it is a defence; an attack's says "Lineup".</summary>
public sealed class DefencePageScenarios
{
    /// <summary>
    /// The start of a path that ends in the middle of a name: with "1/TiaoZhan" added it leads to
    /// the challenge button inside the node WanJiaXinXi1.
    /// </summary>
    private const string Rivals = "DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi";
    private const string AttackHint = "Click a hero to field them. Click again to take them out.";
    private const string DefenceHint = "Click a hero to set them in your defence. Click again to take them out.";

    /// <summary>
    /// Both texts are returned together, so one comparison catches a defence title standing over an
    /// attack's hint.
    /// </summary>
    private static (string Title, string Hint) Heading(PanelBase lineup) =>
        (lineup.Root.Require<Label>("Title").PlainText, lineup.Root.Require<Label>("Hints/YingXiong").PlainText);

    [Fact]
    public Task The_grand_arena_names_its_defence() =>
        Scenario.Play(game =>
        {
            var hall = GrandArenaHall.EnterAtFullStrength(game);
            // The hall fills after it opens, so the button is pressed once the screen manager
            // exists and at least one rival is listed.
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            game.Click<UiArenaOnlinePanel>("AnchorTopLeft/FangShou/FangShouZhenRong");
            var defence = game.Panel<UiArenaOnlineGridDefend>();
            Assert.Equal(("Grand Arena Defence", DefenceHint), Heading(defence));
            game.Audit(defence);
            game.Shot("ArenaOnlineGridDefend");
        });

    [Fact]
    public Task The_arena_names_its_defence_and_its_attack_apart() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(20));
            TrialsHallStrip.Enter(game, HallEntry.Arena);
            game.Panel<UIArena>();
            game.UntilAnswered();
            game.ClickText("Adjust");
            var defence = game.Panel<UIGrid1ArenaDefend>();
            Assert.Equal(("Arena Defence", DefenceHint), Heading(defence));
            game.Audit(defence);
            game.Shot("GridArenaDefendPanel");
            game.Click(defence.Root.Require("AnchorTopLeft/Button_Back"));

            // A challenge's lineup is the attack's.
            game.Panel<UIArena>();
            game.Click<UIArena>($"{Rivals}1/TiaoZhan");
            Assert.Equal(("Lineup", AttackHint), Heading(game.Panel<UIGrid1ArenaAttack>()));
        });
}
