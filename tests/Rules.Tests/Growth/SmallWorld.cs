using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules.Tests;

/// <summary>A few table rows with round numbers, so that results can be worked out by hand.</summary>
internal static class SmallWorld
{
    public const int Hero = 1001;
    public const int Partner = 1002;
    public const int God = 100001;
    public const int Potion = 201;
    public const int Sword = 12001;
    public const int Helm = 12002;
    public const int Locket = 12003;
    public const int Harp = 30001;
    public const int Loot = 1;
    public const int Token = 203;
    public const int Teacup = 8001;
    public const int Satchel = 8021;
    public const int Crate = 8041;
    public const int HerosLot = 8043;
    public const int ChoiceBox = 8061;
    public const int SwordFragment = Sword * 10;
    public const int SmallPotion = 2001;
    public const int BigPotion = 2002;
    public const int Lens = 3011;
    public const int Manual = 5031;
    public const int Pearl = 5041;
    public const int FirstAptitude = Hero * 100 + 11;
    public const int Whetstone = 5001;
    public const int StarRivet = 5002;
    public const int Salt = 5011;
    public const int Flux = 5012;
    public const int Rune = 5021;
    public const int HarpPiece = Harp * 10;
    public const int Bell = 30002;
    public const int BellPiece = Bell * 10;
    public const int Polish = 2301;
    public const int FinePolish = 2302;

    /// <summary>The quality of the sword and the helm, whose growth rows are below.</summary>
    public const int GearQuality = 4;

    private const int TalentRollPrices = 12;
    private const int Attack = 1;
    private const int Defence = 2;
    private const int MagicDefence = 3;
    private const int Health = 4;
    private const int Crit = 6;

    public const int GiftHero = 1038;
    public const int GoldenSummons = 202;

    /// <summary>The item group of the supplies that the common summoning gives.</summary>
    public const int Supplies = 101;

    private static readonly int[] Heroes = [Hero, Partner, 1010, 1031, GiftHero];
    private static readonly int[] Steps = [1, 2, 3, 4];

    public static void Fill()
    {
        FillCards();
        FillGrowth();
        FillGear();
        FillShops();
        FillHeroCosts();
        FillTower();
        FillSea();
        FillWorldBoss();
        FillWelfare();
        FillExpedition();
        Fill([
            new DropItemData
            {
                Id = Loot,
                Items = [Potion, Sword],
                Type = [7, 9],
                Count = [3, 1],
                Probs = [5000, 1000],
            },
        ]);
        Fill(
            UpTo(10)
                .Select(n => new LevelData
                {
                    Id = n,
                    Exp = 100,
                    Vigour_Max = 59 + n,
                    Vigour_Rec = 10,
                    CardLvl_Max = n + 2,
                    AnimalLvl_Max = n,
                })
        );
        Fill(UpTo(12).Select(n => new LevelCardData { Id = n, Exp = 50 }));
        // The daily tasks that the server counts as the player summons, raises skills, enhances and shops.
        Fill(
            new (int Goal, int Target)[] { (6, 2), (7, 3), (11, 3), (12, 1) }.Select(task => new TaskData
            {
                Id = 2000 + task.Goal,
                Type = 2,
                QuestType = task.Goal,
                FinishValue = task.Target,
            })
        );
        Fill(UpTo(15).Select(n => new VipLevelData { Id = n, VipExp = 100 * n }));
        Fill(
            UpTo(2)
                .Select(n => new UiGrowthData
                {
                    ID = n,
                    NeedLevel = 10 * n,
                    Diamond = 300 * n,
                })
        );
        Fill([
            new ProductData
            {
                Id = 1,
                ProductType = 1,
                VipExp = 300,
                Price = 4.99f,
                Diamond = 300,
            },
            new ProductData
            {
                Id = 3,
                VipExp = 60,
                Price = 0.99f,
                Diamond = 60,
                PlusDiamond = 6,
                FirstDiamond = 60,
            },
        ]);
        Fill(
            "ABCDEFGHIJ".Select(letter => new RandNickData
            {
                FirstN = $"{letter}",
                SecondN = $"{letter}",
                LastN = $"{letter}",
            })
        );
        Fill([
            new FriendshipData
            {
                Id = Hero,
                Target2_1Id = Partner,
                Target2_1Type = Attack,
                Target2_1Values = [20, 30],
            },
        ]);
        Fill([
            new FrameTeamData
            {
                Id = 1,
                Property1 = Attack,
                Value1 = 7,
            },
            new FrameTeamData
            {
                Id = 2,
                Property2 = Attack,
                Value2 = 3,
            },
        ]);
        FillBoxes();
        FillPeak();
        FillEquipmentGrowth();
        FillSummons();
        FillGods();
        FillTourney();
        FillArtifacts();
        FillEventGoods();
    }

    /// <summary>
    /// The harp (quality 4, slot 1) and the bell (slot 2): each level takes 100 experience, a polish gives 100 and a
    /// fine polish 500, stars cost 2, 4, 6, 8 and 10 pieces, the harp is worth 400 glory coins, and the second slot opens
    /// at team level 3.
    /// </summary>
    private static void FillArtifacts()
    {
        ArtifactTableData[] artifacts =
        [
            .. Table<ArtifactTableData>.me.GetAllDataList().Select(harp => Artifact(harp, Harp, 1)),
            Artifact(new() { Strengthen = 3 }, Bell, 2),
        ];
        Fill(artifacts);
        (int, string, ENUM_ITEMTYPE, int)[] items =
        [
            (Bell, "Bell", ENUM_ITEMTYPE.Artifact, 0),
            (BellPiece, "Bell Piece", ENUM_ITEMTYPE.ArtifactPiece, 10),
            (Polish, "Polish", ENUM_ITEMTYPE.ArtifactExp, 100),
            (FinePolish, "Fine Polish", ENUM_ITEMTYPE.ArtifactExp, 500),
        ];
        Add(
            items.Select(item => new ItemData
            {
                Id = item.Item1,
                Name = item.Item2,
                ItemType = (int)item.Item3,
                Quality = 4,
                Value = item.Item4,
            })
        );
        Fill(
            artifacts.SelectMany(artifact =>
                Enumerable
                    .Range(0, 6)
                    .Select(star => new ArtifactStarTableData
                    {
                        Id = artifact.Id * 10 + star,
                        ArtifactId = artifact.Id,
                        ArtifactStar = star,
                        StarAttr = [Attack],
                        StarAttrValue = [30 * (star + 1)],
                        Skill1Id = artifact.Id * 100 + star,
                        Skill2Id = artifact.Id * 100 + 50 + star,
                    })
            )
        );
        Fill(
            UpTo(30)
                .Select(level => new ArtifacetStrengthenTableData
                {
                    Id = 3000 + level,
                    Level = level,
                    Attr = [Attack],
                    AttrValue = [200 * level],
                })
        );
        Fill(
            UpTo(30)
                .Select(level => new ArtifactLevelData
                {
                    Id = 4000 + level,
                    Level = level,
                    NeedExp = 100,
                })
        );
        Add([new ItemValueData { Id = Harp, GloryCoin = 400 }]);
        Add([new SystemUnlockData { Id = 53, NeedLevel = 3 }]);
    }

    private static ArtifactTableData Artifact(ArtifactTableData row, int id, int slot)
    {
        (row.Id, row.Name, row.Type, row.Quality) = (id, id == Harp ? "Harp" : "Bell", slot, 4);
        row.StarNeed = [2, 4, 6, 8, 10];
        return row;
    }

    public const int GodFood = 2101;
    public const int BigGodFood = 2102;
    public const int Charm = 5101;
    public const int Wisp = 5099;

    /// <summary>The team level that opens the god's stars and its talents.</summary>
    public const int GodGrowthLevel = 3;

    /// <summary>
    /// The god climbs levels of 100 experience; each star needs 100 star experience, which a break-through gives 20,
    /// 35 or 60 of, for 2 charms and nothing, 100 coins or 5 diamonds. Its first talent slot is open from its own 2
    /// stars, its second from 3, and a level of either costs a wisp.
    /// </summary>
    private static void FillGods()
    {
        Add([
            new ItemData
            {
                Id = GodFood,
                Name = "Glowberries",
                Value = 100,
            },
            new ItemData
            {
                Id = BigGodFood,
                Name = "Honeyed Salmon",
                Value = 600,
            },
            new ItemData
            {
                Id = 2103,
                Name = "Moon Egg",
                Value = 3000,
            },
            new ItemData { Id = Charm, Name = "Charm" },
            new ItemData { Id = Wisp, Name = "Wisp" },
        ]);
        Fill(UpTo(12).Select(n => new LevelAnimalData { Id = n, Exp = 100 }));
        Fill(UpTo(12).Select(n => new GodAnimalData { Id = God * 1000 + n, Ap = 30 * n }));
        Fill(
            UpTo(15)
                .Select(n => new AnimationUpStarData
                {
                    Id = God * 100 + n,
                    Star = n,
                    NeedExp = 100,
                    Ap = n == 2 ? 4 : 4 * n,
                })
        );
        Fill(
            UpTo(15)
                .Select(n => new GodAnimalStarupCost
                {
                    Id = God * 100 + n,
                    AnimalId = God,
                    Star = n,
                    NormalGrow = [7, Charm, 2, 0, 0, 0],
                    NormalExp = 20,
                    BetterGrow = [7, Charm, 2, 0, 0, 100],
                    BetterExp = 35,
                    BestGrow = [7, Charm, 2, 1, 0, 5],
                    BestExp = 60,
                })
        );
        Add(
            from slot in (int[])[1, 2]
            from level in UpTo(5)
            select new TalentUpData
            {
                Id = 100 * slot + level,
                Item = Wisp,
                Num = 1,
                Arr1 = Attack,
                Value1 = level,
            }
        );
        Fill([
            new TalentTreeData
            {
                Id = God,
                TIdArr = [101, 201],
                TLimitStar = [2, 3],
            },
        ]);
        Add([
            new SystemUnlockData
            {
                Id = 7,
                Note = "Beast Talents",
                NeedLevel = GodGrowthLevel,
            },
            new SystemUnlockData
            {
                Id = 35,
                Note = "Beast Stars",
                NeedLevel = GodGrowthLevel,
            },
        ]);
    }

    /// <summary>
    /// The common pool gives two small potions or a shard of the first two heroes, who have talent 3; the grand pool
    /// gives five shards of them, of 1010 (talent 4) or of 1031 (talent 5), every tenth time 1010 or 1031 whole, and
    /// every fortieth 1031. The patron's summoning opens at VIP 9, and features 1031 or the gift hero, of talent 6.
    /// </summary>
    private static void FillSummons()
    {
        Add([
            new ItemData
            {
                Id = GoldenSummons,
                ItemType = (int)ENUM_ITEMTYPE.HighZhaoHuanLing,
                Name = "Golden Summons",
            },
        ]);
        foreach (var (id, talent) in ((int, int)[])[(Hero, 3), (Partner, 3), (1010, 4), (1031, 5), (GiftHero, 6)])
        {
            Table<ItemData>.me.GetById(id)!.GroupId = talent;
            Table<CardTableData>.me.GetById(id)!.Talent = [talent];
        }
        Table<ItemData>.me.GetById(SmallPotion)!.GroupId = Supplies;
        Fill([
            new CoinRollItemData
            {
                Id = 1,
                Prob = 1,
                RollId = Supplies,
                Probs = [2],
            },
            new CoinRollItemData
            {
                Id = 2,
                Prob = 1,
                RollId = 3,
                Probs = [1],
            },
        ]);
        Fill(
            UpTo(3)
                .Select(n => new DiamonRollItemData
                {
                    Id = n,
                    Prob = 1,
                    RollId = n + 2,
                    Probs = [5],
                })
        );
        Fill(
            UpTo(12)
                .Select(n => new VipData
                {
                    Level = n,
                    SoulBox = n >= 9 ? 1 : 0,
                    Arena = 1 + n / 2,
                    Glory = n / 2,
                    Tourney = n / 2,
                    Expd = n >= 8 ? 2 : 1,
                    OnlineRoll = Math.Min(8, 3 + n * 5 / 12),
                })
        );

        // The Grand Arena: one band for all, and two point rewards; its prices are with the others below.
        Fill([
            new GloryIntData
            {
                Id = 1,
                LevelTop = 1,
                LevelBottom = 99999,
                WeekDiamond = 40,
                WinGloryCoin = 10,
            },
        ]);
        Fill([
            new GloryLanData
            {
                Id = 1,
                LevelTop = 1,
                LevelBottom = 99999,
                WeekCoin = 900,
            },
        ]);
        Fill([
            new GloryPointData
            {
                Id = 1,
                NeedPoint = 2,
                Coin = 100,
            },
            new GloryPointData
            {
                Id = 2,
                NeedPoint = 4,
                GloryCoin = 7,
            },
        ]);

        // The Arena pays by two brackets, and its rank rewards for reaching ranks 1000, 500 and 1.
        Fill([
            new ArenaData
            {
                Id = 1,
                LevelTop = 1,
                LevelBottom = 500,
                DailyDiamond = 50,
                DailyCoin = 5000,
                DailyPoint = 30,
                HourlyPoint = 10,
            },
            new ArenaData
            {
                Id = 2,
                LevelTop = 501,
                LevelBottom = 99999,
                DailyDiamond = 20,
                DailyCoin = 2000,
                DailyPoint = 10,
                HourlyPoint = 4,
            },
        ]);
        Fill([
            new ArenaPosRewardData
            {
                Id = 1,
                NeedLevel = 1000,
                Diamond = 30,
                Coin = 1000,
            },
            new ArenaPosRewardData
            {
                Id = 2,
                NeedLevel = 500,
                Diamond = 60,
                Item = [SmallPotion],
                ItemCount = [2],
            },
            new ArenaPosRewardData
            {
                Id = 33,
                NeedLevel = 1,
                Diamond = 500,
            },
        ]);

        // The enchant chest gives two small potions and the artifact chest a harp piece; their shops sell a rune, and
        // a harp piece for glory or two pearls.
        Add([
            new DropItemData
            {
                Id = 920001,
                Items = [SmallPotion],
                Probs = [1],
                Count = [2],
                Type = [7],
            },
            new DropItemData
            {
                Id = 930001,
                Items = [HarpPiece],
                Probs = [1],
                Count = [1],
                Type = [7],
            },
        ]);
        Fill([new EmchantShopData { Id = 1, ItemId = Rune }]);
        Fill([
            new ArtifactShopData
            {
                Id = 1,
                ItemId = HarpPiece,
                NeedItemId = Pearl,
                NeedItemNum = 2,
            },
        ]);
    }

    /// <summary>
    /// Levels cost 100 coins each times the level, stars 100 coins, two whetstones and a rivet at an even chance,
    /// refining 300 coins with salt worth 100 and flux 500 against a base of 1000. The necklace slot opens at team
    /// level 6. A sword comes apart into ten whetstones and, one time in five, ten rivets.
    /// </summary>
    private static void FillEquipmentGrowth()
    {
        (int Id, ENUM_ITEMTYPE Type, int Value, int Diamond)[] materials =
        [
            (Whetstone, ENUM_ITEMTYPE.QiangHuaCaiLiao, 0, 5),
            (StarRivet, ENUM_ITEMTYPE.QiangHuaCaiLiao, 0, 20),
            (Salt, ENUM_ITEMTYPE.Refine, 100, 0),
            (Flux, ENUM_ITEMTYPE.Refine, 500, 0),
        ];
        Add(
            materials
                .Select(item => new ItemData
                {
                    Id = item.Id,
                    ItemType = (int)item.Type,
                    Name = $"{item.Type} {item.Id}",
                    Value = item.Value,
                })
                .Append(
                    new ItemData
                    {
                        Id = Helm,
                        ItemType = (int)ENUM_ITEMTYPE.Equip,
                        Name = "Helm",
                        SellCoin = 70,
                    }
                )
                .Append(
                    new ItemData
                    {
                        Id = Rune,
                        ItemType = (int)ENUM_ITEMTYPE.Enchant,
                        Name = "Rune",
                    }
                )
                .Append(
                    new ItemData
                    {
                        Id = HarpPiece,
                        ItemType = (int)ENUM_ITEMTYPE.ArtifactPiece,
                        Name = "Harp Piece",
                        Quality = 4,
                    }
                )
        );
        // A hero's shard pays 3 soul coins, a rune a quarter of 10 enchant points, a harp piece half of 3 glory.
        Fill(
            materials
                .Select(item => new ItemValueData { Id = item.Id, Diamond = item.Diamond })
                .Append(new ItemValueData { Id = Hero, RecycleSoul = 3 })
                .Append(new ItemValueData { Id = Rune, EnchantCoin = 10 })
                .Append(new ItemValueData { Id = HarpPiece, GloryCoin = 3 })
        );
        Fill(
            from slot in (int[])[1, 2]
            from level in UpTo(10)
            select new EquipCoinData { Id = GearQuality * 10000 + slot * 1000 + level, NeedCoin = 100 * level }
        );
        Fill(
            Enumerable
                .Range(0, 30)
                .Select(star => new EquipStarLevelData
                {
                    Id = GearQuality * 100 + star,
                    BaseItemCount = 2,
                    SpecialItemCount = 1,
                    Prob = 5000,
                    NeedCoin = 100,
                    SmeltPoint = 3 * star,
                })
        );
        Fill([
            new EquipmentRefinement
            {
                Id = 1,
                Quality = GearQuality,
                RefinementBase = [1000, 1000, 1000, 1000, 1000],
                RefinementCoin = [300, 300, 300, 300, 300],
                SmeltPoint = [7, 14, 21, 28, 35],
            },
        ]);
        Fill([
            new EquipmentSplitData
            {
                Id = SwordFragment,
                Item1 = Whetstone,
                Item1Prob = 10000,
                Item1Count = 1,
                Item2 = StarRivet,
                Item2Prob = 2000,
                Item2Count = 1,
            },
        ]);
        Fill([
            new ItemSynthesis
            {
                Id = Salt,
                Count = 5,
                ResultItemId = Flux,
                Coin = 50,
            },
        ]);
        Add([
            new SystemUnlockData { Id = 4, NeedLevel = 10 },
            new SystemUnlockData { Id = 16, NeedLevel = 1 },
            new SystemUnlockData { Id = 17, NeedLevel = 1 },
            new SystemUnlockData { Id = 21, NeedLevel = 24 },
            new SystemUnlockData { Id = 22, NeedLevel = 1 },
            new SystemUnlockData { Id = 36, NeedLevel = 1 },
            new SystemUnlockData { Id = 37, NeedLevel = 6 },
            new SystemUnlockData { Id = 38, NeedLevel = 1 },
            new SystemUnlockData { Id = 52, NeedLevel = 1 },
            new SystemUnlockData { Id = 51, NeedLevel = 10 },
        ]);
    }

    /// <summary>Two peak levels, and two raises of each peak skill at 500 coins each.</summary>
    private static void FillPeak()
    {
        Fill(UpTo(2).Select(n => new PeakLevelData { Id = n, Exp = 100 }));
        Fill(
            from type in UpTo(4)
            from level in (int[])[0, 1, 2]
            select new PeakSkillData
            {
                Id = type * 1000 + level,
                Type = type,
                Level = level,
                SkillName = $"Skill {type}",
                Property = Health,
                Value = 10 * level,
                CostType = 1,
                Coin = level < 2 ? 500 : 0,
            }
        );
    }

    private static void FillCards()
    {
        Fill(
            Heroes
                .Append(God)
                .Select(id => new CardTableData
                {
                    Id = id,
                    Type = id == God ? 2 : 1,
                    Star = 2,
                    Foster = 1,
                    Ap = 100,
                    ApGrowth = 10,
                    CardHp = 1000,
                    HealthGrowth = 50,
                    Cp = 250,
                    Rhp = 1.9f,
                    RhpGrowth = 2.9f,
                    NormalSkill = 10001,
                    SmallSkill = 11001,
                    BigSkill = 12001,
                    PassSkill1 = 13001,
                    PassSkill2 = 14001,
                    SkillScript = ["plain"],
                    FosterSkillScript = ["trained"],
                    SkillSeq = [1],
                })
        );
        Fill([
            new PassiveSkillTableData
            {
                Id = 13001,
                Property1 = Attack,
                Value1 = 5.6f,
            },
            new PassiveSkillTableData
            {
                Id = 14001,
                Property2 = Attack,
                Value2 = 5.6f,
            },
            .. from kit in (int[])[13000, 14000]
            from level in UpTo(5).Skip(1)
            select new PassiveSkillTableData
            {
                Id = kit + level,
                Level = level,
                Type = kit / 1000 - 10,
            },
        ]);
        Fill([
            new TalentUpData
            {
                Id = 1,
                Arr1 = Attack,
                Value1 = 2,
            },
            new TalentUpData
            {
                Id = 2,
                Target = 1,
                Arr2 = Attack,
                Value2 = 50,
            },
        ]);
    }

    private static void FillGrowth()
    {
        int[] none = new int[15];
        Fill(
            Heroes.Select(id => new CardStarData
            {
                Id = id,
                NeedItemId = id,
                Star = [10, 20, 40],
                NeedLevel = [1, 1, 3],
                NeedCoin = [100, 200, 300],
            })
        );
        Fill(
            Heroes.Select(id => new CardUpstarData
            {
                Id = id,
                ApValue = [.. UpTo(15).Select(n => 10 * n)],
                DppValue = none,
                DmpValue = none,
                HealthValue = none,
            })
        );
        Fill(
            Heroes.Select(id => new CardAdvancedData
            {
                Id = id,
                ApValue = [.. UpTo(14)],
                DppValue = none,
                DmpValue = none,
                HealthValue = none,
            })
        );
        Fill(
            from id in Heroes
            from quality in UpTo(15)
            from step in Steps
            select new CardQualityLevelData
            {
                Id = id * 1000 + quality * 10 + step,
                Property = step,
                Value = 2 * quality,
                Quality = quality,
                Step = step,
                StepName = $"Part {step}",
                NeedLevel = quality,
                Item = [Lens],
                ItemNum = [2],
                NeedCoin = 100 * quality,
            }
        );
        Fill(
            from id in Heroes
            from tier in UpTo(2)
            select new CardEnhanceData { Id = id * 100 + tier, EnhanceGrowth = [2 + 3 * tier, 0, 0, 0] }
        );
        Fill(
            from step in Steps
            from level in UpTo(5)
            select new CardEnchantData
            {
                Id = Hero * 1000 + step * 100 + level,
                PropertyValue = step == 1 && level == 1 ? 17 : 0,
                Item = [Lens],
                ItemNum = [level],
                Coin = 50 * level,
            }
        );
        Fill([
            new CardMasterGrowthData
            {
                Id = Hero * 10 + 1,
                Type = Steps,
                Values = [0, 0, 0, 0, 0, 0, 0, 0],
                NeedValue = [100, 200],
            },
            new CardMasterGrowthData
            {
                Id = Hero * 10 + 2,
                Type = Steps,
                Values = [11, 0, 0, 0],
            },
        ]);
        Fill([
            new CardBreakData
            {
                Id = Hero,
                BreakProperties = Steps,
                BreakValues = [.. UpTo(36)],
                FosterProperties = [Health, Attack, Defence, MagicDefence],
                Lv1Limit = [10, 10, 10, 10],
                Lv2Limit = [20, 20, 20, 20],
                Lv3Limit = [30, 30, 30, 30],
                Lv4Limit = [40, 40, 40, 40],
                Lv5Limit = [50, 50, 50, 50],
            },
        ]);
        Fill([
            new AptitudeTableData
            {
                Id = 1,
                Type = 2,
                EffectIndex = [Attack, Attack],
                EffectValue = [100, 200],
            },
            new AptitudeTableData
            {
                Id = 2,
                PreId = 1,
                Type = 1,
                EffectIndex = [Attack, Attack, Attack],
                EffectValue = [1, 2, 4],
            },
            Aptitude(FirstAptitude, next: FirstAptitude + 6, type: 1, step: 1),
            Aptitude(FirstAptitude + 6, next: FirstAptitude + 10, type: 2, step: 7),
            Aptitude(FirstAptitude + 10, next: 0, type: 1, step: 1, level: 9),
        ]);
    }

    /// <summary>What growing a hero costs, and the features that it needs open.</summary>
    private static void FillHeroCosts()
    {
        // The first level of each skill stays without a row, as the battles of the tests know it.
        Fill(
            from kit in (int[])[11000, 12000]
            from level in UpTo(5).Skip(1)
            select new SkillTableData
            {
                Id = kit + level,
                Level = level,
                Type = kit / 1000 - 10,
            }
        );
        Fill(
            UpTo(6)
                .Select(level => new CardEnhanceLevelData
                {
                    Level = level,
                    NeedLevel = level,
                    Coin = 10 * level,
                })
        );
        Fill(
            from type in UpTo(5)
            from level in UpTo(10)
            select new SkillUpCoinData
            {
                SkillLvl = level,
                SkillType = type,
                NeedCoin = 10 * level,
            }
        );
        Fill(
            from slot in UpTo(2)
            from quality in UpTo(3)
            select new PursuitSkillData
            {
                // The first talent of a slot is the one that a hero is born with.
                Id = Hero * 10 + slot + 2 * ((quality + 3 - slot) % 3),
                CardId = Hero,
                SkillGroup = slot,
                SkillQuality = quality,
                SkillName = $"Talent {slot}.{quality}",
            }
        );
        Fill(
            Enumerable
                .Range(0, 6)
                .Select(level => new CardFosterRequireData
                {
                    Level = level,
                    BasicItem = Manual,
                    BasicItemCount = 1,
                    BasicCoin = 10,
                    AdvanceItem = Manual,
                    AdvanceItemCount = 1,
                    AdvanceDiamond = 2,
                })
        );
        Fill(
            ((int[])[Health, Attack, Defence, MagicDefence]).Select(property => new CardFosterRuleData
            {
                Id = property,
                Property = property,
                Basic = [-2, 4],
                Advance = [1, 5],
            })
        );
    }

    private static AptitudeTableData Aptitude(int id, int next, int type, int step, int level = 1) =>
        new()
        {
            Id = id,
            NextId = next,
            CardId = Hero,
            Type = type,
            Step = step,
            NeedCardLevel = level,
            NeedCardStar = 1,
            NeedCoins = type == 1 ? [10, 10, 10, 10, 10, 10] : [100],
            NeedItemIds = type == 1 ? [Pearl, Pearl, Pearl, Pearl, Pearl, Pearl] : [Pearl, Hero],
            NeedItemCounts = type == 1 ? [1, 1, 1, 1, 1, 2] : [2, 3],
            EffectIndex = [Attack, Attack, Attack, Attack, Attack, Attack],
            EffectValue = [1, 1, 1, 1, 1, 1],
        };

    private static void FillGear()
    {
        (int Id, ENUM_ITEMTYPE Type)[] items =
        [
            (Potion, ENUM_ITEMTYPE.Exp),
            (Token, ENUM_ITEMTYPE.RefreshProp),
            (SmallPotion, ENUM_ITEMTYPE.Exp),
            (BigPotion, ENUM_ITEMTYPE.Exp),
            (Lens, ENUM_ITEMTYPE.JinJieItem),
            (Manual, ENUM_ITEMTYPE.Groceries),
            (Pearl, ENUM_ITEMTYPE.Groceries),
            (Sword, ENUM_ITEMTYPE.Equip),
            (Harp, ENUM_ITEMTYPE.Artifact),
            .. Heroes.Select(id => (id, ENUM_ITEMTYPE.ItemFrag)),
        ];
        Fill(
            items.Select(item => new ItemData
            {
                Id = item.Id,
                ItemType = (int)item.Type,
                Name = $"{item.Type}",
                Value = item.Id switch
                {
                    SmallPotion => 20,
                    BigPotion => 100,
                    _ => 0,
                },
            })
        );
        Fill(
            ((int[])[Sword, Helm, Locket]).Select(id => new EquipmentData
            {
                Id = id,
                Type = id - Sword + 1,
                Quality = GearQuality,
                BaseItem = Whetstone,
                SpecialItem = StarRivet,
                SmeltPoint = 40,
                SuiteId = 1,
                BaseAttrProperty = Attack,
                BaseAttrValue = 40,
                BaseAttrGrowth = 2,
                StarAttr1 = Health,
                StarAttr1Growth = 1,
                AddadAttr1Value = [100, 200, 400],
                RefinementAttr = [Crit],
                RefinementAttrValue = [5, 9],
            })
        );
        Fill([
            new EquipSuitData
            {
                Id = 1,
                Attr1 = Attack,
                Attr1Type = 1,
                Attr1Value = 5000,
                Attr2 = Crit,
                Attr2Type = 1,
                Attr2Value = 1500,
            },
        ]);
        Fill([
            new EquipMasterGrowthData
            {
                Id = 101,
                Type = Steps,
                Values = [0, 6, 0, 0],
            },
        ]);
        Fill([
            new ArtifactTableData
            {
                Id = Harp,
                Strengthen = 3,
                BaseAttrProperty = [Attack],
                BaseAttrValue = [1000],
            },
        ]);
        Fill([
            new ArtifacetStrengthenTableData
            {
                Id = 3001,
                Attr = [Attack],
                AttrValue = [200],
            },
        ]);
        Fill([
            new ArtifactStarTableData
            {
                Id = Harp * 10,
                StarAttr = [Attack],
                StarAttrValue = [30],
            },
        ]);
        Fill([
            new ArtifactSuitData
            {
                Id = 201,
                Type = [Health, Attack],
                Values = [0, 1, 0, 4],
            },
        ]);
    }

    /// <summary>Three shops of eight goods for 10 each; the market and the merchant restock at 9, 12, 18 and 21 o'clock.</summary>
    /// <remarks>The market's goods cost diamonds, the merchant's soul coins.</remarks>
    private static void FillShops()
    {
        int[] goods = [Potion, Hero, Partner, 1010, 1031, Potion, Hero, Partner];
        (int Shop, int Currency)[] shops = [(1, 9), (2, 2), (3, 2)];
        Fill(
            shops.SelectMany(shop =>
                goods.Select(
                    (item, n) =>
                        new ShopGoodsData
                        {
                            Id = shop.Shop * 1000 + n + 1,
                            Shop = shop.Shop,
                            ItemId = item,
                            Count = 5,
                            Currency = shop.Currency,
                            Price = 10,
                            Weight = 10,
                            MinLevel = 1,
                            MaxLevel = 99,
                        }
                )
            )
        );
        Fill([
            new SystemRefreshTime { Id = 1, Time = ["09:00", "12:00", "18:00", "21:00"] },
            new SystemRefreshTime { Id = 8, Time = ["09:00", "12:00", "18:00", "21:00"] },
        ]);
        Fill([
            new SystemRefreshCostData
            {
                Id = 15,
                MoneyType = 2,
                NeedMoney = [20, 20, 50],
                SystemCount = 4,
            },
            new SystemRefreshCostData
            {
                Id = 32,
                MoneyType = 9,
                NeedMoney = [0, 20],
                SystemCount = 4,
            },
            new SystemRefreshCostData { Id = TalentRollPrices, NeedMoney = [0, 0, 0, 10, 20, 30, 40, 50, 60, 70, 80] },
            new SystemRefreshCostData { Id = 36, NeedMoney = [30, 50] },
            // The online lottery: the price of each draw, and what skipping its wait adds.
            new SystemRefreshCostData { Id = 24, NeedMoney = [0, 0, 20, 40, 60, 80, 100, 120] },
            new SystemRefreshCostData { Id = 25, NeedMoney = [10, 10, 20, 20, 40, 40, 60, 60] },
            new SystemRefreshCostData { Id = 37, NeedMoney = [0, 10] },
        ]);
        Fill([
            new SystemUnlockData { Id = 9, NeedLevel = 1 },
            new SystemUnlockData { Id = 11, NeedLevel = 1 },
            .. ((int[])[19, 23, 32, 33, 34, 55]).Select(id => new SystemUnlockData
            {
                Id = id,
                Note = $"Feature {id}",
                NeedLevel = id == 33 ? 3 : 1,
            }),
        ]);
    }

    /// <summary>A grocery, a pack, two boxes, a gift with a choice and the fragment of a sword.</summary>
    private static void FillBoxes()
    {
        (int Id, ENUM_ITEMTYPE Type, int Value, int SellCoin)[] items =
        [
            (Teacup, ENUM_ITEMTYPE.Groceries, 0, 200),
            (Satchel, ENUM_ITEMTYPE.LiBaoItem, Satchel, 0),
            (Crate, ENUM_ITEMTYPE.RandomGift, Crate, 0),
            (HerosLot, ENUM_ITEMTYPE.RandomGift, HerosLot, 0),
            (ChoiceBox, ENUM_ITEMTYPE.SelectGift, ChoiceBox, 0),
            (SwordFragment, ENUM_ITEMTYPE.EquipPicec, 10, 5),
        ];
        Add(
            items.Select(item => new ItemData
            {
                Id = item.Id,
                ItemType = (int)item.Type,
                Name = $"{item.Type}",
                Value = item.Value,
                SellCoin = item.SellCoin,
            })
        );
        Add([
            new DropItemData
            {
                Id = Satchel,
                Items = [0, Potion],
                Type = [0, 7],
                Count = [500, 2],
                Probs = [10000, 10000],
            },
            new DropItemData
            {
                Id = Crate,
                Items = [Potion],
                Type = [7],
                Count = [1],
                Probs = [10000],
            },
            new DropItemData
            {
                Id = HerosLot,
                Items = [Partner],
                Type = [6],
                Count = [1],
                Probs = [10000],
            },
        ]);
        Add([
            new ItemGiftChooseData
            {
                Id = ChoiceBox,
                ItemGroup = [Potion, Hero, Partner],
                NumGroup = [3, 10, 10],
            },
        ]);
        Add([new SystemUnlockData { Id = 12, NeedLevel = 1 }, new SystemUnlockData { Id = 13, NeedLevel = 1 }]);
        Fill([
            new ExpdReward
            {
                Id = 1,
                WinCount = 3,
                ExpdScore = 100,
                RewardType = 7,
                ItemId = Potion,
                Count = 2,
            },
            new ExpdReward
            {
                Id = 5,
                WinCount = 10,
                ExpdScore = 100,
                RewardType = 7,
                ItemId = Potion,
                Count = 5,
            },
        ]);
        // The points mall: three potions at most, the beast, and an offer above every team level.
        Fill([
            new ShopPointData
            {
                Id = 1,
                LimitType = 1,
                LimitCount = 3,
                CommodityType = 7,
                CommodityId = Potion,
                NeedLevel = 1,
                VipCoin = 50,
            },
            new ShopPointData
            {
                Id = 2,
                CommodityType = 6,
                CommodityId = God,
                NeedLevel = 1,
                VipCoin = 100,
            },
            new ShopPointData
            {
                Id = 3,
                CommodityType = 7,
                CommodityId = Potion,
                NeedLevel = 50,
                VipCoin = 10,
            },
        ]);
    }

    /// <summary>One buff at each of the tower's prices, its box prices, two step rewards and one bracket.</summary>
    /// <summary>The tourney: its unlock at level 5, one price, eight division rows and two points rows, eight titles.</summary>
    private static void FillTourney()
    {
        Add([new SystemUnlockData { Id = 15, NeedLevel = 5 }]);
        Add([
            new SystemRefreshCostData
            {
                Id = 8,
                MoneyType = 2,
                NeedMoney = [50],
            },
        ]);
        Fill(
            UpTo(9)
                .Select(n => new TourneyRewardData
                {
                    Id = n,
                    Grade = Math.Min(n, 8),
                    GradeName = $"Division {n}",
                    GradeIcon = $"Emblem{n}",
                    DailyCoin = 1000 * n,
                    DailyDiamond = 10 * n,
                    DailyItem = Potion,
                    DailyItemCount = n,
                    WeekCoin = 5000 * n,
                    WeekDiamond = 50 * n,
                    SoulStoneCount = n,
                    PointBottom = n == 9 ? 200 : 0,
                    PointTop = n switch
                    {
                        8 => 199,
                        9 => int.MaxValue,
                        _ => 100,
                    },
                })
        );
        var frames = Table<FrameTeamData>.me.GetAllDataList();
        foreach (var frame in frames)
            frame.Type = 2;
        Add(
            Enumerable
                .Range(3, 6)
                .Select(n => new FrameTeamData
                {
                    Id = n,
                    FrameName = $"Title {n}",
                    Type = 2,
                })
        );
    }

    /// <summary>The sea routes open at level 9, so that the rivals of levels 9 and 10 sail; the price rows as shipped.</summary>
    private static void FillSea()
    {
        Add([new SystemUnlockData { Id = 14, NeedLevel = 9 }]);
        Add([
            new SystemRefreshCostData { Id = 7, NeedMoney = [0, 0, 0, 10, 20, 30] },
            new SystemRefreshCostData { Id = 26, NeedMoney = [0, 0, 5000, 10000, 20000, 40000] },
            new SystemRefreshCostData { Id = 27, NeedMoney = [0, 0, 20, 40, 80, 120] },
            new SystemRefreshCostData { Id = 28, NeedMoney = [20, 40, 80, 120] },
            new SystemRefreshCostData { Id = 29, NeedMoney = [10, 20, 30] },
            new SystemRefreshCostData { Id = 30, NeedMoney = [10, 20, 30] },
        ]);
    }

    private static void FillTower()
    {
        Fill([
            new QCTBuffData
            {
                Id = 1,
                Property = Attack,
                Target = 1,
                Value = 500,
                NeedStar = 3,
                ValueType = 1,
            },
            new QCTBuffData
            {
                Id = 2,
                Property = Health,
                Target = 2,
                Value = 3000,
                NeedStar = 15,
                ValueType = 1,
            },
            new QCTBuffData
            {
                Id = 3,
                Property = 14,
                Target = 2,
                Value = 300,
                NeedStar = 30,
            },
        ]);
        Add([
            new SystemRefreshCostData
            {
                Id = 22,
                MoneyType = 2,
                NeedMoney = [20, 40, 80],
            },
        ]);
        Fill([
            new Rules.Tables.TowerStepReward
            {
                Id = 1,
                NeedStep = 5,
                Diamond = 20,
                Coin = 500,
                Item = [Potion],
                ItemCount = [1],
            },
            new Rules.Tables.TowerStepReward
            {
                Id = 2,
                NeedStep = 10,
                Diamond = 30,
                Coin = 800,
                Item = [Potion],
                ItemCount = [2],
            },
        ]);
        Fill([
            new TowerReward
            {
                Id = 1,
                LevelTop = 1,
                LevelBottom = 99999,
                Coin = 100,
                Item = [Potion],
                ItemCount = [1],
            },
        ]);
    }

    /// <summary>The expedition: open from the start, its two dragons copies of the partner, one chest row per fight.</summary>
    private static void FillExpedition()
    {
        Add([new SystemUnlockData { Id = 12, NeedLevel = 1 }]);
        var partner = Table<CardTableData>.me.Require(Partner);
        Add(
            ((int[])[39801, 39901]).Select(id => new CardTableData
            {
                Id = id,
                Type = 3,
                Star = 1,
                Ap = partner.Ap,
                ApGrowth = partner.ApGrowth,
                CardHp = partner.CardHp,
                HealthGrowth = partner.HealthGrowth,
                NormalSkill = partner.NormalSkill,
                SkillScript = partner.SkillScript,
                FosterSkillScript = partner.FosterSkillScript,
                SkillSeq = [1],
                CardName = id == 39801 ? "Umbrage" : "Umbrage Undimmed",
            })
        );
        Fill(
            ((int[])[101, 201]).SelectMany(first =>
                Enumerable
                    .Range(first, 10)
                    .Select(id => new ExpdData
                    {
                        Id = id,
                        Coin = 100 * (id % 100),
                        Score = 10 * (id % 100),
                        Drop1 = Loot,
                    })
            )
        );
    }

    /// <summary>The three world bosses, each a lone partner of level 30, one drop list, two reward bands.</summary>
    private static void FillWorldBoss()
    {
        Add([new SystemUnlockData { Id = 20, NeedLevel = 5 }]);
        Add([
            new SystemRefreshCostData
            {
                Id = 21,
                MoneyType = 2,
                NeedMoney = [50, 100, 150, 200],
            },
        ]);
        Add(
            ((int[])[1, 2, 3]).Select(boss => new MonsterGroupData
            {
                Id = 1200001 + boss * 10,
                Level = 30,
                Star = 1,
                Quality = 1,
                Threshold = 1.25f,
                Boss1 = 5,
                M5 = Partner,
            })
        );
        Add(
            ((int[])[1, 2, 3]).Select(boss => new InstanceData
            {
                Id = 120000 + boss,
                MapType = 12,
                StepCount = 1,
                Step1 = 1200001 + boss * 10,
                Drop1 = Loot,
            })
        );
        Fill([
            new WorldBossRewardData
            {
                Id = 1,
                LevelTop = 1,
                LevelBottom = 10,
                Item = [Potion, Whetstone],
                ItemCount = [2, 1],
                SoulCoin = 300,
            },
            new WorldBossRewardData
            {
                Id = 2,
                LevelTop = 11,
                LevelBottom = 1000000,
                Item = [Potion, Whetstone],
                ItemCount = [1, 1],
                SoulCoin = 100,
            },
        ]);
    }

    /// <summary>
    /// Two steps of the cumulative sign-in, two days of the seven-day gifts, and a week's round of the diamond-spending,
    /// recharge-total, daily-recharge and VIP-offer events from the world's opening (the diamond-spending event has a
    /// second round, of the other reward set), each with a few tiers.
    /// </summary>
    private static void FillWelfare()
    {
        Add([
            Round(2100, 105, 0, 1),
            Round(2101, 105, 168, 2),
            Round(2300, 107, 0, 1),
            Round(2500, 114, 0, 1),
            Round(2600, 115, 0, 1),
            Round(9, 109, 0, 1),
            Round(1300, 113, 0, 1),
            new EventData
            {
                Id = 112,
                Type = 112,
                Condition = 2,
                StartTime = [0],
                EndTime = [168],
                RewardParam = 1,
            },
        ]);
        // The contest: a power goal that any account reaches, one that none does, and a prize for every place.
        Fill([
            new EventFpData
            {
                Id = 1,
                Type = 2,
                StartPoint = 1,
                Reward1 = [1, 0, 40],
            },
            new EventFpData
            {
                Id = 2,
                Type = 2,
                StartPoint = 99_999_999,
                Reward1 = [1, 0, 40],
            },
            new EventFpData
            {
                Id = 11,
                Type = 1,
                StartPoint = 1,
                EndPoint = 99_999,
                Reward1 = [1, 0, 70],
            },
        ]);
        // The carnival: two tasks of its first day, one met by any new account and one at team level 2, and one of its
        // second.
        Fill([
            new CarnivalData
            {
                Id = 101,
                Day = 1,
                Type = 1,
                FinishValue = 1,
                Point = 10,
                Reward1 = [1, 0, 30],
            },
            new CarnivalData
            {
                Id = 102,
                Day = 1,
                Type = 1,
                FinishValue = 2,
                Point = 10,
                Reward1 = [0, 0, 500],
            },
            new CarnivalData
            {
                Id = 201,
                Day = 2,
                Type = 1,
                FinishValue = 1,
                Point = 10,
                Reward1 = [7, Potion, 2],
            },
        ]);
        // The limited sale's week: each day a pack of as many potions as its day, 10 diamonds each, twice a day, and a
        // pack dearer than a new account's diamonds.
        Fill(
            UpTo(7)
                .Select(day => new LimitData
                {
                    Id = day,
                    Daily = day,
                    Item1 = [Potion, day, 20, 10, 2],
                    Item2 = [SmallPotion, 1, 500, 400, 1],
                    Item3 = [-1],
                    RewardParam = 1,
                })
        );
        Fill([
            new UseDiamondRewardData
            {
                Id = 1,
                RId = 1,
                NeedDiamond = 100,
                Reward1 = [0, 0, 500],
                RewardParam = 1,
            },
            new UseDiamondRewardData
            {
                Id = 2,
                RId = 1,
                NeedDiamond = 100,
                Reward1 = [0, 0, 700],
                RewardParam = 2,
            },
        ]);
        Fill([
            new RechargeRewardData
            {
                Id = 1,
                RId = 1,
                NeedDiamond = 60,
                Reward1 = [0, 0, 1000],
                RewardParam = 1,
            },
        ]);
        Fill([
            new DailyPayRewardData
            {
                Id = 1,
                Type = 1,
                Value = 60,
                Reward1 = [0, 0, 300],
                RewardParam = 1,
            },
            new DailyPayRewardData
            {
                Id = 2,
                Type = 2,
                Value = 2,
                Reward1 = [1, 0, 30],
                RewardParam = 1,
            },
        ]);
        Fill([
            new LimitVipData
            {
                Id = 1,
                RId = 1,
                Item1 = [7, Potion, 2, 30, 10, 2, 0, 100],
                Item2 = [7, Potion, 1, 100, 50, 1, 1, 50],
                RewardParam = 1,
            },
            new LimitVipData
            {
                Id = 2,
                RId = 2,
                Item1 = [7, Potion, 1, 30, 10, 2, 0, 100],
                Item2 = [7, Potion, 1, 100, 50, 1, 1, 50],
                RewardParam = 1,
            },
        ]);
        Fill([
            new TotalSignData
            {
                Id = 1,
                NeedTime = 2,
                Reward1 = [0, 0, 1000],
            },
            new TotalSignData
            {
                Id = 2,
                NeedTime = 5,
                Reward1 = [1, 0, 50],
            },
        ]);
        Fill([
            new Login7DayData
            {
                Days = 1,
                Diamond = 100,
                Item = Potion,
                ItemCount = 2,
            },
            new Login7DayData
            {
                Days = 2,
                Card = Partner,
                Coin = 500,
            },
        ]);
    }

    /// <summary>The goods that the configured events pay and trade, which the rows above do not already hold.</summary>
    private static void FillEventGoods()
    {
        int[] goods = [2001, 2002, 2003, 5001, 5002, 5011, 5012, 5021, 5022, 5031, 5041, 6001];
        Add(
            goods
                .Where(id => Table<ItemData>.me.GetById(id) is null)
                .Select(id => new ItemData { Id = id, Name = $"Good {id}" })
        );
        // The wishing dial's fourteen slots: the hero, then goods.
        const int DialDrops = 940000;
        Add(
            UpTo(14)
                .Select(slot => new DropItemData
                {
                    Id = DialDrops + slot,
                    Items = [slot == 1 ? Hero : goods[slot % goods.Length]],
                    Probs = [10000],
                    Count = [slot],
                    Type = [slot == 1 ? 6 : 7],
                })
        );
    }

    private static EventData Round(int id, int type, int startHours, int rewardSet) =>
        new()
        {
            Id = id,
            Type = type,
            Condition = 4,
            StartTime = [startHours],
            EndTime = [startHours + 168],
            RewardParam = rewardSet,
        };

    private static void Fill<T>(IEnumerable<T> rows)
        where T : class, new() => Table<T>.me.Fill(rows);

    /// <summary>Adds rows to those that an earlier fill made.</summary>
    private static void Add<T>(IEnumerable<T> rows)
        where T : class, new() => Table<T>.me.Fill([.. Table<T>.me.GetAllDataList(), .. rows]);

    private static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);
}
