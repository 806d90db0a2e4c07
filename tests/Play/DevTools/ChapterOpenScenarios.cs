using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

/// <summary>A tester's word that passes the campaign, and what the passed stages open.</summary>
public sealed class ChapterOpenScenarios
{
    private const int SpiritBeasts = 1;
    private const int ThirdHero = 25;

    private static string Desc(int row) => Table<SystemUnlockData>.me.Require(row).Desc;

    [Fact]
    public Task Systems_opened_by_the_passed_campaign_are_announced_with_it_and_not_again_after_a_relaunch() =>
        Scenario.Play(
            game =>
            {
                game.Gm = true;
                // A keeper told of every system but those that the campaign's stages open, as levels opened the rest.
                game.LogIn(prepare: call =>
                {
                    Playthrough.Prepare(call, 10102, 80, 1031, 1001, 1010, 1038, 1011);
                    call.Player.Guide.OpenFunc = ulong.MaxValue & ~(1UL << SpiritBeasts) & ~(1UL << ThirdHero);
                });
                game.Click<UiMain>("AnchorBottomLeft/LiaoTian/ButtonChat");
                var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
                game.Type(field.Owner, "# chapteropen");
                game.ClickText("Send");
                game.UntilAnswered();

                // What the stages open is told at once, one notice after the other.
                List<string> told = [];
                for (var press = 0; press < 10; press++)
                {
                    game.Wait(0.5f);
                    if (PanelManage.Visible<UIUnlockFunPanel>() is null)
                        break;
                    told.AddRange(game.Texts);
                    game.Press(Key.Escape);
                }
                Assert.Contains(Desc(SpiritBeasts), told);
                Assert.Contains(Desc(ThirdHero), told);
                game.UntilAnswered();
            },
            game =>
            {
                // After a relaunch, a won stage brings no notice of what was told before.
                game.LogIn();
                game.StartStage(10101, [1031, 1001, 1010, 1038, 1011]);
                game.UntilBattleBegins();
                game.FightByHand();
                var result = game.Panel<UiWin>();
                game.Wait(3);
                game.Click(result.btnNext);
                for (var frame = 0; frame < 30; frame++)
                {
                    game.Wait(0.1f);
                    Assert.False(game.IsShowing<UIUnlockFunPanel>(), "A system told of before was told of again.");
                }
            }
        );
}
