using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>Gives a stage the drops that a team of its level is short of.</summary>
internal sealed class StageDrops(World world, TableSet tables, Stage stage)
{
    private const int Certain = 10000;
    private const int ArtifactsFromLevel = 38;
    private const int PiecesPerSuit = 4;

    private int _lists;

    public void AddTo(InstanceData row)
    {
        // The first part is of the grade in use now; the second lags a quality behind, for heroes who joined late.
        row.Drop1 = Part(stage.Index, stage.Quality, percent: 100);
        row.Drop2 = Part(stage.Index + 2, Math.Max(stage.Quality - 1, 1), percent: 60);
        row.Drop3 = Supply(potion: true);
        row.Drop4 = Supply(potion: false);
        row.Drop5 = stage.IsElite ? ArtifactFragment() : FirstSuitFragment();
        row.Boss1Drop = stage.IsElite ? Shard() : Equipment();
    }

    private T InTurn<T>(IReadOnlyList<T> choices) => choices[(stage.Index + (stage.IsElite ? 5 : 0)) % choices.Count];

    private int Part(int turn, int quality, int percent)
    {
        var item = world.Parts[turn % world.Parts.Count].ItemId(LanternPartDesign.GradeOf(quality));
        return List(RewardType.Item, item, percent, count: stage.IsElite ? 4 : 2);
    }

    private int Supply(bool potion)
    {
        var supply = InTurn(
            world.Supplies.FindAll(row => row.Potion == potion && row.From <= stage.Level && stage.Level <= row.To)
        );
        return List(RewardType.Item, supply.Item, supply.Chance, supply.Count * (stage.IsElite ? 2 : 1));
    }

    /// <summary>The first companions come first, then the others from common to rare, and then the round begins again.</summary>
    private int Shard()
    {
        var heroes = world
            .Heroes.OrderBy(hero => !Stage.FirstHeroes.Contains(hero.Id))
            .ThenBy(hero => hero.Talent)
            .ToList();
        return List(RewardType.Item, heroes[stage.Index % heroes.Count].Id, percent: 60, count: stage.IsLast ? 2 : 1);
    }

    private int ArtifactFragment() =>
        stage.Level < ArtifactsFromLevel
            ? 0
            : List(
                RewardType.Item,
                ItemIds.PieceOf(InTurn(world.Artifacts.FindAll(InReach)).Id),
                percent: 40,
                count: 1
            );

    private bool InReach(ArtifactDesign artifact) => ArtifactsFromLevel + 4 * (artifact.Quality - 4) <= stage.Level;

    /// <summary>The first suit drops whole, as do the pieces of a chapter's boss. The rest come in fragments.</summary>
    private int Equipment()
    {
        var suit = world.Suits.FindLast(suit => suit.Level <= stage.Level)!;
        var piece = suit.Id + (stage.Index + stage.Chapter.Number) % PiecesPerSuit + 1;
        return suit == world.Suits[0] || stage.IsLast
            ? List(RewardType.Equipment, piece, percent: 15, count: 1)
            : List(RewardType.Item, ItemIds.PieceOf(piece), percent: 60, count: 2);
    }

    /// <summary>
    /// Where the first suit drops whole, its fragments drop beside it, so that a spare or a missing piece can be made.
    /// </summary>
    private int FirstSuitFragment()
    {
        var suit = world.Suits.FindLast(suit => suit.Level <= stage.Level)!;
        if (suit != world.Suits[0] || stage.IsLast)
            return 0;
        var piece = suit.Id + (stage.Index + stage.Chapter.Number + 2) % PiecesPerSuit + 1;
        return List(RewardType.Item, ItemIds.PieceOf(piece), percent: 40, count: 2);
    }

    private int List(RewardType type, int item, int percent, int count)
    {
        // Seven digits, since the stage panel does not show a boss drop whose id has six.
        var id = stage.Id * 100 + ++_lists;
        tables.Add(
            new DropItemData
            {
                Id = id,
                Items = [item],
                Probs = [percent * Certain / 100],
                Count = [count],
                Type = [(int)type],
            }
        );
        return id;
    }
}
