/*
 * Plays the game's cells and the pop-ups that hold them, and checks what is drawn against
 * worked-out figures. A scenario runs inside Scenario.Play, logs in unseen, then either opens a
 * panel through its own entry point or copies a template straight under the UI root. It then reads
 * sizes, positions, sprites and labels from the scene objects. Tips exist only while a cell is
 * held, so they are checked inside the callback given to Hold and again after it returns. Reward
 * pop-ups are closed by their "continue" text, and where the same kind is opened in a loop the
 * scenario waits for it to hide first.
 */
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

public sealed class CellScenarios
{
    private const int EmberTea = 2001;
    private const int Helm = 13002;
    /// <summary>
    /// The same text closes UIRewardBase, UIMailReward and UiZhanLiTips here, so a change of
    /// wording in one of them breaks the scenarios that click it.
    /// </summary>
    private const string Continue = "Click anywhere to continue";

    /// <summary>
    /// Runs in two passes: the first compares local sizes and positions with a table, the second
    /// measures where the pop-up lands on screens of three shapes.
    /// </summary>
    [Fact]
    public Task The_reward_pop_up_lays_six_cells_to_a_row_in_a_frame_that_grows_by_rows() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var called = 0;
            // With nothing to show, the pop-up must stay closed and its callback must not run. The
            // step gives it a frame in which it could wrongly appear.
            UIRewardBase.Open([], () => called++);
            game.Step();
            Assert.False(game.IsShowing<UIRewardBase>());
            Assert.Equal(0, called);

            // The table must hold at least 19 rows, or the largest layout gets fewer cells than it
            // counts on.
            var rows = Table<ItemData>.me.GetAllDataList();
            // Cells, frame, grid, the first cell and the last, and whether the list scrolls.
            (int Count, Vector2 Frame, Vector2 Grid, Vector2 First, Vector2 Last, bool Scrolls)[] layouts =
            [
                (1, new(120, 170), new(0, 0), new(100, 0), new(100, 0), false),
                (2, new(220, 170), new(-50, 0), new(0, 0), new(100, 0), false),
                (6, new(620, 170), new(-250, 0), new(0, 0), new(500, 0), false),
                (7, new(620, 290), new(-250, 60), new(0, 0), new(0, -120), false),
                (18, new(620, 410), new(-250, 120), new(0, 0), new(500, -240), false),
                (19, new(620, 410), new(-250, 120), new(0, 0), new(0, -360), true),
            ];
            foreach (var (count, frame, grid, first, last, scrolls) in layouts)
            {
                // The callback is shared by all six layouts, so the total checked after the loop
                // is six: one call for each pop-up closed.
                UIRewardBase.Open(rows.Take(count).Select(row => Item.Of(row.Id, 2, showName: true)), () => called++);
                var popUp = game.Panel<UIRewardBase>();
                var cells = popUp.GoArr;
                Assert.Equal(count, cells.Count);
                // Width is 20 + 100 for each column, up to six; height is 170 + 120 for each row
                // after the first, up to three rows. Seven cells make six columns and two rows:
                // 620 × 290. Nineteen need a fourth row, but the frame stays at 410 and the list
                // scrolls.
                Assert.Equal(frame, popUp.Root.Require<Sprite>("Bg").Size);
                // The grid moves left by 50 for each column after the first and up by 60 for each
                // shown row after the first. Seven cells give -250 and 60.
                Assert.Equal(grid, Flat(popUp.Root.Require("gridPos/Scroll View/Grid").LocalPosition));
                // Cells stand 100 apart across and 120 down, so the 19th, at index 18, starts the
                // fourth row at (0, -360). A lone cell is the exception: it stands at 100, not 0.
                Assert.Equal((first, last), (Flat(cells[0].LocalPosition), Flat(cells[^1].LocalPosition)));
                Assert.Equal((scrolls, scrolls), (popUp.Root.Require("Bg/Label").Active, popUp.viewPanel.Clip));
                if (count == 7)
                    game.Shot("RewardBase-seven");
                game.ClickText(Continue);
                // The next pass asks for a panel of the same type, so this one has to be gone
                // before then.
                game.UntilHidden<UIRewardBase>();
            }
            Assert.Equal(layouts.Length, called);

            // At every shape the frame and its first row stand in the middle of the screen, whatever the count.
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1920, 1080), (2560, 1080)])
            {
                // The screen is resized while no pop-up is open, so each one is laid out for the
                // new shape from the start.
                Screen.Resize(width, height);
                foreach (var (count, _, _, _, _, _) in layouts)
                {
                    UIRewardBase.Open(rows.Take(count).Select(row => Item.Of(row.Id, 2, showName: true)));
                    var popUp = game.Panel<UIRewardBase>();
                    game.Step();
                    // Local figures don't show centring by themselves: two cells land at -50 and
                    // 50, but a lone one at 0 + 100. Screen bounds settle it. The middle of the
                    // row is half the sum of its outermost centres, which for a lone cell is its
                    // own centre.
                    var firstRow = popUp.GoArr.Take(6).Select(cell => cell.ScreenBounds().Center.X).ToList();
                    var middle = Screen.Width / 2f;
                    Assert.Equal(middle, popUp.Root.Require("Bg").ScreenBounds().Center.X, 1f);
                    Assert.Equal(middle, (firstRow.Min() + firstRow.Max()) / 2, 1f);
                    if (count == 7 && width == 2560)
                        game.Shot("RewardBase-seven-2560x1080");
                    game.ClickText(Continue);
                    game.UntilHidden<UIRewardBase>();
                }
            }

            // Drops the depth, so that positions compare with the flat vectors in the table.
            static Vector2 Flat(Vector3 at) => new(at.X, at.Y);
        });

    /// <summary>
    /// Feeds one slot a boss, a hero, an altered hero and the boss again, so that marks switched on
    /// by one card must be switched off by the next.
    /// </summary>
    [Fact]
    public Task An_enemy_slot_draws_its_card_and_shows_the_hero_tip_while_held() =>
        Scenario.Play(game =>
        {
            const int HarbourBoss = 20301;
            game.LogInUnseen();
            // The slot is copied straight under the UI root with no panel to own it, so the
            // scenario destroys it at the end.
            var slot = Assets.Load<SceneObject>("Kit/EnemyHero")!.Copy(UiRoot.Root).Require<GridItem>();
            var boss = Table<CardTableData>.me.Require(HarbourBoss);
            // A precondition: the boss mark checked below means nothing if this row is not a boss.
            Assert.True(boss.IsBoss);

            // Level, frame and stars come from the record, not the row; a monster has no talent mark.
            slot.UpdateEnemyDis(Shown(boss, level: 37, quality: 4, star: 2));
            Assert.True(slot.Owner.Require("BossIcon").Active);
            Assert.False(slot.talentLable!.Owner.Active);
            Assert.Equal("37", slot.levelLab!.Text);
            Assert.Equal("cardquality/kapaipinzhi4", slot.cardKuang!.SpriteName);
            Assert.Equal(CardUtils.GetProfIconName(boss.CardProf), slot.cardProIcon!.SpriteName);
            Assert.True(slot.cardProIcon.Owner.Active);
            // Stars are hidden by scale, not by being made inactive. Two stars leave the first two
            // of six at 1 and the rest at 0. The cast cuts fractions, so a star still growing at
            // 0.9 would read as 0.
            Assert.Equal([1, 1, 0, 0, 0, 0], slot.pStars.Select(star => (int)star.LocalScale.X));
            Assert.False(slot.DuiHao!.Active);
            game.Hold(
                slot.Owner,
                () =>
                {
                    game.Panel<UiHeadTips>();
                    game.Read("Lv. 37");
                    game.Shot("EnemyHero-tip");
                }
            );
            Assert.False(game.IsShowing<UiHeadTips>());

            // A hero with a talent shows its mark; a row of quality -1 hides the profession; no boss mark.
            var hero = Table<CardTableData>.me.Require(Isaude);
            slot.UpdateEnemyDis(Shown(hero, level: 5, quality: 2, star: 1));
            Assert.False(slot.Owner.Require("BossIcon").Active);
            Assert.True(slot.talentLable.Owner.Active);
            Assert.Equal(Utils.GetTalentIcon(Shown(hero, 5, 2, 1)), slot.talentLable.SpriteName);
            // The changes go on a clone to leave the table's row alone for other readers. Talent
            // gets a new array instead of a write into the old one, which the hero's row may
            // share.
            var plain = hero.Clone();
            (plain.Quality, plain.Talent) = (-1, [0]);
            // The record still says quality 2, so the hidden profession can only come from the
            // row's -1, and the hidden talent mark from its first talent being 0.
            slot.UpdateEnemyDis(Shown(plain, level: 5, quality: 2, star: 1));
            Assert.False(slot.cardProIcon.Owner.Active);
            Assert.False(slot.talentLable.Owner.Active);

            // A slot without a boss mark or a talent mark draws the rest.
            slot.Owner.Require("BossIcon").DestroyNow();
            slot.talentLable = null;
            slot.UpdateEnemyDis(Shown(boss, level: 60, quality: 7, star: 3));
            Assert.Equal("60", slot.levelLab.Text);
            slot.Owner.Destroy();

            // Pairs a record with a table row. Only the Id is taken from the row, so level,
            // quality and stars can differ from it and show which side the slot reads.
            static Card Shown(CardTableData row, int level, int quality, int star) =>
                new()
                {
                    card = new()
                    {
                        Id = row.Id,
                        Level = level,
                        Quality = quality,
                        Star = star,
                    },
                    data = row,
                };
        });

    /// <summary>
    /// Checks the mail pop-up against the same measures as UIRewardBase, but places every cell and
    /// adds the empty case.
    /// </summary>
    [Fact]
    public Task The_reward_frame_grows_by_rows_of_six_and_scrolls_past_eighteen() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            // Fixed once as an array, so every case draws a prefix of the same ids. Fewer than 19
            // distinct ids would fail the last case.
            var ids = Table<ItemData>.me.GetAllDataList().Select(row => row.Id).Distinct().Take(19).ToArray();
            // Cells, frame, grid, whether it scrolls.
            (int Count, Vector2 Frame, Vector2 Grid, bool Scrolls)[] cases =
            [
                (0, new(20, 170), new(50, 0), false),
                (1, new(120, 170), new(0, 0), false),
                (2, new(220, 170), new(-50, 0), false),
                (4, new(420, 170), new(-150, 0), false),
                (6, new(620, 170), new(-250, 0), false),
                (7, new(620, 290), new(-250, 60), false),
                (13, new(620, 410), new(-250, 120), false),
                (18, new(620, 410), new(-250, 120), false),
                (19, new(620, 410), new(-250, 120), true),
            ];
            foreach (var (count, frame, grid, scrolls) in cases)
            {
                // With evenEmpty the pop-up opens even for no items. No columns then leave a frame
                // 20 wide and the grid at 50, and it still has to be closed by a click.
                UIMailReward.Open(ids.Take(count).Select(id => Item.Of(id, 2, true)), evenEmpty: true);
                var root = game.Panel<UIMailReward>().Root;
                // The places expected in this grid come from the index: index 12 gives (0, -240),
                // the start of the third row. Children already marked as gone are left out, so
                // only live cells are compared.
                var cells = root.Require("gridPos/Scroll View/Grid");
                Assert.Equal(frame, root.Require<Sprite>("Bg").Size);
                Assert.Equal(grid, cells.LocalPosition.Flat());
                Assert.Equal(scrolls, root.Require("Bg/Label").Active);
                Assert.Equal(scrolls, root.Require<ScrollView>("gridPos/Scroll View").Enabled);
                // A lone cell takes the second place, and the frame stands over it.
                Assert.Equal(
                    Enumerable
                        .Range(0, count)
                        .Select(i => count == 1 ? 1 : i)
                        .Select(p => new Vector2(100 * (p % 6), -120 * (p / 6))),
                    cells.Children.Where(cell => !cell.IsGone).Select(cell => cell.LocalPosition.Flat())
                );
                if (count is 1 or 13)
                    game.Shot($"MailRewardPanel-{count}");
                game.ClickText(Continue);
                game.UntilHidden<UIMailReward>();
            }
        });

    /// <summary>
    /// Follows mixed prizes from the pop-up to their tips, then checks the callback count, tips cut
    /// short by hiding, and scrolling to the end.
    /// </summary>
    [Fact]
    public Task Rewards_pop_up_with_their_tips_and_call_back_once() =>
        Scenario.Play(game =>
        {
            // Seven are owned and three are given as a prize, so the cell's "3" and the tip's
            // "Owned: 7" can't be mistaken for each other.
            game.LogInUnseen(prepare: call => call.Bag.Gain(EmberTea, 7));
            var closes = 0;
            var coins = Utils.CreateClientItem(
                150_000,
                Utils.CoinItemId,
                "Loot",
                "coin",
                Utils.CurrencyItemType,
                true,
                1
            );
            Item?[] prizes = [coins, Item.Of(EmberTea, 3, true), null, Item.OfCard(Isaude), Equip.Sample(Helm)];
            UIMailReward.Open(prizes, () => closes++);
            var cells = game.Panel<UIMailReward>().Root.GetAllInChildren<BagItem>();
            // Five prizes make four cells, because the null gets none. The indices below therefore
            // skip it: cells[2] is the hero and cells[3] the helm, whose number is blank. The coin
            // count is written out in full.
            Assert.Equal(["150000", "3", "1", ""], cells.Select(cell => cell.ItemNumLabel.Text));
            Assert.Equal("cardquality/kapaipinzhi4", cells[0].BgBox.SpriteName);

            HoldAndRead<UiItemTips>(cells[1], "Owned: 7");
            // The coins were created with the name "Loot", yet the tip must read string 577. The
            // check on the record's name below relies on this hold having come first.
            HoldAndRead<UiItemTips>(cells[0], StringManager.GetById(577));
            HoldAndRead<UiHeadTips>(cells[2], "Lv. 1");
            HoldAndRead<UiItemTips>(cells[3], "Lv.70");
            // The tip's name stays on the cell's record.
            Assert.Equal(StringManager.GetById(577), coins.item.Name);

            game.ClickText(Continue);
            // Opened without a callback: closing it must not run the one given to the earlier
            // pop-up, so closes stays at 1.
            UIMailReward.Open([coins]);
            game.Wait(0.5f);
            game.Shot("MailRewardPanel-one");
            game.ClickText(Continue);
            Assert.Equal(1, closes);

            // Whatever hides the pop-up while a cell is held takes the cell's tip with it.
            HideWhileHeld<UiHeadTips>(0);
            HideWhileHeld<UiItemTips>(1);

            // One row of each item type comes first, then the whole table, so that 25 cells cover
            // many kinds. Repeats are harmless here. 25 cells fill five rows, more than the three
            // that fit, so there is something to scroll.
            var hoard = Table<ItemData>
                .me.GetAllDataList()
                .DistinctBy(row => row.ItemType)
                .Concat(Table<ItemData>.me.GetAllDataList());
            UIRewardBase.Open(hoard.Take(25).Select(row => Item.Of(row.Id, 5, showName: true)));
            var view = game.Panel<UIRewardBase>().Root.GetInChildren<ScrollView>()!;
            game.Scroll(view.Owner, -10);
            game.Until(() => view.Progress.Y > 0.99f, "the last row");
            game.ClickText(Continue);
            game.UntilHidden<UIRewardBase>();

            void HideWhileHeld<T>(int held)
                where T : PanelBase
            {
                UIMailReward.Open([Item.OfCard(Isaude), Item.Of(EmberTea, 3, true)]);
                var cell = game.Panel<UIMailReward>().Root.GetAllInChildren<BagItem>()[held];
                game.Hold(
                    cell.Owner,
                    () =>
                    {
                        // The tip is first seen open, then must vanish while the cell is still
                        // held; checked after the hold, its absence could be due to the release
                        // alone.
                        game.Panel<T>();
                        game.Panel<UIMailReward>().Hide();
                        Assert.False(game.IsShowing<T>());
                    }
                );
            }

            void HoldAndRead<T>(BagItem cell, string text)
                where T : PanelBase
            {
                game.Hold(
                    cell.Owner,
                    () =>
                    {
                        game.Panel<T>();
                        game.Read(text);
                        game.Shot($"{typeof(T).Name}-{cell.mItemData!.Id}");
                    }
                );
                // Here the release itself must close the tip. Otherwise it would still be showing
                // when the next cell is held.
                Assert.False(game.IsShowing<T>());
            }
        });

    [Fact]
    public Task A_recycled_cell_drops_its_own_click_handler_and_no_other() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var cell = PanelTools.Template(BagItem.TemplateName).Copy(UiRoot.Root).Require<BagItem>();
            var tea = Item.Of(EmberTea, 1)!;
            // A gift of the SelectGift type makes InitShow put its own click handler on the cell;
            // showing plain tea next has to take it off again.
            cell.InitShow(Utils.CreateClientItem(1, 1, "Pack", "icon-gift", (int)ENUM_ITEMTYPE.SelectGift, false, 4));
            Assert.NotNull(cell.Get<ClickArea>()?.Click);
            cell.InitShow(tea);
            Assert.Null(cell.Get<ClickArea>()?.Click);

            var clicks = 0;
            // This handler comes from outside the cell, so a further InitShow must leave it in
            // place, and one click must run it exactly once.
            cell.Owner.OnClick(() => clicks++);
            cell.InitShow(tea);
            game.Click(cell.Owner);
            Assert.Equal(1, clicks);
        });

    /// <summary>
    /// Builds one page from markup and fills it by hand, then goes through the tips, the quick menu
    /// and the team list that can stand over it.
    /// </summary>
    [Fact]
    public Task A_page_shows_money_heroes_and_their_tips() =>
        Scenario.Play(game =>
        {
            // The hero has to be owned before login, since the lookup in CardList below relies on
            // it.
            game.LogInUnseen(prepare: call => call.Cards.Gain(Isaude));
            var page = Templates
                .Parse(
                    """
                    <Page title="Cells">
                      <TopMoney name="Money" />
                      <HeroHead name="Head" at="-480,120" />
                      <LineupHero name="Lineup" at="-330,120" />
                      <ListHero name="Listed" at="-40,120" />
                      <Row name="Prizes" gap="12" at="-340,-60" />
                    </Page>
                    """,
                    "cells"
                )
                .Copy(UiRoot.Root);
            var hero = CardList.me.GetSingleCard(Isaude)!;
            _ = new HeadItem(page.Require("Head"), hero);
            _ = new ListHeadItem(true, page.Require("Listed"), hero, null, isGrey: false, cardType: true);
            var lineup = page.Require<GridCardItem>("Lineup");
            var picks = 0;
            lineup.InitData(hero, (_, _, _, _) => picks++);
            // The aptitude badge shows for a hero whose first talent is set, and an empty cell hides it.
            var badge = page.Require("Lineup/ZiZhi/Num0");
            // The badge is read only after SetHead, so the card is set first each time. Clearing
            // and restoring it shows that the badge goes both ways.
            lineup.Card = null;
            lineup.SetHead(hero.GetCard2DFigurelName(), 4, 27);
            Assert.False(badge.Active);
            lineup.Card = hero;
            lineup.SetHead(hero.GetCard2DFigurelName(), 4, 27);
            // The pattern is false for a null or empty talent list as well as for a leading 0, so
            // the check holds whatever talents the row has.
            Assert.Equal(hero.data.Talent is [not 0, ..], badge.Active);
            lineup.SetStars(3);
            page.Require("Prizes")
                .ShowRewards([
                    [0, 0, 500],
                    [1, 0, 0],
                    [7, EmberTea, 2],
                    [6, Isaude, 1],
                ]);
            // Four entries leave three cells; [1, 0, 0] is the only one whose last number is 0.
            Assert.Equal(3, page.Require("Prizes").Children.Count);
            game.Click(lineup.Owner);
            Assert.Equal(1, picks);

            (UserData.Player.Coin, UserData.Player.Vigour.Value) = (3_000_000_000, UserData.Player.Vigour.MaxValue - 2);
            // Vigour was just set two short of its maximum, and starting the refill clock now
            // fixes the time left that the tip must show.
            UserData.Player.Vigour.LastReTime = ServerTime.Now;
            // Three billion is more than a 32-bit int can hold, and it must be shown in full.
            game.Read("3000000000");
            Assert.Empty(LayoutAudit.Inspect(page));
            game.Hold(
                page.Require("Money/VigourSprite/BgSprite"),
                () =>
                {
                    game.Wait(0.4f);
                    // The tip is delayed: it must not be up after 0.4 seconds of holding, and only
                    // then is it waited for.
                    Assert.False(game.IsShowing<UITips>());
                    var tip = game.Panel<UITips>();
                    // The last digit is left off because the clock runs on during the hold. The
                    // text fits 11:50 to 11:59, just under twelve minutes for the two missing
                    // points.
                    game.Read("Full in: 00:11:5");
                    // Five lines 30 apart, on a card 40 × 4 + 10 high.
                    var lines = tip.Root.Require("TextGroup").Children;
                    Assert.Equal([0f, -30, -60, -90, -120], lines.Select(line => line.LocalPosition.Y));
                    Assert.Equal(170, tip.Root.Require<Sprite>("Bg").Height);
                }
            );
            Assert.False(game.IsShowing<UITips>());

            // OfType drops slots that have no skill data, so Last is a skill that can be
            // described.
            var skill = hero.skills.Select(slot => slot.data).OfType<SkillTableData>().Last();
            PanelManage
                .Get<UiSkillTips>()
                .DisplayToCard(skill.Icon, skill.SkillName, skill.GetNewDesc(), skill.GetNewDesc(), 3, true, page, 3);
            game.Panel<UiSkillTips>().Hide();
            Game.Open(PanelID.LabelTips);
            game.Panel<UiLabelTip>().Hide();

            Game.Open(PanelID.QuickMenu);
            var menu = game.Panel<UIQuickMenu>();
            menu.RefreshRedPoint();
            var folded = menu.Root.Require("RedPoint_1");
            Assert.Equal(menu.isRtHeroNew || menu.isRtHeroCard || menu.isRtTask, folded.Active);
            // Forced on, because the three flags may all be false, and then its going dark when
            // the menu opens would prove nothing.
            folded.Active = true;
            game.Click<UIQuickMenu>("menu");
            Assert.False(folded.Active);
            game.Wait(0.5f);
            game.Audit(game.Panel<UIQuickMenu>());
            game.Shot("QuickMenu-open");
            game.Click<UIQuickMenu>("mask");
            // Folding takes time, so the scenario waits for the menu's own text to go before it
            // opens the next panel.
            game.Until(() => !game.Texts.Contains("Tasks"), "the menu to fold");

            var rival = Rivals.Get(1);
            var card = Lineups.ToPvpData(rival, rival.Embattle);
            // The name carries a colour code, and it is looked for with the code still in it.
            card.Nick = "[FF0000]Gull";
            Game.Open<UiZhanLiTips>().UpdateRankGridList(card);
            game.Read(card.Nick);
            var members = game.Panel<UiZhanLiTips>().Root.Require("ScrollViewBody/ScrollView/Grid");
            game.Hold(members.Children[0], () => game.Panel<UiHeadTips>());
            game.ClickText(Continue);
            game.UntilHidden<UiZhanLiTips>();
        });
}
