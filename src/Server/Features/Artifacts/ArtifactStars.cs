/*
 * Raises a carried artifact by one star per request, paid for with that artifact's own pieces.
 * Ownership, carrier, cost and the next star's row are all settled before the pieces are spent.
 */
namespace Lanternfall.Server;

/// <summary>Pieces of an artifact raise its star, which brings new star properties and skills.</summary>
internal static class ArtifactStars
{
    [Route(ReqURL.ARTIFACT_UP_STAR)]
    private static void UpStar(PlayerCall call, int cardId, long artifactId)
    {
        var artifact = Carrying.Owned(call, artifactId);
        var hero = Carrying.Carrier(call, cardId, artifact);
        var row = Carrying.RowOf(artifact);
        int cost = ArtifactRules.NextStarCost(artifact) ?? throw new Refusal($"{row.Name} has every star.");
        // The key joins artifact id and coming star: artifact 7 at star 2 looks up 73. Its skills
        // replace both current ones.
        var next = Table<ArtifactStarTableData>.me.GetOrRefuse(
            artifact.ArtifactId * 10 + artifact.Star + 1,
            $"{row.Name} has every star."
        );

        call.Bag.Spend(ArtifactRules.PieceOf(row.Id), cost);
        artifact.Star++;
        (artifact.Skill1, artifact.Skill2) = (next.Skill1Id, next.Skill2Id);
        call.Send(
            MsgId.ACK_ARTIFACT_UPSTAR,
            new NewArtifactUpstar
            {
                CardId = hero.Id,
                ArtifactId = artifact.Id,
                UpStar = artifact.Star,
                Skill1 = artifact.Skill1,
                Skill2 = artifact.Skill2,
            }
        );
        // Comes last because the hero's master levels are worked out from the new star.
        Carrying.Changed(call, hero);
    }
}
