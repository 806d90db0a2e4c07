/*
 * Plays whole visits to the game through its panels and checks that the bag, its dialogs and the
 * player's stock agree. Each scenario passes a script to Scenario.Play, which logs in with goods
 * granted in the prepare callback, opens the bag by its caption and works it by clicks. Results
 * are read from two sides: UiBagData.me for what the bag lists and details, and UserData.Player
 * for what the player owns. Choose selects an item before a detail button is pressed, and Drawn
 * reads a cell's sprites for comparison with BagItem.ArtOf. Steps inside a script build on one
 * another, so their order matters.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using Equip = Lanternfall.Client.Equip;
using Item = Lanternfall.Client.Item;

namespace Lanternfall.Play;

public sealed class BagScenarios
{
    /// <summary>
    /// These ids must exist in the game's tables. The scenarios grant goods by them, and Choose
    /// finds a cell by the same number.
    /// </summary>
    private const int HerringRoll = 6001;
    private const int Satchel = 8021;
    private const int Crate = 8041;
    private const int Chooser = 8061;
    private const int Teacup = 8001;
    /// <summary>
    /// A fragment's id is ten times that of the piece it makes: 120010 / 10 = 12001, the number
    /// that other scenarios name WickKnife. The checks rely on this pairing, so a replacement id
    /// must keep it.
    /// </summary>
    private const int Fragment = 120010;
    private const int Whetstone = 5001;
    private const int Salt = 5011;
    private const int Flux = 5012;

    /// <summary>
    /// Read anew at each use, so a check made after a reply sees the player that UserData holds at
    /// that moment.
    /// </summary>
    private static Player Player => UserData.Player;

    /// <summary>The first material of a hero's lantern parts.</summary>
    private static int LanternPart =>
        Table<ItemData>.me.GetAllDataList().First(row => row.ItemType == (int)ENUM_ITEMTYPE.JinJieItem).Id;

    /// <summary>
    /// One long visit in which each step spends stock that later figures depend on. Whetstones go
    /// from 5 to 3, herring rolls from 3 to 2 and crates from 60 to 10, so moving or adding a step
    /// can upset a count further down.
    /// </summary>
    [Fact]
    public Task The_bag_sells_uses_opens_and_assembles() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                call.Player.Vigour.Value = 10;
                // The amounts are tied to the steps below: nine fragments are one short of a
                // piece, sixty crates exceed the fifty that one opening allows, and both choosers
                // are opened together.
                foreach (
                    var (item, count) in new[]
                    {
                        (HerringRoll, 3),
                        (Satchel, 1),
                        (Crate, 60),
                        (Chooser, 2),
                        (Whetstone, 5),
                        (Fragment, 9),
                        (LanternPart, 2),
                    }
                )
                    call.Bag.Gain(item, count);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            // Nothing has been clicked yet, so this pins the opening state: no filter, and the
            // details already filled from the first entry of the list.
            Assert.Equal(UiBagData.ListArea.Filter.All, UiBagData.me.listArea.filter);
            Assert.True(bag.BagDetails.Owner.Active);
            Assert.Equal(UiBagData.me.listArea.items[0].item.Id, UiBagData.me.detailArea.item?.item.Id);
            game.Audit(bag);
            game.Shot("BagPanel");
            // Each wait lets the layout settle after a change of size before the next picture or
            // click. The rest of the script runs at 1280 by 720.
            Screen.Resize(2560, 1440);
            game.Wait(0.5f);
            game.Shot("BagPanel-2560x1440");
            Screen.Resize(1280, 720);
            game.Wait(0.5f);

            game.Click<UIBag>("Tab2");
            // Pieces and their fragments share this tab, which is why the script comes back to it
            // to choose the fragment.
            Assert.All(
                UiBagData.me.listArea.items,
                entry => Assert.Contains(entry.Kind, new[] { ENUM_ITEMTYPE.Equip, ENUM_ITEMTYPE.EquipPicec })
            );
            // A lantern part's kind is what the tab that holds it calls it.
            game.Click<UIBag>("Tab4");
            Choose(game, bag, LanternPart);
            // The details write the kind in brackets and in the singular, so a text of the form
            // "[X]" is stripped to "X" and given an "s" before it is compared with the tab's
            // label, ignoring case.
            Assert.Equal(
                bag.Root.Require<Label>("Tab4/Animation/Highlight/Label").Text,
                bag.Root.Require<Label>("DetailPanel/Type").Text.Trim('[', ']') + "s",
                StringComparer.OrdinalIgnoreCase
            );
            // This tab stays open until the return to Tab2. The whetstone, herring roll, satchel,
            // chooser and crate must therefore all have cells here, or Choose fails.
            game.Click<UIBag>("Tab5");
            var other = UiBagData.me.listArea.items;
            Assert.DoesNotContain(other, entry => entry.Kind == ENUM_ITEMTYPE.EquipPicec);

            // Sell two whetstones.
            Choose(game, bag, Whetstone);
            // Its words say what a piece's star step asks of it: one at some steps, more at others, never one a star.
            var counts = Table<EquipStarLevelData>.me.GetAllDataList().Select(step => step.BaseItemCount).ToList();
            Assert.Contains(1, counts);
            Assert.Contains(counts, count => count > 1);
            game.Read("Each step towards a star on a piece of equipment takes one or more of these.");
            // Taken before the sale, because the check afterwards works with the difference and
            // not with a fixed purse.
            var coins = Player.Coin;
            game.Click<UIBag>("DetailPanel/Button2");
            var sell = game.Panel<UIBagSell>();
            game.Audit(sell);
            game.Shot("BagSellPanel");
            game.Click<UIBagSell>("IncreaseBtn");
            game.Read("2/5");
            game.Click<UIBagSell>("SaleBtn");
            game.UntilHidden<UIBagSell>();
            var price = Table<ItemData>.me.Require(Whetstone).SellCoin;
            // SellCoin is the price of a single item, so selling two adds twice that, and 5 - 2 =
            // 3 whetstones stay in the bag.
            Assert.Equal((coins + 2 * price, 3), (Player.Coin, Player.Bag.Item[Whetstone]));

            // A stamina good from the bag: its own decrease is no reward, so no pop-up comes.
            Choose(game, bag, HerringRoll);
            var stamina = Player.Vigour.Value;
            // What Button1 does follows the kind of item in the details: it opens a use, choice or
            // random dialog for goods, merges fragments and takes a piece of equipment to the
            // smelter. The right item must be chosen first.
            game.Click<UIBag>("DetailPanel/Button1");
            game.Panel<UiVigourGoodsUsePanel>();
            game.ClickText("Use");
            game.UntilHidden<UiVigourGoodsUsePanel>();
            // The panel's closing does not show that the server has replied. The checks below read
            // stock and stamina that the reply changes, and the absence of a pop-up means little
            // before it has arrived.
            game.UntilAnswered();
            Assert.True(Player.Vigour.Value > stamina);
            Assert.Equal(2, Player.Bag.Item[HerringRoll]);
            Assert.False(game.IsShowing<UIMailReward>());

            // A pack gives all it holds.
            Choose(game, bag, Satchel);
            game.Click<UIBag>("DetailPanel/Button1");
            game.Panel<UiVigourGoodsUsePanel>();
            game.ClickText("Use");
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == Utils.CoinItemId);
            // The only satchel is spent, and a good that runs out loses its key instead of staying
            // with a count of zero.
            Assert.False(Player.Bag.Item.ContainsKey(Satchel));

            // The third option of a gift with a choice, for both boxes.
            Choose(game, bag, Chooser);
            game.Click<UIBag>("DetailPanel/Button1");
            var choose = game.Panel<UIItemGiftChoosePanel>();
            game.Audit(choose);
            game.Shot("GiftChoose");
            // The callback looks for the tips while the press lasts; once Hold returns, they must
            // be gone again.
            game.Hold(choose.Rows[2], () => game.Panel<UiItemTips>());
            Assert.False(game.IsShowing<UiItemTips>());
            game.Click<UIItemGiftChoosePanel>("ShuLiang/ZengJia/3");
            game.Click(choose.Rows[2].Require("XuanZhong/Toggle"));
            game.Click<UIItemGiftChoosePanel>("Button");
            var third = Table<ItemGiftChooseData>.me.Require(Chooser);
            // Index 2 is the third option, the same as choose.Rows[2] above. The count of 20 is
            // for both boxes together, so ten from each.
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == third.ItemGroup[2] && gain.count == 20);

            // A random box counts up to fifty.
            Choose(game, bag, Crate);
            game.Click<UIBag>("DetailPanel/Button1");
            game.Panel<UIItemRandomPanel>();
            // Six clicks drive the count to its limit. With sixty crates held it is the limit of
            // fifty that stops it and not the stock, which leaves 60 - 50 = 10 afterwards.
            for (var step = 0; step < 6; step++)
                game.Click<UIItemRandomPanel>("ShuLiang/ZengJia/4");
            game.Read("at most 50");
            game.Audit(game.Panel<UIItemRandomPanel>());
            game.Shot("GiftRandom");
            game.Click<UIItemRandomPanel>("Button");
            game.TakeRewards();
            Assert.Equal(10, Player.Bag.Item[Crate]);

            // A gift's reply that holds nothing to show still ends in the pop-up, empty.
            ItemUseRewards.ShowGifts(PanelManage.Get<UIItemRandomPanel>(), [], ItemUseDialog.Random);
            Assert.Empty(game.TakeRewards());

            // Nine of ten fragments are not enough; the tenth makes the piece.
            game.Click<UIBag>("Tab2");
            Choose(game, bag, Fragment);
            // Counted before the click so that the refusal can be shown to happen without a merge
            // request: the count must be the same afterwards.
            int merges = game.Network.CountOf(ReqURL.EQUIP_MERGE);
            game.Click<UIBag>("DetailPanel/Button1");
            game.Read("Not enough pieces");
            Assert.Equal(merges, game.Network.CountOf(ReqURL.EQUIP_MERGE));
            // The tip outlives the click that raised it, so the script waits for it to go before
            // it opens the next panel.
            game.Until(() => !game.Texts.Any(text => text.Contains("Not enough pieces")), "the tip to fade");

            // Where to find more of the piece.
            game.Click<UIBag>("DetailPanel/Button2");
            game.Panel<UIHeroGain>();
            game.Read(Table<ItemData>.me.Require(Fragment).Name);
            game.Click<UIHeroGain>("UiItemGain/CloseButton");
            game.UntilHidden<UIHeroGain>();
            // The tenth fragment comes by a direct request and not through a bag dialog, so
            // bag.Refresh must follow for the list to take it in. The details should then count 9
            // + 1 = 10.
            game.Ask("gm", ("action", "item"), ("id", Fragment), ("count", 1));
            bag.Refresh();
            Choose(game, bag, Fragment);
            Assert.Equal(10, UiBagData.me.detailArea.item!.count);
            game.Click<UIBag>("DetailPanel/Button1");
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == Fragment / 10);

            // The piece made goes to the smelter with every other spare piece.
            UiCardData.me.pChangeEquips.Clear();
            Choose(game, bag, Fragment / 10);
            game.Click<UIBag>("DetailPanel/Button1");
            game.Panel<UIReLifeMaster>();
            // Compares the two lists entry by entry and in order. The next check, for the new
            // piece, also rules out a match between two empty lists.
            Assert.Equal(EquipList.me.Unworn, UiCardData.me.pChangeEquips);
            Assert.Contains(UiCardData.me.pChangeEquips, piece => piece.item.Id == Fragment / 10);
        });

    [Fact]
    public Task Artifact_pieces_make_the_artifact_and_the_pop_up_shows_it() =>
        Scenario.Play(game =>
        {
            const int Horn = 7001;
            const int HornPiece = Horn * 10;
            // For an artifact piece, the Value column of its row is the number needed for one
            // artifact. Granting exactly that many means that the merge leaves none, so the key
            // must vanish from the bag.
            var needed = Table<ItemData>.me.Require(HornPiece).Value;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Bag.Gain(HornPiece, needed);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            Choose(game, bag, HornPiece);
            game.Click<UIBag>("DetailPanel/Button1");
            var made = Assert.Single(game.TakeRewards());
            Assert.Equal((Horn, 1), (made.item.Id, made.count));
            // IsType accepts only the exact class, so a plain item carrying the artifact's id
            // would fail here.
            Assert.IsType<Artifact>(made);
            Assert.False(Player.Bag.Item.ContainsKey(HornPiece));
        });

    [Fact]
    public Task The_quit_prompt_confirms_or_cancels_and_keeps_its_text() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            // Both prompts share this counter. It reaches 1 on confirming the first, and must
            // still be 1 after the second is cancelled.
            var confirmed = 0;
            PanelManage.me.ShowCommonTipsUserQuit("Leave the harbour?", () => confirmed++);
            var prompt = game.Panel<UIUserQuit>();
            game.Read("Leave the harbour?");
            game.Audit(prompt);
            game.Shot("promptPanelQuit");
            game.Click<UIUserQuit>("QueDingButton");
            game.UntilHidden<UIUserQuit>();
            Assert.Equal(1, confirmed);

            // This prompt brings no wording of its own, and the text of the one before must still
            // be on show.
            PanelManage.me.ShowCommonTipsUserQuit("", () => confirmed++);
            game.Read("Leave the harbour?");
            game.Click<UIUserQuit>("QuXiaoButton");
            game.UntilHidden<UIUserQuit>();
            Assert.Equal(1, confirmed);
        });

    [Fact]
    public Task Flux_composed_from_the_bags_salt_shows_in_the_bag_at_once() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                call.Bag.Gain(Salt, 10);
                call.Wallet.Gain(Currency.Coin, 10_000);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            Choose(game, bag, Salt);
            game.Click<UIBag>("DetailPanel/Button1");
            game.Panel<UiEquipHeChengPanel>();
            // Ten salt allow at most two flux, five for each: the dialog starts at one of two, and
            // MaxBtn takes it to two of two, which uses up all the salt.
            game.Read("1/2");
            game.Click<UiEquipHeChengPanel>("MaxBtn");
            game.Read("2/2");
            game.Click<UiEquipHeChengPanel>("ShiYongBtn");
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == Flux && gain.count == 2);
            Assert.False(game.IsShowing<UiEquipHeChengSelectItem>());

            // The bag lists what the composing left, without another visit.
            var items = UiBagData.me.listArea.items;
            Assert.DoesNotContain(items, entry => entry.item.Id == Salt);
            // The entry must be the only one for flux and count two. The check after it looks at
            // the active cells, so that the drawn bag is covered as well as the list behind it.
            Assert.Equal(2, Assert.Single(items, entry => entry.item.Id == Flux).count);
            Assert.Contains(bag.Cells, cell => cell.Owner.Active && cell.mItemData?.Id == Flux);
        });

    [Fact]
    public Task The_look_ahead_readies_the_art_that_each_kind_of_cell_then_shows() =>
        Scenario.Play(game =>
        {
            const int Horn = 7001;
            // Not every fragment row need belong to a hero, so the search keeps to those for which
            // a card is found. The same id then serves as the key into CardTableData further down.
            var heroShards = Table<ItemData>
                .me.GetAllDataList()
                .First(row => row.ItemType == (int)ENUM_ITEMTYPE.ItemFrag && Utils.GetCardTable(row.Id) is not null);
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                foreach (var item in (int[])[Whetstone, Fragment, Horn * 10, heroShards.Id, Chooser])
                    call.Bag.Gain(item, 3);
                call.Bag.GainEquipment(Fragment / 10);
                call.Bag.GainArtifact(Horn);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();

            // As the list itself fills its cells: an item, a gift, fragments of equipment, of an artifact and of a
            // hero, a piece of equipment and an artifact.
            var shown = bag.Cells.ToList();
            // Five kinds of goods, one piece of equipment and one artifact make seven cells; the
            // three of each good share a cell.
            Assert.Equal(7, shown.Count);
            Assert.Contains(shown, cell => cell.ItemData is Equip);
            Assert.Contains(shown, cell => cell.ItemData is Artifact);
            foreach (var cell in shown)
                Assert.Equal(BagItem.ArtOf(cell.ItemData!), Drawn(cell));

            // Elsewhere the cell shows sums of money, whose frame grows with the sum, and new heroes.
            var hero = Table<CardTableData>.me.Require(heroShards.Id);
            var cell0 = shown[0];
            foreach (
                var (entry, showCount) in new[]
                {
                    (Utils.CurrencyItem(RewardType.Coin, 5), true),
                    (Utils.CurrencyItem(RewardType.Coin, 9_000_000), true),
                    (Utils.CurrencyItem(RewardType.Coin, 9_000_000), false),
                    (Item.OfCard(hero.Id), true),
                }
            )
            {
                // The same cell is filled again for each entry, so a sprite left over from the one
                // before would show up as a difference.
                cell0.InitShow(entry, showCount);
                Assert.Equal(BagItem.ArtOf(entry, showCount), Drawn(cell0));
            }
            // Guards the comparisons above: if both sums had the same frame, they could not tell
            // whether the frame follows the amount.
            Assert.NotEqual(
                BagItem.ArtOf(Utils.CurrencyItem(RewardType.Coin, 5)).Frame,
                BagItem.ArtOf(Utils.CurrencyItem(RewardType.Coin, 9_000_000)).Frame
            );
        });

    /// <summary>
    /// The sell dialog opened for equipment fragments salvages them: "item/use", with no sell sound or pause, and the
    /// finish panel lists what the reply gave. Opened for a piece of equipment, it sends nothing.
    /// </summary>
    [Fact]
    public Task The_sell_dialog_salvages_fragments_and_sends_nothing_for_a_piece() =>
        Scenario.Play(game =>
        {
            const int WickKnife = 12001;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                call.Bag.Gain(Fragment, 4);
                call.Bag.GainEquipment(WickKnife);
            });
            game.ClickText("Bag");
            game.Panel<UIBag>();
            var sell = PanelManage.Get<UIBagSell>();
            var fragments = Item.Of(Fragment, 4)!;
            // The panel is opened first and filled by UpdateUi afterwards; the sale button then
            // acts on the entry passed there.
            Game.Open(PanelID.BagSellPanel);
            // The price is handed over as text. "007" shows that it reaches the label untouched,
            // since reading it as a number would drop the zeros, while the row that holds it stays
            // hidden for fragments.
            sell.UpdateUi(fragments.item.Name, "007", "4", fragments);
            Assert.Equal("007", sell.Root.Require<Label>("SellSingleMoney/saleLabel").Text);
            Assert.False(sell.Root.Require("SellSingleMoney").Active);
            var (uses, sales) = (game.Network.CountOf(ReqURL.ITEM_USE), game.Network.CountOf(ReqURL.ITEM_SELL));
            game.Click<UIBagSell>("MaxBtn");
            game.Click<UIBagSell>("SaleBtn");
            game.UntilAnswered();
            Assert.Equal(
                (uses + 1, sales),
                (game.Network.CountOf(ReqURL.ITEM_USE), game.Network.CountOf(ReqURL.ITEM_SELL))
            );
            Assert.True(UiBagData.me.isCanSell);

            // What the reply of a salvage gave: the coins and the items gained, in the finish panel.
            sell.SellCallBack([
                new(MsgId.ACK_COIN, MsgJson.JsonSerializeObject(new Coin { Changed = 40 })),
                new(MsgId.ACK_ITEM, MsgJson.JsonSerializeObject(new Net.Item { Id = Whetstone, Changed = 2 })),
                new(MsgId.ACK_ITEM, MsgJson.JsonSerializeObject(new Net.Item { Id = Fragment, Changed = -4 })),
            ]);
            var finish = game.Panel<UIEquipResolveFinish>();
            Assert.False(sell.IsVisible());
            // Only gains get a cell, the coins and the whetstones. The fragments' change of -4 is
            // the cost and is left out.
            Assert.Equal(2, finish.Root.GetAllInChildren<BagItem>().Count(cell => cell.Owner.Active));
            finish.Hide();

            var piece = Assert.Single(EquipList.me.Unworn);
            Game.Open(PanelID.BagSellPanel);
            sell.UpdateUi(piece.EquipDatas.Name, "10", "1", piece);
            // Counts requests of every kind, since nothing at all may go out. The half second
            // after the click gives a stray request time to appear before the second count.
            int sent = game.Network.Sent.Count();
            game.Click<UIBagSell>("SaleBtn");
            game.Wait(0.5f);
            Assert.Equal(sent, game.Network.Sent.Count());
        });

    /// <summary>The art that the cell's four changing sprites show now; "" where one is hidden.</summary>
    private static BagItem.Art Drawn(BagItem cell)
    {
        // The pattern matches only while the sprite's owner is active, so a hidden sprite yields
        // "" even if it still carries a name from earlier use.
        string Of(string path) =>
            cell.Owner.Require<Sprite>(path) is { Owner.Active: true } sprite ? sprite.SpriteName : "";
        // The order of the paths must follow the order of Art's parameters. All four values are
        // strings, so a swap would still compile and only show as a failed comparison.
        return new(Of("Icon"), Of("Kuang"), Of("Di"), Of("ZiZhi"));
    }

    /// <summary>Clicks the item's cell, unless its details show already.</summary>
    /// <summary>
    /// A pack's dialog of the events, opened over the bag, looks up how many of its good the player holds. The bag
    /// beneath keeps the list that its cells show: a cell still opens its own piece.
    /// </summary>
    [Fact]
    public Task A_look_up_from_a_screen_over_the_bag_leaves_the_list_that_the_bag_shows() =>
        Scenario.Play(game =>
        {
            const int WickKnife = 12001;
            const int FeltCap = 12002;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                call.Bag.GainEquipment(WickKnife);
                call.Bag.GainEquipment(FeltCap);
                call.Bag.Gain(Whetstone, 5);
                call.Bag.Gain(HerringRoll, 3);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            game.Click<UIBag>("Tab2");
            // Only the two pieces belong under this tab. The whetstones and herring rolls are in
            // the bag too, which lets the later check notice if other kinds have entered the list.
            Assert.Equal(2, UiBagData.me.listArea.items.Count);

            DataManager.getNewActivityData().OpenSingleActivityPanel(ActivityType.Null);
            game.ChooseTab("Lantern Market");
            game.Click<UiXianShiPanel>("ScrollViewBody/ScrollView/Grid/UiXianShiRewardItem1");
            game.Panel<UiXianShiBuyPanel>();
            game.Click<UiXianShiBuyPanel>("ButtonClose");
            game.UntilHidden<UiXianShiBuyPanel>();
            game.Click<UiActionPanel>("ButtonBack");
            game.Until(
                () => !game.IsShowing<UiXianShiPanel>() && !game.IsShowing<UiActionPanel>(),
                "the events to close"
            );

            game.Panel<UIBag>();
            Assert.All(UiBagData.me.listArea.items, entry => Assert.Equal(ENUM_ITEMTYPE.Equip, entry.Kind));
            // Reference equality is asked for: the details must hold the very object that the cell
            // shows. Had the list been replaced beneath the cells, the last one could open a
            // different entry.
            var last = bag.Cells.Last();
            game.Click(last.Owner);
            Assert.Same(last.ItemData, UiBagData.me.detailArea.item);
        });

    private static void Choose(Playthrough game, UIBag bag, int itemId)
    {
        // Both conditions count, as the data may still name the item while the details are hidden.
        // Only then is the click skipped.
        if (UiBagData.me.detailArea.item?.item.Id == itemId && bag.BagDetails.Owner.Active)
            return;
        // Searches the cells as they stand and changes no tab, so the caller must have opened one
        // that lists the item. Cells without an item compare as null and are passed over; finding
        // none fails the scenario.
        var cell = bag.Cells.FirstOrDefault(cell => cell.mItemData?.Id == itemId);
        Assert.NotNull(cell);
        game.Click(cell.Owner);
        Assert.Equal(itemId, UiBagData.me.detailArea.item?.item.Id);
    }
}
