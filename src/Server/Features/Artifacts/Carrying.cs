namespace Lanternfall.Server;

/// <summary>What every artifact route checks, and how a change to a hero's artifacts ends.</summary>
internal static class Carrying
{
    /// <summary>An artifact of the player's, by its unique id.</summary>
    public static Artifect Owned(PlayerCall call, long id) =>
        call.Player.Bag.Artifact.GetValueOrDefault(id) ?? throw new Refusal("You do not have that artifact.");

    public static ArtifactTableData RowOf(Artifect artifact) =>
        Table<ArtifactTableData>.me.GetOrRefuse(artifact.ArtifactId, "That artifact is not known here.");

    /// <summary>The hero who carries the artifact, named by the client; refuses any other hero.</summary>
    public static Card Carrier(PlayerCall call, int cardId, Artifect artifact)
    {
        var hero = Growing.Hero(call, cardId);
        Refuse.Unless(
            artifact.CardId == hero.Id && hero.Artifacts.ContainsValue(artifact.Id),
            $"{Name(hero)} does not carry {RowOf(artifact).Name}."
        );
        return hero;
    }

    public static string Name(Card hero) =>
        Table<CardTableData>.me.GetById(hero.Id)?.CardName is { Length: > 0 } name ? name : "That hero";

    /// <summary>Keeps the hero's master levels as its artifacts now give them, and sends the hero with its new power.</summary>
    public static void Changed(PlayerCall call, Card hero)
    {
        var (strength, star) = ArtifactRules.MasterLevels(ArtifactRules.Worn(hero, call.Player.Bag.Artifact));
        hero.ArtifactMasters = new() { [ArtifactRules.StrengthMaster] = strength, [ArtifactRules.StarMaster] = star };
        call.Cards.Changed(hero);
    }
}
