using System.Reflection;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>
/// The hero and part chosen live in static state (UiCardData.me and DataManager), so they carry
/// over from step to step within a scenario. Scenario.Play gives a run its own process, so nothing
/// set here reaches another test.
/// </summary>
public sealed class GrowthScenarios
{
    /// <summary>The first grade of each lantern part's material.</summary>
    private static readonly int[] FirstLenses = [3001, 3002, 3003, 3004];

    private static Net.Card Shown => UiCardData.me.card.card;

    /// <summary>Logs in at team level 10 with one of each first material, and opens the first hero's screen.</summary>
    private static UiCard OpenWithTheFirstLenses(Playthrough game)
    {
        // The goods are given while the login is prepared, so the client starts with them. One of
        // each lens is just enough to take the four parts through once: a scenario that needs a
        // second round must add its own.
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(10);
            foreach (int lens in FirstLenses)
                call.Bag.Gain(lens, 1);
        });
        // The selection comes before the opening, because the panel draws the hero that
        // UiCardData.me holds. Index 0 is the first in the client's own list of heroes, so tests
        // take the hero's Id from Shown afterwards and do not assume one.
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        return game.Panel<UiCard>();
    }

    /// <summary>
    /// Copies the two cell templates straight onto the root, with no panel or player data behind
    /// them, so the mark can be forced on and its pulse checked alone.
    /// </summary>
    [Fact]
    public Task The_collectable_mark_of_a_part_and_of_a_material_reads_whole_and_pulses_from_its_start() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            foreach (var template in (string[])["UiCard/UiTalentPart", "UiCard/UiTalentItem"])
            {
                var cell = PanelTools.Template(template).Copy(UiRoot.Root);
                // The copy hangs under the bare root and not inside a panel that would have set
                // its drawing depth, so the depth is set here by hand.
                GameUIManager.me.SetUIPanelDepth(cell);
                var mark = cell.Require("KeShouJi");
                mark.Active = true;
                var pulse = mark.Require<ScaleTween>();
                // Lets the pulse run on first. Were it still at its start, the later check for
                // zero progress would pass even if RestartIfShown did nothing.
                game.Wait(0.3f);
                Assert.NotEqual(0, pulse.Progress);
                AdvancedItem.RestartIfShown(mark);
                Assert.Equal(0, pulse.Progress);
                Assert.Equal("Collectable", mark.Require<Label>("Label").Text);
                Assert.Empty(LayoutAudit.Inspect(cell));
                // Both copies would otherwise stand under the same root, and the first would still
                // be there while the second is tried.
                cell.Destroy();
            }
        });

    /// <summary>
    /// A lantern part is called on the Advancement screen by the name of the material it is made of, as the drops, the
    /// bag and the victory call it: Cotton Wick, not Wick. The hero screen's button that breaks through the next part says
    /// so, as the Advancement screen's own button does.
    /// </summary>
    [Fact]
    public Task Each_part_on_the_advancement_screen_bears_the_name_of_the_material_it_needs() =>
        Scenario.Play(game =>
        {
            var screen = OpenWithTheFirstLenses(game);
            Assert.Equal("Break through", screen.Root.Require<Label>("UiCardMain/ButtonUpgradeUp/Label").Text);
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1280, 720)])
            {
                // Changes only the window's size, to take a picture in a 4:3 and a 16:9 shape; the
                // checks that follow do not depend on it, and run at the last size, 1280 by 720.
                Screen.Resize(width, height);
                game.Wait(0.3f);
                game.Shot($"hero-screen-break-through-{width}x{height}");
            }
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            // The screen of the four parts is called what the growth tab heads them.
            Assert.Equal(
                screen.Root.Require<Label>("UiCardProperty/Heading/Label").Text,
                advancement.Root.Require<Label>("Title").Text,
                StringComparer.OrdinalIgnoreCase
            );
            List<string> names = [];
            for (int step = 1; step <= 4; step++)
            {
                game.Click<UiCardAdvancedPanel>($"Talent/TalentChoose/Talent{step}");
                // The expected name comes from the tables: the part's current row for this hero
                // gives the item's id, and the item's row gives its name. The literal list after
                // the loop guards the other side, as a wrong table would agree with a screen that
                // reads it.
                var row = HeroGrowth.getCardQualityLevelData(step, false, Shown)!;
                var material = Table<ItemData>.me.Require(row.Item[0]).Name;
                var before = advancement.Root.Require<Label>("TuPo/Before/TalentName").Text;
                Assert.Equal(material, before);
                Assert.Contains(material, game.Texts);
                names.Add(before);
            }
            Assert.Equal(["Cotton Wick", "Fish Oil", "Tin Strip", "Bottle Glass"], names);
            game.Shot("advancement-part-names");
        });

    /// <summary>
    /// Covers the end of a part's table, where there is no next row to preview. The after cell must
    /// then stay filled with the current row instead of going blank or failing on a null.
    /// </summary>
    [Fact]
    public Task A_part_with_no_next_row_shows_its_current_row_in_the_after_cell() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(10));
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            var hero = Shown;
            // Asks the tables through a throwaway card that has only an Id and a Quality, so the
            // search does not touch the hero on the screen.
            bool Has(int quality, bool isNext) =>
                HeroGrowth.getCardQualityLevelData(1, isNext, new() { Id = hero.Id, Quality = quality }) is not null;
            // Finds the first quality with a current row and no next one. If quality 7 had both
            // and quality 8 only the current row, top would be 8. First throws if no quality from
            // 1 to 40 fits, so a table that grows past 40 fails here and not in a later check.
            int top = Enumerable.Range(1, 40).First(quality => Has(quality, false) && !Has(quality, true));
            (hero.Quality, hero.Step) = (top, 0);
            advancement.UpdateCommon();
            var current = HeroGrowth.getCardQualityLevelData(1, false, hero)!;
            var after = advancement.Root.Require<Label>("TuPo/After/ShuXing1");
            Assert.True(after.Owner.Active);
            Assert.Equal($"{Utils.GetProTypeDesc((ENUM_EQUIPATT)current.Property)}:{current.Value}", after.Text);
        });

    /// <summary>
    /// Follows one hero through the whole round: four parts, the quality's own breakthrough, the
    /// skill it reveals, and the refusal that waits at the next quality. The steps build on each
    /// other, since the quality's button takes the parts' place only once the four are through.
    /// </summary>
    [Fact]
    public Task Four_parts_break_through_and_the_quality_brings_the_small_skill() =>
        Scenario.Play(game =>
        {
            var screen = OpenWithTheFirstLenses(game);
            game.Read("Lantern Parts");
            game.Audit(screen);
            game.Shot("CardPanel-growth");
            int hero = Shown.Id;

            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            game.Audit(advancement);
            game.Shot("UICardAdvancedPanel");
            for (int step = 1; step <= HeroGrowth.StepCount; step++)
            {
                // The screen was opened by a click on Talent1, so the first part is already
                // chosen; the others have to be picked before the button acts on them.
                if (step > 1)
                    game.Click<UiCardAdvancedPanel>($"Talent/TalentChoose/Talent{step}");
                game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
                var result = game.Panel<UIUpSuccessPanel>();
                if (step == 1)
                {
                    // A breakthrough's cells carry no stars.
                    Assert.DoesNotContain(
                        result.Root.Require("TotalHead/Enchanting/Article2/Stars").Children,
                        star => star.Active
                    );
                    game.Audit(result);
                    game.Shot("UIUpSuccess-part");
                }
                // A click anywhere puts the result away, as its hint says, and so does Escape.
                if (step == 1)
                    game.Click<UIUpSuccessPanel>("Bg");
                else
                    game.Press(Key.Escape);
                // The result must be gone before the labels are compared and the next part is
                // clicked, as both belong to the screen beneath it.
                game.UntilHidden<UIUpSuccessPanel>();
                // The step now held and the next one, of the same grade's material, are told apart by name (the
                // last part through turns the screen to the quality).
                if (step < HeroGrowth.StepCount)
                    Assert.Equal(
                        advancement.Root.Require<Label>("TuPo/Before/TalentName").Text + " +1",
                        advancement.Root.Require<Label>("TuPo/After/TalentName").Text
                    );
                if (step == 1)
                {
                    // The part through, its next row needs the next quality: the tip says so, over the panel.
                    int sent = game.Network.CountOf(ReqURL.CARD_UPSTEP);
                    game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
                    var tip = advancement.Root.Require("TuPo/TuPoTiShi");
                    Assert.True(tip.Active);
                    // Being active is not enough: a tip of a lower depth would be drawn behind the
                    // panel and the player would see nothing happen.
                    Assert.True(tip.Require<DrawPanel>().Depth > advancement.Root.Require<DrawPanel>().Depth);
                    Assert.Equal(sent, game.Network.CountOf(ReqURL.CARD_UPSTEP));
                    game.Shot("UICardAdvancedPanel-tip");
                    game.Click<UiCardAdvancedPanel>("TuPo/TuPoTiShi/Confirm");
                    Assert.False(tip.Active);
                }
            }
            Assert.Equal(0b11110, game.Server.Read(Playthrough.DefaultName).Cards[hero].Step);

            // The first tab has become the quality's breakthrough, in the word of the result that answers it; the
            // rise reveals the small skill at the first click.
            game.Read("Quality breakthrough");
            Assert.Equal(
                "Quality breakthrough",
                advancement.Root.Require<Label>("YingXiongTuPo/YingXiongTuPoButton/Label").Text
            );
            game.Shot("UICardAdvancedPanel-quality");
            game.Click<UiCardAdvancedPanel>("YingXiongTuPo/YingXiongTuPoButton");
            var risen = game.Panel<UIUpSuccessPanel>();
            game.Read("Breakthrough!");
            game.Audit(risen);
            game.Shot("UIUpSuccess-quality");
            // The flare on the risen hero's star fades, and leaves the star in sight.
            game.Wait(1.5f);
            var stars = risen.Root.Require("TotalHead/CardHero/UiHeadItem1/Stars");
            // Picks the star clones that can be seen: one that is active but scaled to zero is
            // left out.
            var lit = stars
                .Children.Where(star => star.Active && star.LocalScale.X > 0 && star.Name.StartsWith("StarClone"))
                .ToList();
            // Needed for the loop below, where All on an empty list is true: with no star lit, a
            // flare at full strength would pass.
            Assert.NotEmpty(lit);
            foreach (var flare in stars.GetAllInChildren<Sprite>().Where(sprite => sprite.Owner.IsActiveInScene))
            {
                if (flare.Owner.Name is not ("Glow" or "Spark"))
                    continue;
                // A flare passes in either of two ways: it has faded below 0.05, or its bounds
                // meet none of the lit stars. One that is still bright but lies elsewhere is
                // therefore accepted.
                Assert.True(
                    flare.Alpha < 0.05f
                        || lit.All(star => star.CanvasBounds().Intersect(flare.Owner.CanvasBounds()).IsEmpty),
                    $"The flare {flare.Owner.Name} still covers a star at alpha {flare.Alpha}."
                );
            }
            // The rows stand 40 apart, 50 right of their grid, which slides from (269, -5) for the skill card.
            var grid = risen.Root.Require("Scroll View/grid");
            Assert.Equal(new Vector3(269, -5, 0), grid.LocalPosition);
            foreach (var (i, row) in grid.Children.Index())
                Assert.Equal(new Vector3(50, -40 * i, 0), row.LocalPosition);
            // Every row names its value alike, the word and its colon together: power as health, attack and the rest.
            var names = grid
                .Children.SelectMany(row =>
                    ((string[])["DataBefore/Name", "DataAfter/Name"]).Select(name =>
                        row.Require<Label>(name).Text.Trim()
                    )
                )
                .ToList();
            Assert.Contains("Power:", names);
            // The pattern takes one or more letters followed directly by a colon, so "Power:"
            // passes while "Power :" and a bare "Power" fail. Spaces around the whole text were
            // trimmed before, so they do not count.
            Assert.All(names, name => Assert.Matches(@"^\p{L}+:$", name));
            // The same click means two things. The first one keeps the result open, slides the
            // grid from 269 to -583 and brings the skill card in from 1024 to 235; the second one
            // closes the result.
            game.Click<UIUpSuccessPanel>("Bg");
            game.Wait(1);
            game.Read("Unlocks a skill");
            Assert.True(risen.IsVisible());
            Assert.Equal(new Vector3(-583, 5, 0), grid.LocalPosition);
            Assert.Equal(new Vector3(235, -55, 0), risen.Root.Require("Skill").LocalPosition);
            game.Shot("UIUpSuccess-skill");
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();
            // Closing has to put the grid and the skill card back at their starting places, or the
            // next result would open with its rows already slid away.
            Assert.Equal(new Vector3(269, -5, 0), grid.LocalPosition);
            Assert.Equal(new Vector3(1024, -111, 0), risen.Root.Require("Skill").LocalPosition);
            // The rise to quality 2 clears the four part bits, so the next round starts with no
            // part through.
            Assert.Equal((2, 0), (Shown.Quality, Shown.Step));
            Assert.Equal(2, game.Server.Read(Playthrough.DefaultName).Cards[hero].Quality);

            // Quality 2's parts need a higher hero level: the stand-in says so, and nothing changes.
            game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
            game.Read("needs hero level");
            Assert.Equal(0, game.Server.Read(Playthrough.DefaultName).Cards[hero].Step);
        });

    /// <summary>
    /// Guards a reply that arrives when its screen is no longer shown. The screen must still switch
    /// from the part's view to the quality's, or it would show the finished part when it is opened
    /// again.
    /// </summary>
    [Fact]
    public Task The_last_part_through_turns_the_advancement_screen_to_the_quality_even_once_it_is_closed() =>
        Scenario.Play(game =>
        {
            OpenWithTheFirstLenses(game);
            int hero = Shown.Id;
            Shown.Step = 0b01110;
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Cards[hero].Step = 0b01110);
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            game.Click<UiCardAdvancedPanel>("Talent/TalentChoose/Talent4");
            // Fixes the state before the click: the part's view is up, so finding it off at the
            // end proves a switch.
            Assert.True(advancement.Root.Require("TuPo").Active);

            // The screen is closed before the reply is in; the reply redraws it all the same.
            game.Network.Stall(1);
            game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
            advancement.Hide();
            // The result appears in answer to the reply, so waiting for it makes sure that the
            // reply has been handled before the hidden screen is examined.
            game.Panel<UIUpSuccessPanel>();
            Assert.False(advancement.IsVisible());
            Assert.Equal(0b11110, Shown.Step);
            Assert.True(advancement.Root.Require("YingXiongTuPo").Active);
            Assert.False(advancement.Root.Require("TuPo").Active);
        });

    /// <summary>
    /// Takes one hero through the screen's other two tabs, enhancing for coins and enchanting for
    /// materials. It includes a refusal for want of coins, and ends with the mastery result that
    /// comes once the fourth part is enchanted.
    /// </summary>
    [Fact]
    public Task Parts_are_enhanced_and_enchanted_and_the_mastery_follows_the_last_enchant() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                Stages.ClearUpTo(call.Player, 10105);
                call.Wallet.Gain(Currency.Coin, 500_000);
                // The materials are chosen for the hero with the highest Fp, so the scenario
                // counts on Init(0) selecting that same hero. If the client's order changed, the
                // enchants below could fail for want of materials.
                var hero = call.Player.OwnedHeroes().OrderByDescending(card => card.Fp).First();
                // Gives what the first enchant of each part costs. Item and ItemNum are parallel
                // lists: items A and B with counts 2 and 1 put two of A and one of B in the bag. A
                // part with no such row is passed over.
                for (int step = 1; step <= HeroGrowth.StepCount; step++)
                    if (HeroGrowth.getEnchantData(hero.Id, step, 1) is { } row)
                        foreach (var (item, count) in row.Item.Zip(row.ItemNum))
                            call.Bag.Gain(item, count);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            Assert.Equal(new Vector3(26, 416, 0), advancement.Root.Require("Talent/UiCardModel").LocalPosition);

            // The arrows step through the heroes and wrap at both ends.
            var heroes = UiCardData.me.m_FixCardList;
            // With a single hero, the first and the last would be the same, and the checks of the
            // arrows would pass without any move.
            Assert.True(heroes.Count > 1, "more than one hero to step through");
            game.Click<UiCardAdvancedPanel>("ButtonLeft");
            Assert.Equal(heroes[^1].card.Id, DataManager.getUiCardAdvancedData().m_showCard.card.Id);
            game.Click<UiCardAdvancedPanel>("ButtonRight");
            Assert.Equal(hero, DataManager.getUiCardAdvancedData().m_showCard.card.Id);

            game.Click<UiCardAdvancedPanel>("TalentTab/QiangHua");
            game.Read("Enhance 5×");

            // Without coins the stand-in refuses and the game offers to buy some; declined, nothing has changed, and
            // the button works again.
            int coins = 0;
            int enhanced = game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnhanceLevel[0];
            // The lambda notes the balance in coins while it spends it: the argument is worked out
            // before Spend runs, so a balance of 500,000 leaves 0 in the wallet and 500,000 in
            // coins. The same amount is given back below, which relies on Edit having run the
            // lambda by the time it returns.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => call.Wallet.Spend(Currency.Coin, coins = call.Wallet.Balance(Currency.Coin))
            );
            game.Click<UiCardAdvancedPanel>("QiangHua/QiangHua10/QiangHua10Button");
            game.UntilAnswered();
            game.Click(game.Panel<UiPrompt3>().Root.Require("ButtonBack"));
            game.UntilHidden<UiPrompt3>();
            // Both copies are checked, since the client could have raised its own card before the
            // refusal came in.
            Assert.Equal(enhanced, game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnhanceLevel[0]);
            Assert.Equal(enhanced, DataManager.getUiCardAdvancedData().m_showCard.card.StepEnhanceLevel[0]);
            game.Server.Edit(Playthrough.DefaultName, call => call.Wallet.Gain(Currency.Coin, coins));
            game.Click<UiCardAdvancedPanel>("QiangHua/QiangHua10/QiangHua10Button");
            game.Read("Enhanced");
            // A range and not a number, because free levels may come on top of the five paid for:
            // from level 1, the result may be anything from 6 to 11.
            Assert.InRange(DataManager.getUiCardAdvancedData().m_showCard.card.StepEnhanceLevel[0], 6, 30);
            Assert.Equal(
                game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnhanceLevel,
                DataManager.getUiCardAdvancedData().m_showCard.card.StepEnhanceLevel
            );
            game.Audit(advancement);
            game.Shot("UICardAdvancedPanel-enhance");

            // Back on Break through, the part's cells give its break-through bonus alone, not the enhanced figure of
            // the other tab, and a caption says which.
            game.Click<UiCardAdvancedPanel>("TalentTab/TuPo");
            game.Read("The part's breakthrough bonus; enhancing adds its own");
            var row = HeroGrowth.getCardQualityLevelData(
                1,
                false,
                DataManager.getUiCardAdvancedData().m_showCard.card
            )!;
            Assert.Equal(
                $"{Utils.GetProTypeDesc((ENUM_EQUIPATT)row.Property)}:{row.Value}",
                advancement.Root.Require<Label>("TuPo/Before/ShuXing1").Text
            );

            game.Click<UiCardAdvancedPanel>("TalentTab/FuMo");
            for (int step = 1; step <= HeroGrowth.StepCount; step++)
            {
                if (step > 1)
                    game.Click<UiCardAdvancedPanel>($"Talent/TalentChoose/Talent{step}");
                if (step == 1)
                    game.Shot("UICardAdvancedPanel-enchant");
                game.Click<UiCardAdvancedPanel>("FuMo/FuMoButton");
                game.Read("Enchanted!");
                if (step == 1)
                    // The cell after shows the one star of the level reached.
                    Assert.Equal(
                        ["Star1"],
                        game.Panel<UIUpSuccessPanel>()
                            .Root.Require("TotalHead/Enchanting/Article2/Stars")
                            .Children.Where(star => star.Active)
                            .Select(star => star.Name)
                    );
                game.Click<UIUpSuccessPanel>("Bg");
            }
            game.Read("Mastery!");
            // The mastery screen's enchant track now holds the hero and the bonus row that the result shows.
            var track = DataManager.getMasterGrowthData().getSingleData();
            Assert.Equal(MasterGrowthType.CardEnchant, DataManager.getMasterGrowthData().showType);
            // The expected row's Id is built from the hero's: a hero of Id 12 would need row 123.
            // A missing row counts as 0, so the check fails with both values in its message and
            // not with a null reference.
            Assert.Equal((hero, hero * 10 + 3), (track.cardid, track.masterData?.Id ?? 0));
            game.Shot("UIUpSuccess-master");
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();
            Assert.Equal([1, 1, 1, 1], game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnchantLevel);

            // The mastery button leaves the screen only for the mastery panel.
            game.Click<UiCardAdvancedPanel>("Talent/DaShiButton");
            game.Wait(0.5f);
            // Accepts either outcome of the click, the screen still there or the mastery panel in
            // its place. What fails is a screen that has gone with nothing to follow it.
            Assert.True(
                game.IsShowing<UiCardAdvancedPanel>() || PanelManage.me.IsVisiblePanelById(PanelID.UIMasterGrowthPanel)
            );
        });

    /// <summary>
    /// Presses the button that enhances five levels until a free level turns up, then checks the
    /// message, the mark and the flare of that crit. Chance decides when that happens, so the
    /// scenario first makes room for enough tries and reports lack of room apart from bad luck.
    /// </summary>
    [Fact]
    public Task Enhancing_five_levels_at_once_now_and_then_gives_free_levels_and_says_so() =>
        Scenario.Play(game =>
        {
            const int TeamLevel = 80;
            const int Levels = 5;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(TeamLevel);
                Stages.ClearUpTo(call.Player, 10105);
                call.Wallet.Gain(Currency.Coin, 20_000_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            game.Click<UiCardAdvancedPanel>("TalentTab/QiangHua");
            game.Read($"Enhance {Levels}×");

            // A free level comes one time in ten for each level paid for, so a crit is all but certain within the
            // tries that the team's cap leaves room for on three parts, at most twice the levels paid for each. The
            // fourth stays low, so that no mastery result comes over the button.
            int cap = HeroGrowth.EnhanceCap(TeamLevel);
            int tries = 0;
            int extra = 0;
            int level = 0;
            // Moves on to the next part when one has no room left, and stops at the first free
            // level so that the crit's message and mark are still on the screen for the checks
            // below.
            for (int part = 1; part < HeroGrowth.StepCount && extra == 0; part++)
            {
                if (part > 1)
                    game.Click<UiCardAdvancedPanel>($"Talent/TalentChoose/Talent{part}");
                level = game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnhanceLevel[part - 1];
                // Reserves ten levels for a try, five paid for and at most five free, so no try
                // can run into the cap. A cap of 80 and a level of 1 would give 79 / 10 = 7 tries,
                // at most 70 levels.
                for (int room = (cap - level) / (2 * Levels); room > 0 && extra == 0; room--, tries++)
                {
                    game.Click<UiCardAdvancedPanel>("QiangHua/QiangHua10/QiangHua10Button");
                    game.UntilAnswered();
                    int now = game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnhanceLevel[part - 1];
                    // Fewer than five levels would mean that the player paid for more than was
                    // given; more than ten would break the reckoning of room above.
                    Assert.InRange(now - level, Levels, 2 * Levels);
                    Assert.Equal(now, DataManager.getUiCardAdvancedData().m_showCard.card.StepEnhanceLevel[part - 1]);
                    (extra, level) = (now - level - Levels, now);
                    game.Wait(0.2f);
                }
            }
            // Twenty tries pay for 100 levels. At one chance in ten for each, no free level at all
            // has a chance of 0.9 to the power of 100, about 1 in 38,000. Fewer tries without a
            // crit fail here, with the room as the reason, and not as a missing free level.
            Assert.True(tries >= 20 || extra > 0, $"room for only {tries} tries under the cap {cap}");
            Assert.True(extra > 0, $"no free level in {tries} enhances of {Levels} levels");
            game.Read($"Enhanced {Levels + extra} levels, {extra} of them free!");
            Assert.True(advancement.Root.Require("QiangHua/QiangHuaChengGong/BaoJi").Active, "the crit's mark shows");
            // The sentence stays long enough to be read before it fades.
            game.Wait(2);
            Assert.Contains($"Enhanced {Levels + extra} levels, {extra} of them free!", game.Texts);
            // Single also fails when there is more than one flare, so the tries before the crit
            // must not have left extra ones behind.
            var flare = Assert.Single(advancement.Root.Require("QiangHua/Talen").GetAllInChildren<MyParticleSystem>());
            Assert.True(flare.Owner.Active, "the flare plays after the reply");
            Assert.Equal(new Vector3(-132, 4, 0), flare.Owner.Parent!.LocalPosition);
            game.Read($"{level}/{cap}");
            game.Shot("UICardAdvancedPanel-enhance-crit");
        });

    /// <summary>
    /// Enhances by one level and compares rectangles, to make sure that the result's tip covers
    /// neither the part's name and level nor the figures before and after.
    /// </summary>
    [Fact]
    public Task The_enhance_result_leaves_the_parts_name_its_new_level_and_the_preview_in_sight() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(80);
                Stages.ClearUpTo(call.Player, 10105);
                call.Wallet.Gain(Currency.Coin, 1_000_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            var advancement = game.Panel<UiCardAdvancedPanel>();
            game.Click<UiCardAdvancedPanel>("TalentTab/QiangHua");
            game.Click<UiCardAdvancedPanel>("QiangHua/QiangHua1/QiangHua1Button");
            game.UntilAnswered();
            game.Read("Enhanced one level");
            // Read from the card and not written as a number, because a free level may come with a
            // single enhance too.
            int level = DataManager.getUiCardAdvancedData().m_showCard.card.StepEnhanceLevel[0];
            game.Read($"{level}/{HeroGrowth.EnhanceCap(80)}");
            var view = advancement.Root.Require("QiangHua");
            // Measured right after the result has been read, while the window still has its first
            // size. The sizes tried at the end are only pictured and not checked against these
            // bounds.
            var tip = view.Require("QiangHuaChengGong").CanvasBounds();
            string[] beneath =
            [
                "Talen/ItemIcon/IconBianKuang",
                "Talen/TalentName",
                "Talen/DengJi",
                "Before/DengJi",
                "Before/ShuXing1",
                "After/DengJi",
                "After/ShuXing1",
            ];
            foreach (var path in beneath)
                Assert.True(
                    view.Require(path).CanvasBounds().Intersect(tip).IsEmpty,
                    $"the result's tip covers {path}"
                );
            // It stays on the board, below the tabs.
            Assert.True(
                advancement.Root.Require("Board").CanvasBounds().Contains(tip),
                $"the tip {tip} leaves the board"
            );
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
            {
                Screen.Resize(width, height);
                // The layout is applied by hand after the resize and a step is played, so that the
                // picture shows the panel as laid out for the new size.
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                game.Shot($"UICardAdvancedPanel-enhanced-{width}x{height}");
            }
        });

    /// <summary>
    /// The preview keeps an action that shows the result once the rise succeeds. A refusal leaves
    /// it waiting, so a second click could add another; the scenario counts what waits after two
    /// refusals, then lets the third click succeed.
    /// </summary>
    [Fact]
    public Task A_refused_rise_in_the_preview_keeps_one_result_waiting_and_the_next_rise_shows_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(10));
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            int hero = Shown.Id;
            // The client believes all four parts through; the stand-in does not yet, and refuses.
            Shown.Step = 0b11110;
            game.Click<UiCard>("UiCardProperty/Button");
            game.Panel<UiCardTuPoTiShiPanel>();
            // Two refusals are the fewest that can show the difference: if each click added its
            // action, two would be waiting by now, while after one click there would be one either
            // way.
            for (int click = 0; click < 2; click++)
            {
                game.Click<UiCardTuPoTiShiPanel>("YingXiongTuPo/YingXiongTuPoButton");
                game.UntilAnswered();
                game.Read("Break through all four parts first.");
                game.Wait(2.1f);
            }
            Assert.False(game.IsShowing<UIUpSuccessPanel>());
            // The field is not public, so it is read by reflection. Its name is a plain string
            // here: renaming backDo in TupoData still compiles, and this line then fails when the
            // test runs.
            var kept = (Action?)
                typeof(TupoData)
                    .GetField("backDo", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(DataManager.getUiCardAdvancedData().m_tupoData);
            Assert.Single(kept!.GetInvocationList());

            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Cards[hero].Step = 0b11110);
            game.Click<UiCardTuPoTiShiPanel>("YingXiongTuPo/YingXiongTuPoButton");
            game.Panel<UIUpSuccessPanel>();
            Assert.False(game.IsShowing<UiCardTuPoTiShiPanel>());
            Assert.Equal(2, game.Server.Read(Playthrough.DefaultName).Cards[hero].Quality);
        });

    [Fact]
    public Task A_part_without_its_material_is_refused_by_the_stand_in_and_nothing_changes() =>
        Scenario.Play(game =>
        {
            OpenWithTheFirstLenses(game);
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
            game.Panel<UiCardAdvancedPanel>();

            // The scenario takes the material away behind the client's back: the client still offers the part.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Spend(FirstLenses[0], 1));
            game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
            game.UntilAnswered();
            game.Read(": you need more.");
            Assert.False(game.IsShowing<UIUpSuccessPanel>());
            Assert.Equal(0, game.Server.Read(Playthrough.DefaultName).Cards[hero].Step);
            // The hero screen and the Advancement screen reach the card by different ways, so both
            // are checked for a step taken too early.
            Assert.Equal(0, Shown.Step);
            Assert.Equal(0, DataManager.getUiCardAdvancedData().m_showCard.card.Step);

            // Given back, the same button breaks through.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Gain(FirstLenses[0], 1));
            game.Wait(2.1f);
            game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
            game.Panel<UIUpSuccessPanel>();
            Assert.Equal(0b10, game.Server.Read(Playthrough.DefaultName).Cards[hero].Step);
        });

    /// <summary>
    /// Opens the three masteries of a hero, for enhancing, enchanting and training, and follows a
    /// member of each to the page where it is raised. Besides the panel that opens, the page and
    /// the part chosen on it are checked.
    /// </summary>
    [Fact]
    public Task A_member_of_a_heros_own_mastery_leads_to_the_page_that_raises_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                Stages.ClearUpTo(call.Player, 10105);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();

            // The enhancing mastery: a part opens the advancement screen on its enhance page, from the first part.
            var advancement = DataManager.getUiCardAdvancedData();
            // Set to another part on purpose. The check below expects 1, which it could otherwise
            // find as a leftover, without the click having chosen anything.
            advancement.ItemIndex = 3;
            game.Click<UiCard>("UiCardMain/ChengZhangDaShi/RuKou");
            game.Panel<UiMasterGrowthPanel>();
            Assert.Equal(MasterGrowthType.CardEnhance, DataManager.getMasterGrowthData().showType);
            game.Read("the least enhanced part sets the tier");
            game.Audit(game.Panel<UiMasterGrowthPanel>());
            game.Shot("UIMasterGrowthPanel-lantern");
            // The second member is clicked, and yet the first part is expected: the click leads to
            // the page and not to the member's own part.
            game.Click<UiMasterGrowthPanel>("Growing/Bong/Team2");
            game.Panel<UiCardAdvancedPanel>();
            Assert.False(PanelManage.me.IsVisiblePanelById(PanelID.UIMasterGrowthPanel));
            Assert.Equal((1, UiAdvancedType.Strengthen), (advancement.ItemIndex, advancement.mType));

            // The enchanting mastery, from the advancement screen, leads to its enchant page.
            game.Click<UiCardAdvancedPanel>("TalentTab/FuMo");
            game.Click<UiCardAdvancedPanel>("Talent/DaShiButton");
            game.Panel<UiMasterGrowthPanel>();
            Assert.Equal(MasterGrowthType.CardEnchant, DataManager.getMasterGrowthData().showType);
            // Moved off the first part again, for the same reason as before; the 1 left by the
            // last step would hide a click that does not set it.
            advancement.ItemIndex = 2;
            game.Click<UiMasterGrowthPanel>("Growing/Bong/Team1");
            game.Panel<UiCardAdvancedPanel>();
            Assert.Equal((1, UiAdvancedType.Enchant), (advancement.ItemIndex, advancement.mType));

            // The training mastery leads to the hero screen's training tab.
            DataManager.getMasterGrowthData().OpenMasterGrowData(MasterGrowthType.CardCultivate, UiCardData.me.card);
            game.Panel<UiMasterGrowthPanel>();
            game.Click<UiMasterGrowthPanel>("Growing/Bong/Team1");
            game.Panel<UiCard>();
            Assert.False(PanelManage.me.IsVisiblePanelById(PanelID.UIMasterGrowthPanel));
            Assert.Equal(UiCardData.Tab.Cultivate, UiCardData.me.tab);

            // The training page names the rounds that one training makes, clear of the button that changes them.
            game.Read("Rounds ×1");
            var rounds = game.Panel<UiCard>()
                .Root.GetAllInChildren<Label>()
                .Single(label => label.Owner.Path.EndsWith("PeiYang/Num"));
            var change = rounds.Owner.Parent!.Require<Widget>("JiaHao");
            // The right edge of the printed text must lie left of the button's left edge. The two
            // bounds are each in their owner's own space, so both are brought to the canvas before
            // they are compared.
            Assert.True(
                rounds.TextBounds.Transformed(rounds.Owner.ToCanvas()).Max.X
                    < change.Bounds.Transformed(change.Owner.ToCanvas()).Min.X
            );
            game.Shot("CardPanel-training");
        });

    /// <summary>
    /// Takes the short way, where the hero screen's own button breaks through the next part without
    /// the Advancement screen. Its result is another panel, UiUpQualitySuccess, which is put away
    /// by its back button.
    /// </summary>
    [Fact]
    public Task The_main_views_step_button_breaks_through_the_next_part_and_shows_it() =>
        Scenario.Play(game =>
        {
            OpenWithTheFirstLenses(game);
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardMain/ButtonUpgradeUp");
            var shown = game.Panel<UiUpQualitySuccess>();
            game.Read("The next quality unlocks a skill");
            // Drawn as the lantern parts' own result of a breakthrough: the part before and after, and the row of
            // what rose, under the same ribbon.
            int raised = HeroGrowth.getCardQualityLevelData(1, false, Shown)!.Value;
            // Labels that are not running are left out, as the panel keeps some hidden. The check
            // below depends on the order in which GetAllInChildren returns the rest, and slicing
            // off the first six throws if there are fewer.
            string[] texts = [.. shown.Root.GetAllInChildren<Label>().Where(l => l.IsRunning).Select(l => l.Text)];
            Assert.Equal(["Breakthrough!", "Cotton Wick", "Waxed Wick", "Attack ：", "0", $"{raised}"], texts[..6]);
            game.Audit(shown);
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (2560, 1080)])
            {
                Screen.Resize(width, height);
                game.Wait(0.3f);
                game.Shot($"QualitySuccessPanel-{width}x{height}");
            }
            // The two heads that nothing fills stay hidden; the second carries the head effect at its origin.
            Assert.False(shown.mHeadItem1.Active || shown.mHeadItem2.Active);
            var effect = Assert.Single(shown.mHeadItem2.Children, c => c.Name.StartsWith("UI_Effect_UiHeadItem"));
            Assert.Equal(Vector3.Zero, effect.LocalPosition);
            // Bit 1 alone: with no part through before, the next part was the first, and the
            // button took just that one.
            Assert.Equal(0b10, game.Server.Read(Playthrough.DefaultName).Cards[hero].Step);
            game.Click<UiUpQualitySuccess>("ButtonBack");
            game.UntilHidden<UiUpQualitySuccess>();
        });
}
