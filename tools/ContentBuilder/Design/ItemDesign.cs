namespace Lanternfall.ContentBuilder;

/// <summary>The items of Item.tsv that growth is paid with.</summary>
internal static class ItemIds
{
    public const int CopperSummons = 201;
    public const int GoldenSummons = 202;
    public const int EmberCordial = 2002;
    public const int Whetstone = 5001;
    public const int StarRivet = 5002;
    public const int GlimmerRune = 5021;
    public const int RadiantRune = 5022;
    public const int DrillManual = 5031;
    public const int InsightPearl = 5041;
    public const int SpiritWisp = 5099;

    /// <summary>The fragment of a piece of equipment or of an artifact.</summary>
    public static int PieceOf(int id) => id * 10;

    public static int CharmOf(int beastId) => 5100 + beastId % 10;
}

/// <summary>One of the four places in which a hero's quality is raised.</summary>
internal sealed class LanternPartDesign
{
    /// <summary>The hero quality from which each grade of material is needed, which is also the item's quality.</summary>
    public static readonly int[] GradeQualities = [1, 2, 4, 7, 11];

    private static readonly string[] GradePalettes = ["silver", "green", "blue", "violet-2", "gold-3"];

    public int Place { get; init; }
    public string Name { get; init; } = "";
    public ENUM_EQUIPATT Stat { get; init; }
    public string Motif { get; init; } = "";
    public string[] Grades { get; init; } = [];
    public string Desc { get; init; } = "";

    public static int GradeOf(int quality) => Array.FindLastIndex(GradeQualities, from => from <= quality);

    public int ItemId(int grade) => 3000 + grade * 10 + Place;

    public string Icon(int grade) => $"item-{Motif}-{GradePalettes[grade]}";
}

internal sealed class SuitDesign
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Quality { get; init; }
    public int Level { get; init; }
    public string Palette { get; init; } = "";
    public string[] Motifs { get; init; } = [];
    public string[] Pieces { get; init; } = [];
    public ENUM_EQUIPATT[] Bonuses { get; init; } = [];
    public string Desc { get; init; } = "";
}

internal sealed class ArtifactDesign : ReactionDesign
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Slot { get; init; }
    public int Quality { get; init; }
    public string Icon { get; init; } = "";
    public string Skill { get; init; } = "";
    public string Desc { get; init; } = "";
}
