/*
 * Plays the skills tab of the hero screen end to end: raising a skill until the points run out,
 * skills at their top, and skill rows built from a template. Scenarios run through Scenario.Play;
 * a prepare callback, where one is given, shapes the player on the server before the client logs
 * in. The hero screen is then opened, either by choosing hero 0 in UiCardData and opening the card
 * panel or through the hero list, and clicks on object paths drive it. Outcomes are read from the
 * client's labels and player data, and where saving matters from game.Server.Read. Steps build on
 * one another, because points and skill levels carry over from one click to the next.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class HeroSkillScenarios
{
    /// <summary>
    /// Row 0 of the page is not skill 0: the scenarios press this plus and then find the change in
    /// Skills[2], the big skill.
    /// </summary>
    private const string BigSkillPlus = "UiCardSkill/UiCardSkillItem0/ShengJiButton";

    /// <summary>How long a point takes to come back below VIP 6.</summary>
    private const int PointSeconds = 300;

    /// <summary>
    /// Looked up anew on each use, so it follows whichever hero UiCardData holds at that moment. A
    /// value needed from before a click must be copied first.
    /// </summary>
    private static Net.Card Shown => UiCardData.me.card.card;

    [Fact]
    public Task A_skill_rises_for_coins_and_a_point_until_the_points_run_out() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                foreach (var hero in call.Player.OwnedHeroes())
                    call.Cards.GainExp(hero, 2000);
                // Spending the balance less 2 leaves two points whatever a new player starts with,
                // as long as that is at least 2. The count on the screen and the number of raises
                // that succeed below both rest on it.
                call.Wallet.Spend(Currency.SkillPoints, call.Wallet.Balance(Currency.SkillPoints) - 2);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Skills");
            game.Read("Opens at green quality");
            game.Read("Skill points: 2");
            game.Audit(screen);

            // A locked skill has no level, so its row shows no bare "Lv." either.
            foreach (
                var row in screen
                    .Root.Require("UiCardSkill")
                    .Children.Where(row => row.Name.StartsWith("UiCardSkillItem", StringComparison.Ordinal))
            )
                Assert.Equal(
                    row.Require<Label>("Sprite/SkillLv").Text != "",
                    row.Require("Sprite/LvTag").IsActiveInScene
                );
            AssertSlotTextsInside(screen);
            game.Shot("CardPanel-skills");

            // A held skill shows its tip, and the tip stays off the back-stack: going back still leaves the hero screen.
            game.Hold(screen.Root.Require("UiCardSkill/UiCardSkillItem1/Bg"), () => game.Panel<UiSkillTips>());
            // The tip is looked for inside the callback, while the press lasts. Once Hold returns
            // the press is over, and the tip has to be gone without a click to close it.
            Assert.False(game.IsShowing<UiSkillTips>());
            Assert.Equal(PanelID.CardPanel, GameData.m_panelId);

            // Skills holds ids, not levels: the template scenario finds skill.Id + 1 in this same
            // slot after one raise. Both figures are copied before the click, since the answer
            // changes them.
            int big = Shown.Skills[2];
            long coins = UserData.Player.Coin;
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Until(() => Shown.Skills[2] == big + 1, "the big skill's next level");
            Assert.True(UserData.Player.Coin < coins);
            game.Wait(0.3f);
            Assert.Contains(
                screen.Root.Require("UiCardSkill/UiCardSkillItem0").Children,
                text => text.Name.StartsWith("UiSkillUpText", StringComparison.Ordinal) && text.IsActiveInScene
            );
            game.Shot("CardPanel-skills-raised");

            game.Wait(0.6f);
            // This spends the second and last point, so the tip that none are left comes with the
            // answer. The next press has nothing to spend and is refused, which is why the server
            // holds big + 2 and not big + 3.
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Read("No skill points left");
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.Read("Not enough skill points");
            Assert.Equal(big + 2, game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Skills[2]);

            // A point comes back after five minutes, and the plus works again.
            game.Calendar.Advance(TimeSpan.FromSeconds(PointSeconds + 1));
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Until(() => Shown.Skills[2] == big + 3, "the point that came back spent");
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.Read("Not enough skill points");

            game.Click<UiCard>("UiCardSkill/SkillPoint/Button");
            game.Panel<UiDiamondToSkillPoint>();
        });

    [Fact]
    public Task A_skill_at_its_top_shows_no_price_and_a_grey_plus() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: Playthrough.PrepareLate);
            game.UntilAnswered();
            // The commands go out one after another in this order, and the rows checked below
            // count on their having brought all four skills to their caps.
            foreach (var line in (string[])["# upcard 80", "# upstep 10", "# upskill"])
                LessonHand.Command(game, line);
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            // The list is shown before it accepts clicks, so the scenario waits for its flag; a
            // click sent too early could be lost.
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click(list.mHeroItemList[0]);
            var screen = game.Panel<UiCard>();
            game.ClickText("Skills");
            game.Wait(0.5f);
            // Each skill stands at the top of its place (80, 80, 60 and 40): no coins to pay, and nothing to press for.
            for (int row = 0; row < 4; row++)
            {
                var item = screen.Root.Require($"UiCardSkill/UiCardSkillItem{row}");
                Assert.Equal("MAX", item.Require<Label>("Gold/Label").Text);
                Assert.True(item.Require<Sprite>("ShengJiButton/Background").Grey, $"row {row}");
            }
            game.Shot("CardPanel-skills-at-top");
        });

    [Fact]
    public Task A_skill_row_and_a_skill_cell_that_a_template_carries_show_the_skill_and_a_raise_says_what_it_returned() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                foreach (var hero in call.Player.OwnedHeroes())
                    call.Cards.GainExp(hero, 2000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Skills");
            var hero = UiCardData.me.card;

            // The string is not interpolated, so marks such as {pos} stay plain text until Place
            // replaces them. The Add element puts a UiCardSkillItem on the panel, and the names of
            // the children are the ones the checks below read back.
            const string Row = """
                <Panel hit="true" size="400,80">
                  <Sprite name="Icon" size="60,60" />
                  <Label name="Name" style="value" />
                  <Label name="Level" style="value" />
                  <Label name="Coin" style="value" />
                  <Button name="Upgrade" text="+" at="150,0" />
                  <Group name="Desc"><Label name="Label" style="value" /></Group>
                  <Sprite name="SkillUp" sprite="arrow-up" size="20,20" />
                  <Add type="UiCardSkillItem" pos="{pos}" quality="{quality}" SkillType="{type}" IsPassiveSkill="{pass}" />
                </Panel>
                """;
            // Each call parses the filled text again and copies it under the UI root, so every row
            // is an object of its own. They are not children of the hero screen, so the scenario
            // has to destroy them itself.
            SceneObject Place(int pos, int quality, int type, int pass) =>
                Templates
                    .Parse(
                        Row.Replace("{pos}", $"{pos}")
                            .Replace("{quality}", $"{quality}")
                            .Replace("{type}", $"{type}")
                            .Replace("{pass}", $"{pass}"),
                        "test"
                    )
                    .Copy(UiRoot.Root);
            // The rows stand alone on the screen while the hero screen steps aside.
            screen.Root.Active = false;
            // Position 2 is the big skill, hero.skills[2], with type 2, no quality to reach and
            // not passive. It is the one placed row that gets held and pressed.
            var big = Place(2, 0, 2, 0);
            GameUIManager.me.SetUIPanelDepth(big);
            var bigItem = big.Require<UiCardSkillItem>();
            bigItem.Show();
            // Taken before the raise and not read again: the checks after the click compare with
            // this Id + 1 and this Level + 1, so fetching it anew there would put them off by one.
            var skill = hero.skills[2].data!;
            Assert.Equal($"LV : {skill.Level}", big.Require<Label>("Level").Text);
            Assert.Equal(
                $"{Client.UI.SkillItem.GetNeedCoin(skill.Level, skill.Type)}",
                big.Require<Label>("Coin").Text
            );
            Assert.Equal(skill.GetNewDesc(), big.Require<Label>("Desc/Label").Text);
            Assert.True(big.Require("SkillUp").Active);
            var desc = big.Require("Desc");
            Assert.False(desc.Active);
            game.Hold(big, () => game.Until(() => desc.Active, "the description after a long hold"));
            Assert.False(desc.Active);

            game.Click(big.Require("Upgrade"));
            game.UntilAnswered();
            Assert.Equal(skill.Id + 1, game.Server.Read(Playthrough.DefaultName).Cards[hero.card.Id].Skills[2]);
            Assert.Equal($"LV : {skill.Level + 1}", big.Require<Label>("Level").Text);

            // A passive row below its quality names the quality that opens it.
            var locked = Place(3, 2, 0, 1);
            locked.Require<UiCardSkillItem>().Show();
            Assert.Equal("Opens at green quality", locked.Require<Label>("Level").Text);
            var last = Place(4, 7, 1, 1);
            last.Require<UiCardSkillItem>().Show();
            Assert.Equal("Opens at violet quality", last.Require<Label>("Level").Text);

            var cell = Templates
                .Parse(
                    """<Group><Sprite name="Icon" size="60,60" /><Label name="SkillName" style="value" /></Group>""",
                    "test"
                )
                .Copy(UiRoot.Root);
            // The last argument chooses the skill: with 1 the cell is expected to carry the name
            // of the hero's SmallSkill.
            var loading = new SkillLoadingItem(hero, cell, 1);
            loading.UpdateUi();
            Assert.Equal(
                Table<SkillTableData>.me.Require(hero.data.SmallSkill).SkillName,
                cell.Require<Label>("SkillName").Text
            );
            Assert.Same(cell, loading.m_root);
            foreach (var placed in (SceneObject[])[big, locked, last, cell])
                placed.Destroy();
            screen.Root.Active = true;

            // Experience that a raise returns is told in a tip.
            game.Network.Rewrites = (sent, reply) =>
                sent.Path == ReqURL.CARD_UP_SKILL
                    ? reply + "\r" + MsgJson.FrameJson(MsgId.ACK_REST_EXP, sent.Path, "{\"Exp\":40}")
                    : reply;
            // From here a reply to CARD_UP_SKILL keeps the server's own answer and gains a second
            // message after a carriage return, while replies to other paths pass unchanged. The
            // raise itself still takes place, and the rewrite is taken off once it is answered.
            game.Wait(0.6f);
            game.Click<UiCard>(BigSkillPlus);
            game.UntilAnswered();
            game.Network.Rewrites = null;
            game.Read("Experience returned: 40.");
        });

    /// <summary>The hints of the empty and locked slots beside the hero stay inside the slots' frames.</summary>
    private static void AssertSlotTextsInside(UiCard screen)
    {
        // Bounds are given in their owner's own space, so both rectangles are brought to the
        // canvas before they are compared.
        static Rect OnCanvas(Rect bounds, SceneObject owner) => bounds.Transformed(owner.ToCanvas());
        var slots = screen
            .Root.Require("UiCardMain/UiCardEquipGroup")
            .Children.Where(slot => slot.Get<ClickArea>() is not null);
        // Counts the texts compared. Without it a screen with no slots or no hint texts would
        // pass, because the loops would have nothing to check.
        var hints = 0;
        foreach (var slot in slots)
        {
            var frame = slot.Require<Sprite>("Kuang");
            // The frame's art leaves a clear margin and a border around the slot's face.
            var face = OnCanvas(frame.Bounds, frame.Owner).Grown(new(-7));
            foreach (
                var label in slot.GetAllInChildren<Label>().Where(label => label.IsRunning && label.PlainText != "")
            )
            {
                var text = OnCanvas(label.TextBounds, label.Owner);
                Assert.True(face.Contains(text), $"{label.Owner.Path} \"{label.PlainText}\" at {text} leaves {face}");
                hints++;
            }
        }
        Assert.True(hints >= 2, $"{hints} slot hints");
    }
}
