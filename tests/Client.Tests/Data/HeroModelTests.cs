/*
 * Checks the models behind the hero screens: lists and paging, worn equipment and artifacts,
 * mastery, advancement, gods in training and the red points that mark a possible upgrade. A test
 * sets up the player's state through helpers such as Own, Hold and Piece, lets the model refresh,
 * and reads the result. Several models are shared objects that keep their last state, so the
 * refresh call must come after the change it should show. Tables and globals replaced for a check
 * are restored in finally blocks.
 */
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class HeroModelTests : PlayerTest
{
    [Fact]
    public void A_hero_with_enough_fragments_stands_before_the_owned_ones()
    {
        var (owned, wanted) = (HeroIds[0], HeroIds[1]);
        Own(owned);
        var list = UiListHeroData.me;
        // The fragment count is read from the codex, so the checks below sit exactly one below and
        // exactly at the hero's own requirement.
        var needed = new HeroTuJianData().GetShowCard(wanted)!.Soulstone.TotalNum;

        Hold(wanted, needed - 1);
        Assert.False(list.CheckHeroFrag());
        Hold(wanted, needed);
        Assert.True(list.CheckHeroFrag());

        // The second argument takes two forms. False lists the recruitable hero before the owned
        // one, and a hero id brings that hero to the front, which turns the order round here.
        list.Select(RoleData.HeroType, false);
        Assert.Equal([wanted, owned], list.mHerolist.Select(hero => hero.data.Id));
        list.Select(RoleData.HeroType, owned);
        Assert.Equal([owned, wanted], list.mHerolist.Select(hero => hero.data.Id));
        list.Select(RoleData.HeroType, true);
        Assert.Equal(wanted, list.m_HeroFraglist[0].data.Id);
    }

    [Fact]
    public void The_codex_leafs_through_owned_and_missing_heroes_and_stops_at_either_end()
    {
        var (owned, missing) = (HeroIds[0], HeroIds[1]);
        Own(owned);
        var codex = DataManager.getHeroTuJianData();
        var shown = codex.GetShowCard(missing)!;
        // A missing hero is shown with a blank card, whose id is 0, beside its real table row.
        Assert.Equal((0, missing), (shown.card.Id, shown.data.Id));
        // An unknown id gives null and leaves the current card as it was.
        Assert.Null(codex.GetShowCard(987_654));
        Assert.Same(shown, codex.curCard);

        codex.InitCardData(owned);
        Assert.Equal(0, codex.nIndex);
        Assert.True(codex.IsMax(false));
        Assert.False(codex.NextOrPreData(false));
        Assert.Equal(0, codex.nIndex);
        var last = codex.cards.Count - 1;
        // The argument gives the direction, true being forward. The loop ends because a step past
        // the last card returns false and leaves the index in place.
        while (codex.NextOrPreData(true)) { }
        Assert.Equal((last, true), (codex.nIndex, codex.IsMax(true)));
        Assert.Same(codex.cards[last], codex.showCard);
    }

    [Fact]
    public void Paging_wraps_round_and_leaves_the_equipment_picker()
    {
        // The list runs by falling power, so the hero with 9 is at index 0 and stepping back from
        // there must wrap to the one with 1.
        var (strong, weak) = (Own(HeroIds[1], power: 9), Own(HeroIds[0], power: 1));
        var screen = UiCardData.me;
        screen.Refresh(0);
        screen.SetTab(UiCardData.Tab.EquipChangeArea);

        screen.SetPrev();
        Assert.Equal((weak, UiCardData.Tab.EquipArea), (screen.card, screen.tab));
        screen.SetNext();
        Assert.Same(strong, screen.card);
    }

    [Fact]
    public void The_hero_on_show_counts_its_suits_fills_its_artifact_slots_and_picks_its_potion()
    {
        var hero = Own(HeroIds[0]);
        var screen = UiCardData.me;
        Assert.Equal(
            (true, true, true, false, false, true, 2001, 5),
            (
                screen.isClick,
                screen.jiHuoBtnShow,
                screen.isCanClick,
                screen.isBreakOneKeyStep,
                screen.IsBreakKeyStep,
                screen.mainPanel.isNowEquip,
                screen.mainPanel.mCurrentUseId,
                screen.skillArea.items.Length
            )
        );

        // Two suits with at least four rows are needed, so that the same four slots can hold one
        // whole suit first and two halves afterwards.
        var suits = Rows<EquipmentData>().GroupBy(row => row.SuiteId).Where(suit => suit.Count() >= 4).Take(2).ToList();
        Wear(suits[0].Where(row => row.Type <= 4));
        Assert.True(screen.mainPanel.haveFourSuit);
        Assert.Equal(4, screen.suit.mSuit[suits[0].Key].onNum);

        Wear(suits[0].Where(row => row.Type <= 2).Concat(suits[1].Where(row => row.Type is 3 or 4)));
        Assert.False(screen.mainPanel.haveFourSuit);
        // The count is built afresh on each update: the first suit drops from 4 to 2 instead of
        // keeping its earlier figure.
        Assert.Equal([2, 2], screen.suit.mSuit.Values.Select(suit => suit.onNum));

        // The chosen artifact also has an item row under the same id.
        var kind = Rows<ArtifactTableData>().First(row => Table<ItemData>.me.GetById(row.Id) is not null);
        Player.Bag.Artifact[77] = new() { Id = 77, ArtifactId = kind.Id };
        // The card keys its artifact slots from 1 and the panel from 0, so key 2 shows up at index
        // 1 and index 0 stays null.
        hero.card.Artifacts = new() { [2] = 77 };
        screen.UpdateCard();
        Assert.Equal((null, 77), (screen.mainPanel.artifacts[0], screen.mainPanel.artifacts[1]?.artifect.Id));

        // The largest potion goes first; none at all gives 0.
        Assert.Equal(0, screen.mainPanel.GetDrugId());
        Hold(2001, 1);
        Assert.Equal(2001, screen.mainPanel.GetDrugId());
        Hold(2003, 1);
        Assert.Equal(2003, screen.mainPanel.GetDrugId());

        // Puts one piece per slot on the hero and refreshes the screen. Ids start above the
        // present bag count, so a second call adds new pieces rather than overwriting the first
        // four.
        void Wear(IEnumerable<EquipmentData> rows)
        {
            var first = 9000 + Player.Bag.Equip.Count;
            hero.card.Equips = new long[4];
            foreach (var row in rows.GroupBy(row => row.Type).Select(slot => slot.First()))
            {
                int id = first + row.Type;
                Player.Bag.Equip[id] = new()
                {
                    Id = id,
                    EquipId = row.Id,
                    CardId = hero.card.Id,
                };
                hero.card.Equips[row.Type - 1] = id;
                // The equipment list is filled separately from the bag, so a new piece has to be
                // entered in both.
                EquipList.me.UpdateEquip(Player.Bag.Equip[id]);
            }
            screen.UpdateCard();
        }
    }

    [Fact]
    public void A_heros_quality_gives_its_suffix_and_a_review_shows_its_stand_in_unless_the_row_keeps_its_own()
    {
        var hero = Own(HeroIds[0]);
        var screen = UiCardData.me;
        screen.UpdateCard();
        // Reads both suffixes at once, because the next call changes the quality of the same card.
        // True gives the suffix of one quality lower: quality 7 has none of its own, but shows the
        // +2 of quality 6.
        string[] Suffixes(int quality)
        {
            hero.card.Quality = quality;
            return [screen.JinjieNum(false), screen.JinjieNum(true)];
        }
        Assert.Equal(
            [
                ["+2", "+1"],
                ["", "+2"],
            ],
            new[] { Suffixes(6), Suffixes(7) }
        );
        // Talent grades 3 and 4 borrow the colours of qualities 7 and 11, and grade 1 gives three
        // clear colours.
        Assert.Equal(
            [screen.GetColorsByQuality(7), screen.GetColorsByQuality(11), [Color.Clear, Color.Clear, Color.Clear]],
            new[] { screen.GetColorGodTalent(3), screen.GetColorGodTalent(4), screen.GetColorGodTalent(1) }
        );

        var (rows, map, bound) = (Rows<ModelChangeData>(), GameData.Ins.mAppleLoadingMapData, CardArt.IsInReview);
        try
        {
            // The check is bound to the live property, so changing the map below switches the
            // review on and off without binding it again.
            CardArt.IsInReview = () => GameData.Ins.IsInStoreReview;
            // A "0" in a row means that the hero keeps its own name for that field. Row 1
            // therefore replaces just the picture and row 2 just the model.
            Table<ModelChangeData>.me.Fill([
                new()
                {
                    Id = 1,
                    ModelName = "0",
                    Card2DFigure = "Stand-in",
                },
                new()
                {
                    Id = 2,
                    ModelName = "Lantern",
                    Card2DFigure = "0",
                },
            ]);
            GameData.Ins.mAppleLoadingMapData = new() { [GameData.m_appleSubmitOpen] = "5" };
            Assert.Equal("Own", screen.GetCardIconName(1, "Own"));
            GameData.Ins.mAppleLoadingMapData[GameData.m_appleSubmitOpen] = "6";
            Assert.Equal(
                ("Own", "Stand-in", "Lantern", "Own", "Own"),
                (
                    screen.GetCardModelName(1, "Own"),
                    screen.GetCardIconName(1, "Own"),
                    screen.GetCardModelName(2, "Own"),
                    screen.GetCardIconName(2, "Own"),
                    screen.GetCardModelName(3, "Own")
                )
            );
            // The array overload returns two names here, although three go in.
            Assert.Equal(["Lantern", "Lantern"], screen.GetCardModelName(2, ["Own", "Own", "Own"]));
        }
        finally
        {
            (GameData.Ins.mAppleLoadingMapData, CardArt.IsInReview) = (map, bound);
            // Other tests read this table too, so its former rows go back even when an assertion
            // fails.
            Table<ModelChangeData>.me.Fill(rows);
        }
    }

    [Fact]
    public void Wearing_the_best_changes_only_the_slots_that_gain()
    {
        Player.TeamLevel = 80;
        Player.Instance.Instances = Rows<InstanceData>().ToDictionary(stage => stage.Id, _ => 3);
        var hero = Own(HeroIds[0]);
        // Slot 1 offers an equal piece and so no gain, slot 2 a better one, slot 3 nothing, and
        // slot 4 is empty with a piece in the bag to fill it.
        Piece(1, slot: 1, level: 5, hero);
        Piece(2, slot: 1, level: 5);
        Piece(3, slot: 2, level: 1, hero);
        Piece(4, slot: 2, level: 2);
        Piece(5, slot: 4);
        var screen = UiCardData.me;
        screen.UpdateCard();

        screen.ScreeningEquip();

        // The two strings are read side by side: slots 2 and 4 get pieces 4 and 5.
        Assert.Equal(("2-4", "4-5"), (screen.addrId, screen.onEquipId));
        // The scratch list holds the last slot's search: its worn piece, if any, and the bag's pieces, strongest first.
        Assert.Equal([5], screen.m_equiplist.Select(piece => piece.equip.Id));
        // One more equal piece for slot 1 changes nothing, since a swap needs a real gain.
        Piece(6, slot: 1, level: 5);
        screen.ScreeningEquip();
        Assert.Equal(("2-4", "4-5"), (screen.addrId, screen.onEquipId));
        Assert.Equal([5], screen.m_equiplist.Select(piece => piece.equip.Id));
        Assert.False(screen.CheckIsCanActive(hero));
        // The red point is narrower than the search. Index 1 stays dark although piece 4 is better
        // than the worn one, while index 3 lights up because its slot is empty and piece 5 fits.
        Assert.Equal(
            [false, false, false, true],
            Enumerable.Range(0, 4).Select(slot => screen.CheckIsCanEquipRed(slot, hero))
        );
    }

    [Fact]
    public void A_step_lights_up_with_exactly_its_materials_until_it_is_done()
    {
        var hero = Own(HeroIds[0]);
        TupoData steps = new();
        var row = steps.getCardQualityLevelData(1, isnext: false, hero)!;
        // The level is met before any material is held, so the first dark result comes from the
        // empty bag.
        hero.card.Level = row.NeedLevel;
        Assert.False(steps.IsShowRedPoint(hero, 1));

        foreach (var (id, count) in row.Item.Zip(row.ItemNum))
            Hold(id, count);
        // The coins are left to the server.
        Player.Coin = 0;
        Assert.True(steps.IsShowRedPoint(hero, 1));
        Assert.True(UiCardData.me.CheckRedPointForMain());

        var (first, needed) = (row.Item[0], row.ItemNum[0]);
        Hold(first, needed - 1);
        Assert.False(steps.IsShowRedPoint(hero, 1));
        // A material that the row asks none of must still be in the bag, if only as none.
        row.ItemNum[0] = 0;
        try
        {
            Player.Bag.Item.Remove(first);
            Assert.False(steps.IsShowRedPoint(hero, 1));
            // An entry with count 0 passes where a missing entry does not, because the check asks
            // whether the bag knows the item at all.
            Player.Bag.Item[first] = 0;
            Assert.True(steps.IsShowRedPoint(hero, 1));
        }
        finally
        {
            // The row belongs to the shared table, so its real count must return whatever the
            // assertions do.
            row.ItemNum[0] = needed;
        }

        // Step n is recorded in bit n, so step 1 is bit 1 and the value is 2.
        hero.card.Step = 1 << 1;
        Assert.False(steps.IsShowRedPoint(hero, 1));
    }

    [Fact]
    public void A_master_level_is_announced_once_and_only_for_the_hero_last_seen()
    {
        var (hero, other) = (Own(HeroIds[0]), Own(HeroIds[1]));
        List<(int, int)> changes = [];
        // The callback records each announced change as a pair of old and new level, so both the
        // number of announcements and their content can be checked.
        MasterWatch watch = new(MasterGrowthType.CardEnhance, (before, now) => changes.Add((before, now)));

        watch.Read(hero);
        // The weakest of the four values decides: 10 gives level 1, whatever the 30 says. The
        // first read after this announces 0 to 1, and the second finds nothing new.
        hero.card.StepEnhanceLevel = [10, 12, 30, 19];
        watch.Read(hero);
        watch.Read(hero);
        watch.Read(other);
        // The lowest value is now 20, which makes level 2. The other hero was read in between, so
        // this read returns the level without announcing it.
        hero.card.StepEnhanceLevel = [20, 20, 30, 20];

        Assert.Equal(2, watch.Read(hero));
        Assert.Equal([(0, 1)], changes);
    }

    [Fact]
    public void The_master_screen_shows_the_weakest_piece_and_an_empty_slot()
    {
        var hero = Own(HeroIds[0]);
        foreach (var (slot, level) in ((int[])[34, 40, 52]).Index())
            Piece(slot + 1, slot + 1, level, hero);
        // Init sets up the records once, and UpdateData then fills the one chosen by showType.
        MasterGrowthData screen = new() { mCard = hero, showType = MasterGrowthType.EquipStrength };
        screen.Init();
        screen.UpdateData();
        // An empty slot counts as the weakest piece, so the levels 34, 40 and 52 in the other
        // three give nothing.
        Assert.Equal(0, screen.getSingleData().level);
        Assert.Equal([true, true, true, false], screen.getSingleData().itemDatas.Select(row => row.isEquip));

        Piece(4, 4, 61, hero);
        screen.UpdateData();
        // With four pieces the lowest, 34, gives level 3. The next goal is 40 for every row,
        // including the pieces already past it.
        Assert.Equal(3, screen.getSingleData().level);
        Assert.All(screen.getSingleData().itemDatas, row => Assert.Equal(40, row.nextProgress));
    }

    [Fact]
    public void A_mastery_slot_whose_piece_is_not_in_the_equipment_list_leads_nowhere()
    {
        var hero = Own(HeroIds[0]);
        Piece(1, 1, 34, hero);
        // The card names a piece that the equipment list does not hold. Its row gets id 0, just
        // like the two empty slots, so it opens no piece.
        hero.card.Equips[1] = 9_999;
        MasterGrowthData screen = new() { mCard = hero, showType = MasterGrowthType.EquipStrength };
        screen.Init();
        screen.UpdateData();
        Assert.Equal([1L, 0, 0, 0], screen.getSingleData().itemDatas.Select(row => row.equipid));
    }

    [Fact]
    public void The_master_records_come_in_their_order_and_keep_their_rows_from_fill_to_fill()
    {
        var hero = Own(HeroIds[0]);
        var piece = Piece(1, 1, level: 34, hero);
        var screen = DataManager.getMasterGrowthData();
        Assert.Equal(
            [
                MasterGrowthType.CardEnchant,
                MasterGrowthType.CardCultivate,
                MasterGrowthType.CardEnhance,
                MasterGrowthType.EquipStrength,
                MasterGrowthType.EquipUpStar,
                MasterGrowthType.ArtifactStrength,
                MasterGrowthType.ArtifactUpStar,
            ],
            screen.masterPanelDatas.Keys
        );
        // A fresh equipment model starts at the Unread mark rather than at 0, so a first reading
        // can be told from a real change.
        Assert.Equal((MasterWatch.Unread, 0), (new UiEquipStrengthData().masterGrowthLv, new StrengthenData().cardid));
        var equipment = DataManager.getEquipStrengthData();

        (screen.mCard, screen.showType) = (hero, MasterGrowthType.EquipStrength);
        screen.UpdateData();
        var rows = screen.getSingleData().itemDatas;
        // Filling the screen also writes to the shared equipment model: it gets the mastery level
        // and the hero's table id.
        Assert.Equal((0, hero.data.Id), (equipment.masterGrowthLv, equipment.showcardid));
        Assert.Equal(34, rows[0].level);

        // The piece leaves both the list and the card's slot before the refill.
        EquipList.me.DelEquip(piece.equip.Id);
        hero.card.Equips[0] = 0;
        screen.UpdateData();
        // The refill reuses the same list and clears the old figures in it, so code holding on to
        // the rows sees the update.
        Assert.Same(rows, screen.getSingleData().itemDatas);
        Assert.Equal((false, 0, 0L), (rows[0].isEquip, rows[0].level, rows[0].equipid));
    }

    [Fact]
    public void Each_equipment_mastery_gives_its_rows_its_own_figure_alone()
    {
        var hero = Own(HeroIds[0]);
        // Level 34 and star 20 differ, so a figure landing in the wrong mastery would show. Twenty
        // star steps count as two whole stars.
        Piece(1, 1, level: 34, hero).equip.Star = 20;
        MasterGrowthData screen = new() { mCard = hero, showType = MasterGrowthType.EquipStrength };
        screen.Init();
        screen.UpdateData();
        var row = screen.getSingleData().itemDatas[0];
        Assert.Equal((34, 0, 34), (row.level, row.stars, row.nowProgress));

        // Changing the type takes effect with the next UpdateData, and the star record then leaves
        // the level at 0.
        screen.showType = MasterGrowthType.EquipUpStar;
        screen.UpdateData();
        row = screen.getSingleData().itemDatas[0];
        Assert.Equal((0, 2, 2), (row.level, row.stars, row.nowProgress));
    }

    [Fact]
    public void The_automatic_lineup_leaves_out_the_fallen_and_uses_nobody_twice()
    {
        // Power falls with the rank, so ids runs from strongest to weakest and the expected order
        // can be read off it.
        int[] ids = [.. HeroIds[..6].Select((id, rank) => Own(id, power: 100 - rank).data.Id)];
        // Zero Hp marks the strongest hero as fallen, which makes the second one lead the lineup.
        Player.Expd.CardsInfo[ids[0]] = new() { Hp = 0 };
        UiGridData grid = new()
        {
            m_gridType = GridType.CrusadeGrid,
            unlockNums = 2,
            unlockAidOneNums = 1,
            unlockAidTwoNums = 1,
        };

        var lineup = grid.GetOneCardIds([.. CardList.me.cards], null);

        // The three groups start at fixed places in one array: the main slots at 0, the first aid
        // slots at 11 and the second at 16. Locked or unfilled places hold 0. Four heroes fill the
        // four open slots, each once.
        Assert.Equal(
            [(0, ids[1]), (1, ids[2]), (11, ids[3]), (16, ids[4])],
            lineup.Index().Where(slot => slot.Item != 0)
        );
        // Of the six owned heroes one has fallen, which leaves five able to fight, more than the
        // open slots can take.
        Assert.Equal(5, grid.GetCanBattleCardsNum());
    }

    [Fact]
    public void A_card_at_its_limits_can_be_shown_and_offers_no_further_star()
    {
        const int TopLevel = 80;
        Player.TeamLevel = TopLevel;
        Player.SkillPoint.Value = 20;
        Player.Instance.Instances = Rows<InstanceData>().ToDictionary(stage => stage.Id, _ => 3);
        // Holding 9999 of every item makes sure that the limits, not missing materials, are what
        // stops an upgrade.
        Player.Bag.Item = new(Rows<ItemData>().ToDictionary(item => item.Id, _ => 9999));
        GodData gods = new();
        // The god list has to be built before the loop below reads it for ids.
        gods.setGodList();
        foreach (var id in HeroIds.Concat(gods.m_cardGods.Select(god => god.Id)))
            Player.Cards[id] = NewCards.Raised(id, TopLevel, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
        // The cards were written straight to the player's data, so the lists are rebuilt before
        // they are read.
        Rebuild();

        var screen = UiCardData.me;
        foreach (var (place, hero) in CardList.me.cards.Index())
        {
            screen.Refresh(place);
            Assert.Equal(UiCardData.MainPanel.NoMoreStars, screen.mainPanel.starMaxExp);
            Assert.False(
                screen.CheckHeroShengXing(hero) || screen.CheckHeroShengJi(hero) || screen.CheckSkillPointMax(hero)
            );
            // Enchanting still has room on these cards, so its red point must light up while the
            // other upgrades stay dark.
            Assert.True(DataManager.getUiCardAdvancedData().CheckRedPoint(hero, UiAdvancedType.Enchant));
        }
        foreach (var god in gods.m_cardGods)
        {
            // The god is chosen first, because UpdateSkillData fills the two skill lists for the
            // current one.
            gods.SetMCardData(god.Id);
            gods.UpdateSkillData();
            Assert.All(gods.m_GodSkillDatasLeft.Concat(gods.m_GodSkillDatasRight), slot => Assert.Equal(1, slot.level));
            Assert.False(gods.CheckUpStarRedPoint(god.Id) || gods.CheckUpLevelRedPoint(god.Id));
        }
    }

    [Fact]
    public void A_material_counts_as_collectable_from_the_ordinary_drops_of_a_played_stage_only()
    {
        // A drop without a table row counts as empty, so unused drop columns need no special case.
        static int[] ItemsOf(int drop) => Table<DropItemData>.me.GetById(drop)?.Items ?? [];
        static HashSet<int> Ordinary(InstanceData stage) =>
            [.. ((int[])[stage.Drop1, stage.Drop2, stage.Drop3, stage.Drop4, stage.Drop5]).SelectMany(ItemsOf)];
        var stages = Rows<InstanceData>();
        // The stage must have a boss item that its ordinary drops lack, or the second assertion
        // below would prove nothing.
        var played = stages.First(stage => ItemsOf(stage.Boss1Drop).Except(Ordinary(stage)).Any() && stage.Drop1 != 0);
        var bossOnly = ItemsOf(played.Boss1Drop).Except(Ordinary(played)).First();
        var unplayedOnly = stages.SelectMany(Ordinary).First(item => !Ordinary(played).Contains(item));
        // A single played stage makes the ordinary items of other stages uncollectable.
        Player.Instance.Instances = new() { [played.Id] = 3 };
        var advancement = DataManager.getUiCardAdvancedData();

        Assert.True(advancement.IsCanCollect(ItemsOf(played.Drop1)[0]));
        Assert.False(advancement.IsCanCollect(bossOnly));
        Assert.False(advancement.IsCanCollect(unplayedOnly));
    }

    [Fact]
    public void Paging_the_advancement_screen_back_from_the_first_hero_shows_the_last_and_the_hero_screen_follows()
    {
        foreach (var id in HeroIds.Take(3))
            Own(id);
        var advancement = DataManager.getUiCardAdvancedData();
        advancement.UPdateCardList();
        UiCardData.me.index = 0;
        // The advancement screen takes its starting place from the hero screen, so that index is
        // set just before.
        advancement.initIndex();

        advancement.PreIndex();

        var last = UiCardData.me.m_FixCardList.Count - 1;
        // Three heroes make 2 the last index. Both screens move together, first back from 0 to 2
        // and then forward to 0 again.
        Assert.Equal((2, 2), (advancement.index, UiCardData.me.index));
        Assert.Same(CardList.me.GetSingleCard(UiCardData.me.m_FixCardList[last].data.Id), advancement.m_showCard);
        advancement.NextIndex();
        Assert.Equal((0, 0), (advancement.index, UiCardData.me.index));
    }

    [Fact]
    public void Enhancement_adds_each_blocks_growth_and_stops_at_the_last_level_of_the_team_levels_run()
    {
        var hero = HeroIds[0];
        var strengthen = DataManager.getUiCardAdvancedData().getStrengthenData();
        // Blocks count from 0 here and from 1 in the table key, so block 0 of a hero is row hero ×
        // 100 + 1. Index 1 holds the growth of property 2.
        int Growth(int block) => Table<CardEnhanceData>.me.Require(hero * 100 + block + 1).EnhanceGrowth[1];
        // Level 1 has gained nothing. Level 10 has made nine steps in the first block, and the
        // step to 11 is the first to use the second block's growth.
        Assert.Equal(
            (0, 9 * Growth(0), 9 * Growth(0) + Growth(1)),
            (
                strengthen.getProValue(hero, 1, 2),
                strengthen.getProValue(hero, 10, 2),
                strengthen.getProValue(hero, 11, 2)
            )
        );

        var levels = Rows<CardEnhanceLevelData>();
        var count = levels.Count;
        // Five levels are asked for but two rows are left, so the cost ends with the table instead
        // of running past it.
        Assert.Equal(levels[count - 2].Coin + levels[count - 1].Coin, strengthen.getNeedCoin(count - 2, 5));
        foreach (var teamLevel in levels.Select(row => row.NeedLevel).Distinct())
        {
            Player.TeamLevel = teamLevel;
            var run = levels.FindAll(row => row.NeedLevel == teamLevel);
            // The limit is the last level open at this team level, and it never goes beyond the
            // row count less one.
            Assert.Equal(Math.Min(run[^1].Level, count - 1), strengthen.getMaxLevel());
        }
    }

    [Fact]
    public void An_enchant_step_lights_up_with_its_materials_alone_once_enchanting_is_open()
    {
        var hero = Own(HeroIds[0]);
        var enchant = DataManager.getUiCardAdvancedData().getEnchantData();
        var next = enchant.getEnchantData(hero.data.Id, 1, 1)!;
        foreach (var (item, count) in next.Item.Zip(next.ItemNum))
            Hold(item, count);
        // The materials are in the bag and the coins are at 0, so the dark result before the team
        // level rises comes from enchanting still being closed.
        Player.Coin = 0;
        Assert.False(enchant.IsShowRedPoint(hero, 1));

        Player.TeamLevel = 80;
        Assert.True(enchant.IsShowRedPoint(hero, 1));
        Hold(next.Item[0], next.ItemNum[0] - 1);
        Assert.False(enchant.IsShowRedPoint(hero, 1));
        Hold(next.Item[0], next.ItemNum[0]);
        // Enchant levels are stored from index 0, so index 1 belongs to step 2, which offers
        // nothing more at the top level.
        hero.card.StepEnchantLevel[1] = HeroGrowth.TopEnchantLevel;
        Assert.False(enchant.IsShowRedPoint(hero, 2));
    }

    [Fact]
    public void A_done_breakthrough_step_reads_the_next_qualitys_row_and_all_four_open_the_rise()
    {
        var hero = Own(HeroIds[0]);
        var tupo = DataManager.getUiCardAdvancedData().getTupoData();
        (hero.card.Quality, hero.card.Step) = (3, 0b01011);
        var id = hero.data.Id * 1000;
        Assert.Equal(
            [id + 40, id + 30, id + 40, id + 30, id + 50, id + 40],
            [
                .. Enumerable.Range(1, 4).Select(step => tupo.getCardQualityId(step, false, hero)),
                tupo.getCardQualityId(1, true, hero),
                tupo.getCardQualityId(2, true, hero),
            ]
        );
        Assert.False(tupo.isCanTuPo(hero));
        // Bits 1 to 4 stand for the four steps; bit 0 is not needed for the rise.
        hero.card.Step = 0b11110;
        Assert.True(tupo.isCanTuPo(hero));
    }

    [Fact]
    public void A_god_in_training_gains_star_experience_by_the_whole_minute()
    {
        const int God = 100001;
        var god = Player.Cards[God] = NewCards.Recruit(God);
        Rebuild();
        // The god is exactly one minute's experience short of its next star, so 59 seconds must
        // not be enough and 60 must.
        god.ExpStar = Table<AnimationUpStarData>.me.Require(God * 100 + god.Star).NeedExp - GodData.StarExpPerMinute;
        GodData gods = new();

        // The first case has a full minute but no god in training, so time alone adds nothing.
        Assert.Equal([false, false, true], [IsLit(training: 0, seconds: 60), IsLit(God, 59), IsLit(God, 60)]);

        // The talent check counts the souls in the bag and keeps the count.
        Player.Bag.Item[5099] = 3;
        Assert.Equal((true, 3), (gods.CheckCanUpSkillPoint(God), gods.bagNum));
        Player.Bag.Item.Remove(5099);
        Assert.Equal((false, 0), (gods.CheckCanUpSkillPoint(God), gods.bagNum));

        // Sets the trained god and the server time, then asks for the red point, so each case is
        // independent of the one before.
        bool IsLit(int training, int seconds)
        {
            (Player.AnimalTraining, ServerTime.me.serverTime) = (training, seconds);
            return gods.CheckUpStarRedPoint(God);
        }
    }

    /// <summary>
    /// The two columns divide the ranks differently. Rank 7 opens a quality band and has no suffix,
    /// but is already the second moon. Rank 10 is +3 and fifth moon, and rank 16 loses its suffix
    /// while the suns count on to six.
    /// </summary>
    [Theory]
    [InlineData(0, "", "0-Star")]
    [InlineData(3, "+1", "3-Star")]
    [InlineData(7, "", "2-Moon")]
    [InlineData(10, "+3", "5-Moon")]
    [InlineData(15, "+4", "5-Sun")]
    [InlineData(16, "", "6-Sun")]
    public void Ranks_are_counted_within_their_band(int rank, string asQuality, string asStars) =>
        Assert.Equal((asQuality, asStars), (CardUtils.JinjieNum(rank), CardUtils.CardStarLevelLogic(rank)));

    /// <summary>
    /// Talents 5 and 6 share one frame, and values outside the range, such as 0 and 7, give an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "cardquality/kapaipinzhi4")]
    [InlineData(3, "cardquality/kapaipinzhi7")]
    [InlineData(5, "cardquality/kapaipinzhi11")]
    [InlineData(6, "cardquality/kapaipinzhi11")]
    [InlineData(7, "")]
    public void A_legendary_hero_of_talent_6_wears_the_gold_frame_like_talents_4_and_5(int talent, string frame) =>
        Assert.Equal(frame, CardUtils.getTalentBoxName(talent));
}
