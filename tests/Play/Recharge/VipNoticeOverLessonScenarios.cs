using Lanternfall.Engine;

namespace Lanternfall.Play;

/// <summary>A late keeper who switches the tutorial off, then rises many VIP levels at once from the chat.</summary>
public sealed class VipNoticeOverLessonScenarios
{
    [Fact]
    public Task The_new_VIP_level_is_read_over_the_city_and_its_lesson_and_its_button_answers() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    Playthrough.PrepareLate(call);
                    call.Player.Guide = new() { Sequeue = (ulong)GuideType.MainCallCard, OpenFunc = ulong.MaxValue };
                }
            );
            game.Gm = true;
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            LessonHand.Command(game, "# guideoff");
            game.Press(Key.Return);
            var chat = game.Panel<UIChat>();
            game.Type("# vip 30000");
            game.Press(Key.Return);
            game.UntilAnswered();

            var notice = game.Panel<UIVipUp>();
            game.Read("Welcome to VIP12");
            game.Shot("VipUpPanel-over-lesson");

            // Nothing of the city and nothing of a lesson lies over the notice: its title, its list and its button
            // take the pointer themselves.
            foreach (var part in (string[])["Title", "ShowTitle", "container", "ButtonBack"])
            {
                var spot = Playthrough.CentreOf(notice.Root.Require(part));
                var hit = Pointer.HitTest(spot)?.Owner;
                Assert.True(
                    hit is not null && hit.IsWithin(notice.Root),
                    $"{part} of the VIP notice lies under {hit?.Path ?? "nothing"}"
                );
            }
            WholeListShows(notice);
            game.ClickText("The next level");
            game.Read("VIP13");
            WholeListShows(notice);
            game.Click<UIVipUp>("ButtonQuit");
            game.UntilHidden<UIVipUp>();
            game.Click(chat.Root.Require("BackSprite"));
            game.UntilHidden<UIChat>();

            // The lesson that waited speaks on once the notice is read.
            var overlay = PanelManage.Get<UIGuidePanel>();
            Assert.True(overlay.IsVisible(), "No lesson waited under the notice");
            Assert.Equal(1, overlay.Root.Require<DrawPanel>().Alpha);
        });

    /// <summary>Every privilege of the level is in view at once: none is cut by the list's edge.</summary>
    private static void WholeListShows(UIVipUp notice)
    {
        var list = notice.Root.Require("container").ScreenBounds();
        var text = notice.Root.Require("container/ShowDes").ScreenBounds();
        Assert.True(
            text.Min.Y >= list.Min.Y - 1 && text.Max.Y <= list.Max.Y + 1,
            $"The privileges {text} run past their list {list}"
        );
    }
}
