/*
 * Checks the skill description shown by a long press, the texts of a skill row, and the place and
 * depth of the skill and hero tips. The page is built from markup, so its object names must match
 * the paths that CardSkillItem, SkillItem and the assertions look up. The cell serves twice: it is
 * held for its description, then handed to the tips as their anchor. The depth checks come last
 * and follow the order in which the tips are shown.
 */
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

public sealed class TipScenarios
{
    [Fact]
    public Task A_skill_cell_held_long_shows_its_description_and_the_tips_stand_over_all_shown_before() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var page = Templates
                .Parse(
                    """
                    <Page title="Skills">
                      <Panel name="Cell" hit="true" size="120,120" at="-200,0">
                        <Group name="Desc"><Label name="Label" style="value" text="Strikes twice" /></Group>
                        <Add type="CardSkillItem" describy="Desc" skilldes="Desc/Label" />
                      </Panel>
                      <Group name="Row" at="200,0">
                        <Sprite name="Sprite" size="300,90">
                          <Sprite name="Icon" size="60,60" />
                          <Label name="SkName" style="value" />
                          <Label name="MiaoShu" style="value" />
                        </Sprite>
                      </Group>
                    </Page>
                    """,
                    "skills"
                )
                .Copy(UiRoot.Root);
            GameUIManager.me.SetUIPanelDepth(page);

            // A press shorter than the hold shows nothing; a longer one shows the description until the release.
            var cell = page.Require("Cell");
            var item = cell.Require<CardSkillItem>();
            // The markup attribute skilldes holds a path, and parsing must have resolved it to the
            // label itself.
            Assert.Same(cell.Require<Label>("Desc/Label"), item.skilldes);
            var desc = cell.Require("Desc");
            // The description starts visible in the markup, so it is hidden here for the hold to
            // be what shows it.
            desc.Active = false;
            game.Hold(cell, () => game.Wait(0.5f));
            Assert.False(desc.Active);
            Assert.False(item.Desstar);
            game.Hold(
                cell,
                () =>
                {
                    // Still hidden at 0.6 seconds and shown by 1.0, so the hold time lies between
                    // the two. The checks run inside the hold because the release hides the
                    // description again.
                    game.Wait(0.6f);
                    Assert.False(desc.Active);
                    game.Wait(0.4f);
                    Assert.True(desc.Active);
                }
            );
            Assert.False(desc.Active);

            var hero = CardList.me.GetSingleCard(Isaude)!;
            var active = Table<SkillTableData>.me.Require(hero.data.BigSkill);
            var passive = Table<PassiveSkillTableData>.me.Require(hero.data.PassSkill1);
            var row = new SkillItem();
            row.Init(page.Require("Row"));
            foreach (
                var (icon, name, text) in new[]
                {
                    (active.Icon, active.SkillName, active.GetNewDesc()),
                    (passive.Icon, passive.SkillName, passive.GetNewDesc()),
                }
            )
            {
                // UpdateUi has an overload for each table type, so the call is chosen here, where
                // the type is known. Both must fill the same three widgets.
                if (name == active.SkillName)
                    row.UpdateUi(active);
                else
                    row.UpdateUi(passive);
                Assert.Equal(icon, page.Require<Sprite>("Row/Sprite/Icon").SpriteName);
                Assert.Equal(name, page.Require<Label>("Row/Sprite/SkName").Text);
                Assert.Equal(text, page.Require<Label>("Row/Sprite/MiaoShu").Text);
            }

            // Slots 3 and beyond share the lowest place; the arrow follows the flag, also with no next level.
            var tips = PanelManage.Get<UiSkillTips>();
            // The first three slots are 90 apart, but slot 3 stops at -130 where the same step
            // would give -180, and slot 7 shares that place.
            foreach (var (slot, y) in new[] { (0, 90f), (1, 0f), (2, -90f), (3, -130f), (7, -130f) })
            {
                tips.DisplayToCard(active.Icon, active.SkillName, "now", "", 3, true, cell, slot);
                Assert.Equal(new Vector3(-219, y, 0), tips.Root.LocalPosition);
                Assert.True(tips.Root.Require("JianTou").Active);
                Assert.Equal("LV：3", tips.Root.Require<Label>("Label").Text);
            }
            // This tip takes its x from the cell: -200 - 150 = -350. Slot 2 leaves it at height 0,
            // where DisplayToCard would put it at -90.
            tips.DisplayToGod(active.Icon, active.SkillName, "now", "next", 3, false, cell, 2);
            Assert.Equal(new Vector3(cell.LocalPosition.X - 150, 0, 0), tips.Root.LocalPosition);
            Assert.False(tips.Root.Require("JianTou").Active);

            // Each tip takes the newest depth when it shows, so a panel shown after it covers it.
            Assert.Equal(GameUIManager.me.mDepth, tips.Root.Require<DrawPanel>().Depth);
            tips.UpPanelDepth();
            // Raising puts the tip three above the manager's depth, where showing it had put it
            // level with that depth.
            Assert.Equal(GameUIManager.me.mDepth + 3, tips.Root.Require<DrawPanel>().Depth);
            tips.Hide();
            var heads = PanelManage.Get<UiHeadTips>();
            heads.Display(hero.data, 5, cell, 120);
            Assert.True(game.IsShowing<UiHeadTips>());
            Assert.Equal(GameUIManager.me.mDepth, heads.Root.Require<DrawPanel>().Depth);
            heads.Hide();
        });
}
