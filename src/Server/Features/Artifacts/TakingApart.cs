namespace Lanternfall.Server;

/// <summary>
/// The recycling centre takes unworn artifacts apart: their experience comes back as polish, their stars as pieces,
/// and each pays its glory coins. The preview is the same sum as the payout.
/// </summary>
internal static class TakingApart
{
    private const int Unlock = 52;

    /// <param name="ids">Five fields of artifact ids, 0 for an empty slot.</param>
    [Route(ReqURL.ARTIFACT_PREVIEW)]
    private static void Preview(PlayerCall call, int[] ids)
    {
        var returns = ArtifactRules.TakeApart(Chosen(call, ids));
        call.Send(
            MsgId.ACK_ARTIFACT_REBORN_PREVIEW,
            new ArtifactPreview { gloryCoin = returns.Glory, Items = returns.Items }
        );
    }

    [Route(ReqURL.ARTIGFACT_SMELT)]
    private static void Decompose(PlayerCall call, int[] ids)
    {
        var chosen = Chosen(call, ids);
        var returns = ArtifactRules.TakeApart(chosen);
        foreach (var artifact in chosen)
        {
            call.Player.Bag.Artifact.Remove(artifact.Id);
            call.Send(MsgId.ACK_ARTIFACT_DECOMPOSE, new ArtifactResovle { ArtifactId = artifact.Id });
        }
        call.Wallet.Gain(Currency.Glory, returns.Glory);
        foreach (var (item, count) in returns.Items)
            call.Bag.Gain(item, count);
    }

    private static List<Artifect> Chosen(PlayerCall call, int[] ids)
    {
        SystemUnlocks.Require(call.Player, Unlock, "Taking artifacts apart");
        int[] chosen = [.. ids.Where(id => id != 0)];
        Refuse.If(chosen.Length == 0, "Choose an artifact to take apart first.");
        Refuse.If(chosen.Length > ArtifactRules.MostTakenApart, "At most five go at once.");
        Refuse.If(chosen.Distinct().Count() < chosen.Length, "Each artifact can be taken apart only once.");
        List<Artifect> artifacts = [.. chosen.Select(id => Carrying.Owned(call, id))];
        if (artifacts.Find(artifact => artifact.CardId != 0) is { } worn)
            throw new Refusal(
                $"{Carrying.Name(call.Cards[worn.CardId])} carries {Carrying.RowOf(worn).Name}. Take it off first."
            );
        return artifacts;
    }
}
