using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>Team and hero levels, the daily exchanges, and the VIP levels.</summary>
internal sealed class TeamTables(World world, TableSet tables)
{
    private const int TopVip = 15;
    private const int StaminaOnLevelUp = 20;

    /// <summary>Heroes may run a little ahead of a new team, so that the first lessons have something to raise.</summary>
    private const int LowestHeroCap = 5;

    public void Expand()
    {
        var levels = World.Span(1, World.TopLevel).ToList();
        tables.Add(levels.Select(Level));
        tables.Add(levels.Select(level => new LevelCardData { Id = level, Exp = world.Curve("HeroExp").Price(level) }));

        // The screens show the price of one more, also after the last that is allowed.
        var top = Vip(TopVip);
        tables.Add(
            World
                .Span(1, top.GoldHand + 1)
                .Select(n => new Vigour2CoinData
                {
                    Id = n,
                    Diamond = 10 * ((n + 1) / 2),
                    Coin = 9500 + 500 * n,
                })
        );
        tables.Add(World.Span(1, top.Vigour + 1).Select(n => new VigourData { Id = n, Diamond = 50 * ((n + 1) / 2) }));
        tables.Add(World.Span(0, TopVip).Select(Vip));
        tables.Add(World.Span(1, TopVip).Select(VipLevel));
        tables.Add(
            World.Span(1, TopPeak).Select(level => new PeakLevelData { Id = level, Exp = 30000 + 1000 * level })
        );
        tables.Add(PeakSkills.SelectMany((skill, index) => World.Span(0, TopPeak).Select(PeakSkill(index + 1, skill))));
    }

    /// <summary>The peak skills by type, named as the screen names them: the property raised and its gain a level.</summary>
    private static readonly (string Name, int Property, int Gain)[] PeakSkills =
    [
        ("Health", (int)ENUM_EQUIPATT.Hp, 60),
        ("Attack", (int)ENUM_EQUIPATT.Ap, 12),
        ("Armour", (int)ENUM_EQUIPATT.Dpp, 8),
        ("Ward", (int)ENUM_EQUIPATT.Dmp, 8),
    ];

    /// <summary>The top peak level, which the stand-in also names as the accounts' highest.</summary>
    private const int TopPeak = 100;

    private const int CoinCost = 1;

    /// <summary>A level's row: its bonus, and the coins of the next raise (none at the top).</summary>
    private static Func<int, PeakSkillData> PeakSkill(int type, (string Name, int Property, int Gain) skill) =>
        level =>
            new()
            {
                Id = type * 1000 + level,
                Type = type,
                Level = level,
                SkillName = skill.Name,
                Property = skill.Property,
                Value = skill.Gain * level,
                CostType = CoinCost,
                Coin = level < TopPeak ? 2000 + 400 * level : 0,
            };

    private static VipData Vip(int level)
    {
        VipData row = new()
        {
            Level = level,
            Sweep = 1,
            Vigour = 2 + level,
            GoldHand = 2 + 2 * level,
            HighInstance = 1 + level / 2,
            Arena = 1 + level / 2,
            Labour = 1 + level / 5,
            // The whole day's allowance of expedition resets: one, and a second from VIP 8.
            Expd = level >= 8 ? 2 : 1,
            Animal = level / 3,
            Tourney = level / 2,
            EquipSize = 20 * level,
            Chat = 1,
            SoulBox = level >= 9 ? 1 : 0,
            // The counters keep the patron's tab open from VIP 5, and his shop agrees.
            ShopVIP = level >= 5 ? 1 : 0,
            Glory = level / 2,
            // Three draws of the online lottery for everyone, all eight from VIP 12.
            OnlineRoll = Math.Min(8, 3 + level * 5 / 12),
        };
        (int Amount, string Text)[] privileges =
        [
            (row.Vigour, $"Stamina purchases a day: {row.Vigour}"),
            (row.GoldHand, $"Coin exchanges a day: {row.GoldHand}"),
            (row.Arena, $"Arena refills of five challenges a day: {row.Arena}"),
            (row.HighInstance, $"Resets of each elite stage a day: {row.HighInstance}"),
            (row.Labour, $"Guild worships a day: {row.Labour}"),
            (row.OnlineRoll, $"Lucky Lanterns to light: {row.OnlineRoll} of 8"),
            (row.EquipSize, $"Extra room for equipment: {row.EquipSize}"),
            // Tourney fights, Grand Arena fights and lair visits beyond the day's own are bought, one at a time.
            (row.Tourney, $"Tourney fight purchases a day: {row.Tourney}"),
            (row.Glory, $"Grand Arena fight purchases a day: {row.Glory}"),
            (row.Animal, $"Beast Lair visit purchases a day: {row.Animal}"),
            (row.Expd - 1, "One more Expedition reset a day"),
            (row.ShopVIP, "The Patron's Shop never closes"),
            (row.SoulBox, "The Patron's Summoning is open"),
        ];
        row.Desc = string.Join('\n', privileges.Where(line => line.Amount > 0).Select(line => line.Text));
        return row;
    }

    private VipLevelData VipLevel(int level) =>
        new()
        {
            Id = level,
            VipExp = world.Curve("VipExp").Price(level),
            Reward1 = [(int)RewardType.Coin, 0, 20000 * level],
            Reward2 = [(int)RewardType.Item, ItemIds.GoldenSummons, level],
            Reward3 = [(int)RewardType.Item, ItemIds.EmberCordial, 5 * level],
            Reward4 = [(int)RewardType.Item, ItemIds.SpiritWisp, 10 * level],
            Reward5 = [(int)RewardType.Item, ItemIds.Whetstone, 10 * level],
            Cost = 600 * level,
            NeedDiamond = 150 * level,
        };

    private LevelData Level(int level) =>
        new()
        {
            Id = level,
            Exp = world.Curve("TeamExp").Price(level),
            Vigour_Max = world.Curve("Stamina").Whole(level),
            Vigour_Rec = StaminaOnLevelUp,
            CardLvl_Max = Math.Max(level, LowestHeroCap),
            AnimalLvl_Max = level,
        };
}
