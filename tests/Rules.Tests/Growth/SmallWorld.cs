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
    public const int Harp = 30001;
    public const int Loot = 1;
    public const int Token = 203;

    private const int Attack = 1;
    private const int Defence = 2;
    private const int MagicDefence = 3;
    private const int Health = 4;
    private const int Crit = 6;

    private static readonly int[] Heroes = [Hero, Partner, 1010, 1031];
    private static readonly int[] Steps = [1, 2, 3, 4];

    public static void Fill()
    {
        FillCards();
        FillGrowth();
        FillGear();
        FillShops();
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
                    AnimalLvl_Max = 1,
                })
        );
        Fill(UpTo(12).Select(n => new LevelCardData { Id = n, Exp = 50 }));
        Fill(UpTo(15).Select(n => new VipLevelData { Id = n, VipExp = 100 * n }));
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
        ]);
        Fill([new GodAnimalData { Id = God * 1000 + 1, Ap = 30 }]);
        Fill([new AnimationUpStarData { Id = God * 100 + 2, Ap = 4 }]);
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
            }
        );
        Fill(
            from id in Heroes
            from tier in UpTo(2)
            select new CardEnhanceData { Id = id * 100 + tier, EnhanceGrowth = [2 + 3 * tier, 0, 0, 0] }
        );
        Fill([new CardEnchantData { Id = Hero * 1000 + 101, PropertyValue = 17 }]);
        Fill([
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
        ]);
    }

    private static void FillGear()
    {
        (int Id, ENUM_ITEMTYPE Type)[] items =
        [
            (Potion, ENUM_ITEMTYPE.Exp),
            (Token, ENUM_ITEMTYPE.RefreshProp),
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
            })
        );
        Fill(
            ((int[])[Sword, Helm]).Select(id => new EquipmentData
            {
                Id = id,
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
        ]);
        Fill([new SystemUnlockData { Id = 9, NeedLevel = 1 }, new SystemUnlockData { Id = 11, NeedLevel = 1 }]);
    }

    private static void Fill<T>(IEnumerable<T> rows)
        where T : class, new() => Table<T>.me.Fill(rows);

    private static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);
}
