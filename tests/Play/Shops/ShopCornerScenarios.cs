/*
 * Plays cases where the screen and the data behind it could drift apart: a scrolled bag list, an
 * invitation that lapses while shown, a smelting stock not yet filled and a balance the server
 * knows to be lower. The scenarios change the client's Player, the server's copy through
 * Server.Edit, or both, and that choice decides which side must notice. They then act through the
 * panels and check what is drawn, what is remembered and what was paid.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The corners of the bag and the shops where a careless screen would act on the wrong thing.</summary>
public sealed class ShopCornerScenarios
{
    private const int HasClosed = 5720;

    private static Player Player => UserData.Player;

    /// <summary>
    /// Chooses entry 2, scrolls it out of view and back, and expects the details to hold on to the
    /// same item. The choice therefore has to live in the bag's data, not in the cell that was
    /// clicked.
    /// </summary>
    [Fact]
    public Task The_bag_keeps_the_chosen_details_while_its_list_scrolls_away_and_back() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // Up to 150 kinds of the listed types are enough to overflow the list. The query
                // is run once, by the loop that puts its rows into the bag.
                var stacks = Table<ItemData>
                    .me.GetAllDataList()
                    .Where(row =>
                        row.Id < 100000
                        && (ENUM_ITEMTYPE)row.ItemType
                            is ENUM_ITEMTYPE.ItemFrag
                                or ENUM_ITEMTYPE.EquipPicec
                                or ENUM_ITEMTYPE.QiangHuaCaiLiao
                                or ENUM_ITEMTYPE.JinJieItem
                                or ENUM_ITEMTYPE.Groceries
                                or ENUM_ITEMTYPE.Equip
                    )
                    .Take(150);
                // Each piece of equipment is an entry of its own.
                foreach (var row in stacks)
                    call.Bag.Gain(row.Id, (ENUM_ITEMTYPE)row.ItemType == ENUM_ITEMTYPE.Equip ? 3 : 1);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            Assert.True(UiBagData.me.listArea.items.Count > 100, $"{UiBagData.me.listArea.items.Count} entries");

            // Cells are found by the entry they show, not by their place in the collection. Single
            // fails if two cells claim the same entry.
            game.Click(bag.Cells.Single(cell => cell.dataIndex == 2).Owner);
            var chosen = UiBagData.me.detailArea.item;
            Assert.Same(UiBagData.me.listArea.items[2], chosen);

            var list = bag.Root.Require("ScrollViewList");
            game.Scroll(list, -20);
            game.Wait(1);
            // Proof that the list really moved: without it, details that survive a scroll of
            // nothing would pass as well.
            Assert.DoesNotContain(bag.Cells, cell => cell.dataIndex == 0);
            game.Scroll(list, 20);
            game.Wait(1);
            Assert.Contains(bag.Cells, cell => cell.dataIndex == 0);

            Assert.True(bag.BagDetails.Owner.Active);
            // Compared by reference, so an equal item chosen anew would fail.
            Assert.Same(chosen, UiBagData.me.detailArea.item);
        });

    [Fact]
    public Task A_lapsed_invitation_leaves_the_screen_as_it_was_and_a_high_vip_keeps_the_patrons_tab_open() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(12));
            game.ClickText("Shops");
            var hub = game.Panel<UiShopMain2Panel>();

            // The invitation ran out while its tip was up: the tip says so, and the hub stays.
            Player.DailyCDS.VIPShopTriggerCD = ServerTime.Now - 1;
            Game.Open<UIHighShopTips>();
            game.Panel<UIHighShopTips>();
            game.Click<UIHighShopTips>("Button");
            game.Read(StringManager.GetById(HasClosed));
            Assert.True(hub.IsVisible());
            Assert.False(game.IsShowing<UiShopClassPanel>());

            // At VIP 5 the patron's counter is always open, with no countdown, and never drawn locked as well.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Vip = 5);
            Player.Vip = 5;
            game.Click<UiShopMain2Panel>("Stalls");
            var counters = game.Panel<UIShopManager>();
            game.UntilAnswered();
            // Frames pass so the tab's lock and the countdown can be redrawn before they are read.
            game.Step();
            game.Step();
            var patron = counters.TabOf(ShopType.GaoJi);
            Assert.False(patron.WeiKaiQi.Active);
            Assert.True(patron.WeiXuanZhong.Active);
            Assert.False(counters.Root.Require("Bg/BeiJingZu/TimeLeft").Active);
            Assert.False(counters.Root.Require("BiaoQian/GaoJi/TimeRight").Active);

            game.Click(counters.Root.Require("BiaoQian/GaoJi"));
            game.UntilAnswered();
            game.Step();
            // The click must select the tab and show its six goods, where a locked tab would have
            // left the earlier one selected.
            Assert.Equal(ShopType.GaoJi, counters.mType);
            Assert.True(patron.XuanZhong.Active);
            Assert.False(patron.WeiKaiQi.Active);
            Assert.Equal(6, counters.mShowShop!.ShopItemArr.Count);
        });

    /// <summary>
    /// Puts a known piece of equipment on the first smelting shelf, draws the tab with and without
    /// stock, then checks the text of the buy dialog.
    /// </summary>
    [Fact]
    public Task A_piece_of_equipment_on_the_smelting_counter_names_its_slot() =>
        Scenario.Play(game =>
        {
            const int Cutlass = 13001;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(12);
                var stock = call.Player.SmeltShop;
                // Only the first place is replaced. The others are kept by skipping the old first
                // one, so the shelf count stays as it was.
                stock.Items =
                [
                    new Lanternfall.Rules.Messages.ShopItem
                    {
                        Id = Cutlass,
                        Num = 1,
                        Currency = (byte)CurrencyType.RongLianCoin,
                        Money = 100,
                    },
                    .. stock.Items.Skip(1),
                ];
                // A fresh stamp keeps the planted good from being restocked away when the counters
                // open.
                stock.LastRefTime = call.Now;
            });
            game.ClickText("Shops");
            game.Click<UiShopMain2Panel>("Stalls");
            var counters = game.Panel<UIShopManager>();
            game.UntilAnswered();
            game.Click(counters.Root.Require("BiaoQian/RongLian"));
            game.UntilAnswered();
            Assert.Equal(ShopType.RongLian, counters.mType);

            var cell = counters
                .mShowShop!.ShopItemArr.Select(go => go.Require<Client.ShopItem>())
                .Single(shown => shown.index == 0);
            Assert.Equal(Cutlass, cell.mItemData?.Id);

            // A smelt shop not yet stocked leaves the tab as it is; a stocked one draws it anew.
            var stocked = Player.SmeltShop;
            var drawn = counters.mShowShop.ShopItemArr.ToList();
            Player.SmeltShop = new();
            DataManager.getRongLianShopData().onShopOpenHandler([]);
            Assert.Equal(drawn, counters.mShowShop.ShopItemArr);
            Player.SmeltShop = stocked;
            DataManager.getRongLianShopData().onShopOpenHandler([]);
            // The redraw may have replaced the cells, so shelf 0 is looked up again rather than
            // clicked through the earlier reference.
            cell = counters
                .mShowShop.ShopItemArr.Select(go => go.Require<Client.ShopItem>())
                .Single(shown => shown.index == 0);
            Assert.Equal(Cutlass, cell.mItemData?.Id);
            game.Click(cell.Owner);
            var dialog = game.Panel<UiRongLianShopBuy>();
            var slot = dialog.Root.Require<Label>("WuPinTu/EquipPos");
            // The expected slot name comes from the equipment table's type for this id, so the
            // label is tested against the data and not against a fixed word.
            string slotName = DataManager
                .getEquipStrengthData()
                .GetEquipType(Table<EquipmentData>.me.Require(Cutlass).Type);
            Assert.True(slot.Owner.Active);
            Assert.Equal($"【{slotName}】", slot.Text);
            // The counters' dialogs write into the plain parts of the description well, not into its groups.
            Assert.True(dialog.Root.Require("WuPinTu/JieShao/equip").Active);
            var properties = dialog.Root.Require<Label>("WuPinTu/JieShao/ShuXing");
            Assert.Contains("    \n\n", properties.Text);
            Assert.Equal(
                Singleton<UiRongLianShopBuyData>.me.desc,
                dialog.Root.Require<Label>("WuPinTu/JieShao/WenZi").Text
            );
            Assert.Equal("", dialog.Root.Require<Label>("WuPinTu/JieShao/Equip/ShuXing").Text);
            game.Shot("RongLianShopBuy");
        });

    /// <summary>
    /// Two halves with one balance: a refresh paid in guild coins while the diamonds are 0, then a
    /// purchase the server refuses. The first needs both sides to agree on the balance, the second
    /// needs them to differ.
    /// </summary>
    [Fact]
    public Task The_guild_counter_refreshes_for_guild_coins_and_a_refused_purchase_takes_nothing_off() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            GuildOpenings.JoinAnOpenGuild(game, level: 30);
            Game.Open(PanelID.LabourMainNew);
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            Assert.NotEqual(0, Player.Labour.Id);
            // Diamonds go to 0 on both sides. The check after the grant makes sure its answer did
            // not bring any back, or the refresh could have been paid with them.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Diamond = 0);
            Player.Diamond = 0;
            game.Ask("gm", ("action", "labourCoin"), ("value", 500));
            Assert.Equal(0, Player.Diamond);

            Game.Open(PanelID.ShopPanel);
            var counters = game.Panel<UIShopManager>();
            game.UntilAnswered();
            game.Click(counters.Root.Require("BiaoQian/GongHui"));
            game.UntilAnswered();
            Assert.IsType<UiLabourShop>(counters.mShowShop);
            Assert.Equal(6, counters.mShowShop.ShopItemArr.Count);

            // The guild's price has no blank after it, and guild coins pay it though no diamonds are left.
            int coins = (int)Player.Labour.Coin;
            game.Click<UIShopManager>("ShuanXin");
            var prompt = game.Panel<UiLabourShopRef>();
            // The table's first step is the price of the first refresh, which fits because no
            // refresh has been made yet.
            var price = ShopRows.Cost(NewShopType.LABOURSHOP)!.NeedMoney[0];
            Assert.Equal($"{price}", prompt.Root.Require<Label>("diamondCount").Text);
            game.Click<UiLabourShopRef>("Button");
            game.UntilAnswered();
            Assert.Equal((coins - price, 1), ((int)Player.Labour.Coin, Player.Labour.Shop.RefNum));

            // Spent elsewhere: the guild refuses the purchase, and the balance shown stays as it was.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Labour.Coin = 0);
            long shown = Player.Labour.Coin;
            // A sold place could not be bought, so the first cell without the sold tag is taken.
            var good = counters
                .mShowShop.ShopItemArr.Select(go => go.Require<Client.ShopItem>())
                .First(cell => !cell.mSellTag.Active);
            game.Click(good.Owner);
            game.Panel<UiLabourShopBuy>();
            game.Click<UiLabourShopBuy>("Button");
            game.Read("Not enough guild coins.");
            Assert.Equal(shown, Player.Labour.Coin);
            // The dialog stays open after a refusal, and the balance on the client is still the
            // one shown before.
            Assert.True(game.IsShowing<UiLabourShopBuy>());
        });
}
