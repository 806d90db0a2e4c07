using Lanternfall.Engine;

namespace Lanternfall.Play;

/// <summary>
/// A keeper on the road wins the second chapter's last stage, the first win of the day at the patron's level: back on
/// the map the patron's invitation comes beside the guide's line about the spirit beasts.
/// </summary>
public sealed class PatronInvitationOverLessonScenarios
{
    private const int LastOfChapterTwo = 10210;
    private static readonly int[] Four = [1031, 1001, 1010, 1002];

    [Fact]
    public Task The_patrons_invitation_is_read_on_its_own_and_the_lesson_speaks_on_after() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, LastOfChapterTwo, 9, Four);
                // Every lesson before is done; the next one speaks on the map once the chapter is won.
                call.Player.Guide = new()
                {
                    Sequeue = (ulong)GuideType.Talk4,
                    Separate = ulong.MaxValue,
                    OpenFunc = ulong.MaxValue,
                    ClickFunc = ulong.MaxValue,
                };
            });
            CampaignWin.WinAndGoOn(game, 10);
            var tip = game.Panel<UIHighShopTips>();
            var overlay = PanelManage.Get<UIGuidePanel>();
            game.Until(() => overlay.IsVisible() && overlay.TipsGo.Active, "the guide's line on the map");
            game.Wait(0.5f);
            game.Shot("UIHighShopTip-over-lesson");

            // One is read at a time: the invitation lies over the map with nothing of the lesson drawn over or under it,
            // and its buttons take the pointer.
            Assert.Equal(0, overlay.Root.Require<DrawPanel>().Alpha);
            foreach (var part in (string[])["Button", "ButtonClose"])
            {
                var hit = Pointer.HitTest(Playthrough.CentreOf(tip.Root.Require(part)))?.Owner;
                Assert.True(
                    hit is not null && hit.IsWithin(tip.Root),
                    $"{part} of the invitation lies under {hit?.Path ?? "nothing"}"
                );
            }
            game.Click<UIHighShopTips>("ButtonClose");
            game.UntilHidden<UIHighShopTips>();

            // The lesson that waited speaks on once the invitation is read.
            Assert.True(overlay.IsVisible() && overlay.TipsGo.Active, "The lesson went with the invitation");
            Assert.Equal(1, overlay.Root.Require<DrawPanel>().Alpha);
        });
}
