namespace Lanternfall.Play;

public sealed class EventRowScenarios
{
    /// <summary>
    /// The city's first showing after the opening: the event buttons that the server's events bring come into the row
    /// a moment after the rest, and while they wait for their place none of them is drawn cut by the window's edge.
    /// </summary>
    [Fact]
    public Task The_event_buttons_that_come_late_never_show_cut_at_the_windows_corner() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Click(game.Panel<UiTitles>().Root.Require("AnchorBottomRight/btnNext"));
            game.Click(game.Panel<UIFakeTextPanel>().Root.Require("ConTent/Bg"));

            HashSet<string> cut = [];
            HashSet<string> seen = [];
            void Look()
            {
                if (PanelManage.Visible<UiMain>() is not { } city)
                    return;
                Rect screen = new(Vector2.Zero, Screen.Size);
                foreach (var button in city.Root.Require("AnchorTopLeft").Children)
                {
                    if (!button.IsActiveInScene || button.Get<Button>() is null)
                        continue;
                    foreach (var label in button.GetAllInChildren<Label>())
                    {
                        if (label.PlainText.Length == 0)
                            continue;
                        var bounds = label.Owner.ScreenBounds();
                        var inside = screen.Intersect(bounds);
                        bool partly = inside.Size.X > 0 && inside.Size.Y > 0 && !screen.Contains(bounds);
                        if (partly)
                            cut.Add($"{button.Name} \"{label.PlainText}\" at {bounds}");
                        else if (screen.Contains(bounds))
                            seen.Add(button.Name);
                    }
                }
            }
            Newcomer.FollowTheGuide(game, () => PanelManage.Visible<UiMain>() is not null, "the city", watch: Look);
            for (int frame = 0; frame < 300; frame++)
            {
                game.Step();
                Look();
            }
            game.Shot("UiMain-first-showing");
            Assert.Empty(cut);
            // The events of a new server are in the row by now.
            Assert.Contains("JNHButton", seen);
        });
}
