/*
 * Covers what the player owns: item stacks, equipment, artifacts and heroes, and the screens that
 * list, split or recycle them. Most tests put things into the shared lists with helpers such as
 * Hold, Piece and Own, then change them through the calls that server messages use and compare the
 * lists. Some lists hold the very entries and others hold copies, and their order often matters,
 * so many checks compare identity or sequence and not only content. Expected ids mostly come from
 * the real tables.
 */
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class BagTests : PlayerTest
{
    /// <summary>
    /// An id without a table row, for checking that unknown things are refused or skipped.
    /// </summary>
    private const int UnknownId = 987_654;

    [Fact]
    public void A_count_of_zero_removes_a_stack_and_never_adds_one()
    {
        const int Stamina = 6001;
        // A count of 0 for an item not yet held must not create an empty stack.
        Hold(Stamina, 0);
        Assert.False(BagList.me.isHaveVigour());
        Hold(Stamina, 2);
        Assert.True(BagList.me.isHaveVigour());
        Hold(Stamina, 0);
        Hold(UnknownId, 3);
        // Empty covers two cases: the stamina stack was removed by its 0, and the unknown id was
        // not added in spite of its count of 3.
        Assert.Empty(BagList.me.mBags);
    }

    [Fact]
    public void Looking_an_item_up_leaves_every_stack_in_the_list_and_the_filter_as_it_was()
    {
        var (potion, fragment) = (ItemOf(ENUM_ITEMTYPE.Exp), ItemOf(ENUM_ITEMTYPE.EquipPicec));
        Hold(potion, 4);
        Hold(fragment, 1);
        Piece(1);
        UiBagData.me.SetFilter(UiBagData.ListArea.Filter.Equip);
        // m_items has the piece alone, while the tab's own list also has the fragment, which is
        // why the last check below counts 2.
        Assert.Equal(EquipList.me.mBagEquip, UiBagData.me.m_items);

        // The potion is not on the equipment tab but is still found, so a lookup does not depend
        // on the tab that is open.
        Assert.Equal(4, UiBagData.me.GetItemDataById(potion)?.count);
        Assert.Null(UiBagData.me.GetItemDataById(UnknownId));

        // The stacks themselves, without the equipment, and the tab stays stored for the screen to set again.
        Assert.Equal(BagList.me.mBags, UiBagData.me.listArea.items);
        Assert.Equal(UiBagData.ListArea.Filter.Equip, UiBagData.me.listArea.filter);
        // The filter has not changed, but setting it must fill the list again. Returning early on
        // an equal value would leave the stacks on show.
        UiBagData.me.SetFilter(UiBagData.me.listArea.filter);
        Assert.Equal(2, UiBagData.me.listArea.items.Count);
    }

    [Fact]
    public void Each_tab_fills_and_orders_its_list_as_its_own()
    {
        // Two fragments of equal quality are needed so that only the stack size can decide their
        // order.
        var fragments = Rows<ItemData>()
            .Where(row => row.ItemType == (int)ENUM_ITEMTYPE.EquipPicec)
            .GroupBy(row => row.Quality)
            .First(group => group.Count() > 1)
            .Take(2)
            .ToArray();
        var (potion, whetstone) = (ItemOf(ENUM_ITEMTYPE.Exp), ItemOf(ENUM_ITEMTYPE.QiangHuaCaiLiao));
        // The smaller stack is added first, the reverse of the expected order, so an unsorted list
        // would fail.
        Hold(fragments[0].Id, 2);
        Hold(potion, 1);
        Hold(fragments[1].Id, 7);
        Hold(whetstone, 3);
        var (weak, strong) = (Piece(1, level: 1), Piece(2, level: 5));
        ArtifactList.me.UpdateArtifectList(new() { Id = 9, ArtifactId = Rows<ArtifactTableData>()[0].Id });
        var bag = UiBagData.me;

        // Equipment, the stronger first, then its fragments by quality and the larger stack first, as copies.
        bag.SetFilter(UiBagData.ListArea.Filter.Equip);
        var equipTab = bag.listArea.items;
        // Two pieces and two fragment stacks: the potion and the whetstone stay off this tab.
        Assert.Equal(4, equipTab.Count);
        Assert.Same(strong, equipTab[0]);
        Assert.Same(weak, equipTab[1]);
        Assert.Equal(
            [(fragments[1].Id, 7), (fragments[0].Id, 2)],
            equipTab.Skip(2).Select(entry => (entry.item.Id, entry.count))
        );
        Assert.DoesNotContain(equipTab, entry => BagList.me.mBags.Contains(entry));

        // Every stack, then the unworn pieces and artifacts, each the very entry and in its own list's order.
        bag.SetFilter(UiBagData.ListArea.Filter.All);
        Assert.Equal(
            [.. BagList.me.mBags, .. EquipList.me.mBagEquip, .. ArtifactList.me.mBagArtifact],
            bag.listArea.items
        );
        // Sorting the tab must not reorder the equipment list itself, which still has the weak
        // piece first.
        Assert.Equal([weak, strong], EquipList.me.mBagEquip);

        bag.SetFilter((UiBagData.ListArea.Filter)5);
        // The entries of the tab before must be gone when a filter matches nothing.
        Assert.Empty(bag.listArea.items);

        // One entry for each whetstone, of count 0, on the table's row.
        var singles = bag.GetAllQiangHuaItem();
        Assert.Equal(3, singles.Count);
        Assert.All(singles, single => Assert.Equal((whetstone, 0), (single.item.Id, single.count)));

        var marked = BagList.me.Find(potion)!;
        // Both marks are set so that the copy shows the difference: Clone carries IsFirstDrop over
        // and leaves IsExtDrop off.
        marked.IsExtDrop = marked.IsFirstDrop = true;
        var copy = marked.Clone();
        Assert.Equal((true, false), (copy.IsFirstDrop, copy.IsExtDrop));
    }

    [Fact]
    public void A_piece_that_is_taken_off_twice_is_in_the_bag_once()
    {
        var worn = Piece(1, wearer: Own(HeroIds[0]));
        var spare = Piece(2);
        // A piece with a wearer is not in the bag, so only the spare one is listed.
        Assert.Equal([spare], EquipList.me.mBagEquip);

        EquipList.me.UpdateEquip(new Net.EquipOn { EquipId = 1 });
        // The same message may arrive again and must not list the piece a second time.
        EquipList.me.UpdateEquip(new Net.EquipOn { EquipId = 1 });
        Assert.Equal([spare, worn], EquipList.me.mBagEquip);

        EquipList.me.DelEquip(1);
        Assert.Equal([spare], EquipList.me.mBagEquip);
    }

    [Fact]
    public void A_new_record_replaces_a_piece_in_place_and_deleting_skips_unlisted_ids()
    {
        var suited = Rows<EquipmentData>().Where(row => row.SuiteId != 0).ToList();
        // Two different pieces of one suite are needed to see whether its member list is shared.
        var (first, second) = (
            suited[0],
            suited.First(row => row.SuiteId == suited[0].SuiteId && row.Id != suited[0].Id)
        );
        var list = EquipList.me;
        // The value of the assignment is passed on, so the player's bag and the list hold the same
        // record object.
        foreach (var (id, row) in new[] { (1, first), (2, second), (3, first) })
            list.UpdateEquip(Player.Bag.Equip[id] = new() { Id = id, EquipId = row.Id });
        var suites = DataManager.getEquipStrengthData().suites;
        var members = suites[first.SuiteId];
        // Pieces 1 and 3 are of the same kind, but the suite shows each member once, in the order
        // of the table's group.
        Assert.Equal(Table<EquipSuitData>.me.Require(first.SuiteId).EquipGroup, members.Select(m => m.EquipDatas.Id));

        var piece = list.GetSingleEquip(1)!;
        list.UpdateEquip(
            new Net.Equip
            {
                Id = 1,
                EquipId = first.Id,
                Star = 23,
                RefineLevel = 2,
                Level = 40,
            }
        );
        // The entry object survives and only its record changes, so code that holds the piece sees
        // the new values.
        Assert.Same(piece, list.GetSingleEquip(1));
        Assert.Equal((3, 3), (list.mEquips.Count, list.mBagEquip.Count));
        // For quality 3 this is 322,040. Star 23 counts by its tens as 2, the refine level counts
        // as 2 and the level as 40.
        Assert.Equal(first.Quality * 100000 + 2 * 10000 + 2 * 1000 + 40, piece.Fp);
        piece.equip.Star = 29;
        // Star 29 has the same tens as 23, so the result stays.
        Assert.Equal(first.Quality * 100000 + 2 * 10000 + 2 * 1000 + 40, piece.Fp);
        list.UpdateEquip(new Net.Equip { Id = 4, EquipId = second.Id });
        // Another piece of a known suite must not build a new member list, or holders of the old
        // one would go stale.
        Assert.Same(members, suites[first.SuiteId]);

        // Id 99 is not in the list. Deleting it must do nothing, and the deletion of 3 must still
        // follow.
        foreach (var id in (long[])[1, 99, 3])
            list.DelEquip(id);
        Assert.Equal([2, 4], list.mEquips.Select(p => p.equip.Id));
        Assert.Equal([2, 4], list.mBagEquip.Cast<Equip>().Select(p => p.equip.Id));
    }

    [Fact]
    public void Unknown_gear_does_not_take_later_gear_with_it()
    {
        // The unknown record comes before the good one, so a rebuild that stopped at it would lose
        // the second.
        Player.Bag.Equip[1] = new() { Id = 1, EquipId = UnknownId };
        Piece(2);
        Player.Bag.Artifact![1] = new() { Id = 1, ArtifactId = UnknownId };
        Player.Bag.Artifact[2] = new() { Id = 2, ArtifactId = Rows<ArtifactTableData>()[0].Id };

        List<string> logged = [];
        void Note(Engine.LogEntry entry) => logged.Add(entry.Message);
        Engine.Log.Written += Note;
        try
        {
            Rebuild();
        }
        finally
        {
            Engine.Log.Written -= Note;
        }

        Assert.Equal(2, Assert.Single(EquipList.me.mEquips).equip.Id);
        Assert.Equal(2, Assert.Single(ArtifactList.me.mArtifacts).artifect.Id);
        var dashes = new string('-', 39);
        // The message is matched in full, double spaces included, so rewording it breaks this
        // check.
        Assert.Contains($"{UnknownId}{dashes}is not have  in  Equipment", logged);
        Assert.Contains($"{UnknownId}{dashes}is not have  in  ArtifactId", logged);
    }

    [Fact]
    public void An_artifact_that_arrives_again_replaces_itself()
    {
        var kind = Rows<ArtifactTableData>()[0].Id;
        ArtifactList.me.UpdateArtifectList(new() { Id = 5, ArtifactId = kind });
        ArtifactList.me.UpdateArtifectList(
            new()
            {
                Id = 5,
                ArtifactId = kind,
                Level = 7,
            }
        );
        // Single proves that the second record took the place of the first and was not added
        // beside it.
        Assert.Equal(7, Assert.Single(ArtifactList.me.Unworn).artifect.Level);

        ArtifactList.me.UpdateArtifectList(
            new()
            {
                Id = 5,
                ArtifactId = kind,
                CardId = HeroIds[0],
            }
        );
        Assert.Single(ArtifactList.me.mArtifacts);
        // With a wearer the artifact leaves the bag but stays among all artifacts.
        Assert.Empty(ArtifactList.me.mBagArtifact);
    }

    [Fact]
    public void Taking_a_pick_back_takes_back_only_its_returns()
    {
        var material = ItemOf(ENUM_ITEMTYPE.Exp);
        var (first, second) = (Piece(15), Piece(27, level: 2));
        (first.equip.Items[material], second.equip.Items[material], second.equip.Coin) = (3, 4, 101);
        UIEquipResolveData picks = new();
        picks.AddItem(picks.greenEquip, first);
        picks.AddItem(picks.greenEquip, second);
        // Picked ids are joined by a dash in the order of picking, and the returned material adds
        // up to 3 + 4 = 7.
        Assert.Equal(("15-27", 7), (picks.ResolveEquipId().ToString(), picks.FenJieFanHuan[material].bideNum));

        picks.RemoveItem(picks.greenEquip, first, isremove: true);
        picks.UpdateDio();
        // Only the second piece is left: its 4 units, and half of its 101 coins rounded down to
        // 50.
        Assert.Equal(
            ("27", 4, 50),
            (picks.ResolveEquipId().ToString(), picks.FenJieFanHuan[material].bideNum, picks.dioNum)
        );
        // Six tenths of 101 is 60.6, rounded up to 61; the second kind returns the full 101 and
        // the third none. The selling price is part of each result and is taken off here.
        Assert.Equal(
            [61, 101, 0],
            Enumerable.Range(0, 3).Select(kind => picks.ResolveCoin(kind) - second.item.SellCoin)
        );
    }

    [Fact]
    public void The_usual_coin_is_six_tenths_rounded_up_in_single_precision()
    {
        var piece = Piece(15);
        UIEquipResolveData picks = new();
        picks.AddItem(picks.greenEquip, piece);
        List<int> aboveDouble = [];
        for (var coin = 1; coin < 2000; coin++)
        {
            piece.equip.Coin = coin;
            // The product of two singles is exact in double precision; rounding it once gives the single product.
            var single = (long)Math.Ceiling((float)(0.6f * (double)coin));
            Assert.Equal(single, picks.ResolveCoin(0) - piece.item.SellCoin);
            // In double precision 5 coins give 3.0000001, which rounds up to 4, while the single
            // product is exactly 3. Such coins are collected to prove that the loop really meets
            // the difference.
            if ((long)Math.Ceiling(0.6f * (double)coin) != single)
                aboveDouble.Add(coin);
        }
        Assert.Equal(233, aboveDouble.Count);
        Assert.Equal([5, 10, 15, 20, 30], aboveDouble[..5]);
        piece.equip.Coin = 5;
        Assert.Equal(3, picks.ResolveCoin(0) - piece.item.SellCoin);
    }

    [Fact]
    public void What_a_piece_splits_into_is_taken_back_only_for_a_kind_that_was_picked()
    {
        var (first, second) = (Piece(15), Piece(27));
        // The split row's key is the equipment's table id times ten.
        var split = Table<EquipmentSplitData>.me.Require(first.EquipDatas.Id * 10);
        var fragments = Table<ItemData>.me.Require(split.Id).Value;
        UIEquipResolveData picks = new();
        // Taking back something never picked must not leave entries or negative amounts.
        picks.RemoveItem(picks.greenEquip, first, isremove: false);
        Assert.Empty(picks.FenJieFanHuan);
        Assert.Empty(picks.Items);

        picks.AddItem(picks.greenEquip, first);
        picks.AddItem(picks.greenEquip, second);
        // Both pieces split alike, so each amount is twice the fragment count times the count in
        // the split row.
        Assert.Equal(2 * fragments * split.Item1Count, picks.FenJieFanHuan[split.Item1].kenengNum);
        Assert.Equal(2 * fragments * split.Item2Count, picks.Items[split.Item2]);
        // Guards the table data: the first item is certain and the second only possible, and the
        // two go to different collections above.
        Assert.True(
            split is { Item1Prob: Rules.EquipmentRules.Certain, Item2Prob: > 0 and < Rules.EquipmentRules.Certain }
        );

        picks.RemoveItem(picks.greenEquip, second, isremove: true);
        Assert.Equal(fragments * split.Item1Count, picks.FenJieFanHuan[split.Item1].kenengNum);
        Assert.Equal(fragments * split.Item2Count, picks.Items[split.Item2]);
        picks.ClearAllItem();
        // Clearing sets the amounts to 0 but keeps the keys, so they can still be read by index.
        Assert.Equal([0, 0], (int[])[picks.FenJieFanHuan[split.Item1].kenengNum, picks.Items[split.Item2]]);
    }

    [Fact]
    public void A_stack_can_be_recycled_until_every_unit_is_chosen()
    {
        Hold(HeroIds[0], 2);
        UiRelifeData recycling = new() { _tapType = TapType.suiPian };
        recycling.Init();
        recycling._itemList.Add(Assert.Single(recycling.GetNewList(true)));
        // Each call offers the stack again as long as units are left. With 2 held, two picks
        // succeed and the third call finds nothing.
        recycling._itemList.Add(Assert.Single(recycling.GetNewList(true)));
        Assert.Empty(recycling.GetNewList(true));
    }

    [Fact]
    public void The_strongest_heroes_fill_the_open_slots_and_leave_the_heroes_strongest_first()
    {
        // Seven heroes compete for five slots, in mixed order, so both the choice and the sorting
        // are visible.
        int[] powers = [60, 100, 50, 90, 65, 80, 70];
        foreach (var (id, power) in HeroIds.Zip(powers))
            Own(id, power);
        // Three main slots and two aid slots are open, which makes the five heroes expected below.
        var grid = DataManager.getGridData();
        (grid.unlockNums, grid.unlockAidOneNums, grid.unlockAidTwoNums) = (3, 2, 0);
        UiRelifeData recycling = new();

        recycling.Get5FPCard();
        // The second call must build the same five again, not append to them.
        recycling.Get5FPCard();

        Assert.Equal([100, 90, 80, 70, 65, 60, 50], CardList.me.cards.Select(hero => hero.card.Fp));
        Assert.Equal(CardList.me.cards.Take(5).Select(hero => hero.data.Id), recycling._fp5);
    }

    [Fact]
    public void The_sources_of_a_drop_are_listed_once_each_with_the_open_stage_first()
    {
        var firstStage = Table<InstanceData>.me.Require(10101);
        // Takes the first drop of that stage that is a known item and not of kind Exp.
        var drop = Table<DropItemData>
            .me.Require(firstStage.Drop1)
            .Items.First(id => Item.Of(id, 1)?.Kind != ENUM_ITEMTYPE.Exp);

        var stages = new GainData().CheckHeroFragIns(drop);

        Assert.Equal(firstStage.Id, stages[0]);
        Assert.Distinct(stages);

        // Each stage keeps its first entry, in its place, even where two entries are alike.
        List<DropItemProb> found =
        [
            new(1, 10102, 50, 1),
            new(2, 10101, 60, 1),
            new(1, 10102, 50, 1),
            new(3, 10101, 10, 2),
        ];
        // The list is changed in place and entries count as equal by stage alone. Drop 3 goes
        // because stage 10101 is already there, although its other values differ. Removing the
        // third entry by value would delete the first one instead.
        GainData.RemoveEqualListItem(found);
        Assert.Equal([(1, 10102), (2, 10101)], found.Select(entry => (entry.dropid, entry.instanceId)));
    }
}
