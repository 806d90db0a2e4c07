/*
 * Walks from the hub to the hero list, into the codex and on to a hero's own screen. Expected
 * names come from `UiListHeroData`, whose recruited heroes (`mHerolist`) and missing ones
 * (`m_HeroFraglist`) the codex pages through as one row. `OpenList` gives the starting point, and
 * `Shown` tells which hero the codex is on after each step.
 */
namespace Lanternfall.Play;

public sealed class CodexScenarios
{
    private static UiListhero OpenList(Playthrough game)
    {
        game.Panel<UiMain>();
        game.ClickText("Heroes");
        var list = game.Panel<UiListhero>();
        // A panel that is showing may not take clicks yet, and a tap made too early could be lost.
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        return list;
    }

    /// <summary>
    /// Reads the codex's shared data, not its label, and throws if no hero is being shown.
    /// </summary>
    private static string Shown => DataManager.getHeroTuJianData().showCard!.data.CardName;

    [Fact]
    public Task The_codex_steps_through_every_hero_and_shows_a_skill_while_it_is_held() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var list = OpenList(game);
            var firstCell = list.mHeroItemList[0];
            var lacking = UiListHeroData.me.m_HeroFraglist[0].data;
            // Cell 3 must belong to the first missing hero, whose name is read next, so an account
            // that starts with a different number of heroes would break this step.
            game.Click(list.mHeroItemList[3]);
            var codex = game.Panel<UiHeroTuJianPanel>();
            game.UntilHidden<UiListhero>();
            game.Read(lacking.CardName);
            game.Read("Not recruited");
            game.Read("Where to find");
            game.Audit(codex);
            game.Shot("HeroTuJian");

            string next = UiListHeroData.me.m_HeroFraglist[1].data.CardName;
            game.Click<UiHeroTuJianPanel>("ButtonRight");
            Assert.Equal(next, Shown);
            game.Click<UiHeroTuJianPanel>("ButtonLeft");
            // From the second missing hero, one step left returns to the first, and another
            // crosses over to the last recruited hero.
            game.Click<UiHeroTuJianPanel>("ButtonLeft");
            Assert.Equal(UiListHeroData.me.mHerolist[^1].data.CardName, Shown);
            Assert.Equal(
                UiListHeroData.me.mHerolist[^1].card.Level.ToString(),
                codex.Root.Require<Label>("ScrollViewBody/ScrollView/Grid/XinXi/JiNeng/Skill1/Label").Text
            );
            game.Read("View hero");

            var skill = codex.Root.Require("ScrollViewBody/ScrollView/Grid/XinXi/JiNeng/Skill1");
            // The checks run inside the callback because the tips exist only while the press
            // lasts; once `Hold` returns, they must go away.
            game.Hold(
                skill,
                () =>
                {
                    game.Panel<UiSkillTips>();
                    game.Shot("HeroTuJian-skill");
                }
            );
            game.UntilHidden<UiSkillTips>();

            // Back in the list, nothing was built again.
            game.Click<UiHeroTuJianPanel>("AnchorTopLeft/ButtonBack");
            list = game.Panel<UiListhero>();
            // `firstCell` was taken before the codex opened, so the same object here shows that
            // the list was kept.
            Assert.Same(firstCell, list.mHeroItemList[0]);

            // An owned hero's head opens its page, from which its screen is one tap away.
            game.Click(list.mHeroItemList[0].Require("UiHeadItemGird"));
            game.Panel<UiHeroTuJianPanel>();
            Assert.Equal(UiListHeroData.me.mHerolist[0].data.CardName, Shown);
            game.ClickText("View hero");
            game.Panel<UiCard>();
            Assert.Equal(UiListHeroData.me.mHerolist[0].data.Id, UiCardData.me.card.data.Id);
        });
}
