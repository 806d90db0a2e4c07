/*
 * Turns polish from the bag into levels and experience on an artifact that the named hero carries.
 * Checks run first, then ArtifactRules.Polish works out the outcome without spending anything, and
 * only then are the bag and the artifact changed.
 */
namespace Lanternfall.Server;

/// <summary>Polish gives a carried artifact experience, and its levels follow, up to twice the team level.</summary>
internal static class Polishing
{
    /// <summary>What the bag's "item/use" does with a polish and an artifact.</summary>
    public static void Polish(PlayerCall call, ItemData polish, int cardId, long artifactId, int count)
    {
        Refuse.Unless(
            (ENUM_ITEMTYPE)polish.ItemType == ENUM_ITEMTYPE.ArtifactExp,
            $"{polish.Name} does not polish artifacts."
        );
        Refuse.If(count > ArtifactRules.MostAtOnce, $"At most {ArtifactRules.MostAtOnce} go at once.");
        var artifact = Carrying.Owned(call, artifactId);
        var hero = Carrying.Carrier(call, cardId, artifact);
        int held = call.Bag.Count(polish.Id);
        // The whole count must be held, even if the cap lets fewer be used.
        Refuse.If(held < count, $"{polish.Name}: you have {held}, and that takes {count}.");

        int cap = ArtifactRules.LevelCap(artifact, call.Player.TeamLevel);
        var polished = ArtifactRules.Polish(artifact, polish.Value, count, cap);
        // Nothing used means the artifact can take no more under this cap.
        Refuse.If(polished.Used == 0, $"{Carrying.RowOf(artifact).Name} cannot pass level {cap} until the team grows.");
        // Only what was used is paid: if 10 are offered and 4 reach the cap, 6 stay in the bag.
        call.Bag.Spend(polish.Id, polished.Used);
        (artifact.Level, artifact.Exp) = (polished.Level, polished.Exp);
        call.Send(
            MsgId.ACK_ARTIFACT_LEVEL_AND_EXP,
            new NewArtifactEnchance
            {
                ArtifactId = artifact.Id,
                Exp = artifact.Exp,
                Level = artifact.Level,
            }
        );
        Carrying.Changed(call, hero);
    }
}
