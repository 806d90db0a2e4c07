using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// How an artifact grows and what taking it apart returns. The client's previews and the stand-in's payouts are these
/// sums, so what the player confirms is what he gets.
/// </summary>
public static class ArtifactRules
{
    /// <summary>The level of an artifact that was just made.</summary>
    public const int FirstLevel = 1;

    /// <summary>Most items used, or artifacts taken apart, in one go.</summary>
    public const int MostAtOnce = 9999;

    public const int MostTakenApart = 5;

    /// <summary>The polishes, the largest first, in which taking apart returns an artifact's experience.</summary>
    public static readonly int[] Polishes = [2303, 2302, 2301];

    /// <summary>A hero's two slots, by slot number: 1 carries the attacking kind, 2 the defending kind.</summary>
    public static readonly int[] Slots = [1, 2];

    /// <summary>Unlock rows of slots 1 and 2.</summary>
    public static int UnlockOf(int slot) => slot == 1 ? 52 : 53;

    /// <summary>The piece item of an artifact, of which star-ups take copies.</summary>
    public static int PieceOf(int artifactId) => artifactId * 10;

    /// <summary>The level that an artifact may reach: twice the team level, and no further than its tables go.</summary>
    public static int LevelCap(Artifect artifact, int teamLevel)
    {
        var row = Table<ArtifactTableData>.me.GetById(artifact.ArtifactId);
        int cap = artifact.Level;
        while (row is not null && cap < 2 * teamLevel && StrengthRow(row, cap + 1) is not null)
            cap++;
        return cap;
    }

    public static ArtifacetStrengthenTableData? StrengthRow(ArtifactTableData row, int level) =>
        Table<ArtifacetStrengthenTableData>.me.GetById(row.Strengthen * 1000 + level);

    /// <summary>The experience that fills a level; 0 when the tables name none.</summary>
    public static int NeedExp(int quality, int level) =>
        Table<ArtifactLevelData>.me.GetById(quality * 1000 + level)?.NeedExp ?? 0;

    /// <summary>The highest star: the number of steps that the artifact's row prices.</summary>
    public static int TopStar(ArtifactTableData row) => row.StarNeed.Length;

    /// <summary>The pieces of the next star, or null at the top.</summary>
    public static int? NextStarCost(Artifect artifact) =>
        Table<ArtifactTableData>.me.GetById(artifact.ArtifactId) is { } row && artifact.Star < TopStar(row)
            ? row.StarNeed[artifact.Star]
            : null;

    /// <summary>What polishing does: how many of the items are used, and the level and experience after.</summary>
    public readonly record struct Polished(int Used, int Level, int Exp);

    /// <summary>
    /// Adds the experience of up to <paramref name="count"/> items, one at a time. At the cap the artifact still fills
    /// its bar; the items that it can no longer take are not used.
    /// </summary>
    public static Polished Polish(Artifect artifact, int valueEach, int count, int cap)
    {
        int level = artifact.Level;
        long exp = artifact.Exp;
        int used = 0;
        while (used < count && valueEach > 0 && CanTake(artifact.Quality, level, exp, cap))
        {
            exp += valueEach;
            used++;
            for (int need = NeedExp(artifact.Quality, level); need > 0 && exp >= need && level < cap; )
            {
                exp -= need;
                level++;
                need = NeedExp(artifact.Quality, level);
            }
        }
        return new(used, level, (int)Math.Min(exp, int.MaxValue));
    }

    private static bool CanTake(int quality, int level, long exp, int cap)
    {
        int need = NeedExp(quality, level);
        return need > 0 && (level < cap || exp < need);
    }

    /// <summary>All the experience that the artifact's levels took, with what it holds towards the next.</summary>
    public static long TotalExp(Artifect artifact)
    {
        long total = artifact.Exp;
        for (int level = FirstLevel; level < artifact.Level; level++)
            total += NeedExp(artifact.Quality, level);
        return total;
    }

    /// <summary>The pieces that the artifact's stars took.</summary>
    public static int StarPieces(Artifect artifact) =>
        Table<ArtifactTableData>.me.GetById(artifact.ArtifactId)?.StarNeed.Take(artifact.Star).Sum() ?? 0;

    /// <summary>What taking artifacts apart returns: items by id (polish and pieces) and glory coins.</summary>
    public sealed record Returns(Dictionary<int, int> Items, int Glory);

    /// <summary>
    /// Their experience comes back as polish, the largest first (what no polish is small enough for is lost), the
    /// pieces that their stars took, and the glory coins that each is worth.
    /// </summary>
    public static Returns TakeApart(IEnumerable<Artifect> artifacts)
    {
        Dictionary<int, int> items = [];
        long exp = 0;
        int glory = 0;
        foreach (var artifact in artifacts)
        {
            exp += TotalExp(artifact);
            if (StarPieces(artifact) is > 0 and var pieces)
                items[PieceOf(artifact.ArtifactId)] = items.GetValueOrDefault(PieceOf(artifact.ArtifactId)) + pieces;
            glory += Table<ItemValueData>.me.GetById(artifact.ArtifactId)?.GloryCoin ?? 0;
        }
        foreach (int polish in Polishes)
        {
            int value = Table<ItemData>.me.GetById(polish)?.Value ?? 0;
            if (value <= 0 || exp < value)
                continue;
            items[polish] = (int)Math.Min(exp / value, int.MaxValue);
            exp -= items[polish] * (long)value;
        }
        return new(items, glory);
    }

    /// <summary>
    /// A hero's two master levels: the strengthening master is the lower level of the two artifacts over ten, the star
    /// master the lower star. Both are 0 unless both slots are filled. The lower value is the true minimum, so that a
    /// star of 0 keeps the star master at 0 whichever slot it is in.
    /// </summary>
    public static (int Strength, int Star) MasterLevels(IReadOnlyCollection<Artifect> worn) =>
        worn.Count < Slots.Length
            ? (0, 0)
            : (worn.Min(artifact => artifact.Level) / 10, worn.Min(artifact => artifact.Star));

    /// <summary>The artifacts in a hero's slots that the bag holds.</summary>
    public static List<Artifect> Worn(Card hero, IReadOnlyDictionary<long, Artifect>? bag) =>
        [.. (hero.Artifacts ?? []).Values.Select(id => bag?.GetValueOrDefault(id)).OfType<Artifect>()];

    /// <summary>The kinds of <see cref="Card.ArtifactMasters"/>.</summary>
    public const int StrengthMaster = 1;

    public const int StarMaster = 2;
}
