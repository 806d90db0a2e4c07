namespace Lanternfall.ContentBuilder;

// Weapons and elements are spelt as they are in the names of models, effects and sounds.
internal enum Weapon
{
    sword,
    greatsword,
    spear,
    daggers,
    fists,
    shield,
    bow,
    gun,
    staff,
    fan,
    book,
}

internal enum Element
{
    fire,
    water,
    frost,
    storm,
    leaf,
    stone,
    light,
    shadow,
}

internal enum Rank
{
    Minion,
    Boss,
    Special,

    /// <summary>A world boss: a bestiary boss grown huge, made to be worn down over many fights.</summary>
    Colossus,
}

internal static class RoleTraits
{
    extension(Weapon weapon)
    {
        public bool IsMelee => weapon < Weapon.bow;
        public bool IsMagic => weapon >= Weapon.staff;
    }

    extension(Element element)
    {
        /// <summary>The colours of its icons.</summary>
        public string Palette =>
            element switch
            {
                Element.fire => "orange",
                Element.water => "blue",
                Element.frost => "ice",
                Element.storm => "teal",
                Element.leaf => "green",
                Element.stone => "brown",
                Element.light => "gold",
                _ => "violet",
            };
    }
}

/// <summary>What heroes, spirit beasts and monsters have in common.</summary>
internal abstract class RoleDesign
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Epithet { get; init; } = "0";
    public string Model { get; init; } = "";
    public string Body { get; init; } = "";
    public float Scale { get; init; } = 1;
    public Sex Sex { get; init; } = Sex.Male;
    public Weapon Weapon { get; init; }
    public Element Element { get; init; }
    public string Role { get; init; } = "";
    public int Talent { get; init; } = 3;
    public string Story { get; init; } = "";
    public string Look { get; init; } = "";

    /// <summary>Names its active and passive skills. A hero's kit is its id.</summary>
    public int Kit
    {
        get => field == 0 ? Id : field;
        init;
    }

    public string Script => $"{Model}{Id}";

    /// <summary>Multiplies every statistic.</summary>
    public double Gift => 1 + 0.06 * (Talent - 3);
}

internal sealed class HeroDesign : RoleDesign
{
    public CardOccupation Profession { get; init; }
}

internal sealed class BeastDesign : RoleDesign
{
    /// <summary>Tells the player when the beast is ready to enter a battle.</summary>
    public string Call { get; init; } = "";
}

internal sealed class MonsterDesign : RoleDesign
{
    public Rank Rank { get; init; }

    /// <summary>The monster's own trait, in place of its role's; empty for the role's.</summary>
    public string Trait { get; init; } = "";

    /// <summary>The drawing of its own head icon, in place of the crop of its model; empty for the model's.</summary>
    public string Head { get; init; } = "";
}

internal sealed class TeamRoleDesign
{
    public string Role { get; init; } = "";
    public float Health { get; init; }
    public float Attack { get; init; }
    public float Armour { get; init; }
    public float Ward { get; init; }
    public int Speed { get; init; }
    public int Crit { get; init; }
    public int[] Pursuits { get; init; } = [];
    public string Feature { get; init; } = "";

    public double Factor(ENUM_EQUIPATT stat) =>
        stat switch
        {
            ENUM_EQUIPATT.Hp => Health,
            ENUM_EQUIPATT.Ap => Attack,
            ENUM_EQUIPATT.Dpp => Armour,
            ENUM_EQUIPATT.Dmp => Ward,
            _ => 1,
        };
}

internal sealed class BondDesign
{
    public string Name { get; init; } = "";
    public ENUM_EQUIPATT Stat { get; init; }
    public int[] Heroes { get; init; } = [];
}

internal sealed class TalentDesign
{
    public int Slot { get; init; }
    public string Name { get; init; } = "";
    public int Icon { get; init; }
    public int Star { get; init; }
    public bool Shared { get; init; }
    public ENUM_EQUIPATT Stat { get; init; }
    public int PerLevel { get; init; }
}
