/*
 * Checks how server replies become the reward cells that the screens show, along with the ordering
 * of gift and damage lists. Most tests build a list of messages, pass it to one screen's
 * conversion and compare the ids, counts and hero marks of the cells, in order. Screens differ in
 * whether they keep zero amounts, merge repeats or skip a currency, so the expected lists differ
 * for the same messages. Heroes to be presented go to a card list reached through DataManager,
 * which several screens share, so the tests check that list as well as the cells.
 */
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class RewardTests : PlayerTest
{
    [Fact]
    public void Currencies_that_share_an_id_keep_cells_of_their_own()
    {
        const int WarPoints = 8,
            TeamExp = 11;
        List<Item> cells = [];
        foreach (
            var reward in (int[][])
                [
                    [WarPoints, 0, 100],
                    [TeamExp, 0, 7],
                    [WarPoints, 0, 50],
                ]
        )
            Utils.AddToArrayList(Utils.RewardItem(reward)!, cells, isReapt: false);
        // The two war point rewards merge into 100 + 50 = 150, while the team experience keeps its
        // own cell of 7.
        Assert.Equal([150, 7], cells.Select(cell => cell.count));
        // A reward of zero gives null rather than an empty cell, which is why the loop above can
        // assert non-null for its positive amounts.
        Assert.Null(Utils.RewardItem([WarPoints, 0, 0]));
    }

    /// <summary>
    /// The pairs 98 and 99, and 99,999 and 100,000, sit on either side of a step. The last row
    /// shows that the id matters too: an amount of 1 gets quality 7 under id 100000.
    /// </summary>
    [Theory]
    [InlineData(10001, 9, 100001, 2)]
    [InlineData(10001, 98, 100001, 4)]
    [InlineData(10001, 99, 100001, 7)]
    [InlineData(10000, 99_999, 100002, 2)]
    [InlineData(10000, 100_000, 100002, 4)]
    [InlineData(10000, 1, 100000, 7)]
    public void A_larger_amount_has_a_finer_frame(int type, int count, int id, int quality) =>
        Assert.Equal(quality, Utils.UpdateCoinOrDiamondQuality(type, count, id));

    [Fact]
    public void A_hero_who_is_won_does_not_rename_its_fragment()
    {
        Net.NewCard won = new()
        {
            Card = new() { Id = HeroIds[0], Quality = 9 },
        };
        // The item row with the hero's id is its fragment. Table rows are shared, so writing the
        // hero's name or quality into this one would change it wherever the fragment is shown.
        var fragment = Table<ItemData>.me.Require(won.Card.Id);
        var before = (fragment.Name, fragment.Quality);
        // This list belongs to the shared mail data, so it is emptied before the cells are
        // counted.
        var pending = DataManager.getMailData().mItemList;
        pending.Clear();

        DataManager.getCrusadeData().AddCarditem(won, true);
        UiListHeroData.me.AddCarditem(won, true);
        new UiCallRewardData().AddCarditem(won, true);

        var name = Table<CardTableData>.me.Require(won.Card.Id).CardName;
        // Three calls are made but two cells land in the mail list, and both carry the hero's name
        // from the card table.
        Assert.Equal([name, name], pending.Select(cell => cell.item.Name));
        Assert.Equal(before, (fragment.Name, fragment.Quality));
    }

    /// <summary>
    /// The transform message says that a hero came as fragments. It marks the cell of 18 and leaves
    /// the earlier single fragment of the same id plain.
    /// </summary>
    [Fact]
    public void A_draw_reveals_every_gain_and_presents_a_hero_who_came_as_fragments()
    {
        var hero = HeroIds[0];
        UiCallRewardData draw = new();
        draw.OnGetReward([
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = hero, Changed = 1 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = hero, Changed = 18 }),
            Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = hero }),
            Message(Net.MsgId.ACK_ENCHANT_COIN, new Net.BaseNetData { Changed = -50 }),
            Message(Net.MsgId.ACK_SOUL_COIN, new Net.Coin()),
        ]);

        Assert.Equal([(1, false), (18, true)], draw.mDropItem.Select(cell => (cell.count, cell.IsCard)));
        // The presented card carries the number of fragments, 18, in Changed.
        Assert.Equal(18, Assert.Single(draw.mCardList).Card.Changed);
        // The reply gives the enchant coins as -50 and the draw records them as 50.
        Assert.Equal([50], draw._enchantScore);
    }

    /// <summary>
    /// The two ways of claiming differ in the first cell, where the glory coins appear under 100012
    /// or 100008, and in the count list, which is filled only when claiming all.
    /// </summary>
    [Theory]
    [InlineData(false, "100012 5, 100008 3, 100002 0, tea 5, stones 18 hero", 0)]
    [InlineData(true, "100008 5, 100008 3, 100002 0, tea 5, stones 18 hero", 3)]
    public void A_mail_claim_shows_its_own_cells(bool claimAll, string shown, int received)
    {
        var tea = ItemOf(ENUM_ITEMTYPE.Exp);
        var hero = HeroIds[0];
        var mail = DataManager.getMailData();
        var queued = DataManager.getCallRewardData().mCardList;
        queued.Clear();
        // A card already waiting in the queue, with a Changed of 0, shows later that a claim
        // appends to the queue instead of replacing it.
        queued.Add(new() { Card = new() { Id = hero } });
        mail.mItemCountList.Clear();
        var cells = mail.ConvertClaim(
            [
                Message(Net.MsgId.ACK_COIN_GLORYCOIN, new Net.Coin { Changed = 5 }),
                Message(Net.MsgId.ACK_SOUL_COIN, new Net.Coin { Changed = 3 }),
                Message(Net.MsgId.ACK_SOUL_COIN, new Net.Coin { Changed = 0 }),
                Message(Net.MsgId.ACK_SMELT_COIN, new Net.BaseNetData { Changed = 0 }),
                Message(Net.MsgId.ACK_COIN, new Net.Coin { Changed = 0 }),
                Message(Net.MsgId.ACK_LEVEL_AND_EXP, new Net.CardLevelAndExp { Changed = 7 }),
                Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = tea, Changed = 2 }),
                Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = tea, Changed = 3 }),
                Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = hero, Changed = 18 }),
                Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = hero }),
            ],
            claimAll
        );

        Dictionary<int, string> names = new() { [tea] = "tea", [hero] = "stones" };
        // Zero amounts are not treated alike: the coin cell stays at 0, while the zero soul and
        // smelt messages add no cell. The two tea messages merge into 2 + 3 = 5, and the
        // experience of 7 is not shown.
        Assert.Equal(
            shown,
            string.Join(
                ", ",
                cells.Select(cell =>
                    $"{names.GetValueOrDefault(cell.item.Id, cell.item.Id.ToString())} {cell.count}{(cell.IsCard ? " hero" : "")}"
                )
            )
        );
        Assert.Equal(received, mail.mItemCountList.Count);
        // The waiting card keeps its place and the transformed hero follows with its 18 fragments.
        Assert.Equal([(hero, 0), (hero, 18)], queued.Select(card => (card.Card.Id, card.Card.Changed)));
    }

    /// <summary>
    /// The same reply gives three lists. Use hides the crate being opened and the team level, and
    /// keeps the two helms apart; Choose and Random show the crate and merge the helms, but leave
    /// out the coin. Choose alone leaves the stones unmarked.
    /// </summary>
    [Theory]
    [InlineData(ItemUseDialog.Use, "coin 0, tea 5, stones 18 hero, helm 1, helm 1")]
    [InlineData(ItemUseDialog.Choose, "crate 1, team 0, tea 5, stones 18, helm 2")]
    [InlineData(ItemUseDialog.Random, "crate 1, team 0, tea 5, stones 18 hero, helm 2")]
    public void Each_item_dialog_shows_what_its_use_brought(ItemUseDialog dialog, string shown)
    {
        var (crate, tea) = (ItemOf(ENUM_ITEMTYPE.SelectGift), ItemOf(ENUM_ITEMTYPE.Exp));
        var hero = HeroIds[0];
        var helm = Rows<EquipmentData>()[0].Id;
        Dictionary<int, string> names = new()
        {
            [crate] = "crate",
            [tea] = "tea",
            [hero] = "stones",
            [helm] = "helm",
            [Utils.CoinItemId] = "coin",
            [100005] = "team",
        };
        // The 30 vigour appears in none of the lists. The last transform names helm + 1, an id
        // with no cell in the reply, so it must neither mark a cell nor present a card.
        var reply = new List<MsgData>
        {
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = crate, Changed = 1 }),
            Message(Net.MsgId.ACK_COIN, new Net.Coin { Changed = 0 }),
            Message(Net.MsgId.ACK_TEAM_LEVEL, new Net.CardLevelAndExp { Changed = 0 }),
            Message(Net.MsgId.ACK_VIGOUR, new Net.BaseNetData { Changed = 30 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = tea, Changed = 2 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = tea, Changed = 3 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = hero, Changed = 18 }),
            Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = hero }),
            Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = helm + 1 }),
        };
        // Two separate pieces share one EquipId, which lets the result show whether equipment is
        // merged by kind: "helm 1, helm 1" or "helm 2".
        foreach (var id in (int[])[1, 2])
            reply.Add(
                Message(
                    Net.MsgId.ACK_NEW_EQUIP,
                    new Net.NewEquip
                    {
                        Equip = new() { Id = id, EquipId = helm },
                    }
                )
            );

        var cells = ItemUseRewards.Fold(reply, dialog, usedItemId: crate);

        Assert.Equal(
            shown,
            string.Join(", ", cells.Select(cell => $"{names[cell.item.Id]} {cell.count}{(cell.IsCard ? " hero" : "")}"))
        );
        var presented = DataManager.getCallRewardData().mCardList.Select(card => (card.Card.Id, card.Card.Changed));
        // Choose presents nobody, in line with its unmarked stones; the other two present the hero
        // once with 18 fragments.
        Assert.Equal(dialog == ItemUseDialog.Choose ? [] : [(hero, 18)], presented);
    }

    /// <summary>
    /// TaskGains does two jobs in one pass: it returns the cells to show, and it stores carnival
    /// and, on request, star prize values on the player.
    /// </summary>
    [Fact]
    public void A_task_or_sign_in_reply_lists_its_own_messages_and_keeps_the_carnival_and_the_star_prize()
    {
        var crate = Rows<ItemData>()[0].Id;
        List<MsgData> reply =
        [
            Message(Net.MsgId.ACK_COIN, new Net.Coin { Changed = 0 }),
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 0 }),
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 20 }),
            Message(Net.MsgId.ACK_ARENA_SCORE, new Net.BaseNetData { Changed = 40 }),
            Message(Net.MsgId.ACK_VIGOUR, new Net.VigourChange { Changed = 6 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = crate, Changed = 2 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = crate, Changed = 1 }),
            Message(Net.MsgId.ACK_CARNIVAL, new Net.CarnivalMsg { Carnivals = new() { [101] = 1 } }),
            Message(Net.MsgId.ACK_STAR_PRIZE, new Net.InstanceStarMsg { Id = 3, Value = 2 }),
        ];

        var gains = reply.TaskGains(keepsStarPrize: true);
        // A zero coin message keeps its cell, but the zero diamond message adds none beside the
        // 20. The crate's 2 and 1 merge into 3, and the arena score is not listed.
        Assert.Equal(
            [(Utils.CoinItemId, 0), (100001, 20), (100010, 6), (crate, 3)],
            gains.Select(gain => (gain.item.Id, gain.count))
        );
        Assert.Equal(1, Player.Event.Carnivals[101]);
        Assert.Equal(2, Player.Instance.StarPrize[3]);

        // The prize stored by the first call is cleared, so an empty collection after the second
        // shows that the default leaves star prizes alone.
        Player.Instance.StarPrize.Clear();
        reply.TaskGains();
        Assert.Empty(Player.Instance.StarPrize);
    }

    /// <summary>
    /// Every row uses the same reply. Chest and mall keep the two swords apart and leave out the
    /// beast, while the others merge the swords into 2. Tea, with a change of 0, is dropped by
    /// chest, recycle and merge. Stones are marked as a hero for the first charge only, which also
    /// presents that hero.
    /// </summary>
    [Theory]
    [InlineData("chest", "herb 3, piece 3, stamina 0, exp 0, sword 1, sword 1, stones 10", "")]
    [InlineData("mall", "tea 0, herb 3, piece 3, stamina 0, exp 0, sword 1, sword 1, stones 10", "")]
    [InlineData(
        "recycle",
        "herb 3, piece 3, stamina 0, exp 0, smelt 4, enchant 2, soul 3, glory 0, sword 2, beast 1 hero, stones 10",
        "beast"
    )]
    [InlineData(
        "smelt",
        "tea 0, herb 3, piece 3, stamina 0, exp 0, smelt 4, sword 2, beast 1 hero, stones 10",
        "beast"
    )]
    [InlineData("compose", "tea 0, herb 3, stamina 0, exp 0, sword 2, beast 1 hero, stones 10", "beast")]
    [InlineData("merge", "sword 2", "")]
    [InlineData(
        "grand arena",
        "tea 0, herb 3, piece 3, coin 0, stamina 0, exp 0, glory 5, sword 2, beast 1 hero, stones 10",
        "beast"
    )]
    [InlineData(
        "first charge",
        "tea 0, herb 3, piece 3, coin 0, diamond 0, sword 2, beast 1 hero, stones 10 hero",
        "beast, hero"
    )]
    public void Each_screen_lists_a_reply_by_its_own_rules(string screen, string shown, string presented)
    {
        // Ids that also belong to equipment or a card are left out, as are those from 100000 up,
        // so that tea, herb and piece cannot be confused with the sword, the heroes or the
        // currencies.
        var items = Rows<ItemData>()
            .Where(row =>
                row.Id < 100000
                && Table<EquipmentData>.me.GetById(row.Id) is null
                && Table<CardTableData>.me.GetById(row.Id) is null
            )
            .ToList();
        var (tea, herb, piece) = (items[0].Id, items[1].Id, items[2].Id);
        // The sword and the hero must have an item row as well as their own; First throws if the
        // tables offer none.
        var sword = Rows<EquipmentData>().First(row => Table<ItemData>.me.GetById(row.Id) is not null).Id;
        var beast = Rows<CardTableData>().First(row => row.Type == RoleData.GodType).Id;
        var hero = HeroIds.First(id => Table<ItemData>.me.GetById(id) is not null);
        // The reply mixes zero amounts, a repeated item, two pieces of one kind and two glory
        // messages, 0 and 5. Recycle lists the 0 and the grand arena lists the 5, so each message
        // type has to be told apart.
        List<MsgData> reply =
        [
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = tea, Changed = 0 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = herb, Changed = 2 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = herb, Changed = 1 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = piece, Changed = 3 }),
            Message(Net.MsgId.ACK_COIN, new Net.Coin { Changed = 0 }),
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 0 }),
            Message(Net.MsgId.ACK_VIGOUR, new Net.VigourChange { Changed = 0 }),
            Message(Net.MsgId.ACK_TEAM_LEVEL, new Net.CardLevelAndExp { Changed = 0 }),
            Message(Net.MsgId.ACK_SMELT_COIN, new Net.BaseNetData { Changed = 4 }),
            Message(Net.MsgId.ACK_ENCHANT_COIN, new Net.BaseNetData { Changed = 2 }),
            Message(Net.MsgId.ACK_SOUL_COIN, new Net.Coin { Changed = 3 }),
            Message(Net.MsgId.ACK_GLORY_COIN, new Net.BaseNetData { Changed = 0 }),
            Message(Net.MsgId.ACK_COIN_GLORYCOIN, new Net.Coin { Changed = 5 }),
            Message(Net.MsgId.ACK_ARENA_SCORE, new Net.BaseNetData { Changed = 50 }),
            Message(
                Net.MsgId.ACK_NEW_EQUIP,
                new Net.NewEquip
                {
                    Equip = new() { Id = 1, EquipId = sword },
                }
            ),
            Message(
                Net.MsgId.ACK_NEW_EQUIP,
                new Net.NewEquip
                {
                    Equip = new() { Id = 2, EquipId = sword },
                }
            ),
            Message(Net.MsgId.ACK_NEW_CARD, new Net.NewCard { Card = new() { Id = beast } }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = hero, Changed = 10 }),
            Message(Net.MsgId.ACK_CARD_TRANSFORM, new Net.BaseNetData { Id = hero }),
        ];

        // Compose also receives the piece's id and leaves that item out of its list, so "piece 3"
        // is missing from its row.
        var gains = screen switch
        {
            "chest" => UIChestBuyPanel.PurchaseGains(reply),
            "mall" => UiShopPointBuyPanel.PurchaseGains(reply),
            "recycle" => SmeltReply.RecycleGains(reply),
            "smelt" => SmeltReply.SmeltGains(reply),
            "compose" => UiEquipHeChengPanel.MadeGains(reply, piece),
            "merge" => UiEquipPicecsItem.MadeGains(reply),
            "grand arena" => UiArenaOnlineData.RewardGains(reply),
            _ => UiOnlineData.FirstChargeGains(reply),
        };

        // The id alone does not identify a currency: 100006 is both smelt and enchant, and 100008
        // both soul and glory. The icon completes the key.
        Dictionary<(int, string), string> names = new()
        {
            [(Utils.CoinItemId, "JinBi01")] = "coin",
            [(Utils.DiamondItemId, "ZuanShi01")] = "diamond",
            [(100010, "TiLi01")] = "stamina",
            [(100005, "100001")] = "exp",
            [(100006, "RongLianBi01")] = "smelt",
            [(100006, "FuMoJiFen01")] = "enchant",
            [(100008, "LingHunShi01")] = "soul",
            [(100008, "RongYaoBi01")] = "glory",
        };
        // Currencies are looked up first, then the ids chosen above. An unexpected id is printed
        // as a number, so it shows up in the failed comparison.
        string Name(Item gain) =>
            names.TryGetValue((gain.item.Id, gain.item.Icon), out var currency)
                ? currency
                : gain.item.Id switch
                {
                    var id when id == tea => "tea",
                    var id when id == herb => "herb",
                    var id when id == piece => "piece",
                    var id when id == sword => "sword",
                    var id when id == beast => "beast",
                    var id when id == hero => "stones",
                    var id => $"{id}",
                };
        Assert.Equal(
            shown,
            string.Join(", ", gains.Select(gain => $"{Name(gain)} {gain.count}{(gain.IsCard ? " hero" : "")}"))
        );
        // The card list is filled as a side effect of the conversion, so it can be read only after
        // the switch has run.
        Assert.Equal(
            presented,
            string.Join(
                ", ",
                DataManager.getCallRewardData().mCardList.Select(card => card.Card.Id == beast ? "beast" : "hero")
            )
        );
    }

    [Fact]
    public void A_seven_day_reply_lists_an_item_of_no_change_and_passes_over_other_currencies()
    {
        var crate = Rows<ItemData>()[0].Id;
        List<MsgData> reply =
        [
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = crate, Changed = 0 }),
            Message(Net.MsgId.ACK_ARENA_SCORE, new Net.BaseNetData { Changed = 40 }),
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 30 }),
            Message(Net.MsgId.ACK_COIN, new Net.Coin { Changed = 500 }),
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 20 }),
        ];

        // Diamonds merge into the cell of their first message, 30 + 20 = 50, which therefore stays
        // ahead of the coins. The crate keeps a cell at 0 and the arena score gets none.
        Assert.Equal(
            [(crate, 0), (100001, 50), (Utils.CoinItemId, 500)],
            Login7DayRewardPanel.SevenDayGains(reply).Select(gain => (gain.item.Id, gain.count))
        );
    }

    [Fact]
    public void A_fund_claim_lists_each_diamond_message_as_it_comes_and_stores_the_funds_bits()
    {
        var crate = Rows<ItemData>()[0].Id;
        // A cell already in the shared mail list must not turn up among the fund's gains.
        DataManager.getMailData().mItemList.Add(Item.Of(crate, 1)!);
        List<MsgData> reply =
        [
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 300 }),
            Message(Net.MsgId.ACK_ITEM, new Net.Item { Id = crate, Changed = 2 }),
            Message(Net.MsgId.ACK_EVENT_GROWTHFUND, new Net.GrowthData { Value = 0b101 }),
            Message(Net.MsgId.ACK_DIAMOND, new Net.BaseNetData { Changed = 0 }),
        ];

        // Diamond messages are not merged here and a zero one keeps its cell. The crate is absent
        // from the returned list.
        Assert.Equal(
            [(100001, 300), (100001, 0)],
            UiGrowth.FundGains(reply).Select(gain => (gain.item.Id, gain.count))
        );
        Assert.Equal(0b101u, Player.Event.GrowthFund);
    }

    [Fact]
    public void Rewards_that_can_be_claimed_come_first()
    {
        List<Net.ConsumGift> gifts = [new() { Id = 1 }, new() { Id = 2 }, new() { Id = 3 }];
        // Bit 1 belongs to the gift with id 1 and marks it as taken, so that gift moves to the
        // end. The stable sort keeps 2 before 3.
        Player.Event.CnfUseCoin.Bit = 1 << 1;
        gifts.StableSort(Utils.CompareByCFUseCoin);
        Assert.Equal([2, 3, 1], gifts.Select(gift => gift.Id));

        Player.Event.SingleReward = new()
        {
            [1] = new() { Status = 2 },
            [2] = new(),
            [3] = new() { Status = 1 },
        };
        // The sort starts from 2, 3, 1. Status 1 comes first, the default status next and status 2
        // last, which gives 3, 2, 1.
        gifts.StableSort(Utils.CompareByCFSinglePay);
        Assert.Equal([3, 2, 1], gifts.Select(gift => gift.Id));
    }

    [Fact]
    public void Damage_beyond_32_bits_ranks_first_and_earlier_waves_are_left_out()
    {
        // Roles 0 and 1 are on the player's side, 9 and 18 on the target's. 3,000,000,000 is above
        // the int maximum of 2,147,483,647, so comparing through int would spoil the order.
        BattleStats stats = new() { StatsHpList = [Dealt(0, 10), Dealt(1, 3_000_000_000), Dealt(9, 5), Dealt(18, 6)] };
        DamagePaiHangData ranking = new();
        // The wave count is read from the shared battle data, so it must be set before
        // GetDamageData. In wave 2 role 18 is listed and role 9 is not.
        BattleManageController.Instance.currentBattleData.waveCount = 2;

        ranking.GetDamageData(stats);

        Assert.Equal([3_000_000_000, 10], ranking.selfDamageStats.Select(row => row.damage));
        Assert.Equal(18, Assert.Single(ranking.targetDamageStats).roleIndex);

        BattleManageController.Instance.currentBattleData.waveCount = 1;
        ranking.GetDamageData(stats);
        // With one wave both targets are listed, 6 damage before 5. The same object is used again,
        // so the result also shows that the lists are rebuilt and not appended to.
        Assert.Equal([18, 9], ranking.targetDamageStats.Select(row => row.roleIndex));

        static BattleRoleDamageStats Dealt(int role, long damage) => new(role, role) { DamageHp = damage };
    }
}
