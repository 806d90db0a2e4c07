using Lanternfall.Engine;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A late keeper who switches the tutorial off by its GM command, and meets the lessons that it leaves.</summary>
public sealed class GuideOffScenarios
{
    [Fact]
    public Task After_guideoff_each_lesson_that_is_left_ends_where_its_hand_leads_and_Escape_always_leads_out() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    Playthrough.PrepareLate(call);
                    call.Player.Guide = new() { Sequeue = (ulong)GuideType.MainCallCard, OpenFunc = ulong.MaxValue };
                    call.Player.User.Nick = "Keeper Wren";
                }
            );
            game.Gm = true;
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            LessonHand.Command(game, "# guideoff");
            Assert.Equal(GuideManager.Skipped, GuideManager.me.stepCount);

            // The keeper follows each hand, and leaves each screen by Escape once the hand has gone. A hand that asks
            // again and again for what it has had, or that leaves no way on, is a trap.
            List<string> asked = [];
            var cityFreeFor = 0f;
            var lost = 0f;
            for (var moves = 0; cityFreeFor < 3; moves++)
            {
                Assert.True(moves < 400, $"Still led after {moves} moves: {string.Join(" / ", asked)}");
                game.Wait(0.5f);
                if (Overlay.IsVisible())
                {
                    cityFreeFor = 0;
                    if (Overlay.TipsGo.Active && Overlay.TipsLabel.Text is { Length: > 0 } tip)
                    {
                        // The beasts' two lessons share the city's word: the second comes back once the first is done.
                        Assert.False(asked.Count(said => said == tip) >= 2, $"Asked a third time: {tip}");
                        asked.Add(tip);
                    }
                    if (Overlay.IsPointing)
                        game.Click(Overlay.m_alphaBtn);
                    else
                        game.ClickAt(new(5, 5));
                    game.UntilAnswered();
                }
                else if (PanelManage.Visible<UiMain>() is null)
                {
                    // A reveal or a result waits for a tap; a screen that neither moves on nor lets go is a trap.
                    if (PanelManage.Visible<UiAccquireTalk>() is { } showcase)
                        game.Click(showcase.Root.Require("Button"));
                    else if (PanelManage.Visible<UiCallReward>() is { Finished: true } drawn)
                        game.Click(drawn.m_okBtn);
                    else if (PanelManage.Visible<UIMailReward>() is not null)
                        game.ClickAt(new(10, 10));
                    else if (WayOut.HasOne(game))
                    {
                        lost = 0;
                        game.Press(Key.Escape);
                    }
                    else
                    {
                        lost += 0.5f;
                        Assert.True(
                            lost < 20,
                            "No way out over " + string.Join(", ", game.VisiblePanels.Select(p => p.GetType().Name))
                        );
                        game.ClickAt(Screen.Size / 2);
                    }
                }
                else
                    cityFreeFor += 0.5f;
            }
            game.Shot("UiMain-after-guideoff-lessons");
            Assert.NotEmpty(asked);
            var city = game.Panel<UiMain>();
            Assert.True(game.CanClick(city.m_instanceBtn));
            Assert.Equal(GuideManager.Skipped, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
        });
}
