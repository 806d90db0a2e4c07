using Lanternfall.Engine;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A player who presses at once what the guide's words name, before her hand has come to it.</summary>
public sealed class NamedPressScenarios
{
    /// <summary>The battle lessons that speak before the hand comes, by their words: the hero whose portrait they name.</summary>
    private static readonly Dictionary<int, int> PortraitNamed = new()
    {
        [696] = 1031,
        [698] = 1001,
        [1204] = 1031,
        [1205] = 1010,
    };

    /// <summary>The talk steps whose words ask for a press on what the next step points at, by their words: that widget.</summary>
    private static readonly Dictionary<int, Func<SceneObject>> TalkNamed = new()
    {
        // "Well placed! ... Now start the battle.": Fight! on the team check.
        [1200] = () => PanelManage.Get<UiCheckTeam>().m_battle_Btn,
    };

    /// <summary>
    /// From the opening to the end of 1-5 at 1280x720, the player clicks what each of the guide's lines names the moment
    /// it shows: the spirit beast, the summoning buttons, Back, Campaign, Brannock in the lineup, his and Isaude's
    /// portraits, Fight! on the team check after the lane lesson's drag, Heroes, Speed, Olwen in the lineup, the combo's
    /// hero. Each first click is taken: the line goes, and no
    /// hand is left on what was pressed.
    /// </summary>
    [Fact]
    public Task On_the_road_the_first_click_on_what_the_guide_names_is_taken() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1280, 720);
            Newcomer.Arrive(game);
            HashSet<string> pressed = [];
            List<string> spent = [];
            bool IsThrough() => UserData.Player.HasCleared(10105);
            while (true)
            {
                Newcomer.FollowTheGuide(
                    game,
                    () => IsThrough() || Named(pressed) is not null,
                    "a line of the guide that names what to click"
                );
                if (IsThrough())
                    break;
                var (words, target) = Named(pressed)!.Value;
                pressed.Add(words);
                // A moment to read, as a person takes.
                game.Wait(0.4f);
                game.Shot($"NamedPress-{pressed.Count}");
                game.ClickAt(Playthrough.CentreOf(target));
                game.Step();
                var isSaidStill = Overlay.IsVisible() && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == words;
                var isHandOnIt = Overlay.IsVisible() && Overlay.IsPointing && Overlay.m_objDest == target;
                if (isSaidStill || isHandOnIt)
                    spent.Add($"\"{words}\" on {target.Name}");
            }
            Assert.True(spent.Count == 0, string.Join("\n", spent));
            // The lines that name a button before the hand comes to it, in the battles and out of them.
            Assert.All(
                [349, 621, 372, 373, 644, 374, 377, 696, 698, 1200, 1300, 690, 370, 634],
                id => Assert.Contains(StringManager.GetById(id), (IReadOnlySet<string>)pressed)
            );
            Assert.Contains(
                pressed,
                words => words == StringManager.GetById(1204) || words == StringManager.GetById(1205)
            );
        });

    /// <summary>
    /// "Both summonings are done. Click Back to leave the hall.": the player presses Escape, as on any page, while the
    /// words show: it leaves the hall as Back does, and the lesson goes on in the city.
    /// </summary>
    [Fact]
    public Task On_the_road_Escape_leaves_the_summoning_hall_when_the_lesson_asks_for_Back() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var leave = StringManager.GetById(644);
            Newcomer.FollowTheGuide(
                game,
                () => Overlay.IsVisible() && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == leave,
                "the line that asks for Back in the summoning hall"
            );
            game.Wait(0.4f);
            game.Press(Key.Escape);
            game.UntilHidden<UiCallHero>();
            game.Panel<UiMain>();
            game.Until(() => Overlay.IsVisible() && Overlay.TipsGo.Active, "the lesson's next line in the city");
            Assert.Equal(StringManager.GetById(374), Overlay.TipsLabel.Text);
        });

    /// <summary>A line of the guide not yet pressed through that names what to click, and that widget.</summary>
    private static (string Words, SceneObject Target)? Named(HashSet<string> pressed)
    {
        if (!Overlay.IsVisible() || !Overlay.TipsGo.Active || Overlay.TipsLabel.Text is not { Length: > 0 } words)
            return null;
        // A notice read first, such as a new team level, lies over the words, which are not drawn meanwhile.
        if (pressed.Contains(words) || Overlay.Root.Require<DrawPanel>().Alpha == 0)
            return null;
        // A pointing step's words, before its hand.
        if (Overlay.m_objDest is { IsGone: false, IsActiveInScene: true } target && !Overlay.IsPointing)
            return (words, target);
        // A talk step's words that name what the next step points at.
        foreach (var (id, widget) in TalkNamed)
            if (words == StringManager.GetById(id))
                return (words, widget());
        if (!BattleClient.me.IsRunning)
            return null;
        foreach (var (id, hero) in PortraitNamed)
            if (words == StringManager.GetById(id))
            {
                var fighter = BattleClient.me.Heroes.First(role => role.data.Id == hero);
                return (words, BattleClient.Hud.IconAt(fighter.roleIndex)!.Owner);
            }
        return null;
    }
}
