/*
 * Plays the hero screen and the panels around it through clicks, then checks what is drawn against
 * the client's data and, for levels and potions, the server's. A scenario runs inside
 * Scenario.Play, logs in, optionally preparing the player's team, bag or cards first, and opens
 * the screen from the city or directly. The shown hero and the current tab live in UiCardData.me,
 * which the scenarios read after clicking. Steps that send a request wait for its answer or its
 * effect before results are compared.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class HeroScreenScenarios
{
    private const int SmallPotion = 2001;

    /// <summary>
    /// Looked up afresh on each use, so it follows the hero as the screen steps. A value to compare
    /// against must be copied out before the click that changes it.
    /// </summary>
    private static Net.Card Shown => UiCardData.me.card.card;

    /// <summary>
    /// Skips the city and the list: it sets the place in UiCardData, then opens the panel. The
    /// callers log in first, since the place refers to the player's heroes.
    /// </summary>
    private static UiCard OpenHeroScreen(Playthrough game, int place = 0)
    {
        UiCardData.me.Init(place);
        Game.Open(PanelID.CardPanel);
        return game.Panel<UiCard>();
    }

    /// <summary>Logs in and opens the first hero of the list from the city, as a player does.</summary>
    private static UiCard OpenTheFirstHero(Playthrough game)
    {
        game.LogIn();
        game.ClickText("Heroes");
        var list = game.Panel<UiListhero>();
        // The list is found before it accepts clicks, so the click on its first item has to wait
        // for this flag.
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        game.Click(list.mHeroItemList[0]);
        return game.Panel<UiCard>();
    }

    [Fact]
    public Task The_backdrop_behind_the_tabs_shades_off_without_an_edge_at_every_shape() =>
        Scenario.Play(game =>
        {
            var screen = OpenTheFirstHero(game);
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080), (2560, 1080)])
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"CardPanel-{width}x{height}");
                // The backdrop alone, along a row under its windows and over its floor, from the hero's side to the tabs'.
                var shown = screen.Root.Children.Where(child => child.Active && child.Name != "Bg").ToList();
                // The children were put in a list first because the query filters on Active. Run
                // lazily, it would find nothing to switch back on after this line.
                shown.ForEach(child => child.Active = false);
                game.Step();
                using var frame = Offscreen.CaptureFrame();
                // Restored straight after the capture, before anything is asserted, so that the
                // next size is drawn with its windows and tabs again.
                shown.ForEach(child => child.Active = true);
                // The larger ratio makes a 1680 by 960 picture cover the screen, and the overflow
                // is cut equally from both sides. At 1280x720 the scale is 0.762, so the picture
                // is 731 high, loses about 5.7 at the top, and row 600 lands on y 451. The columns
                // 600 and 1100 land on 457 and 838.
                var scale = Math.Max(width / 1680f, height / 960f);
                var y = (int)(600 * scale - (960 * scale - height) / 2);
                var left = (int)(width / 2f + (600 - 840) * scale);
                var right = (int)(width / 2f + (1100 - 840) * scale);
                // Compares each pixel with its right-hand neighbour and keeps the largest
                // difference in a single colour channel. Neighbours (40, 42, 50) and (41, 42, 54)
                // give 4, which is over the limit of 3.
                var steepest = Enumerable
                    .Range(left, right - left)
                    .Max(x =>
                    {
                        var (a, b) = (frame.GetPixel(x, y), frame.GetPixel(x + 1, y));
                        return Math.Max(
                            Math.Abs(a.Red - b.Red),
                            Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                        );
                    });
                Assert.True(steepest <= 3, $"a step of {steepest} between neighbouring pixels at {width}x{height}");
            }
        });

    [Fact]
    public Task The_growth_entry_stands_clear_of_Add_a_star_at_every_shape() =>
        Scenario.Play(game =>
        {
            var screen = OpenTheFirstHero(game);
            var star = screen.Root.Require("UiCardMain/ButtonUpgradeStar");
            var growth = screen.Root.Require("UiCardMain/ChengZhangDaShi/RuKou");
            // Both must be showing, or the bounds compared below would say nothing about what the
            // player sees.
            Assert.True(star.IsActiveInScene && growth.IsActiveInScene);
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080)])
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"CardPanel-growth-{width}x{height}");
                var (button, entry) = (star.ScreenBounds(), growth.ScreenBounds());
                // Strict and horizontal only: the entry must begin to the right of the button's
                // right edge, and edges that merely touch fail, whatever their heights.
                Assert.True(entry.Min.X > button.Max.X, $"at {width}x{height}, {entry} overlaps {button}");
            }
        });

    [Fact]
    public Task A_hero_levels_up_by_its_button_and_by_potions_fed_with_a_hold() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                call.Bag.Gain(SmallPotion, 60);
            });
            var screen = OpenHeroScreen(game);
            var hero = Shown;
            // Level and power are kept as plain numbers before the click, so the comparisons hold
            // even if the same card object is updated by the answer.
            int level = hero.Level;
            game.Read(UiCardData.me.card.data.CardName);
            game.Audit(screen);
            game.Shot("CardPanel");

            int power = hero.Fp;
            game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
            game.UntilAnswered();
            game.Until(() => Shown.Level == level + 1, "the hero's next level");
            Assert.True(screen.uplevelGo.Active);
            game.Read($"+{Shown.Fp - power}");
            // The button chose the potions itself, so its result says which it gave, as many as the bag lost.
            int drunk = 60 - game.Server.Read(Playthrough.DefaultName).Bag.Item[SmallPotion];
            // The count comes from the server's bag, not from a fixed cost: with 52 of the 60
            // left, the message must name 8.
            game.Read($"Lv.{level + 1}, for {drunk} {Table<ItemData>.me.Require(SmallPotion).Name}.");
            game.Shot("CardPanel-levelled");
            Assert.Equal(
                game.Server.Read(Playthrough.DefaultName).Bag.Item[SmallPotion],
                UserData.Player.Bag.Item[SmallPotion]
            );

            // A tap feeds one; a hold of two and a half seconds feeds 3 and then 5, and its release one more.
            game.Click<UiCard>("UiCardMain/ButtonLevelPanel");
            var potions = game.Panel<UICardLevelup>();
            game.Audit(potions);
            game.Shot("CardLevelUpPanel");
            // Requests to use items may already have been sent by now, so their count is noted and
            // skipped below. What remains is the tap and the hold.
            int sent = game.Network.CountOf(ReqURL.ITEM_USE);
            var small = potions.Root.Require("XiaoJinYanYao/Button");
            game.Click(small);
            // The tap is answered before the hold begins, which keeps its request first in the
            // sequence compared below.
            game.UntilAnswered();
            game.Hold(small, () => game.Wait(2.5f));
            game.UntilAnswered();
            Assert.Equal(
                ["1", "3", "5", "1"],
                game.Network.Sent.Where(r => r.Path == ReqURL.ITEM_USE).Skip(sent).Select(r => r.Form["count"])
            );
            game.Click<UICardLevelup>("CloseButton");
            game.UntilHidden<UICardLevelup>();
            // After the mixed feeding, the experience held by the client must equal the server's
            // for the same hero, looked up by id.
            Assert.Equal(game.Server.Read(Playthrough.DefaultName).Cards[hero.Id].Exp, Shown.Exp);
        });

    /// <summary>
    /// Each level that the Level up button raises plays its burst again, the second as the first, and the burst's words
    /// rise over the hero, clear of the name, class, level and power above it.
    /// </summary>
    [Fact]
    public Task Every_level_up_plays_its_burst_clear_of_the_heros_name() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                call.Bag.Gain(SmallPotion, 60);
            });
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click(list.mHeroItemList[0]);
            var screen = game.Panel<UiCard>();
            // The same label is watched through both bursts, so the second round shows that the
            // effect can be played again on the objects that played the first.
            var words = screen.uplevelGo.Require<Label>("Label");
            var profile = screen.Root.Require("UiCardProfile");
            Rect[] above = [.. new[] { "Ground", "ZhanLi" }.Select(part => profile.Require(part).CanvasBounds())];
            List<string> faults = [];
            for (var burst = 1; burst <= 2; burst++)
            {
                int level = Shown.Level;
                game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
                game.Until(() => Shown.Level > level, "the hero's next level");
                // A burst that never appears would also never overlap anything and so pass. This
                // flag turns that case into a fault of its own.
                var seen = false;
                for (var frame = 0; frame < 90; frame++)
                {
                    game.Step();
                    // A label can be running and still be faded out by itself or a parent. Such
                    // frames are passed over, and frame 20 is photographed only if the words are
                    // visible in it.
                    if (!words.IsRunning || DrawnAlpha(words.Owner) <= 0)
                        continue;
                    seen = true;
                    // The words are converted to canvas space, the space in which the profile's
                    // rectangles were measured, as the burst moves them from frame to frame.
                    var drawn = words.TextBounds.Transformed(words.Owner.ToCanvas());
                    if (above.Any(part => !part.Intersect(drawn).IsEmpty))
                        faults.Add($"burst {burst} over the profile at {drawn}");
                    if (frame == 20)
                        game.Shot($"CardPanel-level-up-burst-{burst}");
                }
                if (!seen)
                    faults.Add($"burst {burst} never shows");
                game.Wait(1);
            }
            // Faults are gathered so that both bursts are reported together. Distinct folds frames
            // that gave the same message into one.
            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        });

    /// <summary>How opaque an object is drawn, with what lies above it in the tree.</summary>
    private static float DrawnAlpha(SceneObject part)
    {
        var alpha = 1f;
        // Multiplies up to the root, counting an object without a widget as 1: 0.8 under a parent
        // at 0.5 gives 0.4, and a zero anywhere gives 0.
        for (var at = part; at is not null; at = at.Parent)
            alpha *= at.Get<Widget>()?.Alpha ?? 1;
        return alpha;
    }

    [Fact]
    public Task A_heros_star_row_stays_in_its_place_however_often_the_screen_redraws() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // Every card gets the same three stars, so stepping between heroes gives no
                // difference in star count that could account for a moved row.
                call.Team.RaiseTo(10);
                foreach (var card in call.Player.Cards.Values)
                    card.Star = 3;
            });
            var screen = OpenHeroScreen(game);
            var row = screen.Root.Require("UiCardProfile/Star");
            var place = row.LocalPosition;
            // Right then left returns to the same hero. Three rounds let a small shift on
            // redrawing add up, and the position is compared with the one noted before the first.
            // No potions are given here and no level gain is required.
            foreach (var _ in Enumerable.Range(0, 3))
            {
                game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
                game.UntilAnswered();
                game.Click<UiCard>("ButtonRight");
                game.Click<UiCard>("ButtonLeft");
            }
            Assert.Equal(place, row.LocalPosition);
        });

    [Fact]
    public Task The_aptitude_button_wears_the_grade_of_each_hero_shown() =>
        Scenario.Play(game =>
        {
            var hero = OpenTheFirstHero(game);
            // One pass per hero in the list, stepping right at the end of each. The expected
            // sprite is read from the hero's own profile, so no grade is written into the test.
            foreach (var _ in UiCardData.me.m_FixCardList)
            {
                var grade = hero.Root.Require<Sprite>("UiCardProfile/Head/ZiZhi").SpriteName;
                var button = hero.Root.Require<Sprite>("UiCardMain/ButtonAptitude");
                Assert.True(button.Owner.IsActiveInScene);
                Assert.Equal(grade, button.SpriteName);
                game.Click<UiCard>("ButtonRight");
            }
        });

    [Fact]
    public Task Stepping_wraps_at_both_ends_and_the_tabs_follow_their_unlocks() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            OpenHeroScreen(game);
            var heroes = UiCardData.me.m_FixCardList;
            var first = Shown.Id;
            // The screen was opened at place 0, so one step left must wrap to the last hero, and
            // the step right after it must wrap back.
            game.Click<UiCard>("ButtonLeft");
            Assert.Equal(heroes[^1].card.Id, Shown.Id);
            game.Click<UiCard>("ButtonRight");
            Assert.Equal(first, Shown.Id);

            game.ClickText("Details");
            game.Read("Start Energy");
            // The list and the radar name each statistic from one string, as the codex and the star-up pages do.
            foreach (var word in (string[])["Ward", "Toughness", "Accuracy", "Mending"])
                game.Read(word);
            // These match a whole text only, so a longer sentence that contains "Hit" does not
            // fail the check.
            Assert.DoesNotContain(game.Texts, text => text is "Resistance" or "Crit Guard" or "Hit" or "Health Regen");
            Assert.Equal(UiCardData.Tab.PropertyShowArea, UiCardData.me.tab);
            game.Shot("CardPanel-details");
            // The login prepares nothing, so this is the tab row of a new player, in which
            // Training must be absent.
            Assert.DoesNotContain("Training", game.Texts);

            game.Click<UiCard>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiCard>();
            // The tab outlives the panel because it is held in UiCardData. Leaving by the back
            // button must put it from Details back to the growth tab.
            Assert.Equal(UiCardData.Tab.GrowUpArea, UiCardData.me.tab);
        });

    [Fact]
    public Task A_slot_clicked_is_marked_alone_and_stepping_to_another_hero_clears_the_marks() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(10));
            var screen = OpenHeroScreen(game);
            // Reads the marks anew at each call, equipment slots first and artifact slots after
            // them. The expected array below therefore fixes both the order and the total of six.
            bool[] Marks() =>
                [
                    .. screen
                        .pZhuangBeiBgObj.Concat(screen.pArtifactBeiBgObj)
                        .Select(slot => slot.Require("Select").Active),
                ];
            Assert.DoesNotContain(true, Marks());

            game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem0");
            Assert.Equal(UiCardData.Tab.EquipArea, UiCardData.me.tab);
            Assert.Equal([true, false, false, false, false, false], Marks());

            game.Click<UiCard>("ButtonRight");
            Assert.DoesNotContain(true, Marks());
        });

    [Fact]
    public Task The_traits_tab_shows_each_bond_group_with_its_partners() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var screen = OpenHeroScreen(game);
            game.ClickText("Bonds");
            game.Read("Bonds");
            Assert.Equal(UiCardData.Tab.TeZhiArea, UiCardData.me.tab);
            game.Audit(screen);
            game.Shot("CardPanel-traits");
            // The bond tab must stay open, with its heading, when the screen steps to another
            // hero.
            game.Click<UiCard>("ButtonRight");
            game.Read("Bonds");
        });
}

/// <summary>
/// Covers leaving the hero screen from a partner's source list and returning to it: both the bond
/// tab and the list must come back.
/// </summary>
public sealed class WhereToGetReturnScenarios
{
    [Fact]
    public Task Coming_back_from_a_partners_source_shows_the_bond_tab_and_the_list_again() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Bonds");
            game.Click<UiCard>("UiCardFeature/Group2/JiBanItem1");
            var list = game.Panel<UIHeroGain>();

            // A source leads away, as a stage does, and the way back shows the hero screen again.
            list.Hide();
            // Both panels are hidden directly and not closed by their buttons. The back button
            // would reset the tab to growth, as the stepping scenario checks.
            screen.Hide();
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            // The result is dropped: the call is there to find the list, which nothing in this
            // scenario opened again by hand. The tab must likewise have survived the second Init.
            game.Panel<UIHeroGain>();
            Assert.Equal(UiCardData.Tab.TeZhiArea, UiCardData.me.tab);
        });
}

/// <summary>
/// Follows one potion from the bag's detail to a hero far down the picker's list, and checks the
/// server, the client's data and the redrawn row.
/// </summary>
public sealed class HeroPickerScenarios
{
    private const int SmallPotion = 2001;

    [Fact]
    public Task The_picker_feeds_the_bags_potion_to_the_hero_tapped_and_redraws_that_row() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // The added heroes make the list longer than the rows the grid holds, which the
                // scrolling below relies on. TryAdd leaves cards the player already owns
                // untouched.
                call.Team.RaiseTo(10);
                call.Bag.Gain(SmallPotion, 20);
                foreach (
                    var hero in Table<CardTableData>
                        .me.GetAllDataList()
                        .Where(row => row is { Type: 1, DisplayStat: 1 })
                )
                    call.Player.Cards.TryAdd(hero.Id, NewCards.Recruit(hero.Id));
            });

            // The bag's detail opens it on the potion.
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            // Clicks the potion's cell only if the detail does not show it already. With nothing
            // selected the id is null, which differs from the potion's, so the click is made.
            if (UiBagData.me.detailArea.item?.item.Id != SmallPotion)
                game.Click(bag.Cells.First(cell => cell.mItemData?.Id == SmallPotion).Owner);
            Assert.Equal(SmallPotion, UiBagData.me.detailArea.item?.item.Id);
            game.Click<UIBag>("DetailPanel/Button1");
            var picker = game.Panel<UICardBagLevelup>();
            game.Audit(picker);
            var grid = picker.Root.Require("ScrollViewBody/ScrollView/Grid");
            game.Shot("CardBagLevelUpPanel");
            Assert.All(
                grid.Children.Where(cell => cell.Active),
                cell => Assert.Contains(cell.LocalPosition.X, new[] { 0f, 370f })
            );

            // The list binds only the rows that it shows, and binds them again as it scrolls.
            int heroes = UiListHeroData.me.mHerolist.Count;
            // At least one cell but fewer than there are heroes, which proves that cells are
            // shared between heroes.
            Assert.InRange(grid.Children.Count, 1, heroes - 1);
            var view = picker.Root.Require("ScrollViewBody/ScrollView");
            var last = UiListHeroData.me.mHerolist[^1];
            // Searches again on each call, since scrolling rebinds the cells. A matching name is
            // not enough: the cell must also be clickable, as it may be bound while still outside
            // the view.
            SceneObject? Row() =>
                grid.Children.FirstOrDefault(cell =>
                    cell.Active && cell.Require<Label>("Name/Name").Text == last.data.CardName && game.CanClick(cell)
                );
            // Gives up after 60 turns, about 12 seconds of waiting, so a hero that never appears
            // fails the null check and does not loop for ever.
            for (int turns = 0; turns < 60 && Row() is null; turns++)
            {
                game.Scroll(view, -1);
                game.Wait(0.2f);
            }
            var row = Row();
            Assert.NotNull(row);

            // The fed hero is the one that the reused row shows, and that row is redrawn.
            game.Click(row);
            game.UntilAnswered();
            var fed = game.Server.Read(Playthrough.DefaultName).Cards[last.card.Id];
            // Either sign counts, because a potion that completes a level could leave the
            // experience at zero.
            Assert.True(fed.Exp > 0 || fed.Level > 1);
            Assert.Equal(fed.Exp, UserData.Player.Cards[last.card.Id].Exp);
            Assert.Equal($"{fed.Level}", row.Require<Label>("Level/lvLbl").Text);
            // One tap uses one potion, so 19 of the 20 remain.
            Assert.Equal(19, UserData.Player.Bag.Item[SmallPotion]);
            game.Click<UICardBagLevelup>("CloseButton");
            game.UntilHidden<UICardBagLevelup>();
        });
}
