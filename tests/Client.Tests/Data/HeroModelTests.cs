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
        var needed = new HeroTuJianData().GetShowCard(wanted)!.Soulstone.TotalNum;

        Hold(wanted, needed - 1);
        Assert.False(list.CheckHeroFrag());
        Hold(wanted, needed);
        Assert.True(list.CheckHeroFrag());

        list.Select(RoleData.HeroType, false);
        Assert.Equal([wanted, owned], list.mHerolist.Select(hero => hero.data.Id));
        list.Select(RoleData.HeroType, owned);
        Assert.Equal([owned, wanted], list.mHerolist.Select(hero => hero.data.Id));
        list.Select(RoleData.HeroType, true);
        Assert.Equal(wanted, list.m_HeroFraglist[0].data.Id);
    }

    [Fact]
    public void Paging_wraps_round_and_leaves_the_equipment_picker()
    {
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

        var suits = Rows<EquipmentData>().GroupBy(row => row.SuiteId).Where(suit => suit.Count() >= 4).Take(2).ToList();
        Wear(suits[0].Where(row => row.Type <= 4));
        Assert.True(screen.mainPanel.haveFourSuit);
        Assert.Equal(4, screen.suit.mSuit[suits[0].Key].onNum);

        Wear(suits[0].Where(row => row.Type <= 2).Concat(suits[1].Where(row => row.Type is 3 or 4)));
        Assert.False(screen.mainPanel.haveFourSuit);
        Assert.Equal([2, 2], screen.suit.mSuit.Values.Select(suit => suit.onNum));

        var kind = Rows<ArtifactTableData>().First(row => Table<ItemData>.me.GetById(row.Id) is not null);
        Player.Bag.Artifact[77] = new() { Id = 77, ArtifactId = kind.Id };
        hero.card.Artifacts = new() { [2] = 77 };
        screen.UpdateCard();
        Assert.Equal((null, 77), (screen.mainPanel.artifacts[0], screen.mainPanel.artifacts[1]?.artifect.Id));

        // The largest potion goes first; none at all gives 0.
        Assert.Equal(0, screen.mainPanel.GetDrugId());
        Hold(2001, 1);
        Assert.Equal(2001, screen.mainPanel.GetDrugId());
        Hold(2003, 1);
        Assert.Equal(2003, screen.mainPanel.GetDrugId());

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
        Assert.Equal(
            [screen.GetColorsByQuality(7), screen.GetColorsByQuality(11), [Color.Clear, Color.Clear, Color.Clear]],
            new[] { screen.GetColorGodTalent(3), screen.GetColorGodTalent(4), screen.GetColorGodTalent(1) }
        );

        var (rows, map, bound) = (Rows<ModelChangeData>(), GameData.Ins.mAppleLoadingMapData, CardArt.IsInReview);
        try
        {
            CardArt.IsInReview = () => GameData.Ins.IsInStoreReview;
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
            Assert.Equal(["Lantern", "Lantern"], screen.GetCardModelName(2, ["Own", "Own", "Own"]));
        }
        finally
        {
            (GameData.Ins.mAppleLoadingMapData, CardArt.IsInReview) = (map, bound);
            Table<ModelChangeData>.me.Fill(rows);
        }
    }

    [Fact]
    public void Wearing_the_best_changes_only_the_slots_that_gain()
    {
        Player.TeamLevel = 80;
        Player.Instance.Instances = Rows<InstanceData>().ToDictionary(stage => stage.Id, _ => 3);
        var hero = Own(HeroIds[0]);
        Piece(1, slot: 1, level: 5, hero);
        Piece(2, slot: 1, level: 5);
        Piece(3, slot: 2, level: 1, hero);
        Piece(4, slot: 2, level: 2);
        Piece(5, slot: 4);
        var screen = UiCardData.me;
        screen.UpdateCard();

        screen.ScreeningEquip();

        Assert.Equal(("2-4", "4-5"), (screen.addrId, screen.onEquipId));
        Assert.Empty(screen.m_equiplist);
        Assert.False(screen.CheckIsCanActive(hero));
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
        hero.card.Level = row.NeedLevel;
        Assert.False(steps.IsShowRedPoint(hero, 1));

        foreach (var (id, count) in row.Item.Zip(row.ItemNum))
            Hold(id, count);
        Assert.True(steps.IsShowRedPoint(hero, 1));
        Assert.True(UiCardData.me.CheckRedPointForMain());

        hero.card.Step = 1 << 1;
        Assert.False(steps.IsShowRedPoint(hero, 1));
    }

    [Fact]
    public void A_master_level_is_announced_once_and_only_for_the_hero_last_seen()
    {
        var (hero, other) = (Own(HeroIds[0]), Own(HeroIds[1]));
        List<(int, int)> changes = [];
        MasterWatch watch = new(MasterGrowthType.CardEnhance, (before, now) => changes.Add((before, now)));

        watch.Read(hero);
        hero.card.StepEnhanceLevel = [10, 12, 30, 19];
        watch.Read(hero);
        watch.Read(hero);
        watch.Read(other);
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
        MasterGrowthData screen = new() { mCard = hero, showType = MasterGrowthType.EquipStrength };
        screen.UpdateData();
        Assert.Equal(0, screen.getSingleData().level);
        Assert.Equal([true, true, true, false], screen.getSingleData().itemDatas.Select(row => row.isEquip));

        Piece(4, 4, 61, hero);
        screen.UpdateData();
        Assert.Equal(3, screen.getSingleData().level);
        Assert.All(screen.getSingleData().itemDatas, row => Assert.Equal(40, row.nextProgress));
    }

    [Fact]
    public void Each_equipment_mastery_gives_its_rows_its_own_figure_alone()
    {
        var hero = Own(HeroIds[0]);
        Piece(1, 1, level: 34, hero).equip.Star = 20;
        MasterGrowthData screen = new() { mCard = hero, showType = MasterGrowthType.EquipStrength };
        screen.UpdateData();
        var row = screen.getSingleData().itemDatas[0];
        Assert.Equal((34, 0, 34), (row.level, row.stars, row.nowProgress));

        screen.showType = MasterGrowthType.EquipUpStar;
        screen.UpdateData();
        row = screen.getSingleData().itemDatas[0];
        Assert.Equal((0, 2, 2), (row.level, row.stars, row.nowProgress));
    }

    [Fact]
    public void The_automatic_lineup_leaves_out_the_fallen_and_uses_nobody_twice()
    {
        int[] ids = [.. HeroIds[..6].Select((id, rank) => Own(id, power: 100 - rank).data.Id)];
        Player.Expd.CardsInfo[ids[0]] = new() { Hp = 0 };
        UiGridData grid = new()
        {
            m_gridType = GridType.CrusadeGrid,
            unlockNums = 2,
            unlockAidOneNums = 1,
            unlockAidTwoNums = 1,
        };

        var lineup = grid.GetOneCardIds([.. CardList.me.cards], null);

        Assert.Equal(
            [(0, ids[1]), (1, ids[2]), (11, ids[3]), (16, ids[4])],
            lineup.Index().Where(slot => slot.Item != 0)
        );
        Assert.Equal(5, grid.GetCanBattleCardsNum());
    }

    [Fact]
    public void A_card_at_its_limits_can_be_shown_and_offers_no_further_star()
    {
        const int TopLevel = 80;
        Player.TeamLevel = TopLevel;
        Player.SkillPoint.Value = 20;
        Player.Instance.Instances = Rows<InstanceData>().ToDictionary(stage => stage.Id, _ => 3);
        Player.Bag.Item = new(Rows<ItemData>().ToDictionary(item => item.Id, _ => 9999));
        GodData gods = new();
        gods.setGodList();
        foreach (var id in HeroIds.Concat(gods.m_cardGods.Select(god => god.Id)))
            Player.Cards[id] = NewCards.Raised(id, TopLevel, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
        Rebuild();

        var screen = UiCardData.me;
        foreach (var (place, hero) in CardList.me.cards.Index())
        {
            screen.Refresh(place);
            Assert.Equal(UiCardData.MainPanel.NoMoreStars, screen.mainPanel.starMaxExp);
            Assert.False(
                screen.CheckHeroShengXing(hero) || screen.CheckHeroShengJi(hero) || screen.CheckSkillPointMax(hero)
            );
            Assert.True(DataManager.getUiCardAdvancedData().CheckRedPoint(hero, UiAdvancedType.Enchant));
        }
        foreach (var god in gods.m_cardGods)
        {
            gods.SetMCardData(god.Id);
            gods.UpdateSkillData();
            Assert.All(gods.m_GodSkillDatasLeft.Concat(gods.m_GodSkillDatasRight), slot => Assert.Equal(1, slot.level));
            Assert.False(gods.CheckUpStarRedPoint(god.Id) || gods.CheckUpLevelRedPoint(god.Id));
        }
    }

    [Fact]
    public void A_god_in_training_gains_star_experience_by_the_whole_minute()
    {
        const int God = 100001;
        var god = Player.Cards[God] = NewCards.Recruit(God);
        Rebuild();
        god.ExpStar = Table<AnimationUpStarData>.me.Require(God * 100 + god.Star).NeedExp - GodData.StarExpPerMinute;
        GodData gods = new();

        Assert.Equal([false, false, true], [IsLit(training: 0, seconds: 60), IsLit(God, 59), IsLit(God, 60)]);

        bool IsLit(int training, int seconds)
        {
            (Player.AnimalTraining, ServerTime.me.serverTime) = (training, seconds);
            return gods.CheckUpStarRedPoint(God);
        }
    }

    [Theory]
    [InlineData(0, "", "0-Star")]
    [InlineData(3, "+1", "3-Star")]
    [InlineData(7, "", "2-Moon")]
    [InlineData(10, "+3", "5-Moon")]
    [InlineData(15, "+4", "5-Sun")]
    [InlineData(16, "", "6-Sun")]
    public void Ranks_are_counted_within_their_band(int rank, string asQuality, string asStars) =>
        Assert.Equal((asQuality, asStars), (CardUtils.JinjieNum(rank), CardUtils.CardStarLevelLogic(rank)));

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
