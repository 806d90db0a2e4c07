using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>A hero carries one artifact of each kind: the attacking kind in slot 1, the defending kind in slot 2.</summary>
internal static class ArtifactWearing
{
    private const int PutOn = 1;
    private const int TakeOff = 2;

    private static readonly string[] SlotNames = ["", "The attack artifact slot", "The defence artifact slot"];

    /// <summary>Puts an artifact on, in the place of the one that the hero carried in its slot, or takes it off.</summary>
    [Route(ReqURL.ARTIFACT_PUT_DOWN)]
    private static void FitOutIn(PlayerCall call, int cardId, long artifactId, [Range(1, 2)] int actionType)
    {
        var artifact = Carrying.Owned(call, artifactId);
        int slot = Carrying.RowOf(artifact).Type;
        Refuse.Unless(ArtifactRules.Slots.Contains(slot), "That artifact fits no slot.");
        if (actionType == TakeOff)
        {
            var carrier = Carrying.Carrier(call, cardId, artifact);
            carrier.Artifacts.Remove(slot);
            artifact.CardId = 0;
            Carrying.Changed(call, carrier);
            return;
        }

        var hero = Growing.Hero(call, cardId);
        SystemUnlocks.Require(call.Player, ArtifactRules.UnlockOf(slot), SlotNames[slot]);
        Refuse.If(artifact.CardId == hero.Id, $"{Carrying.Name(hero)} carries it already.");
        if (artifact.CardId != 0)
            throw new Refusal(
                $"{Carrying.Name(call.Cards[artifact.CardId])} carries that artifact. Take it off there first."
            );
        if (hero.Artifacts.GetValueOrDefault(slot) is var before && before != 0)
            call.Player.Bag.Artifact.GetValueOrDefault(before)?.CardId = 0;
        hero.Artifacts[slot] = artifact.Id;
        artifact.CardId = hero.Id;
        Carrying.Changed(call, hero);
    }
}
